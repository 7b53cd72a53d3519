/*
 * Shows what a purchase gives and runs one of two confirm callbacks. A product comes in through
 * Fill, which splits its goods into vendors and customers to preview and others to list; a plain
 * price comes in through the second Show, which lists the rewards and empties the preview. Both
 * end in ShowPreview, which draws the entry at IndexOfList and is called again by the next and
 * previous buttons. The callbacks, ProductInfo and the lists belong to the latest opening, so each
 * way in must set or clear both callbacks and ProductInfo. Confirm and cancel copy what they need
 * before closing the panel.
 */
using System.Globalization;
using System.Numerics;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Market;
using Brightvale.Player;
using Brightvale.Player.Shop;
using Brightvale.UI.Costs;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;
using Brightvale.UI.Preview;
using Brightvale.UI.Rewards;
using Brightvale.UI.Widgets;
using Brightvale.UI.WidgetTemplates;

namespace Brightvale.Screens.Shop;

/// <summary>
/// A product shown before it is bought: its name, its other rewards in a list, a 3D preview of each vendor
/// and customer it gives (browsed with next and previous), and the price on the buy button.
/// </summary>
public class ProductConfirmPanelV2 : BaseUiPanel
{
    public const string Name = "UIPrefabs/ProductConfirmPanelV2";

    public Text? TextProductName;
    public CurrencyUI? CostUi;
    public Button? ButtonBuy;
    public Button? ButtonCancel;
    public GameObject? ModelFrame;
    public Image? ImageVendor;
    public GameObject? VendorUI;
    public GameObject? CustomerUI;
    public RewardListUI? ListRewardUI;
    public ModelViewUI? ModelViewVendor;
    public ModelViewUI? ModelViewCustomer;
    public Button? ButtonNext;
    public Button? ButtonPrev;
    public FavoriteUIV2? FavoriteUi;
    public Text? TextCustomerName;
    public EnumText? EnumTextRarity;
    public EnumColor? EnumColorRarity;
    public Text? TextHp;
    public Text? TextMoveSpeed;
    public Text? TextDefense;
    public Text? TextVendorName;
    public Text? TextVendorDesc;
    public FavoriteIconUI? FavoriteIconUI;

    public ShopProductInfo? ProductInfo;
    /// <summary>
    /// The goods of the product shown. ListCustomerVendor and ListOthers are new lists filtered
    /// from it, so clearing one of them leaves the product's goods untouched.
    /// </summary>
    public List<RewardData> ListRewardData = [];
    public List<RewardData> ListCustomerVendor = [];
    public List<RewardData> ListOthers = [];
    /// <summary>
    /// Position in ListCustomerVendor, not in ListRewardData; ShowPreview brings it back into range
    /// before using it.
    /// </summary>
    public int IndexOfList;

    /// <summary>
    /// One of the two confirm callbacks is set per opening: this one for a product, _confirm for a
    /// plain price. The other is set to null, or a callback from an earlier opening would run as
    /// well.
    /// </summary>
    private Action<ShopProductInfo>? _confirmShopProduct;
    private Action? _confirm;
    private Action? _cancel;

    protected override void Awake()
    {
        if (EngineObject.IsLive(ButtonBuy)) ButtonBuy.onClick.AddListener(OnButtonConfirmClicked);
        if (EngineObject.IsLive(ButtonCancel)) ButtonCancel.onClick.AddListener(OnButtonCancelClicked);
        if (EngineObject.IsLive(ButtonNext)) ButtonNext.onClick.AddListener(OnButtonNextClicked);
        if (EngineObject.IsLive(ButtonPrev)) ButtonPrev.onClick.AddListener(OnButtonPrevClicked);
    }

    /// <summary>Opens the panel for a product; the confirm callback gets the product.</summary>
    public static ProductConfirmPanelV2? Show(ShopProductInfo? inProduct, Action<ShopProductInfo>? inConfirm, Action? inCancel)
    {
        // Without a canvas there is no panel: nothing is filled, neither callback will run and the
        // caller gets null.
        var panel = CanvasControl.Instance?.ShowPanel<ProductConfirmPanelV2>(Name);
        panel?.Fill(inProduct, inConfirm, inCancel);
        return panel;
    }

