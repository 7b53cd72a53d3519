/*
 * Keeps the friend rows in step with the account's links. Initial subscribes through
 * FriendServices, link events go through ModifyManualData or RemoveManualData into the ManualDatas
 * cache, and ModifyElement builds or refreshes the row for a link. A refreshed row waits in
 * ListFriendElement until OnInfoLoaded reports its card, and the rows are sorted once that list is
 * empty. CurrentPage decides which rows show, so it has to be set before rows or tabs are
 * refreshed. Accepting and removing only send a request; the list changes when the matching link
 * event arrives.
 */
using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Player;
using Brightvale.Player.Friends;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Helpers;

namespace Brightvale.Screens.Friends;

/// <summary>
/// The friend list: one row per link of the signed-in account, kept in step with the database by
/// listening to the account's own branch, over three pages (friends, sent, pending) with their count
/// and red dots. It also holds the search box and the detail box.
/// </summary>
public class FriendsUI : Behaviour, IFriendLinkListener
{
    public FriendElementUI? ElementPrefab;
    public Transform? ContentRoot;
    public ScrollRect? ScrollView;
    public Button? ButtonSearchFriend;
    public FriendSearchUI? SearchUi;
    public FriendDetailUI? DetailUi;
    public List<FriendPageButton> PageButtons = new();
    public Text? TextManualCount;
    public GameObject? ImageRedDotSendSelected;
    public GameObject? ImageRedDotSend;
    public GameObject? ImageRedDotPendingSelected;
    public GameObject? ImageRedDotPending;
    public GameObject? SystemFriend;

    /// <summary>Where a row's visit goes (the panel pays it).</summary>
    public Action<FriendElementUI>? OnVisit;

    /// <summary>
    /// The rows in use, in display order after a sort. A removed link's row leaves this list,
    /// although its object is only switched off.
    /// </summary>
    public List<FriendElementUI> Elements = new();
    /// <summary>
    /// Cached links, one per BindUid. The page counts come from here, not from the rows.
    /// </summary>
    public List<FriendState> ManualDatas = new();
    public EFriendPage CurrentPage = EFriendPage.Friend;
    /// <summary>
    /// Rows refreshed but still waiting for OnInfoLoaded; while any is left, sorting is put off.
    /// </summary>
    public List<FriendElementUI> ListFriendElement = new();
    public FriendState? CurrentFriendData;

    /// <summary>
    /// Null means not listening. That is also the case when WatchLinks was refused, so a later
    /// Initial tries again.
    /// </summary>
    private IDisposable? _manualFriendsRef;
    /// <summary>
    /// The account the listener was opened for, compared with the current one to notice a switch.
    /// </summary>
    private string _boundUid = "";
    private string _prefix = "";

    private static readonly string SignOutEvent = EGameEvent.SignOut.ToString();

    /// <summary>Whether the list is listening to an account's links.</summary>
    public bool IsSubscribed => _manualFriendsRef is not null;

    protected override void Awake()
    {
        if (ElementPrefab is not null && ElementPrefab)
        {
            // Rows are named after the template plus the uid, so the name is kept before anything
            // is copied. The template itself is switched off so that it does not appear as an
            // empty row.
            _prefix = ElementPrefab.name;
            ElementPrefab.transform.SetParent(transform, false);
            ElementPrefab.gameObject.SetActive(false);
        }
        FrameworkManager.Register(SignOutEvent, this, (_, _) => DestroyOldRef());
    }

    protected override void OnDestroy()
    {
        // Registered with this object as the key in Awake, so the same event and object are needed
        // here; otherwise a sign-out would still call into the destroyed list.
        FrameworkManager.UnRegister(SignOutEvent, this);
        DestroyOldRef();
    }

