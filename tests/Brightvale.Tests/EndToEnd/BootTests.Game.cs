/*
 * Holds the boot checks that look into the running game's UI: the gold in a new player's opening
 * gift and the overlays over the customers. Each test boots for itself and polls frame by frame
 * until the element exists, because panels and customers appear some time after Boot.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Framework.Numbers;
using Brightvale.Market.Customer;
using Brightvale.UI.Panels;
using Brightvale.UI.Rewards;

namespace Brightvale.Tests.EndToEnd;

public partial class BootTests
{
    /// <summary>
    /// Names the active panels for failure messages, so a timeout shows what was open instead.
    /// </summary>
    private static string ShownPanels() => string.Join(", ", EngineObject.FindObjectsOfType<BaseUiPanel>(false).Select(p => p.name));

    [Fact]
    public void TheOpeningGiftShowsItsGoldAmountInTheRewardPanel()
    {
        var log = new Log.MemorySink();
        Log.AddSink(log);
        try
        {
            Boot();
            Assert.True(SkipOpeningStory(), "the opening's story never played");
            // the cells stay filled whatever opens over the panel afterwards
            PopupRewardIconUI? GoldCell() => CanvasControl.Instance?.FindPanel<RewardPanel>()?.PopupRewardListUi?.ElementUIs
                .FirstOrDefault(c => c.Data?.Type == ERewardType.Gold);
            // The message is built before the wait starts, so its panels and log lines show the
            // state at that moment.
            Assert.True(RunUntil(() => GoldCell() is not null), "the opening reward panel never showed gold; shown: " + ShownPanels()
                + "; " + string.Join(" / ", log.Lines.Select(l => l.Line).Where(l => l.Contains("[Reward]"))));
            var cell = GoldCell()!;
            Assert.Equal(0, cell.Data!.Count); // a chest's gold carries no count
            Assert.True(cell.Data.Gold > BigNum.Zero);
            // The amount comes from the cell's Gold, not its Count, and must appear in the
            // player's number format.
            Assert.Equal(KcimalHelper.BigNumToLocalize(cell.Data.Gold, false), cell.TextItemAmount!.text);
            Assert.True(cell.TextItemAmount.gameObject.activeSelf);
            Assert.True(cell.AmountRoot!.activeSelf);
        }
        finally { Log.RemoveSink(log); }
    }

    [Fact]
    public void TheCustomersOverlaysStartHiddenInTheRealMarket()
    {
        MakeReturningPlayer();
        Boot();
        Assert.True(RunUntil(EntryPanelShown), "the entry panel never opened");
        // An empty list would satisfy the checks below without testing anything, so one overlay
        // must exist first.
        Assert.True(RunUntil(() => CustomerStatusManager.Instance?.ListActiveUI.Count > 0, 600), "no customer got an overlay");
        var overlays = CustomerStatusManager.Instance!;
        Assert.False(overlays.Visible);
        Assert.All(overlays.ListActiveUI, ui => Assert.False(ui.gameObject.activeInHierarchy));
        overlays.Visible = true; // what the options toggle does
        Assert.All(overlays.ListActiveUI, ui => Assert.True(ui.gameObject.activeInHierarchy));
    }
}
