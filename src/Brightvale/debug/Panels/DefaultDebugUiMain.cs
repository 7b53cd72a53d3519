/*
 * Fills the menu with one cell per entry in DebugUiManager's Datas. A clicked cell comes back
 * through OnUiButtonClicked to the manager, which hides this menu and shows the chosen panel.
 */
using Brightvale.Engine.Core;
using Brightvale.UI.Helpers;

namespace Brightvale.Debug.Panels;

/// <summary>The developer menu: one button per registered developer panel.</summary>
public sealed class DefaultDebugUiMain : BaseDebugUiPanel
{
    public const string Name = "UIPrefabs/DefaultDebugUiMain";

    public DebugUiButton? ElementSource;
    public Transform? Container;
    public List<DebugUiButton> UiButtons = new();

    public override void Refresh(DebugUiData? inData, object[] inObjects)
    {
        base.Refresh(inData, inObjects);
        // Existing rather than Instance, so a refresh never creates the service.
        var manager = DebugUiManager.Existing;
        if (ElementSource is null || Container is null || manager is null) return;
        // Asks for as many cells as entries, because one index walks both lists.
        UiButtons = Container.gameObject.GetComponentsInChildren(ElementSource, manager.Datas.Count);
        for (var i = 0; i < UiButtons.Count; i++)
        {
            UiButtons[i].Owner = this;
            UiButtons[i].Refresh(manager.Datas[i]);
        }
    }

    public void OnUiButtonClicked(DebugUiButton inButton) => DebugUiManager.Existing?.OnButtonMenuClicked(inButton);
}
