/*
 * Pins down what callers may rely on from FrameworkManager: services made on demand, teardown, the
 * event bus, the main-thread action queue, and delays. The manager is reached through static
 * state, Instance and WasDestroy, and the base class clears the flag before each test. Most tests
 * queue work, record callbacks in a list, call Frames and compare the list, since much of the work
 * is deferred. Within a frame queued events are delivered first and queued actions run after them.
 * Destruction also waits for the end of the frame, so tests step once before checking that
 * something is gone.
 */
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using FrameworkBase = Brightvale.Framework.Framework;

namespace Brightvale.Tests.Framework;

public class FrameworkManagerTests : FrameworkTestWorld
{
    /// <summary>
    /// Counts its Awake calls, so a test can tell one creation from two.
    /// </summary>
    private sealed class BaseService : FrameworkBase
    {
        public int Awakened;
        protected override void Awake() => Awakened++;
    }

    /// <summary>
    /// Asks for its own type while Awake is still running. That finds this same object only if the
    /// manager records the service before waking it; otherwise the request would have to make
    /// another one.
    /// </summary>
    private sealed class SelfReachingService : FrameworkBase
    {
        public SelfReachingService? SeenInAwake;
        protected override void Awake() => SeenInAwake = FrameworkManager.GetFramework<SelfReachingService>();
    }

    /// <summary>
    /// Parent and Child differ only in type, to show that a lookup for one is not answered by the
    /// other.
    /// </summary>
    private class Parent : FrameworkBase { }

    private sealed class Child : Parent { }

    /// <summary>
    /// Events are registered per Behaviour: its object's name appears in the duplicate warning, and
    /// its life decides whether delivery still happens.
    /// </summary>
    private sealed class Receiver : Behaviour { }

    private static Receiver NewReceiver(string name) => new GameObject(name).AddComponent<Receiver>();

    /// <summary>
    /// Reads Instance anew each time, so the first use in a test creates the manager. It must not
    /// be used after a teardown, when Instance is null.
    /// </summary>
    private static FrameworkManager Manager => FrameworkManager.Instance!;

    // ---- manager life and registry ----

    [Fact]
    public void FirstUseCreatesOnePersistentManager()
    {
        // The first read creates the manager and the second finds it; the single log line shows
        // that creation ran once.
        var manager = FrameworkManager.Instance;
        Assert.NotNull(manager);
        Assert.Equal("FrameworkManager", manager!.gameObject.name);
        Assert.Same(manager, FrameworkManager.Instance);
        Assert.Equal(1, LogLines.Count("Crate new FrameworkManager"));
        // The scene change is given two frames to complete before the manager is checked.
        World.Scenes.Register("Other", _ => { });
        World.Scenes.LoadScene("Other");
        Frames(2);
        Assert.True(manager.IsAlive); // kept across scene loads
    }

    /// <summary>
    /// A manager added by hand beside the live one must go away without setting WasDestroy. If its
    /// removal set the flag, Instance would return null although the first manager is still there.
    /// </summary>
    [Fact]
    public void ASecondManagerDestroysItselfAndLeavesTheFlagAlone()
    {
        var first = Manager;
        var second = new GameObject("Stray").AddComponent<FrameworkManager>();
        Frames(1);
        Assert.False(second.IsAlive);
        Assert.Same(first, FrameworkManager.Instance);
        Assert.False(FrameworkManager.WasDestroy);
    }

    [Fact]
    public void ServicesAreCreatedOnceOnTheirOwnChildObject()
    {
        // The first request creates the service under the manager, on an object named after the
        // type, and logs that it was not found. The second request finds it, so both the log count
        // and Awakened stay at 1.
        var service = FrameworkManager.GetFramework<BaseService>();
        Assert.NotNull(service);
        Assert.Same(service, FrameworkManager.GetFramework<BaseService>());
        Assert.Equal(1, service!.Awakened);
        Assert.Equal(nameof(BaseService), service.gameObject.name);
        Assert.Same(Manager.transform, service.transform.parent);
        Assert.Equal(1, LogLines.Count($"Framework not found: {typeof(BaseService).FullName},will be generated automatically."));
        Assert.True(FrameworkManager.IsExist<BaseService>());
    }

