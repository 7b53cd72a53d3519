/*
 * Runs the customers page in the real menu, from a click on a button to the player's data and back
 * to what the page shows. `Open` prepares the tables, starts the screens, lets the test set up the
 * player, replaces the payment question and only then opens the menu. `Tab` and `Choose` move to a
 * customer, and `Invite`, `Info` and `Dialog` read the card, the stored state and an open dialog.
 * The payment question is answered from `_answer` and counted in `_questions`, both fields of the
 * test object.
 */
using Brightvale.Data.Conditions;
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Numbers;
using Brightvale.Market.Cameras;
using Brightvale.Player.Customers;
using Brightvale.Screens.Customers;
using Brightvale.Screens.Menu;
using Brightvale.Tests.Player;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Widgets;

namespace Brightvale.Tests.Screens;

/// <summary>The customers page in the real menu: inviting by each price, the arrival show, placing, friendliness and hide-all.</summary>
public class CustomersPageTests : ScreensTestWorld
{
    /// <summary>
    /// These ids have to match the rows of the standard tables. `Common` is also the first row,
    /// which the tests reach as `Tables.Customers[0]`.
    /// </summary>
    private const int Common = 11;
    private const int Special = 12;
    private const int Festive = 13;
    private const int Legend = 14;
    private const int FriendItem = 101;

    /// <summary>
    /// Read when the question is asked, not when `Open` runs, so a test may change it after the
    /// page is open.
    /// </summary>
    private bool _answer = true;
    private int _questions;

    private const string Figure = "TestFigure";

    /// <summary>The market and the menu with the customers page open; the player is set up in between.</summary>
    private void Open(bool inFestival = false, Action? inBefore = null)
    {
        // The clock is set before the screens start, to a time at which the festival customer can
        // be invited. Without the flag it keeps the base class's time, at which the festival tab
        // is hidden.
        if (inFestival) Now = Utc("2030/01/05 00:00:00");
        foreach (var row in Tables.Customers)
        {
            // Every customer takes the same friendliness item and the same figure, so one item id
            // and one registered template serve whichever customer a test picks.
            row.FriendlyItemId = FriendItem;
            row.ModelPrefab = Figure;
        }
        Tables.Customers[0].RewardDatas = [Reward(10, 5), Reward(20, 9)];
        // The template is registered under the models' path plus the name put in the rows, and
        // gives an empty object, so the arrival show has a model to put on its stage.
        Brightvale.Engine.Assets.Resources.RegisterTemplate(Brightvale.Data.GameDefine.CustomerModelPath + Figure, () => new GameObject(Figure));
        StartScreens();
        // Runs after the screens start and before the menu opens, so the page's first drawing
        // already has the gold, items and invitations the test asked for.
        inBefore?.Invoke();
        // Answers within the same call, so a test can check the balance right after the click
        // without waiting.
        Fakes.PlayerScreens.PayConfirm = (_, _, _, answer) =>
        {
            _questions++;
            answer(_answer);
        };
        OpenMenu();
        Click("ButtonPageCustomers");
        Wait(1f);
    }

    private static CustomerRewardData Reward(int inAt, int inDiamonds) =>
        new() { MonitorValue = inAt, Reward = new() { Type = ERewardType.Diamond, Count = inDiamonds } };

    private MainMenuCustomersPageV2 Page => Menu.FindPage<MainMenuCustomersPageV2>()!;

    private CustomerInviteUIV2 Invite => Page.InviteUi!;

    private CustomerInfo Info(int inId) => Player.Customers.GetInfo(inId)!;

    /// <summary>
    /// Cells are named by their place in the list, not by customer id, so the name is looked up
    /// from the cell's info. The customer has to be listed on the open tab; otherwise the lookup
    /// finds no cell and fails.
    /// </summary>
    private string CellOf(int inId) => Page.ListElement.Find(c => c.Info?.Id == inId)!.name;

