using Brightvale.Engine.Core;

namespace Brightvale.Framework.Helpers;

/// <summary>Object-tree chores the framework's loaders need; the interface's helpers forward here.</summary>
public static class ObjectTree
{
    /// <summary>Destroys every direct child at the end of the frame.</summary>
    public static void DestroyChildren(Transform inTransform)
    {
        foreach (var child in inTransform.Children.ToArray()) EngineObject.Destroy(child.gameObject);
    }

    /// <summary>Sets the render layer of the object and its whole subtree.</summary>
    public static void SetLayerDeep(GameObject inObject, int inLayer)
    {
        inObject.layer = inLayer;
        foreach (var child in inObject.transform.Children) SetLayerDeep(child.gameObject, inLayer);
    }
}
