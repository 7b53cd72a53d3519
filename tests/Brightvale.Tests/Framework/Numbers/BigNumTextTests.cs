/*
 * Checks how BigNum values and plain numbers turn into text and back. A BigNum pairs a number with
 * an exponent that counts steps of a thousand, and KcimalHelper writes that exponent as letters,
 * so 1.5A is 1,500 and 1B is 1,000,000. The tests go from single letters through splitting and
 * parsing to letter notation, regional units and NumberHelper's short form. Most are tables of
 * inputs with exact expected strings, so a changed rounding rule or unit limit shows up as a
 * failing row. Refused input is checked by its neutral result and by the log line it leaves, read
 * through the LogLines inherited from LogCapture.
 */
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;

namespace Brightvale.Tests.Framework.Numbers;

public class BigNumTextTests : LogCapture
{
    /// <summary>
    /// The letters act as digits from 1 to 26 with no zero digit, so Z is followed by AA. BA is 2 *
    /// 26 + 1 = 53, ZZ is 26 * 26 + 26 = 702, and a minus sign goes in front of the letters of the
    /// absolute value: -28 is -(26 + 2), hence -AB.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "A")]
    [InlineData(26, "Z")]
    [InlineData(27, "AA")]
    [InlineData(52, "AZ")]
    [InlineData(53, "BA")]
    [InlineData(702, "ZZ")]
    [InlineData(703, "AAA")]
    [InlineData(-28, "-AB")]
    [InlineData(-1, "-A")]
    public void ExponentLettersAreBijectiveBase26(int kcimal, string letters)
    {
        // Both directions run on the same row, so no exponent may share its letters with another
        // one, and 0 has to pair with the empty text.
        Assert.Equal(letters, KcimalHelper.KcimalToString(kcimal));
        Assert.Equal(kcimal, KcimalHelper.StringToKcimal(letters));
    }

    /// <summary>
    /// These inputs are read one way only, because writing the exponent back would not restore the
    /// case, the spaces or the digit. ZZZZZZ is the largest text accepted: 26 + 26^2 + ... + 26^6 =
    /// 321272406, which still fits an int.
    /// </summary>
    [Theory]
    [InlineData("aa", 27)]
    [InlineData(" B ", 2)]
    [InlineData("5", 0)]
    [InlineData("-B", -2)]
    [InlineData("ZZZZZZ", 321272406)]
    [InlineData("-ZZZZZZ", -(321272406))]
    [InlineData("", 0)]
    public void LettersReadAsExponents(string letters, int kcimal) => Assert.Equal(kcimal, KcimalHelper.StringToKcimal(letters));

    [Fact]
    public void SevenLettersAreRefused()
    {
        // A refused text returns 0, the same number an empty text gives, so the log line is what
        // tells the two apart.
        Assert.Equal(0, KcimalHelper.StringToKcimal("ABCDEFG"));
        Assert.True(LogLines.Contains("Kcimal Alpha can't over 6"));
    }

    [Fact]
    public void CharHelpersMapLettersOnly()
    {
        Assert.Equal('A', KcimalHelper.KcimalToChar(1));
        Assert.Equal('Z', KcimalHelper.KcimalToChar(26));
        // One past Z gives the null character instead of wrapping round to A; longer exponents
        // need KcimalToString. In the other direction a character that is no letter gives 0.
        Assert.Equal('\0', KcimalHelper.KcimalToChar(27));
        Assert.Equal(3, KcimalHelper.CharToKcimal('c'));
        Assert.Equal(0, KcimalHelper.CharToKcimal('5'));
    }

    /// <summary>
    /// A new group starts wherever digits change to letters or back, while a leading minus and the
    /// decimal point stay with their number. Commas and spaces vanish before the groups are formed.
    /// There is no scientific notation: the e in 1e5 is a letter group of its own.
    /// </summary>
    [Theory]
    [InlineData("1.5A", new[] { "1.5", "A" })]
    [InlineData("-3B", new[] { "-3", "B" })]
    [InlineData("1,500", new[] { "1500" })]
    [InlineData("12A34B", new[] { "12", "A", "34", "B" })]
    [InlineData("A", new[] { "A" })]
    [InlineData("1e5", new[] { "1", "e", "5" })]
    [InlineData(" 1.5 A ", new[] { "1.5", "A" })]
    [InlineData("", new string[0])]
    public void TextsSplitIntoNumberAndLetterGroups(string text, string[] groups) =>
        Assert.Equal(groups, KcimalHelper.SplitNumberAlpha(text));

