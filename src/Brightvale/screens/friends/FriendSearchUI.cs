using System.Collections;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Player;
using Brightvale.Player.Friends;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Friends;

/// <summary>
/// The search box of the friend list: finds a player by account id, first among the links already
/// loaded, then by reading the player's public card; a found card is shown as a row from which a
/// request is sent. The player's own id can be copied from here to give to others.
/// </summary>
public class FriendSearchUI : Behaviour
{
    public enum EFriendSearchResult
    {
        NotFound = 0,
        Self = 1,
        ExistInFriendList = 2,
        ExistInPendingList = 3,
        Found = 4,
    }

    public GameObject? SearchRoot;
    public InputField? InputFieldUid;
    public Text? TextSelfUid;
    public GameObject? ResultRoot;
    public FriendElementUI? FriendResult;
    public FriendsUI? FriendsUi;

    // One search at a time: the worker thread takes and clears these in one step.
    private readonly object _pendingLock = new();
    private Action<EFriendSearchResult, string, FriendInfo?>? _pendingCallback;
    private string _pendingUid = "";
    private int _pendingNumber;

    /// <summary>The box opens on its input, emptied, with the player's own id.</summary>
    public void Refresh()
    {
        UIHelper.SetActive(SearchRoot, true);
        UIHelper.SetActive(ResultRoot, false);
        RefreshSearch();
    }

    private void RefreshSearch()
    {
        if (InputFieldUid) InputFieldUid!.text = "";
        var player = PlayerManager.Player;
        var own = player is not null && player.BoundUid.Length > 0 ? player.BoundUid : FriendServices.Current.OwnUid;
        UIHelper.SetText(TextSelfUid, own);
    }

    public void OnButtonSearchClicked()
    {
        var text = InputFieldUid ? InputFieldUid!.text : "";
        CanvasControl.Instance?.ShowPanel<LoadingPanel>(LoadingPanel.Name);
        DoSearch(text, OnSearchResult);
    }

    /// <summary>Searches; the callback always runs on the main thread, at the earliest next frame.</summary>
    public void DoSearch(string? inUid, Action<EFriendSearchResult, string, FriendInfo?> inCallback)
    {
        doSearch(inUid, (result, uid, card) => FrameworkManager.Instance?.InvokeOnMainThread(new ThreadAction<EFriendSearchResult, string, FriendInfo?>
        {
            Desc = "FriendSearchUI.DoSearch",
            Arg1 = result,
            Arg2 = uid,
            Arg3 = card,
            Callback = inCallback,
        }));
    }

    // Anything that is not exactly an account id is not found, and never reaches a database path.
    private void doSearch(string? inUid, Action<EFriendSearchResult, string, FriendInfo?> inCallback)
    {
        var uid = (inUid ?? "").Trim();
        if (!FriendAccountId.IsValid(uid))
        {
            inCallback(EFriendSearchResult.NotFound, uid, null);
            return;
        }
        if (uid == FriendServices.Current.OwnUid)
        {
            inCallback(EFriendSearchResult.Self, uid, null);
            return;
        }
        if (FriendsUi && DoLocalSearch(uid) is { } row)
        {
            var inList = row.Mode != EFriendElementUiMode.Uid || row.State is null || row.State.Accepted;
            inCallback(inList ? EFriendSearchResult.ExistInFriendList : EFriendSearchResult.ExistInPendingList, uid, row.Info);
            return;
        }
        int number;
        lock (_pendingLock)
        {
            _pendingCallback = inCallback;
            _pendingUid = uid;
            number = ++_pendingNumber;
        }
        Task<FriendInfo?> read;
        try { read = FriendServices.Current.ReadCard(uid); }
        catch (Exception e)
        {
            Log.Warning("[FriendSearch] The card could not be read: " + e.Message);
            read = Task.FromResult<FriendInfo?>(null);
        }
        var answered = read.ContinueWith(done =>
        {
            var card = done.IsCompletedSuccessfully ? done.Result : null;
            SendSearchCallback(card is null ? EFriendSearchResult.NotFound : EFriendSearchResult.Found, card, number);
        }, TaskScheduler.Default);
        // headless runs step frames only once the work a routine waits on has ended
        if (isActiveAndEnabled) StartCoroutine(WaitFor(answered));
    }

