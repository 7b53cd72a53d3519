using System.Globalization;
using System.Text;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;

namespace Brightvale.UI.Dialogs;

/// <summary>
/// Edits the player name: a name holds at most 12 single-byte characters or 6 wider ones. The
/// name is kept as plain text, since friends' screens draw it with rich text on.
/// </summary>
public class DialogPlayerNameUI : BaseDialogUI
{
    public const int MAX_NAME_CHARACTER = 12;

    /// <summary>Shown instead of the hint when the entered name is empty once cleaned.</summary>
    public const string EmptyNameKey = "Dialog_Label_PlayerNameEmpty";

    public InputField? InputPlayerName;

    /// <summary>The hint under the title; it tells the player when a name cannot be taken.</summary>
    public Text? TextHint;

    public DialogPlayerNameData? Data { get; private set; }

    private bool _listening;
    private string? _hint;

    public override void Refresh(object? inDataObject)
    {
        Data = inDataObject as DialogPlayerNameData;
        if (InputPlayerName && !_listening)
        {
            InputPlayerName!.onValueChanged.AddListener(OnInputPlayerNameChanged);
            _listening = true;
        }
        if (TextHint)
        {
            _hint ??= TextHint!.text;
            TextHint!.text = _hint;
        }
        if (InputPlayerName) InputPlayerName!.text = SplitNameByUtf8(Data?.PlayerName ?? "");
    }

    /// <summary>Every change of the field is cut back to what a name may hold; a tag being typed stays until it closes.</summary>
    public void OnInputPlayerNameChanged(string inName)
    {
        if (!InputPlayerName) return;
        var capped = Filter(inName, true);
        if (capped != inName) InputPlayerName!.SetTextWithoutNotify(capped);
    }

    /// <summary>
    /// Takes the cleaned name. A name with nothing left (only spaces, invisible characters or
    /// tags) is not taken: the old name stays and the hint says why.
    /// </summary>
    public override void OnButtonOkClicked()
    {
        if (Data is not null && InputPlayerName)
        {
            var name = SplitNameByUtf8(InputPlayerName!.text).Trim(' ');
            if (name.Length == 0)
            {
                if (TextHint) TextHint!.text = UiText.Get(EmptyNameKey, "名字不能是空白，請輸入看得見的文字");
                return;
            }
            Data.PlayerName = name;
        }
        base.OnButtonOkClicked();
    }

    /// <summary>
    /// The longest start of the name within the width limit: each 16-bit unit of a character counts 1
    /// when it is one UTF-8 byte, else 2, and a character (a whole grapheme cluster: a flag, a family
    /// joined by zero-width joiners, a letter with its accents) is kept whole or not at all. Tags are
    /// removed whole; control, format and line or paragraph separator characters, which would make a
    /// name look empty, reversed or broken where it is shown, are left out; other spaces become plain ones.
    /// </summary>
    public static string SplitNameByUtf8(string? inTemp) => Filter(inTemp, false);

    private static string Filter(string? inText, bool inKeepOpenTag)
    {
        if (string.IsNullOrEmpty(inText)) return "";
        var plain = WithoutTags(inText, inKeepOpenTag);
        var result = new StringBuilder(plain.Length);
        var width = 0;
        var clusters = StringInfo.GetTextElementEnumerator(plain);
        while (clusters.MoveNext())
        {
            var cluster = Clean(clusters.GetTextElement());
            if (cluster.Length == 0) continue;
            var w = 0;
            foreach (var unit in cluster) w += unit < 0x80 ? 1 : 2;
            if (width + w > MAX_NAME_CHARACTER) break;
            width += w;
            result.Append(cluster);
        }
        return result.ToString();
    }

    // "<...>" goes whole; a '<' or '>' without its partner goes alone, except, while typing, the
    // '<' of a tag not yet closed.
    private static string WithoutTags(string inText, bool inKeepOpenTag)
    {
        var result = new StringBuilder(inText.Length);
        for (var i = 0; i < inText.Length; i++)
        {
            var c = inText[i];
            if (c == '>') continue;
            if (c != '<')
            {
                result.Append(c);
                continue;
            }
            var close = inText.IndexOf('>', i + 1);
            var reopen = inText.IndexOf('<', i + 1);
            if (close >= 0 && (reopen < 0 || close < reopen)) i = close;
            else if (inKeepOpenTag && close < 0 && reopen < 0) result.Append(c);
        }
        return result.ToString();
    }

    private static string Clean(string inCluster)
    {
        var result = new StringBuilder(inCluster.Length);
        for (var i = 0; i < inCluster.Length; i++)
        {
            var c = inCluster[i];
            int code = c;
            var units = 1;
            if (char.IsHighSurrogate(c) && i + 1 < inCluster.Length && char.IsLowSurrogate(inCluster[i + 1]))
            {
                code = char.ConvertToUtf32(c, inCluster[i + 1]);
                units = 2;
            }
            else if (char.IsSurrogate(c))
            {
                continue; // half a pair alone is no character
            }
            if (Keeps(code, result.Length > 0, i + units < inCluster.Length))
                result.Append(CharUnicodeInfo.GetUnicodeCategory(code) == UnicodeCategory.SpaceSeparator ? " " : inCluster.Substring(i, units));
            i += units - 1;
        }
        return result.ToString();
    }

    private static bool Keeps(int inCode, bool inAfterBase, bool inBeforeMore)
    {
        if (inCode == '\\') return false; // would become a line break where the name is shown
        if (inCode is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800 or 0x034F) return false; // letters that draw nothing
        switch (CharUnicodeInfo.GetUnicodeCategory(inCode))
        {
            case UnicodeCategory.Control:
            case UnicodeCategory.LineSeparator:
            case UnicodeCategory.ParagraphSeparator:
            case UnicodeCategory.PrivateUse:
                return false;
            case UnicodeCategory.Format:
                // inside an emoji sequence the joiner and the tag characters belong to the picture
                return inAfterBase && (inCode == 0x200D && inBeforeMore || inCode is >= 0xE0020 and <= 0xE007F);
            default:
                return true;
        }
    }
}
