using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Framework.Cameras;

/// <summary>The two pose formulas of a camera anchor.</summary>
public static class CameraAnchorHelper
{
    /// <summary>The point the anchor's forward axis reaches at the distance from the target.</summary>
    public static Vector3 GetCameraPosition(Vector3 inTargetPosition, Quaternion inTargetRotation, float inDistance) =>
        inTargetPosition + Vector3.Transform(Vector3.UnitZ, inTargetRotation) * inDistance;

    /// <summary>The rotation that looks from the camera to the target with world up; identity when they meet.</summary>
    public static Quaternion GetCameraRotation(Vector3 inTargetPosition, Vector3 inCameraPosition)
    {
        var look = inTargetPosition - inCameraPosition;
        return look.LengthSquared() < 1e-10f ? Quaternion.Identity : MathUtil.LookRotation(look, Vector3.UnitY);
    }
}
