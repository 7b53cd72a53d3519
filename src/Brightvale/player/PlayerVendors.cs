
namespace Brightvale.Player;

/// <summary>The player's vendor records, one per vendor table row in table order; stored as {"Infos": [...]}.</summary>
[Serializable]
public partial class PlayerVendors
{
    public const string KeyInfoRoot = "VendorInfos";

    public List<VendorInfo> Infos = [];
}
