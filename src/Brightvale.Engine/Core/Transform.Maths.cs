using System.Numerics;

namespace Brightvale.Engine.Core;

public partial class Transform
{
    /// <summary>Local position and rotation together.</summary>
    public void SetLocalPositionAndRotation(Vector3 localPos, Quaternion localRot)
    {
        localPosition = localPos;
        localRotation = localRot;
    }

    /// <summary>World position and rotation together.</summary>
    public void GetPositionAndRotation(out Vector3 pos, out Quaternion rot)
    {
        pos = position;
        rot = rotation;
    }

    /// <summary>Zero local position and rotation, unit scale: the placement a copy gets under a root.</summary>
    public void ResetLocal()
    {
        _localPosition = Vector3.Zero;
        _localRotation = Quaternion.Identity;
        MarkTurned();
        _localScale = Vector3.One;
        MarkDirty();
    }

    /// <summary>Moves by an offset given in this object's own axes.</summary>
    public void TranslateLocal(Vector3 offset) => localPosition += Vector3.Transform(offset, _localRotation);

    /// <summary>Rotates by Euler degrees about the world axes.</summary>
    public void RotateWorld(Vector3 eulerDegrees) => rotation = MathUtil.FromEuler(eulerDegrees) * rotation;

    /// <summary>Rotates about an axis through a world point by degrees, moving and turning the object.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = MathUtil.AngleAxis(degrees, axis);
        position = point + Vector3.Transform(position - point, q);
        rotation = Quaternion.Normalize(q * rotation);
    }

    /// <summary>Turns forward toward another transform with an up hint.</summary>
    public void LookAt(Transform target, Vector3 worldUp) => LookAt(target.position, worldUp);

    /// <summary>A local vector to world space (rotation and scale, no translation).</summary>
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, localToWorldMatrix);

    /// <summary>A world vector to local space (rotation and scale, no translation).</summary>
    public Vector3 InverseTransformVector(Vector3 v) => Vector3.TransformNormal(v, worldToLocalMatrix);

    /// <summary>World matrix without scale: where the object stands and how it faces (cameras, lights).</summary>
    public Matrix4x4 WorldPoseMatrix => Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
}
