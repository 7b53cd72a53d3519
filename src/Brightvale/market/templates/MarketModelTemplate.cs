using System.Numerics;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Framework.Cameras;
using Brightvale.Market.Models;
using Brightvale.Market.Scene;
using Brightvale.Market.Stalls;

namespace Brightvale.Market.Templates;

/// <summary>
/// A market template: the kit's night market of a street plan, turned into the market's own parts. The
/// stall places become numbered units (the plaza's corners first, then outward, so the first slots a
/// player opens stand together by the fountain), each with four seats in front and a revenue circle
/// reaching across the street; the kit's points and views become the model's points and camera anchors.
/// </summary>
public static class MarketModelTemplate
{
    /// <summary>Footprint of a slot, a little larger than a stall.</summary>
    public static readonly Vector2 Foundation = new(StallBuilder.Footprint.X, StallBuilder.Footprint.Y);

    public const float SeatRow = 2.05f;
    public const float RevenueReach = 3.3f;
    public const float RevenueRadius = 4.6f;
    public static readonly float[] SeatColumns = [-1.05f, -0.35f, 0.35f, 1.05f];

    public static GameObject Build(string inName, MarketLayout inLayout)
    {
        var root = MarketBuilder.Build(inName, inLayout);
        var parts = root.GetComponent<MarketModelParts>()!;
        var model = root.AddComponent<GameMarketModel>();
        model.VendorUnitRoot = parts.VendorUnitRoot;
        model.EditCameraAnchorRoot = parts.EditCameraAnchorRoot;
        OrderFromThePlaza(parts);
        foreach (var slot in parts.Slots) MakeUnit(slot);
        if (parts.EditCameraAnchorRoot is { } edits)
            foreach (var edit in edits.Children) Anchor(edit, 7.5f);
        model.EntryAnchor = Anchor(parts.EntryAnchor, 40f);
        model.ViewAnchor = Anchor(parts.ViewAnchor, 34f);
        model.ConversationAnchor = Anchor(parts.ConversationAnchor, 8f);
        model.AnchorRoad = Anchor(parts.AnchorRoad, 15f);
        model.AnchorStreetLight = Anchor(parts.AnchorStreetLight, 7f);
        model.AnchorCrossRoad = Anchor(parts.AnchorCrossRoad, 13f);
        model.ViewAnimator = ViewRig(root.transform, model.ViewAnchor);
        model.RoadRenderer = parts.Road;
        model.StreetLightRoot = parts.StreetLightRoot;
        model.CrossRoadRoot = parts.CrossRoadRoot;
        model.ListEntry = [.. parts.Entries.Select(p => Point(root.transform, p))];
        model.ListExit = [.. parts.Exits.Select(p => Point(root.transform, p))];
        model.ListEvacuation = [.. parts.Evacuations.Select(p => Point(root.transform, p))];
        model.Preview = Preview(root.transform, inLayout);
        return root;
    }

    /// <summary>
    /// Puts the places, and their edit views alike, in order: first the north street's four, so a new market's
    /// stalls line one street the portrait view looks up, in the picture's middle (stalls at the plaza's corners
    /// would stand in its corners, under the buttons), then the rest by distance from the plaza's middle.
    /// </summary>
    private static void OrderFromThePlaza(MarketModelParts inParts)
    {
        var order = inParts.Slots.Select((slot, index) => (slot, index))
            .OrderBy(s => IsFirstStreet(s.slot.localPosition) ? 0 : 1)
            .ThenBy(s => MathF.Round(new Vector2(s.slot.localPosition.X, s.slot.localPosition.Z).Length(), 1))
            .ThenBy(s => s.index)
            .ToList();
        var edits = inParts.EditCameraAnchorRoot?.Children.ToList();
        for (var i = 0; i < order.Count; i++)
        {
            order[i].slot.SetSiblingIndex(i);
            if (edits is not null && order[i].index < edits.Count) edits[order[i].index].SetSiblingIndex(i);
        }
        inParts.Slots = [.. order.Select(s => s.slot)];
    }

