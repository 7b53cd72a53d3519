/*
 * Sizes and places rect transforms, and converts their positions between local, world and screen
 * space. Sizing works on the offsets around the pivot, corner placement turns a wanted corner into
 * a pivot position, and the world rectangle is built from the world corners. Screen conversions go
 * through the CanvasControl instance and give the zero vector when there is none.
 */
using System.Numerics;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;

namespace Brightvale.UI.Layout;

/// <summary>Sizes that keep the pivot in place, corner placement, anchor presets and world and screen positions of rect transforms.</summary>
public static class RectTransformExtensions
{
    public static float GetWidth(this RectTransform trans) => trans.rect.width;

    public static float GetHeight(this RectTransform trans) => trans.rect.height;

    public static Vector2 GetSize(this RectTransform trans) => trans.rect.size;

    /// <summary>Resizes keeping the pivot where it is.</summary>
    public static void SetSize(this RectTransform trans, Vector2 newSize)
    {
        // The growth is split by the pivot. Going from width 100 to 140 with pivot x 0.25 moves
        // the left edge out by 10 and the right edge by 30, so the pivot point stays put.
        var d = newSize - trans.rect.size;
        trans.offsetMin -= d * trans.pivot;
        trans.offsetMax += d * (Vector2.One - trans.pivot);
    }

    /// <summary>
    /// Passing the current height makes the vertical difference zero, so only the horizontal
    /// offsets move.
    /// </summary>
    public static void SetWidth(this RectTransform trans, float newSize) => trans.SetSize(new Vector2(newSize, trans.rect.height));

    public static void SetHeight(this RectTransform trans, float newSize) => trans.SetSize(new Vector2(trans.rect.width, newSize));

    public static void SetDefaultScale(this RectTransform trans) => trans.localScale = Vector3.One;

    /// <summary>
    /// One vector serves all three, so the anchors collapse to a single point at the same fraction
    /// of the parent as the pivot has in the element.
    /// </summary>
    public static void SetPivotAndAnchors(this RectTransform trans, Vector2 aVec)
    {
        trans.pivot = aVec;
        trans.anchorMin = aVec;
        trans.anchorMax = aVec;
    }

    public static void SetPositionOfPivot(this RectTransform trans, Vector2 newPos) =>
        trans.localPosition = new Vector3(newPos.X, newPos.Y, trans.localPosition.Z);

    /// <summary>
    /// Adds the distance from the corner to the pivot: width 100, pivot x 0.5 and a wanted left
    /// edge of 10 give local x 60. The distances ignore scale and rotation, so this and the other
    /// corner setters hit the corner only for an unscaled, unrotated element. Set the size and
    /// pivot first, as later changes to them are not followed.
    /// </summary>
    public static void SetLeftBottomPosition(this RectTransform trans, Vector2 newPos) =>
        trans.localPosition = new Vector3(newPos.X + trans.pivot.X * trans.rect.width, newPos.Y + trans.pivot.Y * trans.rect.height, trans.localPosition.Z);

    /// <summary>
    /// The pivot lies below the top edge by the remaining share: height 40, pivot y 0.25 and a
    /// wanted top of 0 give local y -30.
    /// </summary>
    public static void SetLeftTopPosition(this RectTransform trans, Vector2 newPos) =>
        trans.localPosition = new Vector3(newPos.X + trans.pivot.X * trans.rect.width, newPos.Y - (1f - trans.pivot.Y) * trans.rect.height, trans.localPosition.Z);

    /// <summary>
    /// Width 100, pivot x 0.25 and a wanted right edge of 200 give local x 125.
    /// </summary>
    public static void SetRightBottomPosition(this RectTransform trans, Vector2 newPos) =>
        trans.localPosition = new Vector3(newPos.X - (1f - trans.pivot.X) * trans.rect.width, newPos.Y + trans.pivot.Y * trans.rect.height, trans.localPosition.Z);

    public static void SetRightTopPosition(this RectTransform trans, Vector2 newPos) =>
        trans.localPosition = new Vector3(newPos.X - (1f - trans.pivot.X) * trans.rect.width, newPos.Y - (1f - trans.pivot.Y) * trans.rect.height, trans.localPosition.Z);

