/*
 * Ties each screen's path to the function that builds it, so that panels can later be asked for by
 * name. RegisterAll hands the Templates table and the main page's table to Resources, then runs
 * the setups of the separate features and connects the main menu to its challenges page and the
 * player panel. OpenMainMenu relies on that registration, so it has to run afterwards.
 */
using Brightvale.Engine.Assets;
using Brightvale.Screens.Challenges;
using Brightvale.Screens.Main;
using Brightvale.Screens.Menu;
using Brightvale.Screens.Missions;
using Brightvale.Screens.Options;
using Brightvale.Screens.Photo;
using Brightvale.Screens.Profile;
using Brightvale.Screens.Vendors;
using Brightvale.UI.Panels;

namespace Brightvale.Screens;

/// <summary>
/// Registers the screens' templates by path; the game base calls it once, after the interface and
/// widget templates.
/// </summary>
public static class ScreensSetup
{
    /// <summary>Every template of the screens, by path.</summary>
    public static readonly IReadOnlyDictionary<string, Func<Brightvale.Engine.Core.GameObject>> Templates =
        new Dictionary<string, Func<Brightvale.Engine.Core.GameObject>>
        {
            [MainMenuPanel.Name] = MainMenuTemplates.BuildPanel,
            [MainMenuDevelopmentPage.Name] = MainMenuTemplates.BuildDevelopmentPage,
            [MainMenuVendorsPageV2.Name] = VendorScreenTemplates.BuildVendorsPage,
            [VendorEditPanel.Name] = VendorScreenTemplates.BuildEditPanel,
            [MainMenuChallengesPageV2.Name] = ChallengesPageTemplate.BuildPage,
            [MissionPanelV2.Name] = MissionTemplates.BuildPanel,
            [OptionPanelV2.Name] = OptionTemplates.BuildPanel,
            [ThanksPanel.Name] = OptionTemplates.BuildThanksPanel,
            [AccountPanel.Name] = AccountTemplates.BuildPanel,
            [PlayerPanelV2.Name] = PlayerPanelTemplates.BuildPanel,
            [PhotoPanel.Name] = PhotoTemplates.BuildPanel,
        };

    public static void RegisterAll()
    {
        // Only the builder is passed on; none of this table's screens is built by this loop
        // itself.
        foreach (var (path, build) in Templates) Resources.RegisterTemplate(path, build);
        // the main page and its notices
        foreach (var (path, build) in MainPageSetup.Templates) Resources.RegisterTemplate(path, build);
        // The page is found by the same Name that keys its builder in Templates, so the two must
        // stay equal.
        MainMenuPanel.RegisterPage(EMainMenuPage.Challenges, typeof(MainMenuChallengesPageV2), MainMenuChallengesPageV2.Name);
        // What these setups register does not pass through Templates, so that table alone does not
        // list it.
        Customers.CustomersSetup.RegisterAll();
        Decoration.DecorationSetup.RegisterAll();
        Shop.ShopSetup.RegisterAll();
        SecondLayouts.RegisterAll();
        Friends.FriendGameTemplates.Register();
        Friends.FriendsSetup.RegisterAll();
        // The menu reaches the player panel through this delegate, and the caller's inClosed
        // callback goes straight on to Show. Plain assignment replaces any handler set earlier.
        MainMenuPanel.ShowPlayerPanel = inClosed => PlayerPanelV2.Show(inClosed);
    }

    /// <summary>Shows the main menu over the market; none without a root canvas.</summary>
    public static MainMenuPanel? OpenMainMenu() => CanvasControl.Instance?.ShowPanel<MainMenuPanel>(MainMenuPanel.Name);
}
