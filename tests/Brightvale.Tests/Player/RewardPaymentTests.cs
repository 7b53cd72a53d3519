/*
 * Checks how RewardHelper.PayReward and RewardPayInfo turn a list of rewards into changes of the
 * player's gold, diamonds, items, customers and vendors, and into the payment handed to the reward
 * panel. The constructor starts a player for the test, which then pays and reads the player's
 * state and, where the panel matters, the payment captured in _shown. In the PayReward calls the
 * first flag doubles the payment and the second asks for the panel. Expected totals include the
 * starting stock of 1000 gold, 5 diamonds and one item 101.
 */
using Brightvale.Data;
using Brightvale.Data.Drop;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Framework.Numbers;
using Brightvale.Player;
using Brightvale.Player.Hooks;
using Brightvale.Player.Rewards;
using static Brightvale.Tests.Player.PlayerTables;

namespace Brightvale.Tests.Player;

public class RewardPaymentTests : PlayerTestWorld
{
    private readonly Brightvale.Player.Player _player;
    /// <summary>
    /// Stays null until a payment reaches the panel stub, so only tests that ask for the panel may
    /// read it.
    /// </summary>
    private RewardPayInfo? _shown;

    public RewardPaymentTests()
    {
        _player = StartPlayer();
        // The stub keeps the payment but does not invoke the finished callback; a test that needs
        // the shown callback has to install its own stub.
        Fakes.PlayerScreens.RewardPanel = (payment, _) =>
        {
            _shown = payment;
            return true;
        };
    }

    [Fact]
    public void LikeRewardsAreMergedAndCreditedOnce()
    {
        // Merging goes by type and id: 100 + 250 gold become one entry of 350, items 101 become
        // one of 1 + 2, and item 102 stays apart, which leaves three shown entries. With the one
        // already owned, item 101 ends at 4.
        RewardHelper.PayReward([Gold(100), Gold(250), Reward(ERewardType.Item, 101, 1), Reward(ERewardType.Item, 101, 2),
            Reward(ERewardType.Item, 102, 1)], false, true, null, null);

        Assert.Equal(new BigNum(1350, 0), _player.Data.Gold);
        Assert.Equal(4, _player.Items.GetInfo(101)!.Amount);
        Assert.Equal(1, _player.Items.GetInfo(102)!.Amount);
        Assert.Equal(3, _shown!.ShowRewardList.Count);
        Assert.Equal(new BigNum(350, 0), _shown.ShowRewardList[0].Gold);
        // The mission record counts gold gained through the payment, so it holds 350 and not the
        // 1000 the player began with.
        Assert.Equal(new BigNum(350, 0), _player.MissionRecords.GetRecord(EMissionType.CountGoldGet, 0, 0).BigNumTotal);
    }

    [Fact]
    public void FriendlinessExperienceGoesToEachCustomer()
    {
        // Customer 11 is listed twice with customer 14 in between, so the sum 15 + 5 = 20 must be
        // found by id and not by neighbouring entries.
        RewardHelper.PayReward([Reward(ERewardType.CustomerFriendlyExp, 11, 15), Reward(ERewardType.CustomerFriendlyExp, 14, 25),
            Reward(ERewardType.CustomerFriendlyExp, 11, 5)], false, false, null, null);
        Assert.Equal(20, _player.Customers.GetInfo(11)!.TotalFriendlyExp);
        Assert.Equal(25, _player.Customers.GetInfo(14)!.TotalFriendlyExp);
    }

    [Fact]
    public void EveryChestOfARewardIsRolledAndPaidByItsContents()
    {
        var diamonds = _player.Data.Diamond;
        // A count of 3 means three rolls of chest 1, which add 300 gold and 3 diamonds in total.
        RewardHelper.PayReward(Reward(ERewardType.Chest, 1, 3), false, true, null, null);
        Assert.Equal(new BigNum(1300, 0), _player.Data.Gold);
        Assert.Equal(diamonds + 3, _player.Data.Diamond);
        Assert.Equal(ERewardShowType.Chest, _shown!.ShowInfos[0].ShowType);
        Assert.Equal(2, _shown.ShowRewardList.Count); // one gold and one diamond entry, merged over the three chests
    }

    [Fact]
    public void AChestNotExpandedShowsAsItselfButPaysItsContents()
    {
        // Here the panel entry and the credited goods differ: the panel gets chest 2 with its
        // count doubled from 1 to 2, while the player receives the items inside.
        RewardHelper.PayReward(Reward(ERewardType.Chest, 2, 1), true, true, null, null);
        var shown = Assert.Single(_shown!.ShowRewardList);
        Assert.Equal((ERewardType.Chest, 2, 2), (shown.Type, shown.Id, shown.Count));
        Assert.Equal(3, _player.Items.GetInfo(101)!.Amount); // 1 at start, the chest's 1 doubled
    }

    [Fact]
    public void AnUnknownChestIsWarnedAndTheRestIsPaid()
    {
        // The bad chest comes first on purpose of order: the 5 gold behind it is credited only if
        // the unknown id does not end the whole payment.
        RewardHelper.PayReward([Reward(ERewardType.Chest, 42, 1), Gold(5)], false, false, null, null);
        Assert.Contains(LogLines.Lines, l => l.Line.Contains("Chest Id:42 not found.", StringComparison.Ordinal));
        Assert.Equal(new BigNum(1005, 0), _player.Data.Gold);
        // A null chest gives an empty list, so callers can loop over the result without a null
        // check.
        Assert.Empty(RewardHelper.MakeChestRewards(null));
    }

