/*
 * Builds the whole game panel in code and returns its root object. Build creates the page, which
 * yields the root, the panel component and the column, then fills the column from top to bottom,
 * handing the middle to DebugGamePanelLiveTemplate and the end to DebugGamePanelActionsTemplate.
 * The panel component is shared by all three: they store controls on it and bind buttons to its
 * methods. Pair makes the rows with two inputs, and SaveBox adds a separate box over the column
 * for the save slots.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Tutorial;
using Brightvale.UI.Templates;

namespace Brightvale.Debug.Panels;

/// <summary>"DebugUiPrefabs/DebugGamePanel": the game panel's column of controls and its save slots box.</summary>
public static class DebugGamePanelTemplate
{
    public static GameObject Build()
    {
        // The page comes first because everything below needs its results: c is the parent of the
        // rows and p receives the controls and handles the clicks.
        var (root, p, c) = DebugUiBuild.Page<DebugGamePanel>("DebugGamePanel", "Game");
        DebugUiBuild.Section(c, "Currencies");
        p.InputGold = DebugUiBuild.Field(c, "Gold", "InputGold", ("Set", p.OnButtonSetGoldClicked), ("Add", p.OnButtonAddGoldClicked));
        p.InputDiamond = DebugUiBuild.Field(c, "Diamond", "InputDiamond", ("Set", p.OnButtonSetDiamondClicked), ("Add", p.OnButtonAddDiamondClicked));
        p.InputGachaCoin = DebugUiBuild.Field(c, "Gacha coin", "InputGachaCoin", ("Set", p.OnButtonSetGachaCoinClicked), ("Add", p.OnButtonAddGachaCoinClicked));
        p.InputFriendCoin = DebugUiBuild.Field(c, "Friend coin", "InputFriendCoin", ("Set", p.OnButtonSetFriendCoinClicked), ("Add", p.OnButtonAddFriendCoinClicked));
        p.InputAdCoupon = DebugUiBuild.Field(c, "Ad coupon", "InputAdCoupon", ("Set", p.OnButtonSetAdCouponClicked), ("Add", p.OnButtonAddAdCouponClicked));
        (p.InputTokenId, p.InputTokenCount) = Pair(c, "Token id / n", "InputTokenId", "InputTokenCount", ("Set", p.OnButtonSetTokenClicked), ("Add", p.OnButtonAddTokenClicked));

        DebugUiBuild.Section(c, "Level and rank");
        p.InputPlayerLevel = DebugUiBuild.Field(c, "Level", "InputPlayerLevel", ("Set", p.OnButtonSetPlayerLevelClicked), ("+1", p.OnButtonIncreasePlayerLevelClicked), ("-1", p.OnButtonDecreasePlayerLevelClicked));
        p.InputPlayerRank = DebugUiBuild.Field(c, "Rank", "InputPlayerRank", ("Set", p.OnButtonSetPlayerRankClicked), ("+1", p.OnButtonIncreasePlayerRankClicked), ("-1", p.OnButtonDecreasePlayerRankClicked));

        // The title states the rule for the ids typed in this section: 0 addresses all records and
        // not a single one.
        DebugUiBuild.Section(c, "Records (id 0: all)");
        (p.InputCustomerId, p.InputCustomerCount) = Pair(c, "Customer id / n", "InputCustomerId", "InputCustomerCount", ("Reset", p.OnButtonCustomerResetClicked), ("Invite", p.OnButtonCustomerInviteClicked));
        (p.InputVendorId, p.InputVendorCount) = Pair(c, "Vendor id / n", "InputVendorId", "InputVendorCount", ("Reset", p.OnButtonVendorResetClicked), ("Add", p.OnButtonVendorAddClicked));
        (p.InputItemId, p.InputItemCount) = Pair(c, "Item id / n", "InputItemId", "InputItemCount", ("Add", p.OnButtonItemAdd), ("Set", p.OnButtonItemSet));
        DebugUiBuild.Buttons(c, ("Customer chest +1", p.OnButtonAddCustomerChestClicked), ("Customer id visits", p.OnButtonCustomerVisitClicked));

        // The place of this call decides where the live sections appear, here between the records
        // and the test actions.
        DebugGamePanelLiveTemplate.Build(c, p);

        DebugUiBuild.Section(c, "Test actions");
        // Dropdown rows are assembled piece by piece. The conversation row has one button of 180;
        // the tutorial row narrows its dropdown from 500 to 380 to make room for two buttons of
        // 150, and both rows total 930.
        var talk = DebugUiBuild.Row(c, "RowConversation");
        DebugUiBuild.Label(talk, "Conversation", 250);
        p.DropdownConversation = DebugUiBuild.Dropdown(talk, "DropdownConversation", 500);
        DebugUiBuild.Button(talk, "Play", p.OnButtonConversationClicked, 180, "ButtonConversation");
        var lesson = DebugUiBuild.Row(c, "RowTutorial");
        DebugUiBuild.Label(lesson, "Tutorial", 250);
        p.DropdownTutorialFlag = DebugUiBuild.Dropdown(lesson, "DropdownTutorialFlag", 380);
        DebugUiBuild.Button(lesson, "Finish", p.OnButtonTutorialFinishClicked, 150);
        DebugUiBuild.Button(lesson, "Reset", p.OnButtonTutorialResetClicked, 150);
        // a line per lesson record
        p.TextTutorialState = DebugUiBuild.Info(c, "TextTutorialState", DebugUiBuild.Lines(TutorialManager.EnumTutorialFlags.Length));
        DebugUiBuild.Buttons(c, ("Gacha coin draw", p.OnButtonGachaCoinTest), ("Missions (older)", p.OnButtonMissionPanelV2), ("Save slots", p.OnButtonSaveLoadClicked));
        DebugUiBuild.Buttons(c, ("20 fps", p.OnButton20FPS), ("30 fps", p.OnButton30FPS), ("60 fps", p.OnButton60FPS), ("120 fps", p.OnButton120FPS));
        DebugUiBuild.Buttons(c, ("E-mail dialog", p.OnButtonEmailDialogClicked), ("Restart", p.OnButtonReStart));
        DebugGamePanelActionsTemplate.Build(c, p);

        // The box hangs on the root and not on the column, so it is not stacked among the rows,
        // and it is created last so that it lies over them.
        p.SaveLoadUi = SaveBox(root.transform);
        return root;
    }

    /// <summary>
    /// Makes one row with a caption, two inputs and any number of buttons, and returns the inputs
    /// in the order they were named. Callers unpack the result straight into two panel fields, so
    /// the order of the names must match the order of those fields.
    /// </summary>
    private static (InputField, InputField) Pair(Transform inColumn, string inLabel, string inFirst, string inSecond, params (string Label, Action OnClick)[] inButtons)
    {
        // The row takes its name from the first input: "InputTokenId" gives "RowInputTokenId".
        var row = DebugUiBuild.Row(inColumn, "Row" + inFirst);
        DebugUiBuild.Label(row, inLabel, 250);
        var a = DebugUiBuild.Input(row, inFirst, 150, "0");
        var b = DebugUiBuild.Input(row, inSecond, 150, "1");
        foreach (var (label, onClick) in inButtons) DebugUiBuild.Button(row, label, onClick, 180);
        return (a, b);
    }

    /// <summary>The save slots box over the column, hidden until asked for.</summary>
    private static SaveLoadUI SaveBox(Transform inRoot)
    {
        var box = UiFactory.CreateImage("SaveLoadUI", inRoot, Vector2.Zero, new Color(0.04f, 0.05f, 0.1f, 0.98f));
        UiFactory.Stretch(box.rectTransform);
        // After the stretch to the full root the top edge is pulled down by 136, which leaves the
        // strip above it uncovered. The order matters, as the stretch sets the rectangle this line
        // adjusts.
        box.rectTransform.offsetMax = new Vector2(0, -136);
        // The component is added before the head row because the Close button binds to one of its
        // methods.
        var ui = box.gameObject.AddComponent<SaveLoadUI>();
        var head = DebugUiBuild.Row(box.transform, "Head", 96);
        // The head hangs 12 below the box's top edge and is 96 high, so it ends at 108. The list
        // below starts at 120, which leaves a gap of 12.
        UiFactory.Place(head, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(1032, 96));
        DebugUiBuild.Label(head, "Save slots (" + SaveSlots.FolderName + "/)", 700);
        DebugUiBuild.Button(head, "Close", ui.OnButtonCloseClicked, 200, "ButtonSaveLoadClose");
        var list = UiBuild.Group("Content", box.transform);
        // The list keeps 24 free at the sides and the bottom, and 120 at the top for the head.
        list.offsetMax = new Vector2(-24, -120);
        list.offsetMin = new Vector2(24, 24);
        DebugUiBuild.Stack(list);
        ui.ContentRoot = list;

        // This row is the pattern for one save slot. It is a child of the box and not of the list,
        // so it does not count as a slot, and it is switched off so that it is not shown itself.
        var source = DebugUiBuild.Row(box.transform, "SaveLoadElementUI");
        source.gameObject.SetActive(false);
        var row = source.gameObject.AddComponent<SaveLoadElementUI>();
        // The file name starts empty and is kept on the row component for later filling. With 560
        // for the text and three buttons of 150, the parts take 1010.
        row.TextFileName = DebugUiBuild.Label(source, "", 560, "TextFileName");
        row.ButtonSave = DebugUiBuild.Button(source, "Save", row.OnSave, 150, "ButtonSave");
        row.ButtonLoad = DebugUiBuild.Button(source, "Load", row.OnLoad, 150, "ButtonLoad");
        row.ButtonDelete = DebugUiBuild.Button(source, "Delete", row.OnDelete, 150, "ButtonDelete");
        // The pattern is handed over only after its text and three buttons are set.
        ui.ElementPrefab = row;
        box.gameObject.SetActive(false);
        return ui;
    }
}
