using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Talk;
using Brightvale.Player.Rewards;

namespace Brightvale.Tutorial.Processors;

/// <summary>Pays a chest (the row's number) with the reward panel and ends without waiting for the panel.</summary>
public class RewardChestTutorialProcessor(ETutorialFlag inFlag, TutorialTableData inData) : BaseTutorialProcessor(inFlag, inData)
{
    public override void Execute(Action<ETutorialFlag>? inFinishedCallback)
    {
        base.Execute(inFinishedCallback);
        RewardHelper.PayReward(new RewardData { Type = ERewardType.Chest, Id = Data.IntParam, Count = 1 }, false, true, null, null);
        Finished();
    }
}
