/*
 * Checks that a data folder has one holder at a time, first on the lock itself and then on the box
 * a player sees. Both halves use one uniquely named temp folder, which the constructor creates.
 * Dispose swaps in a new world and closes the preference store before it deletes that folder.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Framework;

namespace Brightvale.Tests.EndToEnd;

/// <summary>The window's answer to a data folder another game holds: one message on top, whose OK quits.</summary>
public class DataFolderInUseTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bv-inuse-" + Guid.NewGuid().ToString("N"));

    public DataFolderInUseTests()
    {
        Directory.CreateDirectory(_dir);
        PreferenceStore.Open(Path.Combine(_dir, "scratch", PreferenceStore.FileName));
    }

    public void Dispose()
    {
        World.Create(new NullBackend(), new ManualFrameClock());
        FrameworkManager.WasDestroy = false;
        PreferenceStore.Close();
        // A file still held open makes the delete throw; the folder then stays in temp and the
        // test's result stands.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public void TheFolderIsTakenOnceAndTheWindowSaysSoWithAnOkThatQuits()
    {
        using (var held = DataFolderLock.TryTake(_dir, out _, out var firstInUse))
        {
            Assert.NotNull(held);
            Assert.False(firstInUse);
            // The refusal holds even within one process: null comes back, with the flag set and
            // the folder named.
            Assert.Null(DataFolderLock.TryTake(_dir, out var problem, out var inUse));
            Assert.True(inUse);
            Assert.Contains(_dir, problem);
        }
        using (DataFolderLock.TryTake(_dir, out _, out var freed)) Assert.False(freed); // let go: free again

        World.Create(new NullBackend(), new ManualFrameClock());
        FrameworkManager.WasDestroy = false; // a fresh process, as the real one is
        // The lock is already released, so this call alone brings up the box.
        new GameBase().BootFolderInUse(_dir);
        for (var i = 0; i < 90; i++) World.Current.Step(); // the box pops in
        var entry = GameObject.FindObjectOfType<DataFolderInUse>();
        Assert.NotNull(entry?.Box);
        var texts = entry!.Box!.GetComponentsInChildren<Text>().Select(t => t.text).ToList();
        Assert.Contains(texts, t => t.Contains(_dir, StringComparison.Ordinal) && !t.Contains(DataFolderInUse.MessageKey, StringComparison.Ordinal));
        // Still false here, so the later true must come from the click.
        Assert.False(World.Current.QuitRequested);

        Assert.True(PointerDriver.Click("ButtonConfirm"), "the message's OK is covered or missing");
        Assert.True(World.Current.QuitRequested);
    }
}
