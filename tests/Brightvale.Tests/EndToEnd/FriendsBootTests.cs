using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;
using Brightvale.Player.Friends;
using Brightvale.Screens.Friends;
using Brightvale.Screens.Options;
using Brightvale.UI.Widgets;

namespace Brightvale.Tests.EndToEnd;

/// <summary>The friends screen reached from the main page's friends button, on a backend other players share.</summary>
public class FriendsBootTests : FriendsBootWorld
{
    // a name made to restyle whatever draws it
    private const string TaggedName = "<color=#FF0000><size=90>Bo</size></color>";

    private string _me = "", _friend = "", _asked = "", _asker = "", _asker2 = "";

    /// <summary>This profile's account with one friend, one request sent and two received.</summary>
    private void MakeCircle()
    {
        _friend = MakeOtherPlayer("friend@friends.test", TaggedName, 3);
        _asked = MakeOtherPlayer("asked@friends.test", "Asked", 2);
        _asker = MakeOtherPlayer("asker@friends.test", "Asker", 1);
        _asker2 = MakeOtherPlayer("asker2@friends.test", "Asker Two", 1);
        _me = MakeOwnAccount();
        As(OwnEmail, (db, me) =>
        {
            Ask(db, me, _friend);
            Ask(db, me, _asked);
        });
        As("friend@friends.test", (db, uid) => Accept(db, uid, _me));
        As("asker@friends.test", (db, uid) => Ask(db, uid, _me));
        As("asker2@friends.test", (db, uid) => Ask(db, uid, _me));
    }

    private void BootToFriends(int inRows = 4)
    {
        BootToMainPage(Parts());
        OpenFriends();
        Assert.True(RunUntil(() => List.Elements.Count == inRows && List.ListFriendElement.Count == 0 && List.Elements.All(r => !r.IsLoading), 600),
            "the rows did not all load: " + List.Elements.Count);
        Frames(10);
    }

    private static List<string> ShownUids() => RowsShown().Select(r => r.State!.BindUid).ToList();

    private static int OwnVisitCoin => Player.Data.RankData.VisitFriendCoin;

