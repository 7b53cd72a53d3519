/*
 * Drives the customer manager through spawn checks and compares the crowd with the counts the test
 * has placed. A test places counts, lets frames run or calls DoRoamingSpawn directly, then reads
 * the lists of active and pooled customers. The rules covered are surplus and shortfall, the daily
 * visitor's window, friends, tokens, pooling and evacuation. Tests that need a stable crowd pause
 * the market first, because a served customer would leave and change the counts.
 */
using System.Numerics;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Market;
using Brightvale.Market.Customer;
using Brightvale.Player.Friends;

namespace Brightvale.Tests.Market;

public class CustomerManagerTests : CustomerTestWorld
{
    public CustomerManagerTests()
    {
        StartCustomers();
        Clock.Step = 0.1;
    }

    [Fact]
    public void TheRoamingPopulationFollowsThePlacedCountsWithinOneCheck()
    {
        Manager.Pause = true; // the stalls closed: nobody is served and leaves, so the crowd only roams
        Placed(DrinkCustomer, 3);
        Frames(1);
        Assert.Equal(3, Live(DrinkCustomer));
        Assert.All(Customers.ListActives, c =>
        {
            Assert.Equal(ECustomerMode.Roaming, c.Mode);
            Assert.Equal(ECustomerAction.ToRoamingTarget, c.Action);
            Assert.True(c.IsStart);
            Assert.Equal(c.Values!.MaxHp, c.Values.Hp);
        });

        // Two more are placed and one taken away again at once: the next check, within 5 seconds, settles it.
        Placed(DrinkCustomer, 4);
        Placed(SweetCustomer, 2);
        // The first check ran in the opening frame, so 4.9 s later the new counts are still
        // unseen, and 0.2 s more crosses the next check.
        Seconds(4.9f);
        Assert.Equal(3, Live(DrinkCustomer));
        Seconds(0.2f);
        Assert.Equal(4, Live(DrinkCustomer));
        Assert.Equal(2, Live(SweetCustomer));

        // Taken off: the surplus walks to an evacuation point and still counts until it is recycled there.
        Placed(DrinkCustomer, 1);
        Seconds(5f);
        var leaving = Customers.ListActives.Where(c => c.Id == DrinkCustomer && c.Action == ECustomerAction.ToEvacuation).ToList();
        // Four are present and one is placed, so 4 - 1 = 3 leave.
        Assert.Equal(3, leaving.Count);
        Seconds(5f);
        Assert.Equal(1, Customers.ListActives.Count(c => c.Id == DrinkCustomer && !leaving.Contains(c)));
        Seconds(30f);
        Assert.Equal(1, Live(DrinkCustomer));
        Assert.All(leaving, c => Assert.Contains(c, Customers.ListCaches));
        Assert.All(leaving, c => Assert.False(c.gameObject.activeSelf));
    }

    [Fact]
    public void SeatedAndWalkingToASeatAreNotSentAwayBySurplus()
    {
        PlaceAllStalls();
        Placed(DrinkCustomer, 2);
        Frames(1);
        var seated = Customers.ListActives[0];
        // The claim is linked from both sides by hand, the seat to its customer and the customer
        // to its operator and seat, before the action says it is walking there.
        Unit(1).CustomerOperator!.Seats[0].OccupyCustomer = seated;
        seated.Operator = Unit(1).CustomerOperator;
        seated.OperatorSeatId = 0;
        seated.SetAction(ECustomerAction.ToVendorSeat);
        Placed(DrinkCustomer, 0);
        Customers.DoRoamingSpawn(true);
        Assert.Equal(ECustomerAction.ToVendorSeat, seated.Action);
        // Two are present and none is placed, yet the surplus takes just the one without a seat.
        Assert.Equal(ECustomerAction.ToEvacuation, Customers.ListActives[1].Action);
    }

