using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Tables;
using Brightvale.Framework.Prefs;

namespace Brightvale.Player.GardenParties;

/// <summary>The player's garden parties, one record per party row, each under "GardenParty_{id}" (the party rules live with the mode).</summary>
[Serializable]
public class PlayerGardenParties
{
    public const string KeyInfo = "GardenParty_";

    public List<GardenPartyInfo> Infos = [];

    [NonSerialized] public Player? OwnerPlayer;

    public static string GetInfoKey(int inId) => KeyInfo + inId.ToString(CultureInfo.InvariantCulture);

    public GardenPartyInfo? GetInfo(int inId) => Infos.Find(i => i is not null && i.Id == inId);

    public void Load()
    {
        Infos = StoredRecords.ReadPerRow<GardenPartyTableData, GardenPartyInfo>(GameDataManager.Instance?.GardenPartyDatas,
            row => GetInfoKey(row.Id), (info, row) =>
            {
                info.Data = row;
                info.Id = row.Id;
            });
    }

    public void Save()
    {
        foreach (var info in Infos) SaveInfo(info);
    }

    public void SaveInfo(GardenPartyInfo? inInfo)
    {
        if (inInfo is not null) PrefsHelper.SetData(GetInfoKey(inInfo.Id), inInfo);
    }
}
