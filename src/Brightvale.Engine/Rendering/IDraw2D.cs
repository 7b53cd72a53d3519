using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Rendering;

/// <summary>2D drawing in window pixels (origin top-left, y down).</summary>
public interface IDraw2D
{
    /// <summary>Fills a rectangle.</summary>
    void FillRect(float x, float y, float w, float h, Color color);
    /// <summary>Fills a rectangle with a vertical gradient.</summary>
    void FillRectGradientV(float x, float y, float w, float h, Color top, Color bottom);
    /// <summary>Draws a line.</summary>
    void Line(Vector2 from, Vector2 to, float thickness, Color color);
}

/// <summary>Draws nothing.</summary>
public sealed class NullDraw2D : IDraw2D
{
    /// <inheritdoc />
    public void FillRect(float x, float y, float w, float h, Color color) { }
    /// <inheritdoc />
    public void FillRectGradientV(float x, float y, float w, float h, Color top, Color bottom) { }
    /// <inheritdoc />
    public void Line(Vector2 from, Vector2 to, float thickness, Color color) { }
}
