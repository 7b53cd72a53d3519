/*
 * Times loading a set of generated JSON tables through a BaseGameDataManager. Setup creates a
 * headless world, writes one file per table under a temporary root and points the static
 * Resources.RootPath there. Each measured call clears the resource caches, builds a fresh manager,
 * loads the tables and destroys the manager again. Cleanup puts the earlier root back before
 * deleting the folder.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Tables;

namespace Brightvale.Bench;

/// <summary>Reading 31 packaged tables of a few hundred rows each, as the start-up does.</summary>
[MemoryDiagnoser]
public class TableBench
{
    private const int Tables = 31;
    private string _root = "";
    private string _rootBefore = "";

    /// <summary>
    /// BenchmarkDotNet assigns this before Setup runs, so TableText can already use it for the file
    /// contents.
    /// </summary>
    [Params(300)]
    public int Rows { get; set; }

    /// <summary>
    /// The public fields carry the same names as the JSON keys that TableText writes, so change
    /// both together. The interface members the benchmark has no use for are stubs.
    /// </summary>
    [Serializable]
    public class BenchRow : IEditorData
    {
        public int Id;
        public int SortId;
        public string Icon = "";
        public bool Enable = true;
        public float Rate;
        public BigNum Price;
        public LocalizeTableData Name = new();
        public LocalizeTableData Description = new();
        public List<int> Unlocks = new();

        public int GetId() => Id;
        public string GetName() => Name.Key;
        public string GetDescription() => Description.Key;
        public string GetEditorName() => "";
        public string GetEditorDescription() => "";
        public string GetIcon() => Icon;
        public string GetPicture() => "";
        public bool GetEnable() => Enable;
        public int SortIndex { get => Id; set { } }
        public void SetData(IEditorData? inOther) { }
        public IEditorData Clone() => this;
        public void ReadCsvLine(string inLine) { }
        public string WriteCsvTitle() => "";
        public string WriteCsvLine() => "";
        public void ReadCsvLineLocalize(EditorLocalizeData inLocalizeData) { }
        public void WriteCsvLineLocalize(EditorLocalizeData inLocalizeData) { }
    }

    private sealed class BenchTables : BaseGameDataManager
    {
        public override void DeclareTableDatas()
        {
            TableDatas = new Dictionary<string, BaseTableData>();
            // The name has to match the files Setup writes: "Table0" goes with
            // Table0TableData.json.
            for (var t = 0; t < Tables; t++) TableDatas["Table" + t] = new TableData<BenchRow>("Table" + t);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        World.Create(new NullBackend(), new ManualFrameClock());
        _root = Path.Combine(Path.GetTempPath(), "bv-bench-tables-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_root, "Tables", "Json"));
        for (var t = 0; t < Tables; t++)
            File.WriteAllText(Path.Combine(_root, "Tables", "Json", $"Table{t}TableData.json"), TableText(t));
        // Kept because RootPath is static and would otherwise still point at the deleted folder
        // after this benchmark.
        _rootBefore = Resources.RootPath;
        Resources.RootPath = _root;
    }

    private string TableText(int table)
    {
        var sb = new StringBuilder("{\"Datas\":[");
        for (var r = 0; r < Rows; r++)
        {
            if (r > 0) sb.Append(',');
            // The invariant culture keeps the decimal point: row 1 has Rate 0.5, which a comma
            // culture would write as 0,5 and so break the JSON.
            sb.Append(CultureInfo.InvariantCulture,
                $"{{\"Id\":{r + 1},\"SortId\":{r},\"Icon\":\"Icon{table}_{r}\",\"Enable\":true,\"Rate\":{r * 0.5},");
            // Prices vary by row: row 299 gets NumPart 300.5 and KcimalPart 5 (299 % 7).
            sb.Append(CultureInfo.InvariantCulture, $"\"Price\":{{\"NumPart\":{1 + r % 999}.5,\"KcimalPart\":{r % 7}}},");
            sb.Append(CultureInfo.InvariantCulture, $"\"Name\":{{\"Key\":\"T{table}_Name_{r}\",\"Messages\":[\"攤位{r}\",\"摊位{r}\",\"Stall {r}\",\"屋台{r}\",\"노점{r}\",\"Puesto\",\"Stand\",\"Stand\",\"Banca\",\"Ларёк\"]}},");
            sb.Append(CultureInfo.InvariantCulture, $"\"Description\":{{\"Key\":\"T{table}_Desc_{r}\",\"Messages\":[\"說明\",\"说明\",\"A stall that sells things\",\"\",\"\",\"\",\"\",\"\",\"\",\"\"]}},");
            sb.Append(CultureInfo.InvariantCulture, $"\"Unlocks\":[{r},{r + 1},{r + 2}]}}");
        }
        return sb.Append("]}").ToString();
    }

    [Benchmark]
    public int LoadAllTables()
    {
        // Without this, later calls could be served from what an earlier one cached.
        Resources.ClearCaches();
        var manager = new GameObject("Tables").AddComponent<BenchTables>();
        manager.Initial();
        // With 300 rows in each of the 31 tables a complete load gives 9300; returning the sum
        // also keeps the work from being optimised away.
        var rows = manager.TableDatas.Values.Sum(t => t.BaseDatas.Count);
        // Destroyed within the call, so managers and their rows do not pile up in the world from
        // one invocation to the next.
        EngineObject.DestroyImmediate(manager.gameObject);
        return rows;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Resources.RootPath = _rootBefore;
        if (Directory.Exists(_root)) Directory.Delete(_root, true);
    }
}
