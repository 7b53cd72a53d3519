using System.Globalization;
using Brightvale.Framework.Localization;

namespace Brightvale.Framework.Numbers;

public static partial class KcimalHelper
{
    private static List<string> Units(string tc, string sc, string en, string ja, string ko, string western) =>
        [tc, sc, en, ja, ko, western, western, western, western, western];

    /// <summary>Units of ten thousand (萬, 億, 兆, 京), largest first: Chinese, Japanese and Korean.</summary>
    public static readonly List<LocalizeNumUnit> ListEasternUnit =
    [
        new(16, Units("京", "京", "10KT", "京", "京", "10KT")),
        new(12, Units("兆", "兆", "T", "兆", "兆", "T")),
        new(8, Units("億", "亿", "100M", "億", "億", "100M")),
        new(4, Units("萬", "万", "10K", "万", "万", "10K")),
    ];

    /// <summary>Units of a thousand (K, M, B, T, Q), largest first: English and the European languages.</summary>
    public static readonly List<LocalizeNumUnit> ListWesternUnit =
    [
        new(15, Units("千兆", "千兆", "Q", "千兆", "千兆", "Q")),
        new(12, Units("兆", "兆", "T", "兆", "兆", "T")),
        new(9, Units("十億", "十亿", "B", "十億", "十億", "B")),
        new(6, Units("百萬", "百万", "M", "百万", "百万", "M")),
        new(3, Units("千", "千", "K", "千", "千", "K")),
    ];

    /// <summary>The amount in decimal scientific form (mantissa in [1, 10), or 0).</summary>
    public static DecimalData NormalizeToDecimal(BigNum inNum)
    {
        var n = inNum.NumPart;
        var k = inNum.KcimalPart;
        if (Math.Abs(n) < 1 && k == 0) return default;
        BoundCheck(ref n);
        var d = 3 * k;
        var c = Math.Abs(n);
        if (c >= DecimalUnit)
        {
            while (c >= DecimalUnit)
            {
                c /= DecimalUnit;
                d++;
            }
        }
        else if (n != 0 && c < 1 && d > 0)
        {
            while (c < 1 && d > 0)
            {
                c *= DecimalUnit;
                d--;
            }
        }
        if (Math.Abs(n) < 1 && d == 0) return default;
        return new DecimalData(n < 0 ? -c : c, d);
    }

    /// <summary>The amount in the largest unit of the list that fits it, or in plain digits.</summary>
    public static string ToLocalizeString(ref List<LocalizeNumUnit> inUnits, ref DecimalData inData, bool inUseComma, ELanguage inLanguage)
    {
        foreach (var unit in inUnits)
            if (unit.DecimalPart <= inData.Decimal) return inData.ToLocalizeString(unit, inUseComma, inLanguage);
        var amount = Math.Floor(inData.Value * Math.Pow(DecimalUnit, inData.Decimal));
        return amount.ToString("0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The amount in a language's number units (1234.57萬, 12.35M); from 10^21 on, in letter notation.
    /// </summary>
    public static string BigNumToLocalizeString(BigNum inNum, bool inUseComma, ELanguage inLanguage)
    {
        if (inNum.KcimalPart > 6) return inNum.ToFormatString(false);
        var d = NormalizeToDecimal(inNum);
        var units = inLanguage == ELanguage.English || (uint)inLanguage > (uint)ELanguage.Korean ? ListWesternUnit : ListEasternUnit;
        return ToLocalizeString(ref units, ref d, inUseComma, inLanguage);
    }

    /// <summary>The amount in the current language's units.</summary>
    public static string BigNumToLocalize(BigNum inNum, bool inUseComma) =>
        BigNumToLocalizeString(inNum, inUseComma, LocalizeManager.Instance?.CurrentLanguage ?? ELanguage.ChineseTraditional);

    /// <summary>A whole number in the current language's units.</summary>
    public static string IntToBigNumLocalize(int inValue, bool inUsComma) => BigNumToLocalize(new BigNum(inValue, 0), inUsComma);
}
