using System.Collections;
using Brightvale.Engine.Audio;
using Brightvale.Engine.Core;
using Brightvale.Framework.Pools;

namespace Brightvale.Framework.Audio;

/// <summary>
/// Runs one playing sound or music object: the delay, the play, the end after the clip, and
/// volume fades. A pooled object goes back to its pool instead of being destroyed.
/// </summary>
public sealed class AudioScript : Behaviour
{
    public AudioSource? Source;
    public AudioClip? Clip;
    public float Delay;
    public bool IsAutoKill = true;
    public bool IsPoolObj;
    public bool IsDestroyMe;
    public float StartVolume;
    public float TargetVolume;
    public float StartTime;
    public float TargetTime;

    private Coroutine? _playing;
    private Coroutine? _fading;
    private bool _started;
    private bool _ended;

    /// <summary>Whether the object was ended for lack of a source or a clip.</summary>
    public bool IsBroken => _ended;

    protected override void Awake()
    {
        Source = GetComponent<AudioSource>();
        Clip = Source?.clip;
        if (Source is not null && Clip is null) Log.Warning("[Audio] Missing audio clip: " + name);
        if (Source is null || Clip is null)
        {
            _ended = true;
            DestroyMe();
        }
    }

    protected override void OnDestroy()
    {
        Source = null;
        Clip = null;
    }

    public void InitClip(float inDelay, bool inAutoKill, bool inPoolObj, bool inMute, float inPitch)
    {
        Delay = inDelay;
        IsAutoKill = inAutoKill;
        IsPoolObj = inPoolObj;
        if (Source is null) return;
        Source.mute = inMute;
        Source.pitch = inPitch;
    }

    // The pool sends the start again for a reused object; the sound's own caller then restarts
    // the sequence with its new values.
    protected override void Start()
    {
        _started = true;
        RestartPlay();
    }

    /// <summary>Whether the play sequence has run once (a reused pooled object).</summary>
    public bool HasStarted => _started;

    /// <summary>Stops the running sequence and plays again from the delay.</summary>
    public void RestartPlay()
    {
        if (_ended || Source is null) return;
        if (_playing is not null) StopCoroutine(_playing);
        Source.Stop();
        _playing = StartCoroutine(PlaySequence());
    }

    private IEnumerator PlaySequence()
    {
        if (Delay > 0f) yield return new WaitForSeconds(Delay);
        Source!.Play();
        if (!IsAutoKill) yield break;
        yield return new WaitForSeconds(Clip?.length ?? 0f);
        _playing = null;
        DestroyMe();
    }

    /// <summary>Back to the pool for a pooled object; destroyed otherwise.</summary>
    public void DestroyMe()
    {
        if (IsPoolObj) ObjectPoolManager.DestroyPooled(gameObject);
        else Destroy(gameObject);
    }

    /// <summary>Fades in from silence to the source's volume.</summary>
    public void UpdateMeSmoothly(float inSec)
    {
        StartVolume = 0f;
        TargetVolume = Source?.volume ?? 0f;
        StartTime = 0f;
        TargetTime = inSec;
        IsDestroyMe = false;
        StartFade();
    }

    /// <summary>Fades out to silence and then ends the object.</summary>
    public void DestroyMeSmoothly(float inDeadSec)
    {
        StartVolume = Source?.volume ?? 0f;
        TargetVolume = 0f;
        StartTime = 0f;
        TargetTime = inDeadSec;
        IsDestroyMe = true;
        StartFade();
    }

    // A new fade replaces a running one, so the two never advance the same values twice.
    private void StartFade()
    {
        if (_fading is not null) StopCoroutine(_fading);
        _fading = isActiveAndEnabled ? StartCoroutine(Fade()) : null;
        if (_fading is null && IsDestroyMe) DestroyMe();
    }

    private IEnumerator Fade()
    {
        while (true)
        {
            if (StartTime >= TargetTime)
            {
                _fading = null;
                if (IsDestroyMe) DestroyMe();
                yield break;
            }
            StartTime += Time.deltaTime;
            var t = Math.Clamp(StartTime / TargetTime, 0f, 1f);
            if (Source is not null) Source.volume = StartVolume + (TargetVolume - StartVolume) * t;
            yield return new WaitForFixedUpdate();
        }
    }
}
