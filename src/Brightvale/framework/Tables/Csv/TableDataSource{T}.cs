using Brightvale.Engine.Assets;

namespace Brightvale.Framework.Tables.Csv;

/// <summary>Records of text tables by key; the first record of a key stays.</summary>
public class TableDataSource<T> where T : new()
{
    public const string ResourceFolder = "Tables/";

    public Func<T, string?> DataKeyCallback;
    public string FileName { get; set; } = "";

    private Dictionary<string, T>? _stDataMaps;
    private List<T>? _stDatas;

    public TableDataSource(Func<T, string?> inDataKeyCallback) => DataKeyCallback = inDataKeyCallback;

    /// <summary>Loads one packaged table ("Tables/" + name), then calls back.</summary>
    public TableDataSource(string inDataFileName, Func<T, string?> inDataKeyCallback, Action<TableDataSource<T>>? inFinished)
        : this(inDataKeyCallback)
    {
        FileName = inDataFileName;
        LoadTableDatas([inDataFileName], AddAssets);
        inFinished?.Invoke(this);
    }

    /// <summary>Loads several packaged tables into one source, then calls back.</summary>
    public TableDataSource(string[] inDataFileNames, Func<T, string?> inDataKeyCallback, Action<TableDataSource<T>>? inFinished)
        : this(inDataKeyCallback)
    {
        inDataFileNames ??= [];
        FileName = (inDataFileNames.Length > 0 ? inDataFileNames[0] : "") + " Multi tables(" + inDataFileNames.Length + ")";
        LoadTableDatas(inDataFileNames, AddAssets);
        inFinished?.Invoke(this);
    }

    public TableDataSource(Stream inDataStream, Func<T, string?> inDataKeyCallback, Action<TableDataSource<T>>? inFinished = null)
        : this([inDataStream], inDataKeyCallback, inFinished) { }

    public TableDataSource(Stream[] inDataStreams, Func<T, string?> inDataKeyCallback, Action<TableDataSource<T>>? inFinished = null)
        : this(inDataKeyCallback)
    {
        foreach (var stream in inDataStreams ?? []) AddTable(stream);
        inFinished?.Invoke(this);
    }

    public Dictionary<string, T> DataMaps => _stDataMaps ??= new Dictionary<string, T>(StringComparer.Ordinal);

    /// <summary>All records (rebuilt after any addition).</summary>
    public List<T> Datas => _stDatas ??= DataMaps.Values.ToList();

    public void AddTable(Stream inDataStream)
    {
        if (inDataStream is null) return;
        using var reader = new StreamReader(inDataStream);
        AddDataAsset(reader.ReadToEnd());
    }

    /// <summary>Adds a text table's records under their keys; a repeated or missing key keeps the earlier record.</summary>
    public void AddDataAsset(string? inDataAsset)
    {
        foreach (var record in new TableData(inDataAsset).CreateDataObjectByTable<T>())
        {
            var key = DataKeyCallback(record);
            if (key is not null) DataMaps.TryAdd(key, record);
        }
        _stDatas = null;
    }

    /// <summary>The packaged text resources "Tables/" + each name that exist, handed to the callback at once.</summary>
    public void LoadTableDatas(string[] inFileNames, Action<List<TextAsset>> inCallback)
    {
        var found = new List<TextAsset>();
        foreach (var name in inFileNames ?? [])
        {
            var asset = ResourceLoadDataFile(name);
            if (asset is not null) found.Add(asset);
        }
        inCallback?.Invoke(found);
    }

    public TextAsset? ResourceLoadDataFile(string inDataFileName) => Resources.TryLoad<TextAsset>(ResourceFolder + inDataFileName);

    private void AddAssets(List<TextAsset> assets)
    {
        foreach (var asset in assets) AddDataAsset(asset.text);
    }
}
