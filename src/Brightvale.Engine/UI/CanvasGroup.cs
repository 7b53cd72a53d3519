using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>
/// Alpha, interactivity and ray-cast blocking for a whole branch; each multiplies (or ands)
/// with the groups above unless <see cref="ignoreParentGroups"/> is set.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;
    private bool _blocksRaycasts = true;
    private bool _ignoreParentGroups;

    // the drawing list carries each graphic's alpha and blocking: a change must reach it
    /// <summary>Opacity of the branch, 0..1.</summary>
    public float alpha
    {
        get => _alpha;
        set => UiSystem.SetListed(ref _alpha, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Whether controls in the branch accept input.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>Whether elements in the branch can be hit by the pointer.</summary>
    public bool blocksRaycasts
    {
        get => _blocksRaycasts;
        set => UiSystem.SetListed(ref _blocksRaycasts, value);
    }

    /// <summary>Stops the groups above from applying to this branch.</summary>
    public bool ignoreParentGroups
    {
        get => _ignoreParentGroups;
        set => UiSystem.SetListed(ref _ignoreParentGroups, value);
    }

    /// <inheritdoc />
    protected override void OnEnable() => UiSystem.MarkHierarchyChanged();

    /// <inheritdoc />
    protected override void OnDisable() => UiSystem.MarkHierarchyChanged();

    /// <summary>Whether controls at an object accept input according to the groups above it.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.isActiveAndEnabled) continue;
                if (!g.interactable) return false;
                if (g.ignoreParentGroups) return true;
            }
        }
        return true;
    }
}
