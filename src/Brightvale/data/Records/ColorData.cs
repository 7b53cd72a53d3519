/*
 * Holds four float channels under the lower-case names used in the table data, and converts
 * implicitly to and from the engine's Color so rows can be used directly where a Color is
 * expected.
 */
using Brightvale.Engine.Core;

namespace Brightvale.Data.Records;

/// <summary>
/// A colour inside a table row, {"r", "g", "b", "a"} floats from 0 to 1, as the design tools write it.
/// </summary>
[Serializable]
public struct ColorData : IEquatable<ColorData>
{
#pragma warning disable IDE1006 // the table files spell the channels in lower case
    public float r;
    public float g;
    public float b;
    public float a;
#pragma warning restore IDE1006

    /// <summary>
    /// Alpha is 1 when left out, but default(ColorData) bypasses this constructor and has all four
    /// channels at 0. Values outside 0 to 1 are stored unchanged.
    /// </summary>
    public ColorData(float inR, float inG, float inB, float inA = 1f)
    {
        r = inR;
        g = inG;
        b = inB;
        a = inA;
    }

    public readonly Color ToColor() => new(r, g, b, a);

    public static implicit operator Color(ColorData inColor) => inColor.ToColor();

    public static implicit operator ColorData(Color inColor) => new(inColor.R, inColor.G, inColor.B, inColor.A);

    /// <summary>
    /// Compares exactly, with no tolerance: channels of 0.5 and 0.5001 make different colours.
    /// </summary>
    public readonly bool Equals(ColorData inOther) => r == inOther.r && g == inOther.g && b == inOther.b && a == inOther.a;

    public override readonly bool Equals(object? obj) => obj is ColorData other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public static bool operator ==(ColorData x, ColorData y) => x.Equals(y);

    public static bool operator !=(ColorData x, ColorData y) => !x.Equals(y);
}
