namespace Brightvale.Framework.Tables;

/// <summary>One packaged JSON table: its name, its resource path and its rows seen as <see cref="IEditorData"/>.</summary>
public abstract class BaseTableData
{
    public const string DataPath = "Tables/Json/";

    /// <summary>The rows, for lookups that do not know the record type.</summary>
    public List<IEditorData> BaseDatas = new();

    /// <summary>The table's name ("Vendor").</summary>
    public string TableName { get; set; } = "";

    /// <summary>"Tables/Json/" + name + "TableData".</summary>
    public string FilePath => DataPath + TableName + "TableData";

    /// <summary>(Re)reads the rows.</summary>
    public virtual void ReadData() { }
}
