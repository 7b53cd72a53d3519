namespace Brightvale.Engine.Core;

/// <summary>
/// The shared random generator every draw of the game uses. Integer ranges exclude the upper
/// bound, float ranges include it.
/// </summary>
public static class RandomSource
{
#pragma warning disable RS0030 // the one generator of the game, seeded through InitState
    private static Random _random = new(1);

    /// <summary>Re-seeds the generator.</summary>
    public static void InitState(int seed) => _random = new Random(seed);
#pragma warning restore RS0030

    /// <summary>An integer in [min, max); max itself when min >= max.</summary>
    public static int Range(int min, int max) => min >= max ? min : _random.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        if (min >= max) return min;
        // NextDouble never reaches 1, so stretch a little and clamp to let max itself come up.
        var t = Math.Min(1.0, _random.NextDouble() * (1.0 + 1e-7));
        return (float)(min + (max - min) * t);
    }

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);

    /// <summary>A double in [0, 1).</summary>
    public static double NextDouble() => _random.NextDouble();
}
