/*
 * Turns simple shapes into line, cube and icon calls on `Gizmos`, for components to use inside
 * their debug drawing callback. Most shapes run `Facing` to get a rotation, then `OnPlane` to
 * place local points around the centre. `PlaneLines`, `WireCubeCorners`, `WireRectCorners` and
 * `ArrowLines` only compute geometry, and the matching draw methods submit it. `Gizmos.color` is
 * shared state: some methods put the earlier colour back, others leave their own colour set, so
 * set it again before calling `Gizmos` directly. Text and scale also need a camera, which comes
 * from `Cam`.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using GameTime = Brightvale.Engine.Core.Time;

namespace Brightvale.Framework.DebugDraw;

/// <summary>
/// Developer shapes for components' debug drawing: circles, planes with grids, crosses, arrows,
/// boxes, triangles and short texts. Directions give a look rotation with world up; plane
/// shapes lie on that rotation's x and y axes around the centre.
/// </summary>
public sealed class GizmosHelper
{
    /// <summary>
    /// World units per interface pixel: 100 pixels become 0.4 units in `UiSizeToWorld`.
    /// </summary>
    public const float UIPixelToWorldRate = 0.004f;
    /// <summary>
    /// Distance in screen pixels between neighbouring characters; its sign at the call decides
    /// which way the text runs.
    /// </summary>
    public const float CharTextureWidth = 10f;
    /// <summary>
    /// Each character here gets an icon path in the constructor, so adding one also needs its
    /// "text_" picture. Keep letters in lower case, because text is lowered before the lookup.
    /// </summary>
    public const string Characters = "abcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>
    /// Filled on the first read of `Instance`; that moment also fixes `DrawingCamera` for the rest
    /// of the run.
    /// </summary>
    private static GizmosHelper? _instance;

    private readonly Dictionary<char, string> _charIcons = new();

    /// <summary>One line of a plane drawing.</summary>
    public struct LineData
    {
        public Vector3 Start;
        public Vector3 End;
    }

    /// <summary>
    /// `CurrentCamera` is null outside the drawing pass, so a first use there leaves
    /// `DrawingCamera` null and `Cam` falls back to its other choices.
    /// </summary>
    private GizmosHelper()
    {
        DrawingCamera = Gizmos.CurrentCamera;
        foreach (var c in Characters) _charIcons[c] = "Textures/text_" + c + ".png";
    }

    /// <summary>The helper, made on first use.</summary>
    public static GizmosHelper Instance => _instance ??= new GizmosHelper();

    /// <summary>The camera that was drawing when the helper was made.</summary>
    public Camera? DrawingCamera { get; }

    /// <summary>The icon path of each drawable character.</summary>
    public IReadOnlyDictionary<char, string> CharIcons => _charIcons;

    /// <summary>
    /// Prefers the remembered camera while it is non-null and passes its own truth test, then the
    /// camera drawing now, then the main camera. The result can still be null, which callers must
    /// check.
    /// </summary>
    private static Camera? Cam => Instance.DrawingCamera is { } c && c ? c : Gizmos.CurrentCamera ?? Camera.main;

    /// <summary>
    /// Shapes built with `OnPlane` use this rotation's x and y axes, so they face along the
    /// direction.
    /// </summary>
    private static Quaternion Facing(Vector3 direction) => MathUtil.LookRotation(direction, Vector3.UnitY);

    /// <summary>
    /// Rotates a local offset and then moves it to the centre; z is the offset along the facing
    /// direction and stays 0 for flat shapes.
    /// </summary>
    private static Vector3 OnPlane(Vector3 center, Quaternion rotation, float x, float y, float z = 0f) =>
        center + Vector3.Transform(new Vector3(x, y, z), rotation);

    /// <summary>
    /// Puts the earlier colour back, so it can be called between other drawing without changing its
    /// colour.
    /// </summary>
    public static void DrawLine(Vector3 start, Vector3 end, Color color)
    {
        var before = Gizmos.color;
        Gizmos.color = color;
        Gizmos.DrawLine(start, end);
        Gizmos.color = before;
    }

    /// <summary>
    /// Leaves `Gizmos.color` set to the given colour.
    /// </summary>
    public static void DrawCircle(Vector3 center, Vector3 direction, float radius, Color color)
    {
        Gizmos.color = color;
        var rot = Facing(direction);
        var points = new List<Vector3>();
        // Steps of 0.1 radian from 0 to 6.2 give 63 points, as 6.3 would pass a full turn of about
        // 6.283.
        for (var a = 0f; a < MathF.PI * 2f; a += 0.1f)
            points.Add(OnPlane(center, rot, MathF.Cos(a) * radius, MathF.Sin(a) * radius));
        // The remainder joins the last point to the first, closing the gap of about 0.083 radian
        // that the steps leave.
        for (var i = 0; i < points.Count; i++) Gizmos.DrawLine(points[i], points[(i + 1) % points.Count]);
    }

    /// <summary>The plane's lines: the outline, then the grid's columns and rows.</summary>
    public static List<LineData> PlaneLines(int widthGrid, int heightGrid, Vector3 center, Vector3 direction, Vector2 size)
    {
        // Positions are worked out from the centre, so x runs from -hw to hw and y from -hh to hh.
        var rot = Facing(direction);
        float w = size.X, h = size.Y, hw = w * 0.5f, hh = h * 0.5f;
        var lines = new List<LineData>();
        void Add(float x0, float y0, float x1, float y1) =>
            lines.Add(new LineData { Start = OnPlane(center, rot, x0, y0), End = OnPlane(center, rot, x1, y1) });
        Add(-hw, hh, hw, hh);
        Add(hw, hh, hw, -hh);
        Add(hw, -hh, -hw, -hh);
        Add(-hw, -hh, -hw, hh);
        // A count of zero or less adds no columns, which also keeps the division below away from
        // zero.
        if (widthGrid > 0)
            for (var i = 0; i <= widthGrid; i++)
            {
                // With a width of 4 and a count of 2, x is -2, 0 and 2: one more line than cells,
                // the outer two lying on the outline.
                var x = -hw + w / widthGrid * i;
                Add(x, -hh, x, hh);
            }
        // Rows follow the same rule as columns: `heightGrid` cells need `heightGrid` + 1 lines,
        // and none are added for a count of zero or less.
        if (heightGrid > 0)
            for (var i = 0; i <= heightGrid; i++)
            {
                var y = -hh + h / heightGrid * i;
                Add(-hw, y, hw, y);
            }
        return lines;
    }

    public static void DrawPlane(int widthGrid, int heightGrid, Vector3 center, Vector3 direction, Vector2 size, Color color)
    {
        Gizmos.color = color;
        foreach (var l in PlaneLines(widthGrid, heightGrid, center, direction, size)) Gizmos.DrawLine(l.Start, l.End);
    }

    /// <summary>
    /// Grid counts of 0 leave only the four outline lines from `PlaneLines`.
    /// </summary>
    public static void DrawRect(Vector3 center, Vector3 direction, Vector2 size, Color color) =>
        DrawPlane(0, 0, center, direction, size, color);

    /// <summary>
    /// Each arm reaches `radius` from the centre, so a whole bar is twice that long.
    /// </summary>
    public static void DrawCross(Vector3 center, Vector3 direction, float radius, Color color)
    {
        Gizmos.color = color;
        var rot = Facing(direction);
        Gizmos.DrawLine(OnPlane(center, rot, 0, radius), OnPlane(center, rot, 0, -radius));
        Gizmos.DrawLine(OnPlane(center, rot, -radius, 0), OnPlane(center, rot, radius, 0));
    }

    /// <summary>
    /// Here `size` holds whole bar lengths, unlike the radius overload: (4, 2) reaches 2 each way
    /// in x and 1 each way in y.
    /// </summary>
    public static void DrawCross(Vector3 center, Vector3 direction, Vector2 size, Color color)
    {
        Gizmos.color = color;
        var rot = Facing(direction);
        float hw = size.X * 0.5f, hh = size.Y * 0.5f;
        Gizmos.DrawLine(OnPlane(center, rot, 0, hh), OnPlane(center, rot, 0, -hh));
        Gizmos.DrawLine(OnPlane(center, rot, -hw, 0), OnPlane(center, rot, hw, 0));
    }

    public static void DrawX(Vector3 center, Vector3 direction, float radius, Color color)
    {
        Gizmos.color = color;
        var rot = Facing(direction);
        // Scaling by the root of one half makes each diagonal arm exactly `radius` long: for
        // radius 1 the ends are at about 0.707 on both axes.
        var d = radius * MathF.Sqrt(0.5f);
        Gizmos.DrawLine(OnPlane(center, rot, d, d), OnPlane(center, rot, -d, -d));
        Gizmos.DrawLine(OnPlane(center, rot, -d, d), OnPlane(center, rot, d, -d));
    }

    /// <summary>
    /// Shows only the heading of `vector`; the drawn length comes from `length`, whatever the
    /// vector's own size.
    /// </summary>
    public static void DrawVector(Vector3 position, Vector3 vector, float length, Color color)
    {
        Gizmos.color = color;
        // Normalizing a zero vector would give NaN coordinates, so a nearly zero one becomes a
        // line of no length at `position`.
        var dir = vector.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(vector);
        Gizmos.DrawLine(position, position + dir * length);
    }

    /// <summary>
    /// `offset` and `size` are in the object's local space, so the box moves, turns and scales with
    /// the transform.
    /// </summary>
    public static void DrawCube(Transform transform, Vector3 offset, Vector3 size, Color color)
    {
        var beforeMatrix = Gizmos.matrix;
        var beforeColor = Gizmos.color;
        // With row vectors the leftmost matrix acts first: scale, then rotate, then move. Another
        // order would swing the position around the origin or scale it.
        var trs = Matrix4x4.CreateScale(transform.lossyScale) * Matrix4x4.CreateFromQuaternion(transform.rotation) *
                  Matrix4x4.CreateTranslation(transform.position);
        // row vectors: the object's matrix applies first, then the current drawing matrix
        Gizmos.matrix = trs * beforeMatrix;
        Gizmos.color = color;
        Gizmos.DrawCube(offset, size);
        // Matrix and colour are shared by later drawing, so both return to what the caller had.
        Gizmos.matrix = beforeMatrix;
        Gizmos.color = beforeColor;
    }

    /// <summary>The eight corners of the box, bottom four then top four.</summary>
    public static Vector3[] WireCubeCorners(Vector3 center, Vector3 direction, Vector3 halfExtents)
    {
        // The z axis follows the direction, x is the direction turned 90 degrees about world up,
        // and y is their cross product. For a horizontal direction the three are perpendicular.
        var z = MathUtil.SafeNormalize(direction);
        var x = MathUtil.SafeNormalize(Vector3.Transform(direction, MathUtil.AngleAxis(90f, Vector3.UnitY)));
        var y = MathUtil.SafeNormalize(Vector3.Cross(direction, x));
        Vector3 P(float sx, float sy, float sz) => center + x * (halfExtents.X * sx) + y * (halfExtents.Y * sy) + z * (halfExtents.Z * sz);
        return
        [
            P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1),
            P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), P(-1, 1, 1),
        ];
    }

    public static void DrawWireCube(Vector3 center, Vector3 direction, Vector3 halfExtents, Color color)
    {
        Gizmos.color = color;
        var c = WireCubeCorners(center, direction, halfExtents);
        // Each pass draws one bottom edge, one top edge and the upright between them, so four
        // passes give the box's 12 edges.
        for (var i = 0; i < 4; i++)
        {
            Gizmos.DrawLine(c[i], c[(i + 1) % 4]);
            Gizmos.DrawLine(c[4 + i], c[4 + (i + 1) % 4]);
            Gizmos.DrawLine(c[i], c[4 + i]);
        }
    }

    /// <summary>The four corners of the rectangle, in drawing order.</summary>
    public static Vector3[] WireRectCorners(Vector3 start, float halfWidth, float length, Vector3 sideAxis, Vector3 forwardAxis) =>
    [
        start + forwardAxis * length - sideAxis * halfWidth,
        start + forwardAxis * length + sideAxis * halfWidth,
        start + sideAxis * halfWidth,
        start - sideAxis * halfWidth,
    ];

    public static void DrawWireRect(Vector3 start, float halfWidth, float length, Vector3 sideAxis, Vector3 forwardAxis, Color color)
    {
        Gizmos.color = color;
        var c = WireRectCorners(start, halfWidth, length, sideAxis, forwardAxis);
        // The corners go round the outline, so joining each to the next, with wrap-around, draws
        // four sides and no diagonal.
        for (var i = 0; i < 4; i++) Gizmos.DrawLine(c[i], c[(i + 1) % 4]);
    }

    /// <summary>The same outline as in-game debug lines; here they share the developer drawing.</summary>
    public static void DrawWireRectDebug(Vector3 start, float halfWidth, float length, Vector3 sideAxis, Vector3 forwardAxis, Color color)
    {
        var c = WireRectCorners(start, halfWidth, length, sideAxis, forwardAxis);
        // Going through `DrawLine` restores the colour after each side, so the caller's colour
        // survives, unlike in `DrawWireRect`.
        for (var i = 0; i < 4; i++) DrawLine(c[i], c[(i + 1) % 4], color);
    }

    /// <summary>
    /// An angle of 120 degrees spaces the corners evenly, giving equal sides when the direction is
    /// horizontal.
    /// </summary>
    public static void DrawTriangle(Vector3 center, Vector3 direction, float length, Color color) =>
        DrawTriangle(center, direction, length, 120f, color);

    /// <summary>
    /// The first corner lies along `direction`, and the other two are that arm turned by plus and
    /// minus `angle` degrees about world up. `direction` is not normalized here, so its size
    /// multiplies `length`. An angle of 150 puts the two rear corners only 60 degrees apart, giving
    /// a narrow pointer.
    /// </summary>
    public static void DrawTriangle(Vector3 center, Vector3 direction, float length, float angle, Color color)
    {
        Gizmos.color = color;
        var v = direction * length;
        var a = center + v;
        var b = center + Vector3.Transform(v, MathUtil.AngleAxis(angle, Vector3.UnitY));
        var c = center + Vector3.Transform(v, MathUtil.AngleAxis(-angle, Vector3.UnitY));
        Gizmos.DrawLine(a, b);
        Gizmos.DrawLine(b, c);
        Gizmos.DrawLine(c, a);
    }

    /// <summary>
    /// `radius` is the distance from the centre to each corner, and the colour is restored at the
    /// end.
    /// </summary>
    public static void DrawTriangle(Vector3 center, float radius, Vector3 faceDirection, Color color)
    {
        var before = Gizmos.color;
        Gizmos.color = color;
        var rot = Facing(faceDirection);
        var tip = new Vector3(0, 0, radius);
        var a = center + Vector3.Transform(tip, rot);
        // The 120 degree turn happens in local space before the facing rotation, so the whole
        // triangle tilts with `faceDirection`. Reversing the two would turn the corner about world
        // up instead.
        var b = center + Vector3.Transform(Vector3.Transform(tip, MathUtil.AngleAxis(120f, Vector3.UnitY)), rot);
        var c = center + Vector3.Transform(Vector3.Transform(tip, MathUtil.AngleAxis(-120f, Vector3.UnitY)), rot);
        Gizmos.DrawLine(a, b);
        Gizmos.DrawLine(b, c);
        Gizmos.DrawLine(c, a);
        Gizmos.color = before;
    }

    /// <summary>
    /// The arrow's lines: the shaft pieces of the given parity (0 even, 1 odd) from 10% to 90% of
    /// the way, then the two head lines. None when the dot count is not positive.
    /// </summary>
    public static List<LineData> ArrowLines(int dotCount, Vector3 source, Vector3 target, int parity)
    {
        var lines = new List<LineData>();
        if (dotCount <= 0) return lines;
        var from = source + (target - source) * 0.1f;
        var to = source + (target - source) * 0.9f;
        // Each dot takes a drawn piece and a gap. For 2 dots from 0 to 10 on one axis, the shaft
        // runs from 1 to 9 in 4 pieces of length 2; parity 0 draws 1-3 and 5-7, parity 1 draws 3-5
        // and 7-9.
        var pieces = dotCount * 2;
        var step = (to - from) / pieces;
        for (var i = parity; i < pieces; i += 2)
            lines.Add(new LineData { Start = from + step * i, End = from + step * (i + 1) });
        // Head lines are two pieces long and point back along the shaft before being turned 45
        // degrees each way about world up.
        var back = -step * 2f;
        lines.Add(new LineData { Start = to, End = to + Vector3.Transform(back, MathUtil.AngleAxis(45f, Vector3.UnitY)) });
        lines.Add(new LineData { Start = to, End = to + Vector3.Transform(back, MathUtil.AngleAxis(-45f, Vector3.UnitY)) });
        return lines;
    }

    public static void DrawArrow(int dotCount, Vector3 source, Vector3 target, Color color)
    {
        // Returning before the colour is set means a call that draws nothing also leaves the
        // shared colour alone.
        if (dotCount <= 0) return;
        Gizmos.color = color;
        foreach (var l in ArrowLines(dotCount, source, target, 0)) Gizmos.DrawLine(l.Start, l.End);
    }

    public static void DrawArowAnimation(int dotCount, Vector3 source, Vector3 target, Color color)
    {
        if (dotCount <= 0) return;
        Gizmos.color = color;
        // The parity swaps once a second, so drawn pieces and gaps trade places: at time 0.5 it is
        // 1, at 1.5 it is 0. The head does not depend on parity.
        var parity = (int)(GameTime.time % 2f) == 1 ? 0 : 1;
        foreach (var l in ArrowLines(dotCount, source, target, parity)) Gizmos.DrawLine(l.Start, l.End);
    }

    /// <summary>
    /// Characters step by -10 pixels in screen x from the position: for "ab", b lands 10 pixels
    /// before a.
    /// </summary>
    public static void DrawText(Vector3 position, string text, Color color) => DrawCharacters(position, text, color, 0f, -CharTextureWidth);

    /// <summary>
    /// Starts 20 pixels past the position and steps by +10, so "ab" lands at offsets 20 and 30.
    /// </summary>
    public static void DrawTextPlus(Vector3 position, string text, Color color) => DrawCharacters(position, text, color, 20f, CharTextureWidth);

    private static void DrawCharacters(Vector3 position, string? text, Color color, float startOffset, float stepPixels)
    {
        var cam = Cam;
        if (cam is null || string.IsNullOrEmpty(text)) return;
        var before = Gizmos.color;
        Gizmos.color = color;
        // Offsets are added in screen space to keep the pixel spacing the same at any distance.
        // The point's depth is carried along unchanged, so converting back gives a place at the
        // same depth.
        var screen = cam.WorldToScreenPoint(position);
        var drawn = 0;
        foreach (var ch in text.ToLowerInvariant())
        {
            // A character without an icon, such as a space, is skipped without advancing `drawn`,
            // so "a b" is laid out like "ab".
            if (!Instance._charIcons.TryGetValue(ch, out var icon)) continue;
            var at = screen + new Vector3(startOffset + stepPixels * drawn, 0, 0);
            Gizmos.DrawIcon(cam.ScreenToWorldPoint(at), icon, ch.ToString());
            drawn++;
        }
        Gizmos.color = before;
    }

    /// <summary>
    /// Gives a size factor that grows in proportion to depth along the camera's forward axis, for
    /// shapes that should keep a steady size on screen.
    /// </summary>
    public static float GizmosScale(Vector3 position)
    {
        var cam = Cam;
        if (cam is null) return 0.0001f;
        var depth = Vector3.Dot(position - cam.transform.position, cam.transform.forward);
        var diagonal = MathF.Sqrt(cam.pixelWidth * (float)cam.pixelWidth + cam.pixelHeight * (float)cam.pixelHeight);
        var scale = depth / (MathF.Tan(cam.fieldOfView * MathUtil.Deg2Rad) * diagonal) * 100f;
        // The floor keeps the factor positive, for example for a position behind the camera, where
        // the depth is negative. The same value is returned when there is no camera.
        return MathF.Max(scale, 0.0001f);
    }

    public static float UiSizeToWorld(float size) => size * UIPixelToWorldRate;

    public static Vector2 UiSizeToWorld(Vector2 size) => size * UIPixelToWorldRate;

    /// <summary>Whether the camera drawing now is the main camera.</summary>
    public static bool DrawableCamera()
    {
        var current = Gizmos.CurrentCamera;
        // The live check comes first, so a missing current camera does not count as a match when
        // the main camera is missing too.
        return EngineObject.IsLive(current) && current == Camera.main;
    }

    public static bool IsSelectedObject(GameObject? obj) => false;

    public static bool DrawableSelected(GameObject? obj) => false;

    public static bool DrawableChildSelected(GameObject? obj) => false;
}
