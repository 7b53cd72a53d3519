using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Tests.Core;

/// <summary>The placement tree's stale marks, one-pass sibling ordering and the skipped per-frame calls.</summary>
public class FrameCostTests
{
    private readonly World _world;

    public FrameCostTests()
    {
        _world = World.Create(new NullBackend(), new ManualFrameClock());
        Probe.Journal.Clear();
    }

    private static Transform Node(string inName, Transform? inParent)
    {
        var t = new GameObject(inName).transform;
        if (inParent is not null) t.SetParent(inParent, false);
        return t;
    }

    [Fact]
    public void AComponentTakesItsObjectsNameAndCarriesNoNameOfItsOwn()
    {
        var go = new GameObject("stall");
        var probe = go.AddComponent<Probe>();
        Assert.Equal("stall", probe.name);
        probe.name = "cart";
        Assert.Equal("cart", go.name);
        Assert.Equal("cart", go.transform.name);
        var textFields = new List<string>();
        const System.Reflection.BindingFlags declared = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
            | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.DeclaredOnly;
        foreach (var type in new[] { typeof(Behaviour), typeof(Transform) })
        {
            for (var t = type; t is not null; t = t.BaseType)
                textFields.AddRange(t.GetFields(declared).Where(f => f.FieldType == typeof(string)).Select(f => $"{t.Name}.{f.Name}"));
        }
        Assert.Empty(textFields);
        // objects and assets keep their own
        var mesh = new Brightvale.Engine.Rendering.Mesh { name = "body" };
        Assert.Equal("body", mesh.name);
        mesh.name = null!;
        Assert.Equal("", mesh.name);
    }

    [Fact]
    public void AComponentThatKeepsItsTransformFollowsAReplacedOneAndACopyHasItsOwn()
    {
        var go = new GameObject("stall");
        var probe = go.AddComponent<Probe>();
        var plain = probe.transform;
        Assert.Same(go.transform, plain);
        Assert.Same(plain, plain.transform);

        // read before the object takes an interface transform: it reads the new one after, as do the others
        var replaced = go.AddComponent<Engine.UI.RectTransform>();
        Assert.Same(replaced, probe.transform);
        Assert.Same(replaced, replaced.transform);
        Assert.Same(replaced, go.AddComponent<Probe>().transform);
        probe.transform.localPosition = new Vector3(2, 0, 0);
        Assert.Equal(new Vector3(2, 0, 0), go.transform.localPosition);

        // a copy's components find their own object's transform, not the one the original kept
        var copy = EngineObject.Instantiate(go);
        var copied = copy.GetComponent<Probe>()!;
        Assert.Same(copy.transform, copied.transform);
        Assert.NotSame(probe.transform, copied.transform);
    }

    [Fact]
    public void ChildrenAndTheInverseAreEachTransformsOwnFromItsFirstChildOrAsk()
    {
        var a = Node("a", null);
        var b = Node("b", null);
        var child = Node("child", a);
        Assert.Equal(new[] { child }, a.Children);
        Assert.Empty(b.Children);
        Assert.Equal(0, b.childCount);

        // a transform replaced by an interface one hands its children on and keeps none
        var go = a.gameObject;
        go.AddComponent<Engine.UI.RectTransform>();
        var replaced = go.transform;
        Assert.NotSame(a, replaced);
        Assert.Equal(new[] { child }, replaced.Children);
        Assert.Same(replaced, child.parent);
        Assert.Empty(a.Children);
        Assert.Empty(b.Children);

        // each parent works out and keeps its own inverse
        b.localPosition = new Vector3(5, 0, 0);
        replaced.localPosition = new Vector3(-3, 0, 0);
        AssertNear(new Vector3(-5, 0, 0), b.InverseTransformPoint(Vector3.Zero));
        AssertNear(new Vector3(3, 0, 0), replaced.InverseTransformPoint(Vector3.Zero));
        AssertNear(new Vector3(-5, 0, 0), b.InverseTransformPoint(Vector3.Zero));
        child.position = new Vector3(1, 0, 0);
        AssertNear(new Vector3(4, 0, 0), child.localPosition);
    }