    [Fact]
    public void TheListShowsItsThreePagesWithTheirCountDotsAndButtonsAndDrawsNamesAsWritten()
    {
        MakeCircle();
        BootToFriends();
        var max = Player.MaxFriends;
        Assert.True(max >= 4, "the first rank allows too few friends for this test: " + max);
        Assert.False(UIHelperActive(FriendsPanel.ButtonBindRoot));
        Assert.True(List.IsSubscribed);

        // every link counts toward the limit; both kinds of open request raise their page's dot
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "4/{0}", max), List.TextManualCount!.text);
        Assert.True(List.ImageRedDotSend!.activeSelf);
        Assert.True(List.ImageRedDotPending!.activeSelf);
        Assert.True(List.ButtonSearchFriend!.interactable);

        // the friends page: the system friend and the one friend, whose visit pays the player's own rank's coins
        Assert.Equal([_friend], ShownUids());
        Assert.True(List.SystemFriend!.activeInHierarchy);
        var friend = Row(_friend);
        Assert.True(friend.ButtonVisit!.gameObject.activeSelf);
        Assert.True(friend.ButtonVisit.interactable);
        Assert.False(friend.ButtonAccept!.gameObject.activeSelf);
        Assert.Equal("+" + OwnVisitCoin.ToString(CultureInfo.InvariantCulture), friend.TextAddFriendCoin!.text);
        Assert.Equal("+" + OwnVisitCoin.ToString(CultureInfo.InvariantCulture), FriendsPanel.TextFriendCoinAdd!.text);
        Assert.True(OwnVisitCoin > 0);
        var friendRankCoin = Brightvale.Data.GameDataManager.Instance!.GetPlayerRankData(3).VisitFriendCoin;
        Assert.Equal("+" + friendRankCoin.ToString(CultureInfo.InvariantCulture), friend.TextFriendCoin!.text);

        // the tagged name is shown character for character, its tags included
        var name = friend.PlayerUi!.TextPlayerName!;
        Assert.Equal(TaggedName, name.text);
        Assert.False(name.supportRichText);
        var drawn = name.Layout.Characters.Select(c => c.SourceIndex).ToHashSet();
        Assert.Contains(0, drawn);
        Assert.Contains(TaggedName.IndexOf("size", StringComparison.Ordinal), drawn);
        Assert.DoesNotContain(List.Elements, r => r.PlayerUi!.TextPlayerName!.supportRichText);

        // the sent page: waiting, nothing to accept; the system friend stays on the friends page
        Tap("ButtonPageSent");
        Frames(30);
        Assert.Equal([_asked], ShownUids());
        Assert.False(List.SystemFriend.activeInHierarchy);
        Assert.True(Row(_asked).LabelPendingStatus!.activeSelf);
        Assert.False(Row(_asked).ButtonAccept!.gameObject.activeSelf);
        Assert.False(Row(_asked).ButtonVisit!.gameObject.activeSelf);

        // the requests page: both askers, each with its accept button
        Tap("ButtonPagePending");
        Frames(30);
        Assert.Equal(new[] { _asker, _asker2 }.Order(), ShownUids().Order());
        Assert.All(RowsShown(), r => Assert.True(r.ButtonAccept!.gameObject.activeSelf));
        Assert.All(RowsShown(), r => Assert.False(r.LabelPendingStatus!.activeSelf));

        Tap("ButtonPageFriend");
        Frames(30);
        Assert.Equal([_friend], ShownUids());
        Assert.True(List.SystemFriend.activeInHierarchy);
    }

    [Fact]
    public void VisitsPayTheOwnRanksCoinsWhileVisitsLastAndLeaveTheCardInTheFriendsMarket()
    {
        MakeCircle();
        var silent = MakeAccountWithoutCard("silent@friends.test");
        As(OwnEmail, (db, me) => Ask(db, me, silent));
        As("silent@friends.test", (db, uid) => Accept(db, uid, _me));
        BootToFriends(5);

        // a friend whose card cannot be read is listed by its id, long gone, and cannot be visited
        var unknown = Row(silent);
        Assert.Equal(EFriendPage.Friend, unknown.BelongPage);
        Assert.Equal(silent, unknown.PlayerUi!.TextPlayerName!.text);
        Assert.EndsWith(LocalizeManager.Localize("Label_LongTimeAgo"), unknown.TextLastPlayTime!.text);
        Assert.False(unknown.ButtonVisit!.gameObject.activeSelf);
        Assert.False(unknown.TextFriendCoin!.gameObject.activeSelf);

        // opening the friends published the player's own card for others to find
        var own = JsonUtility.FromJson<FriendInfo>(ReadJson("FriendInfos/" + _me) ?? "{}")!;
        Assert.Equal(Player.Data.PlayerName, own.PlayerName);

        var coins = Player.Data.FriendCoin;
        var left = Player.FriendVisits.LeftVisitCount;

        Tap(Row(_friend).ButtonVisit);
        Frames(10);
        Assert.Equal(coins + OwnVisitCoin, Player.Data.FriendCoin);
        Assert.Equal(left - 1, Player.FriendVisits.LeftVisitCount);
        Assert.False(Row(_friend).ButtonVisit!.interactable);
        Assert.False(Row(_friend).AddFriendCoinRoot!.activeSelf);
        Assert.True(RunUntil(() => ReadJson("FriendVisits/" + _friend + "/" + _me) is not null, 300), "the visit card was not written");
        var card = JsonUtility.FromJson<FriendInfo>(ReadJson("FriendVisits/" + _friend + "/" + _me)!)!;
        Assert.Equal(_me, card.BindUid);
        Assert.Equal(Player.Data.PlayerName, card.PlayerName);

        // the system friend pays the last visit of the day, then waits out its cool-down; after it nothing pays
        Player.FriendVisits.VisitCount = Player.MaxFriends - 1;
        Tap(FriendsPanel.ButtonVisitSystem);
        Frames(10);
        Assert.Equal(coins + 2 * OwnVisitCoin, Player.Data.FriendCoin);
        Assert.True(FriendsPanel.CostUi!.gameObject.activeSelf);
        Assert.False(FriendsPanel.LabelSystemVisit!.activeSelf);
        Assert.False(FriendsPanel.ButtonVisitSystem!.gameObject.activeSelf);
        Assert.Equal("+0", FriendsPanel.TextFriendCoinAdd!.text);
        Assert.Equal("0", FriendsPanel.TextVisitCount!.text);
    }

    [Fact]
    public void AcceptingAndRemovingAskFirstAndTheRowsFollowTheDatabase()
    {
        MakeCircle();
        BootToFriends();
        Tap("ButtonPagePending");
        Frames(30);

        Tap(Row(_asker).ButtonAccept);
        var question = TakeDialog();
        Assert.Contains("Asker", question);
        Assert.True(RunUntil(() => Row(_asker).BelongPage == EFriendPage.Friend, 300), "the accepted request did not become a friend");
        Frames(30);
        Assert.Equal([_asker2], ShownUids()); // it left the requests page
        Assert.Contains("\"Accepted\":true", ReadJson("FriendStates/" + _asker + "/" + _me));
        Assert.Contains("\"Accepted\":true", ReadJson("FriendStates/" + _me + "/" + _asker));

        Tap("ButtonPageFriend");
        Frames(30);
        Assert.Equal(new[] { _friend, _asker }.Order(), ShownUids().Order());
        Tap(Row(_friend).ButtonRemove);
        var remove = TakeDialog();
        Assert.DoesNotContain("<color", remove); // the name's tags cannot open in the message
        Assert.True(RunUntil(() => List.Elements.All(r => r.State?.BindUid != _friend), 300), "the removed friend's row stayed");
        Assert.Null(ReadJson("FriendStates/" + _me + "/" + _friend));
        Assert.Null(ReadJson("FriendStates/" + _friend + "/" + _me));
        Frames(5);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "3/{0}", Player.MaxFriends), List.TextManualCount!.text);
    }

    [Fact]
    public void SearchTakesOnlyAnAccountIdAndFindsThePlayerToAsk()
    {
        var stranger = MakeOtherPlayer("stranger@friends.test", "Stranger", 2);
        MakeCircle();
        BootToFriends();

        // nothing that is not exactly an account id reaches a database path, and the loading cover always goes
        var ids = new[]
        {
            "", "   ", "/", "a/b", ".", "#", "$", "[", "]",
            new string('A', 27) + "/", stranger[..27] + ".", stranger[..27] + "#", stranger + "A", stranger[..27] + "é", "../" + stranger,
        };
        foreach (var id in ids)
        {
            var (message, reads) = Search(id);
            Assert.True(reads == 0, $"'{id}' was read");
            Assert.Contains(LocalizeManager.Localize("Msg_Dialog_FriendNotFound", FriendText.ForMessage(id.Trim())), message);
        }

        // the own id, a friend and a request are answered from what is loaded
        Assert.Equal((LocalizeManager.Localize("Msg_Dialog_FriendSelf", ""), 0), Search(_me));
        Assert.Equal((LocalizeManager.Localize("Msg_Dialog_FriendInList", FriendText.ForMessage(TaggedName)), 0), Search(_friend));
        Assert.Equal((LocalizeManager.Localize("Msg_Dialog_FriendPending", "Asked"), 0), Search(_asked));

        // a well-formed id with no card is read, and not found
        var nobody = new string('Q', FriendAccountId.Length);
        var (missing, missingReads) = Search(nobody);
        Assert.Equal(1, missingReads);
        Assert.Equal(LocalizeManager.Localize("Msg_Dialog_FriendNotFound", nobody), missing);

        // a pasted id is trimmed; the card found is shown, and the request it sends appears on the sent page
        World.Current.Backend.Ui.Clipboard = "  " + stranger + "\n";
        OpenSearch();
        Tap("ButtonPaste");
        Tap("ButtonSearch");
        Assert.True(RunUntil(() => UIHelperActive(List.SearchUi!.ResultRoot), 300), "the stranger was not found");
        Assert.False(PanelShown<LoadingPanel>());
        Assert.Equal("Stranger", List.SearchUi!.FriendResult!.PlayerUi!.TextPlayerName!.text);
        Assert.Equal(stranger, List.SearchUi.FriendResult.Info!.BindUid);
        Tap("ButtonSendRequest");
        Assert.True(RunUntil(() => List.Elements.Any(r => r.State?.BindUid == stranger && r.Info is not null), 300), "the request did not appear");
        Assert.Equal(EFriendPage.Sent, Row(stranger).BelongPage);
        Assert.NotNull(ReadJson("FriendStates/" + stranger + "/" + _me));
    }

    [Fact]
    public void WithoutAnAccountTheListStaysEmptyAndTheBindButtonOpensTheOptions()
    {
        BootToMainPage(Parts());
        OpenFriends();
        Assert.True(UIHelperActive(FriendsPanel.ButtonBindRoot));
        Assert.False(List.IsSubscribed);
        Assert.Empty(List.Elements);
        Assert.True(List.SystemFriend!.activeInHierarchy);
        Assert.Equal(Brightvale.Data.GameDataManager.GameSetting.SystemFriendName, FriendsPanel.SystemFriendRoot!.TextPlayerName!.text);
        Assert.Equal(LocalizeManager.Localize("Msg_ResetTime", "15:00:00"), FriendsPanel.TextDailyRemain!.text); // 09:00 UTC now

        Tap("ButtonBind");
        Assert.True(RunUntil(() => Shown<OptionPanelV2>(), 120), "the options did not open");
        Assert.True(RunUntil(() => !PanelShown<FriendsPanel>(), 120), "the friends panel stayed open");
    }

    private static bool UIHelperActive(GameObject? inObject) => inObject is not null && inObject.activeInHierarchy;

    private void OpenSearch()
    {
        Tap("ButtonSearchFriend");
        Frames(5);
        Assert.True(List.SearchUi!.gameObject.activeInHierarchy, "the search box did not open");
    }

    /// <summary>Types an id, searches, and gives the dialog's message and how many cards were read meanwhile.</summary>
    private (string Message, int Reads) Search(string inId)
    {
        OpenSearch();
        var before = CardReads.Count;
        List.SearchUi!.InputFieldUid!.text = inId;
        Tap("ButtonSearch");
        var message = TakeDialog();
        Assert.False(PanelShown<LoadingPanel>(), "the loading cover stayed after searching '" + inId + "'");
        Assert.False(List.SearchUi.gameObject.activeSelf);
        return (message, CardReads.Count - before);
    }
}
