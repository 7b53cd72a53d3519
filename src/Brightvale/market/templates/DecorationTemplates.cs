/*
 * Builds the template objects for road, lamp-post and fountain decorations from kit meshes and
 * materials. Build picks a builder by kind, and MarketTemplates gives it a style number counted
 * per kind in table order, which Wrap folds onto the looks that exist. Road, StreetLight and
 * CrossRoad each make a fresh root and hang their parts under it. Star and Wheel only fill a mesh
 * builder, while Halo and AddLight add glow to a root. Mesh keys name shapes: both uses of
 * LampStar pass the same Star method, so a change to it alters the lamp star and the treetop star
 * alike.
 */
using System.Numerics;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Market.Models;

namespace Brightvale.Market.Templates;

/// <summary>
/// The decorations the market can wear, one look per style (a style is a decoration's place among the
/// decorations of its kind): road pavings, lights on the plaza's lamp posts, and the piece standing in the
/// fountain at the crossing.
/// </summary>
public static class DecorationTemplates
{
    /// <summary>Road pavings: stone, warm brick, painted tiles, fresh snow.</summary>
    private static readonly Color[] Pavings = [Color.White, Color.FromHex("#E8A27C"), Color.FromHex("#9FC3F0"), Color.FromHex("#F4F6FF")];

    /// <summary>A template whose renderer carries the road material of the style.</summary>
    public static GameObject Road(string inName, int inStyle)
    {
        var root = new GameObject(inName);
        // The paving index wraps, so with four colours style 5 takes index 1, the warm brick.
        var material = new Material(Pavings[Wrap(inStyle, Pavings.Length)])
        {
            name = inName,
            mainTexture = KitTextures.Paving,
            emission = inStyle == 3 ? 0.12f : 0f,
        };
        KitAssets.AddPart(root.transform, "Sample", KitAssets.Mesh("RoadSample", b => b.AddPlane(Vector3.Zero, Vector2.One)), material, Vector3.Zero);
        return root;
    }

    /// <summary>What hangs on a lamp post: a big paper lantern, a cluster of small ones, a star, a candle.</summary>
    public static GameObject StreetLight(string inName, int inStyle)
    {
        var root = new GameObject(inName);
        var t = root.transform;
        switch (Wrap(inStyle, 4))
        {
            case 0:
                PropBuilder.Lantern(t, "Lamp", new Vector3(0, -0.2f, 0), KitPalette.LanternAmber, light: true, size: 1.6f);
                break;
            case 1:
                // Only LampA passes light: true, so the cluster asks for one light, not three. The
                // different heights and depths keep the lanterns from hanging in a row.
                PropBuilder.Lantern(t, "LampA", new Vector3(-0.25f, -0.15f, 0), KitPalette.LanternRed, light: true, size: 1f);
                PropBuilder.Lantern(t, "LampB", new Vector3(0.25f, -0.25f, 0.1f), KitPalette.Gold, light: false, size: 0.9f);
                PropBuilder.Lantern(t, "LampC", new Vector3(0, -0.45f, -0.2f), KitPalette.LanternAmber, light: false, size: 0.8f);
                break;
            case 2:
                KitAssets.AddPart(t, "Star", KitAssets.Mesh("LampStar", Star), KitAssets.Glowing(KitPalette.Gold), new Vector3(0, -0.1f, 0));
                Halo(t, KitPalette.Gold, 1.8f);
                AddLight(t, KitPalette.Gold);
                break;
            default:
                // The material is plain white because the candle and its flame get their own
                // colours from WithColor inside one mesh.
                KitAssets.AddPart(t, "Candle", KitAssets.Mesh("LampCandle", b => b.WithColor(KitPalette.Cream).AddCylinder(new Vector3(0, -0.55f, 0), 0.12f, 0.42f, 10)
                    .WithColor(KitPalette.Gold).AddCone(new Vector3(0, -0.1f, 0), 0.07f, 0.2f, 6)), KitAssets.Glowing(Color.White), Vector3.Zero);
                Halo(t, KitPalette.LampLight, 1.2f);
                AddLight(t, KitPalette.LampLight);
                break;
        }
        return root;
    }

