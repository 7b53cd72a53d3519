/*
 * Runs the friend operations against the shared local backend, with two profiles taking turns in
 * one process. Each call of Enter starts a fresh run under the named profile and returns its
 * account id, so what the second player sees has come through the backend. The operations answer
 * by callback, which is why a test starts one and then runs frames until the answer is set. The
 * tests follow a friendship from request to removal, the friend limit on both sides, and the card
 * that goes out with a cloud save.
 */
using Brightvale.Engine.Storage;
using Brightvale.Online.Backend;
using Brightvale.Online.Friends;
using Brightvale.Player;
using Brightvale.Player.Friends;

namespace Brightvale.Tests.Online.Friends;

public class FriendDbManagerTests : FriendsOnlineWorld
{
    /// <summary>
    /// Gives null when the load answers with anything but Success. None stands for "not answered
    /// yet", so the wait relies on the answer carrying another result.
    /// </summary>
    private FriendInfo? LoadCard(string inUid)
    {
        FriendInfo? card = null;
        var result = ERealTimeDbResult.None;
        Friends.LoadFriendInfo(inUid, (r, c) => (result, card) = (r, c));
        RunUntil(() => result != ERealTimeDbResult.None);
        return result == ERealTimeDbResult.Success ? card : null;
    }

    [Fact]
    public void TwoPlayersBecomeFriendsVisitEachOtherAndPartOnBothSides()
    {
        var a = Enter("a");
        PlayerManager.Player!.Data.PlayerName = "Ayla";
        Friends.SaveFriendInfo();
        // No callback is passed to the save, so the card is loaded again and again until it is
        // there.
        RunUntil(() => LoadCard(a) is not null);
        Assert.Equal(("Ayla", a), (LoadCard(a)!.PlayerName, LoadCard(a)!.BindUid));

        var b = Enter("b");
        Assert.False(Ask(done => Friends.AcceptFriendRequest(a, done))); // nobody asked b
        Assert.False(Ask(done => Friends.DoFriendVisit(a, done))); // a stranger's market is closed
        Assert.Empty(Links(b));
        Assert.True(Ask(done => Friends.SendFriendRequest(a, "Ayla", done)));
        Assert.Equal([a + ":sender/open"], Links(b));
        Assert.False(Ask(done => Friends.DoFriendVisit(a, done))); // asking is not being friends

        Enter("a");
        Assert.Equal([b + ":receiver/open"], Links(a));
        Assert.True(Ask(done => Friends.AcceptFriendRequest(b, done)));
        // Accepting turns the roles round: a's link was receiver/open and now reads sender/friend,
        // while b, who asked, finds receiver/friend on its next turn.
        Assert.Equal([b + ":sender/friend"], Links(a));
        Assert.True(Ask(done => Friends.DoFriendVisit(b, done)));

        Enter("b");
        Assert.Equal([a + ":receiver/friend"], Links(b));
        List<FriendInfo>? visitors = null;
        // The visitor expected here is a, whose visit in the turn before left its card for b.
        Friends.LoadReceiveFriend((_, list) => visitors = list);
        RunUntil(() => visitors is not null);
        Assert.Equal(("Ayla", a), (Assert.Single(visitors!).PlayerName, visitors![0].BindUid));
        Assert.True(Ask(done => Friends.DoFriendVisit(a, done)));
        Assert.True(Ask(done => Friends.RemoveFriend(a, done)));
        Assert.Empty(Links(b));
        Assert.False(Ask(done => Friends.DoFriendVisit(a, done)));

        // b ended the friendship, yet a's own list must be empty too: one removal clears both
        // sides.
        Enter("a");
        Assert.Empty(Links(a));
        Assert.DoesNotContain(Ui.Messages, m => m.Key.StartsWith("Msg_Friend", StringComparison.Ordinal));
    }

    [Fact]
    public void AFullListOnEitherSideStopsTheRequestWithANotice()
    {
        var a = Enter("a");
        // a's own list holds five friends, its rank's limit (written as a, in a's own branch)
        var fill = new Dictionary<string, string?>();
        // Five accepted links, friend0 to friend4, without accounts behind them.
        for (var i = 0; i < 5; i++) fill[$"FriendStates/{a}/friend{i}"] = JsonUtility.ToJson(new FriendState("friend" + i, true, true));
        BackendFixture.Wait(Firebase.Db!.RootReference.UpdateChildrenAsync(fill));
        Assert.False(Ask(done => Friends.SendFriendRequest("someone", "Bo", done))); // the sender's own count
        Assert.Equal(FriendDbManager.MsgOwnListFull, Ui.Messages[^1].Key);

        // b's own list is empty, so its own count lets the request through and the refusal has to
        // come from a's full list.
        var b = Enter("b");
        Assert.False(Ask(done => Friends.SendFriendRequest(a, "Ayla", done))); // the receiver's count, kept by the backend
        Assert.Equal((FriendDbManager.MsgFriendLimitRefused, "Ayla"), (Ui.Messages[^1].Key, Ui.Messages[^1].Args[0]));
        Assert.Empty(Links(b));
    }

    [Fact]
    public void TheCardIsPublishedWithACloudSaveThatSucceededOnly()
    {
        // Checked before the parts are replaced, because the next line puts a publisher in by hand
        // and would hide a missing one.
        Assert.IsType<FriendCardPublisher>(new GameParts().AfterCloudSave); // the game's own wiring
        Recompose(p => p with { AfterCloudSave = new FriendCardPublisher(), PlayerStore = new Brightvale.Startup.PlayerCloudStore() });
        var a = Enter("a");
        PlayerManager.Player!.Data.PlayerName = "Ayla";
        var saves = RealTimeDatabaseManager.Instance!;
        var store = RealTimeDatabaseManager.PlayerStore!;

        // a save that fails (into an account that is not this one's) publishes nothing
        bool? saved = null;
        saves.SavePlayer("AnotherAccountId0000000000000", store.Running!, true, (ok, _) => saved = ok);
        RunUntil(() => saved is not null);
        Assert.False(saved);
        // Gives a card published by mistake a few frames to arrive before its absence is checked.
        Frames(5);
        Assert.Null(LoadCard(a));
        saved = null;
        // the card goes in the save's own write: it is there the moment the save is answered
        string? nameWhenAnswered = null;
        // Reads the database file inside the callback, so a card written by a separate, later
        // write would still be missing here.
        saves.SavePlayer(a, store.Running!, true, (ok, _) => (saved, nameWhenAnswered) = (ok, StoredValue($"FriendInfos/{a}/PlayerName")));
        RunUntil(() => saved is not null);
        Assert.True(saved);
        Assert.Equal("\"Ayla\"", nameWhenAnswered);
        Assert.Equal(("Ayla", a), (LoadCard(a)!.PlayerName, LoadCard(a)!.BindUid));
        Assert.Equal("Ayla", Friends.LastFriendInfo?.PlayerName);
    }
}
