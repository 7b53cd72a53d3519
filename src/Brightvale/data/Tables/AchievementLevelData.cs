using Brightvale.Data.Records;
using Brightvale.Framework.Numbers;

namespace Brightvale.Data.Tables;

/// <summary>One level of an achievement or a festival mission: its goal and its reward.</summary>
[Serializable]
public class AchievementLevelData
{
    /// <summary>The goal of a whole-number counter.</summary>
    public int MonitorValue;

    /// <summary>The goal of a big-number counter.</summary>
    public BigNum BigNumMonitorValue;

    public RewardData Reward = new();

    public void SetData(AchievementLevelData? inOther) => RowCopy.Copy(inOther, this);

    public AchievementLevelData Clone() => RowCopy.Clone(this);
}
