using Brightvale.Data.Talk;

namespace Brightvale.Tutorial.Processors;

/// <summary>Marks the tutorial finished (before any pause of the row), ends and hides the tutorial panel.</summary>
public class FinishTutorialProcessor(ETutorialFlag inFlag, TutorialTableData inData) : BaseTutorialProcessor(inFlag, inData)
{
    public override void Execute(Action<ETutorialFlag>? inFinishedCallback)
    {
        base.Execute(inFinishedCallback);
        TutorialManager.Instance?.SaveFinished(Flag);
        Finished();
        HideTutorialPanel();
    }
}
