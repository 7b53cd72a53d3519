using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player.Shop;
using Brightvale.UI.Costs;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;
using Brightvale.UI.Rewards;

namespace Brightvale.Screens.Shop;

/// <summary>
/// The older layout's purchase confirmation: the product's name, its goods described in a reward list and
/// the price on the buy button, without the live layout's model previews.
/// </summary>
public class ProductConfirmPanel : BaseUiPanel
{
    public const string Name = "UIPrefabs/ProductConfirmPanel";

    public Text? TextProductName;
    public RewardListUI? ListRewardUi;
    public CurrencyUI? CostUi;
    public Button? ButtonBuy;
    public Button? ButtonCancel;

    public ShopProductInfo? ProductInfo;

    private Action<ShopProductInfo>? _confirmShopProduct;
    private Action? _confirm;
    private Action? _cancel;

    protected override void Awake()
    {
        if (EngineObject.IsLive(ButtonBuy)) ButtonBuy.onClick.AddListener(OnButtonConfirmClicked);
        if (EngineObject.IsLive(ButtonCancel)) ButtonCancel.onClick.AddListener(OnButtonCancelClicked);
    }

    /// <summary>Opens the panel for a product; the confirm callback gets the product.</summary>
    public static ProductConfirmPanel? Show(ShopProductInfo? inProduct, Action<ShopProductInfo>? inConfirm, Action? inCancel)
    {
        var panel = CanvasControl.Instance?.ShowPanel<ProductConfirmPanel>(Name);
        if (panel is null) return null;
        var row = inProduct?.Data;
        panel.Fill(inProduct, row?.Name ?? "", row?.ListGoods, true, row?.Price);
        panel._confirmShopProduct = inConfirm;
        panel._cancel = inCancel;
        return panel;
    }

    /// <summary>Opens the panel for a name, its rewards and a price that are not a product.</summary>
    public static ProductConfirmPanel? Show(string inName, PriceData? inPrice, List<RewardData>? inRewards, Action? inConfirm, Action? inCancel)
    {
        var panel = CanvasControl.Instance?.ShowPanel<ProductConfirmPanel>(Name);
        if (panel is null) return null;
        panel.Fill(null, inName, inRewards, false, inPrice);
        panel._confirm = inConfirm;
        panel._cancel = inCancel;
        return panel;
    }

    private void Fill(ShopProductInfo? inProduct, string inName, List<RewardData>? inRewards, bool inDescriptionsAsNames, PriceData? inPrice)
    {
        ProductInfo = inProduct;
        _confirmShopProduct = null;
        _confirm = null;
        _cancel = null;
        UIHelper.SetText(TextProductName, inName);
        if (EngineObject.IsLive(ListRewardUi)) ListRewardUi.Refresh(inRewards, inDescriptionsAsNames);
        if (EngineObject.IsLive(CostUi)) CostUi.Refresh(inPrice, ButtonBuy);
        if (inProduct is not null && !inProduct.Purchasable && EngineObject.IsLive(ButtonBuy)) ButtonBuy.interactable = false;
    }

    /// <summary>Closes, then confirms; a product that can no longer be bought (or a purchase pending) confirms nothing.</summary>
    public void OnButtonConfirmClicked()
    {
        if (!ShopPurchase.CanConfirm(ProductInfo)) return;
        var (product, confirmProduct, confirm) = (ProductInfo, _confirmShopProduct, _confirm);
        ClosePanel();
        if (product is not null) confirmProduct?.Invoke(product);
        confirm?.Invoke();
    }

    public void OnButtonCancelClicked()
    {
        var cancel = _cancel;
        ClosePanel(() => cancel?.Invoke());
    }

    public override void OnBackButtonClicked() => OnButtonCancelClicked();
}
