/*
 * Checks the player record as a whole: the first payment of starting resources, saving and
 * loading, JSON copies, rewards, price checks, date resets and the service that keeps the running
 * player. StartPlayer gives the running player, while a record made with new and loaded by
 * LoadLocal shows what a later start would read from the same store. Changes reach the preferences
 * in memory first and the disk only on a flush, so tests about flushing compare OnDisk with the
 * live value. Several tests move Now or the frame clock by hand to make a period end.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Talk;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Prefs;
using Brightvale.Player;
using Brightvale.Player.Hooks;
using PlayerRecord = Brightvale.Player.Player;

namespace Brightvale.Tests.Player;

public class PlayerRecordTests : PlayerTestWorld
{
    [Fact]
    public void AFreshPlayerIsPaidItsStartingResourcesOnce()
    {
        var player = StartPlayer();

        Assert.Equal(new BigNum(1000, 0), player.Data.Gold);
        Assert.Equal(5, player.Data.Diamond);
        var vendor = player.Vendors.GetInfo(1)!;
        Assert.True(vendor.Owned);
        // The place comes from ExtraIntData of the vendor reward in the settings, so the vendor is
        // not only owned but also put on place 3.
        Assert.Equal(3, vendor.PlaceId);
        Assert.Equal(4, player.Tokens.GetToken(1));
        Assert.True(player.Decorations.GetInfo(2)!.Owned);
        Assert.True(player.Data.IsVip);
        Assert.Equal(1, player.Items.GetInfo(101)!.Amount);
        Assert.True(player.Data.DefaultResourcesReceived);
        // The starting gold is a gift and is not counted as gold earned, which would otherwise
        // advance missions on a new save.
        Assert.Equal(0, player.MissionRecords.GetRecord(EMissionType.CountGoldGet, 0, 0).BigNumTotal.NumPart);

        // A second load of the same store pays nothing more.
        var again = new PlayerRecord();
        // The received flag was stored with the first payment, so this record reads the balances
        // back. Paying again would give 2000 gold, 8 tokens and 10 diamonds.
        again.LoadLocal();
        Assert.Equal(new BigNum(1000, 0), again.Data.Gold);
        Assert.Equal(4, again.Tokens.GetToken(1));
        Assert.Equal(5, again.Data.Diamond);
    }

    [Fact]
    public void StartingTokensAndDecorationsPaidBeforeTheRunningPlayerLoadsAreKept()
    {
        // The tables have to be loaded before any record, because the starting resources are read
        // from the settings table.
        LoadTables();
        _ = PlayerManager.Instance; // the running player exists but is not loaded yet

        // The sign-in check loads a temporary record of its own first; it is the one that is paid.
        var early = new PlayerRecord();
        // This load pays the resources and sets the received flag, so the running player will not
        // be paid itself and depends on what was stored here.
        early.LoadLocal();

        var running = StartPlayer();
        // Four shows that the tokens were neither lost, which would give 0, nor paid twice, which
        // would give 8.
        Assert.Equal(4, running.Tokens.GetToken(1));
        Assert.True(running.Decorations.GetInfo(2)!.Owned);
        Assert.True(running.Data.IsVip);
    }

    [Fact]
    public void SaveAndReloadGiveBackTheSamePlayer()
    {
        var player = StartPlayer();
        player.Data.AddGold(new BigNum(123.456, 2), true);
        player.Data.AddDiamond(7);
        player.Data.SetRank(2);
        player.Data.TotalLevelExp = 150;
        player.Customers.AddCustomer(11, 2);
        player.Items.ItemAdd(102, 4);
        player.MissionRecords.AddRecord(EMissionType.CountAssignVendorLevelUp, 2, 0, 3);
        player.Tutorials.SetProgress(ETutorialFlag.Gacha, 2);
        player.SaveLocal();

        var reloaded = new PlayerRecord();
        reloaded.LoadLocal();

        // Comparing the full JSON covers all serialised sections at once, including those this
        // test did not change.
        Assert.Equal(JsonUtility.ToJson(player), JsonUtility.ToJson(reloaded));
        Assert.True(reloaded.Data.IsOfficialVersion);
    }

    [Fact]
    public void TheWholePlayerJsonRoundTripsAndToleratesUnknownAndMissingKeys()
    {
        var player = StartPlayer();
        // One third has no exact binary form, so its mantissa uses the full precision of a double
        // and shows any rounding in the text.
        player.Data.AddGold(new BigNum(1.0 / 3.0, 4), false);
        player.Customers.AddFriendlyExp(11, 0);
        player.Customers.AddCustomer(12, 1);
        player.Shop.Infos[0].BoughtCount = 1;

        var json = JsonUtility.ToJson(player.Clone());
        var read = JsonUtility.FromJson<PlayerRecord>(json)!;
        // Reading JSON restores only the values. LinkClass then sets the references between the
        // record and its parts, such as the owner checked further down.
        read.LinkClass();
        Assert.Equal(json, JsonUtility.ToJson(read));
        Assert.Equal(player.Data.Gold.NumPart, read.Data.Gold.NumPart); // the double mantissa bit for bit
        Assert.StartsWith("{\"Data\":{\"_gold\":", json);

        // Tries three departures at once: a key no field matches, sections that are absent, and a
        // section present but empty. The first is ignored and the others keep the defaults of a
        // new object, such as 10 for the coupon count.
        var odd = JsonUtility.FromJson<PlayerRecord>("{\"Extra\":5,\"Data\":{\"_diamond\":9},\"Vendors\":{}}")!;
        odd.LinkClass();
        Assert.Equal(9, odd.Data.Diamond);
        Assert.Equal(10, odd.Data.TidewickCouponDefaultCount);
        Assert.Empty(odd.Vendors.Infos);
        Assert.Same(odd, odd.Data.OwnerPlayer);
        // An empty list is still written as an empty array, so the key stays in the save.
        Assert.Contains("\"Vendors\":{\"Infos\":[]}", JsonUtility.ToJson(new PlayerRecord()));
    }

    [Fact]
    public void ARestoredCopyIsWrittenWithSaveLocal()
    {
        var player = StartPlayer();
        player.Data.AddDiamond(40);
        var copy = JsonUtility.FromJson<PlayerRecord>(JsonUtility.ToJson(player))!;

        // With the store emptied, the 45 diamonds (5 at the start plus 40) can only come from what
        // SaveLocal writes. It has to store every section, as nothing here was set through the
        // copy's own setters.
        PrefsHelper.RemoveAllKeys();
        copy.SaveLocal();

        Assert.Equal(45, OnDisk().GetInt(PlayerData.KeyDiamond, 0));
        var next = new PlayerRecord();
        next.LoadLocal();
        Assert.Equal(45, next.Data.Diamond);
        Assert.True(next.Vendors.GetInfo(1)!.Owned);
    }

    [Fact]
    public void ReceivingRewardsFlushesAndSkipsChestsAndEmptyCounts()
    {
        var player = StartPlayer();
        // Moving the next save time out of reach leaves explicit flushes as the only way to disk,
        // so the file still shows 5 after the add.
        PrefsHelper.NextSaveTime = float.MaxValue; // no throttled flush from here on
        player.Data.AddDiamond(1);
        Assert.Equal(5, OnDisk().GetInt(PlayerData.KeyDiamond, -1));

        // An empty list pays nothing, but the call still flushes the earlier change.
        player.ReceiveReward([], true);
        Assert.Equal(6, OnDisk().GetInt(PlayerData.KeyDiamond, -1));

        // Nothing in this list may pay: a chest is skipped, counts of 0 and -3 are skipped rather
        // than subtracted, and 999 is not in the item table.
        player.ReceiveReward([PlayerTables.Reward(ERewardType.Chest, 1, 1), PlayerTables.Reward(ERewardType.Diamond, 0, 0),
            PlayerTables.Reward(ERewardType.Diamond, 0, -3), PlayerTables.Reward(ERewardType.Item, 999, 2)], true);
        Assert.Equal(6, player.Data.Diamond);
        Assert.Equal(new BigNum(1000, 0), player.Data.Gold);
    }

    /// <summary>
    /// Rows sit on both sides of each balance: 1000 gold is enough and 1001 is not. A zero gold or
    /// diamond price is refused rather than treated as free, and types the check does not handle
    /// are refused too.
    /// </summary>
    [Theory]
    [InlineData(EPriceType.Gold, 0, 0, false)]
    [InlineData(EPriceType.Gold, 0, 1000, true)]
    [InlineData(EPriceType.Gold, 0, 1001, false)]
    [InlineData(EPriceType.Diamond, 5, 0, true)]
    [InlineData(EPriceType.Diamond, 6, 0, false)]
    [InlineData(EPriceType.Diamond, 0, 0, false)]
    [InlineData(EPriceType.Item, 1, 0, true)]
    [InlineData(EPriceType.Token, 4, 0, true)]
    [InlineData(EPriceType.Token, 5, 0, false)]
    [InlineData(EPriceType.WatchAd, 0, 0, true)]
    [InlineData(EPriceType.None, 1, 0, false)]
    [InlineData((EPriceType)4, 1, 0, false)]
    public void ThePriceCheckFollowsEachPriceType(EPriceType inType, int inPrice, double inGold, bool inExpected)
    {
        var player = StartPlayer();
        // The extra id picks which item or token is meant: item 101 or token 1, both held by a new
        // player. The other price types ignore it.
        var price = new PriceData { Type = inType, Price = inPrice, BigNumPrice = new BigNum(inGold, 0), ExtraId = inType == EPriceType.Item ? 101 : 1 };
        Assert.Equal(inExpected, player.IsPriceEnough(price));
        Assert.False(player.IsPriceEnough(null));
    }

    [Fact]
    public void AWatchAdPriceWaitsForItsCoolDown()
    {
        var player = StartPlayer();
        var price = new PriceData { Type = EPriceType.WatchAd, AdType = EAdType.BossStageCd };
        player.AdInfos.SetCd(EAdType.BossStageCd);
        Assert.False(player.IsPriceEnough(price));
        // The longest cool-down in the settings is 600 seconds, so 601 is past its end whichever
        // entry applies.
        Now = Now.AddSeconds(601);
        Assert.True(player.IsPriceEnough(price));
    }

    [Fact]
    public void TheDateCheckRunsTheMissionResetBeforeTheDailyReset()
    {
        var player = StartPlayer();
        // A new save has no daily reset date yet: the first check resets the day's counters only.
        Assert.True(player.CheckDateChanged(false, out var firstMission, out var firstDaily));
        Assert.False(firstMission);
        Assert.True(firstDaily);
        // The first check stored today's date, so asking again on the same day reports nothing.
        Assert.False(player.CheckDateChanged(true, out var noMission, out var noDaily));
        Assert.False(noMission || noDaily);

        Now = Utc("2024/05/06 00:00:01"); // a Monday: both periods over
        Assert.True(player.CheckDateChanged(true, out var mission, out var daily));
        Assert.True(mission && daily);
        // The order matters as much as the content: both mission messages come before the daily
        // ones. Only this last check adds dialogs, since the first passed false and the second
        // found no change.
        Assert.Equal(["Msg_DailyMissionReset", "Msg_WeeklyMissionReset", "Msg_DailyDateChanged", "重置每日"], Dialogs.Select(d => d.Key));
        // The sign-in day counted by the daily reset lands in the new day's counter.
        Assert.Equal(1, player.MissionRecords.GetRecord(EMissionType.CountSignInDays, 0, 0).Daily);
    }

    [Fact]
    public void TheServiceLoadsOnceCountsMinutesAndFlushesWhenPaused()
    {
        var player = StartPlayer();
        var manager = PlayerManager.Instance!;
        var loadedAt = manager.LastPlayUtcTime;
        // A repeated call must not load again, which would replace the player object others
        // already hold.
        manager.Initial();
        Assert.Same(player, PlayerManager.Player);

        // The wall clock jumps a full minute here, yet no minute is counted until enough frames
        // have run.
        Now = Now.AddMinutes(1);
        Clock.Step = 0.25;
        // 200 frames of 0.25 seconds are 50 seconds, short of a minute. The next 50 frames bring
        // it to 62.5, and one minute is counted.
        Frames(200);
        Assert.Equal(0, player.MissionRecords.GetRecord(EMissionType.CountPlayMinutes, 0, 0).Total);
        Frames(50);
        Assert.Equal(1, player.MissionRecords.GetRecord(EMissionType.CountPlayMinutes, 0, 0).Total);
        Assert.True(manager.LastPlayUtcTime > loadedAt);

        PrefsHelper.NextSaveTime = float.MaxValue;
        player.Data.AddDiamond(3);
        Assert.NotEqual(8, OnDisk().GetInt(PlayerData.KeyDiamond, 0));
        // Resuming is not pausing: the message with false must leave the 8 diamonds (5 + 3)
        // unflushed.
        World.SendApplicationPause(false);
        Assert.NotEqual(8, OnDisk().GetInt(PlayerData.KeyDiamond, 0));
        ((NullBackend)World.Backend).IsMinimized = true; // the window is minimised: the engine pauses the application
        Frames(1);
        Assert.Equal(8, OnDisk().GetInt(PlayerData.KeyDiamond, 0));
        Assert.Contains(LogLines.Lines, l => l.Line.Contains("OnApplication Pause(PlayerManager):True", StringComparison.Ordinal));
    }

    [Fact]
    public void AStoreThisGameLoadedIsMarkedOfficialSoALocalPlayerIsNeverWiped()
    {
        LoadTables();
        var check = new PlayerRecord();
        // Loading a record by itself does not set the mark. Only starting the running player,
        // below, writes it to the store.
        check.LoadLocal();
        Assert.False(check.Data.IsOfficialVersion); // an unmarked store: the sign-in check may wipe it, once

        StartPlayer();
        Assert.True(PrefsHelper.GetBool(PlayerData.KeyIsOfficialVersion, false));

        var nextStart = new PlayerRecord();
        nextStart.LoadLocal();
        Assert.True(nextStart.Data.IsOfficialVersion);
    }

    [Fact]
    public void ConditionTargetsAreThePlayerAndItsRecords()
    {
        var player = StartPlayer();
        Assert.Same(player.Data, player.GetPlayerDataInfo(EGameDatas.PlayerRank, 0));
        // Vendors and customers resolve to their own records by id, while the player rank resolves
        // to the player data and ignores the id.
        Assert.Equal(1, player.GetPlayerDataInfo(EGameDatas.Vendor, 1)!.GetLevel());
        Assert.True(player.GetPlayerDataInfo(EGameDatas.Vendor, 1)!.GetUnlocked());
        Assert.Same(player.Customers.GetInfo(11), player.GetPlayerDataInfo(EGameDatas.Customer, 11));
        // Items cannot be condition targets, so even an owned item gives null.
        Assert.Null(player.GetPlayerDataInfo(EGameDatas.Item, 101));
        Assert.Equal(5, player.MaxFriends);
        Assert.False(player.IsDataBound);
        player.Data.BindUid = "uid-1";
        Assert.True(player.IsDataBound);
    }
}
