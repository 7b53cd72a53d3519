using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Panels;

public partial class CanvasControl
{
    /// <summary>The interface camera of a camera canvas; none for an overlay.</summary>
    public Camera? UICamera => IsCameraCanvas ? Canvas!.worldCamera as Camera : null;

    /// <summary>Any canvas that is not drawn as an overlay and has its camera.</summary>
    public bool IsCameraCanvas => Canvas && Canvas!.renderMode != RenderMode.ScreenSpaceOverlay && Canvas.worldCamera is Camera c && c;

    private static Camera? MainCamera => Camera.main;

    /// <summary>A world point seen by a camera, as a position in the canvas rectangle measured from its pivot.</summary>
    public Vector2 WorldToCameraViewport(Camera? inCamera, Vector3 inWorld)
    {
        if (!inCamera) return Vector2.Zero;
        var v = inCamera!.WorldToViewportPoint(inWorld);
        return ViewportToCanvas(new Vector2(v.X, v.Y));
    }

    private Vector2 ViewportToCanvas(Vector2 inViewport)
    {
        var size = CanvasSize;
        var pivot = CanvasRect ? CanvasRect!.pivot : new Vector2(0.5f);
        return new Vector2(inViewport.X * size.X - size.X * pivot.X, inViewport.Y * size.Y - size.Y * pivot.Y);
    }

    public Vector2 WorldToCanvasViewPort(Vector3 inWorld) =>
        IsCameraCanvas ? WorldToCameraViewport(UICamera, inWorld) : new Vector2(inWorld.X, inWorld.Y);

    /// <summary>
    /// A screen point as a canvas-local position (z 0). An overlay canvas has no camera: its
    /// world is the screen itself, so the point maps straight through the viewport.
    /// </summary>
    public Vector3 ScreenToCanvasViewPort(Vector3 inScreen)
    {
        if (UICamera is { } cam)
        {
            var p = WorldToCameraViewport(cam, cam.ScreenToWorldPoint(inScreen));
            return new Vector3(p, 0f);
        }
        var v = new Vector2(Screen.width > 0 ? inScreen.X / Screen.width : 0f, Screen.height > 0 ? inScreen.Y / Screen.height : 0f);
        return new Vector3(ViewportToCanvas(v), 0f);
    }

    public Vector3 ScreenToCanvas(Vector3 inScreen) => ScreenToCanvasViewPort(inScreen);

    /// <summary>A point of the interface camera's world as a point of the main camera's world.</summary>
    public Vector3 CanvasPointToWorld(Vector3 inPoint) => IsCameraCanvas ? CanvasPointToWorld(UICamera, inPoint) : inPoint;

    public Vector3 CanvasPointToWorld(Camera? inCamera, Vector3 inPoint)
    {
        if (!inCamera) return Vector3.Zero;
        var ui = UICamera;
        var main = MainCamera;
        if (ui is null || main is null) return Vector3.Zero;
        return main.ScreenToWorldPoint(ui.WorldToScreenPoint(inPoint));
    }

    public Vector3 WorldPointToScreen(Vector3 inPoint) => UICamera is { } ui ? ui.WorldToScreenPoint(inPoint) : inPoint;

    public Vector3 ScreenPointToWorld(Vector3 inPoint) => UICamera is { } ui ? ui.ScreenToWorldPoint(inPoint) : inPoint;

    /// <summary>A length in design units along x as a length in the interface camera's world.</summary>
    public float ScreenLengthToWorld(float inLength)
    {
        var s = GetScreenScaler();
        if (UICamera is not { } ui) return s * inLength;
        return ui.ScreenToWorldPoint(new Vector3(s * inLength, 0f, 0f)).X - ui.ScreenToWorldPoint(Vector3.Zero).X;
    }

    public Vector2 ScreenSizeToWorld(Vector2 inSize)
    {
        var s = GetScreenScaler();
        if (UICamera is not { } ui) return inSize * s;
        var d = ui.ScreenToWorldPoint(new Vector3(inSize.X * s, inSize.Y * s, 0f)) - ui.ScreenToWorldPoint(Vector3.Zero);
        return new Vector2(d.X, d.Y);
    }

    public Vector3 MainToUICameraWorld(Vector3 inWorld) =>
        IsCameraCanvas && MainCamera is { } main ? ScreenPointToWorld(main.WorldToScreenPoint(inWorld)) : inWorld;

    /// <summary>The main camera's screen position of a world point (zero without a main camera).</summary>
    public Vector3 WorldToScreen(Vector3 inWorld) => MainCamera is { } main ? main.WorldToScreenPoint(inWorld) : Vector3.Zero;

    public Vector3 ScreenToWorld(Vector3 inScreen) => MainCamera is { } main ? main.ScreenToWorldPoint(inScreen) : Vector3.Zero;

    public Vector3 CanvasToScreen(Vector3 inPoint) => WorldPointToScreen(inPoint);

    /// <summary>Where a point of the market shows on the canvas (floating texts, overlays).</summary>
    public Vector3 WorldToCanvas(Vector3 inWorld) => ScreenToCanvas(WorldToScreen(inWorld));

    public Vector3 CanvasToWorld(Vector3 inPoint) => ScreenToWorld(CanvasToScreen(inPoint));

    /// <summary>The quarter of the screen a point lies in; the centre lines count as right and top.</summary>
    public EScreenQuadrant GetScreenQuadrant(Vector2 inScreen)
    {
        var right = inScreen.X >= ScreenSize.X / 2f;
        var top = inScreen.Y >= ScreenSize.Y / 2f;
        if (top) return right ? EScreenQuadrant.Q1RightTop : EScreenQuadrant.Q2LeftTop;
        return right ? EScreenQuadrant.Q4RightBottom : EScreenQuadrant.Q3LeftBottom;
    }

    /// <summary>The quarter of the screen the centre of an interface rectangle lies in.</summary>
    public EScreenQuadrant GetScreenQuadrant(RectTransform inRect)
    {
        var center = inRect.TransformPoint(new Vector3(inRect.rect.center, 0f));
        var screen = WorldPointToScreen(center);
        return GetScreenQuadrant(new Vector2(screen.X, screen.Y));
    }

    /// <summary>Whether an interface element that takes the pointer lies under a screen point, on any canvas.</summary>
    public static bool IsPointerOverUIObject(Vector2 inScreen) => UiSystem.Current.IsPointerOverAny(inScreen);
}
