using Brightvale.Online.Backend.Client;
using Brightvale.Online.Backend.Local;

namespace Brightvale.Tests.Online.Backend;

/// <summary>Writes into another account's friend branch, sent raw as a modified client could send them.</summary>
public sealed class FriendLinkRulesTests : IDisposable
{
    private readonly BackendFixture _fx = new();

    // rank 1 allows one friend, rank 2 two
    private static readonly Dictionary<int, int> Limits = new() { [1] = 1, [2] = 2 };

    public void Dispose() => _fx.Dispose();

    private (LocalBackendClient Client, string Uid) Account(string name)
    {
        var client = _fx.Open(name, friendLimits: Limits);
        var user = BackendFixture.Wait(client.Auth.CreateUserWithEmailAndPasswordAsync(name + "@example.org", "password-" + name));
        return (client, user.UserId);
    }

    private static string Link(string uid, bool sender, bool accepted) =>
        $$"""{"BindUid":"{{uid}}","IsSender":{{(sender ? "true" : "false")}},"Accepted":{{(accepted ? "true" : "false")}}}""";

    private static Task Put(LocalBackendClient c, string path, string? json) => c.Database.GetReference(path).SetRawJsonValueAsync(json);

    private static string? Get(LocalBackendClient c, string path) => BackendFixture.Wait(c.Database.GetReference(path).GetValueAsync()).GetRawJsonValue();

    private static string Refusal(Task write)
    {
        var e = Assert.ThrowsAny<AggregateException>(() => write.Wait(TimeSpan.FromSeconds(60)));
        return Assert.IsType<BackendException>(e.InnerException).Code;
    }

    // What the game's client writes: a request in one step, then the acceptance in one step.
    private static Task Request((LocalBackendClient Client, string Uid) from, string to) =>
        from.Client.Database.RootReference.UpdateChildrenAsync(new Dictionary<string, string?>
        {
            [$"FriendStates/{to}/{from.Uid}"] = Link(from.Uid, false, false),
            [$"FriendStates/{from.Uid}/{to}"] = Link(to, true, false),
        });

    private static Task Accept((LocalBackendClient Client, string Uid) by, string asker) =>
        by.Client.Database.RootReference.UpdateChildrenAsync(new Dictionary<string, string?>
        {
            [$"FriendStates/{by.Uid}/{asker}"] = Link(asker, true, true),
            [$"FriendStates/{asker}/{by.Uid}"] = Link(by.Uid, false, true),
        });

    private static string Card(string uid, int rank = 1) => $$"""{"PlayerName":"n","BindUid":"{{uid}}","PlayerRank":{{rank}}}""";