    /// <summary>What stands in the fountain: a jet of water, a round tree, a little wheel, a snowy tree with a star.</summary>
    public static GameObject CrossRoad(string inName, int inStyle)
    {
        var root = new GameObject(inName);
        var t = root.transform;
        switch (Wrap(inStyle, 4))
        {
            case 0:
                // The cone is 1.6 high from the origin, so the sphere at y 1.6 sits on its tip
                // like the crown of the jet.
                KitAssets.AddPart(t, "Jet", KitAssets.Mesh("FountainJet", b => b.WithColor(KitPalette.Water).AddCone(Vector3.Zero, 0.45f, 1.6f, 10)
                    .WithColor(KitPalette.Shade(KitPalette.Water, 0.4f)).AddSphere(new Vector3(0, 1.6f, 0), 0.3f, 2)), KitAssets.Glowing(Color.White), Vector3.Zero);
                Halo(t, KitPalette.Water, 2.4f);
                break;
            case 1:
                KitAssets.AddPart(t, "Tree", KitAssets.Mesh("CrossTree", b => { PropBuilder.Tree(b, Vector3.Zero, 1.1f, 2); return b; }), KitAssets.Painted, Vector3.Zero);
                break;
            case 2:
                KitAssets.AddPart(t, "Wheel", KitAssets.Mesh("CrossWheel", Wheel), KitAssets.Painted, Vector3.Zero);
                // The lantern hangs at y 2.3, the height Wheel uses for its centre; move both
                // together.
                PropBuilder.Lantern(t, "Hub", new Vector3(0, 2.3f, 0.2f), KitPalette.Gold, light: true, size: 1.2f);
                break;
            default:
                KitAssets.AddPart(t, "Tree", KitAssets.Mesh("CrossWinterTree", b =>
                {
                    b.WithColor(KitPalette.Trunk).AddCylinder(Vector3.Zero, 0.16f, 0.6f, 6);
                    // Three cones narrow upward: bases at y 0.5, 1.05 and 1.6 with radii 1.1, 0.8
                    // and 0.5. Each is 0.9 high but only 0.55 above the last, so they overlap by
                    // 0.35 and leave no gap. The colours run green, snow, green, and the top ends
                    // at y 2.5.
                    for (var i = 0; i < 3; i++) b.WithColor(i % 2 == 0 ? KitPalette.LeafDark : Color.FromHex("#F4F6FF")).AddCone(new Vector3(0, 0.5f + i * 0.55f, 0), 1.1f - i * 0.3f, 0.9f, 8);
                    return b;
                }), KitAssets.Painted, Vector3.Zero);
                // At y 2.45 the star's middle lies just under the tree's tip at 2.5; changing the
                // cones means moving the star and its halo too.
                KitAssets.AddPart(t, "Star", KitAssets.Mesh("LampStar", Star), KitAssets.Glowing(KitPalette.Gold), new Vector3(0, 2.45f, 0), default, new Vector3(0.8f));
                // Halo leaves its object at the parent's origin, here the foot of the tree, so it
                // is moved up to the star.
                Halo(t, KitPalette.Gold, 1.2f).transform.localPosition = new Vector3(0, 2.45f, 0);
                break;
        }
        return root;
    }

    /// <summary>A template of the decoration kind and style, or none for kinds that are not market models.</summary>
    public static GameObject? Build(EDecorationType inType, string inName, int inStyle) => inType switch
    {
        EDecorationType.Road => Road(inName, inStyle),
        EDecorationType.StreetLight => StreetLight(inName, inStyle),
        EDecorationType.CrossRoad => CrossRoad(inName, inStyle),
        _ => null,
    };

