/*
 * After each frame's updates, sets the target's local scale in proportion to camera distance and
 * field of view, which cancels the shrinking that distance causes. Apply can also be called
 * directly for an immediate result.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Framework.Components;

/// <summary>Keeps a target's on-screen size the same at any distance from the camera.</summary>
public sealed class SpriteCameraScale : Behaviour
{
    public enum EnumKeepSizeType
    {
        ToPoint = 0,
        ToPlane = 1,
    }

    public Transform? Target;
    public float FixedSize = 0.0005f;
    public Camera? ReferenceCamera;
    public EnumKeepSizeType DistanceType;

    protected override void LateUpdate() => Apply();

    /// <summary>Scales the target now by the camera's distance.</summary>
    public void Apply()
    {
        if (Target is null || !Target) return;
        var cam = EngineObject.IsLive(ReferenceCamera) ? ReferenceCamera : Camera.main;
        if (cam is null || !cam) return;
        var camPos = cam.transform.position;
        // The plane distance is measured from this object, not the target, and is negative behind
        // the camera, hence the Abs below.
        var d = DistanceType == EnumKeepSizeType.ToPoint
            ? Vector3.Distance(camPos, Target.position)
            : Vector3.Dot(transform.position - camPos, MathUtil.SafeNormalize(cam.transform.forward));
        var s = MathF.Abs(cam.fieldOfView * d * FixedSize);
        // Divides out this object's own scale, X only: field of view 60, distance 10 and FixedSize
        // 0.0005 give 0.3, or 0.15 under a scale of 2.
        var parentScale = transform.lossyScale.X;
        var k = parentScale == 0f ? 0f : 1f / parentScale;
        Target.localScale = new Vector3(s * k);
    }
}
