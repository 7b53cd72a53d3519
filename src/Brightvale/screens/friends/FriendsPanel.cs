/*
 * Runs the friends screen: opening it redraws everything through Refresh, and Update then keeps
 * the reset countdown going. A visit starts either from the system friend's button or from a list
 * row, which reaches this panel through FriendsUI.OnVisit. Both ways pay first, then count the
 * visit, then redraw through AfterVisit; this order matters because payment depends on the visits
 * still left. The visit count, coins and cool-down live in the player's data, and the panel itself
 * keeps only the time of the next countdown check. The daily reset event redraws the same parts as
 * a visit.
 */
using System.Globalization;
using System.Numerics;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Prefs;
using Brightvale.Player;
using Brightvale.Player.Friends;
using Brightvale.Player.Rewards;
using Brightvale.Screens.Options;
using Brightvale.Screens.Profile;
using Brightvale.UI.Costs;
using Brightvale.UI.Effects;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;

namespace Brightvale.Screens.Friends;

/// <summary>
/// The friends screen: the player's own card, the system friend who can always be visited, the coins
/// a visit pays today and the visits left, the time to the daily reset, and the friend list. Visits
/// pay friend coins while today's allowance lasts. Without a bound account the list stays empty and
/// a bind button leads to the options, where the account block lives.
/// </summary>
public class FriendsPanel : PopupScreenPanel
{
    public const string Name = "UIPrefabs/FriendsPanel";
    /// <summary>
    /// The flag is saved under this exact text, so changing it would make players who have seen the
    /// info count as new.
    /// </summary>
    public const string KeyInfoSeen = "FreindsInfoSeen";
    public const float CheckIntervalSec = 0.5f;

    public FriendsUI? FriendsUi;
    public GameObject? FriendListRoot;
    public GameObject? DailyRemainRoot;
    public Text? TextDailyRemain;
    public Text? TextVisitCount;
    public Text? TextFriendCoinAdd;
    public Text? TextFriendCoin;
    public GameObject? ButtonBindRoot;
    public PlayerLevelUI? PlayerRoot;
    public GameObject? InfoRoot;
    public PlayerLevelUI? SystemFriendRoot;
    public Button? ButtonVisitSystem;
    public CurrencyUI? CostUi;
    public GameObject? LabelSystemVisit;
    public FloatTextCache? FloatTextFriends;

    /// <summary>
    /// Real time in seconds before which CheckTime does nothing; 0 forces the next call through.
    /// </summary>
    private float _nextCheckTime;

    /// <summary>
    /// Registering and unregistering must use the same name, so it is made once.
    /// </summary>
    private static readonly string DailyResetEvent = EGameEvent.DailyReset.ToString();

    /// <summary>
    /// False until set. Opening the info by its button sets it; the automatic opening in BeforeOpen
    /// leaves it unchanged.
    /// </summary>
    public bool IsInfoSeen
    {
        get => PrefsHelper.GetBool(KeyInfoSeen, false);
        set => PrefsHelper.SetBool(KeyInfoSeen, value);
    }

    protected override void Awake()
    {
        base.Awake();
        // Registered with this panel as the owner, which OnDestroy uses to remove it. Without that
        // the event would still reach a destroyed panel.
        FrameworkManager.Register(DailyResetEvent, this, (_, _) => OnEventDailyReset());
        // Assigned, not added, so this panel is the one handler of the rows' visits.
        if (FriendsUi) FriendsUi!.OnVisit = OnButtonVisitedClicked;
        if (FloatTextFriends) FloatTextFriends!.Param.ReferencePanel = this;
    }

    protected override void OnDestroy()
    {
        FrameworkManager.UnRegister(DailyResetEvent, this);
        base.OnDestroy();
    }

    protected override void BeforeOpen()
    {
        Refresh();
        // Comes after the redraw, so the info lies over a screen that is already filled in.
        if (FriendServices.Current.CheckTutorialFriend()) UIHelper.SetActive(InfoRoot, true);
    }

    protected override void Update()
    {
        base.Update();
        // RefreshRoots switches the countdown on; while it is hidden no time is spent on its text.
        if (UIHelper.GetActive(DailyRemainRoot)) CheckTime();
    }

