
namespace Brightvale.Player;

/// <summary>The player's market records and the applied market; stored as {"Infos": [...], "MarketAppliedId": n}.</summary>
[Serializable]
public partial class PlayerMarkets
{
    public const string KeyInfoRoot = "MarketInfos";
    public const string KeyMarketAppliedId = "MarketAppliedId";

    public List<MarketInfo> Infos = [];

    public int MarketAppliedId;
}
