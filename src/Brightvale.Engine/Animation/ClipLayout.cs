using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Animation;

/// <summary>
/// A clip's tracks grouped by the object they move, each group in the clip's track order: a player sets
/// each object once from its group. Shared by every player of the clip.
/// </summary>
internal sealed class ClipLayout
{
    /// <summary>
    /// A track as sampling reads it: a swing by its wave (Wave its index, -1 for any other motion), and a turn
    /// that mirrors an earlier one by that one's step (Mirror, else -1). A bob riding a wave has it as Wave too.
    /// </summary>
    internal readonly struct Step(AnimatedProperty inProperty, Func<float, Vector3> inSample, SwingMotion? inSwing, int inWave, int inMirror = -1, BobMotion? inBob = null, bool inMirrorsZ = false)
    {
        /// <summary>A mirror about Z (its partner's rotation with Y and Z negated), else about X.</summary>
        public readonly bool MirrorsZ = inMirrorsZ;
        public readonly AnimatedProperty Property = inProperty;
        public readonly Func<float, Vector3> Sample = inSample;
        public readonly SwingMotion? Swing = inSwing;
        public readonly BobMotion? Bob = inBob;
        public readonly int Wave = inWave;
        public readonly int Mirror = inMirror;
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
        for (var m = 0; m < k; m++)
            for (var e = 0; e < m; e++)
                if (Mirrors(Steps[m], Steps[e]))
                {
                    Steps[m] = new Step(Steps[m].Property, Steps[m].Sample, Steps[m].Swing, Steps[m].Wave, e, null, !MathUtil.SameBits(Steps[m].Swing!.Axis, Vector3.UnitX));
                    break;
                }
        // bobs last: a walk's bob comes before the swings whose wave it rides
        for (var m = 0; m < k; m++)
        {
            if (Steps[m].Sample.Target is not BobMotion bob || !ReferenceEquals(Steps[m].Sample, bob.Sample)) continue;
            var wave = waves.FindIndex(bob.Rides);
            if (wave >= 0) Steps[m] = new Step(Steps[m].Property, Steps[m].Sample, null, wave, -1, bob);
        }
        Starts[Paths.Length] = k;
        Waves = waves.ToArray();
    }

    // A swing about X on the same wave by the negated angle turns by the exact negation of the other's
    // angles; its rotation from them is then the other's with X, Y and Z negated, to the bit while the
    // angle is not zero (the player checks that). About Z, Y and Z are negated (X stays +0 either way);
    // about Y the zeros' signs come out otherwise.
    private static bool Mirrors(in Step inStep, in Step inOther) =>
        inStep.Property == AnimatedProperty.LocalEulerAngles && inOther.Property == AnimatedProperty.LocalEulerAngles
        && inStep.Swing is { } a && inOther.Swing is { } b && inStep.Wave == inOther.Wave && inOther.Mirror < 0
        && (MathUtil.SameBits(a.Axis, Vector3.UnitX) || MathUtil.SameBits(a.Axis, Vector3.UnitZ)) && MathUtil.SameBits(a.Axis, b.Axis)
        && MathUtil.SameBits(a.Degrees, -b.Degrees);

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
