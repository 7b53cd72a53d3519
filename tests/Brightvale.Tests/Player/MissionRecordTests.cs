/*
 * Checks how mission counters are keyed, counted, expired and stored. Most tests call StartPlayer,
 * feed counts in through AddRecord and read them back with GetRecord or straight from PrefsHelper.
 * Time moves by assigning Now, after which the tests call CheckExpire themselves. The load tests
 * skip the player: they write values into the preference store by hand and call Load on a fresh
 * PlayerMissionRecords. The last test compares a record's own saved text with the output of the
 * general JSON writer.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Prefs;
using Brightvale.Player;
using Brightvale.Player.Hooks;
using Brightvale.Player.Missions;

namespace Brightvale.Tests.Player;

public class MissionRecordTests : PlayerTestWorld
{
    /// <summary>
    /// Looked up on each access, so StartPlayer must have run first; without a player the access
    /// throws.
    /// </summary>
    private PlayerMissionRecords Records => PlayerManager.Player!.MissionRecords;

    /// <summary>
    /// A key holds the type number followed by just the ids that the type uses. Id 5 is dropped for
    /// CountAnyVendorLevelUp, giving Mission_29, while CountAnyCustomerTokenHit drops id 7 but
    /// keeps token 3, giving Mission_31_3. Stored counters are found by these strings, so changing
    /// the pattern would orphan existing saves.
    /// </summary>
    [Theory]
    [InlineData(EMissionType.CountAnyVendorLevelUp, 5, 0, "Mission_29")]
    [InlineData(EMissionType.CountAssignVendorLevelUp, 5, 0, "Mission_30_5")]
    [InlineData(EMissionType.CountAnyCustomerTokenHit, 7, 3, "Mission_31_3")]
    [InlineData(EMissionType.CountAssignCustomerTokenHit, 7, 3, "Mission_32_7_3")]
    [InlineData(EMissionType.CountAssignChallengeTimes, 2, 0, "Mission_21_2")]
    public void CountersAreKeyedByTypeNumberAndTheirIds(EMissionType inType, int inId, int inToken, string inKey) =>
        Assert.Equal(inKey, MissionHelper.MakeKey(inType, inId, inToken));

    [Fact]
    public void AVendorLevelUpCountsTheAnyAndTheAssignedCounter()
    {
        StartPlayer();
        Records.AddRecord(EMissionType.CountAnyVendorLevelUp, 0, 0, 10);
        // The assigned counter needs its own call with the vendor's id; the call above names only
        // the general counter.
        Records.AddRecord(EMissionType.CountAssignVendorLevelUp, 2, 0, 10);

        Assert.Equal(10, Records.GetRecord(EMissionType.CountAnyVendorLevelUp, 0, 0).Daily);
        Assert.Equal(10, Records.GetRecord(EMissionType.CountAssignVendorLevelUp, 2, 0).Weekly);
        Assert.Equal(0, Records.GetRecord(EMissionType.CountAssignVendorLevelUp, 3, 0).Total);
        // The fallback record has a Total of 0, so reading 10 shows that AddRecord had already
        // stored the counter without a separate save call.
        Assert.Equal(10, PrefsHelper.GetData(MissionHelper.MakeKey(EMissionType.CountAssignVendorLevelUp, 2, 0), new MissionRecord()).Total);
    }

    [Fact]
    public void ATokenHitCountsOnlyThatTokensCounters()
    {
        StartPlayer();
        Records.AddRecord(EMissionType.CountAnyCustomerTokenHit, 0, 2, 1);
        Records.AddRecord(EMissionType.CountAssignCustomerTokenHit, 11, 2, 1);
        Assert.Equal(1, Records.GetRecord(EMissionType.CountAnyCustomerTokenHit, 0, 2).Total);
        Assert.Equal(0, Records.GetRecord(EMissionType.CountAnyCustomerTokenHit, 0, 1).Total);
        Assert.Equal(1, Records.GetRecord(EMissionType.CountAssignCustomerTokenHit, 11, 2).Total);
        Assert.Equal(0, Records.GetRecord(EMissionType.CountAssignCustomerTokenHit, 11, 3).Total);
        // The key joins type 32, id 11 and token 2, so each pair of customer and token has its own
        // stored entry.
        Assert.True(PrefsHelper.HasKey("Mission_32_11_2"));
    }

    [Fact]
    public void GoldEarnedCountsInBigNumbersOnly()
    {
        StartPlayer();
        // A BigNum amount goes to the BigNum fields of all three periods, and the plain integer
        // fields checked at the end stay at 0.
        Records.AddRecord(EMissionType.CountGoldGet, 0, 0, new BigNum(2, 3));
        var gold = Records.GetRecord(EMissionType.CountGoldGet, 0, 0);
        Assert.Equal(new BigNum(2, 3), gold.BigNumDaily);
        Assert.Equal(new BigNum(2, 3), gold.BigNumWeekly);
        Assert.Equal(new BigNum(2, 3), gold.BigNumTotal);
        Assert.Equal(0, gold.Daily + gold.Weekly + gold.Total);
    }

    [Fact]
    public void ACounterThatIsNotListedIsLoggedAndChangesNothing()
    {
        StartPlayer();
        Records.AddRecord(EMissionType.CountAssignVendorLevelUp, 77, 0, 1);
        // The second add must miss as well: had the first one created a record for id 77, the
        // total below would no longer be 0.
        Records.AddRecord(EMissionType.CountAssignVendorLevelUp, 77, 0, 1);
        Assert.Equal(0, Records.GetRecord(EMissionType.CountAssignVendorLevelUp, 77, 0).Total);
        Assert.Contains(LogLines.Lines, l => l.Line.Contains("[Mission] Record not found Type:CountAssignVendorLevelUp Id:77 Token:0", StringComparison.Ordinal));
        Assert.False(PrefsHelper.HasKey("Mission_30_77"));
    }

    [Fact]
    public void ReachTypesAreComputedAndNeverProgressInAPeriod()
    {
        var player = StartPlayer();
        // The started player already owns vendor 1, so adding vendor 2 brings the owned count
        // below to 2.
        player.Vendors.AddVendor(2, 1);
        player.Customers.AddCustomer(14, 2);
        // No AddRecord call comes before these reads: a Reach value is worked out from the
        // player's present state, here rank 1. It appears in Total, while Daily stays 0.
        Assert.Equal(1, Records.GetRecord(EMissionType.ReachPlayerRank, 0, 0).Total);
        Assert.Equal(2, Records.GetRecord(EMissionType.ReachOwnedVendors, 0, 0).Total);
        Assert.Equal(1, Records.GetRecord(EMissionType.ReachOwnedRareVendors, 0, 0).Total);
        Assert.Equal(2, Records.GetRecord(EMissionType.ReachOwnedLegendCustomers, 0, 0).Total);
        Assert.Equal(1, Records.GetRecord(EMissionType.ReachAssignVendorLevel, 1, 0).Total);
        Assert.Equal(0, Records.GetRecord(EMissionType.ReachAssignVendorLevel, 77, 0).Total); // no such vendor
        Assert.Equal(0, Records.GetRecord(EMissionType.ReachPlayerRank, 0, 0).Daily);
        Assert.Equal(0, Records.GetRecord(EMissionType.CountOracleTimes, 0, 0).Total);
    }

    [Fact]
    public void ANewPlayerGetsBothPeriodsWithoutADialog()
    {
        StartPlayer(); // Wednesday 2024/05/01
        // Both ends are counted from Now: the next UTC midnight for the day, and the next Monday's
        // midnight for the week.
        Assert.Equal(Utc("2024/05/02 00:00:00"), Records.DailyUtcExpired);
        Assert.Equal(Utc("2024/05/06 00:00:00"), Records.WeeklyUtcExpired);
        Assert.Empty(Dialogs);
        Assert.Equal("2024/05/02 00:00:00", PrefsHelper.GetString(PlayerMissionRecords.KeyDailyUtcExpired, ""));
    }

    /// <summary>
    /// The comparison is strict: at exactly 00:00:00 the old day still holds, and one second later
    /// it has expired.
    /// </summary>
    [Theory]
    [InlineData("2024/05/01 23:59:59", false)]
    [InlineData("2024/05/02 00:00:00", false)]
    [InlineData("2024/05/02 00:00:01", true)]
    public void TheDailyPeriodEndsJustAfterItsMidnight(string inNow, bool inResets)
    {
        var player = StartPlayer();
        Records.AddRecord(EMissionType.CountUseGoldTimes, 0, 0, 3);
        // Friend visits, friend receives and shop purchases have no expiry of their own in this
        // test; they must be cleared by the same CheckExpire call that resets the daily counters.
        player.FriendVisits.VisitCount = 2;
        player.FriendReceives.ReceiveCount = 1;
        player.Shop.GetInfo(101)!.BoughtCount = 1;

        Now = Utc(inNow);
        Assert.Equal(inResets, Records.CheckExpire(false));

        var gold = Records.GetRecord(EMissionType.CountUseGoldTimes, 0, 0);
        Assert.Equal(inResets ? 0 : 3, gold.Daily);
        // The weekly count survives because 2024/05/02 is a Thursday, still before the week's end
        // on Monday 2024/05/06.
        Assert.Equal(3, gold.Weekly);
        Assert.Equal(3, gold.Total);
        Assert.Equal(inResets ? 0 : 2, player.FriendVisits.VisitCount);
        Assert.Equal(inResets ? 0 : 1, player.FriendReceives.ReceiveCount);
        Assert.Equal(inResets ? 0 : 1, player.Shop.GetInfo(101)!.BoughtCount);
        Assert.Equal(inResets ? Utc("2024/05/03 00:00:00") : Utc("2024/05/02 00:00:00"), Records.DailyUtcExpired);
    }

    [Theory]
    [InlineData("2024/05/06 00:00:01", "2024/05/13 00:00:00")] // a Monday: the following Monday
    [InlineData("2024/05/12 10:00:00", "2024/05/13 00:00:00")] // a Sunday: the next day
    [InlineData("2024/06/20 10:00:00", "2024/06/24 00:00:00")] // weeks missed: one reset, counted from now
    public void TheWeeklyPeriodEndsOnMonday(string inNow, string inNext)
    {
        StartPlayer();
        Records.AddRecord(EMissionType.CountUseGoldTimes, 0, 0, 2);
        Now = Utc(inNow);
        // Drops any dialogs queued so far, so the exact list at the end holds only what
        // CheckExpire(true) adds.
        Dialogs.Clear();
        Assert.True(Records.CheckExpire(true));
        Assert.Equal(Utc(inNext), Records.WeeklyUtcExpired);
        Assert.Equal(0, Records.GetRecord(EMissionType.CountUseGoldTimes, 0, 0).Weekly);
        Assert.Equal(2, Records.GetRecord(EMissionType.CountUseGoldTimes, 0, 0).Total);
        // The daily message comes before the weekly one, and each appears once even when several
        // weeks were missed.
        Assert.Equal(["Msg_DailyMissionReset", "Msg_WeeklyMissionReset"], Dialogs.Select(d => d.Key));
    }

    [Fact]
    public void ExpiriesFarAheadAreSetBackAtLoad()
    {
        LoadTables();
        // The expiries are written before Load runs, standing for a save made under a different
        // clock. An end too far ahead would otherwise block resets until that date, so Load
        // computes it afresh from Now, 2024/05/01.
        PrefsHelper.SetString(PlayerMissionRecords.KeyDailyUtcExpired, "2024/05/04 00:00:00");
        PrefsHelper.SetString(PlayerMissionRecords.KeyWeeklyUtcExpired, "2024/05/08 00:00:00");
        var records = new PlayerMissionRecords();
        records.Load();
        Assert.Equal(Utc("2024/05/02 00:00:00"), records.DailyUtcExpired); // three days ahead: set back
        Assert.Equal(Utc("2024/05/08 00:00:00"), records.WeeklyUtcExpired); // seven days ahead: kept

        PrefsHelper.SetString(PlayerMissionRecords.KeyDailyUtcExpired, "2024/05/02 00:00:00");
        PrefsHelper.SetString(PlayerMissionRecords.KeyWeeklyUtcExpired, "2024/05/10 00:00:00");
        // Loading again on the same object must take both expiries from the store, not keep those
        // of the first load.
        records.Load();
        Assert.Equal(Utc("2024/05/02 00:00:00"), records.DailyUtcExpired); // one day ahead: kept
        Assert.Equal(Utc("2024/05/06 00:00:00"), records.WeeklyUtcExpired); // nine days ahead: set back
    }

    [Fact]
    public void StoredRecordsTakeTheirTypeAndIdsFromTheLoad()
    {
        LoadTables();
        // The text stored under Mission_30_2 deliberately disagrees with its key, claiming another
        // type and id 9. The key's type and id must win, since Save builds its key from these
        // fields and would otherwise write to a different entry.
        PrefsHelper.SetData("Mission_30_2", new MissionRecord { Type = EMissionType.CountSignInDays, Id = 9, Total = 6 });
        var records = new PlayerMissionRecords();
        records.Load();
        var record = records.GetRecord(EMissionType.CountAssignVendorLevelUp, 2, 0);
        Assert.Equal(6, record.Total);
        Assert.Equal(2, record.Id);
        Assert.Equal(EMissionType.CountAssignVendorLevelUp, record.Type);
    }

    [Fact]
    public void CountsDuringAFestivalLandInItsEntry()
    {
        // The start is moved back before StartPlayer so that the festival is already running when
        // the counts arrive.
        Tables.Festivals[0].StrStartTime = "2024/04/01 00:00:00";
        StartPlayer();
        Records.AddRecord(EMissionType.CountAnyVendorLevelUp, 0, 0, 4);
        Records.AddRecord(EMissionType.CountGoldGet, 0, 0, new BigNum(7, 0));
        var record = Records.GetRecord(EMissionType.CountAnyVendorLevelUp, 0, 0);
        Assert.Equal(4, record.GetFestivalIntValue(1));
        Assert.Equal(new BigNum(7, 0), Records.GetRecord(EMissionType.CountGoldGet, 0, 0).GetFestivalBigNumValue(1));

        Now = Utc("2024/05/02 00:00:01");
        Records.CheckExpire(false);
        // The daily reset leaves the festival entry alone; it is cleared by ResetFestival with the
        // festival's id.
        Assert.Equal(4, record.GetFestivalIntValue(1));
        Assert.Equal(4, record.Total);
        record.ResetFestival(1);
        Assert.Equal(0, record.GetFestivalIntValue(1));
    }

    /// <summary>
    /// Covers the values where a hand-built text could drift from the general writer: integer
    /// limits, NaN and infinity, a double needing all its digits, an undefined enum number, null
    /// lists and null list entries.
    /// </summary>
    public static TheoryData<MissionRecord> SavedRecords() =>
    [
        new MissionRecord(),
        new MissionRecord
        {
            Type = EMissionType.CountGoldGet, Id = -3, TokenId = int.MaxValue, Daily = int.MinValue, Weekly = -1, Total = 12345,
            BigNumDaily = new BigNum { NumPart = 0.30000000000000004, KcimalPart = -2 }, // as it is, not normalised
            BigNumWeekly = new BigNum { NumPart = double.NaN, KcimalPart = int.MaxValue },
            BigNumTotal = new BigNum { NumPart = double.NegativeInfinity, KcimalPart = int.MinValue },
            FestivalIntRecords = [new IdValueData(1, 4), new IdValueData(-2, int.MinValue)],
            FestivalBigNumRecords = [new IdBigNumData(1, new BigNum { NumPart = -999.9999999999999, KcimalPart = 3 }), new IdBigNumData(7, new BigNum { NumPart = double.Epsilon, KcimalPart = 0 })],
        },
        new MissionRecord { Type = (EMissionType)999, FestivalIntRecords = null!, FestivalBigNumRecords = null! },
        // the general writer writes a missing entry as a fresh one
        new MissionRecord { FestivalIntRecords = [null!, new IdValueData(2, 3)], FestivalBigNumRecords = [null!] },
    ];

    [Theory]
    [MemberData(nameof(SavedRecords))]
    public void ACounterIsSavedAsTheRecordWriterWritesIt(MissionRecord inRecord)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // German formatting uses a decimal comma, so a number written with the current culture
        // would come out as 0,3 and break the comparison.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            var expected = Brightvale.Engine.Storage.JsonUtility.ToJson(inRecord);
            Assert.Equal(expected, inRecord.SavedText());
            inRecord.Save();
            Assert.Equal(expected, PrefsHelper.GetString(MissionHelper.MakeKey(inRecord.Type, inRecord.Id, inRecord.TokenId), "?"));
            // the key follows the record's ids when they change after a save
            inRecord.Id = 30;
            inRecord.Type = EMissionType.CountAssignVendorLevelUp;
            // A key remembered from the first save would send this write to the old entry. Type 30
            // with id 30 must give Mission_30_30, with no token part.
            inRecord.Save();
            Assert.Equal(Brightvale.Engine.Storage.JsonUtility.ToJson(inRecord), PrefsHelper.GetString("Mission_30_30", "?"));
        }
        finally
        {
            // Restored even when an assertion fails, so the German culture cannot affect later
            // tests on this thread.
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }
}
