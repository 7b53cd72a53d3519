using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Framework.Numbers;

namespace Brightvale.Data.Records;

/// <summary>What something gives: gold, a currency, a thing from a table, experience, coins, days or minutes.</summary>
[Serializable]
public class RewardData
{
    public ERewardType Type = ERewardType.Gold;

    /// <summary>The row id in the table of the type (item, vendor, customer, chest, token or decoration).</summary>
    public int Id;

    /// <summary>The amount, for every type except gold.</summary>
    public int Count;

    /// <summary>The gold of a gold reward; for offline-income minutes the gold they are worth, filled at payment.</summary>
    public BigNum Gold;

    /// <summary>An extra number; the market slot of a starting vendor.</summary>
    public int ExtraIntData;

    /// <summary>Set by the payment when the reward brings something the player did not own yet.</summary>
    public bool IsNew { get; set; }

    public int VendorId { get => Id; set => Id = value; }
    public int CustomerId { get => Id; set => Id = value; }
    public int ItemId { get => Id; set => Id = value; }
    public int ChestId { get => Id; set => Id = value; }
    public int TokenId { get => Id; set => Id = value; }
    public int VendorPlaceId { get => ExtraIntData; set => ExtraIntData = value; }
    public int RevenueSkinUid { get => Count; set => Count = value; }
    public int SpiritSkinUid { get => Count; set => Count = value; }

    private static GameDataManager? Data => GameDataManager.Instance;

    /// <summary>The display name of what is given: a label, or the row's name.</summary>
    public string Name => LabelKey(Type) is { } key ? DataText.Get(key) : Type switch
    {
        ERewardType.Item => Data?.GetItemData(Id)?.Name ?? "",
        ERewardType.Vendor => Data?.GetVendorData(Id)?.Name ?? "",
        ERewardType.Customer => Data?.GetCustomerData(Id)?.Name ?? "",
        ERewardType.Chest => Data?.GetChestData(Id)?.Name ?? "",
        ERewardType.Token => Data?.GetTokenData(Id)?.Name ?? "",
        ERewardType.Decoration => Data?.GetDecorationData(Id)?.Name ?? "",
        _ => "",
    };

    /// <summary>The localisation key of a type's name, for the types named by a label rather than a row.</summary>
    public static string? LabelKey(ERewardType inType) => inType switch
    {
        ERewardType.Gold => "Label_Gold",
        ERewardType.Diamond => "Label_Diamond",
        ERewardType.AdCoupon => "Label_AdCoupon",
        ERewardType.PlayerLevelExp => "Label_PlayerExp",
        ERewardType.CustomerFriendlyExp => "Label_CustomerFriendlyExp",
        ERewardType.GachaCoin => "Label_GachaCoin",
        ERewardType.VipDays => "Label_VipDays",
        ERewardType.OfflineIncomeMinutes => "Label_OfflineIncomeMinutes",
        ERewardType.FriendCoin => "Label_FriendCoin",
        _ => null,
    };

    /// <summary>A longer text for detail pop-ups and mission reward lines.</summary>
    public string Description => Type switch
    {
        ERewardType.Gold => DataText.Number(Gold),
        ERewardType.Item => Data?.GetItemData(Id)?.Description ?? "",
        ERewardType.Vendor => Data?.GetVendorData(Id)?.Description ?? "",
        ERewardType.Customer => Data?.GetCustomerData(Id)?.Description ?? "",
        ERewardType.Token => Data?.GetTokenData(Id)?.Description ?? "",
        ERewardType.Decoration => Data?.GetDecorationData(Id)?.Description ?? "",
        ERewardType.Chest => Data?.GetChestData(Id)?.Description ?? "",
        ERewardType.Diamond or ERewardType.AdCoupon or ERewardType.PlayerLevelExp or ERewardType.CustomerFriendlyExp
            or ERewardType.GachaCoin or ERewardType.VipDays or ERewardType.OfflineIncomeMinutes or ERewardType.FriendCoin =>
            string.Format(CultureInfo.InvariantCulture, "{0}X{1}", Name, Count),
        _ => "",
    };

