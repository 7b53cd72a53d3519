using Brightvale.Framework.Clock;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Prefs;
using Brightvale.Framework.Renew;

namespace Brightvale.Player;

public partial class PlayerData
{
    /// <summary>Writes every value under its key and marks the store official.</summary>
    public void Save()
    {
        IsOfficialVersion = true;
        MarkAsOfficialVersion();
        PrefsHelper.SetString(KeyCreateDate, _strCreateDate);
        PrefsHelper.SetString(KeyBindUid, _bindUid ?? "");
        PrefsHelper.SetString(KeyLastBackupUtcTime, _lastBackupUtcTime);
        PrefsHelper.SetData(KeyGold, _gold);
        PrefsHelper.SetInt(KeyDiamond, _diamond);
        PrefsHelper.SetInt(KeyFriendCoin, _friendCoin);
        PrefsHelper.SetInt(KeyTotalLevelExp, _totalLevelExp);
        PrefsHelper.SetInt(KeyRank, _rank);
        PrefsHelper.SetInt(KeyAdCoupon, _adCoupon);
        PrefsHelper.SetInt(KeyIconId, _iconId);
        PrefsHelper.SetString(KeyPlayerName, _playerName);
        PrefsHelper.SetInt(KeyCustomerChestCount, _customerChestCount);
        PrefsHelper.SetBool(KeyDefaultResourcesReceived, _defaultResourcesReceived);
        PrefsHelper.SetInt(KeyGachaCoin, _gachaCoin);
        PrefsHelper.SetString(KeyVipEndUtcTime, _vipEndUtcTime);
        PrefsHelper.SetString(KeyLastPlayUtcTime, _lastPlayUtcTime);
        PrefsHelper.SetBool(KeyTidewickCouponActive, _isTidewickCouponActive);
        PrefsHelper.SetInt(KeyTidewickCouponUsedCount, _tidewickCouponUsedCount);
    }

    /// <summary>Reads every value; the on-screen counters get the loaded values, nothing is counted or signalled.</summary>
    public void Load()
    {
        IsOfficialVersion = PrefsHelper.GetBool(KeyIsOfficialVersion, false);

        _strCreateDate = PrefsHelper.GetString(KeyCreateDate, "");
        if (string.IsNullOrEmpty(_strCreateDate))
        {
            _strCreateDate = DateTimeHelper.UtcNow.ToString(DateTimeHelper.DateFormat, Invariant);
            PrefsHelper.SetString(KeyCreateDate, _strCreateDate);
        }

        _bindUid = PrefsHelper.GetString(KeyBindUid, "");
        _lastBackupUtcTime = PrefsHelper.GetString(KeyLastBackupUtcTime, DefaultUtcTimeString);

        _gold = PrefsHelper.GetData(KeyGold, BigNum.Zero);
        if (_gold < BigNum.Zero) _gold = BigNum.Zero;
        AnnounceGold();

        _diamond = Math.Max(0, PrefsHelper.GetInt(KeyDiamond, 0));
        AnnounceCount(ERenewType.Diamond, _diamond, 0);
        _friendCoin = Math.Max(0, PrefsHelper.GetInt(KeyFriendCoin, 0));
        AnnounceCount(ERenewType.FriendCoin, _friendCoin, 0);

        _totalLevelExp = Math.Max(0, PrefsHelper.GetInt(KeyTotalLevelExp, 0));
        UpdateLevel();
        AnnounceLevelExp();

        _rank = PrefsHelper.GetInt(KeyRank, DefaultRank);
        UpdateRank();
        AnnounceRank();

        _adCoupon = Math.Max(0, PrefsHelper.GetInt(KeyAdCoupon, 0));
        AnnounceCount(ERenewType.AdCoupon, _adCoupon, 0);
        _iconId = PrefsHelper.GetInt(KeyIconId, 0);
        _playerName = PrefsHelper.GetString(KeyPlayerName, "");
        if (string.IsNullOrEmpty(_playerName)) _playerName = DefaultPlayerName;
        _customerChestCount = Math.Max(0, PrefsHelper.GetInt(KeyCustomerChestCount, 0));
        AnnounceCount(ERenewType.CustomerChestCount, _customerChestCount, 0);
        _defaultResourcesReceived = PrefsHelper.GetBool(KeyDefaultResourcesReceived, false);
        _gachaCoin = Math.Max(0, PrefsHelper.GetInt(KeyGachaCoin, 0));
        AnnounceCount(ERenewType.GachaCoin, _gachaCoin, 0);
        _vipEndUtcTime = PrefsHelper.GetString(KeyVipEndUtcTime, DefaultUtcTimeString);
        _lastPlayUtcTime = PrefsHelper.GetString(KeyLastPlayUtcTime,
            DateTimeHelper.UtcNow.ToString(DateTimeHelper.DateTimeFormat, Invariant));
        _isTidewickCouponActive = PrefsHelper.GetBool(KeyTidewickCouponActive, false);
        _tidewickCouponUsedCount = PrefsHelper.GetInt(KeyTidewickCouponUsedCount, 0);
    }
}
