using System.Numerics;

namespace Brightvale.Engine.Animation;

/// <summary>
/// A clip's tracks grouped by the object they move, each group in the clip's track order: a player sets
/// each object once from its group. Shared by every player of the clip.
/// </summary>
internal sealed class ClipLayout
{
    /// <summary>A track as sampling reads it: a swing by its wave (Wave its index, -1 for any other motion).</summary>
    internal readonly struct Step(AnimatedProperty inProperty, Func<float, Vector3> inSample, SwingMotion? inSwing, int inWave)
    {
        public readonly AnimatedProperty Property = inProperty;
        public readonly Func<float, Vector3> Sample = inSample;
        public readonly SwingMotion? Swing = inSwing;
        public readonly int Wave = inWave;
    }

    /// <summary>The paths of the moved objects, in the order of their first track.</summary>
    public readonly string[] Paths;

    /// <summary>Group g's steps are Steps[Starts[g]..Starts[g + 1]].</summary>
    public readonly int[] Starts;

    public readonly Step[] Steps;

    /// <summary>One swing of each wave the clip's swings ride, by the index their steps hold.</summary>
    public readonly SwingMotion[] Waves;

    public ClipLayout(IReadOnlyList<AnimationTrack> inTracks)
    {
        var paths = new List<string>();
        foreach (var t in inTracks)
            if (!paths.Contains(t.Path)) paths.Add(t.Path);
        Paths = paths.ToArray();
        Starts = new int[Paths.Length + 1];
        Steps = new Step[inTracks.Count];
        var waves = new List<SwingMotion>();
        var k = 0;
        for (var g = 0; g < Paths.Length; g++)
        {
            Starts[g] = k;
            foreach (var t in inTracks)
                if (t.Path == Paths[g]) Steps[k++] = MakeStep(t, waves);
        }
        Starts[Paths.Length] = k;
        Waves = waves.ToArray();
    }

    private static Step MakeStep(AnimationTrack inTrack, List<SwingMotion> ioWaves)
    {
        if (inTrack.Sample.Target is not SwingMotion swing || !ReferenceEquals(inTrack.Sample, swing.Sample))
            return new Step(inTrack.Property, inTrack.Sample, null, -1);
        var wave = ioWaves.FindIndex(w => w.SameWave(swing));
        if (wave < 0)
        {
            wave = ioWaves.Count;
            ioWaves.Add(swing);
        }
        return new Step(inTrack.Property, inTrack.Sample, swing, wave);
    }
}
