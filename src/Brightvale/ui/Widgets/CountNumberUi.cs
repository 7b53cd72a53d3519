using Brightvale.Framework.Numbers;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Widgets;

/// <summary>An integer counter written as a short number.</summary>
public class CountNumberUi : CountValueUi<int>
{
    protected override bool Differs(int inA, int inB) => inA != inB;

    protected override int Add(int inA, int inB) => inA + inB;

    // Computed in float and truncated toward zero, so the target shows only at the end.
    protected override int ValueAt(int inStart, int inEnd, float inRatio) =>
        (int)(inStart + (inEnd - inStart) * Math.Clamp(inRatio, 0f, 1f));

    public override void RefreshText(int inNumber) => UIHelper.SetText(TextNumber, NumberHelper.ToShortNumber(inNumber, UseComma));
}
