/*
 * Pins the behaviour of a large number held as NumPart times 1000 to the power KcimalPart. The
 * constructor normalises its input, while object initialisers and JSON reading store the two parts
 * as given, so the tests use both routes to show that comparison and hashing go by value. Zero can
 * carry any exponent and must still equal BigNum.Zero. Rounding loss is allowed for by comparing
 * to a chosen number of decimals, and division by zero is checked through the captured log.
 */
using Brightvale.Engine.Storage;
using Brightvale.Framework.Numbers;

namespace Brightvale.Tests.Framework.Numbers;

public class BigNumTests : LogCapture
{
    /// <summary>
    /// Checks the stored parts rather than the value, so 1500 at exponent 0 and 1.5 at exponent 1
    /// count as different here although BigNum treats them as equal.
    /// </summary>
    private static void AssertValue(double num, int kcimal, BigNum actual, int digits = 12)
    {
        Assert.Equal(kcimal, actual.KcimalPart);
        Assert.Equal(num, actual.NumPart, digits);
    }

    /// <summary>
    /// A part of 1000 or more moves up an exponent, and one below 1 moves down: 0.999 at exponent 1
    /// becomes 999 at 0. At exponent 0 there is nothing lower, so a fraction below 1 becomes 0, as
    /// 0.0004 at exponent 1 does by way of 0.4. Negative exponents are left alone, NaN becomes 0,
    /// and zero keeps the exponent it was given.
    /// </summary>
    [Theory]
    [InlineData(1500, 0, 1.5, 1)]
    [InlineData(1000, 0, 1, 1)]
    [InlineData(999.999, 0, 999.999, 0)]
    [InlineData(0.999, 0, 0, 0)]
    [InlineData(0.999, 1, 999, 0)]
    [InlineData(0.5, 1, 500, 0)]
    [InlineData(0.0004, 1, 0, 0)]
    [InlineData(0.5, 0, 0, 0)]
    [InlineData(-2500, 0, -2.5, 1)]
    [InlineData(-0.5, 0, 0, 0)]
    [InlineData(0, 3, 0, 3)]
    [InlineData(5, -1, 5, -1)]
    [InlineData(0.5, -1, 0.5, -1)]
    [InlineData(2500000, 0, 2.5, 2)]
    [InlineData(double.NaN, 0, 0, 0)]
    [InlineData(double.NaN, 2, 0, 2)]
    public void ConstructionNormalises(double num, int kcimal, double expectedNum, int expectedKcimal) =>
        AssertValue(expectedNum, expectedKcimal, new BigNum(num, kcimal));

    [Fact]
    public void InfinityIsCaughtByTheBoundCheck()
    {
        var v = new BigNum(double.PositiveInfinity, 0);
        // Infinity is limited to the largest double, about 1.797E+308. Since 1000 to the power 102
        // is 1E+306, that leaves 179.769 as the part.
        Assert.Equal(102, v.KcimalPart);
        Assert.Equal(179.76931348623157, v.NumPart, 10);
        var n = new BigNum(double.NegativeInfinity, 0);
        Assert.Equal(-179.76931348623157, n.NumPart, 10);
    }

    /// <summary>
    /// The pairs cover a gap so wide that the smaller number leaves no trace, a shift to the larger
    /// exponent (1.5 + 0.5 thousand), a carry from 999 + 1, a zero that keeps its exponent, and an
    /// unnormalised operand.
    /// </summary>
    public static TheoryData<BigNum, BigNum, double, int> Sums => new()
    {
        { new(5, 0), new(5, 10), 5, 10 },
        { new(1.5, 1), new(500, 0), 2, 1 },
        { new(999, 0), new(1, 0), 1, 1 },
        { new(1, 2), new(-1, 2), 0, 2 },
        { new BigNum { NumPart = 1500 }, new(1.5, 1), 3, 1 },
    };

    [Theory]
    [MemberData(nameof(Sums))]
    public void AdditionAlignsExponents(BigNum a, BigNum b, double num, int kcimal) => AssertValue(num, kcimal, a + b);

