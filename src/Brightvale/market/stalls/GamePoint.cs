using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Market.Stalls;

/// <summary>
/// A point placed on a template relative to a parent: a seat, a revenue range, an entry, exit or
/// evacuation point. It faces <see cref="LocalEulerY"/> degrees about the vertical axis.
/// </summary>
[Serializable]
public class GamePoint
{
    public Vector3 LocalPosition = new(1, 0, 1);
    public float LocalEulerY;
    public float Radius = 1f;

    public Vector3 GetPosition(Transform? inParent) => inParent is null ? LocalPosition : inParent.TransformPoint(LocalPosition);

    public void SetPosition(Transform? inParent, Vector3 inWorldPosition) =>
        LocalPosition = inParent is null ? inWorldPosition : inParent.InverseTransformPoint(inWorldPosition);

    public Quaternion GetRotation(Transform? inParent)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, LocalEulerY * MathF.PI / 180f);
        return inParent is null ? turn : inParent.rotation * turn;
    }

    /// <summary>Keeps only the turn about the vertical axis, relative to the parent, within [0, 360).</summary>
    public void SetRotation(Transform? inParent, Quaternion inWorldRotation)
    {
        var relative = inParent is null ? inWorldRotation : Quaternion.Inverse(inParent.rotation) * inWorldRotation;
        var forward = Vector3.Transform(Vector3.UnitZ, relative);
        var yaw = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        LocalEulerY = ((yaw % 360f) + 360f) % 360f;
    }
}
