/*
 * Checks who may read, write or remove which path in the local backend's database. Two clients,
 * each with its own account, share one database file through the fixture; the constructor has the
 * second account fill its own branches, and the tests then act through the first. Outcomes are
 * read with BackendFixture.ValueAt, which takes the file and not a client, so a check does not
 * depend on what the acting client may see. The last test turns from paths to the permission bits
 * of the file itself.
 */
using Brightvale.Online.Backend.Client;
using Brightvale.Online.Backend.Local;

namespace Brightvale.Tests.Online.Backend;

public sealed class DatabaseRulesTests : IDisposable
{
    private readonly BackendFixture _fx = new();
    private readonly LocalBackendClient _mine;
    private readonly LocalBackendClient _theirs;
    private readonly string _me;
    private readonly string _other;

    public DatabaseRulesTests()
    {
        _mine = _fx.Open("me");
        _theirs = _fx.Open("other");
        _me = BackendFixture.Wait(_mine.Auth.CreateUserWithEmailAndPasswordAsync("me@example.org", "password-me")).UserId;
        _other = BackendFixture.Wait(_theirs.Auth.CreateUserWithEmailAndPasswordAsync("other@example.org", "password-other")).UserId;
        // Everything the other account keeps, so a refused read can never pass for an empty path.
        foreach (var tree in new[] { "Players", "BackupInfos", "FriendInfos" })
            BackendFixture.Wait(_theirs.Database.GetReference($"{tree}/{_other}").SetRawJsonValueAsync("""{"Note":"theirs"}"""));
        // These two trees have one more level, keyed by the friend, so the seed goes below it. The
        // key "someone" is neither account's id.
        foreach (var tree in new[] { "FriendStates", "FriendVisits" })
            BackendFixture.Wait(_theirs.Database.GetReference($"{tree}/{_other}/someone").SetRawJsonValueAsync("""{"Note":"theirs"}"""));
    }

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Attribute arguments must be constants, but the ids exist only at run time, so the paths
    /// carry placeholders. A path without one, such as the empty root path, passes through
    /// unchanged.
    /// </summary>
    private string Fill(string inPath) => inPath.Replace("{me}", _me).Replace("{other}", _other);

    /// <summary>
    /// An operation other than "read" or "write" ends in a removal. The task is returned unawaited,
    /// so that the caller decides whether to expect success or a fault.
    /// </summary>
    private static Task Run(IDatabaseReference inRef, string inOp) => inOp switch
    {
        "read" => inRef.GetValueAsync(),
        "write" => inRef.SetRawJsonValueAsync("""{"Note":"mine"}"""),
        _ => inRef.RemoveValueAsync(),
    };

