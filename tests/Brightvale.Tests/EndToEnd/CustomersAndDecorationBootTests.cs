/*
 * Plays one long session through the menu's customers and decoration pages, then restarts the game
 * and checks that the results were kept. The steps build on each other: the invited customer must
 * walk the market before it is taken off and put back, and the cross road is previewed, bought and
 * applied in that order. Tap performs each press, RunUntil waits for slower outcomes, and
 * StandingCrossRoad reads what actually stands in the scene rather than what the player data says.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Numbers;
using Brightvale.Startup;
using Brightvale.Market.Scene;
using Brightvale.Player;
using Brightvale.Screens.Customers;
using Brightvale.Screens.Decoration;
using Brightvale.Screens.Menu;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Panels;

namespace Brightvale.Tests.EndToEnd;

/// <summary>The customers and decoration pages in the real game: inviting, placing, buying and applying, and a restart keeping it.</summary>
public class CustomersAndDecorationBootTests : BootTestWorld
{
    private const int OldTree = 402; // a cross road for diamonds

    private static MainMenuPanel? Menu => CanvasControl.Instance?.FindPanel<MainMenuPanel>();

    /// <summary>
    /// Takes the last open dialog in the hierarchy, skipping inactive ones and those already
    /// closing, so a dialog on its way out is not mistaken for the current one.
    /// </summary>
    private static DialogBox? ShownDialog() =>
        CanvasControl.Instance?.GetComponentsInChildren<DialogBox>(false).LastOrDefault(d => !d.IsClosing);

    private static void Tap(string inName)
    {
        UiSystem.Current.Refresh(true);
        Assert.True(PointerDriver.Click(inName), inName + " could not be tapped");
        Frames(2);
    }

    /// <summary>
    /// Expects Boot to have been called already; it only waits for the entry panel and goes on to
    /// the menu.
    /// </summary>
    private static void EnterGame()
    {
        Assert.True(RunUntil(EntryPanelShown), "the entry panel never opened");
        Frames(60);
        Tap("ButtonStart");
        Assert.True(RunUntil(() => Menu is { } menu && menu.gameObject.activeInHierarchy && GameObject.Find("ButtonPageCustomers") is not null));
        Frames(60);
    }

    /// <summary>
    /// Reads the last child of the first slot, for example index 2 of three children, so the most
    /// recently added model is the one named. A missing root, slot or model gives an empty string,
    /// which makes the callers' Contains checks fail instead of throwing.
    /// </summary>
    private static string StandingCrossRoad()
    {
        var root = GameMarketManager.Instance?.MarketModel?.CrossRoadRoot;
        var slot = root is null || root.childCount == 0 ? null : root.GetChild(0);
        return slot is null || slot.childCount == 0 ? "" : slot.GetChild(slot.childCount - 1).name;
    }

    [Fact]
    public void APlayerInvitesAndPlacesACustomerThenDecoratesTheMarketAndARestartKeepsIt()
    {
        MakeReturningPlayer();
        SettleToday(); // nothing to announce over the menu
        // The sink is added before Boot and removed once the preview is found, so the clip check
        // covers everything logged from the start of the boot up to that point.
        var log = new Log.MemorySink();
        Log.AddSink(log);
        Boot();
        EnterGame();
        var player = PlayerManager.Player!;
        // The balances can only be set now, because the player they belong to is created by the
        // boot.
        player.Data.SetGold(new BigNum(1, 3));
        player.Data.SetDiamond(500);

        // a new customer kind, with gold
        Tap("ButtonPageCustomers");
        Assert.True(RunUntil(() => Menu?.FindPage<MainMenuCustomersPageV2>()?.CurrentElement is not null, 300));
        Frames(60);
        var page = Menu!.FindPage<MainMenuCustomersPageV2>()!;
        // the preview asks its figure for "idle"; the figures' clip is "Idle"
        var preview = page.GetComponentsInChildren<Brightvale.UI.Preview.ModelViewUI>(false).Select(v => v.ModelCamera?.ModelAni).FirstOrDefault(a => a is not null);
        Log.RemoveSink(log);
        Assert.True(preview is { isPlaying: true }, "the customer preview's figure stands still");
        Assert.False(log.Contains("has no clip named"), "the preview asked for a clip its figure has not got");
        // Only an unlocked kind that was not yet invited fits, since the test expects the count to
        // go from 0 to exactly 1.
        var cell = page.ListElement.First(c => c.Info is { Invited: false, Unlocked: true });
        var customer = cell.Info!;
        Tap(cell.name);
        Frames(30);
        var gold = player.Data.Gold;
        Tap("ButtonInvite");
        Assert.Equal(1, customer.InvitedCount);
        Assert.True(player.Data.Gold < gold);
        var stage = NewCustomerComing.Instance!;
        Assert.True(stage.Root!.activeSelf);
        Assert.NotNull(stage.Model); // the customer's own figure on the stage
        Assert.True(RunUntil(() => ShownDialog()?.CurrentType == EDialogType.CustomerInvited, 600), "the invited dialog never came");
        Frames(30);
        Tap("ButtonOk");
        Assert.True(RunUntil(() => Menu!.gameObject.activeSelf && !stage.Root.activeSelf, 120));
        // Counts closing dialogs too, unlike ShownDialog, so the next taps wait until the last one
        // is really gone.
        Assert.True(RunUntil(() => !CanvasControl.Instance!.GetComponentsInChildren<DialogBox>(false).Any(), 300), "the dialog never closed");

        // it walks the market; taking it off and back on again
        Assert.True(RunUntil(() => GameMarketManager.Instance!.CustomerManager!.ListActives.Any(c => c.Data?.Id == customer.Id), 1800),
            "the invited customer never walked the market");
        // The count is compared with its value just before the taps, so the test does not depend
        // on how many were placed by the invitation.
        var placed = customer.PlacedCount;
        Tap("ButtonDecrease");
        Assert.Equal(placed - 1, customer.PlacedCount);
        Tap("ButtonIncrease");
        Assert.Equal(placed, customer.PlacedCount);

        // a cross road bought with diamonds and applied
        Tap("ButtonPageDecoration");
        Assert.True(RunUntil(() => Menu!.FindPage<MainMenuDecorationPage>()?.CurrentElement is not null, 300));
        Frames(60);
        Tap("DecorationPageButton_4"); // the cross roads, whatever festival the date brings
        Frames(60);
        var decorations = Menu!.FindPage<MainMenuDecorationPage>()!;
        Tap(decorations.ListElement.First(c => c.Info?.Id == OldTree).name);
        // The tree already stands here before it is bought, so this proves the preview only;
        // ownership and equipping are checked after their own taps.
        Assert.Contains("Cross_Tree", StandingCrossRoad(), StringComparison.Ordinal); // the preview
        Tap("ButtonBuy");
        Assert.True(RunUntil(() => GameObject.Find("ButtonPay") is { } pay && pay.activeInHierarchy, 120), "the pay question never came");
        Frames(30);
        Tap("ButtonPay");
        Frames(30);
        Assert.True(player.Decorations.GetInfo(OldTree)!.Owned);
        Tap("ButtonApply");
        Assert.Equal(OldTree, player.Decorations.GetEquipId(EDecorationType.CrossRoad));
        Tap("ButtonPageMain");
        Frames(30);
        // Read again after leaving the page, to show that the applied cross road stays when the
        // decoration page is no longer open.
        Assert.Contains("Cross_Tree", StandingCrossRoad(), StringComparison.Ordinal);

        // the next start stands it in the market again, with the customer still invited
        var manager = FrameworkManager.Instance;
        GameHelper.RestartGame();
        Assert.True(RunUntil(() => EntryPanelShown() && !ReferenceEquals(FrameworkManager.Instance, manager)), "the game did not start again");
        // The player is fetched anew, since the earlier variable still refers to the one from
        // before the restart; the customer is looked up by id for the same reason.
        var again = PlayerManager.Player!;
        Assert.Equal(OldTree, again.Decorations.GetEquipId(EDecorationType.CrossRoad));
        Assert.True(again.Decorations.GetInfo(OldTree)!.Owned);
        Assert.Equal(1, again.Customers.GetInfo(customer.Id)!.InvitedCount);
        Assert.Contains("Cross_Tree", StandingCrossRoad(), StringComparison.Ordinal);
    }
}
