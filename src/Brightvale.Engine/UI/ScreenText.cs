using System.Numerics;
using System.Runtime.InteropServices;
using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.UI;

/// <summary>Draws a text straight to the window, outside any canvas (developer overlays).</summary>
public sealed class ScreenText
{
    private readonly TextLayout _layout = new();
    private readonly List<UiVertex> _quads = new();

    /// <summary>Lays the text out in a window rectangle (pixels, y down) and draws its glyph quads.</summary>
    public void Draw(IDraw2D inDraw, Rect inWindowRect, string inText, in TextSettings inSettings)
    {
        if (string.IsNullOrEmpty(inText)) return;
        TextGenerator.Generate(inText, inSettings, new Rect(0, 0, inWindowRect.width, inWindowRect.height), _layout);
        if (_layout.Vertices.Count == 0) return;
        TextSystem.Current.Atlas.Commit(); // glyphs new this frame, after the interface committed its own
        _quads.Clear();
        var atlas = TextSystem.Current.Atlas.Texture;
        // glyph coordinates are atlas pixels; the backend samples in 0..1
        float iw = 1f / Math.Max(1, atlas.width), ih = 1f / Math.Max(1, atlas.height);
        foreach (var v in _layout.Vertices)
            _quads.Add(new UiVertex(new Vector2(inWindowRect.x + v.Position.X, inWindowRect.y + inWindowRect.height - v.Position.Y),
                new Vector2(v.Uv.X * iw, v.Uv.Y * ih), v.R, v.G, v.B, v.A));
        inDraw.DrawQuads(atlas, CollectionsMarshal.AsSpan(_quads), UiEffect.None);
    }
}
