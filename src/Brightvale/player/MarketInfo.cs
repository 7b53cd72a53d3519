using Brightvale.Data.Records;
using Brightvale.Data.Tables;

namespace Brightvale.Player;

/// <summary>The player's record of one market: stored as {"Id","Owned"}.</summary>
[Serializable]
public partial class MarketInfo : BaseIdInfo
{
    public bool Owned;

    /// <summary>The market's table row, bound after loading.</summary>
    [NonSerialized] public MarketTableData? Data;
}