    [Fact]
    public void AServiceStartedInOrderIsTheOneLaterRequestsFindAndIsNotLoggedAsMissing()
    {
        // StartFramework makes the service by Type and without the "not found" line. Repeating it,
        // or asking through GetFramework, returns the same object and does not wake it again.
        var started = FrameworkManager.StartFramework(typeof(BaseService));
        Assert.IsType<BaseService>(started);
        Assert.Same(started, FrameworkManager.StartFramework(typeof(BaseService)));
        Assert.Same(started, FrameworkManager.GetFramework<BaseService>());
        Assert.Equal(1, ((BaseService)started!).Awakened);
        Assert.Equal(0, LogLines.Count("Framework not found"));
        // Receiver is a Behaviour but not a framework service, so its type is refused with an
        // exception rather than a null result.
        Assert.Throws<ArgumentException>(() => FrameworkManager.StartFramework(typeof(Receiver)));
        FrameworkManager.Destroy();
        Frames(1);
        Assert.Null(FrameworkManager.StartFramework(typeof(BaseService))); // nothing comes up after teardown
    }

    [Fact]
    public void AServiceReachingForItselfWhileWakingFindsItself()
    {
        var service = FrameworkManager.GetFramework<SelfReachingService>();
        Assert.Same(service, service!.SeenInAwake);
    }

    [Fact]
    public void TypesMatchExactly()
    {
        // The Parent comes first, so a lookup that accepted base types could wrongly take it for a
        // Child. At the end a Child exists as well, yet asking for Parent still gives the first
        // object.
        var parent = FrameworkManager.GetFramework<Parent>();
        Assert.False(FrameworkManager.IsExist<Child>());
        var child = FrameworkManager.GetFramework<Child>();
        Assert.NotSame(parent, child);
        Assert.IsType<Child>(child);
        Assert.Same(parent, FrameworkManager.GetFramework<Parent>());
    }

    [Fact]
    public void ADestroyedServiceIsMadeAgain()
    {
        var first = FrameworkManager.GetFramework<BaseService>();
        // The service goes at the end of the frame. After that its entry no longer counts as
        // existing, and the next request builds a new object.
        FrameworkManager.DestroyFramework<BaseService>();
        Frames(1);
        Assert.False(first!.IsAlive);
        Assert.False(FrameworkManager.IsExist<BaseService>());
        var second = FrameworkManager.GetFramework<BaseService>();
        Assert.NotSame(first, second);
        Assert.True(second!.IsAlive);
    }

    /// <summary>
    /// Teardown has two stages: right after Destroy, Instance is already null but WasDestroy is
    /// still false; once the frame ends, the flag is set and manager and services are dead. From
    /// then on static calls give null or false or do nothing, until the flag is cleared.
    /// </summary>
    [Fact]
    public void TeardownStopsEverythingUntilTheFlagIsCleared()
    {
        var manager = Manager;
        var service = FrameworkManager.GetFramework<BaseService>();
        var r = NewReceiver("r");
        var calls = 0;
        FrameworkManager.Register("E", r, (_, _) => calls++);
        FrameworkManager.Destroy();
        // Until the frame ends nothing new may be made, or the teardown would flag the newcomer.
        Assert.Null(FrameworkManager.Instance);
        Assert.False(FrameworkManager.WasDestroy);
        Frames(1);
        Assert.True(FrameworkManager.WasDestroy);
        Assert.False(manager.IsAlive);
        Assert.False(service!.IsAlive);
        Assert.Null(FrameworkManager.Instance);
        Assert.False(FrameworkManager.IsAvailable);
        Assert.Null(FrameworkManager.GetFramework<BaseService>());
        Assert.False(FrameworkManager.IsExist<BaseService>());
        // Register and Send are still called on purpose: they must return quietly and must not
        // bring a manager back.
        FrameworkManager.Register("E", r, (_, _) => calls++);
        FrameworkManager.Send("E");
        Assert.Null(FrameworkManager.Instance);

        FrameworkManager.WasDestroy = false; // the restart through the first scene
        // With the flag cleared, the request creates both a new manager and a new service; nothing
        // of the old pair is used again.
        var fresh = FrameworkManager.GetFramework<BaseService>();
        Assert.NotNull(fresh);
        Assert.NotSame(manager, FrameworkManager.Instance);
        Assert.NotSame(service, fresh);
    }

