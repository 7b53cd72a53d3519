/*
 * Keeps one record per garden party row and decides which parties are on offer. Load reads the
 * records and ties each to its row and to this object, so that a record's own Save comes back to
 * SaveInfo. RefreshInfos then fills the free places, drawing with MakeNewUseInfo and storing each
 * drawn party as Idle. A party counts as in use in any state but None, so a finished one holds its
 * place until it is collected. Load has to run first, as an empty list offers nothing.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Framework.Prefs;

namespace Brightvale.Player.GardenParties;

/// <summary>The player's garden parties, one record per party row, each under "GardenParty_{id}", and the offering of new ones.</summary>
[Serializable]
public class PlayerGardenParties
{
    public const string KeyInfo = "GardenParty_";
    public const int MaxStar4Count = 2;
    public const int MaxStar5Count = 1;

    public List<GardenPartyInfo> Infos = [];

    [NonSerialized] public Player? OwnerPlayer;

    public static string GetInfoKey(int inId) => KeyInfo + inId.ToString(CultureInfo.InvariantCulture);

    public GardenPartyInfo? GetInfo(int inId) => Infos.Find(i => i is not null && i.Id == inId);

    public void Load()
    {
        Infos = StoredRecords.ReadPerRow<GardenPartyTableData, GardenPartyInfo>(GameDataManager.Instance?.GardenPartyDatas,
            row => GetInfoKey(row.Id), (info, row) =>
            {
                // Data and Owner are not serialised, so they are set again on every load; without
                // Owner the record's Save does nothing.
                info.Data = row;
                info.Id = row.Id;
                info.Owner = this;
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

    private int PlayerRank => OwnerPlayer?.Data.GetPlayerRank() ?? 0;

    private static int MinPlayerRank => GameDataManager.GameSetting.GardenPartyParam.MinPlayerRank;

    public List<GardenPartyInfo> GetUsingInfos() => Infos.FindAll(i => i is not null && i.GetState() != EGardenPartyState.None);

    public List<GardenPartyInfo> GetUsingInfos(EGardenPartyLevel inLevel) => GetUsingInfos().FindAll(i => i.Data?.Level == inLevel);

    public List<GardenPartyInfo> GetUnusedInfos() => Infos.FindAll(i => i is not null && i.GetState() == EGardenPartyState.None);

    /// <summary>
    /// A record without a row counts as needing int.MaxValue, which keeps it out of the draw at
    /// ordinary ranks.
    /// </summary>
    public List<GardenPartyInfo> GetUnusedInfos(int inPlayerRank) => GetUnusedInfos().FindAll(i => (i.Data?.RequirePlayerRank ?? int.MaxValue) <= inPlayerRank);

    /// <summary>Every vendor away at a party (running or waiting to be collected), without repeats.</summary>
    public List<int> GetOccupyVendors()
    {
        var ids = new List<int>();
        foreach (var info in Infos)
            if (info is { IsVendorOccupy: true })
                foreach (var id in info.GetOccupyVendorIds())
                    if (!ids.Contains(id)) ids.Add(id);
        return ids;
    }

    /// <summary>From the opening rank on, offers new parties up to the rank's number in use; nothing is taken back.</summary>
    public void RefreshInfos()
    {
        if (OwnerPlayer is null || PlayerRank < MinPlayerRank) return;
        var max = Math.Max(0, OwnerPlayer.Data.RankData.MaxGardenParties);
        // With 3 allowed and 1 in use this gives 2; with 4 in use the -1 becomes 0, so a lowered
        // limit removes nothing. The floor of 0 on max also keeps Clamp from throwing on a
        // negative limit.
        var count = Math.Clamp(max - GetUsingInfos().Count, 0, max);
        for (var i = 0; i < count; i++)
        {
            // The draw reads the states afresh, so the party set to Idle in the last pass is
            // neither drawn again nor missed by the star limits.
            if (MakeNewUseInfo() is not { } info) break;
            // Reset clears old vendors, value and chest but also sets None, so Idle has to be set
            // after it.
            info.Reset();
            info.SetState(EGardenPartyState.Idle);
            SaveInfo(info);
        }
    }

    /// <summary>One party not in use that the rank allows, drawn evenly; at most two four-star and one five-star in use.</summary>
    public GardenPartyInfo? MakeNewUseInfo()
    {
        // FindAll builds a new list, so the removals below leave Infos untouched.
        var candidates = GetUnusedInfos(PlayerRank);
        if (GetUsingInfos(EGardenPartyLevel.Star4).Count >= MaxStar4Count) candidates.RemoveAll(i => i.Data?.Level == EGardenPartyLevel.Star4);
        if (GetUsingInfos(EGardenPartyLevel.Star5).Count >= MaxStar5Count) candidates.RemoveAll(i => i.Data?.Level == EGardenPartyLevel.Star5);
        return candidates.Count == 0 ? null : candidates[RandomSource.Range(0, candidates.Count)];
    }

    public bool IsRedDotShow => PlayerRank >= MinPlayerRank && Infos.Exists(i => i is { IsRedDotShow: true });

    /// <summary>
    /// Puts running and uncollected parties back to None as well, without paying their rewards.
    /// </summary>
    public void ResetAll()
    {
        foreach (var info in Infos)
        {
            if (info is null) continue;
            info.Reset();
            SaveInfo(info);
        }
    }
}
