using Brightvale.UI.Panels;

namespace Brightvale.Screens.Menu;

/// <summary>The base of every main-menu page.</summary>
public abstract class BaseMainMenuPage : BaseUiPanelPageUI
{
    /// <summary>The player panel opened from the menu closed.</summary>
    public abstract void OnPlayerPanelClose();
}
