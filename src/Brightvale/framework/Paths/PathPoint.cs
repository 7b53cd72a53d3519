using System.Numerics;
using Brightvale.Engine.Animation;

namespace Brightvale.Framework.Paths;

/// <summary>A way point with its handles, in the path object's local space.</summary>
[Serializable]
public sealed class PathPoint
{
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
    public Vector3 HandlePrev = new(0, 0, -1);
    public Vector3 HandleNext = new(0, 0, 1);
    public EPathCurveType CurveTypeRotation = EPathCurveType.EaseInAndOut;
    public AnimationCurve AniCurveRotation = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public EPathCurveType CurveTypePosition = EPathCurveType.Linear;

    /// <summary>Maps the linear progress through the segment that starts here to the Bezier parameter.</summary>
    public AnimationCurve AniCurvePosition = AnimationCurve.Linear(0, 0, 1, 1);

    public bool Chained = true;

    public PathPoint() { }

    public PathPoint(Vector3 inPosition, Quaternion inRotation)
    {
        Position = inPosition;
        Rotation = inRotation;
    }
}
