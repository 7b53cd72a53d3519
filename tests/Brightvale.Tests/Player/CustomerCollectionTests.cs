/*
 * Checks the customer collection of a started player: paying for invitations, placing customers in
 * the market, friendliness, income buffs, viewed marks and sorting. The tests act through
 * Customers or a single customer's info, then compare the live values with events, log lines and
 * the records written to the preferences. Customers 11 to 14 come from the test tables, with 13
 * belonging to a festival. The clock decides whether that one can be invited, and the player's
 * rank limits how many customers can be placed.
 */
using Brightvale.Data.Enums;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Prefs;
using Brightvale.Player;
using Brightvale.Player.Customers;

namespace Brightvale.Tests.Player;

public class CustomerCollectionTests : PlayerTestWorld
{
    private readonly Brightvale.Player.Player _player;

    public CustomerCollectionTests() => _player = StartPlayer();

    private PlayerCustomers Customers => _player.Customers;

    [Fact]
    public void InvitationsCostTheNextStepOfTheCostTable()
    {
        _player.Data.SetGold(new BigNum(10000, 0));
        var common = Customers.GetInfo(11)!;
        Assert.Equal(new BigNum(100, 0), Customers.GetInviteCost());
        Assert.True(Customers.Invite(common, true));
        AssertGold(9900, _player.Data.Gold);
        // The price step is shared by the customers: inviting 11 raises the cost from 100 to 200,
        // and 14 then pays that 200, leaving 9700.
        Assert.Equal(new BigNum(200, 0), Customers.GetInviteCost());
        Assert.True(Customers.Invite(Customers.GetInfo(14), true));
        AssertGold(9700, _player.Data.Gold);

        // These three make five paid invitations in all, four of customer 11 and one of customer
        // 14, so the next paid one is refused.
        for (var i = 0; i < 3; i++) Assert.True(Customers.Invite(common, true));
        Assert.False(Customers.Invite(common, true)); // the cost table's total count of common customers
        Assert.Contains(LogLines.Lines, l => l.Line.Contains("Invite customer failed. Total customers limit!", StringComparison.Ordinal));
        Assert.True(Customers.Invite(common, false)); // free invitations are not limited
        Assert.True(common.Discovered);
        // Read from the preferences rather than from the live info, so it also proves that each
        // invitation was stored: four paid and one free.
        Assert.Equal(5, PrefsHelper.GetData(PlayerCustomers.GetInfoKey(11), new CustomerInfo()).InvitedCount);
    }

    [Fact]
    public void AFestivalCustomerIsInvitedOnlyDuringItsFestival()
    {
        var festive = Customers.GetInfo(13)!;
        // Enough tokens are given beforehand, so the refusal below comes from the date and not
        // from the price.
        _player.Tokens.AddToken(PlayerTables.TokenFestival, 10);
        Assert.False(Customers.Invite(festive, true, EPriceType.Token));

        Now = Utc("2030/01/12 00:00:00"); // after the festival, in its prize time
        Assert.False(Customers.Invite(festive, true, EPriceType.Gold));
        Assert.True(Customers.Invite(festive, true, EPriceType.Token));
        // The invitation cost 3 of the 10 tokens; the refused gold attempt before it took none.
        Assert.Equal(7, _player.Tokens.GetToken(PlayerTables.TokenFestival));
        Assert.False(Customers.Invite(festive, true, EPriceType.Diamond)); // 5 diamonds, it costs 7
        Assert.Contains(festive, Customers.GetInfos(ECustomerType.Festival));

        Now = Utc("2030/01/16 00:00:00");
        // The 7 tokens left would still pay for another invitation, so only the end of the prize
        // time can refuse this one.
        Assert.False(Customers.Invite(festive, true, EPriceType.Token));
        Assert.Contains(festive, Customers.GetInfos(ECustomerType.Festival)); // invited ones stay listed
    }

