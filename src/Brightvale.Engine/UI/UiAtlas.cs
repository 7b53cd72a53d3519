using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.UI;

/// <summary>
/// One grey-alpha texture holding every glyph and the built-in shapes, so interface drawing
/// stays in one batch. Regions are packed in shelves; the texture grows taller when full.
/// Changes are sent to the backend once a frame (<see cref="Commit"/>).
/// </summary>
public sealed class UiAtlas
{
    /// <summary>Gap between regions, so mipmaps do not bleed.</summary>
    public const int Padding = 3;
    private const int MaxHeight = 8192;
    private readonly List<(int Y, int Height, int X)> _shelves = new();
    private int _usedHeight;
    private bool _pending;

    /// <summary>An empty atlas of the given width.</summary>
    public UiAtlas(int width = 2048, int height = 512)
    {
        Texture = new Texture2D(width, height, TextureFormat.GrayAlpha, mipChain: true) { name = "UiAtlas", DeviceMayHoldPixels = true };
        White = Allocate(8, 8);
        Fill(White, 255);
        WhiteUv = new System.Numerics.Vector2(White.x + White.width / 2f, White.y + White.height / 2f);
        Commit();
    }

    /// <summary>The texture.</summary>
    public Texture2D Texture { get; }

    /// <summary>A solid white block (plain colour fills sample its centre).</summary>
    public Rect White { get; }

    /// <summary>Texture pixel at the centre of the white block.</summary>
    public System.Numerics.Vector2 WhiteUv { get; }

    /// <summary>Raised after the texture grew (pixel positions stay; the height changed).</summary>
    public event Action? Grew;

    /// <summary>Reserves a region of pixels; its rectangle is in texture pixels from the top-left.</summary>
    public Rect Allocate(int w, int h)
    {
        w = Math.Max(1, w);
        h = Math.Max(1, h);
        var pw = w + Padding;
        var ph = h + Padding;
        if (pw > Texture.width) { Log.Warning($"[UI] Atlas region {w}x{h} is wider than the atlas"); pw = Texture.width; }
        for (var i = 0; i < _shelves.Count; i++)
        {
            var s = _shelves[i];
            if (s.Height >= ph && s.Height <= ph * 2 && s.X + pw <= Texture.width)
            {
                _shelves[i] = (s.Y, s.Height, s.X + pw);
                return new Rect(s.X + Padding, s.Y + Padding, w, h);
            }
        }
        while (_usedHeight + ph + Padding > Texture.height)
        {
            if (Texture.height * 2 > MaxHeight)
            {
                Log.Warning("[UI] The glyph atlas is full; new glyphs reuse the last shelf");
                return new Rect(Padding, _usedHeight - ph, w, h);
            }
            Texture.Resize(Texture.width, Texture.height * 2);
            Grew?.Invoke();
        }
        _shelves.Add((_usedHeight, ph, pw));
        var r = new Rect(Padding, _usedHeight + Padding, w, h);
        _usedHeight += ph;
        return r;
    }

    /// <summary>Writes coverage bytes (w x h, rows from the top) into a region as white with alpha.</summary>
    public void Write(Rect region, byte[] alpha, int w, int h)
    {
        // as a patch: the texture writes it into its pixels, or queues it while the window's driver holds the only copy
        var patch = new byte[w * h * 2];
        for (var i = 0; i < patch.Length / 2; i++)
        {
            patch[i * 2] = 255;
            patch[i * 2 + 1] = alpha[i];
        }
        Texture.WritePatch((int)region.x, (int)region.y, w, h, patch);
        _pending = true;
    }

    /// <summary>Fills a region with one alpha.</summary>
    public void Fill(Rect region, byte alpha)
    {
        var w = (int)region.width;
        var h = (int)region.height;
        var a = new byte[w * h];
        Array.Fill(a, alpha);
        Write(region, a, w, h);
    }

    /// <summary>Sends pending changes to the backend (once a frame).</summary>
    public void Commit()
    {
        if (!_pending) return;
        _pending = false;
        Texture.Apply();
    }
}
