using System.Globalization;

namespace Brightvale.Framework.Clock;

public static partial class DateTimeHelper
{
    // The clock's own forms first; the others are what hand-edited data and other tools write.
    private static readonly string[] DateForms =
    [
        DateTimeFormat, PresentDateTimeFormat, DateFormat,
        "yyyy/MM/dd HH:mm:ss.FFFFFFF", "yyyy/M/d H:mm:ss", "yyyy/M/d H:mm", "yyyy/M/d",
        "yyyy-MM-dd HH:mm:ss", "yyyy-MM-dd HH:mm:ss.FFFFFFF", "yyyy-MM-ddTHH:mm:ss", "yyyy-MM-ddTHH:mm:ss.FFFFFFF",
        "yyyy-MM-dd HH:mm", "yyyy-MM-dd",
    ];

    /// <summary>
    /// A stored time text: empty gives <see cref="ZeroDate"/>; digits alone are epoch milliseconds,
    /// read as the UTC moment (the game compares its stored times with <see cref="UtcNow"/>); any
    /// other text is a date as written, without time-zone conversion; an unreadable one gives <see cref="ZeroDate"/>.
    /// </summary>
    public static DateTime GetDateTime(string? inDateString) => TryRead(inDateString, out var value) ? value : ZeroDate;

    /// <summary>The date part of <see cref="GetDateTime"/>.</summary>
    public static DateTime GetDate(string? inDateString) => GetDateTime(inDateString).Date;

    /// <summary>The text read as a date (no epoch-milliseconds form), or <see cref="ZeroDate"/>.</summary>
    public static DateTime TimeStringToDate(string? inTimeString) =>
        TryParseDate(inTimeString, out var value) ? value : ZeroDate;

    /// <summary>Epoch milliseconds as the device's local time of that moment.</summary>
    public static DateTime MsToDateTime(long inMs)
    {
        var utc = MsToUtcDateTime(inMs);
        return utc == ZeroDate && inMs != 0 ? ZeroDate : ToDeviceLocal(utc);
    }

    /// <summary>The text read as epoch milliseconds, as local time; <see cref="ZeroDate"/> when it is not a number.</summary>
    public static DateTime MsToDateTime(string? inMs) =>
        long.TryParse(inMs, NumberStyles.AllowLeadingSign, Invariant, out var ms) ? MsToDateTime(ms) : ZeroDate;

    /// <summary>Epoch milliseconds as the UTC moment; out-of-range values give <see cref="ZeroDate"/>.</summary>
    public static DateTime MsToUtcDateTime(long inMs)
    {
        var minMs = (DateTime.MinValue - ZeroDate).Ticks / TimeSpan.TicksPerMillisecond;
        var maxMs = (DateTime.MaxValue - ZeroDate).Ticks / TimeSpan.TicksPerMillisecond;
        if (inMs < minMs || inMs > maxMs) return ZeroDate;
        return ZeroDate.AddTicks(inMs * TimeSpan.TicksPerMillisecond);
    }

    /// <summary>Whole milliseconds from <see cref="ZeroDate"/> to the value (pass a UTC value for epoch milliseconds).</summary>
    public static long DateTimeToMs(DateTime inDateTime) => (inDateTime - ZeroDate).Ticks / TimeSpan.TicksPerMillisecond;

    private static bool TryRead(string? text, out DateTime value)
    {
        value = ZeroDate;
        if (string.IsNullOrEmpty(text)) return false;
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, Invariant, out var ms))
        {
            value = MsToUtcDateTime(ms);
            return value != ZeroDate || ms == 0;
        }
        return TryParseDate(text, out value);
    }

    private static bool TryParseDate(string? text, out DateTime value)
    {
        value = ZeroDate;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (!DateTime.TryParseExact(text.Trim(), DateForms, Invariant, DateTimeStyles.AllowWhiteSpaces, out var parsed)) return false;
        value = DateTime.SpecifyKind(parsed, DateTimeKind.Unspecified);
        return true;
    }

    /// <summary>
    /// The value moved forward to the given day of the week at the same time of day: the same day
    /// while <see cref="Now"/> has not passed it, else a week on.
    /// </summary>
    public static DateTime GetNextDayOfWeek(DateTime inFromDate, DayOfWeek inDayOfWeek)
    {
        var from = (int)inFromDate.DayOfWeek;
        var wanted = (int)inDayOfWeek;
        if (from == wanted) return Now <= inFromDate ? inFromDate : inFromDate.AddDays(7);
        if (wanted > from) return inFromDate.AddDays(wanted - from);
        return inFromDate.AddDays(7 - from + wanted);
    }

    /// <summary>The 1st of the next month at the value's time of day (the value itself when it is a 1st not yet passed).</summary>
    public static DateTime GetNextMonthDayOne(DateTime inFromDate)
    {
        if (inFromDate.Day == 1 && Now <= inFromDate) return inFromDate;
        var first = new DateTime(inFromDate.Year, inFromDate.Month, 1, 0, 0, 0, inFromDate.Kind);
        return first.AddMonths(1) + inFromDate.TimeOfDay;
    }
}
