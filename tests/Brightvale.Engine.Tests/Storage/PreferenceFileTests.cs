/*
 * Exercises PreferenceFile on real files: round trips of int, float and string values, replacing
 * and restoring them, and recovery from interrupted saves and damaged files. A typical test
 * changes and saves one store, then opens a second PreferenceFile on the same path, because only a
 * fresh instance shows what reached the disk. Failures are staged by throwing from
 * AfterTempWritten, or by writing prefs.json or its .tmp by hand before opening. StorageFixture
 * supplies the paths, the file listing and the warnings logged.
 */
using System.Text.Json;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;

namespace Brightvale.Engine.Tests.Storage;

public sealed class PreferenceFileTests : IDisposable
{
    private readonly StorageFixture _fx = new();

    private string PrefsPath => _fx.PathOf("prefs.json");

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void Values_of_every_kind_survive_a_fresh_open()
    {
        var store = new PreferenceFile(PrefsPath);
        store.SetInt("gold", -42);
        store.SetInt("max", int.MaxValue);
        store.SetFloat("volume", 0.1f);
        store.SetFloat("tiny", float.Epsilon);
        // JSON has no number form for NaN or the infinities, so these two check that the store has
        // its own way of keeping them.
        store.SetFloat("nan", float.NaN);
        store.SetFloat("inf", float.NegativeInfinity);
        store.SetString("name", "小明 \"quoted\"\n");
        store.SetString("empty", "");
        store.SetString("null", null);
        Assert.True(store.Save());

        var again = new PreferenceFile(PrefsPath);
        // Two ints, four floats and three strings; the key set to null counts as well.
        Assert.Equal(9, again.Count);
        Assert.Equal(-42, again.GetInt("gold"));
        Assert.Equal(int.MaxValue, again.GetInt("max"));
        Assert.Equal(0.1f, again.GetFloat("volume"));
        Assert.Equal(float.Epsilon, again.GetFloat("tiny"));
        Assert.True(float.IsNaN(again.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, again.GetFloat("inf"));
        Assert.Equal("小明 \"quoted\"\n", again.GetString("name"));
        Assert.Equal("", again.GetString("empty", "x"));
        // A null string is stored as an empty one: the key exists, so the default "x" is not used.
        Assert.Equal("", again.GetString("null", "x"));
        // Loading values must not count as changing them.
        Assert.False(again.IsDirty);
    }

    [Fact]
    public void The_file_is_readable_json_that_keeps_each_kind()
    {
        var store = new PreferenceFile(PrefsPath);
        store.SetInt("b", 1);
        store.SetFloat("a", 2.5f);
        store.SetString("c", "三");
        store.Save();

        var text = File.ReadAllText(PrefsPath);
        Assert.Contains("三", text);
        Assert.Contains("\n", text);
        using var doc = JsonDocument.Parse(text);
        Assert.Equal(1, doc.RootElement.GetProperty("int").GetProperty("b").GetInt32());
        // 2.5 is exact in binary, so reading the float back as a double needs no tolerance.
        Assert.Equal(2.5, doc.RootElement.GetProperty("float").GetProperty("a").GetDouble());
        Assert.Equal("三", doc.RootElement.GetProperty("string").GetProperty("c").GetString());
    }

    [Fact]
    public void A_store_many_times_the_write_chunk_survives_whole()
    {
        var store = new PreferenceFile(PrefsPath);
        // Each round adds three keys, giving 9000. The strings alone hold 3000 × 100 letters,
        // hence the 300,000 byte check below. The three-byte character and the growing number vary
        // the entry lengths, so chunk borders fall at differing places within the entries.
        for (var i = 0; i < 3000; i++)
        {
            store.SetInt("i" + i, i);
            store.SetFloat("f" + i, i / 3f);
            store.SetString("s" + i, new string((char)('a' + i % 26), 100) + "攤" + i);
        }
        Assert.True(store.Save());

        var again = new PreferenceFile(PrefsPath);
        Assert.Equal(9000, again.Count);
        // Comparing all three getters checks the kind as well as the value: "i5" must give (5, -1,
        // "-") from both stores.
        foreach (var key in store.GetKeys())
            Assert.Equal((store.GetInt(key, -1), store.GetFloat(key, -1), store.GetString(key, "-")), (again.GetInt(key, -1), again.GetFloat(key, -1), again.GetString(key, "-")));
        Assert.True(new FileInfo(PrefsPath).Length > 300_000);
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void Reading_a_key_with_another_kind_gives_the_default(string storedAs)
    {
        var store = new PreferenceFile(PrefsPath);
        switch (storedAs)
        {
            case "int": store.SetInt("k", 5); break;
            case "float": store.SetFloat("k", 5f); break;
            default: store.SetString("k", "5"); break;
        }

        Assert.True(store.HasKey("k"));
        // Values are not converted between kinds. Stored as a float, 5 reads as -1 through GetInt
        // although it is whole, and the string "5" is not parsed.
        Assert.Equal(storedAs == "int" ? 5 : -1, store.GetInt("k", -1));
        Assert.Equal(storedAs == "float" ? 5f : -1f, store.GetFloat("k", -1f));
        Assert.Equal(storedAs == "string" ? "5" : "none", store.GetString("k", "none"));
    }

    [Fact]
    public void Setting_another_kind_replaces_the_value_and_delete_removes_keys()
    {
        var store = new PreferenceFile(PrefsPath);
        store.SetInt("k", 1);
        store.SetString("k", "one");
        store.SetInt("other", 2);
        // The key holds one value of one kind, so the earlier int is gone and GetInt falls back to
        // 0.
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal("one", store.GetString("k"));

        store.DeleteKey("k");
        Assert.False(store.HasKey("k"));
        Assert.True(store.HasKey("other"));

        store.DeleteAll();
        store.Save();
        Assert.False(new PreferenceFile(PrefsPath).HasKey("other"));
        Assert.Equal(0, new PreferenceFile(PrefsPath).Count);
    }

    [Fact]
    public void Restoring_a_copy_gives_back_exactly_its_keys_values_and_kinds()
    {
        var store = new PreferenceFile(PrefsPath);
        store.SetInt("gold", 5);
        store.SetString("name", "Mei");
        var copy = store.Copy();

        // Together these steps change a value, a kind and the set of keys, then remove a key, so
        // Restore has to undo each sort of change.
        store.SetInt("gold", 900);
        store.SetInt("name", 1); // another kind
        store.SetFloat("added", 2f);
        store.DeleteKey("gold");
        store.Save();
        store.Restore(copy);
        // The comparison is ordered, and "added" must be gone: Restore replaces the contents
        // rather than merging the copy into them.
        Assert.Equal(["gold", "name"], store.GetKeys());
        Assert.Equal(5, store.GetInt("gold"));
        Assert.Equal("Mei", store.GetString("name"));
        Assert.True(store.IsDirty); // what is on disk is still the changed store
        Assert.True(store.Save());
        Assert.Equal(["gold", "name"], new PreferenceFile(PrefsPath).GetKeys());

        // a copy is of its own store only
        var other = new PreferenceFile(_fx.PathOf("other.json"));
        Assert.Throws<ArgumentException>(() => other.Restore(copy));
        // The refused copy must leave the other store untouched.
        Assert.Equal(0, other.Count);
    }

    [Fact]
    public void Save_writes_only_when_something_changed()
    {
        var store = new PreferenceFile(PrefsPath);
        // With nothing to write, Save still reports success and creates no file.
        Assert.True(store.Save());
        Assert.False(File.Exists(PrefsPath));

        store.SetInt("k", 1);
        Assert.True(store.IsDirty);
        store.Save();
        Assert.False(store.IsDirty);
        var written = File.GetLastWriteTimeUtc(PrefsPath);
        // Moving the time back an hour makes a rewrite visible; two writes in quick succession
        // could otherwise carry the same timestamp.
        File.SetLastWriteTimeUtc(PrefsPath, written.AddHours(-1));

        store.SetInt("k", 1); // same value: nothing to write
        Assert.False(store.IsDirty);
        store.Save();
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(PrefsPath));

        store.SetInt("k", 2);
        store.Save();
        Assert.NotEqual(written.AddHours(-1), File.GetLastWriteTimeUtc(PrefsPath));
    }

    [Fact]
    public void An_interrupted_save_leaves_the_previous_file_complete()
    {
        var store = new PreferenceFile(PrefsPath);
        store.SetInt("gold", 100);
        store.Save();

        store.SetInt("gold", 999);
        store.SetString("new", "x");
        // Stays null if the hook is never called, so the later path check also proves that it ran.
        string? tempSeen = null;
        store.AfterTempWritten = temp =>
        {
            tempSeen = temp;
            Assert.Contains("999", File.ReadAllText(temp)); // the new save was complete on disk...
            throw new IOException("power lost");            // ...but never replaced the old file
        };

        // Save catches the IOException and returns false. The new values stay in memory and the
        // store stays dirty, which is what lets the retry below succeed.
        Assert.False(store.Save());
        Assert.True(store.IsDirty);
        Assert.True(_fx.Warned("[Prefs]"));
        Assert.Equal(PrefsPath + ".tmp", tempSeen);

        var reopened = new PreferenceFile(PrefsPath);
        Assert.Equal(100, reopened.GetInt("gold"));
        Assert.False(reopened.HasKey("new"));

        // Once the disk is back, the same store saves its newer values.
        store.AfterTempWritten = null;
        Assert.True(store.Save());
        Assert.Equal(999, new PreferenceFile(PrefsPath).GetInt("gold"));
        Assert.Equal(["prefs.json"], _fx.Files());
    }

    [Fact]
    public void A_leftover_temporary_file_is_ignored_and_removed_on_open()
    {
        var store = new PreferenceFile(PrefsPath);
        store.SetInt("gold", 100);
        store.Save();
        File.WriteAllText(PrefsPath + ".tmp", "{\"format\":1,\"int\":{\"gold\":5"); // cut off mid-write

        var reopened = new PreferenceFile(PrefsPath);

        // A readable prefs.json wins over the temporary file: the result is 100, not the 5 in the
        // cut-off text.
        Assert.Equal(100, reopened.GetInt("gold"));
        Assert.Equal(["prefs.json"], _fx.Files());
    }

    [Fact]
    public void A_complete_first_save_that_was_never_renamed_is_recovered()
    {
        // There is no prefs.json here, so the temporary file is the only copy. Being complete, it
        // is loaded and takes the final name.
        File.WriteAllText(PrefsPath + ".tmp", "{\"format\":1,\"int\":{\"gold\":5},\"float\":{},\"string\":{}}");

        var store = new PreferenceFile(PrefsPath);

        Assert.Equal(5, store.GetInt("gold"));
        Assert.Equal(["prefs.json"], _fx.Files());
    }

    [Theory]
    [InlineData("{\"format\":1,\"int\":{\"gold\":")]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[1,2,3]")]
    public void A_file_that_cannot_be_read_is_kept_aside_and_the_store_starts_empty(string content)
    {
        // The cases are JSON cut off midway, plain text, an empty file, and valid JSON whose root
        // is an array instead of an object.
        File.WriteAllText(PrefsPath, content);
        // A fixed clock makes the suffix of the kept file predictable: 20240305-070809.
        SystemClock.SetOverride(() => new DateTime(2024, 3, 5, 7, 8, 9, DateTimeKind.Utc));

        var store = new PreferenceFile(PrefsPath);

        Assert.Equal(0, store.Count);
        Assert.True(_fx.Warned("[Prefs]"));
        // The bad file was moved, not copied: prefs.json itself is no longer listed.
        Assert.Equal(["prefs.json.corrupt-20240305-070809"], _fx.Files());
        Assert.Equal(content, File.ReadAllText(_fx.PathOf("prefs.json.corrupt-20240305-070809")));

        // A second bad file in the same second does not replace the first one kept.
        store.SetInt("k", 1);
        store.Save();
        File.WriteAllText(PrefsPath, "garbage");
        Assert.Equal(0, new PreferenceFile(PrefsPath).Count);
        Assert.Equal(["prefs.json.corrupt-20240305-070809", "prefs.json.corrupt-20240305-070809-2"], _fx.Files());
    }

    [Fact]
    public void Unreadable_entries_are_left_out_and_the_file_is_copied_aside()
    {
        // Three entries are bad: "big" is above int.MaxValue (2,147,483,647), "txt" is a string
        // among the ints, and "s" is a number among the strings. "ok" and "f" must still load.
        File.WriteAllText(PrefsPath, "{\"format\":1,\"int\":{\"ok\":1,\"big\":99999999999,\"txt\":\"a\"},\"float\":{\"f\":1.5},\"string\":{\"s\":3}}");
        SystemClock.SetOverride(() => new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc));

        var store = new PreferenceFile(PrefsPath);

        Assert.Equal(1, store.GetInt("ok"));
        Assert.Equal(1.5f, store.GetFloat("f"));
        Assert.False(store.HasKey("big"));
        Assert.False(store.HasKey("s"));
        Assert.True(_fx.Warned("3 entries"));
        // Unlike a file that cannot be read at all, this one stays in place, and the copy
        // preserves the entries that were dropped.
        Assert.Equal(["prefs.json", "prefs.json.corrupt-20240101-000000"], _fx.Files());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Saves_racing_with_writes_always_leave_a_complete_file(bool inBackground)
    {
        var store = new PreferenceFile(PrefsPath);
        using var stop = new CancellationTokenSource();
        var writer = Task.Run(() =>
        {
            // Cycles through 500 keys with ever new values, so the store keeps changing while the
            // savers work.
            for (var i = 0; !stop.IsCancellationRequested; i++) store.SetInt("k" + (i % 500), i);
        });
        var savers = Enumerable.Range(0, 3).Select(_ => Task.Run(() =>
        {
            for (var i = 0; i < 20; i++)
            {
                if (inBackground) store.RequestSave();
                else store.Save();
            }
        })).ToArray();
        // The order matters: the savers finish while values still change, then the writer stops,
        // and the last Save stores a state that no longer moves. Without that, the comparison
        // below could see values newer than the file.
        await Task.WhenAll(savers);
        stop.Cancel();
        await writer;
        store.Save();

        var reopened = new PreferenceFile(PrefsPath);
        Assert.Equal(store.Count, reopened.Count);
        foreach (var key in store.GetKeys()) Assert.Equal(store.GetInt(key), reopened.GetInt(key));
        // A warning would mean that a save failed or that the reopened file was damaged.
        Assert.False(_fx.Warned("[Prefs]"));
    }
}