    /// <summary>
    /// Works signed in or not. Without a linked account the own card, the system friend and the
    /// rewards are still drawn, but the list is not refreshed and no card is published.
    /// </summary>
    public void Refresh()
    {
        var player = PlayerManager.Player;
        if (EngineObject.IsLive(PlayerRoot)) PlayerRoot.Refresh(player);
        if (EngineObject.IsLive(SystemFriendRoot)) SystemFriendRoot.Refresh(SystemFriendCard());
        var signedIn = FriendServices.Current.IsDataLinked;
        RefreshRoots(signedIn);
        RefreshVisitReward();
        if (FriendsUi)
        {
            // The page is chosen before the tabs and the list are drawn, since both follow it.
            // Each full refresh therefore returns the player to the friend page.
            FriendsUi!.CurrentPage = EFriendPage.Friend;
            FriendsUi.RefreshPageButtons();
            UIHelper.SetActive(FriendsUi.SystemFriend, true);
            if (signedIn) FriendsUi.Refresh();
        }
        // friends read the card this shows; it goes out with every cloud save too, but a player who
        // opens the friends first must be findable already
        if (signedIn) FriendServices.Current.PublishOwnCard();
    }

    /// <summary>The built-in friend, from the game settings.</summary>
    public static FriendInfo SystemFriendCard()
    {
        var setting = GameDataManager.GameSetting;
        // No account id is set, so this card cannot go through OnButtonVisitedClicked, which marks
        // visits by id. The system friend has its own button and handler.
        return new FriendInfo
        {
            PlayerName = setting.SystemFriendName,
            PlayerIcon = setting.SystemFriendIcon,
            PlayerLevel = setting.SystemFriendLevel,
            PlayerRank = setting.SystemFriendRank,
        };
    }

    private void RefreshRoots(bool inSignedIn)
    {
        UIHelper.SetActive(ButtonBindRoot, !inSignedIn);
        UIHelper.SetActive(DailyRemainRoot, true);
        // Cleared so that CheckTime writes at once. With the next check due at 12.5, a refresh at
        // 12.2 would otherwise leave the old text standing.
        _nextCheckTime = 0;
        CheckTime();
        RefreshButtonVisitSystem();
    }

    /// <summary>The coins a visit pays now, the visits left today and the player's friend coins.</summary>
    public void RefreshVisitReward()
    {
        // Without a player the visits left and the coins are shown as 0.
        var player = PlayerManager.Player;
        UIHelper.SetText(TextFriendCoinAdd, FriendElementUI.VisitCoinText(player));
        UIHelper.SetText(TextVisitCount, (player?.FriendVisits.LeftVisitCount ?? 0).ToString(CultureInfo.InvariantCulture));
        UIHelper.SetText(TextFriendCoin, (player?.Data.FriendCoin ?? 0).ToString(CultureInfo.InvariantCulture));
    }

    public void CheckTime()
    {
        var now = Time.realtimeSinceStartup;
        // Called each frame, but the text is rebuilt about twice a second: after a pass at 10.0,
        // calls before 10.5 return here.
        if (now < _nextCheckTime) return;
        _nextCheckTime = now + CheckIntervalSec;
        // No player counts as no time left. Below, a negative span is raised to 0 and fractions
        // are cut, so 59.9 seconds is shown as 59.
        var left = PlayerManager.Player?.MissionRecords.GetDailyCountdown() ?? TimeSpan.Zero;
        UIHelper.SetText(TextDailyRemain, LocalizeManager.Localize("Msg_ResetTime",
            Brightvale.Framework.Clock.DateTimeHelper.SecondsToDateTimeString((long)Math.Max(0, left.TotalSeconds), false, false)));
    }

    /// <summary>The system friend's visit: shown while visits are left, waiting out its cool-down on the cost widget.</summary>
    public void RefreshButtonVisitSystem()
    {
        var player = PlayerManager.Player;
        // Stays true when there is no player, as GetCd is then not called; the button is hidden
        // anyway because the visits left count as 0.
        var ready = true;
        player?.AdInfos.GetCd(EAdType.SystemFriendVisitCd, out ready);
        UIHelper.SetActive(ButtonVisitSystem, (player?.FriendVisits.LeftVisitCount ?? 0) > 0);
        if (ready)
        {
            UIHelper.SetActive(LabelSystemVisit, true);
            UIHelper.SetActive(CostUi, false);
            // The cool-down branch hands this button to the cost widget, so the ready branch
            // enables it again explicitly.
            UIHelper.SetInteractable(ButtonVisitSystem, true);
            return;
        }
        UIHelper.SetActive(LabelSystemVisit, false);
        UIHelper.SetActive(CostUi, true);
        // This method is passed as the callback, so the widget can have the button redrawn and the
        // ready state read afresh. The widget is shown before it is refreshed.
        if (CostUi) CostUi!.Refresh(new PriceData { Type = EPriceType.WatchAd, AdType = EAdType.SystemFriendVisitCd }, ButtonVisitSystem, RefreshButtonVisitSystem);
    }