    [Fact]
    public void ArithmeticFollowsTheExamples()
    {
        var difference = new BigNum(5, 2) - new BigNum(5, 2);
        AssertValue(0, 2, difference);
        // The difference is zero at exponent 2, so equality cannot rely on comparing the two
        // parts.
        Assert.True(difference == BigNum.Zero);
        Assert.True(difference < BigNum.One);

        // Half of one falls below 1 at exponent 0 and is lost, while half of a thousand moves down
        // to 500.
        AssertValue(0, 0, BigNum.One * 0.5);
        AssertValue(500, 0, new BigNum(1, 1) * 0.5);
        AssertValue(500, 0, 0.5 * new BigNum(1, 1));
        AssertValue(6, 3, new BigNum(2, 1) * new BigNum(3, 2));
        AssertValue(1.5, 1, new BigNum(3, 2) / new BigNum(2, 1));
        AssertValue(1.5, 2, new BigNum(3, 2) / 2.0);
        AssertValue(-3, 2, -new BigNum(3, 2));
        // Equal parts with different exponents: the exponent has to decide.
        Assert.False(new BigNum(5, 0) > new BigNum(5, 10));
    }

    [Fact]
    public void DivisionByZeroWarnsAndKeepsTheDividend()
    {
        var dividend = new BigNum(3, 2);
        // The dividend comes back unchanged, and the BigNum and double forms of the operator write
        // one warning each.
        AssertValue(3, 2, dividend / BigNum.Zero);
        AssertValue(3, 2, dividend / 0.0);
        Assert.Equal(2, LogLines.Count("不可以除0"));
    }

    [Fact]
    public void StoredUnnormalisedValuesCompareByValue()
    {
        // An object initialiser bypasses the constructor, so 1500 stays at exponent 0.
        var stored = new BigNum { NumPart = 1500, KcimalPart = 0 };
        var normal = new BigNum(1.5, 1);
        Assert.True(stored == normal);
        Assert.False(stored < normal);
        Assert.False(stored > normal);
        Assert.True(stored <= normal && stored >= normal);
        Assert.True(stored.Equals(normal));
        Assert.True(stored.Equals((object)normal));
        Assert.False(normal.Equals((object)1500.0));
    }

    /// <summary>
    /// The third case is equal only after alignment, and the fourth compares 1000 with 999 at the
    /// same exponent. In the last, the larger exponent belongs to the negative number, so the sign
    /// must count before the exponent.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1, 1, 1)]
    [InlineData(1, 1, 2, 1, -1)]
    [InlineData(1, 1, 1000, 0, 0)]
    [InlineData(1, 3, 999, 2, 1)]
    [InlineData(-1, 3, 1, 0, -1)]
    public void CompareToOrdersByValue(double an, int ak, double bn, int bk, int expected)
    {
        var a = new BigNum { NumPart = an, KcimalPart = ak };
        var b = new BigNum { NumPart = bn, KcimalPart = bk };
        Assert.Equal(expected, a.CompareTo(b));
    }

    [Fact]
    public void EqualValuesHashEqually()
    {
        // Equal values must give equal hashes, or sets and dictionaries would lose entries. The
        // pairs include a negative zero with exponent 4 and a part below 1.
        var pairs = new (BigNum, BigNum)[]
        {
            (new BigNum { NumPart = 1500 }, new BigNum(1.5, 1)),
            (new BigNum(5, 2) - new BigNum(5, 2), BigNum.Zero),
            (new BigNum { NumPart = -0.0, KcimalPart = 4 }, BigNum.Zero),
            (new BigNum { NumPart = 0.5, KcimalPart = 1 }, new BigNum(500, 0)),
        };
        foreach (var (a, b) in pairs)
        {
            Assert.True(a == b);
            Assert.Equal(a.GetHashCode(), b.GetHashCode());
        }
        var set = new HashSet<BigNum> { new BigNum { NumPart = 2000 } };
        Assert.Contains(new BigNum(2, 1), set);
    }