    [Fact]
    public void QuittingTearsDown()
    {
        // A manager must exist to receive the quit. No frame is stepped afterwards: the flag is
        // set within the quit call itself.
        _ = Manager;
        World.SendApplicationQuit();
        Assert.True(FrameworkManager.WasDestroy);
        Assert.False(FrameworkManager.IsAvailable);
    }

    [Fact]
    public void WakingSeedsTheSharedRandomFromTheClockMilliseconds()
    {
        // The override must be in place before the manager wakes, because waking reads the clock.
        // The time has 321 ms, so seeding with 321 by hand must give the same first draw. The base
        // class removes the override on disposal.
        SystemClock.SetOverride(() => new DateTime(2024, 3, 5, 7, 8, 9, 321, DateTimeKind.Utc));
        _ = Manager;
        var drawn = RandomSource.Range(0, 1_000_000);
        RandomSource.InitState(321);
        Assert.Equal(RandomSource.Range(0, 1_000_000), drawn);
    }

    // ---- event bus ----

    [Fact]
    public void EventsArriveNextFrameInSendingOrder()
    {
        // Two is sent, then One, then Two again, and delivery keeps that order although One was
        // registered first. Within One, a comes before b because it registered first.
        var order = new List<string>();
        var a = NewReceiver("a");
        var b = NewReceiver("b");
        FrameworkManager.Register("One", a, (e, d) => order.Add($"a:{e}:{d}"));
        FrameworkManager.Register("One", b, (e, d) => order.Add($"b:{e}:{d}"));
        FrameworkManager.Register("Two", a, (e, d) => order.Add($"a:{e}:{d}"));
        FrameworkManager.Send("Two", 2);
        FrameworkManager.Send("One", true);
        FrameworkManager.Send("Two", "x");
        // Send only queues, so nothing has arrived inside the calls.
        Assert.Empty(order);
        Frames(1);
        Assert.Equal(["a:Two:2", "a:One:True", "b:One:True", "a:Two:x"], order);
        // A second frame adds nothing: a delivered message leaves the queue.
        Frames(1);
        Assert.Equal(4, order.Count);
    }

    /// <summary>
    /// An event needs a table entry when it is sent, but its receivers are looked up only when it
    /// is delivered. The three cases below cover both halves of that rule.
    /// </summary>
    [Fact]
    public void DeliveryFollowsTheTableAtDeliveryTime()
    {
        var got = new List<string>();
        var early = NewReceiver("early");
        var late = NewReceiver("late");
        var leaver = NewReceiver("leaver");

        // Never registered at send time: dropped even though a receiver registers before the frame.
        FrameworkManager.Send("Unknown");
        FrameworkManager.Register("Unknown", early, (e, _) => got.Add("early:" + e));

        // All receivers gone: the table stays, the send queues, a newcomer gets it.
        FrameworkManager.Register("Gone", leaver, (e, _) => got.Add("leaver:" + e));
        FrameworkManager.UnRegister("Gone", leaver);
        FrameworkManager.Send("Gone");
        FrameworkManager.Register("Gone", late, (e, _) => got.Add("late:" + e));

        // Unregistered between send and delivery: not called.
        FrameworkManager.Register("Left", leaver, (e, _) => got.Add("leaver:" + e));
        FrameworkManager.Register("Left", early, (e, _) => got.Add("early:" + e));
        FrameworkManager.Send("Left");
        FrameworkManager.UnRegister("Left", leaver);

        Frames(1);
        // Gone was sent before Left, and Unknown appears nowhere.
        Assert.Equal(["late:Gone", "early:Left"], got);
        Assert.Equal(0, Manager.ReceiverCount("Missing"));
    }

