using Brightvale.Data;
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
}
