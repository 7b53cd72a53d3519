/*
 * Queues the roots of layouts that have changed and lays them out in a batch when ProcessPending
 * runs. MarkLayoutForRebuild finds the root and queues it once; Rebuild then runs Calculate and
 * Control over the branch, first for widths and then for heights. While _rebuilding is set, new
 * marks are dropped, so setters that fire during layout do not queue it again.
 */
using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

public static partial class LayoutRebuilder
{
    private static readonly List<RectTransform> Pending = new();
    private static bool _rebuilding;

    /// <summary>
    /// Marks the layout an element takes part in (the topmost layout group above it, or its own
    /// fitter or group) for rebuilding before the next ray cast or draw.
    /// </summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        if (_rebuilding || rect is null || rect.IsDestroyed) return;
        var root = rect;
        // The climb stops at the first parent without an active group. For a label in group B
        // inside group A, the root is A.
        for (var p = rect.parent as RectTransform; p is not null && HasGroup(p); p = p.parent as RectTransform) root = p;
        if (!HasController(root)) return;
        if (!Pending.Contains(root)) Pending.Add(root);
    }

    /// <summary>Lays out an element's branch now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        if (rect is null || rect.IsDestroyed) return;
        Rebuild(rect);
    }

    internal static void ProcessPending()
    {
        if (Pending.Count == 0 || _rebuilding) return;
        // The queue is copied and emptied first, so marks made between rebuilds wait for the next
        // call.
        var batch = Pending.ToArray();
        Pending.Clear();
        foreach (var r in batch)
            if (r && r.gameObject.activeInHierarchy) Rebuild(r);
    }

    private static void Rebuild(RectTransform root)
    {
        // Restoring the earlier value keeps the flag set for the outer pass when rebuilds nest.
        var was = _rebuilding;
        _rebuilding = true;
        try
        {
            // Widths are settled before heights are calculated, because a height can depend on the
            // width, as with wrapped text. An exception skips the remaining passes and is logged.
            Calculate(root, static e => e.CalculateLayoutInputHorizontal());
            Control(root, static c => c.SetLayoutHorizontal());
            Calculate(root, static e => e.CalculateLayoutInputVertical());
            Control(root, static c => c.SetLayoutVertical());
        }
        catch (Exception e) { Log.Exception($"[UI] Layout of '{root.name}' failed", e); }
        finally { _rebuilding = was; }
        UiSystem.MarkHierarchyChanged();
    }

    private static void Calculate(RectTransform rect, Action<ILayoutElement> action)
    {
        if (!rect.gameObject.activeInHierarchy) return;
        // Children go first, so a group can sum sizes that are already calculated.
        if (HasGroup(rect))
            foreach (var child in rect.Children)
                if (child is RectTransform c) Calculate(c, action);
        foreach (var comp in rect.gameObject.Components.ToArray())
            if (comp is ILayoutElement e && comp is Behaviour { isActiveAndEnabled: true }) action(e);
    }

    /// <summary>
    /// Parents go first, so children work within the size they were given. The copies let an action
    /// change the lists while they are walked.
    /// </summary>
    private static void Control(RectTransform rect, Action<ILayoutController> action)
    {
        if (!rect.gameObject.activeInHierarchy) return;
        var any = false;
        // fitters size the element before its group places the children
        foreach (var comp in rect.gameObject.Components.ToArray())
            if (comp is ContentSizeFitter f && f.isActiveAndEnabled) { action(f); any = true; }
        foreach (var comp in rect.gameObject.Components.ToArray())
            if (comp is ILayoutController c and not ContentSizeFitter && comp is Behaviour { isActiveAndEnabled: true }) { action(c); any = true; }
        // The descent ends at an element with no active controller.
        if (!any) return;
        foreach (var child in rect.Children.ToArray())
            if (child is RectTransform c) Control(c, action);
    }

    private static bool HasGroup(RectTransform rt)
    {
        foreach (var c in rt.gameObject.Components)
            if (c is LayoutGroup g && g.isActiveAndEnabled) return true;
        return false;
    }

    private static bool HasController(RectTransform rt)
    {
        foreach (var c in rt.gameObject.Components)
            if (c is ILayoutController && c is Behaviour { isActiveAndEnabled: true }) return true;
        return false;
    }
}
