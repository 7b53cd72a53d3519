using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Market.Models;

namespace Brightvale.Market.Templates;

/// <summary>
/// The marks on a market slot: the golden frame of the picked slot, the soft frame and the little
/// "open" post of an empty slot, the tutorial's bright frame, and the menu board standing by small stalls.
/// </summary>
public static class UnitMarkers
{
    private static readonly Color Picked = Color.FromHex("#FFC93C");
    private static readonly Color Open = Color.FromHex("#FFF6E5");
    private static readonly Color Bright = Color.FromHex("#FF8A3D");

    /// <summary>A flat frame around the footprint, lying just above the ground.</summary>
    public static Mesh Frame(Vector2 inFootprint, float inWidth, string inKey) => KitAssets.Mesh(inKey, b =>
    {
        var hx = inFootprint.X / 2f + inWidth;
        var hz = inFootprint.Y / 2f + inWidth;
        var outer = new List<Vector2> { new(-hx, -hz), new(hx, -hz), new(hx, hz), new(-hx, hz) };
        var ix = inFootprint.X / 2f;
        var iz = inFootprint.Y / 2f;
        var inner = new List<Vector2> { new(-ix, -iz), new(-ix, iz), new(ix, iz), new(ix, -iz) };
        return b.AddPolygon(outer, 0.04f, [inner]);
    });

    public static GameObject Selected(Transform inUnit, Vector2 inFootprint)
    {
        var part = KitAssets.AddPart(inUnit, "SelectedEffect", Frame(inFootprint, 0.22f, "SlotFramePicked"), KitAssets.Glowing(Picked), Vector3.Zero);
        part.gameObject.SetActive(false);
        return part.gameObject;
    }

    public static GameObject Highlight(Transform inUnit, Vector2 inFootprint)
    {
        var part = KitAssets.AddPart(inUnit, "HighlightEffect", Frame(inFootprint + new Vector2(0.6f, 0.6f), 0.3f, "SlotFrameBright"), KitAssets.Glowing(Bright), Vector3.Zero);
        part.gameObject.SetActive(false);
        return part.gameObject;
    }

    /// <summary>An empty slot: a pale frame and a small post with a glowing plus, inviting a vendor.</summary>
    public static GameObject Empty(Transform inUnit, Vector2 inFootprint)
    {
        var root = KitAssets.AddEmpty(inUnit, "EmptyEffect");
        KitAssets.AddPart(root, "Frame", Frame(inFootprint, 0.12f, "SlotFrameOpen"), KitAssets.Halo(Open.WithAlpha(0.55f)), Vector3.Zero);
        var post = KitAssets.Mesh("OpenSlotPost", b => b.WithColor(KitPalette.Wood).AddBox(new Vector3(0, 0.45f, 0), new Vector3(0.12f, 0.9f, 0.12f))
            .WithColor(KitPalette.WoodLight).AddBox(new Vector3(0, 1.05f, 0), new Vector3(0.7f, 0.5f, 0.08f)));
        KitAssets.AddPart(root, "Post", post, KitAssets.Painted, Vector3.Zero);
        var plus = KitAssets.Mesh("OpenSlotPlus", b => b.AddBox(Vector3.Zero, new Vector3(0.34f, 0.08f, 0.02f)).AddBox(Vector3.Zero, new Vector3(0.08f, 0.34f, 0.02f)));
        KitAssets.AddPart(root, "Plus", plus, KitAssets.Glowing(Picked), new Vector3(0, 1.05f, 0.06f));
        return root.gameObject;
    }

    /// <summary>The chalk menu board small stalls put out front; bigger stalls have signs of their own.</summary>
    public static GameObject Door(Transform inUnit)
    {
        var board = KitAssets.Mesh("MenuBoard", b =>
        {
            b.WithColor(KitPalette.WoodDark).Place(new Vector3(0, 0.45f, 0.12f), new Vector3(-12, 0, 0)).AddBox(Vector3.Zero, new Vector3(0.62f, 0.9f, 0.05f));
            b.WithColor(KitPalette.Iron).Place(new Vector3(0, 0.5f, 0.135f), new Vector3(-12, 0, 0)).AddBox(Vector3.Zero, new Vector3(0.5f, 0.62f, 0.02f));
            b.WithColor(KitPalette.Gold).Place(new Vector3(0, 0.72f, 0.15f), new Vector3(-12, 0, 0)).AddBox(Vector3.Zero, new Vector3(0.42f, 0.08f, 0.02f));
            b.WithColor(KitPalette.WoodDark).Place(new Vector3(0, 0.45f, -0.12f), new Vector3(12, 0, 0)).AddBox(Vector3.Zero, new Vector3(0.62f, 0.9f, 0.05f));
            return b.ResetPlacement();
        });
        var part = KitAssets.AddPart(inUnit, "DoorModelRoot", board, KitAssets.Painted, new Vector3(2.05f, 0, 1.35f), new Vector3(0, -20, 0));
        return part.gameObject;
    }
}
