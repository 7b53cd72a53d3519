/*
 * Pays reward lists to the player and supplies the steps around that: rolling chests, turning
 * drops into rewards, merging rewards, marking new ones and finding icons. Both PayReward forms
 * end in Pay, which marks the caller's rewards, copies them, has a RewardPayInfo pay the copies,
 * and then runs the paid callback and the panel. Chest contents come from MakeChestRewards, which
 * rolls the drop table and sends the units through DropListToRewardList and DropToReward. The
 * class keeps no state of its own: it reads the running player from PlayerManager and the tables
 * from GameDataManager at each call.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Drop;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Framework.Numbers;
using Brightvale.Player.Hooks;

namespace Brightvale.Player.Rewards;

/// <summary>
/// The one entry for paying rewards: marks what is new, opens chests, merges like rewards, doubles when
/// asked, credits the player and shows the reward panel; with the conversions from drop results.
/// </summary>
public static class RewardHelper
{
    /// <summary>
    /// Wraps the reward in a list of one. A null reward becomes an empty list, so inOnRewardPaid
    /// still runs although nothing is given.
    /// </summary>
    public static void PayReward(RewardData? inReward, bool inDoDouble, bool inShowRewardPanel,
        Action? inOnRewardPaid, Action? inOnShowFinished) =>
        Pay(inReward is null ? [] : [inReward], inDoDouble, inShowRewardPanel, inOnRewardPaid, inOnShowFinished);

    public static void PayReward(List<RewardData>? inRewardList, bool inDoDouble, bool inShowRewardPanel,
        Action? inOnRewardPaid, Action? inOnShowFinished) =>
        Pay(inRewardList, inDoDouble, inShowRewardPanel, inOnRewardPaid, inOnShowFinished);

    /// <summary><see cref="PayReward(List{RewardData},bool,bool,Action,Action)"/>, giving the payment made.</summary>
    internal static RewardPayInfo Pay(List<RewardData>? inRewardList, bool inDoDouble, bool inShowRewardPanel,
        Action? inOnRewardPaid, Action? inOnShowFinished)
    {
        var given = inRewardList ?? [];
        // Has to come before the payment, because the marks compare each reward with what the
        // player has at this moment. Two rewards of the same unowned vendor in one list are
        // therefore both marked new.
        CheckListRewardIsNew(given); // on the caller's own objects, which it may read afterwards

        var copies = new List<RewardData>(given.Count);
        foreach (var reward in given)
        {
            if (reward is null) continue;
            // The copy carries the mark set above, and keeps later changes to the paid reward away
            // from the caller's object.
            var copy = DeepCopy(reward);
            // Converted on the copy only, so the caller's reward still holds its minutes
            // afterwards.
            if (copy.Type == ERewardType.OfflineIncomeMinutes) copy.CheckOfflineIncomeToGold();
            copies.Add(copy);
        }

        // The doubling flag goes to the payment; the copies are still at their single amounts
        // here.
        var payment = new RewardPayInfo(copies, inDoDouble);
        payment.PayReward();
        // Runs after the payment and before the panel, so the callback already sees the player
        // credited.
        inOnRewardPaid?.Invoke();
        // The panel receives inOnShowFinished. With inShowRewardPanel false, that callback is not
        // called from here.
        if (inShowRewardPanel && !PlayerUiHooks.RewardPanel(payment, inOnShowFinished))
            Log.Warning("[Reward] The reward panel did not open");
        return payment;
    }

    /// <summary>Looks the chest up and rolls it once; an unknown id is warned and gives nothing.</summary>
    public static List<RewardData> MakeChestRewards(int inChestId, out DropTableData? outChestData)
    {
        outChestData = GameDataManager.Instance?.GetChestData(inChestId);
        if (outChestData is null)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Chest Id:{0} not found.", inChestId));
            return [];
        }
        return MakeChestRewards(outChestData);
    }

    /// <summary>
    /// Rolls the chest anew on each call, so two calls for one chest can give different rewards.
    /// Nothing is credited here; the caller has to pay the list.
    /// </summary>
    public static List<RewardData> MakeChestRewards(DropTableData? inChestData)
    {
        if (inChestData is null)
        {
            Log.Warning("RewardHelper::MakeChestReward ChestData is null.");
            return [];
        }
        // A chest row without a drop table gives an empty list and, unlike a missing row, no
        // warning.
        return inChestData.DropTable is null ? [] : DropListToRewardList(inChestData.DropTable.DoDrop());
    }

    /// <summary>
    /// Keeps the order of the drops and leaves out units that DropToReward cannot convert, so the
    /// result can be shorter than the input. Like rewards are not merged here.
    /// </summary>
    public static List<RewardData> DropListToRewardList(List<DropUnit>? inDrops)
    {
        var rewards = new List<RewardData>();
        if (inDrops is null) return rewards;
        foreach (var unit in inDrops)
            if (DropToReward(unit) is { } reward) rewards.Add(reward);
        return rewards;
    }

    /// <summary>
    /// The unit's Value becomes the reward's Id and its Amount the Count: an Item unit with Value 7
    /// and Amount 3 gives Id 7, Count 3. Gold alone is taken from the unit's Gold, and a decoration
    /// sets no Count.
    /// </summary>
    public static RewardData? DropToReward(DropUnit? inUnit)
    {
        if (inUnit is null) return null;
        return inUnit.Type switch
        {
            EDropType.Gold => new RewardData { Type = ERewardType.Gold, Gold = inUnit.Gold },
            EDropType.Diamond => new RewardData { Type = ERewardType.Diamond, Count = inUnit.Amount },
            EDropType.PlayerExp => new RewardData { Type = ERewardType.PlayerLevelExp, Count = inUnit.Amount },
            EDropType.Item => new RewardData { Type = ERewardType.Item, Id = inUnit.Value, Count = inUnit.Amount },
            EDropType.Vendor => new RewardData { Type = ERewardType.Vendor, Id = inUnit.Value, Count = inUnit.Amount },
            EDropType.Customer => new RewardData { Type = ERewardType.Customer, Id = inUnit.Value, Count = inUnit.Amount },
            EDropType.CustomerFriendlyExp => new RewardData { Type = ERewardType.CustomerFriendlyExp, Id = inUnit.Value, Count = inUnit.Amount },
            EDropType.Token => new RewardData { Type = ERewardType.Token, Id = inUnit.Value, Count = inUnit.Amount },
            EDropType.AdCoupon => new RewardData { Type = ERewardType.AdCoupon, Count = inUnit.Amount },
            EDropType.GachaCoin => new RewardData { Type = ERewardType.GachaCoin, Count = inUnit.Amount },
            EDropType.VipDays => new RewardData { Type = ERewardType.VipDays, Count = inUnit.Amount },
            EDropType.Decoration => new RewardData { Type = ERewardType.Decoration, Id = inUnit.Value },
            EDropType.FriendCoin => new RewardData { Type = ERewardType.FriendCoin, Count = inUnit.Amount },
            _ => null, // the group types are rolled into their members before they get here
        };
    }

    /// <summary>
    /// Merges one reward at a time, so like entries within inAdded are also joined together. A null
    /// inAdded leaves even a null target as it is; otherwise a null target is replaced by a new
    /// list, hence the ref.
    /// </summary>
    public static void RewardListSum(ref List<RewardData> ioTarget, List<RewardData>? inAdded)
    {
        if (inAdded is null) return;
        ioTarget ??= [];
        foreach (var reward in inAdded) RewardListSum(ref ioTarget, reward);
    }

    /// <summary>
    /// Adds the reward to the first like one of the target (gold by amount, the rest by count), or appends a
    /// copy. Friendliness experience is kept per customer, so each customer receives its own.
    /// </summary>
    public static void RewardListSum(ref List<RewardData> ioTarget, RewardData? inAdded)
    {
        if (inAdded is null) return;
        ioTarget ??= [];
        var same = ioTarget.Find(r => IsSameKind(r, inAdded));
        if (same is null)
        {
            // A clone, so that later sums raise the target's own entry and not the reward that was
            // passed in.
            ioTarget.Add(inAdded.Clone());
            return;
        }
        // The matching entry is changed in place. Adding 50 gold to an entry of 100 leaves one
        // entry of 150.
        if (same.Type == ERewardType.Gold) same.Gold += inAdded.Gold;
        else same.Count += inAdded.Count;
    }

    /// <summary>The icon-atlas sprite of a reward; empty when its row is missing or has no icon.</summary>
    public static string GetIcon(RewardData? inReward)
    {
        if (inReward is null) return "";
        var tables = GameDataManager.Instance;
        // Currencies and other rewards without a row have fixed sprite names; the rest are looked
        // up by Id, and give an empty name while no tables are loaded.
        return inReward.Type switch
        {
            ERewardType.Gold => "IconGold",
            ERewardType.Diamond => "IconDiamond",
            ERewardType.Item => tables?.GetItemData(inReward.Id)?.Icon ?? "",
            ERewardType.Vendor => tables?.GetVendorData(inReward.Id)?.Icon ?? "",
            ERewardType.Customer => tables?.GetCustomerData(inReward.Id)?.Icon ?? "",
            ERewardType.Chest => tables?.GetChestData(inReward.Id)?.Icon ?? "",
            ERewardType.Token => tables?.GetTokenData(inReward.Id)?.Icon ?? "",
            ERewardType.AdCoupon => "IconAdCoupon",
            ERewardType.PlayerLevelExp => "IconExp",
            ERewardType.CustomerFriendlyExp => "IconCF",
            ERewardType.GachaCoin => "IconGachaCoin",
            ERewardType.VipDays => "IconVipDay",
            ERewardType.OfflineIncomeMinutes => "IconTime",
            ERewardType.Decoration => tables?.GetDecorationData(inReward.Id)?.Icon ?? "",
            ERewardType.FriendCoin => "IconFriendCoin",
            _ => "",
        } ?? "";
    }

    public static void CheckListRewardIsNew(List<RewardData>? inRewards)
    {
        if (inRewards is null) return;
        foreach (var reward in inRewards) CheckRewardIsNew(reward);
    }

    /// <summary>Marks a reward new when it brings an item, vendor, customer or decoration the player has not had.</summary>
    public static void CheckRewardIsNew(RewardData? inReward)
    {
        var player = PlayerManager.Player;
        // Without a running player the mark keeps whatever value it had.
        if (inReward is null || player is null) return;
        // The four types below have their mark overwritten either way, and an id without a record
        // counts as not new. Other types, chests included, keep their mark.
        switch (inReward.Type)
        {
            case ERewardType.Item:
                // Goes by Discovered and not by the number held, so an item that was discovered
                // and used up is not new again.
                inReward.IsNew = player.Items.GetInfo(inReward.Id) is { Discovered: false };
                break;
            case ERewardType.Vendor:
                inReward.IsNew = player.Vendors.GetInfo(inReward.Id) is { Owned: false };
                break;
            case ERewardType.Customer:
                inReward.IsNew = player.Customers.GetInfo(inReward.Id) is { Invited: false };
                break;
            case ERewardType.Decoration:
                inReward.IsNew = player.Decorations.GetInfo(inReward.Id) is { Owned: false };
                break;
        }
    }

    /// <summary>A copy of every field of the reward, its new mark and extra number included.</summary>
    internal static RewardData DeepCopy(RewardData inReward) => new()
    {
        Type = inReward.Type,
        Id = inReward.Id,
        Count = inReward.Count,
        Gold = inReward.Gold,
        ExtraIntData = inReward.ExtraIntData,
        IsNew = inReward.IsNew,
    };

    private static bool IsSameKind(RewardData? inTarget, RewardData inAdded)
    {
        if (inTarget is null || !inTarget.IsSameType(inAdded)) return false;
        // Friendliness experience must also match by Id: 10 for customer 3 and 5 for customer 4
        // stay two entries, while a further 5 for customer 3 makes the first 15. For other types
        // IsSameType alone decides.
        return inTarget.Type != ERewardType.CustomerFriendlyExp || inTarget.Id == inAdded.Id;
    }
}
