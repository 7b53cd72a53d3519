using System.Globalization;
using Brightvale.Framework.Localization;

namespace Brightvale.Framework.Numbers;

/// <summary>A value in decimal scientific form: <see cref="Value"/> x 10^<see cref="Decimal"/>.</summary>
public struct DecimalData
{
    /// <summary>Magnitude in [1, 10), or 0.</summary>
    public double Value;

    /// <summary>The power of ten.</summary>
    public int Decimal;

    public DecimalData(double inValue, int inDecimal)
    {
        Value = inValue;
        Decimal = inDecimal;
    }

    /// <summary>The amount in a regional unit: "1234.57萬", "12.35M" (two decimals at most).</summary>
    public readonly string ToLocalizeString(LocalizeNumUnit? inLocalizeUnit, bool inUseComma, ELanguage inLanguage)
    {
        int p;
        string unit;
        if (inLocalizeUnit is null || inLocalizeUnit.DecimalPart > Decimal)
        {
            p = Decimal;
            unit = "";
        }
        else
        {
            p = Decimal - inLocalizeUnit.DecimalPart;
            unit = inLocalizeUnit.GetLocalizeUnit(inLanguage);
        }
        var number = (float)(Math.Pow(10, p) * Value);
        return string.Concat(number.ToString(inUseComma ? "#,0.##" : "0.##", CultureInfo.InvariantCulture), unit);
    }
}