    /// <summary>Opens the panel for a price that is not a product.</summary>
    public static ProductConfirmPanelV2? Show(string inName, PriceData? inPrice, List<RewardData>? inRewards, Action? inConfirm, Action? inCancel)
    {
        var panel = CanvasControl.Instance?.ShowPanel<ProductConfirmPanelV2>(Name);
        if (panel is null) return null;
        panel._confirmShopProduct = null;
        // Null marks an opening without a product: RefreshBuyButton then skips the purchasable
        // test, and confirming calls _confirm alone.
        panel.ProductInfo = null;
        panel._confirm = inConfirm;
        panel._cancel = inCancel;
        // An earlier preview may have hidden the name, as ShowPreview does whenever it has a
        // vendor or customer to show.
        UIHelper.SetActive(panel.TextProductName, true);
        UIHelper.SetText(panel.TextProductName, inName);
        UIHelper.SetActive(panel.ListRewardUI, true);
        if (EngineObject.IsLive(panel.ListRewardUI)) panel.ListRewardUI.Refresh(inRewards, false);
        if (EngineObject.IsLive(panel.CostUi)) panel.CostUi.Refresh(inPrice, panel.ButtonBuy);
        // With this list empty, ShowPreview hides the model parts and closes the card up. Vendors
        // or customers among the rewards are therefore listed but not previewed here.
        panel.ListCustomerVendor.Clear();
        panel.ShowPreview();
        return panel;
    }

    public void Fill(ShopProductInfo? inProduct, Action<ShopProductInfo>? inConfirm, Action? inCancel)
    {
        _confirmShopProduct = inConfirm;
        _confirm = null;
        _cancel = inCancel;
        ProductInfo = inProduct;
        var row = inProduct?.Data;
        ListRewardData = row?.ListGoods ?? [];
        // A new product starts at its first preview, not at the position browsed to in the last
        // one.
        IndexOfList = 0;
        UIHelper.SetActive(TextProductName, true);
        UIHelper.SetText(TextProductName, row?.Name ?? "");
        // Must come before RefreshBuyButton, which reads the price and affordability from CostUi
        // and, for an ad price, the button's present state.
        if (EngineObject.IsLive(CostUi) && row is not null) CostUi.Refresh(row.Price, ButtonBuy);
        RefreshBuyButton();
        // Goods of a vendor, coins and a customer give two previews here and one entry in
        // ListOthers. Null entries fail both filters and are dropped.
        ListCustomerVendor = ListRewardData.FindAll(r => r?.Type is ERewardType.Vendor or ERewardType.Customer);
        ListOthers = ListRewardData.FindAll(r => r is not null && r.Type is not (ERewardType.Vendor or ERewardType.Customer));
        if (ListOthers.Count == 0) UIHelper.SetActive(ListRewardUI, false);
        else
        {
            UIHelper.SetActive(TextProductName, true);
            UIHelper.SetActive(ListRewardUI, true);
            if (EngineObject.IsLive(ListRewardUI)) ListRewardUI.Refresh(ListOthers, false);
        }
        // Runs after the name was switched on above, because a preview hides it again and shows
        // the vendor's or customer's own name instead.
        ShowPreview();
        // With a single entry, next and previous would lead back to the same one, so the buttons
        // show from two entries up.
        var browse = ListCustomerVendor.Count > 1;
        UIHelper.SetActive(ButtonNext, browse);
        UIHelper.SetActive(ButtonPrev, browse);
    }

    /// <summary>
    /// The buy button follows affordability, and is off for a product that cannot be bought now (sold out,
    /// out of its period) and while another purchase is pending.
    /// </summary>
    public void RefreshBuyButton()
    {
        if (!EngineObject.IsLive(ButtonBuy)) return;
        // The && binds before the ||. Without a live CostUi the price counts as met; for an ad
        // price that does not report enough, the button keeps the state it already has, so this
        // method can switch it off but not on.
        var enough = !EngineObject.IsLive(CostUi) || CostUi.IsEnoughCost() || CostUi.Data?.Type == EPriceType.WatchAd && ButtonBuy.interactable;
        var purchasable = ProductInfo is null || ProductInfo.Purchasable;
        ButtonBuy.interactable = enough && purchasable && !ShopPurchase.IsPending;
    }

