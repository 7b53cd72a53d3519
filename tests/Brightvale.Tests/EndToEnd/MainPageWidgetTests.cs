/*
 * Boots the game to the main page with sign-in and time away already settled, then taps the page's
 * widgets and checks what becomes visible, stored or paid. Calendar time comes from the inherited
 * `Now`, which moves only when a test assigns it, while `Frames` and `RunUntil` run the game's
 * steps; a timed change therefore needs both, the clock moved and then frames run. Stored
 * preferences a test relies on are written before `BootToMainPage`, or reloaded by hand
 * afterwards. `Page` is usable only once that boot has returned.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Clock;
using Brightvale.Screens.Main;
using Brightvale.Screens.Menu;

namespace Brightvale.Tests.EndToEnd;

/// <summary>The main page's widgets through the real boot of a player with nothing due: bar, ticker, visitor, coupon.</summary>
public class MainPageWidgetTests : MainPageBootWorld
{
    /// <summary>
    /// Reaches the game only when a test passes it to `BootToMainPage` in `GameParts`, as the
    /// coupon test does; the other tests boot without it.
    /// </summary>
    private readonly FakeServices _services = new();

    /// <summary>
    /// The base constructor has already run and stored a last play time three hours before `Start`;
    /// these writes replace it, so they have to stay in the constructor, ahead of any boot.
    /// </summary>
    public MainPageWidgetTests()
    {
        // Marks today's reward as taken at `Start`, which keeps the sign-in panel from opening by
        // itself over the widgets under test.
        PreferenceStore.SetString("SignInRewardUtcTime", Text(Start));
        PreferenceStore.SetString("LastPlayUtcTime", Text(Start)); // no time away
    }

    /// <summary>Stands in for the account and the browser, which the desktop test machine does not offer.</summary>
    private sealed class FakeServices : IMainPageServices
    {
        public string Account = "";
        public bool BrowserStarts = true;
        /// <summary>
        /// Keeps the links in the order they were asked for, including those whose browser start is
        /// reported as failed.
        /// </summary>
        public readonly List<string> Opened = [];

        /// <summary>
        /// Read from the field on each call, so a test can set the account after the boot and the
        /// page still sees it.
        /// </summary>
        public string LinkedAccountId => Account;

        public void AutoSavePlayer() { }

        public bool OpenLink(string inUrl)
        {
            // Recorded before the answer is given, so a test can tell a link that was tried and
            // failed from one that was never tried.
            Opened.Add(inUrl);
            return BrowserStarts;
        }

        /// <summary>
        /// Answers at once, within the call, that no ad was completed; a null callback is passed
        /// over.
        /// </summary>
        public void ShowAds(EAdType inType, Action<bool>? inCallback, bool inUseCoupon) => inCallback?.Invoke(false);
    }

    /// <summary>
    /// The `!` holds only after `BootToMainPage`, which waits until the instance exists and is
    /// active.
    /// </summary>
    private static MainMenuMainPage Page => MainMenuMainPage.Instance!;

    /// <summary>
    /// Follows the bar from folded to expanded and back, checking the buttons shown against the
    /// stored flag: 1 when expanded, 0 when folded.
    /// </summary>
    [Fact]
    public void TheBarFoldsAndExpandsAndRemembersItAndScreensNotInTheGameSaySo()
    {
        BootToMainPage();
        Assert.True(IsActive("ButtonMission") && IsActive("ButtonChallenge") && IsActive("ButtonFriends") && IsActive("ButtonFunctionExpand"));
        Assert.False(IsActive("ButtonGardenParty") || IsActive("ButtonOogui") || IsActive("ButtonCarnival") || IsActive("ButtonSignInReward") || IsActive("ButtonFold"));
        Tap("ButtonFunctionExpand");
        Assert.True(IsActive("ButtonGardenParty") && IsActive("ButtonOogui") && IsActive("ButtonCarnival") && IsActive("ButtonSignInReward") && IsActive("ButtonFold"));
        Assert.Equal(1, PreferenceStore.GetInt(MainMenuMainPage.KeyFunctionBarExpand));

        // the challenge button opens the boss stages' panel (BossStageBootTests); missions, options and photo
        // open their screens (PlayerScreensBootTests), the friends button the friends (FriendsBootTests)
        Page.ToastUi!.gameObject.SetActive(false);
        Tap("ButtonCarnival");
        // The toast was switched off just before the tap, so finding it active shows that this tap
        // raised it.
        Assert.True(Page.ToastUi.gameObject.activeSelf, "ButtonCarnival gave no answer");
        Assert.Equal(MainMenuMainPage.ComingSoonKey, Page.ToastUi.Shown);
        // the eating contest's stage list (OoguiBootTests), and back
        Tap("ButtonOogui");
        Frames(30);
        var contest = Brightvale.UI.Panels.CanvasControl.Instance!.FindPanel<Brightvale.Modes.Oogui.OoguiPanel>();
        Assert.True(contest is not null && contest.gameObject.activeSelf, "ButtonOogui opened no stage list");
        contest!.OnButtonCloseClicked();
        Frames(30);
        Tap("ButtonFold");
        Assert.False(IsActive("ButtonOogui"));
        Assert.Equal(0, PreferenceStore.GetInt(MainMenuMainPage.KeyFunctionBarExpand));
    }

    /// <summary>
    /// Measures the drawn text and not the caption boxes, because a long translation can spill out
    /// of its box into its neighbour.
    /// </summary>
    [Fact]
    public void TheExpandedRowsCaptionsKeepApartInEveryLanguage()
    {
        BootToMainPage();
        Tap("ButtonFunctionExpand");
        foreach (var language in Enum.GetValues<Brightvale.Framework.Localization.ELanguage>())
        {
            Brightvale.Framework.Localization.LocalizeManager.Instance!.SetLanguage(language);
            // Gives the new language's texts time to reach the captions and be laid out before
            // they are measured.
            Frames(2);
            var lines = new[] { "ButtonGardenParty", "ButtonOogui", "ButtonCarnival", "ButtonSignInReward" }.Select(n =>
            {
                var caption = GameObject.Find(n)!.transform.Find("Caption")!.GetComponent<Brightvale.Engine.UI.Text>()!;
                Assert.False(string.IsNullOrEmpty(caption.text));
                var c = new System.Numerics.Vector3[4];
                caption.rectTransform.GetWorldCorners(c);
                // World units per layout unit, taken from the box's width in both. A box 100 wide
                // that spans 150 in the world gives 1.5; a text 80 wide then has a half width of
                // 60, and around a middle of 200 it reaches from 140 to 260.
                var perUnit = (c[2].X - c[1].X) / caption.rectTransform.rect.width;
                var half = caption.Layout.Width * perUnit / 2;
                var middle = (c[1].X + c[2].X) / 2;
                return (Name: $"{n} \"{caption.text}\"", L: middle - half, R: middle + half);
            }).ToList();
            // Compares neighbours only, so the names above must stay in left-to-right order.
            // Captions that just touch fail too, as the comparison is strict.
            for (var i = 1; i < lines.Count; i++)
                Assert.True(lines[i - 1].R < lines[i].L, $"{language}: the captions {lines[i - 1].Name} and {lines[i].Name} run into each other");
        }
    }

    /// <summary>
    /// An object that is not found counts as inactive, so a negative check also passes for a wrong
    /// name. The bar test guards against that by asserting its hidden names active after expanding.
    /// </summary>
    private static bool IsActive(string inName) => GameObject.Find(inName) is { } go && go.activeInHierarchy;

    /// <summary>
    /// Covers four ways a message leaves the board: its own end time, replacement by a unique
    /// message, the default time plus fade, and removal by id.
    /// </summary>
    [Fact]
    public void TheTickerShowsAPostedMessageFadesItAndLetsAnInfiniteOneStayUntilRemoved()
    {
        BootToMainPage();
        var board = Page.MessageBoardUi!;
        MessageBoardHelper.Send(new MessageBoardData { Id = "hello", Message = "A lantern sale tonight" });
        MessageBoardHelper.Send(new MessageBoardData { Id = "pinned", Message = "Always here", Infinite = true });
        // Ended five seconds ago, yet it is expected on the board first and gone 60 frames later.
        // The clock stands still in between, so the other two messages cannot run out meanwhile.
        MessageBoardHelper.Send(new MessageBoardData { Id = "late", Message = "Already over", UseDefaultEndTime = false, EndTime = DateTimeHelper.Now.AddSeconds(-5) });
        Frames(2);
        Assert.Equal(["Message_hello", "Message_pinned", "Message_late"], board.ShownCells().Select(c => c.name));
        Assert.Equal("A lantern sale tonight", board.ShownCells()[0].TextMessage!.text);
        Frames(60);
        Assert.Equal(["Message_hello", "Message_pinned"], board.ShownCells().Select(c => c.name)); // its own end had passed

        // The unique message takes the place of the one with the same id but joins at the end,
        // which is why the expected order turns round.
        MessageBoardHelper.Send(new MessageBoardData { Id = "hello", Message = "Replaced", IsUnique = true });
        Frames(2);
        Assert.Equal(["Message_pinned", "Message_hello"], board.ShownCells().Select(c => c.name));
        // One second past showing and fading together, so the default message must be gone while
        // the infinite one stays.
        Now = Now.AddSeconds(board.DefaultShowSeconds + board.FadeSeconds + 1);
        Frames(60);
        Assert.Equal(["Message_pinned"], board.ShownCells().Select(c => c.name));
        Now = Now.AddDays(2);
        Frames(10);
        Assert.Single(board.ShownCells());
        MessageBoardHelper.Remove("pinned");
        Frames(2);
        Assert.Empty(board.ShownCells());
    }

    /// <summary>
    /// The rows pin both edges of the midday window as inclusive: 11:00 and 14:00 show the visitor,
    /// while 10:59 and 14:01, a minute outside, do not.
    /// </summary>
    [Theory]
    [InlineData("10:59", false)]
    [InlineData("11:00", true)]
    [InlineData("14:00", true)]
    [InlineData("14:01", false)]
    [InlineData("18:30", true)]
    [InlineData("23:30", false)]
    public void TheVisitorShowsInsideTheVisitWindowsOfTheLocalClock(string inLocal, bool inShown)
    {
        var hm = inLocal.Split(':');
        // "14:01" splits into 14 and 1, added to midnight of the start day. The base class sets
        // the time zone to UTC, so this is the local clock as well.
        Now = Start.Date.AddHours(int.Parse(hm[0])).AddMinutes(int.Parse(hm[1]));
        // Moves the last play time along with the clock; left at `Start`, the 18:30 row would boot
        // a player who had been away for nine and a half hours.
        PreferenceStore.SetString("LastPlayUtcTime", Text(Now));
        BootToMainPage();
        var visitor = Page.VipVisitUi!;
        Assert.Equal(inShown, visitor.Root!.activeSelf);
        // 101 is the visitor the base class stored for this day. Outside the windows the widget
        // reports 0, although the day's visitor is still known.
        Assert.Equal(inShown ? 101 : 0, visitor.CustomerId);
        if (inShown) Assert.Equal(Brightvale.Data.GameDataManager.Instance!.GetCustomerData(101)!.Picture, visitor.ImagePicture!.sprite?.name);
    }

    [Fact]
    public void ANewLocalDayDrawsOneVisitorAndAnnouncesItOnce()
    {
        // One minute before midnight, so the two minutes added after the boot lead to 00:01 of the
        // next day while the page is open.
        Now = Start.Date.AddHours(23).AddMinutes(59);
        PreferenceStore.SetString("LastPlayUtcTime", Text(Now));
        BootToMainPage();
        Now = Now.AddMinutes(2); // past midnight, out of the windows
        Assert.True(RunUntil(() => Shown<NewDailyVisitCustomerComingPanel>(), 120), "the new day's visitor was not announced");
        Assert.Equal(Now.Date, Player.Daily.DailyVisitDate);
        Assert.Equal(Player.Daily.DailyVisitCustomer, Panel<NewDailyVisitCustomerComingPanel>()!.CustomerId);
        Assert.True(RunUntil(() => !PanelShown<NewDailyVisitCustomerComingPanel>(), 600));
        Frames(240);
        Assert.False(PanelShown<NewDailyVisitCustomerComingPanel>()); // once a day, not every check
        // The visitor has been drawn and announced, but 00:01 lies outside the visit windows, so
        // the widget itself stays hidden.
        Assert.False(Page.VipVisitUi!.Root!.activeSelf);
    }

    /// <summary>
    /// In the second row the link is tried but nothing is used up; in the third the scanned text is
    /// turned down before any link is opened.
    /// </summary>
    [Theory]
    [InlineData("https://coupon.tidewick.example/use", true, 1)]
    [InlineData("https://coupon.tidewick.example/use", false, 0)]
    [InlineData("mailto:someone@example.com", true, 0)]
    public void ACouponCountsAsUsedOnlyWhenTheBrowserStarted(string inScanned, bool inBrowserStarts, int inUsed)
    {
        BootToMainPage(new GameParts { MainPage = _services });
        _services.Account = "uid-42";
        _services.BrowserStarts = inBrowserStarts;
        var data = Player.Data;
        data.IsTidewickCouponActive = true;
        // The flag is set straight on the data, so the page has to be told to refresh before its
        // button appears.
        Page.RefreshTidewickGameStatus();
        Assert.True(IsActive("ButtonUseCoupon"));
        var left = data.TidewickCouponLeftTime;

        Page.UseScannedCoupon(inScanned);
        // Compared with the count read just before the scan, so the check does not depend on how
        // many coupons the player starts with.
        Assert.Equal(left - inUsed, data.TidewickCouponLeftTime);
        Assert.Equal(inUsed == 0, data.IsTidewickCouponActive);
        Assert.Equal(inUsed == 0, IsActive("ButtonUseCoupon"));
        // Holds for a failed browser start too: the address carries the account id set above, and
        // `Single` also fails if the link was opened twice.
        if (inScanned.StartsWith("https", StringComparison.Ordinal)) Assert.Equal("https://coupon.tidewick.example/use?gid=uid-42&qr=disTD", _services.Opened.Single());
        else Assert.Empty(_services.Opened);
    }

    [Fact]
    public void TheLotteryAndTheInformationPanelsOpenFromThePageAndTheCouponBlockHidesWhenAllAreUsed()
    {
        BootToMainPage();
        Tap("ButtonTidewickGame");
        Assert.True(RunUntil(() => Shown<TidewickGamePanel>(), 30));
        var lottery = Panel<TidewickGamePanel>()!;
        Assert.False(lottery.ButtonClose!.gameObject.activeSelf); // not before the result
        Assert.True(RunUntil(() => lottery.ButtonClose.gameObject.activeInHierarchy, 600));
        // The draw may go either way, so the checks follow `ResultGood`: a win offers the use
        // button, a loss leaves the play button.
        Assert.Equal(lottery.ResultGood, Player.Data.IsTidewickCouponActive);
        Assert.Equal(10, Player.Data.TidewickCouponLeftTime); // playing uses nothing up
        Tap(lottery.ButtonClose);
        Frames(30);
        Assert.Equal(lottery.ResultGood, IsActive("ButtonUseCoupon"));
        Assert.Equal(!lottery.ResultGood, IsActive("ButtonTidewickGame"));

        Tap("ButtonTidewickInfo");
        Assert.True(RunUntil(() => Shown<TidewickInfoPanel>(), 30));
        Frames(30);
        BackKey();
        Assert.True(RunUntil(() => !PanelShown<TidewickInfoPanel>(), 60));
        Page.VipVisitUi!.OnButtonInfoClicked();
        Assert.True(RunUntil(() => Shown<VipInfoPanel>(), 30));
        Frames(30);
        Tap(Panel<VipInfoPanel>()!.ButtonClose);
        Assert.True(RunUntil(() => !PanelShown<VipInfoPanel>(), 60));

        // Ten uses match the ten left asserted above, which brings the count to none and hides the
        // whole block.
        for (var i = 0; i < 10; i++) Player.Data.AddTidewickCouponUsed();
        Page.RefreshTidewickGameStatus();
        Assert.False(IsActive("TidewickGameRoot"));
    }

    [Fact]
    public void TheSignInPanelTellsItsCallerOnceEvenWhenOpenedAgainWithoutOne()
    {
        BootToMainPage();
        // The boot has already read the stamp written by the constructor, so changing the store
        // alone would not do; `Load` makes the player's data read it again and the reward can be
        // taken.
        PreferenceStore.SetString("SignInRewardUtcTime", "");
        Player.SignInReward.Load();
        var told = new List<bool>();
        SignInRewardPanel.Show(told.Add);
        TakeSignInReward();
        Assert.Equal([true], told);
        // opened again by another road than Show: the earlier caller hears nothing more
        Brightvale.UI.Panels.CanvasControl.Instance!.ShowPanel<SignInRewardPanel>(SignInRewardPanel.Name);
        Assert.True(RunUntil(() => Shown<SignInRewardPanel>(), 60));
        Frames(30);
        BackKey();
        Assert.True(RunUntil(() => !PanelShown<SignInRewardPanel>(), 60));
        // A callback kept from the first showing would have added a second entry when the panel
        // closed.
        Assert.Equal([true], told);
    }

    /// <summary>
    /// The count of waiting boxes is the witness here: it must stay at 2 through the lesson and
    /// drop to 0 only with the reward show.
    /// </summary>
    [Fact]
    public void TheFirstSponsorBoxIsOpenedByItsLessonWhoseEndPaysItAndLaterOnesAtOnce()
    {
        PreferenceStore.SetString("TutorialInfos.11", "{\"Id\":11,\"Progress\":0}"); // the box's lesson still due
        PreferenceStore.SetInt(Brightvale.Player.PlayerData.KeyCustomerChestCount, 2);
        BootToMainPage();
        Tap("ButtonChest");
        Assert.True(RunUntil(() => Shown<Brightvale.Tutorial.TutorialPanel>(), 120), "the sponsor box's lesson did not start");
        Assert.Equal(2, Player.Data.CustomerChestCount); // not paid before the lesson ends
        // through the lesson's steps: the highlighted button where there is one, else a tap anywhere
        var lessons = Brightvale.Tutorial.TutorialManager.Instance!;
        // Stops when the lesson is no longer started. The limit of ten steps keeps a stuck lesson
        // from looping forever, and the reward check below then reports it.
        for (var step = 0; step < 10 && lessons.GetState(Brightvale.Data.Talk.ETutorialFlag.SponsorBox).Start; step++)
        {
            Assert.Equal(2, Player.Data.CustomerChestCount);
            Frames(60);
            var lesson = Panel<Brightvale.Tutorial.TutorialPanel>();
            if (lesson?.TargetButton is { } copy && copy) Brightvale.Engine.UI.PointerDriver.Click(copy.gameObject);
            else Brightvale.Engine.UI.PointerDriver.ClickAt(new System.Numerics.Vector2(Screen.width / 2f, Screen.height * 0.9f));
        }
        Assert.True(RunUntil(() => Shown<Brightvale.UI.Rewards.RewardPanel>(), 300), "the lesson's end did not pay the boxes");
        Assert.Equal(0, Player.Data.CustomerChestCount);
        // The click is itself the condition, tried again until the close button accepts it, as the
        // reward show may not be ready for it at first.
        Assert.True(RunUntil(() => Brightvale.Engine.UI.PointerDriver.Click(Panel<Brightvale.UI.Rewards.RewardPanel>()!.ButtonClose!.gameObject), 600), "the reward show did not close");
        Assert.True(RunUntil(() => !PanelShown<Brightvale.UI.Rewards.RewardPanel>(), 120));

        // The lesson is over by now, so this box must go straight to the reward show with no
        // tutorial panel.
        Player.Data.AddCustomerChestCount(1);
        Frames(2);
        Tap("ButtonChest");
        Assert.True(RunUntil(() => Shown<Brightvale.UI.Rewards.RewardPanel>(), 120), "a later box was not paid at once");
        Assert.Equal(0, Player.Data.CustomerChestCount);
        Assert.False(PanelShown<Brightvale.Tutorial.TutorialPanel>());
    }

    [Fact]
    public void TheSponsorBoxCountIsGoldOnItsPillAndGreenOnceTheBoxIsFull()
    {
        // the palette as the game packs it: an earlier test may have left the one it read without the game's files
        Brightvale.Framework.Colors.ColorSetting.Override(null);
        // Stored before the boot, two short of the full 20, so adding 2 later crosses the limit
        // while the page is open.
        PreferenceStore.SetInt(Brightvale.Player.PlayerData.KeyCustomerChestCount, 18);
        BootToMainPage();
        var count = MainMenuMainPage.Instance!.SponsorBoxUi!.TextCount!;
        Assert.Equal("18/20", count.text);
        AssertNear(Brightvale.UI.Templates.UiStyle.Gold, count.color); // was the cards' body brown, unreadable on the dark pill
        Player.Data.AddCustomerChestCount(2);
        Frames(2);
        Assert.Equal("20/20", count.text);
        AssertNear(Brightvale.UI.Templates.UiStyle.Good, count.color);
    }

    [Fact]
    public void TheRequirementCardFollowsAVendorOwnedAndACustomerInvitedWhileItIsOpen()
    {
        BootToMainPage();
        var vendors = Page.TextRequireVendorOwned!;
        var customers = Page.TextRequireCustomerInvited!;
        // Totals are read after the boot and the checks are relative to them, so they do not
        // depend on what the player starts with.
        var owned = Player.Vendors.GetTotalOwned();
        var invited = Player.Customers.GetTotalInvited();
        Assert.StartsWith(owned + "/", vendors.text);

        // the reward path every purchase takes: shop goods, a draw, a gift
        var unowned = Player.Vendors.Infos.First(i => i is { Owned: false })!;
        Player.ReceiveReward([new Brightvale.Data.Records.RewardData { Type = ERewardType.Vendor, Id = unowned.Id, Count = 1 }], false);
        Frames(2);
        // The sum is worked out before the text is joined: with 3 owned, the card must start with
        // "4/". The slash keeps "40/" from passing as 4.
        Assert.StartsWith(owned + 1 + "/", vendors.text);

        var customer = Player.Customers.Infos.First(i => i is not null)!;
        Player.Customers.AddCustomer(customer, 1);
        Frames(2);
        Assert.StartsWith(invited + 1 + "/", customers.text);
    }

    /// <summary>
    /// Compares red, green and blue only; a difference in alpha goes unnoticed.
    /// </summary>
    private static void AssertNear(Color inExpected, Color inActual)
    {
        // the palette file keeps four decimals
        Assert.True(MathF.Abs(inExpected.R - inActual.R) < 0.005f && MathF.Abs(inExpected.G - inActual.G) < 0.005f && MathF.Abs(inExpected.B - inActual.B) < 0.005f,
            $"{inActual} is not {inExpected}");
    }
}
