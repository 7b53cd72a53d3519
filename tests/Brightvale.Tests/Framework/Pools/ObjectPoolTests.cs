/*
 * Checks ObjectPoolManager, which hands out copies of a template and takes them back for reuse.
 * CreatePooled returns the longest-waiting free copy of that template, or makes a new one if none
 * is left; DestroyPooled switches a copy off and parks it under its pool. The template object is
 * the key to the pool, so the tests pass the same one to GetPool to look inside. Objects are
 * destroyed at the end of a frame and delays run on game time, so several tests step frames before
 * they check.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Framework.Pools;

namespace Brightvale.Tests.Framework.Pools;

public class ObjectPoolTests : FrameworkTestWorld
{
    /// <summary>
    /// Counts the Start calls, so a test can tell whether a reused copy was set up again like a new
    /// one.
    /// </summary>
    public sealed class StartCounter : Behaviour
    {
        public int Starts;
        protected override void Start() => Starts++;
    }

    private static GameObject Template(string name = "Spark")
    {
        var t = new GameObject(name);
        t.AddComponent<StartCounter>();
        return t;
    }

    [Fact]
    public void ReturnedObjectsAreHandedOutOldestFirstThenNewOnes()
    {
        var template = Template();
        var a = ObjectPoolManager.CreatePooled(template, Vector3.Zero, Quaternion.Identity)!;
        // The first copy is still out, so this call has to make a second one. Both then come back
        // in a known order.
        var b = ObjectPoolManager.CreatePooled(template, Vector3.Zero, Quaternion.Identity)!;
        ObjectPoolManager.DestroyPooled(a);
        ObjectPoolManager.DestroyPooled(b);
        var pool = ObjectPoolManager.Instance.GetPool(template)!;
        // Count covers the free copies only, so it falls back to 0 once both are handed out again.
        Assert.Equal(2, pool.Count);
        Assert.Equal("Spark Pool", pool.gameObject.name);

        Assert.Same(a, ObjectPoolManager.CreatePooled(template, Vector3.Zero, Quaternion.Identity));
        Assert.Same(b, ObjectPoolManager.CreatePooled(template, Vector3.Zero, Quaternion.Identity));
        var c = ObjectPoolManager.CreatePooled(template, Vector3.Zero, Quaternion.Identity)!;
        Assert.NotSame(a, c);
        Assert.NotSame(b, c);
        Assert.Equal(0, pool.Count);
    }

    [Fact]
    public void AReusedObjectComesBackActiveAtTheNewPlaceAndStartsAgain()
    {
        var template = Template();
        var obj = ObjectPoolManager.CreatePooled(template, new Vector3(1, 2, 3), Quaternion.Identity)!;
        // a fresh copy stays at the scene root until it has been returned once
        Assert.Null(obj.transform.parent);
        Assert.Equal(new Vector3(1, 2, 3), obj.transform.position);
        // A new copy gets its Start call from the engine, so a frame has to pass before the
        // counter shows it.
        Frames(1);
        var counter = obj.GetComponent<StartCounter>()!;
        Assert.Equal(1, counter.Starts);

        ObjectPoolManager.DestroyPooled(obj);
        Assert.False(obj.activeSelf);
        Assert.Same(ObjectPoolManager.Instance.GetPool(template)!.transform, obj.transform.parent);

        var turn = MathUtil.FromEuler(0, 90, 0);
        var again = ObjectPoolManager.CreatePooled(template, new Vector3(-4, 0, 5), turn)!;
        Assert.Same(obj, again);
        Assert.True(again.activeSelf);
        Assert.Null(again.transform.parent);
        Assert.Equal(new Vector3(-4, 0, 5), again.transform.position);
        Assert.True(MathUtil.Angle(turn, again.transform.rotation) < 0.01f);
        // On reuse Start has already run when CreatePooled returns, without waiting for a frame.
        // The check after the next frame makes sure the engine does not call it a second time.
        Assert.Equal(2, counter.Starts);
        Frames(1);
        Assert.Equal(2, counter.Starts);
    }

    [Fact]
    public void ObjectsThePoolNeverHandedOutAreDestroyedWithAWarning()
    {
        var stranger = new GameObject("Stranger");
        ObjectPoolManager.DestroyPooled(stranger);
        Frames(1);
        // An engine object converts to false once it is destroyed, although the C# reference
        // itself is not null.
        Assert.False(stranger);
        Assert.True(LogLines.Contains("Destroying non-pooled object Stranger"));
    }

    [Fact]
    public void AFreeObjectDestroyedWhileWaitingIsSkipped()
    {
        var template = Template();
        var a = ObjectPoolManager.CreatePooled(template, Vector3.Zero, Quaternion.Identity)!;
        var b = ObjectPoolManager.CreatePooled(template, Vector3.Zero, Quaternion.Identity)!;
        ObjectPoolManager.DestroyPooled(a);
        ObjectPoolManager.DestroyPooled(b);
        // The destroyed copy is first in line, so the pool has to drop it and go on to the next
        // instead of returning a dead object.
        EngineObject.DestroyImmediate(a);
        Assert.Same(b, ObjectPoolManager.CreatePooled(template, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void ADelayedReturnWaitsItsGameTime()
    {
        var template = Template();
        var obj = ObjectPoolManager.CreatePooled(template, Vector3.Zero, Quaternion.Identity)!;
        ObjectPoolManager.DestroyPooled(obj, 0.5f);
        // Forty frames in all come to about two thirds of a second, so the half second runs out
        // during the second batch.
        Frames(20); // a third of a second
        Assert.True(obj.activeSelf);
        Frames(20);
        Assert.False(obj.activeSelf);
        Assert.Equal(1, ObjectPoolManager.Instance.GetPool(template)!.Count);
    }

    [Fact]
    public void TheManagerIsFoundOrMadeOncePerScene()
    {
        var first = ObjectPoolManager.Instance;
        Assert.Equal(ObjectPoolManager.ObjectName, first.gameObject.name);
        Assert.Same(first, ObjectPoolManager.Instance);
        var template = Template("Bell");
        ObjectPoolManager.CreatePooled(template, Vector3.Zero, Quaternion.Identity);
        // The pool for Bell exists but has no free copy, since its only one is in use.
        Assert.Equal(["Pools: 1", "Bell: 0"], first.DebugLines());

        World.Scenes.Register("Next", _ => { });
        World.Scenes.LoadScene("Next");
        Frames(1);
        // Loading a scene destroys the manager with the old one. The next access to Instance must
        // notice this and make a new manager, which starts without pools.
        Assert.False(first);
        var second = ObjectPoolManager.Instance;
        Assert.NotSame(first, second);
        Assert.Equal(0, second.PoolCount);
    }
}
