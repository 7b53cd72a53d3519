using Brightvale.Data;
using Brightvale.Data.Festival;
using Brightvale.Data.Tables;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Localization;
using Brightvale.Player.Items;

namespace Brightvale.Player.Festivals;

/// <summary>The player's progress in every festival, one record per festival row (the festival rules live with the festival mode).</summary>
[Serializable]
public class PlayerFestivals
{
    public List<FestivalInfo> Infos = [];

    /// <summary>The developer panel's festival override; the table lookup reads the same value.</summary>
    public static int ForceFestivalId
    {
        get => GameDataManager.ForceFestivalId;
        set => GameDataManager.ForceFestivalId = value;
    }

    public void Load(PlayerTokens? inTokens)
    {
        Infos = [];
        foreach (var row in GameDataManager.Instance?.FestivalDatas ?? [])
            if (FestivalInfo.Load(row, inTokens) is { } info) Infos.Add(info);
    }

    public void Save()
    {
        foreach (var info in Infos) FestivalInfo.Save(info);
    }

    public FestivalInfo? GetFestival(int inId) => Infos.Find(i => i is not null && i.Id == inId);

    /// <summary>The festival running now (with the prize time when asked), as the festival table says.</summary>
    public FestivalInfo? GetWorkingFestival(bool inUsePrizeTime) =>
        GameDataManager.Instance?.GetWorkingFestival(inUsePrizeTime) is { } row ? GetFestival(row.Id) : null;

    public const string KeyRemain = "Msg_FestivalRemain";
    public const string KeyPrizeRemain = "Msg_FestivalPrizeRemain";

    /// <summary>
    /// The state of the festival the screens show and its time-left text: to the end while it runs, to the prize
    /// time in its prize period, to the next UTC midnight for the forced one. Read on the game clock, like the
    /// state, so the text never counts down on a festival that has ended.
    /// </summary>
    public EFestivalState GetFestivalRemainTime(out FestivalInfo? outWorkingFestival, out string outRemainTime)
    {
        outRemainTime = "";
        outWorkingFestival = GetWorkingFestival(true);
        if (outWorkingFestival?.Data is not { } row) return EFestivalState.OutTime;
        var state = row.GetState();
        var now = DateTimeHelper.UtcNow;
        var deadline = row.Id == ForceFestivalId ? DateTimeHelper.GetUtcNextDate() : state == EFestivalState.Prize ? row.PrizeTime : row.EndTime;
        var seconds = (long)(deadline - now).TotalSeconds;
        var left = DateTimeHelper.SecondsToDateTimeString(seconds, false, true);
        outRemainTime = LocalizeManager.Localize(state == EFestivalState.Active ? KeyRemain : KeyPrizeRemain, left);
        return state;
    }

    /// <summary>The icon of the token of the festival the screens show; empty without one.</summary>
    public string TokenIcon => GetTokenData(true)?.Icon ?? "";

    public TokenTableData? GetTokenData(bool inPrizeTime) => GetWorkingFestival(inPrizeTime)?.Data?.GetTokenData();
}