    /// <summary>
    /// Only a leading number and the letters right after it count, so 1A500 reads as 1A and A5 as
    /// zero. The result is then normalised: 2500 becomes 2.5 with exponent 1. In 1e5 the e is the
    /// fifth letter, which gives 1 with exponent 5, and the trailing 5 is ignored.
    /// </summary>
    [Theory]
    [InlineData("1.5A", 1.5, 1)]
    [InlineData("2500", 2.5, 1)]
    [InlineData("1.5a", 1.5, 1)]
    [InlineData("A5", 0, 0)]
    [InlineData("1A500", 1, 1)]
    [InlineData("1.5 A", 1.5, 1)]
    [InlineData("1e5", 1, 5)]
    [InlineData("-3B", -3, 2)]
    public void TextsReadBackAsValues(string text, double num, int kcimal)
    {
        var v = new BigNum(text);
        Assert.Equal(kcimal, v.KcimalPart);
        Assert.Equal(num, v.NumPart, 12);
    }

    [Fact]
    public void SetValueOfAnEmptyTextKeepsTheValue()
    {
        var v = new BigNum(7, 3);
        v.SetValue("");
        // Two commas leave no group once they are dropped, so this text counts as empty too and
        // must not reset the value to zero.
        v.SetValue(",,");
        Assert.Equal(new BigNum(7, 3), v);
    }

    /// <summary>
    /// With exponent 0 and a number below 1000 the text is rounded to a whole number, halves going
    /// to the even neighbour: 2.5 gives 2 and 3.5 gives 4. useFloat keeps the fraction instead.
    /// With letters there are three decimals, cut and not rounded, so 12.3456 shows as 12.345B.
    /// </summary>
    [Theory]
    [InlineData(5, -1, false, "0.005")]
    [InlineData(2.5, 0, false, "2")]
    [InlineData(3.5, 0, false, "4")]
    [InlineData(2.5, 0, true, "2.5")]
    [InlineData(999, 0, false, "999")]
    [InlineData(1.5, 1, false, "1.500A")]
    [InlineData(12.3456, 2, false, "12.345B")]
    [InlineData(5, 27, false, "5.000AA")]
    [InlineData(1500, 0, false, "1500.000")]
    [InlineData(-1.5, 1, false, "-1.500A")]
    public void LetterNotation(double num, int kcimal, bool useFloat, string expected)
    {
        // Setting the parts directly leaves them as given, which is how 1500 with exponent 0 gets
        // here; the text constructor would have turned it into 1.5 with exponent 1.
        var v = new BigNum { NumPart = num, KcimalPart = kcimal };
        Assert.Equal(expected, v.ToFormatString(useFloat));
        if (!useFloat) Assert.Equal(expected, v.ToString());
    }

    [Fact]
    public void GroupedTextsConvert()
    {
        // Here all groups are added up, unlike in the BigNum text constructor: 1a500 is 1000 +
        // 500, and 2B3 is 2,000,000 + 3.
        Assert.Equal(1500, KcimalHelper.Convert("1a500"));
        Assert.Equal(2_000_003, KcimalHelper.Convert("2B3"));
        var groups = KcimalHelper.Parser("1.5A20");
        Assert.Equal(2, groups.Count);
        // The parser stores the letters in lower case, whatever case the text had.
        Assert.Equal("a", groups[0].KcimalString);
        Assert.Equal(1, groups[0].Kcimal);
        Assert.Equal(20, groups[1].Value);
    }

    /// <summary>
    /// The long form writes a group per power of a thousand and leaves out empty ones. The short
    /// form keeps the top group and puts the next one behind a point, padded to three digits:
    /// 1005000 gives 1.005B. For 1000005 that next group is zero, so the point is dropped as well
    /// and 1B remains.
    /// </summary>
    [Theory]
    [InlineData(1002003, false, "1B2A3")]
    [InlineData(5000000, false, "5B")]
    [InlineData(1500000, true, "1.500B")]
    [InlineData(1005000, true, "1.005B")]
    [InlineData(1000005, true, "1B")]
    [InlineData(0.5, false, "0")]
    [InlineData(750, true, "750")]
    public void DoublesConvertToLetterGroups(double value, bool shortForm, string expected) =>
        Assert.Equal(expected, KcimalHelper.Convert(value, shortForm));

    [Fact]
    public void InfinityConvertsToItsName()
    {
        // Infinity cannot be divided into groups, so it comes back as its name and a log line
        // reports it.
        Assert.Equal("Infinity", KcimalHelper.Convert(double.PositiveInfinity, true));
        Assert.True(LogLines.Contains("double value is Infinity"));
    }