    /// <summary>The amount as text; empty for customers, chests and decorations.</summary>
    public string GetValueString() => Type switch
    {
        ERewardType.Gold => DataText.Number(Gold),
        ERewardType.Diamond or ERewardType.Item or ERewardType.Vendor or ERewardType.Token or ERewardType.AdCoupon
            or ERewardType.PlayerLevelExp or ERewardType.CustomerFriendlyExp or ERewardType.GachaCoin
            or ERewardType.VipDays or ERewardType.OfflineIncomeMinutes or ERewardType.FriendCoin =>
            Count.ToString(CultureInfo.InvariantCulture),
        _ => "",
    };

    public override string ToString() => Name + ":" + GetValueString();

    /// <summary>The sprite name in the icon atlas.</summary>
    public string Icon => Type switch
    {
        ERewardType.Gold => GameDefine.IconGold,
        ERewardType.Diamond => GameDefine.IconDiamond,
        ERewardType.AdCoupon => GameDefine.IconAdCoupon,
        ERewardType.PlayerLevelExp => GameDefine.IconExp,
        ERewardType.GachaCoin => GameDefine.IconGachaCoin,
        ERewardType.VipDays => GameDefine.IconVipDay,
        ERewardType.OfflineIncomeMinutes => GameDefine.IconOfflineIncomeMinutes,
        ERewardType.FriendCoin => GameDefine.IconFriendCoin,
        ERewardType.Item => Data?.GetItemData(Id)?.Icon ?? "",
        ERewardType.Vendor => Data?.GetVendorData(Id)?.Icon ?? "",
        ERewardType.Customer => Data?.GetCustomerData(Id)?.Icon ?? "",
        ERewardType.Chest => Data?.GetChestData(Id)?.Icon ?? "",
        ERewardType.Token => Data?.GetTokenData(Id)?.Icon ?? "",
        ERewardType.Decoration => Data?.GetDecorationData(Id)?.Icon ?? "",
        _ => "",
    };

    /// <summary>An icon name for the design tools.</summary>
    public string EditorIcon => Type switch
    {
        ERewardType.Gold => GameDefine.UIGold,
        ERewardType.Diamond => GameDefine.UIDiamond,
        ERewardType.Token => GameDefine.UIToken,
        ERewardType.AdCoupon => GameDefine.UIAdCoupon,
        ERewardType.PlayerLevelExp => GameDefine.UIExp,
        ERewardType.CustomerFriendlyExp => GameDefine.UICustomerFriendly,
        ERewardType.GachaCoin => GameDefine.UIGachaCoin,
        ERewardType.VipDays => GameDefine.UIVipDay,
        ERewardType.OfflineIncomeMinutes => GameDefine.UIOfflineIncomeMinutes,
        ERewardType.FriendCoin => GameDefine.UIFriendCoin,
        _ => "",
    };

    /// <summary>Whether two rewards can be merged into one entry: the same type and, for table things, the same id.</summary>
    public bool IsSameType(RewardData? inOther)
    {
        if (inOther is null || !IsKnownType(Type) || inOther.Type != Type) return false;
        return !NeedsId(Type) || inOther.Id == Id;
    }

    /// <summary>Whether a screen shows the amount: every type but chests and decorations.</summary>
    public bool UseAmount => IsKnownType(Type) && Type is not (ERewardType.Chest or ERewardType.Decoration);

    /// <summary>Fills the gold an offline-income reward is worth at the player's current income.</summary>
    public void RefreshOfflineIncome()
    {
        if (Type != ERewardType.OfflineIncomeMinutes) return;
        var perMinute = DataPlayerContext.Current?.GetTotalFinalOfflineIncomePerMin() ?? BigNum.Zero;
        Gold = perMinute * (double)Count;
    }

    public void CheckOfflineIncomeToGold() => RefreshOfflineIncome();

    /// <summary>Copies type, id, count and gold; the extra number and the new-mark stay as they were.</summary>
    public void SetData(RewardData? inOther)
    {
        if (inOther is null) return;
        Type = inOther.Type;
        Id = inOther.Id;
        Count = inOther.Count;
        Gold = inOther.Gold;
    }

    public RewardData Clone()
    {
        var copy = new RewardData();
        copy.SetData(this);
        return copy;
    }

    private static bool IsKnownType(ERewardType inType) => inType >= ERewardType.Gold && inType <= ERewardType.FriendCoin;

    private static bool NeedsId(ERewardType inType) => inType is ERewardType.Item or ERewardType.Vendor
        or ERewardType.Customer or ERewardType.Chest or ERewardType.Token or ERewardType.Decoration;
}
