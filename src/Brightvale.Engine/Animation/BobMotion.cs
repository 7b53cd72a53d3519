using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Animation;

/// <summary>
/// A hop (see <see cref="Motion.Bob"/>), kept as its numbers so that a clip's player can ride it on the wave
/// of swings twice as slow: a walk's bob takes the stride's sine, to the bit, instead of its own.
/// </summary>
internal sealed class BobMotion
{
    public readonly float Height;
    public readonly float StepsPerSecond;

    /// <summary>The track function handed out; a layout knows a bob by it.</summary>
    public readonly Func<float, Vector3> Sample;

    public BobMotion(float inHeight, float inStepsPerSecond)
    {
        Height = inHeight;
        StepsPerSecond = inStepsPerSecond;
        Sample = At;
    }

    /// <summary>
    /// Whether the bob's sine is a swing's wave: t * 2c * pi rounds as twice t * c * pi (doubling is exact),
    /// and a zero phase changes nothing that the hop's |sin| keeps. Rates far from 1 are left alone, so
    /// that t * c stays clear of the subnormals for every clip time the player lets ride.
    /// </summary>
    public bool Rides(SwingMotion inWave) =>
        inWave.Phase == 0f && inWave.CyclesPerSecond is >= 1e-3f and <= 1e3f
        && MathUtil.SameBits(inWave.CyclesPerSecond * 2f, StepsPerSecond);

    /// <summary>The hop for a value of the wave it rides.</summary>
    public Vector3 Hop(float inWave) => new(0, MathF.Abs(inWave) * Height, 0);

    private Vector3 At(float inTime) => new(0, MathF.Abs(MathF.Sin(inTime * StepsPerSecond * MathF.PI)) * Height, 0);
}
