using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Framework.DebugDraw;

/// <summary>
/// Immediate-mode developer lines in the world: shapes given during the debug drawing pass (or
/// at any time during the frame) are drawn over the scene through the main camera and then
/// forgotten. The pass only runs while <see cref="Enabled"/> is on; a shipped game leaves it off.
/// </summary>
public static class Gizmos
{
    internal readonly record struct LineItem(Vector3 From, Vector3 To, Color Color);

    internal readonly record struct LabelItem(Vector3 At, string Text, Color Color);

    internal static readonly List<LineItem> Lines = new();
    internal static readonly List<LabelItem> Labels = new();

    private static bool _enabled;

    /// <summary>Whether the debug drawing pass runs (off unless a developer turns it on).</summary>
    public static bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (value) GizmosRenderStep.Ensure();
            else Clear();
        }
    }

    /// <summary>The colour of the next shapes.</summary>
    public static Color color { get; set; } = Color.White;

    /// <summary>The matrix the next shapes are drawn with (local to world).</summary>
    public static Matrix4x4 matrix { get; set; } = Matrix4x4.Identity;

    /// <summary>The camera the pass draws for (the main camera while the pass runs).</summary>
    public static Camera? CurrentCamera { get; internal set; }

    /// <summary>Shapes queued this frame (tests read it).</summary>
    public static int LineCount => Lines.Count;

    /// <summary>Labels queued this frame.</summary>
    public static int LabelCount => Labels.Count;

    /// <summary>A line between two points.</summary>
    public static void DrawLine(Vector3 from, Vector3 to)
    {
        if (!_enabled) return;
        Lines.Add(new LineItem(Vector3.Transform(from, matrix), Vector3.Transform(to, matrix), color));
    }

    /// <summary>A box at a centre with a size (drawn as its edges).</summary>
    public static void DrawCube(Vector3 center, Vector3 size) => DrawWireCube(center, size);

    /// <summary>The twelve edges of a box.</summary>
    public static void DrawWireCube(Vector3 center, Vector3 size)
    {
        if (!_enabled) return;
        var h = size * 0.5f;
        Span<Vector3> c = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
            c[i] = center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
        for (var i = 0; i < 8; i++)
        for (var bit = 1; bit < 8; bit <<= 1)
            if ((i & bit) == 0) DrawLine(c[i], c[i | bit]);
    }

    /// <summary>A sphere, drawn as its three great circles.</summary>
    public static void DrawSphere(Vector3 center, float radius) => DrawWireSphere(center, radius);

    /// <summary>The three great circles of a sphere.</summary>
    public static void DrawWireSphere(Vector3 center, float radius)
    {
        if (!_enabled) return;
        const int steps = 24;
        for (var i = 0; i < steps; i++)
        {
            float a = MathF.Tau * i / steps, b = MathF.Tau * (i + 1) / steps;
            var (ca, sa, cb, sb) = (MathF.Cos(a) * radius, MathF.Sin(a) * radius, MathF.Cos(b) * radius, MathF.Sin(b) * radius);
            DrawLine(center + new Vector3(ca, sa, 0), center + new Vector3(cb, sb, 0));
            DrawLine(center + new Vector3(ca, 0, sa), center + new Vector3(cb, 0, sb));
            DrawLine(center + new Vector3(0, ca, sa), center + new Vector3(0, cb, sb));
        }
    }

    /// <summary>
    /// An icon at a world point. The icon pictures belong to the authoring tools; without them the
    /// fallback text (when given) is drawn in its place.
    /// </summary>
    public static void DrawIcon(Vector3 center, string name, string? fallbackText = null)
    {
        if (!_enabled || string.IsNullOrEmpty(fallbackText)) return;
        Labels.Add(new LabelItem(Vector3.Transform(center, matrix), fallbackText, color));
    }

    internal static void Clear()
    {
        Lines.Clear();
        Labels.Clear();
    }
}
