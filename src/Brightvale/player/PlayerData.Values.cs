using System.Globalization;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Prefs;
using Brightvale.Framework.Renew;

namespace Brightvale.Player;

public partial class PlayerData
{
    /// <summary>How one kind of value is kept in the preference store.</summary>
    private sealed class StoredKind<T>(Func<string, T, T> inRead, Action<string, T> inWrite)
    {
        public T Read(string inKey, T inMissing) => inRead(inKey, inMissing);

        public void Write(string inKey, T inValue) => inWrite(inKey, inValue);
    }

    private static readonly StoredKind<int> IntKind = new(PrefsHelper.GetInt, PrefsHelper.SetInt);
    private static readonly StoredKind<bool> BoolKind = new(PrefsHelper.GetBool, PrefsHelper.SetBool);
    private static readonly StoredKind<string> TextKind = new(PrefsHelper.GetString, PrefsHelper.SetString);
    private static readonly StoredKind<BigNum> BigNumKind = new(PrefsHelper.GetData, PrefsHelper.SetBigNum);

    /// <summary>A stored value whatever its type: what <see cref="Save"/>, <see cref="Load"/> and the re-announcement walk.</summary>
    private abstract class StoredValue(string inKey)
    {
        public string Key { get; } = inKey;

        public abstract void Save(PlayerData inData);

        public abstract void Load(PlayerData inData);

        /// <summary>Sends the current value on its channel with no difference; nothing for a value without one.</summary>
        public abstract void Announce(PlayerData inData);
    }

    /// <summary>
    /// One stored value of the record: the field that holds it, its key, what a missing key reads as, the
    /// clamp that every load and write goes through, what follows from a new value, and its channel.
    /// </summary>
    private sealed class Stored<T>(string inKey, StoredKind<T> inKind, Func<PlayerData, T> inGet, Action<PlayerData, T> inSet)
        : StoredValue(inKey)
    {
        /// <summary>What a missing key reads as.</summary>
        public required Func<T> Missing { get; init; }

        public Func<T, T> Clamp { get; init; } = v => v;

        /// <summary>Runs after the field took a new value (loaded or written), before it is stored.</summary>
        public Action<PlayerData>? Refresh { get; init; }

        /// <summary>A value that the clamp filled in on load is stored at once.</summary>
        public bool StoreWhenFilled { get; init; }

        public ERenewType? Channel { get; init; }

        /// <summary>The announcement of a value with its difference.</summary>
        public Func<T, int, RenewData>? Renew { get; init; }

        public T Get(PlayerData inData) => inGet(inData);

        /// <summary>Clamps and keeps the value, refreshes what follows from it, stores it; gives the value kept.</summary>
        public T Write(PlayerData inData, T inValue)
        {
            inSet(inData, Clamp(inValue));
            Refresh?.Invoke(inData);
            var kept = inGet(inData);
            inKind.Write(Key, kept);
            return kept;
        }

        public override void Save(PlayerData inData) => inKind.Write(Key, inGet(inData));

        public override void Load(PlayerData inData)
        {
            var stored = inKind.Read(Key, Missing());
            inSet(inData, Clamp(stored));
            Refresh?.Invoke(inData);
            var kept = inGet(inData);
            if (StoreWhenFilled && !EqualityComparer<T>.Default.Equals(kept, stored)) inKind.Write(Key, kept);
            Announce(inData);
        }

        public override void Announce(PlayerData inData) => Announce(inData, 0);

        public void Announce(PlayerData inData, int inModify)
        {
            if (Channel is { } channel && Renew is not null) PlayerData.Announce(channel, Renew(inGet(inData), inModify));
        }
    }

    // ---- the values: declaration order is the order of Save and Load ----

    private static readonly Stored<string> StoredCreateDate = new(KeyCreateDate, TextKind, d => d._strCreateDate, (d, v) => d._strCreateDate = v)
    {
        Missing = () => "",
        // A save without a creation date was made today.
        Clamp = v => string.IsNullOrEmpty(v) ? DateTimeHelper.UtcNow.ToString(DateTimeHelper.DateFormat, Invariant) : v,
        StoreWhenFilled = true,
    };

    private static readonly Stored<string> StoredBindUid = new(KeyBindUid, TextKind, d => d._bindUid ?? "", (d, v) => d._bindUid = v)
    {
        Missing = () => "",
        Clamp = v => v ?? "",
    };

    private static readonly Stored<string> StoredLastBackup = TimeValue(KeyLastBackupUtcTime, d => d._lastBackupUtcTime, (d, v) => d._lastBackupUtcTime = v,
        () => DefaultUtcTimeString);

    private static readonly Stored<BigNum> StoredGold = new(KeyGold, BigNumKind, d => d._gold, (d, v) => d._gold = v)
    {
        Missing = () => BigNum.Zero,
        Clamp = v => v < BigNum.Zero ? BigNum.Zero : v,
        Channel = ERenewType.Gold,
        Renew = (v, _) => new RenewData
        {
            TextString = KcimalHelper.BigNumToLocalize(v, false),
            BigNumFinal = v,
            BigNumDiff = BigNum.Zero,
            Immediately = true,
        },
    };

    private static readonly Stored<int> StoredDiamond = Count(KeyDiamond, ERenewType.Diamond, d => d._diamond, (d, v) => d._diamond = v);