    private static IEnumerator WaitFor(Task inTask)
    {
        while (!inTask.IsCompleted) yield return new WaitForTask(inTask);
    }

    /// <summary>
    /// Answers the pending search (on whatever thread the read ended), then forgets it. The read of a
    /// search that a newer one replaced answers nobody: its card belongs to another id.
    /// </summary>
    public void SendSearchCallback(EFriendSearchResult inResult, FriendInfo? inInfo, int inNumber)
    {
        Action<EFriendSearchResult, string, FriendInfo?>? callback;
        string uid;
        lock (_pendingLock)
        {
            if (inNumber != _pendingNumber) return;
            callback = _pendingCallback;
            uid = _pendingUid;
            _pendingCallback = null;
            _pendingUid = "";
        }
        callback?.Invoke(inResult, uid, inInfo);
    }

    /// <summary>The row already loaded for that id: by its card, or failing that by its link.</summary>
    public FriendElementUI? DoLocalSearch(string inUid)
    {
        if (!FriendsUi) return null;
        var rows = FriendsUi!.Elements;
        return rows.Find(r => r && r.Info?.BindUid == inUid) ?? rows.Find(r => r && r.State?.BindUid == inUid);
    }

    private void OnSearchResult(EFriendSearchResult inResult, string inUid, FriendInfo? inInfo)
    {
        if (inResult == EFriendSearchResult.Found)
        {
            UIHelper.SetActive(ResultRoot, true);
            UIHelper.SetActive(SearchRoot, false);
            if (FriendResult) FriendResult!.RefreshSearchResult(inInfo);
            HideLoading();
            return;
        }
        var (key, param) = inResult switch
        {
            EFriendSearchResult.NotFound => ("Msg_Dialog_FriendNotFound", inUid),
            EFriendSearchResult.Self => ("Msg_Dialog_FriendSelf", ""),
            EFriendSearchResult.ExistInFriendList => ("Msg_Dialog_FriendInList", inInfo?.PlayerName ?? ""),
            EFriendSearchResult.ExistInPendingList => ("Msg_Dialog_FriendPending", inInfo?.PlayerName ?? ""),
            _ => ("", ""),
        };
        DialogBox.Show(EDialogType.Message, DialogMessage.MakeLocalize(EDialogTitle.Info, key, FriendText.ForMessage(param)));
        gameObject.SetActive(false);
        HideLoading();
    }

    private static void HideLoading() => CanvasControl.Instance?.HidePanel<LoadingPanel>();

    public void OnButtonSendRequestClicked()
    {
        if (!UIHelper.GetActive(ResultRoot) || !FriendResult || FriendResult!.Info is not { } card) return;
        if (DoLocalSearch(card.BindUid) is not null)
            DialogBox.Show(EDialogType.Message, DialogMessage.MakeLocalize(EDialogTitle.Info, "Msg_Dialog_FriendInList", FriendText.ForMessage(card.PlayerName)));
        else if ((FriendsUi ? FriendsUi!.ManualDatas.Count : 0) < (PlayerManager.Player?.MaxFriends ?? 0))
            FriendServices.Current.SendFriendRequest(card.BindUid, FriendText.ForMessage(card.PlayerName), null);
        else
            DialogBox.Show(EDialogType.Message, DialogMessage.MakeLocalize(EDialogTitle.Notice, "Label_YourFriendMaxCount"));
        gameObject.SetActive(false);
    }

    public void OnButtonPasteClicked()
    {
        if (InputFieldUid) InputFieldUid!.text = World.Current.Backend.Ui.Clipboard ?? "";
    }

    public void OnButtonCopySelfUid()
    {
        if (TextSelfUid) World.Current.Backend.Ui.Clipboard = TextSelfUid!.text;
    }

    public void OnButtonClose() => gameObject.SetActive(false);

    public void OnBackSpaceEvent()
    {
        if (gameObject.activeSelf) gameObject.SetActive(false);
    }
}