    [Fact]
    public void ABranchMarkedStaleTwiceStillReadsEveryMoveBelowIt()
    {
        var root = Node("root", null);
        var mid = Node("mid", root);
        var leaf = Node("leaf", mid);
        leaf.localPosition = new Vector3(0, 0, 1);
        Assert.Equal(new Vector3(0, 0, 1), leaf.position);

        // the root moves twice and the middle once before anything is read again
        root.localPosition = new Vector3(1, 0, 0);
        root.localPosition = new Vector3(2, 0, 0);
        mid.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        AssertNear(new Vector3(3, 0, 0), leaf.position);

        // the middle is read (made fresh) while the leaf stays stale; then the root moves again
        var versionBefore = leaf.Version;
        _ = mid.position;
        root.localPosition = new Vector3(5, 0, 0);
        AssertNear(new Vector3(6, 0, 0), leaf.position);
        Assert.NotEqual(versionBefore, leaf.Version);

        // an unchanged write is no change
        var version = leaf.Version;
        root.localPosition = new Vector3(5, 0, 0);
        leaf.SetLocalPose(leaf.localPosition, leaf.localRotation, leaf.localScale);
        Assert.Equal(version, leaf.Version);
    }

    [Fact]
    public void APartReadUnderItsParentFollowsEveryLaterParentsMoves()
    {
        var a = Node("a", null);
        var b = Node("b", null);
        var part = Node("part", a);
        var other = Node("other", a);
        part.localPosition = new Vector3(0, 0, 1);
        b.localPosition = new Vector3(4, 0, 0);
        for (var i = 0; i < 3; i++) a.localPosition = new Vector3(0, i, 0); // a busy parent's version
        Assert.Equal(new Vector3(0, 2, 1), part.position);
        _ = other.position;

        var version = part.Version;
        part.SetParent(b, true); // read before and after the move: fresh under its new parent
        Assert.NotEqual(version, part.Version);
        AssertNear(new Vector3(0, 2, 1), part.position);
        b.localPosition = new Vector3(6, 0, 0);
        AssertNear(new Vector3(2, 2, 1), part.position);
        a.localPosition = new Vector3(9, 0, 0);
        AssertNear(new Vector3(2, 2, 1), part.position);
        AssertNear(new Vector3(9, 0, 0), other.position);

        // a parent turned into an interface element still moves what it holds
        var holder = new GameObject("holder");
        var inner = Node("inner", holder.transform);
        inner.localPosition = new Vector3(1, 0, 0);
        _ = inner.position;
        holder.AddComponent<Engine.UI.RectTransform>();
        holder.transform.localPosition = new Vector3(0, 2, 0);
        AssertNear(new Vector3(1, 2, 0), inner.position);
        holder.transform.localPosition = new Vector3(0, 3, 0);
        AssertNear(new Vector3(1, 3, 0), inner.position);
    }