    private static readonly Stored<int> StoredFriendCoin = Count(KeyFriendCoin, ERenewType.FriendCoin, d => d._friendCoin, (d, v) => d._friendCoin = v);

    private static readonly Stored<int> StoredTotalLevelExp = new(KeyTotalLevelExp, IntKind, d => d._totalLevelExp, (d, v) => d._totalLevelExp = v)
    {
        Missing = () => 0,
        Clamp = v => Math.Max(0, v),
        Refresh = d => d.UpdateLevel(),
        Channel = ERenewType.PlayerLevelExp,
        Renew = (v, _) => new RenewData { TextString = "", IntFinal = v, Immediately = true },
    };

    private static readonly Stored<int> StoredRank = new(KeyRank, IntKind, d => d._rank, (d, v) => d._rank = v)
    {
        Missing = () => DefaultRank,
        // The rank table clamps it.
        Refresh = d => d.UpdateRank(),
        Channel = ERenewType.PlayerRank,
        Renew = (v, _) => new RenewData { TextString = v.ToString(Invariant), IntFinal = v, Immediately = true },
    };

    private static readonly Stored<int> StoredAdCoupon = Count(KeyAdCoupon, ERenewType.AdCoupon, d => d._adCoupon, (d, v) => d._adCoupon = v);

    private static readonly Stored<int> StoredIconId = new(KeyIconId, IntKind, d => d._iconId, (d, v) => d._iconId = v) { Missing = () => 0 };

    private static readonly Stored<string> StoredPlayerName = new(KeyPlayerName, TextKind, d => d._playerName, (d, v) => d._playerName = v)
    {
        Missing = () => "",
        // Read and written as the game's default name when empty; a load does not store it.
        Clamp = v => string.IsNullOrEmpty(v) ? DefaultPlayerName : v,
    };

    private static readonly Stored<int> StoredCustomerChestCount = Count(KeyCustomerChestCount, ERenewType.CustomerChestCount,
        d => d._customerChestCount, (d, v) => d._customerChestCount = v);

    private static readonly Stored<bool> StoredDefaultResourcesReceived = new(KeyDefaultResourcesReceived, BoolKind,
        d => d._defaultResourcesReceived, (d, v) => d._defaultResourcesReceived = v) { Missing = () => false };

    private static readonly Stored<int> StoredGachaCoin = Count(KeyGachaCoin, ERenewType.GachaCoin, d => d._gachaCoin, (d, v) => d._gachaCoin = v);

    private static readonly Stored<string> StoredVipEnd = TimeValue(KeyVipEndUtcTime, d => d._vipEndUtcTime, (d, v) => d._vipEndUtcTime = v,
        () => DefaultUtcTimeString);

    private static readonly Stored<string> StoredLastPlay = TimeValue(KeyLastPlayUtcTime, d => d._lastPlayUtcTime, (d, v) => d._lastPlayUtcTime = v,
        () => DateTimeHelper.UtcNow.ToString(DateTimeHelper.DateTimeFormat, Invariant));

    private static readonly Stored<bool> StoredTidewickCouponActive = new(KeyTidewickCouponActive, BoolKind,
        d => d._isTidewickCouponActive, (d, v) => d._isTidewickCouponActive = v) { Missing = () => false };

    private static readonly Stored<int> StoredTidewickCouponUsedCount = new(KeyTidewickCouponUsedCount, IntKind,
        d => d._tidewickCouponUsedCount, (d, v) => d._tidewickCouponUsedCount = v) { Missing = () => 0 };

    private static readonly StoredValue[] StoredValues =
    [
        StoredCreateDate, StoredBindUid, StoredLastBackup, StoredGold, StoredDiamond, StoredFriendCoin, StoredTotalLevelExp,
        StoredRank, StoredAdCoupon, StoredIconId, StoredPlayerName, StoredCustomerChestCount, StoredDefaultResourcesReceived,
        StoredGachaCoin, StoredVipEnd, StoredLastPlay, StoredTidewickCouponActive, StoredTidewickCouponUsedCount,
    ];

    /// <summary>A counted currency: never below 0, announced as "{0:N0}" with its difference.</summary>
    private static Stored<int> Count(string inKey, ERenewType inChannel, Func<PlayerData, int> inGet, Action<PlayerData, int> inSet) =>
        new(inKey, IntKind, inGet, inSet)
        {
            Missing = () => 0,
            Clamp = v => Math.Max(0, v),
            Channel = inChannel,
            Renew = (v, modify) => new RenewData
            {
                TextString = v.ToString("N0", CultureInfo.InvariantCulture),
                IntFinal = v,
                IntModify = modify,
                Immediately = true,
            },
        };

    /// <summary>A UTC time kept as its "yyyy/MM/dd HH:mm:ss" text.</summary>
    private static Stored<string> TimeValue(string inKey, Func<PlayerData, string> inGet, Action<PlayerData, string> inSet, Func<string> inMissing) =>
        new(inKey, TextKind, inGet, inSet) { Missing = inMissing };

    private static string TimeText(DateTime inValue) => inValue.ToString(DateTimeHelper.DateTimeFormat, Invariant);

    /// <summary>Sends every announced value again, so that texts made in one language follow a change of language.</summary>
    public void AnnounceValues()
    {
        foreach (var value in StoredValues) value.Announce(this);
    }
}
