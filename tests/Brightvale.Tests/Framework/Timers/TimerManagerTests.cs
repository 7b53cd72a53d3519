/*
 * Checks the timers handed out by TimerManager and the TimerControl components behind them:
 * one-shot, repeating, endless, keyed, and bound to an end time. Interval timers follow game time,
 * which Frames advances by a sixtieth of a second per frame, while end-time timers compare against
 * SystemClock, which the tests replace with _utc. Timers started through the manager come from a
 * pool and return to it when they finish or are stopped, so many tests look at FreeCount and at
 * object identity.
 */
using Brightvale.Engine.Core;
using Brightvale.Framework.Timers;

namespace Brightvale.Tests.Framework.Timers;

public class TimerManagerTests : FrameworkTestWorld
{
    private DateTime _utc = new(2024, 3, 5, 7, 8, 9, DateTimeKind.Utc);

    /// <summary>
    /// The override reads the field on each call, so assigning _utc in a test moves the clock at
    /// once.
    /// </summary>
    public TimerManagerTests() => SystemClock.SetOverride(() => _utc);

    private static TimerManager Manager => TimerManager.Instance!;

    [Fact]
    public void AOneShotTicksOnceThenGoesBackToThePool()
    {
        var ticks = 0;
        var first = Manager.StartTimer(0.5f, () => ticks++)!;
        Assert.Equal(1, first.Serial);
        Assert.Equal("TimeControl", first.gameObject.name);
        Assert.Same(Manager.TimerRoot.transform, first.transform.parent);
        Assert.True(first.IsTicking);
        // 28 frames are about 0.47 s, so the 0.5 s tick is not yet due; at 32 frames it has
        // passed.
        Frames(28);
        Assert.Equal(0, ticks);
        Frames(4);
        Assert.Equal(1, ticks);
        Assert.False(first.IsTicking);
        Assert.Equal(1, Manager.TimerControlPool.FreeCount);
        Assert.True(first.gameObject.activeSelf); // callback-made timers stay active while free
        Frames(60);
        Assert.Equal(1, ticks);

        var second = Manager.StartTimer(0.1f, () => { })!;
        // The same object returns from the pool with a new serial, so the serial, not the
        // reference, tells one use from the next.
        Assert.Same(first, second);
        Assert.Equal(2, second.Serial);
        Assert.Equal(2, Manager.Serial);
    }

    [Fact]
    public void RepeatsTickThatManyTimesAndFinishRightAfterTheLast()
    {
        var log = new List<string>();
        var timer = Manager.StartTimer(0.1f, 3, () => log.Add("tick"), () => log.Add("done"))!;
        Frames(40);
        Assert.Equal(["tick", "tick", "tick", "done"], log);
        Assert.Equal(0, timer.Repeat);

        // A TimerControl added by hand works without the manager and its pool.
        var zero = new GameObject("Direct").AddComponent<TimerControl>();
        var finished = 0;
        zero.StartTimer(1f, 0, () => log.Add("never"), () => finished++);
        Assert.Equal(1, finished); // finishes inside the start call
        Assert.False(zero.IsTicking);

        zero.StartTimer(1f, 2, null, () => finished++);
        Frames(200);
        Assert.Equal(1, finished); // no tick callback: ends without a finish
    }

    [Fact]
    public void EndlessTimersStopWithTheGameClockAndWhenAsked()
    {
        var ticks = 0;
        var timer = new GameObject("Endless").AddComponent<TimerControl>();
        timer.StartTimer(0.25f, -1, () => ticks++, null);
        // 66 frames are 1.1 s. Four ticks of 15 frames need 60, which leaves six frames of slack,
        // and a fifth would need at least 75.
        Frames(66);
        Assert.Equal(4, ticks);
        Time.timeScale = 0;
        Frames(120);
        Assert.Equal(4, ticks);
        Time.timeScale = 1;
        timer.StopTimer();
        Frames(60);
        Assert.Equal(4, ticks);
        Assert.False(timer.IsTicking);
        // Stopping keeps the repeat setting of -1; only Reset clears it and the interval.
        Assert.Equal(-1, timer.Repeat);
        timer.Reset();
        Assert.Equal((0, 0f), (timer.Repeat, timer.Interval));
    }

    [Fact]
    public void TheSecondTickHoldsEachHandlerOnce()
    {
        var ticks = 0;
        TimerManager.TickEventHandler handler = () => ticks++;
        Manager.RegisterSecondTickEvent(handler);
        // The same handler is added a second time by the other route. Three ticks in three
        // seconds, not six, show that it is held once.
        Manager.SecondTickEvent += handler;
        Frames(60 * 3 + 6); // each wait starts when the last one ended, so a frame's slack a second
        Assert.Equal(3, ticks);
        Assert.Equal(0, Manager.Serial); // the shared tick takes no serial number

        Manager.UnregisterSecondTickEvent(handler);
        Frames(120);
        Assert.Equal(3, ticks);

        Frames(30); // half a second after stopping, registering again waits a full second
        Manager.RegisterSecondTickEvent(handler);
        // Had the old rhythm gone on, a tick would have come after about 30 frames; silence
        // through 58 shows that the wait began anew.
        Frames(58);
        Assert.Equal(3, ticks);
        Frames(4);
        Assert.Equal(4, ticks);
    }

