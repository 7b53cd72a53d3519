/*
 * Adds localised texts and a derived id to a shop product's exchanged fields. The id is stored,
 * not computed on reading, so GetId and both text keys keep giving the old id until
 * RefreshProductId runs.
 */
using System.Globalization;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Tables;

namespace Brightvale.Data.Shop;

/// <summary>One product of a shop page.</summary>
[Serializable]
public class ShopProductData : ShopProductCsvData
{
    public const string LocalizeKeyName = "{0}_ProductName";
    public const string LocalizeKeyDescription = "{0}_ProductDescription";

    public LocalizeTableData LocalizeName = new();
    public LocalizeTableData LocalizeDescription = new();

    public string Name => LocalizeName?.GetMessage() ?? "";
    public string Description => LocalizeDescription?.GetMessage() ?? "";
    /// <summary>
    /// Built from the stored ProductId: 305 gives "305_ProductName".
    /// </summary>
    public string KeyName => string.Format(CultureInfo.InvariantCulture, LocalizeKeyName, ProductId);
    public string KeyDescription => string.Format(CultureInfo.InvariantCulture, LocalizeKeyDescription, ProductId);

    public bool UseLimit => LimitType != EProductLimitType.None;

    /// <summary>The product id of a page and a product number: "{0}{1:00}" read as a number (page 3, product 5: 305).</summary>
    public static int MakeProductId(int inShopId, int inId) =>
        int.TryParse(string.Format(CultureInfo.InvariantCulture, "{0}{1:00}", inShopId, inId), NumberStyles.Integer,
            CultureInfo.InvariantCulture, out var id) ? id : 0;

    /// <summary>
    /// Needs ShopId and Id set first; the page's RefreshProductIdLinks sets ShopId but leaves this
    /// id alone. Digits too large for an int give 0.
    /// </summary>
    public void RefreshProductId() => ProductId = MakeProductId(ShopId, Id);

    public override int GetId() => ProductId;
    public override string GetName() => Name;
    public override string GetEditorName() => LocalizeName?.GetEditorMessage() ?? "";

    /// <summary>Copies every field but the list index.</summary>
    public override void SetData(IEditorListData? inOther)
    {
        // Null or another row type leaves this product unchanged.
        if (inOther is not ShopProductData) return;
        // Held across the base copy, so a product at index 2 stays at 2 whatever the source's
        // index.
        var sortId = SortId;
        base.SetData(inOther);
        SortId = sortId;
    }
}
