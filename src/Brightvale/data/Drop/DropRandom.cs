using Brightvale.Engine.Core;

namespace Brightvale.Data.Drop;

/// <summary>
/// Where the drop rolls take their draws: the engine's shared random source, unless a test puts a
/// scripted source in its place.
/// </summary>
public static class DropRandom
{
    private static readonly IDropRandom Engine = new EngineDropRandom();

    /// <summary>The source in use.</summary>
    public static IDropRandom Source
    {
        get => _source;
        set => _source = value ?? Engine;
    }

    /// <summary>Goes back to the engine's random source.</summary>
    public static void Reset() => _source = Engine;

    private static IDropRandom _source = Engine;

    /// <summary>One roll from 0 to <see cref="DropUnit.RandomBase"/>, both ends possible.</summary>
    internal static float Roll() => _source.Range(0f, (float)DropUnit.RandomBase);

    internal static int Range(int inMin, int inMax) => _source.Range(inMin, inMax);

    private sealed class EngineDropRandom : IDropRandom
    {
        public float Range(float inMin, float inMax) => RandomSource.Range(inMin, inMax);

        public int Range(int inMin, int inMax) => RandomSource.Range(inMin, inMax);
    }
}
