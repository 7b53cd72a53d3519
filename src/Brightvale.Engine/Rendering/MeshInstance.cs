using System.Numerics;
using System.Runtime.InteropServices;

namespace Brightvale.Engine.Rendering;

/// <summary>
/// One drawn copy of a mesh: its world matrix and the per-copy look. Copies of one mesh with
/// one texture go to the backend together, however their colours differ.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct MeshInstance
{
    /// <summary>Local to world (row-vector convention).</summary>
    public Matrix4x4 Model;
    /// <summary>Colour multiplied with the vertex colours and the texture (RGBA).</summary>
    public Vector4 Tint;
    /// <summary>Texture coordinates: offset (x, y) and scale (z, w).</summary>
    public Vector4 UvRect;
    /// <summary>x glow, y fog amount (0..1), z unlit (1) or lit (0), w alpha cut-off (0: none).</summary>
    public Vector4 Params;
    /// <summary>
    /// Up to four indices into the pass's point lights that reach this copy (-1 ends the list), or
    /// x = -2 for every light of the pass (big meshes that span the scene).
    /// </summary>
    public Vector4 Lights;

    /// <summary>Size of one instance in bytes.</summary>
    public const int SizeInBytes = 128;

    /// <summary>The light list meaning "every light of the pass".</summary>
    public static readonly Vector4 AllLights = new(-2, -1, -1, -1);
}
