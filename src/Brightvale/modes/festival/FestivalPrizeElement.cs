/*
 * Shows one festival prize in the prize list and passes its taps on. Refresh binds a prize and
 * draws its reward and name, then RefreshPrice redraws what a purchase can change: the count, the
 * costs, the visible buttons and the red dot. A tap goes to the prize's DoCollect, whose answer
 * makes the parent page redraw its cells, not just this one.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;
using Brightvale.Player.Festivals;
using Brightvale.UI.Costs;
using Brightvale.UI.Helpers;
using Brightvale.UI.Rewards;
using Brightvale.UI.Widgets;

namespace Brightvale.Modes.Festival;

/// <summary>A festival prize: its reward, how many are left, and the token and price buttons (sold out at its maximum).</summary>
public class FestivalPrizeElement : BaseRedDotUI
{
    public const string KeyPrizeCount = "Msg_PrizeCount";

    public FestivalPrizePage? ParentPage;
    public RewardIconUI? RewardUi;
    public Text? TextName;
    public Text? MsgPrizeCount;
    public GameObject? SoldOutRoot;
    public Button? ButtonPrice;
    public CurrencyUI? CostPrice;
    public Button? ButtonToken;
    public CurrencyUI? CostToken;

    public FestivalInfo? Festival;
    public FestivalPrizeInfo? PrizeInfo;

    // Cells are copies of one template: each hooks its own buttons.
    protected override void Awake()
    {
        base.Awake();
        ButtonToken?.onClick.AddListener(OnButtonTokenClicked);
        ButtonPrice?.onClick.AddListener(OnButtonPriceClicked);
    }

    public void Refresh(FestivalInfo? inFestival, FestivalPrizeInfo? inInfo)
    {
        Festival = inFestival;
        PrizeInfo = inInfo;
        if (EngineObject.IsLive(RewardUi)) RewardUi.Refresh(inInfo?.Data?.Reward, false);
        UIHelper.SetText(TextName, inInfo?.Name ?? "");
        RefreshPrice();
    }

    public void RefreshPrice()
    {
        var info = PrizeInfo;
        if (info is null) return;
        UIHelper.SetText(MsgPrizeCount, LocalizeManager.Localize(KeyPrizeCount, info.CollectableTimes, info.MaxCollectTimes));
        if (EngineObject.IsLive(CostToken)) CostToken.Refresh(info.MakeTokenPrice(), ButtonToken);
        var buyPrice = info.Data?.BuyPrice;
        // A price of type None counts as no price: the cost is not drawn and the button is hidden
        // below, which leaves only the token button.
        if (EngineObject.IsLive(CostPrice) && buyPrice is not null && buyPrice.Type != EPriceType.None) CostPrice.Refresh(buyPrice, ButtonPrice);
        UIHelper.SetActive(ButtonToken, info.IsCollectable);
        UIHelper.SetActive(ButtonPrice, info.IsCollectable && buyPrice is not null && buyPrice.Type != EPriceType.None);
        UIHelper.SetActive(SoldOutRoot, !info.IsCollectable);
        RefreshRedDot();
    }

    public override bool IsRedDotShow() => PrizeInfo?.IsRedDotShow() ?? false;

    /// <summary>
    /// False collects for tokens, true for the price. The answer's value is ignored, since the page
    /// redraws after a refusal too.
    /// </summary>
    public void OnButtonTokenClicked() => PrizeInfo?.DoCollect(false, _ => Answered());

    public void OnButtonPriceClicked() => PrizeInfo?.DoCollect(true, _ => Answered());

    private void Answered()
    {
        // The page may be gone when the answer arrives. Other cells are redrawn because one
        // purchase can change what they can still afford.
        if (EngineObject.IsLive(ParentPage)) ParentPage.RefreshElementsPrice();
    }
}
