using Brightvale.Data.Drop;
using Brightvale.Data.Records;

namespace Brightvale.Player.Rewards;

/// <summary>One reward given to a payment as the panel shows it: a plain reward, or a chest with its rolled contents.</summary>
public class RewardShowInfo
{
    public ERewardShowType ShowType = ERewardShowType.Reward;

    /// <summary>The chest row of a chest entry (none when no chest has the id); an empty row otherwise.</summary>
    public DropTableData? ChestData = new();

    public List<RewardData> RewardList = [];
}
