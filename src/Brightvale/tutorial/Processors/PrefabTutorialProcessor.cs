using Brightvale.Data.Talk;

namespace Brightvale.Tutorial.Processors;

/// <summary>A picture made from a tutorial template on the tutorial panel; a tap continues.</summary>
public class PrefabTutorialProcessor(ETutorialFlag inFlag, TutorialTableData inData) : BaseTutorialProcessor(inFlag, inData)
{
    public override void Execute(Action<ETutorialFlag>? inFinishedCallback)
    {
        base.Execute(inFinishedCallback);
        ShowPanelWithRow();
    }
}
