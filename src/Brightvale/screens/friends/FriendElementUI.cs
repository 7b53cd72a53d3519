using System.Collections;
using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Localization;
using Brightvale.Player;
using Brightvale.Player.Friends;
using Brightvale.Screens.Profile;
using Brightvale.UI.Helpers;
using Brightvale.UI.Tweeners;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Friends;

/// <summary>
/// One friend link, or a card found by the search: the friend's card (name, level, rank, icon), last
/// play, the coins the friend's rank pays, and the visit, accept and remove buttons that fit the link.
/// Everything on the card comes from another device and is shown as plain text.
/// </summary>
public class FriendElementUI : Behaviour, IComparable<FriendElementUI>
{
    public FriendsUI? FriendsUi;
    public PlayerLevelUI? PlayerUi;
    public Text? TextLastPlayTime;
    public Button? ButtonVisit;
    public EnumColor? VisitLook;
    public Text? TextFriendCoin;
    public Image? ImageFriendCoin;
    public GameObject? AddFriendCoinRoot;
    public Text? TextAddFriendCoin;
    public Transform? ContentVendors;
    public FriendVendorElement? PrefabElement;
    public Button? ButtonRemove;
    public Button? ButtonAccept;
    public GameObject? LabelPendingStatus;
    public ScaleElementUI? ScaleUi;
    public Text? TextVendor;
    public Text? TextCustomer;
    public Text? TextTotalAttack;

    public List<FriendVendorElement> ListVendor = new();
    public FriendInfo? Info;
    public FriendState? State;
    public EFriendElementUiMode Mode;
    public bool IsFriendDeatil;

    private Coroutine? _load;
    private int _loadNumber;

    /// <summary>Shows a link; its card is read from the database.</summary>
    public void Refresh(FriendState? inState, bool inDetail)
    {
        State = inState;
        Mode = EFriendElementUiMode.Uid;
        IsFriendDeatil = inDetail;
        if (inState is not null) LoadFriendInfo(inState.BindUid);
        else
        {
            Info = null;
            RefreshGamePart();
        }
    }

    /// <summary>Shows a card the search found.</summary>
    public void RefreshSearchResult(FriendInfo? inInfo)
    {
        State = null;
        if (inInfo is not null) Mode = EFriendElementUiMode.SearchResult;
        Info = inInfo;
        RefreshGamePart();
    }

    public void RefreshGamePart(FriendInfo? inInfo)
    {
        Info = inInfo;
        RefreshGamePart();
    }

    /// <summary>The page the row belongs on.</summary>
    public EFriendPage BelongPage
    {
        get
        {
            if (Mode != EFriendElementUiMode.Uid || State is null) return EFriendPage.None;
            if (State.Accepted) return EFriendPage.Friend;
            return State.IsSender ? EFriendPage.Sent : EFriendPage.Pending;
        }
    }

    public bool IsLoading => _load is not null;

    // ---- the card ----

    private void LoadFriendInfo(string inUid)
    {
        if (_load is not null) StopCoroutine(_load);
        _load = null;
        var number = ++_loadNumber;
        if (!isActiveAndEnabled)
        {
            Answer(number, null);
            return;
        }
        _load = StartCoroutine(ProcessLoad(inUid, number));
    }

    private IEnumerator ProcessLoad(string inUid, int inNumber)
    {
        var services = FriendServices.Current;
        FriendInfo? card = null;
        if (services.IsDataLinked && FriendAccountId.IsValid(inUid))
        {
            var read = services.ReadCard(inUid);
            while (!read.IsCompleted) yield return new WaitForTask(read);
            card = read.IsCompletedSuccessfully ? read.Result : null;
        }
        _load = null;
        Answer(inNumber, card);
    }

    // A later load replaces an earlier one, which then never answers.
    private void Answer(int inNumber, FriendInfo? inCard)
    {
        if (inNumber != _loadNumber) return;
        RefreshGamePart(inCard);
    }

    /// <summary>Draws the row from its card (or the lack of one).</summary>
    public void RefreshGamePart()
    {
        if (Mode == EFriendElementUiMode.SearchResult || IsFriendDeatil) RefreshVendors();
        RefreshFriendInfo();
        UIHelper.SetText(TextLastPlayTime, LastPlayText(Info, DateTimeHelper.UtcNow));
        UIHelper.SetActive(TextLastPlayTime, true);
        var card = Info is not null;
        if (EngineObject.IsLive(PlayerUi)) UIHelper.SetActive(PlayerUi.PlayerRankUI, card);
        if (Info is null) ShowUnknownCard();
        else
        {
            if (EngineObject.IsLive(PlayerUi)) PlayerUi.Refresh(Info);
            UIHelper.SetText(TextFriendCoin, "+" + CardVisitCoin(Info.PlayerRank).ToString(CultureInfo.InvariantCulture));
        }
        UIHelper.SetActive(TextFriendCoin, card);
        UIHelper.SetActive(ImageFriendCoin, card);
        RefreshVisitButton();
        if (EngineObject.IsLive(FriendsUi)) FriendsUi.OnInfoLoaded(this);
    }

    // A link whose card cannot be read shows its account id and the default head, without level or rank.
    private void ShowUnknownCard()
    {
        if (!EngineObject.IsLive(PlayerUi)) return;
        FriendText.SetPlain(PlayerUi.TextPlayerName, State?.BindUid ?? "");
        UIHelper.SetText(PlayerUi.MsgPlayerLevel, "");
        UIHelper.SetText(PlayerUi.TextPlayerLevel, "?");
        PlayerUi.RefreshPlayerIcon(0);
    }

