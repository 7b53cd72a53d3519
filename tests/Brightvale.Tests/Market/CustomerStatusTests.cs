using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Market.Customer;

namespace Brightvale.Tests.Market;

/// <summary>The overlays over the customers: their bars while a seat is held, their order and their pool.</summary>
public class CustomerStatusTests : CustomerTestWorld
{
    private readonly CustomerStatusManager _overlays;

    public CustomerStatusTests()
    {
        StartCustomers();
        _overlays = CustomerStatusTemplates.BuildLayer();
        PlaceAllStalls();
        Customers.SetSpawnType(ECustomerSpawnType.None, false, null);
        Clock.Step = 0.05;
    }

    private CustomerAI Roamer(Vector3 inAt)
    {
        var customer = Customers.DoSpawnRoamCustomer(DrinkCustomer, inAt)!;
        customer.Mode = ECustomerMode.Roaming;
        customer.SetAction(ECustomerAction.ToRoamingTarget);
        customer.StartAi();
        return customer;
    }

    private static bool Shown(Component? inBar) => inBar is not null && inBar.gameObject.activeSelf;

    // Holding a seat shows an overlay's bars; without them it draws nothing and keeps no place in the order.
    private static void Seat(params CustomerAI[] inCustomers)
    {
        var stall = EngineObject.FindObjectOfType<Brightvale.Market.Stalls.GameCustomerOperator>()!;
        foreach (var c in inCustomers)
        {
            c.Operator = stall;
            c.OperatorSeatId = 0;
            c.StatusUI!.RefreshStatus();
            Assert.True(Shown(c.StatusUI.HpBar));
        }
    }

    [Fact]
    public void TheBarsShowFromTheWalkToTheSeatAndTheTimeRunsOnlyWhileSitting()
    {
        _overlays.Visible = true;
        var customer = Roamer(new Vector3(0, 0, 5));
        var ui = customer.StatusUI!;
        Assert.False(Shown(ui.HpBar));
        Assert.False(Shown(ui.OccupyTime));
        Assert.True(Until(() => customer.Action == ECustomerAction.ToVendorSeat, 5f));
        Assert.True(Shown(ui.HpBar));
        Assert.True(Shown(ui.OccupyTime));
        var full = ui.OccupyTime!.ImageProgress!.fillAmount;
        Assert.Equal(1f, full, 3);
        Frames(5);
        Assert.Equal(full, ui.OccupyTime.ImageProgress.fillAmount); // the walk does not move the bar
        Assert.True(Until(() => customer.Action == ECustomerAction.DoVendorIdle, 10f));
        Frames(10);
        Assert.True(ui.OccupyTime.ImageProgress.fillAmount < full);
        var budget = customer.Values!.Hp;
        Assert.True(Until(() => customer.Values.Hp < budget, 10f));
        Assert.Equal((float)customer.Values.Hp / customer.Values.MaxHp, ui.HpBar!.ImageProgress!.fillAmount, 3);
        Assert.False(Shown(ui.HpBar));
        Assert.False(Shown(ui.OccupyTime));
    }

    [Fact]
    public void AHiddenLayerShowsTheSeatTimeOfNowAsSoonAsItIsShown()
    {
        var customer = Roamer(new Vector3(0, 0, 5));
        var ui = customer.StatusUI!;
        Assert.True(Until(() => customer.Action == ECustomerAction.DoVendorIdle, 10f));
        Frames(10);
        var seat = customer.GetOccupySeat()!;
        Assert.True(seat.OccupyEndTime > Time.time, "still sitting");

        _overlays.Visible = true;

        Assert.True(Shown(ui.OccupyTime));
        Assert.Equal((seat.OccupyEndTime - Time.time) / seat.OccupyTime, ui.OccupyTime!.ImageProgress!.fillAmount, 3);
    }

    [Fact]
    public void AHiddenLayerLeavesTheBarsAsTheyWereAndShowsTheSeatAndBudgetOfNowWhenShown()
    {
        var customer = Roamer(new Vector3(0, 0, 5));
        var ui = customer.StatusUI!;
        Assert.True(Until(() => customer.Action == ECustomerAction.DoVendorIdle, 10f));
        var budget = customer.Values!.Hp;
        customer.ReduceHp(budget / 3); // paid while hidden
        // hidden, nothing of the overlay is touched: its bars stay as they were before the seat
        Assert.False(Shown(ui.HpBar));
        Assert.False(Shown(ui.OccupyTime));

        _overlays.Visible = true;
        Assert.True(Shown(ui.HpBar));
        Assert.True(Shown(ui.OccupyTime));
        Assert.Equal((float)customer.Values.Hp / customer.Values.MaxHp, ui.HpBar!.ImageProgress!.fillAmount, 3);
        Assert.True(customer.Values.Hp < budget);

        // the seat given up while hidden: shown again, neither bar is left over
        _overlays.Visible = false;
        customer.Operator!.EndOccupy(customer, false);
        _overlays.Visible = true;
        Assert.False(Shown(ui.HpBar));
        Assert.False(Shown(ui.OccupyTime));
    }

