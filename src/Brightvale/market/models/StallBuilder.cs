using System.Numerics;
using Brightvale.Data.Enums;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Market.Models;

/// <summary>
/// Builds a stall in four tiers (children "Tier0" to "Tier3", tier 1 shown): a wooden counter
/// with goods, posts, a striped awning in the kind's colour and cream, a sign with the dish's
/// picture and lanterns; tier 0 is a small cart, tier 2 adds a second lantern and bunting, tier 3
/// a bigger framed sign and pennants. The stall's front (where customers stand) faces +Z; its
/// footprint is about 3 by 2.2 around the origin. The fixed parts of each tier are one mesh.
/// </summary>
public static class StallBuilder
{
    /// <summary>Width (X) and depth (Z) of a stall's footprint.</summary>
    public static readonly Vector2 Footprint = new(3.2f, 2.4f);

    /// <summary>The number of tiers.</summary>
    public const int TierCount = 4;

    /// <summary>The tier a new stall shows.</summary>
    public const int ShownTier = 1;

    private const string BodyName = "Body";

    /// <summary>
    /// A new stall object for a dish. With <paramref name="bodiesWhenShown"/> the hidden tiers get their
    /// body without a mesh, built by <see cref="EnsureBody"/> when the tier is first shown: most tiers of
    /// most stalls never are, and their meshes are the stall's bulk.
    /// </summary>
    public static GameObject Build(Dish dish, bool bodiesWhenShown = false)
    {
        var root = new GameObject(dish.Name);
        for (var tier = 0; tier < TierCount; tier++)
        {
            var tierRoot = KitAssets.AddEmpty(root.transform, "Tier" + tier);
            BuildTier(tierRoot, dish, tier, !bodiesWhenShown || tier == ShownTier);
            tierRoot.gameObject.SetActive(tier == ShownTier);
        }
        var fx = KitAssets.AddEmpty(root.transform, "SkillFx", new Vector3(0, 2.2f, 0.6f));
        var sparks = fx.gameObject.AddComponent<ParticleEmitter>();
        sparks.loop = false;
        sparks.duration = 1.2f;
        sparks.rateOverTime = 0f;
        sparks.bursts.Add(new ParticleBurst(0f, 40));
        sparks.startLifetime = (0.6f, 1.1f);
        sparks.startSpeed = (2f, 4f);
        sparks.startSize = (0.15f, 0.3f);
        sparks.coneAngle = 70f;
        sparks.gravity = new Vector3(0, -4f, 0);
        sparks.startColor = KitPalette.Gold;
        sparks.endColor = KitPalette.Kind(dish.Kind).WithAlpha(0f);
        sparks.endSizeFactor = 0.3f;
        sparks.sortingOrder = 10;
        fx.gameObject.SetActive(false);
        return root;
    }

    /// <summary>Gives a tier built without its body mesh the mesh (the shared one of its dish and tier).</summary>
    public static void EnsureBody(Transform tierRoot, Dish dish, int tier)
    {
        if (tierRoot.Find(BodyName)?.GetComponent<MeshRenderer>() is { mesh: null } body) body.mesh = BodyMesh(dish, tier);
    }

    private static Mesh BodyMesh(Dish dish, int tier) =>
        KitAssets.Mesh($"Stall_{dish.Name}_{tier}", b => tier == 0 ? Cart(b, dish) : Stall(b, dish, tier));

    private static void BuildTier(Transform tierRoot, Dish dish, int tier, bool withBodyMesh)
    {
        KitAssets.AddPart(tierRoot, BodyName, withBodyMesh ? BodyMesh(dish, tier) : null, KitAssets.Painted, Vector3.Zero);
        var icon = KitAssets.Icon(Dishes.IconIndex(dish));
        var quad = KitAssets.Mesh("IconQuad", b => b.AddQuad(Vector3.Zero, Vector2.One));
        switch (tier)
        {
            case 0:
                KitAssets.AddPart(tierRoot, "Icon", quad, icon, new Vector3(0, 1.0f, 0.76f), new Vector3(0, 180, 0), new Vector3(0.42f));
                break;
            case 1:
            case 2:
                KitAssets.AddPart(tierRoot, "Icon", quad, icon, new Vector3(0, 2.98f, 0.86f), new Vector3(0, 180, 0), new Vector3(0.5f));
                break;
            default:
                KitAssets.AddPart(tierRoot, "Icon", quad, icon, new Vector3(0, 3.16f, 0.87f), new Vector3(0, 180, 0), new Vector3(0.66f));
                break;
        }
        var kind = KitPalette.Kind(dish.Kind);
        if (tier >= 1) PropBuilder.Lantern(tierRoot, "Lantern", new Vector3(-1.35f, 1.95f, 1.3f), tier == 1 ? KitPalette.LanternRed : kind, light: true);
        if (tier >= 2) PropBuilder.Lantern(tierRoot, "Lantern2", new Vector3(1.35f, 1.95f, 1.3f), KitPalette.LanternAmber, light: tier >= 3);
    }

