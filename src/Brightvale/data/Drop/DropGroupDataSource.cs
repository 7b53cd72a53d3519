namespace Brightvale.Data.Drop;

/// <summary>The three drop-group tables, against which units naming a group are resolved.</summary>
public class DropGroupDataSource
{
    public List<DropGroupTableData>? ItemGroupDatas;
    public List<DropGroupTableData>? VendorGroupDatas;
    public List<DropGroupTableData>? CustomerGroupDatas;

    /// <summary>The list for a group type; null for any other type.</summary>
    public List<DropGroupTableData>? GetDropGroupDatas(EDropType inDropType) => inDropType switch
    {
        EDropType.ItemGroup => ItemGroupDatas,
        EDropType.VendorGroup => VendorGroupDatas,
        EDropType.CustomerGroup => CustomerGroupDatas,
        _ => null,
    };

    /// <summary>The first row of the type's list with the id; null when there is none.</summary>
    public DropGroupTableData? FindGroupData(EDropType inDropType, int inId)
    {
        var list = GetDropGroupDatas(inDropType);
        if (list is null) return null;
        foreach (var row in list)
            if (row is not null && row.Id == inId) return row;
        return null;
    }

    /// <summary>The loaded tables of the running game; null when the game data is not there.</summary>
    internal static DropGroupDataSource? FromGame() => GameDataManager.Instance?.GetDropGroupDataSource();
}
