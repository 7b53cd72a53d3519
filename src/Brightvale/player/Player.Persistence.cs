/*
 * Moves the whole player between memory and the preference store, one sub-record after another.
 * Saving and loading both start with LinkClass, so null sub-records are replaced and owner links
 * are set before any record does its work. LoadLocal then pays the starting resources through
 * ReceiveReward into the records it has just read, and finishes with the mission periods.
 * CheckDateChanged runs the same period check together with the daily reset.
 */
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Framework.Prefs;
using Brightvale.Player.Hooks;

namespace Brightvale.Player;

public partial class Player
{
    /// <summary>Rewrites the whole store from memory, then flushes it.</summary>
    public void SaveLocal()
    {
        LinkClass();
        Log.Info("[Player] Save Local");
        Data.Save();
        Vendors.Save();
        Customers.Save();
        Items.Save();
        Tokens.Save();
        Markets.SaveAllInfos();
        Markets.SaveAppliedId();
        AdInfos.SaveInfos();
        MissionRecords.Save();
        DailyMissions.Save(false);
        WeeklyMissions.Save(false);
        Achievements.Save();
        CustomerMissions.Save(false);
        Festivals.Save();
        Shop.Save();
        Tutorials.SaveLocal();
        SignInReward.Save();
        Decorations.Save();
        FriendVisits.Save();
        FriendReceives.Save();
        GardenParties.Save();
        Ooguis.SaveInfos();
        Daily.Save();
        PrefsHelper.IntervalSave(true);
    }

    /// <summary>Reads the whole player, pays the starting resources once and checks the mission periods.</summary>
    public void LoadLocal()
    {
        LinkClass();
        Log.Info("[Player] Load Local");
        Data.Load();
        Vendors.Load();
        Customers.Load();
        Items.Load();
        Tokens.Load();
        Markets.Load();
        AdInfos.LoadInfos();
        MissionRecords.Load();
        DailyMissions.Load();
        WeeklyMissions.Load();
        Achievements.Load();
        CustomerMissions.Load();
        // Festivals take the token record as an argument, so Tokens.Load has to stay ahead of this
        // call.
        Festivals.Load(Tokens);
        Shop.Load();
        Tutorials.LoadLocal();
        SignInReward.Load();
        Decorations.Load();
        Daily.Load();
        FriendVisits.Load();
        FriendReceives.Load();
        GardenParties.Load();
        Ooguis.LoadInfos();
        // Must follow the loads: the flag that stops a second payment is one of the values
        // Data.Load reads.
        CheckDefaultResources();
        MissionRecords.CheckExpire(false);
    }

    /// <summary>Pays the game's starting resources into this player, once per store.</summary>
    public void CheckDefaultResources()
    {
        if (Data.DefaultResourcesReceived) return;
        var resources = GameDataManager.GameSetting.DefaultResources ?? [];
        // Passing false keeps the gold among these resources out of the gold-earned mission count.
        ReceiveReward(resources, false);
        // Runs after the payment, so a vendor is credited before it is placed. Only a vendor
        // reward with a positive ExtraIntData is placed, and that number is handed on to
        // SetPlaceVendor.
        foreach (var reward in resources)
            if (reward is { Type: ERewardType.Vendor, ExtraIntData: > 0 })
                Vendors.SetPlaceVendor(reward.Id, reward.ExtraIntData);
        Data.DefaultResourcesReceived = true;
    }

    /// <summary>The mission periods first, so that the sign-in day counted by the daily reset lands in the new day.</summary>
    public bool CheckDateChanged(bool inShowDialog, out bool outMissionExpire, out bool outDailyDateReset)
    {
        outMissionExpire = MissionRecords.CheckExpire(inShowDialog);
        outDailyDateReset = Daily.CheckDailyReset(inShowDialog);
        // Both checks have already run by here; joining the calls themselves with || would skip
        // the daily reset whenever a mission period expired.
        return outMissionExpire || outDailyDateReset;
    }
}
