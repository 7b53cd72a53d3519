namespace Brightvale.Engine.Animation;

/// <summary>A named state of an animator: the clip it plays, at a speed, and its ways out.</summary>
public sealed class AnimatorState
{
    /// <summary>A state.</summary>
    public AnimatorState(string name, AnimationClip? motion)
    {
        this.name = name;
        this.motion = motion;
        nameHash = Animator.StringToHash(name);
    }

    /// <summary>The state's name.</summary>
    public string name { get; }

    /// <summary>The name's hash.</summary>
    public int nameHash { get; }

    /// <summary>The clip played (none: a pose-less state one second long).</summary>
    public AnimationClip? motion { get; set; }

    /// <summary>Play speed.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>The ways out of this state, tried in order.</summary>
    public List<AnimatorTransition> transitions { get; } = new();

    /// <summary>Seconds one pass takes.</summary>
    public float Length => motion is { length: > 0f } m ? m.length : 1f;

    /// <summary>Whether it starts again at its end.</summary>
    public bool Loop => motion?.isLooping ?? false;

    /// <summary>Adds a way to another state; returns it for settings.</summary>
    public AnimatorTransition AddTransition(string destination, string? trigger = null, bool hasExitTime = false, float exitTime = 1f)
    {
        var t = new AnimatorTransition { destination = destination, trigger = trigger, hasExitTime = hasExitTime, exitTime = exitTime };
        transitions.Add(t);
        return t;
    }
}
