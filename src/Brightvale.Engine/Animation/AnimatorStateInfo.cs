namespace Brightvale.Engine.Animation;

/// <summary>What an animator's layer plays now.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(string name, float normalizedTime, float length, float speed, bool loop)
    {
        Name = name;
        shortNameHash = Animator.StringToHash(name);
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.speed = speed;
        this.loop = loop;
    }

    /// <summary>The state's name.</summary>
    public string Name { get; }

    /// <summary>The hash of the state's name.</summary>
    public int shortNameHash { get; }

    /// <summary>The hash of the state's name (there are no sub-machines).</summary>
    public int fullPathHash => shortNameHash;

    /// <summary>Passes played: the whole part counts the loops, the fraction the progress in this one.</summary>
    public float normalizedTime { get; }

    /// <summary>Seconds one pass takes.</summary>
    public float length { get; }

    /// <summary>The state's speed.</summary>
    public float speed { get; }

    /// <summary>Whether the state loops.</summary>
    public bool loop { get; }

    /// <summary>Whether the state has this name.</summary>
    public bool IsName(string name) => Name == name;
}
