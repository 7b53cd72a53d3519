/*
 * Checks how a stall seats customers, times their turn and takes their money. The constructor
 * starts the market with the drink vendor on slot 3 and sets a step of 0.25 seconds, which floats
 * hold exactly, so times can be worked out frame by frame. Tests either let frames run, so that
 * the stall's own interval and turn timers act, or call TryAttractCustomer and CheckOccupyEnd
 * directly to skip the waiting. Customers do not reach their seat by themselves here: a test calls
 * Sit, and until then a customer is not served.
 */
using System.Numerics;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Framework.Numbers;
using Brightvale.Market;
using Brightvale.Market.Customer;
using Brightvale.Market.Stalls;

namespace Brightvale.Tests.Market;

public class StallSeatTests : MarketTestWorld
{
    private const int Slot = 3; // the drink vendor stands here from the start

    public StallSeatTests()
    {
        // Gives the drink customer a chest to drop, which the payment and boss tests count.
        Tables.Customers[0].DropChestId = 1;
        StartMarket();
        Clock.Step = 0.25;
    }

    private GameCustomerOperator Seats => Unit(Slot).CustomerOperator!;

    /// <summary>Every serving of the drink vendor takes exactly this much (no criticals, a taste multiplier of 1).</summary>
    private void HitOf(int inGold) => GameDataManager.Instance!.GetVendorData(DrinkVendor)!.AttackParam = (inGold + 0.5f) / 5.5f;

    /// <summary>
    /// One reason each for passing over the first customer, apart from None, where it is seated,
    /// and StallClosed, which stops the stall for both customers.
    /// </summary>
    public enum Spoiler { None, StallClosed, HoldsASeat, Friend, NoBudget, Pausing, Leaving, DislikesTheKind, AlreadyServedHere, OnTheRim }

    [Theory]
    [InlineData(Spoiler.None)]
    [InlineData(Spoiler.StallClosed)]
    [InlineData(Spoiler.HoldsASeat)]
    [InlineData(Spoiler.Friend)]
    [InlineData(Spoiler.NoBudget)]
    [InlineData(Spoiler.Pausing)]
    [InlineData(Spoiler.Leaving)]
    [InlineData(Spoiler.DislikesTheKind)]
    [InlineData(Spoiler.AlreadyServedHere)]
    [InlineData(Spoiler.OnTheRim)]
    public void TheStallSeatsTheFirstWalkingCustomerThatPassesEveryTest(Spoiler inSpoiler)
    {
        // Created first, so it is tried first. The second always qualifies, walking to the exit in
        // the other mode, and its being seated shows that the stall moved on and did not give up.
        var first = Customer(inSpoiler == Spoiler.DislikesTheKind ? SweetCustomer : DrinkCustomer, InFrontOf(Slot));
        var second = Customer(DrinkCustomer, InFrontOf(Slot), inAction: ECustomerAction.ToExit, inMode: ECustomerMode.WaterFall);
        switch (inSpoiler)
        {
            case Spoiler.StallClosed: Manager.Pause = true; break;
            case Spoiler.HoldsASeat: first.Operator = Unit(1).CustomerOperator; break;
            case Spoiler.Friend: first.FriendUid = "friend-7"; break;
            case Spoiler.NoBudget: first.Values!.Hp = 0; break;
            case Spoiler.Pausing: first.Action = ECustomerAction.RoamingIdle; break;
            case Spoiler.Leaving: first.Action = ECustomerAction.ToEvacuation; break;
            // The visit is recorded under the slot number, 3, and not under the vendor's id, 1.
            case Spoiler.AlreadyServedHere: first.VisitedVendorAdd(Slot); break;
            // Exactly 4 from the centre, the radius itself: the rim counts as outside.
            case Spoiler.OnTheRim: first.transform.position = Unit(Slot).RevenueCenter + new Vector3(4f, 0, 0); break;
        }
        Seats.TryAttractCustomer();
        var seated = inSpoiler switch
        {
            Spoiler.None => first,
            Spoiler.StallClosed => null,
            _ => second,
        };
        Assert.Same(seated, Seats.Seats[0].OccupyCustomer);
        Assert.Null(Seats.Seats[1].OccupyCustomer); // one customer per attempt
        if (seated is null) return;
        Assert.Same(Seats, seated.Operator);
        Assert.Equal(ECustomerAction.ToVendorSeat, seated.Action);
        // The name is built from customer id, slot number and seat index, the index counting from
        // 0.
        Assert.Equal($"Customer({DrinkCustomer})_Vendor({Slot})_Seat(0)", seated.name);
    }

