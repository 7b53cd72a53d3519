using Brightvale.Debug;
using Brightvale.Tests.Market;

namespace Brightvale.Tests.Debug;

/// <summary>The tools' seat counter over a small market, looked at frame by frame.</summary>
public class MarketSeatCounterTests : MarketTestWorld
{
    private const int Slot = 3; // the drink vendor stands here from the start

    public MarketSeatCounterTests()
    {
        StartMarket();
        Clock.Step = 0.25;
    }

    [Fact]
    public void EachSeatingAndServingCountsOnceAndTheNextCustomerOnTheSeatAgain()
    {
        var counter = new MarketSeatCounter(Manager);
        counter.Look();
        var first = Customer(DrinkCustomer, InFrontOf(Slot), 100);
        Seats().TryAttractCustomer();
        counter.Look();
        counter.Look(); // a seat held over several looks is one seating
        Assert.Equal(1, counter.Seated);
        Sit(first);
        counter.Look();
        Seats().CheckOccupyEnd(true);
        counter.Look();
        counter.Look();
        Assert.Equal((1, 1), (counter.Seated, counter.Paid));
        Assert.Equal(first.Values!.Hp > 0 ? 0 : 1, counter.Emptied);

        var second = Customer(DrinkCustomer, InFrontOf(Slot), 100);
        Seats().TryAttractCustomer();
        counter.Look();
        Sit(second);
        counter.Look();
        Seats().CheckOccupyEnd(true);
        counter.Look();
        Assert.Equal((2, 2), (counter.Seated, counter.Paid));
    }

    private Brightvale.Market.Stalls.GameCustomerOperator Seats() => Unit(Slot).CustomerOperator!;
}
