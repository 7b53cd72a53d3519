/*
 * Holds the main page's button bar: which buttons show, what each tap does and which red dots are
 * lit. The page's Awake calls WireButtons once, and each opening repaints the bar and the dots.
 * The expanded state lives in the preferences rather than in a field, so the setter writes it and
 * then has RefreshFunctionBar read it back. Most taps go through OpenScreen, which falls back to a
 * coming-soon toast when a panel cannot be shown.
 */
using Brightvale.Data;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Framework.Prefs;
using Brightvale.Player;
using Brightvale.Screens.Main;
using Brightvale.UI.Helpers;

namespace Brightvale.Screens.Menu;

public partial class MainMenuMainPage
{
    /// <summary>
    /// Used both as the first delay and as the period of the repeating RefreshRedDots call, which
    /// runs only while the page is enabled.
    /// </summary>
    public const float RedDotIntervalSec = 60f;
    public const string MissionPanelName = "UIPrefabs/MissionPanelV2";
    public const string ChallengePanelName = "UIPrefabs/ChallengePanel";
    public const string FriendsPanelName = "UIPrefabs/FriendsPanel";
    public const string GardenPartyPanelName = "UIPrefabs/GardenPartyPanel";
    public const string OoguiPanelName = "UIPrefabs/OoguiPanel";
    public const string OptionPanelName = "UIPrefabs/OptionPanelV2";
    public const string PhotoPanelName = "UIPrefabs/PhotoPanelV2";

    public Button? ButtonFunctionExpand;
    public Button? ButtonFold;
    public Button? ButtonMission;
    public Button? ButtonChallenge;
    public Button? ButtonFriends;
    public Button? ButtonGardenParty;
    public Button? ButtonOogui;
    public Button? ButtonCarnival;
    public Button? ButtonSignInReward;
    public Button? ButtonOption;
    public Button? ButtonPhoto;
    public GameObject? FunctionBarRow;
    public GameObject? MissionFx;
    public GameObject? MissionRedDot;
    public GameObject? GardenPartyRedDot;
    public GameObject? FoldRedDot;

    /// <summary>Whether the function bar shows all its buttons; stored at once.</summary>
    public bool FunctionBarExpand
    {
        // A player who has never touched the bar gets it folded.
        get => PrefsHelper.GetBool(KeyFunctionBarExpand, false);
        set
        {
            // The write has to come first, because RefreshFunctionBar takes the state from this
            // property and would otherwise paint the old one.
            PrefsHelper.SetBool(KeyFunctionBarExpand, value);
            RefreshFunctionBar();
        }
    }

    /// <summary>
    /// Meant to run once per page: listeners add up, so a second call would make each tap act
    /// twice. It also wires the edit, requirement and coupon buttons, whose fields are declared
    /// with their own features.
    /// </summary>
    private void WireButtons()
    {
        // A layout may leave out a button; a null one is skipped.
        void On(Button? inButton, Action inAction) => inButton?.onClick.AddListener(inAction);
        On(ButtonFunctionExpand, OnButtonFunctionExpandClicked);
        On(ButtonFold, OnButtonFunctionFoldClicked);
        On(ButtonMission, OnButtonMissionClicked);
        On(ButtonChallenge, OnButtonChallengeClicked);
        On(ButtonFriends, OnButtonFriendsClicked);
        On(ButtonGardenParty, OnButtonGardenPartyClicked);
        On(ButtonOogui, OnButtonOoguiClicked);
        On(ButtonCarnival, OnButtonCarnivalClicked);
        On(ButtonSignInReward, OnButtonSignInRewardClicked);
        On(ButtonOption, OnButtonOptionClicked);
        On(ButtonPhoto, OnButtonPhotoClicked);
        On(ButtonEdit, OnButtonEditClicked);
        On(ButtonRequire, OnButtonRequireClicked);
        On(ButtonTidewickGame, OnButtonPlayTidewickGameClicked);
        On(ButtonUseCoupon, OnButtonUseTidewickCoupon);
        On(ButtonTidewickInfo, OnTidewickInfoClicked);
        On(ButtonVipInfo, OnButtonVipInfoClicked);
    }

