using Brightvale.Data.Talk;

namespace Brightvale.Tutorial.Processors;

/// <summary>A message box on the tutorial panel; a tap continues.</summary>
public class MessageTutorialProcessor(ETutorialFlag inFlag, TutorialTableData inData) : BaseTutorialProcessor(inFlag, inData)
{
    public override void Execute(Action<ETutorialFlag>? inFinishedCallback)
    {
        base.Execute(inFinishedCallback);
        ShowPanelWithRow();
    }
}
