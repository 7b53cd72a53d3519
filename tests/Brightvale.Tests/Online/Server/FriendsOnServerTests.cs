using Brightvale.Online.Backend.Client;
using Brightvale.Online.Backend.Remote;
using Brightvale.Player.Friends;
using Brightvale.Tests.Online.Friends;

namespace Brightvale.Tests.Online.Server;

/// <summary>
/// The hosted server a friends suite's profiles play on instead of the shared local file: started at
/// the first client, with the friend limits of the tables the test plays with.
/// </summary>
internal sealed class FriendsServer : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "bv-friends-server-" + Guid.NewGuid().ToString("N"));
    private TestBackendServer? _server;

    public IBackendClient Client(string inSessionFile, Action<Action> inPost)
    {
        _server ??= new TestBackendServer(_folder, configure: o => o.FriendLimits = FriendRank.FriendLimits().ToDictionary(kv => kv.Key, kv => kv.Value));
        return new RemoteBackendClient(new RemoteBackendOptions
        {
            Server = _server.Address,
            CertificatePin = _server.Fingerprint,
            SessionFile = inSessionFile,
            Post = inPost,
        });
    }

    /// <summary>The plain value the server stores at a path, read past it.</summary>
    public string? StoredValue(string inPath) => BackendFixture.ValueAt(_server!.SqliteFile, inPath);

    public void Dispose()
    {
        _server?.Dispose();
        try { Directory.Delete(_folder, true); }
        catch (IOException) { }
    }
}

/// <summary>The friend service's own tests (requests, acceptance, visits, visitors, full lists) on the hosted server.</summary>
public sealed class FriendsOnServerTests : FriendDbManagerTests
{
    private readonly FriendsServer _server = new();

    protected override IBackendClient MakeBackendClient(string inDatabaseFile, string inSessionFile, Action<Action> inPost) => _server.Client(inSessionFile, inPost);

    protected override string? StoredValue(string inPath) => _server.StoredValue(inPath);

    public override void Dispose()
    {
        base.Dispose();
        _server.Dispose();
    }
}

/// <summary>The visitor board's tests with the player and every friend on the hosted server, the board fed by its listeners.</summary>
public sealed class FriendReceiveBoardOnServerTests : FriendReceiveBoardTests
{
    private readonly FriendsServer _server = new();

    protected override IBackendClient MakeBackendClient(string inDatabaseFile, string inSessionFile, Action<Action> inPost) => _server.Client(inSessionFile, inPost);

    public override void Dispose()
    {
        base.Dispose();
        _server.Dispose();
    }
}
