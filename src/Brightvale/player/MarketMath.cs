
namespace Brightvale.Player;

/// <summary>The market's number rules: single-precision results floored to 32-bit integers.</summary>
public static class MarketMath
{
    /// <summary>
    /// The greatest integer not above the value, saturated to the 32-bit range; NaN gives 0. A broken
    /// table row can push a formula past the range, and a wrapped number would turn income negative.
    /// </summary>
    public static int FloorToInt(float inValue)
    {
        if (float.IsNaN(inValue)) return 0;
        var floored = MathF.Floor(inValue);
        if (floored >= 2147483647f) return int.MaxValue;
        if (floored <= -2147483648f) return int.MinValue;
        return (int)floored;
    }

    /// <summary>Integer addition that stops at the 32-bit limits instead of wrapping.</summary>
    public static int SaturatingAdd(int inValue, int inAdd) => (int)Math.Clamp((long)inValue + inAdd, int.MinValue, int.MaxValue);
}
