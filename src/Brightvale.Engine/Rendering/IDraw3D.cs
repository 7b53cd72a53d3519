using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Rendering;

/// <summary>3D drawing through a camera.</summary>
public interface IDraw3D
{
    /// <summary>Starts drawing with a view and projection, inside a viewport of the window (pixels).</summary>
    void Begin(Matrix4x4 view, Matrix4x4 projection, (int X, int Y, int W, int H) viewport);
    /// <summary>Draws a unit cube placed by the matrix.</summary>
    void DrawCube(Matrix4x4 model, Color color);
    /// <summary>Ends 3D drawing.</summary>
    void End();
}

/// <summary>Draws nothing.</summary>
public sealed class NullDraw3D : IDraw3D
{
    /// <inheritdoc />
    public void Begin(Matrix4x4 view, Matrix4x4 projection, (int X, int Y, int W, int H) viewport) { }
    /// <inheritdoc />
    public void DrawCube(Matrix4x4 model, Color color) { }
    /// <inheritdoc />
    public void End() { }
}
