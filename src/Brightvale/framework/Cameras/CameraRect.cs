using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using UiCanvasScaler = Brightvale.Engine.UI.CanvasScaler;

namespace Brightvale.Framework.Cameras;

/// <summary>
/// Letterboxes its camera's viewport to a design resolution, and on its first frame sets every
/// canvas scaler of the scene to match the side that has no bars.
/// </summary>
public sealed class CameraRect : Behaviour
{
    public enum EOrientaion
    {
        Portrait = 0,
        Landscape = 1,
    }

    public enum EBlackSide
    {
        Updown = 0,
        LeftRight = 1,
    }

    public enum EMatch
    {
        Width = 0,
        Height = 1,
    }

    public EOrientaion Orientaion;
    public Vector2 Resolution = new(1080, 1920);
    public EBlackSide BlackSide { get; private set; }

    private Camera? _camera;

    /// <summary>The design's long side over its short side.</summary>
    public float StandardRate => Orientaion == EOrientaion.Landscape ? Resolution.X / Resolution.Y : Resolution.Y / Resolution.X;

    /// <summary>The viewport rectangle computed when the component woke.</summary>
    public ViewportRect ViewRect { get; private set; } = ViewportRect.Full;

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        (BlackSide, ViewRect) = Compute(Orientaion, Resolution, Screen.width, Screen.height);
        if (_camera) _camera!.rect = ViewRect;
    }

    protected override void Start()
    {
        var match = BlackSide == EBlackSide.LeftRight ? (float)EMatch.Height : (float)EMatch.Width;
        foreach (var scaler in FindObjectsOfType<UiCanvasScaler>(true)) scaler.matchWidthOrHeight = match;
    }

    /// <summary>Where the bars go and the viewport that keeps the design's shape on a screen.</summary>
    public static (EBlackSide Side, ViewportRect Rect) Compute(EOrientaion orientation, Vector2 resolution, int screenWidth, int screenHeight)
    {
        float w = screenWidth, h = screenHeight;
        EBlackSide side;
        if (orientation == EOrientaion.Landscape)
            side = w / h > resolution.X / resolution.Y ? EBlackSide.LeftRight : EBlackSide.Updown;
        else
            side = h / w <= resolution.Y / resolution.X ? EBlackSide.LeftRight : EBlackSide.Updown;
        // four design units go on the width only when the bars are left and right
        var sx = side == EBlackSide.LeftRight ? w / (resolution.X + 4f) : w / resolution.X;
        var sy = h / resolution.Y;
        var rect = side == EBlackSide.LeftRight
            ? new ViewportRect((1f - sy / sx) * 0.5f, 0f, sy / sx, 1f)
            : new ViewportRect(0f, (1f - sx / sy) * 0.5f, 1f, sx / sy);
        return (side, rect);
    }
}