    /// <summary>Back to the friends page, listening to the signed-in account, every link drawn again.</summary>
    public void Refresh()
    {
        // Set first, because the tabs and ModifyElement both compare against it.
        CurrentPage = EFriendPage.Friend;
        foreach (var dot in new[] { ImageRedDotSendSelected, ImageRedDotSend, ImageRedDotPendingSelected, ImageRedDotPending }) UIHelper.SetActive(dot, false);
        UIHelper.SetActive(ButtonSearchFriend, false);
        RefreshPageButtons();
        UIHelper.SetActive(SearchUi, false);
        UIHelper.SetActive(DetailUi, false);
        // Runs before the redraw, since a change of account empties the cache here and the old
        // account's links must not be drawn again.
        Initial();
        // Walks a copy, so a link event that alters ManualDatas during the pass cannot break the
        // loop.
        foreach (var state in ManualDatas.ToList()) ModifyElement(state);
        // The search button stays hidden until this callback has run. The list may be destroyed
        // within that frame, hence the check on this; position 1 is the top of the scroll view.
        FrameworkManager.Instance?.DelayOneFrame(() =>
        {
            if (!this) return;
            UIHelper.SetActive(ButtonSearchFriend, true);
            RefreshPageCount();
            if (ScrollView) ScrollView!.verticalNormalizedPosition = 1f;
        });
    }

    /// <summary>Listens to the signed-in account's links; a listener for another account is dropped first.</summary>
    public void Initial()
    {
        var services = FriendServices.Current;
        if (_manualFriendsRef is not null && _boundUid != services.OwnUid) DestroyOldRef();
        if (_manualFriendsRef is not null) return;
        // Cache and uid are set before subscribing, because the listener first reports every
        // existing link as added and those must land in the new cache.
        ManualDatas = new List<FriendState>();
        _boundUid = services.OwnUid;
        _manualFriendsRef = services.WatchLinks(this);
    }

    /// <summary>Stops listening and forgets the cached links; the rows already built stay.</summary>
    public void DestroyOldRef()
    {
        _manualFriendsRef?.Dispose();
        _manualFriendsRef = null;
        _boundUid = "";
        // A fresh list, so the page counts read 0 until an account is listened to again.
        ManualDatas = new List<FriendState>();
    }

    // ---- the links ----

    public void OnLinkAdded(FriendState inState)
    {
        Log.Info("[Manual Friends] ChildAdd");
        Log.Info("[Manual Friends] Add:" + inState.BindUid);
        ModifyManualData(inState);
    }

    public void OnLinkChanged(FriendState inState)
    {
        Log.Info("[Manual Friends] ChildChange");
        Log.Info("[Manual Friends] Change:" + inState.BindUid);
        ModifyManualData(inState);
    }

    public void OnLinkRemoved(FriendState inState)
    {
        Log.Info("[Manual Friends] ChildRemove");
        Log.Info("[Manual Friends] Remove:" + inState.BindUid);
        RemoveManualData(inState);
    }

    public void ModifyManualData(FriendState? inState)
    {
        // The uid is the key for both cache and row, so a link without one is ignored.
        if (inState is null || string.IsNullOrEmpty(inState.BindUid)) return;
        var cached = ManualDatas.Find(s => s.BindUid == inState.BindUid);
        // A known link is updated in place, keeping the cached object and its position. Added and
        // changed events both come here, so a repeated add makes no second entry, and a change for
        // an unknown link creates it.
        if (cached is not null) cached.SetData(inState);
        else
        {
            cached = inState;
            ManualDatas.Add(cached);
        }
        ModifyElement(cached);
        RefreshPageCount();
    }

    public void RemoveManualData(FriendState? inState)
    {
        if (inState is null) return;
        ManualDatas.RemoveAll(s => s.BindUid == inState.BindUid);
        var row = Elements.Find(e => e.Mode == EFriendElementUiMode.Uid && e.State?.BindUid == inState.BindUid);
        if (row is not null)
        {
            Elements.Remove(row);
            // Also taken off the waiting list, or a row that is gone could hold back the sorting
            // of the others.
            ListFriendElement.Remove(row);
            row.gameObject.SetActive(false);
        }
        RefreshPageCount();
    }

