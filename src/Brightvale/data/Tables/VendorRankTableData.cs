using Brightvale.Framework.Numbers;

namespace Brightvale.Data.Tables;

/// <summary>A vendor rank shared by all vendors: the cost of the step to the next rank and the stall's seats.</summary>
[Serializable]
public class VendorRankTableData : EditorRowData
{
    public int Rank;

    /// <summary>Gold paid to go from this rank to the next.</summary>
    public BigNum RankUpGold;

    /// <summary>Copies of the vendor consumed by that step.</summary>
    public int RankUpCount;

    public int Seats;

    public override int GetId() => Rank;

    public override int SortIndex
    {
        get => Rank;
        set { }
    }
}