    [Fact]
    public void AWorldPositionSetUnderAMovingParentLandsWhereAsked()
    {
        var parent = Node("parent", null);
        var child = Node("child", parent);
        for (var i = 0; i < 3; i++)
        {
            // the parent turns and moves between the writes: each write must use the parent's placement of now
            parent.SetLocalPose(new Vector3(i, 0, 2 * i), Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.7f), new Vector3(1 + i, 1, 1));
            var goal = new Vector3(3 - i, 1, i * i);
            child.position = goal;
            AssertNear(goal, child.position);
            AssertNear(child.localPosition, parent.InverseTransformPoint(goal));
        }
    }

    [Fact]
    public void SetLocalPoseMovesTheBranchAsTheThreeWritesWould()
    {
        var root = Node("root", null);
        var child = Node("child", root);
        child.localPosition = Vector3.UnitX;
        _ = child.position;
        root.SetLocalPose(new Vector3(0, 1, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI), new Vector3(2, 2, 2));
        AssertNear(new Vector3(-2, 1, 0), child.position);
    }

    [Theory]
    // children a..e; the listed ones go last in the listed order; null: already so, nothing moves
    [InlineData("b,d", null)]
    [InlineData("d,b", "a,c,e,d,b")]
    [InlineData("e,a,c", "b,d,e,a,c")]
    [InlineData("a,b,c,d,e", null)]
    [InlineData("c,c,a", "b,d,e,c,a")]
    public void OrderChildrenLastMovesOnlyWhatIsOutOfOrder(string inListed, string? inAfter)
    {
        var parent = Node("p", null);
        var kids = "abcde".Select(c => Node(c.ToString(), parent)).ToDictionary(t => t.name);
        var listed = inListed.Split(',').Select(n => kids[n]).ToArray();

        Assert.True(parent.OrderChildrenLast(listed));

        Assert.Equal(inAfter ?? "a,b,c,d,e", string.Join(",", parent.Children.Select(t => t.name)));
        // the same as moving each last in turn (the first of a repeated one counts)
        var again = Node("q", null);
        var copies = "abcde".Select(c => Node(c.ToString(), again)).ToDictionary(t => t.name);
        if (inAfter is not null)
            foreach (var n in inListed.Split(',').Distinct()) copies[n].SetAsLastSibling();
        Assert.Equal(string.Join(",", again.Children.Select(t => t.name)), string.Join(",", parent.Children.Select(t => t.name)));
    }

    [Fact]
    public void OrderChildrenLastRefusesAStrangerAndMovesNothing()
    {
        var parent = Node("p", null);
        var a = Node("a", parent);
        var b = Node("b", parent);
        var stranger = Node("s", null);

        Assert.False(parent.OrderChildrenLast(new[] { b, stranger, a }));

        Assert.Equal(new[] { "a", "b" }, parent.Children.Select(t => t.name));
        // the refused call leaves no mark behind: a later order still works
        Assert.True(parent.OrderChildrenLast(new[] { b, a }));
        Assert.Equal(new[] { "b", "a" }, parent.Children.Select(t => t.name));
    }

    private class UpdatesInBase : Behaviour
    {
        protected override void Update() => Probe.Journal.Add($"{GetType().Name}.Update");
        protected override void FixedUpdate() => Probe.Journal.Add($"{GetType().Name}.FixedUpdate");
    }

    private sealed class InheritsUpdates : UpdatesInBase { }

    private sealed class LateOnly : Behaviour
    {
        protected override void LateUpdate() => Probe.Journal.Add("LateOnly.LateUpdate");
    }

    [Fact]
    public void PerFrameCallsReachOverridesFromABaseTypeAndOnlyThose()
    {
        new GameObject("a").AddComponent<InheritsUpdates>();
        new GameObject("b").AddComponent<LateOnly>();
        var fixedStep = Time.fixedDeltaTime;
        Time.fixedDeltaTime = 0.02f;

        _world.Step(); // started
        Probe.Journal.Clear();
        _world.Step();
        _world.Step();

        Time.fixedDeltaTime = fixedStep;
        var journal = Probe.Journal.ToList();
        Assert.Contains("InheritsUpdates.Update", journal);
        Assert.Contains("InheritsUpdates.FixedUpdate", journal);
        Assert.Equal(2, journal.Count(e => e == "LateOnly.LateUpdate"));
        Assert.DoesNotContain(journal, e => e.StartsWith("LateOnly.", StringComparison.Ordinal) && e != "LateOnly.LateUpdate");
    }

    private sealed class FixedNamed : Behaviour
    {
        protected override void FixedUpdate() => Probe.Journal.Add(name);
    }

    private sealed class UpdateNamed : Behaviour
    {
        protected override void Update() => Probe.Journal.Add(name);
    }

    private sealed class LateNamed : Behaviour
    {
        protected override void LateUpdate() => Probe.Journal.Add(name);
    }

    // with no per-frame call of its own: never in a caller list, it must not disturb the others' order
    private sealed class Quiet : Behaviour { }

    [Theory]
    [InlineData(typeof(FixedNamed))]
    [InlineData(typeof(UpdateNamed))]
    [InlineData(typeof(LateNamed))]
    public void EachCallReachesTheEnabledInTheOrderTheyWereEnabledThroughDisablingAndCompaction(Type inKind)
    {
        var fixedStep = Time.fixedDeltaTime;
        Time.fixedDeltaTime = 1f; // at most one fixed step a frame
        try
        {
            Behaviour Add(string inName)
            {
                var go = new GameObject(inName);
                go.AddComponent<Quiet>();
                return (Behaviour)go.AddComponent(inKind);
            }
            var a = Add("a");
            var b = Add("b");
            var c = Add("c");
            // enough left behind disabled that the lists are compacted
            var idle = Enumerable.Range(0, 80).Select(i => Add($"idle{i}")).ToList();
            foreach (var x in idle) x.enabled = false;
            b.enabled = false;
            b.enabled = true; // back at the end
            EngineObject.DestroyImmediate(a.gameObject);
            var d = Add("d");
            idle[3].enabled = true;
            Assert.Equal(new[] { "c", "b", "d", "idle3" }, CallsOfAFrame());
            c.enabled = false;
            Assert.Equal(new[] { "b", "d", "idle3" }, CallsOfAFrame());
        }
        finally
        {
            Time.fixedDeltaTime = fixedStep;
        }
    }

    [Fact]
    public void A_compaction_closes_every_gap_behind_the_first_whatever_order_they_came_in_and_each_place_stays_known()
    {
        var list = new CallerList(CallerKind.Update);
        var all = Enumerable.Range(0, 200).Select(i => new GameObject($"b{i}").AddComponent<UpdateNamed>()).ToList();
        // the lists the world keeps hold them too; this one is walked on its own
        foreach (var b in all) _world.Disable(b);
        foreach (var b in all) list.Add(b);
        // gaps made late in the list first, then earlier ones, then one in between: the first gap is not the first made
        var gone = new[] { 150, 151, 170, 90, 12, 13, 120 }.Concat(Enumerable.Range(20, 60)).ToHashSet();
        foreach (var i in gone) list.Remove(all[i]);
        list.Compact();
        var kept = all.Where((_, i) => !gone.Contains(i)).ToList();
        Assert.Equal(kept.Count, list.Count);
        Assert.Equal(kept, Enumerable.Range(0, list.Count).Select(i => list[i]));
        // every place it knows is its own: taking each out leaves its place empty
        for (var k = kept.Count - 1; k >= 0; k -= 3)
        {
            list.Remove(kept[k]);
            Assert.Null(list[k]);
        }
        list.Compact();
        Assert.Equal(kept.Where((_, k) => (kept.Count - 1 - k) % 3 != 0), Enumerable.Range(0, list.Count).Select(i => list[i]));
    }

    private sealed class Napper : Behaviour
    {
        public Action<Napper>? OnUpdate;
        protected override void Update()
        {
            Probe.Journal.Add(name);
            OnUpdate?.Invoke(this);
        }
        public void Rest(float inUntil = float.PositiveInfinity) => RestUpdateUntil(inUntil);
        public void Wake() => WakeUpdate();
    }

    [Fact]
    public void ARestingUpdateIsSteppedOverUntilItsTimeOrAWakeAndKeepsItsPlace()
    {
        var a = new GameObject("a").AddComponent<Napper>();
        // enough before b disabled that a compaction moves it up while it rests
        var idle = Enumerable.Range(0, 40).Select(i => new GameObject($"idle{i}").AddComponent<Napper>()).ToList();
        var b = new GameObject("b").AddComponent<Napper>();
        var c = new GameObject("c").AddComponent<Napper>();
        Assert.Equal(new[] { "a" }.Concat(idle.Select(x => x.name)).Concat(["b", "c"]), CallsOfAFrame());
        b.Rest();
        foreach (var x in idle) x.enabled = false;
        Assert.Equal(new[] { "a", "c" }, CallsOfAFrame());
        Assert.True(b.isActiveAndEnabled);

        // woken by one called before it: called in the same frame, in its own place
        a.OnUpdate = _ => b.Wake();
        Assert.Equal(new[] { "a", "b", "c" }, CallsOfAFrame());
        a.OnUpdate = null;

        // resting until a moment: called from the first frame at or past it
        var until = Time.time + 0.5f;
        b.Rest(until);
        var calledAt = new List<float>();
        b.OnUpdate = _ => calledAt.Add(Time.time);
        while (calledAt.Count == 0) _world.Step();
        Assert.True(calledAt[0] >= until && calledAt[0] - Time.deltaTime < until, $"called at {calledAt[0]} for {until}");
        b.OnUpdate = null;

        // disabling ends a rest; enabled again it is called, at the end as any newly enabled one
        b.Rest();
        b.enabled = false;
        b.enabled = true;
        Assert.Equal(new[] { "a", "c", "b" }, CallsOfAFrame());
    }

    /// <summary>Who is called in a frame (or its fixed step), in order, once every behaviour has started.</summary>
    private List<string> CallsOfAFrame()
    {
        for (var i = 0; i < 3; i++) _world.Step();
        Probe.Journal.Clear();
        while (Probe.Journal.Count == 0) _world.Step();
        return Probe.Journal.ToList();
    }

    private static void AssertNear(Vector3 inExpected, Vector3 inActual)
    {
        Assert.True(Vector3.Distance(inExpected, inActual) < 1e-4f, $"expected {inExpected}, got {inActual}");
    }
}
