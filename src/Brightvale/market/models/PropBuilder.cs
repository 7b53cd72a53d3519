using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Market.Models;

/// <summary>
/// The market's props: lanterns (a glowing body, a halo and a light), and the fixed pieces that
/// merge into one mesh (trees, benches, lamp posts, houses, a fountain, strings of lanterns).
/// </summary>
public static class PropBuilder
{
    /// <summary>A paper lantern as its own object: glowing body, soft halo, and optionally a point light.</summary>
    public static GameObject Lantern(Transform parent, string name, Vector3 localPosition, Color paper, bool light, float size = 1f)
    {
        var root = KitAssets.AddEmpty(parent, name, localPosition);
        root.localScale = new Vector3(size);
        KitAssets.AddPart(root, "Body", LanternMesh, KitAssets.Glowing(paper), Vector3.Zero);
        var glow = new GameObject("Glow");
        glow.transform.SetParent(root, false);
        var sprite = glow.AddComponent<SpriteRenderer>();
        sprite.texture = KitTextures.Glow;
        sprite.pixelsPerUnit = KitTextures.Glow.width / 2.2f;
        sprite.sharedMaterial = KitAssets.Halo(KitPalette.Shade(KitPalette.LampLight, -0.1f));
        sprite.billboard = BillboardMode.FaceCamera;
        if (light)
        {
            var l = root.gameObject.AddComponent<Light>();
            l.type = LightType.Point;
            l.color = KitPalette.LampLight;
            l.intensity = 2.1f;
            l.range = 8f;
        }
        return root.gameObject;
    }

    /// <summary>The lantern body: a round paper shade with dark caps, a hook and a tassel (white paper, tinted).</summary>
    public static Mesh LanternMesh => KitAssets.Mesh("Lantern", b =>
    {
        b.WithColor(Color.White).Place(Vector3.Zero, default, new Vector3(1f, 1.2f, 1f)).AddSphere(Vector3.Zero, 0.17f, 2, smooth: true);
        b.ResetPlacement();
        b.WithColor(KitPalette.Iron).AddCylinder(new Vector3(0, 0.17f, 0), 0.08f, 0.05f, 6);
        b.WithColor(KitPalette.Iron).AddCylinder(new Vector3(0, -0.22f, 0), 0.08f, 0.05f, 6);
        b.WithColor(KitPalette.Iron).AddCylinder(new Vector3(0, 0.22f, 0), 0.012f, 0.25f, 4);
        b.WithColor(KitPalette.Gold).AddCone(new Vector3(0, -0.36f, 0), 0.035f, 0.14f, 4);
        return b;
    });

    /// <summary>A small string lantern: a faceted paper ball with a dark cap (white paper, tinted).</summary>
    public static Mesh SmallLanternMesh => KitAssets.Mesh("SmallLantern", b =>
    {
        b.WithColor(Color.White).Place(Vector3.Zero, default, new Vector3(1f, 1.25f, 1f)).AddSphere(Vector3.Zero, 0.17f, 1, smooth: false);
        b.ResetPlacement();
        b.WithColor(KitPalette.Iron).AddCylinder(new Vector3(0, 0.18f, 0), 0.06f, 0.06f, 5, caps: false);
        return b;
    });

