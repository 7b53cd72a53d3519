
namespace Brightvale.Data.Drop;

/// <summary>A chest: a row of the Chest table, with its drop table.</summary>
[Serializable]
public class DropTableData : DescribedRowData
{
    public int Id;

    /// <summary>Designer's note; never shown.</summary>
    public string Memo = "";

    public string Icon = "";
    public string Picture = "";
    public DropTable DropTable = new();

    /// <summary>The reward screen shows the chest itself instead of its contents (which are paid all the same).</summary>
    public bool NotExpandInRewardPanel;

    /// <summary>One opening of the chest; nothing when the row has no drop table.</summary>
    public List<DropUnit> DoDrop() => DropTable?.DoDrop() ?? [];

    public override int GetId() => Id;
    public override string GetIcon() => Icon;
    public override string GetPicture() => Picture;
}
