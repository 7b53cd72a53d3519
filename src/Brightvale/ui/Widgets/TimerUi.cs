/*
 * Shows the time left until EndTime in a text and reports each rewrite through OnTimerEvent. The
 * SetCountdown methods store the callback, then either finish at once, when nothing is left, or go
 * through StartCountdown. From there Update calls Refresh, which works out the remaining seconds
 * afresh from the clock and passes them to RefreshTime to choose text and colour. Because nothing
 * is counted down in a field, late or skipped frames cause no drift. AllowUpdate is the running
 * flag, and _finished is cleared before it is called.
 */
using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Localization;
using Brightvale.UI.Helpers;
using Brightvale.Framework.Colors;

namespace Brightvale.UI.Widgets;

/// <summary>
/// A countdown label to an end time on the game clock, refreshed twice a second of game time,
/// written and coloured by size; it calls its callback once when the time is up.
/// </summary>
public class TimerUi : Behaviour
{
    /// <summary>Set by the start-up: from then on every widget not set to UTC warns when it reads the clock.</summary>
    public static bool ForceCheckUtc;

    public const string TimeFormat = "{0:00}:{1:00}:{2:00}";
    public const string TimeFormatNoHour = "{1:00}:{2:00}";
    public const string DayFormat = "{0}{1}";
    public const float UpdateInterval = 0.5f;

    /// <summary>
    /// Chooses the clock behind Now. EndTime is compared with that clock without conversion, so it
    /// must be given in the same zone.
    /// </summary>
    public ETimeZone TimeZone = ETimeZone.Utc;
    public Text? TextTimer;
    /// <summary>
    /// Takes effect under an hour only: 125 seconds read 02:05 instead of 00:02:05, while 3725
    /// still read 01:02:05.
    /// </summary>
    public bool HideHour;
    public string StrTimer = "";

    [TextColorMenu("Day")] public int ColorDayIndex;
    [TextColorMenu("Hour")] public int ColorHourIndex;
    [TextColorMenu("Minute")] public int ColorMinuteIndex;
    [TextColorMenu("Second")] public int ColorSecondIndex;

    public TimerUiEvent OnTimerEvent = new();
    public DateTime EndTime;
    public bool AllowUpdate;

    private Action? _finished;
    /// <summary>
    /// Measured on Time.time, unlike EndTime, which is compared with Now.
    /// </summary>
    private float _nextUpdateTime;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public DateTime Now
    {
        get
        {
            if (ForceCheckUtc && TimeZone != ETimeZone.Utc) Log.Warning(name + " not set Time Zone to Utc");
            return TimeZone == ETimeZone.Utc ? DateTimeHelper.UtcNow : DateTimeHelper.Now;
        }
    }

    public string StringDay
    {
        get
        {
            var word = LocalizeManager.Localize("Label_Day");
            return string.IsNullOrEmpty(word) ? "d" : word;
        }
    }

    public Color ColorDay => ColorSetting.Instance.GetTextColor(ColorDayIndex);
    public Color ColorHour => ColorSetting.Instance.GetTextColor(ColorHourIndex);
    public Color ColorMinute => ColorSetting.Instance.GetTextColor(ColorMinuteIndex);
    public Color ColorSecond => ColorSetting.Instance.GetTextColor(ColorSecondIndex);

    public void SetCountdownSeconds(float inSeconds, Action? inFinished)
    {
        // Replaces the callback of a countdown still running, which is then dropped without being
        // called.
        _finished = inFinished;
        if (inSeconds <= 0)
        {
            AllowUpdate = false;
            RefreshTime(0);
            return;
        }
        StartCountdown(Now.AddSeconds(inSeconds));
    }

    public void SetCountdownDateTime(DateTime inEnd, Action? inFinished)
    {
        _finished = inFinished;
        if (inEnd <= Now)
        {
            EndTime = inEnd;
            AllowUpdate = false;
            RefreshTime(0);
            return;
        }
        StartCountdown(inEnd);
    }

    public void SetCountdownDateTime(string? inEnd, Action? inFinished) => SetCountdownDateTime(DateTimeHelper.GetDateTime(inEnd), inFinished);

    private void StartCountdown(DateTime inEnd)
    {
        AllowUpdate = true;
        // Makes the throttle in Refresh let the first call through, so the label is right at once.
        _nextUpdateTime = Time.time;
        EndTime = inEnd;
        Refresh();
    }

    protected override void Update() => Refresh();

    /// <summary>The throttled refresh: at most every half second of game time while running.</summary>
    public void Refresh()
    {
        if (!AllowUpdate || Time.time < _nextUpdateTime) return;
        _nextUpdateTime = Time.time + UpdateInterval;
        var left = GetLeftSeconds();
        // Cleared before RefreshTime, because the callback run there may start a new countdown,
        // whose AllowUpdate must stay true.
        if (left <= 0) AllowUpdate = false;
        RefreshTime(left);
    }

    /// <summary>Seconds left, rounded up.</summary>
    public int GetLeftSeconds()
    {
        // Read once, so the comparison and the subtraction use the same instant. Rounding up keeps
        // 0.2 seconds showing as 1, so zero is reached only at EndTime itself.
        var now = Now;
        if (now >= EndTime) return 0;
        return (int)Math.Ceiling((EndTime - now).TotalSeconds);
    }

    public void RefreshTime(int inSeconds)
    {
        if (inSeconds <= 0)
        {
            UIHelper.SetActive(TextTimer, false);
            UpdateTimerString("", Color.White);
            var finished = _finished;
            // Emptied before the call: a callback that starts another countdown stores its own
            // here, and clearing afterwards would wipe it out.
            _finished = null;
            finished?.Invoke();
            return;
        }
        UIHelper.SetActive(TextTimer, true);
        var s = inSeconds;
        string text;
        Color color;
        if (s >= 86400)
        {
            // Whole days only, the remainder dropped: 90000 seconds give 1 and the day word.
            text = string.Format(Invariant, DayFormat, s / 86400, StringDay);
            color = ColorDay;
        }
        else
        {
            text = string.Format(Invariant, s >= 3600 || !HideHour ? TimeFormat : TimeFormatNoHour, s / 3600, s / 60 % 60, s % 60);
            color = s >= 3600 ? ColorHour : s >= 60 ? ColorMinute : ColorSecond;
        }
        UpdateTimerString(text, color);
    }

    private void UpdateTimerString(string inText, Color inColor)
    {
        StrTimer = inText;
        UIHelper.SetColor(TextTimer, inColor);
        UIHelper.SetText(TextTimer, inText);
        OnTimerEvent.Invoke(GetLeftSeconds(), ColorSetting.ColorString(inText, inColor));
    }

    /// <summary>
    /// Gives this component an event object of its own instead of the one it held.
    /// </summary>
    protected override void OnCloned(Component original, CloneContext context) => OnTimerEvent = OnTimerEvent.CopyForClone(context);
}
