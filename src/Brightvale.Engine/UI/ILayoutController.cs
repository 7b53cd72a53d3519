namespace Brightvale.Engine.UI;

/// <summary>A component that sets rectangles during a layout pass (groups set their children, fitters themselves).</summary>
public interface ILayoutController
{
    /// <summary>Sets the horizontal sizes and positions.</summary>
    void SetLayoutHorizontal();
    /// <summary>Sets the vertical sizes and positions.</summary>
    void SetLayoutVertical();
}
