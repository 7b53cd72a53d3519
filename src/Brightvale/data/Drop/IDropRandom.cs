namespace Brightvale.Data.Drop;

/// <summary>
/// The draws of the drop rolls. Integer ranges exclude the upper bound, float ranges include both ends,
/// as the engine's random source does.
/// </summary>
public interface IDropRandom
{
    /// <summary>A float in [min, max].</summary>
    float Range(float inMin, float inMax);

    /// <summary>An integer in [min, max); min when max is not above it.</summary>
    int Range(int inMin, int inMax);
}
