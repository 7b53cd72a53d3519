/*
 * Drives the customer detail through the real menu: `Open` fills the tables, starts the screens
 * and shows the customers page, and `OpenDetail` then opens the detail on the selected customer.
 * The tests click by object name and read the result from the panel, the page or the player's
 * data. The two rules that are plain functions, the search for the next discovered customer and
 * the progress out of ten, are also checked by themselves with small tables of cases.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Engine.UI;
using Brightvale.Player.Customers;
using Brightvale.Screens.Customers;
using Brightvale.UI.Panels;

using Brightvale.Tests.UI;

namespace Brightvale.Tests.Screens;

/// <summary>The customer detail over the customers page: browsing the page's list, the friendliness rewards, and the way back.</summary>
public class CustomerDetailTests : ScreensTestWorld
{
    // five common kinds in sort order 11, 15, 16, 17, 14; 16 and 17 not yet discovered
    private void Open(params int[] inUndiscovered)
    {
        // Only customer 11 has rewards, at friendliness 10 and 20. Their diamond counts differ, 5
        // and 9, so the balance tells which one was paid out.
        Tables.Customers[0].RewardDatas = [Reward(10, 5), Reward(20, 9)];
        Tables.Customers.Add(new CustomerTableData { Id = 15, Type = ECustomerType.Common, SortId = 5 });
        Tables.Customers.Add(new CustomerTableData { Id = 16, Type = ECustomerType.Common, SortId = 6 });
        Tables.Customers.Add(new CustomerTableData { Id = 17, Type = ECustomerType.Common, SortId = 7 });
        Tables.Customers[3].SortId = 8; // 14 last
        // Sets the flag on every row, so a call without arguments leaves all five common customers
        // open to browsing. The rows are complete before the screens start.
        foreach (var row in Tables.Customers) row.Discovered = !inUndiscovered.Contains(row.Id);
        StartScreens();
        OpenMenu();
        Click("ButtonPageCustomers");
        Wait(1f);
    }

    private static CustomerRewardData Reward(int inAt, int inDiamonds) =>
        new() { MonitorValue = inAt, Reward = new() { Type = ERewardType.Diamond, Count = inDiamonds } };

    private MainMenuCustomersPageV2 Page => Menu.FindPage<MainMenuCustomersPageV2>()!;

    private CustomerDetailUIV2 Detail => Root!.FindPanel<CustomerDetailPanelV2>()!.DetailUi!;

    private void OpenDetail()
    {
        Click("ButtonDetail");
        Wait(0.5f);
    }

    /// <summary>
    /// With 16 and 17 hidden, the list 11, 15, 16, 17, 14 is browsed as 11, 15, 14 in both
    /// directions.
    /// </summary>
    [Fact]
    public void BrowsingWrapsAtBothEndsAndSkipsEveryUndiscoveredCustomer()
    {
        Open(16, 17);
        OpenDetail();
        Assert.Equal(11, Detail.Info!.Id);
        Click("ButtonNext");
        Assert.Equal(15, Detail.Info!.Id);
        Click("ButtonNext"); // 16 and 17, both undiscovered, are passed over together
        Assert.Equal(14, Detail.Info!.Id);
        Click("ButtonNext"); // from the last to the first
        Assert.Equal(11, Detail.Info!.Id);
        Click("ButtonPrev"); // from the first to the last
        Assert.Equal(14, Detail.Info!.Id);
        Click("ButtonPrev");
        Assert.Equal(15, Detail.Info!.Id);
        // The panel keeps the position in the page's whole list, hidden customers included: 15
        // stands at index 1.
        Assert.Equal(1, Root!.FindPanel<CustomerDetailPanelV2>()!.DetailElementId);
    }

    /// <summary>
    /// The index is a position in the full list. "hidden at the wrap" starts at 2, wraps to 0,
    /// which is hidden, and stops at 1. "only itself" goes from 1 through 2 and 0 back to 1, so the
    /// start is the last place tried. With nobody discovered the answer is -1 instead of an endless
    /// search.
    /// </summary>
    public static TheoryData<string, bool[], int, int, int> Walks => new()
    {
        // case, discovered flags, from, step, expected index
        { "next", [true, true, true], 0, 1, 1 },
        { "wrap forward", [true, true, true], 2, 1, 0 },
        { "wrap back", [true, true, true], 0, -1, 2 },
        { "two hidden in a row", [true, false, false, true], 0, 1, 3 },
        { "hidden at the wrap", [false, true, true], 2, 1, 1 },
        { "only itself", [false, true, false], 1, 1, 1 },
        { "none discovered", [false, false], 0, 1, -1 },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void TheNextDiscoveredCustomerIsFoundWithinOneTurn(string inCase, bool[] inDiscovered, int inFrom, int inStep, int inExpected)
    {
        // Ids equal positions here, and the function is called on a bare list, without opening the
        // menu.
        var list = inDiscovered.Select((d, i) => new CustomerInfo { Id = i, Discovered = d }).ToList();
        Assert.True(inExpected == CustomerDetailUIV2.NextDiscovered(list, inFrom, inStep), inCase);
    }

    /// <summary>
    /// The count starts ten levels below the reward, but not below zero, and is held between 0 and
    /// 10. For a reward at 20 it starts at 10, so 15 gives 5 and 5 gives 0; for one at 0 it starts
    /// at 0, so 3 gives 3.
    /// </summary>
    [Theory]
    [InlineData(15, 10, 10)] // reached
    [InlineData(15, 20, 5)] // on the way
    [InlineData(5, 20, 0)] // more than ten levels away
    [InlineData(20, 20, 10)]
    [InlineData(0, 10, 0)]
    [InlineData(3, 0, 3)]
    public void ARewardsProgressCountsTheFriendlinessTowardsItOutOfTen(int inFriendly, int inAt, int inProgress) =>
        Assert.Equal(inProgress, CustomerCollectButton.Progress(inFriendly, inAt));

    [Fact]
    public void AReachedRewardIsCollectedOnceAndTheOthersWait()
    {
        Open();
        var info = Player.Customers.GetInfo(11)!;
        info.InvitedCount = 1;
        info.SetFriendly(5); // shows 4 in the standard tables: neither reward reached
        OpenDetail();
        Assert.Equal(["CollectButton_0", "CollectButton_1"], Detail.CollectButtonUIs.Select(b => b.name));
        Assert.All(Detail.CollectButtonUIs, b => Assert.False(b.ImageCollectable!.activeSelf));

        // as if friendliness had reached 15 (rewards at 10 and 20)
        info.TotalFriendlyExp = 0;
        // The shown value is one below the stored level, so 15 shown means level 16, which the
        // helper first adds to the table.
        ReachShown(info, 15);
        // The info was changed directly while the detail was open, so the cells are redrawn before
        // they are read.
        Detail.Refresh();
        var first = Detail.CollectButtonUIs[0];
        var second = Detail.CollectButtonUIs[1];
        Assert.True(first.ImageCollectable!.activeSelf);
        Assert.Equal(1, first.EnumButtonCollect!.Index);
        Assert.Equal(0, second.EnumButtonCollect!.Index);
        // At 15 the first reward is full and stops at ten, while the second counts from 10 to 20
        // and stands halfway.
        Assert.Equal("10/10", first.Pregress!.TextProgress!.text);
        Assert.Equal("5/10", second.Pregress!.TextProgress!.text);

        var diamonds = Player.Data.Diamond;
        Click("ButtonCollect"); // the first reward's
        Assert.Equal(diamonds + 5, Player.Data.Diamond);
        // The record holds 1 for the first reward, although its button is numbered 0.
        Assert.Equal([1], info.RewardCollected);
        Assert.True(first.ImageCollected!.activeSelf);
        Assert.False(first.ButtonCollect!.interactable);
        // Calling the handlers directly goes past the disabled button, so the refusal has to come
        // from the handler. The balance stays at 5 more, with neither a second 5 nor the other
        // reward's 9.
        first.OnButtonCollectClicked(); // once only
        second.OnButtonCollectClicked(); // not reached: nothing
        Assert.Equal(diamonds + 5, Player.Data.Diamond);
        Assert.Equal(1, CustomerCollectButton.GetCollectState(true, false));
        Assert.Equal(2, CustomerCollectButton.GetCollectState(true, true));
    }

    // Shown friendliness n needs friendliness level n + 1 in the friendliness table.
    private void ReachShown(CustomerInfo inInfo, int inShown)
    {
        // The next level is taken from the row count, which requires the table to hold levels 1 to
        // `Count` without gaps. For 15 shown, rows are added up to level 17, one past the level
        // that is set.
        var rows = Brightvale.Data.GameDataManager.Instance!.CustomerFriendlyDatas;
        for (var level = rows.Count + 1; level <= inShown + 2; level++)
            rows.Add(new CustomerFriendlyTableData { Level = level, LevelExp = 10, TotalExp = 10 * level });
        inInfo.SetFriendly(inShown + 1);
        Assert.Equal(inShown, inInfo.ShowFriendly);
    }

    [Fact]
    public void ARewardCellsFriendshipRowLiesBetweenTheNameAndTheButtonWithItsNeedClearOfTheBar()
    {
        Open();
        OpenDetail();
        var cell = Detail.CollectButtonUIs[0];
        var need = WorldBox.Of(cell.TextFriendly!.transform);
        var bar = WorldBox.Of(cell.Pregress!.transform);
        var button = WorldBox.Of(cell.ButtonCollect!.transform);
        var name = WorldBox.Of(cell.RewardUi!.TextName!.transform);
        var heart = WorldBox.Of(cell.transform.Find("Heart")!);
        // the need's number ran under the bar, and the row sat on the button's top edge
        Assert.True(need.R <= bar.L, $"the need ends at {need.R}, the bar starts at {bar.L}");
        Assert.True(MathF.Min(need.B, heart.B) >= button.T, $"the row reaches {MathF.Min(need.B, heart.B)}, the button's top is {button.T}");
        Assert.True(MathF.Max(need.T, heart.T) <= name.B + 1f, $"the row reaches {MathF.Max(need.T, heart.T)}, the name's bottom is {name.B}");
    }

    [Fact]
    public void ACustomerWithoutRewardsShowsNoCollectButtons()
    {
        Open();
        OpenDetail();
        Assert.Equal(2, Detail.CollectButtonUIs.Count(b => b.gameObject.activeSelf));
        Click("ButtonNext"); // 15 has no rewards
        Assert.Equal(15, Detail.Info!.Id);
        Assert.DoesNotContain(Detail.ContentRoot!.GetComponentsInChildren<CustomerCollectButton>(), b => b.gameObject.activeSelf);
    }

    [Fact]
    public void ClosingTheDetailSelectsTheCustomerItEndedOn()
    {
        Open();
        OpenDetail();
        Click("ButtonNext");
        Click("ButtonNext");
        Click("ButtonNext"); // the fourth customer, 17
        Click("ButtonClose");
        Wait(0.5f);
        Assert.False(Root!.IsPanelShow<CustomerDetailPanelV2>());
        Assert.Equal(3, Page.CurrentElementIndex);
        Assert.Same(Page.ListElement[3], Page.CurrentElement);
        Assert.Equal(17, Page.InviteUi!.Info!.Id);
    }
}
