using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>Lets the pointer hit the graphics of the canvas it sits on (and the canvases below it).</summary>
public sealed class GraphicRaycaster : Behaviour
{
    /// <summary>Whether graphics seen from behind (mirrored) are skipped.</summary>
    public bool ignoreReversedGraphics { get; set; } = true;
}
