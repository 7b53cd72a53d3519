/*
 * Covers the countdown label and the countdown bar, which depend on two separate clocks. The time
 * left comes from SystemClock, replaced here by the field _now, while the refresh rhythm follows
 * game time advanced by Frames and Seconds. To see a new value a test therefore moves _now first
 * and then lets game time run. Reaching zero hides the widget and calls back once.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Widgets;
using Brightvale.Framework.Colors;

namespace Brightvale.Tests.UI.Widgets;

public class CountdownTests : WidgetTestWorld
{
    private DateTime _now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The lambda reads the field on each call, so assigning _now is enough to move the clock for
    /// timers that are already running.
    /// </summary>
    public CountdownTests() => SystemClock.SetOverride(() => _now);

    private TimerUi MakeTimer(bool inHideHour = false)
    {
        var go = Element("Timer");
        // Inactive while it is being set up, so the label and the colour indices are in place
        // before the timer is first enabled.
        go.SetActive(false);
        var timer = go.AddComponent<TimerUi>();
        timer.TextTimer = With<Text>("Label", go.transform);
        timer.HideHour = inHideHour;
        timer.ColorDayIndex = 0;
        timer.ColorHourIndex = 1;
        timer.ColorMinuteIndex = 2;
        timer.ColorSecondIndex = 3;
        go.SetActive(true);
        return timer;
    }

    /// <summary>
    /// The largest unit present picks the format and the colour: 90061 seconds is a day and some
    /// more, shown as one day only. Fractions round up before that choice, so 59.2 becomes 60 and
    /// takes the minute colour. HideHour drops the leading hour pair.
    /// </summary>
    [Theory]
    [InlineData(90061f, false, "1{day}", 0)]
    [InlineData(3661f, false, "01:01:01", 1)]
    [InlineData(61f, true, "01:01", 2)]
    [InlineData(59.2f, false, "00:01:00", 2)]
    [InlineData(59.2f, true, "01:00", 2)]
    [InlineData(42f, true, "00:42", 3)]
    public void ACountdownIsWrittenAndColouredBySize(float inSeconds, bool inHideHour, string inText, int inColorIndex)
    {
        var timer = MakeTimer(inHideHour);
        var events = new List<(int, string)>();
        timer.OnTimerEvent.AddListener((s, t) => events.Add((s, t)));
        timer.SetCountdownSeconds(inSeconds, null);
        inText = inText.Replace("{day}", timer.StringDay);
        Assert.Equal(inText, timer.TextTimer!.text);
        var color = ColorSetting.Instance.GetTextColor(inColorIndex);
        Assert.Equal(color, timer.TextTimer.color);
        Assert.Single(events);
        Assert.Equal(ColorSetting.ColorString(inText, color), events[0].Item2);
    }

    [Fact]
    public void AZeroCountdownHidesTheLabelAndCallsBackOnce()
    {
        var timer = MakeTimer();
        var calls = 0;
        timer.SetCountdownSeconds(0f, () => calls++);
        Assert.False(timer.TextTimer!.gameObject.activeSelf);
        Assert.Equal("", timer.TextTimer.text);
        Assert.Equal(1, calls);
        // A further refresh at zero, and frames after it, must not repeat the callback already
        // made inside the set call.
        timer.RefreshTime(0);
        Frames(30);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void TheLabelChangesAtMostEveryHalfSecondOfGameTimeAndEndsOnce()
    {
        var timer = MakeTimer(true);
        var calls = 0;
        timer.SetCountdownSeconds(3f, () => calls++);
        Assert.Equal("00:03", timer.TextTimer!.text);
        // Leaves 1.5 of the 3 seconds, which rounds up to "00:02", though the label keeps "00:03"
        // until its next refresh is due.
        _now = _now.AddSeconds(1.5);
        Frames(1); // the next refresh is due half a second after the first
        Assert.Equal("00:03", timer.TextTimer.text);
        Seconds(0.5f);
        Assert.Equal("00:02", timer.TextTimer.text);
        // With game time stopped no refresh comes due, so the label stays at "00:02" even though
        // only half a second is left on the clock. The scale is global and is restored in the
        // finally block so that later tests run normally.
        Time.timeScale = 0f;
        try
        {
            _now = _now.AddSeconds(1);
            Frames(60);
            Assert.Equal("00:02", timer.TextTimer.text);
        }
        finally { Time.timeScale = 1f; }
        _now = _now.AddSeconds(1);
        Seconds(0.6f);
        Assert.False(timer.TextTimer.gameObject.activeSelf);
        Assert.Equal(1, calls);
        Assert.False(timer.AllowUpdate);
    }

    [Fact]
    public void AnEndTextThatCannotBeReadEndsAtOnce()
    {
        var timer = MakeTimer();
        var calls = 0;
        timer.SetCountdownDateTime("not a date", () => calls++);
        Assert.Equal(1, calls);
        Assert.False(timer.TextTimer!.gameObject.activeSelf);
    }

    /// <summary>
    /// With 50 seconds left, a maximum of 0 gives a full countdown bar without dividing by it, and
    /// a maximum of 1 leaves a filling bar empty. Only 100 gives a true share, 50 of 100.
    /// </summary>
    [Theory]
    [InlineData(EFillType.Countdown, 0, 1f)]
    [InlineData(EFillType.FillUp, 1, 0f)]
    [InlineData(EFillType.Countdown, 100, 0.5f)]
    public void ABarWithoutARealMaximumStaysFullOrEmptyUntilItHides(EFillType inFill, int inMax, float inExpected)
    {
        var go = Element("Progress");
        var bar = go.AddComponent<TimerProgressUI>();
        bar.ImageProgress = With<Image>("Fill", go.transform);
        bar.TextProgress = With<Text>("Text", go.transform);
        bar.FillType = inFill;
        bar.TextType = ETextType.Percentage;
        var ended = 0;
        bar.SetCountdownSeconds(50f, inMax, () => ended++);
        Assert.Equal(inExpected, bar.ImageProgress.fillAmount, 3);
        // One second beyond the end on the clock; the game time that follows lets the bar notice
        // it, hide its own object and call back.
        _now = _now.AddSeconds(51);
        Seconds(1.1f);
        Assert.False(go.activeSelf);
        Assert.Equal(1, ended);
    }
}