    private void Tab(ECustomerType inType)
    {
        // The button's name ends in the number of the enum value, so renumbering `ECustomerType`
        // changes which button is clicked.
        Click("CustomerPageButton_" + (int)inType);
        Wait(0.6f);
    }

    private void Choose(int inId)
    {
        Click(CellOf(inId));
        Wait(0.6f);
    }

    /// <summary>
    /// Asks for a dialog active in the hierarchy, so one that is hidden, or whose parent is, counts
    /// as none and gives null.
    /// </summary>
    private DialogBox? Dialog => Root!.GetComponentsInChildren<DialogBox>().FirstOrDefault(d => d.gameObject.activeInHierarchy);

    [Fact]
    public void TheFirstTabOpensOnItsFirstCustomerAndTheFestivalTabHidesWithoutAFestival()
    {
        Open();
        Assert.Equal(ECustomerType.Common, Page.CurrentPage!.Type);
        Assert.False(IsShown("CustomerPageButton_1"));
        Assert.Equal(["CustomerElementUI_0", "CustomerElementUI_1"], Page.ListElement.Select(c => c.name));
        Assert.Equal(Common, Page.CurrentElement!.Info!.Id); // sort id 3 before 4
        Assert.True(Page.CurrentElement.Selected);
        Assert.False(Player.Customers.IsNew(Common)); // selecting marks it seen
        Assert.True(Page.ListElement[1].IsNew);
        Assert.True(IsShown("FrameConditions"));
        Assert.False(IsShown("PlacedUi"));
    }

    // Each way an invitation can be refused, with the button's state before the tap.
    public static TheoryData<string, int, EPriceType, bool, bool> Refusals => new()
    {
        // name, customer, price, festival running, enough to pay
        { "gold, enough", Common, EPriceType.None, false, true },
        { "gold, too little", Common, EPriceType.None, false, false },
        { "diamonds, enough", Festive, EPriceType.Diamond, true, true },
        { "diamonds, too few", Festive, EPriceType.Diamond, true, false },
        { "tokens, enough", Festive, EPriceType.Token, true, true },
        { "tokens, too few", Festive, EPriceType.Token, true, false },
    };

    /// <summary>
    /// The button's state and the page's own check are tested apart. In the "too little" cases all
    /// three balances fall short together, 50 gold, 6 diamonds and 2 tokens, so a check against the
    /// wrong currency still refuses; the balances afterwards show that nothing was taken.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void AnInvitationIsUsableExactlyWhenItCanBePaidAndRefusedOtherwise(string inCase, int inId, EPriceType inPrice, bool inFestival, bool inEnough)
    {
        Open(inFestival, () =>
        {
            SetGold(inEnough ? 1000 : 50); // the first invitation costs 100
            Player.Data.SetDiamond(inEnough ? 10 : 6); // 7 asked
            Player.Tokens.AddToken(PlayerTables.TokenFestival, inEnough ? 5 : 2); // 3 asked
        });
        if (inId == Festive) Tab(ECustomerType.Festival);
        Choose(inId);
        var button = inPrice switch
        {
            EPriceType.Diamond => "ButtonInviteFestivalDiamond",
            EPriceType.Token => "ButtonInviteFestivalToken",
            _ => "ButtonInvite",
        };
        Assert.True(IsShown(button), inCase);
        Assert.Equal(inEnough, Interactable(button));
        var state = inPrice switch
        {
            EPriceType.Diamond => Invite.EnumIconFestivalDiamond,
            EPriceType.Token => Invite.EnumIconFestivalToken,
            _ => Invite.EnumIconInvite,
        };
        Assert.Equal(inEnough ? 0 : 1, state!.Index);
        Assert.Equal(inEnough ? Brightvale.UI.Templates.UiStyle.Good : Color.White, state.MyImage!.color); // the check is green, the clock its own

        // the logic refuses as well, whatever calls it
        Page.CustomerInvite(Info(inId), inPrice);
        Assert.Equal(inEnough ? 1 : 0, Info(inId).InvitedCount);
        if (!inEnough)
        {
            Assert.Equal(50, Gold);
            Assert.Equal(6, Player.Data.Diamond);
            Assert.Equal(2, Player.Tokens.GetToken(PlayerTables.TokenFestival));
            // No dialog may appear either, since the invited dialog would announce a customer who
            // did not come.
            Assert.Null(Dialog);
        }
    }

