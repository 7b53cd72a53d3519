namespace Brightvale.Engine.Animation;

/// <summary>The states of an animator and the ways between them; shared by every copy of a model.</summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = new();

    /// <summary>The states in the order added.</summary>
    public IReadOnlyList<AnimatorState> states => _states;

    /// <summary>The state it starts in (the first added unless set).</summary>
    public string? defaultState { get; set; }

    /// <summary>Ways taken from whatever state plays, tried before the state's own.</summary>
    public List<AnimatorTransition> anyStateTransitions { get; } = new();

    /// <summary>Adds a state.</summary>
    public AnimatorState AddState(string name, AnimationClip? motion = null)
    {
        var s = new AnimatorState(name, motion);
        _states.Add(s);
        defaultState ??= name;
        return s;
    }

    /// <summary>A state by name, or null.</summary>
    public AnimatorState? Find(string name) => _states.FirstOrDefault(s => s.name == name);

    /// <summary>A state by name hash, or null.</summary>
    public AnimatorState? Find(int hash) => _states.FirstOrDefault(s => s.nameHash == hash);

    /// <summary>Adds a way from any state to a state by a trigger.</summary>
    public AnimatorTransition AddAnyStateTransition(string destination, string trigger)
    {
        var t = new AnimatorTransition { destination = destination, trigger = trigger };
        anyStateTransitions.Add(t);
        return t;
    }
}
