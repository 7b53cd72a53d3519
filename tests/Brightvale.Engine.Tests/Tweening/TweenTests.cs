/*
 * Steps a simulated world frame by frame and checks the values, callbacks and text that tweens
 * produce. The constructor builds a world on a null backend with a clock of 1/60 s per step, and
 * Frames advances it, so a frame count stands for an exact time. Tweens work through getter and
 * setter closures over locals, or through extension calls on transforms and texts. The ease theory
 * calls EaseFunctions directly and needs no frames.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;

namespace Brightvale.Engine.Tests.Tweening;

public sealed class TweenTests
{
    /// <summary>
    /// xUnit constructs the class anew for each test and theory row, so each one begins with a
    /// newly created world.
    /// </summary>
    public TweenTests() => World.Create(new NullBackend(), new ManualFrameClock(1.0 / 60.0));

    private static void Frames(int n)
    {
        for (var i = 0; i < n; i++) World.Current.Step();
    }

    [Fact]
    public void A_one_second_tween_reaches_its_end_on_the_sixtieth_frame_and_completes_once()
    {
        var x = 0f;
        var done = 0;
        Tweens.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => done++);
        Frames(30);
        Assert.Equal(5f, x, 2);
        Frames(29);
        Assert.True(x < 10f);
        Assert.Equal(0, done);
        Frames(1);
        // Compared without a tolerance: the last frame must land on the end value itself, not on a
        // sum of steps close to it.
        Assert.Equal(10f, x);
        // Ten frames past the end give a second completion the chance to show up.
        Frames(10);
        Assert.Equal(1, done);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Kill_without_completing_loses_the_completion_and_kill_with_completing_runs_it_once()
    {
        var a = 0f; var b = 0f;
        var doneA = 0; var doneB = 0;
        var ta = Tweens.To(() => a, v => a = v, 1f, 1f).OnComplete(() => doneA++);
        var tb = Tweens.To(() => b, v => b = v, 1f, 1f).OnComplete(() => doneB++);
        Frames(10);
        ta.Kill();
        tb.Kill(complete: true);
        // The repeated kill hits a tween that has already completed, so doneB must stay at 1.
        tb.Kill(complete: true);
        Frames(100);
        Assert.Equal(0, doneA);
        Assert.True(a < 1f);
        Assert.Equal(1, doneB);
        Assert.Equal(1f, b);
    }

    [Fact]
    public void Delays_loops_and_time_scale_independence()
    {
        var y = 0f; var z = 0f; var loopsDone = 0;
        Tweens.To(() => y, v => y = v, 1f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f).SetLoops(2, LoopType.Yoyo).OnStepComplete(() => loopsDone++);
        // SetUpdate(true) takes z off the time scale: at half speed it still finishes in 60
        // frames, while y has only used up its 0.5 s delay.
        Tweens.To(() => z, v => z = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Time.timeScale = 0.5f;
        Frames(60); // 0.5 s of game time: the delay is over, the yoyo has not moved
        Assert.Equal(0f, y, 3);
        Assert.Equal(1f, z, 3);
        Frames(30); // 0.25 s game: half way out
        Assert.Equal(0.5f, y, 2);
        Frames(30); // out done, one loop counted
        Assert.Equal(1, loopsDone);
        Frames(60); // back again
        Assert.Equal(0f, y, 3);
        // The time scale is static state, so the test puts it back to 1 when it ends.
        Time.timeScale = 1f;
    }

    [Fact]
    public void Incremental_loops_and_relative_ends_build_on_the_start()
    {
        var x = 2f;
        // The relative end is 2 + 3 = 5, and each incremental loop starts where the last one
        // ended: 2 to 5, 5 to 8, 8 to 11. Three loops of 0.5 s take 90 frames, so 95 is past the
        // end.
        Tweens.To(() => x, v => x = v, 3f, 0.5f).SetRelative().SetLoops(3, LoopType.Incremental).SetEase(Ease.Linear);
        Frames(95);
        Assert.Equal(11f, x, 3);
    }

    [Fact]
    public void Sequences_run_in_order_with_joins_intervals_and_callbacks()
    {
        var log = new List<string>();
        float a = 0, b = 0, c = 0;
        // Timeline: a runs from 0 to 0.5 s with b joined at its start until 0.25 s, the interval
        // lasts to 0.75 s, the callback fires there, and c runs to 1.25 s. The checks fall at
        // about 0.33, 0.83 and 1.58 s.
        var s = Tweens.Sequence()
            .Append(Tweens.To(() => a, v => a = v, 1f, 0.5f).OnComplete(() => log.Add("a")))
            .Join(Tweens.To(() => b, v => b = v, 1f, 0.25f).OnComplete(() => log.Add("b")))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add("call"))
            .Append(Tweens.To(() => c, v => c = v, 1f, 0.5f));
        s.OnComplete(() => log.Add("done"));
        Assert.Equal(1.25f, s.Duration());
        Frames(20);
        Assert.Equal(["b"], log);
        Assert.Equal(0f, c);
        Frames(30);
        Assert.Equal(["b", "a", "call"], log);
        Frames(45);
        Assert.Equal(["b", "a", "call", "done"], log);
        Assert.Equal(1f, c);
    }

    [Fact]
    public void Tweens_die_with_their_target_and_kill_by_target_only_touches_its_own()
    {
        var go = new GameObject("Box");
        var other = new GameObject("Other");
        var done = 0;
        go.transform.DoMove(new Vector3(10, 0, 0), 1f).OnComplete(() => done++);
        other.transform.DoScale(2f, 1f);
        Frames(5);
        EngineObject.Destroy(go);
        Frames(100);
        Assert.Equal(0, done);
        Assert.Equal(new Vector3(2), other.transform.localScale);
        other.transform.DoScale(3f, 1f);
        // The target is the transform that DoScale was called on, and the result counts the tweens
        // killed. No frame ran since the new tween began, so the scale must still be 2.
        Assert.Equal(1, Tweens.Kill(other.transform));
        Frames(5);
        Assert.Equal(new Vector3(2), other.transform.localScale);
    }

    [Fact]
    public void Punch_and_shake_end_where_they_started_and_a_path_passes_its_points()
    {
        // A fixed seed makes the shake take the same course on each run.
        RandomSource.InitState(7);
        var t = new GameObject("T").transform;
        t.localScale = Vector3.One;
        t.DoPunchScale(new Vector3(0.3f), 0.5f, 6, 0.5f);
        t.DoShakePosition(0.5f, 20f);
        var peak = 0f;
        // Steps by hand to catch the highest scale on the way; 40 frames outlast both 0.5 s
        // effects.
        for (var i = 0; i < 40; i++) { World.Current.Step(); peak = Math.Max(peak, t.localScale.X); }
        Assert.True(peak > 1.1f);
        Assert.Equal(Vector3.One, t.localScale);
        Assert.Equal(Vector3.Zero, t.localPosition);
        var p = new GameObject("P").transform;
        p.DoPath([new Vector3(10, 0, 0), new Vector3(10, 10, 0)], 1f).SetEase(Ease.Linear);
        // Both legs are 10 long, so half of the linear second ends exactly on the corner.
        Frames(30);
        Assert.Equal(new Vector3(10, 0, 0), p.position);
        Frames(30);
        Assert.Equal(new Vector3(10, 10, 0), p.position);
    }

    /// <summary>
    /// The theory below runs once per entry, so a new ease is checked only after it is added here.
    /// </summary>
    public static TheoryData<Ease> Eases => new() { Ease.Linear, Ease.OutQuad, Ease.InOutSine, Ease.OutElastic, Ease.OutBack, Ease.InBack, Ease.OutBounce, Ease.InOutElastic, Ease.InExpo };

    [Theory]
    [MemberData(nameof(Eases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease e)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(e, 0f), 4);
        Assert.Equal(1f, EaseFunctions.Evaluate(e, 1f), 4);
    }

    [Fact]
    public void Elastic_and_back_overshoot_and_int_tweens_count_through_whole_numbers()
    {
        Assert.True(EaseFunctions.Evaluate(Ease.OutBack, 0.7f) > 1f);
        // Samples 0.01 to 0.99 and asks for at least one value above 1, wherever the peak lies.
        Assert.Contains(Enumerable.Range(1, 99), i => EaseFunctions.Evaluate(Ease.OutElastic, i / 100f) > 1f);
        var n = 100;
        var seen = new HashSet<int>();
        Tweens.To(() => n, v => { n = v; seen.Add(v); }, 500, 1f).SetEase(Ease.Linear);
        Frames(61);
        Assert.Equal(500, n);
        Assert.True(seen.Count > 30);
    }

    [Fact]
    public void Text_types_out_and_keeps_colour_tags_whole()
    {
        var canvas = UiFactory.CreateCanvas("C");
        var text = UiFactory.CreateText("T", canvas.transform, "", 40, Color.White);
        // Only the four visible characters count towards the timing: 15 of 60 frames show one of
        // them, with its closing tag already in place.
        text.DoText("<color=#FF0000>夜市</color>ab", 1f);
        Frames(15);
        Assert.Equal("<color=#FF0000>夜</color>", text.text);
        Frames(45);
        Assert.Equal("<color=#FF0000>夜市</color>ab", text.text);
    }
}
