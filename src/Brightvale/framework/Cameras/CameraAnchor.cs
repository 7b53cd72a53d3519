using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Framework.Cameras;

/// <summary>
/// A camera pose in a scene: the object's position is the point of interest, and the camera
/// stands <see cref="Distance"/> along the object's forward axis, looking back at it.
/// </summary>
public class CameraAnchor : Behaviour
{
    public float Distance;
    public bool UseFoV;
    public float FoV;
    public bool AlwaysShow;

    public Vector3 Position => transform.position;

    public Quaternion Rotation => transform.rotation;

    public Vector3 FinalVector => transform.forward;

    public Vector3 CameraPosition => CameraAnchorHelper.GetCameraPosition(Position, Rotation, Distance);

    public Quaternion CameraRotation => CameraAnchorHelper.GetCameraRotation(Position, CameraPosition);

    /// <summary>Puts the camera on the pose; its field of view is left alone.</summary>
    public void ApplyToCamera(Camera? inCamera)
    {
        if (inCamera is null || !inCamera) return;
        inCamera.transform.SetPositionAndRotation(CameraPosition, CameraRotation);
    }

    /// <summary>Copies another anchor's values, world pose and local scale; nothing without one.</summary>
    public void SetData(CameraAnchor? inOther)
    {
        if (inOther is null || !inOther) return;
        Distance = inOther.Distance;
        UseFoV = inOther.UseFoV;
        FoV = inOther.FoV;
        AlwaysShow = inOther.AlwaysShow;
        transform.SetPositionAndRotation(inOther.transform.position, inOther.transform.rotation);
        transform.localScale = inOther.transform.localScale;
    }
}
