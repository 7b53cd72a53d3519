using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Animation;

/// <summary>
/// A swing about an axis (see <see cref="Motion.Swing"/>), kept as its numbers so that a clip's player can
/// tell its swings apart by their wave: the parts of a stride all swing on one wave, and its sine is taken
/// once a sample for all of them.
/// </summary>
internal sealed class SwingMotion
{
    public readonly Vector3 Axis;
    public readonly float Degrees;
    public readonly float CyclesPerSecond;
    public readonly float Phase;

    /// <summary>The track function handed out; a layout knows a swing by it.</summary>
    public readonly Func<float, Vector3> Sample;

    public SwingMotion(Vector3 inAxis, float inDegrees, float inCyclesPerSecond, float inPhase)
    {
        Axis = inAxis;
        Degrees = inDegrees;
        CyclesPerSecond = inCyclesPerSecond;
        Phase = inPhase;
        Sample = At;
    }

    /// <summary>The wave's value at a time: the same for every swing of the same rate and phase.</summary>
    public float Wave(float inTime) => MathF.Sin(inTime * CyclesPerSecond * MathF.PI * 2f + Phase);

    /// <summary>The turn for a value of the wave.</summary>
    public Vector3 Turn(float inWave) => Axis * (Degrees * inWave);

    private Vector3 At(float inTime) => Turn(Wave(inTime));

    /// <summary>Whether two swings ride the same wave (to the bit: a -0 rate is not a 0 one).</summary>
    public bool SameWave(SwingMotion inOther) =>
        MathUtil.SameBits(CyclesPerSecond, inOther.CyclesPerSecond) && MathUtil.SameBits(Phase, inOther.Phase);
}
