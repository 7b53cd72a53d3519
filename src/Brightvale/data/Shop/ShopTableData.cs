using Brightvale.Data.Records;

namespace Brightvale.Data.Shop;

/// <summary>A shop page: its products, layout, period and button colours.</summary>
[Serializable]
public class ShopTableData : NamedRowData
{
    public bool Enable = true;

    /// <summary>The page's place in the row of page buttons.</summary>
    public int SortId;

    public int Id;
    public EShopLayout Layout;
    public ProductPeriodParam Period = new();

    /// <summary>The products in display order.</summary>
    public List<ShopProductData> ListProduct = [];

    public ColorData BookmarkColorOff;
    public ColorData BookmarkColorOn;
    public ColorData BookmarkTextColorOff;
    public ColorData BookmarkTextColorOn;

    /// <summary>Not read by the game.</summary>
    public bool UsePromote;

    /// <summary>Not read by the game.</summary>
    public EProductResourceType PromoteResourceType;

    /// <summary>Not read by the game.</summary>
    public string PromoteResource = "";

    /// <summary>Each product takes its index as its list index and the page's id as its page.</summary>
    public void RefreshProductIdLinks()
    {
        for (var i = 0; i < ListProduct.Count; i++)
        {
            ListProduct[i].SortId = i;
            ListProduct[i].ShopId = Id;
        }
    }

    public override int GetId() => Id;
    public override bool GetEnable() => Enable;

    /// <summary>The page's order: its sort id, or its id when that is 0.</summary>
    public override int SortIndex
    {
        get => SortId != 0 ? SortId : Id;
        set => SortId = value;
    }
}
