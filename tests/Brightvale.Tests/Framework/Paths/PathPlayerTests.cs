/*
 * Checks PathPlayer, which moves a target along a path as game time passes. The constructor builds
 * a shared scene of a player, a target and an L-shaped path, and the tests start playback and step
 * it with Frames. With a step of 0.1 seconds and 20 units in 2 seconds, the target covers one unit
 * a frame, which is where the expected positions come from. Ending, looping, pausing, delay,
 * facing and auto play are covered in turn.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Framework.Paths;

namespace Brightvale.Tests.Framework.Paths;

public class PathPlayerTests : FrameworkTestWorld
{
    private readonly PathPlayer _player;
    private readonly Transform _target;

    public PathPlayerTests()
    {
        Clock.Step = 0.1; // ten frames a second
        // Two sides of 10 units make the open path 20 long, with the corner reached after exactly
        // half the time.
        var path = PathDataTests.Straight(Vector3.Zero, new Vector3(10, 0, 0), new Vector3(10, 0, 10));
        _target = new GameObject("Walker").transform;
        _player = new GameObject("Player").AddComponent<PathPlayer>();
        _player.Path = path;
        _player.Target = _target;
        _player.TotalTime = 2f;
    }

    private static void Near(float expected, float actual) => Assert.True(MathF.Abs(expected - actual) < 1e-2f, $"expected {expected}, got {actual}");

    [Fact]
    public void AStopPlayEndsWithItsEventAndKeepsTheLastFramePose()
    {
        _player.AfterLoop = EPathAfterLoop.Stop;
        var stops = 0;
        _player.OnStopEvent!.AddListener(() => stops++);
        // The arguments are the start offset, the time for the whole path and the delay, all in
        // seconds.
        _player.PlayPath(0f, 2f, 0f);
        Assert.True(_player.IsPlaying());
        Frames(10); // one second: half the open path
        Near(10f, _target.position.X);
        Near(0f, _target.position.Z);
        Assert.Equal(1, _player.GetCurrentWayPoint());
        // These frames run past the end at 2 seconds, so the stop event must fire once and not
        // again on the frames that follow.
        Frames(15);
        Assert.Equal(1, stops);
        Assert.False(_player.Playing);
        Assert.False(_player.Pause);
        // The target is not snapped to the end point at Z = 10; it stays where the last frame
        // before the end put it.
        Assert.True(_target.position.Z > 9f && _target.position.Z < 10f, _target.position.ToString());
    }

    [Fact]
    public void AnOffsetBeforeZeroStartsNearTheEndAndContinueLoops()
    {
        _player.AfterLoop = EPathAfterLoop.Continue;
        _player.PlayPath(-0.5f, 2f, 0f);
        // PlayPath poses the target at once, before a frame has passed. The offset of -0.5 wraps
        // to 1.5 seconds, which is 15 of 20 units: the first side and half of the second.
        Near(10f, _target.position.X);
        Near(5f, _target.position.Z); // 1.5 of 2 seconds
        Frames(30);
        Assert.True(_player.Playing);
        Assert.InRange(_player.Info.PlayTime, 0f, 2f);
    }

    [Fact]
    public void APausedPlayHoldsItsPoseAndResumesFromThere()
    {
        _player.AfterLoop = EPathAfterLoop.Continue;
        _player.PlayPath(0f, 2f, 0f);
        Frames(5);
        _player.PausePath();
        Assert.False(_player.Playing);
        var held = _target.position;
        Frames(10);
        Assert.True(Vector3.Distance(held, _target.position) < 1e-4f);
        _player.ResumePath();
        Assert.True(_player.Playing);
        Frames(1);
        Assert.True(_target.position.X > held.X);
        // One frame moves the target about one unit. Had the ten paused frames been counted, it
        // would have jumped much further.
        Assert.True(_target.position.X - held.X < 1.5f);
    }

    [Fact]
    public void ADelayHoldsTheStartPoseAndAZeroPassTimeIsCutToAMillisecond()
    {
        _player.AfterLoop = EPathAfterLoop.Continue;
        _player.PlayPath(0f, 2f, 1f);
        // Half of the one-second delay has passed here, so the target still stands at the start.
        // Ten more frames bring the clock to 1.5 seconds, half a second into the movement.
        Frames(5);
        Assert.Equal(Vector3.Zero, _target.position);
        Frames(10);
        Assert.True(_target.position.X > 0f);

        // A total time of zero is raised to 0.001, and the new call replaces the play still
        // running.
        _player.PlayPath(0f, 0f, 0f);
        Assert.Equal(0.001f, _player.TotalTime);
        _player.StopPath();
        Assert.False(_player.IsPlaying());
    }

    /// <summary>
    /// The target stands at (5, 0, 0), and yaw is measured from the Z axis. Travel along X gives
    /// 90, halfway between the point rotations 0 and 90 gives 45, the object far out on negative X
    /// gives 270, and the second path, straight behind on negative Z, gives 180.
    /// </summary>
    [Theory]
    [InlineData(EPathFaceMode.PathDirection, 90f)]
    [InlineData(EPathFaceMode.PathRotation, 45f)]
    [InlineData(EPathFaceMode.LookatTransform, 270f)]
    [InlineData(EPathFaceMode.Path, 180f)]
    public void FaceModesTurnTheTarget(EPathFaceMode mode, float yaw)
    {
        _player.Path!.Points[1].Rotation = MathUtil.FromEuler(0, 90, 0);
        _player.FaceMode = mode;
        var look = new GameObject("Look").transform;
        look.position = new Vector3(-100, 0, 0);
        _player.LookatTransform = look;
        var below = PathDataTests.Straight(new Vector3(5, 0, -50), new Vector3(5, 0, -60));
        _player.LookatPath = below;
        _player.LookatPathTime = -1f;
        // SetPlayTime poses and turns the target directly, without PlayPath or a frame.
        _player.SetPlayTime(0.5f, 2f); // the middle of the first segment, (5, 0, 0)
        Assert.Equal(5f, _target.position.X, 2);
        Assert.Equal(yaw, MathUtil.ToEuler(_target.rotation).Y, 1);
        // Path mode replaces the negative time set above with 1. The yaw does not depend on it,
        // since the whole second path lies in the same direction.
        if (mode == EPathFaceMode.Path) Assert.Equal(1f, _player.LookatPathTime);
    }

    [Fact]
    public void AutoPlayStartsOnEveryEnable()
    {
        _player.AutoPlayOnStart = true;
        _player.AfterLoop = EPathAfterLoop.Continue;
        // The player is already enabled when the flag is set, so it has to be switched off and on
        // to start. Playback begins inside SetActive, which is why the loop mode is set first.
        _player.gameObject.SetActive(false);
        _player.gameObject.SetActive(true);
        Assert.True(_player.Playing);
        Frames(10);
        Near(10f, _target.position.X);
    }
}
