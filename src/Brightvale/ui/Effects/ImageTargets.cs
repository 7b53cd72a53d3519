using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Effects;

/// <summary>The graphics a material swap reaches: the subtree minus exclusions, or exactly a list.</summary>
public static class ImageTargets
{
    public static List<T> Collect<T>(GameObject inRoot, bool inAutoIncludes, List<T> inIncludes, List<T> inExcludes) where T : Graphic
    {
        if (!inAutoIncludes) return inIncludes.Where(g => g).ToList();
        var result = new List<T>();
        foreach (var g in inRoot.GetComponentsInChildren<T>(true))
            if (!inExcludes.Contains(g)) result.Add(g);
        return result;
    }
}