    [Fact]
    public void ThoseWalkingOutCountTowardTheSurplusAtTheNextCheck()
    {
        Placed(DrinkCustomer, 3);
        Frames(1);
        Placed(DrinkCustomer, 1);
        Customers.DoRoamingSpawn(true);
        // Three present less one placed is a surplus of 2, and the two already walking out cover
        // it. Were they not credited, this second check would send the last one out too.
        Customers.DoRoamingSpawn(true);
        Assert.Equal(2, Customers.ListActives.Count(c => c.Action == ECustomerAction.ToEvacuation));
        Assert.Single(Customers.ListActives, c => c.Action == ECustomerAction.ToRoamingTarget);
    }

    [Fact]
    public void TheDailyVisitorIsExactlyOneDuringItsWindow()
    {
        Player.Daily.DailyVisitCustomer = VisitorCustomer;
        Placed(VisitorCustomer, 3);
        VisitWindow(true);
        Frames(1);
        Assert.Equal(1, Live(VisitorCustomer));
        VisitWindow(false);
        Seconds(5.1f);
        Assert.Equal(3, Live(VisitorCustomer));
        Placed(VisitorCustomer, 0);
        VisitWindow(true);
        Seconds(5.1f);
        // With none placed the open window still keeps one, so 3 - 1 = 2 walk out.
        Assert.Equal(2, Customers.ListActives.Count(c => c.Id == VisitorCustomer && c.Action == ECustomerAction.ToEvacuation));
    }

    /// <summary>
    /// The serial goes back to 1 after 10000, and the priority is 25 plus the serial modulo 50,
    /// which keeps it within 25 to 74. For 9999 the remainder is 49 and gives 74; for 10000 it is 0
    /// and gives 25.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 26)]
    [InlineData(49, 49, 74)]
    [InlineData(50, 50, 25)]
    [InlineData(9999, 9999, 74)]
    [InlineData(10000, 10000, 25)]
    [InlineData(10001, 1, 26)]
    public void SerialsRunToTenThousandAndPrioritiesCycle(int inCalls, int inSerial, int inPriority)
    {
        var priority = 0;
        for (var i = 0; i < inCalls; i++) priority = Customers.MakePriority();
        Assert.Equal(inSerial, Customers.LastSerialId);
        Assert.Equal(inPriority, priority);
    }

