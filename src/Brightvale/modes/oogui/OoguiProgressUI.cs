using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.Modes.Oogui;

/// <summary>A cooking or eating bar: the time left of the whole, with the seconds left as its text.</summary>
public class OoguiProgressUI : Behaviour
{
    public Image? Bar;
    public Text? ProgressText;

    public void SetProgress(float inLeft, float inTotal, bool inShowText = true)
    {
        if (Bar is not null && Bar) Bar.fillAmount = inTotal > 0f ? Math.Clamp(inLeft / inTotal, 0f, 1f) : 0f;
        if (ProgressText is null || !ProgressText) return;
        ProgressText.text = inShowText && inTotal > 0f ? string.Format(CultureInfo.InvariantCulture, "{0:F1}s", Math.Max(0f, inLeft)) : "";
    }
}
