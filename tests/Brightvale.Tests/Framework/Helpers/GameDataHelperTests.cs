/*
 * Exercises the text forms in which game data is stored: gzip in Base64, JSON for lists, maps and
 * records, a typed binary envelope, and the table files written by the editor export. Most tests
 * send a value out and back, and also pin the stored text where its exact shape matters. Damaged
 * input has two outcomes: Decompress raises, while the JSON and binary readers fall back to an
 * empty, default or null result. The export test works inside a temporary data folder, which must
 * exist before the helper writes.
 */
using System.IO.Compression;
using System.Text;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Helpers;

namespace Brightvale.Tests.Framework.Helpers;

public class GameDataHelperTests : LogCapture
{
    /// <summary>
    /// The non-zero defaults reveal whether a reader started from a constructed record or from
    /// blank fields.
    /// </summary>
    [Serializable]
    public class Record
    {
        public int Id = 7;
        public string Name = "seven";
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Gold\":12}")]
    [InlineData("王小明的攤位 たこ焼き屋さん")]
    public void CompressedTextsAreGzipInBase64AndComeBack(string text)
    {
        var packed = GameDataHelper.Compress(text);
        var bytes = Convert.FromBase64String(packed);
        // The two leading bytes that mark a gzip stream. They are expected for the empty text too,
        // so Compress has no shortcut that returns an empty string.
        Assert.Equal(0x1F, bytes[0]);
        Assert.Equal(0x8B, bytes[1]);
        // Any standard gzip reader gets the UTF-8 text back, without a byte-order mark.
        using var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        gzip.CopyTo(plain);
        Assert.Equal(Encoding.UTF8.GetBytes(text), plain.ToArray());
        Assert.Equal(text, GameDataHelper.Decompress(packed));
    }

    [Fact]
    public void DecompressingSomethingElseRaises()
    {
        Assert.Throws<FormatException>(() => GameDataHelper.Decompress("not base64!"));
        Assert.Throws<InvalidDataException>(() => GameDataHelper.Decompress(Convert.ToBase64String([1, 2, 3])));
        // Dropping four bytes removes the length field at the end of the gzip trailer. The Base64
        // stays valid, so the failure has to come from the stream check and not from decoding the
        // text.
        var cut = Convert.FromBase64String(GameDataHelper.Compress("a longer text that is cut off"))[..^4];
        Assert.Throws<InvalidDataException>(() => GameDataHelper.Decompress(Convert.ToBase64String(cut)));
    }

    [Fact]
    public void ListsTravelAsDatas()
    {
        Assert.Equal([1, 2, 3], GameDataHelper.ListDataFromJson<int>("{\"Datas\":[1,2,3]}"));
        // An empty string counts as no data and is not logged; the check of the log has to come
        // before the next read, which does write an error.
        Assert.Empty(GameDataHelper.ListDataFromJson<int>(""));
        Assert.Empty(LogLines.Lines);
        Assert.Empty(GameDataHelper.ListDataFromJson<int>("abc"));
        Assert.True(LogLines.Contains("Parser Data Error:\nabc\n"));
        Assert.Empty(GameDataHelper.ListDataFromJson<int>("{}"));
        Assert.Equal("{\"Datas\":[]}", GameDataHelper.ListDataToJson(new List<int>()));
        Assert.Equal("{\"Datas\":[]}", GameDataHelper.ListDataToJson<int>(null));
        var records = GameDataHelper.ListDataFromJson<Record>(GameDataHelper.ListDataToJson(new List<Record> { new() { Id = 1 }, new() { Name = "b" } }));
        Assert.Equal([1, 7], records.Select(r => r.Id));
        Assert.Equal(["seven", "b"], records.Select(r => r.Name));
    }

    [Fact]
    public void MapsTravelAsParallelLists()
    {
        Assert.Equal("{\"Keys\":[1,2],\"Values\":[10,20]}", GameDataHelper.DicDataToJson(new Dictionary<int, int> { [1] = 10, [2] = 20 }));
        // Keys without a matching value are dropped: three keys and one value give a single entry.
        Assert.Equal(new Dictionary<int, int> { [1] = 10 }, GameDataHelper.DicDataFromJson<int, int>("{\"Keys\":[1,2,3],\"Values\":[10]}"));
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1 }, GameDataHelper.DicDataFromJson<string, int>("{\"Keys\":[\"a\"],\"Values\":[1]}"));
        // A repeated key discards the whole map, including the first pair, and logs the reason.
        Assert.Empty(GameDataHelper.DicDataFromJson<int, int>("{\"Keys\":[1,1],\"Values\":[10,20]}"));
        Assert.True(LogLines.Contains("a key repeats"));
        Assert.Empty(GameDataHelper.DicDataFromJson<int, int>("[broken"));
        Assert.Empty(GameDataHelper.DicDataFromJson<int, int>(null));
    }

    [Fact]
    public void RecordReadsFallBack()
    {
        var given = new Record { Id = 99 };
        // Empty text and a JSON null both mean "nothing stored" and hand back the very object
        // passed in. Text that fails to parse gives a fresh default instead, so the caller's
        // fallback is not used there: Id is 7, not 99, and an int becomes 0, not 5.
        Assert.Same(given, GameDataHelper.FromJson("", given));
        Assert.Same(given, GameDataHelper.FromJson("null", given));
        var broken = GameDataHelper.FromJson("{\"Id\":", given);
        Assert.NotSame(given, broken);
        Assert.Equal(7, broken.Id); // a new default record, not the one passed in
        Assert.Equal(3, GameDataHelper.FromJson("{\"Id\":3}", given).Id);
        Assert.Equal(0, GameDataHelper.FromJson("{oops", 5));
    }

    /// <summary>
    /// Tags and the two-character sequence backslash-n are removed before the length is counted.
    /// "Hello world" has 11 characters, so a limit of 11 adds no dots, while 5 cuts after "Hello"
    /// and adds them.
    /// </summary>
    [Theory]
    [InlineData("<b>Hello</b> world", 5, "Hello...")]
    [InlineData("<b>Hello</b> world", 11, "Hello world")]
    [InlineData("line\\none<color=#fff>x</color>", 20, "lineonex")]
    [InlineData("", 3, "")]
    public void BriefStrings(string text, int length, string expected) => Assert.Equal(expected, GameDataHelper.GetBriefString(text, length));

    /// <summary>
    /// The text before the first key is returned, and the ref argument keeps what follows it,
    /// without the key. With no key the whole text is returned and the argument becomes empty.
    /// </summary>
    [Theory]
    [InlineData("a;b;c", "a", "b;c")]
    [InlineData("abc", "abc", "")]
    [InlineData(";x", "", "x")]
    public void CuttingBeforeTheKey(string text, string cut, string rest)
    {
        Assert.Equal(cut, GameDataHelper.CutStrBeforeKey(ref text, ";"));
        Assert.Equal(rest, text);
    }

    /// <summary>
    /// The mirror case: the part after the first key is returned and the argument keeps the part
    /// before it. With no key the result is empty and the argument is unchanged.
    /// </summary>
    [Theory]
    [InlineData("a;b;c", "b;c", "a")]
    [InlineData("abc", "", "abc")]
    public void CuttingAfterTheKey(string text, string cut, string rest)
    {
        Assert.Equal(cut, GameDataHelper.CutStrAfterKey(ref text, ";"));
        Assert.Equal(rest, text);
    }

    [Fact]
    public void BinaryFormRoundTripsRecordsAndRefusesForeignTypes()
    {
        var text = GameDataHelper.ObjectToBinary(new Record { Id = 3, Name = "x" });
        var back = Assert.IsType<Record>(GameDataHelper.BinaryToObject(text));
        Assert.Equal((3, "x"), (back.Id, back.Name));
        Assert.Equal("{\"a\":1}", GameDataHelper.BinaryToObject(GameDataHelper.ObjectToBinary("{\"a\":1}")));
        Assert.Null(GameDataHelper.ObjectToBinary(null));
        // A hand-built envelope whose JSON is valid but whose type is outside those the reader
        // accepts; the answer is null, not an exception.
        var crafted = Encoding.UTF8.GetBytes(JsonUtility.ToJson(new Envelope { Type = typeof(FileInfo).AssemblyQualifiedName!, Json = "{}" }));
        Assert.Null(GameDataHelper.ByteArrayToObject(crafted));
        Assert.Null(GameDataHelper.BinaryToObject("%%"));
    }

    /// <summary>
    /// Stands for the stored binary form in the test above. The field names become the JSON keys,
    /// so renaming one changes the bytes handed to the reader.
    /// </summary>
    [Serializable]
    public class Envelope
    {
        public string Type = "";
        public string Json = "";
    }

    [Serializable]
    public class Row
    {
        public int Id;
        public bool Enable = true;
    }

    [Fact]
    public void EditorExportWritesEnabledRows()
    {
        using var data = new TempDataFolder();
        var folder = data.Path;
        // Row 2 is disabled and must be missing from the file, while the order of the others is
        // kept.
        GameDataHelper.SaveToJson("Vendor", new List<Row> { new() { Id = 1 }, new() { Id = 2, Enable = false }, new() { Id = 3 } });
        var json = File.ReadAllText(folder + GameDataHelper.JsonPath + "VendorTableData.json");
        Assert.Equal([1, 3], GameDataHelper.ListDataFromJson<Row>(json).Select(r => r.Id));
        var bytes = File.ReadAllText(folder + GameDataHelper.BytePath + "VendorTableData.bytes");
        // The .bytes file wraps the same JSON string in the binary form, so unpacking it must give
        // the .json file's exact text.
        Assert.Equal(json, GameDataHelper.BinaryToObject(bytes));
        Assert.True(LogLines.Contains("Vendor資料表 Json匯出花費時間:"));

        var sub = new DirectoryInfo(folder + GameDataHelper.JsonPath);
        GameDataHelper.Compress(sub);
        var gz = new FileInfo(Path.Combine(sub.FullName, "VendorTableData.json.gz"));
        Assert.True(gz.Exists);
        // The source file is deleted first, so the text read at the end can only have come from
        // unpacking the .gz file.
        File.Delete(Path.Combine(sub.FullName, "VendorTableData.json"));
        GameDataHelper.Decompress(gz);
        Assert.Equal(json, File.ReadAllText(Path.Combine(sub.FullName, "VendorTableData.json")));
    }
}
