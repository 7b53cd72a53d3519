/*
 * Pins the stored JSON form of the backup summary and the values of the empty summary that stands
 * for having no save. The field names and the time format are checked literally because summaries
 * already stored are read back by them.
 */
using Brightvale.Engine.Storage;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Numbers;
using Brightvale.Online.Backend;

namespace Brightvale.Tests.Online.Backend;

public sealed class PlayerBackupInfoTests : IDisposable
{
    /// <summary>
    /// The time zone is static, so the one set by a test is cleared here before it can shift local
    /// times in other tests.
    /// </summary>
    public void Dispose() => DateTimeHelper.TimeZone = null!;

    [Fact]
    public void TheSummaryIsStoredUnderItsFieldNames()
    {
        var info = new PlayerBackupInfo { BindUid = "u1", PlayerRank = 3, PlayerLevel = 7, Diamond = 12, Gold = new BigNum(2.5, 1), BackupUtcTime = new DateTime(2030, 2, 3, 4, 5, 6) };
        var json = JsonUtility.ToJson(info);
        Assert.Equal("""{"BindUid":"u1","PlayerRank":3,"PlayerLevel":7,"Diamond":12,"Gold":{"NumPart":2.5,"KcimalPart":1},"_strBackupUtcTime":"2030/02/03 04:05:06"}""", json);
        var back = JsonUtility.FromJson<PlayerBackupInfo>(json)!;
        // The time is stored as text in whole seconds, so it survives the round trip because this
        // value has no fraction.
        Assert.Equal((info.BindUid, info.PlayerRank, info.BackupUtcTime), (back.BindUid, back.PlayerRank, back.BackupUtcTime));
    }

    [Fact]
    public void NoSaveGivesTheEmptySummaryWhoseTimeSurvivesAnyTimeZone()
    {
        var none = PlayerBackupInfo.From(null);
        Assert.Equal(("", 1, 1, 0, BigNum.Zero), (none.BindUid, none.PlayerRank, none.PlayerLevel, none.Diamond, none.Gold));
        Assert.Equal(DateTime.MinValue, none.BackupUtcTime);
        DateTimeHelper.TimeZone = TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-5), "West", "West");
        Assert.Equal(DateTime.MinValue, none.BackupLocalTime); // west of Greenwich it would leave the calendar
    }
}
