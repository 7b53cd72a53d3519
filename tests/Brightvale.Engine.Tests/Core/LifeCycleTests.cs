/*
 * Pins down the order in which behaviours get their life-cycle calls, and what destroying, scene
 * loading and cloning do to objects. Each test builds objects in a fresh World, drives it frame by
 * frame with Step, and compares the names that Probe or FailingIn wrote to the static
 * Probe.Journal. Take empties that journal as it reads, so an assertion covers only the calls
 * since the previous Take. The cloning tests use holder behaviours with public fields and compare
 * references between original and copy.
 */
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Tests.Core;

public class LifeCycleTests
{
    private readonly World _world;

    public LifeCycleTests()
    {
        _world = World.Create(new NullBackend(), new ManualFrameClock());
        // The journal is static and would otherwise still hold the entries of the test that ran
        // before.
        Probe.Journal.Clear();
    }

    private static List<string> Take()
    {
        // Copied before the clear, since returning Journal itself would hand the caller a list
        // that is then emptied.
        var copy = Probe.Journal.ToList();
        Probe.Journal.Clear();
        return copy;
    }

    [Fact]
    public void AwakeAndOnEnableRunInsideAddComponentThenStartBeforeFirstUpdate()
    {
        var go = new GameObject("a");
        go.AddComponent<Probe>();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Take());

        _world.Step();
        Assert.Equal(new[] { "a.Start", "a.Update", "a.LateUpdate" }, Take());

