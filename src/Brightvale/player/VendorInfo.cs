using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Engine.Storage;

namespace Brightvale.Player;

/// <summary>
/// The player's record of one vendor: owned or not, the market slot it stands on, its level, rank and
/// duplicate copies. Stored as {"Id","Owned","PlaceId","_level","_rank","_count"} under its own key, in the
/// player's save and in a friend's card.
/// </summary>
[Serializable]
public partial class VendorInfo : BaseIdInfo
{
    public const int DefaultLevel = 1;
    public const int DefaultRank = 1;
    public const int EmptyPlaceId = 0;
    public const int LevelUp10 = 10;

    public bool Owned;

    /// <summary>The market slot: 0 when not placed.</summary>
    public int PlaceId;

    [SerializeField] internal int _level = DefaultLevel;
    [SerializeField] internal int _rank = DefaultRank;
    [SerializeField] internal int _count;

    /// <summary>The vendor's table row, bound after loading.</summary>
    [NonSerialized] public VendorTableData? Data;

    /// <summary>A vendor of the boss-stage tutorial's fixed list; never written to the store.</summary>
    [NonSerialized] public bool TutorialOnly;

    [NonSerialized] internal VendorRankTableData? _rankData;
    [NonSerialized] internal VendorLevelTableData? _levelData;
}