    /// <summary>"Last played" and today, the days since, or long ago without a card.</summary>
    public static string LastPlayText(FriendInfo? inInfo, DateTime inUtcNow)
    {
        var head = LocalizeManager.Localize("Label_LastPlayTime");
        if (inInfo is null) return head + LocalizeManager.Localize("Label_LongTimeAgo");
        var days = (int)Math.Floor((inUtcNow - inInfo.LastPlayUtcTime).TotalDays);
        return head + (days < 2 ? LocalizeManager.Localize("Label_Today") : LocalizeManager.Localize("Msg_DayAgo", days));
    }

    private void RefreshFriendInfo()
    {
        if (Info is null || !TextVendor || !TextCustomer || !TextTotalAttack) return;
        FriendText.SetPlain(TextVendor, Math.Max(0, Info.VendorOwnedCount).ToString(CultureInfo.InvariantCulture));
        FriendText.SetPlain(TextCustomer, Math.Max(0, Info.CustomerOwnedCount).ToString(CultureInfo.InvariantCulture));
        FriendText.SetPlain(TextTotalAttack, string.IsNullOrEmpty(Info.TotalAttack) ? "0" : Info.TotalAttack);
    }

    private void RefreshVendors() => ListVendor = FriendVendorElement.Fill(ContentVendors, PrefabElement, Info?.Vendors?.GetPlacedList() ?? []);

    /// <summary>The buttons that fit the link, and whether today's visit is still open.</summary>
    public void RefreshVisitButton()
    {
        var card = Info is not null;
        if (Mode == EFriendElementUiMode.Uid && !IsFriendDeatil)
        {
            var accepted = State?.Accepted ?? false;
            var sent = State?.IsSender ?? false;
            UIHelper.SetActive(ButtonVisit, card && accepted);
            UIHelper.SetActive(ButtonRemove, true);
            UIHelper.SetActive(ButtonAccept, card && !accepted && !sent);
            UIHelper.SetActive(LabelPendingStatus, card && !accepted && sent);
        }
        else
        {
            // the search result and the detail box only show the card: their buttons live on the list's rows
            UIHelper.SetActive(ButtonVisit, false);
            UIHelper.SetActive(ButtonRemove, false);
            UIHelper.SetActive(ButtonAccept, false);
            UIHelper.SetActive(LabelPendingStatus, false);
        }
        if (Info is null) return;
        var player = PlayerManager.Player;
        var visited = player?.FriendVisits.GetVisited(Info.BindUid) ?? false;
        UIHelper.SetInteractable(ButtonVisit, !visited);
        UIHelper.SetEnum(VisitLook, visited ? 0 : 1);
        UIHelper.SetActive(AddFriendCoinRoot, !visited);
        UIHelper.SetText(TextAddFriendCoin, VisitCoinText(player));
    }

    /// <summary>The coins a visit from a player of that rank pays: its rank row's, 0 for a rank the table has no row for.</summary>
    public static int CardVisitCoin(int inRank)
    {
        var rows = Brightvale.Data.GameDataManager.Instance?.PlayerRankDatas;
        var row = rows?.Find(r => r?.Rank == inRank);
        return Math.Max(0, row?.VisitFriendCoin ?? 0);
    }

    /// <summary>What a visit pays the player now: "+" and the own rank's coins, "+0" once today's visits are spent.</summary>
    public static string VisitCoinText(Brightvale.Player.Player? inPlayer)
    {
        if (inPlayer is null || inPlayer.FriendVisits.LeftVisitCount <= 0) return "+0";
        return "+" + Math.Max(0, inPlayer.Data.RankData.VisitFriendCoin).ToString(CultureInfo.InvariantCulture);
    }

    // ---- order ----

    /// <summary>
    /// Rows without a card or vendors first, then by last play time, then the higher rank first; the list
    /// sorts the other way round, so the friend who played last leads it.
    /// </summary>
    public int CompareTo(FriendElementUI? inOther)
    {
        if (inOther?.Info is null || !HasVendors(inOther.Info)) return 1;
        if (Info is null || !HasVendors(Info)) return -1;
        var byTime = Info.LastPlayLocalTime.CompareTo(inOther.Info.LastPlayLocalTime);
        if (byTime != 0) return byTime;
        return inOther.Info.PlayerRank.CompareTo(Info.PlayerRank);
    }

    private static bool HasVendors(FriendInfo inInfo) => inInfo.Vendors?.Infos is { Count: > 0 };

    public void OnButtonVisitClicked()
    {
        if (EngineObject.IsLive(FriendsUi)) FriendsUi.OnButtonVisitClicked(this);
    }

    public void OnButtonRemoveClicked()
    {
        if (EngineObject.IsLive(FriendsUi)) FriendsUi.OnButtonRemoveFriend(this);
    }

    public void OnButtonAcceptClicked()
    {
        if (EngineObject.IsLive(FriendsUi)) FriendsUi.OnButtonAcceptFriend(this);
    }

    public void OnButtonDetailClicked()
    {
        if (EngineObject.IsLive(FriendsUi) && Mode == EFriendElementUiMode.Uid && !IsFriendDeatil) FriendsUi.OnButtonFriendDetailClicked(this);
    }
}