    [Fact]
    public void TheRankAllowsTwoOfTheFourSeatsAndTheFirstOnesAreUsed()
    {
        // Nobody calls Sit, so the two that get a seat are not served and keep it for the whole 7
        // seconds, although a turn lasts 3. The later attempts find no allowed seat.
        for (var i = 0; i < 4; i++) Customer(DrinkCustomer, InFrontOf(Slot));
        Seconds(7f); // attempts at 0.25, 2.5, 4.75, 7
        Assert.Equal(2, Customers.ListActives.Count(c => c.Operator is not null));
        Assert.NotNull(Seats.Seats[0].OccupyCustomer);
        Assert.NotNull(Seats.Seats[1].OccupyCustomer);
        Assert.True(Seats.Seats[2].IsFree);
        Assert.True(Seats.Seats[3].IsFree);
    }

    [Theory]
    [InlineData(5f, 0.25f)] // the walk outlasted the turn: served on the first frame after it sits
    [InlineData(1f, 2.25f)] // the turn started with the walk: two more seconds after it sits (first frame past them)
    public void TheTurnStartsWhenTheCustomerIsSent(float inWalk, float inSatFor)
    {
        var customer = Customer(DrinkCustomer, InFrontOf(Slot));
        Frames(1);
        // The first frame, at 0.25, seats the customer with the full turn of 3 seconds.
        Assert.Equal(3f, Seats.Seats[0].OccupyTime);
        Seconds(inWalk);
        Assert.Equal(1000, customer.Values!.Hp);
        // After a walk of 1 the time is 1.25 and 2 seconds of the turn are left. Serving needs a
        // frame strictly past them, so it comes at 3.5, 2.25 after sitting. After a walk of 5 the
        // turn is long over and the next frame serves.
        Sit(customer);
        var sat = Time.time;
        while (customer.Values.Hp == 1000 && Time.time < sat + 10f) Frames(1);
        Assert.Equal(inSatFor, Time.time - sat, 3);
        Assert.Null(customer.Operator);
        Assert.True(Seats.Seats[0].IsFree);
    }

    /// <summary>Seats the customer at once and lets it sit down.</summary>
    private CustomerAI Seated(int inBudget, ECustomerMode inMode = ECustomerMode.Roaming)
    {
        // A waterfall customer starts on its way to the exit, a roaming one on its way to a
        // target. The attempt takes the first customer that fits, so a test must not leave another
        // one waiting in front of the stall.
        var customer = Customer(DrinkCustomer, InFrontOf(Slot), inBudget, inMode == ECustomerMode.WaterFall ? ECustomerAction.ToExit : ECustomerAction.ToRoamingTarget, inMode);
        Seats.TryAttractCustomer();
        Sit(customer);
        return customer;
    }

