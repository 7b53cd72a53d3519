using Brightvale.Data;
using Brightvale.Data.Conditions;
using Brightvale.Data.Tables;

namespace Brightvale.Player;

public partial class VendorInfo : IConditionProperties
{
    /// <summary>The level; setting it clamps it into the level table, re-binds the row and stores the record.</summary>
    public int Level
    {
        get => _level;
        set
        {
            _level = value;
            UpdateLevel();
            Save();
        }
    }

    /// <summary>The rank; setting it clamps it into the rank table, re-binds the row and stores the record.</summary>
    public int Rank
    {
        get => _rank;
        set
        {
            _rank = Math.Clamp(value, DefaultRank, Math.Max(DefaultRank, VendorMaxRank));
            UpdateRank();
            Save();
        }
    }

    /// <summary>Duplicate copies held for rank-ups.</summary>
    public int Count => _count;

    public bool IsPlaced => PlaceId > 0;

    public bool IsLevelMax => _level >= VendorMaxLevel;

    public bool IsRankMax => _rank >= VendorMaxRank;

    /// <summary>The row of the current level; an empty row (all zero) when none is bound.</summary>
    public VendorLevelTableData LevelData => _levelData ?? new VendorLevelTableData();

    /// <summary>The row of the current rank; an empty row (all zero) when none is bound.</summary>
    public VendorRankTableData RankData => _rankData ?? new VendorRankTableData();

    /// <summary>Which model tier the stall shows.</summary>
    public int GetTier() => LevelData.ModelTier;

    public int GardenPartyValue => Data is null ? 0 : GameDataManager.GameSetting.GardenPartyParam.GetValue(Data.Rarity);

    private static int VendorMaxLevel => GameDataManager.Instance?.VendorMaxLevel ?? 0;

    private static int VendorMaxRank => GameDataManager.Instance?.VendorMaxRank ?? 0;

    /// <summary>Binds the table row of this id when it is missing or another vendor's, then clamps level and rank.</summary>
    public void CheckAfterLoad()
    {
        if (Data is null || Data.Id != Id) Data = GameDataManager.Instance?.GetVendorData(Id);
        UpdateLevel();
        UpdateRank();
    }

    public void UpdateLevel()
    {
        if (_level <= 0) _level = DefaultLevel;
        var max = VendorMaxLevel;
        if (_level > max) _level = Math.Max(DefaultLevel, max);
        _levelData = GameDataManager.Instance?.GetVendorLevelData(_level);
    }

    public void UpdateRank()
    {
        if (_rank <= 0) _rank = DefaultRank;
        var max = VendorMaxRank;
        if (_rank > max) _rank = Math.Max(DefaultRank, max);
        _rankData = GameDataManager.Instance?.GetVendorRankData(_rank);
    }

    /// <summary>Sets the raw stored level: no clamping, binding or storing (developer tools).</summary>
    public void EditorSetLevel(int inLevel) => _level = inLevel;

    /// <summary>Sets the raw stored rank: no clamping, binding or storing (developer tools).</summary>
    public void EditorSetRank(int inRank) => _rank = inRank;

    // A vendor has no amount of its own: owned counts as one so "have it" conditions read naturally.
    public int GetAmount() => Owned ? 1 : 0;

    public int GetLevel() => _level;

    public int GetRank() => _rank;

    public int GetFriendly() => 0;

    public bool GetUnlocked() => Owned;

    public int GetPlayerLevel() => 0;

    public int GetPlayerRank() => 0;
}