    /// <summary>Anchors by preset; pivot and position stay. A value outside the presets changes nothing.</summary>
    public static void SetAnchorPresets(this RectTransform trans, EAnchorPresets inAnchor)
    {
        (Vector2 Min, Vector2 Max)? anchors = inAnchor switch
        {
            EAnchorPresets.LeftTop => (new(0, 1), new(0, 1)),
            EAnchorPresets.LeftMiddle => (new(0, 0.5f), new(0, 0.5f)),
            EAnchorPresets.LeftBottom => (new(0, 0), new(0, 0)),
            EAnchorPresets.LeftStretch => (new(0, 0), new(0, 1)),
            EAnchorPresets.CenterTop => (new(0.5f, 1), new(0.5f, 1)),
            EAnchorPresets.CenterMiddle => (new(0.5f, 0.5f), new(0.5f, 0.5f)),
            EAnchorPresets.CenterBottom => (new(0.5f, 0), new(0.5f, 0)),
            EAnchorPresets.CenterStretch => (new(0.5f, 0), new(0.5f, 1)),
            EAnchorPresets.RightTop => (new(1, 1), new(1, 1)),
            EAnchorPresets.RightMiddle => (new(1, 0.5f), new(1, 0.5f)),
            EAnchorPresets.RightBottom => (new(1, 0), new(1, 0)),
            EAnchorPresets.RightStretch => (new(1, 0), new(1, 1)),
            EAnchorPresets.StretchTop => (new(0, 1), new(1, 1)),
            EAnchorPresets.StretchMiddle => (new(0, 0.5f), new(1, 0.5f)),
            EAnchorPresets.StretchBottom => (new(0, 0), new(1, 0)),
            EAnchorPresets.StretchStretch => (new(0, 0), new(1, 1)),
            _ => null,
        };
        if (anchors is not { } a) return;
        // Equal corners pin the element to a point, while differing ones span an axis: StretchTop,
        // (0, 1) to (1, 1), covers the parent's full width along its top.
        trans.anchorMin = a.Min;
        trans.anchorMax = a.Max;
    }

    /// <summary>From the world corners: (top-right x - bottom-left x, top-left y - bottom-left y).</summary>
    public static Vector2 GetWorldSize(this RectTransform trans)
    {
        var c = new Vector3[4];
        trans.GetWorldCorners(c);
        // These are differences along the world axes, not edge lengths, so they suit an unrotated
        // element. A 100 by 50 rectangle turned a quarter counterclockwise gives (-50, 0).
        return new Vector2(c[2].X - c[0].X, c[1].Y - c[0].Y);
    }

    public static Vector3 GetWorldPosition(this RectTransform trans) => trans.position;

    public static void SetWorldPosition(this RectTransform trans, Vector3 inPos)
    {
        trans.position = inPos;
        // Has to follow the world assignment, which would otherwise bring the depth back. The Z
        // passed in is thus dropped and the element lies in its parent's plane.
        trans.SetLocalZ(0f);
    }

    public static void SetScreenPosition(this RectTransform trans, Vector3 inScreenPos)
    {
        var root = CanvasControl.Instance;
        trans.position = root ? root!.ScreenPointToWorld(inScreenPos) : Vector3.Zero;
        trans.SetLocalZ(0f);
    }

    /// <summary>
    /// Converts the pivot's position, so an element with pivot (0, 0) reports its bottom-left
    /// corner; GetCenterScreenPosition gives the middle whatever the pivot.
    /// </summary>
    public static Vector3 GetScreenPosition(this RectTransform trans)
    {
        var root = CanvasControl.Instance;
        return root ? root!.WorldPointToScreen(trans.position) : Vector3.Zero;
    }

    public static Vector3 GetCenterScreenPosition(this RectTransform trans)
    {
        var root = CanvasControl.Instance;
        if (!root) return Vector3.Zero;
        var r = trans.GetWorldRect();
        // The world rectangle has no depth, so the centre is projected from world Z 0.
        return root!.WorldPointToScreen(new Vector3(r.center, 0f));
    }

    /// <summary>The world rectangle: the bottom-left world corner and the lossy-scaled size.</summary>
    public static Rect GetWorldRect(this RectTransform trans)
    {
        var c = new Vector3[4];
        trans.GetWorldCorners(c);
        var s = trans.lossyScale;
        // Scales the local size: width 100 under a total scale of 2 gives 200.
        return new Rect(c[0].X, c[0].Y, s.X * trans.rect.width, s.Y * trans.rect.height);
    }
}
