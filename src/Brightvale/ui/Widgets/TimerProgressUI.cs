/*
 * Counts down to EndTime and draws the time left as a fill and a text. Both setters go through
 * Begin, which stores the end, the length and the callback, shows the object and draws at once.
 * Update then redraws about once a second until Refresh finds no time left, hides the object and
 * calls the callback.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Clock;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Widgets;

/// <summary>A countdown as a bar with a percentage or the time left; it hides itself when the time is up.</summary>
public class TimerProgressUI : Behaviour
{
    public Image? ImageProgress;
    public Text? TextProgress;
    public DateTime EndTime;
    public EFillType FillType = EFillType.Countdown;
    public ETextType TextType = ETextType.LeftTime;
    public ETimeZone TimeZone = ETimeZone.Utc;

    private int _maxSeconds = 1;
    private Action? _finished;
    private float _lastRefreshTime;

    public int MaxSeconds => _maxSeconds;

    private DateTime Now => TimeZone == ETimeZone.Utc ? DateTimeHelper.UtcNow : DateTimeHelper.Now;

    public void SetCountdownSeconds(float inSeconds, int inMaxSeconds, Action? inFinished) =>
        Begin(Now.AddSeconds(inSeconds), inMaxSeconds, inFinished);

    /// <summary>
    /// inEnd must be in the zone TimeZone selects, because it is compared directly with Now.
    /// </summary>
    public void SetCountdownDateTime(DateTime inEnd, int inMaxSeconds, Action? inFinished) => Begin(inEnd, inMaxSeconds, inFinished);

    private void Begin(DateTime inEnd, int inMaxSeconds, Action? inFinished)
    {
        // Anything below 2 becomes 1, so the ratio never divides by zero.
        _maxSeconds = inMaxSeconds < 2 ? 1 : inMaxSeconds;
        EndTime = inEnd;
        _finished = inFinished;
        gameObject.SetActive(true);
        _lastRefreshTime = Time.time;
        Refresh();
    }

    protected override void Update()
    {
        if (Time.time - _lastRefreshTime <= 1f) return;
        _lastRefreshTime = Time.time;
        Refresh();
    }

    public void Refresh()
    {
        var now = Now;
        // Rounded up: 0.2 seconds left still counts as 1, so zero is reached only once EndTime has
        // come.
        var left = now >= EndTime ? 0 : (int)Math.Ceiling((EndTime - now).TotalSeconds);
        if (left <= 0)
        {
            gameObject.SetActive(false);
            _finished?.Invoke();
            return;
        }
        // 90 seconds left of 60 is held at 1; FillUp then turns a ratio of 0.25 into 0.75.
        var ratio = Math.Clamp((float)left / _maxSeconds, 0f, 1f);
        var value = FillType == EFillType.FillUp ? 1f - ratio : ratio;
        UIHelper.SetText(TextProgress, TextType == ETextType.Percentage
            ? value.ToString("#0%", System.Globalization.CultureInfo.InvariantCulture)
            : DateTimeHelper.SecondsToDateTimeString(left, false, false));
        UIHelper.SetFillAmount(ImageProgress, value);
    }
}
