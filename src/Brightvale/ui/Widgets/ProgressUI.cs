using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Numbers;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Widgets;

/// <summary>
/// A fill image and a text from a format: {0} the value, {1} the maximum, {2} the percentage,
/// {3} the value in the language's number units.
/// </summary>
public class ProgressUI : Behaviour
{
    public Image? ImageProgress;
    public Text? TextProgress;
    public string ProgressFormat = "{0}/{1}";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public void SetValue(int inValue, int inMaxValue)
    {
        var ratio = inMaxValue > 0 ? (float)inValue / inMaxValue : 0f;
        UIHelper.SetFillAmount(ImageProgress, ratio);
        UIHelper.SetText(TextProgress, Format(inValue, inMaxValue, Percent(ratio), KcimalHelper.IntToBigNumLocalize(inValue, false)));
    }

    public void SetValue(float inValue, float inMaxValue, bool inActive)
    {
        var ratio = inMaxValue > 0 ? inValue / inMaxValue : 0f;
        UIHelper.SetFillAmount(ImageProgress, ratio);
        UIHelper.SetText(TextProgress, FormatTenths(inValue, inMaxValue, ratio));
        UIHelper.SetActive(TextProgress, inActive);
    }

    // Seat timers write their text several times a second: a format of only the value and the
    // maximum takes the texts made before for the same tenths instead of building them again.
    private const int CacheLimit = 4096;
    private static readonly Dictionary<string, string> TenthsTexts = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> TenthsBySpan =
        TenthsTexts.GetAlternateLookup<ReadOnlySpan<char>>();
    private static readonly Dictionary<(string Format, string Value, string Max), string> FormattedTexts = new();

    private string FormatTenths(float inValue, float inMax, float inRatio)
    {
        var format = ProgressFormat ?? "";
        if (format.Contains("{2", StringComparison.Ordinal) || format.Contains("{3", StringComparison.Ordinal))
            return Format(inValue.ToString("F1", Invariant), inMax.ToString("F1", Invariant), Percent(inRatio),
                KcimalHelper.IntToBigNumLocalize((int)inValue, false));
        var key = (format, Tenths(inValue), Tenths(inMax));
        if (FormattedTexts.TryGetValue(key, out var text)) return text;
        text = Format(key.Item2, key.Item3, "", "");
        // a format that fails is not kept, so each write still logs it
        if (text.Length > 0 && FormattedTexts.Count < CacheLimit) FormattedTexts[key] = text;
        return text;
    }

    private static string Tenths(float inValue)
    {
        Span<char> buffer = stackalloc char[48];
        if (!inValue.TryFormat(buffer, out var written, "F1", Invariant)) return inValue.ToString("F1", Invariant);
        var span = buffer[..written];
        if (TenthsBySpan.TryGetValue(span, out var known)) return known;
        var text = span.ToString();
        if (TenthsTexts.Count < CacheLimit) TenthsTexts[text] = text;
        return text;
    }

    public void SetValue(BigNum inValue, BigNum inMaxValue)
    {
        var ratio = BigNum.ProgressRate(inValue, inMaxValue);
        UIHelper.SetFillAmount(ImageProgress, ratio);
        UIHelper.SetText(TextProgress, KcimalHelper.BigNumToLocalize(inValue, false) + "/" + KcimalHelper.BigNumToLocalize(inMaxValue, false));
    }

    /// <summary>A whole percentage with the sign right after the number ("25%").</summary>
    public static string Percent(float inRatio) =>
        Math.Round(inRatio * 100.0, MidpointRounding.AwayFromZero).ToString("0", Invariant) + "%";

    private string Format(object inValue, object inMax, string inPercent, string inLocalized)
    {
        try { return string.Format(Invariant, ProgressFormat ?? "", inValue, inMax, inPercent, inLocalized); }
        catch (FormatException)
        {
            Log.Warning($"[UI] {name} has a progress format that cannot be filled: {ProgressFormat}");
            return "";
        }
    }
}
