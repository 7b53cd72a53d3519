/*
 * Gathers one render pass's matrices, sun, fog and lamps into shader-ready values that stay until
 * the next Read. Read fills the current set, Same compares it with the set kept when the stamp
 * last moved, and only a difference raises Stamp and refreshes the kept set. Work derived from
 * these inputs can therefore be stored beside the stamp and reused while the number is equal. The
 * properties show the current set, so Read has to run before a pass uses them.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.Raylib;

/// <summary>
/// What a pass gives the scene shader's corner stage (matrices, sun, lamps, fog), read once per pass,
/// with a number that changes whenever any of it differs to the bit from the pass before.
/// </summary>
internal sealed class PassShaderInputs
{
    private struct Scalars
    {
        public Matrix4x4 ViewProj;
        public Vector3 Ambient, SunDir, SunColor, Camera;
        public Vector2 FogRange;
        public float FogOn;
        public int LightCount;
    }

    private Scalars _now, _before;
    private readonly Vector4[] _pos = new Vector4[RaylibLitShader.MaxLights], _color = new Vector4[RaylibLitShader.MaxLights];
    private readonly Vector4[] _posBefore = new Vector4[RaylibLitShader.MaxLights], _colorBefore = new Vector4[RaylibLitShader.MaxLights];
    private bool _any;

    /// <summary>Changes whenever the inputs differ from the pass before (0 before the first pass).</summary>
    public int Stamp { get; private set; }

    public Matrix4x4 ViewProj => _now.ViewProj;
    public Vector3 Ambient => _now.Ambient;
    public Vector3 SunDir => _now.SunDir;
    public Vector3 SunColor => _now.SunColor;
    public Vector3 Camera => _now.Camera;
    public Vector2 FogRange => _now.FogRange;
    public float FogOn => _now.FogOn;
    public int LightCount => _now.LightCount;
    /// <summary>
    /// Cut to this pass's lamps, since slots past the count may still hold those of earlier passes.
    /// The span looks into the array itself, which the next Read overwrites.
    /// </summary>
    public ReadOnlySpan<Vector4> LightPos => _pos.AsSpan(0, _now.LightCount);
    public ReadOnlySpan<Vector4> LightColor => _color.AsSpan(0, _now.LightCount);

    public void Read(RenderPass pass)
    {
        var sun = pass.SunDirection;
        // Lamps past the maximum are dropped by list order, so changes among them do not move the
        // stamp.
        var n = Math.Min(pass.PointLights.Count, RaylibLitShader.MaxLights);
        // A zero sun direction forces the sun's colour to zero too, so without a sun its colour
        // cannot move the stamp.
        _now = new Scalars
        {
            ViewProj = pass.View * pass.Projection,
            Ambient = Rgb(pass.AmbientColor),
            SunDir = sun,
            SunColor = sun == Vector3.Zero ? Vector3.Zero : Rgb(pass.SunColor),
            Camera = pass.CameraPosition,
            FogRange = new Vector2(pass.FogStart, pass.FogEnd),
            FogOn = pass.Fog ? 1f : 0f,
            LightCount = n,
        };
        for (var i = 0; i < n; i++)
        {
            var l = pass.PointLights[i];
            _pos[i] = new Vector4(l.Position, l.Range);
            _color[i] = new Vector4(l.Color.R, l.Color.G, l.Color.B, 1f);
        }
        // The first read skips the comparison, so it raises the stamp to 1 even if every input
        // equals the zeroed starting set.
        if (_any && Same()) return;
        _any = true;
        Stamp++;
        _before = _now;
        _pos.AsSpan(0, n).CopyTo(_posBefore);
        _color.AsSpan(0, n).CopyTo(_colorBefore);
    }

    private bool Same()
    {
        ref readonly var a = ref _now;
        ref readonly var b = ref _before;
        if (a.LightCount != b.LightCount || !MathUtil.SameBits(a.ViewProj, b.ViewProj) || !MathUtil.SameBits(a.Ambient, b.Ambient)
            || !MathUtil.SameBits(a.SunDir, b.SunDir) || !MathUtil.SameBits(a.SunColor, b.SunColor) || !MathUtil.SameBits(a.Camera, b.Camera)
            || !MathUtil.SameBits(a.FogRange.X, b.FogRange.X) || !MathUtil.SameBits(a.FogRange.Y, b.FogRange.Y) || !MathUtil.SameBits(a.FogOn, b.FogOn))
            return false;
        // Both sets hold the same number of lamps here, as differing counts returned above.
        for (var i = 0; i < a.LightCount; i++)
            if (!MathUtil.SameBits(_pos[i], _posBefore[i]) || !MathUtil.SameBits(_color[i], _colorBefore[i])) return false;
        return true;
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
