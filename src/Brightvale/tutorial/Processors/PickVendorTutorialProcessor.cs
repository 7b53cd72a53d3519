using Brightvale.Data.Talk;
using Brightvale.Market.Scene;
using Brightvale.Market.Stalls;
using Brightvale.Engine.Core;

namespace Brightvale.Tutorial.Processors;

/// <summary>Highlights and picks the stall on a slot, so the main menu's vendor-editor button hovers over it; then ends.</summary>
public class PickVendorTutorialProcessor(ETutorialFlag inFlag, TutorialTableData inData) : BaseTutorialProcessor(inFlag, inData)
{
    public override void Execute(Action<ETutorialFlag>? inFinishedCallback)
    {
        base.Execute(inFinishedCallback);
        var unit = GameMarketManager.Instance?.MarketModel?.GetUnit(Data.IntParam);
        if (EngineObject.IsLive(unit))
        {
            unit.Highlight = true;
            VendorUnitPickHelper.SetPicked(unit);
            TutorialScreens.Current.RefreshVendorEditorButton();
        }
        Finished();
    }
}
