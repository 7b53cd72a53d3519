namespace Brightvale.Engine.UI;

public static partial class LayoutRebuilder
{
    /// <summary>Marks the layout that an element takes part in for rebuilding before the next draw.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect) { _ = rect; }

    internal static void ProcessPending() { }
}
