using Brightvale.Engine.Core;

namespace Brightvale.Engine.Animation;

/// <summary>
/// Plays the states of a controller on its object and the objects below it: named states with
/// clips, triggers, bool, float and int parameters, exit-time transitions and layer-0 normalised
/// time. A state change takes effect at once (and poses at once).
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private ClipPlayer? _player;
    private AnimatorState? _state;
    private float _time;
    private bool _includeStart;

    /// <summary>The states and transitions.</summary>
    public AnimatorController? runtimeAnimatorController { get; set; }

    /// <summary>Speed of every state.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Keeps the state and time when the object is turned off and on (else it starts over).</summary>
    public bool keepAnimatorStateOnDisable { get; set; }

    /// <summary>Number of layers (one).</summary>
    public int layerCount => 1;

    /// <summary>A stable hash of a state or parameter name.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var h = (int)2166136261;
            foreach (var c in name ?? "") h = (h ^ c) * 16777619;
            return h;
        }
    }

    /// <summary>Whether the layer has a state with this name hash.</summary>
    public bool HasState(int layer, int stateId) => layer == 0 && runtimeAnimatorController?.Find(stateId) is not null;

    /// <summary>Plays a state by name; a normalised time of 0 or more starts there, the default restarts only another state.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        var s = runtimeAnimatorController?.Find(stateName);
        if (s is null)
        {
            Log.Warning($"[Anim] Animator on '{name}' has no state '{stateName}'");
            return;
        }
        Enter(s, normalizedTime);
    }

    /// <summary>Plays a state by name hash.</summary>
    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        var s = runtimeAnimatorController?.Find(stateNameHash);
        if (s is null)
        {
            Log.Warning($"[Anim] Animator on '{name}' has no state with hash {stateNameHash}");
            return;
        }
        Enter(s, normalizedTime);
    }

    /// <summary>Switches to a state (there is no blending: it is <see cref="Play(string, int, float)"/> from the start).</summary>
    public void CrossFade(string stateName, float transitionDuration, int layer = -1) => Play(stateName, layer, 0f);

    /// <summary>Sets a trigger; the next transition that waits for it uses it up.</summary>
    public void SetTrigger(string triggerName) => _triggers.Add(triggerName);

    /// <summary>Clears a trigger that was not used.</summary>
    public void ResetTrigger(string triggerName) => _triggers.Remove(triggerName);

    /// <summary>Whether a trigger is set and not yet used.</summary>
    public bool IsTriggerSet(string triggerName) => _triggers.Contains(triggerName);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string parameter, bool value) => _bools[parameter] = value;

    /// <summary>A bool parameter (false when unset).</summary>
    public bool GetBool(string parameter) => _bools.GetValueOrDefault(parameter);

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string parameter, float value) => _floats[parameter] = value;

    /// <summary>A float parameter (0 when unset).</summary>
    public float GetFloat(string parameter) => _floats.GetValueOrDefault(parameter);

    /// <summary>Sets an int parameter.</summary>
    public void SetInteger(string parameter, int value) => _floats[parameter] = value;

    /// <summary>An int parameter (0 when unset).</summary>
    public int GetInteger(string parameter) => (int)_floats.GetValueOrDefault(parameter);

    /// <summary>What the layer plays now (an empty state of length 1 without a controller).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        EnsureState();
        if (_state is null) return new AnimatorStateInfo("", 0f, 1f, 1f, false);
        return new AnimatorStateInfo(_state.name, _time / _state.Length, _state.Length, _state.speed * speed, _state.Loop);
    }

    /// <summary>Moves the animation on by seconds (the frame does it; tools and tests may too).</summary>
    public void Update(float deltaTime)
    {
        EnsureState();
        var s = _state;
        if (s is null) return;
        var from = _time;
        _time += deltaTime * speed * s.speed;
        if (s.motion is { } clip)
        {
            ClipPlayer.FireEvents(clip, from, _time, _includeStart, s.Loop, gameObject);
            _includeStart = false;
            if (_state != s) return; // an event changed the state
        }
        _includeStart = false;
        TakeTransition();
        Pose();
    }

    /// <summary>Starts over in the default state and forgets the rest poses.</summary>
    public void Rebind()
    {
        _player?.Rebind();
        _state = null;
        _triggers.Clear();
        EnsureState();
    }

    /// <inheritdoc />
    protected override void Update() => Update(Time.deltaTime);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (!keepAnimatorStateOnDisable) _state = null;
        EnsureState();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (!keepAnimatorStateOnDisable) _player?.Restore();
    }

    /// <inheritdoc />
    protected internal override void OnCloned(Component original, CloneContext context)
    {
        _player = null;
        _state = null;
        _triggers.Clear();
    }

    private ClipPlayer Player => _player ??= new ClipPlayer(transform);

    private void EnsureState()
    {
        if (_state is not null || runtimeAnimatorController is not { } c) return;
        var first = c.defaultState is { } d ? c.Find(d) : c.states.FirstOrDefault();
        if (first is not null) Enter(first, 0f);
    }

    private void Enter(AnimatorState s, float normalizedTime)
    {
        var restart = s != _state || !float.IsNegativeInfinity(normalizedTime);
        _state = s;
        if (!restart) return;
        _time = float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime * s.Length;
        _includeStart = true;
        Pose();
    }

    private void TakeTransition()
    {
        var c = runtimeAnimatorController;
        var s = _state;
        if (c is null || s is null) return;
        var normalized = _time / s.Length;
        // the any-state transitions first, then the state's own (two plain loops: no iterator a frame)
        if (TryTransitions(c, s, c.anyStateTransitions, normalized)) return;
        TryTransitions(c, s, s.transitions, normalized);
    }

    private bool TryTransitions(AnimatorController c, AnimatorState s, List<AnimatorTransition> inList, float normalized)
    {
        foreach (var t in inList)
        {
            if (t.destination == s.name && t.trigger is null) continue;
            if (t.hasExitTime && normalized < t.exitTime) continue;
            if (t.trigger is not null && !_triggers.Contains(t.trigger)) continue;
            if (t.boolParameter is not null && GetBool(t.boolParameter) != t.boolValue) continue;
            if (!t.hasExitTime && t.trigger is null && t.boolParameter is null) continue;
            var next = c.Find(t.destination);
            if (next is null) continue;
            if (t.trigger is not null) _triggers.Remove(t.trigger);
            // the part of the step past the exit time carries into the next state
            var carry = t.hasExitTime ? MathF.Max(0f, (normalized - t.exitTime) * s.Length) : 0f;
            _state = next;
            _time = carry;
            _includeStart = true;
            return true;
        }
        return false;
    }

    private void Pose()
    {
        if (_state?.motion is not { } clip) return;
        Player.Sample(clip, clip.WrapTime(_time, clip.wrapMode));
    }
}