    // Columns in ELanguage order: 繁 簡 英 日 韓 西 法 德 葡 俄.
    public static TheoryData<double, int, bool, string[]> Regional => new()
    {
        { 0, 0, false, ["0", "0", "0", "0", "0", "0", "0", "0", "0", "0"] },
        { 105, 0, false, ["105", "105", "105", "105", "105", "105", "105", "105", "105", "105"] },
        { 999, 0, false, ["999", "999", "999", "999", "999", "999", "999", "999", "999", "999"] },
        { 9.999, 1, false, ["9999", "9999", "10K", "9999", "9999", "10K", "10K", "10K", "10K", "10K"] },
        { 1, 1, false, ["1000", "1000", "1K", "1000", "1000", "1K", "1K", "1K", "1K", "1K"] },
        { 1, 2, false, ["100萬", "100万", "1M", "100万", "100万", "1M", "1M", "1M", "1M", "1M"] },
        { 12.345678, 2, false, ["1234.57萬", "1234.57万", "12.35M", "1234.57万", "1234.57万", "12.35M", "12.35M", "12.35M", "12.35M", "12.35M"] },
        { 12.345678, 2, true, ["1,234.57萬", "1,234.57万", "12.35M", "1,234.57万", "1,234.57万", "12.35M", "12.35M", "12.35M", "12.35M", "12.35M"] },
        { 1.5, 3, false, ["15億", "15亿", "1.5B", "15億", "15億", "1.5B", "1.5B", "1.5B", "1.5B", "1.5B"] },
        { 2, 4, false, ["2兆", "2兆", "2T", "2兆", "2兆", "2T", "2T", "2T", "2T", "2T"] },
        { 30, 5, false, ["3京", "3京", "30Q", "3京", "3京", "30Q", "30Q", "30Q", "30Q", "30Q"] },
        { 1, 6, false, ["100京", "100京", "1000Q", "100京", "100京", "1000Q", "1000Q", "1000Q", "1000Q", "1000Q"] },
        { 999, 6, false, ["99900京", "99900京", "999000Q", "99900京", "99900京", "999000Q", "999000Q", "999000Q", "999000Q", "999000Q"] },
        { 1, 7, false, ["1.000G", "1.000G", "1.000G", "1.000G", "1.000G", "1.000G", "1.000G", "1.000G", "1.000G", "1.000G"] },
        { 2, 7, true, ["2.000G", "2.000G", "2.000G", "2.000G", "2.000G", "2.000G", "2.000G", "2.000G", "2.000G", "2.000G"] },
    };

    /// <summary>
    /// The columns follow two scales. Chinese, Japanese and Korean change unit every four digits,
    /// the others every three, so 12.345678 with exponent 2 is 1234.57 units of ten thousand or
    /// 12.35M. Values are rounded to two decimals, which makes 9,999 read 10K where K applies. From
    /// exponent 7 on, every language falls back to letter notation, G being the seventh letter.
    /// </summary>
    [Theory]
    [MemberData(nameof(Regional))]
    public void RegionalTextInEveryLanguage(double num, int kcimal, bool comma, string[] perLanguage)
    {
        var value = new BigNum(num, kcimal);
        // The numeric value of the language picks the column, so a new or moved ELanguage member
        // needs the rows above changed with it.
        foreach (var lang in Enum.GetValues<ELanguage>())
            Assert.Equal(perLanguage[(int)lang], KcimalHelper.BigNumToLocalizeString(value, comma, lang));
    }

    [Fact]
    public void ALanguageWithoutAColumnShowsUnknown()
    {
        Assert.Equal("1Unknown", KcimalHelper.BigNumToLocalizeString(new BigNum(1, 1), false, (ELanguage)12));
        // With no unit names filled in, even a known language gets the same Unknown text instead
        // of an exception.
        var unit = new LocalizeNumUnit { DecimalPart = 3 };
        Assert.Equal("Unknown", unit.GetLocalizeUnit(ELanguage.English));
    }

    /// <summary>
    /// The value is rewritten as one leading digit times a power of ten: 0.5 with exponent 1 is
    /// 500, so 5 and 2, and -25 with exponent 1 is -25000, so -2.5 and 4. An amount below one, such
    /// as 0.5 with exponent 0, collapses to zero.
    /// </summary>
    [Theory]
    [InlineData(9.5, 0, 9.5, 0)]
    [InlineData(1.2345678, 2, 1.2345678, 6)]
    [InlineData(0.5, 1, 5, 2)]
    [InlineData(0.5, 0, 0, 0)]
    [InlineData(-25, 1, -2.5, 4)]
    public void DecimalForm(double num, int kcimal, double value, int dec)
    {
        var d = KcimalHelper.NormalizeToDecimal(new BigNum { NumPart = num, KcimalPart = kcimal });
        Assert.Equal(dec, d.Decimal);
        Assert.Equal(value, d.Value, 12);
    }

    /// <summary>
    /// Numbers below a million are written out, with separators if asked for. Above that two
    /// decimals are cut, not rounded, so 1239999 gives 1.23M. Without commas, 150 million loses its
    /// decimals while exactly 100 million keeps them.
    /// </summary>
    [Theory]
    [InlineData(999999, false, "999999")]
    [InlineData(999999, true, "999,999")]
    [InlineData(-5, true, "-5")]
    [InlineData(1000000, false, "1.00M")]
    [InlineData(1234567, false, "1.23M")]
    [InlineData(1239999, true, "1.23M")]
    [InlineData(100000000, false, "100.00M")]
    [InlineData(150000000, false, "150M")]
    [InlineData(150000000, true, "150.00M")]
    [InlineData(1500000000, false, "1.50B")]
    [InlineData(2147483647, true, "2.14B")]
    public void ShortNumbers(int number, bool comma, string expected) => Assert.Equal(expected, NumberHelper.ToShortNumber(number, comma));
}
