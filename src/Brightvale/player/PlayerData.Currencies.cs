/*
 * Holds the player's gold and the counted currencies, and the rules for setting, adding, spending
 * and checking them. Each change goes through the value's Stored descriptor, which clamps it,
 * keeps it in the field and writes its key, and is then announced to the on-screen counters. Gold
 * has its own path because it is a BigNum and also drives the rank-up red dot; the int currencies
 * share SetCurrency, AddCurrency and UseCurrency. Spending gold or diamonds also counts a mission
 * through the owning player.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Renew;

namespace Brightvale.Player;

public partial class PlayerData
{
    public BigNum Gold => _gold;

    /// <summary>
    /// The rank-up check comes last because it compares the new value of _gold with the price; the
    /// write has already raised a negative amount to zero.
    /// </summary>
    public void SetGold(BigNum inGold)
    {
        StoredGold.Write(this, inGold);
        StoredGold.Announce(this);
        RankUpRequireGoldCheck();
    }

    /// <summary>Adds any amount (a negative one lowers the gold); with recording it counts as gold earned.</summary>
    public void AddGold(BigNum inCount, bool inAddRecord)
    {
        // The clamp applies to the sum: 30 gold plus -50 leaves 0. The mission record still
        // receives inCount as it was given.
        SetGold(_gold + inCount);
        if (inAddRecord) OwnerPlayer?.MissionRecords.AddRecord(EMissionType.CountGoldGet, 0, 0, inCount);
    }

    public bool UseGold(BigNum inUseCount)
    {
        // A zero or negative price is refused as well, so false does not always mean too little
        // gold.
        if (_gold <= BigNum.Zero || inUseCount <= BigNum.Zero || _gold < inUseCount) return false;
        SetGold(_gold - inUseCount);
        // Counts one spending, whatever the amount.
        CountMission(EMissionType.CountUseGoldTimes);
        return true;
    }

    /// <summary>
    /// A price of zero is not payable, however much gold there is; UseGold keeps the same rule.
    /// </summary>
    public bool IsGoldEnough(BigNum inCount) => inCount > BigNum.Zero && _gold >= inCount;

    /// <summary>
    /// Only raises the gold, never lowers it, and does not count the difference as earned.
    /// </summary>
    public void MakeGoldEnough(BigNum inGold)
    {
        if (_gold < inGold) SetGold(inGold);
    }

    public int Diamond => _diamond;

    public void SetDiamond(int inDiamond) => SetCurrency(StoredDiamond, inDiamond);

    /// <summary>Adds (any sign, not below 0); the flag is kept for the callers and counts nothing.</summary>
    public void AddDiamond(int inCount, bool inAddRecord = false) => AddCurrency(StoredDiamond, inCount);

    public bool UseDiamond(int inUseCount)
    {
        if (!UseCurrency(StoredDiamond, inUseCount)) return false;
        // Reached only after a successful payment, so refused ones are not counted.
        CountMission(EMissionType.CountUseDiamondTimes);
        return true;
    }

    public bool IsDiamondEnough(int inCount) => inCount > 0 && _diamond >= inCount;

    public int FriendCoin => _friendCoin;

    public void SetFriendCoin(int inCount) => SetCurrency(StoredFriendCoin, inCount);

    public void AddFriendCoin(int inCount) => AddCurrency(StoredFriendCoin, inCount);

    public bool UseFriendCoin(int inUseCount) => UseCurrency(StoredFriendCoin, inUseCount);

    public bool IsFriendCoinEnough(int inCount) => inCount > 0 && _friendCoin >= inCount;

    public int AdCoupon
    {
        get => _adCoupon;
        set => SetAdCoupon(value);
    }

    public void SetAdCoupon(int inCount) => SetCurrency(StoredAdCoupon, inCount);

    public void AddAdCoupon(int inCount)
    {
        // Zero and negative amounts are ignored here, whereas AddDiamond and AddFriendCoin accept
        // a negative one.
        if (inCount > 0) AddCurrency(StoredAdCoupon, inCount);
    }

    public bool UseAdCoupon(int inUseCount) => UseCurrency(StoredAdCoupon, inUseCount);

    public bool IsAdCouponEnough(int inCount) => inCount > 0 && _adCoupon >= inCount;

    public int GachaCoin
    {
        get => _gachaCoin;
        set => SetGachaCoin(value);
    }

    public void SetGachaCoin(int inCount) => SetCurrency(StoredGachaCoin, inCount);

    public void AddGachaCoin(int inCount)
    {
        if (inCount > 0) AddCurrency(StoredGachaCoin, inCount);
    }

    public bool UseGachaCoin(int inUseCount) => UseCurrency(StoredGachaCoin, inUseCount);

    public bool IsGachaCoinEnough(int inCount) => inCount > 0 && _gachaCoin >= inCount;

    // Set: clamp, store, announce what was asked for minus what was there.
    private void SetCurrency(Stored<int> inValue, int inCount)
    {
        // Read before the write, which replaces it. With 10 in hand, setting 25 announces +15.
        var previous = inValue.Get(this);
        inValue.Write(this, inCount);
        inValue.Announce(this, inCount - previous);
    }

    // Add: clamp, store, announce the amount given.
    private void AddCurrency(Stored<int> inValue, int inCount)
    {
        // The sum is made in long so that it cannot wrap: int.MaxValue plus 1 stays at
        // int.MaxValue. With 10 in hand, adding -30 stores 0 and announces -30.
        inValue.Write(this, (int)Math.Clamp((long)inValue.Get(this) + inCount, 0, int.MaxValue));
        inValue.Announce(this, inCount);
    }

    /// <summary>
    /// Nothing is written or announced on a refusal. After the check the remainder cannot be
    /// negative, so the announced difference is exact: 5 in hand minus 5 stores 0 and announces -5.
    /// </summary>
    private bool UseCurrency(Stored<int> inValue, int inUseCount)
    {
        var have = inValue.Get(this);
        if (have < inUseCount || have <= 0 || inUseCount <= 0) return false;
        inValue.Write(this, have - inUseCount);
        inValue.Announce(this, -inUseCount);
        return true;
    }

    /// <summary>
    /// A record that no player has linked yet has no OwnerPlayer and counts nothing.
    /// </summary>
    private void CountMission(EMissionType inType) => OwnerPlayer?.MissionRecords.AddRecord(inType, 0, 0, 1);

    /// <summary>
    /// The last step of Stored&lt;T&gt;.Announce; without a RenewManager instance nothing is sent.
    /// </summary>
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
