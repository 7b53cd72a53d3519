using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>
/// One corner of an interface quad: a position, a texture coordinate and a colour. Quads go
/// four at a time in the order top-left, bottom-left, bottom-right, top-right.
/// </summary>
public struct UiVertex
{
    /// <summary>Position (window pixels when drawn; local units inside a mesh).</summary>
    public Vector2 Position;
    /// <summary>Texture coordinate (0..1 when drawn; texture pixels inside a mesh).</summary>
    public Vector2 Uv;
    /// <summary>Colour channels as bytes.</summary>
    public byte R, G, B, A;

    /// <summary>Makes a vertex.</summary>
    public UiVertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position;
        Uv = uv;
        (R, G, B, A) = color.ToBytes();
    }

    /// <summary>Makes a vertex from byte channels.</summary>
    public UiVertex(Vector2 position, Vector2 uv, byte r, byte g, byte b, byte a)
    {
        Position = position;
        Uv = uv;
        R = r; G = g; B = b; A = a;
    }
}
