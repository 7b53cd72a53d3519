/*
 * Picks a unit by size: counts under a million are written in full, those under a billion in
 * millions, the rest in billions, all in the invariant culture.
 */
using System.Globalization;

namespace Brightvale.Framework.Numbers;

/// <summary>Short texts of integer counts: 1.23M, 150M, 1.50B (decimals truncated).</summary>
public static class NumberHelper
{
    public const int Million = 1000000;
    public const int Billion = 1000000000;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string ToShortNumber(int inNumber, bool inComma)
    {
        // Negative counts of any size also end here, so -5000000 is written in full.
        if (inNumber < Million) return inNumber.ToString(inComma ? "N0" : "0", Invariant);
        if (inNumber < Billion)
        {
            var m = inNumber / (float)Million;
            // Strictly above: exactly 100 million falls through and gives 100.00M.
            if (m > 100)
            {
                var whole = MathF.Floor(m);
                return inComma ? whole.ToString("N", Invariant) + "M" : whole.ToString("0", Invariant) + "M";
            }
            // Floored before formatting, which would round: 1239000 gives 1.23, not 1.24.
            var hundredths = MathF.Floor(m * 100) / 100;
            return hundredths.ToString(inComma ? "N2" : "F2", Invariant) + "M";
        }
        var b = MathF.Floor(inNumber / (float)Billion * 100) / 100;
        return b.ToString(inComma ? "N2" : "F2", Invariant) + "B";
    }
}
