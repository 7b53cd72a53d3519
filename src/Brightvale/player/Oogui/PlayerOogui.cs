/*
 * Loads and saves the contest records, each under its own key. LoadInfos fills Infos from the
 * contest table and GetInfo searches that list, so loading comes first. SaveInfo writes a single
 * record, and SaveInfos calls it for the whole list.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Tables;
using Brightvale.Framework.Prefs;

namespace Brightvale.Player.Oogui;

/// <summary>The player's eating contest records, one per contest row, each under "Oogui_{id}" (the contest rules live with the mode).</summary>
[Serializable]
public class PlayerOogui
{
    public const string KeyInfo = "Oogui_";

    [NonSerialized] public Player? OwnerPlayer;

    public List<OoguiInfo> Infos = [];

    public static string GetInfoKey(int inId) => KeyInfo + inId.ToString(CultureInfo.InvariantCulture);

    public OoguiInfo? GetInfo(int inId) => Infos.Find(i => i is not null && i.Id == inId);

    public List<OoguiInfo> GetInfos() => Infos;

    public void LoadInfos()
    {
        Infos = StoredRecords.ReadPerRow<OoguiTableData, OoguiInfo>(GameDataManager.Instance?.OoguiDatas,
            row => GetInfoKey(row.Id), (info, row) =>
            {
                // Data is not stored, so the row is attached here; taking the id from the row as
                // well keeps SaveInfo writing to the key that was read.
                info.Data = row;
                info.Id = row.Id;
            });
    }

    public void Load() => LoadInfos();

    public void SaveInfos()
    {
        foreach (var info in Infos) SaveInfo(info);
    }

    public void Save() => SaveInfos();

    public void SaveInfo(OoguiInfo? inInfo)
    {
        if (inInfo is not null) PrefsHelper.SetData(GetInfoKey(inInfo.Id), inInfo);
    }
}
