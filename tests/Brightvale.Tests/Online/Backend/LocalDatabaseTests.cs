using Brightvale.Online.Backend.Client;

namespace Brightvale.Tests.Online.Backend;

public sealed class LocalDatabaseTests : IDisposable
{
    private readonly BackendFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private static string? Get(IBackendDatabase db, string path) => BackendFixture.Wait(db.GetReference(path).GetValueAsync()).GetRawJsonValue();

    /// <summary>A started client with a new account signed in: the rules let it use its own trees.</summary>
    private (IBackendDatabase Db, string Uid) SignedIn(string profile = "p1")
    {
        var client = _fx.Open(profile);
        var user = BackendFixture.Wait(client.Auth.CreateUserWithEmailAndPasswordAsync(profile + "@example.org", "password1"));
        return (client.Database, user.UserId);
    }

    [Fact]
    public void JsonSetAtAPathReadsBackAtEveryLevel()
    {
        var (db, u1) = SignedIn();
        const string info = """{"BindUid":"u1","PlayerRank":3,"Gold":{"NumPart":1.5E3,"KcimalPart":2},"Ok":true,"List":[4,5,6],"Name":"小明 \"Q\""}""";
        BackendFixture.Wait(db.GetReference($"BackupInfos/{u1}").SetRawJsonValueAsync(info));

        // Keys come back in the tree's order; numbers and texts exactly as written.
        Assert.Equal("""{"BindUid":"u1","Gold":{"KcimalPart":2,"NumPart":1.5E3},"List":[4,5,6],"Name":"小明 \"Q\"","Ok":true,"PlayerRank":3}""",
            Get(db, $"BackupInfos/{u1}"));
        Assert.Equal("1.5E3", Get(db, $"BackupInfos/{u1}/Gold/NumPart"));
        Assert.Contains("Permission denied", BackendFixture.Fault(db.GetReference("BackupInfos").GetValueAsync())); // no listing
        var snap = BackendFixture.Wait(db.GetReference($"BackupInfos/{u1}").GetValueAsync());
        Assert.Equal(6, snap.ChildrenCount);
        Assert.Equal("小明 \"Q\"", snap.Child("Name").ValueText);
        Assert.Equal(3, snap.Child("List").ChildrenCount);

        // A string value (the player save) reads back as itself.
        BackendFixture.Wait(db.GetReference($"Players/{u1}").SetValueAsync("H4sIAAAA+/="));
        var player = BackendFixture.Wait(db.GetReference("Players").Child(u1).GetValueAsync());
        Assert.Equal((u1, "H4sIAAAA+/=", "\"H4sIAAAA+/=\""), (player.Key, player.ValueText, player.GetRawJsonValue()));
    }

    [Fact]
    public void WritesReplaceRemoveAndLeaveNeighboursAlone()
    {
        var (root, uid) = SignedIn();
        var db = new Under(root, "Players/" + uid + "/");
        BackendFixture.Wait(db.GetReference("T").SetRawJsonValueAsync("""{"a":{"x":1,"y":2},"b":7}"""));
        BackendFixture.Wait(db.GetReference("T/a").SetRawJsonValueAsync("""{"z":3}"""));
        Assert.Equal("""{"a":{"z":3},"b":7}""", Get(db, "T"));   // set replaces the whole subtree
        BackendFixture.Wait(db.GetReference("T/b/deep").SetRawJsonValueAsync("8"));
        Assert.Equal("""{"a":{"z":3},"b":{"deep":8}}""", Get(db, "T")); // a plain value gives way to an object
        BackendFixture.Wait(db.GetReference("T/a/z").RemoveValueAsync());
        Assert.Equal("""{"b":{"deep":8}}""", Get(db, "T"));       // an emptied object vanishes
        BackendFixture.Wait(db.GetReference("T/b").SetRawJsonValueAsync("{}"));
        Assert.Null(Get(db, "T"));
        var missing = BackendFixture.Wait(db.GetReference("T/none").GetValueAsync());
        Assert.False(missing.Exists);
        Assert.Equal((0L, (string?)null), (missing.ChildrenCount, missing.ValueText));

        // Paths that share a prefix are separate ("Ta" is not under "T").
        BackendFixture.Wait(db.GetReference("T/k").SetRawJsonValueAsync("1"));
        BackendFixture.Wait(db.GetReference("Ta").SetRawJsonValueAsync("2"));
        BackendFixture.Wait(db.GetReference("T").RemoveValueAsync());
        Assert.Equal("2", Get(db, "Ta"));
    }

    [Theory]
    [InlineData("""{"10":"c","9":"b","a":"d","1":"a"}""", """{"1":"a","9":"b","10":"c","a":"d"}""")] // index keys by number first
    [InlineData("""["x",null,"z"]""", """["x",null,"z"]""")]  // a gap in a mostly full array stays an array
    [InlineData("""{"0":"x","5":"y"}""", """{"0":"x","5":"y"}""")]  // sparse index keys stay an object
    [InlineData("""{"a":[],"b":{},"c":null,"d":0}""", """{"d":0}""")] // empty values hold no data
    [InlineData("""{"a":1,"a":2}""", """{"a":2}""")] // a repeated key: the last wins
    public void StoredShapesReadBackAsTheTreeDefines(string written, string read)
    {
        var (root, uid) = SignedIn();
        var db = new Under(root, "Players/" + uid + "/");
        BackendFixture.Wait(db.GetReference("S").SetRawJsonValueAsync(written));
        Assert.Equal(read, Get(db, "S"));
    }

