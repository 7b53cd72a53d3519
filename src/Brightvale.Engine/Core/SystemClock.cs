namespace Brightvale.Engine.Core;

/// <summary>
/// The wall clock. Everything that needs the date reads it here, so tests can set it.
/// </summary>
public static class SystemClock
{
    private static Func<DateTime>? _utcOverride;
    private static TimeSpan _offset;

    /// <summary>Current UTC time (the override's, when one is set).</summary>
    public static DateTime UtcNow => _utcOverride?.Invoke() ?? ReadUtc() + _offset;

    /// <summary>Current local time.</summary>
    public static DateTime LocalNow => UtcNow.ToLocalTime();

    /// <summary>Replaces the clock (tests); null gives the real clock back.</summary>
    public static void SetOverride(Func<DateTime>? utcNow) => _utcOverride = utcNow;

    /// <summary>Shifts the real clock (the developer tools' time travel).</summary>
    public static void SetOffset(TimeSpan offset) => _offset = offset;

#pragma warning disable RS0030 // the one place that reads the machine's clock
    private static DateTime ReadUtc() => DateTime.UtcNow;
#pragma warning restore RS0030
}