    [Fact]
    public void EveryLiveCustomerHasOneOverlayAndRecycledOnesGiveTheirsBack()
    {
        var customers = Enumerable.Range(0, 5).Select(i => Roamer(new Vector3(10 * i, 0, 6))).ToList();
        Assert.Equal(5, _overlays.ListActiveUI.Count);
        Assert.Equal(5, customers.Select(c => c.StatusUI).Distinct().Count());
        // Binding again gives the old overlay back first: the pool hands it out anew, nothing grows.
        var made = Engine.Core.EngineObject.FindObjectsOfType<CustomerStatusUI>(true).Length;
        _overlays.BindStatusUI(customers[0]);
        Assert.Equal(5, _overlays.ListActiveUI.Count);
        Assert.Same(customers[0], customers[0].StatusUI!.BindAi);
        Assert.Equal(made, Engine.Core.EngineObject.FindObjectsOfType<CustomerStatusUI>(true).Length);
        Assert.Equal(CustomerStatusManager.StatusUIName, customers[0].StatusUI!.name);
        Customers.Recycle(customers[1]);
        Assert.Null(customers[1].StatusUI);
        Assert.Equal(4, _overlays.ListActiveUI.Count);
        _overlays.Clear();
        Assert.Empty(_overlays.ListActiveUI);
        Assert.All(customers, c => Assert.Null(c.StatusUI));
    }

    [Fact]
    public void AFramesSweepDropsTheDestroyedOverlaysAndKeepsTheOthersInOrder()
    {
        _overlays.Visible = true;
        var customers = Enumerable.Range(0, 5).Select(i => Roamer(new Vector3(10 * i, 0, 6))).ToList();
        var uis = customers.Select(c => c.StatusUI!).ToList();
        foreach (var i in new[] { 0, 2, 3 }) EngineObject.DestroyImmediate(uis[i].gameObject);
        Frames(1);
        Assert.Equal([uis[1], uis[4]], _overlays.ListActiveUI);
    }

    [Fact]
    public void ADestroyedOverlayStillListedNeitherStandsInForALiveOneNorKeepsItListed()
    {
        var customers = Enumerable.Range(0, 3).Select(i => Roamer(new Vector3(10 * i, 0, 6))).ToList();
        var dead = customers[0].StatusUI!;
        EngineObject.DestroyImmediate(dead.gameObject);
        Assert.Contains(_overlays.ListActiveUI, u => ReferenceEquals(u, dead));
        var live = customers[2].StatusUI!;
        _overlays.Recycle(live);
        // the live overlay leaves the list; the dead one waits for the next sweep, not taken in its place
        Assert.DoesNotContain(_overlays.ListActiveUI, u => ReferenceEquals(u, live));
        Assert.Same(dead, _overlays.ListActiveUI[0]);
        Assert.Same(customers[1].StatusUI, _overlays.ListActiveUI[1]);
        // binding again lists the overlay once, even beside a dead one
        _overlays.BindStatusUI(customers[1]);
        Assert.Equal(2, _overlays.ListActiveUI.Count);
        Assert.Single(_overlays.ListActiveUI, u => ReferenceEquals(u, customers[1].StatusUI));
    }