    /// <summary>The small cart of tier 0: a counter on wheels under a parasol.</summary>
    private static MeshBuilder Cart(MeshBuilder b, Dish dish)
    {
        var kind = KitPalette.Kind(dish.Kind);
        b.WithColor(KitPalette.Wood).AddRoundedBox(new Vector3(0, 0.68f, 0), new Vector3(1.6f, 0.7f, 1.0f), 0.06f, 1, smooth: false);
        b.WithColor(KitPalette.WoodLight).AddRoundedBox(new Vector3(0, 1.06f, 0.02f), new Vector3(1.75f, 0.08f, 1.12f), 0.03f, 1, smooth: false);
        b.WithColor(kind).AddBox(new Vector3(0, 0.68f, 0.505f), new Vector3(1.2f, 0.36f, 0.02f));
        foreach (var x in new[] { -0.6f, 0.6f })
        {
            b.Place(new Vector3(x, 0.26f, 0.2f), new Vector3(0, 0, 90)).WithColor(KitPalette.WoodDark).AddCylinder(new Vector3(0, -0.05f, 0), 0.25f, 0.1f, 10);
        }
        b.ResetPlacement();
        b.WithColor(KitPalette.Post).AddCylinder(new Vector3(0.55f, 1.1f, -0.2f), 0.04f, 1.35f, 6);
        Parasol(b, new Vector3(0.55f, 2.4f, -0.2f), 1.05f, kind);
        Goods(b, dish, new Vector3(0, 1.1f, -0.1f), 1.3f);
        return b;
    }

