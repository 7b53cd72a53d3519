/*
 * Follows number labels that roll to a target over game time, for plain integers, for BigNum
 * values and through a renew channel. Tests start a count, advance frames and compare the label,
 * the current number and the callbacks. Starting another count takes over from the running one and
 * drops its callback, and a count that cannot or need not animate ends inside the call. The last
 * test feeds steady income and measures how far the display lags.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Renew;
using Brightvale.UI.Widgets;

namespace Brightvale.Tests.UI.Widgets;

public class CounterTests : WidgetTestWorld
{
    private (CountNumberUi Counter, Text Label) MakeCounter()
    {
        var counter = With<CountNumberUi>("Counter");
        counter.TextNumber = counter.gameObject.AddComponent<Text>();
        return (counter, counter.TextNumber);
    }

    [Fact]
    public void ACountShowsOnlyTruncatedValuesOnTheWayAndTheTargetWithItsCallbackAtTheEnd()
    {
        var (counter, label) = MakeCounter();
        var seen = new List<string>();
        var calls = 0;
        counter.UpdateNumber(10, 1f, () => calls++);
        // Samples the label before each frame and stops just short of the one-second duration, so
        // these are all values on the way.
        for (var i = 0; i < 59; i++)
        {
            seen.Add(label.text);
            Frames(1);
        }
        // Values are cut down, not rounded: 9.7 shows as 9, so the target cannot appear before the
        // count has really ended.
        Assert.DoesNotContain("10", seen);
        Assert.Contains("9", seen);
        Assert.Equal(0, calls);
        Seconds(0.1f);
        Assert.Equal("10", label.text);
        Assert.Equal(10, counter.CurrentNumber);
        Assert.Equal(1, calls);
        Frames(5);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void CountingToTheCurrentNumberDoesNothingAndAZeroDurationLandsAtOnce()
    {
        var (counter, label) = MakeCounter();
        counter.SetNumber(4);
        var calls = 0;
        counter.UpdateNumber(4, 1f, () => calls++);
        // Already being at the target means no count and therefore no callback, so callers cannot
        // rely on one. A zero duration towards a new number does call back, before returning.
        Assert.Equal(0, calls);
        Assert.False(counter.IsCounting);
        counter.UpdateNumber(7, 0f, () => calls++);
        Assert.Equal("7", label.text);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ASecondCountReplacesTheFirstWhoseCallbackNeverRuns()
    {
        var (counter, label) = MakeCounter();
        var first = 0;
        var second = 0;
        counter.UpdateNumber(100, 1f, () => first++);
        Seconds(0.5f);
        // The 50 is added to the running target of 100, not to the roughly 50 on display, which is
        // why the end is 150. Income arriving in mid-count is thus not lost.
        counter.AddNumberOverTime(50, 0.5f, () => second++);
        Seconds(0.6f);
        Assert.Equal(0, first);
        Assert.Equal(1, second);
        Assert.Equal("150", label.text);
    }

    [Fact]
    public void SetNumberDuringACountChangesTheTextAtOnceAndTheCountEndsOnTheNewTarget()
    {
        var (counter, label) = MakeCounter();
        counter.UpdateNumber(100, 1f, null);
        Seconds(0.2f);
        // Sets the target as well as the text; otherwise the running count would carry the label
        // on to 100 during the next second.
        counter.SetNumber(5);
        Assert.Equal("5", label.text);
        Seconds(1f);
        Assert.Equal("5", label.text);
    }

    [Fact]
    public void ACountStandsStillWhileGameTimeIsStopped()
    {
        var (counter, label) = MakeCounter();
        counter.UpdateNumber(60, 1f, null);
        Seconds(0.5f);
        var half = label.text;
        Time.timeScale = 0f;
        try
        {
            Frames(120);
            Assert.Equal(half, label.text);
        }
        finally { Time.timeScale = 1f; }
        Seconds(0.6f);
        Assert.Equal("60", label.text);
    }

    [Fact]
    public void AHiddenCounterTakesItsValueAtOnce()
    {
        var (counter, label) = MakeCounter();
        // An inactive object gets no frames to animate in, so the value and the callback have to
        // come within the call.
        counter.gameObject.SetActive(false);
        var calls = 0;
        counter.UpdateNumber(12, 1f, () => calls++);
        Assert.Equal("12", label.text);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ABigNumberCounterRollsUpToItsTarget()
    {
        var counter = With<CountBigNumUi>("Gold");
        counter.TextNumber = counter.gameObject.AddComponent<Text>();
        counter.SetNumber(new BigNum(100, 0));
        var done = false;
        // The second argument outranks the first: 1.5 with 1 is larger than 100 with 0, so this
        // count runs upwards.
        counter.UpdateNumber(new BigNum(1.5, 1), 0.5f, () => done = true);
        Seconds(0.25f);
        Assert.True(counter.CurrentNumber > new BigNum(100, 0) && counter.CurrentNumber < new BigNum(1.5, 1));
        Seconds(0.3f);
        Assert.True(done);
        Assert.Equal(new BigNum(1.5, 1), counter.CurrentNumber);
        Assert.Equal(KcimalHelper.BigNumToLocalize(new BigNum(1.5, 1), false), counter.TextNumber.text);
    }

    [Fact]
    public void AValueChannelSetsItsCounterFirstAndCountsLaterValues()
    {
        var (counter, label) = MakeCounter();
        var listener = counter.gameObject.AddComponent<RenewListener>();
        listener.CountNumber = counter;
        listener.EventId = (int)ERenewType.Gold;
        RenewManager.Instance!.RegisterEvent(listener);
        // The first value a listener receives is set without rolling, so the label does not climb
        // from zero. Later values are counted over FinishSeconds.
        RenewManager.Instance.SendRenewData(ERenewType.Gold, new RenewData { IntFinal = 30 });
        Assert.Equal("30", label.text);
        RenewManager.Instance.SendRenewData(ERenewType.Gold, new RenewData { IntFinal = 90 });
        Assert.True(counter.IsCounting);
        Seconds(counter.FinishSeconds + 0.05f);
        Assert.Equal("90", label.text);
    }

    /// <summary>
    /// Covers income from every frame to every fortieth. Each count is replaced before or around
    /// the time it would end, so a counter that restarted its full roll at each payment could stay
    /// behind for as long as the payments last.
    /// </summary>
    [Theory]
    [InlineData(1, 7)]
    [InlineData(3, 25)]
    [InlineData(10, 90)]
    [InlineData(40, 400)]
    public void UnderAStreamOfIncomeTheCounterCatchesUpEveryRollAndNeverRunsBackwards(int inEveryFrames, int inIncome)
    {
        var (counter, _) = MakeCounter();
        var roll = counter.FinishSeconds;
        var real = 0;
        var shown = new List<(float Time, int Shown, int Real)>();
        var lastChange = 0f;
        // Payments stop after 300 frames, and the loop then runs on until a full roll time has
        // passed since the last one, so that the final count can end. At one payment per 40 frames
        // that is eight payments, 3200 in all.
        for (var frame = 0; frame < 300 || Time.time < lastChange + roll; frame++)
        {
            if (frame < 300 && frame % inEveryFrames == 0)
            {
                counter.UpdateNumber(real += inIncome);
                lastChange = Time.time;
            }
            Frames(1);
            shown.Add((Time.time, counter.CurrentNumber, real));
        }

        for (var i = 1; i < shown.Count; i++) Assert.True(shown[i].Shown >= shown[i - 1].Shown, $"ran back at {shown[i].Time:0.00}s");
        // Caught up at least once in every roll time while the income flows, not only when it stops.
        var caughtUp = shown.Where(s => s.Shown == s.Real).Select(s => s.Time).Prepend(shown[0].Time).Append(shown[^1].Time).ToList();
        // The first and last sample times were added to the catch-up times, so a lag at either end
        // is measured too. Each time is paired with the next, and the widest gap is the longest
        // spell behind.
        var longestBehind = caughtUp.Zip(caughtUp.Skip(1), (a, b) => b - a).Max();
        Assert.True(longestBehind <= roll + 0.05f, $"behind for {longestBehind:0.00}s");
        // Guards the measurement itself: a run of only a roll or two would pass the lag check
        // without proving anything.
        Assert.True(shown[^1].Time - shown[0].Time > 4 * roll);
        Assert.Equal(real, counter.CurrentNumber);
        Assert.False(counter.IsCounting);
    }
}
