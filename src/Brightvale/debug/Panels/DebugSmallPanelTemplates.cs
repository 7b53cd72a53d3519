/*
 * Builds the object trees of five small debug pages. Each public method gets a root, a panel
 * component and a scrolling column from DebugUiBuild.Page, adds rows to the column from top to
 * bottom and returns the root. Controls that are read or changed later go into fields of the
 * panel, or of the calculator component, and the buttons are bound to methods of the same objects.
 * No state is kept here, so each call makes a new tree.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Numbers;
using Brightvale.UI.Templates;

namespace Brightvale.Debug.Panels;

/// <summary>The templates of the boss stage, database, message board, code scanner and calculator panels.</summary>
public static class DebugSmallPanelTemplates
{
    public static GameObject BuildBossStage()
    {
        var (root, p, c) = DebugUiBuild.Page<DebugBossStagePanel>("DebugBossStagePanel", "Boss stage");
        DebugUiBuild.Section(c, "Customers");
        p.TextCustomerSpawnType = DebugUiBuild.Info(c, "TextCustomerSpawnType", 56);
        DebugUiBuild.Buttons(c, ("Evacuate", p.OnButtonEvacuateCustomersClicked), ("Spawn none", p.OnButtonSpawnNoneClicked), ("Spawn normal", p.OnButtonSpawnNormalClicked));
        var stage = DebugUiBuild.Row(c, "RowBossStage");
        DebugUiBuild.Label(stage, "Stage", 160);
        // The list is built without options. Fill it through DebugUiBuild.SetOptions, which also
        // sizes the open list to the number of options.
        p.DropDownBossStage = DebugUiBuild.Dropdown(stage, "DropDownBossStage", 560);
        // The name is given because Button would otherwise derive it from the label, here
        // "ButtonStartboss".
        DebugUiBuild.Button(stage, "Start boss", p.OnButtonSpawnBossClicked, 260, "ButtonSpawnBoss");

        DebugUiBuild.Section(c, "Today's counts");
        p.TextChallengeCount = Counter(c, "RowChallengeCount", p.OnButtonChallengeCountIncreaseClicked, p.OnButtonChallengeCountDecreaseClicked);
        p.TextAdCount = Counter(c, "RowAdCount", p.OnButtonAdCountIncreaseClicked, p.OnButtonAdCountDecreaseClicked);

        var info = UiBuild.Group("SpawnInfoRoot", c);
        // 560 is the exact height of the contents: the pause row of 88, the stack's gap of 12 and
        // the info text of 460. Change them together.
        info.sizeDelta = new Vector2(DebugUiBuild.ColumnWidth, 560);
        info.gameObject.AddComponent<LayoutElement>().preferredHeight = 560;
        DebugUiBuild.Stack(info);
        var pause = DebugUiBuild.Row(info, "RowPause");
        DebugUiBuild.Label(pause, "Running stage", 500);
        var button = DebugUiBuild.Button(pause, "暫停", p.OnButtonPauseResumeClicked, 240, "ButtonPauseResume");
        // The button's own caption, kept so that the panel can change its wording; true also finds
        // a text that is inactive.
        p.TextPauseResume = button.GetComponentInChildren<Text>(true);
        p.TextSpawnInfo = DebugUiBuild.Info(info, "TextSpawnInfo", 460);
        // Holds the pause row and the spawn text, so one switch shows or hides both.
        p.SpawnInfoRoot = info.gameObject;
        return root;
    }

    /// <summary>
    /// Returns only the count's text, which starts empty; the two buttons need no field because
    /// their actions are bound here.
    /// </summary>
    private static Text Counter(Transform inColumn, string inName, Action inMore, Action inFewer)
    {
        var row = DebugUiBuild.Row(inColumn, inName);
        var text = DebugUiBuild.Label(row, "", 500, "TextCount");
        DebugUiBuild.Button(row, "+1", inMore, 200, "ButtonIncrease");
        DebugUiBuild.Button(row, "-1", inFewer, 200, "ButtonDecrease");
        return text;
    }

    public static GameObject BuildDatabase()
    {
        var (root, p, c) = DebugUiBuild.Page<DebugDatabasePanel>("DebugDatabasePanel", "Database");
        p.TextUid = DebugUiBuild.Info(c, "TextUid", 56);
        p.TextBackupTime = DebugUiBuild.Info(c, "TextBackupTime", 56);
        var admin = DebugUiBuild.Row(c, "RowAdmin");
        // DebugDatabasePanel.Refresh hides this label and the button beside it each time it runs.
        p.TextAdminMode = DebugUiBuild.Label(admin, "", 200, "TextAdminMode");
        p.ButtonAdminMode = DebugUiBuild.Button(admin, "Admin", p.OnButtonAdminMode, 200, "ButtonAdminMode");
        var tools = DebugUiBuild.Row(c, "FunctionRoot");
        p.InputFieldUid = DebugUiBuild.Input(tools, "InputFieldUid", 380);
        p.InputFieldFbId = DebugUiBuild.Input(tools, "InputFieldFbId", 200);
        DebugUiBuild.Button(tools, "Assign", p.OnButtonSaveAssign, 120);
        DebugUiBuild.Button(tools, "Save", p.OnButtonSave, 120);
        DebugUiBuild.Button(tools, "Load", p.OnButtonLoad, 120);
        // Refresh shows this row only while DbBackendHelper.IsAdminMode is true, so anything added
        // to the row follows that switch too.
        p.FunctionRoot = tools.gameObject;
        // A second mask besides the one Page stores in FrontMask. It is added to the root last, so
        // it lies over the page until Refresh switches it off.
        p.LoadFrontMask = UiBuild.FrontMask(root.transform);
        p.LoadFrontMask.name = "LoadFrontMask";
        return root;
    }

    /// <summary>
    /// The fields and toggles set here are the ones DebugMessageBoardPanel.CreateMessageBoardData
    /// reads; one left unset counts as empty text or as off.
    /// </summary>
    public static GameObject BuildMessageBoard()
    {
        var (root, p, c) = DebugUiBuild.Page<DebugMessageBoardPanel>("DebugMessageBoardPanel", "Message board");
        p.InputId = DebugUiBuild.Labelled(c, "Id", "InputId");
        p.InputMessage = DebugUiBuild.Labelled(c, "Message", "InputMessage");
        p.InputLocalizeKey = DebugUiBuild.Labelled(c, "Text key", "InputLocalizeKey");
        // The text is split at spaces, dots, slashes, commas and semicolons, so "1.5" becomes the
        // two values "1" and "5", and an empty field gives one empty value.
        p.InputLocalizeParams = DebugUiBuild.Labelled(c, "Key values", "InputLocalizeParams");
        p.InputIcon = DebugUiBuild.Labelled(c, "Icon", "InputIcon");
        p.InputEndTime = DebugUiBuild.Labelled(c, "End time", "InputEndTime");
        // Three toggles of 320 with two gaps of 12 take 984 of the 1008 inside a row's padding, so
        // the other three need a second row.
        var first = DebugUiBuild.Row(c, "RowToggles");
        p.ToggleUseLocalize = DebugUiBuild.Toggle(first, "ToggleUseLocalize", "Use key", 320);
        p.ToggleUseDefaultTime = DebugUiBuild.Toggle(first, "ToggleUseDefaultTime", "Default time", 320);
        p.ToggleTickTime = DebugUiBuild.Toggle(first, "ToggleTickTime", "Tick time", 320);
        var second = DebugUiBuild.Row(c, "RowToggles2");
        p.ToggleUnique = DebugUiBuild.Toggle(second, "ToggleUnique", "Unique", 320);
        p.ToggleInfinite = DebugUiBuild.Toggle(second, "ToggleInfinite", "Infinite", 320);
        p.ToggleCalculateProduce = DebugUiBuild.Toggle(second, "ToggleCalculateProduce", "Produce", 320);
        DebugUiBuild.Buttons(c, ("Add", p.OnButtonAddClicked), ("Remove", p.OnButtonRemoveClicked));
        return root;
    }

    public static GameObject BuildQrCode()
    {
        var (root, p, c) = DebugUiBuild.Page<DebugQRCodePanel>("DebugQRCodePanel", "Code scanner");
        DebugUiBuild.Info(c, "TextEmpty", 56, "Nothing to scan on this device.");
        DebugUiBuild.Buttons(c, ("Close", p.OnButtonQRCodeCloseClicked));
        return root;
    }

    public static GameObject BuildCalculator()
    {
        var (root, p, c) = DebugUiBuild.Page<DebugKcimalCalculatorPanel>("DebugKcimalCalculatorPanel", "Calculator");
        // The calculator sits on the column and does its own work; the panel only keeps a
        // reference, through which it calls Reset at each Refresh.
        var calc = c.gameObject.AddComponent<KcimalCalculatorUI>();
        p.Calculator = calc;
        DebugUiBuild.Section(c, "Digits and big numbers");
        calc.InputBigInt = DebugUiBuild.Field(c, "Digits", "InputBigInt", ("To big", calc.OnButtonToBigNumClicked), ("To digits", calc.OnButtonToBigIntClicked));
        // This is the Info method below, which makes a field with its forms, not the plain text of
        // DebugUiBuild.Info.
        calc.BigNumConvert = Info(c, "BigNumConvert", "Big number");
        DebugUiBuild.Section(c, "Power");
        var pow = DebugUiBuild.Row(c, "RowPow");
        DebugUiBuild.Label(pow, "Base ^ exponent", 250);
        calc.InputPowLeft = DebugUiBuild.Input(pow, "InputPowLeft", 220);
        calc.InputPowRight = DebugUiBuild.Input(pow, "InputPowRight", 220);
        DebugUiBuild.Button(pow, "Pow", calc.OnButtonPowClicked, 180, "ButtonPow");
        calc.BigNumPowResult = Info(c, "BigNumPowResult", "Result");
        DebugUiBuild.Section(c, "Operations");
        calc.BigNumLeft = Info(c, "BigNumLeft", "Left");
        calc.BigNumRight = Info(c, "BigNumRight", "Right");
        // Five buttons share the row evenly: (1032 - 24 - 4 * 12) / 5 = 192 each.
        DebugUiBuild.Buttons(c, ("+", calc.OnButtonAdditionClicked), ("-", calc.OnButtonSubtractionClicked), ("x", calc.OnButtonMultiplicationClicked), ("/", calc.OnButtonDivisionClicked), ("Reset", calc.OnButtonResetClicked));
        calc.BigNumResult = Info(c, "BigNumResult", "Result");
        return root;
    }

    /// <summary>A big number's field and its forms: the text, mantissa, exponent, and the two unit texts.</summary>
    private static BigNumInfoUI Info(Transform inColumn, string inName, string inLabel)
    {
        var row = DebugUiBuild.Row(inColumn, inName);
        // The component sits on the first row but also fills texts in the second, which is a
        // sibling; hiding this object alone would leave the forms visible.
        var info = row.gameObject.AddComponent<BigNumInfoUI>();
        DebugUiBuild.Label(row, inLabel, 200);
        info.InputBigNum = DebugUiBuild.Input(row, "InputBigNum", 300);
        // Input has already set the starting text, so the handler is not called while the texts
        // below are still unassigned.
        info.InputBigNum.onValueChanged.AddPersistentListener(info.OnInputBigNumValueChanged);
        info.TextBigNum = DebugUiBuild.Label(row, "", 480, "TextBigNum");
        // The widths nearly fill the row: captions 260, values 660 and seven gaps of 12 make 1004
        // of 1008, so widening one form means narrowing another.
        var forms = DebugUiBuild.Row(inColumn, inName + "Forms", 64);
        info.TextNumPart = Form(forms, "mant.", 100, 220, "TextNumPart");
        info.TextKcimalPart = Form(forms, "exp", 60, 60, "TextKcimalPart");
        info.TextWestern = Form(forms, "en", 50, 190, "TextWestern");
        info.TextEastern = Form(forms, "zh", 50, 190, "TextEastern");
        return info;
    }

    // a dimmed caption before each form, so the row of numbers can be told apart
    private static Text Form(Transform inRow, string inCaption, float inCaptionWidth, float inWidth, string inName)
    {
        // The colour tag works because DebugUiBuild.Label turns rich text on.
        DebugUiBuild.Label(inRow, "<color=#9AA3C0>" + inCaption + "</color>", inCaptionWidth, "Caption");
        return DebugUiBuild.Label(inRow, "", inWidth, inName);
    }
}
