/*
 * Checks how festivals and shop offers are judged against the clock. The constructor loads the
 * tables, then each test sets the time with SetUtcNow and reads the periods, which are worked out
 * anew from the current time. A period includes its start and excludes its end. The static
 * GameDataManager.ForceFestivalId takes precedence over the clock, so its value has to be set
 * before the festival is read.
 */
using Brightvale.Data;
using Brightvale.Data.Festival;
using Brightvale.Data.Shop;

namespace Brightvale.Tests.Data;

public class PeriodTests : DataTestWorld
{
    /// <summary>
    /// These must agree with the times of festival 1 in the tables. Prize is the moment the prize
    /// period ends, a week after the festival itself.
    /// </summary>
    private static readonly DateTime Start = new(2026, 1, 1), End = new(2026, 2, 1), Prize = new(2026, 2, 8);

    public PeriodTests() => Load();

    /// <summary>
    /// Looks the row up on each read, so it needs the tables that the constructor loads.
    /// </summary>
    private static FestivalTableData Festival => GameDataManager.Instance!.GetFestivalData(1)!;

    [Theory]
    [InlineData(-1, EFestivalState.OutTime, false, false)]
    [InlineData(0, EFestivalState.Active, true, true)] // at the start
    [InlineData(1, EFestivalState.Prize, false, true)] // exactly at the end
    [InlineData(2, EFestivalState.OutTime, false, false)] // exactly at the prize time
    public void AFestivalRunsFromItsStartAndItsPrizesUntilThePrizeTime(int inMoment, EFestivalState inState, bool inFestival, bool inPrize)
    {
        // The value -1 stands for one second before the start, 0 for the start, 1 for the end and
        // anything else for the prize time. The prize period covers the festival too, so both
        // flags are true at the start.
        SetUtcNow(inMoment switch { -1 => Start.AddSeconds(-1), 0 => Start, 1 => End, _ => Prize });
        Assert.Equal((inState, inFestival, inPrize), (Festival.GetState(), Festival.InFestivalPeriod, Festival.InPrizePeriod));
    }

    [Fact]
    public void APrizeTimeBeforeTheEndLeavesNoPrizePeriod()
    {
        // On 25 January the clock is before the end but past the prize time of the 20th, and the
        // state is OutTime: an early prize time also cuts the festival short. The 10th lies before
        // both and stays Active.
        var festival = new FestivalTableData { StrStartTime = "2026/01/01 00:00:00", StrEndTime = "2026/02/01 00:00:00", StrPrizeTime = "2026/01/20 00:00:00" };
        SetUtcNow(new DateTime(2026, 1, 25));
        Assert.Equal(EFestivalState.OutTime, festival.GetState());
        SetUtcNow(new DateTime(2026, 1, 10));
        Assert.Equal(EFestivalState.Active, festival.GetState());
        Assert.Equal(new DateTime(1970, 1, 1), new FestivalTableData().StartTime);
    }

    [Fact]
    public void AFestivalsTimesFollowItsTextsWhenTheyChangeAfterBeingRead()
    {
        var festival = new FestivalTableData { StrStartTime = "2026/01/01 00:00:00", StrEndTime = "2026/02/01 00:00:00", StrPrizeTime = "2026/02/08 00:00:00" };
        SetUtcNow(new DateTime(2026, 1, 10));
        // This read has to come before the texts change. It gives parsed times a chance to be
        // remembered, so the checks below would catch stale ones.
        Assert.True(festival.InFestivalPeriod);
        festival.StrEndTime = "2026/01/05 00:00:00";
        festival.StrStartTime = "";
        festival.StrPrizeTime = "1767916800000"; // 2026/01/09 as epoch milliseconds
        // The clock still stands at 10 January, past both the new end on the 5th and the new prize
        // time on the 9th.
        Assert.Equal((false, false), (festival.InFestivalPeriod, festival.InPrizePeriod));
        Assert.Equal((new DateTime(1970, 1, 1), new DateTime(2026, 1, 5), new DateTime(2026, 1, 9)),
            (festival.StartTime, festival.EndTime, festival.PrizeTime));
        festival.StrEndTime = null!;
        Assert.Equal(new DateTime(1970, 1, 1), festival.EndTime);
    }