    /// <summary>Missions, challenges and friends always; the rest only expanded; sign-in while days are left.</summary>
    public void RefreshFunctionBar()
    {
        var expand = FunctionBarExpand;
        // Without a player the limit counts as reached, so the sign-in button stays hidden.
        var daysLeft = !(PlayerManager.Player?.SignInReward.IsReachMaxSignInDays ?? true);
        UIHelper.SetActive(ButtonGardenParty, expand);
        UIHelper.SetActive(ButtonOogui, expand);
        UIHelper.SetActive(ButtonCarnival, expand);
        UIHelper.SetActive(ButtonSignInReward, expand && daysLeft);
        // The expand and fold buttons swap places: exactly one of the two is meant to show, chosen
        // by the same flag as the row.
        UIHelper.SetActive(ButtonFunctionExpand, !expand);
        UIHelper.SetActive(ButtonFold, expand);
        UIHelper.SetActive(FunctionBarRow, expand);
    }

    /// <summary>
    /// Besides the timer, this runs before each opening and when the panel comes back on top, so
    /// dots may lag by up to a minute while the page just stays open.
    /// </summary>
    public override void RefreshRedDots()
    {
        base.RefreshRedDots();
        var player = PlayerManager.Player;
        // One unclaimed mark among daily missions, weekly missions or achievements is enough to
        // light both the dot and the effect; no player means neither.
        var missions = player is not null && (player.DailyMissions.IsRedDotShow || player.WeeklyMissions.IsRedDotShow || player.Achievements.IsRedDotShow);
        UIHelper.SetActive(MissionRedDot, missions);
        UIHelper.SetActive(MissionFx, missions);
        var parties = player?.GardenParties.IsRedDotShow ?? false;
        UIHelper.SetActive(GardenPartyRedDot, parties);
        // Follows the garden parties only; missions have their own dot on a button that this bar
        // never hides.
        UIHelper.SetActive(FoldRedDot, parties);
        if (FestivalUi) FestivalUi!.RefreshRedDot();
    }

    public void OnButtonFunctionExpandClicked() => FunctionBarExpand = true;

    public void OnButtonFunctionFoldClicked() => FunctionBarExpand = false;

    public void OnButtonMissionClicked() => OpenScreen(MissionPanelName);

    public void OnButtonChallengeClicked() => OpenScreen(ChallengePanelName);

    public void OnButtonFriendsClicked() => OpenScreen(FriendsPanelName);

    public void OnButtonGardenPartyClicked()
    {
        // Missing player data counts as rank 0.
        var rank = PlayerManager.PlayerData?.Rank ?? 0;
        // A rank equal to the minimum passes; with a minimum of 5, rank 4 gets the notice naming 5
        // and rank 5 opens the panel.
        if (rank < GameDataManager.GameSetting.GardenPartyParam.MinPlayerRank)
        {
            ShowNotice("Msg_GardenPartyRequirePlayerRank", GameDataManager.GameSetting.GardenPartyParam.MinPlayerRank);
            return;
        }
        OpenScreen(GardenPartyPanelName);
    }

    public void OnButtonOoguiClicked()
    {
        Log.Info("On Button BigEater Clicked.");
        OpenScreen(OoguiPanelName);
    }

    // The carnival has no screen of its own; the tap is still answered.
    public void OnButtonCarnivalClicked()
    {
        Log.Info("On Button Carnival Clicked.");
        ShowComingSoon();
    }

    /// <summary>
    /// Null because nothing waits on this visit, unlike the opening routine, which passes a
    /// callback to carry on with the cloud save and offline income.
    /// </summary>
    public void OnButtonSignInRewardClicked() => SignInRewardPanel.Show(null);

    public void OnButtonOptionClicked() => OpenScreen(OptionPanelName);

    // Photo mode takes the whole view: the menu fades away and comes back when it closes.
    public void OnButtonPhotoClicked() => Brightvale.Screens.Photo.PhotoPanel.Open();
}
