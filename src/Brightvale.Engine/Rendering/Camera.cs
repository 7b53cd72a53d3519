using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Rendering;

/// <summary>
/// Draws the scene from its object's position looking along its forward axis (+Z), into the
/// game's viewport (a part of it by <see cref="rect"/>) or into a render texture. Each enabled
/// camera is a render step: texture cameras first, then screen cameras by <see cref="depth"/>;
/// the interface draws after them. It draws the objects whose layer is in <see cref="cullingMask"/>.
/// </summary>
public sealed partial class Camera : Behaviour, IRenderStep
{
    private static readonly SceneList<Camera> Enabled = new();
    private float _depth;
    private RenderTexture? _target;
    private float? _aspect;
    private bool _registered;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? main
    {
        get
        {
            foreach (var c in Enabled.Items)
                if (c.isActiveAndEnabled && c.CompareTag("MainCamera")) return c;
            return null;
        }
    }

    /// <summary>Every enabled camera.</summary>
    public static Camera[] allCameras => Enabled.Items.Where(c => c.isActiveAndEnabled).ToArray();

    /// <summary>Number of enabled cameras.</summary>
    public static int allCamerasCount => Enabled.Items.Count(c => c.isActiveAndEnabled);

    /// <summary>Raised after any camera has drawn (and headless, after it would have).</summary>
    public static event Action<Camera>? onPostRender;

    /// <summary>Raised after this camera has drawn: the time to read its pixels.</summary>
    public event Action<Camera>? PostRender;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float fieldOfView { get; set; } = 60f;

    /// <summary>Parallel projection instead of perspective.</summary>
    public bool orthographic { get; set; }

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float orthographicSize { get; set; } = 5f;

    /// <summary>Nearest drawn distance.</summary>
    public float nearClipPlane { get; set; } = 0.3f;

    /// <summary>Farthest drawn distance.</summary>
    public float farClipPlane { get; set; } = 1000f;

    /// <summary>The part of the viewport (or texture) drawn into, normalised, from the bottom-left.</summary>
    public ViewportRect rect { get; set; } = ViewportRect.Full;

    /// <summary>The layers drawn, as bits.</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>What is cleared first.</summary>
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>The clear colour.</summary>
    public Color backgroundColor { get; set; } = Color.FromHex("#1B1F3B");

    /// <summary>
    /// Whether this camera draws with the window's multisampling (smooth edges). Turning it off
    /// draws the scene single-sampled and copies it over, which a software renderer does in half the time.
    /// </summary>
    public bool allowMSAA { get; set; } = true;

    /// <summary>Order among screen cameras: higher draws later, on top.</summary>
    public float depth
    {
        get => _depth;
        set { _depth = value; Reregister(); }
    }

    /// <summary>Draw into this texture instead of the screen.</summary>
    public RenderTexture? targetTexture
    {
        get => _target;
        set { _target = value; Reregister(); }
    }

    /// <summary>Width over height of the view; follows the pixel size unless set.</summary>
    public float aspect
    {
        get => _aspect ?? (pixelHeight > 0 ? pixelWidth / (float)pixelHeight : 1f);
        set => _aspect = value;
    }

    /// <summary>Lets the aspect follow the pixel size again.</summary>
    public void ResetAspect() => _aspect = null;

    /// <summary>
    /// Whether a screen camera draws over the whole window rather than the game's viewport: a
    /// scene behind an interface that keeps its portrait shape in a wider window. Its pixel
    /// rectangle stays in screen coordinates, so it starts left of and below the viewport.
    /// </summary>
    public bool fillWindow { get; set; }

    private bool FillsWindow => fillWindow && _target is null;

    /// <summary>Width and height of what it draws into (the viewport, the window or the texture), in pixels.</summary>
    public (int Width, int Height) TargetSize => _target is { } t && t ? (t.width, t.height)
        : fillWindow ? (Screen.WindowWidth, Screen.WindowHeight) : (Screen.width, Screen.height);

    /// <summary>The drawn area in pixels of the target, from its bottom-left (screen coordinates for a screen camera).</summary>
    public ViewportRect pixelRect
    {
        get
        {
            var (w, h) = TargetSize;
            var r = rect;
            var x0 = Math.Clamp(r.x, 0f, 1f) * w;
            var y0 = Math.Clamp(r.y, 0f, 1f) * h;
            var x1 = Math.Clamp(r.x + r.width, 0f, 1f) * w;
            var y1 = Math.Clamp(r.y + r.height, 0f, 1f) * h;
            var (ox, oy) = FillsWindow ? Screen.WindowOriginInScreen : (0f, 0f);
            return new ViewportRect(ox + x0, oy + y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
        }
    }

    /// <summary>Drawn width in pixels.</summary>
    public int pixelWidth => (int)MathF.Round(pixelRect.width);

    /// <summary>Drawn height in pixels.</summary>
    public int pixelHeight => (int)MathF.Round(pixelRect.height);

    /// <summary>Render step order: texture cameras 100.., screen cameras 500.. by depth.</summary>
    public int Order => (_target is not null ? 100 : 500) + (int)Math.Clamp(MathF.Round(_depth), -99f, 399f);

    /// <summary>World to camera space (the camera at the origin looking along +Z).</summary>
    public Matrix4x4 worldToCameraMatrix => Matrix4x4.Invert(transform.WorldPoseMatrix, out var inv) ? inv : Matrix4x4.Identity;

    /// <summary>Camera space to world.</summary>
    public Matrix4x4 cameraToWorldMatrix => transform.WorldPoseMatrix;

    /// <summary>Camera space to clip space (depth to [-1, 1]).</summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            var n = MathF.Max(1e-4f, nearClipPlane);
            var f = MathF.Max(n + 1e-3f, farClipPlane);
            var a = MathF.Max(1e-6f, aspect);
            var m = new Matrix4x4();
            if (orthographic)
            {
                var s = MathF.Max(1e-6f, orthographicSize);
                m.M11 = 1f / (s * a);
                m.M22 = 1f / s;
                m.M33 = 2f / (f - n);
                m.M43 = -(f + n) / (f - n);
                m.M44 = 1f;
            }
            else
            {
                var fy = 1f / MathF.Tan(Math.Clamp(fieldOfView, 0.01f, 179f) * MathUtil.Deg2Rad * 0.5f);
                m.M11 = fy / a;
                m.M22 = fy;
                m.M33 = (f + n) / (f - n);
                m.M34 = 1f;
                m.M43 = -2f * f * n / (f - n);
            }
            return m;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Enabled.Add(this);
        World.Current.AddRenderStep(this);
        _registered = true;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        Enabled.Remove(this);
        World.Current.RemoveRenderStep(this);
        _registered = false;
    }

    private void Reregister()
    {
        if (!_registered) return;
        // the render steps are sorted when added
        World.Current.RemoveRenderStep(this);
        World.Current.AddRenderStep(this);
    }
}
