
namespace Brightvale.Data.Drop;

/// <summary>A named drop group: a row of the ItemGroup, VendorGroup and CustomerGroup tables.</summary>
[Serializable]
public class DropGroupTableData : EditorRowData
{
    public int Id;

    /// <summary>The designer's name.</summary>
    public string Name = "";

    public DropGroup Group = new();

    public override int GetId() => Id;
    public override string GetName() => Name;
    public override string GetEditorName() => Name;
}
