using Brightvale.Online.Backend.Client;
using Brightvale.Online.Backend.Remote;
using Brightvale.Player.Friends;
using Brightvale.Tests.Online.Friends;

namespace Brightvale.Tests.Online.Server;

/// <summary>
/// The friend service's own tests (requests, acceptance, visits, visitors, full lists) with the
/// profiles on the hosted server instead of the shared local file.
/// </summary>
public sealed class FriendsOnServerTests : FriendDbManagerTests
{
    private readonly string _serverFolder = Path.Combine(Path.GetTempPath(), "bv-friends-server-" + Guid.NewGuid().ToString("N"));
    private TestBackendServer? _server;

    protected override IBackendClient MakeBackendClient(string inDatabaseFile, string inSessionFile, Action<Action> inPost)
    {
        // Started at the first run, with the friend limits of the tables the test plays with.
        _server ??= new TestBackendServer(_serverFolder, configure: o => o.FriendLimits = FriendRank.FriendLimits().ToDictionary(kv => kv.Key, kv => kv.Value));
        return new RemoteBackendClient(new RemoteBackendOptions
        {
            Server = _server.Address,
            CertificatePin = _server.Fingerprint,
            SessionFile = inSessionFile,
            Post = inPost,
        });
    }

    protected override string? StoredValue(string inPath) => BackendFixture.ValueAt(_server!.SqliteFile, inPath);

    public override void Dispose()
    {
        base.Dispose();
        _server?.Dispose();
        try { Directory.Delete(_serverFolder, true); }
        catch (IOException) { }
    }
}
