/*
 * Plays the two-chest game offered by a visiting friend's customer and checks which reward is
 * paid, when the other chest opens and how the panel closes. FriendCustomer starts the screens,
 * records the received friend card and makes a customer carrying that friend's id; Open shows the
 * panel for the customer and waits until the chests are visible. The side of the big chest is
 * random, so tests read LeftChestId and RightChestId and never assume a side.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Market.Customer;
using Brightvale.Player.Friends;
using Brightvale.Screens.Friends;

namespace Brightvale.Tests.Screens;

/// <summary>The chest game of a visiting friend's customer: big chest id 1 (100 gold, then diamonds), small chest id 2 (an item).</summary>
public sealed class FriendGamePanelTests : ScreensTestWorld
{
    public FriendGamePanelTests()
    {
        Tables.Setting.FriendGameChestBig = 1;
        Tables.Setting.FriendGameChestSmall = 2;
    }

    /// <summary>
    /// Starts the screens itself, so a test calls it once and changes the chest settings before it.
    /// </summary>
    private CustomerAI FriendCustomer()
    {
        StartScreens();
        OpenMenu();
        // The name holds markup on purpose, so a test can check that it is shown as typed.
        var card = Brightvale.Engine.Storage.JsonUtility.FromJson<FriendInfo>("""{"PlayerName":"<i>Mei</i>","PlayerIcon":11,"BindUid":"friend","_strLastPlayUtcTime":"2024/05/01 11:00:00"}""")!;
        Player.FriendReceives.SetReceived(card);
        Now = Now.AddSeconds(1);
        // the market's own spawn is the boot test's; here a hand-made customer carries the friend
        var friend = Customer(DrinkCustomer, System.Numerics.Vector3.Zero);
        (friend.FriendUid, friend.FriendName) = (card.BindUid, card.PlayerName);
        friend.PlayGameAnchor = new GameObject("PlayGameAnchor").AddComponent<Brightvale.Framework.Cameras.CameraAnchor>();
        return friend;
    }

    private FriendGamePanel Open(CustomerAI inCustomer)
    {
        var panel = Root!.ShowPanel<FriendGamePanel>(FriendGamePanel.Name)!;
        panel.Refresh(inCustomer);
        Frames(1);
        // With a camera anchor the game stays hidden on the first frame; without one it must be
        // there already. After the wait below it is visible in both cases.
        Assert.Equal(inCustomer.PlayGameAnchor is null, panel.GameRoot!.activeSelf); // hidden while the camera flies
        Wait(1.2f);
        Assert.True(panel.GameRoot.activeInHierarchy);
        return panel;
    }

    [Theory]
    [InlineData(FriendGamePanel.ESide.Left)]
    [InlineData(FriendGamePanel.ESide.Right)]
    public void OnlyTheChosenChestsFirstRewardIsPaidAndTheOtherOpensLater(FriendGamePanel.ESide inSide)
    {
        var friend = FriendCustomer();
        var panel = Open(friend);
        Assert.Equal(ECustomerAction.PlayingGame, friend.Action);
        Assert.Equal("<i>Mei</i>", panel.TextFriendName!.text);
        Assert.False(panel.TextFriendName.supportRichText);
        // Balances are noted before the first tap because the checks below compare against them.
        var (gold, diamonds) = (Gold, Player.Data.Diamond);
        // Works out which reward to expect from where the chest landed. If the left side is chosen
        // and LeftChestId is 1, gold must rise by 100; if it is 2, an item is paid and gold stays
        // the same.
        var chosenBig = (inSide == FriendGamePanel.ESide.Left ? panel.LeftChestId : panel.RightChestId) == 1;

        BackKey(); // nothing is decided yet: the back key does nothing
        Assert.True(Root!.IsPanelShow<FriendGamePanel>());
        Click(inSide == FriendGamePanel.ESide.Left ? "ButtonLeft" : "ButtonRight");
        Click(inSide == FriendGamePanel.ESide.Left ? "ButtonLeft" : "ButtonRight"); // a second tap pays nothing more
        // Tapping the other chest after the choice must not pay its reward either.
        Click(inSide == FriendGamePanel.ESide.Left ? "ButtonRight" : "ButtonLeft");

        var (chosen, other) = inSide == FriendGamePanel.ESide.Left ? (panel.ShownLeft!, panel.ShownRight!) : (panel.ShownRight!, panel.ShownLeft!);
        Assert.Equal(chosenBig ? ERewardType.Gold : ERewardType.Item, chosen.Type);
        Assert.Equal(chosenBig ? ERewardType.Item : ERewardType.Gold, other.Type);
        // the big chest also rolls diamonds: only its first reward counts
        Assert.Equal(gold + (chosenBig ? 100 : 0), Gold, 6);
        Assert.Equal(diamonds, Player.Data.Diamond);
        Assert.Empty(Player.FriendReceives.GetFriendsInTheMarket()); // one game per receipt

        var otherReward = inSide == FriendGamePanel.ESide.Left ? panel.RewardRight! : panel.RewardLeft!;
        // Right after the choice, neither the other reward nor the close button may show. Both
        // appear once OtherHandDelaySec has passed; the extra 0.1 seconds keeps the check off the
        // exact boundary.
        Assert.False(otherReward.gameObject.activeSelf || panel.ButtonClose!.gameObject.activeSelf);
        Wait(panel.OtherHandDelaySec + 0.1f);
        Assert.True(otherReward.gameObject.activeSelf && panel.ButtonClose!.gameObject.activeSelf);

        BackKey();
        Wait(0.5f);
        Assert.False(Root.IsPanelShow<FriendGamePanel>());
        // Closing the panel also releases the customer, who stops playing and heads for the exit.
        Assert.Equal(ECustomerAction.ToEvacuation, friend.Action);
    }

    [Fact]
    public void TheBigChestLandsOnEitherSideAboutEquallyOften()
    {
        var panel = Open(FriendCustomer());
        var bigLeft = 0;
        for (var i = 0; i < 400; i++)
        {
            panel.ResetGame();
            // A sum of 3 proves that each chest is on one side; the same chest twice would give 2
            // or 4.
            Assert.Equal(1 + 2, panel.LeftChestId + panel.RightChestId);
            if (panel.LeftChestId == 1) bigLeft++;
        }
        // A fair draw gives about 200 of 400 with a standard deviation of 10, so the range allows
        // five deviations each way and a chance failure is very unlikely.
        Assert.InRange(bigLeft, 150, 250);
    }

    [Fact]
    public void AChestWithoutARowShowsAndPaysOneGoldAndAFriendWithoutACameraAnchorStillPlays()
    {
        // Neither id has a row, and both replace the constructor's values before the screens
        // start. Since both chests fall back to one gold, the test may click the left one
        // whichever chest it holds.
        Tables.Setting.FriendGameChestBig = 98;
        Tables.Setting.FriendGameChestSmall = 99;
        var friend = FriendCustomer();
        friend.PlayGameAnchor = null; // the camera has nowhere to fly: the game shows at once instead of never
        var panel = Open(friend);
        var gold = Gold;
        Click("ButtonLeft");
        Assert.Equal(gold + 1, Gold, 6);
        Assert.Equal(ERewardType.Gold, panel.ShownRight!.Type);
    }

    [Fact]
    public void WithoutACustomerThePanelClosesAtOnce()
    {
        StartScreens();
        var panel = Root!.ShowPanel<FriendGamePanel>(FriendGamePanel.Name)!;
        // The panel is already shown when it learns there is no customer, so it has to close
        // itself; the wait leaves time for that.
        panel.Refresh(null);
        Wait(0.5f);
        Assert.False(Root.IsPanelShow<FriendGamePanel>());
    }

    private void BackKey()
    {
        Brightvale.Engine.UI.PointerDriver.Key(Brightvale.Engine.Input.KeyCode.Escape);
        // The key press takes effect only when a frame runs.
        Frames(1);
    }
}
