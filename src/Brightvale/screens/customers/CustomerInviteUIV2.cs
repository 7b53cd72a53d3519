/*
 * Draws the selected customer and reacts to its own buttons, while inviting is left to the page.
 * The page sets the customer with the three-argument Refresh, which stores it and calls the
 * virtual Refresh; that one draws the model and texts and then runs RefreshInviteButton,
 * RefreshSubUI and RefreshRewardNotify. Those methods read the shared Info and Conditions fields,
 * so they can be called again singly, as RefreshAfterInvite and OnCoinRenew do. SetActive pairs
 * taking and releasing the model view's resource with showing and hiding the block.
 */
using System.Numerics;
using Brightvale.Data;
using Brightvale.Data.Conditions;
using Brightvale.Data.Enums;
using Brightvale.Data.Festival;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;
using Brightvale.Player;
using Brightvale.Player.Customers;
using Brightvale.UI.Costs;
using Brightvale.UI.Effects;
using Brightvale.UI.Helpers;
using Brightvale.UI.Preview;
using Brightvale.UI.Rewards;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Customers;

/// <summary>
/// The block of the selected customer: its model, rarity and tastes; the conditions, price and invite
/// buttons (gold, or diamonds and tokens during its festival); once invited, the friendliness raise and the
/// placed stepper; for a special customer, the mission that brings it.
/// </summary>
public class CustomerInviteUIV2 : Behaviour
{
    /// <summary>
    /// In seconds, compared with the time since startup in OnCoinRenew.
    /// </summary>
    public const float CoinRenewInterval = 1.0f;

    // where the festival buttons sit before and after the first invitation
    public static readonly Vector2 FestivalRootNotInvited = new(167f, -264.75f);
    /// <summary>
    /// Measured from the festival root. The centres lie 260 apart, so buttons 250 wide keep a gap
    /// of 10.
    /// </summary>
    public static readonly Vector2 DiamondNotInvited = new(-14f, -132.5f);
    public static readonly Vector2 TokenNotInvited = new(246f, -132.5f);
    /// <summary>
    /// The two invited positions share x = 115 and lie 119.5 apart in height, so buttons 110 high
    /// keep a gap of 9.5, with the token button on top.
    /// </summary>
    public static readonly Vector2 DiamondInvited = new(115f, -132.5f);
    public static readonly Vector2 TokenInvited = new(115f, -13f);

    public MainMenuCustomersPageV2? ParentPage;
    public PopupObjects? Popup;
    public GameObject? FrontMask;
    public Text? TextName;
    public EnumText? EnumTextRarity;
    public EnumColor? EnumColorRarity;
    public ModelViewUI? ModelView;
    public GameObject? FrameConditions;
    public ConditionsUI? ConditionsUi;
    public EnumText? EnumTextInvite;
    public Button? ButtonInvite;
    public EnumIcon? EnumIconInvite;
    public GameObject? ConditionBG;
    public FavoriteUIV2? FavoriteUi;
    public CurrencyUI? CostUi;
    public GameObject? FrameMission;
    public Button? ButtonCustomerMissionCollect;
    public EnumIcon? EnumIconMission;
    public CustomerMissionUI? MissionUi;
    public RectTransform? FestivalRoot;

    /// <summary>Where the festival buttons stand once the customer is invited (their slot in the block's layout).</summary>
    public Vector2 FestivalRootInvited = FestivalRootNotInvited;
    public GameObject? Label_InviteOnlyDuringFestival;
    public Button? ButtonInviteFestivalDiamond;
    public EnumIcon? EnumIconFestivalDiamond;
    public CurrencyUI? CostUiFestivalDiamond;
    public Button? ButtonInviteFestivalToken;
    public EnumIcon? EnumIconFestivalToken;
    public CurrencyUI? CostUiFestivalToken;
    public CustomerPlacedUI? PlacedUi;
    public GameObject? FrameFriendlyUp;
    public CustomerFriendlyUpUI? FriendlyUpUi;
    public FloatTextCache? FloatTextFriendlyUp;
    public GameObject? FriendlyInfo;
    public GameObject? ImageFriendly;
    public Button? ButtonGift;
    public Button? Button2D3D;
    public Button? ButtonSponsor;

    /// <summary>The customer's description, in the middle of the card while no block stands there.</summary>
    public Text? TextDesc;

    public CustomerInfo? Info;
    public Conditions? Conditions;
    public bool Show3D = true;
    public Action? CallbackCustomerRedDot;

    /// <summary>
    /// Earliest time at which OnCoinRenew may redraw again; it starts at 0, so the first call while
    /// shown passes.
    /// </summary>
    private float _nextCoinRenew;

