using Brightvale.Engine.Rendering;
using Raylib_cs;
using R = Raylib_cs.Raylib;
using ETexture = Brightvale.Engine.Rendering.Texture;
using ERenderTexture = Brightvale.Engine.Rendering.RenderTexture;

namespace Brightvale.Engine.Raylib;

/// <summary>Uploaded pixel textures and the frame buffers of render textures.</summary>
internal sealed unsafe class RaylibTextureCache : IDisposable
{
    private const int WrapS = 0x2802, WrapT = 0x2803, MagFilter = 0x2800, MinFilter = 0x2801;
    private const int Repeat = 0x2901, ClampToEdge = 0x812F;
    private const int Nearest = 0x2600, Linear = 0x2601, LinearMipLinear = 0x2703;

    private readonly Dictionary<PixelTexture, (uint Id, int Version, int W, int H)> _pixels = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ERenderTexture, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);

    public uint TextureId(ETexture? texture)
    {
        switch (texture)
        {
            case null:
                return Rlgl.GetTextureIdDefault();
            case PixelTexture p when !p.IsDestroyed:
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

    private uint Upload(PixelTexture p)
    {
        if (_pixels.TryGetValue(p, out var e) && e.Version == p.Version) return e.Id;
        fixed (byte* data = p.Pixels)
        {
            if (e.Id != 0 && e.W == p.width && e.H == p.height && !p.Mipmaps)
            {
                Rlgl.UpdateTexture(e.Id, 0, 0, p.width, p.height, PixelFormat.UncompressedR8G8B8A8, data);
            }
            else
            {
                if (e.Id != 0) Rlgl.UnloadTexture(e.Id);
                e.Id = Rlgl.LoadTexture(data, p.width, p.height, PixelFormat.UncompressedR8G8B8A8, 1);
                if (p.Mipmaps && e.Id != 0)
                {
                    var mips = 1;
                    Rlgl.GenTextureMipmaps(e.Id, p.width, p.height, PixelFormat.UncompressedR8G8B8A8, &mips);
                }
            }
        }
        if (e.Id == 0) return Rlgl.GetTextureIdDefault();
        var wrap = p.wrapMode == Brightvale.Engine.Rendering.TextureWrap.Repeat ? Repeat : ClampToEdge;
        Rlgl.TextureParameters(e.Id, WrapS, wrap);
        Rlgl.TextureParameters(e.Id, WrapT, wrap);
        Rlgl.TextureParameters(e.Id, MagFilter, p.Bilinear ? Linear : Nearest);
        Rlgl.TextureParameters(e.Id, MinFilter, p.Mipmaps ? LinearMipLinear : p.Bilinear ? Linear : Nearest);
        _pixels[p] = (e.Id, p.Version, p.width, p.height);
        p.Handle = (int)e.Id;
        return e.Id;
    }

    public void Release(ETexture texture)
    {
        if (texture is PixelTexture p && _pixels.Remove(p, out var e) && e.Id != 0) Rlgl.UnloadTexture(e.Id);
        if (texture is ERenderTexture rt && _targets.Remove(rt, out var t) && t.Id != 0) R.UnloadRenderTexture(t);
        texture.Handle = 0;
    }

    public void Dispose()
    {
        foreach (var e in _pixels.Values) if (e.Id != 0) Rlgl.UnloadTexture(e.Id);
        foreach (var t in _targets.Values) if (t.Id != 0) R.UnloadRenderTexture(t);
        _pixels.Clear();
        _targets.Clear();
    }
}
