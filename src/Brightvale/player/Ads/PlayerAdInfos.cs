/*
 * Holds the end time of each ad type's cool-down and stores each record under its own key, so
 * starting one cool-down writes only that record. Load rebuilds the list from storage, SetCd moves
 * an end forward and saves at once, and GetCd compares the end with the game clock. Until a load
 * or a SetCd adds a record, its type reads as ready.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Prefs;

namespace Brightvale.Player.Ads;

/// <summary>The player's ad cool-downs, one record per <see cref="EAdType"/>, each under "AdCdInfos.{type}".</summary>
[Serializable]
public class PlayerAdInfos
{
    public const string KeyInfoRoot = "AdCdInfos";

    public List<AdInfo> Infos = [];

    public static string GetInfoKey(int inId) => string.Format(CultureInfo.InvariantCulture, "{0}.{1}", KeyInfoRoot, inId);

    public AdInfo? GetInfo(EAdType inType) => Infos.Find(i => i is not null && i.Id == (int)inType);

    /// <summary>The end of the cool-down while it runs; now, with ready set, once it is over or was never started.</summary>
    public DateTime GetCd(EAdType inType, out bool outCdReady)
    {
        // One reading serves both the comparison and the result, so a ready answer leaves no time
        // to wait. An end equal to now counts as over.
        var now = DateTimeHelper.UtcNow;
        var info = GetInfo(inType);
        if (info is not null)
        {
            var end = info.GetUtcCdTime();
            if (end > now)
            {
                outCdReady = false;
                return end;
            }
        }
        outCdReady = true;
        return now;
    }

    public void SetCd(EAdType inType)
    {
        var info = GetInfo(inType);
        if (info is null)
        {
            info = new AdInfo { Id = (int)inType };
            Infos.Add(info);
        }
        // Without game settings the wait is 900 seconds: started at 12:00:00, it ends at 12:15:00.
        var seconds = GameDataManager.GameSetting?.GetAdCdSec(inType) ?? 900;
        info.CdString = DateTimeHelper.UtcNow.AddSeconds(seconds).ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture);
        SaveInfo(info);
    }

    /// <summary>Ends every cool-down now (developer panel).</summary>
    public void ResetAll()
    {
        var now = DateTimeHelper.UtcNow.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture);
        foreach (var info in Infos)
        {
            if (info is null) continue;
            info.CdString = now;
            SaveInfo(info);
        }
        // Sent after the loop, so listeners find the new ends already in place.
        PlayerData.SendEvent(EGameEvent.ResetAllAdsCd);
    }

    public void LoadInfos()
    {
        Infos = [];
        // Ids run from 0 to count - 1, so the enum's values must be contiguous from 0 for each to
        // get its record.
        var count = Enum.GetValues<EAdType>().Length;
        for (var id = 0; id < count; id++) Infos.Add(LoadInfo(id));
    }

    public AdInfo LoadInfo(int inId)
    {
        var info = StoredRecords.Read<AdInfo>(GetInfoKey(inId));
        // The id comes from the key, not the stored data, because GetInfo and SaveInfo both depend
        // on it.
        info.Id = inId;
        return info;
    }

    public void SaveInfo(AdInfo? inInfo)
    {
        if (inInfo is not null) PrefsHelper.SetData(GetInfoKey(inInfo.Id), inInfo);
    }

    public void SaveInfos()
    {
        foreach (var info in Infos) SaveInfo(info);
    }

    public void Load() => LoadInfos();

    public void Save() => SaveInfos();
}
