using Brightvale.Framework.Prefs;
using Brightvale.Player.Friends;

namespace Brightvale.Tests.Player.Friends;

/// <summary>The local friend books at 2024/05/01 12:00 UTC: today's UTC day began at 00:00 and ends at 05/02 00:00.</summary>
public sealed class FriendBookTests : PlayerTestWorld
{
    private readonly Brightvale.Player.Player _player;

    public FriendBookTests()
    {
        _player = StartPlayer();
        _player.MissionRecords.CheckExpire(false);
        Assert.Equal(Utc("2024/05/02 00:00:00"), _player.MissionRecords.DailyUtcExpired);
    }

    private PlayerFriendReceives Receives => _player.FriendReceives;

    private static FriendInfo Card(string inUid, string inTimeText) =>
        Brightvale.Engine.Storage.JsonUtility.FromJson<FriendInfo>($$"""{"PlayerName":"Mei","PlayerIcon":7,"BindUid":"{{inUid}}","_strLastPlayUtcTime":"{{inTimeText}}"}""")!;

    // receipt: when the gift was last taken ("" = never); kept: the card time stored with it ("" = a record from an
    // older save, which keeps the old rule); card: the visit card the board now reads.
    [Theory]
    [InlineData("", "", "2024/05/01 10:00:00", false)] // a first visit
    [InlineData("2024/04/30 10:00:00", "", "2024/04/30 09:00:00", true)] // old record: taken after the visit
    [InlineData("2024/04/30 10:00:00", "", "2024/05/01 08:00:00", false)] // old record: a newer visit
    [InlineData("2024/05/01 00:00:00", "", "2024/05/01 11:00:00", true)] // taken at today's first instant: today's
    [InlineData("2024/04/30 23:59:59", "", "2024/05/01 11:00:00", false)] // taken yesterday, visited again
    [InlineData("2024/04/30 10:00:00", "2024/04/30 09:00:00", "2024/04/30 09:00:00", true)] // the same visit again
    [InlineData("2024/04/30 10:00:00", "2024/05/03 09:00:00", "2024/05/03 09:00:00", true)] // a visitor's clock ahead: still the same visit
    [InlineData("2024/04/30 10:00:00", "2024/04/30 09:00:00", "2024/04/30 09:30:00", false)] // a new visit, even one "before" the receipt
    [InlineData("2024/05/01 00:00:00", "2024/04/30 09:00:00", "2024/05/01 09:00:00", true)] // one receipt per friend per UTC day
    public void AVisitIsReceivedOnceAndAtMostOncePerUtcDay(string receipt, string kept, string card, bool received)
    {
        if (receipt.Length > 0)
            Receives.Infos.Add(new FriendReceiveInfo { Uid = "f", ReceiveUtcTime = Utc(receipt), ReceivedVisitUtcText = kept });
        Assert.Equal(received, Receives.GetReceived(Card("f", card)));
        Assert.True(Receives.GetReceived(null));
    }

    [Fact]
    public void AnOldVisitIsNotPaidAgainOnALaterDay()
    {
        var visit = Card("f", "2024/05/03 09:00:00"); // written by a device whose clock runs two days ahead
        Assert.False(Receives.GetReceived(visit));
        var info = Receives.SetReceived(visit)!;
        Assert.Equal(("Mei", 7, 1), (info.Name, info.IconId, Receives.ReceiveCount));

        Now = Utc("2024/05/02 08:00:00");
        _player.MissionRecords.CheckExpire(false);
        Assert.Equal(0, Receives.ReceiveCount);
        Assert.True(Receives.GetReceived(visit)); // the old rule would pay it again: its time is still "later"

        // what a restart reads back keeps the card's time; a newer visit is new
        Receives.Load();
        Assert.True(Receives.GetReceived(visit));
        Assert.False(Receives.GetReceived(Card("f", "2024/05/04 01:00:00")));
    }

    [Fact]
    public void ARecordFromAnOlderSaveLoadsAndKeepsTheOldRule()
    {
        PrefsHelper.SetListData(PlayerFriendReceives.KeyUidList, new List<string> { "f", "missing" });
        PrefsHelper.SetString("FriendReceive_f", """{"Uid":"f","IconId":0,"Name":"Old","_strReceiveUtcTime":"2024/04/30 10:00:00","_strPlayGameUtcTime":"0001/01/01 00:00:00"}""");
        Receives.Load();
        var info = Assert.Single(Receives.Infos); // a listed uid without a record is skipped
        Assert.Equal(("", 99), (info.ReceivedVisitUtcText, info.GetCustomerId())); // icon 0 walks as the default player icon
        Assert.True(Receives.GetReceived(Card("f", "2024/04/30 09:59:59")));
        Assert.False(Receives.GetReceived(Card("f", "2024/04/30 10:00:01")));
    }

    [Fact]
    public void AReceivedVisitorWalksTheMarketUntilItsStayEndsOrItsGameIsPlayed()
    {
        var info = Receives.SetReceived(Card("f", "2024/05/01 11:00:00"))!;
        Receives.SetReceived(Card("g", "2024/05/01 11:00:00"));
        Now = Now.AddSeconds(1);
        Assert.Equal(["f", "g"], Receives.GetFriendsInTheMarket().Select(i => i.Uid));
        Receives.SetGamePlayed("g");
        Receives.SetGamePlayed("nobody");
        Assert.Equal(["f"], Receives.GetFriendsInTheMarket().Select(i => i.Uid));
        Now = info.FriendStayEndUtcTime.AddSeconds(-1);
        Assert.True(info.InTheMarket());
        Now = info.FriendStayEndUtcTime; // 600 s after the receipt
        Assert.Empty(Receives.GetFriendsInTheMarket());
    }

    [Fact]
    public void AVisitAtTheDaysFirstInstantIsYesterdays()
    {
        var visits = _player.FriendVisits;
        foreach (var (at, today) in new[] { ("2024/05/01 00:00:00", false), ("2024/05/01 00:00:01", true), ("2024/04/30 23:59:59", false) })
        {
            visits.Infos.Clear();
            visits.Infos.Add(new FriendVisitInfo { Uid = "f", VisitUtcTime = Utc(at) });
            Assert.True(today == visits.GetVisited("f"), at);
        }
        Assert.False(visits.GetVisited("never"));
        visits.SetVisited("g");
        Assert.True(visits.GetVisited("g"));
        Assert.Equal(1, visits.VisitCount);
        Assert.Equal(["g"], PrefsHelper.GetListData<string>(PlayerFriendVisits.KeyUidList)!);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(3, 2)]
    [InlineData(5, 0)]
    [InlineData(8, 0)] // more than the rank allows (the rank fell): never negative
    [InlineData(-2, 5)] // a broken count: never above the limit
    public void LeftCountsStayWithinTheRanksFriendLimit(int count, int left)
    {
        Assert.Equal(5, _player.MaxFriends);
        Receives.ReceiveCount = count;
        _player.FriendVisits.VisitCount = count;
        Assert.Equal((left, left), (Receives.LeftReceiveCount, _player.FriendVisits.LeftVisitCount));
    }

    [Fact]
    public void ResetForgetsEveryRecordAndTheCount()
    {
        Receives.SetReceived(Card("f", "2024/05/01 11:00:00"));
        _player.FriendVisits.SetVisited("f");
        Receives.Reset();
        _player.FriendVisits.Reset();
        Receives.Load();
        _player.FriendVisits.Load();
        Assert.Equal((0, 0, 0, 0), (Receives.Infos.Count, Receives.ReceiveCount, _player.FriendVisits.Infos.Count, _player.FriendVisits.VisitCount));
    }
}
