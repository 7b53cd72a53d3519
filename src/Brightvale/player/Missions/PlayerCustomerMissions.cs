/*
 * Keeps one entry per customer mission, whose reward is a customer and not an amount of something.
 * Load binds each stored entry to its table row, and the lookups, counts and red dot work on the
 * resulting list. CollectReward pays through RewardHelper and then checks the customer's own
 * record to see whether the grant took effect before it stores the mark.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Framework.Prefs;
using Brightvale.Player.Rewards;

namespace Brightvale.Player.Missions;

/// <summary>The player's customer missions, one per customer mission row, each under "CustomerMissionInfo_{id}".</summary>
[Serializable]
public class PlayerCustomerMissions
{
    public const string KeyInfo = "CustomerMissionInfo_{0}";

    public List<CustomerMissionInfo> Infos = [];

    public static string GetInfoKey(int inId) => string.Format(CultureInfo.InvariantCulture, KeyInfo, inId);

    public void Load()
    {
        Infos = StoredRecords.ReadPerRow<CustomerMissionTableData, CustomerMissionInfo>(GameDataManager.Instance?.CustomerMissionDatas,
            row => GetInfoKey(row.Id), (info, row) =>
            {
                info.Data = row;
                // Set from the row because SaveMission derives the storage key from it.
                info.Id = row.Id;
            });
    }

    public void Save(bool inReset = false)
    {
        foreach (var info in Infos) SaveMission(info);
    }

    public void SaveMission(CustomerMissionInfo? inInfo)
    {
        if (inInfo is not null) PrefsHelper.SetData(GetInfoKey(inInfo.Id), inInfo);
    }

    public CustomerMissionInfo? GetInfo(int inId) => Infos.Find(i => i is not null && i.Id == inId);

    /// <summary>
    /// When several missions reward the same customer, the first in list order is returned; null
    /// when there is none.
    /// </summary>
    public CustomerMissionInfo? GetInfoByCustomerId(int inCustomerId) =>
        Infos.Find(i => i?.Data is { } row && row.RewardCustomerId == inCustomerId);

    public List<CustomerMissionInfo> GetInfos(EMissionType inType) => Infos.FindAll(i => i?.Data?.Monitor?.Type == inType);

    public bool IsRedDotShow => Infos.Exists(i => i is not null && i.IsCollectable);

    public int GetAllowCollectCount() => Infos.Count(i => i is not null && i.IsCollectable);

    public int GetCompleteCount() => Infos.Count(i => i is not null && i.IsComplete);

    /// <summary>
    /// Null entries are passed over, and an empty list counts as all complete.
    /// </summary>
    public bool IsAllComplete() => Infos.TrueForAll(i => i is null || i.IsComplete);

    /// <summary>
    /// Grants the mission's customer and marks the mission collected; the mark is set only when the customer
    /// really arrived, so a customer the player has no record of can be collected again once it has one.
    /// </summary>
    public bool CollectReward(CustomerMissionInfo? inInfo)
    {
        if (inInfo?.Data is null || inInfo.Collected) return false;
        var customerId = inInfo.Data.RewardCustomerId;
        // The record is needed before paying, since its InvitedCount is the evidence that the
        // grant worked.
        var customer = PlayerManager.Player?.Customers.GetInfo(customerId);
        if (customer is null)
        {
            Log.Warning($"[Mission] Customer mission {inInfo.Id} rewards customer {customerId}, who has no record; not collected");
            return false;
        }
        var before = customer.InvitedCount;
        RewardHelper.PayReward(new RewardData { Type = ERewardType.Customer, Id = customerId, Count = 1 }, false, false, null, null);
        // PayReward's outcome is judged by the count alone: going from 2 to 3 passes, while
        // staying at 2 leaves the mission uncollected and unsaved.
        if (customer.InvitedCount <= before)
        {
            Log.Warning($"[Mission] Customer mission {inInfo.Id}: customer {customerId} was not granted; not collected");
            return false;
        }
        // Set after the check above, so both failure paths leave the mission open for another try.
        inInfo.Collected = true;
        SaveMission(inInfo);
        return true;
    }

    /// <summary>
    /// Adds an IntervalSave call to what ResetAll does; ResetAll alone only hands each entry to
    /// PrefsHelper.
    /// </summary>
    public void ResetCollect()
    {
        ResetAll();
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
}
