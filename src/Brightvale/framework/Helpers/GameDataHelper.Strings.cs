using System.Text.RegularExpressions;

namespace Brightvale.Framework.Helpers;

public static partial class GameDataHelper
{
    private static readonly Regex Tag = new("<.*?>", RegexOptions.Compiled);

    /// <summary>A one-line preview: tags and "\n" marks removed, cut to the length with "..." after it.</summary>
    public static string GetBriefString(string? inString, int inLength)
    {
        var text = Tag.Replace(inString ?? "", "").Replace("\\n", "", StringComparison.Ordinal);
        if (text.Length <= inLength) return text;
        return text[..Math.Max(0, inLength)] + "...";
    }

    /// <summary>
    /// Takes the text before the key off the front: returns it and leaves what follows the key.
    /// Without the key, returns the whole text and leaves it empty.
    /// </summary>
    public static string CutStrBeforeKey(ref string inText, string strKey)
    {
        inText ??= "";
        var p = string.IsNullOrEmpty(strKey) ? -1 : inText.IndexOf(strKey, StringComparison.Ordinal);
        if (p < 0)
        {
            var all = inText;
            inText = "";
            return all;
        }
        var before = inText[..p];
        inText = inText[(p + strKey.Length)..];
        return before;
    }

    /// <summary>
    /// Takes the text after the key off the end: returns it and leaves what precedes the key.
    /// Without the key, returns "" and leaves the text as it was.
    /// </summary>
    public static string CutStrAfterKey(ref string inText, string strKey)
    {
        inText ??= "";
        var p = string.IsNullOrEmpty(strKey) ? -1 : inText.IndexOf(strKey, StringComparison.Ordinal);
        if (p < 0) return "";
        var after = inText[(p + strKey.Length)..];
        inText = inText[..p];
        return after;
    }
}