    /// <summary>
    /// Attaches handlers to those fields that are already filled, so the card must be fully wired
    /// before it first becomes active. The handlers are virtual where a derived block changes them,
    /// and the listener then reaches the override.
    /// </summary>
    protected override void Awake()
    {
        // The model view's resource is taken and released explicitly in SetActive.
        if (ModelView is not null && ModelView) ModelView.UseAutoCache = false;
        if (FriendlyUpUi?.ButtonFriendlyUp is { } up && up) up.onClick.AddListener(OnButtonFriendlyUpClicked);
        if (Button2D3D is not null && Button2D3D) Button2D3D.onClick.AddListener(OnButton2D3DClicked);
        if (ButtonSponsor is not null && ButtonSponsor) ButtonSponsor.onClick.AddListener(OnButtonSponsorUrl);
    }

    /// <summary>On: takes a preview camera, then shows the block. Off: hides it, then gives the camera back.</summary>
    public void SetActive(bool inActive)
    {
        if (inActive)
        {
            if (ModelView is not null && ModelView) ModelView.CreateResource();
            gameObject.SetActive(true);
        }
        else
        {
            gameObject.SetActive(false);
            if (ModelView is not null && ModelView) ModelView.ReleaseResource();
        }
    }

    public void Refresh(CustomerInfo? inInfo, bool inShowPopup, Action? inCallbackCustomerRedDot)
    {
        // The fields are set before Refresh is called, because it and the methods it calls take no
        // arguments and read them.
        Info = inInfo;
        Conditions = ConditionHelper.GetConditions(inInfo?.Data?.UnlockConditions);
        CallbackCustomerRedDot = inCallbackCustomerRedDot;
        Refresh();
        if (!inShowPopup) return;
        // The mask covers the card while the popup plays and is lifted by the popup's end
        // callback. Without a popup nobody would call back, so the other branch lifts it at once.
        UIHelper.SetActive(FrontMask, true);
        if (Popup is not null && Popup)
        {
            Popup.Hide();
            Popup.Play(() => UIHelper.SetActive(FrontMask, false));
        }
        else UIHelper.SetActive(FrontMask, false);
    }

    public virtual void Refresh()
    {
        var info = Info;
        if (info is null) return;
        // A newly shown customer starts in 3D and unpaused, whatever the switch was left at for
        // the previous one.
        Show3D = true;
        if (ModelView is not null && ModelView)
        {
            ModelView.Pause = false;
            ModelView.ShowCustomer(info.Data, 0f, Vector3.Zero);
            // A locked customer is drawn as a silhouette; being unlocked is enough for full
            // colour, even before the first invitation.
            ModelView.RefreshColorMode(info.Unlocked ? EImageColorMode.Normal : EImageColorMode.Silhouette);
        }
        UIHelper.SetText(TextName, info.GetName());
        var rarity = (int)(info.Data?.Rarity ?? ECustomerRarity.Ordinary);
        UIHelper.SetEnum(EnumTextRarity, rarity);
        UIHelper.SetEnum(EnumColorRarity, rarity);
        if (FavoriteUi is not null && FavoriteUi) FavoriteUi.Refresh(info.Data?.Favorite);
        UIHelper.SetActive(ButtonSponsor, !string.IsNullOrEmpty(info.Data?.SponsorUrl));
        UIHelper.SetActive(Button2D3D, !string.IsNullOrEmpty(info.Data?.Picture));
        // RefreshSubUI follows because it settles the festival root and label for every type,
        // while RefreshInviteButton touches them for festival customers alone. Moving from a
        // festival customer to a common one therefore hides them in the second call.
        RefreshInviteButton();
        RefreshSubUI();
        RefreshRewardNotify();
    }

    /// <summary>
    /// Lighter than Refresh: the model is not shown anew and Show3D keeps its value, so a player
    /// viewing the picture stays there.
    /// </summary>
    public void RefreshAfterInvite()
    {
        RefreshInviteButton();
        RefreshSubUI();
    }

    /// <summary>The festival of the customer when it is running (prize time counted), else none.</summary>
    public FestivalTableData? RunningFestival()
    {
        // A festival id of 0 or less means the customer belongs to no festival. Otherwise the ids
        // must match: a customer of festival 3 gets null while festival 5 is running.
        var row = Info?.Data;
        if (row is null || row.FestivalId <= 0) return null;
        var working = GameDataManager.Instance?.GetWorkingFestival(true);
        return working is not null && working.Id == row.FestivalId ? working : null;
    }

