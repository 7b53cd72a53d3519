/*
 * Replaces the random source of the drop code with draws fixed by the test. The constructor
 * installs the object as the static DropRandom.Source and Dispose resets it, so a test has to
 * dispose of it before other code rolls.
 */
using Brightvale.Data.Drop;

namespace Brightvale.Tests.Data;

/// <summary>Draws that a test writes down in advance; running out of them fails the test.</summary>
internal sealed class ScriptedDropRandom : IDropRandom, IDisposable
{
    private readonly Queue<float> _floats;
    private readonly Queue<int> _ints = new();
    public readonly List<(int Min, int Max)> IntRanges = [];

    public ScriptedDropRandom(params float[] inRolls)
    {
        _floats = new Queue<float>(inRolls);
        DropRandom.Source = this;
    }

    public ScriptedDropRandom Ints(params int[] inDraws)
    {
        foreach (var draw in inDraws) _ints.Enqueue(draw);
        return this;
    }

    public int FloatsLeft => _floats.Count;

    public float Range(float inMin, float inMax)
    {
        Assert.True(_floats.Count > 0, "the roll asked for more float draws than the test scripted");
        var roll = _floats.Dequeue();
        // Both bounds are allowed for floats.
        Assert.InRange(roll, inMin, inMax);
        return roll;
    }

    public int Range(int inMin, int inMax)
    {
        // Recorded before the checks, so the range is kept even when the draw fails.
        IntRanges.Add((inMin, inMax));
        Assert.True(_ints.Count > 0, "the roll asked for more integer draws than the test scripted");
        var draw = _ints.Dequeue();
        // The upper bound is exclusive for integers, hence the - 1: Range(0, 3) accepts 0 to 2.
        Assert.InRange(draw, inMin, inMax - 1);
        return draw;
    }

    public void Dispose() => DropRandom.Reset();
}
