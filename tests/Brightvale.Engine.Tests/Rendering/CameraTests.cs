/*
 * Checks the camera's conversions between world, viewport and screen space, and how its rect,
 * target texture, tag and enabled flag take effect. The constructor makes a fresh world on a 540
 * by 960 headless backend, and xUnit runs it before each test case, so cameras from one test do
 * not reach the next. The expected pixel numbers all follow from that size. Tests build their
 * cameras through MakeCamera, which fixes the field of view and orthographic size.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.Tests.Rendering;

public class CameraTests
{
    public CameraTests() => World.Create(new NullBackend(540, 960), new ManualFrameClock());

    /// <summary>
    /// A null rect leaves the camera's own default in place. The size 4 matters only to
    /// orthographic cases and the 50 degree field of view only to perspective ones.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Vector3 euler, bool ortho = false, ViewportRect? rect = null)
    {
        var go = new GameObject("Camera");
        go.transform.position = position;
        go.transform.eulerAngles = euler;
        var cam = go.AddComponent<Camera>();
        cam.orthographic = ortho;
        cam.orthographicSize = 4f;
        cam.fieldOfView = 50f;
        if (rect is { } r) cam.rect = r;
        return cam;
    }

    /// <summary>
    /// Columns are camera position, Euler angles, orthographic or not, viewport width as a share of
    /// the screen, and the world point. Each point has to lie in front of its camera, since the
    /// test asserts a positive depth.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool, float, Vector3> RoundTrips => new()
    {
        { new Vector3(0, 2, -10), new Vector3(10, 0, 0), false, 1f, new Vector3(1.5f, 0.3f, 2f) },
        { new Vector3(5, 12, -3), new Vector3(55, 200, 0), false, 1f, new Vector3(3f, 0f, -8f) },
        { new Vector3(0, 0, 0), new Vector3(0, 0, 15), false, 0.5f, new Vector3(-0.4f, 0.7f, 6f) },
        { new Vector3(-2, 3, -6), new Vector3(20, 30, 0), true, 1f, new Vector3(0.5f, 1.5f, 1f) },
        { new Vector3(-2, 3, -6), new Vector3(20, 30, 0), true, 0.5f, new Vector3(-1f, 2f, 4f) },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void World_to_screen_and_back_returns_the_point(Vector3 pos, Vector3 euler, bool ortho, float rectWidth, Vector3 point)
    {
        // The rect is pushed against the right edge: a width of 0.5 starts at x = 0.5, so a
        // conversion that forgets the rect's offset fails.
        var cam = MakeCamera(pos, euler, ortho, new ViewportRect(1f - rectWidth, 0f, rectWidth, 1f));
        var screen = cam.WorldToScreenPoint(point);
        Assert.True(screen.Z > 0f, "the point lies in front of the camera");
        var back = cam.ScreenToWorldPoint(screen);
        Assert.True(Vector3.Distance(point, back) < 1e-3f, $"{point} came back as {back}");
        var viewport = cam.WorldToViewportPoint(point);
        Assert.True(Vector3.Distance(point, cam.ViewportToWorldPoint(viewport)) < 1e-3f);
        // the ray through the screen point passes through the point
        var ray = cam.ScreenPointToRay(screen);
        // Projecting onto the direction gives the distance along the ray only if that direction
        // has unit length, so this checks that as well.
        var along = Vector3.Dot(point - ray.origin, ray.direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), point) < 1e-3f);
    }

    [Fact]
    public void Screen_axes_follow_the_camera()
    {
        var cam = MakeCamera(new Vector3(0, 0, -10), Vector3.Zero);
        var centre = cam.WorldToScreenPoint(Vector3.Zero);
        // The camera looks straight at the origin from 10 units away, so the point lands at half
        // of 540 and half of 960, with its distance as Z.
        Assert.Equal(270f, centre.X, 2);
        Assert.Equal(480f, centre.Y, 2);
        Assert.Equal(10f, centre.Z, 3);
        Assert.True(cam.WorldToScreenPoint(new Vector3(1, 0, 0)).X > centre.X, "+X is to the right");
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 1, 0)).Y > centre.Y, "+Y is up (screen y grows upward)");
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 0, -20)).Z < 0f, "behind the camera is negative");
        // the top edge of the view at distance d is d * tan(fov / 2) up
        var top = cam.ViewportToWorldPoint(new Vector3(0.5f, 1f, 10f));
        Assert.Equal(10f * MathF.Tan(25f * MathUtil.Deg2Rad), top.Y, 3);
    }

    [Fact]
    public void Viewport_rect_and_target_texture_set_the_pixel_area()
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero, rect: new ViewportRect(0.5f, 0.25f, 0.5f, 0.5f));
        // The rect is in shares of the screen and pixelRect in pixels: 0.5 * 540 = 270, 0.25 * 960
        // = 240, 0.5 * 960 = 480.
        Assert.Equal(new ViewportRect(270f, 240f, 270f, 480f), cam.pixelRect);
        Assert.Equal(270f / 480f, cam.aspect, 4);
        var centre = cam.WorldToScreenPoint(new Vector3(0, 0, 5));
        // Screen points count from the corner of the whole screen, not of the rect: 270 + 270 / 2
        // = 405 and 240 + 480 / 2 = 480.
        Assert.Equal(405f, centre.X, 2);
        Assert.Equal(480f, centre.Y, 2);
        cam.targetTexture = new RenderTexture(256, 128);
        cam.rect = ViewportRect.Full;
        Assert.Equal((256, 128), (cam.pixelWidth, cam.pixelHeight));
        Assert.True(cam.Order < 500, "texture cameras draw before screen cameras");
    }

    [Fact]
    public void Main_camera_is_the_enabled_one_tagged_main()
    {
        var a = MakeCamera(Vector3.Zero, Vector3.Zero);
        Assert.Null(Camera.main);
        var b = MakeCamera(Vector3.One, Vector3.Zero);
        b.gameObject.tag = "MainCamera";
        Assert.Same(b, Camera.main);
        // Disabling takes the camera out of both lookups: main does not fall back to the untagged
        // camera a, which stays the only one listed.
        b.enabled = false;
        Assert.Null(Camera.main);
        Assert.Equal(new[] { a }, Camera.allCameras);
    }
}
