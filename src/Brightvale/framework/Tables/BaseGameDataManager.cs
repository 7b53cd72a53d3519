namespace Brightvale.Framework.Tables;

/// <summary>
/// The table registry: a game's manager declares its tables, <see cref="Initial"/> loads them
/// all once, and lookups go by table name.
/// </summary>
public class BaseGameDataManager : Framework
{
    /// <summary>The tables by name, in declaration order; filled by <see cref="DeclareTableDatas"/>.</summary>
    public Dictionary<string, BaseTableData> TableDatas { get; protected set; } = new(StringComparer.Ordinal);

    /// <summary>True once every table has been read.</summary>
    public bool IsInitialized { get; set; }

    /// <summary>Declares and reads every table, once per manager.</summary>
    public virtual void Initial()
    {
        if (IsInitialized) return;
        DeclareTableDatas();
        LoadTableDatas();
        IsInitialized = true;
    }

    /// <summary>The game's manager creates <see cref="TableDatas"/> and adds one table per name here.</summary>
    public virtual void DeclareTableDatas() { }

    public void LoadTableDatas()
    {
        foreach (var table in TableDatas.Values) table.ReadData();
    }

    /// <summary>The table of that name, or null.</summary>
    public BaseTableData? GetTableData(string inTableName) =>
        inTableName is not null && TableDatas.TryGetValue(inTableName, out var table) ? table : null;

    /// <summary>The table of that name with its row type, or null; a table of another row type is a programming error.</summary>
    public TableData<T>? GetTableData<T>(string inTableName) where T : IEditorData =>
        GetTableData(inTableName) is { } table ? (TableData<T>)table : null;
}
