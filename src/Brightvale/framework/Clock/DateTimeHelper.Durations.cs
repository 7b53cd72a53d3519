/*
 * Formats durations as text, from whole seconds or a TimeSpan, using the invariant culture so the
 * output does not depend on the device's language. The seconds methods split the count by integer
 * division and remainder, except SecondsToDateTimeString, which builds a TimeSpan and hands it on.
 * Negative input gives an empty text throughout; zero does too, except in the two plain colon
 * forms, which print it as zeros.
 */
using System.Text;

namespace Brightvale.Framework.Clock;

public static partial class DateTimeHelper
{
    /// <summary>"HH:MM:SS" with the hours uncapped; negative counts give "".</summary>
    public static string SecondsToTimeString(long inSeconds)
    {
        if (inSeconds < 0) return "";
        // 3725 gives 3725 / 3600 = 1, 125 / 60 = 2 and 3725 % 60 = 5, so "01:02:05".
        return string.Format(Invariant, "{0:00}:{1:00}:{2:00}", inSeconds / 3600, inSeconds % 3600 / 60, inSeconds % 60);
    }

    /// <summary>"MM:SS" with the minutes uncapped; negative counts give "".</summary>
    public static string SecondsToMinuteString(long inSeconds)
    {
        if (inSeconds < 0) return "";
        return string.Format(Invariant, "{0:00}:{1:00}", inSeconds / 60, inSeconds % 60);
    }

    /// <summary>"01h00m", "05m30s" or "59s"; 0 or less gives "".</summary>
    public static string SecondsToTimeStringShort(long inSeconds)
    {
        if (inSeconds <= 0) return "";
        // The leftover seconds are cut, not rounded: 3659 still reads "01h00m".
        if (inSeconds >= 3600) return string.Format(Invariant, "{0:00}h{1:00}m", inSeconds / 3600, inSeconds % 3600 / 60);
        if (inSeconds >= 60) return string.Format(Invariant, "{0:00}m{1:00}s", inSeconds / 60, inSeconds % 60);
        return string.Format(Invariant, "{0:00}s", inSeconds);
    }

    /// <summary><see cref="TimeSpanToDateTimeString"/> of a number of seconds; 0 or less gives "".</summary>
    public static string SecondsToDateTimeString(long inSeconds, bool inUseAlpha, bool inHideSurplus)
    {
        if (inSeconds <= 0) return "";
        return TimeSpanToDateTimeString(TimeSpan.FromSeconds(inSeconds), inUseAlpha, inHideSurplus);
    }

    /// <summary>
    /// A countdown text: "01:01:01:01", "1d1h1m1s" with letters, only the leading unit ("1d")
    /// when the surplus is hidden.
    /// </summary>
    public static string TimeSpanToDateTimeString(TimeSpan inSpan, bool inUseAlpha, bool inHideSurplus)
    {
        if (inSpan.Ticks <= 0) return "";
        var d = inSpan.Days;
        var h = inSpan.Hours;
        var m = inSpan.Minutes;
        var s = inSpan.Seconds;
        if (inHideSurplus)
        {
            // Days and hours get their letter here even when inUseAlpha is false.
            if (d > 0) return Number(d) + "d";
            if (h > 0) return Number(h) + "h";
            if (!inUseAlpha) return string.Format(Invariant, "{0:00}:{1:00}", m, s);
            // Below an hour both units stay and a zero one is left out: 330 s gives "5m30s", 60 s
            // gives "1m", and less than one second gives an empty text.
            var sb = new StringBuilder();
            if (m > 0) sb.Append(Number(m)).Append('m');
            if (s > 0) sb.Append(Number(s)).Append('s');
            return sb.ToString();
        }
        if (inUseAlpha)
        {
            var sb = new StringBuilder();
            if (d > 0) sb.Append(Number(d)).Append('d');
            // Once a larger unit is shown, the smaller ones stay even at zero: one day and five
            // seconds gives "1d0h0m5s".
            if (d > 0 || h > 0) sb.Append(Number(h)).Append('h');
            if (d > 0 || h > 0 || m > 0) sb.Append(Number(m)).Append('m');
            sb.Append(Number(s)).Append('s');
            return sb.ToString();
        }
        if (d > 0) return string.Format(Invariant, "{0:00}:{1:00}:{2:00}:{3:00}", d, h, m, s);
        if (h > 0) return string.Format(Invariant, "{0:00}:{1:00}:{2:00}", h, m, s);
        return string.Format(Invariant, "{0:00}:{1:00}", m, s);
    }

    private static string Number(int n) => n.ToString(Invariant);
}
