using System.Numerics;

namespace Brightvale.Engine.Animation;

/// <summary>Ready-made procedural motions for tracks: bobs, swings, pops, spins and keyframes.</summary>
public static class Motion
{
    /// <summary>Hops up and down: |sin| bumps of a height, a number of steps a second.</summary>
    public static Func<float, Vector3> Bob(float height, float stepsPerSecond) => new BobMotion(height, stepsPerSecond).Sample;

    /// <summary>Breathes: a smooth rise and fall of a height, cycles a second.</summary>
    public static Func<float, Vector3> Breathe(float height, float cyclesPerSecond) =>
        t => new Vector3(0, (1f - MathF.Cos(t * cyclesPerSecond * MathF.PI * 2f)) * 0.5f * height, 0);

    /// <summary>Swings about a local axis by up to degrees, cycles a second, starting at a phase (radians).</summary>
    public static Func<float, Vector3> Swing(Vector3 axis, float degrees, float cyclesPerSecond, float phase = 0f) =>
        new SwingMotion(axis, degrees, cyclesPerSecond, phase).Sample;

    /// <summary>Turns about a local axis at degrees a second.</summary>
    public static Func<float, Vector3> Spin(Vector3 axis, float degreesPerSecond) => t => axis * (degreesPerSecond * t);

    /// <summary>A scale that pops from a start factor past 1 and settles at 1 within the duration (ease out back).</summary>
    public static Func<float, Vector3> Pop(float from, float duration, float overshoot = 1.70158f) =>
        t =>
        {
            var x = Math.Clamp(t / MathF.Max(duration, 1e-4f), 0f, 1f) - 1f;
            var e = 1f + (overshoot + 1f) * x * x * x + overshoot * x * x;
            var s = from + (1f - from) * e;
            return new Vector3(s);
        };

    /// <summary>A constant value.</summary>
    public static Func<float, Vector3> Constant(Vector3 value) => _ => value;

    /// <summary>Straight lines between keys (time in seconds, value), held before the first and after the last.</summary>
    public static Func<float, Vector3> Keyframes(params (float Time, Vector3 Value)[] keys)
    {
        var k = keys.OrderBy(x => x.Time).ToArray();
        return t =>
        {
            if (k.Length == 0) return Vector3.Zero;
            if (t <= k[0].Time) return k[0].Value;
            for (var i = 1; i < k.Length; i++)
            {
                if (t > k[i].Time) continue;
                var span = k[i].Time - k[i - 1].Time;
                var f = span <= 0f ? 1f : (t - k[i - 1].Time) / span;
                return Vector3.Lerp(k[i - 1].Value, k[i].Value, f);
            }
            return k[^1].Value;
        };
    }

    /// <summary>The sum of motions (a bob and a sway together).</summary>
    public static Func<float, Vector3> Sum(params Func<float, Vector3>[] parts) =>
        t =>
        {
            var v = Vector3.Zero;
            foreach (var p in parts) v += p(t);
            return v;
        };
}
