using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Framework.Cameras;

/// <summary>Whether world points are on screen for a camera.</summary>
public static class CameraExtensions
{
    /// <summary>Strictly inside the viewport on both axes and not behind the camera (depth is not tested).</summary>
    public static bool CaneBeSeen(this Camera inCamera, Vector3 inWorldPosition)
    {
        var v = inCamera.WorldToViewportPoint(inWorldPosition);
        return v.X > 0f && v.X < 1f && v.Y > 0f && v.Y < 1f && !inCamera.BehindCamera(inWorldPosition);
    }

    /// <summary>The direction to the point is more than 90 degrees off the camera's forward axis.</summary>
    public static bool BehindCamera(this Camera inCamera, Vector3 inWorldPosition)
    {
        var to = inWorldPosition - inCamera.transform.position;
        var forward = inCamera.transform.forward;
        var lengths = to.Length() * forward.Length();
        if (lengths < 1e-15f) return false;
        var cos = Math.Clamp(Vector3.Dot(to, forward) / lengths, -1f, 1f);
        return MathF.Acos(cos) * MathUtil.Rad2Deg > 90f;
    }
}
