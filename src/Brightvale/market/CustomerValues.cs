using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Player;

namespace Brightvale.Market;

/// <summary>
/// A customer's run-time numbers for the current player: the budget it arrives with (<see cref="MaxHp"/>),
/// what it has left (<see cref="Hp"/>), its defense against the taste multiplier, its walking speed and
/// its taste.
/// </summary>
public class CustomerValues
{
    public int MaxHp;
    public int Hp;
    public int Defense;
    public float MoveSpeed;
    public FavoriteData Favorites = new();
    public CustomerTableData? Data;
    public PlayerLevelTableData? LevelData;

    public CustomerValues(CustomerTableData? inData) => Refresh(inData);

    /// <summary>
    /// Recomputes from the row: budget = (rank × 0.1 + 1) × (weight × the level's base budget), one
    /// single-precision step at a time, floored. <see cref="Hp"/> is filled only by a spawn.
    /// </summary>
    public void Refresh(CustomerTableData? inData)
    {
        Data = inData;
        MaxHp = 1;
        Hp = 1;
        Defense = 0;
        MoveSpeed = 1f;
        Favorites = new FavoriteData();
        var player = PlayerManager.PlayerData;
        LevelData = player?.LevelData;
        if (LevelData is null || inData is null) return;
        float scale = player!.Rank * 0.1f;
        scale = scale + 1f;
        float budget = inData.HpWeight * LevelData.BaseHp;
        budget = scale * budget;
        MaxHp = MarketMath.FloorToInt(budget);
        Defense = inData.BaseDefense;
        MoveSpeed = inData.NavAgentParam?.Speed ?? 1f;
        Favorites = inData.Favorite?.Clone() ?? new FavoriteData();
    }

    public void SetHpFull() => Hp = MaxHp;
}
