/*
 * Keeps the player's identity, dates, VIP time, cloud binding and city coupon state. Times are
 * held as invariant UTC text and parsed on each read, while the property setters format them and
 * write through the Stored descriptors. VIP has no flag of its own: everything about it follows
 * from comparing the end time with the current UTC time. StampCloudCopy alone is meant for a copy
 * and stays off the store.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Prefs;

namespace Brightvale.Player;

public partial class PlayerData
{
    /// <summary>
    /// Stored dates must read the same whatever the device's culture, so they are formatted with
    /// this one.
    /// </summary>
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public int IconId
    {
        get => _iconId;
        set => StoredIconId.Write(this, value);
    }

    /// <summary>The name; an empty one reads and is stored as the game's default player name.</summary>
    public string PlayerName
    {
        get => string.IsNullOrEmpty(_playerName) ? DefaultPlayerName : _playerName;
        set => StoredPlayerName.Write(this, value);
    }

    /// <summary>
    /// Without game settings the default name is empty.
    /// </summary>
    private static string DefaultPlayerName => GameDataManager.GameSetting?.DefaultPlayerName ?? "";

    public DateTime CreateDate
    {
        get => DateTimeHelper.GetDateTime(_strCreateDate).Date;
        set => StoredCreateDate.Write(this, value.ToString(DateTimeHelper.DateFormat, Invariant));
    }

    /// <summary>
    /// Counts whole days from midnight UTC of the creation date: created on day 1 and read at 01:00
    /// on day 3 gives 2. A clock set before the creation date gives 0.
    /// </summary>
    public int GetCreateDays() => Math.Max(0, (int)(DateTimeHelper.UtcNow - CreateDate).TotalDays);

    public DateTime LastPlayUtcTime
    {
        get => DateTimeHelper.GetDateTime(_lastPlayUtcTime);
        // The text goes down to seconds, so fractions of a second are lost when the value is read
        // back.
        set => StoredLastPlay.Write(this, TimeText(value));
    }

    public DateTime LastBackupUtcTime
    {
        get => DateTimeHelper.GetDateTime(_lastBackupUtcTime);
        set => StoredLastBackup.Write(this, TimeText(value));
    }

    public DateTime LastBackupLocalTime => DateTimeHelper.UtcToLocalTime(LastBackupUtcTime);

    public DateTime VipEndUtcTime
    {
        get => DateTimeHelper.GetDateTime(_vipEndUtcTime);
        set => StoredVipEnd.Write(this, TimeText(value));
    }

    public DateTime VipEndLocalTime => DateTimeHelper.UtcToLocalTime(VipEndUtcTime);

    public bool IsVip => VipEndUtcTime > DateTimeHelper.UtcNow;

    public TimeSpan GetVipLeftTime() => IsVip ? VipEndUtcTime - DateTimeHelper.UtcNow : TimeSpan.Zero;

    /// <summary>
    /// A started day counts in full: 1 hour left gives 1, 25 hours give 2, and no VIP gives 0.
    /// </summary>
    public int GetVipLeftCeilDays() => (int)Math.Ceiling(GetVipLeftTime().TotalDays);

    /// <summary>
    /// Counts from now and replaces any time left, unlike AddVipDays; 0 days ends VIP.
    /// </summary>
    public void SetVipDays(int inDays) => VipEndUtcTime = DateTimeHelper.UtcNow.AddDays(inDays);

    public void SetVipSeconds(int inSeconds) => VipEndUtcTime = DateTimeHelper.UtcNow.AddSeconds(inSeconds);

    public void AddVipDays(int inDays)
    {
        if (inDays <= 0) return;
        // Running VIP is extended from its end, expired VIP starts again from now: adding 7 days
        // to 3 left gives 10, and to none left gives 7.
        var from = IsVip ? VipEndUtcTime : DateTimeHelper.UtcNow;
        VipEndUtcTime = from.AddDays(inDays);
    }

    public string BindUid
    {
        get => _bindUid ?? "";
        set => StoredBindUid.Write(this, value);
    }

    /// <summary>
    /// Binds a copy made for the cloud to the account and stamps its backup time, in memory only:
    /// the store takes both from the running record once the upload has succeeded.
    /// </summary>
    public void StampCloudCopy(string inBindUid, DateTime inBackupUtcTime)
    {
        // The fields are set directly because a Stored write would put the copy's values under the
        // keys that the running record uses.
        _bindUid = inBindUid ?? "";
        _lastBackupUtcTime = TimeText(inBackupUtcTime);
    }

    /// <summary>
    /// Player.CheckDefaultResources reads this to pay only once, and sets it after paying; the
    /// setter stores it at once.
    /// </summary>
    public bool DefaultResourcesReceived
    {
        get => _defaultResourcesReceived;
        set => StoredDefaultResourcesReceived.Write(this, value);
    }

    /// <summary>Marks the store as written by this game, so the one-time wipe of unofficial saves spares it.</summary>
    public static void MarkAsOfficialVersion() => PrefsHelper.SetBool(KeyIsOfficialVersion, true);

    // ---- city coupon campaign ----

    public int TidewickCouponLeftTime
    {
        // Left is the default count minus the used count, held between 0 and the default: with a
        // default of 3 and 1 used, 2 are left.
        get => Math.Clamp(TidewickCouponDefaultCount - _tidewickCouponUsedCount, 0, Math.Max(0, TidewickCouponDefaultCount));
        set => _tidewickCouponUsedCount = TidewickCouponDefaultCount - value;
    }

    /// <summary>
    /// Gives the used count after the call. It stops growing at the default count, so a further
    /// call returns the same number.
    /// </summary>
    public int AddTidewickCouponUsed()
    {
        var used = _tidewickCouponUsedCount;
        return StoredTidewickCouponUsedCount.Write(this, used < TidewickCouponDefaultCount ? used + 1 : used);
    }

    public bool IsTidewickCouponActive
    {
        get => _isTidewickCouponActive;
        set => StoredTidewickCouponActive.Write(this, value);
    }

    /// <summary>
    /// Also switches the campaign off, so it has to be activated again after a reset.
    /// </summary>
    public void ResetTidewickCouponUsedCount()
    {
        StoredTidewickCouponUsedCount.Write(this, 0);
        StoredTidewickCouponActive.Write(this, false);
    }
}
