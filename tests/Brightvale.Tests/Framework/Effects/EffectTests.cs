/*
 * Checks how pooled visual effects and the prefab loader behave in a headless world that is
 * stepped frame by frame. The constructor registers templates built in memory under resource
 * paths, so no asset files are needed. Tests spawn through PlayVfxObject.Generator,
 * VisualEffectManager or PrefabLoader, move time on with Frames, then look at activeSelf, object
 * identity and pool counts. Effects end by elapsed game time, so the frame counts are picked to
 * fall on either side of a duration.
 */
using System.Numerics;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Framework.Effects;
using Brightvale.Framework.Loading;
using Brightvale.Framework.Pools;

namespace Brightvale.Tests.Framework.Effects;

public class EffectTests : FrameworkTestWorld
{
    public EffectTests()
    {
        // The service looks a name up under EffectPrefabs/, so this one is played as just
        // "TestSparkle". The template has an emitter but no PlayVfxObject; the service has to
        // supply that itself.
        Resources.RegisterTemplate("EffectPrefabs/TestSparkle", () =>
        {
            var g = new GameObject("TestSparkle");
            g.AddComponent<ParticleEmitter>().duration = 0.5f;
            return g;
        });
        Resources.RegisterTemplate("Prefabs/TestSign", () => new GameObject("TestSign"));
    }

    public override void Dispose()
    {
        // Destruction is carried out when the frame ends, so one frame must run before the base
        // class disposes the game.
        FrameworkManager.Destroy();
        Frames(1);
        base.Dispose();
    }

    /// <summary>
    /// Unlike TestSparkle, this template carries its own PlayVfxObject, which lets the tests hand
    /// it straight to Generator. The duration is part of the path, so different durations get
    /// separate templates.
    /// </summary>
    private static GameObject Template(float duration)
    {
        var path = "EffectPrefabs/TestBurst" + duration;
        Resources.RegisterTemplate(path, () =>
        {
            var t = new GameObject("Burst");
            t.AddComponent<ParticleEmitter>().duration = duration;
            t.AddComponent<PlayVfxObject>();
            return t;
        });
        return Resources.Load<GameObject>(path)!;
    }

    [Fact]
    public void EffectsReturnToTheirCacheAfterTheirDurationAndAreReusedOldestFirst()
    {
        var template = Template(0.5f);
        var a = PlayVfxObject.Generator(template)!;
        var b = PlayVfxObject.Generator(template)!;
        Assert.NotSame(a, b);
        Assert.Equal(0.5f, a.Duration);
        Assert.True(a.MyParticle!.isPlaying);
        Assert.Same(a.MyCache, b.MyCache);
        // At 1/60 s a frame, 20 frames are 0.33 s, short of the 0.5 s life, and the 15 more below
        // make 0.58 s, past it.
        Frames(20);
        Assert.True(a.gameObject.activeSelf);
        Frames(15);
        Assert.False(a.gameObject.activeSelf);
        Assert.False(b.gameObject.activeSelf);
        Assert.Equal(2, a.MyCache!.FreeCount);
        // Both are free now; a last-in, first-out cache would give b first.
        Assert.Same(a, PlayVfxObject.Generator(template));
        Assert.Same(b, PlayVfxObject.Generator(template));
    }

    [Fact]
    public void PlayingAgainRestartsTheLifeTime()
    {
        var effect = PlayVfxObject.Generator(Template(0.5f))!;
        Frames(20);
        effect.Play();
        // 40 frames since the spawn would be past 0.5 s, but only 20 have run since Play, so the
        // effect is still active.
        Frames(20);
        Assert.True(effect.gameObject.activeSelf);
        Frames(15);
        Assert.False(effect.gameObject.activeSelf);
    }

