/*
 * Builds the gacha machines for the market scene, one for each pairing of draw kind and rarity,
 * and hands them to a manager in three lists. Build keeps its root inactive while it calls Machine
 * for each pairing, then wakes the whole set. Machine assembles the model from kit parts, where
 * the draw kind decides body colour and size and the rarity decides the capsule, the lights and
 * the duration. It then gives the moving parts and the camera anchor to the machine's component
 * and rewinds it.
 */
using System.Numerics;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Cameras;
using Brightvale.Market.Models;

namespace Brightvale.Modes.Gacha;

/// <summary>
/// Builds the market scene's nine gacha machines with the model kit: a body in the draw kind's colour
/// (the free draw teal, one coin draw violet, ten draws a bigger gold one), a globe of capsules, a handle,
/// and the prize capsule in the rarity's colour; a legendary machine wears lanterns and a crown of lights.
/// </summary>
public static class GachaMachineBuilder
{
    /// <summary>Where the machines stand: by the market's entrance, off the customers' paths.</summary>
    public static readonly Vector3 Place = new(0f, 0f, -7.5f);

    /// <summary>
    /// Indexed by the number of EGachaType: 0 free, 1 one coin draw, 2 ten draws. A new kind needs
    /// a colour here, or Machine fails with an index out of range.
    /// </summary>
    private static readonly Color[] KindColors = [Color.FromHex("#3FB8AF"), Color.FromHex("#9B6CFF"), Color.FromHex("#FFC93C")];
    /// <summary>
    /// Indexed by the number of EVendorRarity, under the same rule as the colours above.
    /// </summary>
    private static readonly Color[] RarityColors = [Color.FromHex("#8FA3B8"), Color.FromHex("#4A90C8"), Color.FromHex("#FFC93C")];
    private static readonly Color[] CapsuleMix = [Color.FromHex("#FF7EB6"), Color.FromHex("#3FA9F5"), Color.FromHex("#4CD964"), Color.FromHex("#F5A623")];

    public static GameGachaManager Build()
    {
        var root = new GameObject("GameGachaManager");
        root.SetActive(false); // the lists are filled before it wakes
        root.transform.position = Place;
        var manager = root.AddComponent<GameGachaManager>();
        // Each rarity adds one machine to each list, so the same position in the three lists means
        // the same rarity.
        foreach (var rarity in Enum.GetValues<EVendorRarity>())
        {
            manager.ListFreeGachaMachine.Add(Machine(root.transform, EGachaType.DailyFreeGacha, rarity));
            manager.ListGachaCoinMachine.Add(Machine(root.transform, EGachaType.GachaCoin, rarity));
            var ten = Machine(root.transform, EGachaType.GachaCoin10, rarity);
            ten.gameObject.SetActive(false); // the scene keeps the ten-draw machines put away too
            manager.GachaCoin10Machine.Add(ten);
        }
        root.SetActive(true);
        return manager;
    }

