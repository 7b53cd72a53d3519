/*
 * Collects the text keys that the rows need and reports those the Localize table lacks. CheckTexts
 * first indexes the Localize rows by key, reporting empty keys and empty texts on the way, then
 * compares the keys that UsedKeys yields for every other row. UsedKeys builds each key from a
 * value's type or position, so its prefixes and formats must stay the same as those used where the
 * texts are looked up.
 */
using System.Globalization;
using Brightvale.Data.Conditions;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Setting;
using Brightvale.Data.Tables;
using Brightvale.Data.Talk;
using Brightvale.Framework.Localization;

namespace Brightvale.Data.Validation;

public sealed partial class DataValidator
{
    /// <summary>
    /// The localisation keys the rows make the game look up (price and reward labels, condition texts,
    /// defence and speed labels, sponsor lines, the player's title), each of which must be in the
    /// localisation table with a text in the default language.
    /// </summary>
    private void CheckTexts()
    {
        // Without the table every key would count as missing, and its absence is already in the
        // report.
        if (!Has(EGameDatas.Localize)) return;
        // Ordinal comparison makes keys case-sensitive: "Abc" does not satisfy a use of "abc".
        var texts = new Dictionary<string, LocalizeTableData>(StringComparer.Ordinal);
        foreach (var (row, text) in Records<LocalizeTableData>(EGameDatas.Localize))
        {
            if (string.IsNullOrEmpty(text.Key))
            {
                Error(row, "Key", "the row has no key");
                continue;
            }
            // A repeated key overwrites the earlier row. The key is stored even when its text is
            // empty, so an empty text is reported here and not again as missing at each use.
            texts[text.Key] = text;
            if (string.IsNullOrEmpty(text.GetEditorMessage()))
                Error(row, "Messages[0]", $"the key \"{text.Key}\" has no text in the default language");
        }

        // Add returns false for a key already seen, so a missing key is reported only at its first
        // use.
        var missing = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (table, rows) in _rows)
        {
            if (table == EGameDatas.Localize) continue;
            foreach (var row in rows)
                foreach (var (path, key) in UsedKeys(row))
                    if (!texts.ContainsKey(key) && missing.Add(key))
                        Error(row, path, $"uses the text \"{key}\", which is not in the Localize table");
        }
    }

    private static IEnumerable<(string Path, string Key)> UsedKeys(TableRow inRow)
    {
        foreach (var (path, value) in ObjectWalker.Walk(inRow.Record))
        {
            switch (value)
            {
                case PriceData price when price.Type != EPriceType.None:
                    yield return (Join(path, "Type"), PriceData.PriceStringKey(price.Type));
                    break;
                // A null label means the reward type has no text of its own, and nothing is
                // yielded.
                case RewardData reward when RewardData.LabelKey(reward.Type) is { } label:
                    yield return (Join(path, "Type"), label);
                    break;
                case Condition condition:
                    yield return (Join(path, "Property"), "Msg_ConditionProp_" + condition.Property);
                    yield return (Join(path, "Property"), "Msg_ConditionProp_Short_" + condition.Property);
                    break;
                // One key covers the whole talk, and its path names SpeakerType even when only a
                // context name calls for the player's name.
                case TalkData talk when talk.SpeakerType == ETalkSpeaker.PlayerName
                    || talk.ContextNames?.Exists(n => n?.Type == ETalkContextName.PlayerName) == true:
                    yield return (Join(path, "SpeakerType"), TalkData.PlayerNameKey);
                    break;
                case VendorTableData vendor when !string.IsNullOrEmpty(vendor.SponsorUrl):
                    yield return (Join(path, "SponsorUrl"), "Msg_GoSponsorUrl");
                    break;
                case CustomerTableData customer when !string.IsNullOrEmpty(customer.SponsorUrl):
                    yield return (Join(path, "SponsorUrl"), "Msg_GoSponsorUrl");
                    break;
                // The keys follow list positions from 0, so three defence entries need
                // CustomerDefense_0 to CustomerDefense_2, and lengthening the list calls for a new
                // text.
                case GameSettingTableData setting:
                    for (var i = 0; i < (setting.ListCustomerDefense?.Count ?? 0); i++)
                        yield return ($"ListCustomerDefense[{i}]", Format("CustomerDefense_{0}", i));
                    for (var i = 0; i < (setting.ListCustomerMoveSpeed?.Count ?? 0); i++)
                        yield return ($"ListCustomerMoveSpeed[{i}]", Format("CustomerMoveSpeed_{0}", i));
                    break;
            }
        }
    }

    /// <summary>
    /// The invariant culture keeps the number in a key the same on every machine.
    /// </summary>
    private static string Format(string inFormat, int inValue) => string.Format(CultureInfo.InvariantCulture, inFormat, inValue);
}
