using Brightvale.Engine.Rendering;
using Raylib_cs;
using R = Raylib_cs.Raylib;
using ETexture = Brightvale.Engine.Rendering.Texture;
using ETexture2D = Brightvale.Engine.Rendering.Texture2D;
using ERenderTexture = Brightvale.Engine.Rendering.RenderTexture;

namespace Brightvale.Engine.Raylib;

/// <summary>Uploads of CPU textures that the scene may use too (the interface's).</summary>
internal interface ISharedTextureUploads
{
    /// <summary>The driver's texture holding the current pixels, uploaded now if need be (0 when it could not be made).</summary>
    uint Resolve(ETexture2D texture);

    /// <summary>Lets go of the texture's upload.</summary>
    void Release(ETexture2D texture);
}

/// <summary>
/// The scene's CPU textures and the frame buffers of render textures. A CPU texture is the
/// interface's upload when there is an interface to share with: the icon atlas, drawn by both, was
/// two copies of some 5 MB with their mipmaps. Only a point-sampled mipmapped texture, which the two
/// would sample differently, gets a copy of the scene's own.
/// </summary>
internal sealed unsafe class RaylibTextureCache(ISharedTextureUploads? inShared = null) : IDisposable
{
    private const int MagFilter = 0x2800, MinFilter = 0x2801;
    private const int Nearest = 0x2600, Linear = 0x2601, LinearMipNearest = 0x2701, LinearMipLinear = 0x2703;

    private readonly Dictionary<ETexture2D, (uint Id, int Version, int W, int H)> _pixels = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ERenderTexture, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);

    public uint TextureId(ETexture? texture)
    {
        switch (texture)
        {
            case null:
                return Rlgl.GetTextureIdDefault();
            case ETexture2D p when !p.IsDestroyed:
                return Upload(p);
            case ERenderTexture rt when !rt.IsDestroyed:
                return _targets.TryGetValue(rt, out var t) ? t.Texture.Id : Rlgl.GetTextureIdDefault();
            default:
                return texture.Handle > 0 && !texture.IsDestroyed ? (uint)texture.Handle : Rlgl.GetTextureIdDefault();
        }
    }

    public RenderTexture2D RenderTarget(ERenderTexture rt)
    {
        if (_targets.TryGetValue(rt, out var t) && t.Texture.Width == rt.width && t.Texture.Height == rt.height) return t;
        if (t.Id != 0) R.UnloadRenderTexture(t);
        t = R.LoadRenderTexture(rt.width, rt.height);
        if (t.Id == 0)
        {
            Engine.Core.Log.Warning($"[Render] Render texture {rt.width}x{rt.height} could not be made");
            return t;
        }
        R.SetTextureFilter(t.Texture, TextureFilter.Bilinear);
        _targets[rt] = t;
        rt.Handle = (int)t.Texture.Id;
        return t;
    }

    private uint Upload(ETexture2D p)
    {
        if (Shares(p))
        {
            var id = inShared!.Resolve(p);
            return id != 0 ? id : Rlgl.GetTextureIdDefault();
        }
        if (_pixels.TryGetValue(p, out var e) && e.Version == p.Version && e.W == p.width && e.H == p.height) return e.Id;
        var format = p.format == TextureFormat.RGBA32 ? PixelFormat.UncompressedR8G8B8A8 : PixelFormat.UncompressedGrayAlpha;
        fixed (byte* data = p.ReadPixels())
        {
            if (e.Id != 0) Rlgl.UnloadTexture(e.Id);
            e.Id = Rlgl.LoadTexture(data, p.width, p.height, format, 1);
            if (p.mipmaps && e.Id != 0)
            {
                var mips = 1;
                Rlgl.GenTextureMipmaps(e.Id, p.width, p.height, format, &mips);
            }
        }
        if (e.Id == 0) return Rlgl.GetTextureIdDefault();
        Rlgl.TextureParameters(e.Id, MagFilter, p.filterMode == FilterMode.Point ? Nearest : Linear);
        // blending two mip levels costs the software renderer dearly: only trilinear asks for it
        var min = p.filterMode == FilterMode.Point ? Nearest
            : !p.mipmaps ? Linear
            : p.filterMode == FilterMode.Trilinear ? LinearMipLinear : LinearMipNearest;
        Rlgl.TextureParameters(e.Id, MinFilter, min);
        _pixels[p] = (e.Id, p.Version, p.width, p.height);
        p.ReleasePixels();
        return e.Id;
    }

    private bool Shares(ETexture2D p) => inShared is not null && !(p.mipmaps && p.filterMode == FilterMode.Point);

    public void Release(ETexture texture)
    {
        if (texture is ETexture2D shared && Shares(shared)) inShared!.Release(shared);
        if (texture is ETexture2D p && _pixels.Remove(p, out var e) && e.Id != 0) Rlgl.UnloadTexture(e.Id);
        if (texture is ERenderTexture rt && _targets.Remove(rt, out var t) && t.Id != 0)
        {
            R.UnloadRenderTexture(t);
            rt.Handle = 0;
        }
    }

    public void Dispose()
    {
        foreach (var e in _pixels.Values) if (e.Id != 0) Rlgl.UnloadTexture(e.Id);
        foreach (var t in _targets.Values) if (t.Id != 0) R.UnloadRenderTexture(t);
        _pixels.Clear();
        _targets.Clear();
    }
}
