/*
 * Handles the lifetime of the mission counters: building them from storage and clearing their
 * daily and weekly values when a period ends. Load restores both period ends, then creates one
 * record for every combination of type and table row that can be counted. CheckExpire compares the
 * clock with those ends, resets what has lapsed, sets the next end and resets the player's shop
 * limits for that period. Load itself clears no counters, so a period that ended while the game
 * was closed lapses at the next CheckExpire.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Prefs;
using Brightvale.Player.Hooks;

namespace Brightvale.Player.Missions;

public partial class PlayerMissionRecords
{
    /// <summary>
    /// Resets the period values of a daily or weekly period that has ended (at the first instant after its
    /// midnight); one reset covers any number of missed periods. True when either period was reset.
    /// </summary>
    public bool CheckExpire(bool inShowDialog)
    {
        // Read once, so the daily and the weekly test judge the same instant.
        var now = DateTimeHelper.UtcNow;
        var dailyReset = false;
        var weeklyReset = false;

        // Strictly later: with an end on the 5th at 00:00, a call at exactly midnight resets
        // nothing and one a tick later does.
        if (now > DailyUtcExpired.Date)
        {
            ResetAllDaily();
            // Moves the end on before the message below, which shows the player the new end.
            // Without this step every later call would reset the counters again.
            ResetDailyUtcExpired(true);
            if (OwnerPlayer is { } owner)
            {
                owner.FriendReceives.ReceiveCount = 0;
                owner.FriendVisits.VisitCount = 0;
            }
            if (inShowDialog)
                PlayerUiHooks.InfoMessage("Msg_DailyMissionReset",
                    DateTimeHelper.UtcToLocalTime(DailyUtcExpired).ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture));
            OwnerPlayer?.Shop.LimitDailyReset();
            dailyReset = true;
        }

        // Independent of the daily test, so one call can reset both periods.
        if (now > WeeklyUtcExpired.Date)
        {
            ResetAllWeekly();
            ResetWeeklyUtcExpired(true);
            if (inShowDialog)
                PlayerUiHooks.InfoMessage("Msg_WeeklyMissionReset",
                    DateTimeHelper.UtcToLocalTime(WeeklyUtcExpired).ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture));
            OwnerPlayer?.Shop.LimitWeeklyReset();
            weeklyReset = true;
        }

        if (!dailyReset && !weeklyReset) return false;
        PrefsHelper.IntervalSave(true);
        return true;
    }

    public void Save()
    {
        PrefsHelper.SetString(KeyDailyUtcExpired, _dailyUtcExpired);
        PrefsHelper.SetString(KeyWeeklyUtcExpired, _weeklyUtcExpired);
        SaveInfos();
    }

    public void SaveInfos()
    {
        foreach (var record in Records) MissionRecord.Save(record);
    }

    public void Load()
    {
        var today = DateTimeHelper.UtcNow.Date;

        // A clock set far ahead and back again must not leave a period that ends days from now.
        _dailyUtcExpired = PrefsHelper.GetString(KeyDailyUtcExpired, "");
        // On the 5th an end on the 6th is kept and one on the 7th is replaced. An end in the past
        // is left alone, so that CheckExpire can still see the lapse and clear the counters.
        if (DailyUtcExpired.Date > today.AddDays(1)) ResetDailyUtcExpired(true);
        _weeklyUtcExpired = PrefsHelper.GetString(KeyWeeklyUtcExpired, "");
        // Seven days is the furthest a true end can lie: on a Monday, the next Monday.
        if (WeeklyUtcExpired.Date > today.AddDays(7)) ResetWeeklyUtcExpired(true);

        // A new list object, which also makes Index rebuild its dictionary at the next lookup.
        Records = [];
        var tables = GameDataManager.Instance;
        for (var value = MissionHelper.FirstRecordableType; value <= MissionHelper.LastRecordableType; value++)
        {
            var type = (EMissionType)value;
            // The loop walks plain integers, so numbers within the range that have no enum member
            // are skipped.
            if (!Enum.IsDefined(type)) continue;
            switch (MissionHelper.GetAssignType(type))
            {
                case EMissionAssignType.None:
                    // The zeros match the key GetRecord uses for types without an assigned id.
                    Records.Add(MissionRecord.Load(type, 0, 0));
                    break;
                case EMissionAssignType.CustomerId:
                    foreach (var row in tables?.CustomerDatas ?? []) Records.Add(MissionRecord.Load(type, row.Id, 0));
                    break;
                case EMissionAssignType.VendorId:
                    foreach (var row in tables?.VendorDatas ?? []) Records.Add(MissionRecord.Load(type, row.Id, 0));
                    break;
                case EMissionAssignType.StageId:
                    foreach (var row in tables?.BossStageDatas ?? []) Records.Add(MissionRecord.Load(type, row.Id, 0));
                    break;
                case EMissionAssignType.TokenId:
                    // The row id goes into the token slot here, with the id left at 0; callers
                    // must look it up the same way.
                    foreach (var row in tables?.TokenDatas ?? []) Records.Add(MissionRecord.Load(type, 0, row.Id));
                    break;
                case EMissionAssignType.CustomerIdAndTokenId:
                    // One record per pair: 30 customers and 4 tokens make 120 records for this
                    // type alone.
                    foreach (var customer in tables?.CustomerDatas ?? [])
                    foreach (var token in tables?.TokenDatas ?? [])
                        Records.Add(MissionRecord.Load(type, customer.Id, token.Id));
                    break;
            }
        }
    }
}