    private void ShowPreview()
    {
        // Done before the early return, so that the card also closes up when a product without a
        // preview follows one that had one.
        FitCard(ListCustomerVendor.Count > 0);
        if (ListCustomerVendor.Count == 0)
        {
            UIHelper.SetActive(CustomerUI, false);
            UIHelper.SetActive(VendorUI, false);
            UIHelper.SetActive(ModelFrame, false);
            UIHelper.SetActive(ImageVendor, false);
            return;
        }
        // The list is not empty here, which the clamp relies on: with a count of 0 its upper bound
        // would be -1, below the lower one, and Math.Clamp would throw.
        IndexOfList = Math.Clamp(IndexOfList, 0, ListCustomerVendor.Count - 1);
        var reward = ListCustomerVendor[IndexOfList];
        // ListCustomerVendor holds just the two types, so what is not a vendor is a customer; this
        // one flag switches both sets of controls in opposite directions.
        var vendor = reward.Type == ERewardType.Vendor;
        UIHelper.SetActive(TextProductName, false);
        UIHelper.SetActive(ModelFrame, true);
        UIHelper.SetActive(VendorUI, vendor);
        UIHelper.SetActive(ImageVendor, vendor);
        UIHelper.SetActive(ModelViewVendor, vendor);
        UIHelper.SetActive(CustomerUI, !vendor);
        UIHelper.SetActive(ModelViewCustomer, !vendor);
        if (vendor) PreviewVendor(reward.Id);
        else PreviewCustomer(reward.Id);
    }

    /// <summary>The card at full height round a preview, closed up without one; its shadow follows.</summary>
    private void FitCard(bool inPreview)
    {
        // The card is looked up by the name "Window" and its shadow by "Shadow"; if the template's
        // names change, the resizing silently stops.
        if (transform.Find("Window") is not RectTransform card) return;
        card.sizeDelta = new Vector2(card.sizeDelta.X, inPreview ? ConfirmPanelTemplate.CardSize.Y : ConfirmPanelTemplate.CompactHeight);
        // Taken from the card's size after it was set above, so the shadow stays 56 larger in
        // width and height at either card height.
        if (card.Find("Shadow") is RectTransform shadow) shadow.sizeDelta = card.sizeDelta + new Vector2(56, 56);
    }

    /// <summary>
    /// A view enabled before any screen made the preview cameras has no rig and would show a blank square:
    /// the cameras are made and the view takes its rig now.
    /// </summary>
    private static void Wake(ModelViewUI inView)
    {
        if (inView.ModelCamera) return;
        PreviewTemplates.EnsureManager();
        inView.CreateResource();
    }

    private void PreviewVendor(int inId)
    {
        // The row held by the player's own vendor entry comes first; the game table serves vendors
        // the player has no entry for. Both can be missing, so the texts below fall back to empty.
        var row = PlayerManager.Player?.Vendors.GetInfo(inId)?.Data ?? GameDataManager.Instance?.GetVendorData(inId);
        if (EngineObject.IsLive(ModelViewVendor))
        {
            // The view needs its rig before anything is shown in it, so this comes ahead of the
            // calls below.
            Wake(ModelViewVendor);
            ModelViewVendor.Pause = false;
            ModelViewVendor.ShowVendor(row, 0f, BaseModelCamera.VendorEuler);
            ModelViewVendor.SetFieldOfView(30f);
            ModelViewVendor.HidePressedButton(false);
        }
        // Sprites are named by vendor id: id 12 takes "item12". The invariant culture keeps the
        // digits and sign the same in every language.
        SpriteAtlasManager.SetAtlasSprite(ImageVendor, EAtlasType.IconAtlas, "item" + inId.ToString(CultureInfo.InvariantCulture));
        UIHelper.SetText(TextVendorName, row?.Name ?? "");
        UIHelper.SetText(TextVendorDesc, row?.Description ?? "");
        if (EngineObject.IsLive(FavoriteIconUI) && row is not null) FavoriteIconUI.Refresh(row.Favorite);
    }

