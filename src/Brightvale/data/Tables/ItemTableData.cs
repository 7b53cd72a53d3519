namespace Brightvale.Data.Tables;

/// <summary>An item the player holds in counts.</summary>
[Serializable]
public class ItemTableData : StandardRowData
{
    /// <summary>Sprite name in the picture atlas.</summary>
    public string Picture = "";

    public override string GetPicture() => Picture;
}
