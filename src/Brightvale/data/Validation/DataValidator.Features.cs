/*
 * Checks rules of the shop, the tutorials and the eating contest that depend on several fields or
 * rows together. The three checks are independent: each reads its typed rows through Records and
 * reports against a row and field, going on after a problem so that one run can list many.
 * CheckShop remembers product ids across pages, and CheckTutorials depends on the order in which
 * the rows come.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Shop;
using Brightvale.Data.Tables;
using Brightvale.Data.Talk;

namespace Brightvale.Data.Validation;

public sealed partial class DataValidator
{
    /// <summary>The lowest product id: page 1, product 0.</summary>
    private const int MinProductId = 100;

    /// <summary>Product ids made from their page and number, at least 100, and unique across the shop.</summary>
    private void CheckShop()
    {
        // Maps each product id to the name of the first row listing it, which the duplicate error
        // below quotes.
        var seen = new Dictionary<int, string>();
        foreach (var (row, shop) in Records<ShopTableData>(EGameDatas.Shop))
        {
            var products = shop.ListProduct ?? [];
            for (var i = 0; i < products.Count; i++)
            {
                var product = products[i];
                if (product is null) continue;
                var field = $"ListProduct[{i}]";
                if (product.ProductId < MinProductId)
                    Error(row, field + ".ProductId", $"is {product.ProductId}; product ids are the page id and two digits, never below {MinProductId}");
                // The stored id must match the one rebuilt from the product's own ShopId and Id;
                // whether that ShopId is the page holding the product is a separate check below.
                var expected = ShopProductData.MakeProductId(product.ShopId, product.Id);
                if (product.ProductId != expected)
                    Error(row, field + ".ProductId", $"is {product.ProductId}, but page {product.ShopId} product {product.Id} makes {expected}");
                if (product.ShopId != shop.Id)
                    Error(row, field + ".ShopId", $"is {product.ShopId}, but the product is listed on page {shop.Id}");
                // A third digit would break the form of page id plus two digits.
                if (product.Id is < 0 or > 99)
                    Error(row, field + ".Id", $"is {product.Id}; a product's number within its page must have two digits (0 to 99)");
                if (!seen.TryAdd(product.ProductId, row.Name))
                    Error(row, field + ".ProductId", $"product id {product.ProductId} is also listed on page {seen[product.ProductId]}");
                if (product.UseLimit && product.LimitCount <= 0)
                    Warning(row, field + ".LimitCount", "a limited product with a limit of 0 or less can never be bought");
            }
        }
    }

    /// <summary>Each tutorial numbered 1, 2, 3 (the manager finds its steps by number) and its steps' targets present.</summary>
    private void CheckTutorials()
    {
        // GroupBy keeps the row order within a flag, so steps of different tutorials may be
        // interleaved, but each tutorial's own steps must stand in order.
        foreach (var flag in Records<TutorialTableData>(EGameDatas.Tutorial).GroupBy(s => s.Record.Flag))
        {
            var step = 0;
            foreach (var (row, tutorial) in flag)
            {
                step++;
                // Compares with the position, not with the previous id, so one gap marks every
                // later step: ids 1, 3, 4 give errors for both 3 and 4.
                if (tutorial.Id != step)
                    Error(row, "Id", $"is step {tutorial.Id} of {flag.Key}, but it is that tutorial's step number {step} (numbered from 1 without gaps)");
                // IntParam is a row id only for these two events, so it is not looked up for the
                // others.
                if (tutorial.Event == ETutorialEvent.Talk) Ref(row, "IntParam", EGameDatas.Conversation, tutorial.IntParam, false);
                if (tutorial.Event == ETutorialEvent.RewardChest) Ref(row, "IntParam", EGameDatas.Chest, tutorial.IntParam, false);
            }
        }
    }

    /// <summary>The eating contest's grade lists hold one entry per grade.</summary>
    private void CheckOogui()
    {
        // Taken from the enum, so adding a grade makes each list need one more entry.
        var grades = Enum.GetValues<EOoguiResultLevel>().Length;
        foreach (var (row, stage) in Records<OoguiTableData>(EGameDatas.Oogui))
        {
            // A missing list counts as 0 entries and is reported like a short one.
            CheckCount(row, "OoguiServeCount", stage.OoguiServeCount?.Count ?? 0, grades);
            CheckCount(row, "OoguiDiscardCount", stage.OoguiDiscardCount?.Count ?? 0, grades);
            CheckCount(row, "OoguiBonus", stage.OoguiBonus?.Count ?? 0, grades);
            if (stage.EatTimeMin > stage.EatTimeMax) Error(row, "EatTimeMin", "is above EatTimeMax");
        }

        void CheckCount(TableRow inRow, string inField, int inCount, int inNeeded)
        {
            if (inCount != inNeeded) Error(inRow, inField, $"has {inCount} entries; one per grade ({inNeeded}) is needed");
        }
    }
}
