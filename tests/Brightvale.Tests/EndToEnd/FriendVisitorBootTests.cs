using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.UI.Dialogs;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Market.Cameras;
using Brightvale.Market.Customer;
using Brightvale.Market.Scene;
using Brightvale.Online.Backend;
using Brightvale.Online.Backend.Client;
using Brightvale.Online.Backend.Local;
using Brightvale.Online.Friends;
using Brightvale.Player.Friends;
using Brightvale.Screens.Friends;

namespace Brightvale.Tests.EndToEnd;

/// <summary>
/// A signed-in player whose friend visited while the game was closed: the real boot lists the visitor on
/// the main page, receiving it pays friend coins and lets the friend walk the market, and tapping the
/// friend opens the chest game. On the local backend file here, on the hosted server in a subclass.
/// </summary>
public class FriendVisitorBootTests : MainPageBootWorld
{
    private const string FriendName = "<color=red><size=200>Mei</size></color>";
    private readonly string _me;
    private readonly string _friend;

    public FriendVisitorBootTests()
    {
        PreferenceStore.SetString("LastPlayUtcTime", Text(Start));
        PreferenceStore.SetString("SignInRewardUtcTime", Text(Start));
        PreferenceStore.SetInt(FirebaseManager.KeyAuthType, (int)EFirebaseAuth.Email);
        using var mine = Client(null); // the game's own kept session
        using var theirs = Client(Path.Combine(Dir, "friend", "session"));
        _me = Wait(mine.Auth.CreateUserWithEmailAndPasswordAsync("me@example.org", "password-me")).UserId;
        _friend = Wait(theirs.Auth.CreateUserWithEmailAndPasswordAsync("mei@example.org", "password-mei")).UserId;
        // the friend asked, the player accepted, the friend came by
        Write(theirs, new()
        {
            [FriendDbManager.StatePath(_me, _friend)] = JsonUtility.ToJson(new FriendState(_friend, false, false)),
            [FriendDbManager.StatePath(_friend, _me)] = JsonUtility.ToJson(new FriendState(_me, true, false)),
        });
        Write(mine, new()
        {
            [FriendDbManager.StatePath(_me, _friend)] = JsonUtility.ToJson(new FriendState(_friend, true, true)),
            [FriendDbManager.StatePath(_friend, _me)] = JsonUtility.ToJson(new FriendState(_me, false, true)),
        });
        var card = new FriendInfo { PlayerName = FriendName, PlayerIcon = 101, BindUid = _friend, PlayerLevel = 3, PlayerRank = 1, LastPlayUtcTime = Start.AddHours(-1) };
        Write(theirs, new() { [$"{FriendDbManager.TableFriendVisits}/{_me}/{_friend}"] = JsonUtility.ToJson(card) });
    }

    /// <summary>A started client of the backend the game boots on, in a session of its own (null: the one the game keeps).</summary>
    protected virtual IBackendClient Client(string? inSession)
    {
        var client = new LocalBackendClient(new LocalBackendOptions
        {
            DatabaseFile = LaunchOptions.Current.BackendFile!,
            SessionFile = inSession ?? Path.Combine(Dir, BackendLocation.SessionFileName),
            PasswordIterations = PasswordHasher.MinIterations,
        });
        Wait(client.CheckAndFixDependenciesAsync());
        return client;
    }

    private protected static T Wait<T>(Task<T> inTask)
    {
        Assert.True(inTask.Wait(TimeSpan.FromSeconds(60)));
        return inTask.Result;
    }

    private static void Write(IBackendClient inClient, Dictionary<string, string?> inWrites) =>
        Assert.True(inClient.Database.RootReference.UpdateChildrenAsync(inWrites).Wait(TimeSpan.FromSeconds(60)));

    private FriendReceiveElementUI? Visitor() =>
        FriendReceiveBoard.Instance?.UIs?.Find(e => e && e.Info?.BindUid == _friend && e.gameObject.activeInHierarchy);

