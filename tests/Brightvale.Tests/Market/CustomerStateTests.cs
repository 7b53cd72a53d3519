/*
 * Spawns single customers with a chosen mode and budget and follows their actions frame by frame.
 * Walker puts a customer on the street already started, and UntilServed runs frames until its
 * budget drops. From there the tests follow the action from walking to a seat, sitting and being
 * served to leaving or walking on, with the roaming pause and the walk time limit as side paths.
 * Others check what is set at spawn from the table row, the model and the token. Row changes have
 * to be made before the spawn that reads them.
 */
using System.Numerics;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Talk;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Market.Customer;

namespace Brightvale.Tests.Market;

/// <summary>One customer's life on the walkable street: seated on its way, served after its turn, released.</summary>
public class CustomerStateTests : CustomerTestWorld
{
    public CustomerStateTests()
    {
        StartCustomers();
        PlaceAllStalls();
        // Automatic spawning is off, so the customers on the street are the ones a test adds
        // itself.
        Customers.SetSpawnType(ECustomerSpawnType.None, false, null);
        Clock.Step = 0.05;
    }

    /// <summary>
    /// Mode, budget and roaming lifetime are set before the first action, and the AI is started
    /// last, so its first frame sees a complete customer. WaterFall heads for the exit and another
    /// mode roams. The budget replaces the one from the spawn, so a test can choose whether one
    /// serving spends it.
    /// </summary>
    private CustomerAI Walker(int inCustomerId, Vector3 inAt, ECustomerMode inMode, int inBudget)
    {
        var customer = Customers.DoSpawnCustomer(inCustomerId, inAt, 0f, false)!;
        customer.Mode = inMode;
        customer.Values!.Hp = inBudget;
        if (inMode == ECustomerMode.Roaming) customer.ResetRoamLifeTime();
        customer.SetAction(inMode == ECustomerMode.WaterFall ? ECustomerAction.ToExit : ECustomerAction.ToRoamingTarget);
        customer.StartAi();
        return customer;
    }

    /// <summary>Runs until the customer has been served once (or the time is up); gives whether it sat first.</summary>
    private bool UntilServed(CustomerAI inCustomer, int inBudget, float inSeconds = 20f)
    {
        var sat = false;
        var end = Time.time + inSeconds;
        // A serving shows as a drop in Hp, so inBudget must be the customer's present Hp or the
        // loop ends at once. Looking after each frame catches the sitting even when the serving
        // ends it soon after. Running out of time also returns the flag, so true means it sat, not
        // that it was served.
        while (Time.time < end && inCustomer.Values!.Hp == inBudget)
        {
            Frames(1);
            sat |= inCustomer.Action == ECustomerAction.DoVendorIdle;
        }
        return sat;
    }

    [Theory]
    [InlineData(ECustomerMode.Roaming, 1, ECustomerAction.ToEvacuation)]     // spent: out by the nearest evacuation point
    [InlineData(ECustomerMode.WaterFall, 1, ECustomerAction.ToEvacuation)]
    [InlineData(ECustomerMode.WaterFall, 100000, ECustomerAction.ToExit)]    // a boss-stage customer walks on to its exit
    [InlineData(ECustomerMode.Roaming, 100000, ECustomerAction.ToRoamingTarget)]
    public void AfterItsTurnACustomerIsReleasedToEvacuationOrItsWay(ECustomerMode inMode, int inBudget, ECustomerAction inNext)
    {
        // A budget of 1 is spent by a single serving, while 100000 leaves plenty, and that
        // remainder decides between leaving and going on.
        var customer = Walker(DrinkCustomer, new Vector3(0, 0, 4), inMode, inBudget);
        Assert.True(UntilServed(customer, inBudget), "it never sat");
        Assert.Equal(inNext, customer.Action);
        Assert.Null(customer.Operator);
        Assert.Equal([1], customer.ListVisitedVendorId);
        if (inNext == ECustomerAction.ToRoamingTarget) return;
        // The evacuation point is looked up here, where the customer was released, because the
        // nearest one depends on where it stands.
        var goal = inNext == ECustomerAction.ToExit ? customer.ExitPoint : Manager.GetNearestEvacuationPoint(customer.transform.position);
        var end = Time.time + 40f;
        while (Time.time < end && customer.gameObject.activeSelf) Frames(1);
        Assert.False(customer.gameObject.activeSelf);
        Assert.Contains(customer, Customers.ListCaches);
        Assert.True(Vector3.Distance(goal, customer.transform.position) < CustomerAI.ReachDistance + 0.1f, $"left at {customer.transform.position}, not at {goal}");
        Assert.Equal(ECustomerAction.None, customer.Action);
        Assert.False(customer.IsStart);
    }

