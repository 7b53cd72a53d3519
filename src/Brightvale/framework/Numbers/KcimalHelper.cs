using System.Globalization;
using Brightvale.Engine.Core;

namespace Brightvale.Framework.Numbers;

/// <summary>
/// Texts of big amounts: the exponent letters (A for thousands ... Z, then AA), reading number
/// texts back, and the regional units of every language.
/// </summary>
public static partial class KcimalHelper
{
    public const int KcimalAlphaCount = 26;
    public const double KcimalUnit = 1000.0;
    public const int KcimalExponent = 3;
    public const double DecimalUnit = 10.0;
    public const int MaxCharCount = 6;

    // Exponents up to "ZZ" are common enough on screen to be worth keeping written out.
    private const int CachedLetters = 702;
    private static readonly string[] LetterCache = BuildLetterCache();

    private static string[] BuildLetterCache()
    {
        var cache = new string[CachedLetters + 1];
        for (var i = 0; i <= CachedLetters; i++) cache[i] = WriteLetters(i);
        return cache;
    }

    /// <summary>The exponent's letters (bijective base 26); negative exponents get a leading "-", 0 gives "".</summary>
    public static string KcimalToString(int inKcimal)
    {
        if (inKcimal >= 0 && inKcimal <= CachedLetters) return LetterCache[inKcimal];
        var letters = WriteLetters(Math.Abs((long)inKcimal));
        return inKcimal < 0 ? "-" + letters : letters;
    }

    private static string WriteLetters(long a)
    {
        if (a == 0) return "";
        Span<char> buffer = stackalloc char[16];
        var pos = buffer.Length;
        while (a > 0)
        {
            var b = a % KcimalAlphaCount;
            if (b == 0) b = KcimalAlphaCount;
            buffer[--pos] = (char)('A' + b - 1);
            a = (a - b) / KcimalAlphaCount;
        }
        return new string(buffer[pos..]);
    }

    /// <summary>The exponent written by letters ("AA" is 27, "-B" is -2); more than six letters log an error and give 0.</summary>
    public static int StringToKcimal(string? inStrKcimal)
    {
        if (string.IsNullOrEmpty(inStrKcimal)) return 0;
        var s = inStrKcimal.AsSpan().Trim();
        var negative = false;
        if (s.Length > 1)
        {
            if (s[0] == '-')
            {
                negative = true;
                s = s[1..];
            }
            if (s.Length > MaxCharCount)
            {
                Log.Error("[Kcimal] Kcimal Alpha can't over " + MaxCharCount);
                return 0;
            }
        }
        var sum = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var value = CharToKcimal(s[i]);
            if (value == 0) continue;
            var power = 1;
            for (var j = i + 1; j < s.Length; j++) power *= KcimalAlphaCount;
            sum += value * power;
        }
        return negative ? -sum : sum;
    }

    /// <summary>"A" to "Z" for 1 to 26, else the null character.</summary>
    public static char KcimalToChar(int inKcimal) => inKcimal is >= 1 and <= KcimalAlphaCount ? (char)('A' + inKcimal - 1) : '\0';

    /// <summary>1 to 26 for "A" to "Z" and "a" to "z", else 0.</summary>
    public static int CharToKcimal(char inChar) => inChar switch
    {
        >= 'A' and <= 'Z' => inChar - 'A' + 1,
        >= 'a' and <= 'z' => inChar - 'a' + 1,
        _ => 0,
    };

    /// <summary>As <see cref="BigNum.BoundCheck"/>.</summary>
    public static void BoundCheck(ref double inValue) => BigNum.BoundCheck(ref inValue);

    internal static double ParseNumber(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
