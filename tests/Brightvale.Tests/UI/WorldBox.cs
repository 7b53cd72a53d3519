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
}
