using Brightvale.Data.Talk;

namespace Brightvale.Tutorial.Processors;

/// <summary>A highlighted interface element on the tutorial panel; a tap anywhere continues.</summary>
public class UiTutorialProcessor(ETutorialFlag inFlag, TutorialTableData inData) : BaseTutorialProcessor(inFlag, inData)
{
    public override void Execute(Action<ETutorialFlag>? inFinishedCallback)
    {
        base.Execute(inFinishedCallback);
        ShowPanelWithRow();
    }
}
