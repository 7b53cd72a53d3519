namespace Brightvale.Engine.UI;

/// <summary>
/// Where a wrapped line may end in Chinese and Japanese text: between any two wide characters,
/// except before closing punctuation, small kana and the prolonged-sound mark, after opening
/// punctuation, and inside a katakana word. Elsewhere lines end at spaces, and after a hyphen that joins
/// two words (long German compounds), never before a number ("-5").
/// </summary>
public static class LineBreakRules
{
    /// <summary>Characters a line may not start with.</summary>
    public const string NoLineStart =
        "，。、！？：；）」』】〉》〕〗〙〛｝］…‥・ー〜々〻ゝゞヽヾ゛゜,.!?:;)]}%'\"”’" +
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ";

    /// <summary>Characters a line may not end with.</summary>
    public const string NoLineEnd = "（「『【〈《〔〖〘〚｛［([{“‘";

    /// <summary>True when a line may end between these two characters (code points).</summary>
    public static bool CanBreakBetween(int inBefore, int inAfter)
    {
        if (Contains(NoLineStart, inAfter) || Contains(NoLineEnd, inBefore)) return false;
        if (IsKatakana(inBefore) && IsKatakana(inAfter)) return false;
        if (inBefore == '-') return inAfter <= 0xFFFF && char.IsLetter((char)inAfter);
        return NullUiDevice.IsWide(inBefore) || NullUiDevice.IsWide(inAfter);
    }

    /// <summary>True for a character a line may not start with.</summary>
    public static bool IsNoLineStart(int inCode) => Contains(NoLineStart, inCode);

    // Katakana, its phonetic extensions and the half-width forms; the middle dot separates words.
    private static bool IsKatakana(int inCode) =>
        inCode is >= 0x30A1 and <= 0x30FA or 0x30FC or >= 0x30FD and <= 0x30FF or >= 0x31F0 and <= 0x31FF or >= 0xFF66 and <= 0xFF9F;

    private static bool Contains(string inSet, int inCode) => inCode <= 0xFFFF && inSet.Contains((char)inCode);
}