    public void ModifyElement(FriendState inState)
    {
        var row = Elements.Find(e => e.State?.BindUid == inState.BindUid);
        if (row is null || row.Mode != EFriendElementUiMode.Uid)
        {
            // Without a content root or template no row is made, but the link stays cached and is
            // drawn by a later Refresh.
            if (!ContentRoot || ElementPrefab is null) return;
            row = ContentRoot!.AppendComponentInChildren(ElementPrefab);
            if (row is null) return;
            row.FriendsUi = this;
            // Entered as waiting before Refresh, so that an OnInfoLoaded coming from it finds the
            // row to take off.
            if (!ListFriendElement.Contains(row)) ListFriendElement.Add(row);
            row.Refresh(inState, false);
            row.name = _prefix + "_" + inState.BindUid;
            Elements.Add(row);
        }
        else
        {
            if (!ListFriendElement.Contains(row)) ListFriendElement.Add(row);
            row.Refresh(inState, false);
        }
        // Comes after Refresh, so BelongPage is judged on the new state: a link that has moved to
        // another page is hidden or shown at once.
        if (row.ScaleUi) row.ScaleUi!.DoShow(row.BelongPage == CurrentPage, true);
        CurrentFriendData = inState;
    }

    /// <summary>A row's card arrived; once none is pending the rows are sorted, the friend who played last first.</summary>
    public void OnInfoLoaded(FriendElementUI inRow)
    {
        ListFriendElement.Remove(inRow);
        // With three rows waiting, the first two answers stop here and the third one sorts.
        if (ListFriendElement.Count > 0) return;
        Elements.Sort((a, b) => b.CompareTo(a));
        // Moving each row to the end in turn leaves them in sorted order. The system friend is not
        // in Elements, so it stays ahead of them.
        foreach (var row in Elements) row.transform.SetAsLastSibling();
        RefreshPageCount();
    }

    // ---- pages ----

    public void RefreshPageButtons()
    {
        foreach (var button in PageButtons)
            if (button) button.Selected = button.PageType == CurrentPage;
    }

    public void RefreshPageElements()
    {
        foreach (var row in Elements)
            if (row && row.ScaleUi) row.ScaleUi!.DoShow(row.BelongPage == CurrentPage, false);
    }

    /// <summary>Every row's visit button again (after a visit, at the daily reset).</summary>
    public void RefreshFbVisits()
    {
        foreach (var row in Elements)
            if (row) row.RefreshVisitButton();
    }

    public void RefreshDeaultButton()
    {
        // Changes the page and the tab marks only; the rows follow when RefreshPageElements or
        // ModifyElement runs.
        CurrentPage = EFriendPage.Friend;
        RefreshPageButtons();
    }

    public void OnButtonFriendPageClicked(FriendPageButton? inButton)
    {
        // A tap on the tab already open does nothing.
        if (inButton is null || inButton.PageType == CurrentPage) return;
        // The system friend belongs to the friends page alone and has no BelongPage check of its
        // own, so it is switched here.
        UIHelper.SetActive(SystemFriend, inButton.PageType == EFriendPage.Friend);
        CurrentPage = inButton.PageType;
        RefreshPageButtons();
        RefreshPageElements();
    }

    /// <summary>
    /// The links on a page. The friends page counts every link, accepted or not, as the friend limit
    /// does; sent and pending count the open requests each way.
    /// </summary>
    public int GetPageCount(EFriendPage inPage)
    {
        // With no rows built the count is 0, even if links are cached. Otherwise, three accepted
        // links, one request sent and one received give 5 for friends, 1 for sent and 1 for
        // pending.
        if (Elements.Count == 0 || ManualDatas.Count == 0) return 0;
        return inPage switch
        {
            EFriendPage.Friend => ManualDatas.Count,
            EFriendPage.Sent => ManualDatas.Count(s => !s.Accepted && s.IsSender),
            EFriendPage.Pending => ManualDatas.Count(s => !s.Accepted && !s.IsSender),
            _ => 0,
        };
    }