    /// <summary>The stall of tiers 1 to 3.</summary>
    private static MeshBuilder Stall(MeshBuilder b, Dish dish, int tier)
    {
        var kind = KitPalette.Kind(dish.Kind);
        const float w = 2.8f;
        // counter: a plinth, the front boards in the kind's colour, a lighter top slab
        b.WithColor(KitPalette.WoodDark).AddBox(new Vector3(0, 0.08f, 0.35f), new Vector3(w, 0.16f, 0.95f));
        b.WithColor(KitPalette.Wood).AddBox(new Vector3(0, 0.58f, 0.35f), new Vector3(w - 0.08f, 0.86f, 0.85f));
        for (var i = 0; i < 4; i++)
            b.WithColor(i % 2 == 0 ? kind : KitPalette.Shade(kind, 0.35f)).AddBox(new Vector3(-1.05f + i * 0.7f, 0.58f, 0.785f), new Vector3(0.6f, 0.6f, 0.02f));
        b.WithColor(KitPalette.WoodLight).AddRoundedBox(new Vector3(0, 1.06f, 0.38f), new Vector3(w + 0.12f, 0.1f, 1.02f), 0.04f, 1, smooth: false);
        // the back wall and a shelf of goods
        b.WithColor(KitPalette.Shade(KitPalette.Wood, -0.2f)).AddBox(new Vector3(0, 1.25f, -0.95f), new Vector3(w, 2.5f, 0.12f));
        b.WithColor(KitPalette.WoodLight).AddBox(new Vector3(0, 1.55f, -0.78f), new Vector3(w - 0.2f, 0.06f, 0.3f));
        Goods(b, dish, new Vector3(0, 1.58f, -0.78f), w - 0.5f);
        Goods(b, dish, new Vector3(0, 1.11f, 0.35f), w - 0.9f);
        // posts
        foreach (var x in new[] { -w / 2 + 0.08f, w / 2 - 0.08f })
        {
            b.WithColor(KitPalette.Post).AddCylinder(new Vector3(x, 0, 0.95f), 0.07f, 2.35f, 8);
            b.WithColor(KitPalette.Post).AddCylinder(new Vector3(x, 0, -0.9f), 0.07f, 2.75f, 8);
        }
        Awning(b, kind, w + 0.3f, tier);
        // the sign over the awning's front
        var signW = tier >= 3 ? 1.7f : 1.25f;
        var signH = tier >= 3 ? 0.78f : 0.62f;
        var signY = tier >= 3 ? 3.16f : 2.98f;
        b.WithColor(KitPalette.Post).AddBox(new Vector3(-signW / 2 + 0.15f, signY - signH / 2 - 0.2f, 0.8f), new Vector3(0.06f, 0.45f, 0.06f));
        b.WithColor(KitPalette.Post).AddBox(new Vector3(signW / 2 - 0.15f, signY - signH / 2 - 0.2f, 0.8f), new Vector3(0.06f, 0.45f, 0.06f));
        b.WithColor(tier >= 3 ? KitPalette.Gold : KitPalette.Cream).AddRoundedBox(new Vector3(0, signY, 0.8f), new Vector3(signW + 0.12f, signH + 0.12f, 0.08f), 0.06f, 1, smooth: false);
        b.WithColor(kind).AddRoundedBox(new Vector3(0, signY, 0.83f), new Vector3(signW, signH, 0.04f), 0.05f, 1, smooth: false);
        if (tier >= 3)
        {
            // a little roof and a star on the sign
            b.WithColor(KitPalette.LanternRed).AddCone(new Vector3(0, signY + signH / 2 + 0.06f, 0.8f), 0.28f, 0.26f, 4);
            b.WithColor(KitPalette.Gold).AddSphere(new Vector3(0, signY + signH / 2 + 0.36f, 0.8f), 0.07f, 1, smooth: false);
        }
        if (tier >= 2) Bunting(b, new Vector3(-w / 2, 2.2f, 1.08f), new Vector3(w / 2, 2.2f, 1.08f), 9, kind);
        if (tier >= 3)
        {
            foreach (var x in new[] { -w / 2 + 0.08f, w / 2 - 0.08f })
            {
                b.WithColor(KitPalette.Post).AddCylinder(new Vector3(x, 2.35f, 0.95f), 0.03f, 0.75f, 5);
                b.Place(new Vector3(x, 2.9f, 0.95f)).WithColor(KitPalette.Gold).AddExtrudedPolygon(new[] { new Vector2(0, 0), new Vector2(0.42f * MathF.Sign(-x), 0.1f), new Vector2(0, 0.2f) }, -0.01f, 0.01f);
                b.ResetPlacement();
            }
        }
        return b;
    }

