using Brightvale.Framework.Localization;

namespace Brightvale.Framework.Numbers;

/// <summary>A regional number unit (萬, M, ...) and its text in every language.</summary>
public sealed class LocalizeNumUnit
{
    /// <summary>The power of ten the unit stands for.</summary>
    public int DecimalPart;

    /// <summary>The unit's text per <see cref="ELanguage"/> value.</summary>
    public List<string>? ListLocalizeUnit;

    public LocalizeNumUnit() { }

    public LocalizeNumUnit(int inDecimalPart, List<string> inUnits)
    {
        DecimalPart = inDecimalPart;
        ListLocalizeUnit = inUnits;
    }

    /// <summary>The unit's text in a language, or "Unknown" when the language has no column.</summary>
    public string GetLocalizeUnit(ELanguage inLanguage)
    {
        var index = (int)inLanguage;
        if (ListLocalizeUnit is null || index < 0 || index >= ListLocalizeUnit.Count) return "Unknown";
        return ListLocalizeUnit[index];
    }
}
