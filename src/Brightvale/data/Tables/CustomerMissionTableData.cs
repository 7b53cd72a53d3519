
namespace Brightvale.Data.Tables;

/// <summary>A mission whose reward is a special customer.</summary>
[Serializable]
public class CustomerMissionTableData : StandardRowData
{
    public MissionMonitorData Monitor = new();

    /// <summary>The customer paid (one, as a customer reward) when the reward is collected.</summary>
    public int RewardCustomerId;
}
