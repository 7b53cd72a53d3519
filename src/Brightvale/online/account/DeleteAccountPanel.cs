using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Prefs;
using Brightvale.Online.Backend;
using Brightvale.UI.Panels;
using Brightvale.UI.Widgets;

namespace Brightvale.Online.Account;

/// <summary>
/// Deletes the signed-in account and everything the cloud keeps of it, once the player has typed the
/// confirmation word. A deletion that went through resets the game to a fresh local start.
/// </summary>
public class DeleteAccountPanel : BaseUiPanel
{
    public const string Name = "UIPrefabs/DeleteAccountPanel";
    public const string KeyWord = "DELETE";
    public const string KeySuccess = "Label_DeleteAccountSuccess";
    public const string KeyFailed = "Label_DeleteAccountFailed";

    public InputField? InputFieldDelete;
    public Button? ButtonOk;

    /// <summary>The card that pops in and out.</summary>
    public Transform? PopTarget;

    /// <summary>A deletion is under way: OK waits for its answer.</summary>
    public bool IsDeleting { get; private set; }

    private bool IsConfirmed => EngineObject.IsLive(InputFieldDelete) && InputFieldDelete.text == KeyWord;

    protected override void BeforeOpen()
    {
        if (EngineObject.IsLive(InputFieldDelete)) InputFieldDelete.text = "";
        RefreshOk();
    }

    protected override void Update()
    {
        base.Update();
        RefreshOk();
    }

    private void RefreshOk()
    {
        if (EngineObject.IsLive(ButtonOk)) ButtonOk.interactable = IsConfirmed && !IsDeleting;
    }

    public void OnButtonOkClicked()
    {
        if (!IsConfirmed || IsDeleting) return;
        var uid = FirebaseManager.Instance?.Uid ?? "";
        var db = RealTimeDatabaseManager.Instance;
        IsDeleting = true;
        Loading(true);
        if (db is null) Answer(false);
        else db.DeleteAccount(uid, Answer);
    }

    private void Answer(bool inDeleted)
    {
        IsDeleting = false;
        Loading(false);
        Log.Info("[Db] DeleteAccount answered:" + inDeleted);
        OnlineUi.Current.ShowMessage(OnlineDialogTitle.Notice, inDeleted ? KeySuccess : KeyFailed, [], false, _ =>
        {
            if (inDeleted) ResetGame();
        });
    }

    /// <summary>A fresh start: the store emptied, signed out with the method None, back to the first scene.</summary>
    public static void ResetGame()
    {
        PrefsHelper.RemoveAllKeys();
        FirebaseManager.Instance?.SignOut(true);
        PrefsHelper.HoldStoreForRestart();
        OnlineUi.Current.RestartGame();
    }

    private static void Loading(bool inShow)
    {
        var canvas = CanvasControl.Instance;
        if (!EngineObject.IsLive(canvas)) return;
        if (inShow) canvas.ShowPanel<LoadingPanel>(LoadingPanel.Name);
        else canvas.HidePanel<LoadingPanel>();
    }

    public void OnButtonCancelClicked()
    {
        if (!IsDeleting) ClosePanel();
    }

    public override void OnBackButtonClicked() => OnButtonCancelClicked();

    protected override System.Collections.IEnumerator ProcessDoTweenOpen() => PanelMotion.PopIn(this, PopTarget);

    protected override System.Collections.IEnumerator ProcessDoTweenClose() => PanelMotion.PopOut(this, PopTarget);
}
