/*
 * Covers semicolon-separated text tables from parsing to use: cutting cells, filling objects,
 * exporting, merging several sources by key, and loading packaged files. It also covers
 * SortHelper, which orders lists by member names. Item is the record type throughout, and its mix
 * of fields and one property shows which members each helper looks at. Most tests work on text in
 * memory; the export and packaged tests write temporary files, and the latter also changes the
 * static Resources root and has to restore it.
 */
using System.Text;
using Brightvale.Engine.Assets;
using Brightvale.Framework.Sorting;
using Brightvale.Framework.Tables.Csv;

namespace Brightvale.Tests.Framework.Tables;

public class TextTableTests : LogCapture
{
    public class Item
    {
        public int Id;
        public string Name = "";
        public float Weight;
        public bool Enable;
        public int Level;
        /// <summary>
        /// A list is a type the table reader does not fill, so this must stay empty even when a
        /// column has its name.
        /// </summary>
        public List<int> Ignored = new();
        /// <summary>
        /// A property rather than a field: the table reader and the export pass over it, while
        /// SortHelper can sort by it.
        /// </summary>
        public int Rank { get; set; }
    }

    [Fact]
    public void CellsAreCutTrimmedAndCounted()
    {
        // Two records survive. The blank lines are skipped and "2;Pear" is dropped for having two
        // cells under three headings, so Plum becomes record 1. Its two surplus cells are cut off,
        // which is why column 3 is null below.
        var table = new TableData("Id;Name;Weight\n1;  \"Apple\" ;1.5\n\n   \n2;Pear\n3;Plum;2;extra;cells\r\n");
        Assert.Equal(2, table.RecordCount);
        Assert.Equal("Apple", table.GetData(0, "Name"));
        Assert.Equal("Plum", table.GetDataByIndex(1, 1));
        Assert.Null(table.GetDataByIndex(1, 3));
        Assert.Null(table.GetData(2, "Name"));
        Assert.Null(table.GetData(0, "Missing"));
        Assert.Equal(1.5f, table.GetFloatData(0, "Weight"));
        Assert.Equal(3, table.GetIntData(1, "Id"));
        // Text that is not a number reads as 0, and so do a row or column out of range, without an
        // exception.
        Assert.Equal(0, table.GetIntData(0, "Name"));
        Assert.Equal(0, table.GetIntDataByIndex(-1, 0));
        Assert.Equal(0f, table.GetFloatDataByIndex(0, 9));
    }

    [Fact]
    public void HeaderOnlyAndEmptyTexts()
    {
        Assert.Equal(0, new TableData("Id;Name").RecordCount);
        var empty = new TableData("");
        Assert.Equal(0, empty.RecordCount);
        Assert.Empty(empty.Columns);
        Assert.Empty(empty.CreateDataObjectByTable<Item>());
    }

    [Fact]
    public void RecordsTakeTheirFieldsFromMatchingColumns()
    {
        // The flag cells are 1, true, TRUE, True and yes. The first three count as true and the
        // last two as false, so the match depends on case. The escaped \\n puts a backslash and an
        // n in the cell, which reading turns into a line break.
        var items = new TableData("Id;Name;Enable;Weight;Ignored;Rank\n" +
                                  "1;two\\nlines;1;x;5;9\n2;b;true;2.5;;\n3;c;TRUE;;;\n4;d;True;;;\n5;e;yes;;;\n").CreateDataObjectByTable<Item>();
        Assert.Equal([1, 2, 3, 4, 5], items.Select(i => i.Id));
        Assert.Equal("two\nlines", items[0].Name);
        Assert.Equal([true, true, true, false, false], items.Select(i => i.Enable));
        Assert.Equal(0f, items[0].Weight);
        Assert.Equal(2.5f, items[1].Weight);
        Assert.Empty(items[0].Ignored); // other types are left as constructed
        Assert.Equal(0, items[0].Rank); // only fields are read
    }

    [Fact]
    public void ExportReadsBackTheSame()
    {
        using var data = new TempDataFolder();
        TableDataExport.Export([new Item { Id = 1, Name = "a\nb", Weight = 0.5f, Enable = true }, new Item { Id = 2 }], "Items");
        var text = File.ReadAllText(TableDataExport.FilePath("Items"));
        // Columns follow the order in which the fields are declared, and each heading ends with a
        // semicolon, the last one too. The line break is written as backslash and n, because a
        // real one would split the record in two.
        Assert.StartsWith("Id;Name;Weight;Enable;Level;Ignored;\n1;a\\nb;0.5;1;0;", text);
        var back = TableData.CreateObjectsFromFile<Item>(TableDataExport.FilePath("Items"));
        Assert.Equal((1, "a\nb", 0.5f, true), (back[0].Id, back[0].Name, back[0].Weight, back[0].Enable));
        Assert.False(back[1].Enable);
        // A file that does not exist gives an empty list instead of an exception.
        Assert.Empty(TableData.CreateObjectsFromFile<Item>(Path.Combine(data.Path, "none.csv")));
    }

