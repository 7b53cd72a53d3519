using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Framework;
using Brightvale.Framework.Prefs;
using Brightvale.Player;

namespace Brightvale.Player;

public partial class VendorInfo
{
    /// <summary>One level up, paid with the current level row's gold.</summary>
    public bool DoLevelUp()
    {
        if (IsLevelMax) return false;
        if (PlayerManager.PlayerData?.UseGold(LevelData.LevelUpGold) != true) return false;
        Level = MarketMath.SaturatingAdd(_level, 1);
        CountMission(EMissionType.CountAnyVendorLevelUp, EMissionType.CountAssignVendorLevelUp, 1);
        Announce(EGameEvent.VendorLevelChanged);
        return true;
    }

    /// <summary>Ten levels at once, paid with the sum of the ten rows from the current level; refused while fewer than ten remain.</summary>
    public bool DoLevelUp10()
    {
        if ((long)_level + LevelUp10 > VendorMaxLevel) return false;
        var price = GameDataManager.Instance?.GetVendorLevelUpCost(_level, LevelUp10);
        if (price is null || PlayerManager.PlayerData?.UseGold(price.Value) != true) return false;
        Level = MarketMath.SaturatingAdd(_level, LevelUp10);
        CountMission(EMissionType.CountAnyVendorLevelUp, EMissionType.CountAssignVendorLevelUp, LevelUp10);
        Announce(EGameEvent.VendorLevelChanged);
        return true;
    }

    /// <summary>One rank up, paid in gold and duplicates; both are tested before anything is spent.</summary>
    public bool DoRankUp()
    {
        if (IsRankMax) return false;
        var row = RankData;
        var data = PlayerManager.PlayerData;
        if (data is null || !data.IsGoldEnough(row.RankUpGold)) return false;
        if (_count < row.RankUpCount) return false;
        if (!data.UseGold(row.RankUpGold)) return false;
        _count -= row.RankUpCount;
        Rank = MarketMath.SaturatingAdd(_rank, 1);
        CountMission(EMissionType.CountAnyVendorRankUp, EMissionType.CountAssignVendorRankUp, 1);
        Announce(EGameEvent.VendorRankChanged);
        return true;
    }

    /// <summary>Adds copies: the first copy of an unowned vendor makes it owned, the rest are duplicates.</summary>
    public void AddCount(int inCount, bool inSave)
    {
        if (inCount <= 0) return;
        var copies = inCount;
        if (!Owned)
        {
            Owned = true;
            copies--;
        }
        _count = MarketMath.SaturatingAdd(_count, copies);
        if (inSave) Save();
    }

    /// <summary>Takes duplicates away; refused for nothing and for the whole count or more.</summary>
    public bool UseCount(int inCount, bool inSave)
    {
        if (inCount <= 0 || inCount >= _count) return false;
        _count -= inCount;
        if (inSave) Save();
        return true;
    }

    /// <summary>Puts the vendor on a slot; an unowned vendor stays off the market.</summary>
    public void SetPlace(int inPlaceId)
    {
        PlaceId = Owned ? inPlaceId : EmptyPlaceId;
        Save();
    }

    public void ResetPlaced()
    {
        PlaceId = EmptyPlaceId;
        Save();
    }

    /// <summary>Back to a vendor the player has never had.</summary>
    public void Reset(bool inSave)
    {
        Owned = false;
        PlaceId = EmptyPlaceId;
        _level = DefaultLevel;
        _rank = DefaultRank;
        _count = 0;
        UpdateLevel();
        UpdateRank();
        if (inSave) Save();
    }

    /// <summary>Stores the record under its own key; the boss-stage tutorial's lent vendors never are.</summary>
    public void Save()
    {
        if (TutorialOnly) return;
        PrefsHelper.SetData(PlayerVendors.GetInfoKey(Id), this);
    }

    /// <summary>The vendor's values at this moment (they follow the player's level).</summary>
    public VendorValues GetValues() => new(this);

    /// <summary>The values one rank higher, computed on a copy; the record itself is untouched.</summary>
    public VendorValues GetNextVendorValues()
    {
        var next = new VendorInfo
        {
            Id = Id,
            Owned = Owned,
            PlaceId = PlaceId,
            _level = _level,
            _rank = MarketMath.SaturatingAdd(_rank, 1),
            _count = _count,
            TutorialOnly = true,
        };
        next.CheckAfterLoad();
        return next.GetValues();
    }

    public int GetBuffedAvgAttack()
    {
        var values = GetValues();
        return (int)(((long)values.MinAttack + values.MaxAttack) / 2);
    }

    private void CountMission(EMissionType inAny, EMissionType inAssign, int inCount)
    {
        var records = PlayerManager.Player?.MissionRecords;
        if (records is null) return;
        records.AddRecord(inAny, 0, 0, inCount);
        records.AddRecord(inAssign, Id, 0, inCount);
    }

    private void Announce(EGameEvent inChange)
    {
        FrameworkManager.Send(inChange.ToString(), this);
        FrameworkManager.Send(EGameEvent.PlayerRankRedDotCheck.ToString());
    }

}
