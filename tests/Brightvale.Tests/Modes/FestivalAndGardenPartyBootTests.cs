/*
 * Plays the festival and the garden parties through the booted main page, by tapping real buttons
 * and running frames. The constructor sets the clock, the stored dates and the forced festival
 * before EnterGame boots, so the boot already sees them. Each test then changes player data
 * directly, opens a panel, and compares both the player's data and what the panel shows. Waits use
 * RunUntil with a limit, and fixed runs of frames let the panels settle before the next tap.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Festival;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Modes.Festival;
using Brightvale.Modes.GardenParty;
using Brightvale.Player;
using Brightvale.Player.Festivals;
using Brightvale.Player.GardenParties;
using Brightvale.Screens.Menu;
using Brightvale.Tests.EndToEnd;
using Brightvale.Tests.UI;
using Brightvale.UI.Panels;
using Brightvale.UI.Rewards;
using Brightvale.UI.Templates;

namespace Brightvale.Tests.Modes;

/// <summary>
/// Through the real boot, after the packaged festival's dates with its id forced: the festival's mission
/// collected and a prize bought with tokens; vendors dispatched to a garden party, rushed, and collected.
/// </summary>
public class FestivalAndGardenPartyBootTests : MainPageBootWorld
{
    private const int FestivalToken = 30001;
    /// <summary>
    /// The item a party takes on dispatch; the tests give the player some first and check how many
    /// are gone.
    /// </summary>
    private const int DispatchItem = 20011;
    private static readonly DateTime AfterTheDates = new(2027, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    public FestivalAndGardenPartyBootTests()
    {
        // Set before the stored dates below, because they are written from it.
        Now = AfterTheDates;
        // nothing due at the opening: no sign-in reward, no time away
        PreferenceStore.SetString("SignInRewardUtcTime", Text(Now));
        PreferenceStore.SetString("LastPlayUtcTime", Text(Now));
        // In a date format "/" stands for the culture's own separator; the invariant culture keeps
        // it a slash on every machine.
        PreferenceStore.SetString("DailyVisitDate", Now.ToString("yyyy/MM/dd", System.Globalization.CultureInfo.InvariantCulture));
        PlayerFestivals.ForceFestivalId = 1;
    }

    public override void Dispose()
    {
        // The forced id is static and outlives the test object, so it must be put back to 0 or
        // later tests would run with this festival. Tests that clear it earlier lose nothing by
        // the second reset.
        PlayerFestivals.ForceFestivalId = 0;
        base.Dispose();
    }

    /// <summary>
    /// Accepts null so that a missing object fails with the name of the thing to tap, not with a
    /// null reference. The frames after the click let its effects appear before the caller checks
    /// them.
    /// </summary>
    private static void Tap(GameObject? inTarget, string inWhat)
    {
        UiSystem.Current.Refresh(true);
        Assert.True(inTarget is not null && PointerDriver.Click(inTarget), inWhat + " could not be tapped");
        Frames(2);
    }

    private static void TapName(string inName) => Tap(GameObject.Find(inName), inName);

    /// <summary>The pay question's OK, then the reward panel's close when one shows.</summary>
    private static void ConfirmPay()
    {
        // Deals with the pay question alone. Where a reward panel follows, as after buying a
        // prize, the caller also calls CloseRewardPanel; rushing a party needs just this.
        Assert.True(RunUntil(() => GameObject.Find("ButtonPay") is { activeInHierarchy: true }, 120), "no pay question");
        Frames(30);
        TapName("ButtonPay");
        // The pattern is also true when the button is no longer found, so a closed question counts
        // whether its object is hidden or gone.
        Assert.True(RunUntil(() => GameObject.Find("ButtonPay") is not { activeInHierarchy: true }, 120), "the pay question stayed");
        Frames(10);
    }

    /// <summary>
    /// Fails if no reward panel comes up, so call it only where a reward is expected. It returns
    /// once the panel is gone, which leaves the page beneath free for the next tap.
    /// </summary>
    private static void CloseRewardPanel()
    {
        Assert.True(RunUntil(() => CanvasControl.Instance!.IsPanelShow<RewardPanel>(), 120), "no reward panel");
        Frames(120);
        Tap(CanvasControl.Instance!.FindPanel<RewardPanel>()!.ButtonClose!.gameObject, "the reward panel's close");
        Assert.True(RunUntil(() => !CanvasControl.Instance!.IsPanelShow<RewardPanel>(), 120));
    }

    /// <summary>
    /// Call this first in a test: the main page and the player data used afterwards come from the
    /// boot.
    /// </summary>
    private static void EnterGame()
    {
        BootToMainPage();
        Frames(30);
    }

    [Fact]
    public void APlayerCollectsAFestivalMissionAndBuysAPrizeWithTokens()
    {
        EnterGame();
        var festivalButton = MainMenuMainPage.Instance!.FestivalUi!;
        Assert.True(RunUntil(() => festivalButton.UIRoot!.activeInHierarchy, 60), "the main page shows no festival");
        Tap(festivalButton.ButtonFestival!.gameObject, "the main page's festival button");
        Assert.True(RunUntil(() => CanvasControl.Instance!.IsPanelShow<FestivalPanel>(), 60), "the festival panel did not open");
        var panel = CanvasControl.Instance!.FindPanel<FestivalPanel>();
        Frames(30);
        Assert.Equal(EFestivalState.Active, panel!.State);
        Assert.Equal(EFestivalPageType.MissionPage, panel.CurrentPage);
        Assert.False(string.IsNullOrEmpty(panel.MsgRemainTime!.text)); // to the next midnight

        var festival = panel.Info!;
        var levelUps = festival.GetMissionInfo(3)!;
        // Writes 50 level-ups straight into the records. That meets the mission's first goal but
        // not the next one of 200, so there is exactly one reward to collect.
        Player.MissionRecords.AddRecord(EMissionType.CountAnyVendorLevelUp, 0, 0, 50);
        Frames(2);
        Assert.True(levelUps.IsAllowCollect);
        festivalButton.RefreshRedDot();
        Assert.True(festivalButton.IsRedDotShow()); // the main page's mark
        Assert.True(panel.GetPageButton(EFestivalPageType.MissionPage)!.IsRedDotShow());
        // Finds the cell by its mission object rather than by position, so the order of the list
        // does not matter.
        var cell = panel.ListPage.OfType<FestivalMissionPage>().Single().Elements.Single(e => e.MissionInfo == levelUps);
        static Color Caption(FestivalMissionElement inCell) => UiBuild.ButtonText(inCell.ButtonCollect!)!.color;
        cell.Refresh();
        Assert.Equal(UiStyle.White, Caption(cell));
        // Read before collecting, so the check is on the 20 tokens gained, whatever the balance
        // was.
        var tokens = Player.Tokens.GetToken(FestivalToken);
        Tap(cell.ButtonCollect!.gameObject, "the mission's collect");
        CloseRewardPanel();
        Assert.Equal(tokens + 20, Player.Tokens.GetToken(FestivalToken));
        Assert.Equal((1, 0), (levelUps.Level, levelUps.LevelCollected));
        Assert.False(levelUps.IsAllowCollect); // the next goal is 200
        // nothing to collect: the grey button's caption is the disabled brown, not white on grey
        Assert.Equal((UiStyle.DisabledText, UiStyle.Disabled), (Caption(cell), cell.ImageCollect!.color));

        Tap(panel.GetPageButton(EFestivalPageType.PrizePage)!.gameObject, "the prize tab");
        Assert.Equal(EFestivalPageType.PrizePage, panel.CurrentPage);
        // 150 tokens cover the price of 120 even from an empty balance.
        Player.Tokens.AddToken(FestivalToken, 150);
        var prizes = panel.ListPage.OfType<FestivalPrizePage>().Single();
        // The tokens were added behind the panel's back, so the prices are refreshed by hand
        // before the button is used.
        prizes.RefreshElementsPrice();
        var road = prizes.Elements[0];
        Assert.Equal(1, road.PrizeInfo!.Id);
        // Read again because the balance now includes the added 150; the purchase must take
        // exactly 120 from this value.
        tokens = Player.Tokens.GetToken(FestivalToken);
        Tap(road.ButtonToken!.gameObject, "the prize's token button");
        ConfirmPay();
        CloseRewardPanel();
        Assert.Equal(tokens - 120, Player.Tokens.GetToken(FestivalToken));
        Assert.Equal(1, road.PrizeInfo.CollectTimes);
        Assert.True(Player.Decorations.GetInfo(104)!.Owned);
        // The text's numbers are 0 and 1: none left of the single one that can be bought.
        Assert.Equal(LocalizeText("Msg_PrizeCount", 0, 1), road.MsgPrizeCount!.text);
        Assert.True(road.SoldOutRoot!.activeSelf); // at its maximum: sold out, no buttons
        Assert.Equal(UiStyle.DisabledText, road.SoldOutRoot.GetComponentInChildren<Text>()!.color);
        Assert.False(road.ButtonToken.gameObject.activeSelf);

        PlayerFestivals.ForceFestivalId = 0; // the dates are long past: the panel closes itself
        Frames(40);
        Assert.False(CanvasControl.Instance!.IsPanelShow<FestivalPanel>());
    }

    /// <summary>
    /// Builds the expected text through the same localizer as the game, so the checks do not depend
    /// on the wording.
    /// </summary>
    private static string LocalizeText(string inKey, params object[] inParams) => Brightvale.Framework.Localization.LocalizeManager.Localize(inKey, inParams);

    [Fact]
    public void APlayerDispatchesVendorsRushesThePartyAndCollectsWhatTheRewardViewShowed()
    {
        EnterGame();
        foreach (var id in new[] { 1001, 1003, 1006, 1016 }) Player.Vendors.GetInfo(id)!.AddCount(1, true); // drink and salty vendors
        Player.Items.ItemAdd(DispatchItem, 3);
        // Pays for the rush later in the test, which costs about one diamond for each minute left.
        Player.Data.SetDiamond(500);
        Player.Data.SetRank(3); // garden parties open: one is offered
        var page = MainMenuMainPage.Instance!;
        page.FunctionBarExpand = true;
        page.RefreshRedDots();
        Assert.True(page.GardenPartyRedDot!.activeSelf);
        Frames(10);
        Tap(page.ButtonGardenParty!.gameObject, "the main page's garden party button");
        Assert.True(RunUntil(() => CanvasControl.Instance!.IsPanelShow<GardenPartyPanel>(), 60), "the garden party panel did not open");
        var panel = CanvasControl.Instance!.FindPanel<GardenPartyPanel>()!;
        Frames(30);
        // Checks that exactly one party is offered and returns it; this same object is followed
        // through all its states below.
        var offered = Assert.Single(panel.ListInfo);
        Assert.Equal(EGardenPartyState.Idle, offered.GetState());
        var cell = panel.ListElement[0];
        Assert.True(cell.IsRedDotShow());
        Tap(cell.ButtonElement!.gameObject, "the offered party");
        Assert.True(RunUntil(() => CanvasControl.Instance!.IsPanelShow<GardenPartySelectPanel>(), 60));
        var select = CanvasControl.Instance!.FindPanel<GardenPartySelectPanel>()!;
        Frames(30);
        Assert.False(select.ButtonDispatch!.interactable);
        // Needed before the next check, since Assert.All passes on an empty list. The vendors
        // given above are of two kinds, so that check shows the other kind is left out.
        Assert.NotEmpty(select.ListVendor);
        Assert.All(select.ListVendor, v => Assert.Equal(offered.Data!.Favorite, v.Data!.Favorite));
        Tap(select.ListElement[0].gameObject, "the first vendor");
        Assert.Single(select.TemporaryVendorIds);
        Assert.True(select.ButtonDispatch.interactable);
        var items = Player.Items.GetInfo(DispatchItem)!.Amount;
        Tap(select.ButtonDispatch.gameObject, "dispatch");
        Assert.True(RunUntil(() => !CanvasControl.Instance!.IsPanelShow<GardenPartySelectPanel>(), 60));
        Assert.Equal(EGardenPartyState.Running, offered.GetState());
        Assert.Equal(items - offered.Data!.RequireItem.Value, Player.Items.GetInfo(DispatchItem)!.Amount);

        Now = Now.AddSeconds(90); // the shortest party lasts 30 minutes: 28 minutes 30 seconds left
        Frames(40);
        // The price comes to one diamond a minute with a part minute counted as whole. For a
        // 30-minute party 28.5 minutes are left, which cost 29, the duration less 1.
        Assert.Equal(offered.DurationMinutes - 1, offered.GetRushCost().Price);
        var diamonds = Player.Data.Diamond;
        // Taken from the list again, so the tap goes to the cell now shown for the running party.
        cell = panel.ListElement[0];
        Tap(cell.ButtonElement!.gameObject, "the running party");
        ConfirmPay();
        Assert.Equal(EGardenPartyState.Reward, offered.GetState());
        Assert.Equal(diamonds - (offered.DurationMinutes - 1), Player.Data.Diamond);
        // with no price under it, "Collect" stands in the middle of its button, not in the price's upper place
        var (button, caption) = (WorldBox.Of(cell.ImageStatus!.transform), WorldBox.Of(cell.TextStatus!.transform));
        // The two middles may differ by less than 2 percent of the button's height, so under 2
        // units on a button 100 high.
        Assert.True(Math.Abs((button.B + button.T) / 2 - (caption.B + caption.T) / 2) < 0.02f * (button.T - button.B), "the caption stands off the button's middle");

        Tap(cell.ButtonElement!.gameObject, "the finished party");
        // Copied into value tuples now, because the panel is closed and opened again below. Tuples
        // compare by content, so the second view must show the same rewards in the same order,
        // even from new objects.
        var shown = panel.RewardUI!.ListReward.Select(r => (r.Type, r.Id, r.Count)).ToList();
        Assert.NotEmpty(shown);
        panel.OnBackButtonClicked();
        Frames(40);
        panel = GardenPartyPanel.Open()!;
        Frames(30);
        Tap(panel.ListElement[0].ButtonElement!.gameObject, "the finished party again");
        Assert.Equal(shown, panel.RewardUI!.ListReward.Select(r => (r.Type, r.Id, r.Count)).ToList());
        // Read just before collecting. The check below asks for at least this much, so extra gold
        // from another source does not fail it.
        var expectedGold = Player.Data.Gold + panel.RewardUI.RewardGold;
        Assert.True(panel.RewardUI.RewardGold > Brightvale.Framework.Numbers.BigNum.Zero);
        Tap(panel.RewardUI.ButtonCollect!.gameObject, "collect");
        Assert.NotEqual(EGardenPartyState.Reward, offered.GetState());
        Assert.Empty(offered.ChestRewards);
        // The dispatched vendor must be free again once the reward is taken.
        Assert.Empty(Player.GardenParties.GetOccupyVendors());
        Assert.True(Player.Data.Gold >= expectedGold);
        Assert.False(panel.RewardUI.gameObject.activeSelf);
        Assert.Single(panel.ListInfo); // a new party is offered at once
    }

    [Fact]
    public void InThePrizePeriodOnlyThePrizePageIsOffered()
    {
        EnterGame();
        // With no forced id the festival's own dates decide, and the clock is moved into the prize
        // time. This follows EnterGame, so the boot itself still ran with the forced festival.
        PlayerFestivals.ForceFestivalId = 0;
        Now = new DateTime(2027, 4, 10, 0, 0, 0, DateTimeKind.Utc); // after the end, before the prize time
        var panel = FestivalPanel.Open()!;
        Frames(5);
        Assert.Equal(EFestivalState.Prize, panel.State);
        Assert.Equal(EFestivalPageType.PrizePage, panel.CurrentPage);
        Assert.False(panel.GetPageButton(EFestivalPageType.MissionPage)!.gameObject.activeSelf);
        // The "5d" is counted from the date set above, so moving that date changes the expected
        // text.
        Assert.Equal(LocalizeText(PlayerFestivals.KeyPrizeRemain, "5d"), panel.MsgRemainTime!.text);
        Tap(panel.GetPageButton(EFestivalPageType.PrizePage)!.gameObject, "the current tab"); // nothing changes
        Assert.Equal(EFestivalPageType.PrizePage, panel.CurrentPage);
        panel.OnBackButtonClicked();
        Frames(40);
        Assert.False(CanvasControl.Instance!.IsPanelShow<FestivalPanel>());
    }

    [Fact]
    public void TheDispatchPanelTakesFiveFreeVendorsOfTheKindAndLightsTheTierTheyReach()
    {
        EnterGame();
        var party = Player.GardenParties.GetInfo(3)!; // its kind has seven vendors
        // Takes the vendors of the party's kind from the content rather than from fixed ids. Seven
        // are needed: one is held by the other party and six are tapped.
        var drinks = Player.Vendors.Infos.Where(v => v.Data?.Favorite == party.Data!.Favorite).Select(v => v.Id).ToList();
        Assert.True(drinks.Count >= 7, "the content has fewer vendors of the kind than the test needs");
        foreach (var id in drinks) Player.Vendors.GetInfo(id)!.AddCount(1, true);
        Player.Items.ItemAdd(DispatchItem, 3);
        Player.Data.SetRank(3);
        var parties = Player.GardenParties;
        // Clears the parties first, so that the two states set below are known; a reset after them
        // would wipe the setup.
        parties.ResetAll();
        var held = parties.GetInfo(2)!; // another party holds the last drink vendor
        held.SetState(EGardenPartyState.Running);
        // An hour ahead, so the other party is still running, and still holds its vendor,
        // throughout the test.
        held.EndUtcTime = Now.AddHours(1);
        held.SetNewVendors([drinks[^1]]);
        party.SetState(EGardenPartyState.Idle);

        var panel = GardenPartyPanel.Open()!;
        Frames(30);
        Tap(panel.ListElement.Single(c => c.Info == party).ButtonElement!.gameObject, "the party");
        var select = CanvasControl.Instance!.FindPanel<GardenPartySelectPanel>()!;
        Frames(30);
        Assert.Equal([drinks[^1]], select.ListOccupyVendors.Select(v => v.Id));
        Assert.DoesNotContain(select.ListVendor, v => v.Id == drinks[^1]);
        // A vendor held elsewhere still has a cell, but is kept out of ListVendor and cannot be
        // tapped.
        var occupied = select.ListElement.Single(c => c.Info!.Id == drinks[^1]);
        Assert.True(occupied.IsOccupy);
        Assert.False(occupied.ButtonElement!.interactable);

        var value = GameDataManagerValue();
        Tap(select.ListElement[0].gameObject, "a vendor");
        Assert.Equal(party.GetRewardChestOrder(value(select.ListVendor[0].Data!.Rarity)), LitTier(select));
        // Pairs each vendor with the next by zipping the list with itself moved on by one: a, b, c
        // gives (a, b) and (b, c). If each pair is in order, the whole list is. The strict
        // comparison of ids also rules out a vendor listed twice.
        Assert.True(select.ListVendor.Zip(select.ListVendor.Skip(1)).All(p =>
            p.First.Data!.Rarity > p.Second.Data!.Rarity || (p.First.Data.Rarity == p.Second.Data.Rarity && p.First.Id < p.Second.Id))); // rarest first, then by id
        // Climbs two parents from the content to its scroll view, so it depends on that nesting in
        // the template.
        var row = select.VendorContentRoot!.transform.parent!.parent!.GetComponent<ScrollRect>()!;
        // The first cell was tapped above, so this taps the second to the sixth. Five fill the
        // places and the sixth must be refused.
        for (var i = 1; i < 6; i++)
        {
            if (i == 4) row.horizontalNormalizedPosition = 1f; // the rest of the row, as a swipe shows it
            Frames(2);
            Tap(select.ListElement[i].gameObject, "another vendor");
        }
        Assert.Equal(5, select.TemporaryVendorIds.Count); // a sixth is not taken
        Assert.DoesNotContain(select.ListElement[5].Info!.Id, select.TemporaryVendorIds);
        // Holds because the cells were tapped in list order, so the five chosen are the first five
        // of ListVendor.
        Assert.Equal(select.ListVendor.Take(5).Sum(v => value(v.Data!.Rarity)), select.TemporaryVendorValues);
        Assert.Equal(party.GetRewardChestOrder(select.TemporaryVendorValues), LitTier(select));

        var second = select.TemporaryVendorIds[1];
        // Tapping a filled place takes its vendor out: a, b, c, d, e becomes b, c, d, e, and the
        // fifth place reads 0, the id of an empty one.
        Tap(select.ListVendorSlot[0].gameObject, "the first place"); // the later choices move left
        Assert.Equal(second, select.ListVendorSlot[0].VendorId);
        Assert.Equal(4, select.TemporaryVendorIds.Count);
        Assert.Equal(0, select.ListVendorSlot[4].VendorId);

        select.OnBackButtonClicked();
        Frames(30);
        Assert.Equal(EGardenPartyState.Idle, party.GetState()); // closed without a dispatch

        // without the tickets to send it, the party's button turns grey with the disabled caption
        var cell = panel.ListElement.Single(c => c.Info == party);
        Assert.Equal(UiStyle.White, cell.TextStatus!.color);
        // Adding the negative of the whole amount brings the item to zero; the cell is then
        // refreshed by hand to show it.
        Player.Items.ItemAdd(DispatchItem, -Player.Items.GetInfo(DispatchItem)!.Amount);
        cell.Refresh();
        Assert.Equal((UiStyle.Disabled, UiStyle.DisabledText), (cell.ImageStatus!.color, cell.TextStatus.color));
    }

    /// <summary>
    /// Returns a function that looks up how many points a vendor of a given rarity adds towards the
    /// reward tier.
    /// </summary>
    private static Func<EVendorRarity, int> GameDataManagerValue() =>
        r => Brightvale.Data.GameDataManager.GameSetting.GardenPartyParam.GetValue(r);

    /// <summary>
    /// Gives the index of the lit chest, 0 to 2, or -1 when none is lit, for comparison with
    /// GetRewardChestOrder. It fails the test if more than one is lit.
    /// </summary>
    private static int LitTier(GardenPartySelectPanel inPanel)
    {
        var tiers = new[] { inPanel.ChestUi0!, inPanel.ChestUi1!, inPanel.ChestUi2! };
        var lit = Enumerable.Range(0, 3).Where(i => tiers[i].Active).ToList();
        return lit.Count == 0 ? -1 : Assert.Single(lit);
    }
}
