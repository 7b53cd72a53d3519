using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>
/// The quads a graphic draws, in its rectangle's local space with texture coordinates in
/// texture pixels. Mesh effects (shadow, outline) edit it after the graphic filled it.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>The vertices, four per quad (top-left, bottom-left, bottom-right, top-right).</summary>
    public List<UiVertex> Vertices { get; } = new();

    /// <summary>Number of quads.</summary>
    public int QuadCount => Vertices.Count / 4;

    /// <summary>Removes every quad.</summary>
    public void Clear() => Vertices.Clear();

    /// <summary>Adds an axis-aligned quad with a texture rectangle (pixels, from the top-left).</summary>
    public void AddRect(Rect r, Rect uv, Color c)
    {
        Vertices.Add(new UiVertex(new Vector2(r.xMin, r.yMax), new Vector2(uv.xMin, uv.yMin), c));
        Vertices.Add(new UiVertex(new Vector2(r.xMin, r.yMin), new Vector2(uv.xMin, uv.yMax), c));
        Vertices.Add(new UiVertex(new Vector2(r.xMax, r.yMin), new Vector2(uv.xMax, uv.yMax), c));
        Vertices.Add(new UiVertex(new Vector2(r.xMax, r.yMax), new Vector2(uv.xMax, uv.yMin), c));
    }

    /// <summary>Adds a quad from four corners (top-left, bottom-left, bottom-right, top-right).</summary>
    public void AddQuad(in UiVertex tl, in UiVertex bl, in UiVertex br, in UiVertex tr)
    {
        Vertices.Add(tl); Vertices.Add(bl); Vertices.Add(br); Vertices.Add(tr);
    }
}
