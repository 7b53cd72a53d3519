/*
 * Holds the amounts of the player's items, one record per item row, each stored under its own
 * preference key. Load creates the records from the item table, and the other methods work only on
 * those: an item without a record cannot be added or used. Each change to an amount is written at
 * once, for that record alone. ItemAdd also tells the game when the player may have enough for the
 * next rank.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Framework.Prefs;

namespace Brightvale.Player.Items;

/// <summary>The player's item inventory, one record per item row.</summary>
[Serializable]
public class PlayerItems
{
    public const string KeyInfoRoot = "ItemInfos";

    /// <summary>
    /// Left out of the stored data; when it is null, ItemAdd takes the rank requirement from
    /// PlayerManager.PlayerData instead.
    /// </summary>
    [NonSerialized] public Player? OwnerPlayer;

    public List<ItemInfo> Infos = [];

    public ItemInfo? GetInfo(int inItemId) => Infos.Find(i => i is not null && i.Id == inItemId);

    /// <summary>Adds (any sign, not below 0); the rank-up red dot is checked when the rank's required item is reached.</summary>
    public void ItemAdd(int inItemId, int inCount)
    {
        var info = GetInfo(inItemId);
        if (info is null) return;
        info.Discovered = true;
        // The sum is made in 64 bits so that it cannot wrap before it is clamped: 3 with -5 added
        // gives 0, and int.MaxValue with 1 added stays at int.MaxValue.
        info.Amount = (int)Math.Clamp((long)info.Amount + inCount, 0, int.MaxValue);
        SaveInfo(info);
        // The event goes out at each add that leaves the amount at or above the requirement, not
        // only at the one that crosses it.
        var require = (OwnerPlayer?.Data ?? PlayerManager.PlayerData)?.RankData.RequireItem;
        if (require is not null && require.Id > 0 && require.Id == inItemId && info.Amount >= require.Value)
            PlayerData.SendEvent(EGameEvent.PlayerRankRedDotCheck);
    }

    public bool ItemUse(int inItemId, int inCount)
    {
        // A negative count would raise the amount through the subtraction below, so only counts
        // above 0 are accepted.
        if (inCount <= 0) return false;
        var info = GetInfo(inItemId);
        if (info is null || info.Amount < inCount) return false;
        info.Amount -= inCount;
        SaveInfo(info);
        return true;
    }

    public bool ItemUse(IdValueData? inItem) => inItem is not null && ItemUse(inItem.Id, inItem.Value);

    /// <summary>Uses every entry, or none when any is short.</summary>
    public bool ItemUse(List<IdValueData>? inItems)
    {
        // The whole list is checked before anything is taken, so an item that is short leaves the
        // others untouched.
        if (inItems is null || !IsItemEnough(inItems)) return false;
        foreach (var item in inItems) ItemUse(item);
        return true;
    }

    /// <summary>
    /// A missing list or entry asks for nothing and counts as enough, although ItemUse refuses a
    /// missing list.
    /// </summary>
    public bool IsItemEnough(List<IdValueData>? inItems) => (inItems ?? []).TrueForAll(i => i is null || IsItemEnough(i));

    /// <summary>Whether the player holds the count; an item without a record asks nothing.</summary>
    public bool IsItemEnough(int inItemId, int inCount) => GetInfo(inItemId) is not { } info || info.Amount >= inCount;

    public bool IsItemEnough(IdValueData? inItem) => inItem is null || IsItemEnough(inItem.Id, inItem.Value);

    public void MakeItemEnough(List<IdValueData>? inItems)
    {
        foreach (var item in inItems ?? [])
        {
            // Amounts are only raised, never lowered: 2 held and 5 asked gives 5, while 8 held
            // stays 8. Unlike ItemAdd, this sends no rank event.
            if (item is null || GetInfo(item.Id) is not { } info || info.Amount >= item.Value) continue;
            info.Amount = Math.Max(0, item.Value);
            info.Discovered = true;
            SaveInfo(info);
        }
    }

    public static string GetInfoKey(int inId) => string.Format(CultureInfo.InvariantCulture, "{0}.{1}", KeyInfoRoot, inId);

    public static void SaveInfo(ItemInfo? inInfo)
    {
        if (inInfo is not null) PrefsHelper.SetData(GetInfoKey(inInfo.Id), inInfo);
    }

    public void Save()
    {
        foreach (var info in Infos) SaveInfo(info);
    }

    public void Load()
    {
        Infos = [];
        foreach (var row in GameDataManager.Instance?.ItemDatas ?? [])
            if (LoadInfo(row) is { } info) Infos.Add(info);
    }

    public ItemInfo? LoadInfo(ItemTableData? inRow)
    {
        if (inRow is null) return null;
        var info = StoredRecords.Read<ItemInfo>(GetInfoKey(inRow.Id));
        // Row and id are set after reading, so a record with nothing stored still gets the id its
        // later saves need.
        info.Data = inRow;
        info.Id = inRow.Id;
        return info;
    }
}