    /// <summary>
    /// Makes a five-pointed star standing upright. It is coloured white so that the material given
    /// with the mesh decides the tint.
    /// </summary>
    private static MeshBuilder Star(MeshBuilder b)
    {
        var outline = new List<Vector2>();
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.PI / 2f + i * MathF.PI / 5f;
            // Even steps are tips and odd steps are notches, 36 degrees apart from straight up.
            // Step 0 gives (0, 0.32) and step 1, at 126 degrees, about (-0.08, 0.11).
            var r = i % 2 == 0 ? 0.32f : 0.14f;
            outline.Add(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r));
        }
        // stand the star up: the polygon lies on X-Z, so turn it to face +Z
        b.Place(Vector3.Zero, new Vector3(90, 0, 0)).WithColor(Color.White).AddExtrudedPolygon(outline, -0.04f, 0.04f);
        // Clears the quarter turn so that it does not carry over to geometry added to this builder
        // later.
        return b.ResetPlacement();
    }

    /// <summary>
    /// Makes a wheel of ten spokes and ten cabins, of radius 1.3 around a centre at y 2.3.
    /// </summary>
    private static MeshBuilder Wheel(MeshBuilder b)
    {
        // The posts are centred at y 1.15 and are 2.3 tall, so they reach from the ground to the
        // wheel's centre.
        b.WithColor(KitPalette.Iron).AddBox(new Vector3(-0.5f, 1.15f, 0), new Vector3(0.1f, 2.3f, 0.1f)).AddBox(new Vector3(0.5f, 1.15f, 0), new Vector3(0.1f, 2.3f, 0.1f));
        // Five colours over ten cabins repeat once, so cabins 0 and 5, which face each other,
        // match.
        var cabins = new[] { KitPalette.Kind(EFavoriteType.Drink), KitPalette.Kind(EFavoriteType.Sweet), KitPalette.Kind(EFavoriteType.Salty), KitPalette.Kind(EFavoriteType.Shopping), KitPalette.Kind(EFavoriteType.Entertainment) };
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.PI / 5f;
            var at = new Vector3(MathF.Cos(a) * 1.3f, 2.3f + MathF.Sin(a) * 1.3f, 0.15f);
            // A box is placed by its middle, so the spoke sits halfway to the cabin: for step 0
            // the cabin is at x 1.3 and the spoke at x 0.65, with length 1.3. The angle is turned
            // into degrees for Place.
            b.WithColor(KitPalette.Cream).Place(new Vector3(at.X / 2f, 2.3f + (at.Y - 2.3f) / 2f, 0.15f), new Vector3(0, 0, a * 180f / MathF.PI)).AddBox(Vector3.Zero, new Vector3(1.3f, 0.05f, 0.05f));
            // The placement is reset first, since the cabin's position is already complete and the
            // spoke's turn would tilt it.
            b.ResetPlacement().WithColor(cabins[i % cabins.Length]).AddBox(at, new Vector3(0.32f, 0.3f, 0.3f));
        }
        return b.ResetPlacement();
    }

    internal static GameObject Halo(Transform inParent, Color inColor, float inSize)
    {
        var go = new GameObject("Halo");
        go.transform.SetParent(inParent, false);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.texture = KitTextures.Glow;
        // Dividing the texture width by the size makes the sprite inSize units wide whatever the
        // texture's resolution.
        sprite.pixelsPerUnit = KitTextures.Glow.width / inSize;
        sprite.sharedMaterial = KitAssets.Halo(KitPalette.Shade(inColor, -0.2f));
        sprite.billboard = BillboardMode.FaceCamera;
        return go;
    }

    /// <summary>
    /// Puts the light on the parent object itself, not on a child, so it shines from the root's
    /// origin.
    /// </summary>
    private static void AddLight(Transform inParent, Color inColor)
    {
        var light = inParent.gameObject.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = inColor;
        light.intensity = 1.5f;
        light.range = 6.5f;
    }

    /// <summary>
    /// The remainder of a negative number is negative in C#, hence the second step: with a count of
    /// 4, -1 becomes 3 and 5 becomes 1. The count must not be zero.
    /// </summary>
    private static int Wrap(int inValue, int inCount) => ((inValue % inCount) + inCount) % inCount;
}
