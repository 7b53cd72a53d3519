namespace Brightvale.UI.Layout;

/// <summary>The axis of a scroll position.</summary>
public enum EScrollAxis
{
    Horizontal = 0,
    Vertical = 1,
}
