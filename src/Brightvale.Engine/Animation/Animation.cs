using Brightvale.Engine.Core;

namespace Brightvale.Engine.Animation;

/// <summary>
/// Plays named clips ("Idle", "Walk", "Play"...) on its object and the objects below it, one at
/// a time. Playing the clip that already plays does not rewind it. With
/// <see cref="playAutomatically"/> the default clip starts whenever the object becomes active.
/// </summary>
public sealed class Animation : Behaviour
{
    private readonly Dictionary<string, AnimationState> _states = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();
    private ClipPlayer? _player;
    private AnimationState? _current;
    private bool _includeStart;

    /// <summary>The clip <see cref="Play()"/> plays.</summary>
    public AnimationClip? clip { get; set; }

    /// <summary>Plays the default clip when the object becomes active.</summary>
    public bool playAutomatically { get; set; } = true;

    /// <summary>Whether a clip plays.</summary>
    public bool isPlaying => _current is { enabled: true };

    /// <summary>The state of a clip by name, or null.</summary>
    public AnimationState? this[string name] => _states.GetValueOrDefault(name);

    /// <summary>Number of clips.</summary>
    public int GetClipCount() => _states.Count;

    /// <summary>The names of the clips, in the order added.</summary>
    public IReadOnlyList<string> ClipNames => _order;

    /// <summary>The clip playing now, or null.</summary>
    public AnimationState? CurrentState => _current is { enabled: true } ? _current : null;

    /// <summary>Adds a clip under its own name (the first one becomes the default).</summary>
    public void AddClip(AnimationClip newClip) => AddClip(newClip, newClip.name);

    /// <summary>Adds a clip under a name (the first one becomes the default).</summary>
    public void AddClip(AnimationClip newClip, string newName)
    {
        if (!_states.ContainsKey(newName)) _order.Add(newName);
        _states[newName] = new AnimationState(newName, newClip);
        clip ??= newClip;
    }

    /// <summary>Removes a clip by name.</summary>
    public void RemoveClip(string clipName)
    {
        if (_current?.name == clipName) Stop();
        _states.Remove(clipName);
        _order.Remove(clipName);
    }

    /// <summary>A clip by name, or null.</summary>
    public AnimationClip? GetClip(string clipName) => _states.GetValueOrDefault(clipName)?.clip;

    /// <summary>Plays the default clip.</summary>
    public bool Play()
    {
        if (clip is null) return false;
        var name = _states.Values.FirstOrDefault(s => s.clip == clip)?.name;
        if (name is null)
        {
            AddClip(clip);
            name = clip.name;
        }
        return Play(name);
    }

    /// <summary>Plays a clip by name; false when there is none of that name.</summary>
    public bool Play(string animation)
    {
        if (Find(animation) is not { } state)
        {
            Log.Warning($"[Anim] '{name}' has no clip named '{animation}'");
            return false;
        }
        if (_current == state && state.enabled) return true;
        if (_current is not null) _current.enabled = false;
        _current = state;
        state.time = 0f;
        state.enabled = true;
        _includeStart = true;
        Player.Sample(state.clip, 0f);
        return true;
    }

    /// <summary>Switches to a clip (there is no blending: it is <see cref="Play(string)"/>).</summary>
    public void CrossFade(string animation, float fadeLength = 0.3f) => Play(animation);

    /// <summary>Whether the named clip plays.</summary>
    public bool IsPlaying(string animation) => _current is { enabled: true } c && ReferenceEquals(c, Find(animation));

    /// <summary>Stops playing; the objects return to their rest pose.</summary>
    public void Stop()
    {
        if (_current is not null) _current.enabled = false;
        _current = null;
        _player?.Restore();
    }

    /// <summary>Stops the named clip if it plays.</summary>
    public void Stop(string animation)
    {
        if (IsPlaying(animation)) Stop();
    }

    /// <summary>Puts a clip back to its start.</summary>
    public void Rewind(string animation)
    {
        if (Find(animation) is { } s) s.time = 0f;
    }

    // Callers name clips in their own case ("idle" for the figures' "Idle"); an exact name wins.
    private AnimationState? Find(string inName)
    {
        if (_states.TryGetValue(inName, out var state)) return state;
        foreach (var key in _order)
            if (string.Equals(key, inName, StringComparison.OrdinalIgnoreCase)) return _states[key];
        return null;
    }

    /// <summary>Poses the objects for the current time now.</summary>
    public void Sample()
    {
        if (_current is { } s) Player.Sample(s.clip, s.clip.WrapTime(s.time, s.EffectiveWrap));
    }

    /// <summary>Forgets the rest poses (call after changing the objects below).</summary>
    public void Rebind() => _player?.Rebind();

    private ClipPlayer Player => _player ??= new ClipPlayer(transform);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (playAutomatically && clip is not null) Play();
    }

    /// <inheritdoc />
    protected override void OnDisable() => Stop();

    /// <inheritdoc />
    protected internal override void OnCloned(Component original, CloneContext context)
    {
        // the copy animates its own objects
        _player = null;
        _current = null;
        foreach (var key in _order.ToArray()) _states[key] = new AnimationState(key, _states[key].clip);
    }

    /// <inheritdoc />
    protected override void Update() => Advance(Time.deltaTime);

    /// <summary>Moves the playing clip on by seconds (the frame does it; tools and tests may too).</summary>
    public void Advance(float seconds)
    {
        var s = _current;
        if (s is not { enabled: true }) return;
        var from = s.time;
        s.time += seconds * s.speed;
        var wrap = s.EffectiveWrap;
        ClipPlayer.FireEvents(s.clip, from, s.time, _includeStart, wrap is WrapMode.Loop, gameObject);
        _includeStart = false;
        if (_current != s) return; // an event switched clips
        Player.Sample(s.clip, s.clip.WrapTime(s.time, wrap));
        if (wrap == WrapMode.Once && s.time >= s.length) Stop();
    }
}
