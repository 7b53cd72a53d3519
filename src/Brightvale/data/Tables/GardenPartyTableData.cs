using Brightvale.Data.Enums;
using Brightvale.Data.Records;

namespace Brightvale.Data.Tables;

/// <summary>A garden party to which vendors of one kind are dispatched for a timed reward.</summary>
[Serializable]
public class GardenPartyTableData : NamedRowData
{
    /// <summary>The number of chest tiers.</summary>
    public const int ChestCount = 3;

    public bool Enable = true;
    public int Id;
    public EGardenPartyLevel Level;

    /// <summary>The item and count a dispatch costs.</summary>
    public IdValueData RequireItem = new();

    public int DurationMinutes;

    /// <summary>Multiplier of the gold paid at the end.</summary>
    public float OfflineGoldParam;

    /// <summary>Only vendors of this kind can be dispatched.</summary>
    public EFavoriteType Favorite;

    public int Chest0;
    public int Chest1;
    public int Chest2;

    /// <summary>Total vendor value from which the second chest is paid instead of the first.</summary>
    public int VendorValue0;

    /// <summary>Total vendor value from which the third chest is paid.</summary>
    public int VendorValue1;

    public string Picture = "";
    public int RequirePlayerRank;
    public List<IdValueData> ListChestPreview0 = [];
    public List<IdValueData> ListChestPreview1 = [];
    public List<IdValueData> ListChestPreview2 = [];

    /// <summary>The stars shown: the level plus 1.</summary>
    public int GetLevelStar() => (int)Level + 1;

    /// <summary>The chest of a tier: the first below 1, the second for 1, the third above.</summary>
    public int GetChestId(int inChestOrder) => inChestOrder < 1 ? Chest0 : inChestOrder == 1 ? Chest1 : Chest2;

    /// <summary>The items shown for a chest tier, chosen as <see cref="GetChestId"/> chooses the chest.</summary>
    public List<IdValueData> GetChestPreview(int inChestOrder) =>
        inChestOrder <= 0 ? ListChestPreview0 : inChestOrder == 1 ? ListChestPreview1 : ListChestPreview2;

    public override int GetId() => Id;
    public override string GetPicture() => Picture;
    public override bool GetEnable() => Enable;
}