    private CustomerAI? FriendCustomer() =>
        GameMarketManager.Instance?.CustomerManager?.ListActives.Find(c => c && c.FriendUid == _friend);

    [Fact]
    public void AVisitorIsListedReceivedForCoinsAndPlaysTheChestGameOnTap()
    {
        BootToMainPage();
        Assert.Equal(_me, FirebaseManager.Instance!.Uid);
        Assert.True(RunUntil(() => Visitor() is { ButtonReceive.gameObject.activeInHierarchy: true }, 600), "the visitor never showed on the board");
        var element = Visitor()!;
        Assert.Equal(FriendName, element.TextName!.text);
        Assert.False(element.TextName.supportRichText); // the name's tags are drawn, not obeyed
        var coinsBefore = Player.Data.FriendCoin;
        var pays = Brightvale.Player.Friends.FriendRank.VisitFriendCoin(1);
        Assert.True(pays > 0);
        Assert.Equal("+" + pays, element.TextFriendCoin!.text);

        Tap(element.ButtonReceive);
        Assert.Equal(coinsBefore + pays, Player.Data.FriendCoin);
        Assert.Equal(1, Player.FriendReceives.ReceiveCount);
        Assert.True(RunUntil(() => Visitor() is null, 120), "the received visitor stayed on the board");
        var friend = FriendCustomer();
        Assert.NotNull(friend);
        Assert.Equal(FriendName, friend.FriendName);

        // the friend roams the whole market: it is brought into the middle of the view, and tapped where it stands
        var camera = CameraController.Instance!.ControlCamera!;
        var middle = camera.ScreenPointToRay(new Vector2(Screen.width / 2f, Screen.height / 2f));
        Assert.True(new Brightvale.Engine.Physics.Plane(Vector3.UnitY, 0f).Raycast(middle, out var along));
        friend.SetPosition(middle.GetPoint(along));
        Assert.True(RunUntil(() => friend.IsTokenSpriteShow && friend.TokenVisible && OnScreen(friend), 600), "the friend's token never showed");
        var at = camera.WorldToScreenPoint(friend.ModelCollider!.bounds.center);
        PointerDriver.ClickAt(new Vector2(at.X, at.Y));
        Assert.True(RunUntil(() => Shown<FriendGamePanel>(), 60), "the chest game did not open");
        var game = Panel<FriendGamePanel>()!;
        Assert.Same(friend, game.Customer);
        Assert.Equal(ECustomerAction.PlayingGame, friend.Action);
        Assert.Equal(FriendName, game.TextFriendName!.text);
        Assert.True(RunUntil(() => game.GameRoot!.activeInHierarchy, 180), "the camera never arrived");

        BackKey(); // nothing to close yet
        Assert.True(Shown<FriendGamePanel>());
        Tap(game.ButtonRight);
        Assert.False(game.ButtonLeft!.interactable || game.ButtonRight!.interactable); // one pick only
        Assert.Empty(Player.FriendReceives.GetFriendsInTheMarket());
        Assert.True(RunUntil(() => game.ButtonClose!.gameObject.activeInHierarchy, 180));
        Tap(game.ButtonClose);
        Assert.True(RunUntil(() => !PanelShown<FriendGamePanel>(), 120));
        Assert.Equal(ECustomerAction.ToEvacuation, friend.Action);
    }

    private static bool OnScreen(CustomerAI inCustomer)
    {
        var camera = CameraController.Instance?.ControlCamera;
        if (camera is null || inCustomer.ModelCollider is null) return false;
        var p = camera.WorldToScreenPoint(inCustomer.ModelCollider.bounds.center);
        // in front of the camera, inside the screen, and no button or card over it
        return p.Z > 0 && p.X > 0 && p.X < Screen.width && p.Y > 0 && p.Y < Screen.height && PointerDriver.TopmostAt(new Vector2(p.X, p.Y)) is null;
    }
}
