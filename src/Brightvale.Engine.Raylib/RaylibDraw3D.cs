using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Raylib_cs;
using R = Raylib_cs.Raylib;
using EColor = Brightvale.Engine.Core.Color;
using EMesh = Brightvale.Engine.Rendering.Mesh;
using EMaterial = Brightvale.Engine.Rendering.Material;
using ETexture = Brightvale.Engine.Rendering.Texture;
using ERenderTexture = Brightvale.Engine.Rendering.RenderTexture;
using BlendMode = Brightvale.Engine.Rendering.BlendMode;

namespace Brightvale.Engine.Raylib;

/// <summary>
/// Executes the cameras' passes with our own shader: meshes uploaded once, every batch one
/// instanced draw. World space is left-handed (+Z forward) and the engine's projection is
/// already left-handed with depth in [-1, 1], so nothing is mirrored on the way to the screen;
/// our clockwise front faces are the ones GL calls back faces. Render textures keep GL's rows
/// from the bottom.
/// </summary>
internal sealed unsafe class RaylibDraw3D(ISharedTextureUploads? inSharedTextures = null) : IDraw3D, IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const int InstanceCapacity = 1024;

    private readonly RaylibLitShader[] _variants = RaylibLitShader.Variants(RaylibLitShader.Stage.Lit);
    private readonly RaylibLitShader[] _mergedVariants = RaylibLitShader.Variants(RaylibLitShader.Stage.Merged);
    private readonly RaylibLitShader[] _mergedListed = RaylibLitShader.Variants(RaylibLitShader.Stage.MergedListed);
    private RaylibLitShader? _current;
    // a still mesh's corners shaded once and kept, then drawn through a pass-on shader of the same variant
    private readonly RaylibLitShader _keeping = new(false, false, RaylibLitShader.Stage.Keep);
    private readonly RaylibLitShader[] _replays = RaylibLitShader.Variants(RaylibLitShader.Stage.Replay);
    private readonly RaylibVertexCapture _capture = new();
    // finds the kept corners' triangles the driver would cull, as it does the merged crowd's
    private readonly FacingCull _keptCull = new();
    private readonly PassShaderInputs _inputs = new();
    // still meshes' triangles that others cover at every sample, left out while those others are drawn alike
    private readonly CoveredStill _covered = new();
    private Shader _depthOnly, _marking;
    private int _markingFirst;
    private bool? _findingReady;
    private bool _settled = true;
    private bool _depthCleared;
    // the buffer drawn into: its samples are what covered triangles cover
    private (uint Buffer, bool Multisampled) _drawnInto;
    private (int X, int Y, int W, int H) _passRect;
    private bool _captureReady;
    private readonly RaylibMeshCache _meshes = new();
    private readonly RaylibTextureCache _textures = new(inSharedTextures);
    private readonly RaylibMergedBatch _merged = new();
    private uint _instanceVbo;
    private bool _ready;
    private bool _failed;
    private bool _inPass;
    private RenderTexture2D _single;
    private bool _usingSingle;
    private (int X, int Y, int W, int H) _singleViewport;
    private BlendMode? _blend;
    private CullMode? _cull;
    private RenderPass? _pass;
    // programs are given a pass's inputs when first used in it; the count tells passes apart
    private int _passNumber;
    private EColor _fogColor;

    /// <summary>
    /// The window itself is multisampled: a pass that must not be goes through a single-sample
    /// buffer and a copy. A single-sampled window takes every pass directly.
    /// </summary>
    public bool WindowMultisampled { get; set; }

    public void BeginPass(RenderPass pass)
    {
        if (!EnsureReady()) return;
        Rlgl.DrawRenderBatchActive();
        _pass = pass;
        var (x, y, w, h) = pass.Viewport;
        _usingSingle = false;
        if (pass.Target is { } rt)
        {
            var target = _textures.RenderTarget(rt);
            if (target.Id == 0) return;
            Rlgl.EnableFramebuffer(target.Id);
        }
        else if (((!pass.AllowMsaa && WindowMultisampled) || RenderScale < 1f) && SingleSampleTarget() is { Id: not 0 } single)
        {
            // single-sampled (and maybe smaller) drawing, copied up to the window at the end of the pass
            Rlgl.EnableFramebuffer(single.Id);
            _usingSingle = true;
            _singleViewport = (x, y, w, h);
            (x, y, w, h) = ScaledRect(x, y, w, h);
        }
        Rlgl.Viewport(x, y, w, h);
        Clear(pass, x, y, w, h);
        _passRect = (x, y, w, h);
        _depthCleared = pass.ClearFlags != CameraClearFlags.Nothing || _usingSingle;
        _drawnInto = pass.Target is { } into ? (_textures.RenderTarget(into).Id, false) : _usingSingle ? (_single.Id, false) : (0, WindowMultisampled);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        _blend = null;
        _cull = null;
        _inputs.Read(pass);
        _merged.AimCulling(_inputs.ViewProj, w, h);
        _keptCull.Aim(_inputs.ViewProj, w, h);
        _fogColor = pass.FogColor;
        _passNumber++;
        _current = null;
        _inPass = true;
        _covered.Begin();
        _settled = !_captureReady;
    }

    /// <summary>Notes the pass's still meshes drawn from kept corners, before any is drawn.</summary>
    public void Foresee(EMesh mesh, EMaterial material, ReadOnlySpan<MeshInstance> instances)
    {
        if (!_inPass || _settled || !MayCover(mesh, material, instances.Length)) return;
        if (_capture.Reusable(mesh, instances[0], material.cullMode == CullMode.Off, _inputs.Stamp) is { } entry) _covered.Tell(entry);
    }

    /// <summary>
    /// Whether a batch may be drawn from kept corners and hide others: one copy, and solid, as a cut-out's left out
    /// samples write no depth.
    /// </summary>
    internal static bool MayCover(EMesh mesh, EMaterial material, int copies) =>
        copies == 1 && material.blendMode == BlendMode.Opaque && mesh.vertexCount >= RaylibVertexCapture.MinVertices;

    /// <summary>Once the still meshes are told: whether what was found covered holds, or is found again now.</summary>
    private void Settle()
    {
        if (_settled) return;
        _settled = true;
        if (!_covered.Settle(_inputs.Stamp, _keptCull.Viewport, _drawnInto) || !_depthCleared) return;
        if (!FindingReady())
        {
            _covered.Forget();
            return;
        }
        _covered.Found(_inputs.Stamp, _keptCull.Viewport, _drawnInto);
        FindCovered(_covered.Told, _covered.Finding);
        UnloadFinding();
    }

    /// <summary>
    /// Compiles the programs the finding draws with: for that one frame only, as each program the driver holds costs it
    /// about a megabyte. False once they would not compile (the finding is then never tried again).
    /// </summary>
    private bool FindingReady()
    {
        if (_findingReady == false) return false;
        const string vertex = "#version 330\nlayout(location = 0) in vec4 keptPosition;\nvoid main() { gl_Position = keptPosition; }\n";
        // the depth test runs before the marking, so only a triangle at the nearest depth of a sample marks itself
        const string marking = "#version 430\nlayout(early_fragment_tests) in;\nlayout(std430, binding = 0) buffer Seen { uint seen[]; };\n"
            + "uniform int firstTriangle;\nout vec4 finalColor;\nvoid main() { seen[firstTriangle + gl_PrimitiveID] = 1u; finalColor = vec4(0.0); }\n";
        _depthOnly = R.LoadShaderFromMemory(vertex, "#version 330\nout vec4 finalColor;\nvoid main() { finalColor = vec4(0.0); }\n");
        _marking = R.LoadShaderFromMemory(vertex, marking);
        var def = Rlgl.GetShaderIdDefault();
        _findingReady = _depthOnly.Id != 0 && _depthOnly.Id != def && _marking.Id != 0 && _marking.Id != def;
        if (_findingReady == true) _markingFirst = R.GetShaderLocation(_marking, "firstTriangle");
        else UnloadFinding();
        return _findingReady.Value;
    }

    private void UnloadFinding()
    {
        var def = Rlgl.GetShaderIdDefault();
        if (_depthOnly.Id != 0 && _depthOnly.Id != def) R.UnloadShader(_depthOnly);
        if (_marking.Id != 0 && _marking.Id != def) R.UnloadShader(_marking);
        _depthOnly = _marking = default;
    }

    /// <summary>
    /// Draws the told meshes' depth alone, then marks every triangle at the nearest depth of some sample it covers
    /// (ties included); the rest are left out of the entries' indices. Leaves the colour as it was and the depth cleared.
    /// </summary>
    private void FindCovered(IReadOnlyList<(StillDrawMemo.Entry Entry, int Generation)> told, int finding)
    {
        Rlgl.DrawRenderBatchActive();
        var viewport = _keptCull.Viewport;
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.EnableDepthMask();
        Rlgl.EnableShader(_depthOnly.Id);
        var triangles = 0;
        foreach (var (e, _) in told)
        {
            if (e.IndicesFor(viewport, e.AllIndices) is not { } count || count == 0) continue;
            FaceCull(e.TwoSided);
            Rlgl.EnableVertexArray(e.Vao);
            if (e.Elements != 0)
            {
                Rlgl.DrawVertexArrayElements(0, count, null);
                triangles += count / 3;
            }
            else Rlgl.DrawVertexArray(0, e.AllIndices);
        }
        if (triangles > 0)
        {
            var seen = new uint[triangles];
            fixed (uint* p = seen)
            {
                var marks = Rlgl.LoadVertexBuffer(p, triangles * sizeof(uint), false);
                RaylibVertexCapture.BindMarks(marks);
                RaylibVertexCapture.DepthEqualOnly(true);
                Rlgl.DisableDepthMask();
                Rlgl.EnableShader(_marking.Id);
                var first = 0;
                foreach (var (e, _) in told)
                {
                    if (e.Elements == 0 || e.IndicesFor(viewport, e.AllIndices) is not { } count || count == 0) continue;
                    SetInt(_markingFirst, first);
                    FaceCull(e.TwoSided);
                    Rlgl.EnableVertexArray(e.Vao);
                    Rlgl.DrawVertexArrayElements(0, count, null);
                    first += count / 3;
                }
                Rlgl.DisableVertexArray();
                RaylibVertexCapture.DepthEqualOnly(false);
                Rlgl.EnableDepthMask();
                RaylibVertexCapture.Finish();
                var read = GlBuffers.Read(marks, triangles * sizeof(uint), p);
                RaylibVertexCapture.BindMarks(0);
                Rlgl.UnloadVertexBuffer(marks);
                if (read)
                {
                    first = 0;
                    foreach (var (e, _) in told)
                    {
                        if (e.Elements == 0 || e.IndicesFor(viewport, e.AllIndices) is not { } count || count == 0) continue;
                        RaylibVertexCapture.Hide(e, seen.AsSpan(first, count / 3), count, finding);
                        first += count / 3;
                    }
                }
            }
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.ColorMask(true, true, true, true);
        var (x, y, w, h) = _passRect;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        RaylibVertexCapture.ClearDepth();
        Rlgl.DisableScissorTest();
        _current = null;
        _cull = null;
    }

    private static void FaceCull(bool twoSided)
    {
        if (twoSided) Rlgl.DisableBackfaceCulling();
        else
        {
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(CullFront);
        }
    }

    /// <summary>Gives the bound program this pass's inputs.</summary>
    private void SetPassUniforms(RaylibLitShader s)
    {
        var u = _inputs;
        s.PassNumber = _passNumber;
        Rlgl.SetUniformMatrix(s.ViewProj, u.ViewProj.ToRaylib());
        SetVec3(s.Ambient, u.Ambient);
        SetVec3(s.SunDir, u.SunDir);
        SetVec3(s.SunColor, u.SunColor);
        var n = u.LightCount;
        SetInt(s.LightCount, n);
        if (n > 0)
        {
            fixed (Vector4* p = u.LightPos) Rlgl.SetUniform(s.LightPos, p, (int)ShaderUniformDataType.Vec4, n);
            fixed (Vector4* c = u.LightColor) Rlgl.SetUniform(s.LightColor, c, (int)ShaderUniformDataType.Vec4, n);
        }
        SetVec3(s.CameraPos, u.Camera);
        SetVec3(s.FogColor, _fogColor);
        var fogRange = u.FogRange;
        Rlgl.SetUniform(s.FogRange, &fogRange, (int)ShaderUniformDataType.Vec2, 1);
        SetFloat(s.FogOn, u.FogOn);
        SetInt(s.Texture0, 0);
        s.TwoSidedValue = null;
    }

    /// <summary>The variant a draw needs.</summary>
    private RaylibLitShader Variant(bool textured, bool cutout, bool merged, bool listed) =>
        (!merged ? _variants : listed ? _mergedListed : _mergedVariants)[RaylibLitShader.VariantIndex(textured, cutout)];

    /// <summary>
    /// Compiles a scene program on its first draw: a scene uses a few of them, and each one the driver
    /// holds costs it about a megabyte. One that will not compile stops the scene being drawn.
    /// </summary>
    private bool Loaded(RaylibLitShader v)
    {
        if (_failed) return false;
        if (v.Shader.Id != 0 || v.Load()) return true;
        _failed = true;
        return false;
    }

    private void Use(RaylibLitShader v, bool twoSided)
    {
        if (_current != v)
        {
            _current = v;
            Rlgl.EnableShader(v.Shader.Id);
            if (v.PassNumber != _passNumber) SetPassUniforms(v);
        }
        if (v.TwoSidedValue == twoSided) return;
        v.TwoSidedValue = twoSided;
        // both-sided surfaces are lit on whichever side faces the light
        SetFloat(v.TwoSided, twoSided ? 1f : 0f);
    }

    public void DrawMesh(EMesh mesh, EMaterial material, ETexture? texture, ReadOnlySpan<MeshInstance> instances) =>
        Draw(mesh, material, texture, instances, joined: false);

    private MeshInstance[] _joined = new MeshInstance[16];
    private MeshInstance[] _joinedMerged = new MeshInstance[16];

    /// <summary>
    /// Groups that would each be merged by the same program go in one merged draw, and those that would each be
    /// one instanced draw in one instanced draw (a copy's pixels do not depend on its draw); groups merged by the
    /// other program or drawn from kept corners are drawn alone, as ever.
    /// </summary>
    public void DrawMeshGroups(EMesh mesh, EMaterial material, ETexture? texture, ReadOnlySpan<MeshInstance> instances, ReadOnlySpan<int> groups)
    {
        if (!_inPass) return;
        if (_joined.Length < instances.Length)
        {
            _joined = new MeshInstance[Math.Max(instances.Length, _joined.Length * 2)];
            _joinedMerged = new MeshInstance[_joined.Length];
        }
        var n = 0;
        var merged = 0;
        bool? listed = null;
        var start = 0;
        foreach (var count in groups)
        {
            var group = instances.Slice(start, count);
            start += count;
            if (JoinsMerged(mesh, group, ref listed))
            {
                group.CopyTo(_joinedMerged.AsSpan(merged));
                merged += count;
            }
            else if (DrawnAlone(mesh, group, _captureReady)) Draw(mesh, material, texture, group, joined: false);
            else
            {
                group.CopyTo(_joined.AsSpan(n));
                n += count;
            }
        }
        Draw(mesh, material, texture, _joinedMerged.AsSpan(0, merged), joined: false);
        Draw(mesh, material, texture, _joined.AsSpan(0, n), joined: true);
    }

    /// <summary>
    /// Whether a group would be merged by the program the first merged group took (<paramref name="listed"/>, set
    /// by that group): such groups together are merged by it too, copy for copy the same.
    /// </summary>
    internal static bool JoinsMerged(EMesh mesh, ReadOnlySpan<MeshInstance> group, ref bool? listed)
    {
        if (!RaylibMergedBatch.Suits(mesh, group)) return false;
        var own = RaylibMergedBatch.AllListLights(group);
        listed ??= own;
        return own == listed;
    }

    /// <summary>Whether a group of copies would not be one plain instanced draw: merged, or (one copy) maybe drawn from kept corners.</summary>
    internal static bool DrawnAlone(EMesh mesh, ReadOnlySpan<MeshInstance> group, bool keeping) =>
        RaylibMergedBatch.Suits(mesh, group) || (keeping && group.Length == 1 && mesh.vertexCount >= RaylibVertexCapture.MinVertices);

    /// <summary>Draws copies; <paramref name="joined"/> ones are several groups' and always go as one instanced draw.</summary>
    private void Draw(EMesh mesh, EMaterial material, ETexture? texture, ReadOnlySpan<MeshInstance> instances, bool joined)
    {
        if (!_inPass || instances.Length == 0) return;
        Settle();
        var merge = !joined && RaylibMergedBatch.Suits(mesh, instances);
        var textured = texture is not null && !texture.IsDestroyed;
        var cutout = material.blendMode == BlendMode.Cutout;
        var variant = Variant(textured, cutout, merge, merge && RaylibMergedBatch.AllListLights(instances));
        if (!Loaded(variant)) return;
        var gpu = merge ? default : _meshes.Get(mesh, _instanceVbo);
        if (!merge && (gpu.Vao == 0 || gpu.VertexCount == 0)) return;
        SetBlend(material.blendMode);
        SetCull(material.cullMode);
        var twoSided = material.cullMode == CullMode.Off;
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_textures.TextureId(textured ? texture : null));
        if (!merge && !joined && _captureReady && mesh.vertexCount >= RaylibVertexCapture.MinVertices && DrawKept(mesh, gpu, instances, textured, cutout, twoSided))
            return;
        Use(variant, twoSided);
        if (merge)
        {
            _merged.Draw(mesh, instances, culled: !twoSided);
            return;
        }
        Rlgl.EnableVertexArray(gpu.Vao);
        fixed (MeshInstance* p = instances)
        {
            for (var start = 0; start < instances.Length; start += InstanceCapacity)
            {
                var count = Math.Min(InstanceCapacity, instances.Length - start);
                Rlgl.UpdateVertexBuffer(_instanceVbo, p + start, count * MeshInstance.SizeInBytes, 0);
                if (gpu.Indexed) Rlgl.DrawVertexArrayElementsInstanced(0, gpu.VertexCount, null, count);
                else Rlgl.DrawVertexArrayInstanced(0, gpu.VertexCount, count);
            }
        }
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Draws a mesh's one copy from its kept corners when nothing that shades them changed since they
    /// were kept (keeping them on the second draw alike); false when it must be shaded as usual.
    /// </summary>
    private bool DrawKept(EMesh mesh, in RaylibMeshCache.Gpu gpu, ReadOnlySpan<MeshInstance> instances, bool textured, bool cutout, bool twoSided)
    {
        var replay = _replays[RaylibLitShader.VariantIndex(textured, cutout)];
        // without a pass-on program no corners are kept: every draw is shaded as usual
        if (replay.Shader.Id == 0 && !replay.Load(quiet: true))
        {
            _captureReady = false;
            return false;
        }
        var step = _capture.Look(mesh, instances, twoSided, _inputs.Stamp, out var entry);
        if (step == StillDrawMemo.Step.Shade || entry is null) return false;
        if (step == StillDrawMemo.Step.Keep)
        {
            Use(_keeping, twoSided);
            var copy = instances[0];
            Rlgl.UpdateVertexBuffer(_instanceVbo, &copy, MeshInstance.SizeInBytes, 0);
            // an indexed mesh's corners are its vertices; an expanded one draws them all in order
            _capture.Keep(entry, gpu.Vao, gpu.Indexed ? gpu.Elements : 0, gpu.Indexed ? mesh.vertexCount : gpu.VertexCount,
                CullableTriangles(mesh, gpu.Indexed, twoSided), _keptCull);
            entry.Elements = gpu.Indexed ? gpu.Elements : 0;
            entry.AllIndices = gpu.VertexCount;
        }
        if (entry.IndicesFor(_keptCull.Viewport, gpu.VertexCount) is not { } count) return false;
        var vao = entry.Vao;
        if (step == StillDrawMemo.Step.Reuse && _covered.Holds && entry.HiddenFinding == _covered.Finding)
        {
            vao = entry.HiddenVao;
            count = entry.HiddenIndices;
        }
        if (count == 0) return true;
        Use(replay, twoSided);
        Rlgl.EnableVertexArray(vao);
        if (gpu.Indexed) Rlgl.DrawVertexArrayElements(0, count, null);
        else Rlgl.DrawVertexArray(0, gpu.VertexCount);
        Rlgl.DisableVertexArray();
        return true;
    }

    /// <summary>The triangles of a kept mesh that may be looked at for turns: none where the driver culls nothing or the indices are not the mesh's.</summary>
    internal static int[]? CullableTriangles(EMesh mesh, bool indexed, bool twoSided) => indexed && !twoSided ? mesh.triangles : null;

    public void DrawText(string text, Matrix4x4 model, EColor color)
    {
        if (!_inPass || _pass is null || string.IsNullOrEmpty(text)) return;
        Settle();
        // text goes through raylib's own batch, with our matrices loaded into it
        Rlgl.DisableShader();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        SetBlend(BlendMode.Transparent);
        var proj = _pass.Projection;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(proj.ToRaylib());
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(_pass.View.ToRaylib());
        const float px = 40f;
        var font = R.GetFontDefault();
        var size = R.MeasureTextEx(font, text, px, px / 10f);
        // glyphs are laid out in pixels with y down: scale to a unit line height, y up, centred
        var local = Matrix4x4.CreateTranslation(-size.X / 2f, -px / 2f, 0) * Matrix4x4.CreateScale(1f / px, -1f / px, 1f) * model;
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(local.ToRaylib());
        R.DrawTextEx(font, text, Vector2.Zero, px, px / 10f, color.ToRaylib());
        Rlgl.PopMatrix();
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.EnableDepthMask();
        _current = null;
        _cull = null;
        _blend = null;
    }

    public void EndPass()
    {
        if (!_ready) return;
        if (_inPass)
        {
            _settled = true;
            Rlgl.DisableVertexArray();
            Rlgl.DisableShader();
            Rlgl.ActiveTextureSlot(0);
            Rlgl.DisableTexture();
        }
        _inPass = false;
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        if (_pass?.Target is not null || _usingSingle) Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, R.GetRenderWidth(), R.GetRenderHeight());
        if (_usingSingle) CopySingleToWindow();
        _usingSingle = false;
        _pass = null;
    }

    /// <summary>
    /// The window's 3D is drawn at this fraction of the window's size and scaled up over it;
    /// the interface is drawn afterwards at full size.
    /// </summary>
    public float RenderScale { get; set; } = 1f;

    /// <summary>A window rectangle in the single-sample buffer, which is the window scaled by <see cref="RenderScale"/>.</summary>
    private (int X, int Y, int W, int H) ScaledRect(int x, int y, int w, int h)
    {
        if (RenderScale >= 1f) return (x, y, w, h);
        var s = RenderScale;
        return ((int)(x * s), (int)(y * s), Math.Max(1, (int)MathF.Round(w * s)), Math.Max(1, (int)MathF.Round(h * s)));
    }

    /// <summary>The single-sample buffer: the window's size times the render scale, remade when either changes.</summary>
    private RenderTexture2D SingleSampleTarget()
    {
        var (_, _, w, h) = ScaledRect(0, 0, R.GetRenderWidth(), R.GetRenderHeight());
        if (_single.Id != 0 && _single.Texture.Width == w && _single.Texture.Height == h) return _single;
        if (_single.Id != 0) R.UnloadRenderTexture(_single);
        _single = R.LoadRenderTexture(w, h);
        // scaled up smoothly rather than in blocks
        if (_single.Id != 0) R.SetTextureFilter(_single.Texture, TextureFilter.Bilinear);
        return _single;
    }

    private void CopySingleToWindow()
    {
        var (x, y, w, h) = _singleViewport;
        var (sx, sy, sw, sh) = ScaledRect(x, y, w, h);
        var winH = R.GetRenderHeight();
        // the buffer's rows run from the bottom: read it upside down
        R.DrawTexturePro(_single.Texture, new Rectangle(sx, sy, sw, -sh), new Rectangle(x, winH - y - h, w, h), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    public bool ReadPixels(ERenderTexture? source, int x, int y, int width, int height, Span<byte> rgba)
    {
        if (!_ready || width <= 0 || height <= 0 || rgba.Length < width * height * 4) return false;
        Rlgl.DrawRenderBatchActive();
        if (source is not null)
        {
            var target = _textures.RenderTarget(source);
            if (target.Id == 0) return false;
            // the texture's rows run from the bottom, like y
            var data = (byte*)Rlgl.ReadTexturePixels(target.Texture.Id, source.width, source.height, PixelFormat.UncompressedR8G8B8A8);
            if (data is null) return false;
            CopyRows(data, source.width, source.height, x, y, width, height, rgba, bottomFirst: true);
            R.MemFree(data);
            return true;
        }
        var sw = R.GetRenderWidth();
        var sh = R.GetRenderHeight();
        // the whole screen comes back top row first
        var screen = Rlgl.ReadScreenPixels(sw, sh);
        if (screen is null) return false;
        CopyRows(screen, sw, sh, x, sh - y - height, width, height, rgba, bottomFirst: false);
        R.MemFree(screen);
        return true;
    }

    /// <summary>Copies a rectangle into rows from the top; a bottom-first source starts at row y and climbs.</summary>
    private static void CopyRows(byte* src, int srcW, int srcH, int x, int y, int w, int h, Span<byte> dst, bool bottomFirst)
    {
        for (var row = 0; row < h; row++)
        {
            var sy = bottomFirst ? y + h - 1 - row : y + row;
            for (var col = 0; col < w; col++)
            {
                var sx = x + col;
                var d = (row * w + col) * 4;
                if ((uint)sx >= (uint)srcW || (uint)sy >= (uint)srcH)
                {
                    dst[d] = dst[d + 1] = dst[d + 2] = dst[d + 3] = 0;
                    continue;
                }
                var s = (sy * srcW + sx) * 4;
                dst[d] = src[s]; dst[d + 1] = src[s + 1]; dst[d + 2] = src[s + 2]; dst[d + 3] = src[s + 3];
            }
        }
    }

    public void Release(EngineObject resource)
    {
        switch (resource)
        {
            case EMesh m:
                _meshes.Release(m);
                _capture.Release(m);
                break;
            case ETexture t: _textures.Release(t); break;
        }
    }

    private void Clear(RenderPass pass, int x, int y, int w, int h)
    {
        if (_usingSingle && pass.ClearFlags is CameraClearFlags.Depth or CameraClearFlags.Nothing)
        {
            // drawn apart from what is on screen: start see-through so the copy lays it over
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, w, h);
            Rlgl.EnableDepthMask();
            Rlgl.ClearColor(0, 0, 0, 0);
            Rlgl.ClearScreenBuffers();
            Rlgl.DisableScissorTest();
            return;
        }
        if (pass.ClearFlags == CameraClearFlags.Nothing) return;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Rlgl.EnableDepthMask();
        var (r, g, b, a) = pass.ClearColor.ToBytes();
        Rlgl.ClearColor(r, g, b, a);
        if (pass.ClearFlags == CameraClearFlags.Depth) Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();
    }

    private void SetBlend(BlendMode mode)
    {
        if (_blend == mode) return;
        _blend = mode;
        // raylib draws out its own batch on a blend change and unbinds the program: bind ours again
        _current = null;
        switch (mode)
        {
            case BlendMode.Additive:
                Rlgl.EnableColorBlend();
                Rlgl.SetBlendMode(Raylib_cs.BlendMode.Additive);
                Rlgl.DisableDepthMask();
                break;
            case BlendMode.Transparent:
                Rlgl.EnableColorBlend();
                Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
                Rlgl.DisableDepthMask();
                break;
            case BlendMode.Opaque:
                // the software renderer reads and mixes every covered pixel while blending is on
                Rlgl.DisableColorBlend();
                Rlgl.EnableDepthMask();
                break;
            default:
                // cut-outs still soften the edges their alpha keeps
                Rlgl.EnableColorBlend();
                Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
                Rlgl.EnableDepthMask();
                break;
        }
    }

    private void SetCull(CullMode mode)
    {
        if (_cull == mode) return;
        _cull = mode;
        if (mode == CullMode.Off)
        {
            Rlgl.DisableBackfaceCulling();
            return;
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
    }

    private void SetVec3(int loc, EColor c)
    {
        var v = new Vector3(c.R, c.G, c.B);
        Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1);
    }

    private void SetVec3(int loc, Vector3 v) => Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1);

    private void SetFloat(int loc, float f) => Rlgl.SetUniform(loc, &f, (int)ShaderUniformDataType.Float, 1);

    private void SetInt(int loc, int i) => Rlgl.SetUniform(loc, &i, (int)ShaderUniformDataType.Int, 1);

    private bool EnsureReady()
    {
        if (_failed) return false;
        if (_ready) return true;
        _instanceVbo = Rlgl.LoadVertexBuffer(null, InstanceCapacity * MeshInstance.SizeInBytes, true);
        // without transform feedback every draw is shaded as usual
        _captureReady = _keeping.Load(quiet: true);
        _ready = true;
        return true;
    }

    internal static void BindInstanceAttributes(uint instanceVbo)
    {
        Rlgl.EnableVertexBuffer(instanceVbo);
        for (uint i = 0; i < 4; i++)
        {
            Rlgl.SetVertexAttribute(8 + i, 4, GlEnum.Float, false, MeshInstance.SizeInBytes, (int)(i * 16));
            Rlgl.EnableVertexAttribute(8 + i);
            Rlgl.SetVertexAttributeDivisor(8 + i, 1);
        }
        for (uint i = 0; i < 4; i++)
        {
            Rlgl.SetVertexAttribute(12 + i, 4, GlEnum.Float, false, MeshInstance.SizeInBytes, (int)(64 + i * 16));
            Rlgl.EnableVertexAttribute(12 + i);
            Rlgl.SetVertexAttributeDivisor(12 + i, 1);
        }
    }

    internal static void BindVertexAttribute(uint index, int components, bool bytes, uint vbo)
    {
        Rlgl.EnableVertexBuffer(vbo);
        Rlgl.SetVertexAttribute(index, components, bytes ? GlEnum.UnsignedByte : GlEnum.Float, bytes, 0, 0);
        Rlgl.EnableVertexAttribute(index);
    }

    public void Dispose()
    {
        if (!_ready) return;
        _meshes.Dispose();
        _textures.Dispose();
        _merged.Dispose();
        _capture.Dispose();
        _keeping.Dispose();
        foreach (var v in _replays) v.Dispose();
        UnloadFinding();
        if (_instanceVbo != 0) Rlgl.UnloadVertexBuffer(_instanceVbo);
        foreach (var v in _variants) v.Dispose();
        foreach (var v in _mergedVariants) v.Dispose();
        foreach (var v in _mergedListed) v.Dispose();
        if (_single.Id != 0) R.UnloadRenderTexture(_single);
        _ready = false;
    }
}
