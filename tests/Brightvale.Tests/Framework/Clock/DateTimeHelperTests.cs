/*
 * Checks the game clock and its text conversions against a device clock the tests control. The
 * constructor feeds that clock to SystemClock and fixes the local zone at UTC+8, so results do not
 * depend on the machine. Server time is held as an offset from the device clock: UtcNow adds the
 * offset, and Now adds the zone on top. The remaining tests cover parsing of stored texts,
 * calendar steps and the duration formats, several of which read the same clock.
 */
using Brightvale.Engine.Core;
using Brightvale.Framework.Clock;

namespace Brightvale.Tests.Framework.Clock;

public class DateTimeHelperTests : FrameworkTestWorld
{
    /// <summary>
    /// A custom zone has a constant offset and no daylight saving rules, so local time is UTC plus
    /// eight hours on any date.
    /// </summary>
    private static readonly TimeZoneInfo Taipei = TimeZoneInfo.CreateCustomTimeZone("Test+8", TimeSpan.FromHours(8), "Test+8", "Test+8");
    private DateTime _deviceUtc = new(2024, 3, 5, 7, 8, 9, DateTimeKind.Utc);

    public DateTimeHelperTests()
    {
        // The lambda reads the field on each call, so a test moves the clock simply by assigning
        // _deviceUtc.
        SystemClock.SetOverride(() => _deviceUtc);
        DateTimeHelper.TimeZone = Taipei;
    }

    /// <summary>
    /// The result has an unspecified kind, but DateTime equality compares ticks alone, so it can be
    /// matched against UTC and local values alike. The flip side is that a wrong Kind would go
    /// unnoticed here.
    /// </summary>
    private static DateTime D(string text) => DateTime.ParseExact(text, "yyyy/MM/dd HH:mm:ss", null);

    [Fact]
    public void TheServerOffsetShiftsBothViews()
    {
        Assert.Equal(TimeSpan.Zero, DateTimeHelper.ServerDiff);
        Assert.Equal(D("2024/03/05 07:08:09"), DateTimeHelper.UtcNow);
        Assert.Equal(D("2024/03/05 15:08:09"), DateTimeHelper.Now);

        // Setting 09:08:09 against a device at 07:08:09 fixes the offset at two hours. Ten minutes
        // later UtcNow is 07:18:09 + 2 h = 09:18:09, and Now is eight hours more, 17:18:09.
        DateTimeHelper.ServerUtcTime = _deviceUtc.AddHours(2);
        Assert.Equal(TimeSpan.FromHours(2), DateTimeHelper.ServerDiff);
        _deviceUtc = _deviceUtc.AddMinutes(10);
        Assert.Equal(D("2024/03/05 09:18:09"), DateTimeHelper.UtcNow);
        Assert.Equal(D("2024/03/05 17:18:09"), DateTimeHelper.Now);
        Assert.Equal(D("2024/03/05 09:08:09"), DateTimeHelper.ServerUtcTime); // stored, not advancing
        Assert.Equal(TimeSpan.FromHours(8), DateTimeHelper.TimeZoneAdjust);
    }

    [Fact]
    public void TheNextDayFollowsTheServersDate()
    {
        _deviceUtc = new DateTime(2024, 3, 5, 23, 0, 0, DateTimeKind.Utc);
        Assert.Equal(D("2024/03/06 00:00:00"), DateTimeHelper.GetUtcNextDate());
        // 23:00 plus two hours is 01:00 on 6 March by the server, so the next date is the 7th
        // although the device is still on the 5th.
        DateTimeHelper.ServerUtcTime = _deviceUtc.AddHours(2);
        Assert.Equal(D("2024/03/07 00:00:00"), DateTimeHelper.GetUtcNextDate());
    }

    /// <summary>
    /// The result is midnight of the first Monday after the current date, so a Monday never returns
    /// itself, even at exactly 00:00:00.
    /// </summary>
    [Theory]
    [InlineData("2024/03/03 12:00:00", "2024/03/04 00:00:00")] // Sunday: the next day
    [InlineData("2024/03/04 00:00:00", "2024/03/11 00:00:00")] // Monday: a week on
    [InlineData("2024/03/09 23:59:59", "2024/03/11 00:00:00")] // Saturday: two days on
    [InlineData("2024/03/06 08:00:00", "2024/03/11 00:00:00")] // Wednesday
    public void TheNextWeekStartsOnMonday(string now, string expected)
    {
        _deviceUtc = DateTime.SpecifyKind(D(now), DateTimeKind.Utc);
        Assert.Equal(D(expected), DateTimeHelper.GetUtcNextWeekStartDate());
    }