    public void RefreshPageCount()
    {
        // Not below 0, as Math.Clamp throws when its upper bound is under its lower one. Without a
        // player the limit is 0: the text reads 0/0, the dots go off and searching is disabled.
        var max = Math.Max(0, PlayerManager.Player?.MaxFriends ?? 0);
        // Held to the limit, so 52 links with a limit of 50 read 50/50, and the search button is
        // disabled below.
        var friends = Math.Clamp(GetPageCount(EFriendPage.Friend), 0, max);
        UIHelper.SetText(TextManualCount, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", friends, max));
        var sent = Math.Clamp(GetPageCount(EFriendPage.Sent), 0, max) > 0;
        UIHelper.SetActive(ImageRedDotSend, sent);
        UIHelper.SetActive(ImageRedDotSendSelected, sent);
        var pending = Math.Clamp(GetPageCount(EFriendPage.Pending), 0, max) > 0;
        UIHelper.SetActive(ImageRedDotPending, pending);
        UIHelper.SetActive(ImageRedDotPendingSelected, pending);
        UIHelper.SetInteractable(ButtonSearchFriend, friends < max);
    }

    // ---- buttons ----

    public void OnButtonSearchFriendClicked()
    {
        // Without a linked account the search box is closed instead of opened.
        if (!FriendServices.Current.IsDataLinked)
        {
            UIHelper.SetActive(SearchUi, false);
            return;
        }
        UIHelper.SetActive(SearchUi, true);
        if (SearchUi) SearchUi!.Refresh();
    }

    public void OnButtonFriendDetailClicked(FriendElementUI? inRow)
    {
        if (inRow is null || !DetailUi) return;
        UIHelper.SetActive(DetailUi, true);
        DetailUi!.Refresh(inRow.State);
    }

    public void OnButtonPlayerDetailClicked()
    {
        if (!DetailUi) return;
        UIHelper.SetActive(DetailUi, true);
        DetailUi!.RefreshPlayerDetail();
    }

    public void OnButtonVisitClicked(FriendElementUI inRow) => OnVisit?.Invoke(inRow);

    public void OnButtonRemoveFriend(FriendElementUI? inRow)
    {
        // Needs the link, the loaded card for the name in the question, and a row in Uid mode;
        // with any of them missing the tap is ignored.
        if (inRow is null || inRow.State is not { } state || inRow.Info is not { } info || inRow.Mode != EFriendElementUiMode.Uid) return;
        // One action covers three cases, so the question differs: ending a friendship, withdrawing
        // a request sent, or declining one received.
        var key = state.Accepted ? "Msg_Dialog_RemoveFriend" : state.IsSender ? "Msg_Dialog_RemoveFriendSent" : "Msg_Dialog_RemoveFriendPending";
        var uid = state.BindUid;
        // Only a yes sends the request, and the row is not touched here; OnLinkRemoved takes it
        // out when the removal is reported.
        DialogBox.Show(EDialogType.Message, DialogMessage.MakeLocalize(EDialogTitle.Question, key, FriendText.ForMessage(info.PlayerName)),
            () => FriendServices.Current.RemoveFriend(uid, null), () => { });
    }

    public void OnButtonAcceptFriend(FriendElementUI? inRow)
    {
        if (inRow is null || inRow.State is not { } state || inRow.Info is not { } info || inRow.Mode != EFriendElementUiMode.Uid) return;
        // Only an open request from the other player can be accepted, not a friendship already
        // made or the player's own request.
        if (state.Accepted || state.IsSender) return;
        var uid = state.BindUid;
        // The plain name goes with the acceptance, while the question shows the version from
        // FriendText.ForMessage; a missing name is sent as empty.
        var name = info.PlayerName ?? "";
        DialogBox.Show(EDialogType.Message, DialogMessage.MakeLocalize(EDialogTitle.Question, "Msg_Dialog_AcceptFriend", FriendText.ForMessage(name)),
            () => FriendServices.Current.AcceptFriendRequest(uid, name, null), () => { });
    }
}