    [Fact]
    public void AFrameReadsOnlyTheOverlaysWithBarsUntilSomethingIsDestroyedOrTheListIsChangedByHand()
    {
        _overlays.Visible = true;
        var crowd = Enumerable.Range(0, 6).Select(i => Roamer(new Vector3(30 + i, 0, 4))).ToList();
        foreach (var c in crowd) c.Agent!.isStopped = true;
        CameraControl.transform.SetPositionAndRotation(new Vector3(35f, 20f, -30f), Engine.Core.MathUtil.LookRotation(new Vector3(0f, -20f, 30f), Vector3.UnitY));
        Seat(crowd[0], crowd[5]);
        _overlays.UpdateUIPosition();
        _overlays.UpdateUIPosition();
        Assert.Equal(2, _overlays.LastRead);
        // a seat taken between frames: its overlay is read from the next one, and drawn over the farther one
        Seat(crowd[3]);
        _overlays.UpdateUIPosition();
        Assert.Equal(3, _overlays.LastRead);
        Assert.True(crowd[3].StatusUI!.Visible);
        Assert.True(crowd[3].StatusUI!.transform.GetSiblingIndex() > crowd[0].StatusUI!.transform.GetSiblingIndex());
        // a seat given up: read once more to be let go
        crowd[5].Operator = null;
        crowd[5].StatusUI!.RefreshStatus();
        _overlays.UpdateUIPosition();
        _overlays.UpdateUIPosition();
        Assert.Equal(2, _overlays.LastRead);
        // a destruction anywhere, or the list changed by hand: every overlay is read again, and the gone one dropped
        var gone = crowd[1].StatusUI!;
        EngineObject.DestroyImmediate(gone.gameObject);
        _overlays.UpdateUIPosition();
        Assert.Equal(6, _overlays.LastRead);
        Assert.DoesNotContain(_overlays.ListActiveUI, u => ReferenceEquals(u, gone));
        var again = crowd[3].StatusUI!;
        _overlays.ListActiveUI.Remove(again);
        _overlays.ListActiveUI.Add(again);
        _overlays.ListActiveUI.Add(again);
        _overlays.UpdateUIPosition();
        Assert.Equal(6, _overlays.LastRead);
        _overlays.UpdateUIPosition();
        Assert.Equal(2, _overlays.LastRead);
    }

    [Fact]
    public void OverlaysLeftInOrderAreNotOrderedAgainUntilAnElementMoves()
    {
        _overlays.Visible = true;
        var crowd = Enumerable.Range(0, 4).Select(i => Roamer(new Vector3(30 + 2 * i, 0, 4))).ToList();
        foreach (var c in crowd) c.Agent!.isStopped = true;
        CameraControl.transform.SetPositionAndRotation(new Vector3(35f, 20f, -30f), Engine.Core.MathUtil.LookRotation(new Vector3(0f, -20f, 30f), Vector3.UnitY));
        Seat(crowd[0], crowd[1], crowd[3]);
        // nearest last: 33 and 36 stand nearer x = 35 than 30 and 32
        string Drawn() => string.Join(" ", new[] { 0, 1, 3 }.OrderBy(i => crowd[i].StatusUI!.transform.GetSiblingIndex()));
        _overlays.UpdateUIPosition();
        Assert.Equal("0 1 3", Drawn());
        var reorders = _overlays.Reorders;
        _overlays.UpdateUIPosition();
        _overlays.UpdateUIPosition();
        Assert.Equal(reorders, _overlays.Reorders);
        // moved by hand among its siblings, or out and back in: put back in order by the next frame
        foreach (var move in new Action[]
        {
            () => crowd[3].StatusUI!.transform.SetAsFirstSibling(),
            () => crowd[1].StatusUI!.transform.parent!.OrderChildrenLast([crowd[1].StatusUI!.transform, crowd[0].StatusUI!.transform]),
            () =>
            {
                var t = crowd[0].StatusUI!.transform;
                var parent = t.parent!;
                t.SetParent(null, false);
                t.SetParent(parent, false);
            },
        })
        {
            move();
            Assert.NotEqual("0 1 3", Drawn());
            _overlays.UpdateUIPosition();
            Assert.Equal("0 1 3", Drawn());
        }
        // the shown ones changing: ordered again, the new one among them
        Seat(crowd[2]);
        _overlays.UpdateUIPosition();
        Assert.Equal("0 1 2 3", string.Join(" ", Enumerable.Range(0, 4).OrderBy(i => crowd[i].StatusUI!.transform.GetSiblingIndex())));
    }

