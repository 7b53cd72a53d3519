using System.Numerics;

namespace Brightvale.Engine.Animation;

/// <summary>
/// A clip's tracks grouped by the object they move, each group in the clip's track order: a player sets
/// each object once from its group. Shared by every player of the clip.
/// </summary>
internal sealed class ClipLayout
{
    /// <summary>A track as sampling reads it.</summary>
    internal readonly struct Step(AnimatedProperty inProperty, Func<float, Vector3> inSample)
    {
        public readonly AnimatedProperty Property = inProperty;
        public readonly Func<float, Vector3> Sample = inSample;
    }

    /// <summary>The paths of the moved objects, in the order of their first track.</summary>
    public readonly string[] Paths;

    /// <summary>Group g's steps are Steps[Starts[g]..Starts[g + 1]].</summary>
    public readonly int[] Starts;

    public readonly Step[] Steps;

    public ClipLayout(IReadOnlyList<AnimationTrack> inTracks)
    {
        var paths = new List<string>();
        foreach (var t in inTracks)
            if (!paths.Contains(t.Path)) paths.Add(t.Path);
        Paths = paths.ToArray();
        Starts = new int[Paths.Length + 1];
        Steps = new Step[inTracks.Count];
        var k = 0;
        for (var g = 0; g < Paths.Length; g++)
        {
            Starts[g] = k;
            foreach (var t in inTracks)
                if (t.Path == Paths[g]) Steps[k++] = new Step(t.Property, t.Sample);
        }
        Starts[Paths.Length] = k;
    }
}