    /// <summary>
    /// Coordinates inside are local to the machine, whose front faces negative z. The base stands
    /// at y 0.
    /// </summary>
    public static GameGachaMachine Machine(Transform inParent, EGachaType inType, EVendorRarity inRarity)
    {
        var kind = KindColors[(int)inType];
        var prize = RarityColors[(int)inRarity];
        var scale = inType == EGachaType.GachaCoin10 ? 1.25f : 1f;
        var root = KitAssets.AddEmpty(inParent, $"GachaMachine_{inType}_{inRarity}");
        // Scales the parts with the root, so the ten-draw machine needs no measurements of its
        // own.
        root.localScale = new Vector3(scale);
        var machine = root.gameObject.AddComponent<GameGachaMachine>();
        // The rarer the prize, the longer the duration.
        machine.Duration = inRarity switch { EVendorRarity.Legend => 3.4f, EVendorRarity.Rare => 3f, _ => 2.6f };

        // the stand, the body and the chute
        KitAssets.AddPart(root, "Stand", KitAssets.Mesh("GachaStand", b => b.WithColor(KitPalette.WoodDark).AddRoundedBox(new Vector3(0, 0.1f, 0), new Vector3(1.5f, 0.2f, 1.3f), 0.06f)),
            KitAssets.Lit(Color.White), Vector3.Zero);
        // The mesh is white and the same for each machine; the kind's colour comes in through the
        // material. Keep kind and rarity out of the mesh builders, because the machines share the
        // mesh names. The body spans 0.2 to 1.3 in height, right on top of the stand.
        KitAssets.AddPart(root, "Body", KitAssets.Mesh("GachaBody", b => b.WithColor(Color.White).AddRoundedBox(new Vector3(0, 0.75f, 0), new Vector3(1.2f, 1.1f, 1.1f), 0.15f)),
            KitAssets.Lit(kind), Vector3.Zero);
        KitAssets.AddPart(root, "Panel", KitAssets.Mesh("GachaPanelFace", b => b.WithColor(Color.White).AddRoundedBox(Vector3.Zero, new Vector3(0.8f, 0.55f, 0.06f), 0.05f)),
            KitAssets.Lit(KitPalette.Cream), new Vector3(0, 0.72f, -0.56f));
        KitAssets.AddPart(root, "Chute", KitAssets.Mesh("GachaChute", b => b.WithColor(KitPalette.Iron).AddRoundedBox(Vector3.Zero, new Vector3(0.42f, 0.3f, 0.12f), 0.05f)),
            KitAssets.Lit(Color.White), new Vector3(-0.22f, 0.45f, -0.58f));

        // the globe of capsules
        var globe = KitAssets.AddEmpty(root, "Globe", new Vector3(0, 1.75f, 0));
        KitAssets.AddPart(globe, "Glass", KitAssets.Mesh("GachaGlass", b => b.WithColor(Color.White).AddSphere(Vector3.Zero, 0.62f, 3, smooth: true)),
            KitAssets.Glowing(Color.FromHex("#CFE8FF").WithAlpha(0.45f)), Vector3.Zero);
        KitAssets.AddPart(globe, "Capsules", KitAssets.Mesh("GachaCapsules", b =>
        {
            for (var i = 0; i < 14; i++)
            {
                // 2.4 radians is about 137.5 degrees, so neighbours in the count land on different
                // sides of the globe.
                var angle = i * 2.4f;
                // The remainders vary radius and height: y runs from -0.3 to 0.1 in five steps. A
                // centre lies at most about 0.45 from the middle, and with its radius of 0.13 a
                // capsule stays inside the glass of 0.62.
                var at = new Vector3(MathF.Cos(angle) * 0.34f * (0.5f + (i % 3) * 0.25f), -0.3f + (i % 5) * 0.1f, MathF.Sin(angle) * 0.34f * (0.5f + (i % 2) * 0.4f));
                b.WithColor(CapsuleMix[i % CapsuleMix.Length]).AddSphere(at, 0.13f, 1, smooth: true);
            }
            return b;
        }), KitAssets.Lit(Color.White), Vector3.Zero);
        KitAssets.AddPart(root, "Cap", KitAssets.Mesh("GachaCap", b => b.WithColor(Color.White).AddCylinder(Vector3.Zero, 0.3f, 0.16f, 10)),
            KitAssets.Lit(kind), new Vector3(0, 2.32f, 0));

        // the handle, turned on its axle toward the player
        var handle = KitAssets.AddEmpty(root, "Handle", new Vector3(0.3f, 0.8f, -0.6f));
        KitAssets.AddPart(handle, "Hub", KitAssets.Mesh("GachaHub", b => b.WithColor(Color.White).AddCylinder(Vector3.Zero, 0.14f, 0.08f, 10)),
            KitAssets.Lit(KitPalette.Gold), Vector3.Zero, new Vector3(-90, 0, 0));
        KitAssets.AddPart(handle, "Bar", KitAssets.Mesh("GachaBar", b => b.WithColor(Color.White).AddRoundedBox(Vector3.Zero, new Vector3(0.46f, 0.08f, 0.08f), 0.03f)),
            KitAssets.Lit(KitPalette.Gold), new Vector3(0, 0, -0.08f));

        // the prize capsule: half white, half the rarity's colour
        var capsule = KitAssets.AddEmpty(root, "PrizeCapsule", Vector3.Zero);
        // Two slightly flattened spheres, moved 0.06 up and down, overlap to form the capsule, so
        // each colour shows on its own half.
        KitAssets.AddPart(capsule, "Top", KitAssets.Mesh("GachaPrizeTop", b => b.WithColor(Color.White).Place(new Vector3(0, 0.06f, 0), default, new Vector3(1, 0.9f, 1)).AddSphere(Vector3.Zero, 0.2f, 2, smooth: true)),
            KitAssets.Lit(prize), Vector3.Zero);
        KitAssets.AddPart(capsule, "Bottom", KitAssets.Mesh("GachaPrizeBottom", b => b.WithColor(Color.White).Place(new Vector3(0, -0.06f, 0), default, new Vector3(1, 0.9f, 1)).AddSphere(Vector3.Zero, 0.2f, 2, smooth: true)),
            KitAssets.Lit(KitPalette.Cream), Vector3.Zero);
        if (inRarity != EVendorRarity.Ordinary)
            PropBuilder.Lantern(capsule, "Glow", Vector3.Zero, prize, inRarity == EVendorRarity.Legend, 0.6f);
        machine.Capsule = capsule;
        // The start has the chute's x and y but lies a little behind its centre; the end is lower
        // and well in front of the machine.
        machine.CapsuleStart = new Vector3(-0.22f, 0.45f, -0.5f);
        machine.CapsuleEnd = new Vector3(-0.1f, 0.3f, -1.35f);

        // a legendary machine's dress: lanterns either side and a ring of lights on the cap
        if (inRarity == EVendorRarity.Legend)
        {
            PropBuilder.Lantern(root, "LanternLeft", new Vector3(-0.95f, 1.9f, 0), KitPalette.LanternRed, true);
            PropBuilder.Lantern(root, "LanternRight", new Vector3(0.95f, 1.9f, 0), KitPalette.LanternAmber, false);
            for (var i = 0; i < 6; i++)
            {
                // Steps of 60 degrees close the ring with six lights: number 0 is at x 0.34 and
                // number 3 opposite at -0.34.
                var a = i * MathF.PI / 3f;
                PropBuilder.Lantern(root, "Crown" + i, new Vector3(MathF.Cos(a) * 0.34f, 2.5f, MathF.Sin(a) * 0.34f), KitPalette.Gold, false, 0.35f);
            }
        }
        else if (inRarity == EVendorRarity.Rare)
            PropBuilder.Lantern(root, "Lantern", new Vector3(0.95f, 1.9f, 0), Color.FromHex("#4A90C8"), true);

        machine.Globe = globe;
        machine.Handle = handle;
        var anchor = KitAssets.AddEmpty(root, "Anchor", new Vector3(0, 1.2f, 0));
        // Points out of the machine's front, slightly upward and to one side.
        anchor.rotation = MathUtil.LookRotation(new Vector3(0.25f, 0.35f, -1f), Vector3.UnitY);
        machine.Anchor = anchor.gameObject.AddComponent<CameraAnchor>();
        // The distance is a plain number that the root's scale does not reach, so it is multiplied
        // here: 6.5 normally, 8.125 for the bigger ten-draw machine.
        machine.Anchor.Distance = 6.5f * scale;
        // Comes last, when the capsule, its two positions, the globe, the handle and the anchor
        // have been assigned.
        machine.Rewind();
        return machine;
    }
}
