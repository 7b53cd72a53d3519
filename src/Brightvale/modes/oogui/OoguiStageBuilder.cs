/*
 * Builds the contest's 3D scene under a single root object that carries the OoguiManager. Ensure
 * is the way in: it returns the living manager or calls Build, which lets the private helpers hang
 * their parts on the root and hands the manager the contestants' places, the winner's place and
 * the two camera anchors. AddCheer stands apart and decorates a model its caller supplies. The
 * helpers share no state but depend on the same numbers, such as the deck's top at 0.6 and the
 * seat positions, and they place everything in the root's local space, so moving StagePosition
 * moves the whole scene.
 */
using System.Numerics;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Cameras;
using Brightvale.Market.Models;

namespace Brightvale.Modes.Oogui;

/// <summary>
/// Builds the eating contest's stage from the model kit, away from the market street: a lantern-lit wooden
/// stage with a red banner, a long table set with plates for the three contestants, and a gold winner stand
/// beside it, with the contest's and the winner's camera views. The stage waits inactive until a contest.
/// </summary>
public static class OoguiStageBuilder
{
    /// <summary>Where the stage stands: beyond the fog of the market.</summary>
    public static readonly Vector3 StagePosition = new(0f, 0f, -220f);

    /// <summary>
    /// Height of the table top's middle, not of its surface, which lies 0.08 higher at 1.33. Cloth,
    /// legs, plates and bowls follow it; it must stay above the deck's 0.6, since the legs are
    /// TableY - 0.6 long.
    /// </summary>
    public const float TableY = 1.25f;
    /// <summary>
    /// Distance between neighbouring seats; the outer two lie at 2.2 and -2.2, inside the table's
    /// half width of 4.6.
    /// </summary>
    public const float SeatSpacing = 2.2f;
    /// <summary>
    /// Set on the contestants' places and on the winner's place rather than on the models, so
    /// whatever is parented there is enlarged alike.
    /// </summary>
    public const float FigureScale = 1.45f;

    /// <summary>The scene's stage, built once per scene.</summary>
    public static OoguiManager Ensure()
    {
        // The second test is the engine's check for a destroyed object: a manager lost with its
        // scene can still be a non-null reference, and then a new stage is built. Build does not
        // set Instance itself, so finding the stage again depends on the manager having done so.
        var current = OoguiManager.Instance;
        return current is not null && current ? current : Build();
    }

    /// <summary>
    /// Makes a new stage on each call, so callers that want the existing one go through Ensure. The
    /// root is inactive while the parts are added, so the manager wakes only once its places and
    /// anchors are filled in.
    /// </summary>
    public static OoguiManager Build()
    {
        var root = new GameObject("OoguiManager");
        root.SetActive(false);
        root.transform.position = StagePosition;
        var t = root.transform;
        var manager = root.AddComponent<OoguiManager>();

        Ground(t);
        Platform(t);
        Backdrop(t);
        Table(t);
        for (var i = 0; i < Player.Oogui.OoguiInfo.CusotmerMax; i++)
        {
            // seen from the front, the first contestant sits on the left
            var place = KitAssets.AddEmpty(t, "Model" + i, new Vector3((1 - i) * SeatSpacing, 0.6f, -0.35f));
            place.localScale = new Vector3(FigureScale);
            Stool(t, place.localPosition);
            manager.ModelsRoot.Add(place);
        }
        // The stand, the winner's camera anchor below and LightWinner in Lanterns each hold x =
        // 8.5 on their own; move them together, or the view and the light miss the winner.
        manager.WinnerRoot = WinnerStand(t, new Vector3(8.5f, 0f, 0.5f));
        manager.Anchor = View(t, "Anchor", new Vector3(0, 1.6f, 0.2f), new Vector3(0, 0.42f, 1f), 13.5f);
        manager.AnchorWinner = View(t, "AnchorWinner", new Vector3(8.5f, 2.4f, 0.5f), new Vector3(-0.2f, 0.3f, 1f), 9.5f);
        Lanterns(t);
        root.SetActive(true); // wakes the manager
        root.SetActive(false); // and puts the stage away until the contest
        return manager;
    }

