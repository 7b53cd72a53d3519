using Brightvale.Data.Enums;
using Brightvale.Data.Records;

namespace Brightvale.Data.Tables;

/// <summary>The reward of one eating-contest grade; its count is the number of reward balls.</summary>
[Serializable]
public class OoguiRewardData
{
    public EOoguiResultLevel Level;
    public RewardData Reward = new();

    public void SetData(OoguiRewardData? inOther) => RowCopy.Copy(inOther, this);

    public OoguiRewardData Clone() => RowCopy.Clone(this);
}
