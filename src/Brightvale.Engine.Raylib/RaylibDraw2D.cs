/*
 * Draws the interface's rectangles, lines and textured quads, turning each engine texture into a
 * GPU id just before use. DrawQuads runs the path: Resolve finds or refreshes the upload,
 * SetEffect switches the shader, then vertices join the batch. Queued vertices are drawn with
 * whatever state holds at the flush, so clip, effect and upload changes flush the batch first. The
 * _uploaded table is shared by Resolve, Upload, Release and ReadBack, and an entry must exist for
 * as long as a texture's pixels live only on the device. EndFrame must close each frame, and
 * Dispose brings such pixels back before the textures go.
 */
using System.Numerics;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Raylib_cs;
using R = Raylib_cs.Raylib;
using EColor = Brightvale.Engine.Core.Color;
using ETexture = Brightvale.Engine.Rendering.Texture;
using ETexture2D = Brightvale.Engine.Rendering.Texture2D;

namespace Brightvale.Engine.Raylib;

/// <summary>
/// 2D drawing through raylib's batch. CPU textures are uploaded on first use and after each
/// change (so a growing glyph atlas is sent at most once a frame); quads go straight into the
/// batch, which only breaks on a texture, effect or clip change.
/// </summary>
internal sealed class RaylibDraw2D : IDraw2D, ISharedTextureUploads, IDisposable
{
    /// <summary>
    /// Keyed by object identity, so two textures with equal contents keep separate uploads. Version
    /// is the texture's version when last sent; a difference makes Resolve send it again.
    /// </summary>
    private readonly Dictionary<ETexture2D, (Raylib_cs.Texture2D Gpu, int Version)> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly ClipStack _clip = new();
    /// <summary>
    /// The clip the scissor test is set to now, null when the test is off. ApplyClip compares
    /// against it so that pushing an equal clip does not break the batch.
    /// </summary>
    private (float X, float Y, float W, float H)? _appliedClip;
    private Shader _effectShader;
    private bool _shaderTried;
    private UiEffect _activeEffect;
    private int _locMode, _locColor, _locAmount;
    private readonly Func<ETexture2D, byte[]?> _readBack;

    public RaylibDraw2D() => _readBack = ReadBack;

    public void FillRect(float x, float y, float w, float h, EColor color) =>
        R.DrawRectangleRec(new Rectangle(x, y, w, h), color.ToRaylib());

    /// <summary>
    /// The gradient call takes whole pixels: the corner is cut to an integer and the size rounded
    /// up, so x 10.7 with w 5.2 fills columns 10 to 15.
    /// </summary>
    public void FillRectGradientV(float x, float y, float w, float h, EColor top, EColor bottom) =>
        R.DrawRectangleGradientV((int)x, (int)y, (int)MathF.Ceiling(w), (int)MathF.Ceiling(h), top.ToRaylib(), bottom.ToRaylib());

    public void Line(Vector2 from, Vector2 to, float thickness, EColor color) => R.DrawLineEx(from, to, thickness, color.ToRaylib());

