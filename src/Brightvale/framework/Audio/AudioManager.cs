using System.Numerics;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Audio;
using Brightvale.Engine.Core;
using Brightvale.Framework.Pools;
using Brightvale.Framework.Prefs;

namespace Brightvale.Framework.Audio;

/// <summary>
/// Plays every sound and the one background music. Short sounds come from the scene's object
/// pool, and one sound name restarts at most once per 0.1 seconds of real time; music switches
/// with a cross-fade. Sound and music each have a mute switch, stored in the preferences and
/// announced on the bus. With no sound device everything runs silently.
/// </summary>
public sealed class AudioManager : Framework
{
    public const string DefaultAudioAssetPath = "AudioPrefabs/";
    public const string DefaultMusicAssetPath = "MusicPrefabs/";
    public const string KeyAudioMuted = "AudioMuted";
    public const string KeyMusicMuted = "MusicMuted";

    /// <summary>The shortest real-time gap between two pooled plays of one sound.</summary>
    public static float CreateLimitTime = 0.1f;

    public string AudioAssetPath { get; set; } = DefaultAudioAssetPath;
    public string MusicAssetPath { get; set; } = DefaultMusicAssetPath;

    /// <summary>The player of the current music, or none.</summary>
    public AudioScript? MusicScript { get; private set; }

    /// <summary>The template of the current music, or none; callers keep it to restore the music later.</summary>
    public GameObject? LastMusicObj { get; private set; }

    /// <summary>The last music played by name as the default one.</summary>
    public string DefaultMusic { get; private set; } = "";

    /// <summary>When each sound name was last accepted for pooled play, in real seconds.</summary>
    public readonly Dictionary<string, float> AudioCreateMap = new(StringComparer.Ordinal);

    private bool _isAudioMuted;
    private bool _isMusicMuted;
    private bool _isInitState;

    public static AudioManager? Instance => FrameworkManager.GetFramework<AudioManager>();

    protected override void Awake() => AudioLibrary.RegisterAll();

    private bool MusicLive => EngineObject.IsLive(MusicScript);

    // ---- sounds ----

    public AudioScript? Play(string inAudioPrefabName, float inDelay = 0f, float inPitch = 1f)
    {
        if (_isAudioMuted) return null;
        var template = SoundTemplate(inAudioPrefabName, "AudioManager Play() path not found:\n", LogLevel.Warning);
        return template is null ? null : Play(template, inDelay, inPitch);
    }

    /// <summary>A copy under the service that ends itself when its clip has played.</summary>
    public AudioScript? Play(GameObject? inObj, float inDelay = 0f, float inPitch = 1f)
    {
        if (_isAudioMuted || inObj is null || !inObj) return null;
        var copy = Instantiate(inObj, transform, false);
        var script = copy.AddComponent<AudioScript>();
        if (!script || script.IsBroken) return null;
        script.InitClip(inDelay, true, false, false, inPitch);
        return script;
    }

    /// <summary>How many of the last sound requests <see cref="Requests"/> keeps.</summary>
    public const int RequestMemory = 64;

    private readonly Queue<string> _requests = new();

    /// <summary>The names of the last pooled sounds asked for, oldest first, muted or not: what the game meant to sound.</summary>
    public IReadOnlyCollection<string> Requests => _requests;

    /// <summary>How many pooled sounds were asked for since the service started.</summary>
    public long RequestTotal { get; private set; }

    public AudioScript? PlayPool(string? inPath, float inDelay = 0f, float inPitch = 1f)
    {
        if (string.IsNullOrEmpty(inPath)) return null;
        if (_requests.Count >= RequestMemory) _requests.Dequeue();
        _requests.Enqueue(inPath);
        RequestTotal++;
        if (_isAudioMuted) return null;
        var template = SoundTemplate(inPath, "AudioSingleton PlayPool() path not found:\n", LogLevel.Error);
        return template is null ? null : PlayPool(template, inDelay, inPitch);
    }

    private GameObject? SoundTemplate(string inName, string inMissingText, LogLevel inLevel)
    {
        var template = Resources.TryLoad<GameObject>(AudioAssetPath + inName);
        if (template is not null) return template;
        if (inLevel == LogLevel.Error) Log.Error("[Audio] " + inMissingText + inName);
        else Log.Warning("[Audio] " + inMissingText + inName);
        return null;
    }

    /// <summary>A sound from the object pool at the origin; back to the pool when its clip has played.</summary>
    public AudioScript? PlayPool(GameObject? inObj, float inDelay = 0f, float inPitch = 1f)
    {
        if (_isAudioMuted || inObj is null || !inObj || !CheckCreateTime(inObj.name)) return null;
        var obj = ObjectPoolManager.CreatePooled(inObj, Vector3.Zero, Quaternion.Identity);
        if (obj is null) return null;
        var script = obj.GetComponent<AudioScript>() ?? obj.AddComponent<AudioScript>();
        if (!script || script.IsBroken) return null;
        script.InitClip(inDelay, true, true, _isInitState, inPitch);
        // a reused object already replayed its start with the old values
        if (script.HasStarted) script.RestartPlay();
        return script;
    }

