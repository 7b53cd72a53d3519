using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Engine.Storage;

namespace Brightvale.Data.Setting;

/// <summary>
/// A vendor lent to the player during the boss-stage tutorial, in the stored form of a player's vendor
/// record ("Id", "Owned", "PlaceId", "_level", "_rank", "_count"), bound to its table rows.
/// </summary>
[Serializable]
public class TutorialVendorInfo : BaseIdInfo
{
    public bool Owned;

    /// <summary>The market slot it stands on; 0 for none.</summary>
    public int PlaceId;

    [SerializeField] private int _level = 1;
    [SerializeField] private int _rank = 1;
    [SerializeField] private int _count = 0;

    /// <summary>Always set: such a record is never stored.</summary>
    [NonSerialized] public bool TutorialOnly;

    [NonSerialized] public VendorTableData? Data;
    [NonSerialized] private VendorLevelTableData? _levelData;
    [NonSerialized] private VendorRankTableData? _rankData;

    public int Level => _level;
    public int Rank => _rank;
    public int Count => _count;
    public VendorLevelTableData LevelData => _levelData ?? new VendorLevelTableData();
    public VendorRankTableData RankData => _rankData ?? new VendorRankTableData();

    /// <summary>Binds the vendor row, clamps level and rank into the tables and binds their rows.</summary>
    public void CheckAfterLoad()
    {
        var data = GameDataManager.Instance;
        if (Data is null || Data.Id != Id) Data = data?.GetVendorData(Id);
        _level = Math.Clamp(_level, 1, Math.Max(1, data?.VendorMaxLevel ?? 1));
        _rank = Math.Clamp(_rank, 1, Math.Max(1, data?.VendorMaxRank ?? 1));
        _levelData = data?.GetVendorLevelData(_level);
        _rankData = data?.GetVendorRankData(_rank);
    }
}