    [Fact]
    public void OnlyTheWritersOwnHonestEntryGoesIntoAnotherAccountsBranch()
    {
        var a = Account("a");
        var b = Account("b");
        var c = Account("c");
        var forged = new (string Why, string Path, string? Json)[]
        {
            ("acceptance without a request", $"FriendStates/{a.Uid}/{b.Uid}", Link(b.Uid, false, true)),
            ("claims the other side asked", $"FriendStates/{a.Uid}/{b.Uid}", Link(b.Uid, true, false)),
            ("names somebody else", $"FriendStates/{a.Uid}/{b.Uid}", Link(c.Uid, false, false)),
            ("keyed by somebody else", $"FriendStates/{a.Uid}/{c.Uid}", Link(c.Uid, false, false)),
            ("the whole branch", $"FriendStates/{a.Uid}", $$"""{"{{b.Uid}}":{{Link(b.Uid, false, true)}}}"""),
            ("one field of an entry", $"FriendStates/{a.Uid}/{b.Uid}/Accepted", "true"),
            ("not a link at all", $"FriendStates/{a.Uid}/{b.Uid}", "\"hello\""),
            ("a visit from a stranger", $"FriendVisits/{a.Uid}/{b.Uid}", Card(b.Uid)),
            ("removing another's visitor", $"FriendVisits/{a.Uid}/{c.Uid}", null),
        };
        foreach (var (why, path, json) in forged)
        {
            Assert.True(Refusal(Put(b.Client, path, json)) == BackendException.CodeRefused, why);
            Assert.Null(Get(a.Client, $"FriendStates/{a.Uid}"));
        }

        // b's own list is b's business, but it does not make b a's friend
        BackendFixture.Wait(Put(b.Client, $"FriendStates/{b.Uid}/{a.Uid}", Link(a.Uid, true, true)));
        Assert.Equal(BackendException.CodeRefused, Refusal(Put(b.Client, $"FriendVisits/{a.Uid}/{b.Uid}", Card(b.Uid))));

        // a request b sent itself cannot be turned into an acceptance by b
        BackendFixture.Wait(Request(b, a.Uid));
        Assert.Equal(BackendException.CodeRefused, Refusal(Put(b.Client, $"FriendStates/{a.Uid}/{b.Uid}", Link(b.Uid, false, true))));

        // a accepts: now b may visit, with its own card only
        BackendFixture.Wait(Accept(a, b.Uid));
        Assert.Equal(BackendException.CodeRefused, Refusal(Put(b.Client, $"FriendVisits/{a.Uid}/{b.Uid}", Card(c.Uid))));
        BackendFixture.Wait(Put(b.Client, $"FriendVisits/{a.Uid}/{b.Uid}", Card(b.Uid)));

        // either side may end it; a signed-out client writes nothing there
        BackendFixture.Wait(b.Client.Database.RootReference.UpdateChildrenAsync(new Dictionary<string, string?>
        {
            [$"FriendStates/{a.Uid}/{b.Uid}"] = null,
            [$"FriendStates/{b.Uid}/{a.Uid}"] = null,
        }));
        Assert.Null(Get(a.Client, $"FriendStates/{a.Uid}/{b.Uid}"));
        c.Client.Auth.SignOut();
        Assert.Equal(BackendException.CodeRefused, Refusal(Put(c.Client, $"FriendStates/{a.Uid}/{c.Uid}", Link(c.Uid, false, false))));
    }

    [Fact]
    public void NeitherARequestNorAnAcceptanceTakesEitherSidePastItsRanksLimit()
    {
        var a = Account("a");
        var b = Account("b");
        var c = Account("c");
        var d = Account("d");
        foreach (var x in new[] { a, b, c, d }) BackendFixture.Wait(Put(x.Client, "FriendInfos/" + x.Uid, Card(x.Uid, rank: 1)));
        BackendFixture.Wait(Request(c, a.Uid));
        BackendFixture.Wait(Accept(a, c.Uid)); // a (rank 1) now has its one friend

        // the receiver is full: the request is refused, whatever the sender's own count
        Assert.Equal(BackendException.CodeFriendLimit, Refusal(Request(b, a.Uid)));
        Assert.Null(Get(a.Client, $"FriendStates/{a.Uid}/{b.Uid}"));
        Assert.Null(Get(b.Client, $"FriendStates/{b.Uid}/{a.Uid}")); // both entries or neither

        // a rank that allows two lets it through; then the sender fills up before the acceptance
        BackendFixture.Wait(Put(a.Client, "FriendInfos/" + a.Uid, Card(a.Uid, rank: 2)));
        BackendFixture.Wait(Request(b, a.Uid));
        BackendFixture.Wait(Request(d, b.Uid));
        BackendFixture.Wait(Accept(b, d.Uid));
        Assert.Equal(BackendException.CodeFriendLimit, Refusal(Accept(a, b.Uid)));
        Assert.Contains("\"Accepted\":false", Get(a.Client, $"FriendStates/{a.Uid}/{b.Uid}"));

        // a rank the table does not have is clamped into it: 99 allows what rank 2 allows
        BackendFixture.Wait(Put(b.Client, "FriendInfos/" + b.Uid, Card(b.Uid, rank: 99)));
        BackendFixture.Wait(Accept(a, b.Uid));
        Assert.Contains("\"Accepted\":true", Get(b.Client, $"FriendStates/{b.Uid}/{a.Uid}"));
        // accepting again changes no count: the pair is not counted against itself
        BackendFixture.Wait(Accept(a, b.Uid));
    }
}
