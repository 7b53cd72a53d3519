using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Market.Models;

/// <summary>
/// The space a house takes in the market, roof included: a box turned about the vertical, so that
/// camera views can be checked for a building between the camera and what it looks at.
/// </summary>
public readonly record struct BuildingBox(Vector3 Centre, float YawDegrees, Vector3 Size)
{
    /// <summary>Whether the straight line from one point to the other passes through the box.</summary>
    public bool Blocks(Vector3 inFrom, Vector3 inTo)
    {
        var unturn = Quaternion.Inverse(MathUtil.FromEuler(0, YawDegrees, 0));
        var a = Vector3.Transform(inFrom - Centre, unturn);
        var d = Vector3.Transform(inTo - Centre, unturn) - a;
        var half = Size / 2f;
        float enter = 0f, leave = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var start = a[axis];
            var step = d[axis];
            var h = half[axis];
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < -h || start > h) return false;
                continue;
            }
            var t1 = (-h - start) / step;
            var t2 = (h - start) / step;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            leave = MathF.Min(leave, t2);
            if (enter > leave) return false;
        }
        return true;
    }
}
