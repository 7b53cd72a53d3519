/*
 * Checks where the local backend puts its database and its session file by default. The
 * environment variable, the data path and the launch options are process-wide, so their values are
 * captured when the test object is built and put back in Dispose.
 */
using Brightvale.Engine.Core;
using Brightvale.Online.Backend.Local;
using Brightvale.Framework;

namespace Brightvale.Tests.Online.Backend;

public sealed class BackendLocationTests : IDisposable
{
    private readonly string? _xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
    private readonly string _dataPath = Application.persistentDataPath;
    private readonly LaunchOptions _options = LaunchOptions.Current;

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _xdg);
        Application.persistentDataPath = _dataPath;
        LaunchOptions.Current = _options;
    }

    [Fact]
    public void TheDatabaseIsSharedByProfilesAndTheSessionIsNot()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/home/someone/.data");
        Application.persistentDataPath = "/tmp/profile-two"; // --data-dir
        LaunchOptions.Current = new LaunchOptions { DataDir = "/tmp/profile-two" };
        Assert.Equal("/home/someone/.data/brightvale/backend.db", BackendLocation.DefaultDatabaseFile());
        Assert.Equal("/tmp/profile-two/backend-session", BackendLocation.DefaultSessionFile());

        // These options carry no DataDir and name a file outright; that file wins although
        // XDG_DATA_HOME still points elsewhere.
        LaunchOptions.Current = new LaunchOptions { BackendFile = "/srv/shared/market.db" }; // --backend
        Assert.Equal("/srv/shared/market.db", BackendLocation.DefaultDatabaseFile());
    }
}