    [Theory]
    [InlineData("Players/a.b")]
    [InlineData("Players/a#")]
    [InlineData("Players/$x")]
    [InlineData("Players/[0]")]
    public void BadKeysFaultAndWriteNothing(string path)
    {
        var (db, uid) = SignedIn();
        Assert.Contains("database key", BackendFixture.Fault(db.GetReference(path).SetValueAsync("v")));
        Assert.Contains("database key", BackendFixture.Fault(db.GetReference("Players/" + uid).SetRawJsonValueAsync("""{"ok":1,"b.d":2}""")));
        Assert.Contains("not valid JSON", BackendFixture.Fault(db.GetReference("Players/" + uid).SetRawJsonValueAsync("{oops")));
        Assert.Null(Get(db, "Players/" + uid));
    }

    [Fact]
    public void ChildListenersHearAddsChangesAndRemovalsOnTheMainThread()
    {
        var (db, me) = SignedIn();
        var visits = db.GetReference("FriendVisits/" + me);
        BackendFixture.Wait(visits.Child("old").SetRawJsonValueAsync("""{"PlayerName":"Old"}"""));
        var heard = new List<string>();
        EventHandler<ChildEventArgs> added = (_, e) => heard.Add("+" + e.Snapshot.Key);
        EventHandler<ChildEventArgs> changed = (_, e) => heard.Add("~" + e.Snapshot.Key + e.Snapshot.Child("PlayerName").ValueText);
        EventHandler<ChildEventArgs> removed = (_, e) => heard.Add("-" + e.Snapshot.Key + e.Snapshot.Child("PlayerName").ValueText);
        visits.ChildAdded += added;
        visits.ChildChanged += changed;
        visits.ChildRemoved += removed;
        _fx.PumpUntil(() => heard.Count == 1);
        Assert.Equal(["+old"], heard); // what was there already counts as added

        BackendFixture.Wait(visits.Child("new").SetRawJsonValueAsync("""{"PlayerName":"New"}"""));
        BackendFixture.Wait(visits.Child("old/PlayerName").SetValueAsync("Older"));
        BackendFixture.Wait(db.GetReference($"FriendStates/{me}/someone-else").SetValueAsync("1")); // another path: nothing
        BackendFixture.Wait(visits.Child("new").RemoveValueAsync());
        Assert.Single(heard); // nothing runs until the main thread takes it
        _fx.Pump();
        Assert.Equal(["+old", "+new", "~oldOlder", "-newNew"], heard);

        visits.ChildAdded -= added;
        visits.ChildChanged -= changed;
        visits.ChildRemoved -= removed;
        BackendFixture.Wait(visits.Child("late").SetValueAsync("1"));
        Thread.Sleep(120); // longer than the watch interval
        _fx.Pump();
        Assert.Equal(4, heard.Count);
    }

    [Fact]
    public void TwoProfilesShareOneDatabaseFile()
    {
        var mine = _fx.Open("p1");
        var theirs = _fx.Open("p2");
        var me = BackendFixture.Wait(mine.Auth.CreateUserWithEmailAndPasswordAsync("me@example.org", "password1"));
        var friend = BackendFixture.Wait(theirs.Auth.CreateUserWithEmailAndPasswordAsync("friend@example.org", "password2"));
        Assert.NotEqual(me.UserId, friend.UserId);
        Assert.Equal((me.UserId, friend.UserId), (mine.Auth.CurrentUser!.UserId, theirs.Auth.CurrentUser!.UserId));

        // friends first: only a friend may visit
        BackendFixture.Wait(mine.Database.GetReference($"FriendStates/{me.UserId}/{friend.UserId}")
            .SetRawJsonValueAsync($$"""{"BindUid":"{{friend.UserId}}","IsSender":true,"Accepted":true}"""));
        var names = new List<string>();
        mine.Database.GetReference("FriendVisits/" + me.UserId).ChildAdded += (_, e) => names.Add(e.Snapshot.Key);
        // The other profile's write is seen by this one's listener (separate clients, like separate processes).
        BackendFixture.Wait(theirs.Database.GetReference($"FriendVisits/{me.UserId}/{friend.UserId}")
            .SetRawJsonValueAsync($$"""{"PlayerName":"Friend","BindUid":"{{friend.UserId}}"}"""));
        _fx.PumpUntil(() => names.Count == 1);
        Assert.Equal([friend.UserId], names);
        Assert.Equal("\"Friend\"", Get(mine.Database, $"FriendVisits/{me.UserId}/{friend.UserId}/PlayerName"));
    }

    /// <summary>The database seen from one path down: the tree's mechanics, tried inside the account's own tree.</summary>
    private sealed class Under(IBackendDatabase inDb, string inPrefix) : IBackendDatabase
    {
        public IDatabaseReference RootReference => inDb.GetReference(inPrefix);

        public IDatabaseReference GetReference(string path) => inDb.GetReference(inPrefix + path);
    }
}
