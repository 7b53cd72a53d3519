using Brightvale.Data.Records;

namespace Brightvale.Data.Festival;

/// <summary>The fields of a festival prize that the design tools exchange as text columns.</summary>
[Serializable]
public class FestivalPrizeCsvData : EditorListRowData
{
    public int FestivalId;

    /// <summary>The prize's number within its festival.</summary>
    public int Id;

    /// <summary>Not read by the game (the cell shows the reward's icon).</summary>
    public string Icon = "";

    public RewardData Reward = new();

    /// <summary>The price of collecting with currency; None offers no such purchase.</summary>
    public PriceData BuyPrice = new();

    /// <summary>Festival tokens for collecting by exchange.</summary>
    public int ExchangeToken;

    /// <summary>How many times the prize can be collected in all.</summary>
    public int MaxCount;
}