    /// <summary>
    /// Brings price, clickability and state icon in line with what the player owns. Special
    /// customers have no case here, since their collect button depends on the mission and is
    /// handled in RefreshSubUI.
    /// </summary>
    public virtual void RefreshInviteButton()
    {
        var player = PlayerManager.Player;
        var info = Info;
        if (player is null || info?.Data is not { } row) return;
        switch (row.Type)
        {
            case ECustomerType.Common:
            {
                var cost = player.Customers.GetInviteCost();
                var usable = info.Unlocked && player.Data.IsGoldEnough(cost);
                UIHelper.SetInteractable(ButtonInvite, usable);
                // State 0 goes with a usable button and 1 with a blocked one; the festival and
                // mission icons follow the same convention.
                UIHelper.SetEnum(EnumIconInvite, usable ? 0 : 1);
                if (CostUi is not null && CostUi) CostUi.Refresh(new PriceData { Type = EPriceType.Gold, BigNumPrice = cost }, null);
                // Follows the unlock alone and not the gold: an unlocked customer the player
                // cannot afford still reads as invitable, above a button that does not react.
                UIHelper.SetEnum(EnumTextInvite, info.Unlocked ? 1 : 0);
                break;
            }
            case ECustomerType.Festival:
            {
                var festival = RunningFestival();
                UIHelper.SetActive(FestivalRoot, festival is not null);
                UIHelper.SetActive(Label_InviteOnlyDuringFestival, festival is null);
                // Runs before the early break, so the buttons already have their place when the
                // festival begins.
                PlaceFestivalButtons(info.Invited);
                if (festival is null) break;
                if (CostUiFestivalDiamond is not null && CostUiFestivalDiamond) CostUiFestivalDiamond.Refresh(row.GetFestivalDiamondPrice(), null);
                // Diamonds and tokens are judged separately, so one button can be usable while the
                // other is blocked. The token kind comes from the running festival, which is why
                // this part needs it to be non-null.
                var diamond = info.Unlocked && player.Data.IsDiamondEnough(row.FestivalDiamondCost);
                UIHelper.SetInteractable(ButtonInviteFestivalDiamond, diamond);
                UIHelper.SetEnum(EnumIconFestivalDiamond, diamond ? 0 : 1);
                if (CostUiFestivalToken is not null && CostUiFestivalToken) CostUiFestivalToken.Refresh(row.GetFestivalTokenPrice(), null);
                var token = info.Unlocked && player.Tokens.IsTokenEnough(festival.TokenId, row.FestivalTokenCost);
                UIHelper.SetInteractable(ButtonInviteFestivalToken, token);
                UIHelper.SetEnum(EnumIconFestivalToken, token ? 0 : 1);
                break;
            }
        }
    }

    // Before the first invitation the two buttons stand side by side under the block; afterwards one above the other beside the stepper.
    private void PlaceFestivalButtons(bool inInvited)
    {
        if (FestivalRoot is not null && FestivalRoot)
        {
            var element = FestivalRoot.GetComponent<LayoutElement>();
            // A layout group skips an element with ignoreLayout set. Before the invitation the
            // root is taken out of the layout, so that the position written below holds;
            // afterwards it takes part again.
            if (element is not null && element) element.ignoreLayout = !inInvited;
            FestivalRoot.anchoredPosition = inInvited ? FestivalRootInvited : FestivalRootNotInvited;
        }
        if (ButtonInviteFestivalDiamond?.transform is RectTransform diamond) diamond.anchoredPosition = inInvited ? DiamondInvited : DiamondNotInvited;
        if (ButtonInviteFestivalToken?.transform is RectTransform token) token.anchoredPosition = inInvited ? TokenInvited : TokenNotInvited;
    }