    // the street running north from the plaza (+Z), either side
    private static bool IsFirstStreet(Vector3 inPosition) => inPosition.Z > 9f && MathF.Abs(inPosition.X) < 8f;

    private static void MakeUnit(Transform inSlot)
    {
        var unit = inSlot.gameObject.AddComponent<GameVendorUnit>();
        unit.PlaceType = EVendorPlaceType.Arcade;
        unit.FoundationSize = Foundation;
        unit.ColliderHeight = 1.5f;
        unit.VendorModelRoot = KitAssets.AddEmpty(inSlot, "VendorModelRoot");
        unit.ClickFeedbackTarget = unit.VendorModelRoot;
        unit.SelectedEffect = UnitMarkers.Selected(inSlot, Foundation);
        unit.EmptyEffect = UnitMarkers.Empty(inSlot, Foundation);
        unit.HighlightEffect = UnitMarkers.Highlight(inSlot, Foundation);
        unit.DoorModelRoot = UnitMarkers.Door(inSlot);
        unit.Param = new UI.Widgets.ClickFeedbackParam { DownScale = new Vector3(0.92f), UpScale = Vector3.One, Duration = 0.3f };
        var view = KitAssets.AddEmpty(inSlot, "Anchor", new Vector3(0, 1.3f, 0.6f));
        view.localRotation = MathUtil.LookRotation(new Vector3(0, 0.62f, 1f), Vector3.UnitY);
        unit.Anchor = Anchor(view, 9f);
        var seats = KitAssets.AddEmpty(inSlot, "CustomerOperator").gameObject.AddComponent<GameCustomerOperator>();
        foreach (var x in SeatColumns)
            seats.Seats.Add(new GameCustomerPoint { LocalPosition = new Vector3(x, 0, SeatRow), LocalEulerY = 180f, Radius = 0.4f });
        seats.RevenueRange = new GamePoint { LocalPosition = new Vector3(0, 0, RevenueReach), Radius = RevenueRadius };
        unit.CustomerOperator = seats;
    }

    private static CameraAnchor? Anchor(Transform? inPlace, float inDistance)
    {
        if (inPlace is null) return null;
        var anchor = inPlace.gameObject.AddComponent<CameraAnchor>();
        anchor.Distance = inDistance;
        anchor.UseFoV = false;
        return anchor;
    }

    private static GamePoint Point(Transform inRoot, Transform inPlace) =>
        new() { LocalPosition = inRoot.InverseTransformPoint(inPlace.position), Radius = 1.5f };

    /// <summary>The fly-over of the market preview camera: the view turns slowly round the plaza while "Play" runs.</summary>
    private static Animator? ViewRig(Transform inRoot, CameraAnchor? inView)
    {
        if (inView is null) return null;
        var rig = KitAssets.AddEmpty(inRoot, "ViewRig");
        inView.transform.SetParent(rig, true);
        var clip = new AnimationClip("Play", 48f).Add("", AnimatedProperty.LocalEulerAngles, t => new Vector3(0, t / 48f * 360f, 0));
        var controller = new AnimatorController();
        controller.AddState("Idle");
        controller.AddState("Play", clip);
        controller.defaultState = "Idle";
        var animator = rig.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    /// <summary>The stand for a vendor that is not placed: by itself behind the south street's end.</summary>
    private static VendorPreview Preview(Transform inRoot, MarketLayout inLayout)
    {
        var place = KitAssets.AddEmpty(inRoot, "VendorPreview", new Vector3(0, 0, -(inLayout.StreetLength + 7f)));
        var preview = place.gameObject.AddComponent<VendorPreview>();
        preview.VendorModelRoot = KitAssets.AddEmpty(place, "VendorModelRoot");
        var view = KitAssets.AddEmpty(place, "ViewAnchor", new Vector3(0, 1.3f, 0));
        view.localRotation = MathUtil.LookRotation(new Vector3(0.35f, 0.45f, 1f), Vector3.UnitY);
        preview.ViewAnchor = Anchor(view, 8f);
        return preview;
    }
}
