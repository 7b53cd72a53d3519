using Brightvale.Framework.Helpers;
using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.UI.Helpers;

/// <summary>Search by name, single-axis moves and child destruction; the transform must be present.</summary>
public static class TransformExtensions
{
    /// <summary>The first transform with the exact name, depth-first pre-order starting with the transform itself.</summary>
    public static Transform? FindRecursive(this Transform inTransform, string inName)
    {
        if (inTransform.name == inName) return inTransform;
        foreach (var child in inTransform.Children)
        {
            var found = child.FindRecursive(inName);
            if (found is not null) return found;
        }
        return null;
    }

    public static void SetZ(this Transform inTransform, float inZ)
    {
        var p = inTransform.position;
        inTransform.position = new Vector3(p.X, p.Y, inZ);
    }

    public static void SetLocalZ(this Transform inTransform, float inZ)
    {
        var p = inTransform.localPosition;
        inTransform.localPosition = new Vector3(p.X, p.Y, inZ);
    }

    /// <summary>Destroys every direct child at the end of the frame.</summary>
    public static void DestroyAllChilds(this Transform inTransform)
    {
        ObjectTree.DestroyChildren(inTransform);
    }
}
