using System.Globalization;
using System.Text;

namespace Brightvale.Framework.Numbers;

public partial struct BigNum
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The exponent written as letters ("A" for thousands, "AA" after "Z").</summary>
    public readonly string AlphaPart => KcimalHelper.KcimalToString(KcimalPart);

    public override readonly string ToString() => ToFormatString(false);

    /// <summary>
    /// Letter notation: 1.500A, 12.345B; amounts below a thousand as plain numbers (rounded to a
    /// whole number unless <paramref name="inUseFloatString"/>), amounts below one in full.
    /// </summary>
    public readonly string ToFormatString(bool inUseFloatString)
    {
        var n = NumPart;
        var k = KcimalPart;
        if (k < 0) return (n * Math.Pow(Kilo, k)).ToString("R", Invariant);
        if (k == 0 && n < Kilo)
            return inUseFloatString ? n.ToString(Invariant) : Math.Round(n, MidpointRounding.ToEven).ToString(Invariant);
        var truncated = Math.Truncate(n * Kilo) / Kilo;
        return string.Concat(truncated.ToString("F3", Invariant), KcimalHelper.KcimalToString(k));
    }

    /// <summary>Reads a text such as "1.5A" or "2500"; an empty or unreadable text leaves the value unchanged.</summary>
    public void SetValue(string? inStrValue)
    {
        if (string.IsNullOrEmpty(inStrValue)) return;
        var groups = KcimalHelper.SplitNumberAlpha(inStrValue);
        if (groups.Count == 0) return;
        var mantissa = KcimalHelper.ParseNumber(groups[0]);
        var letters = groups.Count >= 2 ? groups[1] : "";
        SetValue(mantissa, KcimalHelper.StringToKcimal(letters));
    }

    /// <summary>The value of a plain decimal digit string ("12345" gives 12.345A); anything else is zero.</summary>
    public static BigNum FromBigInteger(string? inStringNumber)
    {
        if (string.IsNullOrEmpty(inStringNumber)) return Zero;
        var start = -1;
        for (var i = 0; i < inStringNumber.Length; i++)
        {
            var ch = inStringNumber[i];
            if (ch < '0' || ch > '9') return Zero;
            if (start < 0 && ch != '0') start = i;
        }
        if (start < 0) return Zero;
        var digits = inStringNumber.AsSpan(start);
        var length = digits.Length;
        double mantissa;
        if (length > 3)
        {
            var head = (length - 1) % 3 + 1;
            var text = string.Concat(digits[..head], ".", digits[head..]);
            mantissa = double.Parse(text, NumberStyles.AllowDecimalPoint, Invariant);
        }
        else
        {
            mantissa = double.Parse(digits, NumberStyles.None, Invariant);
        }
        return new BigNum(mantissa, (length - 1) / 3);
    }

    /// <summary>The value as a plain decimal digit string (whole amounts; beyond 500 digits in E notation).</summary>
    public static string ToBigInteger(BigNum inNum)
    {
        inNum.Normalization();
        var k = inNum.KcimalPart;
        var n = inNum.NumPart;
        if (k < 0) return "0";
        if (k == 0) return Math.Abs(n) < 1 ? "0" : ((long)Math.Ceiling(n)).ToString(Invariant);
        if (n == 0) return "0"; // a zero kept at a positive exponent is still zero, not a row of zeros
        var w = 3 * k;
        if (w > 500) return string.Format(Invariant, "{0:0.0000000000}E+{1}", n, w);
        var general = n.ToString("G15", Invariant);
        var dot = general.IndexOf('.');
        var integerPart = dot < 0 ? general : general[..dot];
        var fraction = dot < 0 ? "" : general[(dot + 1)..];
        var sb = new StringBuilder(integerPart.Length + w);
        sb.Append(integerPart);
        sb.Append(fraction, 0, Math.Min(w, fraction.Length));
        sb.Append('0', w - Math.Min(w, fraction.Length));
        return sb.ToString();
    }
}
