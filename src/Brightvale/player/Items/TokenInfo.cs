using Brightvale.Data.Tables;

namespace Brightvale.Player.Items;

/// <summary>How many of one token the player holds. Stored under "Token_{id}" as {"Id","Count"}.</summary>
[Serializable]
public class TokenInfo
{
    public int Id;
    public int Count;

    [NonSerialized] public TokenTableData? Data;
}
