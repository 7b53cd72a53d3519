/*
 * Lets the boss stage reach the tutorial, its own panels, the main menu and the ads without
 * holding any of them. Each call looks its target up afresh; a missing panel root answers false.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Data.Talk;
using Brightvale.Modes.BossStage;
using Brightvale.Player.Hooks;
using Brightvale.Screens.Menu;
using Brightvale.Tutorial;
using Brightvale.UI.BossStage;
using Brightvale.UI.Panels;

namespace Brightvale.Startup;

/// <summary>The boss stage's screens joined to the menu, the tutorial and the ads.</summary>
public sealed class GameBossStageLinks : IBossStageLinks
{
    /// <summary>
    /// A missing tutorial manager counts as not finished.
    /// </summary>
    public bool IsBossStageTutorialFinished() => TutorialManager.Instance?.IsTutorialFinished(ETutorialFlag.BossStage) ?? false;

    public bool CheckTutorialBossStage() => TutorialHelper.CheckTutorialBossStage();

    public void StartStage(BossStageTableData inStage, Action? inOnFinished) => BossStagePanel.Start(inStage, inOnFinished);

    public bool OpenChallengePanel() => CanvasControl.Instance?.ShowPanel<ChallengePanel>(ChallengePanel.Name) is not null;

    public void FadeMainMenu(bool inShow)
    {
        var menu = MainMenuPanel.Instance;
        // The menu object can be non-null and still test false, so both checks are needed before
        // fading it.
        if (menu is null || !menu) return;
        if (inShow) menu.AlphaShow(false);
        else menu.AlphaHide(false, true, true);
    }

    public void ShowAds(EAdType inType, bool inCouponAllowed, Action<bool> inDone)
    {
        // The coupon flag moves from second place to last here.
        PlayerUiHooks.Screens.ShowAds(inType, earned => inDone(earned), inCouponAllowed);
    }
}