    public void DrawQuads(ETexture? texture, ReadOnlySpan<UiVertex> v, UiEffect effect)
    {
        // Vertices are read in fours and a remainder is ignored: six vertices draw one quad.
        if (v.Length < 4) return;
        var id = Resolve(texture);
        if (id == 0) return;
        SetEffect(effect);
        for (var q = 0; q + 3 < v.Length; q += 4)
        {
            // Room for four vertices is checked before Begin, so a full batch is drawn between
            // quads and never splits one.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(id);
            Rlgl.Begin(DrawMode.Quads);
            // Mirrored quads (negative scale, flips) wind the other way; keep them front-facing.
            var a = v[q].Position; var b = v[q + 1].Position; var c = v[q + 2].Position;
            // The sign of the cross product gives the winding, with y pointing down. Corners
            // (0,0), (0,10), (10,10) give -100 and keep their order; mirrored to (10,0), (10,10),
            // (0,10) they give 100 and go in as 0, 3, 2, 1.
            var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            if (cross <= 0) { Put(v[q]); Put(v[q + 1]); Put(v[q + 2]); Put(v[q + 3]); }
            else { Put(v[q]); Put(v[q + 3]); Put(v[q + 2]); Put(v[q + 1]); }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private static void Put(in UiVertex x)
    {
        // Vertex2f stores the vertex with the current colour and texture coordinate, so it must
        // come last.
        Rlgl.Color4ub(x.R, x.G, x.B, x.A);
        Rlgl.TexCoord2f(x.Uv.X, x.Uv.Y);
        Rlgl.Vertex2f(x.Position.X, x.Position.Y);
    }

    public void PushClip(float x, float y, float w, float h)
    {
        _clip.Push(x, y, w, h);
        ApplyClip();
    }

    public void PopClip()
    {
        _clip.Pop();
        ApplyClip();
    }

    /// <summary>Called at the end of each frame: no clip or effect leaks into the next.</summary>
    public void EndFrame()
    {
        _clip.Clear();
        ApplyClip();
        SetEffect(UiEffect.None);
    }

    private void ApplyClip()
    {
        var c = _clip.Current;
        if (c == _appliedClip) return;
        // Quads already queued belong to the old clip and must be drawn before the scissor
        // changes.
        Rlgl.DrawRenderBatchActive();
        _appliedClip = c;
        if (c is not { } r)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        // Edges are rounded outwards so partly covered pixels stay visible. The scissor counts
        // rows from the bottom: on a 600-high screen, y 10.5 with h 20 spans rows 10 to 31 and
        // gives a scissor y of 569 and a height of 21.
        var x0 = (int)MathF.Floor(r.X);
        var y0 = (int)MathF.Floor(r.Y);
        var x1 = (int)MathF.Ceiling(r.X + r.W);
        var y1 = (int)MathF.Ceiling(r.Y + r.H);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x0, R.GetScreenHeight() - y1, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    uint ISharedTextureUploads.Resolve(ETexture2D texture) => Resolve(texture);

    void ISharedTextureUploads.Release(ETexture2D texture)
    {
        // ReadBack finds the GPU texture through _uploaded, so this has to run before the entry is
        // removed.
        if (texture.PixelsOnDevice) _ = texture.ReadPixels(); // the upload is the only copy
        if (!_uploaded.Remove(texture, out var known)) return;
        // Queued quads may still use this texture, so they are drawn before it is unloaded.
        Rlgl.DrawRenderBatchActive();
        R.UnloadTexture(known.Gpu);
        if (texture.Handle == (int)known.Gpu.Id) texture.Handle = 0;
    }

    private uint Resolve(ETexture? texture)
    {
        if (texture is null) return Rlgl.GetTextureIdDefault();
        if (texture is not ETexture2D t) return (uint)Math.Max(0, texture.Handle);
        // The upload is reused only if version, size and handle all still match; a handle changed
        // elsewhere also leads to Upload.
        if (_uploaded.TryGetValue(t, out var known) && known.Version == t.Version &&
            known.Gpu.Width == t.width && known.Gpu.Height == t.height && texture.Handle == (int)known.Gpu.Id)
            return known.Gpu.Id;
        return Upload(t);
    }

    private unsafe uint Upload(ETexture2D t)
    {
        var format = t.format == TextureFormat.RGBA32 ? PixelFormat.UncompressedR8G8B8A8 : PixelFormat.UncompressedGrayAlpha;
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Texture2D gpu;
        // The GPU texture is updated in place when its size matches and it has a mip chain exactly
        // when the texture wants one; otherwise a new one is loaded.
        if (_uploaded.TryGetValue(t, out var known) && known.Gpu.Width == t.width && known.Gpu.Height == t.height && known.Gpu.Mipmaps <= 1 == !t.mipmaps)
        {
            gpu = known.Gpu;
            if (t.PixelsOnDevice) SendPatches(gpu, t);
            else fixed (byte* p = t.ReadPixels()) R.UpdateTexture(gpu, p);
        }
        else
        {
            if (_uploaded.TryGetValue(t, out var old)) R.UnloadTexture(old.Gpu);
            fixed (byte* p = t.ReadPixels())
            {
                var img = new Raylib_cs.Image { Data = p, Width = t.width, Height = t.height, Mipmaps = 1, Format = format };
                gpu = R.LoadTextureFromImage(img);
            }
        }
        // Only the base level was sent, so smaller levels are rebuilt. The call also writes the
        // level count into gpu, which the check above reads on the next upload.
        if (t.mipmaps) R.GenTextureMipmaps(&gpu);
        R.SetTextureFilter(gpu, t.filterMode switch
        {
            FilterMode.Point => TextureFilter.Point,
            FilterMode.Trilinear when t.mipmaps => TextureFilter.Trilinear,
            _ => TextureFilter.Bilinear,
        });
        _uploaded[t] = (gpu, t.Version);
        t.Handle = (int)gpu.Id;
        // the driver holds the pixels now; a sheet that can paint them again need not keep a copy
        if (gpu.Id != 0 && !t.ReleasePixels()) t.LetDeviceHoldPixels(_readBack);
        return gpu.Id;
    }

    private static unsafe void SendPatches(Raylib_cs.Texture2D gpu, ETexture2D t)
    {
        if (t.TakePatches() is not { } patches) return;
        foreach (var p in patches)
        {
            // Patches are cut at the right and bottom edges: a 16-wide patch at x 250 of a
            // 256-wide texture sends 6 pixels a row, stepping 16 in the source.
            var w = Math.Min(p.Width, t.width - p.X);
            var h = Math.Min(p.Height, t.height - p.Y);
            if (w <= 0 || h <= 0) continue;
            // rows of the patch are its own width apart: a clipped patch is sent row by row
            fixed (byte* b = p.Bytes)
                if (w == p.Width) R.UpdateTextureRec(gpu, new Rectangle(p.X, p.Y, w, h), b);
                else
                    for (var row = 0; row < h; row++)
                        R.UpdateTextureRec(gpu, new Rectangle(p.X, p.Y + row, w, 1), b + row * p.Width * t.BytesPerPixel);
        }
    }

    private unsafe byte[]? ReadBack(ETexture2D t)
    {
        if (!_uploaded.TryGetValue(t, out var known) || known.Gpu.Id == 0) return null;
        var g = known.Gpu;
        var p = (byte*)Rlgl.ReadTexturePixels(g.Id, g.Width, g.Height, g.Format);
        if (p == null) return null;
        // The pixels are copied to a managed array because the buffer is raylib's and is freed
        // just below.
        var pixels = new ReadOnlySpan<byte>(p, g.Width * g.Height * t.BytesPerPixel).ToArray();
        R.MemFree(p);
        return pixels;
    }

    private void SetEffect(UiEffect effect)
    {
        if (effect == _activeEffect) return;
        // Without a usable shader the effect is skipped and _activeEffect stays as it was; the
        // quads are still drawn.
        if (effect.Kind != UiEffectKind.None && !EnsureShader()) return;
        Rlgl.DrawRenderBatchActive();
        _activeEffect = effect;
        if (effect.Kind == UiEffectKind.None)
        {
            R.EndShaderMode();
            return;
        }
        R.BeginShaderMode(_effectShader);
        var mode = (int)effect.Kind;
        var col = new Vector4(effect.Color.R, effect.Color.G, effect.Color.B, effect.Color.A);
        var amount = effect.Amount;
        unsafe
        {
            R.SetShaderValue(_effectShader, _locMode, &mode, ShaderUniformDataType.Int);
            R.SetShaderValue(_effectShader, _locColor, &col, ShaderUniformDataType.Vec4);
            R.SetShaderValue(_effectShader, _locAmount, &amount, ShaderUniformDataType.Float);
        }
    }

    private bool EnsureShader()
    {
        if (_shaderTried) return _effectShader.Id != 0;
        _shaderTried = true;
        // The branch numbers must match the integer values of UiEffectKind, which SetEffect sends
        // as effectMode. Mode 1 turns pure red into grey 0.299, mode 2 keeps only the texture's
        // alpha shape, and mode 3 at amount 0.25 mixes in a quarter of the effect colour.
        const string fs = """
            #version 330
            in vec2 fragTexCoord;
            in vec4 fragColor;
            uniform sampler2D texture0;
            uniform vec4 colDiffuse;
            uniform int effectMode;
            uniform vec4 effectColor;
            uniform float effectAmount;
            out vec4 finalColor;
            void main()
            {
                vec4 t = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
                if (effectMode == 1) { float g = dot(t.rgb, vec3(0.299, 0.587, 0.114)); finalColor = vec4(g, g, g, t.a); }
                else if (effectMode == 2) { finalColor = vec4(effectColor.rgb, t.a * effectColor.a); }
                else if (effectMode == 3) { finalColor = vec4(mix(t.rgb, effectColor.rgb, clamp(effectAmount, 0.0, 1.0)), t.a); }
                else { finalColor = t; }
            }
            """;
        // With no vertex source raylib supplies its default one, so the input names above must be
        // those it outputs.
        _effectShader = R.LoadShaderFromMemory(null!, fs);
        if (_effectShader.Id == 0 || _effectShader.Id == Rlgl.GetShaderIdDefault()) return false;
        _locMode = R.GetShaderLocation(_effectShader, "effectMode");
        _locColor = R.GetShaderLocation(_effectShader, "effectColor");
        _locAmount = R.GetShaderLocation(_effectShader, "effectAmount");
        return true;
    }

    public void Dispose()
    {
        // Pixels are fetched in a separate pass first, while every GPU texture and table entry
        // still exists.
        foreach (var (t, _) in _uploaded)
            if (t.PixelsOnDevice) _ = t.ReadPixels();
        foreach (var (_, v) in _uploaded) R.UnloadTexture(v.Gpu);
        _uploaded.Clear();
        if (_effectShader.Id != 0 && _effectShader.Id != Rlgl.GetShaderIdDefault()) R.UnloadShader(_effectShader);
    }
}
