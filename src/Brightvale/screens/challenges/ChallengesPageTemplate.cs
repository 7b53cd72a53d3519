/*
 * Builds the challenges page by sizing the boss stage layout to the space between the menu's two
 * bars and wiring its buttons to the page's handlers.
 */
using Brightvale.Engine.Core;
using Brightvale.Screens.Menu;
using Brightvale.UI.BossStage;
using Brightvale.UI.Templates;

namespace Brightvale.Screens.Challenges;

/// <summary>"UIPrefabs/MainMenuChallengesPageV2": the stage list between the menu's top bar and its page bar.</summary>
public static class ChallengesPageTemplate
{
    public static GameObject BuildPage()
    {
        var root = UiBuild.PanelRoot("MainMenuChallengesPageV2");
        root.SetActive(false);
        var page = root.AddComponent<MainMenuChallengesPageV2>();
        // Creates the buttons that the next two lines reach through page.Challenges, so it has to
        // come first; the 12 units keep a gap to each bar.
        BossStageTemplates.BuildChallengeLayout(root.transform, page.Challenges, MainMenuTemplates.PageBarHeight + 12,
            Screen.DesignHeight - MainMenuTemplates.TopBarHeight - 12);
        page.Challenges.ButtonChallenge!.onClick.AddPersistentListener(page.OnButtonChallengeClicked);
        page.Challenges.ButtonWatchAd!.onClick.AddPersistentListener(page.OnButtonWatchAds);
        UiBuild.FrontMask(root.transform);
        root.SetActive(true);
        return root;
    }
}