    /// <summary>
    /// With a budget of 100, a hit of 250 is cut to 100: nothing is left, the chest drops and the
    /// customer leaves. A hit of 60 leaves 40, so no chest drops and the customer goes back to the
    /// walk of its mode.
    /// </summary>
    [Theory]
    [InlineData(250, ECustomerMode.Roaming, 100, 1, ECustomerAction.ToEvacuation)]
    [InlineData(60, ECustomerMode.Roaming, 60, 0, ECustomerAction.ToRoamingTarget)]
    [InlineData(60, ECustomerMode.WaterFall, 60, 0, ECustomerAction.ToExit)]
    public void APaymentIsTheHitCappedAtTheBudget(int inHit, ECustomerMode inMode, int inPaid, int inChests, ECustomerAction inNext)
    {
        // a second stall of a kind it likes too, so one visit leaves it more to buy
        Place(SweetVendor, 1);
        GameDataManager.Instance!.GetCustomerData(DrinkCustomer)!.Favorite.SetFavorite(EFavoriteType.Sweet, 1);
        HitOf(inHit);
        var gold = Player.Data.Gold;
        var chests = Player.Data.CustomerChestCount;
        var customer = Seated(100, inMode);
        // Passing true ends the turn at once, with no game time having passed since the customer
        // sat down.
        Seats.CheckOccupyEnd(true);
        AssertGold(Value(gold) + inPaid, Player.Data.Gold);
        Assert.Equal(100 - inPaid, customer.Values!.Hp);
        Assert.Equal(chests + inChests, Player.Data.CustomerChestCount);
        Assert.Equal(inNext, customer.Action);
        // Despite the list's name the entry is the slot number: slot 3 is recorded, while the
        // vendor there has id 1.
        Assert.Equal([Slot], customer.ListVisitedVendorId);
        Assert.Equal($"Customer({DrinkCustomer})", customer.name);
        Assert.True(Seats.Seats[0].IsFree);
    }

    [Fact]
    public void ACustomerServedByEveryStallLeavesWithItsBudget()
    {
        // Slot 3 holds the only vendor of the starting market, so one serving completes the round
        // and the customer evacuates with money left.
        var customer = Seated(1000);
        Seats.CheckOccupyEnd(true);
        Assert.True(customer.Values!.Hp > 0);
        Assert.Equal(ECustomerAction.ToEvacuation, customer.Action);
    }

    [Fact]
    public void ABossRunTakesTheGoldAndTheChestsOfItsCustomers()
    {
        HitOf(250);
        // Set before the customer is made: the helper turns only the Normal spawn type into None,
        // so Boss stays in force.
        Customers.SpawnType = ECustomerSpawnType.Boss;
        Customers.BossSpawnInfo = new BossStageSpawnInfo { Active = true };
        var gold = Player.Data.Gold;
        var chests = Player.Data.CustomerChestCount;
        var customer = Seated(100);
        Seats.CheckOccupyEnd(true);
        // The hit of 250 is capped at the budget here too, so the run collects 100 while the
        // player's own gold and chests stay unchanged.
        Assert.Equal(new BigNum(100, 0), Customers.BossSpawnInfo.Gold);
        Assert.Equal(gold, Player.Data.Gold);
        Assert.Equal(chests, Player.Data.CustomerChestCount);
        Assert.NotEmpty(Customers.BossSpawnInfo.ListCustomerReward); // chest 1's gold and diamond
        Assert.Equal(ECustomerAction.ToEvacuation, customer.Action);
    }

    [Fact]
    public void AForcedServingSkipsCustomersStillWalkingToTheirSeat()
    {
        var sitting = Seated(1000);
        // Fits beside the first because rank 1 allows two seats. It holds its seat but has not sat
        // down, so the skill takes nothing from it.
        var walking = Customer(DrinkCustomer, InFrontOf(Slot));
        Seats.TryAttractCustomer();
        Assert.Same(Seats, walking.Operator);
        Unit(Slot).UseBossStageSkill(EFavoriteType.Drink);
        Assert.True(sitting.Values!.Hp < 1000);
        Assert.Equal(1000, walking.Values!.Hp);
        Assert.Same(Seats, walking.Operator);
    }

    [Fact]
    public void ABossPauseStopsTheTurnsOfSeatedCustomers()
    {
        var customer = Seated(1000);
        Seconds(0.5f); // the stall has run unpaused a while: a pause must reach it all the same
        BossStagePanel.Pause = true;
        Seconds(5f);
        Assert.Equal(1000, customer.Values!.Hp);
        BossStagePanel.Pause = false;
        // Half a second ran before the pause, so 2.5 of the 3 seconds remain and the first frame
        // strictly past them comes after 2.75. The 5 paused seconds do not count.
        Seconds(2.75f);
        Assert.True(customer.Values.Hp < 1000);
    }