    [Fact]
    public void TheTurnRunsFromWhenTheCustomerIsSentSoTheWalkCounts()
    {
        var customer = Walker(DrinkCustomer, new Vector3(2.5f, 0, 5.5f), ECustomerMode.Roaming, 100000);
        Assert.True(Until(() => customer.Action == ECustomerAction.ToVendorSeat), $"never {ECustomerAction.ToVendorSeat}, still {customer.Action}");
        var sent = Time.time;
        var seat = customer.GetOccupySeat()!;
        // The end of the turn is fixed on the frame the customer is sent, before it has reached
        // the seat.
        Assert.Equal(sent + seat.OccupyTime, seat.OccupyEndTime, 3);
        Assert.True(Until(() => customer.Action != ECustomerAction.ToVendorSeat), $"still {ECustomerAction.ToVendorSeat}");
        Assert.Equal(ECustomerAction.DoVendorIdle, customer.Action);
        Assert.True(Vector3.Distance(customer.transform.position, Unit(1).CustomerOperator!.GetSeatPosition(customer.OperatorSeatId)) < CustomerAI.SeatReachDistance);
        Assert.Equal(seat.GetRotation(Unit(1).CustomerOperator!.transform), customer.transform.rotation);
        Assert.True(customer.OccupyFx!.activeSelf);
        UntilServed(customer, 100000);
        // Timed from sitting down, this would be the occupy time plus the walk. The 0.1 s of slack
        // is two frames of 0.05 s.
        Assert.InRange(Time.time - sent, seat.OccupyTime, seat.OccupyTime + 0.1f);
    }

    [Fact]
    public void ARoamingPauseLastsOneToThreeSecondsAndAPauseEndingAfterTheLifeLeaves()
    {
        Customers.SetSpawnType(ECustomerSpawnType.None, false, null);
        var pauses = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            var customer = Walker(SweetCustomer, new Vector3(-12, 0, 10), ECustomerMode.Roaming, 1);
            customer.SetAction(ECustomerAction.RoamingIdle);
            // No frame passes between setting the action and reading the end, so the difference is
            // the whole pause.
            pauses.Add(customer.RoamingIdleEndTime - Time.time);
            Customers.Recycle(customer);
        }
        Assert.All(pauses, p => Assert.InRange(p, 1f, 3f));
        // Forty pauses that spread over more than 1 s cannot come from a fixed length.
        Assert.True(pauses.Max() - pauses.Min() > 1f);

