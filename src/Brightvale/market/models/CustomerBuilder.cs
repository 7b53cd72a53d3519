using System.Numerics;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Clips = Brightvale.Engine.Animation.Animation;

namespace Brightvale.Market.Models;

/// <summary>
/// Builds a customer figure: a rounded body, a big head with a face, arms that swing, feet and a
/// soft shadow, with the clips "Idle", "Walk", "Idle2", "Eat" and "Win". It faces +Z and stands
/// on its origin; every part is a shared mesh, so a crowd draws in a handful of batches.
/// </summary>
public static class CustomerBuilder
{
    /// <summary>Height of the figure's top at scale 1, before the figure scale.</summary>
    public const float Height = 1.32f;

    /// <summary>Every figure is drawn this much larger than its kit size, so it reads at the market's default view.</summary>
    public const float FigureScale = 1.4f;

    /// <summary>Height of a figure's top at style scale 1.</summary>
    public const float TopHeight = Height * FigureScale;

    /// <summary>Beyond this distance from the camera the feet and the shadow are not drawn.</summary>
    public const float DetailDistance = 26f;

    /// <summary>Beyond this distance the arms are not drawn.</summary>
    public const float ArmsDistance = 32f;

    /// <summary>A new figure object.</summary>
    public static GameObject Build(CustomerStyle style)
    {
        var root = new GameObject(style.Name);
        var t = root.transform;
        var s = style.Scale * FigureScale;
        // the figure comes first, so the first renderer (the body) stands for the whole model
        var figure = KitAssets.AddEmpty(t, "Figure", new Vector3(0, 0.1f, 0) * s);
        figure.localScale = new Vector3(s);
        var body = KitAssets.AddPart(figure, "Body", BodyMesh, KitAssets.Lit(style.Body), new Vector3(0, 0.32f, 0));
        var head = KitAssets.AddPart(figure, "Head", HeadMesh, KitAssets.Face(style.Face, style.Head), new Vector3(0, 0.86f, 0));
        AddTopper(head.transform, style);
        var arm = KitAssets.Lit(style.Body);
        // far away the small parts are not missed, and a crowd costs much less
        KitAssets.AddPart(figure, "ArmL", ArmMesh, arm, new Vector3(-0.29f, 0.52f, 0f), new Vector3(0, 0, -12f)).cullDistance = ArmsDistance;
        KitAssets.AddPart(figure, "ArmR", ArmMesh, arm, new Vector3(0.29f, 0.52f, 0f), new Vector3(0, 0, 12f)).cullDistance = ArmsDistance;
        var foot = KitAssets.Lit(KitPalette.Shade(style.Body, -0.35f));
        KitAssets.AddPart(t, "FootL", FootMesh, foot, new Vector3(-0.12f, 0.12f, 0.02f) * s, default, new Vector3(s)).cullDistance = DetailDistance;
        KitAssets.AddPart(t, "FootR", FootMesh, foot, new Vector3(0.12f, 0.12f, 0.02f) * s, default, new Vector3(s)).cullDistance = DetailDistance;
        KitAssets.AddPart(t, "Shadow", ShadowMesh, KitAssets.Shadow, new Vector3(0, 0.02f, 0), default, new Vector3(s)).cullDistance = DetailDistance;
        _ = body;
        var clips = root.AddComponent<Clips>();
        foreach (var c in KitClips.FigureClips) clips.AddClip(c);
        clips.clip = KitClips.Idle;
        return root;
    }

    /// <summary>The body: a soft egg, its box stretched to take in the head so a box collider made from it covers the figure.</summary>
    public static Mesh BodyMesh => KitAssets.Mesh("CustomerBody", b =>
    {
        b.AddRoundedBox(Vector3.Zero, new Vector3(0.56f, 0.6f, 0.46f), 0.22f, 2);
        return b;
    }).WithBounds(new Vector3(0, 0.45f, 0), new Vector3(0.72f, 1.5f, 0.66f));

    /// <summary>The head: a sphere whose front shows a face cell.</summary>
    public static Mesh HeadMesh => KitAssets.Mesh("CustomerHead", b => b.AddSphere(Vector3.Zero, 0.33f, 3, true, FaceUv));

    private static Mesh ArmMesh => KitAssets.Mesh("CustomerArm", b => b.AddCapsule(new Vector3(0, -0.15f, 0), 0.075f, 0.36f, 1));

