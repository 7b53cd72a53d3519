using System.Text.Json;

namespace Brightvale.Server.Storage;

/// <summary>Each player rank's friend limit: from the settings, else from the game's rank table.</summary>
public sealed class FriendLimitTable
{
    public FriendLimitTable(ServerOptions options, ILogger<FriendLimitTable> log)
    {
        if (options.FriendLimits.Count > 0)
        {
            Limits = options.FriendLimits.ToDictionary(kv => kv.Key, kv => Math.Max(0, kv.Value));
            return;
        }
        var limits = new Dictionary<int, int>();
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(options.RankTable));
            foreach (var row in doc.RootElement.GetProperty("Datas").EnumerateArray())
                if (row.TryGetProperty("Rank", out var rank) && row.TryGetProperty("MaxFriends", out var max))
                    limits[rank.GetInt32()] = Math.Max(0, max.GetInt32());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            // Without limits the friend rules still hold; only the list sizes go unchecked.
            log.LogWarning("The rank table {File} cannot be read ({Reason}); friend lists are not limited", options.RankTable, e.Message);
        }
        Limits = limits;
    }

    public IReadOnlyDictionary<int, int> Limits { get; }
}