    [Fact]
    public void TheInvitationFollowsTheGoldWhileTheCardIsOpen()
    {
        Open(false, () => SetGold(50));
        Choose(Common);
        Assert.False(Interactable("ButtonInvite"));
        SetGold(1000); // the market's income comes in while the player looks
        Frames(2);
        Assert.True(Interactable("ButtonInvite"));
        Assert.Equal(0, Invite.EnumIconInvite!.Index);
    }

    [Fact]
    public void TheChosenTabsLookCoversItsPlainCaption()
    {
        Open();
        Tab(ECustomerType.Special);
        var tab = Page.SubPageButtons.Find(b => b.Type == ECustomerType.Special)!;
        Assert.True(tab.SelectBtn!.activeSelf);
        // drawn in sibling order: under the chosen look's white caption, the plain brown one showed through
        Assert.True(tab.SelectBtn.transform.GetSiblingIndex() > tab.transform.Find("Text")!.GetSiblingIndex());
    }

    [Fact]
    public void ALockedCustomerShowsItsConditionsAndCannotBeInvited()
    {
        // Nobody has been invited yet, so the nine asked for are out of reach. The gold would
        // cover the price, which leaves the condition as the reason for the disabled button.
        Tables.Customers[0].UnlockConditions = [new Condition { Property = EConditionProperty.CustomersInvited, Value = 9 }];
        Open(false, () => SetGold(1000));
        Assert.True(IsShown("FrameConditions"));
        Assert.Single(Invite.ConditionsUi!.UIs);
        Assert.False(Interactable("ButtonInvite"));
        Assert.Equal(0, Invite.EnumTextInvite!.Index);
        Assert.Equal(1, Invite.EnumIconInvite!.Index);
    }

    [Fact]
    public void AFestivalCustomerOutsideItsFestivalShowsOnlyTheNotice()
    {
        Open(false, () => Info(Festive).InvitedCount = 1); // listed on the festival tab though the festival is over
        Tab(ECustomerType.Festival);
        Assert.True(IsShown("Label_InviteOnlyDuringFestival"));
        Assert.False(IsShown("ButtonInviteFestivalDiamond"));
        Assert.False(IsShown("ButtonInvite"));
    }

    /// <summary>
    /// The price is 7 diamonds: yes leaves 3 of the 10, no leaves all 10. The question is asked
    /// once in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void AFestivalInvitationAsksFirstAndADeclineSpendsNothing(bool inYes, int inInvited)
    {
        Open(true, () => Player.Data.SetDiamond(10));
        _answer = inYes;
        Tab(ECustomerType.Festival);
        Click("ButtonInviteFestivalDiamond");
        Assert.Equal(1, _questions);
        Assert.Equal(inInvited, Info(Festive).InvitedCount);
        Assert.Equal(inYes ? 3 : 10, Player.Data.Diamond);
    }

