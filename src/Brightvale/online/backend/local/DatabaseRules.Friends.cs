using System.Globalization;
using System.Text.Json;

namespace Brightvale.Online.Backend.Local;

/// <summary>
/// What the backend demands of a write into another account's friend branch, whatever a client
/// sends: only the writer's own whole entry; a link that names the writer and says the writer asked
/// or accepted (never that the other side asked); an acceptance only of a request the other side
/// really sent; nothing that takes either side's accepted friends past its rank's limit; a visit
/// only to a player whose own list holds the writer as a friend, with the writer's own card.
/// Removing one's own entry (declining, withdrawing, ending a friendship) is always allowed, and
/// the writer's own branch is its own business.
/// </summary>
internal sealed partial class DatabaseRules
{
    /// <summary>The refusal of a request or an acceptance over a full friend list.</summary>
    public const string RefusalFriendLimit = "a friend list is full";

    /// <summary>Each player rank's friend limit; empty when no rank table is known, and then no limit is checked.</summary>
    public IReadOnlyDictionary<int, int> FriendLimits { get; init; } = new Dictionary<int, int>();

    partial void CheckFriendWrite(string inUid, string[] inKeys, Func<string?> inNewJson, Func<string, string?> inRead, ref string? refusal)
    {
        var owner = inKeys[1];
        if (owner == inUid) return;
        if (inKeys.Length != 3)
        {
            refusal = "only a whole entry of one's own in another account's list";
            return;
        }
        var json = inNewJson();
        if (json is null) return;
        refusal = inKeys[0] == TreeFriendStates ? RefuseLink(inUid, owner, json, inRead) : RefuseVisit(inUid, owner, json, inRead);
    }

    private string? RefuseLink(string inWriter, string inOwner, string inJson, Func<string, string?> inRead)
    {
        if (!TryLink(inJson, out var bindUid, out var isSender, out var accepted) || bindUid != inWriter || isSender)
            return "a link in another account's list must name the writer and may not say the other side asked";
        if (accepted)
        {
            // The request lives in the asker's own list, which only the asker writes.
            var theirs = inRead(TreeFriendStates + "/" + inOwner + "/" + inWriter);
            if (theirs is null || !TryLink(theirs, out _, out var theySent, out var alreadyFriends) || !(theySent || alreadyFriends))
                return "there is no request from that player to accept";
        }
        return IsFull(inOwner, inWriter, inRead) || IsFull(inWriter, inOwner, inRead) ? RefusalFriendLimit : null;
    }

    private static string? RefuseVisit(string inWriter, string inOwner, string inJson, Func<string, string?> inRead)
    {
        var link = inRead(TreeFriendStates + "/" + inOwner + "/" + inWriter);
        if (link is null || !TryLink(link, out _, out _, out var accepted) || !accepted) return "only a friend may visit";
        return CardOwner(inJson) == inWriter ? null : "a visit card must be the visitor's own";
    }

    // Whether the account already has as many accepted friends (the other one not counted) as its rank allows.
    private bool IsFull(string inAccount, string inOther, Func<string, string?> inRead)
    {
        if (FriendLimits.Count == 0) return false;
        var friends = 0;
        if (inRead(TreeFriendStates + "/" + inAccount) is { } list)
        {
            using var doc = JsonDocument.Parse(list);
            if (doc.RootElement.ValueKind == JsonValueKind.Object)
                foreach (var entry in doc.RootElement.EnumerateObject())
                    if (entry.Name != inOther && TryLink(entry.Value.GetRawText(), out _, out _, out var accepted) && accepted) friends++;
        }
        return friends >= Limit(RankOf(inAccount, inRead));
    }

    // The rank is the one on the account's public card, clamped into the table; without a card, the lowest.
    private int Limit(int inRank)
    {
        var clamped = Math.Clamp(inRank, FriendLimits.Keys.Min(), FriendLimits.Keys.Max());
        return FriendLimits.TryGetValue(clamped, out var limit) ? limit : 0;
    }

    private static int RankOf(string inAccount, Func<string, string?> inRead) =>
        inRead(TreeFriendInfos + "/" + inAccount + "/PlayerRank") is { } text && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var rank)
            ? rank : int.MinValue;

    private static bool TryLink(string inJson, out string outBindUid, out bool outIsSender, out bool outAccepted)
    {
        outBindUid = "";
        outIsSender = outAccepted = false;
        try
        {
            using var doc = JsonDocument.Parse(inJson);
            var e = doc.RootElement;
            if (e.ValueKind != JsonValueKind.Object) return false;
            if (e.TryGetProperty("BindUid", out var uid) && uid.ValueKind == JsonValueKind.String) outBindUid = uid.GetString() ?? "";
            outIsSender = e.TryGetProperty("IsSender", out var s) && s.ValueKind == JsonValueKind.True;
            outAccepted = e.TryGetProperty("Accepted", out var a) && a.ValueKind == JsonValueKind.True;
            return true;
        }
        catch (JsonException) { return false; }
    }

    private static string CardOwner(string inJson)
    {
        try
        {
            using var doc = JsonDocument.Parse(inJson);
            return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("BindUid", out var uid) && uid.ValueKind == JsonValueKind.String
                ? uid.GetString() ?? "" : "";
        }
        catch (JsonException) { return ""; }
    }
}
