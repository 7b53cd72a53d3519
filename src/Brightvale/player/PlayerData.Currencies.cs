using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Prefs;
using Brightvale.Framework.Renew;

namespace Brightvale.Player;

public partial class PlayerData
{
    public BigNum Gold => _gold;

    public void SetGold(BigNum inGold)
    {
        _gold = inGold < BigNum.Zero ? BigNum.Zero : inGold;
        PrefsHelper.SetData(KeyGold, _gold);
        AnnounceGold();
        RankUpRequireGoldCheck();
    }

    /// <summary>Adds any amount (a negative one lowers the gold); with recording it counts as gold earned.</summary>
    public void AddGold(BigNum inCount, bool inAddRecord)
    {
        SetGold(_gold + inCount);
        if (inAddRecord) OwnerPlayer?.MissionRecords.AddRecord(EMissionType.CountGoldGet, 0, 0, inCount);
    }

    public bool UseGold(BigNum inUseCount)
    {
        if (_gold <= BigNum.Zero || inUseCount <= BigNum.Zero || _gold < inUseCount) return false;
        SetGold(_gold - inUseCount);
        CountMission(EMissionType.CountUseGoldTimes);
        return true;
    }

    public bool IsGoldEnough(BigNum inCount) => inCount > BigNum.Zero && _gold >= inCount;

    public void MakeGoldEnough(BigNum inGold)
    {
        if (_gold < inGold) SetGold(inGold);
    }

    public int Diamond => _diamond;

    public void SetDiamond(int inDiamond) => SetCurrency(ref _diamond, KeyDiamond, ERenewType.Diamond, inDiamond);

    /// <summary>Adds (any sign, not below 0); the flag is kept for the callers and counts nothing.</summary>
    public void AddDiamond(int inCount, bool inAddRecord = false) => AddCurrency(ref _diamond, KeyDiamond, ERenewType.Diamond, inCount);

    public bool UseDiamond(int inUseCount)
    {
        if (!UseCurrency(ref _diamond, KeyDiamond, ERenewType.Diamond, inUseCount)) return false;
        CountMission(EMissionType.CountUseDiamondTimes);
        return true;
    }

    public bool IsDiamondEnough(int inCount) => inCount > 0 && _diamond >= inCount;

    public int FriendCoin => _friendCoin;

    public void SetFriendCoin(int inCount) => SetCurrency(ref _friendCoin, KeyFriendCoin, ERenewType.FriendCoin, inCount);

    public void AddFriendCoin(int inCount) => AddCurrency(ref _friendCoin, KeyFriendCoin, ERenewType.FriendCoin, inCount);

    public bool UseFriendCoin(int inUseCount) => UseCurrency(ref _friendCoin, KeyFriendCoin, ERenewType.FriendCoin, inUseCount);

    public bool IsFriendCoinEnough(int inCount) => inCount > 0 && _friendCoin >= inCount;

    public int AdCoupon
    {
        get => _adCoupon;
        set => SetAdCoupon(value);
    }

    public void SetAdCoupon(int inCount) => SetCurrency(ref _adCoupon, KeyAdCoupon, ERenewType.AdCoupon, inCount);

    public void AddAdCoupon(int inCount)
    {
        if (inCount > 0) AddCurrency(ref _adCoupon, KeyAdCoupon, ERenewType.AdCoupon, inCount);
    }

    public bool UseAdCoupon(int inUseCount) => UseCurrency(ref _adCoupon, KeyAdCoupon, ERenewType.AdCoupon, inUseCount);

    public bool IsAdCouponEnough(int inCount) => inCount > 0 && _adCoupon >= inCount;

    public int GachaCoin
    {
        get => _gachaCoin;
        set => SetGachaCoin(value);
    }

    public void SetGachaCoin(int inCount) => SetCurrency(ref _gachaCoin, KeyGachaCoin, ERenewType.GachaCoin, inCount);

    public void AddGachaCoin(int inCount)
    {
        if (inCount > 0) AddCurrency(ref _gachaCoin, KeyGachaCoin, ERenewType.GachaCoin, inCount);
    }

    public bool UseGachaCoin(int inUseCount) => UseCurrency(ref _gachaCoin, KeyGachaCoin, ERenewType.GachaCoin, inUseCount);

    public bool IsGachaCoinEnough(int inCount) => inCount > 0 && _gachaCoin >= inCount;

    // Set: clamp, store, announce what was asked for minus what was there.
    private static void SetCurrency(ref int ioValue, string inKey, ERenewType inChannel, int inValue)
    {
        var previous = ioValue;
        ioValue = Math.Max(0, inValue);
        PrefsHelper.SetInt(inKey, ioValue);
        AnnounceCount(inChannel, ioValue, inValue - previous);
    }

    // Add: clamp, store, announce the amount given.
    private static void AddCurrency(ref int ioValue, string inKey, ERenewType inChannel, int inCount)
    {
        ioValue = (int)Math.Clamp((long)ioValue + inCount, 0, int.MaxValue);
        PrefsHelper.SetInt(inKey, ioValue);
        AnnounceCount(inChannel, ioValue, inCount);
    }

    private static bool UseCurrency(ref int ioValue, string inKey, ERenewType inChannel, int inUseCount)
    {
        if (ioValue < inUseCount || ioValue <= 0 || inUseCount <= 0) return false;
        ioValue -= inUseCount;
        PrefsHelper.SetInt(inKey, ioValue);
        AnnounceCount(inChannel, ioValue, -inUseCount);
        return true;
    }

    private void CountMission(EMissionType inType) => OwnerPlayer?.MissionRecords.AddRecord(inType, 0, 0, 1);

    private void AnnounceGold() => Announce(ERenewType.Gold, new RenewData
    {
        TextString = KcimalHelper.BigNumToLocalize(_gold, false),
        BigNumFinal = _gold,
        BigNumDiff = BigNum.Zero,
        Immediately = true,
    });

    private static void AnnounceCount(ERenewType inChannel, int inFinal, int inModify) => Announce(inChannel, new RenewData
    {
        TextString = inFinal.ToString("N0", CultureInfo.InvariantCulture),
        IntFinal = inFinal,
        IntModify = inModify,
        Immediately = true,
    });

    private static void Announce(ERenewType inChannel, RenewData inData)
    {
        try
        {
            RenewManager.Instance?.SendRenewData((int)inChannel, inData);
        }
        catch (Exception e)
        {
            // A broken counter on screen must not undo the change that was already stored.
            Log.Warning($"[PlayerData] Announce {inChannel} failed: {e.Message}");
        }
    }
}
