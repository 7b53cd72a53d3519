using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;

namespace Brightvale.Framework.Timers;

/// <summary>
/// Plays the particle system on its object and reports when the effect's duration has passed,
/// then deactivates or destroys the object when asked to.
/// </summary>
public class ParticleSystemNotify : Behaviour
{
    public enum EParticleFinshedAction { None = 0, Deactive = 1, Destroy = 2 }

    public EParticleFinshedAction FinshedAction = EParticleFinshedAction.None;

    private ParticleEmitter? _particle;
    private Action<ParticleSystemNotify>? _finished;
    private int _timerSerial;

    /// <summary>The particle system on the same object, found on first use.</summary>
    public ParticleEmitter? Particle => EngineObject.IsLive(_particle) ? _particle : _particle = GetComponent<ParticleEmitter>();

    /// <summary>Whether an effect is playing and its end not yet reported.</summary>
    public bool IsWaiting => _timerSerial != 0;

    public void Play(Action<ParticleSystemNotify>? inFinished)
    {
        var particle = Particle;
        if (particle is null)
        {
            Log.Warning($"[Effect] ParticleSystemNotify on '{name}' has no particle system to play");
            return;
        }
        // A replay starts the wait over: the earlier play's end must not cut this one short.
        CancelWait();
        _finished = inFinished;
        particle.Play();
        var timer = TimerManager.Instance?.StartTimer(particle.duration, OnFinished);
        _timerSerial = timer is not null ? timer.Serial : 0;
    }

    public void OnFinished()
    {
        _timerSerial = 0;
        if (!this) return;
        switch (FinshedAction)
        {
            case EParticleFinshedAction.Destroy:
                Destroy(gameObject);
                break;
            case EParticleFinshedAction.Deactive:
                gameObject.SetActive(false);
                break;
        }
        var finished = _finished;
        _finished = null;
        finished?.Invoke(this);
    }

    protected override void OnDestroy() => CancelWait();

    private void CancelWait()
    {
        if (_timerSerial == 0) return;
        if (FrameworkManager.IsExist<TimerManager>()) TimerManager.Instance?.StopTimer(_timerSerial);
        _timerSerial = 0;
    }
}