    public void OnButtonVisitSystemClicked()
    {
        var player = PlayerManager.Player;
        if (player is null) return;
        // The cool-down starts before anything is redrawn, so AfterVisit already finds the button
        // waiting.
        player.AdInfos.SetCd(EAdType.SystemFriendVisitCd);
        // Pays before the visit is counted: with one visit left the check inside still sees 1 and
        // pays for it.
        PayVisit(player);
        player.FriendVisits.VisitCount += 1;
        player.MissionRecords.AddRecord(EMissionType.CountVisitFriend, 0, 0, 1);
        AfterVisit();
    }

    /// <summary>A friend's visit: the card goes to the friend's market, and coins are paid while visits are left.</summary>
    public void OnButtonVisitedClicked(FriendElementUI? inRow)
    {
        Log.Info("[FriendPanel] OnButtonVisitedClicked");
        // A row without a card has nobody to visit, so nothing is paid or marked.
        if (inRow?.Info is not { } card) return;
        var player = PlayerManager.Player;
        if (player is null) return;
        // No callback is passed: payment and the visited mark below do not wait for the outcome of
        // the write.
        FriendServices.Current.DoFriendVisit(card, null);
        PayVisit(player);
        // Marked after the payment, for the same reason as in the system friend's visit, and by
        // account id, so the list can tell who has been visited.
        player.FriendVisits.SetVisited(card.BindUid);
        AfterVisit();
    }

    /// <summary>
    /// Pays one visit at the rate of the player's rank. With no visits left it returns without
    /// coins or floating text, and the caller carries on. It does not count the visit; each caller
    /// does that afterwards.
    /// </summary>
    private void PayVisit(Brightvale.Player.Player inPlayer)
    {
        if (inPlayer.FriendVisits.LeftVisitCount <= 0) return;
        // A negative rate from the rank data pays 0 instead of taking coins away; the floating
        // text then reads +0.
        var coins = Math.Max(0, inPlayer.Data.RankData.VisitFriendCoin);
        RewardHelper.PayReward(new RewardData { Type = ERewardType.FriendCoin, Count = coins }, false, false, null, null);
        if (EngineObject.IsLive(FloatTextFriends))
            FloatTextFriends.ShowText(new FloatShowParam
            {
                UseSign = true,
                UseRectPos = true,
                SignText = "+",
                ShowIcon = GameDefine.IconFriendCoin,
                ShowText = coins.ToString(CultureInfo.InvariantCulture),
            });
    }

    /// <summary>
    /// Call after the visit is counted, as all three redraws read the player's current numbers. The
    /// list is included because its rows depend on the visits too.
    /// </summary>
    private void AfterVisit()
    {
        RefreshButtonVisitSystem();
        RefreshVisitReward();
        if (FriendsUi) FriendsUi!.RefreshFbVisits();
    }

    /// <summary>
    /// Stays registered from Awake to OnDestroy, so it can also run while the panel is closed; it
    /// redraws and changes no player data.
    /// </summary>
    public void OnEventDailyReset()
    {
        if (FriendsUi) FriendsUi!.RefreshFbVisits();
        RefreshVisitReward();
        RefreshButtonVisitSystem();
    }

    /// <summary>
    /// Redraws the number of visits alone, leaving the coins and the system friend's button as they
    /// are.
    /// </summary>
    public void OnEventFriendVisitCountUpdate() =>
        UIHelper.SetText(TextVisitCount, (PlayerManager.Player?.FriendVisits.LeftVisitCount ?? 0).ToString(CultureInfo.InvariantCulture));

    public override void OnBackButtonClicked()
    {
        // The info is closed first and uses up the press, so leaving the screen takes a second
        // one. An open search box does not: it is closed together with the panel, so it is not
        // still open when the screen is shown again.
        if (UIHelper.GetActive(InfoRoot))
        {
            UIHelper.SetActive(InfoRoot, false);
            return;
        }
        OnButtonCloseClicked();
        if (FriendsUi && FriendsUi!.SearchUi) FriendsUi.SearchUi!.OnBackSpaceEvent();
    }

    public void OnButtonCloseClicked() => ClosePanel();

    public void OnButtonInfoClicked()
    {
        UIHelper.SetActive(InfoRoot, true);
        IsInfoSeen = true;
    }

    public void OnButtonInfoCloseClicked() => UIHelper.SetActive(InfoRoot, false);

    /// <summary>The bind button: the options panel, where the account block lives.</summary>
    public void OnButtonFbLinkClicked()
    {
        CanvasControl.Instance?.ShowPanel<OptionPanelV2>(OptionPanelV2.Name);
        ClosePanel();
    }

    public void OnButtonPlayerDetailClicked()
    {
        if (FriendsUi) FriendsUi!.OnButtonPlayerDetailClicked();
    }
}
