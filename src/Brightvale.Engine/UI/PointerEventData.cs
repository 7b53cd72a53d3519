using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>The pointer as the event system saw it (screen positions in viewport pixels, y up).</summary>
public sealed class PointerEventData(EventSystem? eventSystem) : BaseEventData(eventSystem)
{
    /// <summary>Current position.</summary>
    public Vector2 position { get; set; }
    /// <summary>Movement since the last frame.</summary>
    public Vector2 delta { get; set; }
    /// <summary>Where the press happened.</summary>
    public Vector2 pressPosition { get; set; }
    /// <summary>Wheel movement this frame.</summary>
    public Vector2 scrollDelta { get; set; }
    /// <summary>The element the pointer is over.</summary>
    public GameObject? pointerEnter { get; set; }
    /// <summary>The element that took the press.</summary>
    public GameObject? pointerPress { get; set; }
    /// <summary>The element first hit by the press, handler or not.</summary>
    public GameObject? rawPointerPress { get; set; }
    /// <summary>The element being dragged.</summary>
    public GameObject? pointerDrag { get; set; }
    /// <summary>What lies under the pointer now.</summary>
    public RaycastResult pointerCurrentRaycast { get; set; }
    /// <summary>What lay under the pointer at the press.</summary>
    public RaycastResult pointerPressRaycast { get; set; }
    /// <summary>Whether a release would still count as a click.</summary>
    public bool eligibleForClick { get; set; }
    /// <summary>Whether a drag is under way.</summary>
    public bool dragging { get; set; }
    /// <summary>Whether a drag waits for the pointer to move past the threshold.</summary>
    public bool useDragThreshold { get; set; } = true;
    /// <summary>Clicks in a row.</summary>
    public int clickCount { get; set; }
    /// <summary>Real time of the last click.</summary>
    public float clickTime { get; set; }
    /// <summary>Whether the pointer moved this frame.</summary>
    public bool IsPointerMoving() => delta.LengthSquared() > 0;
    /// <summary>The elements the pointer is over, innermost first.</summary>
    public List<GameObject> hovered { get; } = new();
}
