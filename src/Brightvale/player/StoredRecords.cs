using Brightvale.Framework.Prefs;

namespace Brightvale.Player;

/// <summary>How the player's per-row records are read: the JSON stored under the record's key, or a fresh
/// record when the key is missing or unreadable.</summary>
internal static class StoredRecords
{
    public static T Read<T>(string inKey) where T : class, new() => PrefsHelper.GetData(inKey, new T()) ?? new T();

    /// <summary>One record per table row, in table order, each bound to its row.</summary>
    public static List<TInfo> ReadPerRow<TRow, TInfo>(IEnumerable<TRow?>? inRows, Func<TRow, string> inKey, Action<TInfo, TRow> inBind)
        where TRow : class
        where TInfo : class, new()
    {
        var infos = new List<TInfo>();
        foreach (var row in inRows ?? [])
        {
            if (row is null) continue;
            var info = Read<TInfo>(inKey(row));
            inBind(info, row);
            infos.Add(info);
        }
        return infos;
    }

    public static void Write<T>(string inKey, T? inRecord) where T : class
    {
        if (inRecord is not null) PrefsHelper.SetData(inKey, inRecord);
    }
}
