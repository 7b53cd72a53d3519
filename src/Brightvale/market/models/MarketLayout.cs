using System.Numerics;
using Brightvale.Engine.Navigation;

namespace Brightvale.Market.Models;

/// <summary>
/// The plan of a market: a plaza with a fountain where four streets cross, stall places along
/// the streets and at the plaza's corners, and where people come in and leave. All in the
/// market's own space; the walkable floor is what the navigation mesh is built from.
/// </summary>
public sealed class MarketLayout
{
    /// <summary>Half the plaza's side.</summary>
    public float Plaza { get; init; } = 7f;

    /// <summary>Half a street's width.</summary>
    public float StreetHalfWidth { get; init; } = 4f;

    /// <summary>Distance from the centre to a street's end.</summary>
    public float StreetLength { get; init; } = 27f;

    /// <summary>Distances from the centre of the stall places along each street side.</summary>
    public float[] StallDistances { get; init; } = { 11.5f, 18.5f };

    /// <summary>Radius of the fountain in the middle.</summary>
    public float FountainRadius { get; init; } = 2.2f;

    /// <summary>The default market: 20 stall places.</summary>
    public static MarketLayout NightCrossing { get; } = new();

    /// <summary>The four street directions (unit X-Z).</summary>
    public static readonly Vector2[] Directions = { new(1, 0), new(0, 1), new(-1, 0), new(0, -1) };

    /// <summary>How far behind the street's edge a stall's centre stands.</summary>
    public float StallSetback => StallBuilder.Footprint.Y / 2f + 0.1f;

    /// <summary>The stall places: two sides of each street, then the plaza's corners.</summary>
    public IReadOnlyList<MarketSlot> Slots
    {
        get
        {
            var list = new List<MarketSlot>();
            foreach (var d in Directions)
            {
                var side = new Vector2(-d.Y, d.X);
                foreach (var dist in StallDistances)
                    foreach (var s in new[] { 1f, -1f })
                    {
                        var p = d * dist + side * s * (StreetHalfWidth + StallSetback);
                        // the front faces the street's middle
                        var face = -side * s;
                        list.Add(new MarketSlot(new Vector3(p.X, 0, p.Y), Yaw(face)));
                    }
            }
            var c = Plaza + 1.2f;
            foreach (var (x, z) in new[] { (1f, 1f), (-1f, 1f), (-1f, -1f), (1f, -1f) })
                list.Add(new MarketSlot(new Vector3(x * c, 0, z * c), Yaw(new Vector2(-x, -z))));
            return list;
        }
    }

    /// <summary>Where people arrive and leave: the far ends of the streets.</summary>
    public IReadOnlyList<Vector3> StreetEnds =>
        Directions.Select(d => new Vector3(d.X, 0, d.Y) * (StreetLength - 1.5f)).ToList();

    /// <summary>The walkable floor: the plaza and the four streets, less the fountain and the lamp posts.</summary>
    public NavMeshPolygon Walkable
    {
        get
        {
            float p = Plaza, w = StreetHalfWidth, l = StreetLength;
            var outline = new List<Vector2>
            {
                new(-l, -w), new(-p, -w), new(-p, -p), new(-w, -p), new(-w, -l), new(w, -l), new(w, -p), new(p, -p),
                new(p, -w), new(l, -w), new(l, w), new(p, w), new(p, p), new(w, p), new(w, l), new(-w, l), new(-w, p), new(-p, p), new(-p, w), new(-l, w),
            };
            var holes = new List<List<Vector2>>();
            var fountain = new List<Vector2>();
            for (var i = 0; i < 8; i++)
            {
                var a = (i + 0.5f) * MathF.PI / 4f;
                fountain.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * (FountainRadius + 0.15f));
            }
            holes.Add(fountain);
            foreach (var lamp in LampPosts) holes.Add(NavMeshPolygon.RectangleRing(new Vector2(lamp.X, lamp.Z), new Vector2(0.5f, 0.5f)));
            return new NavMeshPolygon(outline, 0f, holes);
        }
    }

    /// <summary>The plaza's lamp posts.</summary>
    public IReadOnlyList<Vector3> LampPosts
    {
        get
        {
            var c = Plaza - 2.3f;
            return new[] { new Vector3(c, 0, c), new Vector3(-c, 0, c), new Vector3(-c, 0, -c), new Vector3(c, 0, -c) };
        }
    }

    /// <summary>Distances from the centre where strings of lanterns cross each street.</summary>
    public float[] LanternStrings { get; init; } = { 8.6f, 15f, 22.5f };

    private static float Yaw(Vector2 facing) => MathF.Atan2(facing.X, facing.Y) * 180f / MathF.PI;
}