    [Fact]
    public void TheNearerCustomersOverlayIsDrawnOverTheFarthersAndOffScreenOnesHide()
    {
        _overlays.Visible = true;
        // Nearer on x (and y): z does not count, so the farther stands nearer along z.
        var far = Roamer(new Vector3(40, 0, 0));
        var near = Roamer(new Vector3(35, 0, 8));
        var gone = Roamer(new Vector3(-13, 0, 0));
        foreach (var c in new[] { near, far, gone }) c.Agent!.isStopped = true;
        Seat(near, far, gone);
        CameraControl.transform.SetPositionAndRotation(new Vector3(35f, 20f, -30f), Engine.Core.MathUtil.LookRotation(new Vector3(0f, -20f, 30f), Vector3.UnitY));
        Engine.Rendering.Camera.main!.fieldOfView = 60f;
        _overlays.UpdateUIPosition();
        Assert.True(near.StatusUI!.transform.GetSiblingIndex() > far.StatusUI!.transform.GetSiblingIndex());
        Assert.True(near.StatusUI.Visible);
        Assert.False(gone.StatusUI!.Visible);
        Assert.Same(gone, gone.StatusUI.BindAi);

        // The next frames start from this order: a customer that walked nearer, and one that came on
        // screen, still go over the farther ones.
        far.Agent!.Warp(new Vector3(35, 0, 8));
        near.Agent!.Warp(new Vector3(40, 0, 0));
        gone.Agent!.Warp(new Vector3(36, 0, 4));
        _overlays.UpdateUIPosition();
        Assert.True(gone.StatusUI.Visible);
        var drawn = new[] { near, gone, far }.Select(c => c.StatusUI!.transform.GetSiblingIndex()).ToArray();
        Assert.True(drawn[0] < drawn[1] && drawn[1] < drawn[2], string.Join(",", drawn));
    }

    [Fact]
    public void OverlaysOfCustomersEquallyFarAreOrderedByTheirSerialNotByTheirPlaceInTheList()
    {
        _overlays.Visible = true;
        // equally far on x and y (z does not count); the list has them the other way round from their serials
        var first = Roamer(new Vector3(35, 0, 0));
        var second = Roamer(new Vector3(35, 0, 8));
        foreach (var c in new[] { first, second }) c.Agent!.isStopped = true;
        first.SerialId = 900;
        second.SerialId = 7;
        Seat(first, second);
        CameraControl.transform.SetPositionAndRotation(new Vector3(35f, 20f, -30f), Engine.Core.MathUtil.LookRotation(new Vector3(0f, -20f, 30f), Vector3.UnitY));
        Engine.Rendering.Camera.main!.fieldOfView = 60f;
        for (var frame = 0; frame < 2; frame++)
        {
            _overlays.UpdateUIPosition();
            Assert.True(first.StatusUI!.Visible && second.StatusUI!.Visible);
            Assert.True(second.StatusUI.transform.GetSiblingIndex() < first.StatusUI.transform.GetSiblingIndex(), $"frame {frame}");
        }
    }

    [Fact]
    public void AnOverlayShowingNoBarIsNeitherPlacedNorOrderedUntilItsCustomerHoldsASeat()
    {
        _overlays.Visible = true;
        var near = Roamer(new Vector3(35, 0, 8));
        var walker = Roamer(new Vector3(36, 0, 4));
        var far = Roamer(new Vector3(40, 0, 0));
        foreach (var c in new[] { near, walker, far }) c.Agent!.isStopped = true;
        Seat(near, far);
        CameraControl.transform.SetPositionAndRotation(new Vector3(35f, 20f, -30f), Engine.Core.MathUtil.LookRotation(new Vector3(0f, -20f, 30f), Vector3.UnitY));
        Engine.Rendering.Camera.main!.fieldOfView = 60f;
        var bound = walker.StatusUI!.transform.localPosition;
        _overlays.UpdateUIPosition();
        // it draws nothing: left hidden where it was bound, and not sorted in between the two it stands between
        Assert.False(walker.StatusUI.Visible);
        Assert.Equal(bound, walker.StatusUI.transform.localPosition);
        var drawn = new[] { walker, far, near }.Select(c => c.StatusUI!.transform.GetSiblingIndex()).ToArray();
        Assert.True(drawn[0] < drawn[1] && drawn[1] < drawn[2], string.Join(",", drawn));
        Assert.True(near.StatusUI!.Visible && far.StatusUI!.Visible);

        // once it holds a seat it is placed over its customer and takes its place by its distance
        Seat(walker);
        _overlays.UpdateUIPosition();
        Assert.True(walker.StatusUI.Visible);
        Assert.NotEqual(bound, walker.StatusUI.transform.localPosition);
        drawn = new[] { far, walker, near }.Select(c => c.StatusUI!.transform.GetSiblingIndex()).ToArray();
        Assert.True(drawn[0] < drawn[1] && drawn[1] < drawn[2], string.Join(",", drawn));
    }
}
