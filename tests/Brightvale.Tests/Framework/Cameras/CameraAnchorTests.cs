/*
 * Checks the camera framing code against hand-worked positions: where an anchor places a camera,
 * which world points a camera counts as visible or behind it, how the letterbox rectangle is
 * computed, and how the first screen size is remembered. The anchor tests build their objects
 * through one helper and compare vectors through another that allows for rounding. The visibility
 * tests rely on a new camera standing at the origin and looking along +Z. DefaultScreenRes is a
 * shared instance, so its test resets the flag before using it.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Cameras;

namespace Brightvale.Tests.Framework.Cameras;

public class CameraAnchorTests : FrameworkTestWorld
{
    /// <summary>
    /// Rotating by a quaternion leaves small float errors, so points match when they lie within
    /// 0.0001 units of each other, not when they are bit-equal.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private static CameraAnchor Anchor(Vector3 at, Vector3 euler, float distance)
    {
        var anchor = new GameObject("Anchor").AddComponent<CameraAnchor>();
        anchor.transform.SetPositionAndRotation(at, MathUtil.FromEuler(euler));
        anchor.Distance = distance;
        return anchor;
    }

    [Fact]
    public void AZeroDistancePutsTheCameraOnThePointWithNoTurn()
    {
        // The 30 and 45 degree turn is there to be ignored: at distance 0 the expected rotation is
        // identity, not the anchor's own.
        var anchor = Anchor(new Vector3(3, 1, 2), new Vector3(30, 45, 0), 0f);
        Near(new Vector3(3, 1, 2), anchor.CameraPosition);
        Assert.Equal(Quaternion.Identity, anchor.CameraRotation);
    }

    [Fact]
    public void ATurnedAnchorPutsTheCameraInFrontLookingBack()
    {
        // A half turn about Y points the anchor's forward at -Z, so ten units along it is (0, 0,
        // -10). From there the camera must face +Z to see the anchor.
        var anchor = Anchor(Vector3.Zero, new Vector3(0, 180, 0), 10f);
        Near(new Vector3(0, 0, -10), anchor.CameraPosition);
        Near(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, anchor.CameraRotation));

        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.fieldOfView = 42f;
        anchor.UseFoV = true;
        anchor.FoV = 20f;
        anchor.ApplyToCamera(cam);
        Near(new Vector3(0, 0, -10), cam.transform.position);
        Near(Vector3.UnitZ, cam.transform.forward);
        // ApplyToCamera moves and turns the camera but is expected to leave its field of view at
        // 42, even with UseFoV set and FoV at 20.
        Assert.Equal(42f, cam.fieldOfView);
    }

    [Fact]
    public void SetDataCopiesTheOtherAnchorAndIgnoresNone()
    {
        var other = Anchor(new Vector3(1, 2, 3), new Vector3(0, 90, 0), 7f);
        other.UseFoV = true;
        other.FoV = 35f;
        other.AlwaysShow = true;
        other.transform.localScale = new Vector3(2f);
        var mine = Anchor(Vector3.Zero, Vector3.Zero, 1f);
        mine.SetData(null);
        Assert.Equal(1f, mine.Distance);
        mine.SetData(other);
        Assert.Equal((7f, true, 35f, true), (mine.Distance, mine.UseFoV, mine.FoV, mine.AlwaysShow));
        // CameraPosition follows from position, rotation and distance together, so this one check
        // fails if SetData misses any of the three.
        Near(other.CameraPosition, mine.CameraPosition);
        Assert.Equal(new Vector3(2f), mine.transform.localScale);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 5f, true)]
    [InlineData(0f, 0.5f, 5f, false)] // on the border
    [InlineData(0.5f, 1f, 5f, false)]
    [InlineData(0.5f, 0.5f, -5f, false)] // behind
    public void OnlyPointsStrictlyInsideAndInFrontAreSeen(float vx, float vy, float depth, bool seen)
    {
        var cam = new GameObject("Cam").AddComponent<Camera>();
        var world = cam.ViewportToWorldPoint(new Vector3(vx, vy, MathF.Abs(depth)));
        // With the camera at the origin, negating a point mirrors it through the lens: (0, 0, 5)
        // becomes (0, 0, -5), directly behind.
        if (depth < 0) world = -world;
        Assert.Equal(seen, cam.CaneBeSeen(world));
    }

    [Fact]
    public void ThePointOnTheCameraIsNotBehindIt()
    {
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(1, 1, 1);
        // The offset from the camera to itself is a zero vector with no direction, and it must
        // count as not behind.
        Assert.False(cam.BehindCamera(new Vector3(1, 1, 1)));
        Assert.True(cam.BehindCamera(new Vector3(1, 1, -3)));
        Assert.False(cam.BehindCamera(new Vector3(5, 1, 1))); // exactly 90 degrees
    }

    /// <summary>
    /// Bars at the sides include the four extra units: (1920 + 4) / 2400 = 0.8017 wide, and half
    /// the remainder, 0.0992, on the left. Bars above and below do not: 1920 / 2340 = 0.8205. When
    /// the shapes match, landscape reports Updown and portrait LeftRight.
    /// </summary>
    [Theory]
    [InlineData(CameraRect.EOrientaion.Landscape, 1920, 1080, 2400, 1080, CameraRect.EBlackSide.LeftRight, 0.0992f, 0f, 0.8017f, 1f)]
    [InlineData(CameraRect.EOrientaion.Portrait, 1080, 1920, 1080, 2340, CameraRect.EBlackSide.Updown, 0f, 0.0897f, 1f, 0.8205f)]
    [InlineData(CameraRect.EOrientaion.Landscape, 1920, 1080, 1920, 1080, CameraRect.EBlackSide.Updown, 0f, 0f, 1f, 1f)]
    [InlineData(CameraRect.EOrientaion.Portrait, 1080, 1920, 1080, 1920, CameraRect.EBlackSide.LeftRight, -0.00185f, 0f, 1.0037f, 1f)] // the four extra units overscan a little
    public void LetterboxingKeepsTheDesignShape(CameraRect.EOrientaion orientation, float rw, float rh, int sw, int sh,
        CameraRect.EBlackSide side, float x, float y, float w, float h)
    {
        var (gotSide, rect) = CameraRect.Compute(orientation, new Vector2(rw, rh), sw, sh);
        Assert.Equal(side, gotSide);
        Assert.Equal(x, rect.x, 3);
        Assert.Equal(y, rect.y, 3);
        Assert.Equal(w, rect.width, 3);
        Assert.Equal(h, rect.height, 3);
    }

    [Fact]
    public void TheFirstScreenSizeIsKept()
    {
        var res = DefaultScreenRes.Instance;
        // The shared instance may already be initialised, so the flag is cleared to make Initial
        // read the screen. The planted (1, 1) then shows that a second Initial leaves the stored
        // size alone.
        res.Initialized = false;
        res.Initial();
        var first = res.Res;
        Assert.Equal((Screen.width, Screen.height), first);
        res.Res = (1, 1);
        res.Initial();
        Assert.Equal((1, 1), res.Res);
        Assert.Same(res, DefaultScreenRes.Instance);
    }
}