    /// <summary>A sloping awning of stripes, kind and cream, with a scalloped hem at the front.</summary>
    private static void Awning(MeshBuilder b, Color kind, float width, int tier)
    {
        const int stripes = 8;
        var back = new Vector3(0, 2.8f, -1.0f);
        var front = new Vector3(0, 2.3f, 1.2f);
        var sw = width / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var x0 = -width / 2 + i * sw;
            var x1 = x0 + sw;
            var c = i % 2 == 0 ? kind : KitPalette.Cream;
            var bl = new Vector3(x0, front.Y, front.Z);
            var tl = new Vector3(x0, back.Y, back.Z);
            var tr = new Vector3(x1, back.Y, back.Z);
            var br = new Vector3(x1, front.Y, front.Z);
            b.WithColor(c).AddQuad(br, tr, tl, bl);
            // the underside, a little darker, seen from the counter
            var down = Vector3.UnitY * 0.02f;
            b.WithColor(KitPalette.Shade(c, -0.25f)).AddQuad(bl - down, tl - down, tr - down, br - down);
            // the hem: a half disc hanging from each stripe, both faces
            var hem = tier >= 3 ? 0.26f : 0.2f;
            var mid = (x0 + x1) / 2;
            const int seg = 5;
            for (var k = 0; k < seg; k++)
            {
                var a0 = MathF.PI * k / seg;
                var a1 = MathF.PI * (k + 1) / seg;
                var p0 = new Vector3(mid + MathF.Cos(a0) * sw / 2, front.Y - MathF.Sin(a0) * hem, front.Z);
                var p1 = new Vector3(mid + MathF.Cos(a1) * sw / 2, front.Y - MathF.Sin(a1) * hem, front.Z);
                var top = new Vector3(mid, front.Y, front.Z);
                b.WithColor(c).AddTriangle(top, p1, p0);
                b.WithColor(KitPalette.Shade(c, -0.2f)).AddTriangle(top, p0, p1);
            }
        }
        // the awning's edge board
        b.WithColor(KitPalette.WoodDark).AddBox(new Vector3(0, front.Y + 0.01f, front.Z - 0.02f), new Vector3(width, 0.06f, 0.05f));
    }

    /// <summary>A string of little flags between two points.</summary>
    private static void Bunting(MeshBuilder b, Vector3 from, Vector3 to, int flags, Color kind)
    {
        var colours = new[] { kind, KitPalette.Gold, KitPalette.Cream, KitPalette.LanternRed };
        for (var i = 0; i < flags; i++)
        {
            var t0 = (i + 0.1f) / flags;
            var t1 = (i + 0.9f) / flags;
            var sag0 = MathF.Sin(t0 * MathF.PI) * 0.12f;
            var sag1 = MathF.Sin(t1 * MathF.PI) * 0.12f;
            var a = Vector3.Lerp(from, to, t0) - Vector3.UnitY * sag0;
            var c = Vector3.Lerp(from, to, t1) - Vector3.UnitY * sag1;
            var tip = (a + c) / 2 - Vector3.UnitY * 0.22f;
            var col = colours[i % colours.Length];
            b.WithColor(col).AddTriangle(a, tip, c);
            b.WithColor(KitPalette.Shade(col, -0.2f)).AddTriangle(a, c, tip);
        }
    }

    /// <summary>A parasol: a shallow cone in the kind's colour with cream panels.</summary>
    private static void Parasol(MeshBuilder b, Vector3 top, float radius, Color kind)
    {
        const int panels = 8;
        for (var i = 0; i < panels; i++)
        {
            var a0 = i * MathF.PI * 2 / panels;
            var a1 = (i + 1) * MathF.PI * 2 / panels;
            var p0 = top + new Vector3(MathF.Sin(a0) * radius, -0.42f, MathF.Cos(a0) * radius);
            var p1 = top + new Vector3(MathF.Sin(a1) * radius, -0.42f, MathF.Cos(a1) * radius);
            var c = i % 2 == 0 ? kind : KitPalette.Cream;
            b.WithColor(c).AddTriangle(top, p0, p1);
            b.WithColor(KitPalette.Shade(c, -0.25f)).AddTriangle(top, p1, p0);
        }
    }

    /// <summary>A row of goods in the kind's spirit along a shelf.</summary>
    private static void Goods(MeshBuilder b, Dish dish, Vector3 centre, float width)
    {
        var kind = KitPalette.Kind(dish.Kind);
        var n = Math.Max(3, (int)(width / 0.32f));
        for (var i = 0; i < n; i++)
        {
            var x = centre.X - width / 2 + (i + 0.5f) * width / n;
            var c = i % 3 == 0 ? kind : i % 3 == 1 ? KitPalette.Shade(kind, 0.45f) : KitPalette.Gold;
            var p = new Vector3(x, centre.Y, centre.Z);
            switch (dish.Kind)
            {
                case EFavoriteType.Drink:
                    b.WithColor(c).AddCylinder(p, 0.07f, 0.22f, 6);
                    b.WithColor(KitPalette.Cream).AddCylinder(p + Vector3.UnitY * 0.22f, 0.075f, 0.03f, 6);
                    break;
                case EFavoriteType.Sweet:
                    b.WithColor(c).AddSphere(p + Vector3.UnitY * 0.09f, 0.09f, 1, smooth: false);
                    break;
                case EFavoriteType.Salty:
                    b.WithColor(KitPalette.Cream).AddFrustum(p, 0.07f, 0.11f, 0.1f, 7);
                    b.WithColor(c).AddSphere(p + Vector3.UnitY * 0.11f, 0.07f, 1, smooth: false);
                    break;
                case EFavoriteType.Shopping:
                    b.WithColor(c).AddBox(p + Vector3.UnitY * 0.09f, new Vector3(0.16f, 0.18f, 0.12f));
                    break;
                default:
                    b.WithColor(c).AddCone(p, 0.08f, 0.24f, 5);
                    break;
            }
        }
    }
}
