using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Navigation;
using Brightvale.Engine.Rendering;

namespace Brightvale.Market.Models;

/// <summary>
/// Builds a market model from a plan: paved streets with a warm walk, a fountain, lamp posts,
/// strings of lanterns across the streets, toy houses with lit windows behind the stalls, trees
/// and benches, the night sky, the walkable floor, and empty stall places and points for the
/// market's components. The fixed pieces are merged into a few meshes.
/// </summary>
public static class MarketBuilder
{
    /// <summary>A new market object.</summary>
    public static GameObject Build(string name, MarketLayout layout)
    {
        var root = new GameObject(name);
        var t = root.transform;
        var parts = root.AddComponent<MarketModelParts>();
        parts.Layout = layout;

        // ground: a dark yard, the paved streets over it, a warm walk down the middle; all split
        // finely, since the lanterns light the ground at its corners
        var walk = layout.Walkable;
        // the yard stops where the streets start, so no pixel is paved twice; far out it is coarse
        var near = layout.StreetLength + 14f;
        var yardFloor = new NavMeshPolygon(new[] { new Vector2(-near, -near), new Vector2(near, -near), new Vector2(near, near), new Vector2(-near, near) }, -0.02f,
            new[] { walk.Outline });
        var yard = KitAssets.Mesh("Yard_" + name, _ =>
        {
            var b = Floor(yardFloor, 4.5f, 3f, KitPalette.Dirt);
            b.WithColor(KitPalette.Dirt);
            const float far = 260f;
            var ring = new[] { new Vector2(-far, -far), new Vector2(far, -far), new Vector2(far, far), new Vector2(-far, far) };
            var inner = new[] { new Vector2(-near, -near), new Vector2(near, -near), new Vector2(near, near), new Vector2(-near, near) };
            b.AddPolygon(ring, -0.02f, new[] { (IReadOnlyList<Vector2>)inner }, true, 3f);
            return b;
        });
        KitAssets.AddPart(t, "Yard", yard, KitAssets.Material("YardPaving", () => new Material(Color.White) { mainTexture = KitTextures.Paving }), Vector3.Zero).staticLighting = true;
        var streets = KitAssets.Mesh("Streets_" + name, _ => Floor(walk, 1.7f, 2f, Color.White));
        var road = KitAssets.AddPart(t, "Road", streets, KitAssets.Material("StreetPaving", () => new Material(Color.White) { mainTexture = KitTextures.Paving }), Vector3.Zero);
        road.staticLighting = true;
        parts.Road = road;
        var paths = KitAssets.Mesh("Paths_" + name, b =>
        {
            const float w = 2.2f;
            var l = layout.StreetLength * 2f - 1f;
            var cells = (int)(l / 1.3f);
            b.AddPlane(new Vector3(0, 0.01f, 0), new Vector2(l, w), cells, 2, 1.6f);
            var arm = layout.StreetLength - layout.Plaza - 0.5f;
            b.AddPlane(new Vector3(0, 0.01f, layout.Plaza + arm / 2), new Vector2(w, arm), 2, (int)(arm / 1.3f), 1.6f);
            b.AddPlane(new Vector3(0, 0.01f, -layout.Plaza - arm / 2), new Vector2(w, arm), 2, (int)(arm / 1.3f), 1.6f);
            return b;
        });
        KitAssets.AddPart(t, "Paths", paths, KitAssets.Material("PathPaving", () => new Material(Color.White) { mainTexture = KitTextures.PathPaving }), Vector3.Zero).staticLighting = true;

        // the fixed pieces, and the glowing ones (windows, water, string lanterns)
        var fixedParts = new MeshBuilder();
        var glowing = new MeshBuilder();
        var halos = new List<(Vector3 At, float Size)>();
        var lights = new List<Vector3>();
        PropBuilder.Fountain(fixedParts, Vector3.Zero, layout.FountainRadius);
        var lampTops = new List<Vector3>();
        foreach (var lamp in layout.LampPosts) lampTops.Add(lamp + Vector3.UnitY * PropBuilder.LampPost(fixedParts, lamp));
        var w2 = layout.StreetHalfWidth + 0.35f;
        foreach (var d in MarketLayout.Directions)
        {
            var side = new Vector2(-d.Y, d.X);
            foreach (var dist in layout.LanternStrings)
            {
                var a = d * dist + side * w2;
                var b = d * dist - side * w2;
                var strung = PropBuilder.LanternString(fixedParts, glowing, new Vector3(a.X, 3.9f, a.Y), new Vector3(b.X, 3.9f, b.Y), 7, 0.45f);
                foreach (var p in strung) halos.Add((p, 1.3f));
                lights.Add(strung[strung.Count / 2]);
            }
            // houses behind the stalls, trees between them, benches by the walk
            // the first house starts past the plaza's corner, whose stall place it would otherwise swallow
            var houses = new[] { layout.Plaza + 5.5f, layout.Plaza + 10.5f, layout.Plaza + 15.5f };
            for (var i = 0; i < houses.Length; i++)
                foreach (var s in new[] { 1f, -1f })
                {
                    var depth = 3.2f;
                    var c = d * houses[i] + side * s * (layout.StreetHalfWidth + StallBuilder.Footprint.Y + 1.2f + depth / 2f);
                    var face = -side * s;
                    var yaw = MathF.Atan2(face.X, face.Y) * 180f / MathF.PI;
                    var k = (i + (s > 0 ? 0 : 1) + (int)(d.X * 2 + d.Y * 3 + 7)) % Walls.Length;
                    var size = new Vector3(4.6f, 3.4f + (k % 3) * 1.1f, depth);
                    PropBuilder.House(fixedParts, glowing, new Vector3(c.X, 0, c.Y), yaw, size, Walls[k], Roofs[k % Roofs.Length]);
                    parts.Buildings.Add(PropBuilder.HouseBounds(new Vector3(c.X, 0, c.Y), yaw, size));
                }
            foreach (var s in new[] { 1f, -1f })
            {
                // between the first two stalls of the side, not inside one
                var between = layout.StallDistances.Length > 1 ? (layout.StallDistances[0] + layout.StallDistances[1]) / 2f : 15f;
                var tree = d * between + side * s * (layout.StreetHalfWidth + 1.5f);
                PropBuilder.Tree(fixedParts, new Vector3(tree.X, 0, tree.Y), 0.95f, (int)(s + 2 + d.X * 3 + d.Y));
                var end = d * (layout.StreetLength + 2.5f) + side * s * 3f;
                PropBuilder.Tree(fixedParts, new Vector3(end.X, 0, end.Y), 1.3f, (int)(s + 3 + d.Y * 2));
                var bench = d * (layout.StreetLength - 2.2f) + side * s * (layout.StreetHalfWidth + 0.4f);
                var bf = -side * s;
                PropBuilder.Bench(fixedParts, new Vector3(bench.X, 0, bench.Y), MathF.Atan2(bf.X, bf.Y) * 180f / MathF.PI);
            }
        }
        // the market's template and its copy in the scene draw the same merged pieces: built once
        KitAssets.AddPart(t, "Decor", KitAssets.Mesh("Decor_" + name, _ => fixedParts), KitAssets.Painted, Vector3.Zero).staticLighting = true;
        KitAssets.AddPart(t, "Glowing", KitAssets.Mesh("Glowing_" + name, _ => glowing), KitAssets.Glowing(Color.White), Vector3.Zero);

        var lamps = KitAssets.AddEmpty(t, "StreetLightRoot");
        parts.StreetLightRoot = lamps;
        for (var i = 0; i < lampTops.Count; i++)
        {
            var slot = KitAssets.AddEmpty(lamps, "StreetLight" + (i + 1), lampTops[i]);
            PropBuilder.Lantern(slot, "Lamp", new Vector3(0, -0.2f, 0), KitPalette.LanternAmber, light: true, size: 1.6f);
        }
        var halosRoot = KitAssets.AddEmpty(t, "Halos");
        foreach (var (at, size) in halos) AddHalo(halosRoot, at, size);
        var lightRoot = KitAssets.AddEmpty(t, "StringLights");
        foreach (var p in lights)
        {
            var l = KitAssets.AddEmpty(lightRoot, "Light", p).gameObject.AddComponent<Light>();
            l.color = KitPalette.LampLight;
            l.intensity = 1.9f;
            l.range = 8.5f;
        }
        var cross = KitAssets.AddEmpty(t, "CrossRoadRoot");
        parts.CrossRoadRoot = cross;
        KitAssets.AddEmpty(cross, "CrossRoad1", new Vector3(0, 1.6f, 0));

        // sky and moon, far away and never fogged
        var skyMat = KitAssets.Material("Sky", () => new Material(Color.White) { lit = false, receiveFog = false, cullMode = CullMode.Off, renderQueue = 2900 });
        KitAssets.AddPart(t, "Sky", PropBuilder.SkyDome(150f), skyMat, Vector3.Zero);
        var moon = KitAssets.AddEmpty(t, "Moon", new Vector3(-60, 75, 90));
        var moonSprite = moon.gameObject.AddComponent<SpriteRenderer>();
        moonSprite.texture = KitTextures.Glow;
        moonSprite.pixelsPerUnit = KitTextures.Glow.width / 22f;
        moonSprite.color = Color.FromHex("#FFF1C9");
        moonSprite.billboard = BillboardMode.FaceCamera;
        moonSprite.sortingOrder = -10;

        // the walkable floor
        var surface = root.AddComponent<NavMeshSurface>();
        surface.polygons.Add(walk);
        surface.maxEdgeLength = 3f;
        parts.Surface = surface;

        // stall places, camera views and points, for the market's own components
        var units = KitAssets.AddEmpty(t, "VendorUnitRoot");
        parts.VendorUnitRoot = units;
        var anchors = KitAssets.AddEmpty(t, "EditCameraAnchorRoot");
        parts.EditCameraAnchorRoot = anchors;
        var slots = layout.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = KitAssets.AddEmpty(units, "VendorUnit" + (i + 1), slots[i].Position, slots[i].Yaw);
            parts.Slots.Add(slot);
            var view = KitAssets.AddEmpty(anchors, "EditAnchor" + (i + 1), slots[i].Position + Vector3.UnitY * 1.2f);
            // an anchor's forward points from the stall toward the camera: out of the stall's front and up
            view.rotation = MathUtil.LookRotation(Vector3.Transform(new Vector3(0, 0.55f, 1f), slot.rotation), Vector3.UnitY);
        }
        var points = KitAssets.AddEmpty(t, "Points");
        var ends = layout.StreetEnds;
        for (var i = 0; i < ends.Count; i++)
        {
            parts.Entries.Add(KitAssets.AddEmpty(points, "Entry" + (i + 1), ends[i]));
            parts.Exits.Add(KitAssets.AddEmpty(points, "Exit" + (i + 1), ends[i]));
            parts.Evacuations.Add(KitAssets.AddEmpty(points, "Evacuation" + (i + 1), ends[i]));
        }
        parts.EntryAnchor = Anchor(t, "EntryAnchor", new Vector3(0, 0.5f, -3f), new Vector3(0.15f, 0.8f, -1f));
        parts.ViewAnchor = Anchor(t, "ViewAnchor", Vector3.Zero, new Vector3(0.6f, 0.9f, -1f));
        parts.ConversationAnchor = Anchor(t, "ConversationAnchor", new Vector3(0, 1f, 0), new Vector3(0, 0.35f, -1f));
        parts.AnchorRoad = Anchor(t, "AnchorRoad", new Vector3(12, 0, 0), new Vector3(0, 1.4f, -1f));
        parts.AnchorStreetLight = Anchor(t, "AnchorStreetLight", layout.LampPosts[3], new Vector3(0.3f, 0.5f, -1f));
        parts.AnchorCrossRoad = Anchor(t, "AnchorCrossRoad", Vector3.Zero, new Vector3(0.2f, 0.6f, -1f));
        return root;
    }

    /// <summary>A floor of a polygon split into small triangles (the navigation builder's), textured every uvTile units.</summary>
    private static MeshBuilder Floor(NavMeshPolygon polygon, float maxEdge, float uvTile, Color color)
    {
        var data = NavMeshBuilder.Build(new[] { polygon }, maxEdge);
        var b = new MeshBuilder { Color = color };
        var first = b.VertexCount;
        foreach (var v in data.Vertices) b.AddVertex(v, Vector3.UnitY, new Vector2(v.X / uvTile, -v.Z / uvTile));
        var tris = data.Triangles;
        // counter-clockwise on X-Z looks counter-clockwise from above: turn it round to face up
        for (var i = 0; i + 2 < tris.Count; i += 3) b.AddTriangleIndices(first + tris[i], first + tris[i + 2], first + tris[i + 1]);
        return b;
    }

    private static readonly Color[] Walls =
    {
        Color.FromHex("#5B4E78"), Color.FromHex("#7A5F5A"), Color.FromHex("#4E6A7A"), Color.FromHex("#6E5A7E"), Color.FromHex("#7A6A4E"), Color.FromHex("#5A6E5E"),
    };

    private static readonly Color[] Roofs = { Color.FromHex("#8A3A3A"), Color.FromHex("#3A2E52"), Color.FromHex("#2E4A5A"), Color.FromHex("#6E3A5A") };

    private static void AddHalo(Transform parent, Vector3 at, float size)
    {
        var go = new GameObject("Halo");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.texture = KitTextures.Glow;
        sprite.pixelsPerUnit = KitTextures.Glow.width / size;
        sprite.sharedMaterial = KitAssets.Halo(KitPalette.Shade(KitPalette.LampLight, -0.2f));
        sprite.billboard = BillboardMode.FaceCamera;
    }

    /// <summary>An anchor place: the point looked at, turned so its forward leads toward the camera.</summary>
    private static Transform Anchor(Transform parent, string name, Vector3 at, Vector3 towardCamera)
    {
        var a = KitAssets.AddEmpty(parent, name, at);
        a.rotation = MathUtil.LookRotation(towardCamera, Vector3.UnitY);
        return a;
    }
}
