/*
 * Checks how a data manager loads its JSON tables from disk, and what a missing, empty or
 * malformed file does to the others. Each test writes files into a private temporary folder that
 * Resources.RootPath points to, then fetches GameTables from FrameworkManager and calls Initial.
 * Files must be written before Initial, because that call reads the tables. Resources is static
 * shared state, so its root is put back and its caches are cleared around each test.
 */
using Brightvale.Engine.Assets;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Tables;

namespace Brightvale.Tests.Framework.Tables;

public class TableLoadingTests : FrameworkTestWorld
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "bv-tables-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the base constructor and this constructor's body, so this
    /// holds the path from before either could change it.
    /// </summary>
    private readonly string _rootBefore = Resources.RootPath;

    public TableLoadingTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Tables", "Json"));
        Resources.RootPath = _root;
        Resources.ClearCaches();
    }

    public override void Dispose()
    {
        // The shared root is restored and the caches are emptied before the folder goes, so a
        // later test cannot be served text from a deleted path.
        Resources.RootPath = _rootBefore;
        Resources.ClearCaches();
        Directory.Delete(_root, true);
        base.Dispose();
    }

    private void Table(string name, string text) => File.WriteAllText(Path.Combine(_root, "Tables", "Json", name + "TableData.json"), text);

    private sealed class GameTables : BaseGameDataManager
    {
        /// <summary>
        /// Counts the declarations, which lets a test tell a second Initial that did nothing from
        /// one that built the tables again.
        /// </summary>
        public int Declared;

        public override void DeclareTableDatas()
        {
            Declared++;
            // Seven tables are declared, one for each outcome; "Missing" is the one for which no
            // file is written.
            TableDatas = new Dictionary<string, BaseTableData>
            {
                ["Localize"] = new TableData<LocalizeTableData>("Localize"),
                ["Vendor"] = new TableData<TestRow>("Vendor"),
                ["Broken"] = new TableData<TestRow>("Broken"),
                ["Missing"] = new TableData<TestRow>("Missing"),
                ["Empty"] = new TableData<TestRow>("Empty"),
                ["Bare"] = new TableData<TestRow>("Bare"),
                ["Customer"] = new TableData<TestRow>("Customer"),
            };
        }
    }

    [Fact]
    public void ABrokenTableAmongGoodOnesLeavesOnlyItselfEmpty()
    {
        Table("Localize", "{\"Datas\":[{\"Key\":\"Hello\",\"Messages\":[\"你好\",\"\",\"Hello\"]}]}");
        Table("Vendor", """
            {"Datas":[
              {"Id":1,"Icon":"IconNoodle","Price":{"NumPart":1500,"KcimalPart":0},"Name":{"Key":"Vendor_1","Messages":["麵攤"]},"Ids":[3,4]},
              {"Id":2,"Enable":false}
            ]}
            """);
        // The text stops in the middle of a row, so parsing fails after a row has begun; the table
        // must still end up with no rows.
        Table("Broken", "{\"Datas\":[{\"Id\":1,");
        Table("Empty", "");
        Table("Bare", "{}");
        Table("Customer", "{\"Datas\":[]}");
        var manager = Brightvale.Framework.FrameworkManager.GetFramework<GameTables>()!;
        manager.Initial();

        Assert.True(manager.IsInitialized);
        var vendors = manager.GetTableData<TestRow>("Vendor")!;
        Assert.Equal([1, 2], vendors.Datas.Select(r => r.Id));
        Assert.Equal("IconNoodle", vendors.Datas[0].Icon);
        // 1500 with part 0 equals 1.5 with part 1, since one step of the second part is worth a
        // factor of 1000.
        Assert.True(vendors.Datas[0].Price == new BigNum(1.5, 1));
        Assert.Equal("麵攤", vendors.Datas[0].Name.GetMessage(0));
        Assert.Equal([3, 4], vendors.Datas[0].Ids);
        Assert.False(vendors.Datas[1].Enable);
        Assert.Equal(vendors.Datas.Cast<IEditorData>(), vendors.BaseDatas);
        Assert.Equal("Tables/Json/VendorTableData", vendors.FilePath);
        Assert.Equal(typeof(TestRow), vendors.TableDataType);

        Assert.Equal("Hello", manager.GetTableData<LocalizeTableData>("Localize")!.Datas[0].GetMessage(2));
        foreach (var empty in new[] { "Broken", "Missing", "Empty", "Bare", "Customer" })
        {
            Assert.Empty(manager.GetTableData<TestRow>(empty)!.Datas);
            Assert.Empty(manager.GetTableData(empty)!.BaseDatas);
        }
        Assert.True(LogLines.Contains("Table Broken (Tables/Json/BrokenTableData) is not valid JSON"));
        // a lost or empty table is named at start too, once each; the good ones say nothing
        foreach (var line in new[] { "Table Missing (Tables/Json/MissingTableData) is missing", "Table Empty (Tables/Json/EmptyTableData) is an empty file",
                     "Table Bare (Tables/Json/BareTableData) has no rows", "Table Customer (Tables/Json/CustomerTableData) has no rows" })
            Assert.Single(LogLines.Lines, l => l.Line.Contains(line, StringComparison.Ordinal));
        // One line for Broken plus the four listed above makes five, so Localize and Vendor logged
        // nothing.
        Assert.Equal(5, LogLines.Lines.Count(l => l.Line.Contains("[Table]")));
    }

    [Fact]
    public void TablesAreDeclaredAndReadOnce()
    {
        Table("Vendor", "{\"Datas\":[{\"Id\":1}]}");
        var manager = Brightvale.Framework.FrameworkManager.GetFramework<GameTables>()!;
        manager.Initial();
        // The file now has two rows and the cache is emptied, so a single row after the second
        // Initial can only mean that the table was not read again.
        Table("Vendor", "{\"Datas\":[{\"Id\":1},{\"Id\":2}]}");
        Resources.ClearCaches();
        manager.Initial();
        Assert.Equal(1, manager.Declared);
        Assert.Single(manager.GetTableData<TestRow>("Vendor")!.Datas);
        manager.GetTableData("Vendor")!.ReadData(); // an explicit re-read replaces the rows
        Assert.Equal(2, manager.GetTableData<TestRow>("Vendor")!.Datas.Count);
        Assert.Null(manager.GetTableData("Never"));
        Assert.Null(manager.GetTableData<TestRow>("Never"));
        // The table exists but holds TestRow rows, so the wrong row type throws, whereas an
        // unknown name gives null.
        Assert.Throws<InvalidCastException>(() => manager.GetTableData<LocalizeTableData>("Vendor"));
    }
}
