namespace Brightvale.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another: taken when its trigger is set (the
/// trigger is used up), its bool condition holds, or the state has played to its exit time.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>The state it leads to.</summary>
    public string destination = "";
    /// <summary>A trigger that must be set, or null.</summary>
    public string? trigger;
    /// <summary>A bool parameter that must have <see cref="boolValue"/>, or null.</summary>
    public string? boolParameter;
    /// <summary>The value the bool parameter must have.</summary>
    public bool boolValue = true;
    /// <summary>Whether the state must have played to <see cref="exitTime"/> first.</summary>
    public bool hasExitTime;
    /// <summary>Normalised time from which the transition may be taken.</summary>
    public float exitTime = 1f;
}
