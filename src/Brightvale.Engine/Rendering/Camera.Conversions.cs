using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Physics;

namespace Brightvale.Engine.Rendering;

public sealed partial class Camera
{
    /// <summary>
    /// A world point in viewport coordinates: x and y 0..1 across the camera's area from the
    /// bottom-left, z the distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, worldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), projectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, view.Z);
    }

    /// <summary>A world point in screen pixels (from the bottom-left of the viewport), z the distance in front.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>Viewport coordinates (z the distance in front) to a world point.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        Vector3.Transform(ViewportToCameraSpace(new Vector2(viewport.X, viewport.Y), viewport.Z), cameraToWorldMatrix);

    /// <summary>Screen pixels (z the distance in front) to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>Screen pixels to viewport coordinates (z kept).</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = pixelRect;
        return new Vector3(r.width > 0 ? (screen.X - r.x) / r.width : 0f, r.height > 0 ? (screen.Y - r.y) / r.height : 0f, screen.Z);
    }

    /// <summary>Viewport coordinates to screen pixels (z kept).</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = pixelRect;
        return new Vector3(r.x + viewport.X * r.width, r.y + viewport.Y * r.height, viewport.Z);
    }

    /// <summary>The ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var v = new Vector2(viewport.X, viewport.Y);
        var near = MathF.Max(1e-4f, nearClipPlane);
        var origin = Vector3.Transform(ViewportToCameraSpace(v, near), cameraToWorldMatrix);
        var dir = orthographic
            ? transform.forward
            : Vector3.Transform(ViewportToCameraSpace(v, 1f), cameraToWorldMatrix) - transform.position;
        return new Ray(origin, dir);
    }

    /// <summary>The ray from the near plane through a screen point (pixels from the viewport's bottom-left).</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    /// <summary>The ray through a screen point given as a 2D position.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));

    private Vector3 ViewportToCameraSpace(Vector2 v, float z)
    {
        var x = v.X * 2f - 1f;
        var y = v.Y * 2f - 1f;
        if (orthographic)
        {
            var s = orthographicSize;
            return new Vector3(x * s * aspect, y * s, z);
        }
        var t = MathF.Tan(Math.Clamp(fieldOfView, 0.01f, 179f) * MathUtil.Deg2Rad * 0.5f);
        return new Vector3(x * z * t * aspect, y * z * t, z);
    }
}
