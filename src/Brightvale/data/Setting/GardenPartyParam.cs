using Brightvale.Data.Enums;

namespace Brightvale.Data.Setting;

/// <summary>The rank from which garden parties open, and a vendor's garden-party value by rarity.</summary>
[Serializable]
public class GardenPartyParam
{
    public int MinPlayerRank;
    public int VendorStartValue1;
    public int VendorStartValue2;
    public int VendorStartValue3;

    /// <summary>The value of a vendor of that rarity; 0 for any other number.</summary>
    public int GetValue(int inRarity) => (EVendorRarity)inRarity switch
    {
        EVendorRarity.Ordinary => VendorStartValue1,
        EVendorRarity.Rare => VendorStartValue2,
        EVendorRarity.Legend => VendorStartValue3,
        _ => 0,
    };

    public int GetValue(EVendorRarity inRarity) => GetValue((int)inRarity);
}
