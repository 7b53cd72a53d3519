using Brightvale.Framework.Helpers;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Helpers;

/// <summary>Layers, child counting and destruction of objects, and the list-cell pool every list is filled through.</summary>
public static partial class GameObjectExtensions
{
    /// <summary>The object's rectangle transform, or none.</summary>
    public static RectTransform? RectTrans(this GameObject? inObject) =>
        inObject ? inObject!.transform as RectTransform : null;

    /// <summary>
    /// Sets the render layer of the object and its whole subtree. The flag is passed down as it
    /// is and does not limit the walk: model roots placed with false still relayer every part.
    /// </summary>
    public static void SetLayer(this GameObject inObject, int inLayer, bool inRecursive)
    {
        ObjectTree.SetLayerDeep(inObject, inLayer);
    }

    /// <summary>Direct children, or only those whose own active flag is on.</summary>
    public static int GetChildCount(this GameObject inObject, bool inIncludeInactive)
    {
        if (inIncludeInactive) return inObject.transform.childCount;
        var count = 0;
        foreach (var child in inObject.transform.Children)
            if (child.gameObject.activeSelf) count++;
        return count;
    }

    /// <summary>Destroys every direct child at the end of the frame.</summary>
    public static void DestroyAllChilds(this GameObject inObject) => inObject.transform.DestroyAllChilds();
}
