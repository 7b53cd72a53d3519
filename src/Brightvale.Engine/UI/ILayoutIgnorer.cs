namespace Brightvale.Engine.UI;

/// <summary>An element that asks the layout group above it to leave it alone.</summary>
public interface ILayoutIgnorer
{
    /// <summary>Whether the element is left out of its parent's layout.</summary>
    bool ignoreLayout { get; }
}