    [Fact]
    public void CustomersArePooledAndReused()
    {
        Placed(DrinkCustomer, 2);
        Frames(1);
        var first = Customers.ListActives.ToList();
        foreach (var customer in first) Customers.Recycle(customer);
        Assert.Empty(Customers.ListActives);
        Assert.Equal(2, Customers.ListCaches.Count);
        Seconds(5.1f);
        Assert.Equal(2, Customers.ListAll.Count);
        // Compared as sets, since the order in which pooled customers come back does not matter
        // here.
        Assert.Equal(first.ToHashSet(), Customers.ListActives.ToHashSet());
        Assert.Empty(Customers.ListCaches);
        // The first two spawns used serials 1 and 2, so a higher one shows that reuse draws a
        // fresh serial.
        Assert.All(Customers.ListActives, c => Assert.True(c.SerialId > 2));
    }

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(2, false, 2)]
    [InlineData(1, true, 0)] // the friend's picture counts as a token
    public void TokensAreHandedOutUpToTheRanksMaximum(int inTokenMax, bool inFriend, int inRandomTokens)
    {
        Manager.Pause = true; // the stalls closed: nobody is served and leaves, so the crowd only roams
        Player.Data.RankData.TokenMax = inTokenMax;
        Placed(DrinkCustomer, 4);
        if (inFriend)
        {
            Friend("uid-1");
            // Setting the type to Normal brings the friend in; with a maximum of 1 its picture
            // uses up the allowance, leaving 1 - 1 = 0 for the crowd.
            Customers.SetSpawnType(ECustomerSpawnType.Normal, false, null);
        }
        Seconds(20f);
        var random = Customers.ListActives.Count(c => !c.IsFriend && c.IsTokenSpriteShow);
        Assert.Equal(inRandomTokens, random);
        Assert.All(Customers.ListActives.Where(c => c.IsTokenSpriteShow && !c.IsFriend), c => Assert.Equal(ERewardType.Gold, c.Token!.Data!.Type));
    }

    [Fact]
    public void TheDailyVisitorGetsATokenEvenAtTheMaximum()
    {
        Player.Daily.DailyVisitCustomer = VisitorCustomer;
        Placed(DrinkCustomer, 2);
        VisitWindow(true);
        Seconds(5f);
        var visitor = Assert.Single(Customers.ListActives, c => c.Id == VisitorCustomer);
        Assert.True(visitor.IsTokenSpriteShow);
        // The total of one is the visitor's own token, so neither drink customer holds one.
        Assert.Equal(1, Customers.ListActives.Count(c => c.IsTokenSpriteShow));
    }

    [Fact]
    public void VisitingFriendsWalkAsTheirIconCustomerOutsideTheCounts()
    {
        Friend("uid-1");
        Friend("uid-2");
        Customers.SetSpawnType(ECustomerSpawnType.Normal, false, null);
        // No frame has run, so the friends were spawned inside SetSpawnType. The copy keeps these
        // two apart from the replacements that the next call adds.
        var friends = Customers.ListActives.Where(c => c.IsFriend).ToList();
        Assert.Equal(2, friends.Count);
        Assert.All(friends, f =>
        {
            Assert.Equal(Tests.Player.PlayerTables.DefaultIconCustomer, f.Id);
            Assert.True(f.IsTokenSpriteShow);
            Assert.Equal(ECustomerAction.ToRoamingTarget, f.Action);
        });
        Assert.Equal("Friend uid-1", friends[0].FriendName);
        // Normal spawning again: the present friends walk out and each friend gets a new customer.
        Customers.SetSpawnType(ECustomerSpawnType.Normal, false, null);
        Assert.All(friends, f => Assert.Equal(ECustomerAction.ToEvacuation, f.Action));
        Assert.Equal(2, Customers.ListActives.Count(c => c.IsFriend && c.Action == ECustomerAction.ToRoamingTarget));
        // Left out of the roaming counts: nobody placed them, yet the check sends none away.
        Customers.DoRoamingSpawn(true);
        Assert.Equal(2, Customers.ListActives.Count(c => c.IsFriend && c.Action == ECustomerAction.ToRoamingTarget));
    }

    [Fact]
    public void AnEvacuationEndsEverySeatUnpaidAndStopsSpawning()
    {
        PlaceAllStalls();
        Placed(DrinkCustomer, 2);
        Frames(1);
        var seated = Customers.ListActives[0];
        var seats = Unit(1).CustomerOperator!;
        seats.Seats[0].OccupyCustomer = seated;
        seated.Operator = seats;
        seated.SetAction(ECustomerAction.ToVendorSeat);
        seated.SetAction(ECustomerAction.DoVendorIdle);
        var gold = Player.Data.Gold;
        Customers.EvacuateCustomers();
        Assert.Equal(ECustomerSpawnType.None, Customers.SpawnType);
        Assert.All(Customers.ListActives, c => Assert.Equal(ECustomerAction.ToEvacuation, c.Action));
        // The stall counts as visited although the turn was cut short and the gold stays the same.
        Assert.Equal([1], seated.ListVisitedVendorId);
        Assert.True(seats.Seats[0].IsFree);
        // Forty seconds let the crowd reach the way out, and with the type at None nobody is
        // spawned to replace it.
        Seconds(40f);
        Assert.Empty(Customers.ListActives);
        Assert.Equal(gold, Player.Data.Gold);
    }

    /// <summary>
    /// Adds a received friend entry dated a minute before Now; the customer appears when the spawn
    /// type is next set to Normal.
    /// </summary>
    private void Friend(string inUid)
    {
        Player.FriendReceives.Infos.Add(new FriendReceiveInfo { Uid = inUid, Name = "Friend " + inUid, ReceiveUtcTime = Now.AddMinutes(-1) });
    }
}
