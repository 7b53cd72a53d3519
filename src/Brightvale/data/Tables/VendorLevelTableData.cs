using Brightvale.Framework.Numbers;

namespace Brightvale.Data.Tables;

/// <summary>A vendor level shared by all vendors: the cost of the step to the next level and the model tier shown.</summary>
[Serializable]
public class VendorLevelTableData : EditorRowData
{
    public int Level;

    /// <summary>Gold paid to go from this level to the next.</summary>
    public BigNum LevelUpGold;

    /// <summary>Carried in the table; the game never reads it.</summary>
    public BigNum OfflineIncomePerMin;

    public int ModelTier;

    public override int GetId() => Level;

    public override int SortIndex
    {
        get => Level;
        set { }
    }
}
