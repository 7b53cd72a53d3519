using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Framework.Clock;
using Brightvale.Player.Hooks;
using Brightvale.Player.Rewards;
using Brightvale.Player.Shop;

namespace Brightvale.Player.GardenParties;

public partial class GardenPartyInfo
{
    /// <summary>The garden-party value of one vendor by its rarity; 0 without a row.</summary>
    public static int GetVendorValue(int inVendorId) =>
        GameDataManager.Instance?.GetVendorData(inVendorId) is { } row ? GameDataManager.GameSetting.GardenPartyParam.GetValue(row.Rarity) : 0;

    public static int GetVendorsValue(IEnumerable<int> inVendorIds) => inVendorIds.Sum(GetVendorValue);

    /// <summary>
    /// Sends the vendors to an offered party, paying its item without a question: the party runs for its
    /// duration and its chest is rolled now, kept with it. Reports whether it left.
    /// </summary>
    public void Dispatch(List<int> inVendorIds, Action<bool>? inResult)
    {
        var value = GetVendorsValue(inVendorIds);
        if (GetState() != EGardenPartyState.Idle || value <= 0 || inVendorIds.Count > MaxVendorCount)
        {
            inResult?.Invoke(false);
            return;
        }
        ShopHelper.DoCostWithoutQuestion(GetRequireItemPrice(), paid =>
        {
            if (paid)
            {
                SetState(EGardenPartyState.Running);
                EndUtcTime = DateTimeHelper.UtcNow.AddMinutes(DurationMinutes);
                SetNewVendors(inVendorIds);
                TotalValue = value;
                ChestRewards = RollChest();
                Save();
                PlayerManager.Player?.MissionRecords.AddRecord(EMissionType.CountGardenParty, 0, 0, 1);
            }
            inResult?.Invoke(paid);
        });
    }

    /// <summary>Spends the rush cost, read afresh, without a further question; a paid rush finishes the party.</summary>
    public void Rush(Action<bool>? inResult)
    {
        var cost = GetRushCost();
        if (GetState() != EGardenPartyState.Running || cost.Price <= 0)
        {
            inResult?.Invoke(false);
            return;
        }
        ShopHelper.DoCostWithoutQuestion(cost, paid =>
        {
            if (paid)
            {
                SetState(EGardenPartyState.Reward);
                Save();
            }
            inResult?.Invoke(paid);
        });
    }

    /// <summary>The kept chest; a party without one rolls it here, once, and keeps it.</summary>
    public List<RewardData> GetChestRewards()
    {
        if (ChestRewards is { Count: > 0 }) return ChestRewards;
        ChestRewards = RollChest();
        Save();
        return ChestRewards;
    }

    private List<RewardData> RollChest()
    {
        var id = GetRewardChestId();
        return id == 0 ? [] : RewardHelper.MakeChestRewards(id, out _);
    }

    /// <summary>
    /// After a rewarded ad (the offline income's, so both share one cool-down; coupons allowed): the chest once
    /// and the gold doubled. An ad not watched to the end pays nothing and the party keeps waiting.
    /// </summary>
    public void CollectWithAd(Action<bool>? inResult)
    {
        if (GetState() != EGardenPartyState.Reward)
        {
            inResult?.Invoke(false);
            return;
        }
        PlayerUiHooks.Ads(EAdType.OfflineIncomeAd, watched =>
        {
            if (watched) Collect(true);
            inResult?.Invoke(watched);
        }, true);
    }

    /// <summary>Pays the kept chest and the gold (doubled after an ad), then the party is no longer offered.</summary>
    public void Collect(bool inDoubleGold)
    {
        if (GetState() != EGardenPartyState.Reward) return;
        var chest = GetChestRewards();
        var gold = GetRewardGold();
        RewardHelper.PayReward(chest, false, false, null, null);
        RewardHelper.PayReward(new RewardData { Type = ERewardType.Gold, Gold = gold }, inDoubleGold, false, null, null);
        Reset();
        Save();
    }
}
