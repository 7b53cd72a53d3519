using Brightvale.Data;
using Brightvale.Data.Drop;
using Brightvale.Data.Setting;
using Brightvale.Player;

namespace Brightvale.Modes.Gacha;

/// <summary>
/// The chances the draws really give, chest by chest: the coin draw's normal and big-prize chests and the
/// free draw's. A big-prize chest's chances are per draw, so they carry the big-prize rate in force now
/// (and, for coin draws, the share the shop-only vendors take).
/// </summary>
public static class GachaRates
{
    /// <summary>One chest as a draw uses it: each thing it gives with its chance per draw, in percent.</summary>
    public sealed record Section(EGachaType Draw, int ChestId, bool IsBigPrize, int BigPrizeRate, List<(DropUnit Unit, float Percent)> Units);

    public static List<Section> Build()
    {
        var setting = GameDataManager.GameSetting ?? new GameSettingTableData();
        var daily = PlayerManager.Player?.Daily;
        var coinRate = Math.Clamp(daily?.GachaCoinBigPrizeRate ?? setting.GachaCoinPrizeData.BasicRate, 0, 100);
        var freeRate = Math.Clamp(daily?.DailyFreeGachaBigPrizeRate ?? setting.DailyFreeGachaPrizeData.BasicRate, 0, 100);
        // With shop-only vendors owned, that share of the coin big prizes is one of them instead of the chest.
        var ownsShopOnly = PlayerManager.Player?.Vendors.GetOwnedShopOnlyInfos().Count > 0;
        var chestShare = ownsShopOnly ? Math.Clamp(100 - setting.GachaCoinShopOnlyPercent, 0, 100) / 100f : 1f;
        var list = new List<Section>();
        Add(list, EGachaType.GachaCoin, setting.GachaCoinPrizeData.NormalChestId, false, coinRate, 1f);
        Add(list, EGachaType.GachaCoin, setting.GachaCoinPrizeData.BigPrizeChestId, true, coinRate, coinRate / 100f * chestShare);
        Add(list, EGachaType.DailyFreeGacha, setting.DailyFreeGachaPrizeData.NormalChestId, false, freeRate, 1f);
        Add(list, EGachaType.DailyFreeGacha, setting.DailyFreeGachaPrizeData.BigPrizeChestId, true, freeRate, freeRate / 100f);
        return list;
    }

    private static void Add(List<Section> ioList, EGachaType inDraw, int inChestId, bool inBig, int inRate, float inFactor)
    {
        var data = GameDataManager.Instance;
        var chest = data?.GetChestData(inChestId);
        if (data is null || chest is null) return;
        chest.DropTable.RefreshDropRates(data.GetDropGroupDataSource());
        var units = new List<(DropUnit, float)>();
        // The big prize is the chest's first reward only, so its chances are those of that first pick.
        foreach (var unit in chest.DropTable.DropRates.DropList)
            units.Add((unit, unit.Rate * inFactor));
        ioList.Add(new Section(inDraw, inChestId, inBig, inRate, units));
    }
}
