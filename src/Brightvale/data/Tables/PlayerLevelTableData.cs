
namespace Brightvale.Data.Tables;

/// <summary>A player level: its experience and the base numbers of every vendor's attack and customer's budget.</summary>
[Serializable]
public class PlayerLevelTableData : BaseLevelData
{
    /// <summary>Base attack of every vendor at this player level.</summary>
    public int BaseAttack;

    /// <summary>Base budget of every customer at this player level.</summary>
    public int BaseHp;
}