    /// <summary>A round toy tree (trunk and three blobs of leaves) into a merged mesh.</summary>
    public static void Tree(MeshBuilder b, Vector3 at, float scale, int variant)
    {
        b.Place(at, new Vector3(0, variant * 37f, 0), new Vector3(scale));
        b.WithColor(KitPalette.Trunk).AddFrustum(Vector3.Zero, 0.16f, 0.11f, 1.3f, 6);
        if (variant % 2 == 0)
        {
            b.WithColor(KitPalette.LeafDark).AddSphere(new Vector3(0, 1.6f, 0), 0.75f, 1, smooth: false);
            b.WithColor(KitPalette.Leaf).AddSphere(new Vector3(0.35f, 2.05f, 0.1f), 0.5f, 1, smooth: false);
            b.WithColor(KitPalette.Shade(KitPalette.Leaf, 0.15f)).AddSphere(new Vector3(-0.25f, 2.2f, -0.15f), 0.42f, 1, smooth: false);
        }
        else
        {
            b.WithColor(KitPalette.LeafDark).AddCone(new Vector3(0, 1.0f, 0), 0.85f, 1.2f, 7);
            b.WithColor(KitPalette.Leaf).AddCone(new Vector3(0, 1.6f, 0), 0.68f, 1.0f, 7);
            b.WithColor(KitPalette.Shade(KitPalette.Leaf, 0.15f)).AddCone(new Vector3(0, 2.15f, 0), 0.45f, 0.8f, 7);
        }
        b.ResetPlacement();
    }

    /// <summary>A wooden bench facing +Z (turned by yaw) into a merged mesh.</summary>
    public static void Bench(MeshBuilder b, Vector3 at, float yaw)
    {
        b.Place(at, new Vector3(0, yaw, 0));
        b.WithColor(KitPalette.WoodLight).AddBox(new Vector3(0, 0.45f, 0), new Vector3(1.6f, 0.07f, 0.45f));
        b.WithColor(KitPalette.Wood).AddBox(new Vector3(0, 0.78f, -0.2f), new Vector3(1.6f, 0.3f, 0.06f));
        foreach (var x in new[] { -0.65f, 0.65f })
        {
            b.WithColor(KitPalette.Iron).AddBox(new Vector3(x, 0.21f, 0), new Vector3(0.07f, 0.42f, 0.4f));
            b.WithColor(KitPalette.Iron).AddBox(new Vector3(x, 0.62f, -0.2f), new Vector3(0.06f, 0.4f, 0.06f));
        }
        b.ResetPlacement();
    }

    /// <summary>An iron lamp post (its lantern is a separate object at the height it returns).</summary>
    public static float LampPost(MeshBuilder b, Vector3 at)
    {
        b.Place(at);
        b.WithColor(KitPalette.Iron).AddFrustum(Vector3.Zero, 0.18f, 0.12f, 0.3f, 8);
        b.WithColor(KitPalette.Iron).AddCylinder(new Vector3(0, 0.3f, 0), 0.06f, 2.7f, 6);
        b.WithColor(KitPalette.Iron).AddBox(new Vector3(0, 3.0f, 0), new Vector3(0.5f, 0.05f, 0.05f));
        b.ResetPlacement();
        return 2.75f;
    }

    /// <summary>A toy house facing +Z (turned by yaw): walls, a pitched roof, a door; its lit windows go to a second mesh.</summary>
    /// <summary>The box a <see cref="House"/> of that place, turn and size takes, with its roof's overhang and ridge.</summary>
    public static BuildingBox HouseBounds(Vector3 at, float yaw, Vector3 size)
    {
        var ridge = size.Y + size.Z * 0.45f;
        return new BuildingBox(at + new Vector3(0, ridge / 2, 0), yaw, new Vector3(size.X + 0.4f, ridge, size.Z + 0.5f));
    }

