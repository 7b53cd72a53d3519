/*
 * Checks the missions panel by its page events, its cards and the rewards they pay out. The
 * constructor starts the screens and records the show and hide events of the three pages in
 * _events, so page changes can be checked by their order. The collecting tests first create
 * progress with SpendGold or AddRecord, then open the panel, take a card and compare the diamonds
 * before and after the clicks. The card order and the time-left text need no panel: they run on
 * cards built by hand and on a static method.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Numbers;
using Brightvale.Player.Missions;
using Brightvale.Screens.Missions;
using Brightvale.UI.Panels;

namespace Brightvale.Tests.Screens;

/// <summary>The missions panel over the market: its pages and events, the cards' collect buttons and order, the period timer.</summary>
public class MissionPanelTests : ScreensTestWorld
{
    private readonly List<string> _events = new();

    public MissionPanelTests()
    {
        StartScreens();
        // The handlers are registered before a panel is opened, so that the events of the very
        // first opening are caught too. Three pages with two suffixes give six event names.
        foreach (var page in new[] { "MissionDailyPage", "MissionWeeklyPage", "MissionAchievementPage" })
        foreach (var suffix in new[] { "_Show", "_Hide" })
            FrameworkManager.Register(page + suffix, this, (e, _) => _events.Add(e));
    }

    private MissionPanelV2 Open()
    {
        var panel = Root!.ShowPanel<MissionPanelV2>(MissionPanelV2.Name)!;
        Wait(1f);
        return panel;
    }

    /// <summary>
    /// The mission counts payments and not the sum spent, so the gold goes in inTimes separate
    /// payments, and each one must succeed.
    /// </summary>
    private void SpendGold(int inTimes)
    {
        SetGold(1000);
        for (var i = 0; i < inTimes; i++) Assert.True(Player.Data.UseGold(new BigNum(1, 0)));
        Frames(1);
    }

    private static MissionDailyPageV2 Daily(MissionPanelV2 inPanel) => (MissionDailyPageV2)inPanel.Pages[0]!;

    /// <summary>
    /// Looks the card up by its mission's id because its place in the list depends on the mission's
    /// state. Cards without a mission are passed over, and the result is null when no card has the
    /// id.
    /// </summary>
    private static MissionElementUIV2 CardOf(BaseMissionPageV2 inPage, int inId) => inPage.ElementUIs.Find(c => c.Mission?.Id == inId)!;

    [Fact]
    public void ItAlwaysOpensOnTheDailyPageAndATapOnTheShownPageDoesNothing()
    {
        var panel = Open();
        Assert.Equal(EMissionPage.DailyMission, panel.CurrentPage);
        Assert.Equal(["MissionDailyPage_Show", "MissionWeeklyPage_Hide", "MissionAchievementPage_Hide"], _events);
        Assert.False(Interactable("ButtonPageDaily"));
        Assert.True(panel.PageButtons[0]!.SelectBtn!.activeSelf);

        _events.Clear();
        // Calls the handler directly, since the shown page's button is not interactable and a
        // click would not reach it.
        panel.OnButtonMissionPageClicked(panel.PageButtons[0]);
        Frames(2);
        Assert.Empty(_events);

        Click("ButtonPageAchievement");
        Wait(1f);
        Assert.Equal(EMissionPage.Achievement, panel.CurrentPage);
        Click("ButtonClose");
        Wait(1f);
        Open();
        // This reads the reference from the first opening, so it also relies on the second opening
        // showing the same panel object, reset to the daily page.
        Assert.Equal(EMissionPage.DailyMission, panel.CurrentPage);
    }

    [Fact]
    public void ACompletedDailyMissionIsCollectedOnceAndTheVipRewardStaysLockedForAPlayerWhoIsNotVip()
    {
        // A VIP time of -1 second leaves the player without VIP, so the card's second reward has
        // to stay locked.
        Player.Data.SetVipSeconds(-1);
        SpendGold(5);
        var panel = Open();
        var page = Daily(panel);
        var card = CardOf(page, 1);
        Assert.Same(page.ElementKeep, card); // the first mission is pinned
        Assert.True(panel.PageButtons[0]!.ObjectRedDot!.activeSelf);
        // Read after the panel is open, so that the difference below comes from the clicks alone.
        var diamonds = Player.Data.Diamond;

        Click(card.CollectButton!.gameObject);
        Assert.Equal(diamonds + 10, Player.Data.Diamond);
        Assert.True(card.CollectButton.ObjectCollected!.activeSelf);
        Assert.False(card.CollectButton.ButtonCollect!.interactable);
        Assert.True(card.VipCollectButton!.ObjectLocked!.activeSelf);
        // The dot goes out although the VIP reward is still untaken: a locked reward does not
        // count as something to collect.
        Assert.False(panel.PageButtons[0]!.ObjectRedDot!.activeSelf);

        Click(card.VipCollectButton.gameObject); // not a VIP: the reward's detail instead
        Assert.Equal(diamonds + 10, Player.Data.Diamond);
        Assert.NotNull(Root!.FindPanel<Brightvale.UI.Detail.UniversalDetailPanel>());
    }

    /// <summary>
    /// Clicks the object it is given, so a test can hit the button of one chosen card. A click that
    /// does not land fails here with the button's name, and the frame afterwards lets the outcome
    /// show.
    /// </summary>
    private void Click(GameObject inButton)
    {
        UiSystem.Current.Refresh(true);
        Assert.True(PointerDriver.Click(inButton), inButton.name + " could not be clicked");
        Frames(1);
    }

    /// <summary>
    /// Mission 1 is the pinned card, so its place does not change here; the order by state is
    /// covered by TheMissionCardOrder.
    /// </summary>
    [Fact]
    public void AVipCollectsBothRewardsAndTheCardSinksBelowTheCardsNotFullyCollected()
    {
        Player.Data.SetVipDays(3);
        SpendGold(5);
        var panel = Open();
        var page = Daily(panel);
        var card = CardOf(page, 1);
        var diamonds = Player.Data.Diamond;
        Click(card.CollectButton!.gameObject);
        Click(card.VipCollectButton!.gameObject);
        // The normal reward gives 10 and the VIP reward the other 20.
        Assert.Equal(diamonds + 30, Player.Data.Diamond);
        Assert.True(card.Mission!.AllCollected);
        Assert.Equal(0, card.transform.GetSiblingIndex()); // pinned first all the same
    }

    /// <summary>
    /// State decides before id: collectable first, then unfinished, then fully collected, and the
    /// lower id breaks a tie. In the first row id 2 goes before id 1 because it can be collected;
    /// in the fifth both are unfinished, so 1 goes before 2.
    /// </summary>
    [Theory]
    // (any collectable, all collected, id) of this card and the other: negative puts this one first
    [InlineData(true, false, 2, false, false, 1, -1)]
    [InlineData(false, false, 1, true, false, 2, 1)]
    [InlineData(false, false, 2, false, true, 1, -1)] // not yet complete before fully collected
    [InlineData(false, true, 1, false, false, 2, 1)]
    [InlineData(false, false, 1, false, false, 2, -1)]
    [InlineData(true, false, 1, true, false, 2, -1)]
    public void TheMissionCardOrder(bool inCollectable, bool inAllCollected, int inId, bool inOtherCollectable, bool inOtherAllCollected, int inOtherId, int inSign)
    {
        Assert.Equal(inSign, Math.Sign(Card(inCollectable, inAllCollected, inId).CompareTo(Card(inOtherCollectable, inOtherAllCollected, inOtherId))));
    }

    [Fact]
    public void ACardWithoutAMissionGoesLast()
    {
        var empty = new GameObject("Empty").AddComponent<MissionElementUIV2>();
        // Even a fully collected card, the lowest state there is, must go before one without a
        // mission.
        var card = Card(false, true, 5);
        Assert.Equal(-1, card.CompareTo(empty));
        Assert.Equal(1, empty.CompareTo(card));
        Assert.Equal(-1, card.CompareTo(null));
    }

    /// <summary>A card over a fixture mission in the wanted state: complete or not, marks for this period or none.</summary>
    private MissionElementUIV2 Card(bool inCollectable, bool inAllCollected, int inId)
    {
        // A goal of 0 is reached with nothing recorded, which makes the mission complete. A goal
        // of 99 stays out of reach, as the tests that use these cards record no progress.
        var info = new MissionInfo
        {
            Id = inId,
            Period = MissionInfo.EPeriod.Daily,
            Data = new Brightvale.Data.Tables.MissionTableData { Id = inId, Monitor = new() { Type = EMissionType.CountUseGoldTimes, Value = inCollectable || inAllCollected ? 0 : 99 } },
        };
        if (inAllCollected)
        {
            // Both marks carry the current day's expiry, which makes both rewards count as taken
            // for this period.
            info.CollectUtcDate = Player.MissionRecords.DailyUtcExpired;
            info.VipCollectUtcDate = Player.MissionRecords.DailyUtcExpired;
        }
        var card = new GameObject("Card" + inId).AddComponent<MissionElementUIV2>();
        card.Mission = info;
        return card;
    }

    /// <summary>
    /// Hours are cut down while days are rounded up: 20400 seconds are 5 hours 40 minutes and give
    /// 5h, but 103680 seconds are 1.2 days and give 2d. Exactly 86400 seconds stay 1d, and below an
    /// hour the text is minutes and seconds.
    /// </summary>
    [Theory]
    [InlineData(5 * 3600 + 40 * 60, "5h")]
    [InlineData(40 * 60 + 5, "40:05")]
    [InlineData((int)(1.2 * 86400), "2d")]
    [InlineData(86400, "1d")]
    public void TheVipTimeLeft(int inSeconds, string inText) =>
        Assert.Equal(inText, BaseMissionPageV2.VipLeftText(TimeSpan.FromSeconds(inSeconds)));

    [Fact]
    public void TheDayRollingOverWhileTheDailyPageIsOpenRunsTheResetWithinHalfASecond()
    {
        SpendGold(5);
        var panel = Open();
        var page = Daily(panel);
        Assert.Equal("12:00:00", page.TextRemainTime!.text);
        // The timer read twelve hours, so the clock moves from noon to one second past the expiry.
        // The wait of 0.6 seconds is just longer than the half second the page has to notice it.
        Now = Utc("2024/05/02 00:00:01");
        Wait(0.6f);
        Assert.Equal(0, Player.MissionRecords.GetRecord(EMissionType.CountUseGoldTimes, 0, 0).Daily);
        Assert.Equal(Utc("2024/05/03 00:00:00"), Player.MissionRecords.DailyUtcExpired);
        Click(CardOf(page, 1).CollectButton!.gameObject);
        Assert.False(CardOf(page, 1).Mission!.IsCollected); // nothing left to take
    }

    [Fact]
    public void AnAchievementLevelIsCollectedFromItsCardAndTheLastSinksBelowTheOthers()
    {
        // The total of 120 is written straight into the records, enough to complete the
        // achievement within the four rounds below.
        Player.MissionRecords.AddRecord(EMissionType.CountAnyVendorLevelUp, 0, 0, 120);
        var panel = Open();
        Click("ButtonPageAchievement");
        Wait(1f);
        var page = (MissionAchievementPageV2)panel.Pages[2]!;
        var card = page.ElementUIs.Single();
        Assert.Equal("AchievementElement_0", card.name);
        var diamonds = Player.Data.Diamond;
        Assert.True(card.Achievement!.IsAllowCollect, "level " + card.Achievement.Level + " goal " + card.Achievement.GetGoalValue() + " has " + card.Achievement.GetRecordValue());
        for (var i = 0; i < 4; i++)
        {
            Click(card.ButtonCollect!.gameObject);
            Wait(0.5f);
            // The reward panel is closed between rounds so that it does not lie over the card at
            // the next click; a round that opened none is passed over.
            Root!.FindPanel<Brightvale.UI.Rewards.RewardPanel>()?.ClosePanel();
            Wait(0.5f);
        }
        Assert.Equal(diamonds + 6, Player.Data.Diamond);
        Assert.True(card.ObjectFullComplete!.activeSelf);
        Assert.False(panel.PageButtons[2]!.ObjectRedDot!.activeSelf);
    }

    public override void Dispose()
    {
        FrameworkManager.UnRegister("MissionDailyPage_Show", this);
        base.Dispose();
    }
}