    /// <summary>
    /// The key decides within another account's branch: removing FriendVisits/{other}/{me} is
    /// allowed because the last part is the caller's own id, while removing FriendVisits/{other}
    /// would take the other visitors along and is refused.
    /// </summary>
    [Theory]
    [InlineData("read", "Players/{me}", true)]
    [InlineData("write", "Players/{me}", true)]
    [InlineData("write", "BackupInfos/{me}/PlayerRank", true)]
    [InlineData("write", "FriendStates/{me}/{other}", true)]
    [InlineData("read", "FriendVisits/{me}", true)]
    [InlineData("read", "Players/{other}", false)]              // another's save
    [InlineData("write", "Players/{other}", false)]
    [InlineData("remove", "Players/{other}", false)]
    [InlineData("read", "BackupInfos/{other}/Note", false)]
    [InlineData("read", "FriendInfos/{other}", true)]           // a public card, by its id
    [InlineData("write", "FriendInfos/{other}", false)]
    [InlineData("write", "FriendStates/{other}/{me}", false)]   // another's friend child keyed by my id, but no honest link (FriendLinkRulesTests)
    [InlineData("remove", "FriendVisits/{other}/{me}", true)]
    [InlineData("read", "FriendStates/{other}/{me}", false)]
    [InlineData("write", "FriendStates/{other}/someone", false)]
    [InlineData("remove", "FriendVisits/{other}", false)]
    [InlineData("read", "FriendStates/{other}", false)]
    [InlineData("read", "", false)]                             // listings: the root and whole trees
    [InlineData("read", "FriendInfos", false)]
    [InlineData("read", "Players", false)]
    [InlineData("remove", "Players", false)]
    [InlineData("write", "Elsewhere/{me}", false)]              // no other tree
    public void EachPathIsOpenOnlyToWhomItBelongs(string op, string path, bool allowed)
    {
        var reference = _mine.Database.GetReference(Fill(path));
        if (allowed) BackendFixture.Wait(Run(reference, op));
        else Assert.Contains("Permission denied", BackendFixture.Fault(Run(reference, op)));

        // The other account's own data is as it was, whatever was tried.
        foreach (var tree in new[] { "Players", "BackupInfos", "FriendInfos" })
            Assert.Equal("\"theirs\"", BackendFixture.ValueAt(_fx.DatabaseFile, $"{tree}/{_other}/Note"));
        Assert.Equal("\"theirs\"", BackendFixture.ValueAt(_fx.DatabaseFile, $"FriendStates/{_other}/someone/Note"));
        // The note is looked up below the path that was used, for example
        // BackupInfos/{me}/PlayerRank/Note. After a refused write it is absent or still "theirs",
        // so one comparison covers both outcomes.
        var note = BackendFixture.ValueAt(_fx.DatabaseFile, Fill(path) + "/Note");
        if (op == "write") Assert.Equal(allowed, note == "\"mine\"");
        if (op == "remove" && allowed) Assert.Null(note);
    }

    [Fact]
    public void OneRefusedPathRefusesTheWholeUpdate()
    {
        // The update pairs a permitted path with a refused one. Had the paths been applied one by
        // one, the caller's own save could remain behind.
        var update = _mine.Database.RootReference.UpdateChildrenAsync(new Dictionary<string, string?>
        {
            ["Players/" + _me] = "\"mine\"",
            ["Players/" + _other] = "\"mine\"",
        });
        Assert.Contains("Permission denied", BackendFixture.Fault(update));
        Assert.Null(BackendFixture.ValueAt(_fx.DatabaseFile, "Players/" + _me));
    }

    [Theory]
    [InlineData("read", "FriendInfos/{other}")]
    [InlineData("read", "Players/{me}")]
    [InlineData("write", "Players/{me}")]
    [InlineData("remove", "FriendVisits/{other}/{me}")]
    public void ASignedOutClientReadsAndWritesNothing(string op, string path)
    {
        // Written while still signed in, so that a write getting through after the sign-out would
        // have something to change.
        BackendFixture.Wait(_mine.Database.GetReference(Fill("Players/{me}")).SetRawJsonValueAsync("""{"Note":"mine"}"""));
        _mine.Auth.SignOut();
        Assert.Contains("signed out", BackendFixture.Fault(Run(_mine.Database.GetReference(Fill(path)), op)));
        Assert.Equal("\"mine\"", BackendFixture.ValueAt(_fx.DatabaseFile, Fill("Players/{me}/Note")));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void TheDatabaseFileIsPrivateToItsUser()
    {
        const UnixFileMode others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite;
        Assert.Equal((UnixFileMode)0, File.GetUnixFileMode(_fx.DatabaseFile) & others);
        // SQLite's write-ahead log can hold data that is not yet in the main file, so it needs the
        // same protection. Either side file may be absent.
        foreach (var side in new[] { "-wal", "-shm" })
            if (File.Exists(_fx.DatabaseFile + side)) Assert.Equal((UnixFileMode)0, File.GetUnixFileMode(_fx.DatabaseFile + side) & others);

        // One made before, open to everyone, is closed at the next start.
        var old = Path.Combine(_fx.Folder, "old.db");
        // Opening creates the file, and disposing the client makes the later Open a fresh start on
        // an existing one.
        _fx.Open("old", old).Dispose();
        // The three groups of bits are read and write for user, group and others; only the first
        // group may remain after the reopening.
        File.SetUnixFileMode(old, (UnixFileMode)0b110_110_110);
        _fx.Open("old2", old);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(old));
    }
}
