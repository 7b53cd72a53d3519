namespace Brightvale.Engine.Animation;

/// <summary>A clip as a player holds it: its name, play time and speed.</summary>
public sealed class AnimationState
{
    internal AnimationState(string name, AnimationClip clip)
    {
        this.name = name;
        this.clip = clip;
    }

    /// <summary>The name it is played by.</summary>
    public string name { get; }

    /// <summary>The clip.</summary>
    public AnimationClip clip { get; }

    /// <summary>Seconds played (growing past the length while it loops).</summary>
    public float time { get; set; }

    /// <summary>Play speed (1 normal).</summary>
    public float speed { get; set; } = 1f;

    /// <summary>What happens at the end (Default: the clip's own).</summary>
    public WrapMode wrapMode { get; set; }

    /// <summary>Whether it is playing.</summary>
    public bool enabled { get; internal set; }

    /// <summary>The clip's length.</summary>
    public float length => clip.length;

    /// <summary>Time over length.</summary>
    public float normalizedTime
    {
        get => length > 0f ? time / length : 0f;
        set => time = value * length;
    }

    internal WrapMode EffectiveWrap => wrapMode == WrapMode.Default ? clip.wrapMode : wrapMode;
}