    /// <summary>
    /// Registering the same receiver again for the same event replaces its callback but not its
    /// position: a2 still runs ahead of b, and the receiver count stays 2. The warning names the
    /// receiver and the event.
    /// </summary>
    [Fact]
    public void ARepeatedRegistrationWarnsOnceAndKeepsItsPlace()
    {
        var got = new List<string>();
        var a = NewReceiver("a");
        var b = NewReceiver("b");
        FrameworkManager.Register("E", a, (_, _) => got.Add("a1"));
        FrameworkManager.Register("E", b, (_, _) => got.Add("b"));
        FrameworkManager.Register("E", a, (_, _) => got.Add("a2"));
        FrameworkManager.Send("E");
        Frames(1);
        Assert.Equal(["a2", "b"], got);
        Assert.Equal(1, LogLines.Count("Callback registration duplicated (a:E)"));
        Assert.Equal(2, Manager.ReceiverCount("E"));
    }

    /// <summary>
    /// Delivery goes on until the queue is empty, so a message sent by a handler needs no further
    /// frame. It joins at the back: Chained is sent while First is handled, yet comes after Second.
    /// </summary>
    [Fact]
    public void MessagesSentByHandlersArriveInTheSamePassAfterTheQueuedOnes()
    {
        var got = new List<string>();
        var r = NewReceiver("r");
        FrameworkManager.Register("First", r, (_, _) =>
        {
            got.Add("First");
            FrameworkManager.Send("Chained");
        });
        FrameworkManager.Register("Second", r, (_, _) => got.Add("Second"));
        FrameworkManager.Register("Chained", r, (_, _) => got.Add("Chained"));
        FrameworkManager.Send("First");
        FrameworkManager.Send("Second");
        Frames(1);
        Assert.Equal(["First", "Second", "Chained"], got);
    }

    /// <summary>
    /// A destroyed receiver stays in the table and is reported on each delivery, so two sends give
    /// two log lines. The live receiver is still called both times. The receiver with a null
    /// callback is passed over without a report, or the count would be higher than 2.
    /// </summary>
    [Fact]
    public void DestroyedReceiversAreReportedAndSkippedEachTime()
    {
        var got = new List<string>();
        var dead = NewReceiver("dead");
        var alive = NewReceiver("alive");
        FrameworkManager.Register("E", dead, (_, _) => got.Add("dead"));
        FrameworkManager.Register("E", alive, (_, _) => got.Add("alive"));
        FrameworkManager.Register("E", NewReceiver("silent"), null);
        // The frame after this makes the receiver really dead before anything is sent.
        EngineObject.Destroy(dead.gameObject);
        Frames(1);
        FrameworkManager.Send("E");
        FrameworkManager.Send("E");
        Frames(1);
        Assert.Equal(["alive", "alive"], got);
        Assert.Equal(2, LogLines.Count("Send event failed E: event receiver may have already been destroyed."));
    }

