/*
 * Checks one localisation row and the editor file that stores such rows: reading and writing
 * messages by language number, copying, and the JSON and semicolon-separated forms. Line breaks
 * are kept in rows and files as a backslash followed by n. GetMessage turns that pair into a real
 * break, while the editor getters and the stored array show it as written. The file test runs in a
 * temporary data folder and reads back through a new object, so its results come from disk.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Tables;

namespace Brightvale.Tests.Framework.Localization;

public class LocalizeTableDataTests : LogCapture
{
    [Fact]
    public void NewRowsAndResets()
    {
        var empty = new LocalizeTableData();
        Assert.Equal("", empty.Key);
        Assert.Equal(10, empty.Messages.Length);
        Assert.All(empty.Messages, m => Assert.Equal("", m));
        // A row built from a key starts with that key as the text in all ten languages, which
        // makes an untranslated row visible.
        var filled = new LocalizeTableData("Key_A");
        Assert.All(filled.Messages, m => Assert.Equal("Key_A", m));
        filled.ResetMessages("x");
        Assert.Equal("x", filled.GetEditorMessage(9));
        filled.Reset();
        Assert.Equal("", filled.Key);
        Assert.Equal("", filled.DefaultMessage);
    }

    [Fact]
    public void MessagesReadAndWriteByLanguage()
    {
        var row = new LocalizeTableData { Key = "K", Messages = ["中\\n文", "", "en"] };
        // Slot 1 is empty, so the first message is used. An index outside the array, such as 3 or
        // -1 here, gives an empty string instead.
        Assert.Equal("中\n文", row.GetMessage(1));
        Assert.Equal("en", row.GetMessage(2));
        Assert.Equal("", row.GetMessage(3));
        Assert.Equal("", row.GetMessage(-1));
        Assert.Equal("中\n文", row.DefaultMessage);
        Assert.Equal("中\\n文", row.GetEditorMessage());
        Assert.Equal("", row.GetEditorMessage(5));
        row.SetMessage(1, "简");
        // Writing past the end is ignored; the array does not grow to fit.
        row.SetMessage(7, "ignored");
        Assert.Equal(["中\\n文", "简", "en"], row.Messages);
        Assert.Equal("", new LocalizeTableData { Messages = [] }.GetMessage(0));
    }

    [Fact]
    public void CopiesShareNoMessages()
    {
        var row = new LocalizeTableData { Key = "K", Messages = ["a", "b"] };
        var copy = row.Clone();
        copy.Messages[0] = "changed";
        Assert.Equal("a", row.Messages[0]);
        Assert.Equal("K", copy.Key);
        // Null data resets the row, and null members are replaced by an empty key and ten
        // messages, so later reads meet no null.
        copy.SetData(null);
        Assert.Equal("", copy.Key);
        copy.SetData(new LocalizeTableData { Key = null!, Messages = null! });
        Assert.Equal("", copy.Key);
        Assert.Equal(10, copy.Messages.Length);
        IEditorData asRow = row;
        Assert.Equal((0, "K", "a", true), (asRow.GetId(), asRow.GetName(), asRow.GetDescription(), asRow.GetEnable()));
        // The row accepts a sort index through the interface but does not keep it.
        asRow.SortIndex = 5;
        Assert.Equal(0, asRow.SortIndex);
        Assert.IsType<LocalizeTableData>(asRow.Clone());
    }

    [Fact]
    public void TheTextFileForm()
    {
        var row = new LocalizeTableData { Key = "K", Messages = ["一", "二", "three", "", "", "", "", "", "", ""] };
        Assert.Equal("Key;ChineseTraditional;ChineseSimplified;English;Japanese;Korean;Spanish;French;German;Portuguese;Russian;", row.WriteCsvTitle());
        // A semicolon follows each field, including the last: one key and ten messages give eleven
        // of them.
        Assert.Equal("K;一;二;three;;;;;;;;", row.WriteCsvLine());
        var read = new LocalizeTableData();
        // A short line is padded to ten messages. The full line read next ends in a semicolon,
        // which must not create an eleventh.
        read.ReadCsvLine("Key2;a;b;c");
        Assert.Equal("Key2", read.Key);
        Assert.Equal(["a", "b", "c", "", "", "", "", "", "", ""], read.Messages);
        read.ReadCsvLine(row.WriteCsvLine());
        Assert.Equal(row.Messages, read.Messages);
    }

    [Fact]
    public void JsonFormIsKeyAndMessages()
    {
        var row = new LocalizeTableData { Key = "K", Messages = ["a", "b"] };
        Assert.Equal("{\"Key\":\"K\",\"Messages\":[\"a\",\"b\"]}", JsonUtility.ToJson(row));
    }

    [Fact]
    public void EditorFilesRoundTrip()
    {
        using var data = new TempDataFolder();
        var folder = data.Path;
        var file = new EditorLocalizeData("Vendor");
        Assert.Equal("Vendor_Localize", file.FullName);
        Assert.Empty(file.LoadCsv());
        Assert.True(LogLines.Contains($"File:[{folder}/GameDev/Resources/Tables/Csv/Vendor_Localize.csv] not found."));

        var lines = new LocalizeTableData { Key = "Name_1", Messages = ["麵\n攤", "", "Noodle\r\nstall", "", "", "", "", "", "", ""] };
        // The row without a key is left out, so the file has three lines: the title, Name_1 and
        // Name_2.
        file.SaveCsv([lines, new LocalizeTableData(), new LocalizeTableData { Key = "Name_2" }], true);
        var text = File.ReadAllLines(file.FilePath);
        Assert.StartsWith("Key;ChineseTraditional;", text[0]);
        // A real break would split the row over two lines, so both \n and \r\n are written as the
        // same backslash-n pair.
        Assert.Equal("Name_1;麵\\n攤;;Noodle\\nstall;;;;;;;;", text[1]);
        Assert.Equal(3, text.Length);

        var loaded = new EditorLocalizeData("Vendor").LoadCsv();
        Assert.Equal(["Name_1", "Name_2"], loaded.Keys);
        Assert.Equal("Noodle\\nstall", loaded["Name_1"].Messages[2]);
        Assert.Equal("Noodle\nstall", loaded["Name_1"].GetMessage(2));
        // An unknown key gives an empty row, not null.
        Assert.Equal("", new EditorLocalizeData("Vendor").GetMessage("Missing").Key);
    }
}
