using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Conditions;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Prefs;
using Brightvale.Market;

namespace Brightvale.Player.Hooks;

/// <summary>
/// What the player state needs of the market's vendor and market records until the market brings them:
/// loading and storing each record under its key, lookups, ownership and placement, the owned counts and
/// the offline income totals. Written as extension members with the records' own names, so the market's
/// instance members take over by themselves once they exist and this file can go.
/// The per-vendor offline rate and average attack come from the market's vendor values, handed in here.
/// </summary>
public static class MarketRecordsAdapter
{
    /// <summary>A vendor's basic offline income per minute; until the market supplies it, nothing.</summary>
    public static Func<VendorInfo, int>? BasicOfflineRevenuePerMin { get; set; }

    /// <summary>A vendor's average attack with its buffs; until the market supplies it, nothing.</summary>
    public static Func<VendorInfo, int>? BuffedAvgAttack { get; set; }

    extension(VendorInfo inInfo)
    {
        public int Level => inInfo._level;

        public int Rank => inInfo._rank;

        public int Count => inInfo._count;

        public bool IsPlaced => inInfo.PlaceId > 0;

        /// <summary>The vendor as the target of unlock conditions: its level and rank, owned as unlocked.</summary>
        public IConditionProperties AsConditionTarget() => new VendorCondition(inInfo);
    }

    extension(PlayerVendors inVendors)
    {
        public VendorInfo? GetInfo(int inId) => inVendors.Infos.Find(i => i is not null && i.Id == inId);

        /// <summary>The reward path: the first copy makes the vendor owned, the rest are duplicates.</summary>
        public void AddVendor(int inVendorId, int inCount)
        {
            var info = inVendors.GetInfo(inVendorId);
            if (info is null || inCount <= 0) return;
            var wasOwned = info.Owned;
            var copies = inCount;
            if (!info.Owned)
            {
                info.Owned = true;
                copies--;
            }
            info._count = (int)Math.Min((long)info._count + copies, int.MaxValue);
            SaveVendor(info);
            if (!wasOwned) PlayerData.SendEvent(EGameEvent.PlayerRankRedDotCheck);
        }

        /// <summary>Puts an owned vendor on a slot, taking every other vendor off it.</summary>
        public void SetPlaceVendor(int inVendorId, int inPlaceId)
        {
            if (inVendors.GetInfo(inVendorId) is { } info)
            {
                info.PlaceId = info.Owned ? inPlaceId : VendorInfo.EmptyPlaceId;
                SaveVendor(info);
            }
            if (inPlaceId <= 0) return;
            foreach (var other in inVendors.Infos)
            {
                if (other is null || other.Id == inVendorId || other.PlaceId != inPlaceId) continue;
                other.PlaceId = VendorInfo.EmptyPlaceId;
                SaveVendor(other);
            }
        }

        public int GetOwnedVendorCount() => inVendors.Infos.Count(i => i is { Owned: true });

        public int GetOwnedVendorCount(EVendorRarity inRarity) =>
            inVendors.Infos.Count(i => i is { Owned: true } && i.Data?.Rarity == inRarity);

        public int GetTotalOwned() => inVendors.GetOwnedVendorCount();

        public int GetTotalBasicOfflineIncomePerMin()
        {
            var rate = BasicOfflineRevenuePerMin;
            if (rate is null) return 0;
            long total = 0;
            foreach (var info in inVendors.Infos)
                if (info is not null && info.PlaceId > 0) total += rate(info);
            return (int)Math.Clamp(total, int.MinValue, int.MaxValue);
        }

        /// <summary>The placed vendors' basic rate raised by the customers' buffs, cut to a whole number.</summary>
        public int GetTotalFinalOfflineIncomePerMin()
        {
            var rate = PlayerManager.Player?.Customers.GetTotalAdditionRate() ?? 1f;
            float basic = inVendors.GetTotalBasicOfflineIncomePerMin();
            return (int)MathF.Floor(rate * basic);
        }

