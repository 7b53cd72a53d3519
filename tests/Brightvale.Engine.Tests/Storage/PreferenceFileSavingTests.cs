/*
 * Runs PreferenceFile and the static PreferenceStore on real files while a save is stopped midway,
 * then checks which values were written and what ended up on disk. HeldWriter hooks
 * AfterTempWritten, so a write pauses once its temporary file exists and goes on after Release.
 * The usual path is to change a value, request a save, call WaitUntilWriting, act while the write
 * is stuck, release it and reopen the path with a new PreferenceFile. PreferenceStore and
 * Application.persistentDataPath are static, so the constructor and Dispose close the store and
 * swap the folder around each test.
 */
using System.Text.Json;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;

namespace Brightvale.Engine.Tests.Storage;

/// <summary>Saves left to the background writer: coalesced, in order, finished before the store goes away.</summary>
public sealed class PreferenceFileSavingTests : IDisposable
{
    /// <summary>
    /// Limits the waits on events and tasks, so a deadlock there fails a test after ten seconds. A
    /// held write also gives up after this time and goes on without Release.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly StorageFixture _fx = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this keeps the path as it was before
    /// the redirect.
    /// </summary>
    private readonly string _dataPath = Application.persistentDataPath;

    public PreferenceFileSavingTests()
    {
        PreferenceStore.Close();
        Application.persistentDataPath = _fx.Folder;
    }

    private string PrefsPath => _fx.PathOf("prefs.json");

    public void Dispose()
    {
        // Closing comes first so that a save it still has to make ends before the fixture is
        // disposed.
        PreferenceStore.Close();
        Application.persistentDataPath = _dataPath;
        _fx.Dispose();
    }

    [Fact]
    public void Saves_requested_during_a_write_are_coalesced_into_the_newest()
    {
        var store = new PreferenceFile(PrefsPath);
        using var writer = new HeldWriter(store);
        store.SetInt("gold", 1);
        Assert.True(store.RequestSave());
        // The write of 1 must be under way before the loop starts; otherwise it could be merged
        // with a later request and 1 would be missing from Written.
        writer.WaitUntilWriting();

        for (var gold = 2; gold <= 50; gold++)
        {
            store.SetInt("gold", gold);
            Assert.True(store.RequestSave());
            Assert.False(store.IsDirty); // asked for: the writer has it
        }
        writer.Release();
        store.WaitForPendingWrites();

        Assert.Equal([1, 50], writer.Written); // the held write, then only the newest of the 49 waiting
        Assert.Equal(50, new PreferenceFile(PrefsPath).GetInt("gold"));
        Assert.Equal(["prefs.json"], _fx.Files());
        Assert.False(store.IsDirty);
    }

    [Fact]
    public async Task A_save_behind_a_running_write_waits_for_it_and_is_never_overwritten_by_it()
    {
        var store = new PreferenceFile(PrefsPath);
        using var writer = new HeldWriter(store);
        store.SetInt("gold", 1);
        store.RequestSave();
        writer.WaitUntilWriting();

        store.SetInt("gold", 2);
        // Save blocks until the held write ends, so it runs on another thread; called here, it
        // would keep this test from reaching Release.
        var save = Task.Run(store.Save);
        await AssertStillWaiting(save); // the old write still holds the file
        writer.Release();

        Assert.True(await save.WaitAsync(Patience));
        Assert.Equal([1, 2], writer.Written);
        Assert.Equal(2, new PreferenceFile(PrefsPath).GetInt("gold"));

        // Nothing older is left to land on top later.
        store.WaitForPendingWrites();
        Assert.Equal([1, 2], writer.Written);
        Assert.Equal(2, new PreferenceFile(PrefsPath).GetInt("gold"));
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("close")]
    [InlineData("open another")]
    public async Task A_requested_save_is_on_disk_once_the_store_is_let_go(string how)
    {
        var store = PreferenceStore.Open(PrefsPath);
        // The hook sits on the instance Open returned, which is the one the static calls below
        // work on.
        using var writer = new HeldWriter(store);
        PreferenceStore.SetInt("gold", 7);
        Assert.True(PreferenceStore.RequestSave());
        writer.WaitUntilWriting();

        var letGo = Task.Run(() =>
        {
            switch (how)
            {
                case "quit": Assert.True(PreferenceStore.SaveIfOpen()); break;
                case "close": PreferenceStore.Close(); break;
                default: PreferenceStore.Open(_fx.PathOf("other.json")); break;
            }
        });
        await AssertStillWaiting(letGo); // it waits for the writer
        writer.Release();
        // Awaiting the task also rethrows a failed assertion from inside it, such as SaveIfOpen
        // returning false.
        await letGo.WaitAsync(Patience);

        Assert.Equal(7, new PreferenceFile(PrefsPath).GetInt("gold"));
        Assert.Contains("prefs.json", _fx.Files());
        Assert.DoesNotContain("prefs.json.tmp", _fx.Files());
    }

