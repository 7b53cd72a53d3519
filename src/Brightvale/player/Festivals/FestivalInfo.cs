/*
 * Joins one festival's table row with the player's stored progress and writes that progress back.
 * Load builds the object, with one mission record per mission row and one prize record per prize
 * row, and reads the two section ids from their own prefs keys. Missions and prizes are stored
 * under their own keys, so Save passes each one to its own class. CollectReward moves a mission's
 * levels on, while the counters that complete those levels live in the player's mission records
 * and are cleared separately by ResetMissionRecord.
 */
using System.Globalization;
using System.Text;
using Brightvale.Data.Enums;
using Brightvale.Data.Festival;
using Brightvale.Framework.Prefs;
using Brightvale.Player.Items;
using Brightvale.Player.Missions;
using Brightvale.Player.Rewards;

namespace Brightvale.Player.Festivals;

/// <summary>The player's progress in one festival: its section ids, missions and prizes.</summary>
[Serializable]
public class FestivalInfo
{
    public const string KeyUnlockSectionId = "Festival_{0}_UnlockSectionId";
    public const string KeyFinishedSectionId = "Festival_{0}_FinishedSectionId";

    public int Id;
    public int UnlockSectionId;
    public int FinishedSectionId;
    public List<FestivalMissionInfo> MissionInfos = [];
    public List<FestivalPrizeInfo> PrizeInfos = [];

    [NonSerialized] public FestivalTableData? Data;

    /// <summary>The player's record of the festival's token; none when the player has no record of it.</summary>
    [NonSerialized] public TokenInfo? Token;

    public static FestivalInfo? Load(FestivalTableData? inData, PlayerTokens? inTokens)
    {
        if (inData is null) return null;
        // The token must be set before the prize loop, because each prize copies its token id from
        // this object while loading.
        var info = new FestivalInfo { Data = inData, Id = inData.Id, Token = inTokens?.GetInfo(inData.TokenId) };
        foreach (var mission in inData.MissionDatas ?? []) info.MissionInfos.Add(FestivalMissionInfo.Load(mission));
        // A null prize row yields no record and is skipped, whereas a null mission row still adds
        // a blank one.
        foreach (var prize in inData.PrizeDatas ?? [])
            if (FestivalPrizeInfo.Load(info, prize) is { } prizeInfo) info.PrizeInfos.Add(prizeInfo);
        info.FinishedSectionId = PrefsHelper.GetInt(Key(KeyFinishedSectionId, info.Id), 0);
        info.UnlockSectionId = PrefsHelper.GetInt(Key(KeyUnlockSectionId, info.Id), 0);
        return info;
    }

    public static void Save(FestivalInfo? inInfo)
    {
        if (inInfo is null) return;
        PrefsHelper.SetInt(Key(KeyUnlockSectionId, inInfo.Id), inInfo.UnlockSectionId);
        PrefsHelper.SetInt(Key(KeyFinishedSectionId, inInfo.Id), inInfo.FinishedSectionId);
        foreach (var mission in inInfo.MissionInfos) FestivalMissionInfo.Save(mission);
        foreach (var prize in inInfo.PrizeInfos) FestivalPrizeInfo.Save(prize);
    }

    public bool IsMissionRedDotShow() => MissionInfos.Exists(m => m is not null && m.IsAllowCollect);

    public bool IsPrizeRedDotShow() => PrizeInfos.Exists(p => p is not null && p.IsRedDotShow());

    public int GetAllowCollectCount() => MissionInfos.Count(m => m is not null && m.IsAllowCollect);

    /// <summary>Pays the level just completed and moves the mission on one level (the last level stays).</summary>
    public void CollectReward(FestivalMissionInfo? inInfo)
    {
        // LevelCollected reaching Level means the current level was already paid, which stops a
        // second payout on the last level, where Level no longer moves.
        if (inInfo is null || !inInfo.IsComplete || inInfo.LevelCollected >= inInfo.Level) return;
        // Read before Level moves, or the next level's reward would be paid. With three levels,
        // the pair Level/LevelCollected runs 0/-1, 1/0, 2/1 and ends at 2/2.
        var reward = inInfo.Data?.GetLevelData(inInfo.Level)?.Reward;
        inInfo.LevelCollected += 1;
        if (inInfo.Level < (inInfo.Data?.LevelDatas?.Count ?? 0) - 1) inInfo.Level += 1;
        RewardHelper.PayReward(reward, false, true, null, null);
        FestivalMissionInfo.Save(inInfo);
    }

    public FestivalMissionInfo? GetMissionInfo(int inId) => MissionInfos.Find(m => m is not null && m.Id == inId);

    public List<FestivalMissionInfo> GetMissionInfos(EMissionType inType) => MissionInfos.FindAll(m => m is not null && m.MissionType == inType);

    public FestivalPrizeInfo? GetPrizeInfo(int inId) => PrizeInfos.Find(p => p is not null && p.Id == inId);

    /// <summary>
    /// Writes only the two section keys, leaving missions and prizes as they are.
    /// </summary>
    public void ResetSection()
    {
        UnlockSectionId = 0;
        FinishedSectionId = 0;
        PrefsHelper.SetInt(Key(KeyUnlockSectionId, Id), 0);
        PrefsHelper.SetInt(Key(KeyFinishedSectionId, Id), 0);
    }

    public void Reset()
    {
        UnlockSectionId = 0;
        FinishedSectionId = 0;
        // A mission's Reset changes memory only, so the Save below is what stores it; a prize's
        // Reset already saves itself. The mission counters are untouched here.
        foreach (var mission in MissionInfos) mission?.Reset();
        foreach (var prize in PrizeInfos) prize?.Reset();
        Save(this);
    }

    /// <summary>This festival's counts of its counted missions back to zero.</summary>
    public void ResetMissionRecord()
    {
        // Only recordable types keep a count per festival, and passing the Id clears this
        // festival's share of the record.
        foreach (var mission in MissionInfos)
            if (mission?.GetRecord() is { } record && MissionHelper.IsRecordable(record.Type)) record.ResetFestival(Id);
    }

    public string GetDebugMissionRecords()
    {
        var text = new StringBuilder("任務紀錄:\n");
        foreach (var mission in MissionInfos)
        {
            if (mission is null) continue;
            text.Append(CultureInfo.InvariantCulture, $"{mission.Name}:{mission.GetRecordValueString()}").Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// Fills the id into a key format: id 7 gives Festival_7_UnlockSectionId.
    /// </summary>
    private static string Key(string inFormat, int inId) => string.Format(CultureInfo.InvariantCulture, inFormat, inId);
}
