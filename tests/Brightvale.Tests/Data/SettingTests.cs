/*
 * Pins down how the setting row answers lookups: ad waits, customer labels, visit windows,
 * starting gold and decorations, prices and colours. The expected numbers come from the loaded
 * tables, so a change to that data can fail a case here without any code change. xUnit builds a
 * new instance for each case, so the constructor's load runs before each one. Several tests edit
 * the row in place and do not put it back, relying on that reload.
 */
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Setting;
using Brightvale.Engine.Core;
using Brightvale.Framework.Numbers;
using Brightvale.UI.Widgets;
using Brightvale.Framework.Colors;

namespace Brightvale.Tests.Data;

public class SettingTests : DataTestWorld
{
    private readonly GameSettingTableData _setting;

    /// <summary>
    /// Load has to come first: with no setting row, GameSetting hands out a fallback object, and
    /// the tests would check that instead of the table.
    /// </summary>
    public SettingTests()
    {
        Load();
        _setting = GameDataManager.GameSetting;
    }

    [Theory]
    [InlineData(1, 600)]
    [InlineData(2, 900)]
    [InlineData(3, 900)]
    [InlineData(10, 900)]
    [InlineData(-1, 900)]
    public void AdCoolDownsFallBackTo900Seconds(int inAdType, int inSeconds) => Assert.Equal(inSeconds, _setting.GetAdCdSec(inAdType));

    /// <summary>
    /// A threshold is inclusive: 10 still reads 低 and 11 moves on to 中, just as 20 is still 中.
    /// </summary>
    [Theory]
    [InlineData(5, "低")]
    [InlineData(10, "低")]
    [InlineData(11, "中")]
    [InlineData(20, "中")]
    [InlineData(30, "高")]
    [InlineData(31, "高")] // past the last threshold: the last label
    public void DefenceLabelsAreTheFirstThresholdNotPassed(int inDefense, string inLabel) =>
        Assert.Equal(inLabel, _setting.GetCustomerDefenseLocalize(inDefense));

    [Fact]
    public void SpeedLabelsAndAnEmptyThresholdList()
    {
        Assert.Equal("慢", _setting.GetCustomerMoveSpeedLocalize(1.5f));
        Assert.Equal("快", _setting.GetCustomerMoveSpeedLocalize(3f));
        // With no thresholds, the last index is 0 - 1 = -1, and that number ends up in the text
        // key.
        _setting.ListCustomerMoveSpeed = [];
        Assert.Equal("CustomerMoveSpeed_-1", _setting.GetCustomerMoveSpeedLocalize(1f)); // no text: the key itself
    }

    /// <summary>
    /// Both ends count to the second: 10:59:59 is outside, 11:00:00 and 13:00:00 are inside,
    /// 13:00:01 is outside again. The 18:00 and 20:30 cases match a separate, later window.
    /// </summary>
    [Theory]
    [InlineData(11, 0, 0, true)]
    [InlineData(13, 0, 0, true)] // the end is included
    [InlineData(13, 0, 1, false)]
    [InlineData(13, 1, 0, false)]
    [InlineData(10, 59, 59, false)]
    [InlineData(18, 0, 0, true)]
    [InlineData(20, 30, 0, true)]
    [InlineData(23, 0, 0, false)]
    public void VisitWindowsFollowTheLocalClock(int inHour, int inMinute, int inSecond, bool inVisit)
    {
        SetUtcNow(new DateTime(2026, 3, 4, inHour, inMinute, inSecond, DateTimeKind.Utc));
        Assert.Equal(inVisit, _setting.CustomerVisitParam.IsVisitTime());
    }

    [Fact]
    public void AWindowAcrossMidnightNeverMatches()
    {
        // No hour is both at or after 22 and at or before 2, so even the start hour fails.
        var visit = new SpecialCustomerVisitParam { ListVisitTime = [new VisitTime { StartHour = 22, EndHour = 2 }] };
        foreach (var hour in new[] { 23, 1, 22 })
        {
            SetUtcNow(new DateTime(2026, 3, 4, hour, 0, 0, DateTimeKind.Utc));
            Assert.False(visit.IsVisitTime());
        }
    }

    [Fact]
    public void TheDefaultGoldIsTheFirstGoldEntry()
    {
        Assert.Equal(new BigNum(2000, 0), _setting.GetDefaultGold());
        // Without a gold entry the amount falls back to 50000, not zero; the favourite item count
        // stays at 100.
        _setting.DefaultResources.RemoveAll(r => r.Type == ERewardType.Gold);
        Assert.Equal(new BigNum(50000, 0), _setting.GetDefaultGold());
        Assert.Equal(100, _setting.GetDefaultFavoriteItem());
    }

    [Fact]
    public void TheRenewalPriceIsBuiltOnce()
    {
        var visit = _setting.CustomerVisitParam;
        // This first call builds and keeps the price object, so the 999 written next is not seen
        // and the price stays 30.
        var price = visit.GetRenewCost();
        visit.RenewCostDiamond = 999;
        Assert.Same(price, visit.GetRenewCost());
        Assert.Equal((EPriceType.Diamond, 30), (price.Type, price.Price));
    }

    [Fact]
    public void TheDailyVisitorIsDrawnFromItsCustomerGroup()
    {
        // A roll of exactly 50 still belongs to customer 1 and 50.5 goes to customer 2. With group
        // 7 the draw gives 0, meaning no customer.
        using (new ScriptedDropRandom(50f, 0f)) Assert.Equal(1, _setting.CustomerVisitParam.MakeRandomCustomer());
        using (new ScriptedDropRandom(50.5f, 0f)) Assert.Equal(2, _setting.CustomerVisitParam.MakeRandomCustomer());
        _setting.CustomerVisitParam.CustomerGroupId = 7;
        Assert.Equal(0, _setting.CustomerVisitParam.MakeRandomCustomer());
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 20)]
    [InlineData(2, 40)]
    [InlineData(3, 0)]
    public void GardenPartyValuesGoByRarity(int inRarity, int inValue) => Assert.Equal(inValue, _setting.GardenPartyParam.GetValue(inRarity));

    [Fact]
    public void DefaultDecorationsGoByType()
    {
        Assert.Equal((1, 2, 0), (_setting.GetDefaultDecoration(EDecorationType.Road), _setting.GetDefaultDecoration(EDecorationType.StreetLight),
            _setting.GetDefaultDecoration(EDecorationType.CrossRoad)));
        Assert.Equal(("夜市老闆", "小燈"), (_setting.DefaultPlayerName, _setting.SystemFriendName));
    }

    [Fact]
    public void EnoughColoursAreWrittenRedGreenBlueAlpha()
    {
        // Names and colours pair up by index, so the second name takes the second colour, pure
        // red. The override is shared static state, hence the reset in the finally block.
        ColorSetting.Override(new ColorSetting { ColorNames = ["Other", GameDefine.ColorNotEnough], Colors = [Color.Blue, new Color(1, 0, 0, 1)] });
        try
        {
            Assert.Equal("#FF0000FF", GameDefine.GetEnoughColorString(false));
            Assert.Equal("#3DBE6BFF", GameDefine.GetEnoughColorString(true)); // not in the palette: not its first colour
        }
        finally
        {
            ColorSetting.Override(null);
        }
        Assert.Equal(("", "IconGold"), (GameDefine.GetPriceIcon(EPriceType.Item), GameDefine.GetPriceIcon(EPriceType.Gold)));
    }
}