    [Fact]
    public void APaymentIsDoubledAtMostOnceAndNeverAfterItWasPaid()
    {
        // The flag given here and the DoDouble call together double just once: 3 diamonds become 6
        // and not 12, and 10 gold become 20.
        var payment = new RewardPayInfo([Reward(ERewardType.Diamond, 0, 3), Gold(10)], true);
        payment.DoDouble();
        Assert.Equal(6, payment.PayRewardList[0].Count);
        Assert.Equal(new BigNum(20, 0), payment.PayRewardList[1].Gold);
        payment.PayReward();
        // The second call must credit nothing, so the diamonds end at 5 + 6 = 11 rather than 17.
        payment.PayReward();
        Assert.Equal(11, _player.Data.Diamond);

        // Once paid, a payment refuses doubling; otherwise the shown amount would no longer match
        // what was credited.
        var late = new RewardPayInfo([Reward(ERewardType.Diamond, 0, 3)], false);
        late.PayReward();
        late.DoDouble();
        Assert.False(late.Double);
        Assert.Equal(3, late.ShowRewardList[0].Count);
    }

    [Fact]
    public void OfflineMinutesArePaidAtTheRateOfThePayment()
    {
        // Vendor 1 stands on slot 3; a 3-second turn and 4 gold a serving make it 40 a minute offline.
        GameDataManager.GameSetting.MarketParam.BaseVendorTurnSec = 3f;
        GameDataManager.Instance!.GetVendorData(1)!.AttackParam = 0.8f;
        // The doubling flag turns 30 minutes into 60, so 60 * 40 = 2400 gold is added to the 1000.
        // The panel entry must already carry that gold amount, not the minutes.
        RewardHelper.PayReward(Reward(ERewardType.OfflineIncomeMinutes, 0, 30), true, true, null, null);
        Assert.Equal(new BigNum(1000 + 40 * 60, 0), _player.Data.Gold);
        Assert.Equal(new BigNum(40 * 60, 0), _shown!.ShowRewardList[0].Gold);
    }

    [Fact]
    public void NewThingsAreMarkedOnTheCallersRewards()
    {
        // The rewards are kept in variables because PayReward sets IsNew on these same objects.
        // Vendor 2 and item 102 are not owned yet and get the mark; vendor 1 is owned, and the
        // unknown item 555 and the decoration stay unmarked.
        var vendor = Reward(ERewardType.Vendor, 2, 1);
        var owned = Reward(ERewardType.Vendor, 1, 1);
        var item = Reward(ERewardType.Item, 102, 1);
        var unknownItem = Reward(ERewardType.Item, 555, 1);
        var decoration = Reward(ERewardType.Decoration, 2, 1);
        RewardHelper.PayReward([vendor, owned, item, unknownItem, decoration], false, false, null, null);
        Assert.Equal([true, false, true, false, false], new[] { vendor.IsNew, owned.IsNew, item.IsNew, unknownItem.IsNew, decoration.IsNew });
        Assert.True(_player.Vendors.GetInfo(2)!.Owned);
        // Vendor 1 was already owned, so paying it again shows in its Count.
        Assert.Equal(1, _player.Vendors.GetInfo(1)!.Count);
    }

    [Fact]
    public void ThePaidCallbackRunsBeforeThePanelAndTheShownOneOnlyWithIt()
    {
        var order = new List<string>();
        // This stub invokes the finished callback itself, which is what lets the shown callback
        // run and puts it after the panel in the list.
        Fakes.PlayerScreens.RewardPanel = (_, finished) =>
        {
            order.Add("panel");
            finished?.Invoke();
            return true;
        };
        RewardHelper.PayReward(Gold(1), false, true, () => order.Add("paid"), () => order.Add("shown"));
        Assert.Equal(["paid", "panel", "shown"], order);

        order.Clear();
        // Without the panel nothing would invoke the shown callback, and it is not called in its
        // place; code that must run after each payment belongs in the paid callback.
        RewardHelper.PayReward(Gold(1), false, false, () => order.Add("paid"), () => order.Add("shown"));
        Assert.Equal(["paid"], order);
    }

    [Fact]
    public void DropsTurnIntoRewards()
    {
        var rewards = RewardHelper.DropListToRewardList([
            new() { Type = EDropType.Gold, Gold = new BigNum(3, 0) },
            new() { Type = EDropType.ItemGroup, Value = 1, Amount = 2 },
            new() { Type = EDropType.CustomerFriendlyExp, Value = 11, Amount = 4 },
            new() { Type = EDropType.Decoration, Value = 8, Amount = 5 },
        ]);
        // Four drops give three rewards. The friendliness drop lands at index 1 and the decoration
        // at index 2, so the gold and item group drops before them yield one reward together.
        Assert.Equal(3, rewards.Count);
        Assert.Equal((ERewardType.CustomerFriendlyExp, 11, 4), (rewards[1].Type, rewards[1].Id, rewards[1].Count));
        // The id is taken from Value, but the Amount of 5 is not carried over for a decoration.
        Assert.Equal((ERewardType.Decoration, 8, 0), (rewards[2].Type, rewards[2].Id, rewards[2].Count));
        Assert.Equal("IconCF", RewardHelper.GetIcon(rewards[1]));
        Assert.Equal("Chest1", RewardHelper.GetIcon(Reward(ERewardType.Chest, 1, 1)));
        // An item id missing from the tables gives an empty icon name instead of an exception.
        Assert.Equal("", RewardHelper.GetIcon(Reward(ERewardType.Item, 555, 1)));
    }
}
