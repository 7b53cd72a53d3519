using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Tables;
using Brightvale.Framework.Prefs;

namespace Brightvale.Player;

public partial class PlayerMarkets
{
    public MarketInfo? GetInfo(int inId) => Infos.Find(i => i is not null && i.Id == inId);

    /// <summary>The record's preference key: "MarketInfos.2" for market 2.</summary>
    public static string GetInfoKey(int inId) => string.Format(CultureInfo.InvariantCulture, "{0}.{1}", KeyInfoRoot, inId);

    public void SaveInfo(MarketInfo? inInfo)
    {
        if (inInfo is null) return;
        PrefsHelper.SetData(GetInfoKey(inInfo.Id), inInfo);
    }

    public void SaveAppliedId() => PrefsHelper.SetInt(KeyMarketAppliedId, MarketAppliedId);

    public void Save()
    {
        SaveAllInfos();
        SaveAppliedId();
    }

    public void SaveAllInfos()
    {
        foreach (var info in Infos) SaveInfo(info);
    }

    public void Load()
    {
        LoadAllInfos();
        LoadAppliedId();
        CheckDefaultMarket();
    }

    public void LoadAllInfos()
    {
        Infos = [];
        foreach (var row in GameDataManager.Instance?.MarketDatas ?? [])
            if (LoadInfo(row) is { } info) Infos.Add(info);
    }

    /// <summary>Reads the row's record (a fresh one when missing or unreadable); the id comes from the row.</summary>
    public MarketInfo? LoadInfo(MarketTableData? inRow)
    {
        if (inRow is null) return null;
        var info = PrefsHelper.GetData(GetInfoKey(inRow.Id), new MarketInfo()) ?? new MarketInfo();
        info.Data = inRow;
        info.Id = inRow.Id;
        info.CheckAfterLoad();
        return info;
    }

    public void LoadAppliedId() => MarketAppliedId = PrefsHelper.GetInt(KeyMarketAppliedId, 0);

    /// <summary>The default market is always owned, and is applied when the applied one has no record.</summary>
    public void CheckDefaultMarket()
    {
        var defaultId = GameDataManager.GameSetting.DefaultMarketId;
        if (GetInfo(defaultId) is { Owned: false } market)
        {
            market.Owned = true;
            SaveInfo(market);
        }
        if (GetInfo(MarketAppliedId) is null)
        {
            MarketAppliedId = defaultId;
            SaveAppliedId();
        }
    }
}