    [Fact]
    public void NewCustomersArePlacedWhileTheRankLeavesRoom()
    {
        Listen(EGameEvent.CustomerInvitedChanged, EGameEvent.CustomerPlacedChanged);
        // All nine are placed straight away, which leaves one free place under the limit of 10 for
        // the three added next.
        Customers.AddCustomer(11, 9);
        Customers.AddCustomer(14, 3); // rank 1 places 10 at most
        Assert.Equal(9, Customers.GetInfo(11)!.PlacedCount);
        Assert.Equal(1, Customers.GetInfo(14)!.PlacedCount);
        Assert.Equal(10, Customers.GetTotalPlaced());
        // One event for each AddCustomer call, not one for each of the twelve customers added.
        Assert.Equal(2, EventCount(EGameEvent.CustomerInvitedChanged));

        var few = Customers.GetInfo(14)!;
        // Taking back two of customer 11 leaves 7 + 1 = 8 placed, which is just enough room for
        // the two of customer 14 still waiting.
        Customers.GetInfo(11)!.PlacedDecrease();
        Customers.GetInfo(11)!.PlacedDecrease();
        Assert.True(few.PlacedIncrease());
        Assert.True(few.PlacedIncrease());
        Assert.Equal(3, few.PlacedCount);
        var placedEvents = EventCount(EGameEvent.CustomerPlacedChanged);
        Assert.False(few.PlacedIncrease()); // already all placed: nothing, no event
        Assert.Equal(placedEvents, EventCount(EGameEvent.CustomerPlacedChanged));
        few.PlacedReset();
        Assert.Equal(0, few.PlacedCount);
    }

    [Fact]
    public void PlacingStopsAtTheMarketsLimitWhoeverAsks()
    {
        Listen(EGameEvent.CustomerPlacedChanged);
        Customers.AddCustomer(11, 9);
        Customers.AddCustomer(14, 3); // rank 1 holds 10: one of these is placed
        var few = Customers.GetInfo(14)!;
        // Adding customers raises placing events too, so the count is taken here and the refused
        // attempt is measured against it.
        var events = EventCount(EGameEvent.CustomerPlacedChanged);

        Assert.False(few.PlacedIncrease()); // invited ones left, but the market is full
        Assert.Equal(1, few.PlacedCount);
        Assert.Equal(10, Customers.GetTotalPlaced());
        Assert.Equal(events, EventCount(EGameEvent.CustomerPlacedChanged));
        Assert.Contains(LogLines.Lines, l => l.Line.Contains("market is full", StringComparison.Ordinal));
        // The refusal must leave the stored record unchanged as well, not just the live count.
        Assert.Equal(1, PrefsHelper.GetData(PlayerCustomers.GetInfoKey(14), new CustomerInfo()).PlacedCount);

        few.PlacedDecrease();
        Assert.True(few.PlacedIncrease()); // the freed place is taken again, and no more
        Assert.False(few.PlacedIncrease());
    }

    [Fact]
    public void ASaveAlreadyOverTheLimitLoadsUnchangedAndOnlyShrinks()
    {
        // placed under a higher rank, or by an older build that did not check the total
        PrefsHelper.SetData(PlayerCustomers.GetInfoKey(11), new CustomerInfo { Id = 11, InvitedCount = 15, PlacedCount = 14 });
        // Loads again so that the record just written replaces the live one. Its 14 placed
        // customers exceed the 10 that rank 1 allows and must not be cut down.
        Customers.Load();
        var many = Customers.GetInfo(11)!;
        Assert.Equal(14, many.PlacedCount);
        Assert.Equal(14, Customers.GetTotalPlaced());

        // One of the 15 invited is still unplaced, so it is the market's limit that refuses here.
        Assert.False(many.PlacedIncrease());
        Assert.Equal(14, many.PlacedCount);
        // Decreasing must work above the limit too, or such a save could never get back under it.
        many.PlacedDecrease();
        Assert.Equal(13, many.PlacedCount);
        Assert.Equal(13, PrefsHelper.GetData(PlayerCustomers.GetInfoKey(11), new CustomerInfo()).PlacedCount);
    }

