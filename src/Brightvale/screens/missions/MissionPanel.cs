using Brightvale.Engine.Core;

namespace Brightvale.Screens.Missions;

/// <summary>
/// The older missions panel: the live panel's pages and cards, its page buttons coloured rather than marked.
/// A developer panel opens it; the menu does not.
/// </summary>
public class MissionPanel : MissionPanelV2
{
    public new const string Name = "UIPrefabs/MissionPanel";

    /// <summary>Exactly the shown page's button is selected.</summary>
    public override void RefreshPageButton()
    {
        var shown = EngineObject.IsLive(ActivePage) ? ActivePage.Page : Brightvale.Data.Enums.EMissionPage.None;
        foreach (var button in PageButtons)
            if (button is MissionPageButton page && EngineObject.IsLive(page)) page.Selected = page.PageType == shown;
    }
}
