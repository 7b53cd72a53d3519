using System.Globalization;
using Brightvale.Data;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Prefs;

namespace Brightvale.Player;

public partial class PlayerData
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public int IconId
    {
        get => _iconId;
        set
        {
            _iconId = value;
            PrefsHelper.SetInt(KeyIconId, _iconId);
        }
    }

    /// <summary>The name; an empty one reads and is stored as the game's default player name.</summary>
    public string PlayerName
    {
        get => string.IsNullOrEmpty(_playerName) ? DefaultPlayerName : _playerName;
        set
        {
            _playerName = string.IsNullOrEmpty(value) ? DefaultPlayerName : value;
            PrefsHelper.SetString(KeyPlayerName, _playerName);
        }
    }

    private static string DefaultPlayerName => GameDataManager.GameSetting?.DefaultPlayerName ?? "";

    public DateTime CreateDate
    {
        get => DateTimeHelper.GetDateTime(_strCreateDate).Date;
        set
        {
            _strCreateDate = value.ToString(DateTimeHelper.DateFormat, Invariant);
            PrefsHelper.SetString(KeyCreateDate, _strCreateDate);
        }
    }

    public int GetCreateDays() => Math.Max(0, (int)(DateTimeHelper.UtcNow - CreateDate).TotalDays);

    public DateTime LastPlayUtcTime
    {
        get => DateTimeHelper.GetDateTime(_lastPlayUtcTime);
        set => StoreTime(ref _lastPlayUtcTime, KeyLastPlayUtcTime, value);
    }

    public DateTime LastBackupUtcTime
    {
        get => DateTimeHelper.GetDateTime(_lastBackupUtcTime);
        set => StoreTime(ref _lastBackupUtcTime, KeyLastBackupUtcTime, value);
    }

    public DateTime LastBackupLocalTime => DateTimeHelper.UtcToLocalTime(LastBackupUtcTime);

    public DateTime VipEndUtcTime
    {
        get => DateTimeHelper.GetDateTime(_vipEndUtcTime);
        set => StoreTime(ref _vipEndUtcTime, KeyVipEndUtcTime, value);
    }

    public DateTime VipEndLocalTime => DateTimeHelper.UtcToLocalTime(VipEndUtcTime);

    public bool IsVip => VipEndUtcTime > DateTimeHelper.UtcNow;

    public TimeSpan GetVipLeftTime() => IsVip ? VipEndUtcTime - DateTimeHelper.UtcNow : TimeSpan.Zero;

    public int GetVipLeftCeilDays() => (int)Math.Ceiling(GetVipLeftTime().TotalDays);

    public void SetVipDays(int inDays) => VipEndUtcTime = DateTimeHelper.UtcNow.AddDays(inDays);

    public void SetVipSeconds(int inSeconds) => VipEndUtcTime = DateTimeHelper.UtcNow.AddSeconds(inSeconds);

    public void AddVipDays(int inDays)
    {
        if (inDays <= 0) return;
        var from = IsVip ? VipEndUtcTime : DateTimeHelper.UtcNow;
        VipEndUtcTime = from.AddDays(inDays);
    }

    public string BindUid
    {
        get => _bindUid ?? "";
        set
        {
            _bindUid = value ?? "";
            PrefsHelper.SetString(KeyBindUid, _bindUid);
        }
    }

    public bool DefaultResourcesReceived
    {
        get => _defaultResourcesReceived;
        set
        {
            _defaultResourcesReceived = value;
            PrefsHelper.SetBool(KeyDefaultResourcesReceived, value);
        }
    }

    /// <summary>Marks the store as written by this game, so the one-time wipe of unofficial saves spares it.</summary>
    public static void MarkAsOfficialVersion() => PrefsHelper.SetBool(KeyIsOfficialVersion, true);

    // ---- city coupon campaign ----

    public int TidewickCouponLeftTime
    {
        get => Math.Clamp(TidewickCouponDefaultCount - _tidewickCouponUsedCount, 0, Math.Max(0, TidewickCouponDefaultCount));
        set => _tidewickCouponUsedCount = TidewickCouponDefaultCount - value;
    }

    public int AddTidewickCouponUsed()
    {
        if (_tidewickCouponUsedCount < TidewickCouponDefaultCount) _tidewickCouponUsedCount++;
        PrefsHelper.SetInt(KeyTidewickCouponUsedCount, _tidewickCouponUsedCount);
        return _tidewickCouponUsedCount;
    }

    public bool IsTidewickCouponActive
    {
        get => _isTidewickCouponActive;
        set
        {
            _isTidewickCouponActive = value;
            PrefsHelper.SetBool(KeyTidewickCouponActive, value);
        }
    }

    public void ResetTidewickCouponUsedCount()
    {
        _tidewickCouponUsedCount = 0;
        _isTidewickCouponActive = false;
        PrefsHelper.SetInt(KeyTidewickCouponUsedCount, 0);
        PrefsHelper.SetBool(KeyTidewickCouponActive, false);
    }

    private static void StoreTime(ref string ioText, string inKey, DateTime inValue)
    {
        ioText = inValue.ToString(DateTimeHelper.DateTimeFormat, Invariant);
        PrefsHelper.SetString(inKey, ioText);
    }
}
