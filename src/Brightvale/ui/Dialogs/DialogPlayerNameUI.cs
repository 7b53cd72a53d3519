using System.Text;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Dialogs;

/// <summary>
/// Edits the player name: a name holds at most 12 single-byte characters or 6 wider ones. The
/// name is kept as plain text, since friends' screens draw it with rich text on.
/// </summary>
public class DialogPlayerNameUI : BaseDialogUI
{
    public const int MAX_NAME_CHARACTER = 12;

    public InputField? InputPlayerName;

    public DialogPlayerNameData? Data { get; private set; }

    private bool _listening;

    public override void Refresh(object? inDataObject)
    {
        Data = inDataObject as DialogPlayerNameData;
        if (InputPlayerName && !_listening)
        {
            InputPlayerName!.onValueChanged.AddListener(OnInputPlayerNameChanged);
            _listening = true;
        }
        if (InputPlayerName) InputPlayerName!.text = SplitNameByUtf8(Data?.PlayerName ?? "");
    }

    /// <summary>Every change of the field is cut back to what a name may hold.</summary>
    public void OnInputPlayerNameChanged(string inName)
    {
        if (!InputPlayerName) return;
        var capped = SplitNameByUtf8(inName);
        if (capped != inName) InputPlayerName!.SetTextWithoutNotify(capped);
    }

    public override void OnButtonOkClicked()
    {
        if (Data is not null && InputPlayerName) Data.PlayerName = SplitNameByUtf8(InputPlayerName!.text);
        base.OnButtonOkClicked();
    }

    /// <summary>
    /// The longest start of the name within the width limit: a unit of one UTF-8 byte counts 1,
    /// any other 2 (each half of a surrogate pair too). A pair is kept whole or not at all, and
    /// characters that would act as markup or layout where the name is shown are left out.
    /// </summary>
    public static string SplitNameByUtf8(string? inTemp)
    {
        if (string.IsNullOrEmpty(inTemp)) return "";
        var result = new StringBuilder(inTemp.Length);
        var width = 0;
        for (var i = 0; i < inTemp.Length; i++)
        {
            var c = inTemp[i];
            if (IsMarkup(c)) continue;
            if (char.IsHighSurrogate(c))
            {
                // A half pair alone is not a character: a lone high surrogate is dropped.
                if (i + 1 >= inTemp.Length || !char.IsLowSurrogate(inTemp[i + 1])) continue;
                if (width + 4 > MAX_NAME_CHARACTER) break;
                width += 4;
                result.Append(c).Append(inTemp[i + 1]);
                i++;
                continue;
            }
            if (char.IsLowSurrogate(c)) continue;
            var w = c < 0x80 ? 1 : 2;
            if (width + w > MAX_NAME_CHARACTER) break;
            width += w;
            result.Append(c);
        }
        return result.ToString();
    }

    // Rich-text tags, the stored line-break sequence and control characters.
    private static bool IsMarkup(char inChar) => inChar is '<' or '>' or '\\' || char.IsControl(inChar);
}
