/*
 * Draws one shop product on a card and starts its purchase. A caller hands the product to
 * Refresh(info, type), which stores it and redraws; the parameterless Refresh redraws what is
 * stored, so it also serves as the countdown's callback. RefreshBase holds the steps a derived
 * card can reuse and reports whether the card stayed visible; the discount and rewards follow only
 * then. The buy button depends on the stored Purchasable and on the shared ShopPurchase.IsPending,
 * so ApplyButton runs again when the pending state changes while the card is active.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Shop;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Player.Shop;
using Brightvale.UI.Costs;
using Brightvale.UI.Effects;
using Brightvale.UI.Helpers;
using Brightvale.UI.Rewards;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Shop;

/// <summary>
/// One product of the shop: picture, name and amount, price, limit and what is left of it, sale countdown,
/// discount mark and the rewards it gives, with vendor rewards shown apart.
/// </summary>
public class ShopProductUIV2 : BaseRedDotUI
{
    public GameObject? IconRoot;
    public Image? ImageIcon;
    public Text? TextName;
    public Text? TextCount;
    public Transform? PrefabRoot;
    public CurrencyUI? CostUi;
    public GameObject? SoldOutRoot;
    public GameObject? TimerRoot;
    public TimerUi? PeriodCountdown;
    public GameObject? LimitRoot;
    public Text? TextLimitCount;
    public Button? ButtonBuy;
    public ImageMaterialSwitch? GraySwitch;
    public Image? ImageVendor;
    public GameObject? RewardRoot;
    public RewardIconUI? RewardUI;
    public StarUI? StarUI;
    public GameObject? ImageDiscount;

    public ShopProductInfo? ShopProductInfo;
    public EShopType ShopType;
    /// <summary>
    /// Goods of the current row, set by Refresh(info, type) and only read here; RefreshRewards
    /// splits them into VendorData and OtherData and leaves null entries out of both.
    /// </summary>
    public List<RewardData> RewardData = [];
    public List<RewardData> VendorData = [];
    public List<RewardData> OtherData = [];
    public List<RewardIconUI> ListElements = [];
    public GameObject? ResourceObject;
    /// <summary>
    /// Result of the last RefreshPurchasable, kept so that ApplyButton can react to a pending
    /// change without asking the product again.
    /// </summary>
    public bool Purchasable;

    /// <summary>Set by the page: what a tap on the buy button does; without it the card buys through the confirm panel.</summary>
    public Action<ShopProductUIV2>? OnBuyClicked;

    protected override void Awake()
    {
        if (EngineObject.IsLive(ButtonBuy)) ButtonBuy.onClick.AddListener(OnBuyButton);
        // The event is static and would keep hold of this card after its end, so OnDestroy takes
        // the handler off; keep the two paired.
        ShopPurchase.PendingChanged += OnPendingChanged;
    }

    protected override void OnDestroy() => ShopPurchase.PendingChanged -= OnPendingChanged;

    private void OnPendingChanged()
    {
        // An inactive card is skipped; a full Refresh brings its button up to date through
        // RefreshPurchasable.
        if (this && gameObject.activeInHierarchy) ApplyButton();
    }

    protected virtual void OnBuyButton()
    {
        if (OnBuyClicked is { } buy) buy(this);
        else OnButtonProductClicked(this);
    }

    public void Refresh(ShopProductInfo? inInfo, EShopType inType)
    {
        ShopProductInfo = inInfo;
        ShopType = inType;
        // Set before the redraw because RefreshRewards reads it; a missing product or goods list
        // becomes an empty list, so the searches need no null check.
        RewardData = inInfo?.Data?.ListGoods ?? [];
        Refresh();
    }

    public override bool IsRedDotShow() => ShopProductInfo?.IsRedDotShow() ?? false;

    /// <summary>Redraws the card; a product missing or out of its period hides it.</summary>
    public virtual void Refresh()
    {
        if (!RefreshBase()) return;
        RefreshDiscount();
        RefreshRewards();
    }

    /// <summary>The steps every card shares: resource, limit, period and the buy state. False when the card hid.</summary>
    protected bool RefreshBase()
    {
        var info = ShopProductInfo;
        var row = info?.Data;
        if (info is null || row is null || !info.InPeriod)
        {
            // Nothing in this class turns the card on again, so whoever reuses a hidden card must
            // activate it.
            gameObject.SetActive(false);
            return false;
        }
        RefreshResource(row);
        RefreshLimit(info, row);
        RefreshPeriod(info);
        RefreshPurchasable(info, row);
        RefreshRedDot();
        return true;
    }

    private void RefreshResource(ShopProductData inRow)
    {
        UIHelper.SetText(TextName, inRow.Name);
        UIHelper.SetText(TextCount, inRow.Count);
        if (!EngineObject.IsLive(ImageIcon)) return;
        switch (inRow.ResourceType)
        {
            case EProductResourceType.Icon:
                SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.IconAtlas, inRow.Resource);
                break;
            case EProductResourceType.Picture:
                SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.PictureAtlas, inRow.Resource);
                break;
            case EProductResourceType.Prefab:
                if (EngineObject.IsLive(PrefabRoot))
                {
                    // Clears the model of the earlier draw, or redraws would pile models up;
                    // counting down keeps the remaining indexes valid as children go.
                    for (var i = PrefabRoot.childCount - 1; i >= 0; i--) EngineObject.Destroy(PrefabRoot.GetChild(i).gameObject);
                    var template = Resources.Load<GameObject>("Prefabs/Shop/" + inRow.Resource);
                    ResourceObject = template is null ? null : EngineObject.Instantiate(template, PrefabRoot, false);
                }
                break;
        }
    }

    private void RefreshLimit(ShopProductInfo inInfo, ShopProductData inRow)
    {
        UIHelper.SetActive(LimitRoot, inRow.UseLimit);
        // With GetCountCanBuy at 3 and LimitCount at 5 the text reads "3/5"; without a limit the
        // old text stays, hidden with its root.
        if (inRow.UseLimit)
            UIHelper.SetText(TextLimitCount, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", inInfo.GetCountCanBuy(), inRow.LimitCount));
    }

    protected void RefreshDiscount() => UIHelper.SetActive(ImageDiscount, ShopProductInfo?.Data?.IsDiscount == true);

    private void RefreshPeriod(ShopProductInfo inInfo)
    {
        if (!inInfo.UseCountdown(out var seconds))
        {
            UIHelper.SetActive(TimerRoot, false);
            return;
        }
        var soldOut = inInfo.SoldOut;
        UIHelper.SetActive(TimerRoot, !soldOut);
        // Refresh goes in as the countdown's callback, so that redraw checks InPeriod again and
        // hides a product whose period is over.
        if (!soldOut && EngineObject.IsLive(PeriodCountdown)) PeriodCountdown.SetCountdownSeconds(seconds, Refresh);
    }

    private void RefreshPurchasable(ShopProductInfo inInfo, ShopProductData inRow)
    {
        // Stored before ApplyButton runs below, which reads it.
        Purchasable = inInfo.Purchasable;
        if (EngineObject.IsLive(GraySwitch)) { if (Purchasable) GraySwitch.Off(); else GraySwitch.On(); }
        var soldOut = inInfo.SoldOut;
        UIHelper.SetActive(SoldOutRoot, soldOut);
        UIHelper.SetActive(CostUi, !soldOut);
        ApplyButton();
        // the price shows whether the player can pay it; the card stays tappable either way
        if (!soldOut && EngineObject.IsLive(CostUi))
            CostUi.RefreshWithCallback(inRow.Price, enough =>
            {
                // The button is worked out afresh from Purchasable and the pending state, not from
                // enough, which only switches the outline of the price text.
                ApplyButton();
                if (EngineObject.IsLive(CostUi) && CostUi.TextValue is { } text && text.GetComponent<Outline>() is { } outline) outline.enabled = enough;
            });
    }

    /// <summary>Usable exactly when purchasable and no other purchase is pending.</summary>
    protected void ApplyButton()
    {
        if (EngineObject.IsLive(ButtonBuy)) ButtonBuy.interactable = Purchasable && !ShopPurchase.IsPending;
    }

    private void RefreshRewards()
    {
        VendorData = RewardData.FindAll(r => r?.Type == ERewardType.Vendor);
        OtherData = RewardData.FindAll(r => r is not null && r.Type != ERewardType.Vendor);
        if (!EngineObject.IsLive(RewardRoot) && !EngineObject.IsLive(ImageVendor)) return;
        if (EngineObject.IsLive(RewardRoot) && EngineObject.IsLive(RewardUI))
        {
            // The loop uses the element's index on OtherData, so this call must not return more
            // elements than the count it is given.
            ListElements = RewardRoot.GetComponentsInChildren(RewardUI, OtherData.Count);
            for (var i = 0; i < ListElements.Count; i++)
            {
                ListElements[i].name = "RewardUI_" + i;
                ListElements[i].Refresh(OtherData[i], false);
            }
        }
        UIHelper.SetActive(ImageVendor, VendorData.Count > 0);
        // The vendors share one picture and one star row, so with several the last in the list
        // stays visible. A vendor without data counts as Ordinary, and the stars get the rarity's
        // number plus one: value 0 gives 1.
        foreach (var vendor in VendorData)
        {
            SpriteAtlasManager.SetAtlasSprite(ImageVendor, EAtlasType.IconAtlas, "iconVendor" + vendor.Id.ToString(CultureInfo.InvariantCulture));
            var rarity = GameDataManager.Instance?.GetVendorData(vendor.Id)?.Rarity ?? EVendorRarity.Ordinary;
            if (EngineObject.IsLive(StarUI)) StarUI.Refresh((int)rarity + 1);
        }
    }

    /// <summary>The number of vendor rewards in the goods; the vendor picture shows exactly when there are any.</summary>
    public int GetRewardVendorCount()
    {
        // Counts in RewardData rather than VendorData, so the answer does not depend on
        // RefreshRewards having run.
        var count = RewardData.Count(r => r?.Type == ERewardType.Vendor);
        UIHelper.SetActive(ImageVendor, count > 0);
        return count;
    }

    /// <summary>Confirms, then buys; the card redraws whatever the answer.</summary>
    public void OnButtonProductClicked(ShopProductUIV2? inCard)
    {
        if (!EngineObject.IsLive(inCard) || inCard.ShopProductInfo is not { } product) return;
        ProductConfirmPanelV2.Show(product, p => ShopPurchase.Buy(p, _ =>
        {
            // The card may be gone by the time the answer comes, hence the second check.
            // ShopPurchase clears IsPending before it answers, so this redraw can enable the
            // button again; a Buy refused because another is pending gives no answer and no
            // redraw.
            if (EngineObject.IsLive(inCard)) inCard.Refresh(product, EShopType.Feature);
        }), null);
    }
}
