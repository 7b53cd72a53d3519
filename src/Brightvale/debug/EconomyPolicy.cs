using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Framework.Numbers;
using Brightvale.Market;
using Brightvale.Market.Scene;
using Brightvale.Player.Customers;
using Brightvale.Player.Rewards;
using Brightvale.Player.Shop;
using PlayerRecord = Brightvale.Player.Player;

namespace Brightvale.Debug;

/// <summary>
/// How the economy report plays: collect what is collectable (sponsor boxes, missions, achievements),
/// rank up as soon as allowed (saving gold when gold is all that is missing), put every owned stall and
/// every invited customer into the market, rank stalls up when their copies allow, and otherwise spend on
/// the cheapest of: a level-up of a placed stall, the next invitation, the next stall the shop sells for gold.
/// </summary>
public sealed class EconomyPolicy
{
    /// <summary>Seconds of game time between two decisions.</summary>
    public const float ActInterval = 1f;

    /// <summary>Sponsor boxes are opened once this many wait (or the box is full).</summary>
    public const int ChestsToOpen = 5;

    /// <summary>The stall shop page.</summary>
    public const int VendorShopId = 3004;

    // Invitations and new stalls bring more than the next level-up, so they win earlier.
    private const double InviteWeight = 0.6;
    private const double ShopWeight = 0.4;


    private readonly GameMarketManager _market;

    public EconomyPolicy(PlayerRecord inPlayer, GameMarketManager inMarket)
    {
        Player = inPlayer;
        _market = inMarket;
    }

    public PlayerRecord Player { get; }
    public int LevelUps { get; private set; }
    public int ChestsOpened { get; private set; }

    /// <summary>Each rank reached, with the game time in seconds at which it was reached.</summary>
    public List<(int Rank, float Seconds)> RankTimes { get; } = [];

    public void Act()
    {
        // the main menu checks the date whenever it comes back on top; without it a day's collected
        // missions would stay marked with the day that has passed
        Player.CheckDateChanged(false, out _, out _);
        CollectMissions();
        OpenSponsorBox();
        if (TryRankUp()) return;
        PlaceVendors();
        PlaceCustomers();
        RankUpVendors();
        if (RankUpBlockers().SequenceEqual(["gold"])) return; // save up for the rank-up
        Spend();
    }

    /// <summary>What the next rank still asks for (empty at the top rank or when it can be taken).</summary>
    public List<string> RankUpBlockers()
    {
        var blocked = new List<string>();
        if (Player.Data.Rank >= GameDataManager.Instance!.PlayerMaxRank) return blocked;
        var row = Player.Data.RankData;
        if (!row.IsPlayerLevelEnough()) blocked.Add("level");
        if (!row.IsVendorsOwnedEnough()) blocked.Add("vendors");
        if (!row.IsCustomersInvitedEnough()) blocked.Add("invited");
        if (!row.IsVendorsTotalAvgAttackEnough()) blocked.Add("attack");
        if (!row.IsItemEnough()) blocked.Add("item");
        if (!row.IsGoldEnough()) blocked.Add("gold");
        return blocked;
    }

    private void CollectMissions()
    {
        foreach (var info in Player.DailyMissions.Infos.Where(i => i is not null && i.IsCollectable).ToList())
            Player.DailyMissions.CollectReward(info, false);
        foreach (var info in Player.WeeklyMissions.Infos.Where(i => i is not null && i.IsCollectable).ToList())
            Player.WeeklyMissions.CollectReward(info, false);
        foreach (var info in Player.Achievements.Infos.Where(i => i is not null && i.IsAllowCollect).ToList())
            Player.Achievements.CollectReward(info);
        foreach (var info in Player.CustomerMissions.Infos.Where(i => i is not null && i.IsCollectable).ToList())
            Player.CustomerMissions.CollectReward(info);
    }

    private void OpenSponsorBox()
    {
        var count = Player.Data.CustomerChestCount;
        if (count < ChestsToOpen && !Player.Data.IsCustomerChestFull()) return;
        Player.Data.ResetCustomerChest();
        var rewards = new List<RewardData>();
        for (var i = 0; i < count; i++) RewardHelper.RewardListSum(ref rewards, RewardHelper.MakeChestRewards(Player.Data.CustomerChestDta));
        RewardHelper.PayReward(rewards, false, false, null, null);
        Player.MissionRecords.AddRecord(EMissionType.CountSponsorBoxCollected, 0, 0, 1);
        ChestsOpened += count;
    }