    [Fact]
    public void SourcesKeepTheFirstRecordOfAKey()
    {
        var streams = new[] { "Id;Name\n1;a\n2;b\n", "Id;Name\n2;again\n3;c\n" }
            .Select(t => (Stream)new MemoryStream(Encoding.UTF8.GetBytes(t))).ToArray();
        TableDataSource<Item>? finished = null;
        // The key function returns null for Id 3, which keeps that record out of the map. Id 2
        // comes in both streams and the first, "b", stays. The callback has already run when the
        // constructor returns.
        var source = new TableDataSource<Item>(streams, i => i.Id == 3 ? null : i.Id.ToString(), s => finished = s);
        Assert.Same(source, finished);
        Assert.Equal(["1", "2"], source.DataMaps.Keys);
        Assert.Equal("b", source.DataMaps["2"].Name);
        var before = source.Datas;
        source.AddDataAsset("Id;Name\n4;d\n");
        // Adding text puts a new list in Datas, so a reference taken earlier does not see the new
        // record. The count of 3 stands for Ids 1, 2 and 4.
        Assert.NotSame(before, source.Datas);
        Assert.Equal(3, source.Datas.Count);
    }

    [Fact]
    public void PackagedSourcesAndWrappers()
    {
        var root = Path.Combine(Path.GetTempPath(), "bv-csv-" + Guid.NewGuid().ToString("N"));
        var rootBefore = Resources.RootPath;
        Directory.CreateDirectory(Path.Combine(root, "Tables"));
        File.WriteAllText(Path.Combine(root, "Tables", "Fruit.csv"), "Id;Name\n1;Apple\n");
        File.WriteAllText(Path.Combine(root, "Tables", "More.csv"), "Id;Name\n2;Pear\n");
        File.WriteAllText(Path.Combine(root, "Tables", "Headers.csv"), "Id;Name\n");
        Resources.RootPath = root;
        Resources.ClearCaches();
        try
        {
            var one = new TableDataSource<Item>("Fruit", i => i.Name, null);
            Assert.Equal("Fruit", one.FileName);
            Assert.Equal(["Apple"], one.Datas.Select(i => i.Name));
            var many = new TableDataSource<Item>(["Fruit", "Missing", "More"], i => i.Name, null);
            // The number in the name counts the files asked for, including the missing one, while
            // only two records were loaded.
            Assert.Equal("Fruit Multi tables(3)", many.FileName);
            Assert.Equal(2, many.Datas.Count);

            Assert.Equal(["Apple"], new TableDataWrapper<Item>("Tables/Fruit").Datas.Select(i => i.Name));
            // The wrapper needs the path with its folder, unlike TableDataSource, which found the
            // bare name "Fruit" above.
            Assert.Empty(new TableDataWrapper<Item>("Fruit").Datas);
            Assert.True(LogLines.Contains("Fruit is not fund."));
            // A file with headings but no records is logged as a failed parse, and the list is
            // empty.
            Assert.Empty(new TableDataWrapper<Item>("Tables/Headers").Datas);
            Assert.True(LogLines.Contains("Parser Tables/Headers failed"));
        }
        finally
        {
            // The finally block restores the static root even when an assertion fails, so other
            // tests do not look in the deleted folder.
            Resources.RootPath = rootBefore;
            Resources.ClearCaches();
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void SortingByNamedMembers()
    {
        var items = new List<Item>
        {
            new() { Id = 3, Level = 2, Name = "c" },
            new() { Id = 1, Level = 2, Name = "a" },
            new() { Id = 2, Level = 1, Name = "b", Rank = 5 },
            new() { Id = 4, Level = 1, Name = "B" },
        };
        var byLevelThenId = SortHelper.Sort(items, new SortOption { FieldNames = ["Level", "Id"] }, ESortDirection.Asc);
        Assert.Equal([2, 4, 1, 3], byLevelThenId.Select(i => i.Id));
        var desc = SortHelper.Sort(items, new SortOption { FieldNames = ["Level", "Id"] }, ESortDirection.Desc);
        // Descending turns every named key round, not just the first, so the result is the exact
        // reverse of the ascending one.
        Assert.Equal([3, 1, 4, 2], desc.Select(i => i.Id));
        // "B" comes before "a", as capitals have lower character codes; a sort that ignored case
        // would put Id 1 first.
        Assert.Equal([4, 1, 2, 3], SortHelper.Sort(items, new SortOption { FieldNames = ["Name"] }, ESortDirection.Asc).Select(i => i.Id));
        Assert.Equal(2, SortHelper.Sort(items, new SortOption { FieldNames = ["Rank"] }, ESortDirection.Desc)[0].Id);
        Assert.Equal([1, 2, 3, 4], SortHelper.Sort(items, new SortOption { FieldNames = ["Id", "Nothing"] }, ESortDirection.Asc).Select(i => i.Id));

        // With no usable member name the very same list comes back, not a copy, so a caller that
        // changes the result changes its input.
        Assert.Same(items, SortHelper.Sort(items, new SortOption(), ESortDirection.Asc));
        Assert.Same(items, SortHelper.Sort(items, null, ESortDirection.Asc));
        Assert.Same(items, SortHelper.Sort(items, new SortOption { FieldNames = ["Unknown"] }, ESortDirection.Asc));
        Assert.Empty(SortHelper.Sort<Item>(null, new SortOption(), ESortDirection.Asc));

        var withNull = new List<Item?> { new() { Weight = 2f }, null, new() { Weight = -1f } };
        var sorted = SortHelper.Sort(withNull, new SortOption { FieldNames = ["Weight"] }, ESortDirection.Asc);
        // The null item lands between -1 and 2, as if its Weight were 0, and stays in the list as
        // null.
        Assert.Equal([-1f, 0f, 2f], sorted.Select(i => i?.Weight ?? 0f));
        Assert.Null(sorted[1]);
    }
}