        var late = Walker(SweetCustomer, new Vector3(-12, 0, 10), ECustomerMode.Roaming, 1);
        late.SetAction(ECustomerAction.RoamingIdle);
        // The life ends 0.01 s before the pause does, so at the pause's end the customer is past
        // its life and leaves; the young one below still has life left and roams on.
        late.RoamingLiftEndTime = late.RoamingIdleEndTime - 0.01f;
        Assert.True(Until(() => late.Action != ECustomerAction.RoamingIdle), $"still {ECustomerAction.RoamingIdle}");
        Assert.Equal(ECustomerAction.ToEvacuation, late.Action);
        var young = Walker(SweetCustomer, new Vector3(-12, 0, 10), ECustomerMode.Roaming, 1);
        young.SetAction(ECustomerAction.RoamingIdle);
        Assert.True(Until(() => young.Action != ECustomerAction.RoamingIdle), $"still {ECustomerAction.RoamingIdle}");
        Assert.Equal(ECustomerAction.ToRoamingTarget, young.Action);
    }

    /// <summary>
    /// Ways a resting customer gets work again; public because a public test method takes it as a
    /// parameter.
    /// </summary>
    public enum Rouse { ServedAndSentOut, PauseRunsOut, StartedLate, PauseEndMovedUp, ActionSetByHand }

    /// <summary>
    /// In a fast-forward (no figures) a seated, pausing or unstarted customer leaves the frame's calls; whatever
    /// gives it work again must bring it back, or it sits, pauses or stands for ever.
    /// </summary>
    [Theory]
    [InlineData(Rouse.ServedAndSentOut)]
    [InlineData(Rouse.PauseRunsOut)]
    [InlineData(Rouse.StartedLate)]
    [InlineData(Rouse.PauseEndMovedUp)]
    [InlineData(Rouse.ActionSetByHand)]
    public void AFastForwardedCustomerAtRestGoesOnWhenItsTurnOrPauseEndsOrItIsChanged(Rouse inRouse)
    {
        // Hidden figures are what switch on the fast-forward, so this comes before the customer is
        // spawned.
        Customers.ModelShow = false;
        switch (inRouse)
        {
            case Rouse.ServedAndSentOut:
            {
                var customer = Walker(DrinkCustomer, new Vector3(0, 0, 4), ECustomerMode.Roaming, 1);
                Assert.True(UntilServed(customer, 1), "it never sat");
                Assert.Equal(ECustomerAction.ToEvacuation, customer.Action);
                Assert.True(Until(() => !customer.gameObject.activeSelf, 40f), $"never left, still {customer.Action}");
                break;
            }
            case Rouse.PauseRunsOut:
            {
                var customer = Walker(SweetCustomer, new Vector3(-12, 0, 10), ECustomerMode.Roaming, 1);
                customer.SetAction(ECustomerAction.RoamingIdle);
                var end = customer.RoamingIdleEndTime;
                Assert.True(Until(() => customer.Action != ECustomerAction.RoamingIdle, 5f), "the pause never ended");
                // on the first frame at its end, as when it looked every frame
                Assert.InRange(Time.time, end, end + (float)Clock.Step);
                Assert.Equal(ECustomerAction.ToRoamingTarget, customer.Action);
                break;
            }
            case Rouse.StartedLate:
            {
                // Walker's steps without StartAi, so the customer holds a running pause but is not
                // started.
                var customer = Customers.DoSpawnCustomer(SweetCustomer, new Vector3(-12, 0, 10), 0f, false)!;
                customer.Mode = ECustomerMode.Roaming;
                customer.ResetRoamLifeTime();
                customer.SetAction(ECustomerAction.RoamingIdle);
                Frames(80); // past the longest pause: unstarted, it stays
                Assert.Equal(ECustomerAction.RoamingIdle, customer.Action);
                customer.StartAi();
                // The pause ran out while it stood unstarted, so a single frame after the start
                // moves it on.
                Frames(1);
                Assert.Equal(ECustomerAction.ToRoamingTarget, customer.Action);
                break;
            }
            case Rouse.PauseEndMovedUp or Rouse.ActionSetByHand:
            {
                var customer = Walker(SweetCustomer, new Vector3(-12, 0, 10), ECustomerMode.Roaming, 1);
                customer.SetAction(ECustomerAction.RoamingIdle);
                // Two frames let it settle into its rest first, so the change below has to wake
                // it.
                Frames(2);
                var end = customer.RoamingIdleEndTime;
                if (inRouse == Rouse.PauseEndMovedUp) customer.RoamingIdleEndTime = Time.time;
                else customer.Action = ECustomerAction.ToEvacuation; // no walk under way: it is there at once
                Frames(2);
                // The original end is still ahead: about 0.2 s have passed and the shortest pause
                // is 1 s. So the change itself roused the customer, not the timer.
                Assert.True(Time.time < end);
                if (inRouse == Rouse.PauseEndMovedUp) Assert.Equal(ECustomerAction.ToRoamingTarget, customer.Action);
                else Assert.False(customer.gameObject.activeSelf, $"still {customer.Action}");
                break;
            }
        }
    }

    [Fact]
    public void AWalkThatNeverArrivesIsGivenUpSoTheCustomerStillPausesOrLeaves()
    {
        Customers.SetSpawnType(ECustomerSpawnType.None, false, null);
        var pinned = Walker(SweetCustomer, new Vector3(-12, 0, 10), ECustomerMode.Roaming, 1);
        pinned.SetAction(ECustomerAction.ToRoamingTarget);
        pinned.Agent!.speed = 0f; // held in place: it can never reach its target
        // The limit is 90 s: at 85 s the walk still goes on, and the next line allows until 95 s
        // for it to be given up.
        Assert.False(Until(() => pinned.Action != ECustomerAction.ToRoamingTarget, CustomerAI.MaxWalkSeconds - 5f));
        Assert.True(Until(() => pinned.Action != ECustomerAction.ToRoamingTarget, 10f), "the roaming walk was never given up");
        Assert.Equal(ECustomerAction.RoamingIdle, pinned.Action);

        var leaving = Walker(SweetCustomer, new Vector3(-12, 0, 10), ECustomerMode.Roaming, 1);
        leaving.SetAction(ECustomerAction.ToEvacuation);
        leaving.Agent!.speed = 0f;
        // A given-up way out ends in None, the action of a recycled customer, although it has not
        // moved.
        Assert.True(Until(() => leaving.Action == ECustomerAction.None, CustomerAI.MaxWalkSeconds + 5f), "a customer that cannot reach the way out never left");

        // a last resort, so every time it fires it is counted and said
        Assert.Equal(2, Customers.WalkGiveUpCount);
        Assert.Equal(1, LogLines.Count("gave up walking (ToRoamingTarget) after 90 s at (-12.00, 10.00)"));
        Assert.Equal(1, LogLines.Count("gave up walking (ToEvacuation) after 90 s"));
    }

    /// <summary>
    /// The amount taken is held between 0 and the budget: asked for 150 of 100 it gives 100, and
    /// asked for -5 it gives 0 and leaves the 100 untouched.
    /// </summary>
    [Theory]
    [InlineData(100, 150, 100, 0)]
    [InlineData(100, 30, 30, 70)]
    [InlineData(100, -5, 0, 100)]
    public void ABudgetGivesAtMostWhatIsLeft(int inBudget, int inAsked, int inTaken, int inLeft)
    {
        var customer = Walker(DrinkCustomer, new Vector3(-12, 0, 10), ECustomerMode.Roaming, inBudget);
        Assert.Equal(inTaken, customer.ReduceHp(inAsked));
        Assert.Equal(inLeft, customer.Values!.Hp);
        Assert.Equal(inLeft > 0, customer.IsAlive);
    }

    [Fact]
    public void TheRowSetsTheFigureTheAgentAndTheTokenHeight()
    {
        var customer = Walker(DrinkCustomer, new Vector3(-12, 0, 10), ECustomerMode.Roaming, 1);
        Assert.Equal("Figure_11(Clone)", customer.Model!.name);
        Assert.Equal(4f, customer.Agent!.speed);
        // the row's height, or the drawn figure's top when that is higher: the token never sits inside the head
        var top = MathF.Max(1.8f, Brightvale.Market.Models.CustomerBuilder.TopHeight);
        Assert.Equal(top, customer.NominalHeight);
        // The token hangs TokenOffset above the top, while the status position below is the top
        // itself.
        Assert.Equal(new Vector3(0, top + customer.TokenOffset, 0), customer.Token!.transform.localPosition);
        Assert.False(customer.IsTokenSpriteShow);
        Assert.Equal(customer.transform.position + new Vector3(0, top, 0), customer.GetStatusWorldPos());
        // The collider wraps the figure's first renderer (the body, which takes in the head).
        var body = customer.ModelRenderer!.bounds;
        Assert.True(Vector3.Distance(body.center, customer.ModelCollider!.bounds.center) < 0.01f);

        GameDataManager.Instance!.GetCustomerData(SweetCustomer)!.NavAgentParam = null!;
        var plain = Walker(SweetCustomer, new Vector3(-12, 0, 10), ECustomerMode.Roaming, 1);
        Assert.Equal(CustomerAI.DefaultHeight, plain.NominalHeight);
    }

    [Fact]
    public void AMissingFigureFallsBackToTheDefaultModel()
    {
        GameDataManager.Instance!.GetCustomerData(SweetCustomer)!.ModelPrefab = "NoSuchFigure";
        var customer = Walker(SweetCustomer, new Vector3(-12, 0, 10), ECustomerMode.Roaming, 1);
        Assert.Equal("CustomerDefault(Clone)", customer.Model!.name);
        Assert.True(customer.Model.activeSelf);
        Assert.NotNull(customer.ModelCollider);
        Assert.Contains(LogLines.Lines, l => l.Line.Contains("CustomerModel Resource LoadPrefabs/Customer/NoSuchFigure not found."));
        // An id with no row still gives a customer, with null Data, the default model and IsEmpty
        // true, instead of null.
        var unknown = Customers.DoSpawnCustomer(4242, new Vector3(-12, 0, 10), 0f, false)!;
        Assert.Null(unknown.Data);
        Assert.Equal("CustomerDefault(Clone)", unknown.Model!.name);
        Assert.True(unknown.IsEmpty);
        Assert.Contains(LogLines.Lines, l => l.Line.Contains("CustomerModel SetId Customer Data:4242 not found."));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ABossStageCustomerSittingDownDuringTheTutorialIsMarked(bool inTutorialFinished, bool inMarked)
    {
        // The fake answers true for the BossStage flag alone, and then just when the row says so.
        Fakes.MarketScreens.TutorialFinished = f => f == ETutorialFlag.BossStage && inTutorialFinished;
        var events = 0;
        FrameworkManager.Register(nameof(EGameEvent.OnBossStageCustomerOccupy), this, (_, _) => events++);
        CustomerStatusTemplates.BuildLayer();
        var customer = Walker(DrinkCustomer, new Vector3(0, 0, 4), ECustomerMode.WaterFall, 100000);
        Assert.True(Until(() => customer.Action == ECustomerAction.DoVendorIdle), $"never {ECustomerAction.DoVendorIdle}, still {customer.Action}");
        Frames(1);
        Assert.Equal(inMarked ? 1 : 0, events);
        Assert.Equal(inMarked, GameCustomerManager.LastOccupyCustomer == customer);
        Assert.Equal(CustomerStatusManager.StatusUIName + (inMarked ? "_ON" : ""), customer.StatusUI!.name);
        UntilServed(customer, 100000);
        // In the marked row, being served clears the mark, though this customer has budget left
        // and walks on to its exit.
        Assert.Null(GameCustomerManager.LastOccupyCustomer);
    }
}
