using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Prefs;
using Brightvale.Framework.Renew;

namespace Brightvale.Player.Friends;

/// <summary>What the two friend books share: a list of uids, one record per uid under its own key, and the day's count.</summary>
internal static class FriendBook
{
    public static string Key(string inFormat, string inUid) => string.Format(CultureInfo.InvariantCulture, inFormat, inUid);

    public static void Save<T>(List<string> ioUids, List<T> inInfos, Func<T, string> inUid, string inKeyUidList, string inKeyFormat)
        where T : class
    {
        ioUids.Clear();
        foreach (var info in inInfos)
        {
            if (info is null) continue;
            ioUids.Add(inUid(info));
            PrefsHelper.SetData(Key(inKeyFormat, inUid(info)), info);
        }
        PrefsHelper.SetListData(inKeyUidList, ioUids);
    }

    public static List<T> Load<T>(List<string> inUids, string inKeyFormat) where T : class
    {
        var infos = new List<T>();
        foreach (var uid in inUids)
        {
            if (string.IsNullOrEmpty(uid)) continue;
            var key = Key(inKeyFormat, uid);
            if (!PrefsHelper.HasKey(key)) continue; // listed but never stored: skipped
            if (PrefsHelper.GetData<T?>(key, null) is { } info) infos.Add(info);
        }
        return infos;
    }

    /// <summary>The day's allowance left: the rank's friend limit minus the count, clamped to [0, limit].</summary>
    public static int Left(Player? inOwner, int inCount)
    {
        var max = Math.Max(0, inOwner?.MaxFriends ?? 0);
        return Math.Clamp(max - inCount, 0, max);
    }

    /// <summary>The next daily reset of the owner's mission records (the end of the current UTC day).</summary>
    public static DateTime DailyUtcExpired(Player? inOwner) => inOwner?.MissionRecords.DailyUtcExpired ?? DateTimeHelper.ZeroDate;

    /// <summary>Stores the count and announces it on the channel named after its event.</summary>
    public static void StoreCount(string inKey, string inChannel, int inCount)
    {
        PrefsHelper.SetInt(inKey, inCount);
        try
        {
            RenewManager.Instance?.SendRenewData(inChannel, new RenewData
            {
                TextString = inCount.ToString(CultureInfo.InvariantCulture),
                IntFinal = inCount,
                IntModify = 1,
                Immediately = true,
            });
        }
        catch (Exception e)
        {
            Log.Warning($"[Friend] Announce {inChannel} failed: {e.Message}");
        }
    }
}
