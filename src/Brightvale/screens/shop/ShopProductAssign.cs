using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Player;

namespace Brightvale.Screens.Shop;

/// <summary>A card bound to one featured product by id (the festival's block); its buy button buys at once.</summary>
public class ShopProductAssign : ShopProductUIV2
{
    /// <summary>A product id of the featured shop.</summary>
    public string ProductID = "";

    protected override void Awake()
    {
        base.Awake();
        if (string.IsNullOrEmpty(ProductID)) return;
        RefreshFeaturePage();
        Refresh();
    }

    public void RefreshFeaturePage()
    {
        if (!int.TryParse(ProductID, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) return;
        ShopProductInfo = PlayerManager.Player?.Shop.GetFeatureInfo(id, MainMenuShopPageV2.FeatureShopId);
        RewardData = ShopProductInfo?.Data?.ListGoods ?? [];
        Refresh();
    }

    /// <summary>No discount mark and no reward view on this card.</summary>
    public override void Refresh() => RefreshBase();

    protected override void OnBuyButton()
    {
        if (OnBuyClicked is { } buy) buy(this);
        else OnButtonAssignProductClicked(this);
    }

    public void OnButtonAssignProductClicked(ShopProductUIV2? inCard)
    {
        if (!EngineObject.IsLive(inCard) || inCard.ShopProductInfo is not { } product) return;
        ShopPurchase.Buy(product, _ =>
        {
            if (EngineObject.IsLive(inCard)) inCard.Refresh(product, EShopType.Feature);
        });
    }
}
