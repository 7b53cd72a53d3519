using System.Globalization;
using Brightvale.Data.Conditions;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Framework.Prefs;
using Brightvale.Player.Hooks;

namespace Brightvale.Player;

public partial class Player
{
    /// <summary>
    /// Credits each reward to this player's sub-records, then flushes the store. Tokens, VIP days and
    /// decorations go to this record as well, so starting resources paid into a player that is still being
    /// created (before the running one is loaded) are stored, not lost.
    /// </summary>
    public void ReceiveReward(List<RewardData>? inRewardList, bool inAddRecord)
    {
        foreach (var reward in inRewardList ?? [])
        {
            if (reward is null) continue;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[Player] Receive Type:{0} Id:{1} Count:{2}", reward.Type, reward.Id, reward.Count));
            Credit(reward, inAddRecord);
        }
        PrefsHelper.IntervalSave(true);
    }

    private void Credit(RewardData inReward, bool inAddRecord)
    {
        var count = inReward.Count;
        switch (inReward.Type)
        {
            case ERewardType.Gold:
                Data.AddGold(inReward.Gold, inAddRecord);
                return;
            case ERewardType.OfflineIncomeMinutes:
                inReward.RefreshOfflineIncome();
                Data.AddGold(inReward.Gold, inAddRecord);
                return;
            case ERewardType.Decoration:
                Decorations.SetOwned(inReward.Id, true);
                return;
            case ERewardType.Chest:
                return; // opened into its contents before it gets here
        }
        if (count <= 0) return;
        switch (inReward.Type)
        {
            case ERewardType.Diamond: Data.AddDiamond(count); break;
            case ERewardType.Item: Items.ItemAdd(inReward.Id, count); break;
            case ERewardType.Vendor: Vendors.AddVendor(inReward.Id, count); break;
            case ERewardType.Customer: Customers.AddCustomer(inReward.Id, count); break;
            case ERewardType.Token: Tokens.AddToken(inReward.Id, count); break;
            case ERewardType.AdCoupon: Data.AddAdCoupon(count); break;
            case ERewardType.PlayerLevelExp: Data.TotalLevelExp = (int)Math.Min((long)Data.TotalLevelExp + count, int.MaxValue); break;
            case ERewardType.CustomerFriendlyExp: Customers.AddFriendlyExp(inReward.Id, count); break;
            case ERewardType.GachaCoin: Data.AddGachaCoin(count); break;
            case ERewardType.VipDays: Data.AddVipDays(count); break;
            case ERewardType.FriendCoin: Data.AddFriendCoin(count); break;
        }
    }

    /// <summary>Whether the player can pay the price; a missing price, None and unknown types cannot be paid.</summary>
    public bool IsPriceEnough(PriceData? inData)
    {
        if (inData is null) return false;
        return inData.Type switch
        {
            EPriceType.Gold => Data.IsGoldEnough(inData.BigNumPrice),
            EPriceType.Diamond => Data.IsDiamondEnough(inData.Price),
            EPriceType.AdCoupon => Data.IsAdCouponEnough(inData.Price),
            EPriceType.GachaCoin => Data.IsGachaCoinEnough(inData.Price),
            EPriceType.FriendCoin => Data.IsFriendCoinEnough(inData.Price),
            EPriceType.Item => Items.IsItemEnough(inData.ExtraId, inData.Price),
            EPriceType.Token => Tokens.IsTokenEnough(inData.ExtraId, inData.Price),
            EPriceType.WatchAd => AdReady(inData.AdType),
            _ => false,
        };
    }

    private bool AdReady(EAdType inType)
    {
        AdInfos.GetCd(inType, out var ready);
        return ready;
    }

    /// <summary>The target an unlock condition reads for a table kind: the player, a vendor or a customer.</summary>
    public IConditionProperties? GetPlayerDataInfo(EGameDatas inDataType, int inDataId)
    {
        var running = PlayerManager.Player ?? this;
        return inDataType switch
        {
            EGameDatas.PlayerLevel or EGameDatas.PlayerRank => running.Data,
            EGameDatas.Vendor => running.Vendors.GetInfo(inDataId),
            EGameDatas.Customer => running.Customers.GetInfo(inDataId),
            _ => null,
        };
    }
}
