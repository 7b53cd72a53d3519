using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Online.Backend.Client;
using Brightvale.Online.Friends;
using Brightvale.Player;
using Brightvale.Player.Friends;
using Brightvale.Startup;
using Brightvale.UI.Templates;

namespace Brightvale.Tests.Online.Friends;

/// <summary>
/// The visitor board of a signed-in player whose friends (each its own client on the shared backend)
/// visit; on the local file here, on the hosted server in a subclass.
/// </summary>
public class FriendReceiveBoardTests : FriendsOnlineWorld
{
    private static readonly DateTime Visit = new(2024, 5, 1, 11, 0, 0);
    private readonly List<IBackendClient> _others = new();
    private string _me = "";

    public FriendReceiveBoardTests()
    {
        foreach (var rank in Tables.Ranks) rank.VisitFriendCoin = 10 * rank.Rank; // ranks 1 to 3 pay 10 to 30
    }

    public override void Dispose()
    {
        foreach (var c in _others) c.Dispose();
        base.Dispose();
    }

    private FriendReceiveBoard StartBoard()
    {
        _me = Enter("me");
        var canvas = UiRootCanvas.Create();
        return FriendBoardTemplates.Build(canvas.transform, Vector2Zero, 866);
    }

    private static System.Numerics.Vector2 Vector2Zero => System.Numerics.Vector2.Zero;

    /// <summary>A friend of the player (asked by the friend, accepted by the player) who then visited with this card.</summary>
    private (string Uid, IBackendClient Client) Friend(string inName, int inRank, DateTime inVisit)
    {
        // the friend's own device, on the same backend as the player's
        var client = MakeBackendClient(DatabaseFile, Path.Combine(Folder, "others", inName), inAction => inAction());
        _others.Add(client);
        BackendFixture.Wait(client.CheckAndFixDependenciesAsync());
        var uid = BackendFixture.Wait(client.Auth.CreateUserWithEmailAndPasswordAsync(inName + "@example.org", "password-" + inName)).UserId;
        BackendFixture.Wait(client.Database.RootReference.UpdateChildrenAsync(new Dictionary<string, string?>
        {
            [FriendDbManager.StatePath(_me, uid)] = JsonUtility.ToJson(new FriendState(uid, false, false)),
            [FriendDbManager.StatePath(uid, _me)] = JsonUtility.ToJson(new FriendState(_me, true, false)),
        }));
        BackendFixture.Wait(Firebase.Db!.RootReference.UpdateChildrenAsync(new Dictionary<string, string?>
        {
            [FriendDbManager.StatePath(_me, uid)] = JsonUtility.ToJson(new FriendState(uid, true, true)),
            [FriendDbManager.StatePath(uid, _me)] = JsonUtility.ToJson(new FriendState(_me, false, true)),
        }));
        VisitAgain(client, uid, inName, inRank, inVisit);
        return (uid, client);
    }

    private void VisitAgain(IBackendClient inClient, string inUid, string inName, int inRank, DateTime inVisit)
    {
        var card = new FriendInfo { PlayerName = inName, BindUid = inUid, PlayerRank = inRank, LastPlayUtcTime = inVisit };
        BackendFixture.Wait(inClient.Database.GetReference($"{FriendDbManager.TableFriendVisits}/{_me}/{inUid}").SetRawJsonValueAsync(JsonUtility.ToJson(card)));
    }

    /// <summary>The visitors shown, in their order on the board.</summary>
    private static List<string> Shown(FriendReceiveBoard inBoard)
    {
        var names = new List<string>();
        for (var i = 0; i < inBoard.ContentRoot!.childCount; i++)
            if (inBoard.ContentRoot.GetChild(i).GetComponent<FriendReceiveElementUI>() is { } e && e.gameObject.activeSelf && e.Info is { } info)
                names.Add(info.PlayerName + " " + e.TextFriendCoin!.text);
        return names;
    }

    [Fact]
    public void FriendsVisitsShowByRankThenLatestVisitAndTheLastReceiptLeavesTheRestAtNothing()
    {
        var board = StartBoard();
        Friend("five", 5, Visit);
        Friend("threeOld", 3, Visit.AddHours(-2));
        var (threeNew, threeNewClient) = Friend("threeNew", 3, Visit.AddHours(-1));
        Friend("seven", 7, Visit);
        Friend("one", 1, Visit);
        // ranks the table lacks are clamped into it: 5 and 7 pay what rank 3 pays
        RunUntil(() => Shown(board).Count == 5);
        Frames(30);
        Assert.Equal(["one +10", "threeNew +30", "threeOld +30", "five +30", "seven +30"], Shown(board));

        // a second visit of one friend changes its element in place
        VisitAgain(threeNewClient, threeNew, "threeNew", 3, Visit.AddHours(-3));
        RunUntil(() => board.UIs!.Find(e => e.Info?.BindUid == threeNew)?.Info?.LastPlayUtcTime == Visit.AddHours(-3));
        Frames(30);
        Assert.Equal(["one +10", "threeOld +30", "threeNew +30", "five +30", "seven +30"], Shown(board));

        // the last paid receipt of the day pays; the others then show nothing to gain
        var player = PlayerManager.Player!;
        player.FriendReceives.ReceiveCount = player.MaxFriends - 1;
        board.RefreshAllElementFriendCoin();
        var coins = player.Data.FriendCoin;
        board.OnButtonReceiveClicked(board.UIs!.Find(e => e.Info?.PlayerName == "five"));
        Frames(30);
        Assert.Equal(coins + 30, player.Data.FriendCoin);
        Assert.Equal(["one +0", "threeOld +0", "threeNew +0", "seven +0"], Shown(board));
        board.OnButtonReceiveClicked(board.UIs!.Find(e => e.Info?.PlayerName == "seven"));
        Assert.Equal(coins + 30, player.Data.FriendCoin); // received all the same, paid nothing
        Assert.Equal(2, player.FriendReceives.Infos.Count);

        // a visitor who comes once the day's receipts are used up fades out at once (room made on the full list first)
        Assert.True(Ask(done => Friends.RemoveFriend(board.UIs!.Find(e => e.Info?.PlayerName == "one")!.Info!.BindUid, done)));
        Friend("late", 2, Visit);
        RunUntil(() => board.UIs!.Exists(e => e.Info?.PlayerName == "late"));
        Frames(60);
        Assert.DoesNotContain(Shown(board), s => s.StartsWith("late", StringComparison.Ordinal));
        Assert.Equal("+0", board.UIs!.Find(e => e.Info?.PlayerName == "late")!.TextFriendCoin!.text);
    }

    [Fact]
    public void OnlyACurrentFriendsVisitShowsAndAnEndedFriendshipTakesItOff()
    {
        var board = StartBoard();
        var (uid, _) = Friend("mei", 1, Visit);
        RunUntil(() => Shown(board).Count == 1);
        Assert.True(Ask(done => Friends.RemoveFriend(uid, done)));
        RunUntil(() => Shown(board).Count == 0);

        // the card is still in the database: it comes back with the friendship, not before
        Frames(30);
        Assert.Empty(Shown(board));

        // signing out drops the board's listeners; the next account's board starts empty
        Firebase.SignOut(false);
        Frames(2);
        Assert.Equal("", board.BoundUid);
    }
}
