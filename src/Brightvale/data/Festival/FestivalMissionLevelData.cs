using Brightvale.Data.Records;
using Brightvale.Framework.Numbers;

namespace Brightvale.Data.Festival;

/// <summary>One level of a festival mission: its goal and its reward.</summary>
[Serializable]
public class FestivalMissionLevelData
{
    public int MonitorValue;
    public BigNum BigNumMonitorValue;
    public RewardData Reward = new();
}
