/*
 * Checks how rewards are shown: in single icons, in lists, in the message feed and in the panel
 * where they pop in one by one. Most tests build a widget from the reward templates under the
 * shared Root, refresh it with reward records and read its texts and active flags. The pop-in
 * tests advance frames as well, since icons grow over time and a callback can pause the sequence.
 * Gold carries its amount in its own field and not in the count, which many of the cases here turn
 * on.
 */
using Brightvale.Data.Drop;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;
using Brightvale.Player.Rewards;
using Brightvale.UI.Rewards;
using Brightvale.UI.WidgetTemplates;

namespace Brightvale.Tests.UI.Widgets;

public class RewardWidgetTests : UiTestWorld
{

    // Shaped as a chest's drop gives it: the amount in Gold and a count of 0.
    private static RewardData Gold(double inAmount, int inKcimal = 0) =>
        RewardHelper.DropToReward(new DropUnit { Type = EDropType.Gold, Gold = new BigNum(inAmount, inKcimal) })!;

    [Fact]
    public void AGoldDropShowsItsAmountInEveryRewardWidget()
    {
        var gold = Gold(800, 1);
        // The count of 0 is what makes this case hard: a widget that decided by the count would
        // hide the amount.
        Assert.Equal(0, gold.Count);
        var expected = KcimalHelper.BigNumToLocalize(gold.Gold, false);
        Assert.False(string.IsNullOrEmpty(expected));

        var popup = RewardTemplates.BuildPopupRewardIcon(Root.transform);
        // With this flag off, small counts are hidden, so a gold amount that still shows cannot
        // depend on the count.
        popup.ShowAmountOne = false;
        popup.Refresh(gold, null);
        Assert.Equal(expected, popup.TextItemAmount!.text);
        Assert.True(popup.TextItemAmount.gameObject.activeSelf);
        Assert.True(popup.AmountRoot!.activeSelf);

        var icon = RewardTemplates.BuildRewardIcon(Root.transform);
        icon.ShowAmountOne = false;
        icon.Refresh(gold, false);
        Assert.Equal(expected, icon.TextAmount!.text);
        Assert.True(icon.AmountRoot!.activeSelf);

        var feed = EngineObject.Instantiate(Resources.Load<GameObject>(RewardTemplates.RewardFeedPath)!, Root.transform, false).GetComponent<RewardUI>()!;
        // The flag has to be set on the prefab before AddMessage, because the elements are made
        // from it.
        feed.ElementPrefab!.showAmountOne = false;
        feed.AddMessage(gold);
        var element = feed.Shown[^1];
        Assert.Equal(expected, element.TextAmount!.text);
        Assert.True(element.TextAmount.gameObject.activeSelf);
    }

    /// <summary>
    /// An item with a count of 1 and the flag off would hide its amount. Here the text is the gold
    /// amount and not the number of minutes, so it shows in both rows.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(30, true)]
    public void OfflineMinutesShowTheirGoldWhateverTheirCount(int inMinutes, bool inShowOne)
    {
        var cell = RewardTemplates.BuildPopupRewardIcon(Root.transform);
        cell.ShowAmountOne = inShowOne;
        cell.Refresh(new RewardData { Type = ERewardType.OfflineIncomeMinutes, Count = inMinutes, Gold = new BigNum(2, 1) }, null);
        Assert.Equal(KcimalHelper.BigNumToLocalize(new BigNum(2, 1), false), cell.TextItemAmount!.text);
        Assert.True(cell.TextItemAmount.gameObject.activeSelf);
        Assert.True(cell.AmountRoot!.activeSelf);
    }

    [Fact]
    public void ShowingAnOfflineIncomeRewardPicturesItAsGoldWithoutChangingTheCallersRecord()
    {
        var cell = RewardTemplates.BuildPopupRewardIcon(Root.transform);
        var reward = new RewardData { Type = ERewardType.OfflineIncomeMinutes, Count = 30, Gold = new BigNum(1.5, 1) };
        cell.Refresh(reward, null);
        Assert.Equal(ERewardType.OfflineIncomeMinutes, reward.Type);
        Assert.Equal(new BigNum(1.5, 1), reward.Gold);
        Assert.Equal(30, reward.Count);
        // The cell works on a copy whose type is Gold. Changing the caller's record instead would
        // turn the offline income into plain gold for later code.
        Assert.Equal(ERewardType.Gold, cell.Data!.Type);
        Assert.NotSame(reward, cell.Data);
        Assert.Equal(LocalizeManager.Localize("Label_OfflineIncome"), cell.TextName!.text);
        Assert.Equal(KcimalHelper.BigNumToLocalize(new BigNum(1.5, 1), false), cell.TextItemAmount!.text);
    }

