/*
 * Runs once per render as a step registered with the current `World`. `Ensure` installs it, and
 * `Render` then calls every active `IDrawGizmos` component, which fills the queues in `Gizmos`.
 * The queued world lines are clipped in view space, projected to the window and drawn as 2D lines,
 * followed by world labels and the `DebugGui` labels. The queues are static and shared, so they
 * are emptied at the end of each render, even after a failure.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;

namespace Brightvale.Framework.DebugDraw;

/// <summary>
/// Draws the frame's developer shapes and labels over everything (after the interface) and then
/// forgets them. World lines go through the main camera, clipped at its near plane.
/// </summary>
internal sealed class GizmosRenderStep : IRenderStep
{
    public const int RenderOrder = 2000;

    /// <summary>
    /// Kept together with `_world` to tell whether the present world already has a step.
    /// </summary>
    private static GizmosRenderStep? _step;
    private static World? _world;
    private readonly ScreenText _text = new();

    public int Order => RenderOrder;

    /// <summary>
    /// Can be called repeatedly: it adds a step only when none exists or the current world is a
    /// different object, so one world does not get two from here and draw twice.
    /// </summary>
    internal static void Ensure()
    {
        var world = World.Current;
        if (_step is not null && ReferenceEquals(_world, world)) return;
        _step = new GizmosRenderStep();
        _world = world;
        world.AddRenderStep(_step);
    }

    public void Render(IEngineBackend backend)
    {
        try
        {
            // The switch covers only world drawing; `DebugGui` labels are drawn whether or not
            // `Gizmos` is enabled.
            if (Gizmos.Enabled) DrawWorld(backend.Draw2D);
            DrawScreenLabels(backend.Draw2D);
        }
        finally
        {
            // In the finally block so that shapes from a failed or disabled frame do not pile up
            // into the next one.
            Gizmos.Clear();
            DebugGui.Labels.Clear();
            Gizmos.CurrentCamera = null;
        }
    }

    /// <summary>Runs the components' debug drawing, then draws what was queued.</summary>
    private void DrawWorld(IDraw2D draw)
    {
        var camera = Camera.main;
        // Without a main camera no component callback runs, since nothing could be projected.
        if (camera is null) return;
        Gizmos.CurrentCamera = camera;
        foreach (var b in EngineObject.FindObjectsOfType<Behaviour>())
        {
            if (b is not IDrawGizmos drawer || !b.isActiveAndEnabled) continue;
            // Reset before each component, because a drawer may leave its own colour or matrix
            // behind and the next one expects white and identity.
            Gizmos.color = Color.White;
            Gizmos.matrix = Matrix4x4.Identity;
            // A throwing component is logged and the loop goes on, so one faulty drawer does not
            // stop the others.
            try { drawer.OnDrawGizmos(); }
            catch (Exception e) { Log.Exception($"[Gizmos] {b.GetType().Name}.OnDrawGizmos on '{b.name}' failed", e); }
        }
        Gizmos.color = Color.White;
        Gizmos.matrix = Matrix4x4.Identity;
        var view = camera.worldToCameraMatrix;
        // At least 0.001, so clipped ends keep a positive depth for the projection.
        var near = MathF.Max(camera.nearClipPlane, 1e-3f);
        foreach (var line in Gizmos.Lines)
        {
            var a = Vector3.Transform(line.From, view);
            var b = Vector3.Transform(line.To, view);
            // A line wholly in front of the near plane's camera side is dropped; one that crosses
            // the plane is cut there, as a point behind the camera would project to a wrong place.
            if (a.Z < near && b.Z < near) continue;
            // With near 0.3 and depths -0.7 and 1.3, the fraction is 1.0 / 2.0 = 0.5, which moves
            // the first end to depth 0.3. The divisor cannot be zero, since the ends lie on
            // different sides.
            if (a.Z < near) a = Vector3.Lerp(a, b, (near - a.Z) / (b.Z - a.Z));
            else if (b.Z < near) b = Vector3.Lerp(b, a, (near - b.Z) / (a.Z - b.Z));
            // `WorldToScreenPoint` takes world positions, so the clipped view-space ends are
            // turned back first.
            var camToWorld = camera.cameraToWorldMatrix;
            var sa = ToWindow(camera, Vector3.Transform(a, camToWorld));
            var sb = ToWindow(camera, Vector3.Transform(b, camToWorld));
            draw.Line(sa, sb, 1f, line.Color);
        }
        foreach (var label in Gizmos.Labels)
        {
            var s = camera.WorldToScreenPoint(label.At);
            // A label is a single point and cannot be clipped, so one at or behind the camera is
            // left out.
            if (s.Z <= 0f) continue;
            var w = Screen.ViewportToWindow(new Vector2(s.X, s.Y));
            // Starting 7 pixels higher roughly centres the 16 pixel row on the point.
            DrawText(draw, new Rect(w.X, w.Y - 7f, 200f, 16f), label.Text, 12, label.Color);
        }
    }

    private static Vector2 ToWindow(Camera camera, Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return Screen.ViewportToWindow(new Vector2(s.X, s.Y));
    }

    /// <summary>
    /// These rectangles are already in window coordinates and skip the camera. Labels are drawn in
    /// list order, so a later one covers an earlier one.
    /// </summary>
    private void DrawScreenLabels(IDraw2D draw)
    {
        foreach (var label in DebugGui.Labels)
        {
            if (label.Background.A > 0f) draw.FillRect(label.Rect.x, label.Rect.y, label.Rect.width, label.Rect.height, label.Background);
            DrawText(draw, label.Rect, label.Text, label.FontSize, label.Color);
        }
    }

    /// <summary>Lays a text out in a window rectangle (y down) and draws its glyph quads.</summary>
    private void DrawText(IDraw2D draw, Rect windowRect, string text, int fontSize, Color color)
    {
        if (string.IsNullOrEmpty(text)) return;
        // Text wraps at the rectangle's width but may run past its height, so long text grows
        // downward instead of being cut.
        var settings = new TextSettings
        {
            Font = Font.Default,
            FontSize = fontSize,
            Alignment = TextAnchor.UpperLeft,
            HorizontalOverflow = HorizontalWrapMode.Wrap,
            VerticalOverflow = VerticalWrapMode.Overflow,
            LineSpacing = 1f,
            Color = color,
        };
        _text.Draw(draw, windowRect, text, settings);
    }
}