    [Fact]
    public void AMissingTemplateOrFrameworkGivesNone()
    {
        Assert.Null(PlayVfxObject.Generator(null));
        Assert.True(LogLines.Contains("PlayVfxObject Generator , but source Prefab is null."));
        // Reading Instance makes the manager, so that Destroy has something to tear down. After
        // that even a good template gives null.
        Assert.NotNull(FrameworkManager.Instance);
        FrameworkManager.Destroy();
        Frames(1);
        Assert.Null(PlayVfxObject.Generator(Template(1f)));
    }

    [Fact]
    public void TheEffectServiceSpawnsPooledEffectsThatEndThemselves()
    {
        var service = VisualEffectManager.Instance!;
        Assert.True(service.IsEffectExist("TestSparkle"));
        Assert.False(service.IsEffectExist("Nothing"));
        Assert.Null(service.Play("", Vector3.Zero, Vector3.Zero, true, 1f));
        Assert.Null(service.Play("Nothing", Vector3.Zero, Vector3.Zero, true, 1f));
        Assert.True(LogLines.Contains("VisualEffectSingleton Play() path not found:\n(EffectPrefabs/Nothing)"));

        var fx = service.Play("TestSparkle", new Vector3(1, 2, 3), new Vector3(0, 90, 0), true, 0.03f)!;
        Assert.Equal(new Vector3(1, 2, 3), fx.transform.position);
        // The rotation argument is Euler angles in degrees; the trip through a quaternion is not
        // exact, so one decimal place is compared.
        Assert.Equal(90f, MathUtil.ToEuler(fx.transform.rotation).Y, 1);
        var vfx = fx.GetComponent<PlayVfxObject>()!;
        Assert.Equal(0.5f, vfx.Duration); // 0.03 keeps the effect's own
        Frames(35);
        Assert.False(fx.activeSelf); // back in its pool
        // The parent of the spawned object holds the ObjectPool, and its Prefab is the key to find
        // the same pool through the manager. A count of 1 means the effect is back.
        Assert.Equal(1, ObjectPoolManager.Instance.GetPool(fx.transform.parent!.GetComponent<ObjectPool>()!.Prefab)!.Count);

        // The pooled object is used again, and the 2 s asked for now replaces its own 0.5 s: it is
        // active after 60 frames and gone after 130.
        var longer = service.Play("TestSparkle", Vector3.Zero, Vector3.Zero, true, 2f)!;
        Assert.Same(fx, longer);
        Frames(60);
        Assert.True(longer.activeSelf);
        Frames(70);
        Assert.False(longer.activeSelf);

        // With false no PlayVfxObject is left after a frame, so nothing ends the effect, even well
        // past 0.5 s.
        var kept = service.Play("TestSparkle", Vector3.Zero, Vector3.Zero, false, 0f)!;
        Frames(1);
        Assert.Null(kept.GetComponent<PlayVfxObject>());
        Frames(60);
        Assert.True(kept.activeSelf);
    }

    [Fact]
    public void APrefabLoaderKeepsOneCopyUnderItsRoot()
    {
        var loader = new GameObject("Holder").AddComponent<PrefabLoader>();
        loader.PrefabPath = "Prefabs";
        loader.Load("TestSign");
        Assert.Equal("TestSign(Clone)", loader.Object!.name);
        Assert.Same(loader.transform, loader.Object.transform.parent);
        var first = loader.Object;
        // An empty name drops the current copy. Its destruction waits for the end of the frame,
        // hence the step before the engine object is tested as a bool.
        loader.Load("");
        Frames(1);
        Assert.False(first);
        Assert.Null(loader.Object);
        loader.Load("Missing");
        Assert.True(LogLines.Contains("Resources Load Prefabs/Missing failed."));
        // Join puts exactly one slash between the parts, and none when the root is empty.
        Assert.Equal("a/b", PrefabLoader.Join("a/", "b"));
        Assert.Equal("b", PrefabLoader.Join("", "b"));
        Assert.Equal("a/b", PrefabLoader.Join("a", "b"));
    }
}
