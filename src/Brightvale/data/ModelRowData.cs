namespace Brightvale.Data;

/// <summary>
/// The head of the vendor and customer rows: texts, the designer's switch and order, the id, the icon and
/// picture, and the model template. Such rows sort by their own order, which can be set.
/// </summary>
[Serializable]
public abstract class ModelRowData : DescribedRowData
{
    /// <summary>The designer's switch; the game never reads it.</summary>
    public bool Enable = true;

    /// <summary>The designer's order.</summary>
    public int SortId;

    public int Id;
    public string Icon = "";
    public string Picture = "";

    /// <summary>The model template's name, under the kind's model folder.</summary>
    public string ModelPrefab = "";

    public override int GetId() => Id;
    public override string GetIcon() => Icon;
    public override string GetPicture() => Picture;
    public override bool GetEnable() => Enable;

    public override int SortIndex
    {
        get => SortId;
        set => SortId = value;
    }
}
