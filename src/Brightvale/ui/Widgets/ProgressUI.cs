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
        UIHelper.SetText(TextProgress, Format(inValue, inMaxValue, ratio, KcimalHelper.IntToBigNumLocalize(inValue, false)));
    }

    public void SetValue(float inValue, float inMaxValue, bool inActive)
    {
        var ratio = inMaxValue > 0 ? inValue / inMaxValue : 0f;
        UIHelper.SetFillAmount(ImageProgress, ratio);
        UIHelper.SetText(TextProgress, Format(inValue.ToString("F1", Invariant), inMaxValue.ToString("F1", Invariant), ratio,
            KcimalHelper.IntToBigNumLocalize((int)inValue, false)));
        UIHelper.SetActive(TextProgress, inActive);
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

    private string Format(object inValue, object inMax, float inRatio, string inLocalized)
    {
        try { return string.Format(Invariant, ProgressFormat ?? "", inValue, inMax, Percent(inRatio), inLocalized); }
        catch (FormatException)
        {
            Log.Warning($"[UI] {name} has a progress format that cannot be filled: {ProgressFormat}");
            return "";
        }
    }
}
