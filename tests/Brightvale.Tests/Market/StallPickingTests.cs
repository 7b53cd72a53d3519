/*
 * Drives the static pick helper with a simulated pointer and checks which stall ends up picked.
 * The constructor starts the market, aims the camera at the middle of the street and turns picking
 * on, which the base class leaves off. World points are projected to the screen by ScreenOf, Tap
 * turns them into a press frame and a release frame, and Pointer polls the helper after each frame
 * and keeps its answer in _changed.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Input;
using Brightvale.Market.Stalls;

namespace Brightvale.Tests.Market;

public class StallPickingTests : MarketTestWorld
{
    /// <summary>
    /// Answer of the latest poll only: after a Tap it is that of the release, since the second
    /// Pointer call overwrites the first.
    /// </summary>
    private bool _changed;

    public StallPickingTests()
    {
        StartMarket();
        var camera = CameraControl.transform;
        // The four slots span x 0 to 30, so x 15 is the middle; from above and in front the camera
        // sees the stalls side by side.
        camera.position = new Vector3(15, 20, -15);
        camera.LookAt(new Vector3(15, 0, 0));
        VendorUnitPickHelper.PickEnable = true;
    }

    private Vector2 ScreenOf(int inPlaceId) =>
        ScreenOf(Unit(inPlaceId).transform.position + new Vector3(0, Unit(inPlaceId).ColliderHeight, 0));

    private Vector2 ScreenOf(Vector3 inWorld)
    {
        var p = CameraControl.ControlCamera!.WorldToScreenPoint(inWorld);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>One frame with the pointer at the point, held or not, polling as the main menu does.</summary>
    private void Pointer(Vector2 inAt, bool inHeld, bool inClearUnpicked = true, bool inPickLocked = false)
    {
        // The pointer is set before the frame runs and the helper polled after it, so the poll
        // sees the new state.
        Input.SimulatePointer(inAt, inHeld);
        Frames(1);
        _changed = VendorUnitPickHelper.UpdateVendorPlacePick(inClearUnpicked, inPickLocked);
    }

    private void Tap(Vector2 inDown, Vector2 inUp, bool inClearUnpicked = true, bool inPickLocked = false)
    {
        Pointer(inDown, true, inClearUnpicked, inPickLocked);
        Pointer(inUp, false, inClearUnpicked, inPickLocked);
    }

    [Fact]
    public void PressingOneStallAndReleasingOverAnotherPicksTheSecond()
    {
        // The release decides: slot 3 was pressed, yet slot 2 is picked. Both are among the three
        // slots open at rank 1.
        Tap(ScreenOf(3), ScreenOf(2));
        Assert.True(_changed);
        Assert.Same(Unit(2), VendorUnitPickHelper.PickedVendor);
        Assert.True(Unit(2).Selected);
        Tap(ScreenOf(2), ScreenOf(2));
        Assert.False(_changed); // already picked
        Tap(ScreenOf(1), ScreenOf(1));
        Assert.True(Unit(1).Selected);
        Assert.False(Unit(2).Selected);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ATapOnTheGroundClearsThePickOnlyWhenAsked(bool inClear, bool inStillPicked)
    {
        VendorUnitPickHelper.SetPicked(Unit(2));
        // Ten units in front of the row and midway between slots 2 and 3, so the ray meets no
        // stall. The poll answers false even in the case where the pick is cleared.
        var ground = ScreenOf(new Vector3(15, 0, -10));
        Tap(ground, ground, inClear);
        Assert.False(_changed);
        Assert.Equal(inStillPicked, VendorUnitPickHelper.PickedVendor == Unit(2));
        Assert.Equal(inStillPicked, Unit(2).Selected);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void LockedSlotsArePickedOnlyWhenAllowed(bool inPickLocked, bool inPicked)
    {
        var model = Unit(4).VendorModelRoot!;
        Tap(ScreenOf(4), ScreenOf(4), true, inPickLocked); // rank 1 opens three slots
        Assert.Equal(inPicked, VendorUnitPickHelper.PickedVendor == Unit(4));
        Assert.Equal(inPicked, _changed);
        // A locked slot must not react to the press either, so its model root keeps a scale of
        // one.
        if (!inPicked) Assert.Equal(Vector3.One, model.localScale); // no press feedback
    }

    [Fact]
    public void OfTwoStallsUnderThePointerTheNearerToTheCameraWins()
    {
        var at = ScreenOf(2);
        Assert.Same(Unit(2), VendorUnitPickHelper.HitVendorUnit(Model.ListVendorUnit, CameraControl.ControlCamera, at));
        // Halfway between the camera and slot 2, on the same line of sight.
        var eye = CameraControl.transform.position;
        // With the eye at (15, 20, -15) and the target at (10, 1.5, 0) the midpoint is (12.5,
        // 10.75, -7.5). Lowering unit 1 by 1.5 puts the same height of its stall on that point.
        var target = Unit(2).transform.position + new Vector3(0, 1.5f, 0);
        Unit(1).transform.position = (eye + target) / 2 - new Vector3(0, 1.5f, 0);
        Assert.Same(Unit(1), VendorUnitPickHelper.HitVendorUnit(Model.ListVendorUnit, CameraControl.ControlCamera, at));
        // Without a camera there is no ray, so the answer is null and not an exception.
        Assert.Null(VendorUnitPickHelper.HitVendorUnit(Model.ListVendorUnit, null, ScreenOf(2)));
    }

    [Fact]
    public void NothingIsPickedWhilePickingIsOff()
    {
        VendorUnitPickHelper.PickEnable = false;
        Tap(ScreenOf(2), ScreenOf(2));
        Assert.False(_changed);
        Assert.Null(VendorUnitPickHelper.PickedVendor);
    }
}
