using Microsoft.Extensions.Configuration;

namespace Brightvale.Server;

/// <summary>
/// The server's settings, read from the configuration ("Brightvale:..." keys: appsettings.json,
/// environment variables such as Brightvale__Port, or --Brightvale:Port=... on the command line).
/// </summary>
public sealed class ServerOptions
{
    public const string Section = "Brightvale";

    /// <summary>Where the certificate and (without a connection string) the SQLite database live.</summary>
    public string DataFolder { get; set; } = DefaultDataFolder();

    /// <summary>A PostgreSQL connection string; empty: SQLite in the data folder.</summary>
    public string ConnectionString { get; set; } = "";

    /// <summary>The HTTPS port (0: any free one, as the tests use).</summary>
    public int Port { get; set; } = 7443;

    /// <summary>The address to listen on ("0.0.0.0" for every interface; loopback by default).</summary>
    public string Host { get; set; } = "127.0.0.1";

    /// <summary>Extra names (or addresses) the certificate is made for at first start, beside localhost and the host.</summary>
    public string[] CertificateNames { get; set; } = [];

    /// <summary>The largest request body; a cloud save is the biggest write a game makes.</summary>
    public long MaxBodyBytes { get; set; } = 4 * 1024 * 1024;

    /// <summary>Requests an account (or, signed out, an address) may make per minute.</summary>
    public int RequestsPerMinute { get; set; } = 600;

    /// <summary>The window that allowance is counted over (a minute; tests stretch it so it never rolls over mid-test).</summary>
    public TimeSpan RateWindow { get; set; } = TimeSpan.FromMinutes(1);

    /// <summary>PBKDF2 rounds for new passwords.</summary>
    public int PasswordIterations { get; set; } = 210_000;

    /// <summary>Remote configuration published at start ("android_version", say).</summary>
    public Dictionary<string, string> RemoteConfig { get; set; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Each player rank's friend limit, for the friend rules; empty: the game's rank table
    /// (<see cref="RankTable"/>) gives them.
    /// </summary>
    public Dictionary<int, int> FriendLimits { get; set; } = new();

    /// <summary>The game's player rank table, whose friend limits the server enforces (a copy ships beside it).</summary>
    public string RankTable { get; set; } = Path.Combine(AppContext.BaseDirectory, "PlayerRankTableData.json");

    /// <summary>How often an idle event stream says it is alive, so dead connections are noticed.</summary>
    public TimeSpan KeepAlive { get; set; } = TimeSpan.FromSeconds(15);

    public static ServerOptions From(IConfiguration configuration)
    {
        var options = new ServerOptions();
        configuration.GetSection(Section).Bind(options);
        return options;
    }

    public static string DefaultDataFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "brightvale-server");
    }
}
