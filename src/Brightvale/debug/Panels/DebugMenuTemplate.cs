/*
 * Builds the developer menu's page and hands its component the column to fill and a switched-off
 * button row to use as the pattern for entries.
 */
using Brightvale.Engine.UI;

namespace Brightvale.Debug.Panels;

/// <summary>"UIPrefabs/DefaultDebugUiMain": the developer menu's page of panel buttons.</summary>
public static class DebugMenuTemplate
{
    public static Brightvale.Engine.Core.GameObject Build()
    {
        var (root, menu, column) = DebugUiBuild.Page<DefaultDebugUiMain>("DefaultDebugUiMain", "Developer");
        menu.Container = column;
        // The pattern sits under the root, outside the column, so it is not among the container's
        // entries.
        var source = DebugUiBuild.Row(root.transform, "DebugUiButton", 104);
        source.gameObject.SetActive(false);
        var cell = source.gameObject.AddComponent<DebugUiButton>();
        cell.ButtonMenu = DebugUiBuild.Button(source, "", cell.OnButtonClicked, 1000, "ButtonMenu");
        cell.TextMenu = cell.ButtonMenu.GetComponentInChildren<Text>();
        menu.ElementSource = cell;
        return root;
    }
}