    [Fact]
    public void OnlyANewVendorShowsTheNewMark()
    {
        var cell = RewardTemplates.BuildPopupRewardIcon(Root.transform);
        cell.Refresh(new RewardData { Type = ERewardType.Vendor, Id = 1, Count = 1, IsNew = true }, null);
        Assert.True(cell.IsNew);
        // The same cell is refreshed again, so the mark left by the vendor has to be cleared
        // although this item has IsNew set too.
        cell.Refresh(new RewardData { Type = ERewardType.Item, Id = 1, Count = 1, IsNew = true }, null);
        Assert.False(cell.IsNew);
    }

    /// <summary>
    /// Gold shows at a count of 1 without the flag. An item with a count of 1 needs the flag, and
    /// with 3 it does not. Chests and decorations stay without an amount even with 5 and the flag
    /// on.
    /// </summary>
    [Theory]
    [InlineData(ERewardType.Gold, 1, false, true)]
    [InlineData(ERewardType.Item, 1, false, false)]
    [InlineData(ERewardType.Item, 1, true, true)]
    [InlineData(ERewardType.Item, 3, false, true)]
    [InlineData(ERewardType.Chest, 5, true, false)]
    [InlineData(ERewardType.Decoration, 5, true, false)]
    public void AmountsShowByTypeAndCount(ERewardType inType, int inCount, bool inShowOne, bool inShown)
    {
        var icon = RewardTemplates.BuildRewardIcon(Root.transform);
        icon.ShowAmountOne = inShowOne;
        icon.Refresh(new RewardData { Type = inType, Id = 1, Count = inCount, Gold = new BigNum(5, 0) }, false);
        Assert.Equal(inShown, icon.TextAmount!.gameObject.activeSelf);
        Assert.Equal(inShown, icon.AmountRoot!.activeSelf);
    }

    [Fact]
    public void AListOfThreeAfterFiveUsesThreeNamedCellsAndHidesTheRest()
    {
        var list = Root.gameObject.AddComponent<RewardListUI>();
        var content = new GameObject("Content", typeof(RectTransform));
        content.transform.SetParent(Root.transform, false);
        list.ContentRoot = content;
        list.PrefabElement = RewardTemplates.BuildRewardIcon(content.transform);
        list.Refresh(Enumerable.Range(1, 5).Select(i => Gold(i)).ToList(), false);
        list.Refresh([Gold(1), Gold(2), Gold(3)], false);
        // The shorter list must leave only three entries in ElementUIs, named by index from 0,
        // while the two cells left over are hidden.
        Assert.Equal(["RewardIconUI_0", "RewardIconUI_1", "RewardIconUI_2"], list.ElementUIs.Select(c => c.name));
        // The argument false leaves out inactive objects. The template is under the same content
        // object, so a count of 3 also shows that it is hidden.
        Assert.Equal(3, content.GetComponentsInChildren<RewardIconUI>(false).Length);
        list.Refresh(null, false);
        Assert.Empty(content.GetComponentsInChildren<RewardIconUI>(false));
    }

    [Fact]
    public void TheMessageFeedKeepsItsNewestMessagesAndRecyclesTheOldOnes()
    {
        var feed = EngineObject.Instantiate(Resources.Load<GameObject>(RewardTemplates.RewardFeedPath)!, Root.transform, false).GetComponent<RewardUI>()!;
        // The rewards are sent as events and not through AddMessage, so this also checks that the
        // feed listens.
        for (var i = 1; i <= 25; i++) FrameworkManager.Send(EGameEvent.AddRewardMessage.ToString(), Gold(i));
        Frames(1);
        Assert.Equal(feed.MaxMessages, feed.Shown.Count);
        // The last entry is the newest, so the oldest messages are the ones dropped.
        Assert.Equal(25.0, feed.Shown[^1].Data!.Gold.NumPart, 3);
        Assert.Equal(feed.MaxMessages, feed.RewardRoot!.GetComponentsInChildren<RewardElement>(false).Length);
        // One spare at most: the pool only grows to the largest number on screen at once.
        Assert.True(feed.GetComponentsInChildren<RewardElement>(true).Length <= feed.MaxMessages + 2);
        // Ten more messages must be served by recycled elements, so the total, hidden ones
        // included, stays within the same limit.
        for (var i = 0; i < 10; i++) feed.AddMessage(Gold(100 + i));
        Assert.True(feed.GetComponentsInChildren<RewardElement>(true).Length <= feed.MaxMessages + 2);
    }

