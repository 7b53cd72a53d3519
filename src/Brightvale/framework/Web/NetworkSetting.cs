using Brightvale.Engine.Assets;
using Brightvale.Engine.Storage;

namespace Brightvale.Framework.Web;

/// <summary>The game servers and the request key: the packaged settings asset "NetworkSetting".</summary>
[Serializable]
public class NetworkSetting
{
    public const string ResourceName = "NetworkSetting";

    /// <summary>Where requests go when the index is outside the list: a local development server.</summary>
    public static string DefaultGameServer = "http://127.0.0.1:5080/api/GameClient";

    private static NetworkSetting? _instance;

    [SerializeField] private List<string>? _gameServers;
    [SerializeField] private int _gameServerIndex;
    // The key travels in every request; it belongs to the deployment, so it lives here and never in code.
    [SerializeField] private string _screctKey = "";

    public static NetworkSetting Instance => _instance ??= Load();

    public List<string> GameServers
    {
        get => _gameServers ??= new List<string>();
        set
        {
            if (!ReferenceEquals(_gameServers, value)) _gameServers = value;
        }
    }

    public int GameServerIndex
    {
        get => _gameServerIndex;
        set
        {
            if (_gameServerIndex != value) _gameServerIndex = value;
        }
    }

    public string ScrectKey
    {
        get => _screctKey ?? "";
        set => _screctKey = value ?? "";
    }

    public string GetGameServer(int inIndex) => inIndex >= 0 && inIndex < GameServers.Count ? GameServers[inIndex] : DefaultGameServer;

    public string CurrentGameServer() => GetGameServer(GameServerIndex);

    /// <summary>Only the editor marks assets changed.</summary>
    public void DirtyEditor() { }

    /// <summary>Replaces the loaded asset (tests; null loads it again on next use).</summary>
    internal static void Override(NetworkSetting? setting) => _instance = setting;

    private static NetworkSetting Load()
    {
        var asset = Resources.TryLoad<TextAsset>(ResourceName);
        return asset is null ? new NetworkSetting() : JsonUtility.FromJson<NetworkSetting>(asset.text) ?? new NetworkSetting();
    }
}
