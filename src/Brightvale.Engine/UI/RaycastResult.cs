using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>One element under the pointer, topmost first in a result list.</summary>
public readonly record struct RaycastResult(GameObject gameObject, Graphic graphic, Canvas? canvas, int depth, int sortingOrder, Vector2 screenPosition)
{
    /// <summary>Whether the result names an object.</summary>
    public bool isValid => gameObject is not null;
}