        _world.Step();
        // Start is missing from the second frame because it runs once, ahead of the first Update.
        Assert.Equal(new[] { "a.Update", "a.LateUpdate" }, Take());
    }

    [Fact]
    public void AComponentAddedDuringAnothersUpdateStartsBeforeItsFirstUpdateAndLateUpdate()
    {
        var host = new GameObject("host").AddComponent<Probe>();
        _world.Step();
        host.OnUpdate = h =>
        {
            // The hook removes itself first; otherwise each further frame would create another
            // "late" object.
            h.OnUpdate = null;
            new GameObject("late").AddComponent<Probe>();
        };
        // Drops the calls of the set-up frame, so that the next list starts with the frame in
        // which "late" is added.
        Take();

        // Woken inside the host's Update; not started, so no LateUpdate in that frame.
        _world.Step();
        Assert.Equal(new[] { "host.Update", "late.Awake", "late.OnEnable", "host.LateUpdate" }, Take());

        _world.Step();
        // Start for the newcomer comes before the Update of any behaviour in this frame, even that
        // of the older host.
        Assert.Equal(new[] { "late.Start", "host.Update", "late.Update", "host.LateUpdate", "late.LateUpdate" }, Take());
    }

    [Fact]
    public void AddingToAnInactiveObjectDefersAwakeUntilActivation()
    {
        var go = new GameObject("a");
        // Deactivated before the component is added; on an active object Awake would already run
        // inside AddComponent.
        go.SetActive(false);
        go.AddComponent<Probe>();
        Assert.Empty(Take());

        go.SetActive(true);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Take());
    }

    [Fact]
    public void ReactivationRunsOnEnableAgainButNeverAwakeOrStartAgain()
    {
        var go = new GameObject("a");
        go.AddComponent<Probe>();
        _world.Step();
        Take();

        // Both switches happen between two frames, yet each is reported at once: the pair is not
        // cancelled out as no change.
        go.SetActive(false);
        go.SetActive(true);
        _world.Step();
        Assert.Equal(new[] { "a.OnDisable", "a.OnEnable", "a.Update", "a.LateUpdate" }, Take());
    }

    [Fact]
    public void ParentDeactivationReachesChildrenAndActiveFlagsFollow()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        child.AddComponent<Probe>();
        Take();

        parent.SetActive(false);
        // activeSelf is the object's own switch and stays true, while activeInHierarchy also
        // depends on the parents. That is why reactivating the parent alone brings the child back.
        Assert.True(child.activeSelf);
        Assert.False(child.activeInHierarchy);
        Assert.Equal(new[] { "c.OnDisable" }, Take());

        parent.SetActive(true);
        Assert.Equal(new[] { "c.OnEnable" }, Take());
    }

    [Fact]
    public void DestroyCompletesAtTheEndOfTheFrameAndTheObjectThenComparesAsNull()
    {
        var go = new GameObject("a");
        var probe = go.AddComponent<Probe>();
        _world.Step();
        Take();

        // Destroy is called in mid-frame, so LateUpdate still arrives before OnDisable and
        // OnDestroy. The references compare as null only once the step has returned.
        probe.OnUpdate = p => EngineObject.Destroy(p.gameObject);
        _world.Step();
        var journal = Take();
        Assert.Equal(new[] { "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy" }, journal);
        // The equality operator of engine objects is what is tested here: the variable still holds
        // a reference, but a destroyed object equals null.
        Assert.True(go == null);
        Assert.True(probe == null);
        Assert.False((bool)go);
        Assert.Null(GameObject.Find("a"));
    }

    [Fact]
    public void DestroyedObjectStillReachableByReferenceIsAbsentButDistinctFromLiveOnes()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        // DestroyImmediate needs no frame to finish, so the comparison can follow directly.
        EngineObject.DestroyImmediate(a);
        Assert.True(a == null);
        // Equal to null must not mean equal to everything: a destroyed object and a live one
        // remain different.
        Assert.False(a == b);
        Assert.True(b != null);
    }

    [Fact]
    public void ExceptionInOneCallbackIsLoggedAndTheFrameGoesOn()
    {
        var sink = new Log.MemorySink();
        Log.AddSink(sink);
        try
        {
            var bad = new GameObject("bad").AddComponent<Probe>();
            // Probe notes "Update" before it calls the hook, so the journal has bad.Update
            // although the call fails. The proof that the frame went on is therefore good.Update
            // and bad.LateUpdate.
            bad.OnUpdate = _ => throw new InvalidOperationException("boom");
            new GameObject("good").AddComponent<Probe>();
            _world.Step();
            var journal = Take();
            Assert.Contains("good.Update", journal);
            Assert.Contains("bad.LateUpdate", journal);
            Assert.True(sink.Contains("Probe.Update on 'bad' failed"));
        }
        finally { Log.RemoveSink(sink); }
    }

    [Theory]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("FixedUpdate")]
    public void AFailingPerFrameCallIsLoggedByItsNameAndTheOthersStillGetIt(string inPhase)
    {
        var sink = new Log.MemorySink();
        Log.AddSink(sink);
        try
        {
            new GameObject("bad").AddComponent<FailingIn>().Phase = inPhase;
            new GameObject("good").AddComponent<FailingIn>();
            // Fixed steps follow accumulated game time and need not fall in each frame, so several
            // frames are run to get at least one.
            for (var i = 0; i < 3; i++) _world.Step();
            var journal = Take();
            Assert.Contains($"good.{inPhase}", journal);
            Assert.DoesNotContain($"bad.{inPhase}", journal);
            // the failing one still gets its other calls
            foreach (var other in new[] { "Update", "LateUpdate", "FixedUpdate" }.Where(p => p != inPhase))
                Assert.Contains($"bad.{other}", journal);
            Assert.True(sink.Contains($"FailingIn.{inPhase} on 'bad' failed"));
            // Filters the three phase names by what the sink holds. For "Update" the result must
            // be just ["Update"], which shows that no failure was logged under another phase's
            // name.
            Assert.Equal(new[] { inPhase }, new[] { "Update", "LateUpdate", "FixedUpdate" }.Where(p => sink.Contains($"FailingIn.{p} on")));
        }
        finally { Log.RemoveSink(sink); }
    }

    private sealed class FailingIn : Behaviour
    {
        public string Phase = "";

        private void Call(string inWhat)
        {
            // Throws before writing to the journal, so a failing phase leaves no entry. The empty
            // default of Phase matches no call, which makes an unconfigured instance the healthy
            // one.
            if (Phase == inWhat) throw new InvalidOperationException(inWhat + " fails");
            Probe.Journal.Add($"{name}.{inWhat}");
        }

        protected override void Update() => Call("Update");
        protected override void LateUpdate() => Call("LateUpdate");
        protected override void FixedUpdate() => Call("FixedUpdate");
    }

    [Fact]
    public void ExceptionInAwakeDoesNotStopTheAdd()
    {
        var go = new GameObject("a");
        Probe.Journal.Clear();
        var sink = new Log.MemorySink();
        Log.AddSink(sink);
        try
        {
            var probeType = go.AddComponent<ThrowingAwake>();
            // A failed Awake is logged, not passed on: the caller still gets the component, and it
            // stays attached to the object.
            Assert.NotNull(probeType);
            Assert.Same(probeType, go.GetComponent<ThrowingAwake>());
            Assert.True(sink.Contains("ThrowingAwake.Awake"));
        }
        finally { Log.RemoveSink(sink); }
    }

    private sealed class ThrowingAwake : Behaviour
    {
        protected override void Awake() => throw new InvalidOperationException("awake fails");
    }

    [Fact]
    public void DisablingABehaviourStopsItsUpdatesOnly()
    {
        var go = new GameObject("a");
        var probe = go.AddComponent<Probe>();
        _world.Step();
        Take();

        probe.enabled = false;
        _world.Step();
        Assert.Equal(new[] { "a.OnDisable" }, Take());
        // Only the component was switched off; the object that carries it stays active.
        Assert.True(go.activeInHierarchy);

        probe.enabled = true;
        _world.Step();
        // Enabling again runs OnEnable but not Start, which has already run in the first frame.
        Assert.Equal(new[] { "a.OnEnable", "a.Update", "a.LateUpdate" }, Take());
    }

    [Fact]
    public void HierarchySearchIsDepthFirstPreOrderIncludingInactiveWhenAsked()
    {
        var root = new GameObject("root");
        // Builds one named child with a Probe whose Tag equals the name, so search results can be
        // compared as plain strings. The resulting tree is root with a (a1), b (b1, inactive) and
        // c.
        GameObject Child(string n, GameObject parent)
        {
            var g = new GameObject(n);
            g.transform.SetParent(parent.transform, false);
            g.AddComponent<Probe>().Tag = n;
            return g;
        }
        var a = Child("a", root);
        Child("a1", a);
        var b = Child("b", root);
        Child("b1", b).SetActive(false);
        Child("c", root);

        // The root carries no Probe and so does not show up. Without the flag b1 is skipped
        // because it is inactive; with true it appears between b and c, right after its parent.
        Assert.Equal(new[] { "a", "a1", "b", "c" }, root.GetComponentsInChildren<Probe>().Select(p => p.Tag));
        Assert.Equal(new[] { "a", "a1", "b", "b1", "c" }, root.GetComponentsInChildren<Probe>(true).Select(p => p.Tag));
        // Find takes a path of child names separated by slashes, and it reaches the inactive b1
        // too.
        Assert.Equal("b1", root.transform.Find("b/b1")!.name);
        Assert.Null(root.transform.Find("b/zz"));

        // Reordering siblings changes the order of Children: b moves behind c, giving a, c, b.
        b.transform.SetAsLastSibling();
        Assert.Equal(new[] { "a", "c", "b" }, root.transform.Children.Select(t => t.name));
    }

    [Fact]
    public void SceneLoadDestroysItsObjectsButKeepsTheKeptOnes()
    {
        _world.Scenes.Register("one", _ => new GameObject("inOne"));
        _world.Scenes.Register("two", _ => new GameObject("inTwo"));
        _world.Scenes.LoadScene("one");
        // Created while scene "one" is loaded, so only the DontDestroyOnLoad mark separates it
        // from inOne when the next scene comes.
        var kept = new GameObject("kept");
        EngineObject.DontDestroyOnLoad(kept);
        var inOne = GameObject.Find("inOne");
        Assert.NotNull(inOne);

        _world.Scenes.LoadScene("two");
        // Checked with no Step in between: LoadScene has destroyed the old objects and built the
        // new ones by the time it returns.
        Assert.True(inOne == null);
        Assert.True(kept != null);
        Assert.NotNull(GameObject.Find("inTwo"));
        Assert.NotNull(GameObject.Find("kept"));
    }

    [Fact]
    public void AsyncSceneLoadWaitsAtNinetyPercentWhileActivationIsHeld()
    {
        _world.Scenes.Register("next", _ => new GameObject("inNext"));
        var op = _world.Scenes.LoadSceneAsync("next");
        // Held before the first step, so the load can prepare but not activate. Progress then
        // stops at 0.9 however many frames pass, and the scene's builder has not run.
        op.allowSceneActivation = false;
        for (var i = 0; i < 5; i++) _world.Step();
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        Assert.Null(GameObject.Find("inNext"));

        op.allowSceneActivation = true;
        // One frame after the release is enough to build the scene and mark the operation done.
        _world.Step();
        Assert.True(op.isDone);
        Assert.NotNull(GameObject.Find("inNext"));
    }

    [Fact]
    public void InstantiateCopiesTheTreeAwakensItWithFieldsSetAndRemapsInnerReferences()
    {
        var original = new GameObject("panel");
        var holder = original.AddComponent<RefHolder>();
        var child = new GameObject("label");
        child.transform.SetParent(original.transform, false);
        holder.Inner = child.AddComponent<RefHolder>();
        // Inner points into the copied tree and Outer at its root, so both references have to be
        // redirected to the matching parts of the copy.
        holder.Outer = original; // points at itself: must follow the copy too
        holder.Numbers.Add(7);
        holder.Value = 42;

        // The originals woke with Value still 0 when they were added; clearing leaves only what
        // the copies report.
        RefHolder.AwakeValues.Clear();
        // Passing a component clones its whole object and returns the matching component of the
        // clone. Only the root's name gets "(Clone)", so the child is still found as "label".
        var copy = EngineObject.Instantiate(holder);

        Assert.Equal("panel(Clone)", copy.gameObject.name);
        Assert.NotSame(holder, copy);
        Assert.Equal(42, copy.Value);
        Assert.Same(copy.gameObject.transform.Find("label")!.gameObject.GetComponent<RefHolder>(), copy.Inner);
        Assert.Same(copy.gameObject, copy.Outer);
        // The list is copied, not shared: same content, different instance, so adding to one does
        // not change the other.
        Assert.NotSame(holder.Numbers, copy.Numbers);
        Assert.Equal(new[] { 7 }, copy.Numbers);
        Assert.Contains(42, RefHolder.AwakeValues); // Awake saw the copied field
    }

    [Fact]
    public void ACopiedRecordThatLeadsBackToItselfIsCopiedOnceAndItsRunTimeLinksAreShared()
    {
        var original = new GameObject("cell");
        var holder = original.AddComponent<RecordHolder>();
        var owner = new RecordOwner();
        var record = new LinkedRecord { Value = 5, Owner = owner };
        // Two loops are set up: the record points at itself, and it is also reachable through its
        // owner's list. Two fields of the holder refer to the same record as well.
        record.Self = record;
        owner.Records.Add(record);
        holder.Record = holder.Again = record;

        var copy = EngineObject.Instantiate(holder); // no endless copying through the loops

        Assert.NotSame(record, copy.Record);
        Assert.Equal(5, copy.Record!.Value);
        // One copy stands for the record wherever it was referenced, so Self and Again lead to the
        // same new instance as Record.
        Assert.Same(copy.Record, copy.Record.Self);
        Assert.Same(copy.Record, copy.Again);
        // Owner is marked NonSerialized, so the copy keeps the reference to the original owner
        // instead of cloning it and its list.
        Assert.Same(owner, copy.Record.Owner);
    }

    [Fact]
    public void TemplatesBuildOnceAndEachInstanceIsAFreshCloneNamedAfterThePath()
    {
        var builds = 0;
        Brightvale.Engine.Assets.Resources.RegisterTemplate("UIPrefabs/TestPanel", () =>
        {
            builds++;
            var go = new GameObject("TestPanel");
            go.AddComponent<RefHolder>().Value = 5;
            return go;
        });
        RefHolder.AwakeValues.Clear();
        var prefab = Brightvale.Engine.Assets.Resources.Load<GameObject>("UIPrefabs/TestPanel")!;
        Assert.Empty(RefHolder.AwakeValues); // templates never wake
        Assert.False(prefab.activeInHierarchy);

        var a = EngineObject.Instantiate(prefab);
        var b = EngineObject.Instantiate(prefab);
        Assert.Equal("TestPanel(Clone)", a.name);
        Assert.NotSame(a, b);
        Assert.True(a.activeInHierarchy);
        Assert.Equal(new[] { 5, 5 }, RefHolder.AwakeValues);
        // The builder runs for Load and again for each Instantiate: 1 + 2 = 3. AwakeValues holds
        // just two entries, as the object built for Load stays asleep.
        Assert.Equal(3, builds); // once for the template, once per copy
    }

    public sealed class RefHolder : Behaviour
    {
        public static readonly List<int> AwakeValues = new();
        public RefHolder? Inner;
        public GameObject? Outer;
        public int Value;
        public List<int> Numbers = new();
        /// <summary>
        /// Records the field as it is when Awake runs, which shows whether a clone's values were
        /// set before it woke.
        /// </summary>
        protected override void Awake() => AwakeValues.Add(Value);
    }

    [Serializable]
    public sealed class LinkedRecord
    {
        public int Value;
        public LinkedRecord? Self;
        [NonSerialized] public RecordOwner? Owner;
    }

    [Serializable]
    public sealed class RecordOwner
    {
        public List<LinkedRecord> Records = new();
    }

    public sealed class RecordHolder : Behaviour
    {
        public LinkedRecord? Record;
        public LinkedRecord? Again;
    }
}
