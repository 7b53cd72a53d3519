using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.Engine.Rendering;

/// <summary>
/// 2D drawing in window pixels (origin top-left, y down). Quads of the same texture in a row
/// share one batch; the clip stack intersects nested rectangles (the scissor does not nest).
/// </summary>
public interface IDraw2D
{
    /// <summary>Fills a rectangle.</summary>
    void FillRect(float x, float y, float w, float h, Color color);
    /// <summary>Fills a rectangle with a vertical gradient.</summary>
    void FillRectGradientV(float x, float y, float w, float h, Color top, Color bottom);
    /// <summary>Draws a line.</summary>
    void Line(Vector2 from, Vector2 to, float thickness, Color color);
    /// <summary>
    /// Draws textured quads: four vertices each (top-left, bottom-left, bottom-right, top-right),
    /// positions in window pixels, texture coordinates 0..1. A null texture draws plain colour.
    /// </summary>
    void DrawQuads(Texture? texture, ReadOnlySpan<UiVertex> vertices, UiEffect effect);
    /// <summary>Clips later drawing to the rectangle intersected with the current clip.</summary>
    void PushClip(float x, float y, float w, float h);
    /// <summary>Drops the last clip.</summary>
    void PopClip();
}

/// <summary>Draws nothing, but keeps the clip stack so callers can read it.</summary>
public sealed class NullDraw2D : IDraw2D
{
    private readonly ClipStack _clip = new();

    /// <summary>Quads asked for since the counter was reset (tests, benchmarks).</summary>
    public int QuadCount { get; set; }

    /// <summary>The current clip rectangle, or null when nothing clips.</summary>
    public (float X, float Y, float W, float H)? CurrentClip => _clip.Current;

    /// <inheritdoc />
    public void FillRect(float x, float y, float w, float h, Color color) { }
    /// <inheritdoc />
    public void FillRectGradientV(float x, float y, float w, float h, Color top, Color bottom) { }
    /// <inheritdoc />
    public void Line(Vector2 from, Vector2 to, float thickness, Color color) { }
    /// <inheritdoc />
    public void DrawQuads(Texture? texture, ReadOnlySpan<UiVertex> vertices, UiEffect effect) => QuadCount += vertices.Length / 4;
    /// <inheritdoc />
    public void PushClip(float x, float y, float w, float h) => _clip.Push(x, y, w, h);
    /// <inheritdoc />
    public void PopClip() => _clip.Pop();
}