    public static void House(MeshBuilder b, MeshBuilder windows, Vector3 at, float yaw, Vector3 size, Color wall, Color roof)
    {
        var m = Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(0, yaw, 0)) * Matrix4x4.CreateTranslation(at);
        b.Transform = m;
        b.WithColor(wall).AddBox(new Vector3(0, size.Y / 2, 0), size);
        b.WithColor(KitPalette.Shade(wall, -0.25f)).AddBox(new Vector3(0, 0.15f, 0), new Vector3(size.X + 0.1f, 0.3f, size.Z + 0.1f));
        // a pitched roof over the length, overhanging a little, with the gables filled in
        var hx = size.X / 2 + 0.2f;
        var hz = size.Z / 2 + 0.25f;
        var y = size.Y;
        var ridge = size.Y + size.Z * 0.45f;
        b.WithColor(roof).AddQuad(new Vector3(hx, y, hz), new Vector3(hx, ridge, 0), new Vector3(-hx, ridge, 0), new Vector3(-hx, y, hz));
        b.WithColor(KitPalette.Shade(roof, -0.15f)).AddQuad(new Vector3(-hx, y, -hz), new Vector3(-hx, ridge, 0), new Vector3(hx, ridge, 0), new Vector3(hx, y, -hz));
        var gable = y + (ridge - y) * (size.Z / 2) / hz;
        var wx = size.X / 2;
        b.WithColor(wall).AddTriangle(new Vector3(wx, y, -size.Z / 2), new Vector3(wx, gable, 0), new Vector3(wx, y, size.Z / 2));
        b.WithColor(wall).AddTriangle(new Vector3(-wx, y, size.Z / 2), new Vector3(-wx, gable, 0), new Vector3(-wx, y, -size.Z / 2));
        b.WithColor(KitPalette.WoodDark).AddBox(new Vector3(size.X * 0.25f, 0.6f, size.Z / 2 + 0.01f), new Vector3(0.6f, 1.1f, 0.04f));
        windows.Transform = m;
        var floors = Math.Max(1, (int)(size.Y / 1.6f));
        for (var f = 0; f < floors; f++)
        {
            var wy = 1.0f + f * 1.55f;
            for (var x = -size.X / 2 + 0.6f; x < size.X / 2 - 0.4f; x += 1.1f)
            {
                if (f == 0 && MathF.Abs(x - size.X * 0.25f) < 0.6f) continue; // the door
                var lit = ((int)(x * 7 + f * 3 + at.X * 13 + at.Z * 5) & 3) != 0;
                windows.WithColor(lit ? KitPalette.Window : KitPalette.Shade(wall, -0.45f));
                windows.AddQuad(new Vector3(x + 0.22f, wy - 0.3f, size.Z / 2 + 0.02f), new Vector3(x + 0.22f, wy + 0.3f, size.Z / 2 + 0.02f),
                    new Vector3(x - 0.22f, wy + 0.3f, size.Z / 2 + 0.02f), new Vector3(x - 0.22f, wy - 0.3f, size.Z / 2 + 0.02f));
            }
        }
        b.ResetPlacement();
        windows.ResetPlacement();
    }

    /// <summary>A fountain: a stone basin, water and a spout.</summary>
    public static void Fountain(MeshBuilder b, Vector3 at, float radius)
    {
        b.Place(at);
        b.WithColor(KitPalette.Shade(KitPalette.Stone, 0.1f)).AddFrustum(Vector3.Zero, radius, radius * 0.95f, 0.55f, 12);
        b.WithColor(KitPalette.Shade(KitPalette.Stone, -0.1f)).AddFrustum(new Vector3(0, 0.55f, 0), radius * 0.35f, radius * 0.25f, 0.9f, 10);
        b.WithColor(KitPalette.Shade(KitPalette.Stone, 0.1f)).AddFrustum(new Vector3(0, 1.45f, 0), radius * 0.55f, radius * 0.5f, 0.15f, 10);
        b.WithColor(KitPalette.Shade(KitPalette.Water, -0.15f)).AddCylinder(new Vector3(0, 0.5f, 0), radius * 0.9f, 0.06f, 12);
        b.WithColor(KitPalette.Water).AddCylinder(new Vector3(0, 1.55f, 0), radius * 0.48f, 0.06f, 10);
        b.ResetPlacement();
    }

    /// <summary>
    /// A string of small lanterns sagging between two posts: posts and cord into the fixed mesh,
    /// lantern bodies into the glowing mesh; returns the lantern points (for halos and a light).
    /// </summary>
    public static List<Vector3> LanternString(MeshBuilder b, MeshBuilder glowing, Vector3 from, Vector3 to, int lanterns, float sag)
    {
        foreach (var p in new[] { from, to })
            b.Place(new Vector3(p.X, 0, p.Z)).WithColor(KitPalette.Post).AddCylinder(Vector3.Zero, 0.07f, p.Y + 0.1f, 6);
        b.ResetPlacement();
        var points = new List<Vector3>();
        const int segs = 8;
        var prev = from;
        for (var i = 1; i <= segs; i++)
        {
            var t = i / (float)segs;
            var p = Vector3.Lerp(from, to, t) - Vector3.UnitY * (4f * sag * t * (1f - t));
            Cord(b, prev, p);
            prev = p;
        }
        var colours = new[] { KitPalette.LanternRed, KitPalette.LanternAmber, Color.FromHex("#FF7EB6"), KitPalette.Gold };
        for (var i = 0; i < lanterns; i++)
        {
            var t = (i + 0.5f) / lanterns;
            var p = Vector3.Lerp(from, to, t) - Vector3.UnitY * (4f * sag * t * (1f - t) + 0.22f);
            glowing.Place(p, default, new Vector3(0.6f)).WithColor(colours[i % colours.Length]).Append(SmallLanternMesh);
            points.Add(p);
        }
        glowing.ResetPlacement();
        return points;
    }

    private static void Cord(MeshBuilder b, Vector3 a, Vector3 c)
    {
        var d = c - a;
        var len = d.Length();
        if (len < 1e-4f) return;
        var rot = MathUtil.FromToRotation(Vector3.UnitZ, d / len);
        b.Transform = Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation((a + c) / 2);
        b.WithColor(KitPalette.Iron).AddBox(Vector3.Zero, new Vector3(0.025f, 0.025f, len));
        b.ResetPlacement();
    }

    /// <summary>The night sky: a dome shading from the horizon's glow to deep blue, with stars; seen from inside, never fogged.</summary>
    public static Mesh SkyDome(float radius) => KitAssets.Mesh("Sky" + radius, b =>
    {
        b.AddSphere(Vector3.Zero, radius, 4, smooth: true);
        var mesh = b.ToMesh();
        var colours = mesh.vertices.Select(v =>
        {
            var h = Math.Clamp(v.Y / radius, -1f, 1f);
            return h < 0.05f ? Color.Lerp(KitPalette.HorizonGlow, KitPalette.NightHorizon, (h + 0.3f) / 0.35f)
                : Color.Lerp(KitPalette.NightHorizon, KitPalette.NightTop, MathF.Pow((h - 0.05f) / 0.95f, 0.6f));
        }).ToArray();
        var sky = new MeshBuilder();
        sky.Append(new Mesh { vertices = mesh.vertices, normals = mesh.normals, colors = colours, uv = mesh.uv, triangles = mesh.triangles });
        // stars: tiny quads on the upper dome, facing in
        var seed = 12345u;
        float Next()
        {
            seed ^= seed << 13; seed ^= seed >> 17; seed ^= seed << 5;
            return (seed & 0xFFFF) / 65536f;
        }
        for (var i = 0; i < 260; i++)
        {
            var yaw = Next() * MathF.PI * 2f;
            var pitch = 0.12f + MathF.Pow(Next(), 0.7f) * 1.35f;
            var dir = new Vector3(MathF.Cos(pitch) * MathF.Sin(yaw), MathF.Sin(pitch), MathF.Cos(pitch) * MathF.Cos(yaw));
            var s = radius * (0.0025f + Next() * 0.004f);
            sky.Transform = Matrix4x4.CreateFromQuaternion(MathUtil.LookRotation(dir, Vector3.UnitY)) * Matrix4x4.CreateTranslation(dir * radius * 0.98f);
            sky.WithColor(Color.Lerp(Color.FromHex("#FFF3C4"), Color.FromHex("#CFE3FF"), Next())).AddQuad(Vector3.Zero, new Vector2(s, s));
        }
        return sky;
    });
}