    /// <summary>
    /// Follows the order of a first arrival: the data changes and the menu hides with the click,
    /// the camera moves to the stage, the dialog opens after the show, and its OK brings back the
    /// menu and the free camera. The second invitation has to skip the show.
    /// </summary>
    [Fact]
    public void TheFirstOfAKindArrivesWithItsShowThenTheDialogWhoseOkBringsTheMarketBack()
    {
        Open(false, () => SetGold(1000));
        Click("ButtonInvite");
        var stage = NewCustomerComing.Instance!;
        Assert.True(stage.Root!.activeSelf);
        Assert.NotNull(stage.Model);
        Assert.False(Menu.gameObject.activeSelf); // the menu makes way at once
        Assert.Equal(1, Info(Common).InvitedCount);
        // The first customer is placed in the market as well as invited, without a use of the
        // stepper.
        Assert.Equal(1, Info(Common).PlacedCount);
        // Read with `activeSelf`, because the hidden menu makes everything below it inactive in
        // the hierarchy.
        Assert.True(Invite.PlacedUi!.gameObject.activeSelf); // the card follows at once, not after the show
        Wait(0.1f);
        Assert.Same(stage.Anchor, CameraControl.Anchor);
        Assert.Null(Dialog);

        // Waits half a second beyond the show, since the dialog must not be there while the show
        // runs.
        Wait(CustomerDetailTemplates.ShowLength + 0.5f);
        Assert.Equal(EDialogType.CustomerInvited, Dialog!.CurrentType);
        Click("ButtonOk");
        Wait(0.5f);
        Assert.True(Menu.gameObject.activeSelf);
        Assert.False(stage.Root.activeSelf); // the stage is put away with the dialog
        Assert.Equal(ECameraMode.Free, CameraControl.Mode);
        Assert.Same(Manager.EntryAnchor, CameraControl.Anchor);

        // another of the same kind: the dialog only, the camera stays
        Click("ButtonInvite");
        Assert.False(stage.Root.activeSelf);
        Assert.Equal(EDialogType.CustomerInvited, Dialog!.CurrentType);
        Assert.Equal(2, Info(Common).InvitedCount);
        Assert.Equal(ECameraMode.Free, CameraControl.Mode);
    }

    /// <summary>
    /// Two limits meet here. One common and eight legend customers make nine; adding one makes ten,
    /// the market's limit, so increasing stops although only 2 of the 3 invited are placed. Two
    /// removals bring the count to 0, which turns the lower button off and the upper one on again.
    /// </summary>
    [Fact]
    public void TheStepperPlacesAndRemovesWithinInvitedAndTheMarketsLimit()
    {
        Open(false, () =>
        {
            Info(Common).InvitedCount = 3;
            Info(Common).PlacedCount = 1;
            Info(Legend).InvitedCount = 9;
            Info(Legend).PlacedCount = 8; // rank 1 holds 10
        });
        Assert.Equal("1/3", Find<Text>("TextPlaced").text);
        Click("ButtonIncrease");
        Assert.Equal(2, Info(Common).PlacedCount);
        Assert.Equal("2/3", Find<Text>("TextPlaced").text);
        Assert.False(Interactable("ButtonIncrease")); // ten walk the market
        Assert.Equal("2/3", Page.ListElement[0].TextCount!.text);
        Click("ButtonDecrease");
        Click("ButtonDecrease");
        Assert.Equal(0, Info(Common).PlacedCount);
        Assert.False(Interactable("ButtonDecrease"));
        Assert.True(Interactable("ButtonIncrease"));
    }

    /// <summary>
    /// The stored friendliness starts at 1 and is shown as 0, so one raise gives 2 stored and 1
    /// shown. The ten items spent are measured against the amount read just before the click, so
    /// any stock held earlier does not matter.
    /// </summary>
    [Fact]
    public void RaisingFriendlinessSpendsTheItemFloatsTheBonusAndCounts()
    {
        Open(false, () =>
        {
            Info(Common).InvitedCount = 1;
            Player.Items.ItemAdd(FriendItem, 25);
        });
        Assert.Equal("0", Find<Text>("TextFriendly").text);
        var items = Player.Items.GetInfo(FriendItem)!.Amount;
        Click("ButtonFriendlyUp");
        Assert.Equal(2, Info(Common).Friendly);
        Assert.Equal("1", Find<Text>("TextFriendly").text);
        Assert.Equal(items - 10, Player.Items.GetInfo(FriendItem)!.Amount); // the level's experience
        Assert.Equal(1, Player.MissionRecords.GetRecord(EMissionType.CountAnyCustomerFriendlyUp, 0, 0).Total);
        // The floating text is found by its object's name, and only needs to be visible and not
        // empty; its wording is not checked.
        Assert.Contains(Root!.GetComponentsInChildren<Text>(), t => t.gameObject.activeInHierarchy && t.name == "TextMain" && t.text.Length > 0);
    }

