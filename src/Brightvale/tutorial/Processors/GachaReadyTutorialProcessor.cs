using Brightvale.Data.Talk;
using Brightvale.Screens.Menu;

namespace Brightvale.Tutorial.Processors;

/// <summary>Ends once the shop page has its gacha ready, switching the main menu to the shop page first when it is not.</summary>
public class GachaReadyTutorialProcessor(ETutorialFlag inFlag, TutorialTableData inData) : BaseTutorialProcessor(inFlag, inData)
{
    public override void Execute(Action<ETutorialFlag>? inFinishedCallback)
    {
        base.Execute(inFinishedCallback);
        if (TutorialManager.IsGachaReady?.Invoke() == true || TutorialManager.Instance is not { } manager)
        {
            Finished();
            return;
        }
        var menu = MainMenuPanel.Instance;
        if (menu is not null && menu) menu.SetPage(EMainMenuPage.Shop);
        manager.WaitGachaReady(Finished);
    }
}
