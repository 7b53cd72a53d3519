/*
 * Pins down when coroutines, waits and delayed calls run, counted in frames. A new World with a
 * clock of 0.1 s a frame is made for each test, and Frames steps it. Most routines come from
 * Record, which notes the frame number at each of its steps in the host's Steps list, so the
 * expected strings read as label, step and frame. Work started before the first Step is noted as
 * frame 0.
 */
using System.Collections;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Tests.Core;

public class RoutineTests
{
    private readonly World _world;
    private readonly Host _host;

    public RoutineTests()
    {
        _world = World.Create(new NullBackend(), new ManualFrameClock(0.1)); // 10 frames a second
        _host = new GameObject("host").AddComponent<Host>();
    }

    public sealed class Host : Behaviour
    {
        public readonly List<string> Steps = new();
        public int Fixed;
        protected override void FixedUpdate() => Fixed++;
    }

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++) _world.Step();
    }

    /// <summary>
    /// Notes "label0@frame", yields the wait, and so on for each repeat, then notes
    /// "labelend@frame". With label "n" and two repeats that gives n0, n1 and nend. The lines go to
    /// _host.Steps even if another behaviour runs the routine.
    /// </summary>
    private IEnumerator Record(string label, object? wait, int repeats = 1)
    {
        for (var i = 0; i < repeats; i++)
        {
            _host.Steps.Add($"{label}{i}@{Time.frameCount}");
            yield return wait;
        }
        _host.Steps.Add($"{label}end@{Time.frameCount}");
    }

    [Fact]
    public void FirstStepRunsInsideStartCoroutineAndNullWaitsOneFrame()
    {
        _host.StartCoroutine(Record("n", null, 2));
        // Frame 0 shows that the first step ran before any frame, inside the StartCoroutine call.
        Assert.Equal(new[] { "n0@0" }, _host.Steps);
        Frames(2);
        Assert.Equal(new[] { "n0@0", "n1@1", "nend@2" }, _host.Steps);
    }

    /// <summary>Starts a counting routine from one phase of the frame it is first stepped in.</summary>
    public sealed class PhaseStarter : Behaviour
    {
        public string Phase = "";
        public readonly List<string> Steps = new();
        private bool _started;

        protected override void Start() => Maybe("Start");
        protected override void Update() => Maybe("Update");
        protected override void LateUpdate() => Maybe("LateUpdate");
        protected override void FixedUpdate() => Maybe("FixedUpdate");

        private void Maybe(string inPhase)
        {
            // FixedUpdate, Update and LateUpdate come again in later frames, so _started keeps the
            // count to a single routine.
            if (_started || inPhase != Phase) return;
            _started = true;
            StartCoroutine(Count());
        }

        private IEnumerator Count()
        {
            for (var i = 0; i < 3; i++)
            {
                Steps.Add($"{i}@{Time.frameCount}");
                yield return null;
            }
        }
    }

    [Theory]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("FixedUpdate")]
    public void ARoutineStartedInAnyPhaseResumesOnceInEachLaterFrame(string phase)
    {
        // Needed for the FixedUpdate case: with a step as long as the frame, the phase occurs in
        // frame 1 and the same frame numbers fit all four cases.
        Time.fixedDeltaTime = 0.1f; // one fixed step a frame
        var starter = new GameObject("starter").AddComponent<PhaseStarter>();
        starter.Phase = phase;
        Frames(4);
        // first step in frame 1 (where it was started), then once in each of the next frames
        Assert.Equal(new[] { "0@1", "1@2", "2@3" }, starter.Steps);
    }

    [Theory]
    [InlineData(1.0f, 1.0f, 10)] // game seconds at time scale 1
    [InlineData(0.5f, 1.0f, 20)] // half speed doubles the frames for game seconds
    [InlineData(0.0f, 1.0f, -1)] // time scale 0 never ends a game-time wait
    public void WaitForSecondsFollowsGameTime(float timeScale, float seconds, int expectedFrame)
    {
        Time.timeScale = timeScale;
        _host.StartCoroutine(Record("s", new WaitForSeconds(seconds)));
        Frames(30);
        // The label "s" followed by "end@" makes "send@". At scale 0.5 a frame adds 0.05 s of game
        // time, so one second takes 20 frames; at scale 0 the entry is still missing after 30.
        var end = _host.Steps.FirstOrDefault(s => s.StartsWith("send@", StringComparison.Ordinal));
        if (expectedFrame < 0) Assert.Null(end);
        else Assert.Equal($"send@{expectedFrame}", end);
    }

    [Fact]
    public void RealtimeWaitIgnoresTheTimeScale()
    {
        Time.timeScale = 0f;
        _host.StartCoroutine(Record("r", new WaitForSecondsRealtime(0.5f)));
        // Half a second is five frames of 0.1 s; the sixth leaves room for rounding.
        Frames(6);
        Assert.Contains(_host.Steps, s => s.StartsWith("rend@", StringComparison.Ordinal));
    }

    [Fact]
    public void WaitUntilAndNestedRoutinesResumeInOrder()
    {
        var flag = false;
        IEnumerator Inner()
        {
            _host.Steps.Add("inner");
            yield return null;
            _host.Steps.Add("inner done");
        }
        IEnumerator Outer()
        {
            yield return new WaitUntil(() => flag);
            _host.Steps.Add("flag seen");
            // Yielding an enumerator runs it as a nested routine. Its first step follows in the
            // same frame, and when it ends the outer routine goes on in that frame too, without
            // losing one in between.
            yield return Inner();
            _host.Steps.Add("outer done");
        }
        _host.StartCoroutine(Outer());
        Frames(3);
        Assert.Empty(_host.Steps);
        flag = true;
        Frames(1);
        Assert.Equal(new[] { "flag seen", "inner" }, _host.Steps);
        Frames(1);
        Assert.Equal(new[] { "flag seen", "inner", "inner done", "outer done" }, _host.Steps);
    }

    [Fact]
    public void YieldingAnotherCoroutineWaitsForItsEnd()
    {
        // Three repeats of a one-frame wait starting at frame 0 finish in frame 3, hence "cend@3".
        var child = _host.StartCoroutine(Record("c", null, 3));
        IEnumerator Waiter()
        {
            yield return child;
            _host.Steps.Add($"after child@{Time.frameCount}");
        }
        _host.StartCoroutine(Waiter());
        Frames(5);
        var endIndex = _host.Steps.IndexOf("cend@3");
        Assert.True(endIndex >= 0);
        // Compares positions in the list, not frames: the waiter may resume in the same frame, but
        // only after the child's last entry.
        Assert.True(_host.Steps.IndexOf(_host.Steps.First(s => s.StartsWith("after child", StringComparison.Ordinal))) > endIndex);
    }

    [Fact]
    public void DeactivatingTheObjectKillsItsRoutinesWithoutRunningTheRest()
    {
        _host.StartCoroutine(Record("k", null, 5));
        Frames(1);
        _host.gameObject.SetActive(false);
        // Reactivating must not revive the routine: k2 never appears, and the world no longer
        // counts it.
        _host.gameObject.SetActive(true);
        Frames(5);
        Assert.Equal(new[] { "k0@0", "k1@1" }, _host.Steps);
        Assert.Equal(0, _world.RoutineCount);
    }

    [Fact]
    public void StopCoroutineStopsOnlyThatOne()
    {
        var a = _host.StartCoroutine(Record("a", null, 5));
        _host.StartCoroutine(Record("b", null, 2));
        _host.StopCoroutine(a);
        Frames(3);
        // a0 is there because the first step ran inside StartCoroutine, before the stop could
        // reach it.
        Assert.Equal(new[] { "a0@0", "b0@0", "b1@1", "bend@2" }, _host.Steps);
        Assert.True(a.IsDone);
    }

    [Fact]
    public void AnExceptionEndsOnlyTheFailingRoutine()
    {
        IEnumerator Bad()
        {
            // Yields first so that the exception comes when the world resumes the routine in frame
            // 1, not within the StartCoroutine call.
            yield return null;
            throw new InvalidOperationException("bad step");
        }
        var sink = new Log.MemorySink();
        Log.AddSink(sink);
        try
        {
            _host.StartCoroutine(Bad());
            _host.StartCoroutine(Record("g", null, 2));
            Frames(3);
            Assert.Contains("gend@2", _host.Steps);
            Assert.True(sink.Contains("Routine failed on 'host'"));
        }
        finally { Log.RemoveSink(sink); }
    }

    [Fact]
    public void FixedStepRunsByAccumulatedGameTime()
    {
        Time.fixedDeltaTime = 0.05f; // two fixed steps per 0.1 s frame
        Frames(10);
        // Each frame adds 0.1 s, which holds two steps of 0.05 s: 10 frames give 20. At time scale
        // 0 nothing accumulates and the count stands still.
        Assert.Equal(20, _host.Fixed);
        Time.timeScale = 0f;
        Frames(10);
        Assert.Equal(20, _host.Fixed);
    }

    [Fact]
    public void EndOfFrameAndFixedWaitsResumeInTheirPhases()
    {
        Time.fixedDeltaTime = 0.1f;
        _host.StartCoroutine(Record("e", new WaitForEndOfFrame()));
        _host.StartCoroutine(Record("f", new WaitForFixedUpdate()));
        Frames(1);
        // Both waits began before frame 1 and end within it, as that frame includes a fixed step
        // as well as its own end.
        Assert.Contains("eend@1", _host.Steps);
        Assert.Contains("fend@1", _host.Steps);
    }

    [Fact]
    public void InvokeRepeatingCallsByNameAtItsRate()
    {
        var caller = new GameObject("caller").AddComponent<Repeater>();
        caller.InvokeRepeating("Tick", 0.5f, 1f);
        Frames(26); // 2.6 s
        Assert.Equal(3, caller.Ticks); // at 0.5, 1.5 and 2.5 s
        caller.CancelInvoke("Tick");
        // Two more seconds, up to 4.6 s, would bring the calls at 3.5 and 4.5 s if the cancel had
        // not worked.
        Frames(20);
        Assert.Equal(3, caller.Ticks);
    }

    public sealed class Repeater : Behaviour
    {
        public int Ticks;
        /// <summary>
        /// Called through its name as a string, so renaming it means changing the "Tick" literals
        /// too.
        /// </summary>
        private void Tick() => Ticks++;
    }

    [Fact]
    public void ACallThatInvokesOrCancelsInItsFrameChangesOnlyWhatIsStillToCome()
    {
        var chain = new GameObject("chain").AddComponent<Chain>();
        chain.Invoke("First", 0.05f);
        chain.Invoke("Cancelled", 0.05f); // due in the same frame, after First
        chain.Invoke("Later", 0.35f);
        // A call runs in the first frame whose time has reached its due time: 0.05 s falls in
        // frame 1 (0.1 s) and 0.35 s in frame 4 (0.4 s).
        Frames(6);
        // the invoke First makes waits for the next frame's pass, the one it cancels never runs
        Assert.Equal(new[] { "First@1", "Again@2", "Later@4" }, chain.Heard);
    }

    public sealed class Chain : Behaviour
    {
        public readonly List<string> Heard = [];

        private void First()
        {
            Heard.Add($"First@{Time.frameCount}");
            // Even with a delay of 0 this waits until frame 2, because calls added during a pass
            // are not part of it.
            Invoke("Again", 0f);
            CancelInvoke("Cancelled");
        }

        private void Again() => Heard.Add($"Again@{Time.frameCount}");

        private void Cancelled() => Heard.Add($"Cancelled@{Time.frameCount}");

        private void Later() => Heard.Add($"Later@{Time.frameCount}");
    }

    [Fact]
    public void ABehaviourThatNeverStartsARoutineOrCallHoldsNoListsAndTheCallsStillWorkOnAFreshOne()
    {
        var quiet = new GameObject("quiet").AddComponent<Chain>();
        // stopping and cancelling on a fresh behaviour are fine and make nothing
        quiet.StopAllCoroutines();
        quiet.StopCoroutine(Record("x", null));
        quiet.CancelInvoke();
        quiet.CancelInvoke("Later");
        Assert.False(quiet.IsInvoking("Later"));
        Frames(1);
        // The lists are made on first use, so they remain null after the stop and cancel calls
        // above.
        Assert.Null(quiet.Routines);
        Assert.Null(quiet.Invokes);

        var busy = new GameObject("busy").AddComponent<Chain>();
        busy.Invoke("Later", 0.05f);
        Assert.True(busy.IsInvoking("Later"));
        busy.StartCoroutine(Record("r", null));
        Frames(2);
        // Busy was made in frame 1, at 0.1 s, so its call is due at 0.15 s and runs in frame 2.
        Assert.Equal(new[] { "Later@2" }, busy.Heard);
        Assert.Equal(new[] { "r0@1", "rend@2" }, _host.Steps);
        Assert.False(busy.IsInvoking("Later"));
        // destroying a behaviour that never made a call is fine
        EngineObject.Destroy(quiet.gameObject);
        Frames(1);
        Assert.True(quiet.IsDestroyed);
    }

    [Fact]
    public void RealtimeKeepsRunningAtTimeScaleZero()
    {
        Time.timeScale = 0f;
        Frames(10);
        // Scaled time stays at 0, while the unscaled clocks reach 10 × 0.1 = 1.0 s, compared to
        // three decimals because of rounding. Frames are counted regardless of the scale.
        Assert.Equal(0f, Time.time);
        Assert.Equal(1.0f, Time.realtimeSinceStartup, 3);
        Assert.Equal(1.0f, Time.unscaledTime, 3);
        Assert.Equal(10, Time.frameCount);
    }
}
