using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Framework.Numbers;
using Brightvale.Player;
using Brightvale.Data.Setting;
using Brightvale.Player.Hooks;
using Brightvale.Player.Offline;

namespace Brightvale.Tests.Player;

public class OfflineIncomeTests : PlayerTestWorld
{
    private readonly Brightvale.Player.Player _player;
    private readonly DateTime _left = Utc("2024/05/01 12:00:00");

    public OfflineIncomeTests()
    {
        // Vendor 1 stands on slot 3; a 2-second turn and 20 gold a serving make it 300 a minute offline.
        Tables.Setting.MarketParam = new MarketParam { BaseVendorTurnSec = 2f, MinVendorTurnSec = 1f };
        Tables.Vendors[0].AttackParam = 3.7f;
        // the game was closed 40 minutes before this start
        Brightvale.Framework.Prefs.PrefsHelper.SetString("LastPlayUtcTime", Now.AddMinutes(-40).ToString("yyyy/MM/dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
        _player = StartPlayer();
    }

    [Theory]
    [InlineData(0, 9, 59, 0)]
    [InlineData(0, 10, 59, 0)]
    [InlineData(0, 11, 0, 1)]
    [InlineData(0, 490, 0, 480)]
    [InlineData(72, 0, 0, 480)]
    public void TheFirstTenMinutesAreFreeAndEightHoursTheMost(int inHours, int inMinutes, int inSeconds, int inIncomeMinutes)
    {
        var data = new OfflineIncomeData(_left, _left.AddHours(inHours).AddMinutes(inMinutes).AddSeconds(inSeconds));
        Assert.Equal(inIncomeMinutes, data.IncomeMinutes);
        Assert.Equal(new BigNum(300.0 * inIncomeMinutes, 0), data.Income);
        Assert.Equal(inIncomeMinutes > 0, data.HasIncome);
    }

    [Fact]
    public void TheWorkedExample()
    {
        _player.Customers.RefreshInviteBuff();
        var data = new OfflineIncomeData(_left, _left.AddHours(2).AddMinutes(5).AddSeconds(40));
        Assert.Equal(115, data.PassedMinutes);
        Assert.Equal(115, data.IncomeMinutes);
        Assert.Equal(new BigNum(300, 0), data.TotalIncomePerMinutes);
        Assert.Equal(new BigNum(34500, 0), data.Income);
        Assert.Equal(6, data.OfflineChestCount); // (115 / 30) × 2
    }

    [Fact]
    public void AnEndGameRateBeyondAnIntIsPaidInFull()
    {
        // Two placed vendors of about 1.2 billion a minute each, raised by half by the customers.
        foreach (var id in new[] { 1, 2 }) GameDataManager.Instance!.GetVendorData(id)!.AttackParam = 1.5e7f;
        var second = _player.Vendors.GetInfo(2)!;
        second.AddCount(1, true);
        _player.Vendors.SetPlaceVendor(second, 1);
        _player.Customers.TotalInviteBuffRate = 0.5f;
        long basic = 0;
        foreach (var info in _player.Vendors.GetPlacedList()) basic += info.GetValues().BasicOfflineRevenuePerMin;
        Assert.True(basic > int.MaxValue, basic.ToString());

        var data = new OfflineIncomeData(_left, _left.AddDays(1));
        var perMinute = MathF.Floor(1.5f * basic);
        Near(perMinute, data.TotalIncomePerMinutes);
        Near(perMinute * 480.0, data.Income);
        Near(basic, _player.Vendors.GetTotalBasicOfflineIncomePerMin());
        Near(basic, _player.Vendors.GetTotalBasicOfflineIncomePerMin([1, 2]));
        // the offline-minutes reward is priced at the same rate
        var reward = new RewardData { Type = ERewardType.OfflineIncomeMinutes, Count = 60 };
        reward.RefreshOfflineIncome();
        Near(perMinute * 60.0, reward.Gold);
    }

    // a big number's mantissa may differ from the plain product in its last bits
    private static void Near(double inExpected, BigNum inActual) => Assert.Equal(inExpected, inActual.ToDouble(), inExpected * 1e-12);

    [Theory]
    [InlineData(29 + 10, 1, 0)]
    [InlineData(60 + 10, 2, 6)]
    public void ChestsFollowTheStepAndTheRank(int inMinutesAway, int inRank, int inChests)
    {
        _player.Data.SetRank(inRank);
        Assert.Equal(inChests, new OfflineIncomeData(_left, _left.AddMinutes(inMinutesAway)).OfflineChestCount);
    }

    [Fact]
    public void NoPlacedVendorMeansNoIncomeAndNoChests()
    {
        _player.Vendors.GetInfo(1)!.ResetPlaced();
        var data = new OfflineIncomeData(_left, _left.AddDays(3));
        Assert.False(data.HasIncome);
        Assert.Equal(480 / 30 * 2, data.OfflineChestCount); // computed, but nothing pays chests without income
        Assert.Equal(0, new OfflineIncomeData(_left, _left.AddMinutes(-30)).IncomeMinutes); // the clock went back
    }

    /// <summary>The panel hook answers like the real panel: open, paid later through the close callback.</summary>
    private List<(OfflineIncomeData Data, Action Close)> OfferedPanels()
    {
        var offered = new List<(OfflineIncomeData, Action)>();
        Fakes.PlayerScreens.OfflineIncomePanel = (data, onClose) =>
        {
            offered.Add((data, onClose));
            return true;
        };
        return offered;
    }

    [Fact]
    public void TheRunsFirstCheckPaysTheTimeAwayBeforeStartUpHoweverLateItRuns()
    {
        var manager = OfflineIncomeManager.Instance!;
        var offered = OfferedPanels();
        // the last play time is renewed from start-up on, whatever holds the opening
        Assert.True(manager.AutoRenewOnlineTime);
        Assert.Equal(Now, _player.Data.LastPlayUtcTime);

        Now = Now.AddMinutes(25); // a tutorial, a panel closed by its X...
        OfflineIncomeData? reported = null;
        manager.CheckOfflineIncome(d => reported = d);
        Assert.Equal(30, offered.Single().Data.IncomeMinutes); // the 40 minutes away, never the 25 played
        Assert.False(manager.AutoRenewOnlineTime);
        Assert.Null(reported);

        offered[0].Close();
        Assert.True(manager.AutoRenewOnlineTime);
        Assert.Same(offered[0].Data, reported);

        // later checks measure from the last renewal: nothing was away
        _player.Data.LastPlayUtcTime = Now.AddMinutes(-9);
        reported = null;
        manager.CheckOfflineIncome(d => reported = d);
        Assert.False(reported!.HasIncome);
        Assert.Single(offered);
    }

    [Fact]
    public void PausingStopsTheRenewalAndResumingOffersThatAbsenceOnItsOwn()
    {
        var manager = OfflineIncomeManager.Instance!;
        var offered = OfferedPanels();
        World.SendApplicationPause(true);
        Assert.False(manager.AutoRenewOnlineTime);
        var stored = _player.Data.LastPlayUtcTime;
        Now = Now.AddHours(2);
        Frames(3);
        Assert.Equal(stored, _player.Data.LastPlayUtcTime);
        World.SendApplicationPause(false);
        Assert.Equal(110, offered.Single().Data.IncomeMinutes); // the two hours in the background

        // the run's first check, asked while that notice is up, waits for it and still pays the time before start-up
        manager.CheckOfflineIncome(null);
        Assert.Single(offered);
        offered[0].Close();
        Assert.Equal(2, offered.Count);
        Assert.Equal(30, offered[1].Data.IncomeMinutes);
    }
}
