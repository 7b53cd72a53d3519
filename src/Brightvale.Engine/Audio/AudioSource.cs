using Brightvale.Engine.Core;

namespace Brightvale.Engine.Audio;

/// <summary>
/// Plays a clip: play, pause, un-pause, stop, loop, mute, volume and pitch, play on wake, one-shots.
/// It keeps its own playing state and time (in real seconds times the pitch), so it reports
/// <see cref="isPlaying"/> and <see cref="time"/> the same with or without a sound device.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private static int _deviceFrame = -1;
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private bool _loop;
    private bool _playing;
    private bool _paused;
    private bool _heldByListener;
    private float _time;
    private float _delay;
    private int _voice;
    private AudioClip? _voiceClip;
    private int _voiceVersion;
    private List<(int Voice, float Left)> _oneShots = new();

    /// <summary>The clip played (changing it stops the source).</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            if (_playing) Stop();
            _clip = value;
        }
    }

    /// <summary>Loudness, 0..1.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            Device.SetVolume(_voice, EffectiveVolume);
        }
    }

    /// <summary>Speed and pitch (1 normal; 2 an octave up and twice as fast).</summary>
    public float pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            Device.SetPitch(_voice, MathF.Abs(value));
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            Device.SetVolume(_voice, EffectiveVolume);
        }
    }

    /// <summary>Starts again at the end.</summary>
    public bool loop
    {
        get => _loop;
        set => _loop = value;
    }

    /// <summary>Plays when the object becomes active.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>Whether it plays (a paused source does not; a pending delayed play does not yet).</summary>
    public bool isPlaying => (_playing && !_paused && _delay <= 0f) || _oneShots.Count > 0;

    /// <summary>Seconds into the clip.</summary>
    public float time
    {
        get => _time;
        set => _time = Math.Clamp(value, 0f, _clip?.length ?? 0f);
    }

    /// <summary>The volume the device hears: muted, scaled by the listener.</summary>
    public float EffectiveVolume => _mute ? 0f : _volume * AudioListener.volume;

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        if (_clip is null || IsDestroyed) return;
        _time = 0f;
        _delay = 0f;
        _playing = true;
        _paused = false;
        StartVoice();
    }

    /// <summary>Plays the clip after a delay in seconds.</summary>
    public void PlayDelayed(float delay)
    {
        if (_clip is null) return;
        Play();
        if (delay <= 0f) return;
        _delay = delay;
        Device.Stop(_voice);
    }

    /// <summary>Holds the clip where it is.</summary>
    public void Pause()
    {
        if (!_playing || _paused) return;
        _paused = true;
        Device.Pause(_voice);
    }

    /// <summary>Goes on after a pause.</summary>
    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        if (!_heldByListener) Device.Resume(_voice);
    }

    /// <summary>Stops and rewinds.</summary>
    public void Stop()
    {
        _playing = false;
        _paused = false;
        _delay = 0f;
        _time = 0f;
        Device.Stop(_voice);
    }

    /// <summary>Plays a clip once on top of whatever plays, at a share of the volume.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot is null || IsDestroyed) return;
        var v = Device.CreateVoice(shot);
        Device.Play(v, EffectiveVolume * Math.Clamp(volumeScale, 0f, 1f), MathF.Abs(_pitch), false);
        _oneShots.Add((v, shot.length / MathF.Max(MathF.Abs(_pitch), 0.01f)));
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (playOnAwake && _clip is not null) Play();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        Stop();
        foreach (var (v, _) in _oneShots) Device.DestroyVoice(v);
        _oneShots.Clear();
    }

    /// <inheritdoc />
    protected override void OnDestroy() => ReleaseVoice();

    /// <inheritdoc />
    protected internal override void OnCloned(Component original, CloneContext context)
    {
        // the copy plays through voices of its own
        _voice = 0;
        _voiceClip = null;
        _playing = false;
        _paused = false;
        _oneShots = new List<(int, float)>();
    }

    /// <inheritdoc />
    protected override void Update() => Advance(Time.unscaledDeltaTime);

    /// <summary>Moves the source on by real seconds (the frame does it; tests may too).</summary>
    public void Advance(float seconds)
    {
        if (_deviceFrame != Time.frameCount)
        {
            _deviceFrame = Time.frameCount;
            Device.Update();
        }
        FollowListenerPause();
        if (_heldByListener) return;
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var (v, left) = _oneShots[i];
            left -= seconds;
            if (left > 0f) _oneShots[i] = (v, left);
            else
            {
                Device.DestroyVoice(v);
                _oneShots.RemoveAt(i);
            }
        }
        if (!_playing || _paused || _clip is null) return;
        if (_delay > 0f)
        {
            _delay -= seconds;
            if (_delay > 0f) return;
            seconds = -_delay;
            _delay = 0f;
            StartVoice();
        }
        _time += seconds * MathF.Abs(_pitch);
        var len = _clip.length;
        if (_time < len) return;
        if (_loop && len > 0f) _time %= len;
        else
        {
            // the clip has played out
            _playing = false;
            _time = 0f;
        }
    }

    private void FollowListenerPause()
    {
        var held = AudioListener.pause;
        if (held == _heldByListener) return;
        _heldByListener = held;
        if (!_playing || _paused) return;
        if (held) Device.Pause(_voice);
        else Device.Resume(_voice);
    }

    private void StartVoice()
    {
        var device = Device;
        if (_voice != 0 && (!ReferenceEquals(_voiceClip, _clip) || _voiceVersion != _clip!.Version)) ReleaseVoice();
        if (_voice == 0 && _clip is not null)
        {
            _voice = device.CreateVoice(_clip);
            _voiceClip = _clip;
            _voiceVersion = _clip.Version;
        }
        device.Play(_voice, EffectiveVolume, MathF.Abs(_pitch), _loop);
    }

    private void ReleaseVoice()
    {
        if (_voice != 0) Device.DestroyVoice(_voice);
        _voice = 0;
        _voiceClip = null;
    }

    private static IAudioDevice Device => World.Current.Backend.Audio;
}