    /// <summary>
    /// Decides from the customer's type and its invited state which parts of the card are visible,
    /// then fills the visible ones. The parts share the same space, so their conditions have to
    /// exclude one another: conditions, mission or description before the invitation, friendliness
    /// and stepper after it.
    /// </summary>
    public virtual void RefreshSubUI()
    {
        var info = Info;
        if (info?.Data is not { } row) return;
        var invited = info.Invited;
        var festival = RunningFestival();
        UIHelper.SetActive(FrameConditions, row.Type == ECustomerType.Common && !invited);
        UIHelper.SetActive(FrameFriendlyUp, invited);
        UIHelper.SetActive(PlacedUi, invited);
        UIHelper.SetActive(FriendlyInfo, invited);
        var mission = row.Type == ECustomerType.Special && !invited;
        UIHelper.SetActive(FrameMission, mission);
        UIHelper.SetActive(ButtonCustomerMissionCollect, mission);
        // The gold button depends on the type alone and stays after the first invitation, so a
        // common customer can be invited again.
        UIHelper.SetActive(ButtonInvite, row.Type == ECustomerType.Common);
        UIHelper.SetActive(CostUi, row.Type == ECustomerType.Common);
        UIHelper.SetActive(EnumTextInvite, row.Type == ECustomerType.Common);
        UIHelper.SetText(TextDesc, row.Description);
        UIHelper.SetActive(TextDesc, !invited && row.Type == ECustomerType.Festival);
        // Not tied to the type check, because RunningFestival already gives null for a customer
        // without a festival.
        UIHelper.SetActive(FestivalRoot, festival is not null);
        UIHelper.SetActive(Label_InviteOnlyDuringFestival, row.Type == ECustomerType.Festival && festival is null);
        if (!invited)
        {
            if (row.Type == ECustomerType.Special)
            {
                if (MissionUi is not null && MissionUi) MissionUi.Refresh(info);
                // MissionUi.Refresh has to come first, since it looks up the Mission read here.
                // Without a mission the button is blocked.
                var collectable = MissionUi?.Mission?.IsCollectable ?? false;
                UIHelper.SetInteractable(ButtonCustomerMissionCollect, collectable);
                UIHelper.SetEnum(EnumIconMission, collectable ? 0 : 1);
            }
            else if (ConditionsUi is not null && ConditionsUi) ConditionsUi.Refresh(Conditions);
            // Friendliness and stepper are hidden for a customer not yet invited, so they are not
            // filled.
            return;
        }
        if (FriendlyUpUi is not null && FriendlyUpUi) FriendlyUpUi.Refresh(info);
        if (PlacedUi is not null && PlacedUi) PlacedUi.Refresh(info);
    }

    public virtual void RefreshRewardNotify()
    {
        // The heart and the gift stand on the same spot, so exactly one of them is switched on;
        // with no customer it is the heart.
        var waiting = Info?.IsRewardNotify ?? false;
        UIHelper.SetActive(ImageFriendly, !waiting);
        UIHelper.SetActive(ButtonGift, waiting);
        // Called whether or not a reward waits, so the owner can clear its mark as well as set it.
        CallbackCustomerRedDot?.Invoke();
    }

    public virtual void OnButtonFriendlyUpClicked()
    {
        var info = Info;
        var player = PlayerManager.Player;
        if (info is null || player is null) return;
        var require = FriendlyUpUi?.RequireItem;
        // The order matters: ItemUse takes the item, so it comes last and is reached after the
        // cheap checks have passed. The level goes up only if it returns true.
        if (require is not null && require && require.IsEnough && !info.IsMaxFriendly &&
            player.Items.ItemUse(CustomerFriendlyUpUI.Requirement(info)))
        {
            info.SetFriendly(info.Friendly + 1);
            if (FriendlyUpUi is not null && FriendlyUpUi) FriendlyUpUi.Refresh();
            if (FloatTextFriendlyUp is not null && FloatTextFriendlyUp) FloatTextFriendlyUp.ShowText(LocalizeManager.Localize("Label_IncreaseRevenue"));
            player.MissionRecords.AddRecord(EMissionType.CountAnyCustomerFriendlyUp, 0, 0, 1);
        }
        // These two run even when no raise took place; the raise itself can change whether a
        // reward is waiting.
        RefreshRewardNotify();
        player.Customers.RefreshFriendlyBuff();
    }

    public virtual void OnButton2D3DClicked()
    {
        Show3D = !Show3D;
        if (ModelView is not null && ModelView) ModelView.Pause = !Show3D;
    }

    public void OnButtonSponsorUrl()
    {
        var url = Info?.Data?.SponsorUrl;
        if (string.IsNullOrEmpty(url)) return;
        ScreenServices.Current.OpenUrl(url);
    }

    /// <summary>Currency changed: the invite buttons follow, at most once a second while shown.</summary>
    public void OnCoinRenew()
    {
        // A hidden block does not redraw and does not use up the interval. Shown, a redraw at 10.0
        // sets the next time to 11.0: a call at 10.4 returns here, one at 11.0 passes.
        if (!gameObject.activeInHierarchy || Time.realtimeSinceStartup < _nextCoinRenew) return;
        _nextCoinRenew = Time.realtimeSinceStartup + CoinRenewInterval;
        RefreshInviteButton();
    }

    // the page's own operations invite
    public void OnButtonInviteClicked() { }

    public void OnButtonInviteDiamondClicked() { }
}
