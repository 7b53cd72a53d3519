using System.Numerics;
using Brightvale.Engine.Rendering;
using R = Raylib_cs.Raylib;
using EColor = Brightvale.Engine.Core.Color;

namespace Brightvale.Engine.Raylib;

/// <summary>2D drawing through raylib's batch.</summary>
internal sealed class RaylibDraw2D : IDraw2D
{
    public void FillRect(float x, float y, float w, float h, EColor color) =>
        R.DrawRectangleRec(new Raylib_cs.Rectangle(x, y, w, h), color.ToRaylib());

    public void FillRectGradientV(float x, float y, float w, float h, EColor top, EColor bottom) =>
        R.DrawRectangleGradientV((int)x, (int)y, (int)MathF.Ceiling(w), (int)MathF.Ceiling(h), top.ToRaylib(), bottom.ToRaylib());

    public void Line(Vector2 from, Vector2 to, float thickness, EColor color) => R.DrawLineEx(from, to, thickness, color.ToRaylib());
}
