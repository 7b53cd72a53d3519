using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Tables;

namespace Brightvale.Data.Tables;

/// <summary>A boss stage: timed waves of boss customers, its rewards and how it unlocks.</summary>
[Serializable]
public class BossStageTableData : StandardRowData
{
    /// <summary>Picture-atlas sprite shown when the boss enters.</summary>
    public string Picture = "";

    /// <summary>The boss's row in the boss-customer table.</summary>
    public int BossId;

    public List<StageWaveData> ListWaveData = [];
    public List<RewardData> ListRewardData = [];

    /// <summary>The chest paid when the stage ends.</summary>
    public int DropChestId;

    /// <summary>The stage's running time in seconds.</summary>
    public int TotalSeconds;

    /// <summary>Not read by the game.</summary>
    public List<int> ListStartShowId = [];

    public int SideKickId00;
    public int SideKickId01;
    public int SideKickId02;
    public int SideKickId03;
    public string SoundBossShow = "";
    public EBossStageUnlockType UnlockType;

    /// <summary>The player rank needed, or the customer that must be unlocked.</summary>
    public int RequireId;

    /// <summary>The boss-customer row of the boss, or none.</summary>
    public CustomerTableData? GetBossData() => GameDataManager.Instance?.GetBossCustomerData(BossId);

    /// <summary>Whether the player has unlocked the stage.</summary>
    public bool IsRequireEnough()
    {
        var player = DataPlayerContext.Current;
        if (player is null) return false;
        return UnlockType switch
        {
            EBossStageUnlockType.PlayerRank => player.PlayerRank >= RequireId,
            EBossStageUnlockType.SpecialCustomer => player.IsCustomerUnlocked(RequireId),
            _ => false,
        };
    }

    /// <summary>The income shown on the stage's card: every wave's customers' full budgets.</summary>
    public BigNum GetEstimateIncome()
    {
        var income = BigNum.Zero;
        var player = DataPlayerContext.Current;
        var data = GameDataManager.Instance;
        if (player is null || data is null) return income;
        foreach (var wave in ListWaveData ?? [])
        {
            foreach (var entry in wave?.ListCustomer ?? [])
            {
                if (entry is null || entry.Value < 1) continue;
                var row = data.GetBossCustomerData(entry.Id);
                if (row is null) continue;
                income += new BigNum(player.GetCustomerMaxHp(row), 0) * (double)entry.Value;
            }
        }
        return income;
    }

    /// <summary>The sum of the waves' lengths.</summary>
    public int GetTotalSeconds() => (ListWaveData ?? []).Sum(w => w?.WaveSec ?? 0);

    public StageWaveData? GetLastWave() => ListWaveData is { Count: > 0 } waves ? waves[^1] : null;

    public override string GetPicture() => Picture;

    /// <summary>Copies every field deeply, keeping the waves' last-wave marks; nothing for a missing row.</summary>
    public override void SetData(IEditorData? inOther)
    {
        if (inOther is not BossStageTableData other) return;
        base.SetData(other);
        for (var i = 0; i < ListWaveData.Count && i < other.ListWaveData.Count; i++)
            ListWaveData[i].IsLastWave = other.ListWaveData[i].IsLastWave;
    }
}