    [Fact]
    public void PowProgressAndRound()
    {
        AssertValue(1, 1, BigNum.Pow(10, 3));
        AssertValue(1.024, 1, BigNum.Pow(2, 10), 9);
        AssertValue(1, 0, BigNum.Pow(10, 0));
        AssertValue(1, 100, BigNum.Pow(10, 300), 9);

        Assert.Equal(0f, BigNum.ProgressRate(BigNum.Zero, new BigNum(500, 0)));
        Assert.Equal(0.5f, BigNum.ProgressRate(new BigNum(250, 0), new BigNum(500, 0)));
        // 5,000 of 2,000,000 is 0.0025. On the next line the exponents are four apart, and the
        // result is exactly 0 rather than a tiny fraction.
        Assert.Equal(0.0025f, BigNum.ProgressRate(new BigNum(5, 1), new BigNum(2, 2)), 6);
        Assert.Equal(0f, BigNum.ProgressRate(new BigNum(5, 1), new BigNum(2, 5)));
        Assert.Equal(1f, BigNum.ProgressRate(new BigNum(500, 0), new BigNum(500, 0)));
        // The rate stops at 1 when the goal is exceeded; a goal of zero also counts as reached,
        // with the warning for dividing by zero.
        Assert.Equal(1f, BigNum.ProgressRate(new BigNum(3, 4), new BigNum(500, 0)));
        Assert.Equal(1f, BigNum.ProgressRate(new BigNum(3, 0), BigNum.Zero));
        Assert.Equal(1, LogLines.Count("不可以除0"));

        // At exponent 1 three decimals reach down to whole units: 1234.56 becomes 1235. Exponent 0
        // and the large exponent 6 are left as they are, and a negative exponent gives zero.
        AssertValue(1.235, 1, BigNum.Round(new BigNum(1.23456, 1)));
        AssertValue(0, 0, BigNum.Round(new BigNum(7, -1)));
        AssertValue(1.5, 0, BigNum.Round(new BigNum(1.5, 0)));
        AssertValue(1.2345678, 6, BigNum.Round(new BigNum(1.2345678, 6)));
    }

    /// <summary>
    /// Anything but the digits 0 to 9, even a sign or a space, makes the whole text zero. Leading
    /// zeros are skipped before the groups of three are counted, so "0001000" is 1 at exponent 1.
    /// </summary>
    [Theory]
    [InlineData("123", 123, 0)]
    [InlineData("0001000", 1, 1)]
    [InlineData("12345", 12.345, 1)]
    [InlineData("1234567", 1.234567, 2)]
    [InlineData("12a", 0, 0)]
    [InlineData("-5", 0, 0)]
    [InlineData("1 000", 0, 0)]
    [InlineData("", 0, 0)]
    [InlineData("0000", 0, 0)]
    public void FromBigIntegerReadsPlainDigits(string text, double num, int kcimal) =>
        AssertValue(num, kcimal, BigNum.FromBigInteger(text));

    /// <summary>
    /// Above exponent 0 the extra decimals are cut off: 12,345,678.9 gives "12345678". At exponent
    /// 0 a fraction is rounded up instead, so 12.3 gives 13 and -12.3 gives -12. From exponent 167
    /// the text changes to scientific form, with three powers of ten per step: 167 * 3 = 501.
    /// </summary>
    [Theory]
    [InlineData(1.5, 1, "1500")]
    [InlineData(1.234, 1, "1234")]
    [InlineData(12.3456789, 2, "12345678")]
    [InlineData(999, 2, "999000000")]
    [InlineData(-1.5, 1, "-1500")]
    [InlineData(12.3, 0, "13")]
    [InlineData(-12.3, 0, "-12")]
    [InlineData(5, -1, "0")]
    [InlineData(1.5, 167, "1.5000000000E+501")]
    [InlineData(1, 168, "1.0000000000E+504")]
    public void ToBigIntegerWritesDigits(double num, int kcimal, string expected) =>
        Assert.Equal(expected, BigNum.ToBigInteger(new BigNum { NumPart = num, KcimalPart = kcimal }));

    [Fact]
    public void ToBigIntegerOfExponent166IsAOneWith498Zeros()
    {
        // The last exponent written out in full: 166 * 3 = 498 zeros. A zero value prints as a
        // single "0" whatever its exponent.
        var text = BigNum.ToBigInteger(new BigNum(1, 166));
        Assert.Equal("1" + new string('0', 498), text);
        Assert.Equal("0", BigNum.ToBigInteger(new BigNum(5, 2) - new BigNum(5, 2)));
    }

    [Fact]
    public void JsonFormIsTheTwoFieldsReadAsWritten()
    {
        Assert.Equal("{\"NumPart\":12.5,\"KcimalPart\":2}", JsonUtility.ToJson(new BigNum(12.5, 2)));
        var read = JsonUtility.FromJson<BigNum>("{\"NumPart\":1500,\"KcimalPart\":0}");
        Assert.Equal(1500, read.NumPart); // not normalised on reading
        Assert.True(read == new BigNum(1.5, 1));
    }
}
