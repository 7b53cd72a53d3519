/*
 * Reads the table the first time Datas is asked for and keeps the resulting list; after that, a
 * changed DataFileName takes effect only when Initial is called again.
 */
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;

namespace Brightvale.Framework.Tables.Csv;

/// <summary>A text table loaded on first use from the packaged resource of exactly that name.</summary>
public class TableDataWrapper<T> where T : new()
{
    private List<T>? _stData;

    public TableDataWrapper(string inDataFileName) => DataFileName = inDataFileName;

    public string DataFileName { get; set; }

    public List<T> Datas
    {
        get
        {
            if (_stData is null) Initial();
            return _stData!;
        }
    }

    public void Initial()
    {
        // Set before loading, so a missing or empty table leaves an empty list rather than null,
        // and later reads of Datas do not retry the load.
        _stData = new List<T>();
        var asset = Resources.TryLoad<TextAsset>(DataFileName);
        if (asset is null)
        {
            Log.Error($"[Table] {DataFileName} is not fund.");
            return;
        }
        var records = new TableData(asset.text).CreateDataObjectByTable<T>();
        if (records.Length == 0)
        {
            Log.Error($"[Table] Parser {DataFileName} failed");
            return;
        }
        _stData.AddRange(records);
    }
}
