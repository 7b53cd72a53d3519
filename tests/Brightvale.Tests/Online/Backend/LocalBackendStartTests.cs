/*
 * Covers how the local backend starts on a missing, damaged, misplaced or locked database file,
 * and how remote config values become active. A start is run by waiting on
 * CheckAndFixDependenciesAsync, whose status tells whether the database is usable; StartProblem
 * then names the file and the kind of trouble. The start tests pick their own database path inside
 * the fixture's folder, while the remote config test uses the client that Open returns.
 */
using Brightvale.Online.Backend.Client;
using Brightvale.Online.Backend.Local;
using Microsoft.Data.Sqlite;

namespace Brightvale.Tests.Online.Backend;

public sealed class LocalBackendStartTests : IDisposable
{
    private readonly BackendFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void StartsOnAFreshMachineAndMakesItsFolder()
    {
        var client = _fx.Create(databaseFile: Path.Combine(_fx.Folder, "deep", "er", "backend.db"));
        Assert.Equal(EDependencyStatus.Available, BackendFixture.Wait(client.CheckAndFixDependenciesAsync()));
        Assert.True(File.Exists(Path.Combine(_fx.Folder, "deep", "er", "backend.db")));
        Assert.Null(client.Auth.CurrentUser);
    }

    [Fact]
    public void ADamagedFileIsReportedAndLeftAsItWas()
    {
        var path = Path.Combine(_fx.Folder, "broken.db");
        var junk = new byte[4096];
        // A fixed seed gives the same 4096 bytes on each run, so the noise that stands where a
        // database header belongs does not vary.
        new Random(7).NextBytes(junk);
        File.WriteAllBytes(path, junk);
        var client = _fx.Create(databaseFile: path);
        Assert.Equal(EDependencyStatus.UnavailableInvalid, BackendFixture.Wait(client.CheckAndFixDependenciesAsync()));
        // The bytes must match exactly: a failed start may not repair, truncate or recreate the
        // file, which might still hold data worth rescuing.
        Assert.Equal(junk, File.ReadAllBytes(path));
        // After a failed start, a read gives a faulted task with a reason instead of an empty
        // result that could pass for missing data.
        Assert.Contains("not started", BackendFixture.Fault(client.Database.GetReference("x").GetValueAsync()));
    }

    [Fact]
    public void AFolderInPlaceOfTheFileCannotBeOpened()
    {
        var path = Path.Combine(_fx.Folder, "is-a-folder.db");
        Directory.CreateDirectory(path);
        var client = _fx.Create(databaseFile: path);
        var status = BackendFixture.Wait(client.CheckAndFixDependenciesAsync());
        Assert.NotEqual(EDependencyStatus.Available, status);
        Assert.Equal((path, EBackendFileProblem.Folder), (client.StartProblem!.File, client.StartProblem.Kind));
    }

    [Fact]
    public void AFileAnotherProgramKeepsLockedIsReportedAsBusyAfterTheWait()
    {
        var path = Path.Combine(_fx.Folder, "held.db");
        using var holder = new SqliteConnection($"Data Source={path};Pooling=False");
        holder.Open();
        using (var c = holder.CreateCommand())
        {
            // The table is committed by itself; the insert then stays in an open exclusive
            // transaction, which keeps the file locked until the holder is disposed at the end of
            // the method.
            c.CommandText = "CREATE TABLE other(x); BEGIN EXCLUSIVE; INSERT INTO other VALUES (1);";
            c.ExecuteNonQuery();
        }
        // Built directly to shorten the busy wait to one second, so the test must dispose this
        // client itself; the finally block does so while the lock is still held.
        var client = new LocalBackendClient(new LocalBackendOptions
        {
            DatabaseFile = path,
            SessionFile = Path.Combine(_fx.Folder, "session"),
            BusyTimeoutSeconds = 1,
        });
        try
        {
            Assert.NotEqual(EDependencyStatus.Available, BackendFixture.Wait(client.CheckAndFixDependenciesAsync()));
            Assert.Equal(EBackendFileProblem.Busy, client.StartProblem!.Kind);
        }
        finally { client.Dispose(); }
    }

    [Fact]
    public void PublishedRemoteValuesReplaceDefaultsOnceActivated()
    {
        var client = _fx.Open();
        var rc = client.RemoteConfig;
        BackendFixture.Wait(rc.SetDefaultsAsync(new Dictionary<string, string> { ["android_version"] = "0.0.0" }));
        // A key with neither a default nor a published value reads as an empty string, not null.
        Assert.Equal(("0.0.0", ""), (rc.GetString("android_version"), rc.GetString("other")));
        BackendFixture.Wait(client.LocalRemoteConfig.PublishAsync("android_version", "1.2.3"));
        BackendFixture.Wait(rc.FetchAsync(TimeSpan.Zero));
        Assert.Equal("0.0.0", rc.GetString("android_version")); // fetched, not yet active
        Assert.True(BackendFixture.Wait(rc.ActivateAsync()));
        Assert.Equal("1.2.3", rc.GetString("android_version"));
        // Activation reports whether something changed: the first call switched 0.0.0 to 1.2.3,
        // and with no new fetch since then the second has nothing to apply.
        Assert.False(BackendFixture.Wait(rc.ActivateAsync()));
    }
}
