using Brightvale.Data.Shop;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;

namespace Brightvale.Screens.Shop;

/// <summary>
/// A product card of the older shop layout: the live card without the discount mark and the reward view,
/// its sold-out state a text, and its picture or model root shown by the product's resource kind.
/// </summary>
public class ShopProductUI : ShopProductUIV2
{
    public Text? TextSoldOut;

    protected override void Awake()
    {
        // the sold-out text stands where the live card has its sold-out plate
        if (EngineObject.IsLive(TextSoldOut)) SoldOutRoot = TextSoldOut.gameObject;
        base.Awake();
    }

    public override void Refresh()
    {
        if (!RefreshBase()) return;
        var kind = ShopProductInfo?.Data?.ResourceType;
        UIHelper.SetActive(IconRoot, kind is EProductResourceType.Icon or EProductResourceType.Picture);
        UIHelper.SetActive(PrefabRoot, kind == EProductResourceType.Prefab);
    }
}
