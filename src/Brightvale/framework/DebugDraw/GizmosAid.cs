/*
 * Picks a shape by Type and passes it to the immediate-mode drawing helpers, which keep nothing
 * between frames, so it must be submitted again on every drawing pass.
 */
using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Framework.DebugDraw;

/// <summary>Draws one configurable developer shape at its object's position.</summary>
public sealed class GizmosAid : Behaviour, IDrawGizmos
{
    public enum EDrawType
    {
        Circle = 0,
        Sphere = 1,
        Plane = 2,
        Cross = 3,
    }

    public EDrawType Type;
    public Vector3 Offset = Vector3.Zero;
    public Vector3 FaceVector = Vector3.UnitY;
    public float Radius = 1f;
    /// <summary>
    /// Read for Plane only, together with the two grid counts; the other shapes take Radius
    /// instead.
    /// </summary>
    public Vector2 Size = Vector2.Zero;
    public int WidthGrid;
    public int HeightGrid = 1;
    public Color Color = Color.White;

    public void OnDrawGizmos()
    {
        if (!GizmosHelper.DrawableCamera()) return;
        // DrawSphere takes no colour argument and uses this shared static, which stays changed for
        // whatever is drawn next.
        Gizmos.color = Color;
        // Offset is added along world axes, so the object's rotation and scale do not affect it.
        var at = transform.position + Offset;
        switch (Type)
        {
            case EDrawType.Circle: GizmosHelper.DrawCircle(at, FaceVector, Radius, Color); break;
            case EDrawType.Sphere: Gizmos.DrawSphere(at, Radius); break;
            case EDrawType.Plane: GizmosHelper.DrawPlane(WidthGrid, HeightGrid, at, FaceVector, Size, Color); break;
            case EDrawType.Cross: GizmosHelper.DrawCross(at, FaceVector, Radius, Color); break;
        }
    }
}
