using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.Tests.UI;

/// <summary>Where a laid-out element lies on the screen, for tests that check what covers what.</summary>
public static class WorldBox
{
    public static (float L, float R, float B, float T) Of(Transform inAt)
    {
        var c = new Vector3[4];
        ((RectTransform)inAt).GetWorldCorners(c);
        return (c.Min(p => p.X), c.Max(p => p.X), c.Min(p => p.Y), c.Max(p => p.Y));
    }

    /// <summary>World units per design unit where the element lies, for margins given in design units.</summary>
    public static float PerUnit(Transform inAt)
    {
        var box = Of(inAt);
        return (box.T - box.B) / ((RectTransform)inAt).rect.height;
    }
}
