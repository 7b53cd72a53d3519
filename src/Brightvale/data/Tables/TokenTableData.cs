namespace Brightvale.Data.Tables;

/// <summary>A token the player collects: a customer token or a festival token.</summary>
[Serializable]
public class TokenTableData : StandardRowData
{
    /// <summary>The icon-atlas sprite shown over a customer in the market for the player to tap.</summary>
    public string TapIcon = "";

    public TokenTableData() => Enable = false;
}