    /// <summary>A contestant's sparkles over the head, which the pause switches off.</summary>
    public static void AddCheer(GameObject inModel)
    {
        // Parented to the model, so the offset of 0.1 above the head is in the model's own units
        // and grows with the place's scale. Each call adds another emitter and control, so call it
        // once per model.
        var fx = new GameObject("Particles");
        fx.transform.SetParent(inModel.transform, false);
        fx.transform.localPosition = new Vector3(0, CustomerBuilder.Height + 0.1f, 0);
        var emitter = fx.AddComponent<ParticleEmitter>();
        // Six sparks a second living 0.6 to 1.1 seconds keep about five in the air, and the end
        // colour's zero alpha fades them out.
        emitter.rateOverTime = 6f;
        emitter.startLifetime = (0.6f, 1.1f);
        emitter.startSpeed = (0.4f, 0.9f);
        emitter.startSize = (0.06f, 0.12f);
        emitter.startColor = KitPalette.Gold;
        emitter.endColor = new Color(1f, 0.55f, 0.24f, 0f);
        emitter.shapeRadius = 0.25f;
        emitter.coneAngle = 35f;
        emitter.sortingOrder = 10;
        inModel.AddComponent<OoguiParticleControl>().Particles = fx;
    }

    private static void Ground(Transform inRoot)
    {
        var mesh = KitAssets.Mesh("OoguiGround", b => b.AddPlane(Vector3.Zero, new Vector2(60, 40)));
        KitAssets.AddPart(inRoot, "Ground", mesh, KitAssets.Lit(KitPalette.Dirt), new Vector3(0, 0, 4));
        var path = KitAssets.Mesh("OoguiCarpet", b => b.AddPlane(Vector3.Zero, new Vector2(3.2f, 14)));
        // Raised by 0.02 so that it does not flicker against the ground plane at the same height;
        // its width of 3.2 matches the step.
        KitAssets.AddPart(inRoot, "Carpet", path, KitAssets.Lit(KitPalette.LanternRed), new Vector3(0, 0.02f, 10));
    }

    private static void Platform(Transform inRoot)
    {
        // Centred at 0.3 and 0.6 thick, the deck ends at y = 0.6, the height on which places,
        // stools and table legs are set. Its front edge is at z = -0.5 + 3.25 = 2.75, where the
        // step begins.
        var deck = KitAssets.Mesh("OoguiDeck", b => b.AddRoundedBox(Vector3.Zero, new Vector3(15f, 0.6f, 6.5f), 0.12f, 1));
        KitAssets.AddPart(inRoot, "Deck", deck, KitAssets.Lit(KitPalette.Wood), new Vector3(0, 0.3f, -0.5f));
        var trim = KitAssets.Mesh("OoguiTrim", b => b.AddBox(Vector3.Zero, new Vector3(15.2f, 0.16f, 0.2f)));
        KitAssets.AddPart(inRoot, "Trim", trim, KitAssets.Glowing(KitPalette.Gold), new Vector3(0, 0.52f, 2.78f));
        var step = KitAssets.Mesh("OoguiStep", b => b.AddBox(Vector3.Zero, new Vector3(3.2f, 0.3f, 0.9f)));
        KitAssets.AddPart(inRoot, "Step", step, KitAssets.Lit(KitPalette.WoodDark), new Vector3(0, 0.15f, 3.2f));
    }

    private static void Backdrop(Transform inRoot)
    {
        // 4.6 high around y = 2.9, the wall runs from the deck at 0.6 up to 5.2, where the gold
        // band covers its edge.
        var wall = KitAssets.Mesh("OoguiWall", b => b.AddBox(Vector3.Zero, new Vector3(15f, 4.6f, 0.3f)));
        KitAssets.AddPart(inRoot, "Banner", wall, KitAssets.Lit(Color.FromHex("#B8323A")), new Vector3(0, 2.9f, -3.6f));
        var band = KitAssets.Mesh("OoguiBand", b => b.AddBox(Vector3.Zero, new Vector3(15.2f, 0.35f, 0.4f)));
        KitAssets.AddPart(inRoot, "BandTop", band, KitAssets.Lit(KitPalette.Gold), new Vector3(0, 5.2f, -3.5f));
        KitAssets.AddPart(inRoot, "BandLow", band, KitAssets.Lit(KitPalette.WoodDark), new Vector3(0, 0.75f, -3.5f));
        var post = KitAssets.Mesh("OoguiPost", b => b.AddCylinder(Vector3.Zero, 0.22f, 5.8f, 8));
        foreach (var x in new[] { -7.4f, 7.4f }) KitAssets.AddPart(inRoot, "Post", post, KitAssets.Lit(KitPalette.Post), new Vector3(x, 0, -3.4f));
        // a big bowl on the banner: the contest's sign
        var bowl = KitAssets.Mesh("OoguiSignBowl", b => b.AddSphere(Vector3.Zero, 1f, 3));
        // The unit sphere is flattened to 0.2 in depth and set at z = -3.35, so it bulges out of
        // the wall, whose face is at -3.45, like a relief.
        KitAssets.AddPart(inRoot, "SignBowl", bowl, KitAssets.Lit(KitPalette.Cream), new Vector3(0, 3.6f, -3.35f), default, new Vector3(1.1f, 0.55f, 0.2f));
        var rim = KitAssets.Mesh("OoguiSignRim", b => b.AddCylinder(Vector3.Zero, 1.15f, 0.14f, 16));
        // Turned 90 degrees about x so that the disc faces the audience. The scale applies before
        // the turn, so 0.6 on z shortens its height: half axes of 1.15 and 0.69, a little more
        // than the bowl's 1.1 and 0.55.
        KitAssets.AddPart(inRoot, "SignRim", rim, KitAssets.Glowing(KitPalette.Gold), new Vector3(0, 3.62f, -3.3f), new Vector3(90, 0, 0), new Vector3(1f, 1f, 0.6f));
        var chopstick = KitAssets.Mesh("OoguiChopstick", b => b.AddCylinder(Vector3.Zero, 0.06f, 2.4f, 6));
        KitAssets.AddPart(inRoot, "ChopstickL", chopstick, KitAssets.Lit(KitPalette.WoodLight), new Vector3(0.2f, 3.7f, -3.28f), new Vector3(0, 0, -28));
        KitAssets.AddPart(inRoot, "ChopstickR", chopstick, KitAssets.Lit(KitPalette.WoodLight), new Vector3(0.55f, 3.7f, -3.28f), new Vector3(0, 0, -20));
    }

