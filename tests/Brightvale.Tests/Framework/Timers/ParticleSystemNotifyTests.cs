/*
 * Checks that ParticleSystemNotify reports the end of a particle effect once, after the emitter's
 * duration, and then leaves, deactivates or destroys the object as its action says. Effect builds
 * the object, Play starts it with a callback, and Frames moves game time on at 60 frames a second.
 * The wait runs on a timer from TimerManager's pool, so the last test also checks that the timer
 * is returned.
 */
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Framework.Timers;
using Action = Brightvale.Framework.Timers.ParticleSystemNotify.EParticleFinshedAction;

namespace Brightvale.Tests.Framework.Timers;

public class ParticleSystemNotifyTests : FrameworkTestWorld
{
    private readonly List<ParticleSystemNotify> _finished = [];

    private static ParticleSystemNotify Effect(Action inAction, float inDuration = 0.5f)
    {
        var go = new GameObject("Sparkle");
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.playOnAwake = false;
        // The emitter plays a single round, so the end falls after its duration.
        emitter.loop = false;
        emitter.duration = inDuration;
        var notify = go.AddComponent<ParticleSystemNotify>();
        notify.FinshedAction = inAction;
        return notify;
    }

    [Theory]
    [InlineData(Action.None, true, true)]
    [InlineData(Action.Deactive, true, false)]
    [InlineData(Action.Destroy, false, false)]
    public void TheEndIsReportedAfterTheDurationAndTheObjectTreatedAsAsked(Action inAction, bool inAlive, bool inActive)
    {
        var effect = Effect(inAction);
        var go = effect.gameObject;
        effect.Play(_finished.Add);
        Assert.True(effect.Particle!.isPlaying);
        // 28 frames are about 0.47 s, just short of the 0.5 s duration; the four that follow bring
        // it to about 0.53 s.
        Frames(28);
        Assert.Empty(_finished);
        Assert.True(go.activeSelf);
        Frames(4);
        Assert.Equal([effect], _finished);
        // The object is checked one frame after the callback, which leaves time for a requested
        // destroy to take effect.
        Frames(1);
        Assert.Equal(inAlive, (bool)go);
        if (inAlive) Assert.Equal(inActive, go.activeSelf);
        Frames(60);
        Assert.Single(_finished);
        Assert.False(effect.IsWaiting);
    }

    [Fact]
    public void PlayingAgainStartsTheWaitOverAndOnlyTheLastCallbackRuns()
    {
        var effect = Effect(Action.Deactive);
        var first = 0;
        effect.Play(_ => first++);
        Frames(18); // 0.3 s in
        effect.Play(_finished.Add);
        // 38 frames, about 0.63 s, have passed since the first play but only 20 since the second.
        // The next 14 take the second to about 0.57 s, past its end.
        Frames(20); // past the first play's end
        Assert.Equal(0, first);
        Assert.Empty(_finished);
        Assert.True(effect.gameObject.activeSelf);
        Frames(14);
        Assert.Equal([effect], _finished);
        Assert.False(effect.gameObject.activeSelf);
        Assert.Equal(0, first);
    }

    [Fact]
    public void WithoutAParticleSystemItCannotPlayAndSaysSo()
    {
        var notify = new GameObject("Bare").AddComponent<ParticleSystemNotify>();
        notify.Play(_finished.Add);
        Frames(120);
        Assert.Empty(_finished);
        Assert.False(notify.IsWaiting);
        Assert.Equal(1, LogLines.Count("has no particle system to play"));
    }

    [Fact]
    public void AnEffectDestroyedWhileWaitingReportsNothingAndGivesItsTimerBack()
    {
        var effect = Effect(Action.None);
        effect.Play(_finished.Add);
        Frames(5);
        EngineObject.Destroy(effect.gameObject);
        Frames(60);
        Assert.Empty(_finished);
        // One free timer shows that the wait was given up and its timer returned, although the
        // callback never ran.
        Assert.Equal(1, TimerManager.Instance!.TimerControlPool.FreeCount);
    }
}