    [Fact]
    public void KeyedTimersReplaceEachOtherWithoutFinishing()
    {
        var log = new List<string>();
        // The end time carries no kind of its own, so the last argument of StartTimer decides
        // whether it is read as UTC or as local time.
        var end = DateTime.SpecifyKind(_utc.AddSeconds(10), DateTimeKind.Unspecified);
        var first = Manager.StartTimer("Shop", end, () => log.Add("first"), true)!;
        var second = Manager.StartTimer("Shop", end, () => log.Add("second"), true)!;
        Assert.Same(first, second); // the stopped one went back to the pool and came out again
        Assert.Equal("Shop", second.UniqueKey);
        Frames(2);
        _utc = _utc.AddSeconds(10);
        Frames(2);
        Assert.Empty(log); // exactly at the end: not yet
        _utc = _utc.AddMilliseconds(1);
        Frames(1);
        Assert.Equal(["second"], log);

        // A finished timer waiting in the pool is not touched by its old key or serial.
        Manager.StopTimer("Shop");
        // The timer is already free, and a count still at 1 shows that it was not put into the
        // pool twice.
        Manager.StopTimer(second.Serial);
        Assert.Equal(1, Manager.TimerControlPool.FreeCount);
    }

    [Fact]
    public void EndTimesUseTheChosenView()
    {
        DateTimeHelperZone();
        var log = new List<string>();
        var utcEnd = DateTime.SpecifyKind(_utc, DateTimeKind.Unspecified);
        // With _utc at 07:08:09, local time is 15:08:09, so the end lies eight hours back and the
        // callback runs inside StartTimer, before any frame. Read as UTC the end equals the
        // present moment, which does not count as passed until the clock moves on.
        Manager.StartTimer(utcEnd, () => log.Add("local"), false); // local is 8 hours ahead: passed already
        Manager.StartTimer(utcEnd, () => log.Add("utc"), true);
        Assert.Equal(["local"], log);
        _utc = _utc.AddSeconds(1);
        Frames(1);
        Assert.Equal(["local", "utc"], log);
        Assert.Equal(1, Manager.TimerControlPool.FreeCount); // the first came back and was handed out again
    }

    [Fact]
    public void StoppingBySerialReturnsTheTimerUnfinished()
    {
        var finished = false;
        var timer = Manager.StartTimer(1f, 5, () => { }, () => finished = true)!;
        Manager.StopTimer(timer.Serial);
        Frames(120);
        Assert.False(finished);
        Assert.False(timer.IsTicking);
        Assert.Equal(1, Manager.TimerControlPool.FreeCount);
    }

    [Fact]
    public void AFinishThatStartsANewTimerGetsAWorkingOne()
    {
        var log = new List<string>();
        TimerControl? inner = null;
        // The outer timer ends after about six frames and the inner one needs about six more. At
        // frame 10 the inner must therefore still be ticking, unharmed by the outer's return to
        // the pool.
        Manager.StartTimer(0.1f, 1, () => log.Add("outer tick"), () => inner = Manager.StartTimer(0.1f, () => log.Add("inner tick")));
        Frames(10);
        Assert.NotNull(inner);
        Assert.True(inner!.IsTicking);
        Frames(10);
        Assert.Equal(["outer tick", "inner tick"], log);
    }

    [Fact]
    public void ATimerDestroyedWhileRunningJustStops()
    {
        var ticks = 0;
        var timer = Manager.StartTimer(0.1f, () => ticks++)!;
        // The timer is destroyed behind the manager's back, so the next StartTimer must not hand
        // out the dead object.
        EngineObject.Destroy(timer.gameObject);
        Frames(30);
        Assert.Equal(0, ticks);
        Assert.NotNull(Manager.StartTimer(0.1f, () => ticks++)); // the pool makes a fresh one
        Frames(10);
        Assert.Equal(1, ticks);
    }

    /// <summary>
    /// A custom zone with a fixed offset keeps the result independent of the machine's own time
    /// zone.
    /// </summary>
    private static void DateTimeHelperZone() =>
        Brightvale.Framework.Clock.DateTimeHelper.TimeZone = TimeZoneInfo.CreateCustomTimeZone("Test+8", TimeSpan.FromHours(8), "Test+8", "Test+8");
}