    [Fact]
    public void AtTheTopFriendlinessTheRaiseShowsItsMaximum()
    {
        Open(false, () =>
        {
            Info(Common).InvitedCount = 1;
            // Level 5 is the last in the standard friendliness table. The 50 items are there so
            // that a lack of items cannot be what disables the button.
            Info(Common).SetFriendly(5);
            Player.Items.ItemAdd(FriendItem, 50);
        });
        Assert.True(IsShown("LabelMaxFriendly"));
        Assert.False(IsShown("RequireItem"));
        Assert.False(Interactable("ButtonFriendlyUp"));
    }

    [Fact]
    public void ASpecialCustomerComesByItsMissionWithTheShow()
    {
        Open();
        Tab(ECustomerType.Special);
        Assert.True(IsShown("FrameMission"));
        Assert.False(IsShown("ButtonInvite"));
        Assert.False(Interactable("ButtonCustomerMissionCollect"));
        // Stored 4 is shown as 3, which just meets the mission. The value is set directly, so the
        // card is refreshed before the button is read.
        Info(Special).SetFriendly(4); // the mission asks for friendliness 3
        Invite.Refresh();
        Assert.True(Interactable("ButtonCustomerMissionCollect"));
        Click("ButtonCustomerMissionCollect");
        Assert.Equal(1, Info(Special).InvitedCount);
        Assert.True(NewCustomerComing.Instance!.Root!.activeSelf);
        Assert.True(Invite.FrameFriendlyUp!.activeSelf); // the menu makes way for the show meanwhile
        Assert.True(Invite.PlacedUi!.gameObject.activeSelf);
        Assert.False(Invite.FrameMission!.activeSelf);
    }

    /// <summary>
    /// Three and one make four placed customers of two kinds. Cancelling has to leave all four, and
    /// agreeing takes off both kinds, not only the selected one, while the selected customer's
    /// three invitations stay.
    /// </summary>
    [Fact]
    public void HideAllAsksThenTakesEveryoneOffAndKeepsTheInvitations()
    {
        Open(false, () =>
        {
            Info(Common).InvitedCount = 3;
            Info(Common).PlacedCount = 3;
            Info(Legend).InvitedCount = 2;
            Info(Legend).PlacedCount = 1;
        });
        Click("ButtonCustomerHideAll");
        Wait(0.5f);
        Click("ButtonCancel");
        Wait(0.5f);
        Assert.Equal(4, Player.Customers.GetTotalPlaced());
        Click("ButtonCustomerHideAll");
        Wait(0.5f);
        Click("ButtonOk");
        Assert.Equal(0, Player.Customers.GetTotalPlaced());
        Assert.Equal(3, Info(Common).InvitedCount);
        Assert.Equal("0/3", Find<Text>("TextPlaced").text);
    }

    [Fact]
    public void ReopeningThePageSendsItsReadyNoticeAgainButChangingTabsDoesNot()
    {
        // Listening starts before the page opens, or the first notice would be missed and the
        // counts would be one short.
        Listen(EGameEvent.OnCustomerPageReady);
        Open();
        Assert.Equal(1, EventCount(EGameEvent.OnCustomerPageReady));
        Tab(ECustomerType.Special);
        Tab(ECustomerType.Common);
        Assert.Equal(1, EventCount(EGameEvent.OnCustomerPageReady));
        // Leaving for another page of the same menu and coming back counts as opening again,
        // though the menu itself is not closed.
        Click("ButtonPageMain");
        Wait(0.5f);
        Click("ButtonPageCustomers");
        Wait(1f);
        Assert.Equal(2, EventCount(EGameEvent.OnCustomerPageReady));
    }
}
