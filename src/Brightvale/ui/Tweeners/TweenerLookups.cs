using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Tweeners;

/// <summary>How the tween widgets find (or add) the components they animate.</summary>
public static class TweenerLookups
{
    /// <summary>The object's canvas group, added when missing, reset to opaque, interactive and blocking.</summary>
    public static CanvasGroup FreshCanvasGroup(GameObject inTarget)
    {
        var group = inTarget.GetComponent<CanvasGroup>() ?? inTarget.AddComponent<CanvasGroup>();
        group.alpha = 1f;
        group.interactable = true;
        group.blocksRaycasts = true;
        group.ignoreParentGroups = false;
        return group;
    }

    public static T GetOrAdd<T>(GameObject inTarget) where T : Component => inTarget.GetComponent<T>() ?? inTarget.AddComponent<T>();
}