    /// <summary>
    /// While the first E is delivered, a removes both b and itself. b must be skipped although it
    /// was registered when the delivery began, and c must still be reached. The second E finds only
    /// c, which gives a, c, c.
    /// </summary>
    [Fact]
    public void HandlersMayChangeTheTableTheyAreDeliveredFrom()
    {
        var got = new List<string>();
        var a = NewReceiver("a");
        var b = NewReceiver("b");
        var c = NewReceiver("c");
        FrameworkManager.Register("E", a, (_, _) =>
        {
            got.Add("a");
            FrameworkManager.UnRegister("E", b);
            FrameworkManager.UnRegister("E", a);
        });
        FrameworkManager.Register("E", b, (_, _) => got.Add("b"));
        FrameworkManager.Register("E", c, (_, _) => got.Add("c"));
        FrameworkManager.Send("E");
        FrameworkManager.Send("E");
        Frames(1);
        Assert.Equal(["a", "c", "c"], got);
        Assert.Equal(1, Manager.ReceiverCount("E"));
    }

    /// <summary>
    /// No frame is stepped here: the handler has run by the time the call returns, and nothing is
    /// left in the queue.
    /// </summary>
    [Fact]
    public void SendImmediatelyDeliversInsideTheCall()
    {
        var got = new List<object?>();
        FrameworkManager.Register("Now", NewReceiver("r"), (_, d) => got.Add(d));
        FrameworkManager.SendImmediately("Now", 5);
        Assert.Equal([5], got);
        Assert.Equal(0, Manager.QueuedMessageCount);
    }

    /// <summary>
    /// The throwing message has already left the queue, so it is not tried again and cannot block
    /// Good for ever. Good stays queued and arrives in the next frame. The exception does not
    /// escape from the world step, or Frames would fail the test.
    /// </summary>
    [Fact]
    public void AFailingHandlerEndsThePassAndTheRestWaitsForTheNextFrame()
    {
        var got = new List<string>();
        var r = NewReceiver("r");
        FrameworkManager.Register("Bad", r, (_, _) => throw new InvalidOperationException("boom"));
        FrameworkManager.Register("Good", r, (_, _) => got.Add("Good"));
        FrameworkManager.Send("Bad");
        FrameworkManager.Send("Good");
        Frames(1);
        Assert.Empty(got);
        Frames(1);
        Assert.Equal(["Good"], got);
    }

    // ---- main-thread queue ----

    [Fact]
    public void ActionsFromManyThreadsRunInLockOrderOnTheMainThread()
    {
        // The manager is created here, on the test's thread, and the workers only use this
        // reference.
        var manager = Manager;
        var mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<int>();
        var threadsSeen = new HashSet<int>();
        // Holds the workers back until all have been started, so that they compete for the queue.
        var start = new ManualResetEventSlim();
        var workers = Enumerable.Range(0, 4).Select(w => new Thread(() =>
        {
            start.Wait();
            for (var i = 0; i < 25; i++)
            {
                // The hundreds give the worker and the rest its step: worker 2 at step 7 has id
                // 207, and 207 / 100 gives 2 again. Steps stay below 25, so ids never collide.
                var id = w * 100 + i;
                manager.InvokeOnMainThread(new ThreadAction<int>
                {
                    Desc = "Worker.Act" + id,
                    Arg = id,
                    Callback = x =>
                    {
                        // The list and the set have no lock of their own. They rely on the
                        // callbacks running on one thread, after the workers have been joined.
                        ran.Add(x);
                        threadsSeen.Add(Environment.CurrentManagedThreadId);
                    },
                });
            }
        })).ToList();
        workers.ForEach(t => t.Start());
        start.Set();
        workers.ForEach(t => t.Join());
        Assert.Empty(ran);
        Frames(1);

        Assert.Equal(100, ran.Count);
        Assert.Equal([mainThread], threadsSeen);
        // Takes the ids out of the log in the order the actions were queued. The 4 skips ".Act",
        // so "Worker.Act207" gives 207.
        var queued = LogLines.Lines.Select(l => l.Line).Where(l => l.Contains("Queue ThreadAction:")).Select(l => int.Parse(l[(l.LastIndexOf(".Act") + 4)..])).ToList();
        Assert.Equal(queued, ran); // the order in which they took the lock
        foreach (var id in ran)
        {
            var queuedAt = IndexOfLine($"Queue ThreadAction:Worker.Act{id}");
            var invokedAt = IndexOfLine($"Invoke ThreadAction:Worker.Act{id}");
            Assert.True(queuedAt >= 0 && invokedAt > queuedAt);
        }
        for (var w = 0; w < 4; w++) // each thread's own actions keep their order
        {
            var mine = ran.Where(x => x / 100 == w).ToList();
            Assert.Equal(mine.OrderBy(x => x), mine);
        }
    }

