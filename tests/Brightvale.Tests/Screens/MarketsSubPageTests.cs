/*
 * Drives the markets sub-page on a bare canvas and checks which status block a card shows, that
 * buying goes through the pay question, and that applying a market stores its id and builds a new
 * model. Each test starts with Open, which edits the tables before StartScreens and swaps in a pay
 * question that replies with _answer and counts itself in _questions. The tests then click objects
 * by name and read the outcome from the page, the player's data and the store.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Market;
using Brightvale.Player.Hooks;
using Brightvale.Screens.Vendors;
using Brightvale.UI.Templates;
using Brightvale.Player;

namespace Brightvale.Tests.Screens;

/// <summary>The markets sub-page in a host: cards by status, buying with the pay question, applying rebuilds the market.</summary>
public class MarketsSubPageTests : ScreensTestWorld
{
    private SubPageGlowfairs _page = null!;
    private bool _answer = true;
    private int _questions;

    private void Open()
    {
        // Index 1 holds the market with id 2, shown as MarketElement_1: rank 1 leaves it open to
        // buy for 3 diamonds. The added id 3 asks for rank 3 and so stays locked.
        Tables.Markets[1].RequirePlayerRank = 1;
        Tables.Markets[1].Price = new PriceData { Type = EPriceType.Diamond, Price = 3 };
        Tables.Markets.Add(new() { Id = 3, ModelPrefab = StreetName, RequirePlayerRank = 3, Price = new PriceData { Type = EPriceType.Diamond, Price = 1 } });
        StartScreens();
        // The reply is given inside the call, and _answer is read only when the question comes, so
        // a test may still set it after Open.
        Fakes.PlayerScreens.PayConfirm = (_, _, _, answer) =>
        {
            _questions++;
            answer(_answer);
        };
        var host = Brightvale.Engine.UI.UiFactory.CreateCanvas("Host", 10);
        _page = MarketsSubPageTemplate.Build(host.transform);
        Frames(1);
        _page.Refresh();
        Wait(1f);
    }

    private MarketInfo Market(int inId) => Player.Markets.GetInfo(inId)!;

    public override void Dispose()
    {
        base.Dispose();
    }

    [Fact]
    public void EveryMarketHasACardAndTheFirstIsChosen()
    {
        Open();
        Assert.Equal(3, _page.ListElement.Count);
        Assert.Equal(["MarketElement_0", "MarketElement_1", "MarketElement_2"], _page.ListElement.Select(e => e.name));
        Assert.Same(_page.ListElement[0], _page.CurrentElement);
        Assert.True(_page.ListElement[0].Selected);
        Assert.True(IsShown("AppliedRoot")); // the market in use
        Assert.False(IsShown("ButtonBuy"));
    }

    [Fact]
    public void AMarketAboveTheRankIsLockedAndShowsTheRankItNeeds()
    {
        Open();
        Click("MarketElement_2");
        Assert.True(IsShown("LockedRoot"));
        Assert.False(IsShown("ButtonBuy"));
        Assert.False(IsShown("ButtonApply"));
        Assert.Equal("Rank 3", Find<Brightvale.Engine.UI.Text>("TextRequirePlayerRank").text);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void BuyingAsksThenPaysAndAnswerNoLeavesItUnowned(bool inYes, bool inOwned)
    {
        Open();
        Player.Data.SetDiamond(10);
        _answer = inYes;
        Click("MarketElement_1");
        Assert.True(IsShown("ButtonBuy"));
        Click("ButtonBuy");
        Assert.Equal(1, _questions);
        Assert.Equal(inOwned, Market(2).Owned);
        // The price of 3 leaves 7 of the 10 diamonds; a refusal must leave all 10.
        Assert.Equal(inOwned ? 7 : 10, Player.Data.Diamond);
        Assert.Equal(inOwned, IsShown("ButtonApply"));
        Assert.Equal(inOwned, Store.GetString(PlayerMarkets.GetInfoKey(2)).Contains("\"Owned\":true", StringComparison.Ordinal));
    }

    [Fact]
    public void ApplyingAnOwnedMarketStoresItAndRebuildsTheMarket()
    {
        Open();
        // Ownership is set directly, without a payment, and before the card is chosen, so that
        // choosing it offers the apply button.
        Market(2).Owned = true;
        Click("MarketElement_1");
        var before = Model;
        Click("ButtonApply");
        Assert.Equal(2, Player.Markets.MarketAppliedId);
        Assert.Equal(2, Store.GetInt(PlayerMarkets.KeyMarketAppliedId));
        Assert.NotSame(before, Model);
        Assert.True(IsShown("AppliedRoot"));
    }
}
