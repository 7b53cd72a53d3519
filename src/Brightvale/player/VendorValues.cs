using Brightvale.Data;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Player;

namespace Brightvale.Player;

/// <summary>
/// A vendor's stats at this moment: its serving range, critical chance and size, turn length, seats and
/// offline rate, from its level and rank, its table row, the player's level and the market parameters.
/// Every formula is one single-precision operation at a time, in the written order, floored to an integer:
/// the order decides results that land just below a whole number.
/// </summary>
public class VendorValues
{
    public int MinAttack;
    public int MaxAttack;
    public int CriticalPercent;
    public int CriticalDamagePercent;
    public float TurnSec;
    public int Seats;
    public int BasicOfflineRevenuePerMin;
    public VendorInfo? Info;
    public PlayerLevelTableData LevelData = new();

    private static bool _warnedTurn;

    public VendorValues(VendorInfo? inInfo) => Refresh(inInfo);

    public void Refresh(VendorInfo? inInfo)
    {
        Info = inInfo;
        Refresh();
    }

    public void Refresh()
    {
        Reset();
        LevelData = PlayerManager.PlayerData?.LevelData ?? new PlayerLevelTableData();
        if (Info is null) return;
        var param = GameDataManager.GameSetting.MarketParam;
        var row = Info.Data;
        float attackParam = row?.AttackParam ?? 0f;
        float maxAttackParam = row?.MaxAttackParam ?? 0f;
        float turnParam = row?.TurnParam ?? 0f;
        var level = Info.Level;
        var rank = Info.Rank;

        float scale = level * 0.1f;
        scale = scale + 1f;
        float attack = scale * LevelData.BaseAttack;
        attack = attack * rank;
        attack = attackParam * attack;
        MinAttack = MarketMath.FloorToInt(attack);

        float spread = maxAttackParam + 1f;
        spread = spread * MinAttack;
        MaxAttack = MarketMath.FloorToInt(spread);

        float faster = turnParam * rank;
        float turn = param.BaseVendorTurnSec - faster;
        TurnSec = param.MinVendorTurnSec > turn ? param.MinVendorTurnSec : turn;

        Seats = Info.RankData.Seats;
        CriticalPercent = Math.Min(MarketMath.SaturatingAdd(param.BasicCriticalPercent, rank), 100);
        CriticalDamagePercent = MarketMath.SaturatingAdd(param.BasicCriticalDamagePercent, level);
        BasicOfflineRevenuePerMin = OfflineRate(TurnSec, MinAttack, MaxAttack);
    }

    /// <summary>The starting values; seats and the offline rate keep what they had.</summary>
    public void Reset()
    {
        MinAttack = 1;
        MaxAttack = 1;
        CriticalPercent = 0;
        CriticalDamagePercent = 0;
        TurnSec = GameDataManager.GameSetting.MarketParam.BaseVendorTurnSec;
    }

    /// <summary>
    /// One serving roll: a threshold of p gives p + 1 chances in 100 of a critical; the base is drawn
    /// from [min, max), the minimum itself when the two are equal.
    /// </summary>
    public float CalculateAttack(out bool outCritical)
    {
        var roll = RandomSource.Range(0, 100);
        outCritical = CriticalPercent >= roll;
        float value = RandomSource.Range(MinAttack, MaxAttack);
        if (!outCritical) return value * 1f;
        float extra = CriticalDamagePercent / 100f;
        extra = 1f + extra;
        return value * extra;
    }

    /// <summary>The offline rate raised by the customers' buffs.</summary>
    public int GetFinalOfflineIncomePerMin()
    {
        var rate = PlayerManager.Player?.Customers.GetTotalAdditionRate() ?? 1f;
        return MarketMath.FloorToInt(rate * BasicOfflineRevenuePerMin);
    }

    /// <summary>
    /// Servings per minute times the average serving, halved. A turn of zero or less (a missing or broken
    /// game-setting row) has no servings per minute to count, so it earns nothing offline rather than
    /// dividing by zero.
    /// </summary>
    private static int OfflineRate(float inTurnSec, int inMinAttack, int inMaxAttack)
    {
        if (!(inTurnSec > 0f))
        {
            if (!_warnedTurn)
            {
                _warnedTurn = true;
                Log.Warning($"[Market] Vendor turn is {inTurnSec} s; check BaseVendorTurnSec and MinVendorTurnSec of the game setting. Offline income counts 0.");
            }
            return 0;
        }
        float perMinute = 60f / inTurnSec;
        float average = (float)((long)inMinAttack + inMaxAttack);
        average = average * 0.5f;
        float income = perMinute * average;
        income = income * 0.5f;
        return MarketMath.FloorToInt(income);
    }
}
