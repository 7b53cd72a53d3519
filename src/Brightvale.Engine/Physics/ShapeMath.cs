/*
 * Finds where a ray first enters a sphere or capsule. RayCapsule rejects an inside origin through
 * ClosestOnSegment, tries the cylindrical side, then takes the nearer RaySphere hit of the two
 * ends. t is a hit distance only when the result is true.
 */
using System.Numerics;

namespace Brightvale.Engine.Physics;

/// <summary>Ray tests against simple shapes; rays are unit length and start outside to count.</summary>
internal static class ShapeMath
{
    public static bool RaySphere(Vector3 ro, Vector3 rd, Vector3 c, float r, out float t)
    {
        t = 0f;
        var oc = ro - c;
        var c2 = oc.LengthSquared() - r * r;
        if (c2 <= 0f) return false; // inside
        var b = Vector3.Dot(oc, rd);
        // A unit rd leaves t*t + 2*b*t + c2 = 0; from z = -5 along +Z to a unit sphere at the
        // origin, b = -5, c2 = 24, h = 1 and t = 4.
        var h = b * b - c2;
        if (h < 0f) return false;
        t = -b - MathF.Sqrt(h);
        return t >= 0f;
    }

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        if (len2 < 1e-12f) return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    public static bool RayCapsule(Vector3 ro, Vector3 rd, Vector3 pa, Vector3 pb, float r, out float t)
    {
        t = 0f;
        if (Vector3.DistanceSquared(ro, ClosestOnSegment(ro, pa, pb)) <= r * r) return false; // inside
        var ba = pb - pa;
        var baba = Vector3.Dot(ba, ba);
        if (baba < 1e-12f) return RaySphere(ro, rd, pa, r, out t);
        var oa = ro - pa;
        var bard = Vector3.Dot(ba, rd);
        var baoa = Vector3.Dot(ba, oa);
        var rdoa = Vector3.Dot(rd, oa);
        var oaoa = Vector3.Dot(oa, oa);
        var a = baba - bard * bard;
        // Nearly parallel to the axis, a is too small to divide by; only the ends can be entered.
        if (a > 1e-9f * baba)
        {
            var b = baba * rdoa - baoa * bard;
            var c = baba * oaoa - baoa * baoa - r * r * baba;
            var h = b * b - a * c;
            // Missing the endless cylinder rules out the end spheres too, as they lie within it.
            if (h < 0f) return false;
            var tc = (-b - MathF.Sqrt(h)) / a;
            // Position along the axis scaled by baba, hence the limits 0 and baba.
            var y = baoa + tc * bard;
            if (y > 0f && y < baba)
            {
                t = tc;
                return t >= 0f;
            }
        }
        // the rounded ends
        var hitA = RaySphere(ro, rd, pa, r, out var ta);
        var hitB = RaySphere(ro, rd, pb, r, out var tb);
        if (hitA && (!hitB || ta <= tb)) { t = ta; return true; }
        if (hitB) { t = tb; return true; }
        return false;
    }
}
