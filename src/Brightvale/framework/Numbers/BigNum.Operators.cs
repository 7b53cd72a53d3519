namespace Brightvale.Framework.Numbers;

public partial struct BigNum
{
    public static BigNum operator +(BigNum a, BigNum b)
    {
        MakeSameKcimal(ref a, ref b);
        return new BigNum(a.NumPart + b.NumPart, a.KcimalPart);
    }

    public static BigNum operator -(BigNum a, BigNum b)
    {
        MakeSameKcimal(ref a, ref b);
        return new BigNum(a.NumPart - b.NumPart, a.KcimalPart);
    }

    public static BigNum operator -(BigNum a) => new(-a.NumPart, a.KcimalPart);

    public static BigNum operator *(BigNum a, BigNum b) => new(a.NumPart * b.NumPart, a.KcimalPart + b.KcimalPart);

    public static BigNum operator *(BigNum a, double d) => new(a.NumPart * d, a.KcimalPart);

    public static BigNum operator *(double d, BigNum a) => new(a.NumPart * d, a.KcimalPart);

    public static BigNum operator /(BigNum a, BigNum b)
    {
        if (Math.Abs(b.NumPart) < DoubleTolerance)
        {
            WarnDivideByZero();
            return a;
        }
        return new BigNum(a.NumPart / b.NumPart, a.KcimalPart - b.KcimalPart);
    }

    public static BigNum operator /(BigNum a, double d)
    {
        if (Math.Abs(d) < DoubleTolerance)
        {
            WarnDivideByZero();
            return a;
        }
        return new BigNum(a.NumPart / d, a.KcimalPart);
    }

    public static bool operator <(BigNum a, BigNum b)
    {
        MakeSameKcimal(ref a, ref b);
        return a.NumPart < b.NumPart;
    }

    public static bool operator >(BigNum a, BigNum b)
    {
        MakeSameKcimal(ref a, ref b);
        return a.NumPart > b.NumPart;
    }

    public static bool operator <=(BigNum a, BigNum b)
    {
        MakeSameKcimal(ref a, ref b);
        return a.NumPart <= b.NumPart;
    }

    public static bool operator >=(BigNum a, BigNum b)
    {
        MakeSameKcimal(ref a, ref b);
        return a.NumPart >= b.NumPart;
    }

    public static bool operator ==(BigNum a, BigNum b)
    {
        MakeSameKcimal(ref a, ref b);
        // Exact: amounts are whole enough that a tolerance would only hide real differences.
        return a.NumPart == b.NumPart;
    }

    public static bool operator !=(BigNum a, BigNum b) => !(a == b);

    public readonly bool Equals(BigNum inOther) => this == inOther;

    public override readonly bool Equals(object? obj) => obj is BigNum other && this == other;

    public readonly int CompareTo(BigNum inOther) => this < inOther ? -1 : this > inOther ? 1 : 0;

    /// <summary>
    /// Hashes the normal form, so values that compare equal but are written differently
    /// ((1500, 0) and (1.5, 1), or a zero kept at a positive exponent) land in the same bucket.
    /// </summary>
    public override readonly int GetHashCode()
    {
        var n = this;
        n.Normalization();
        if (n.NumPart == 0) return 0; // every zero, whatever its exponent or sign
        return (n.NumPart.GetHashCode() * 397) ^ n.KcimalPart;
    }

    /// <summary>x to the power y.</summary>
    public static BigNum Pow(double inX, double inY)
    {
        var e = Math.Log10(inX) * inY;
        var c = double.IsFinite(e) ? (int)Math.Clamp(Math.Floor(e), int.MinValue, int.MaxValue) : int.MinValue;
        var q = c / 3;
        var r = c - 3 * q;
        return new BigNum(Math.Pow(10, e - c + r), q);
    }

    /// <summary>The value as a double; infinity past the double range.</summary>
    public readonly double ToDouble() => NumPart * Math.Pow(Kilo, KcimalPart);

    /// <summary>How far inValue has come towards inMax, in [0, 1].</summary>
    public static float ProgressRate(BigNum inValue, BigNum inMax)
    {
        BigNum q;
        bool zeroDivisor;
        if (Math.Abs(inMax.NumPart) < DoubleTolerance)
        {
            WarnDivideByZero();
            q = inValue;
            zeroDivisor = true;
        }
        else
        {
            q = new BigNum { NumPart = inValue.NumPart / inMax.NumPart, KcimalPart = inValue.KcimalPart - inMax.KcimalPart };
            q.NormalizationKeepFraction();
            zeroDivisor = false;
        }
        if (zeroDivisor ? q.KcimalPart >= 0 : q.KcimalPart >= 1 || q.KcimalPart == 0 && q.NumPart >= 1) return 1f;
        if (q.KcimalPart < -2) return 0f;
        return (float)Math.Max(0.0, q.NumPart * Math.Pow(Kilo, q.KcimalPart));
    }

    // Normalisation that keeps a fraction at exponent 0 (a progress quotient below one).
    private void NormalizationKeepFraction()
    {
        var k = KcimalPart;
        NumPart = Scale(NumPart, ref k);
        KcimalPart = k;
    }

    /// <summary>A rounded copy.</summary>
    public static BigNum Round(BigNum inNum)
    {
        inNum.Round();
        return inNum;
    }

    /// <summary>
    /// Rounds in place to a whole amount (ties to even): exponents 1 to 5 round the mantissa to
    /// 3 x exponent decimals, larger ones are beyond double precision anyway, and amounts below one
    /// (negative exponents) become zero.
    /// </summary>
    public void Round()
    {
        Normalization();
        var k = KcimalPart;
        if (3 * (long)k > 15) return;
        if (k >= 1) NumPart = Math.Round(NumPart, 3 * k, MidpointRounding.ToEven);
        else if (k < 0) this = Zero;
    }
}
