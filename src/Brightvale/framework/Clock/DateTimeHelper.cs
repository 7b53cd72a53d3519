using System.Globalization;
using Brightvale.Engine.Core;

namespace Brightvale.Framework.Clock;

/// <summary>
/// The game clock: the device's time shifted by the server's offset, day and week boundaries in
/// UTC, and the date and duration texts the game stores and shows.
/// </summary>
public static partial class DateTimeHelper
{
    public const string DateFormat = "yyyy/MM/dd";
    public const string TimeFormat = "HH:mm";
    public const string DateTimeFormat = "yyyy/MM/dd HH:mm:ss";
    public const string PresentDateTimeFormat = "yyyy/MM/dd HH:mm";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>1970-01-01 00:00:00: the epoch, and what every failed read yields ("never").</summary>
    public static readonly DateTime ZeroDate = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    private static DateTime? _serverTime;
    private static TimeSpan _serverDiff;
    private static TimeZoneInfo? _timeZone;

    /// <summary>The device's time zone (tests set another one; null gives the machine's back).</summary>
    public static TimeZoneInfo TimeZone
    {
        get => _timeZone ?? TimeZoneInfo.Local;
        set => _timeZone = value;
    }

    private static DateTime DeviceUtcNow => SystemClock.UtcNow;

    private static DateTime DeviceLocalNow => ToDeviceLocal(SystemClock.UtcNow);

    private static DateTime ToDeviceLocal(DateTime utc)
    {
        try
        {
            var local = TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), TimeZone);
            return DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        }
        catch (ArgumentException)
        {
            return DateTime.SpecifyKind(utc, DateTimeKind.Unspecified); // at the very ends of the calendar
        }
    }

    /// <summary>The last server UTC time handed in; writing it sets the offset to server minus device.</summary>
    public static DateTime ServerUtcTime
    {
        get => _serverTime ??= DeviceUtcNow;
        set
        {
            _serverTime = value;
            _serverDiff = value - DeviceUtcNow;
        }
    }

    /// <summary>Server time minus device time at the last hand-in; 0 until then.</summary>
    public static TimeSpan ServerDiff => _serverDiff;

    /// <summary>Forgets the server offset (a fresh process; tests).</summary>
    public static void ResetServerTime()
    {
        _serverTime = null;
        _serverDiff = TimeSpan.Zero;
    }

    /// <summary>
    /// The text form of <see cref="ServerUtcTime"/>. An empty text resets the offset to 0; a text
    /// that cannot be read keeps the current offset (a garbled reply must not move the clock to 1970).
    /// </summary>
    public static void SetServerUtcTime(string? inServerUtcTime)
    {
        if (string.IsNullOrEmpty(inServerUtcTime))
        {
            Log.Error("[DateTime] Set server time is null or empty");
            ServerUtcTime = DeviceUtcNow;
            return;
        }
        if (!TryRead(inServerUtcTime, out var value))
        {
            Log.Warning($"[DateTime] Server time is not readable, keeping the offset: {inServerUtcTime}");
            return;
        }
        ServerUtcTime = value;
    }

    /// <summary>The game clock in UTC.</summary>
    public static DateTime UtcNow => DeviceUtcNow + _serverDiff;

    /// <summary>The game clock in the device's local time.</summary>
    public static DateTime Now => DeviceLocalNow + _serverDiff;

    /// <summary>Day of the week of <see cref="Now"/>.</summary>
    public static DayOfWeek TodayOfWeek => Now.DayOfWeek;

    /// <summary>The device's local time minus its UTC time.</summary>
    public static TimeSpan TimeZoneAdjust
    {
        get
        {
            var utc = DeviceUtcNow;
            return ToDeviceLocal(utc) - DateTime.SpecifyKind(utc, DateTimeKind.Unspecified);
        }
    }

    /// <summary>00:00:00 of the next UTC day.</summary>
    public static DateTime GetUtcNextDate() => UtcNow.Date.AddDays(1);

    /// <summary>00:00:00 UTC of the next Monday (a week on, on a Monday).</summary>
    public static DateTime GetUtcNextWeekStartDate()
    {
        var now = UtcNow;
        var days = (8 - (int)now.DayOfWeek) % 7;
        if (days == 0) days = 7;
        return now.AddDays(days).Date;
    }

    public static string GetCurrentDate() => Now.ToString(DateFormat, Invariant);
    public static string GetCurrentTime() => Now.ToString(TimeFormat, Invariant);
    public static string GetCurrentDateTime() => Now.ToString(DateTimeFormat, Invariant);
    public static string GetUtcDate() => UtcNow.ToString(DateFormat, Invariant);
    public static string GetUtcTime() => UtcNow.ToString(TimeFormat, Invariant);

    /// <summary>The form in which the game stores its times.</summary>
    public static string GetUtcDateTime() => UtcNow.ToString(DateTimeFormat, Invariant);

    /// <summary>The value plus the device's current offset from UTC.</summary>
    public static DateTime UtcToLocalTime(DateTime inUtcTime) => inUtcTime + TimeZoneAdjust;

    /// <summary>The value minus the device's current offset from UTC.</summary>
    public static DateTime LocalToUtcTime(DateTime inLocalTime) => inLocalTime - TimeZoneAdjust;
}