    private bool TryRankUp()
    {
        var row = Player.Data.RankData;
        if (Player.Data.Rank >= GameDataManager.Instance!.PlayerMaxRank || !row.IsRankUpEnough() || !row.IsRankUpRequirePaid()) return false;
        Player.Data.SetRank(Player.Data.Rank + 1);
        RankTimes.Add((Player.Data.Rank, Time.time));
        return true;
    }

    private void PlaceVendors()
    {
        var owned = Player.Vendors.GetOwnedInfos();
        if (owned.TrueForAll(v => v.IsPlaced)) return; // the usual case: no slot to look for
        var slots = Player.Data.MaxPlacedVendors;
        var used = Player.Vendors.GetPlacedList().Select(v => v.PlaceId).ToHashSet();
        foreach (var vendor in owned.Where(v => !v.IsPlaced))
        {
            var free = Enumerable.Range(1, Math.Max(0, slots)).FirstOrDefault(p => !used.Contains(p));
            if (free == 0) return;
            Player.Vendors.SetPlaceVendor(vendor, free);
            used.Add(free);
            _market.MarketModel?.RefreshPlaceVendor(free);
        }
    }

    private void PlaceCustomers()
    {
        foreach (var info in Player.Customers.Infos)
            while (info.PlacedCount < info.InvitedCount && Player.Customers.GetTotalPlaced() < Player.Data.MaxPlacedCustomers)
                info.PlacedIncrease();
    }

    private void RankUpVendors()
    {
        foreach (var vendor in Player.Vendors.GetOwnedInfos())
            if (!vendor.IsRankMax && vendor.Count >= vendor.RankData.RankUpCount && Player.Data.IsGoldEnough(vendor.RankData.RankUpGold))
                vendor.DoRankUp();
    }

    /// <summary>
    /// The unlocked common customer invited the fewest times, the table's first on a tie; whether a customer
    /// is unlocked (its conditions) is asked only of one that would come before the best so far.
    /// </summary>
    private CustomerInfo? NextInvitable()
    {
        CustomerInfo? best = null;
        foreach (var customer in Player.Customers.Infos)
        {
            if (customer.Data is not { Type: ECustomerType.Common } row) continue;
            if (best is not null && (customer.InvitedCount, row.SortId).CompareTo((best.InvitedCount, best.Data!.SortId)) >= 0) continue;
            if (customer.Unlocked) best = customer;
        }
        return best;
    }

    private void Spend()
    {
        var options = new List<(double Cost, Action Buy)>();
        var cheapest = Player.Vendors.GetPlacedList().Where(v => !v.IsLevelMax)
            .OrderBy(v => EconomyReport.Value(v.LevelData.LevelUpGold)).FirstOrDefault();
        if (cheapest is not null)
            options.Add((EconomyReport.Value(cheapest.LevelData.LevelUpGold), () =>
            {
                if (cheapest.DoLevelUp()) LevelUps++;
            }));
        var invitable = NextInvitable();
        var invited = invitable is null ? 0 : Player.Customers.GetTotalInvited(ECustomerType.Common);
        if (invitable is not null && invited < GameDataManager.CustomerCost.TotalCount)
        {
            var cost = Player.Customers.GetInviteCost(invited);
            options.Add((EconomyReport.Value(cost) * InviteWeight, () =>
            {
                if (Player.Data.IsGoldEnough(cost) && Player.Customers.Invite(invitable, true))
                {
                    Player.Customers.RefreshInviteBuff();
                    Player.Customers.RefreshFriendlyBuff();
                }
            }));
        }
        var product = Player.Shop.GetShopInfos(VendorShopId).FirstOrDefault(p =>
            p.Purchasable && p.Data is { } row && row.Price.Type == EPriceType.Gold
            && row.ListGoods.Exists(g => g.Type == ERewardType.Vendor && Player.Vendors.GetInfo(g.Id) is { Owned: false }));
        if (product is not null)
            options.Add((EconomyReport.Value(product.Data!.Price.BigNumPrice) * ShopWeight, () =>
            {
                if (Player.Data.IsGoldEnough(product.Data!.Price.BigNumPrice)) ShopHelper.BuyShopProduct(product, _ => { });
            }));
        if (options.Count == 0) return;
        options.MinBy(o => o.Cost).Buy();
    }
}
