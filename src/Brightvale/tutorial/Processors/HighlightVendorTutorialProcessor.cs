using Brightvale.Data.Talk;
using Brightvale.Market.Scene;
using Brightvale.Engine.Core;

namespace Brightvale.Tutorial.Processors;

/// <summary>Switches the highlight of the stall on a slot off, then ends.</summary>
public class HighlightVendorTutorialProcessor(ETutorialFlag inFlag, TutorialTableData inData) : BaseTutorialProcessor(inFlag, inData)
{
    public override void Execute(Action<ETutorialFlag>? inFinishedCallback)
    {
        base.Execute(inFinishedCallback);
        var unit = GameMarketManager.Instance?.MarketModel?.GetUnit(Data.IntParam);
        if (EngineObject.IsLive(unit)) unit.Highlight = false;
        Finished();
    }
}
