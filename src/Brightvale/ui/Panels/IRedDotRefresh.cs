namespace Brightvale.UI.Panels;

/// <summary>A notification dot that panels and pages tell to re-check itself.</summary>
public interface IRedDotRefresh
{
    /// <summary>Re-checks whether the dot is due and shows or hides it.</summary>
    void RefreshRedDot();
}