    private static void Table(Transform inRoot)
    {
        var top = KitAssets.Mesh("OoguiTableTop", b => b.AddRoundedBox(Vector3.Zero, new Vector3(9.2f, 0.16f, 1.5f), 0.06f, 1));
        KitAssets.AddPart(inRoot, "TableTop", top, KitAssets.Lit(KitPalette.WoodLight), new Vector3(0, TableY, 0.75f));
        var cloth = KitAssets.Mesh("OoguiCloth", b => b.AddBox(Vector3.Zero, new Vector3(9.3f, 0.62f, 0.05f)));
        KitAssets.AddPart(inRoot, "Cloth", cloth, KitAssets.Lit(KitPalette.Cream), new Vector3(0, TableY - 0.33f, 1.52f));
        var stripe = KitAssets.Mesh("OoguiClothStripe", b => b.AddBox(Vector3.Zero, new Vector3(9.32f, 0.12f, 0.06f)));
        // Slightly wider than the cloth and 0.015 in front of it, so the two faces do not coincide
        // and flicker.
        KitAssets.AddPart(inRoot, "ClothStripe", stripe, KitAssets.Lit(KitPalette.LanternRed), new Vector3(0, TableY - 0.2f, 1.53f));
        var leg = KitAssets.Mesh("OoguiTableLeg", b => b.AddBox(Vector3.Zero, new Vector3(0.16f, TableY - 0.6f, 0.16f)));
        foreach (var x in new[] { -4.4f, 4.4f })
        foreach (var z in new[] { 0.15f, 1.35f })
            KitAssets.AddPart(inRoot, "Leg", leg, KitAssets.Lit(KitPalette.WoodDark), new Vector3(x, 0.6f + (TableY - 0.6f) / 2f, z));
        var plate = KitAssets.Mesh("OoguiPlate", b => b.AddCylinder(Vector3.Zero, 0.36f, 0.05f, 14));
        // Bowls are stacked 0.16 apart though each is 0.2 high, so they sit inside one another.
        // The piles hold 3 + i bowls: the third place has five, the top one starting at 1.34 + 4 *
        // 0.16 = 1.98.
        var bowl = KitAssets.Mesh("OoguiBowl", b => b.AddFrustum(Vector3.Zero, 0.16f, 0.26f, 0.2f, 12));
        for (var i = 0; i < Player.Oogui.OoguiInfo.CusotmerMax; i++)
        {
            // Must match the places set in Build, or plates and contestants drift apart. For i =
            // 0, 1, 2 it gives 2.2, 0 and -2.2; the 1 centres exactly three seats, so another
            // number of contestants needs another middle.
            var x = (1 - i) * SeatSpacing;
            KitAssets.AddPart(inRoot, "Plate", plate, KitAssets.Lit(KitPalette.Cream), new Vector3(x, TableY + 0.09f, 0.8f));
            // the empty bowls pile up beside each place
            for (var h = 0; h < 3 + i; h++)
                KitAssets.AddPart(inRoot, "Bowl", bowl, KitAssets.Lit(h % 2 == 0 ? KitPalette.Cream : Color.FromHex("#F2D7B0")),
                    new Vector3(x + 0.85f, TableY + 0.09f + h * 0.16f, 0.55f));
        }
    }

