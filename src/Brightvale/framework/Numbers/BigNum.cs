using System.Runtime.CompilerServices;
using Brightvale.Engine.Core;

namespace Brightvale.Framework.Numbers;

/// <summary>
/// An amount that can outgrow 64-bit integers: <see cref="NumPart"/> x 1000^<see cref="KcimalPart"/>.
/// Gold, incomes and prices use it; tables and saves carry it as {"NumPart", "KcimalPart"}.
/// </summary>
[Serializable]
public partial struct BigNum : IEquatable<BigNum>, IComparable<BigNum>
{
    /// <summary>A mantissa below this counts as zero for division.</summary>
    public const double DoubleTolerance = 1e-15;

    private const double Kilo = 1000.0;

    /// <summary>The mantissa, signed.</summary>
    public double NumPart;

    /// <summary>The exponent in base 1000.</summary>
    public int KcimalPart;

    /// <summary>(0, 0).</summary>
    public static BigNum Zero => default;

    /// <summary>(1, 0).</summary>
    public static BigNum One => new() { NumPart = 1.0 };

    public BigNum(double inNumPart, int inKcimalPart)
    {
        NumPart = inNumPart;
        KcimalPart = inKcimalPart;
        Normalization();
    }

    public BigNum(double inNumPart, string? inAlphaPart)
        : this(inNumPart, KcimalHelper.StringToKcimal(inAlphaPart)) { }

    public BigNum(string? inStrValue)
    {
        NumPart = 0;
        KcimalPart = 0;
        SetValue(inStrValue);
    }

    public void SetValue(double inNumberPart, int inKcimalPart)
    {
        NumPart = inNumberPart;
        KcimalPart = inKcimalPart;
        Normalization();
    }

    public void SetValue(double inNumPart, string? inAlphaPart) => SetValue(inNumPart, KcimalHelper.StringToKcimal(inAlphaPart));

    /// <summary>Brings the value into normal form: mantissa in [1, 1000) (or 0) at exponents of 0 and above.</summary>
    public void Normalization()
    {
        if (KcimalPart == 0 && Math.Abs(NumPart) < 1.0)
        {
            NumPart = 0;
            return;
        }
        var k = KcimalPart;
        var n = Scale(NumPart, ref k);
        if (Math.Abs(n) < 1.0 && k == 0)
        {
            NumPart = 0;
            KcimalPart = 0;
            return;
        }
        NumPart = n;
        KcimalPart = k;
    }

    // Bound-checks the mantissa and moves it into [1, 1000) by the exponent: down from any
    // exponent, up only while the exponent stays above 0.
    private static double Scale(double n, ref int k)
    {
        BoundCheck(ref n);
        var c = Math.Abs(n);
        if (c >= Kilo)
        {
            while (c >= Kilo)
            {
                c /= Kilo;
                k++;
            }
        }
        else if (n != 0)
        {
            while (c < 1.0 && k > 0)
            {
                c *= Kilo;
                k--;
            }
        }
        return n < 0 ? -c : c;
    }

    /// <summary>Infinities become the largest finite double (signed), NaN becomes 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void BoundCheck(ref double inValue)
    {
        if (double.IsFinite(inValue)) return;
        if (double.IsNaN(inValue)) inValue = 0;
        else inValue = inValue > 0 ? double.MaxValue : double.MinValue;
    }

    /// <summary>Rewrites the value to a larger exponent (the mantissa shrinks to match).</summary>
    public static void ModifyKcimal(ref BigNum inValue, int inNewKcimal)
    {
        var gap = inValue.KcimalPart - inNewKcimal;
        if (gap == 0) return;
        // Dividing by an exact power keeps small gaps exact (1500 at 0 reads as exactly 1.5 at 1).
        var n = gap < 0 ? inValue.NumPart / Pow1000(-gap) : inValue.NumPart * Pow1000(gap);
        BoundCheck(ref n);
        inValue.NumPart = n;
        inValue.KcimalPart = inNewKcimal;
    }

    /// <summary>Brings the operand with the smaller exponent to the larger one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void MakeSameKcimal(ref BigNum a, ref BigNum b)
    {
        if (a.KcimalPart == b.KcimalPart) return;
        if (a.KcimalPart < b.KcimalPart) ModifyKcimal(ref a, b.KcimalPart);
        else ModifyKcimal(ref b, a.KcimalPart);
    }

    private static readonly double[] Powers = BuildPowers();

    private static double[] BuildPowers()
    {
        var p = new double[8];
        p[0] = 1;
        for (var i = 1; i < p.Length; i++) p[i] = p[i - 1] * Kilo;
        return p;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static double Pow1000(int n) => n < Powers.Length ? Powers[n] : Math.Pow(Kilo, n);

    private static void WarnDivideByZero() => Log.Warning("[BigNum] 不可以除0");
}
