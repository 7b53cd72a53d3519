using Brightvale.Data.Talk;

namespace Brightvale.Tutorial.Processors;

/// <summary>Ends once the shop page has its gacha ready, switching the main menu to the shop page first when it is not.</summary>
public class GachaReadyTutorialProcessor(ETutorialFlag inFlag, TutorialTableData inData) : BaseTutorialProcessor(inFlag, inData)
{
    public override void Execute(Action<ETutorialFlag>? inFinishedCallback)
    {
        base.Execute(inFinishedCallback);
        if (TutorialScreens.Current.IsGachaReady() || TutorialManager.Instance is not { } manager)
        {
            Finished();
            return;
        }
        TutorialScreens.Current.ShowShopPage();
        manager.WaitGachaReady(Finished);
    }
}
