using System.Numerics;

namespace Brightvale.Engine.Navigation;

/// <summary>
/// A walkable floor: an outline on X-Z (points as (x, z)) at a height, with holes cut out where
/// stalls, trees and benches stand. Polygons that touch along their edges join into one mesh.
/// </summary>
[Serializable]
public sealed class NavMeshPolygon
{
    /// <summary>An empty polygon.</summary>
    public NavMeshPolygon() { }

    /// <summary>A polygon from an outline, a height and holes.</summary>
    public NavMeshPolygon(IEnumerable<Vector2> outline, float height = 0f, IEnumerable<IEnumerable<Vector2>>? holes = null, int area = 0)
    {
        Outline = outline.ToList();
        Height = height;
        Area = area;
        if (holes is not null) Holes = holes.Select(h => h.ToList()).ToList();
    }

    /// <summary>An axis-aligned rectangle from one corner to the opposite one.</summary>
    public static NavMeshPolygon Rectangle(Vector2 min, Vector2 max, float height = 0f) =>
        new(new[] { min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y) }, height);

    /// <summary>An axis-aligned rectangle as a ring of points (for holes).</summary>
    public static List<Vector2> RectangleRing(Vector2 centre, Vector2 size, float yawDegrees = 0f)
    {
        var h = size * 0.5f;
        var c = MathF.Cos(yawDegrees * MathF.PI / 180f);
        var s = MathF.Sin(yawDegrees * MathF.PI / 180f);
        // a turn about Y by yaw moves +Z toward +X
        Vector2 Turn(float x, float z) => centre + new Vector2(x * c + z * s, -x * s + z * c);
        return new List<Vector2> { Turn(-h.X, -h.Y), Turn(h.X, -h.Y), Turn(h.X, h.Y), Turn(-h.X, h.Y) };
    }

    /// <summary>The outer boundary, points as (x, z).</summary>
    public List<Vector2> Outline = new();

    /// <summary>Areas cut out of the outline.</summary>
    public List<List<Vector2>> Holes = new();

    /// <summary>The floor's height (y).</summary>
    public float Height;

    /// <summary>Area type (0 walkable; others for area masks).</summary>
    public int Area;
}
