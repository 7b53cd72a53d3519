namespace Brightvale.Engine.UI;

/// <summary>Codepoint helpers for texts with characters outside the basic plane.</summary>
internal static class CharExtensions
{
    /// <summary>The codepoint at i (advancing i past a surrogate pair); U+FFFD for a lone surrogate.</summary>
    public static int ConvertToUtf32OrReplacement(string s, ref int i)
    {
        var c = s[i];
        if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
        {
            var cp = char.ConvertToUtf32(c, s[i + 1]);
            i++;
            return cp;
        }
        return char.IsSurrogate(c) ? 0xFFFD : c;
    }
}
