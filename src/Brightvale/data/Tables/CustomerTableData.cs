using Brightvale.Data.Conditions;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;

namespace Brightvale.Data.Tables;

/// <summary>A customer kind: a row of the Customer table, and of the BossCustomer table.</summary>
[Serializable]
public class CustomerTableData : ModelRowData
{
    public NavAgentParam NavAgentParam = new();

    /// <summary>The kinds of stall this customer likes, and how much.</summary>
    public FavoriteData Favorite = new();

    /// <summary>Budget weight.</summary>
    public float HpWeight = 1f;

    public int BaseDefense;
    public ECustomerType Type;

    /// <summary>A common or festival customer becomes available when these are met (or once invited).</summary>
    public List<Condition> UnlockConditions = [];

    /// <summary>Shown in the collection from the start.</summary>
    public bool Discovered = true;

    public ECustomerRarity Rarity;

    /// <summary>The festival a festival customer belongs to.</summary>
    public int FestivalId;

    /// <summary>The item spent to raise this customer's friendliness.</summary>
    public int FriendlyItemId;

    /// <summary>A chest id: the daily visitor's tapped token, or a boss customer emptied in a stage.</summary>
    public int DropChestId;

    public string SponsorUrl = "";
    public int FestivalTokenCost;
    public int FestivalDiamondCost;
    public List<CustomerRewardData> RewardDatas = [];

    /// <summary>Carried in the table; not read for customers.</summary>
    public MissionMonitorData Monitor = new();

    /// <summary>A new diamond price of a festival invitation.</summary>
    public PriceData GetFestivalDiamondPrice() => new() { Type = EPriceType.Diamond, Price = FestivalDiamondCost };

    /// <summary>A new token price of a festival invitation, in the festival's token; empty without the festival row.</summary>
    public PriceData GetFestivalTokenPrice()
    {
        var festival = GameDataManager.Instance?.GetFestivalData(FestivalId);
        if (festival is null) return new PriceData();
        return new PriceData { Type = EPriceType.Token, ExtraId = festival.TokenId, Price = FestivalTokenCost };
    }
}
