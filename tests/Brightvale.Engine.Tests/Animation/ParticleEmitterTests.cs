/*
 * Checks particle emission, ageing and seeding on a null backend whose manual clock advances 0.05
 * s a frame, so that expected counts and sizes can be worked out by hand. xUnit builds the class
 * anew for each test and its constructor replaces the current world; Make then adds a configured
 * emitter and Frames steps whichever world is current.
 */
using System.Numerics;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Tests.Animation;

public class ParticleEmitterTests
{
    public ParticleEmitterTests() => World.Create(new NullBackend(), new ManualFrameClock(0.05));

    private static ParticleEmitter Make(Action<ParticleEmitter> setup)
    {
        var go = new GameObject("Fx");
        // Inactive while setup runs, so the emitter first wakes with its bursts and rate in place:
        // the burst test counts 12 particles before any frame.
        go.SetActive(false);
        var e = go.AddComponent<ParticleEmitter>();
        setup(e);
        go.SetActive(true);
        return e;
    }

    private static void Frames(int n)
    {
        for (var i = 0; i < n; i++) World.Current.Step();
    }

    [Fact]
    public void A_burst_lives_its_lifetime_and_the_system_then_stops()
    {
        var e = Make(p =>
        {
            p.loop = false;
            p.rateOverTime = 0f;
            p.bursts.Add(new ParticleBurst(0f, 12));
            p.startLifetime = (1f, 1f);
        });
        Assert.Equal(12, e.particleCount);
        Assert.True(e.isPlaying);
        Frames(19); // 0.95 s
        Assert.Equal(12, e.particleCount);
        Frames(2);
        Assert.Equal(0, e.particleCount);
        Assert.False(e.isPlaying);
    }

    [Fact]
    public void A_rate_emits_over_its_cycle_and_a_loop_keeps_going()
    {
        var once = Make(p => { p.loop = false; p.rateOverTime = 20f; p.duration = 1f; p.startLifetime = (5f, 5f); });
        Frames(40);
        // 40 frames are 2 s, but the one cycle emits for 1 s: 20 × 1 = 20, all still within their
        // 5 s lifetime.
        Assert.Equal(20, once.particleCount);
        Assert.False(once.isEmitting);
        var looping = Make(p => { p.rateOverTime = 10f; p.duration = 0.5f; p.startLifetime = (5f, 5f); });
        Frames(40);
        // Four 0.5 s cycles of 5 particles each; loop is not set here, so the test relies on it
        // being on by default.
        Assert.Equal(20, looping.particleCount);
        Assert.True(looping.isEmitting);
    }

    [Fact]
    public void Size_and_colour_change_over_life_and_gravity_pulls()
    {
        var e = Make(p =>
        {
            p.rateOverTime = 0f;
            p.bursts.Add(new ParticleBurst(0f, 1));
            p.startLifetime = (2f, 2f);
            p.startSize = (1f, 1f);
            p.endSizeFactor = 0f;
            p.startColor = Color.White;
            p.endColor = new Color(1, 0, 0, 0);
            p.startSpeed = (0f, 0f);
            p.gravity = new Vector3(0, -10, 0);
        });
        Frames(20); // 1 s: half its life
        var (pos, size, color) = e.GetParticle(0);
        Assert.Equal(0.5f, size, 3);
        Assert.Equal(0.5f, color.G, 3);
        Assert.Equal(0.5f, color.A, 3);
        // Constant pull gives about 10 × 1² / 2 = 5 units down; the looser bound allows for
        // stepwise integration.
        Assert.True(pos.Y < -4f, "it fell");
    }

    [Fact]
    public void The_same_seed_replays_the_same_particles()
    {
        Vector3 Run()
        {
            var e = Make(p => { p.randomSeed = 42; p.rateOverTime = 0f; p.bursts.Add(new ParticleBurst(0f, 5)); p.coneAngle = 60f; p.startSpeed = (1f, 3f); });
            Frames(5);
            return e.GetParticle(4).Position;
        }
        var a = Run();
        World.Create(new NullBackend(), new ManualFrameClock(0.05));
        Assert.Equal(a, Run());
    }
}