    [Fact]
    public void TextsOfNowUseTheFixedFormats()
    {
        Assert.Equal("2024/03/05", DateTimeHelper.GetUtcDate());
        Assert.Equal("07:08", DateTimeHelper.GetUtcTime());
        Assert.Equal("2024/03/05 07:08:09", DateTimeHelper.GetUtcDateTime());
        Assert.Equal("2024/03/05", DateTimeHelper.GetCurrentDate());
        Assert.Equal("15:08", DateTimeHelper.GetCurrentTime());
        Assert.Equal("2024/03/05 15:08:09", DateTimeHelper.GetCurrentDateTime());
        Assert.Equal(DayOfWeek.Tuesday, DateTimeHelper.TodayOfWeek);
    }

    /// <summary>
    /// A text made of digits, with an optional minus sign, is read as epoch milliseconds, so -1000
    /// is one second before 1970. Other texts are tried as dates, and unreadable or out-of-range
    /// ones such as month 13 fall back to the epoch instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("", "1970/01/01 00:00:00")]
    [InlineData(null, "1970/01/01 00:00:00")]
    [InlineData("not a date", "1970/01/01 00:00:00")]
    [InlineData("2024/13/45 99:00:00", "1970/01/01 00:00:00")]
    [InlineData("2024/03/05 07:08:09", "2024/03/05 07:08:09")]
    [InlineData("2024/03/05 07:08", "2024/03/05 07:08:00")]
    [InlineData("2024/03/05", "2024/03/05 00:00:00")]
    [InlineData("2024-03-05T07:08:09", "2024/03/05 07:08:09")]
    [InlineData("1709622489000", "2024/03/05 07:08:09")] // epoch milliseconds stay UTC
    [InlineData("0", "1970/01/01 00:00:00")]
    [InlineData("-1000", "1969/12/31 23:59:59")]
    public void StoredTextsReadAsWritten(string? text, string expected) => Assert.Equal(D(expected), DateTimeHelper.GetDateTime(text));

    [Fact]
    public void EpochMillisecondsCompareWithUtc()
    {
        // A time stored as digits (a server's reply) is the same moment as the game's UTC clock.
        var stored = DateTimeHelper.DateTimeToMs(DateTimeHelper.UtcNow).ToString();
        // The round trip is exact because the test clock holds whole seconds; milliseconds would
        // drop any finer ticks.
        Assert.Equal(DateTimeHelper.UtcNow, DateTimeHelper.GetDateTime(stored));
        DateTimeHelper.SetServerUtcTime(DateTimeHelper.DateTimeToMs(_deviceUtc.AddMinutes(5)).ToString());
        Assert.Equal(TimeSpan.FromMinutes(5), DateTimeHelper.ServerDiff);
    }

    [Fact]
    public void MillisecondsConvertToLocalTime()
    {
        // MsToDateTime adds the zone, 07:08:09 + 8 h = 15:08:09, whereas GetDateTime leaves the
        // same digits in UTC.
        Assert.Equal(D("2024/03/05 15:08:09"), DateTimeHelper.MsToDateTime(1709622489000));
        Assert.Equal(D("2024/03/05 15:08:09"), DateTimeHelper.MsToDateTime("1709622489000"));
        // Failures give the bare epoch without the eight-hour shift. long.MaxValue milliseconds
        // lies far beyond what DateTime can hold, so it takes the same path as unreadable text.
        Assert.Equal(D("1970/01/01 00:00:00"), DateTimeHelper.MsToDateTime("12x"));
        Assert.Equal(D("1970/01/01 00:00:00"), DateTimeHelper.MsToDateTime(long.MaxValue));
        Assert.Equal(1709622489000, DateTimeHelper.DateTimeToMs(D("2024/03/05 07:08:09")));
        Assert.Equal(D("2024/03/05 15:08:09"), DateTimeHelper.UtcToLocalTime(D("2024/03/05 07:08:09")));
        Assert.Equal(D("2024/03/05 07:08:09"), DateTimeHelper.LocalToUtcTime(D("2024/03/05 15:08:09")));
        Assert.Equal(D("2024/03/05 00:00:00"), DateTimeHelper.GetDate("2024/03/05 07:08:09"));
        // Unlike GetDateTime, TimeStringToDate does not accept epoch digits and falls back to the
        // epoch for them.
        Assert.Equal(D("1970/01/01 00:00:00"), DateTimeHelper.TimeStringToDate("1709622489000"));
        Assert.Equal(D("2024/03/05 07:08:00"), DateTimeHelper.TimeStringToDate("2024/03/05 07:08"));
    }

    [Fact]
    public void ServerTimeTexts()
    {
        // The reply is one hour ahead of the device's 07:08:09, which gives the offset that the
        // garbled reply below must leave in place.
        DateTimeHelper.SetServerUtcTime("2024/03/05 08:08:09");
        Assert.Equal(TimeSpan.FromHours(1), DateTimeHelper.ServerDiff);
        DateTimeHelper.SetServerUtcTime("garbled");
        Assert.Equal(TimeSpan.FromHours(1), DateTimeHelper.ServerDiff); // an unreadable reply keeps the clock
        DateTimeHelper.SetServerUtcTime("");
        Assert.Equal(TimeSpan.Zero, DateTimeHelper.ServerDiff);
        Assert.True(LogLines.Contains("Set server time is null or empty"));
    }