    [Fact]
    public void ThePanelIgnoresTheBackKeyWhileRewardsPopInThenClosesAndCallsBackOnce()
    {
        var info = new RewardPayInfo(null, false);
        info.ShowRewardList.AddRange([Gold(10), Gold(20), Gold(30)]);
        var closed = 0;
        Assert.True(RewardPanel.ShowPanel(info, () => closed++));
        var panel = Root.FindPanel<RewardPanel>()!;
        Assert.Equal("RewardPanel", panel.name);
        // While icons are popping in there is no close button, and the back key below must not get
        // around that.
        Assert.False(panel.ButtonClose!.gameObject.activeSelf);
        PressBack();
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal(0, closed);
        // Sixty frames are enough for three icons to finish, after which the button appears and
        // the back key works.
        Frames(60);
        Assert.True(panel.ButtonClose.gameObject.activeSelf);
        Assert.All(panel.PopupRewardListUi!.ElementUIs, c => Assert.Equal(1f, c.transform.localScale.X, 2));
        PressBack();
        Frames(30);
        Assert.False(panel.gameObject.activeSelf);
        Assert.Equal(1, closed);
        // A second close notice must not run the callback again, or whatever the caller does on
        // closing would happen twice.
        panel.NotifyClose();
        Assert.Equal(1, closed);
    }

    [Fact]
    public void RewardsPopInOneAfterAnother()
    {
        var info = new RewardPayInfo(null, false);
        info.ShowRewardList.AddRange([Gold(1), Gold(2), Gold(3)]);
        RewardPanel.ShowPanel(info, null);
        var cells = Root.FindPanel<RewardPanel>()!.PopupRewardListUi!.ElementUIs;
        var grown = new List<int>();
        for (var f = 0; f < 60; f++)
        {
            Frames(1);
            // An icon counts as grown once it is past half its size, so the list records how many
            // have grown after each frame.
            grown.Add(cells.Count(c => c.transform.localScale.X > 0.5f));
        }
        // each icon takes a frame plus its growth, then the interval passes before the next
        var firstAll = grown.IndexOf(3);
        var firstOne = grown.IndexOf(1);
        // Icons growing together would reach 1 and 3 at nearly the same frame, so a gap of more
        // than ten frames shows they take turns. IndexOf gives -1 for a number that was not
        // reached, and the test then fails as well.
        Assert.True(firstOne >= 0 && firstAll > firstOne + 10, string.Join(",", grown));
    }

    [Fact]
    public void APanelRefreshWithoutAPaymentCallsBackAtOnce()
    {
        var closed = 0;
        RewardPanel.ShowPanel(null, () => closed++);
        // With nothing to show, the callback runs inside the call, so a caller waiting for the
        // panel to close can go on.
        Assert.Equal(1, closed);
    }

    [Fact]
    public void SkippingThePopInShowsEveryIconAndMarksOnlyTheNormalList()
    {
        var cell = RewardTemplates.BuildPopupRewardIcon(Root.transform);
        var list = Root.gameObject.AddComponent<PopupRewardListUI>();
        list.PrefabElement = cell;
        list.ContentRoot = Root.gameObject;
        list.Refresh([Gold(1), Gold(2)], null, null);
        list.PlayPopup();
        // Two frames start the pop-in without finishing it, so the skip happens in the middle.
        Frames(2);
        list.SkipPopup();
        Assert.True(list.IsNormalPopupFinish);
        // Skipping the normal rewards does not mark the item list as finished, so code that waits
        // for both must not take one flag for the other.
        Assert.False(list.IsItemPopupFinish);
        Assert.All(list.ElementUIs, c => Assert.Equal(1f, c.transform.localScale.X));
    }

    [Fact]
    public void AnIconCallbackPausesThePopInUntilResumed()
    {
        var cell = RewardTemplates.BuildPopupRewardIcon(Root.transform);
        var list = Root.gameObject.AddComponent<PopupRewardListUI>();
        list.PrefabElement = cell;
        list.ContentRoot = Root.gameObject;
        var seen = new List<RewardData?>();
        list.Refresh([Gold(1), Gold(2)], seen.Add, null);
        list.PlayPopup();
        Frames(60);
        // The list pauses itself after the callback of the first icon, so even sixty frames do not
        // bring up the second.
        Assert.Single(seen);
        Assert.True(list.Pause);
        list.Resume();
        Frames(60);
        Assert.Equal(2, seen.Count);
        // The last icon pauses the list too, so it needs its own Resume before the list counts as
        // finished.
        list.Resume();
        Frames(5);
        Assert.True(list.IsNormalPopupFinish);
    }
}
