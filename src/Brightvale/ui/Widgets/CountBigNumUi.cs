/*
 * Supplies the BigNum comparison, arithmetic and text that the base class needs to run its count.
 */
using Brightvale.Framework.Numbers;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Widgets;

/// <summary>A big-number counter written with the current language's units.</summary>
public class CountBigNumUi : CountValueUi<BigNum>
{
    protected override bool Differs(BigNum inA, BigNum inB) => inA != inB;

    protected override BigNum Add(BigNum inA, BigNum inB) => inA + inB;

    /// <summary>
    /// The ratio is used as given, without a clamp; halfway from 100 to 300 gives 200.
    /// </summary>
    protected override BigNum ValueAt(BigNum inStart, BigNum inEnd, float inRatio) => inStart + (inEnd - inStart) * (double)inRatio;

    public override void RefreshText(BigNum inNumber) => UIHelper.SetText(TextNumber, KcimalHelper.BigNumToLocalize(inNumber, UseComma));
}
