/*
 * Opens or closes an element by tweening ScaleTransform and, when SizeTransform is set, resizing
 * that rect from the live scale. DoShow is the core: it stops the running tween, works out the end
 * scale and size, then applies them at once or over Duration. The full size comes from this
 * object's own rect in Awake, so Awake must run while the element has its open size. The parent
 * layout is marked for rebuild along the way, and FrontMask covers the element during the
 * animation.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;
using Brightvale.UI.Layout;

namespace Brightvale.UI.Tweeners;

/// <summary>Expands or collapses a list element along chosen axes, resizing a rect with it so the layout closes the gap.</summary>
public class ScaleElementUI : Behaviour
{
    public Transform? ScaleTransform;
    public RectTransform? SizeTransform;
    public float Duration = 0.2f;
    public bool ScaleX;
    public bool ScaleY = true;
    public GameObject? FrontMask;

    private Tween? _scaleTweener;

    public float OriginalWidth { get; private set; }
    public float OriginalHeight { get; private set; }

    protected override void Awake()
    {
        if (transform is RectTransform rt)
        {
            OriginalWidth = rt.rect.width;
            OriginalHeight = rt.rect.height;
        }
        UIHelper.SetActive(FrontMask, false);
    }

    public void StopTweener()
    {
        _scaleTweener?.Kill();
        _scaleTweener = null;
        UIHelper.SetActive(FrontMask, false);
    }

    /// <summary>
    /// Axes that are not chosen keep their present scale. With ScaleY alone, hiding from (1, 1, 1)
    /// gives (1, 0, 1). Returns false when there is nothing to scale.
    /// </summary>
    public bool MakeTargetScale(bool inShowHide, out Vector3 outScale)
    {
        if (!ScaleTransform)
        {
            outScale = Vector3.One;
            return false;
        }
        var s = ScaleTransform!.localScale;
        if (ScaleX) s.X = inShowHide ? 1f : 0f;
        if (ScaleY) s.Y = inShowHide ? 1f : 0f;
        outScale = s;
        return true;
    }

    /// <summary>
    /// Uses the size stored in Awake for the open state, since the current rect may already be
    /// collapsed. An axis that is not chosen keeps its current length.
    /// </summary>
    public bool MakeTargetSize(bool inShowHide, out Vector2 outSize)
    {
        if (!SizeTransform)
        {
            outSize = Vector2.One;
            return false;
        }
        var s = SizeTransform!.rect.size;
        if (ScaleX) s.X = inShowHide ? OriginalWidth : 0f;
        if (ScaleY) s.Y = inShowHide ? OriginalHeight : 0f;
        outSize = s;
        return true;
    }

    public void DoShow(bool inShowHide, bool inImmediately)
    {
        StopTweener();
        // Without a ScaleTransform nothing is resized either; StopTweener has already lowered the
        // mask.
        if (!MakeTargetScale(inShowHide, out var scale)) return;
        var sized = MakeTargetSize(inShowHide, out var size);
        var target = ScaleTransform!;
        if (inImmediately)
        {
            target.localScale = scale;
            if (sized) SizeTransform!.SetSize(size);
            MarkParent();
            UIHelper.SetActive(FrontMask, false);
            return;
        }
        UIHelper.SetActive(FrontMask, true);
        _scaleTweener = target.DoScale(scale, Duration).OnUpdate(() =>
        {
            MarkParent();
            // Follows the eased scale, so rect and content shrink in step: an original height of
            // 200 at scale 0.25 gives 50.
            if (sized) SizeTransform!.SetSize(new Vector2(OriginalWidth * target.localScale.X, OriginalHeight * target.localScale.Y));
        }).OnComplete(() =>
        {
            MarkParent();
            // Writes the exact end values, so the final state does not rest on the last update.
            target.localScale = scale;
            if (sized) SizeTransform!.SetSize(size);
            UIHelper.SetActive(FrontMask, false);
        });
    }

    /// <summary>
    /// Marks the parent because it is the parent's layout that places the neighbouring elements;
    /// does nothing when the parent is not a RectTransform.
    /// </summary>
    private void MarkParent()
    {
        if (transform.parent is RectTransform parent) LayoutRebuilder.MarkLayoutForRebuild(parent);
    }

    public void OnButtonShow() => DoShow(true, false);
    public void OnButtonShowImmediately() => DoShow(true, true);
    public void OnButtonHide() => DoShow(false, false);
    public void OnButtonHideImmediately() => DoShow(false, true);
}
