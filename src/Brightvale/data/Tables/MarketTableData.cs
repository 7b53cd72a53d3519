using Brightvale.Data.Records;

namespace Brightvale.Data.Tables;

/// <summary>A market the player can buy and switch to.</summary>
[Serializable]
public class MarketTableData : StandardRowData
{
    /// <summary>Sprite name in the picture atlas, shown large on the market list.</summary>
    public string Picture = "";

    /// <summary>The market scene model, loaded from "Prefabs/MarketModel/" followed by this name.</summary>
    public string ModelPrefab = "";

    public PriceData Price = new();

    /// <summary>The market can be bought from this player rank on.</summary>
    public int RequirePlayerRank;

    /// <summary>Background music while the market is shown or applied.</summary>
    public string MusicName = "";

    public override string GetPicture() => Picture;
}
