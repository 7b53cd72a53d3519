/*
 * Drives the stage list and the vendor choice up to the start of a contest. Tests call
 * StartContest, open the list and reach the choice through a stage's card; joining there closes
 * the choice and opens the game panel. Taps go partly through real pointer clicks, to test what
 * covers a button, and partly straight to the handlers, to test that these refuse on their own.
 * Changes made behind the list's back, to the player's daily counts or a stage's state, show only
 * after one of its refresh calls.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Engine.Storage;
using Brightvale.Modes.Oogui;
using Brightvale.Player.Oogui;

namespace Brightvale.Tests.Modes;

/// <summary>The stage list and the vendor choice: the cards' draws, the rank lock, the day's tries and refills, and choosing five vendors.</summary>
public sealed class OoguiListTests : OoguiTestWorld
{
    /// <summary>
    /// Looks a card up by its stage, skipping cards without one; gives null if the stage is not
    /// listed.
    /// </summary>
    private OoguiElementUI Card(OoguiPanel inList, int inStageId) => inList.ListElement.Find(c => c.Info?.Id == inStageId)!;

    [Fact]
    public void Opening_the_list_draws_and_stores_each_stage_and_shows_it_again_until_it_is_played_to_its_end()
    {
        StartContest();
        var list = OpenList();
        Assert.Equal(["OoguiElement_0", "OoguiElement_1"], list.ListElement.Select(c => c.name));
        Assert.Equal(["hide"], MenuFades);
        var info = Stage(OpenStage);
        Assert.Equal(EOoguiElementState.Playing, info.GetState());
        // Reads the store itself, so the draw is known to be saved as soon as the list opens, not
        // only held in memory.
        var stored = PreferenceStore.GetString("Oogui_1");
        Assert.Contains("\"_state\":1", stored);
        Assert.Equal(info.FavoriteType.Count, Card(list, OpenStage).ListFavorites.Count(f => f.gameObject.activeSelf));
        Assert.Equal(3, Card(list, OpenStage).ListCustomerImage.Count);

        // shown again (or after a restart): the same draw
        var (favorites, contestants) = (info.FavoriteId.ToList(), info.TemporaryCustomerID.ToList());
        // Loads the stages from the store again, as a restart would. The stage is looked up afresh
        // afterwards, because the earlier object may no longer be the one in use.
        Player.Ooguis.LoadInfos();
        list.Refresh();
        var reloaded = Stage(OpenStage);
        Assert.Equal(favorites, reloaded.FavoriteId);
        Assert.Equal(contestants, reloaded.TemporaryCustomerID);

        // played to its end: a new draw, stored as waiting again
        reloaded.SetState(EOoguiElementState.Finish);
        // Cleared by hand, so the 3 found after the refresh proves that a new draw took place.
        reloaded.Count = 0;
        list.Refresh();
        Assert.Equal(3, reloaded.Count);
        Assert.Equal(EOoguiElementState.Playing, reloaded.GetState());

        Click("ButtonClose");
        Assert.Equal(["hide", "show"], MenuFades);
    }

    [Fact]
    public void A_stage_above_the_players_rank_shows_its_lock_and_cannot_be_started_however_it_is_tapped()
    {
        StartContest();
        var list = OpenList();
        var locked = Card(list, LockedStage);
        var open = Card(list, OpenStage);
        Assert.True(locked.ImageLock!.activeSelf);
        // The locked stage asks for rank 3, and the card has to name that rank in the player's
        // language.
        var rankName = Brightvale.Data.GameDataManager.Instance!.GetPlayerRankData(3).Name;
        Assert.Equal(Brightvale.Framework.Localization.LocalizeManager.Localize("Msg_RankRequire", rankName), locked.TextRank!.text);
        Assert.False(open.ImageLock!.activeSelf);

        Assert.False(locked.ButtonChallenge!.interactable);
        // Brings the UI up to date before the pointer is used, so the click is tested against what
        // is on screen now.
        UiSystem.Current.Refresh(true);
        Assert.False(PointerDriver.Click(locked.ButtonChallenge.gameObject), "the lock cover let the tap through");
        // Skips both the cover and the disabled button; the list must check the lock itself and
        // open no choice.
        list.OnOoguiElementClicked(locked); // however the tap arrives
        Frames(2);
        Assert.Null(SelectPanel);

        Assert.True(open.ButtonChallenge!.interactable);
        UiSystem.Current.Refresh(true);
        Assert.True(PointerDriver.Click(open.ButtonChallenge.gameObject));
        Wait(0.5f);
        // The null-conditional makes a missing panel fail here as a plain mismatch.
        Assert.Same(Stage(OpenStage), SelectPanel?.Info);
    }

    [Fact]
    public void The_days_tries_then_the_refill_ad_then_the_countdown_to_tomorrow()
    {
        StartContest();
        var list = OpenList();
        Assert.Equal("x3", list.ChallengeCount!.text);
        Assert.False(list.ButtonWatchAd!.gameObject.activeSelf);
        Assert.False(list.TimerCountResetCD!.gameObject.activeSelf);

        // Uses the tries up in the player's data without touching the list, hence the refresh
        // after it.
        for (var i = 0; i < 3; i++) Player.Daily.UseOogui();
        list.Refresh();
        Assert.Equal("x0", list.ChallengeCount.text);
        Assert.True(list.ButtonWatchAd.gameObject.activeSelf);
        Assert.False(Card(list, OpenStage).ButtonChallenge!.interactable);

        // an ad closed without its reward only puts the button away
        AdEarned = false;
        list.OnButtonWatchAds();
        // The ad was shown, yet there are still no tries and both refills are left.
        Assert.Equal((1, 0, 2), (AdsShown, OoguiPanel.GetChallengeCount(), OoguiPanel.GetAdCount()));
        Assert.False(list.ButtonWatchAd.gameObject.activeSelf);
        list.RefreshChallengeStatus();

        // an earned one gives the refill's tries back and uses a refill
        AdEarned = true;
        list.OnButtonWatchAds();
        // The second ad pays: one try comes back, 0 to 1, and the refills go from 2 to 1.
        Assert.Equal((2, 1, 1), (AdsShown, OoguiPanel.GetChallengeCount(), OoguiPanel.GetAdCount()));
        Assert.Equal("x1", list.ChallengeCount.text);
        Assert.True(Card(list, OpenStage).ButtonChallenge!.interactable);
        list.OnButtonWatchAds(); // tries left: no ad
        Assert.Equal(2, AdsShown);

        // no tries and no refills: the countdown to the next daily reset
        Player.Daily.UseOogui();
        // Spends the last refill without an ad, so tries and refills both stand at 0, the one case
        // that brings up the countdown.
        Player.Daily.UseOoguiAdCount();
        list.RefreshChallengeStatus();
        list.RefreshElementState();
        Assert.False(list.ButtonWatchAd.gameObject.activeSelf);
        Assert.True(list.TimerCountResetCD.gameObject.activeSelf);
        // The countdown ends at the player's own reset time, so it cannot drift from the moment
        // the tries return.
        Assert.Equal(Player.Daily.GetNextResetDate(), list.TimerCountResetCD.EndTime);
        Assert.False(Card(list, OpenStage).ButtonChallenge!.interactable);
    }

    [Fact]
    public void The_choice_offers_the_stages_kinds_fastest_first_and_joins_with_five_covering_every_kind()
    {
        // Done before the contest starts; without one faster vendor the order by time could not be
        // told from a list left unsorted.
        Tables.Vendors.Find(v => v.Id == 5)!.TurnParam = 2f; // turns in 10 seconds, the others in 12
        StartContest();
        var list = OpenList();
        var info = Stage(OpenStage);
        // Fixes the stage's kinds, which are otherwise drawn; the ids below depend on them.
        Draw(info, EFavoriteType.Drink, EFavoriteType.Salty);
        list.OnOoguiElementClicked(Card(list, OpenStage));
        Wait(1f);
        var select = SelectPanel!;

        Assert.Equal([1, 3, 4, 5, 6, 7, 8], select.ListVendor.Select(v => v.Id).Order());
        // The times must equal their own sorted copy, so ties may stand in any order and only
        // vendor 5, at 10 seconds, has a fixed place.
        Assert.Equal(select.ListVendor.Select(v => v.GetValues().TurnSec).Order(), select.ListVendor.Select(v => v.GetValues().TurnSec));
        Assert.Equal(5, select.ListVendor[0].Id);
        Assert.Equal("VendorElement_0", select.ListElement[0].name);
        Assert.Equal(OoguiVendorElement.CookingTime(select.ListVendor[0]), select.ListElement[0].TextTime!.text);

        // A tap toggles: it adds a vendor that is not chosen and takes out one that is.
        void Tap(int inId) => select.OnVendorElementClicked(select.ListElement.Find(c => c.Info!.Id == inId));
        // Read anew at each comparison; 0 marks an empty place.
        IEnumerable<int> Slots() => select.ListVendorSlot.Select(s => s.VendorId);

        // Four drinks and then vendor 3, which brings in the second kind, so the five can join.
        foreach (var drink in new[] { 1, 4, 5, 8 }) Tap(drink);
        Tap(3);
        Assert.Equal([1, 4, 5, 8, 3], Slots());
        Assert.True(select.IsSatisfyFavorite());
        Assert.True(select.ButtonJoin!.interactable);

        Tap(6); // full: nothing changes
        Assert.Equal([1, 4, 5, 8, 3], Slots());
        Tap(4); // a chosen one frees its place and the rest keep their order
        Assert.Equal([1, 5, 8, 3, 0], Slots());
        // The third place holds vendor 8; taking it out moves 3 up and leaves two places empty.
        select.OnVendorSlotClicked(select.ListVendorSlot[2]);
        Assert.Equal([1, 5, 3, 0, 0], Slots());
        select.OnVendorSlotClicked(select.ListVendorSlot[4]); // an empty place does nothing
        Assert.Equal([1, 5, 3, 0, 0], Slots());
        Assert.False(select.ButtonJoin.interactable);

        // five of one kind cannot join a stage of two kinds
        Tap(3);
        foreach (var drink in new[] { 4, 8 }) Tap(drink);
        Assert.Equal([1, 5, 4, 8, 0], Slots());
        Tap(6);
        Tap(7); // full
        Assert.Equal([1, 5, 4, 8, 6], Slots());
        // Takes 6 out of the last place. The two taps on 1 then remove it and add it again at the
        // end: [1, 5, 4, 8] becomes [5, 4, 8] and then [5, 4, 8, 1].
        select.OnVendorSlotClicked(select.ListVendorSlot[4]);
        Tap(1);
        Tap(1);
        Assert.Equal([5, 4, 8, 1, 0], Slots());
        Tap(3);
        Assert.True(select.ButtonJoin.interactable);
        // Vendor 3 leaves and 8 is moved to the end in the same way, giving [5, 4, 1, 8] with one
        // place empty.
        select.OnVendorSlotClicked(select.ListVendorSlot[4]);
        Tap(8);
        Tap(8);
        Assert.False(select.IsSatisfyFavorite() && select.TemporaryVendorIds.Count == 5);

        // Vendor 6 fills the last place and covers the kind that left with 3.
        Tap(6);
        Assert.True(select.ButtonJoin.interactable);
        Click("ButtonJoin");
        Wait(0.5f);
        Assert.Null(SelectPanel);
        Assert.NotNull(GamePanel);
        // The order of the choice carries over to the contest's vendors and to their dish records.
        Assert.Equal(select.TemporaryVendorIds, info.VendorInfos.Select(v => v.Id));
        Assert.Equal(select.TemporaryVendorIds, info.VendorDishs.Select(d => d.VendorId));
    }

    [Fact]
    public void Without_vendors_of_the_stages_kinds_the_choice_says_so_and_cannot_join()
    {
        StartContest();
        foreach (var vendor in Player.Vendors.GetOwnedInfos()) vendor.Owned = false;
        // Owned but not offered, so the empty choice comes from what the vendor can do and not
        // from owning nobody.
        Vendor(9).Owned = true; // shopping only
        var list = OpenList();
        Draw(Stage(OpenStage), EFavoriteType.Sweet);
        list.OnOoguiElementClicked(Card(list, OpenStage));
        Wait(1.5f);
        Assert.Empty(SelectPanel!.ListVendor);
        Assert.True(SelectPanel.ObjectNoDispatchableVendor!.activeSelf);
        Assert.False(SelectPanel.ButtonJoin!.interactable);
        // Pressed through the handler despite the disabled button: no contest may start without
        // vendors.
        SelectPanel.OnButtonJoinClicked();
        Assert.Null(GamePanel);
    }
}
