using Brightvale.Data.Talk;

namespace Brightvale.Tutorial.Processors;

/// <summary>A pause: the row's after-seconds make the wait, with the tutorial panel kept as the row says.</summary>
public class WaitTutorialProcessor(ETutorialFlag inFlag, TutorialTableData inData) : BaseTutorialProcessor(inFlag, inData)
{
    public override void Execute(Action<ETutorialFlag>? inFinishedCallback)
    {
        base.Execute(inFinishedCallback);
        DefaultTutorialPanel();
        Finished();
    }
}
