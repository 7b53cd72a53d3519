using Brightvale.Data.Records;

namespace Brightvale.Data.Tables;

/// <summary>A daily or weekly mission.</summary>
[Serializable]
public class MissionTableData : StandardRowData
{
    public MissionMonitorData Monitor = new();
    public RewardData Reward = new();

    /// <summary>The second reward a player with an active VIP period may collect.</summary>
    public RewardData VipReward = new();
}
