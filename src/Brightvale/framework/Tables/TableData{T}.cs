using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Helpers;

namespace Brightvale.Framework.Tables;

/// <summary>A table of rows of type T, read from {"Datas":[...]} at <see cref="BaseTableData.FilePath"/>.</summary>
public class TableData<T> : BaseTableData where T : IEditorData
{
    /// <summary>The rows in file order.</summary>
    public List<T> Datas = new();

    public Type TableDataType { get; }

    public TableData(string inTableName)
    {
        TableDataType = typeof(T);
        TableName = inTableName;
    }

    /// <summary>
    /// Reads the rows. A missing or empty resource leaves the table empty; so does a text that is
    /// not valid JSON. Each is logged with the table's name, so a table lost from a build is seen at
    /// start, and the other tables still load.
    /// </summary>
    public override void ReadData()
    {
        var asset = Resources.TryLoad<TextAsset>(FilePath);
        Datas = new List<T>();
        BaseDatas = new List<IEditorData>();
        if (asset is null)
        {
            Log.Warning($"[Table] Table {TableName} ({FilePath}) is missing and stays empty");
            return;
        }
        var text = asset.text;
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Warning($"[Table] Table {TableName} ({FilePath}) is an empty file and stays empty");
            Release();
            return;
        }
        if (!JsonUtility.TryFromJson<ListData<T>>(text, out var wrapper, out var error))
        {
            Log.Error($"[Table] Table {TableName} ({FilePath}) is not valid JSON and stays empty: {error}");
        }
        else if (wrapper?.Datas is { Count: > 0 } rows)
        {
            Datas = rows;
            BaseDatas = new List<IEditorData>(rows.Count);
            foreach (var row in rows) BaseDatas.Add(row);
        }
        else
        {
            Log.Warning($"[Table] Table {TableName} ({FilePath}) has no rows");
        }
        Release();
    }

    private static void Release() => Resources.UnloadUnusedAssets();
}
