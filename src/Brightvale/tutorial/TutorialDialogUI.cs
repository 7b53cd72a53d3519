using System.Numerics;
using Brightvale.Data.Talk;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;

namespace Brightvale.Tutorial;

/// <summary>The tutorial's text bubble: below a target in the upper half of the screen, above one in the lower half.</summary>
public class TutorialDialogUI : Behaviour
{
    public RectTransform? RectTransDialog;
    public Text? TextDialog;
    public RectTransform? TopArrow;
    public RectTransform? BottomArrow;

    /// <summary>The gap between the target and the bubble, in screen units.</summary>
    public Vector2 Offset = new(0, 24);

    /// <summary>How near the bubble's side the arrow may go: the card's corner radius and half the turned arrow's diagonal.</summary>
    public const float ArrowInset = 64f;

    public EScreenQuadrant ReferenceQuadrant;
    public RectTransform? TargetRectTrans;
    public Rect TargetWorldRect;
    public Vector3 Anchor;
    public Vector3 OffsetAnchor;

    /// <summary>The bubble's least height; a message of more lines makes it taller instead of being cut.</summary>
    public float MinHeight = 220f;

    private ETutorialMessageAlign _align;

    public void Refresh(RectTransform? inTarget, TutorialTableData? inData)
    {
        TargetRectTrans = null;
        UIHelper.SetText(TextDialog, inData?.Message ?? "");
        FitToText();
        var align = inData?.MessageAlign ?? ETutorialMessageAlign.Auto;
        Brightvale.Framework.FrameworkManager.Instance?.DelayFrames(1, () =>
        {
            if (this) MakePosition(inTarget, align);
        });
    }

    private void FitToText()
    {
        if (RectTransDialog is null || TextDialog is null) return;
        var padding = RectTransDialog.rect.height - TextDialog.rectTransform.rect.height;
        var height = MathF.Max(MinHeight, MathF.Ceiling(TextDialog.preferredHeight) + padding);
        RectTransDialog.sizeDelta = new Vector2(RectTransDialog.sizeDelta.X, height);
    }

    public void MakePosition(RectTransform? inTarget, ETutorialMessageAlign inAlign)
    {
        TargetRectTrans = inTarget;
        _align = inAlign;
        var root = CanvasControl.Instance;
        var screenCentre = root is not null ? root.ScreenPointToWorld(new Vector3(Screen.width / 2f, Screen.height / 2f, 0)) : new Vector3(Screen.width / 2f, Screen.height / 2f, 0);
        if (RectTransDialog is null) return;
        if (inTarget is null || !inTarget)
        {
            TargetWorldRect = default;
            RectTransDialog.pivot = new Vector2(0.5f, 0.5f);
            RectTransDialog.position = screenCentre;
            UIHelper.SetActive(TopArrow, false);
            UIHelper.SetActive(BottomArrow, false);
            return;
        }
        TargetWorldRect = WorldRect(inTarget);
        ReferenceQuadrant = inAlign switch
        {
            ETutorialMessageAlign.ForceUpper => EScreenQuadrant.Q3LeftBottom,
            ETutorialMessageAlign.ForceBotton => EScreenQuadrant.Q1RightTop,
            _ => root is not null ? root.GetScreenQuadrant(inTarget) : EScreenQuadrant.Q1RightTop,
        };
        var gap = root is not null ? root.ScreenSizeToWorld(Offset).Y : Offset.Y;
        var upper = ReferenceQuadrant is EScreenQuadrant.Q1RightTop or EScreenQuadrant.Q2LeftTop;
        if (upper)
        {
            RectTransDialog.pivot = new Vector2(0.5f, 1f);
            Anchor = new Vector3(screenCentre.X, TargetWorldRect.yMin - gap, 0);
        }
        else
        {
            RectTransDialog.pivot = new Vector2(0.5f, 0f);
            Anchor = new Vector3(screenCentre.X, TargetWorldRect.yMax + gap, 0);
        }
        OffsetAnchor = Anchor;
        RectTransDialog.position = Anchor;
        UIHelper.SetActive(TopArrow, upper);
        UIHelper.SetActive(BottomArrow, !upper);
        // only the arrow's x follows the target: writing its world y back would keep a height read before the
        // bubble moved, and the arrow would drift off the bubble's edge
        var towardTarget = RectTransDialog.InverseTransformPoint(new Vector3(TargetWorldRect.center.X, RectTransDialog.position.Y, 0)).X;
        // a target at the screen's side (a close button) is past the bubble's end: the arrow stops on its straight edge
        var reach = MathF.Max(0f, RectTransDialog.rect.width / 2f - ArrowInset);
        towardTarget = Math.Clamp(towardTarget, -reach, reach);
        foreach (var arrow in new[] { TopArrow, BottomArrow })
            if (EngineObject.IsLive(arrow)) arrow.anchoredPosition = new Vector2(towardTarget, arrow.anchoredPosition.Y);
    }

    /// <summary>
    /// Places the bubble again when its target has moved since it was placed: a target on a card that is
    /// still popping in is measured small and off its final place, and the bubble would cover it.
    /// </summary>
    public void FollowTarget()
    {
        if (TargetRectTrans is not { } target || !target || !gameObject.activeInHierarchy) return;
        if (WorldRect(target) != TargetWorldRect) MakePosition(target, _align);
    }

    /// <summary>The rectangle's world rectangle from its corners.</summary>
    public static Rect WorldRect(RectTransform inRect)
    {
        var corners = new Vector3[4];
        inRect.GetWorldCorners(corners);
        var min = new Vector2(MathF.Min(corners[0].X, corners[2].X), MathF.Min(corners[0].Y, corners[2].Y));
        var max = new Vector2(MathF.Max(corners[0].X, corners[2].X), MathF.Max(corners[0].Y, corners[2].Y));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
