using System.Numerics;

namespace Brightvale.Engine.Animation;

/// <summary>
/// One animated property of one object below the animated root (by a "a/b" path of child names;
/// empty for the root itself), given as a function of the clip's time in seconds.
/// </summary>
public sealed class AnimationTrack
{
    /// <summary>A track.</summary>
    public AnimationTrack(string path, AnimatedProperty property, Func<float, Vector3> sample)
    {
        Path = path ?? "";
        Property = property;
        Sample = sample;
    }

    /// <summary>Child path from the animated root ("" for the root).</summary>
    public string Path { get; }

    /// <summary>What it moves.</summary>
    public AnimatedProperty Property { get; }

    /// <summary>The value at a time in seconds: an offset, Euler degrees, or a scale factor.</summary>
    public Func<float, Vector3> Sample { get; }
}
