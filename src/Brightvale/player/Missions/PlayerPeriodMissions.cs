using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Framework.Prefs;
using Brightvale.Player.Rewards;

namespace Brightvale.Player.Missions;

/// <summary>
/// What the daily and the weekly mission lists share: the missions of one table in table order, their
/// collected marks under one key per mission, and collecting a reward once per period.
/// </summary>
[Serializable]
public abstract class PlayerPeriodMissions
{
    public List<MissionInfo> Infos = [];

    [NonSerialized] public Player? OwnerPlayer;

    protected abstract MissionInfo.EPeriod Period { get; }

    protected abstract string KeyFormat { get; }

    protected abstract List<MissionTableData> TableRows();

    /// <summary>The end of the period now running, which a collected mark holds.</summary>
    protected abstract DateTime CurrentExpiry(PlayerMissionRecords inRecords);

    public string GetInfoKey(int inId) => string.Format(CultureInfo.InvariantCulture, KeyFormat, inId);

    public void Load()
    {
        Infos = StoredRecords.ReadPerRow<MissionTableData, MissionInfo>(TableRows(), row => GetInfoKey(row.Id), (info, row) =>
        {
            info.Data = row;
            info.Period = Period;
            info.Id = row.Id;
        });
    }

    public void Save(bool inReset = false)
    {
        foreach (var info in Infos) SaveMission(info);
    }

    public void SaveMission(MissionInfo? inInfo)
    {
        if (inInfo is not null) PrefsHelper.SetData(GetInfoKey(inInfo.Id), inInfo);
    }

    public MissionInfo? GetInfo(int inId) => Infos.Find(i => i is not null && i.Id == inId);

    public List<MissionInfo> GetInfos(EMissionType inType) =>
        Infos.FindAll(i => i?.Data?.Monitor is { } m && m.Type == inType);

    /// <summary>Pays the mission's normal or VIP reward once per period; every refusal is silent.</summary>
    public void CollectReward(MissionInfo? inInfo, bool inForVip)
    {
        if (inInfo?.Data is null || inInfo.Period != Period) return;
        var records = (PlayerManager.Player ?? OwnerPlayer)?.MissionRecords;
        if (records is null) return;
        // A period that ended but was not yet checked still holds its old expiry, which the mark would
        // repeat on every tap; the check lets yesterday's uncollected reward lapse first.
        records.CheckExpire(false);
        var expiry = CurrentExpiry(records);
        RewardData? reward;
        if (inForVip)
        {
            if (OwnerPlayer is null || !OwnerPlayer.Data.IsVip || !inInfo.IsVipCollectable) return;
            inInfo.VipCollectUtcDate = expiry;
            reward = inInfo.Data.VipReward;
        }
        else
        {
            if (!inInfo.IsCollectable) return;
            inInfo.CollectUtcDate = expiry;
            reward = inInfo.Data.Reward;
        }
        if (reward is not null) RewardHelper.PayReward(reward, false, true, null, null);
        SaveMission(inInfo);
    }

    public bool IsRedDotShow => Infos.Exists(i => i is not null && i.IsRedDotShow);

    public int GetAllowCollectCount() => Infos.Count(i => i is not null && i.IsCollectable);

    public int GetCompleteCount() => Infos.Count(i => i is not null && i.IsComplete);

    public bool IsAllComplete() => Infos.TrueForAll(i => i is null || i.IsComplete);

    /// <summary>Clears every collected mark and flushes (developer panel).</summary>
    public void ResetCollect()
    {
        foreach (var info in Infos)
        {
            if (info is null) continue;
            info.SetMarksText(ResetMarkText);
            SaveMission(info);
        }
        PrefsHelper.IntervalSave(true);
    }

    public void ResetAll()
    {
        foreach (var info in Infos)
        {
            if (info is null) continue;
            info.ResetCollect();
            SaveMission(info);
        }
    }

    /// <summary>What a cleared mark holds; both forms read as not collected.</summary>
    protected virtual string ResetMarkText => "";
}