    [Fact]
    public void CalendarSteps()
    {
        // Now is Tuesday 2024/03/05 15:08:09 local.
        var tuesdayLater = D("2024/03/05 20:00:00");
        var tuesdayEarlier = D("2024/03/05 10:00:00");
        // A matching weekday is returned unchanged while its time is still ahead of Now: 20:00 is
        // after 15:08:09. At 10:00 the moment has passed, so the result moves on seven days to the
        // 12th. Other weekdays step forward, Friday by three days, with the time of day kept.
        Assert.Equal(tuesdayLater, DateTimeHelper.GetNextDayOfWeek(tuesdayLater, DayOfWeek.Tuesday));
        Assert.Equal(D("2024/03/12 10:00:00"), DateTimeHelper.GetNextDayOfWeek(tuesdayEarlier, DayOfWeek.Tuesday));
        Assert.Equal(D("2024/03/08 10:00:00"), DateTimeHelper.GetNextDayOfWeek(tuesdayEarlier, DayOfWeek.Friday));
        Assert.Equal(D("2024/03/10 10:00:00"), DateTimeHelper.GetNextDayOfWeek(tuesdayEarlier, DayOfWeek.Sunday));
        Assert.Equal(D("2024/04/01 10:00:00"), DateTimeHelper.GetNextMonthDayOne(tuesdayEarlier));
        // The first of a month that is still ahead of Now is returned as it stands; 1 March has
        // passed, so it moves to 1 April. December rolls over into the next year.
        Assert.Equal(D("2024/04/01 10:00:00"), DateTimeHelper.GetNextMonthDayOne(D("2024/04/01 10:00:00")));
        Assert.Equal(D("2024/04/01 10:00:00"), DateTimeHelper.GetNextMonthDayOne(D("2024/03/01 10:00:00")));
        Assert.Equal(D("2025/01/01 06:00:00"), DateTimeHelper.GetNextMonthDayOne(D("2024/12/31 06:00:00")));
    }

    /// <summary>
    /// The largest unit never wraps: 3600 seconds is 60:00 in minutes, and 360000 is 100:00:00
    /// rather than four days and four hours. The short form shows at most two units, so seconds
    /// disappear from one hour upwards.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00", "00:00", "")]
    [InlineData(-1, "", "", "")]
    [InlineData(59, "00:00:59", "00:59", "59s")]
    [InlineData(60, "00:01:00", "01:00", "01m00s")]
    [InlineData(3599, "00:59:59", "59:59", "59m59s")]
    [InlineData(3600, "01:00:00", "60:00", "01h00m")]
    [InlineData(360000, "100:00:00", "6000:00", "100h00m")]
    public void DurationTexts(long seconds, string time, string minutes, string shortText)
    {
        Assert.Equal(time, DateTimeHelper.SecondsToTimeString(seconds));
        Assert.Equal(minutes, DateTimeHelper.SecondsToMinuteString(seconds));
        Assert.Equal(shortText, DateTimeHelper.SecondsToTimeStringShort(seconds));
    }

    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1, one of each unit. Leading zero units are dropped, but inner
    /// ones stay, as in 1d0h5m3s. With hide set, days and hours stand alone (5 h 5 min gives 5h),
    /// while minutes keep their seconds unless those are zero.
    /// </summary>
    [Theory]
    [InlineData(90061, false, false, "01:01:01:01")]
    [InlineData(90061, true, false, "1d1h1m1s")]
    [InlineData(90061, true, true, "1d")]
    [InlineData(90061, false, true, "1d")]
    [InlineData(86703, true, false, "1d0h5m3s")]
    [InlineData(3, true, false, "3s")]
    [InlineData(3723, false, false, "01:02:03")]
    [InlineData(123, false, false, "02:03")]
    [InlineData(18000 + 300, true, true, "5h")]
    [InlineData(330, true, true, "5m30s")]
    [InlineData(300, true, true, "5m")]
    [InlineData(30, true, true, "30s")]
    [InlineData(330, false, true, "05:30")]
    [InlineData(0, false, false, "")]
    public void CountdownTexts(long seconds, bool alpha, bool hide, string expected) =>
        Assert.Equal(expected, DateTimeHelper.SecondsToDateTimeString(seconds, alpha, hide));

    [Fact]
    public void HalfASecondWithBothFlagsIsEmpty()
    {
        Assert.Equal("", DateTimeHelper.TimeSpanToDateTimeString(TimeSpan.FromSeconds(0.5), true, true));
        // Half a second is above zero yet has no whole seconds, so the colon form still prints
        // 00:00.
        Assert.Equal("00:00", DateTimeHelper.TimeSpanToDateTimeString(TimeSpan.FromSeconds(0.5), false, false));
        Assert.Equal("", DateTimeHelper.TimeSpanToDateTimeString(TimeSpan.FromSeconds(-5), true, false));
    }
}