    private void PreviewCustomer(int inId)
    {
        // Same order as for vendors: the player's own entry first, then the game table.
        var row = PlayerManager.Player?.Customers.GetInfo(inId)?.Data ?? GameDataManager.Instance?.GetCustomerData(inId);
        if (EngineObject.IsLive(ModelViewCustomer))
        {
            Wake(ModelViewCustomer);
            ModelViewCustomer.Pause = false;
            ModelViewCustomer.ShowCustomer(row, 0f, Vector3.Zero);
            ModelViewCustomer.SetFieldOfView(60f);
            ModelViewCustomer.HidePressedButton(true);
        }
        // The view above is handed the row even when it is null, but everything below reads from
        // it.
        if (row is null) return;
        if (EngineObject.IsLive(EnumTextRarity)) EnumTextRarity.SetEnum((int)row.Rarity);
        if (EngineObject.IsLive(EnumColorRarity)) EnumColorRarity.SetEnum((int)row.Rarity);
        UIHelper.SetText(TextCustomerName, row.Name);
        if (EngineObject.IsLive(FavoriteUi)) FavoriteUi.Refresh(row.Favorite);
        // The figures shown are computed from the row by CustomerValues. Health is printed as a
        // number, while defense and speed become wording from the game settings, or empty text
        // without settings.
        var values = new CustomerValues(row);
        var setting = GameDataManager.GameSetting;
        UIHelper.SetText(TextHp, values.MaxHp.ToString(CultureInfo.InvariantCulture));
        UIHelper.SetText(TextDefense, setting?.GetCustomerDefenseLocalize(values.Defense) ?? "");
        UIHelper.SetText(TextMoveSpeed, setting?.GetCustomerMoveSpeedLocalize(values.MoveSpeed) ?? "");
    }

    public void OnButtonNextClicked()
    {
        if (ListCustomerVendor.Count == 0) return;
        // Wraps round: with 3 entries the index goes 0, 1, 2, 0. The empty check above also keeps
        // the remainder from dividing by zero.
        IndexOfList = (IndexOfList + 1) % ListCustomerVendor.Count;
        ShowPreview();
    }

    public void OnButtonPrevClicked()
    {
        if (ListCustomerVendor.Count == 0) return;
        // The count is added because the remainder of a negative number stays negative in C#. With
        // 3 entries, 0 gives (0 - 1 + 3) % 3 = 2, the last one; without it the result would be -1,
        // which ShowPreview clamps back to 0, so previous would stick at the first entry.
        IndexOfList = (IndexOfList - 1 + ListCustomerVendor.Count) % ListCustomerVendor.Count;
        ShowPreview();
    }

    /// <summary>Closes, then confirms; a product that can no longer be bought (or a purchase pending) confirms nothing.</summary>
    public void OnButtonConfirmClicked()
    {
        // Copied before closing, so the callbacks get this opening's product even if closing or
        // the first callback fills the panel anew.
        var product = ProductInfo;
        var confirmProduct = _confirmShopProduct;
        var confirm = _confirm;
        if (!ShopPurchase.CanConfirm(product))
        {
            // The panel stays open on a refusal, and the button is brought up to date with what
            // the product and any pending purchase now allow.
            RefreshBuyButton();
            return;
        }
        ClosePanel();
        // A product opening has no _confirm and a price opening has no product, so at most one of
        // these two calls does anything.
        if (product is not null) confirmProduct?.Invoke(product);
        confirm?.Invoke();
    }

    public void OnButtonCancelClicked()
    {
        // Taken before closing for the same reason as in the confirm handler; the callback runs
        // once ClosePanel has returned.
        var cancel = _cancel;
        ClosePanel();
        cancel?.Invoke();
    }

    /// <summary>
    /// Going back counts as cancelling, so the caller's cancel callback runs on this way out too.
    /// </summary>
    public override void OnBackButtonClicked() => OnButtonCancelClicked();
}