    private static Mesh FootMesh => KitAssets.Mesh("CustomerFoot", b => b.AddBox(new Vector3(0, -0.06f, 0.02f), new Vector3(0.17f, 0.11f, 0.25f)));

    private static Mesh ShadowMesh => KitAssets.Mesh("CustomerShadow", b => b.AddPlane(Vector3.Zero, new Vector2(0.95f, 0.95f)));

    /// <summary>The front half of a sphere maps onto the face cell; the back onto its blank rim.</summary>
    private static Vector2 FaceUv(Vector3 n)
    {
        var len = MathF.Sqrt(n.X * n.X + n.Y * n.Y);
        if (n.Z < 0f && len > 1e-4f) return new Vector2(0.5f - n.X / len * 0.49f, 0.5f - n.Y / len * 0.49f);
        // seen from the front the figure's right (+X) is on the viewer's left
        return new Vector2(0.5f - n.X * 0.49f, 0.5f - n.Y * 0.49f);
    }

    private static void AddTopper(Transform head, CustomerStyle style)
    {
        var m = KitAssets.Lit(style.TopperColor);
        switch (style.Topper)
        {
            case HeadTopper.CatEars:
                var ear = KitAssets.Mesh("EarCat", b => b.AddCone(Vector3.Zero, 0.11f, 0.2f, 4));
                KitAssets.AddPart(head, "EarL", ear, m, new Vector3(-0.17f, 0.22f, 0), new Vector3(0, 45, 22));
                KitAssets.AddPart(head, "EarR", ear, m, new Vector3(0.17f, 0.22f, 0), new Vector3(0, 45, -22));
                break;
            case HeadTopper.RoundEars:
                var round = KitAssets.Mesh("EarRound", b => b.AddSphere(Vector3.Zero, 0.1f, 1));
                KitAssets.AddPart(head, "EarL", round, m, new Vector3(-0.22f, 0.22f, -0.02f));
                KitAssets.AddPart(head, "EarR", round, m, new Vector3(0.22f, 0.22f, -0.02f));
                break;
            case HeadTopper.LongEars:
                var longEar = KitAssets.Mesh("EarLong", b => b.AddCapsule(new Vector3(0, 0.2f, 0), 0.07f, 0.42f, 1));
                KitAssets.AddPart(head, "EarL", longEar, m, new Vector3(-0.1f, 0.22f, -0.03f), new Vector3(-8, 0, 10));
                KitAssets.AddPart(head, "EarR", longEar, m, new Vector3(0.1f, 0.22f, -0.03f), new Vector3(-8, 0, -10));
                break;
            case HeadTopper.Tuft:
                var tuft = KitAssets.Mesh("Tuft", b => b.AddCone(Vector3.Zero, 0.06f, 0.16f, 5));
                KitAssets.AddPart(head, "Tuft", tuft, m, new Vector3(0, 0.3f, 0), new Vector3(-15, 0, 0));
                KitAssets.AddPart(head, "Tuft2", tuft, m, new Vector3(0.05f, 0.29f, -0.04f), new Vector3(-30, 0, -20));
                break;
            case HeadTopper.Cap:
                var cap = KitAssets.Mesh("Cap", b =>
                {
                    b.AddFrustum(Vector3.Zero, 0.3f, 0.26f, 0.12f, 8, true, true);
                    b.Place(new Vector3(0, 0.01f, 0.2f)).AddRoundedBox(Vector3.Zero, new Vector3(0.3f, 0.03f, 0.22f), 0.014f, 1);
                    return b;
                });
                KitAssets.AddPart(head, "Cap", cap, m, new Vector3(0, 0.2f, 0), new Vector3(-8, 0, 0));
                break;
            case HeadTopper.Leaf:
                var leaf = KitAssets.Mesh("Leaf", b =>
                {
                    b.AddCylinder(Vector3.Zero, 0.015f, 0.12f, 4);
                    b.Place(new Vector3(0.07f, 0.13f, 0), new Vector3(0, 0, -35)).AddRoundedBox(Vector3.Zero, new Vector3(0.16f, 0.03f, 0.09f), 0.014f, 1);
                    return b;
                });
                KitAssets.AddPart(head, "Leaf", leaf, m, new Vector3(0, 0.31f, 0));
                break;
        }
    }

    private static Mesh WithBounds(this Mesh mesh, Vector3 centre, Vector3 size)
    {
        mesh.bounds = new Engine.Physics.Bounds(centre, size);
        return mesh;
    }
}
