/*
 * Keeps one record per decoration row and a list of equipped ids indexed by decoration type,
 * stored in the preferences under separate keys. Load builds the records from the table rows
 * first, then reads the equipped list and repairs it with CheckEquiped; the repair looks its ids
 * up in Infos to mark them owned, so it has to come last. The page, type and festival queries
 * filter Infos by the bound table row and skip a record that has none. SetEquiped and SetOwned
 * store their change at once, while Save writes the whole state.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Framework.Prefs;

namespace Brightvale.Player.Items;

/// <summary>The decorations the player owns and the one equipped per decoration type.</summary>
[Serializable]
public class PlayerDecorations
{
    public const string KeyInfoRoot = "DecorationInfos";
    public const string KeyDecorationEquiped = "DecorationEquiped";

    public List<DecorationInfo> Infos = [];

    /// <summary>At index n, the equipped decoration of <see cref="EDecorationType"/> n.</summary>
    public List<int> ListEquip = [];

    /// <summary>
    /// CheckEquiped brings ListEquip to this length, and a type's number is its index there, so the
    /// enum must run from 0 without gaps. A type numbered at or above the count would find no place
    /// in the list.
    /// </summary>
    private static int TypeCount => Enum.GetValues<EDecorationType>().Length;

    public DecorationInfo? GetInfo(int inDecorationId) => Infos.Find(i => i is not null && i.Id == inDecorationId);

    /// <summary>The list of a decoration page tab.</summary>
    public List<DecorationInfo> GetInfos(EDecorationPageType inPage)
    {
        switch (inPage)
        {
            case EDecorationPageType.Festival:
                var festivalId = GameDataManager.Instance?.GetWorkingFestival(false)?.Id ?? 0;
                // Id 0 stands for no running festival and also marks rows that belong to none;
                // without the test for 0, those ordinary rows would fill the festival tab.
                // Ownership and price are not looked at here, unlike in GetInfosByType.
                return festivalId == 0 ? [] : Infos.FindAll(i => i?.Data is { } row && row.FestivalId == festivalId);
            case EDecorationPageType.Road: return GetInfosByType(EDecorationType.Road);
            case EDecorationPageType.StreetLight: return GetInfosByType(EDecorationType.StreetLight);
            case EDecorationPageType.CameraEffect: return GetInfosByType(EDecorationType.CameraEffect);
            case EDecorationPageType.CrossRoad: return GetInfosByType(EDecorationType.CrossRoad);
            default: return [];
        }
    }

    /// <summary>
    /// The decorations of a type on offer: owned ones always, priced ones that belong to no festival or to the
    /// festival running now (its prize time not counted).
    /// </summary>
    public List<DecorationInfo> GetInfosByType(EDecorationType inType)
    {
        var festivalId = GameDataManager.Instance?.GetWorkingFestival(false)?.Id ?? 0;
        // With festival 3 running, an unowned row with a price is listed when its festival is 3 or
        // 0; one of festival 4 appears only once owned. A price of type None counts as no price.
        return Infos.FindAll(i => i?.Data is { } row && row.Type == inType &&
            (i.Owned || (row.Price is { } price && price.Type != EPriceType.None &&
                (row.FestivalId == 0 || (festivalId != 0 && row.FestivalId == festivalId)))));
    }

    public List<DecorationInfo> GetFestivalInfos(int inFestivalId) =>
        inFestivalId <= 0 ? [] : Infos.FindAll(i => i?.Data is { } row && row.FestivalId == inFestivalId);

    /// <summary>
    /// Gives 0 when the list has no place for the type, as before loading; CheckEquiped treats ids
    /// below 1 as nothing equipped.
    /// </summary>
    public int GetEquipId(EDecorationType inType)
    {
        var index = (int)inType;
        return index >= 0 && index < ListEquip.Count ? ListEquip[index] : 0;
    }

    public bool IsEquiped(DecorationTableData? inRow) => inRow is not null && GetEquipId(inRow.Type) == inRow.Id;

    /// <summary>Equips the row for its type (ownership is the page's concern).</summary>
    public bool SetEquiped(DecorationTableData? inRow)
    {
        if (inRow is null) return false;
        var index = (int)inRow.Type;
        // The list is not grown here, so equipping works only after CheckEquiped has given each
        // type its place; until then the call changes nothing and returns false.
        if (index < 0 || index >= ListEquip.Count) return false;
        ListEquip[index] = inRow.Id;
        SaveEquiped();
        return true;
    }

    public void SetOwned(int inDecorationId, bool inOwned)
    {
        var info = GetInfo(inDecorationId);
        // An id without a record is ignored, and only the one changed record is written.
        if (info is null) return;
        info.Owned = inOwned;
        SaveInfo(info);
    }

    /// <summary>Gives every type an equipped decoration (its default when none), owned, and trims extra entries.</summary>
    public void CheckEquiped()
    {
        ListEquip ??= [];
        var changed = false;
        var setting = GameDataManager.GameSetting;
        var count = TypeCount;
        for (var n = 0; n < count; n++)
        {
            // The list grows by at most one entry per pass, which is enough for index n to exist
            // below. With three types and a stored list of 5, 0, the 5 stays, index 1 takes its
            // default and index 2 is appended.
            if (ListEquip.Count < n + 1)
            {
                ListEquip.Add(setting.GetDefaultDecoration(n));
                changed = true;
            }
            if (ListEquip[n] < 1)
            {
                ListEquip[n] = setting.GetDefaultDecoration(n);
                changed = true;
            }
            // An equipped decoration must also be owned, so a default just filled in is granted
            // here. An id that has no record is left as it is.
            if (GetInfo(ListEquip[n]) is { Owned: false } info)
            {
                info.Owned = true;
                SaveInfo(info);
            }
        }
        // Entries beyond the last type are dropped. The single write here also covers defaults
        // filled in above, which is why the other branch runs only when nothing was trimmed.
        if (ListEquip.Count > count)
        {
            ListEquip.RemoveRange(count, ListEquip.Count - count);
            SaveEquiped();
        }
        else if (changed)
        {
            SaveEquiped();
        }
    }

    public void SaveEquiped() => PrefsHelper.SetListData(KeyDecorationEquiped, ListEquip);

    /// <summary>
    /// Nothing stored gives an empty list, not null, which CheckEquiped then fills with defaults.
    /// </summary>
    public void LoadEquiped() => ListEquip = PrefsHelper.GetListData<int>(KeyDecorationEquiped) ?? [];

    /// <summary>
    /// Id 12 gives "DecorationInfos.12". Reading and saving both go through this method, so they
    /// meet at the same key.
    /// </summary>
    public static string GetInfoKey(int inId) => string.Format(CultureInfo.InvariantCulture, "{0}.{1}", KeyInfoRoot, inId);

    public static void SaveInfo(DecorationInfo? inInfo)
    {
        if (inInfo is not null) PrefsHelper.SetData(GetInfoKey(inInfo.Id), inInfo);
    }

    public void Save()
    {
        foreach (var info in Infos) SaveInfo(info);
        SaveEquiped();
    }

    public void Load()
    {
        // Starting from a new list keeps a second Load from listing records twice.
        Infos = [];
        foreach (var row in GameDataManager.Instance?.DecorationDatas ?? [])
            if (LoadInfo(row) is { } info) Infos.Add(info);
        LoadEquiped();
        CheckEquiped();
    }

    public DecorationInfo? LoadInfo(DecorationTableData? inRow)
    {
        if (inRow is null) return null;
        var info = StoredRecords.Read<DecorationInfo>(GetInfoKey(inRow.Id));
        // The row is not part of what is stored, so it is bound on each load. Taking the id from
        // the row as well keeps the record matched to the key it was read from and will be saved
        // to.
        info.Data = inRow;
        info.Id = inRow.Id;
        return info;
    }
}
