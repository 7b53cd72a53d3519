using Brightvale.Data.Records;
using Brightvale.Framework.Numbers;

namespace Brightvale.Data.Tables;

/// <summary>One friendliness reward of a customer kind.</summary>
[Serializable]
public class CustomerRewardData
{
    /// <summary>The shown friendliness (level minus 1) from which the reward can be collected.</summary>
    public int MonitorValue;

    /// <summary>Carried in the table; the game never reads it.</summary>
    public BigNum BigNumMonitorValue;

    public RewardData Reward = new();
}
