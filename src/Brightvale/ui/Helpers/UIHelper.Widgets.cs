using Brightvale.Engine.UI;
using Brightvale.UI.Widgets;

namespace Brightvale.UI.Helpers;

public static partial class UIHelper
{
    /// <summary>Switches a label's forced colour (through its <see cref="TextColor"/>); a label without one is left alone.</summary>
    public static void SetForceColor(Text? inTarget, bool inOn)
    {
        if (inTarget) SetForceColor(inTarget!.GetComponent<TextColor>(), inOn);
    }

    public static void SetForceColor(TextColor? inTarget, bool inOn)
    {
        if (inTarget) inTarget!.UseForceColor = inOn;
    }

    public static bool GetForceColor(TextColor? inTarget) => inTarget && inTarget!.UseForceColor;

    /// <summary>Sets an index-driven widget; only a missing reference is skipped (a destroyed one still hears it).</summary>
    public static void SetEnum(BaseEnumUI? inWidget, int inIndex)
    {
        if (inWidget is not null) inWidget.SetEnum(inIndex);
    }

    public static int GetEnum(BaseEnumUI? inWidget) => inWidget is null ? 0 : inWidget.Index;

    /// <summary>Shows a number at once, without counting.</summary>
    public static void SetNumber(CountNumberUi? inCounter, int inNumber)
    {
        if (inCounter) inCounter!.SetNumber(inNumber);
    }

    /// <summary>Counts from the number shown toward a new one over the counter's time.</summary>
    public static void UpdateNumber(CountNumberUi? inCounter, int inNumber)
    {
        if (!inCounter) return;
        inCounter!.TargetNumber = inNumber;
        inCounter.DoUpdate(inCounter.FinishSeconds, null);
    }

    /// <summary>Only the alpha of the enum icon's image colour changes.</summary>
    public static void SetAlpha(EnumIcon? inTarget, float inAlpha)
    {
        if (inTarget) SetAlpha(inTarget!.MyImage, inAlpha);
    }

    public static void SetScale(EnumIcon? inTarget, float inX, float inY, float inZ) => SetScale((Engine.Core.Component?)inTarget, inX, inY, inZ);
}
