using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Clock;
using Brightvale.Online.Backend;
using Brightvale.Player;
using Brightvale.Screens.Main;

namespace Brightvale.Debug.Panels;

/// <summary>Shows the bound account and the last cloud backup; the administrator tools stay switched off.</summary>
public sealed class DebugDatabasePanel : BaseDebugUiPanel
{
    public const string Name = "DebugUiPrefabs/DebugDatabasePanel";

    public Brightvale.Player.Player? PlayerData;
    public Text? TextAdminMode, TextUid, TextBackupTime;
    public InputField? InputFieldUid, InputFieldFbId;
    public Button? ButtonAdminMode;
    public GameObject? FunctionRoot, LoadFrontMask;

    public override void Refresh(DebugUiData? inData, object[] inObjects)
    {
        base.Refresh(inData, inObjects);
        Refresh();
    }

    public void Refresh()
    {
        ButtonAdminMode?.gameObject.SetActive(false);
        TextAdminMode?.gameObject.SetActive(false);
        if (TextAdminMode) TextAdminMode!.text = DbBackendHelper.IsAdminMode ? "開啟" : "關閉";
        FunctionRoot?.SetActive(DbBackendHelper.IsAdminMode);
        if (InputFieldUid) InputFieldUid!.text = DbBackendHelper.CurrentUid;
        var data = PlayerManager.Player?.Data;
        if (TextUid) TextUid!.text = "Uid:" + (data?.BindUid ?? "");
        if (TextBackupTime)
            TextBackupTime!.text = "備份時間(Local Time):" + (data?.LastBackupLocalTime ?? DateTime.MinValue).ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);
        LoadFrontMask?.SetActive(false);
    }

    // the administrator tools are not part of this game
    public void OnButtonAdminMode() { }
    public void OnButtonSaveAssign() { }
    public void OnButtonSave() { }
    public void OnButtonLoad() { }
    public void DoSave(string inUid, Brightvale.Player.Player? inPlayer) { }
}

/// <summary>The fields of a test message for the main page's message board.</summary>
public sealed class DebugMessageBoardPanel : BaseDebugUiPanel
{
    public const string Name = "DebugUiPrefabs/DebugMessageBoardPanel";

    public static readonly char[] Separators = [' ', '.', '/', ',', ';'];

    public InputField? InputId, InputMessage, InputLocalizeKey, InputLocalizeParams, InputIcon, InputEndTime;
    public Toggle? ToggleUseLocalize, ToggleUseDefaultTime, ToggleTickTime, ToggleUnique, ToggleInfinite, ToggleCalculateProduce;

    // posting to the board is not wired: the board takes its messages from the game
    public void OnButtonAddClicked() { }
    public void OnButtonRemoveClicked() { }

    /// <summary>The message the fields describe.</summary>
    public MessageBoardData CreateMessageBoardData() => new()
    {
        Id = InputId?.text ?? "",
        Message = InputMessage?.text ?? "",
        LocalizeKey = InputLocalizeKey?.text ?? "",
        Icon = InputIcon?.text ?? "",
        LocalizeParams = (InputLocalizeParams?.text ?? "").Split(Separators).Cast<object?>().ToArray(),
        EndTime = DateTimeHelper.GetDateTime(InputEndTime?.text),
        UseLocalizeKey = ToggleUseLocalize?.isOn ?? false,
        UseDefaultEndTime = ToggleUseDefaultTime?.isOn ?? false,
        TickTime = ToggleTickTime?.isOn ?? false,
        IsUnique = ToggleUnique?.isOn ?? false,
        Infinite = ToggleInfinite?.isOn ?? false,
        CalculateProduce = ToggleCalculateProduce?.isOn ?? false,
    };
}

/// <summary>An empty panel kept for the code scanner that is not built here; it keeps its menu entry like the others, so the menu knows when it closes.</summary>
public sealed class DebugQRCodePanel : BaseDebugUiPanel
{
    public const string Name = "DebugUiPrefabs/DebugQRCodePanel";

    public void OnButtonQRCodeCloseClicked() => ClosePanel();
}

/// <summary>Hosts the big-number calculator, emptied each time it opens.</summary>
public sealed class DebugKcimalCalculatorPanel : BaseDebugUiPanel
{
    public const string Name = "DebugUiPrefabs/DebugKcimalCalculatorPanel";

    public KcimalCalculatorUI? Calculator;

    public override void Refresh(DebugUiData? inData, object[] inObjects)
    {
        base.Refresh(inData, inObjects);
        Calculator?.Reset();
    }
}
