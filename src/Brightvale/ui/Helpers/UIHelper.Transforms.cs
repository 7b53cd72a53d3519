/*
 * Reads and writes position, rotation, Euler angles and scale of an element given as a component
 * or as its game object. Both forms go through the object's transform after testing the reference:
 * with no live target a setter skips the write and a getter gives zero, identity or one. Nothing
 * is kept between calls.
 */
using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.UI.Helpers;

public static partial class UIHelper
{
    /// <summary>
    /// Replaces the local scale instead of multiplying it, so passing 2, 2, 1 twice leaves 2, 2, 1.
    /// The EnumIcon overload casts its argument to Component to land here; without the cast it
    /// would pick itself and recurse without end.
    /// </summary>
    public static void SetScale(Component? inTarget, float inX, float inY, float inZ)
    {
        if (inTarget) inTarget!.transform.localScale = new Vector3(inX, inY, inZ);
    }

    public static void SetPos(Component? inTarget, Vector3 inPos) { if (inTarget) inTarget!.transform.position = inPos; }
    public static void SetPos(GameObject? inTarget, Vector3 inPos) { if (inTarget) inTarget!.transform.position = inPos; }
    /// <summary>
    /// Zero is also a valid position, so a caller that must tell a missing target from one at the
    /// world origin has to test the reference itself.
    /// </summary>
    public static Vector3 GetPos(Component? inTarget) => inTarget ? inTarget!.transform.position : Vector3.Zero;
    public static Vector3 GetPos(GameObject? inTarget) => inTarget ? inTarget!.transform.position : Vector3.Zero;

    /// <summary>
    /// Relative to the parent: under an unrotated, unscaled parent at x 100, a local x of 20 is
    /// world x 120.
    /// </summary>
    public static void SetLocalPos(Component? inTarget, Vector3 inPos) { if (inTarget) inTarget!.transform.localPosition = inPos; }
    public static void SetLocalPos(GameObject? inTarget, Vector3 inPos) { if (inTarget) inTarget!.transform.localPosition = inPos; }
    public static Vector3 GetLocalPos(Component? inTarget) => inTarget ? inTarget!.transform.localPosition : Vector3.Zero;
    public static Vector3 GetLocalPos(GameObject? inTarget) => inTarget ? inTarget!.transform.localPosition : Vector3.Zero;

    public static void SetRot(Component? inTarget, Quaternion inRot) { if (inTarget) inTarget!.transform.rotation = inRot; }
    public static void SetRot(GameObject? inTarget, Quaternion inRot) { if (inTarget) inTarget!.transform.rotation = inRot; }
    /// <summary>
    /// Identity means no rotation, so composing it with another rotation leaves that one unchanged;
    /// a default Quaternion is all zeros and represents no rotation.
    /// </summary>
    public static Quaternion GetRot(Component? inTarget) => inTarget ? inTarget!.transform.rotation : Quaternion.Identity;
    public static Quaternion GetRot(GameObject? inTarget) => inTarget ? inTarget!.transform.rotation : Quaternion.Identity;

    public static void SetLocalRot(Component? inTarget, Quaternion inRot) { if (inTarget) inTarget!.transform.localRotation = inRot; }
    public static void SetLocalRot(GameObject? inTarget, Quaternion inRot) { if (inTarget) inTarget!.transform.localRotation = inRot; }
    public static Quaternion GetLocalRot(Component? inTarget) => inTarget ? inTarget!.transform.localRotation : Quaternion.Identity;
    public static Quaternion GetLocalRot(GameObject? inTarget) => inTarget ? inTarget!.transform.localRotation : Quaternion.Identity;

    public static void SetEuler(Component? inTarget, Vector3 inEuler) { if (inTarget) inTarget!.transform.eulerAngles = inEuler; }
    public static void SetEuler(GameObject? inTarget, Vector3 inEuler) { if (inTarget) inTarget!.transform.eulerAngles = inEuler; }
    public static Vector3 GetEuler(Component? inTarget) => inTarget ? inTarget!.transform.eulerAngles : Vector3.Zero;
    public static Vector3 GetEuler(GameObject? inTarget) => inTarget ? inTarget!.transform.eulerAngles : Vector3.Zero;

    public static void SetLocalEuler(Component? inTarget, Vector3 inEuler) { if (inTarget) inTarget!.transform.localEulerAngles = inEuler; }
    public static void SetLocalEuler(GameObject? inTarget, Vector3 inEuler) { if (inTarget) inTarget!.transform.localEulerAngles = inEuler; }
    public static Vector3 GetLocalEuler(Component? inTarget) => inTarget ? inTarget!.transform.localEulerAngles : Vector3.Zero;
    public static Vector3 GetLocalEuler(GameObject? inTarget) => inTarget ? inTarget!.transform.localEulerAngles : Vector3.Zero;

    public static void SetLocalScale(Component? inTarget, Vector3 inScale) { if (inTarget) inTarget!.transform.localScale = inScale; }
    public static void SetLocalScale(GameObject? inTarget, Vector3 inScale) { if (inTarget) inTarget!.transform.localScale = inScale; }
    /// <summary>
    /// One, not zero, stands for a missing target: a size of 50 multiplied by it stays 50, where
    /// zero would collapse it.
    /// </summary>
    public static Vector3 GetLocalScale(Component? inTarget) => inTarget ? inTarget!.transform.localScale : Vector3.One;
    public static Vector3 GetLocalScale(GameObject? inTarget) => inTarget ? inTarget!.transform.localScale : Vector3.One;
    /// <summary>
    /// Includes the parents' scales: a local 2 under a parent scaled 3 gives 6 when nothing is
    /// rotated.
    /// </summary>
    public static Vector3 GetLossyScale(Component? inTarget) => inTarget ? inTarget!.transform.lossyScale : Vector3.One;
    public static Vector3 GetLossyScale(GameObject? inTarget) => inTarget ? inTarget!.transform.lossyScale : Vector3.One;
}