    /// <summary>The replay limit: yes when the name was not played within the limit; a refusal keeps the stored time.</summary>
    public bool CheckCreateTime(string inName)
    {
        var now = Time.realtimeSinceStartup;
        if (!AudioCreateMap.TryGetValue(inName, out var last))
        {
            AudioCreateMap[inName] = now;
            return true;
        }
        if (now <= last + CreateLimitTime) return false;
        AudioCreateMap[inName] = now;
        return true;
    }

    public void SetInitState(bool bInit) => _isInitState = bInit;

    public void ClearAudioMap() => AudioCreateMap.Clear();

    // ---- music ----

    public void PlayMusic(string inMusicPrefabName, bool inDefault, bool inLoop, float inBendlingTime)
    {
        var template = Resources.TryLoad<GameObject>(MusicAssetPath + inMusicPrefabName);
        if (template is null)
        {
            Log.Error("[Audio] AudioSingleton PlayMusic() path not found:\n" + inMusicPrefabName);
            return;
        }
        if (inDefault)
        {
            if (MusicLive && MusicScript!.Clip is { } clip && clip.name == inMusicPrefabName) return;
            DefaultMusic = inMusicPrefabName;
        }
        PlayMusic(template, false, inLoop, inBendlingTime);
    }

    /// <summary>Switches to a piece: the old one fades out while the new one fades in over the blend time.</summary>
    public void PlayMusic(GameObject? inObj, bool inDefault, bool inLoop, float inBlendingTime)
    {
        if (inObj is null || !inObj) return;
        if (ReferenceEquals(LastMusicObj, inObj) && MusicLive) return;
        MusicKill(inBlendingTime);
        GameObject? copy = null;
        try { copy = Instantiate(inObj, Vector3.Zero, Quaternion.Identity); }
        catch (Exception e) { Log.Exception("[Audio] Copying a music template failed", e); }
        if (copy is null)
        {
            Log.Warning("[Audio] AudioSingleton PlayMusic spawn failed by given obj: " + inObj);
            return;
        }
        copy.transform.SetParent(transform, false);
        var source = copy.GetComponent<AudioSource>();
        if (source is null)
        {
            Destroy(copy);
            return;
        }
        source.mute = _isMusicMuted;
        source.loop = inLoop;
        LastMusicObj = inObj;
        MusicScript = copy.AddComponent<AudioScript>();
        if (MusicScript.IsBroken)
        {
            MusicScript = null;
            return;
        }
        MusicScript.InitClip(0f, false, false, _isMusicMuted, 1f);
        MusicScript.UpdateMeSmoothly(inBlendingTime);
    }

    /// <summary>Fades the current piece out and forgets it at once.</summary>
    public void MusicKill(float inTime)
    {
        if (MusicLive) MusicScript!.DestroyMeSmoothly(inTime);
        MusicScript = null;
        LastMusicObj = null;
    }

    /// <summary>Whether the current piece is the named one (its copy carries "(Clone)").</summary>
    public bool IsSameMusic(string? inMusic)
    {
        if (!MusicLive || inMusic is null) return false;
        var objName = MusicScript!.gameObject.name;
        return objName == inMusic + "(Clone)" || objName == inMusic;
    }

    public void MusicPause() => MusicSource?.Pause();

    /// <summary>Plays the current piece again (from where it was paused) with the music's mute state.</summary>
    public void MusicPlay()
    {
        if (MusicSource is not { } source) return;
        source.UnPause();
        if (!source.isPlaying) source.Play();
        source.mute = _isMusicMuted;
    }

    public void MusicResume() => MusicSource?.UnPause();

    private AudioSource? MusicSource => MusicLive && MusicScript!.Source is { } s && s ? s : null;

    // ---- mute switches ----

    /// <summary>Mutes new sounds (those playing go on), stores and announces it.</summary>
    public void SetAudioMuted(bool inMuted)
    {
        _isAudioMuted = inMuted;
        IsAudioMuted = inMuted;
    }

    /// <summary>Mutes the music (pausing the current piece) or plays it again.</summary>
    public void SetMusicMuted(bool inMuted)
    {
        _isMusicMuted = inMuted;
        IsMusicMuted = inMuted;
        if (inMuted) MusicPause();
        else MusicPlay();
    }

    /// <summary>The stored sound switch; writing stores it and sends "AudioMuted" on the next frame.</summary>
    public bool IsAudioMuted
    {
        get => PrefsHelper.GetInt(KeyAudioMuted, 0) > 0;
        set => Store(KeyAudioMuted, value);
    }

    /// <summary>The stored music switch; writing stores it and sends "MusicMuted" on the next frame.</summary>
    public bool IsMusicMuted
    {
        get => PrefsHelper.GetInt(KeyMusicMuted, 0) > 0;
        set => Store(KeyMusicMuted, value);
    }

    private static void Store(string key, bool value)
    {
        PrefsHelper.SetInt(key, value ? 1 : 0);
        FrameworkManager.Send(key, value);
    }
}