    [Fact]
    public void A_background_write_that_fails_keeps_the_old_file_and_the_next_request_retries()
    {
        var store = new PreferenceFile(PrefsPath);
        store.SetInt("gold", 100);
        store.Save();

        store.SetInt("gold", 999);
        store.AfterTempWritten = _ => throw new IOException("power lost");
        Assert.True(store.RequestSave());
        store.WaitForPendingWrites();

        // The request itself returned true; the failure shows only afterwards, through the dirty
        // flag being set again and the logged warning.
        Assert.True(store.IsDirty);
        Assert.True(_fx.Warned("[Prefs] Could not save"));
        Assert.Equal(100, new PreferenceFile(PrefsPath).GetInt("gold"));
        Assert.Equal(["prefs.json"], _fx.Files());

        // Nothing changed since, yet the next request writes again.
        store.AfterTempWritten = null;
        Assert.True(store.RequestSave());
        store.WaitForPendingWrites();
        Assert.False(store.IsDirty);
        Assert.Equal(999, new PreferenceFile(PrefsPath).GetInt("gold"));
    }

    [Fact]
    public async Task A_failed_write_waited_for_by_save_is_reported()
    {
        var store = new PreferenceFile(PrefsPath);
        using var writer = new HeldWriter(store, fail: true);
        store.SetInt("gold", 1);
        store.RequestSave();
        writer.WaitUntilWriting();

        var save = Task.Run(store.Save); // nothing new to copy: it waits for the write under way
        await AssertStillWaiting(save);
        writer.Release();

        // Save made no write of its own here, yet it must pass on the result of the one it waited
        // for.
        Assert.False(await save.WaitAsync(Patience));
        Assert.True(store.IsDirty);
        Assert.False(File.Exists(PrefsPath));
    }

    private static async Task AssertStillWaiting(Task task)
    {
        // WhenAny returns early if the task ends within 50 ms, and it does not throw the task's
        // exception, so the assertion below decides.
        await Task.WhenAny(task, Task.Delay(50));
        Assert.False(task.IsCompleted);
    }

    /// <summary>Holds the store's writes right before the rename until released, and notes what each one wrote.</summary>
    private sealed class HeldWriter : IDisposable
    {
        private readonly ManualResetEventSlim _writing = new();
        private readonly ManualResetEventSlim _release = new();
        private readonly List<int> _written = [];

        /// <summary>
        /// Create it before the first save request, or that write runs unheld. With fail set, the
        /// exception comes after the value is noted, so Written lists failed writes too.
        /// </summary>
        public HeldWriter(PreferenceFile store, bool fail = false)
        {
            store.AfterTempWritten = temp =>
            {
                // The value is noted before _writing is set, so it is in Written once
                // WaitUntilWriting returns.
                using (var doc = JsonDocument.Parse(File.ReadAllBytes(temp)))
                    lock (_written) _written.Add(doc.RootElement.GetProperty("int").GetProperty("gold").GetInt32());
                // Neither event is reset: WaitUntilWriting detects only the first write, and
                // writes after Release pass straight through.
                _writing.Set();
                _release.Wait(Patience);
                if (fail) throw new IOException("disk full");
            };
        }

        public int[] Written
        {
            // Returns a copy made under the lock, because the hook adds to the list from the
            // writing thread.
            get { lock (_written) return [.. _written]; }
        }

        public void WaitUntilWriting() => Assert.True(_writing.Wait(Patience));

        public void Release() => _release.Set();

        // The events are not disposed: the writer may still be leaving its wait.
        public void Dispose() => _release.Set();
    }
}
