/*
 * Clears the static pause flag of the boss stage and ends in the same call; base.Execute comes
 * first because it stores the callback Finished needs.
 */
using Brightvale.Data.Talk;
using Brightvale.Market;

namespace Brightvale.Tutorial.Processors;

/// <summary>Turns the boss stage's stage-wide freeze off, then ends.</summary>
public class BossStageResumeTutorialProcessor(ETutorialFlag inFlag, TutorialTableData inData) : BaseTutorialProcessor(inFlag, inData)
{
    public override void Execute(Action<ETutorialFlag>? inFinishedCallback)
    {
        base.Execute(inFinishedCallback);
        BossStagePanel.Pause = false;
        Finished();
    }
}
