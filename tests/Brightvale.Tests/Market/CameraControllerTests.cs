/*
 * Checks how CameraController moves between anchors, handles zoom, pitch and pan, switches modes
 * and hides customers near it. The constructor builds the camera and one anchor, and many tests
 * begin with a GoAnchor of zero seconds to reach a known pose. Gesture tests hand made-up touches
 * to UpdatePinchZoom and read the wanted values, while the drag test goes through the simulated
 * pointer and real frames. The last test follows the figure of a CustomerAI as the camera's hiding
 * settings change.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Input;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.Tweening;
using Brightvale.Framework.Cameras;
using Brightvale.Market.Cameras;
using Brightvale.Market.Customer;
using Brightvale.Tests.Framework;

namespace Brightvale.Tests.Market;

public class CameraControllerTests : FrameworkTestWorld
{
    private readonly CameraController _camera;
    private readonly CameraAnchor _anchor;

    public CameraControllerTests()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.AddComponent<Camera>();
        _camera = go.AddComponent<CameraController>();
        // With a linear ease half the time is half the way, which the timed move test relies on.
        _camera.EaseMode = Ease.Linear;
        // Wide enough to keep the pan limit out of the way; the test of the edge sets its own
        // radius.
        _camera.PanRadius = 100f;
        _anchor = Anchor(new Vector3(0, 0, 0), 10f, 45f);
    }

    public override void Dispose()
    {
        // The simulated pointer is static, so a button left down by a failed drag would reach the
        // next test.
        Input.SimulatePointer(Vector2.Zero, false);
        base.Dispose();
    }

    /// <summary>An anchor at the point, the camera standing the distance away, looking down at the pitch.</summary>
    private static CameraAnchor Anchor(Vector3 inPosition, float inDistance, float inPitch)
    {
        // CameraAnchor works out CameraPosition and CameraRotation from this transform and
        // Distance, so a test can compare the view with them directly.
        var go = new GameObject("Anchor");
        go.transform.position = inPosition;
        // The camera stands along the anchor's forward axis: tilt it up and back so the camera looks down.
        go.transform.rotation = MathUtil.FromEuler(-inPitch, 180f, 0f);
        var anchor = go.AddComponent<CameraAnchor>();
        anchor.Distance = inDistance;
        return anchor;
    }

    private Transform View => _camera.transform;

    /// <summary>
    /// Compares by distance, so small rounding differences on the axes don't fail a test; callers
    /// widen the tolerance where errors add up.
    /// </summary>
    private static void Near(Vector3 inExpected, Vector3 inActual, float inTolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(inExpected, inActual) < inTolerance, $"expected {inExpected}, got {inActual}");

    [Fact]
    public void AnImmediateMoveArrivesAndCallsBackBeforeItReturns()
    {
        var called = 0;
        // Zero seconds finishes inside the call: no frame is stepped before the callback count and
        // the pose are checked.
        _camera.GoAnchor(_anchor, 0f, () => called++);
        Assert.Equal(1, called);
        Assert.False(_camera.IsGoingAnchor);
        Assert.Same(_anchor, _camera.Anchor);
        Near(_anchor.CameraPosition, View.position);
        Assert.Equal(10f, _camera.Distance, 3);
        Assert.True(MathUtil.Angle(_anchor.CameraRotation, View.rotation) < 0.1f);
    }

    [Fact]
    public void ATimedMoveEasesThereAndANewMoveReplacesIt()
    {
        var first = 0;
        var second = 0;
        // Read before the move begins, because the half-way point is measured from here.
        var start = View.position;
        _camera.GoAnchor(_anchor, 1f, () => first++);
        Assert.True(_camera.IsGoingAnchor);
        // At 60 frames a second, 30 frames are half of the one-second move.
        Frames(30);
        var halfway = Vector3.Lerp(start, _anchor.CameraPosition, 0.5f);
        Assert.True(Vector3.Distance(halfway, View.position) < 0.5f, $"{View.position} is not half way to {_anchor.CameraPosition}");
        var other = Anchor(new Vector3(20, 0, 5), 8f, 30f);
        // Starts while the first move is half done. The 60 frames that follow are twice what this
        // move needs, so a late callback of the first one would show as well.
        _camera.GoAnchor(other, 0.5f, () => second++);
        Frames(60);
        Assert.Equal(0, first);
        Assert.Equal(1, second);
        Near(other.CameraPosition, View.position);
        Assert.False(_camera.IsGoingAnchor);
    }

    [Fact]
    public void AMoveWithoutAnAnchorDoesNothing()
    {
        var called = false;
        // Without an anchor even the callback is left out, so a caller can't count on it to go on.
        _camera.GoAnchor(null, 0f, () => called = true);
        Assert.False(called);
        Assert.Null(_camera.Anchor);
    }

    /// <summary>
    /// Takes a position and a movement for each of two fingers, in the order UpdatePinchZoom reads
    /// them.
    /// </summary>
    private static CameraTouch[] Fingers(Vector2 inFirst, Vector2 inFirstMove, Vector2 inSecond, Vector2 inSecondMove) =>
        [new(inFirst, inFirstMove), new(inSecond, inSecondMove)];

    [Theory]
    [InlineData(10f, 0.05f, 29.5f)]  // spreading 10 pixels zooms in by 10 × 0.05
    [InlineData(-10f, 0.05f, 30f)]   // zooming out stops at the anchor's own 30, beyond MaxDistance 20
    [InlineData(1000f, 1f, 2f)]      // and in at MinDistance
    public void TwoFingersZoomWithinTheLimits(float inSpread, float inZoomSpeed, float inWanted)
    {
        // 30 lies beyond the usual maximum of 20, to show that an anchor farther away raises the
        // limit to its own distance.
        _anchor.Distance = 30f;
        _camera.GoAnchor(_anchor, 0f, null);
        Assert.Equal(30f, _camera.WantedDistance, 3);
        _camera.SpeedParamDevice.ZoomSpeed = inZoomSpeed;
        // The spread is split between the fingers, moving apart along x.
        _camera.UpdatePinchZoom(Fingers(new Vector2(100 - inSpread / 2, 500), new Vector2(-inSpread / 2, 0),
            new Vector2(300 + inSpread / 2, 500), new Vector2(inSpread / 2, 0)), true, true, false);
        // A spread of 10 widens the gap from 200 to 210 pixels: 30 - 10 × 0.05 = 29.5. A spread of
        // -10 would give 30.5 and is held at 30, and 1000 at speed 1 would go far below zero and
        // is held at 2.
        Assert.Equal(inWanted, _camera.WantedDistance, 3);
    }

    [Theory]
    [InlineData(5f, 5f, true)]    // both up: the pitch goes down
    [InlineData(5f, -5f, false)]  // opposite ways: no change
    [InlineData(500f, 500f, true)] // far: stops at the lower limit
    public void TwoFingersTogetherTurnThePitchWithinItsLimits(float inFirstUp, float inSecondUp, bool inTurns)
    {
        _camera.GoAnchor(_anchor, 0f, null);
        // Reads the wanted rotation, not the view's, so the result shows at once and no frames are
        // needed for easing.
        var pitch = MathUtil.ToEuler(_camera.WantedRotation).X;
        _camera.UpdatePinchZoom(Fingers(new Vector2(100, 500), new Vector2(0, inFirstUp), new Vector2(300, 500), new Vector2(0, inSecondUp)), false, false, true);
        var after = MathUtil.ToEuler(_camera.WantedRotation).X;
        // Fingers moving up together must lower the pitch by more than a degree, which rules out
        // rounding noise; opposite moves must leave it as it was.
        if (inTurns) Assert.True(after < pitch - 1f, $"{pitch} -> {after}");
        else Assert.Equal(pitch, after, 2);
        // The pitch stays between 15 and 80 degrees, with a little slack for the conversion from
        // the rotation.
        Assert.InRange(after, 15f - 0.01f, 80f + 0.01f);
    }

    [Fact]
    public void PanningStopsAtTheSquaresEdgeButNotInHeight()
    {
        _camera.PanRadius = 5f;
        // A height other than zero shows that panning neither clamps nor flattens Y: it must still
        // be 7 afterwards.
        var high = Anchor(new Vector3(0, 7, 0), 10f, 45f);
        _camera.GoAnchor(high, 0f, null);
        // Panning needs the free mode, so it is set before the touches are sent.
        _camera.SetMode(ECameraMode.Free, false);
        // One finger moving down the screen a long way: the target walks forward and stops at the edge.
        for (var i = 0; i < 200; i++) _camera.UpdatePinchZoom([new CameraTouch(new Vector2(300, 500), new Vector2(0, -50))], true, true, true);
        var target = _camera.GetTarget();
        // The limit holds for X and Z separately, which makes the area a square: a corner lies
        // farther from the centre than 5.
        Assert.True(MathF.Abs(target.X) <= 5.0001f && MathF.Abs(target.Z) <= 5.0001f, $"{target}");
        // Without this check a camera that never panned would pass the limit test too.
        Assert.True(MathF.Max(MathF.Abs(target.X), MathF.Abs(target.Z)) > 4.9f, $"{target} did not reach the edge");
        Assert.Equal(7f, target.Y, 3);
        // Back the other way it moves at once: nothing was piled up beyond the edge.
        var edge = target;
        _camera.UpdatePinchZoom([new CameraTouch(new Vector2(300, 500), new Vector2(0, 50))], true, true, true);
        Assert.NotEqual(edge, _camera.GetTarget());
    }

    [Fact]
    public void PanningWaitsWhileTheCameraFollowsATarget()
    {
        _camera.GoAnchor(_anchor, 0f, null);
        // While this is on, the finger movement must not build up an offset that would shift the
        // view later.
        _camera.TargetFollow = true;
        _camera.UpdatePinchZoom([new CameraTouch(new Vector2(300, 500), new Vector2(0, -50))], true, true, true);
        Assert.Equal(Vector3.Zero, _camera.DesiredPanOffset);
    }

    [Fact]
    public void ModesSwitchAndComeBack()
    {
        _camera.SetMode(ECameraMode.Free, true);
        // Asking to follow at once has no effect in Free; the same argument does set the flag
        // further down, with FollowAnchor.
        Assert.False(_camera.FollowImmediately);
        _camera.SetMode(ECameraMode.None, false);
        // Restoring swaps the current mode with the last one: None goes back to Free, and a second
        // call returns to None.
        _camera.RestoreLastMode();
        Assert.Equal(ECameraMode.Free, _camera.Mode);
        _camera.RestoreLastMode();
        Assert.Equal(ECameraMode.None, _camera.Mode);
        Assert.Contains(LogLines.Lines, l => l.Line.Contains("CameraController SetMode:Free->None"));

        // Following at once snaps every fixed step onto the anchor's pose.
        _camera.Anchor = _anchor;
        // Following takes both this switch and the FollowAnchor mode.
        _camera.AutoFollow = true;
        _camera.SetMode(ECameraMode.FollowAnchor, true);
        Assert.True(_camera.FollowImmediately);
        // Frames come 60 and fixed steps 50 a second, so a single frame of about 17 ms may hold no
        // step of 20 ms; two frames hold at least one.
        Frames(2);
        Near(_anchor.CameraPosition, View.position);
    }

    [Fact]
    public void FollowingEasesTowardTheAnchorAtItsRate()
    {
        // Starts well away from the anchor, so the ratio of the distances is measured over a long
        // way.
        View.position = new Vector3(0, 0, -50);
        _camera.Anchor = _anchor;
        _camera.AutoFollow = true;
        _camera.FollowSpeed = 1f;
        _camera.SetMode(ECameraMode.FollowAnchor, false);
        var before = Vector3.Distance(View.position, _anchor.CameraPosition);
        Frames(60);
        var after = Vector3.Distance(View.position, _anchor.CameraPosition);
        // 0.98^50 is about 0.36; the band leaves room for a step more or less.
        Assert.InRange(after / before, 0.3f, 0.45f); // 2 % nearer each of the second's 50 fixed steps: 0.98^50
        _camera.AutoFollow = false;
        var stays = View.position;
        // With AutoFollow off even a direct call must leave the position exactly as it was.
        _camera.UpdateGoAnchor(false);
        Assert.Equal(stays, View.position);
    }

    [Fact]
    public void InPhotoModeTheCameraKeepsFramingAMovingAnchor()
    {
        _camera.GoAnchor(_anchor, 0f, null);
        _camera.SetMode(ECameraMode.Photo, true);
        // The anchor moves after the camera has arrived, so the target has to be read again on
        // later updates, not once on entering the mode.
        _anchor.transform.position = new Vector3(3, 0, 4);
        // Repeated calls let the easing settle; no frames run, so nothing else moves the camera.
        for (var i = 0; i < 60; i++) _camera.UpdateZoomRotate(false, true, true);
        Near(new Vector3(3, 0, 4), _camera.GetTarget());
        // The camera stands its distance behind the target, against the viewing direction; the
        // wider tolerance allows for what the easing leaves over.
        Near(_camera.GetTarget() - View.forward * _camera.Distance, View.position, 1e-2f);
    }

    [Fact]
    public void ALeftDragPansInFreeModeOnly()
    {
        _camera.GoAnchor(_anchor, 0f, null);
        // This mode leaves panning out, so the same drag that works in Free must leave the offset
        // at zero.
        _camera.SetMode(ECameraMode.FreeZoomRotate, false);
        Drag();
        Assert.Equal(Vector3.Zero, _camera.DesiredPanOffset);
        _camera.SetMode(ECameraMode.Free, false);
        Drag();
        // Dragging toward the top of the screen pulls the view back, toward the camera.
        var back = -new Vector3(View.forward.X, 0, View.forward.Z);
        // A positive dot product checks the direction alone; how far a drag pans depends on the
        // camera's speed.
        Assert.True(Vector3.Dot(_camera.DesiredPanOffset, back) > 0.1f, $"{_camera.DesiredPanOffset}");
    }

    private void Drag()
    {
        // The press is held still for three frames, so the button is already known to be down when
        // the pointer begins to move.
        Input.SimulatePointer(new Vector2(270, 300), true);
        Frames(3);
        // Moves up 20 pixels a frame, from 300 to 480, because a single jump would not look like a
        // drag; the release follows at 500.
        for (var i = 0; i < 10; i++)
        {
            Input.SimulatePointer(new Vector2(270, 300 + 20 * i), true);
            Frames(1);
        }
        Input.SimulatePointer(new Vector2(270, 500), false);
        Frames(2);
    }

    [Fact]
    public void CustomersNearTheCameraAreHiddenOnlyWhenAsked()
    {
        var near = new GameObject("Near").AddComponent<CustomerAI>();
        near.transform.position = View.position + new Vector3(1, 0, 0);
        var far = new GameObject("Far").AddComponent<CustomerAI>();
        far.transform.position = View.position + new Vector3(10, 0, 0);
        // At distance 1 the customer is still drawn, because hiding is off until UseNoCustomer is
        // set.
        Assert.True(_camera.IsDrawCustomer(near));
        _camera.UseNoCustomer = true;
        // The range lies between the two customers, at 1 and at 10 units.
        _camera.NoCustomerRange = 5f;
        Assert.False(_camera.IsDrawCustomer(near));
        Assert.True(_camera.IsDrawCustomer(far));
        // A missing customer counts as not drawn.
        Assert.False(_camera.IsDrawCustomer(null));
    }

    [Fact]
    public void A_figure_is_hidden_near_the_camera_and_rests_off_screen_and_a_new_figure_takes_the_customer_s_state_over()
    {
        var customer = new GameObject("Customer").AddComponent<CustomerAI>();
        // Eight units ahead is in view and eight units behind is not. Both lie within the hiding
        // range of 20 set below, so hiding and resting can be tested apart.
        var onScreen = View.position + View.forward * 8f;
        var offScreen = View.position - View.forward * 8f;
        customer.transform.position = onScreen;
        static GameObject Figure(string inName)
        {
            var figure = new GameObject(inName);
            // The customer finds this component on its figure and offers it as Ani, which the test
            // reads after SetModel.
            figure.AddComponent<Engine.Animation.Animation>();
            return figure;
        }
        var first = Figure("First");
        customer.SetModel(first);
        // Kept in a variable because Ani refers to another component once the figure is replaced.
        var firstClips = customer.Ani!;
        Frames(1);
        Assert.True(first.activeSelf);
        Assert.True(firstClips.enabled);
        _camera.UseNoCustomer = true;
        _camera.NoCustomerRange = 20f;
        // The figure changes when a frame runs, not when the camera's setting is written, hence
        // the frame before each check.
        Frames(1);
        Assert.False(first.activeSelf);
        _camera.UseNoCustomer = false;
        Frames(1);
        Assert.True(first.activeSelf);
        customer.transform.position = offScreen;
        Frames(1);
        // Off screen it is the animation that is switched off, and it comes back on when the
        // customer is in view again.
        Assert.False(firstClips.enabled);
        customer.transform.position = onScreen;
        Frames(1);
        Assert.True(firstClips.enabled);
        // off screen again, then a new figure: its clips rest too, though the customer's ask has not changed
        customer.transform.position = offScreen;
        Frames(1);
        var second = Figure("Second");
        customer.SetModel(second);
        Frames(1);
        // Ani now belongs to the second figure, which came with its animation enabled and so had
        // to be switched off anew.
        Assert.False(customer.Ani!.enabled);
        // hidden near the camera, then a new figure: it is hidden too
        customer.transform.position = onScreen;
        _camera.UseNoCustomer = true;
        Frames(1);
        Assert.False(second.activeSelf);
        var third = Figure("Third");
        customer.SetModel(third);
        Frames(1);
        Assert.False(third.activeSelf);
        // the developers' switch shows the figure at once, and the next frame hides it again near the camera
        customer.SetModelShow(true);
        Assert.True(third.activeSelf);
        Frames(1);
        Assert.False(third.activeSelf);
        // it hides every figure, and shows them again from the next frame
        _camera.UseNoCustomer = false;
        // Hiding near the camera is off by now, so the switch alone keeps the figure hidden
        // through the frame.
        customer.SetModelShow(false);
        Frames(1);
        Assert.False(third.activeSelf);
        customer.SetModelShow(true);
        Frames(1);
        Assert.True(third.activeSelf);
    }
}