    [Fact]
    public void FriendlinessLevelsAndRewards()
    {
        var info = Customers.GetInfo(11)!;
        Assert.Equal(1, info.Friendly);
        // The shown level runs one below the internal one, so a new customer shows 0 and the top
        // level 5 shows 4.
        Assert.Equal(0, info.ShowFriendly);
        // Negative experience is ignored, so the total cannot fall below zero.
        info.AddTotalFriendlyExp(-5);
        Assert.Equal(0, info.TotalFriendlyExp);
        info.AddTotalFriendlyExp(25);
        Assert.Equal(3, info.Friendly);
        // FriendExp is the part earned within the current level: level 3 starts at 20, so a total
        // of 25 leaves 5.
        Assert.Equal(5, info.FriendExp);
        info.SetFriendly(9); // above the top level: ignored
        Assert.Equal(25, info.TotalFriendlyExp);
        // Setting a level moves the total to where that level starts, here 40 for level 5; the 5
        // points of progress are not carried over.
        info.SetFriendly(5);
        Assert.Equal(40, info.TotalFriendlyExp);
        Assert.True(info.IsMaxFriendly);
        Assert.Equal(4, info.ShowFriendly);

        // Collected out of order and once twice, to show that the list is kept sorted and without
        // duplicates.
        info.SetRewardCollected(2);
        info.SetRewardCollected(0);
        info.SetRewardCollected(2);
        Assert.Equal([0, 2], info.RewardCollected);
        Assert.False(info.IsRewardNotify); // 4 shown: no reward waits until 10
        Assert.Equal([0, 2], PrefsHelper.GetData(PlayerCustomers.GetInfoKey(11), new CustomerInfo()).RewardCollected);
    }

    [Fact]
    public void TheBuffsRaiseTheIncomeMultiplier()
    {
        Customers.AddCustomer(11, 2);
        Customers.GetInfo(11)!.SetFriendly(3); // shows 2
        // Customer 14 has not been invited, yet its friendliness still counts towards the total
        // below.
        Customers.GetInfo(14)!.SetFriendly(4); // shows 3
        // Both totals are recomputed before they are read.
        Customers.RefreshInviteBuff();
        Customers.RefreshFriendlyBuff();
        Assert.Equal(20, Customers.TotalInviteBuffPercent);
        Assert.Equal(5, Customers.TotalFriendlyCount);
        Assert.Equal(15, Customers.TotalFriendlyBuffPercent);
        // The two buffs are added, not multiplied: 1 + 0.20 + 0.15 = 1.35.
        Assert.Equal(1.35f, Customers.GetTotalAdditionRate(), 5);
    }

    [Fact]
    public void TheDefaultIconCustomerIsNoCollectible()
    {
        Assert.Null(Customers.GetInfo(PlayerTables.DefaultIconCustomer));
        Assert.Equal(4, Customers.Infos.Count);
        Assert.True(Customers.IsNew(12));
        Assert.True(Customers.AddViewed(12));
        // The second call returns false and adds nothing, so the stored list holds 12 only once.
        Assert.False(Customers.AddViewed(12));
        Assert.False(Customers.IsNew(12));
        Assert.Equal([12], PrefsHelper.GetData(PlayerCustomers.KeyListViewed, new Brightvale.Data.Records.IdList()).Datas);
    }

    [Fact]
    public void CustomersSortWithTheirFestivalFirst()
    {
        // Sorts a copy, so the collection's own order stays as it is.
        var list = Customers.Infos.ToList();
        list.Sort((a, b) => a.FestivalSort(b, null));
        Assert.Equal([13, 12, 11, 14], list.Select(c => c.Id));
        var festival = PlayerTables.Standard().Festivals[0];
        list.Sort((a, b) => a.FestivalSort(b, festival));
        Assert.Equal(13, list[0].Id);
        Assert.Equal(ECustomerStatus.Locked, Customers.GetInfo(12)!.GetStatus());
        Assert.Equal(ECustomerStatus.Inviteable, Customers.GetInfo(11)!.GetStatus());
    }
}
