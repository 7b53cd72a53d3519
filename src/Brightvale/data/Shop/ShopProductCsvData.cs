using Brightvale.Data.Records;

namespace Brightvale.Data.Shop;

/// <summary>The fields of a shop product that the design tools exchange as text columns.</summary>
[Serializable]
public class ShopProductCsvData : EditorListRowData
{
    /// <summary>The page the product belongs to.</summary>
    public int ShopId;

    /// <summary>The product's number within its page.</summary>
    public int Id;

    /// <summary>The id used everywhere else: the page id followed by <see cref="Id"/> in two digits.</summary>
    public int ProductId;

    /// <summary>The product's index in its page's list.</summary>
    public int SortId;

    public EProductResourceType ResourceType;
    public string Resource = "";

    /// <summary>Shown as the product's amount, as written.</summary>
    public string Count = "";

    /// <summary>What one purchase gives.</summary>
    public List<RewardData> ListGoods = [];

    /// <summary>What one purchase costs.</summary>
    public PriceData Price = new();

    public ProductPeriodParam Period = new();
    public EProductLimitType LimitType;
    public int LimitCount;
    public bool IsDiscount;
}
