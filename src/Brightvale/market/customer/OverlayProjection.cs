using System.Numerics;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.UI.Panels;
using Brightvale.Engine.Core;

namespace Brightvale.Market.Customer;

/// <summary>
/// The main camera's world-to-viewport projection and the root canvas's size, taken once a frame so that
/// hundreds of overlays are placed without recomputing the camera's matrices for each of them.
/// </summary>
public readonly struct OverlayProjection
{
    private readonly Matrix4x4 _worldToCamera;
    private readonly Matrix4x4 _projection;
    private readonly Vector2 _canvasSize;
    private readonly Vector2 _canvasPivot;

    /// <summary>Whether there is a camera to project with.</summary>
    public bool HasCamera { get; }

    /// <summary>Whether canvas places can be given.</summary>
    public bool HasCanvas { get; }

    /// <summary>
    /// The camera's projection onto a screen-filling canvas: the root canvas when it is drawn as an overlay,
    /// else (no root canvas, as in developer scenes) the layer's own; a root canvas drawn through a camera
    /// leaves the places to its own conversion.
    /// </summary>
    public OverlayProjection(Camera? inCamera, CanvasControl? inRoot, RectTransform? inOwnCanvas)
    {
        HasCamera = EngineObject.IsLive(inCamera);
        _worldToCamera = HasCamera ? inCamera!.worldToCameraMatrix : Matrix4x4.Identity;
        _projection = HasCamera ? inCamera!.projectionMatrix : Matrix4x4.Identity;
        RectTransform? canvas = null;
        if (EngineObject.IsLive(inRoot)) canvas = inRoot.IsCameraCanvas ? null : inRoot.CanvasRect;
        else canvas = inOwnCanvas;
        HasCanvas = EngineObject.IsLive(canvas);
        _canvasSize = HasCanvas ? canvas!.rect.size : Vector2.Zero;
        _canvasPivot = HasCanvas ? canvas!.pivot : new Vector2(0.5f);
    }

    /// <summary>The point in viewport coordinates (z the distance in front of the camera), as the camera gives it.</summary>
    public Vector3 ToViewport(Vector3 inWorld)
    {
        var view = Vector3.Transform(inWorld, _worldToCamera);
        var clip = Vector4.Transform(new Vector4(view, 1f), _projection);
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, view.Z);
    }

    /// <summary>Strictly inside the viewport and in front of the camera.</summary>
    public static bool IsSeen(Vector3 inViewport) =>
        inViewport.X > 0f && inViewport.X < 1f && inViewport.Y > 0f && inViewport.Y < 1f && inViewport.Z >= 0f;

    /// <summary>A viewport point as a place on the root canvas, measured from its pivot.</summary>
    public Vector2 ToCanvas(Vector3 inViewport) =>
        new((inViewport.X - _canvasPivot.X) * _canvasSize.X, (inViewport.Y - _canvasPivot.Y) * _canvasSize.Y);
}
