/*
 * Checks the player's own values: gold and the other currencies, chests, level, rank, VIP time,
 * coupon uses and profile fields. The constructor starts a fresh player, and each test then drives
 * the player data and compares up to four traces of a change: the property, the stored preference
 * under its key, the last renew message and the mission records. Expected numbers come from the
 * small table set in PlayerTables and from the starting resources it pays, such as 1000 gold and 5
 * diamonds. The last test leaves the running player aside and passes a detached copy through JSON,
 * an emptied store and a new load.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Prefs;
using Brightvale.Framework.Renew;
using Brightvale.Player;

namespace Brightvale.Tests.Player;

public class PlayerDataTests : PlayerTestWorld
{
    /// <summary>
    /// Read through the manager on every use rather than kept, so it follows the running player.
    /// The null-forgiving mark holds because the constructor has started a player before a test
    /// body runs.
    /// </summary>
    private PlayerData Data => PlayerManager.PlayerData!;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every theory row also begins
    /// from a newly started player.
    /// </summary>
    public PlayerDataTests() => StartPlayer();

    [Fact]
    public void GoldIsClampedStoredAnnouncedAndCounted()
    {
        // The player starts with 1000 gold, so 1000 - 5000 would be -4000; the balance stops at
        // zero instead.
        Data.AddGold(new BigNum(-5000, 0), false);
        Assert.Equal(BigNum.Zero, Data.Gold);
        // The fallback is one, not zero, so a key that was never written would fail here instead
        // of passing unnoticed.
        Assert.Equal(BigNum.Zero, PrefsHelper.GetData(PlayerData.KeyGold, BigNum.One));
        Assert.Equal(BigNum.Zero, LastRenew(ERenewType.Gold)!.BigNumFinal);

        Data.AddGold(new BigNum(300, 0), true);
        // The total is 300, not 1300: gold added with true is counted as earned, while the
        // starting gold is not.
        Assert.Equal(new BigNum(300, 0), PlayerManager.Player!.MissionRecords.GetRecord(EMissionType.CountGoldGet, 0, 0).BigNumTotal);
        Assert.False(Data.UseGold(BigNum.Zero));
        Assert.False(Data.UseGold(new BigNum(301, 0)));
        Assert.True(Data.UseGold(new BigNum(300, 0)));
        Assert.Equal(BigNum.Zero, Data.Gold);
        Assert.False(Data.UseGold(new BigNum(1, 0))); // nothing left to spend
        // Of the four spends tried above only the one of 300 succeeded, and refused spends are not
        // counted as uses.
        Assert.Equal(1, PlayerManager.Player!.MissionRecords.GetRecord(EMissionType.CountUseGoldTimes, 0, 0).Total);
    }

    [Fact]
    public void DiamondsAndCoinsClampAtZeroAndAnnounceTheirDifferences()
    {
        Data.SetDiamond(3);
        Data.AddDiamond(-5);
        Assert.Equal(0, Data.Diamond);
        // From 3, adding -5 ends at 0. The message still carries the requested -5, not the -3 that
        // was really applied.
        Assert.Equal(-5, LastRenew(ERenewType.Diamond)!.IntModify);
        Assert.Equal(0, PrefsHelper.GetInt(PlayerData.KeyDiamond, -1));

        Data.SetDiamond(1200);
        Assert.Equal("1,200", LastRenew(ERenewType.Diamond)!.TextString);
        Assert.False(Data.UseDiamond(0));
        Assert.False(Data.UseDiamond(-1));
        Assert.True(Data.UseDiamond(200));
        Assert.Equal(-200, LastRenew(ERenewType.Diamond)!.IntModify);
        Assert.Equal(1, PlayerManager.Player!.MissionRecords.GetRecord(EMissionType.CountUseDiamondTimes, 0, 0).Total);

        // Holding the message object lets the reference check below prove that adding zero coupons
        // announces nothing new.
        var coupons = LastRenew(ERenewType.AdCoupon);
        Data.AddAdCoupon(0);
        Data.AddGachaCoin(-2);
        Assert.Same(coupons, LastRenew(ERenewType.AdCoupon));
        Assert.Equal(0, Data.GachaCoin);

        Data.SetFriendCoin(-4);
        Assert.Equal(0, Data.FriendCoin);
        // Setting -4 on an empty balance stores 0 but reports -4, the difference from the
        // unclamped value, as with diamonds.
        Assert.Equal(-4, LastRenew(ERenewType.FriendCoin)!.IntModify);
        Data.AddFriendCoin(6);
        Assert.True(Data.UseFriendCoin(6));
        Assert.False(Data.UseFriendCoin(1));
        Assert.Equal(0, PrefsHelper.GetInt(PlayerData.KeyFriendCoin, -1));
    }

    /// <summary>
    /// Gives all currencies one shape, so a single theory can run the same spending rule over them.
    /// Each delegate converts to the currency's own type or id; token 1 and item 101 stand for
    /// their kinds. An unknown name throws, so a mistyped row fails instead of testing nothing.
    /// </summary>
    private (Action<int> Set, Func<int, bool> Use, Func<int, bool> Enough, Func<double> Read) Currency(string inName)
    {
        var player = PlayerManager.Player!;
        return inName switch
        {
            "Gold" => (n => Data.SetGold(new BigNum(n, 0)), n => Data.UseGold(new BigNum(n, 0)),
                n => Data.IsGoldEnough(new BigNum(n, 0)), () => Data.Gold.ToDouble()),
            "Diamond" => (Data.SetDiamond, Data.UseDiamond, Data.IsDiamondEnough, () => Data.Diamond),
            "FriendCoin" => (Data.SetFriendCoin, Data.UseFriendCoin, Data.IsFriendCoinEnough, () => Data.FriendCoin),
            "AdCoupon" => (Data.SetAdCoupon, Data.UseAdCoupon, Data.IsAdCouponEnough, () => Data.AdCoupon),
            "GachaCoin" => (Data.SetGachaCoin, Data.UseGachaCoin, Data.IsGachaCoinEnough, () => Data.GachaCoin),
            "Token" => (n => player.Tokens.SetToken(1, n), n => player.Tokens.UseToken(1, n),
                n => player.Tokens.IsTokenEnough(1, n), () => player.Tokens.GetToken(1)),
            "Item" => (n => player.Items.ItemAdd(101, n - player.Items.GetInfo(101)!.Amount), n => player.Items.ItemUse(101, n),
                n => player.Items.IsItemEnough(101, n), () => player.Items.GetInfo(101)!.Amount),
            _ => throw new ArgumentOutOfRangeException(nameof(inName)),
        };
    }

    [Theory]
    [InlineData("Gold")]
    [InlineData("Diamond")]
    [InlineData("FriendCoin")]
    [InlineData("AdCoupon")]
    [InlineData("GachaCoin")]
    [InlineData("Token")]
    [InlineData("Item")]
    public void SpendingOneMoreThanANonZeroBalanceIsRefusedAndTakesNothing(string inCurrency)
    {
        var currency = Currency(inCurrency);
        // The balance is deliberately not zero: a spend check that only refuses an empty purse
        // would pass at 0 but fail for 8 against 7.
        currency.Set(7);
        Assert.Equal(7, currency.Read());
        Assert.False(currency.Enough(8));
        Assert.False(currency.Use(8));
        // Read again after the refusal, so a spend that returns false but still takes something,
        // or clamps to zero, is caught.
        Assert.Equal(7, currency.Read());
        Assert.True(currency.Enough(7));
        Assert.True(currency.Use(7));
        Assert.Equal(0, currency.Read());
    }

    [Fact]
    public void CustomerChestsStayWithinTheRanksMaximum()
    {
        Data.CustomerChestCount = 2;
        Data.CustomerChestCount = 9; // rank 1 holds at most 5
        Assert.Equal(5, Data.CustomerChestCount);
        // Here the message carries the applied change, 5 - 2 = 3, not the requested 9 - 2 = 7.
        // This differs from the currencies, which report the unclamped difference.
        Assert.Equal(3, LastRenew(ERenewType.CustomerChestCount)!.IntModify);
        Assert.Equal(5, PrefsHelper.GetInt(PlayerData.KeyCustomerChestCount, 0));
        Assert.True(Data.IsCustomerChestFull());
        // A negative add is ignored, so the count goes down here only through the reset.
        Data.AddCustomerChestCount(-1);
        Assert.Equal(5, Data.CustomerChestCount);
        Data.ResetCustomerChest();
        Assert.Equal(0, Data.CustomerChestCount);
    }

    [Fact]
    public void TheRankUpRedDotFollowsTheGoldCrossingTheRequirement()
    {
        // Listening starts after the player has been set up, so events raised while it was loading
        // are not in the counts.
        Listen(EGameEvent.PlayerRankRedDotCheck);
        Data.SetGold(new BigNum(100, 0)); // from the starting 1000 to below rank 1's 500
        Assert.Equal(1, EventCount(EGameEvent.PlayerRankRedDotCheck));
        Data.SetGold(new BigNum(300, 0));
        Assert.Equal(1, EventCount(EGameEvent.PlayerRankRedDotCheck));
        // Exactly 500 already meets the requirement, so this is a crossing, as is the later fall
        // to 499. Moves that stay on one side, 100 to 300 or 500 to 900, raise nothing.
        Data.SetGold(new BigNum(500, 0));
        Assert.Equal(2, EventCount(EGameEvent.PlayerRankRedDotCheck));
        Data.SetGold(new BigNum(900, 0));
        Assert.Equal(2, EventCount(EGameEvent.PlayerRankRedDotCheck));
        Data.SetGold(new BigNum(499, 0));
        Assert.Equal(3, EventCount(EGameEvent.PlayerRankRedDotCheck));
    }

    [Fact]
    public void LevelsComeFromTheExperienceAndARiseSignalsTheRedDot()
    {
        Listen(EGameEvent.PlayerRankRedDotCheck);
        Data.TotalLevelExp = 99;
        Assert.Equal(1, Data.Level);
        Assert.Equal(0, EventCount(EGameEvent.PlayerRankRedDotCheck));
        // Level 1's row has a total of 100, so 99 is still level 1 and 100 is level 2 with no
        // experience into the new level.
        Data.TotalLevelExp = 100;
        Assert.Equal(2, Data.Level);
        Assert.Equal(0, Data.LevelExp);
        Assert.Equal(1, EventCount(EGameEvent.PlayerRankRedDotCheck));
        Data.TotalLevelExp = -20;
        Assert.Equal(0, Data.TotalLevelExp);
        // Setting a level writes the experience at which it begins: level 3 starts at level 2's
        // total, 300.
        Data.SetLevel(3);
        Assert.Equal(300, Data.TotalLevelExp);
        // There are only three levels, so 9 is clamped to 3 and the total experience stays at 300.
        Data.SetLevel(9);
        Assert.Equal(3, Data.Level);
        Assert.Equal(300, LastRenew(ERenewType.PlayerLevelExp)!.IntFinal);
        Assert.True(Data.IsReachLevel(0));
        Assert.False(Data.IsReachLevel(4));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(7, 3)]
    public void RanksAreClampedToTheRankTable(int inRank, int inExpected)
    {
        Data.SetRank(inRank);
        Assert.Equal(inExpected, Data.Rank);
        Assert.Equal(inExpected, PrefsHelper.GetInt(PlayerData.KeyRank, 0));
        Assert.Equal(inExpected.ToString(), LastRenew(ERenewType.PlayerRank)!.TextString);
        Assert.Equal(inExpected == 3, Data.IsRankMax);
        // At the top rank there is no next row, so the lookup returns rank 3 itself instead of
        // null.
        Assert.Equal(inExpected == 3 ? 3 : inExpected + 1, Data.GetNextRankData().Rank);
    }

    [Fact]
    public void PlaceIdsAboveTheRanksLimitAreLocked()
    {
        // Place ids start at 1, so 0 counts as locked. Rank 1 allows 3 places and rank 2 allows 5,
        // which is why id 4 opens after the rank change.
        Assert.True(Data.IsVendorPlaceIdLocked(0));
        Assert.False(Data.IsVendorPlaceIdLocked(3));
        Assert.True(Data.IsVendorPlaceIdLocked(4));
        Data.SetRank(2);
        Assert.False(Data.IsVendorPlaceIdLocked(4));
    }

    [Fact]
    public void VipDaysAddToARunningVipTime()
    {
        // Setting replaces the one VIP day the player started with, while adding extends the
        // running time: 2 + 3 = 5, not 6.
        Data.SetVipDays(2);
        Data.AddVipDays(3);
        Assert.Equal(5, Data.GetVipLeftCeilDays());
        Data.SetVipSeconds(-1);
        Assert.False(Data.IsVip);
        Assert.Equal(TimeSpan.Zero, Data.GetVipLeftTime());
        // The VIP time has run out, so the three days count from now and not from the past end
        // time.
        Data.AddVipDays(3);
        Assert.Equal(Now.AddDays(3), Data.VipEndUtcTime);
        Data.AddVipDays(0);
        Assert.Equal(Now.AddDays(3), Data.VipEndUtcTime);
        Assert.Equal("2024/05/04 12:00:00", PrefsHelper.GetString(PlayerData.KeyVipEndUtcTime, ""));
    }

    [Fact]
    public void TheCityCouponCountStopsAtItsDefault()
    {
        // Twelve uses against a default of ten: the stored count stops at 10, which keeps the time
        // left at 0 instead of -2.
        for (var i = 0; i < 12; i++) Data.AddTidewickCouponUsed();
        Assert.Equal(10, PrefsHelper.GetInt(PlayerData.KeyTidewickCouponUsedCount, 0));
        Assert.Equal(0, Data.TidewickCouponLeftTime);
        Data.IsTidewickCouponActive = true;
        Data.ResetTidewickCouponUsedCount();
        Assert.Equal(10, Data.TidewickCouponLeftTime);
        // The reset also clears the active flag. The fallback is true, so only a stored false
        // passes.
        Assert.False(PrefsHelper.GetBool(PlayerData.KeyTidewickCouponActive, true));
    }

    [Fact]
    public void ProfileValuesAreStoredUnderTheirKeys()
    {
        // An empty name is replaced by the default name from the game settings, and that
        // replacement is what gets stored.
        Data.PlayerName = "";
        Assert.Equal("Stallkeeper", PrefsHelper.GetString(PlayerData.KeyPlayerName, ""));
        Data.IconId = 12;
        Assert.Equal(12, PrefsHelper.GetInt(PlayerData.KeyIconId, 0));
        Assert.Equal("2024/05/01", PrefsHelper.GetString(PlayerData.KeyCreateDate, ""));
        // Only 2 days and 23 hours have passed since the noon start, yet the answer is 3 because
        // counting begins at midnight.
        Now = Now.AddDays(3).AddHours(-1);
        Assert.Equal(3, Data.GetCreateDays()); // from the creation date's midnight
        Data.LastBackupUtcTime = Now;
        Assert.Equal("2024/05/04 11:00:00", PrefsHelper.GetString(PlayerData.KeyLastBackupUtcTime, ""));
    }

    [Fact]
    public void ASaveThenALoadOnAnEmptyStoreGiveEveryValueBack()
    {
        Data.SetGold(new BigNum(12.5, 3));
        Data.SetDiamond(4);
        Data.SetFriendCoin(3);
        Data.TotalLevelExp = 350;
        Data.SetRank(2);
        Data.SetAdCoupon(2);
        Data.SetGachaCoin(8);
        Data.CustomerChestCount = 4;
        Data.BindUid = "abc";
        Data.AddTidewickCouponUsed();
        Data.IsTidewickCouponActive = true;
        // The JSON serves as the snapshot for comparison, so every serialised field is covered
        // without being listed.
        var before = JsonUtility.ToJson(Data);

        var copy = JsonUtility.FromJson<PlayerData>(before)!;
        // Emptying the store first means that whatever the load finds must have been written by
        // the copy's Save, not left by the setters above.
        PrefsHelper.RemoveAllKeys();
        copy.Save();
        var loaded = new PlayerData();
        loaded.Load();

        Assert.Equal(before, JsonUtility.ToJson(loaded));
        // Checked apart because the official mark is not among the JSON keys, so the comparison
        // above would miss its loss.
        Assert.True(loaded.IsOfficialVersion);
    }
}
