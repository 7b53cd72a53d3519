using System.Globalization;
using System.Text;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Framework.Numbers;
using Brightvale.Market.Customer;
using Brightvale.Player.Rewards;

namespace Brightvale.Market;

// filled in by the boss stage: the run clock, waves and pot the market's customers and stalls use live here.
/// <summary>A boss stage run: its waves and clock, its gold pot, score and the chest rewards of the customers emptied in it.</summary>
public class BossStageSpawnInfo
{
    public const int NormalCustomerScore = 1;
    public const int BossCustomerScore = 10;
    public const string EventBeforeWaveChange = "BeforeWaveChange";
    public const string EventAfterWaveChange = "AfterWaveChange";
    public const string EventEndWave = "EndWave";

    public BossStageTableData? Data;
    public List<StageWaveData> ListWaveData = [];
    public List<RewardData> ListCustomerReward = [];
    public BigNum Gold = BigNum.Zero;
    public int Score;
    public int MaxScore;
    public bool BossMoneyOut;
    public bool Active;
    public bool IsPause;
    public float StartTime;
    public float EndTime;
    public float CurrentTime;
    public int TotalSeconds;
    public StageWaveData? CurrentWave;
    public bool AutoPause;

    public BossStageSpawnInfo() { }

    public BossStageSpawnInfo(BossStageTableData? inData, bool inAutoPause)
    {
        Data = inData;
        AutoPause = inAutoPause;
    }

    public bool IsLastWave => CurrentWave is { IsLastWave: true };

    public bool IsLastWaveEmpty => IsLastWave && CurrentWave!.IsEmpty;

    public float PassedTime => CurrentTime - StartTime;

    public float LeftSeconds => EndTime <= CurrentTime ? 0f : EndTime - CurrentTime;

    /// <summary>Starts the run now, held when it pauses by itself, on its own copy of the stage's waves.</summary>
    public void Start()
    {
        if (Data is null) return;
        StartTime = Time.time;
        Active = true;
        TotalSeconds = Data.TotalSeconds;
        IsPause = AutoPause;
        EndTime = StartTime + TotalSeconds;
        CurrentTime = StartTime;
        ListWaveData = (Data.ListWaveData ?? []).Where(w => w is not null).Select(w => w.Clone()).ToList();
        Score = 0;
        Gold = BigNum.Zero;
        MaxScore = GetMaxScore();
        BossMoneyOut = false;
        ListCustomerReward = [];
        CurrentWave = null;
    }

    /// <summary>The points of every customer of every wave of the stage: 10 for the boss, 1 for anyone else.</summary>
    public int GetMaxScore()
    {
        if (Data is null) return 0;
        var score = 0;
        foreach (var wave in Data.ListWaveData ?? [])
            foreach (var entry in wave?.ListCustomer ?? [])
                if (entry is not null)
                    score += entry.Value * (entry.Id == Data.BossId ? BossCustomerScore : NormalCustomerScore);
        return score;
    }

    public void AddGold(BigNum inGold) => Gold += inGold;

    public void AddCustomerRewards(List<RewardData>? inRewards) => RewardHelper.RewardListSum(ref ListCustomerReward, inRewards);

    public void Pause() => IsPause = true;

    public void Resume() => IsPause = false;

    /// <summary>The wave whose time span holds the run clock; none before the start, after the end or for an inactive run.</summary>
    public StageWaveData? GetWaveDataByTime()
    {
        if (!Active || ListWaveData is null) return null;
        var start = StartTime;
        foreach (var wave in ListWaveData)
        {
            if (wave is null) continue;
            if (start <= CurrentTime && CurrentTime < start + wave.WaveSec) return wave;
            start += wave.WaveSec;
        }
        return null;
    }

    /// <summary>The frame's step: the wave change (held when the run pauses by itself), the clock, the end.</summary>
    public void UpdateDeltaTime(float inDeltaTime)
    {
        if (IsPause || BossStagePanel.Pause) return;
        var wave = GetWaveDataByTime();
        if (wave is not null && wave != CurrentWave)
        {
            FrameworkManager.Send(EventBeforeWaveChange, CurrentWave);
            CurrentWave = wave;
            FrameworkManager.Send(EventAfterWaveChange, wave);
            if (AutoPause) IsPause = true;
        }
        var wasActive = Active;
        CurrentTime += inDeltaTime;
        Active = EndTime > CurrentTime;
        if (wasActive && !Active) FrameworkManager.Send(EventEndWave, Gold);
    }

    /// <summary>One customer of the current wave, or 0 when the run is not running or the wave is spent.</summary>
    public int GetCustomerId() => Active && !IsPause && CurrentWave is { } wave ? wave.PopUpCustomerId() : 0;

    /// <summary>A customer's budget is spent: 10 points for the boss (whose satisfaction wins the stage), 1 for others.</summary>
    public void OnCustomerMoneyOut(CustomerAI? inCustomer)
    {
        if (!Active || inCustomer is null) return;
        var isBoss = Data is not null && inCustomer.Id == Data.BossId;
        Score += isBoss ? BossCustomerScore : NormalCustomerScore;
        if (isBoss) BossMoneyOut = true;
    }

    /// <summary>The run's state for the developer overlays; the wave the clock is in is marked.</summary>
    public string GetDebugInfo()
    {
        if (Data is null) return "";
        var invariant = CultureInfo.InvariantCulture;
        var text = new StringBuilder("Spawn Info");
        text.Append('\n').Append('[').Append(Data.Name).Append(']');
        text.Append(string.Format(invariant, "\nTime:{0:F1}/{1} [{2:F1}]", PassedTime, TotalSeconds, LeftSeconds));
        text.Append(string.Format(invariant, "\nActive:{0} Pause:{1}", Active, IsPause));
        text.Append(string.Format(invariant, "\nGold:{0}:{1}", Gold, KcimalHelper.BigNumToLocalize(Gold, false)));
        text.Append(string.Format(invariant, "\nBossKilled:{0}", BossMoneyOut));
        text.Append(string.Format(invariant, "\nIsLastWaveEmpty:{0}", IsLastWaveEmpty));
        var customers = Scene.GameMarketManager.Instance?.CustomerManager;
        text.Append(string.Format(invariant, "\nActive Customers:{0}", customers is not null && customers ? customers.ListActives.Count : 0));
        var current = GetWaveDataByTime();
        for (var i = 0; i < ListWaveData.Count; i++)
        {
            var wave = ListWaveData[i];
            if (wave is null) continue;
            var line = string.Format(invariant, "\nWave{0} : {1}", i + 1, wave.GetDebugInfo());
            text.Append(ReferenceEquals(wave, current) ? "<color=cyan>" + line + "</color>" : line);
        }
        return text.ToString();
    }
}
