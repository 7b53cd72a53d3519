/*
 * Keeps a list of visitor rows in step with two database branches of the signed-in account, its
 * visits and its friend links. Visit events store each card in _cards and link events keep
 * _friends; a row appears only once both hold the same id, whichever arrives first. Initial
 * attaches the handlers and DestroyOldRef detaches them and empties both collections, with
 * _boundUid telling which account they belong to. Clicking a row takes it off the list, records
 * the receipt, may send a customer into the market and may pay coins.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Market.Scene;
using Brightvale.Online.Backend.Client;
using Brightvale.Player;
using Brightvale.Player.Friends;
using Brightvale.Player.Rewards;
using Brightvale.UI.Effects;
using Brightvale.UI.Helpers;

namespace Brightvale.Online.Friends;

/// <summary>
/// The friends who visited the player's market and were not received yet, listened to on the
/// account's own visit branch. Receiving one lets the friend walk the market for a while (its token
/// opens the chest game) and pays friend coins while today's receipts last. Only a current friend's
/// visit is shown: a card left by someone who is no longer a friend waits until the friendship is back.
/// </summary>
public class FriendReceiveBoard : Behaviour
{
    public static FriendReceiveBoard? Instance { get; private set; }

    public FriendReceiveElementUI? ElementPrefab;
    public Transform? ContentRoot;
    public Text? TextFriendReceiveCount;

    public List<FriendReceiveElementUI>? UIs;
    public IDatabaseReference? FriendReceiveRef;
    public bool IsReady { get; private set; }

    private IDatabaseReference? _statesRef;
    /// <summary>
    /// Set together with the two references in Initial and emptied in DestroyOldRef; comparing it
    /// with the current own id is how an account change is noticed.
    /// </summary>
    private string _boundUid = "";
    private string _prefix = "";
    /// <summary>
    /// Ids whose link is accepted, filled by link events only. A visit card never adds to it, so
    /// leaving a card is not enough to be shown.
    /// </summary>
    private readonly HashSet<string> _friends = new(StringComparer.Ordinal);
    // the latest visit card of each visitor, shown once the visitor is a friend
    private readonly Dictionary<string, FriendInfo> _cards = new(StringComparer.Ordinal);

    private static readonly string SignInEvent = nameof(EGameEvent.SignInSuccess);
    private static readonly string SignOutEvent = nameof(EGameEvent.SignOut);
    private static readonly string CountEvent = nameof(EGameEvent.FriendReceivedCountUpdate);

    /// <summary>The account the board listens for; empty while it listens to nothing.</summary>
    public string BoundUid => _boundUid;

    protected override void Awake()
    {
        // The events are registered before IsReady turns true, and Initial returns early until
        // then, so no binding happens before the prefix, the hidden template and the list are in
        // place.
        Instance = this;
        if (FrameworkManager.IsAvailable)
        {
            FrameworkManager.Register(SignInEvent, this, (_, _) => OnGameEventSignInSuccess());
            FrameworkManager.Register(SignOutEvent, this, (_, _) => OnGameEventSignOut());
            FrameworkManager.Register(CountEvent, this, (_, _) => OnEventFriendReceivedCountUpdate());
        }
        _prefix = ElementPrefab ? ElementPrefab!.gameObject.name : "";
        if (ElementPrefab) ElementPrefab!.gameObject.SetActive(false);
        UIs = new List<FriendReceiveElementUI>();
        IsReady = true;
    }

    protected override void OnDestroy()
    {
        // A newer board may already have taken Instance in its own Awake; the check keeps this
        // one's end from clearing it.
        if (ReferenceEquals(Instance, this)) Instance = null;
        if (FrameworkManager.IsAvailable)
        {
            FrameworkManager.UnRegister(SignInEvent, this);
            FrameworkManager.UnRegister(SignOutEvent, this);
            FrameworkManager.UnRegister(CountEvent, this);
        }
        // Detaches the handlers, which would otherwise keep the database references calling into a
        // destroyed board.
        DestroyOldRef();
    }

    /// <summary>
    /// Enabling again under the same account changes nothing, since Initial returns when a
    /// reference is already held.
    /// </summary>
    protected override void OnEnable()
    {
        Log.Info("[FriendBoard] FriendReceiveBoard Initial Call by OnEnable");
        Initial();
    }

    public void OnGameEventSignInSuccess()
    {
        Log.Info("[FriendBoard] FriendReceiveBoard Initial Call by message Signin Success");
        Initial();
    }

    public void OnGameEventSignOut() => DestroyOldRef();

    /// <summary>Listens to the signed-in account's visitors; an account change clears the board first.</summary>
    public void Initial()
    {
        if (!IsReady)
        {
            Log.Info("[FriendBoard] FriendReceiveBoard Initial, but not ready");
            return;
        }
        Log.Info("[FriendBoard] FriendReceiveBoard Initial");
        if (!FriendDbManager.IsDbAllow)
        {
            Log.Info("[FriendBoard] Database not allow , clear old FriendReceiveRef");
            DestroyOldRef();
            return;
        }
        // Bound to "A" while "B" is now signed in: the old binding is dropped and the code goes on
        // to bind "B". Still "A": the next line returns, so no handler is attached twice.
        if (FriendReceiveRef is not null && _boundUid != FriendDbManager.OwnUid) DestroyOldRef();
        if (FriendReceiveRef is not null) return;
        var visits = FriendDbManager.OwnReference(FriendDbManager.TableFriendVisits);
        var states = FriendDbManager.OwnReference(FriendDbManager.TableFriendStates);
        // Both references are checked before anything changes, so the board is never bound to one
        // branch without the other.
        if (visits is null || states is null) return;
        // Comes before the handlers are attached, so an event raised while attaching adds its row
        // to the new list and not to one about to be replaced.
        ClearElements();
        _boundUid = FriendDbManager.OwnUid;
        _statesRef = states;
        _statesRef.ChildAdded += HandleLinkChanged;
        _statesRef.ChildChanged += HandleLinkChanged;
        _statesRef.ChildRemoved += HandleLinkRemoved;
        FriendReceiveRef = visits;
        FriendReceiveRef.ChildAdded += HandleChildAdded;
        FriendReceiveRef.ChildChanged += HandleChildChanged;
    }

    /// <summary>
    /// Can be called when nothing is bound, as each reference is checked. It leaves the rows alone;
    /// Initial clears them at the next binding.
    /// </summary>
    public void DestroyOldRef()
    {
        if (FriendReceiveRef is not null)
        {
            FriendReceiveRef.ChildAdded -= HandleChildAdded;
            FriendReceiveRef.ChildChanged -= HandleChildChanged;
            FriendReceiveRef = null;
        }
        if (_statesRef is not null)
        {
            _statesRef.ChildAdded -= HandleLinkChanged;
            _statesRef.ChildChanged -= HandleLinkChanged;
            _statesRef.ChildRemoved -= HandleLinkRemoved;
            _statesRef = null;
        }
        _boundUid = "";
        _friends.Clear();
        _cards.Clear();
    }

    private void ClearElements()
    {
        // Inactive rows are searched too, and the template is skipped in case it sits under the
        // same root. Rows are switched off, not destroyed.
        if (ContentRoot)
            foreach (var element in ContentRoot!.GetComponentsInChildren<FriendReceiveElementUI>(true))
                if (element != ElementPrefab) element.gameObject.SetActive(false);
        UIs = new List<FriendReceiveElementUI>();
    }

    private void HandleChildAdded(object? inSender, ChildEventArgs inArgs)
    {
        Log.Info("[FriendReceive] ChildAdd");
        ShowFriendCome(FriendDbManager.ParseInfo(inArgs.Snapshot, "[FriendReceive] "), inArgs.Snapshot.Key);
    }

    private void HandleChildChanged(object? inSender, ChildEventArgs inArgs)
    {
        Log.Info("[FriendReceive] ChildChange");
        ShowFriendCome(FriendDbManager.ParseInfo(inArgs.Snapshot, "[FriendReceive] "), inArgs.Snapshot.Key);
    }

    private void HandleLinkChanged(object? inSender, ChildEventArgs inArgs)
    {
        var uid = inArgs.Snapshot.Key;
        // A link that is unreadable or not accepted yet goes to Unfriend, which does nothing for
        // an id that was not a friend.
        if (FriendDbManager.ParseState(inArgs.Snapshot) is { Accepted: true })
        {
            // Add answers false for a known friend, so a repeated change of an accepted link does
            // not show the card again.
            if (_friends.Add(uid) && _cards.TryGetValue(uid, out var card)) ShowFriendCome(card, uid);
        }
        else Unfriend(uid);
    }

    private void HandleLinkRemoved(object? inSender, ChildEventArgs inArgs) => Unfriend(inArgs.Snapshot.Key);

    // A friendship that ended takes its visitor off the board.
    private void Unfriend(string inUid)
    {
        // The card stays in _cards, so accepting the link again brings the visitor back without a
        // new visit.
        if (!_friends.Remove(inUid) || UIs is null) return;
        var element = UIs.Find(e => e && e.Info?.BindUid == inUid);
        if (element is null) return;
        UIs.Remove(element);
        element.FadeOut(null);
    }

    /// <summary>Shows a friend's visit that was not received yet (from the key it was written under).</summary>
    public void ShowFriendCome(FriendInfo? inInfo, string inVisitorUid)
    {
        if (inInfo is null) return;
        // the key is where the backend let the visitor write; the card's own id is only the other device's word
        inInfo.BindUid = inVisitorUid;
        // Stored before the friend check, because HandleLinkChanged shows this card if the link is
        // accepted later.
        _cards[inVisitorUid] = inInfo;
        if (!_friends.Contains(inVisitorUid)) return;
        var receives = PlayerManager.Player?.FriendReceives;
        if (receives is null || receives.GetReceived(inInfo)) return;
        UIs ??= new List<FriendReceiveElementUI>();
        var element = UIs.Find(e => e && e.Info?.BindUid == inInfo.BindUid);
        if (element is not null) element.Refresh(inInfo, false);
        else
        {
            element = NewElement();
            if (element is null) return;
            element.gameObject.name = _prefix + "_" + inInfo.BindUid;
            element.Refresh(inInfo, true);
            UIs.Add(element);
        }
        // With no receipts left the row is faded out but stays in UIs, so a later visit by the
        // same friend refreshes it instead of making a second one.
        if (receives.LeftReceiveCount > 0) element.FadeIn(null);
        else element.FadeOut(null);
        // Sorts in descending order. Moving each row to the end in turn then gives the siblings
        // the list's order: for A, B, C the last three places become A, B, C.
        UIs.Sort((a, b) => b.CompareTo(a));
        foreach (var e in UIs) e.transform.SetAsLastSibling();
    }

    /// <summary>
    /// Answers null without a template or a content root, and the visit is then not shown. The
    /// listener captures its own row, so each button receives its own visitor.
    /// </summary>
    private FriendReceiveElementUI? NewElement()
    {
        if (!ElementPrefab || !ContentRoot) return null;
        var element = EngineObject.Instantiate(ElementPrefab!, ContentRoot);
        if (element.ButtonReceive) element.ButtonReceive!.onClick.AddListener(() => OnButtonReceiveClicked(element));
        return element;
    }

    /// <summary>Receives the visitor: the friend walks the market, and coins are paid while receipts are left today.</summary>
    public void OnButtonReceiveClicked(FriendReceiveElementUI? inElement)
    {
        if (inElement is null || !inElement || inElement.Info is not { } info) return;
        var player = PlayerManager.Player;
        if (player is null) return;
        // Off the list first, so a later visit by this friend gets a new row rather than reviving
        // the one fading out.
        UIs?.Remove(inElement);
        inElement.FadeOut(null);
        var coins = FriendRank.VisitFriendCoin(info.PlayerRank);
        // Read before SetReceived: if recording uses up a receipt, the last one would already read
        // 0 afterwards and go unpaid. With 1 left here the coins are paid; with 0 the friend can
        // still walk the market, but nothing is paid.
        var left = player.FriendReceives.LeftReceiveCount;
        var received = player.FriendReceives.SetReceived(info);
        if (received is not null && GameMarketManager.Instance?.CustomerManager is { } customers && customers)
            customers.SpawnFriendCustomer(received);
        if (left > 0)
        {
            RewardHelper.PayReward(new RewardData { Type = ERewardType.FriendCoin, Count = coins }, false, false, null, null);
            var at = inElement.transform.position;
            FrameworkManager.Send(nameof(EGameEvent.MainMenuPanelFloatText), new FloatShowParam
            {
                UseSign = true,
                UseRectPos = true,
                ShowPos = at,
                SignText = "+",
                ShowIcon = GameDefine.IconFriendCoin,
                ShowText = string.Format(CultureInfo.InvariantCulture, "{0}", coins),
            });
        }
        RefreshAllElementFriendCoin();
    }

    public void RefreshAllElementFriendCoin()
    {
        if (UIs is null) return;
        foreach (var element in UIs)
            if (element) element.RefreshFriendCoin();
    }

    public void OnEventFriendReceivedCountUpdate()
    {
        // Reads the count afresh from the player instead of from the event, and shows 0 when there
        // is no player.
        var left = PlayerManager.Player?.FriendReceives.LeftReceiveCount ?? 0;
        UIHelper.SetText(TextFriendReceiveCount, left.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Empties only the list of rows. The handlers, _friends and _cards stay, so the next visit
    /// event from a friend builds a new row.
    /// </summary>
    public void HideAllUi()
    {
        if (UIs is null) return;
        foreach (var element in UIs)
            if (element) element.FadeOut(null);
        UIs.Clear();
    }
}