    [Fact]
    public void TheWorkingFestivalFollowsTheOverrideThenTheClock()
    {
        var data = GameDataManager.Instance!;
        SetUtcNow(new DateTime(2026, 1, 10));
        Assert.Equal(1, data.GetWorkingFestival(false)!.Id);
        // With -1 no festival works, although the clock lies inside festival 1. An id without a
        // row, 99, also gives null and does not fall back to the clock.
        GameDataManager.ForceFestivalId = -1;
        Assert.Null(data.GetWorkingFestival(false));
        GameDataManager.ForceFestivalId = 99;
        Assert.Null(data.GetWorkingFestival(false));
        GameDataManager.ForceFestivalId = 1;
        // The clock is now long past the festival, yet the forced id keeps it working, and the
        // row's own state is Active as well.
        SetUtcNow(new DateTime(2027, 1, 1));
        Assert.Equal(1, data.GetWorkingFestival(false)!.Id);
        Assert.Equal(EFestivalState.Active, Festival.GetState());
        // Zero gives the choice back to the clock. 3 February lies between the end and the prize
        // time, so only the call that passes true finds the festival.
        GameDataManager.ForceFestivalId = 0;
        SetUtcNow(new DateTime(2026, 2, 3));
        Assert.Null(data.GetWorkingFestival(false));
        Assert.Equal(1, data.GetWorkingFestival(true)!.Id);
    }

    [Theory]
    [InlineData("2026/03/01 00:00:00", true)] // exactly the start
    [InlineData("2026/02/28 23:59:59", false)]
    [InlineData("2026/03/07 23:59:59", true)]
    [InlineData("2026/03/08 00:00:00", false)] // exactly the end
    public void ARangeRunsFromItsStartUpToItsEnd(string inNow, bool inOffered)
    {
        var product = GameDataManager.Instance!.GetShopProductData(102)!;
        SetUtcNow(DateTime.Parse(inNow, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(inOffered, product.Period.InPeriod);
        // The time left is the end minus now, whether or not the product is offered: one second
        // before the start it is 7 days and 1 second.
        Assert.Equal(new DateTime(2026, 3, 8) - DateTime.Parse(inNow, System.Globalization.CultureInfo.InvariantCulture), product.Period.GetLeftTime());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void AnAccountPeriodCoversItsFirstDays(int inDays, bool inOffered)
    {
        UseDataPlayer(new FakePlayer { CreateDate = new DateTime(2026, 3, 1) });
        // The account dates from midnight and the clock stands at noon. Seven days end at 8 March
        // 00:00, so day 6 has 12 hours left and day 7 is 12 hours past, a negative time left.
        SetUtcNow(new DateTime(2026, 3, 1, 12, 0, 0).AddDays(inDays));
        var period = new ProductPeriodParam { Type = EShopPeriod.CrateAccountDate, PeriodIntParam = 7 };
        Assert.Equal(inOffered, period.InPeriod);
        Assert.Equal(new DateTime(2026, 3, 8) - new DateTime(2026, 3, 1, 12, 0, 0).AddDays(inDays), period.GetLeftTime());
    }

    [Fact]
    public void FestivalPeriodsAndUnknownTypes()
    {
        var prize = GameDataManager.Instance!.GetShopProductData(1207)!.Period; // the festival's own period, not its prize time
        SetUtcNow(new DateTime(2026, 1, 31));
        Assert.True(prize.InPeriod);
        // The two members use different ends: the offer stops with the festival, while the time
        // left runs to the prize time, here 8 days.
        Assert.Equal(Prize - new DateTime(2026, 1, 31), prize.GetLeftTime());
        SetUtcNow(new DateTime(2026, 2, 3));
        Assert.False(prize.InPeriod);
        var unknown = new ProductPeriodParam { Type = (EShopPeriod)42 };
        Assert.False(unknown.InPeriod);
        Assert.Equal(TimeSpan.Zero, unknown.GetLeftTime());
        Assert.True(new ProductPeriodParam { Type = EShopPeriod.OwnVendor }.InPeriod);
    }

    /// <summary>
    /// The id is page × 100 + number, so 12 and 7 give 1207. Numbers have to stay below 100 to keep
    /// the pages apart.
    /// </summary>
    [Theory]
    [InlineData(12, 7, 1207)]
    [InlineData(1, 10, 110)]
    [InlineData(3, 5, 305)]
    public void ProductIdsArePageAndTwoDigits(int inShop, int inId, int inProductId) =>
        Assert.Equal(inProductId, ShopProductData.MakeProductId(inShop, inId));

    [Fact]
    public void APageWithoutSortIdSortsByItsId()
    {
        var data = GameDataManager.Instance!;
        // Page 1 falls back to its id, while page 12 has a sort value of 3, which wins over its
        // id.
        Assert.Equal(1, data.GetShopData(1)!.SortIndex);
        Assert.Equal(3, data.GetShopData(12)!.SortIndex);
    }
}
