namespace Brightvale.Data;

/// <summary>
/// The head most tables share: a localised name and description, the designer's switch, the id and the
/// icon. Such rows sort by their id.
/// </summary>
[Serializable]
public abstract class StandardRowData : DescribedRowData
{
    /// <summary>The designer's switch; the game never reads it.</summary>
    public bool Enable = true;

    public int Id;

    /// <summary>Sprite name in the icon atlas.</summary>
    public string Icon = "";

    public override int GetId() => Id;
    public override string GetIcon() => Icon;
    public override bool GetEnable() => Enable;

    public override int SortIndex
    {
        get => Id;
        set { }
    }
}