    [Fact]
    public void WithoutTheVendorCheckNothingIsSeatedOrServed()
    {
        var customer = Seated(1000);
        // Setting the flag directly leaves the seated customer in place, unlike SwitchVendorCheck,
        // which frees the seats.
        Manager.IsVendorCheck = false;
        var other = Customer(DrinkCustomer, InFrontOf(Slot));
        // Longer than both the attempt interval and the turn, so either one would have shown if it
        // still ran.
        Seconds(6f);
        Assert.Equal(1000, customer.Values!.Hp);
        Assert.Same(Seats, customer.Operator);
        Assert.Null(other.Operator);
    }

    [Fact]
    public void AnEvacuationEndsTheSeatUnpaid()
    {
        var customer = Seated(1000);
        // No payment is taken, yet the slot is entered as visited.
        Seats.EndOccupy(Seats.GetSeat(customer), true);
        Assert.Equal(1000, customer.Values!.Hp);
        Assert.Equal(ECustomerAction.ToEvacuation, customer.Action);
        Assert.Equal([Slot], customer.ListVisitedVendorId);
    }

    [Fact]
    public void TheTutorialsLastSeatedCustomerLosesItsMarkWhenItLeaves()
    {
        var customer = Seated(1000);
        // The mark is readable in the object's name, which ends in _ON while it is set and in _OFF
        // once it is removed.
        customer.StatusUI = new GameObject(CustomerStatusManager.StatusUIName + "_ON").AddComponent<CustomerStatusUI>();
        GameCustomerManager.LastOccupyCustomer = customer;
        Seats.EndOccupy(customer, false);
        Assert.Equal("CustomerStatusUI_OFF", customer.StatusUI.name);
        Assert.Null(GameCustomerManager.LastOccupyCustomer);
    }

    [Fact]
    public void ChangingTheSlotsVendorFreesItsSeats()
    {
        var customer = Seated(1000);
        // The new vendor replaces the drink vendor, which drops out of the placed list, and the
        // customer it was serving loses its seat.
        Place(SweetVendor, Slot);
        Assert.Same(Vendor(SweetVendor), Unit(Slot).Info);
        Assert.Null(customer.Operator);
        Assert.True(Seats.Seats[0].IsFree);
        Assert.DoesNotContain(Vendor(DrinkVendor), Model.ListPlacedVendors);
    }

    [Fact]
    public void GoldPaidIsTheSumOfTheHitsAndCountsAsEarned()
    {
        HitOf(40);
        Place(SweetVendor, 1); // two stalls: one turn here and each customer walks on
        var gold = Value(Player.Data.Gold);
        var earned = Value(Player.MissionRecords.GetRecord(EMissionType.CountGoldGet, 0, 0).BigNumTotal);
        for (var i = 0; i < 6; i++) Customer(DrinkCustomer, InFrontOf(Slot), 100);
        // 200 frames are 50 seconds, ample for six customers at two seats with turns of 3 seconds.
        // Each is made to sit in the frame it is sent, and the visited entry keeps it from being
        // served here twice.
        for (var i = 0; i < 200; i++)
        {
            Frames(1);
            foreach (var c in Customers.ListActives)
                if (c.Action == ECustomerAction.ToVendorSeat) Sit(c);
        }
        Assert.All(Customers.ListActives, c => Assert.Equal(60, c.Values!.Hp));
        // Six hits of 40 make 240. The mission record has to grow by the same sum, so gold from
        // stalls also counts as earned.
        AssertGold(gold + 6 * 40, Player.Data.Gold);
        Assert.Equal(earned + 6 * 40, Value(Player.MissionRecords.GetRecord(EMissionType.CountGoldGet, 0, 0).BigNumTotal), 6);
    }

    /// <summary>
    /// The second part is a power of 1000: 1.5 with a part of 1 is 1500. Comparing values avoids
    /// depending on how a number is split into its parts.
    /// </summary>
    private static double Value(BigNum inNumber) => inNumber.NumPart * Math.Pow(1000, inNumber.KcimalPart);
}