    private static void Stool(Transform inRoot, Vector3 inAt)
    {
        var seat = KitAssets.Mesh("OoguiStool", b => b.AddCylinder(Vector3.Zero, 0.38f, 0.5f, 10));
        // Hung on the stage root, not on the contestant's place, whose scale would enlarge it.
        // Only x and z come from the place: the height is the deck's, and the stool stands 0.45
        // further back.
        KitAssets.AddPart(inRoot, "Stool", seat, KitAssets.Lit(KitPalette.WoodDark), new Vector3(inAt.X, 0.6f, inAt.Z - 0.45f));
    }

    private static Transform WinnerStand(Transform inRoot, Vector3 inAt)
    {
        var stand = KitAssets.AddEmpty(inRoot, "WinnerStand", inAt);
        var step = KitAssets.Mesh("OoguiPodium", b => b.AddFrustum(Vector3.Zero, 1.5f, 1.3f, 0.9f, 16));
        KitAssets.AddPart(stand, "Podium", step, KitAssets.Lit(KitPalette.LanternRed), Vector3.Zero);
        var cap = KitAssets.Mesh("OoguiPodiumCap", b => b.AddCylinder(Vector3.Zero, 1.34f, 0.12f, 16));
        KitAssets.AddPart(stand, "PodiumCap", cap, KitAssets.Glowing(KitPalette.Gold), new Vector3(0, 0.9f, 0));
        var arch = KitAssets.Mesh("OoguiArchPost", b => b.AddCylinder(Vector3.Zero, 0.1f, 3.6f, 8));
        foreach (var x in new[] { -1.5f, 1.5f }) KitAssets.AddPart(stand, "ArchPost", arch, KitAssets.Lit(KitPalette.Gold), new Vector3(x, 0, -0.9f));
        var star = KitAssets.Mesh("OoguiStar", b => b.AddSphere(Vector3.Zero, 0.32f, 2));
        KitAssets.AddPart(stand, "Star", star, KitAssets.Glowing(KitPalette.Gold), new Vector3(0, 3.9f, -0.9f));
        // The returned transform is this scaled spot on the podium, not the stand, so a winner
        // placed under it gets the same size as at the table.
        var top = KitEmpty(stand, "WinnerRoot", new Vector3(0, 0.96f, 0));
        top.localScale = new Vector3(FigureScale);
        return top;
    }

    private static Transform KitEmpty(Transform inParent, string inName, Vector3 inAt) => KitAssets.AddEmpty(inParent, inName, inAt);

    private static void Lanterns(Transform inRoot)
    {
        var lantern = KitAssets.Mesh("OoguiLantern", b => b.AddSphere(Vector3.Zero, 0.28f, 2));
        for (var i = 0; i < 7; i++)
        {
            var x = -6.6f + i * 2.2f;
            // Half a sine wave makes the string hang: no sag at i = 0 and 6, 0.175 at i = 1 and
            // the full 0.35 at i = 3. The 6 is the lantern count less one and has to change with
            // it.
            var sag = 0.35f * MathF.Sin(i / 6f * MathF.PI);
            KitAssets.AddPart(inRoot, "Lantern", lantern, KitAssets.Glowing(i % 2 == 0 ? KitPalette.LanternRed : KitPalette.LanternAmber),
                new Vector3(x, 6.1f - sag, -2.4f), default, new Vector3(1f, 1.25f, 1f));
        }
        // Two lights cover the table and one the winner stand; as children of the root they go out
        // when the stage is put away.
        foreach (var (x, name) in new[] { (-4f, "LightL"), (4f, "LightR"), (8.5f, "LightWinner") })
        {
            var go = new GameObject(name);
            go.transform.SetParent(inRoot, false);
            go.transform.localPosition = new Vector3(x, 4.2f, 2.5f);
            var light = go.AddComponent<Light>();
            light.type = LightType.Point;
            light.color = KitPalette.LampLight;
            light.intensity = 1.4f;
            light.range = 11f;
        }
    }

    private static CameraAnchor View(Transform inRoot, string inName, Vector3 inAt, Vector3 inTowardCamera, float inDistance)
    {
        var place = KitAssets.AddEmpty(inRoot, inName, inAt);
        // Only the direction of inTowardCamera counts, as it is normalised and the distance is
        // given separately: (0, 0.42, 1) tilts the axis about 23 degrees upwards. It must not be
        // zero, which would normalise to NaN.
        place.localRotation = MathUtil.LookRotation(Vector3.Normalize(inTowardCamera), Vector3.UnitY);
        var anchor = place.gameObject.AddComponent<CameraAnchor>();
        anchor.Distance = inDistance;
        return anchor;
    }
}
