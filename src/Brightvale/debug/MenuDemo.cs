using Brightvale.Engine.Core;
using Brightvale.Screens;
using Brightvale.Screens.Menu;
using Brightvale.Tutorial;
using Brightvale.UI.Templates;

namespace Brightvale.Debug;

/// <summary>
/// The main menu over the living market, for a throwaway player kept in a temporary folder (never the
/// player's real save). Open with --scene menu; BRIGHTVALE_MENU_PAGE=vendors opens the vendors page
/// (slot BRIGHTVALE_MENU_SLOT, default 1), =stats with the vendor's stats, =rankup with the rank-up confirmation, =edit the
/// vendor edit panel, =tutorial a tutorial message.
/// </summary>
[DevScene("menu")]
public static class MenuDemo
{
    public const string PageVariable = "BRIGHTVALE_MENU_PAGE";
    public const string SlotVariable = "BRIGHTVALE_MENU_SLOT";

    public static void Build(Scene scene)
    {
        BuildReturningMarket(scene);
        new GameObject("MenuDemo").AddComponent<Opener>();
    }

    /// <summary>The living market for a throwaway player who has seen the lessons and has some gold, with the root canvas.</summary>
    public static Brightvale.Player.Player? BuildReturningMarket(Scene scene)
    {
        MarketDemo.Build(scene);
        var player = Brightvale.Player.PlayerManager.Player;
        if (player is not null)
        {
            TutorialManager.Instance?.Init(player.Tutorials);
            // the demo's player has seen the lessons, so the menu shows as a returning player sees it
            TutorialSetup.FinishAll();
            player.Data.AddGold(new Brightvale.Framework.Numbers.BigNum(25, 1), false);
        }
        UiRootCanvas.Create();
        return player;
    }

    /// <summary>Opens the menu (and the asked-for page) once the market has stood for a moment.</summary>
    private sealed class Opener : Behaviour
    {
        private int _frames;

        protected override void Update()
        {
            if (++_frames != 3) return;
            var menu = ScreensSetup.OpenMainMenu();
            if (menu is null) return;
            switch (Environment.GetEnvironmentVariable(PageVariable)?.ToLowerInvariant())
            {
                case "vendors":
                    var slot = int.TryParse(Environment.GetEnvironmentVariable(SlotVariable), out var n) ? n : 1;
                    // the way in from a stall picked in the market keeps its slot
                    Brightvale.Market.Stalls.VendorUnitPickHelper.SetPicked(Brightvale.Market.Scene.GameMarketManager.Instance?.MarketModel?.GetUnit(slot));
                    menu.OnButtonVendorEditorClicked();
                    break;
                case "stats":
                    menu.SetPage(EMainMenuPage.Vendors);
                    Brightvale.Framework.FrameworkManager.Instance?.DelayFrames(5, () =>
                        Brightvale.UI.Panels.CanvasControl.Instance?.FindPanel<MainMenuPanel>()?.FindPage<Brightvale.Screens.Vendors.MainMenuVendorsPageV2>()?.OnButtonShowHideClicked());
                    break;
                case "rankup":
                    menu.SetPage(EMainMenuPage.Vendors);
                    Brightvale.Framework.FrameworkManager.Instance?.DelayFrames(5, () =>
                        Brightvale.UI.Panels.CanvasControl.Instance?.FindPanel<MainMenuPanel>()?.FindPage<Brightvale.Screens.Vendors.MainMenuVendorsPageV2>()?.OnButtonRankUpClicked());
                    break;
                case "edit":
                    Brightvale.Screens.Menu.MainMenuMainPage.Instance?.OnButtonEditClicked();
                    break;
                case "tutorial":
                    var row = new Brightvale.Data.Talk.TutorialTableData { Flag = Brightvale.Data.Talk.ETutorialFlag.Opening, Id = 3, Event = Brightvale.Data.Talk.ETutorialEvent.Message };
                    row.LocalizeMessage = Brightvale.Data.GameDataManager.Instance?.GetTutorial(row.Flag, 3)?.LocalizeMessage ?? row.LocalizeMessage;
                    Brightvale.UI.Panels.CanvasControl.Instance?.ShowPanel<TutorialPanel>(TutorialPanel.Name)?.Refresh(row, null, false);
                    break;
            }
            enabled = false;
        }
    }
}