        public BigNum GetTotalAvgAttack()
        {
            var attack = BuffedAvgAttack;
            var total = BigNum.Zero;
            if (attack is null) return total;
            foreach (var info in inVendors.Infos)
                if (info is { Owned: true }) total += new BigNum(attack(info), 0);
            return total;
        }

        public void Save()
        {
            foreach (var info in inVendors.Infos) SaveVendor(info);
        }

        public void Load()
        {
            inVendors.Infos = [];
            var tables = GameDataManager.Instance;
            foreach (var row in tables?.VendorDatas ?? [])
            {
                if (row is null) continue;
                var info = StoredRecords.Read<VendorInfo>(VendorKey(row.Id));
                info.Data = row;
                info.Id = row.Id;
                info._level = Math.Clamp(info._level, VendorInfo.DefaultLevel, Math.Max(VendorInfo.DefaultLevel, tables!.VendorMaxLevel));
                info._rank = Math.Clamp(info._rank, VendorInfo.DefaultRank, Math.Max(VendorInfo.DefaultRank, tables.VendorMaxRank));
                inVendors.Infos.Add(info);
            }
        }
    }

    extension(PlayerMarkets inMarkets)
    {
        public MarketInfo? GetInfo(int inId) => inMarkets.Infos.Find(i => i is not null && i.Id == inId);

        public void SaveInfo(MarketInfo? inInfo)
        {
            if (inInfo is not null) PrefsHelper.SetData(MarketKey(inInfo.Id), inInfo);
        }

        public void SaveAllInfos()
        {
            foreach (var info in inMarkets.Infos) inMarkets.SaveInfo(info);
        }

        public void SaveAppliedId() => PrefsHelper.SetInt(PlayerMarkets.KeyMarketAppliedId, inMarkets.MarketAppliedId);

        /// <summary>Reads every market; the default market is always owned and applied when the applied one is gone.</summary>
        public void Load()
        {
            inMarkets.Infos = [];
            foreach (var row in GameDataManager.Instance?.MarketDatas ?? [])
            {
                if (row is null) continue;
                var info = StoredRecords.Read<MarketInfo>(MarketKey(row.Id));
                info.Data = row;
                info.Id = row.Id;
                inMarkets.Infos.Add(info);
            }
            inMarkets.MarketAppliedId = PrefsHelper.GetInt(PlayerMarkets.KeyMarketAppliedId, 0);
            var defaultId = GameDataManager.GameSetting.DefaultMarketId;
            if (inMarkets.GetInfo(defaultId) is { Owned: false } market)
            {
                market.Owned = true;
                inMarkets.SaveInfo(market);
            }
            if (inMarkets.GetInfo(inMarkets.MarketAppliedId) is null)
            {
                inMarkets.MarketAppliedId = defaultId;
                inMarkets.SaveAppliedId();
            }
        }
    }

    private static string VendorKey(int inId) => string.Format(CultureInfo.InvariantCulture, "{0}.{1}", PlayerVendors.KeyInfoRoot, inId);

    private static string MarketKey(int inId) => string.Format(CultureInfo.InvariantCulture, "{0}.{1}", PlayerMarkets.KeyInfoRoot, inId);

    private static void SaveVendor(VendorInfo? inInfo)
    {
        if (inInfo is null || inInfo.TutorialOnly) return;
        PrefsHelper.SetData(VendorKey(inInfo.Id), inInfo);
    }

    private sealed class VendorCondition(VendorInfo inInfo) : IConditionProperties
    {
        public int GetAmount() => inInfo.Owned ? 1 : 0;
        public int GetLevel() => inInfo._level;
        public int GetRank() => inInfo._rank;
        public int GetFriendly() => 0;
        public bool GetUnlocked() => inInfo.Owned;
        public int GetPlayerLevel() => 0;
        public int GetPlayerRank() => 0;
    }
}
