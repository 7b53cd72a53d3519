namespace Brightvale.Data.Setting;

/// <summary>The chests of one gacha and its big-prize chance (percent), which grows with each draw without it.</summary>
[Serializable]
public class GachaPrizeData
{
    /// <summary>The chest rolled for every draw.</summary>
    public int NormalChestId;

    /// <summary>The chest whose first reward is the big prize.</summary>
    public int BigPrizeChestId;

    public int BasicRate;
    public int IncreaseRate;
    public int MaxRate;

    public void SetData(GachaPrizeData? inOther) => RowCopy.Copy(inOther, this);
}
