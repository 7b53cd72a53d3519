using System.Globalization;
using Brightvale.Data.Festival;
using Brightvale.Framework.Prefs;
using Brightvale.Player.Items;

namespace Brightvale.Player.Festivals;

/// <summary>The player's progress in one festival: its section ids, missions and prizes.</summary>
[Serializable]
public class FestivalInfo
{
    public const string KeyUnlockSectionId = "Festival_{0}_UnlockSectionId";
    public const string KeyFinishedSectionId = "Festival_{0}_FinishedSectionId";

    public int Id;
    public int UnlockSectionId;
    public int FinishedSectionId;
    public List<FestivalMissionInfo> MissionInfos = [];
    public List<FestivalPrizeInfo> PrizeInfos = [];

    [NonSerialized] public FestivalTableData? Data;

    /// <summary>The player's record of the festival's token; none when the player has no record of it.</summary>
    [NonSerialized] public TokenInfo? Token;

    public static FestivalInfo? Load(FestivalTableData? inData, PlayerTokens? inTokens)
    {
        if (inData is null) return null;
        var info = new FestivalInfo { Data = inData, Id = inData.Id, Token = inTokens?.GetInfo(inData.TokenId) };
        foreach (var mission in inData.MissionDatas ?? []) info.MissionInfos.Add(FestivalMissionInfo.Load(mission));
        foreach (var prize in inData.PrizeDatas ?? [])
            if (FestivalPrizeInfo.Load(info, prize) is { } prizeInfo) info.PrizeInfos.Add(prizeInfo);
        info.FinishedSectionId = PrefsHelper.GetInt(Key(KeyFinishedSectionId, info.Id), 0);
        info.UnlockSectionId = PrefsHelper.GetInt(Key(KeyUnlockSectionId, info.Id), 0);
        return info;
    }

    public static void Save(FestivalInfo? inInfo)
    {
        if (inInfo is null) return;
        PrefsHelper.SetInt(Key(KeyUnlockSectionId, inInfo.Id), inInfo.UnlockSectionId);
        PrefsHelper.SetInt(Key(KeyFinishedSectionId, inInfo.Id), inInfo.FinishedSectionId);
        foreach (var mission in inInfo.MissionInfos) FestivalMissionInfo.Save(mission);
        foreach (var prize in inInfo.PrizeInfos) FestivalPrizeInfo.Save(prize);
    }

    private static string Key(string inFormat, int inId) => string.Format(CultureInfo.InvariantCulture, inFormat, inId);
}
