using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Tables;
using Brightvale.Framework.Prefs;

namespace Brightvale.Player;

public partial class PlayerVendors
{
    /// <summary>The record's preference key: "VendorInfos.7" for vendor 7.</summary>
    public static string GetInfoKey(int inId) => string.Format(CultureInfo.InvariantCulture, "{0}.{1}", KeyInfoRoot, inId);

    public void SaveInfo(VendorInfo? inInfo) => inInfo?.Save();

    public void Save() => SaveAllInfos();

    public void Load() => LoadAllInfos();

    public void SaveAllInfos()
    {
        foreach (var info in Infos) SaveInfo(info);
    }

    /// <summary>One record per vendor row, in table order, each from its own key or fresh.</summary>
    public void LoadAllInfos()
    {
        Infos = [];
        foreach (var row in GameDataManager.Instance?.VendorDatas ?? [])
            if (LoadInfo(row) is { } info) Infos.Add(info);
    }

    /// <summary>
    /// Reads the row's record; a missing or unreadable value gives a fresh one. The id always comes from
    /// the row, whatever the stored text says.
    /// </summary>
    public VendorInfo? LoadInfo(VendorTableData? inRow)
    {
        if (inRow is null) return null;
        var info = PrefsHelper.GetData(GetInfoKey(inRow.Id), new VendorInfo()) ?? new VendorInfo();
        info.Data = inRow;
        info.Id = inRow.Id;
        info.CheckAfterLoad();
        return info;
    }
}
