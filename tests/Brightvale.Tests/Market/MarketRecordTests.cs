/*
 * Checks which markets a player owns, which one is applied, and the status that follows from
 * ownership, rank and the applied id. The constructor sets market 2 to need rank 2 before it
 * starts the player, and the tests then work on that player's records. Some read the preferences
 * or load again, to see what was really stored.
 */
using Brightvale.Framework.Prefs;
using Brightvale.Market;
using Brightvale.Player;

namespace Brightvale.Tests.Market;

public class MarketRecordTests : MarketTestWorld
{
    public MarketRecordTests()
    {
        Tables.Markets[1].RequirePlayerRank = 2;
        Player = StartPlayer();
    }

    [Fact]
    public void AFirstStartOwnsAndAppliesTheDefaultMarket()
    {
        Assert.Equal(1, Player.Markets.MarketAppliedId);
        Assert.True(Player.Markets.GetInfo(1)!.Owned);
        Assert.False(Player.Markets.GetInfo(2)!.Owned);
        Assert.True(PrefsHelper.HasKey("MarketInfos.1"));
        Assert.Equal(1, PrefsHelper.GetInt("MarketAppliedId", 0));
    }

    [Fact]
    public void AnAppliedMarketThatLeftTheTableFallsBackToTheDefault()
    {
        // Goes past the player and writes the stored id directly, so Load meets an id with no row
        // and must both apply market 1 and store it.
        PrefsHelper.SetInt(PlayerMarkets.KeyMarketAppliedId, 42);
        Player.Markets.Load();
        Assert.Equal(1, Player.Markets.MarketAppliedId);
        Assert.Equal(1, PrefsHelper.GetInt("MarketAppliedId", 0));
    }

    [Theory]
    [InlineData(1, EMarketStatus.Locked)]
    [InlineData(2, EMarketStatus.NotOwned)]
    [InlineData(3, EMarketStatus.NotOwned)]
    public void AnUnownedMarketOpensAtItsRank(int inRank, EMarketStatus inStatus)
    {
        // Market 2 needs rank 2, and reaching it exactly is enough: rank 1 is locked, ranks 2 and
        // 3 are open.
        Player.Data.SetRank(inRank);
        Assert.Equal(inStatus, Player.Markets.GetInfo(2)!.GetStatus());
    }

    [Fact]
    public void AnOwnedMarketIsAppliedOrNotWhateverTheRank()
    {
        var second = Player.Markets.GetInfo(2)!;
        second.Owned = true;
        Player.Markets.SaveInfo(second);
        Assert.Equal(EMarketStatus.UnApply, second.GetStatus());
        Player.Markets.MarketAppliedId = 2;
        Assert.Equal(EMarketStatus.Applied, second.GetStatus());
        Assert.Equal(EMarketStatus.UnApply, Player.Markets.GetInfo(1)!.GetStatus());

        // Load reads the records back from the preferences, so the ownership survives because
        // SaveInfo stored it.
        Player.Markets.Load();
        Assert.True(Player.Markets.GetInfo(2)!.Owned);
        Assert.Equal(EMarketStatus.Locked, new MarketInfo { Id = 9 }.GetStatus()); // no row
    }
}