    /// <summary>
    /// Gives the index of the first log line that ends with the text, or -1. It compares the end
    /// because a plain search for "Act1" would also match "Act10" or "Act101".
    /// </summary>
    private int IndexOfLine(string text)
    {
        var lines = LogLines.Lines;
        for (var i = 0; i < lines.Count; i++)
            if (lines[i].Line.EndsWith(text, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>
    /// The handler queues its action during the event pass, before the actions start, so it still
    /// runs in this frame, behind Outer.Run, which was queued earlier. Inner.Run is queued while
    /// actions are already running and must wait for the next frame. An action that queues itself
    /// again therefore cannot hold up a frame.
    /// </summary>
    [Fact]
    public void ActionsRunAfterTheEventsAndLaterOnesWaitForTheNextFrame()
    {
        var got = new List<string>();
        var manager = Manager;
        FrameworkManager.Register("E", NewReceiver("r"), (_, _) =>
        {
            got.Add("event");
            manager.InvokeOnMainThread(new ThreadAction { Desc = "Handler.Queued", Callback = () => got.Add("from handler") });
        });
        manager.InvokeOnMainThread(new ThreadAction
        {
            Desc = "Outer.Run",
            Callback = () =>
            {
                got.Add("outer");
                manager.InvokeOnMainThread(new ThreadAction { Desc = "Inner.Run", Callback = () => got.Add("inner") });
            },
        });
        FrameworkManager.Send("E");
        Frames(1);
        Assert.Equal(["event", "outer", "from handler"], got);
        Frames(1);
        Assert.Equal(["event", "outer", "from handler", "inner"], got);
    }

    [Fact]
    public void AFailingActionDoesNotDropTheOnesAfterIt()
    {
        var got = new List<string>();
        var manager = Manager;
        manager.InvokeOnMainThread(new ThreadAction { Desc = "A.Run", Callback = () => got.Add("a") });
        // The failure is logged by its Desc only; the exception's message must not appear in the
        // log.
        manager.InvokeOnMainThread(new ThreadAction { Desc = "B.Fail", Callback = () => throw new InvalidOperationException("secret-token-123") });
        // A null action is accepted and ignored.
        manager.InvokeOnMainThread(null);
        manager.InvokeOnMainThread(new ThreadAction<string> { Desc = "C.Run", Arg = "c", Callback = got.Add });
        Frames(1);
        Assert.Equal(["a", "c"], got);
        Assert.True(LogLines.Contains("ThreadAction failed: B.Fail"));
        Assert.False(LogLines.Contains("secret-token-123"));
        Assert.Equal(0, manager.QueuedActionCount);
    }

    /// <summary>
    /// The log lines for queueing and invoking carry Desc alone, even though GetDesc can write the
    /// arguments. Callers may pass personal data as arguments, so the log must not use the longer
    /// form.
    /// </summary>
    [Fact]
    public void QueuedActionArgumentsNeverReachTheLog()
    {
        var manager = Manager;
        var got = "";
        manager.InvokeOnMainThread(new ThreadAction<string, string>
        {
            Desc = "FirebaseManager.SignIn",
            Arg1 = "player@example.com",
            Arg2 = "hunter2",
            Callback = (a, b) => got = a + b,
        });
        Frames(1);
        Assert.Equal("player@example.comhunter2", got);
        Assert.True(LogLines.Contains("Queue ThreadAction:FirebaseManager.SignIn"));
        Assert.True(LogLines.Contains("Invoke ThreadAction:FirebaseManager.SignIn"));
        Assert.False(LogLines.Contains("hunter2"));
        Assert.False(LogLines.Contains("player@example.com"));
    }

    /// <summary>
    /// Shows that an enum argument is written by its name.
    /// </summary>
    private enum Kind { Alpha }

    /// <summary>
    /// A single argument is labelled Arg, several are numbered from Arg1, and a null leaves nothing
    /// after the colon. The form without arguments is just Desc.
    /// </summary>
    [Fact]
    public void DescriptionsWriteArgumentsInTheirDefaultForm()
    {
        Assert.Equal("A.B", new ThreadAction { Desc = "A.B" }.GetDesc());
        Assert.Equal("A.B, Arg:True", new ThreadAction<bool> { Desc = "A.B", Arg = true }.GetDesc());
        Assert.Equal("A.B, Arg1:Alpha, Arg2:", new ThreadAction<Kind, object?> { Desc = "A.B", Arg1 = Kind.Alpha, Arg2 = null }.GetDesc());
        Assert.Equal("A.B, Arg1:1, Arg2:2, Arg3:3", new ThreadAction<int, int, int> { Desc = "A.B", Arg1 = 1, Arg2 = 2, Arg3 = 3 }.GetDesc());
        Assert.Equal("A.B, Arg1:1, Arg2:x, Arg3:False, Arg4:2.5",
            new ThreadAction<int, string, bool, double> { Desc = "A.B", Arg1 = 1, Arg2 = "x", Arg3 = false, Arg4 = 2.5 }.GetDesc());
        var sum = 0;
        new ThreadAction<int, int, int, int> { Arg1 = 1, Arg2 = 2, Arg3 = 3, Arg4 = 4, Callback = (a, b, c, d) => sum = a + b + c + d }.Invoke();
        Assert.Equal(10, sum);
        new ThreadAction<int>().Invoke(); // a missing callback does nothing
    }

    // ---- delays ----

    [Fact]
    public void DelaysCountFramesAndGameSeconds()
    {
        var manager = Manager;
        var log = new List<string>();
        // A delay of zero frames calls back inside the call, before any frame is stepped.
        manager.DelayFrames(0, () => log.Add("zero"));
        Assert.Equal(["zero"], log);
        // Asked for before the one-frame delay but due after it: the frame count decides, not the
        // order of asking.
        manager.DelayFrames(2, () => log.Add("two"));
        manager.DelayOneFrame(() => log.Add("one"));
        manager.DelaySec(0.5f, () => log.Add("half second"));
        // A null callback must be accepted and do no harm when it falls due.
        manager.DelayFrames(3, null);
        Frames(1);
        Assert.Equal(["zero", "one"], log);
        Frames(1);
        Assert.Equal(["zero", "one", "two"], log);
        // DelaySec counts scaled game time, so 60 frames at scale 0 add nothing to it.
        Time.timeScale = 0;
        Frames(60);
        Assert.DoesNotContain("half second", log);
        Time.timeScale = 1;
        // At 1/60 s a frame, these 31 and the 2 before the pause make 0.55 s, just over the half
        // second.
        Frames(31);
        Assert.Contains("half second", log);
    }

    /// <summary>Asks for the delays from one phase of a frame and notes the frame each fires in.</summary>
    private sealed class DelayAsker : Behaviour
    {
        public string Phase = "";
        /// <summary>
        /// Stays -1 until the delays have been asked for, and so also serves as the "not yet" mark.
        /// </summary>
        public int AskedAt = -1;
        public readonly Dictionary<string, int> FiredAt = new();

        protected override void Start() => Ask("Start");
        protected override void Update() => Ask("Update");
        protected override void LateUpdate() => Ask("LateUpdate");

        private void Ask(string inPhase)
        {
            // Update and LateUpdate come round every frame, so only the first call from the chosen
            // phase may ask.
            if (AskedAt >= 0 || inPhase != Phase) return;
            AskedAt = Time.frameCount;
            var manager = FrameworkManager.Instance!;
            manager.DelayOneFrame(() => FiredAt["one"] = Time.frameCount);
            manager.DelayFrames(2, () => FiredAt["two"] = Time.frameCount);
        }
    }

    /// <summary>
    /// A delay must count from the frame it is asked in, whichever phase asks. Asked in frame 1,
    /// the callbacks come in frames 2 and 3, never later in the asking frame itself.
    /// </summary>
    [Theory]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    public void DelaysAskedFromAnyPhaseFireInTheFramesAfterTheAsk(string phase)
    {
        _ = Manager;
        var asker = new GameObject("asker").AddComponent<DelayAsker>();
        // Set after AddComponent but before the first step; Start runs only once frames are
        // stepped, so it already sees the phase.
        asker.Phase = phase;
        Frames(4);
        Assert.True(asker.AskedAt > 0);
        Assert.Equal(asker.AskedAt + 1, asker.FiredAt["one"]);
        Assert.Equal(asker.AskedAt + 2, asker.FiredAt["two"]);
    }

    [Fact]
    public void WaitingForAnAnimatorCallsBackOnceItsStateHasPlayedThrough()
    {
        // An eighth of a second per frame makes the 0.5 s clip last exactly 4 frames, with no
        // rounding to blur which frame ends it.
        Clock.Step = 0.125;
        var controller = new AnimatorController();
        controller.AddState("Pop", new AnimationClip("Pop", 0.5f, WrapMode.Once));
        var animator = new GameObject("Fx").AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        animator.Play("Pop", -1, 0f);
        var log = new List<string>();
        Manager.WaitAnimatorFinished(animator, () => log.Add("played"));
        // With no animator there is nothing to wait for, but the callback still comes a frame
        // later rather than inside the call. The null callback below is simply tolerated.
        Manager.WaitAnimatorFinished(null, () => log.Add("no animator"));
        Manager.WaitAnimatorFinished(animator, null);
        Assert.Empty(log); // never inside the call
        Frames(1);
        Assert.Equal(["no animator"], log);
        Frames(2);
        Assert.Equal(["no animator"], log); // three quarters through
        Frames(1);
        Assert.Equal(["no animator", "played"], log);
        // Further frames show that each callback runs only once.
        Frames(5);
        Assert.Equal(["no animator", "played"], log);
    }

    /// <summary>
    /// Losing the animator counts as finished, so whoever waits on it is not left hanging. Losing
    /// the manager cancels the wait without a callback.
    /// </summary>
    [Fact]
    public void AWaitOnAnAnimatorThatIsDestroyedEndsAndOneOnATornDownManagerNever()
    {
        var controller = new AnimatorController();
        controller.AddState("Loop", new AnimationClip("Loop", 10f));
        var animator = new GameObject("Fx").AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        var ended = 0;
        Manager.WaitAnimatorFinished(animator, () => ended++);
        // A few frames are nowhere near the 10 s clip, so the callback that comes later can only
        // be due to the destruction.
        Frames(3);
        Assert.Equal(0, ended);
        EngineObject.Destroy(animator.gameObject);
        Frames(2);
        Assert.Equal(1, ended);

        var other = new GameObject("Other").AddComponent<Animator>();
        other.runtimeAnimatorController = controller;
        Manager.WaitAnimatorFinished(other, () => ended++);
        FrameworkManager.Destroy();
        // At 1/60 s a frame this is about 16.7 s, longer than the clip, and the count still stays
        // at 1.
        Frames(1000);
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// Three frames go past the two-frame delay, so the callback would have run if the manager had
    /// lived.
    /// </summary>
    [Fact]
    public void PendingDelaysDieWithTheManager()
    {
        var called = false;
        Manager.DelayFrames(2, () => called = true);
        FrameworkManager.Destroy();
        Frames(3);
        Assert.False(called);
    }
}
