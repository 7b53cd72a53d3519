/*
 * Appends the closing sections of the game panel to a column the caller supplies.
 * DebugGamePanelTemplate.Build calls it after its own rows, with the panel component already
 * created, because the click handlers bind to that instance. Inputs, info texts and the dropdown
 * are stored on the panel as they are made, so the panel's handlers can reach them later.
 */
using Brightvale.Engine.Core;

namespace Brightvale.Debug.Panels;

/// <summary>The game panel's rows for chests, notices, ads, friends, the street's resets, the screen fit and the account.</summary>
public static class DebugGamePanelActionsTemplate
{
    public static void Build(Transform c, DebugGamePanel p)
    {
        DebugUiBuild.Section(c, "Chests and notices");
        p.InputChestId = DebugUiBuild.Field(c, "Chest id", "InputChestId", ("Drop", p.OnButtonDropChestClicked));
        p.InputOfflineMinutes = DebugUiBuild.Field(c, "Offline (min)", "InputOfflineMinutes", ("Income", p.OnButtonOfflineIncomeClicked));
        p.InputNewVendorId = DebugUiBuild.Field(c, "New vendor id", "InputNewVendorId", ("Preview", p.OnButtonTestNewVendorPanel));

        DebugUiBuild.Section(c, "Ads and checks");
        // The row is put together by hand because it holds a dropdown where Field would give an
        // input. Its sizes, 250 + 500 + 180, come to 930, as in the conversation row.
        var ads = DebugUiBuild.Row(c, "RowAdType");
        DebugUiBuild.Label(ads, "Ad", 250);
        p.DropdownAdType = DebugUiBuild.Dropdown(ads, "DropdownAdType", 500);
        DebugUiBuild.Button(ads, "Play ad", p.OnButtonAdClicked, 180, "ButtonAd");
        DebugUiBuild.Buttons(c, ("Float text", p.OnButtonMainMenuFloatTextClicked), ("App version", p.OnButtonCheckAppVersion));

        DebugUiBuild.Section(c, "Friends");
        DebugUiBuild.Buttons(c, ("Friends panel", p.OnButtonFriendsPanel), ("Visits +1", p.OnButtonCostFriendVisitCount), ("Gifts +1", p.OnButtonCostFriendReceiveCount));

        DebugUiBuild.Section(c, "Street");
        DebugUiBuild.Buttons(c, ("Decorations reset", p.OnButtonResetDecoration), ("Market reset", p.OnButtonResetMarketClicked));

        DebugUiBuild.Section(c, "Screen fit");
        p.TextScreenMatch = DebugUiBuild.Info(c, "TextScreenMatch", DebugUiBuild.Lines(1));
        p.TextCanvasResolution = DebugUiBuild.Info(c, "TextCanvasResolution", DebugUiBuild.Lines(1));
        p.TextScreenScaler = DebugUiBuild.Info(c, "TextScreenScaler", DebugUiBuild.Lines(1));
        p.TextCanvasScaler = DebugUiBuild.Info(c, "TextCanvasScaler", DebugUiBuild.Lines(1));
        p.TextScreenSize = DebugUiBuild.Info(c, "TextScreenSize", DebugUiBuild.Lines(1));

        DebugUiBuild.Section(c, "Game and account");
        var account = DebugUiBuild.Buttons(c, ("Reset game", p.OnButtonResetGame), ("Delete account", p.OnButtonDeleteAccountClicked));
        // Buttons returns the row and not its buttons, so the delete button is found by position:
        // index 0 is "Reset game", index 1 is "Delete account". Putting another button before it
        // would silently store the wrong one. Passing true includes inactive children.
        p.ButtonDeleteAccount = account.GetComponentsInChildren<Brightvale.Engine.UI.Button>(true)[1];
    }
}
