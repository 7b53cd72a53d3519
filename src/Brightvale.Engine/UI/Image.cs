/*
 * Turns a sprite, or a plain colour, into mesh quads for one rectangle. Property setters store a
 * value and mark the graphic dirty; OnPopulateMesh later reads the fields and picks the simple,
 * sliced, tiled or filled path. Sliced also serves straight fills of bordered sprites by cutting
 * its slices at a clip rectangle, and Radial builds a fan of triangles for the angular fills.
 * Local y runs up while texture rows run down, so the paths that cut the texture flip v. Drawing
 * and size queries go through overrideSprite, which falls back to the normal sprite.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.UI;

/// <summary>
/// Draws a sprite (or a plain colour without one): stretched, nine-sliced, tiled or filled
/// (horizontal, vertical, radial 90 / 180 / 360), optionally keeping the sprite's aspect.
/// </summary>
public class Image : MaskableGraphic, ILayoutElement
{
    /// <summary>How the sprite covers the rectangle.</summary>
    public enum Type { Simple, Sliced, Tiled, Filled }

    /// <summary>Direction of a fill.</summary>
    public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

    private Sprite? _sprite;
    private Sprite? _overrideSprite;
    private Type _type;
    private bool _preserveAspect;
    private bool _fillCenter = true;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private float _fillAmount = 1f;
    private bool _fillClockwise = true;
    private int _fillOrigin;
    private float _ppuMultiplier = 1f;

    /// <summary>The sprite.</summary>
    public Sprite? sprite
    {
        get => _sprite;
        set { if (ReferenceEquals(_sprite, value)) return; _sprite = value; SetAllDirty(); }
    }

    /// <summary>A sprite shown instead of <see cref="sprite"/> (sprite-swap transitions).</summary>
    public Sprite? overrideSprite
    {
        // Falls back to the normal sprite, so setting null ends an override. The setter compares
        // with the field rather than this result, so an override equal to the normal sprite is
        // still stored.
        get => _overrideSprite ?? _sprite;
        set { if (ReferenceEquals(_overrideSprite, value)) return; _overrideSprite = value; SetAllDirty(); }
    }

    /// <summary>How the sprite covers the rectangle.</summary>
    public Type type
    {
        get => _type;
        set { _type = value; SetVerticesDirty(); }
    }

    /// <summary>Keeps the sprite's aspect inside the rectangle (simple and filled).</summary>
    public bool preserveAspect
    {
        get => _preserveAspect;
        set { _preserveAspect = value; SetVerticesDirty(); }
    }

    /// <summary>Whether a nine-sliced image draws its centre.</summary>
    public bool fillCenter
    {
        get => _fillCenter;
        set { _fillCenter = value; SetVerticesDirty(); }
    }

    /// <summary>Direction of the fill.</summary>
    public FillMethod fillMethod
    {
        get => _fillMethod;
        set { _fillMethod = value; SetVerticesDirty(); }
    }

    /// <summary>Part shown, 0..1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        // Clamping comes before the comparison, so setting 1.5 on a full image changes nothing and
        // causes no rebuild.
        set { var v = Math.Clamp(value, 0f, 1f); if (v == _fillAmount) return; _fillAmount = v; SetVerticesDirty(); }
    }

    /// <summary>Radial fills turn clockwise.</summary>
    public bool fillClockwise
    {
        get => _fillClockwise;
        set { _fillClockwise = value; SetVerticesDirty(); }
    }

    /// <summary>
    /// Where the fill starts: horizontal left 0 / right 1; vertical bottom 0 / top 1; radial 90
    /// bottom-left 0, top-left 1, top-right 2, bottom-right 3; radial 180 bottom 0, left 1, top 2,
    /// right 3; radial 360 bottom 0, right 1, top 2, left 3.
    /// </summary>
    public int fillOrigin
    {
        get => _fillOrigin;
        set { _fillOrigin = value; SetVerticesDirty(); }
    }

    /// <summary>Scales sprite pixels per unit (larger: thinner nine-slice borders).</summary>
    public float pixelsPerUnitMultiplier
    {
        get => _ppuMultiplier;
        // The floor keeps pixelsPerUnit, which is used as a divisor, from being brought to zero or
        // below by the multiplier.
        set { _ppuMultiplier = Math.Max(0.01f, value); SetVerticesDirty(); }
    }

    /// <inheritdoc />
    public override Texture? mainTexture => overrideSprite?.texture;

    /// <summary>Sprite pixels to local units.</summary>
    public float pixelsPerUnit
    {
        get
        {
            var s = overrideSprite;
            var reference = canvas?.referencePixelsPerUnit ?? 100f;
            // A sprite of 200 pixels per unit against a reference of 100 gives 2, so 64 sprite
            // pixels cover 32 local units. Without a canvas the reference is 100.
            return s is null ? 1f : s.pixelsPerUnit / reference * _ppuMultiplier;
        }
    }

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        var s = overrideSprite;
        if (s is null) return;
        var ppu = pixelsPerUnit;
        var rt = rectTransform;
        // Bringing the anchors together makes sizeDelta the size itself instead of an addition to
        // the span between the anchors.
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(s.rect.width, s.rect.height) / ppu;
    }

    /// <inheritdoc />
    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        var r = rectTransform.rect;
        var s = overrideSprite;
        var c = color;
        if (s is null)
        {
            mesh.AddRect(r, WhiteUv, c);
            return;
        }
        var uv = s.rect;
        switch (_type)
        {
            // A sliced image whose sprite has no border falls through to the default case and is
            // drawn as a simple one.
            case Type.Sliced when s.HasBorder:
                Sliced(mesh, r, s, c);
                break;
            case Type.Tiled:
                Tiled(mesh, r, s, c);
                break;
            // The "or" belongs to the "is" pattern, so the guard reads: has a border, and fills
            // horizontally or vertically. It must stand before the general Filled case, which
            // takes radial fills and borderless sprites.
            case Type.Filled when s.HasBorder && _fillMethod is FillMethod.Horizontal or FillMethod.Vertical:
                // A bar with rounded ends: stretching the whole sprite to the filled part would squeeze its
                // corners into points, so the nine slices of the whole bar are cut at the filled edge.
                if (_fillAmount > 0.0001f) Sliced(mesh, r, s, c, FilledPart(r));
                break;
            case Type.Filled:
                if (_preserveAspect) r = Fit(r, s);
                Filled(mesh, r, uv, c);
                break;
            default:
                if (_preserveAspect) r = Fit(r, s);
                mesh.AddRect(r, uv, c);
                break;
        }
    }

    /// <summary>
    /// Shrinks one side to match the sprite's aspect and shares the spare room by the pivot. A
    /// square sprite in a 200 by 100 rectangle becomes 100 wide, and a pivot of 0.5 moves it 50 to
    /// the right.
    /// </summary>
    private Rect Fit(Rect r, Sprite s)
    {
        // Both heights are divisors below, so a flat sprite or rectangle is returned unfitted.
        if (s.rect.height <= 0 || r.height <= 0) return r;
        var aspect = s.rect.width / s.rect.height;
        var p = rectTransform.pivot;
        if (r.width / r.height > aspect)
        {
            var w = r.height * aspect;
            return new Rect(r.x + (r.width - w) * p.X, r.y, w, r.height);
        }
        var h = r.width / aspect;
        return new Rect(r.x, r.y + (r.height - h) * p.Y, r.width, h);
    }

    /// <summary>The part of the rectangle a horizontal or vertical fill covers.</summary>
    private Rect FilledPart(Rect r)
    {
        // Only origin 1 anchors the part at the right or top; other values count as left or
        // bottom. A width of 200 at 0.25 keeps 50 units.
        var f = _fillAmount;
        if (_fillMethod == FillMethod.Horizontal)
        {
            var w = r.width * f;
            return _fillOrigin == 1 ? new Rect(r.xMax - w, r.y, w, r.height) : new Rect(r.x, r.y, w, r.height);
        }
        var h = r.height * f;
        return _fillOrigin == 1 ? new Rect(r.x, r.yMax - h, r.width, h) : new Rect(r.x, r.y, r.width, h);
    }

    /// <summary>
    /// Cuts rectangle and texture into a 3 by 3 grid: corners keep their size, edges stretch one
    /// way and the centre both ways. With inClip, only the part of each slice inside that rectangle
    /// is drawn.
    /// </summary>
    private void Sliced(MeshBuilder mesh, Rect r, Sprite s, Color c, Rect? inClip = null)
    {
        var ppu = pixelsPerUnit;
        var b = s.border; // left, bottom, right, top in pixels
        float l = b.X / ppu, bo = b.Y / ppu, ri = b.Z / ppu, t = b.W / ppu;
        // Borders wider than the rectangle are scaled down together so that they do not cross. Two
        // borders of 30 in a width of 40 become 20 each, leaving a middle column of no width.
        if (l + ri > r.width && l + ri > 0) { var k = r.width / (l + ri); l *= k; ri *= k; }
        if (bo + t > r.height && bo + t > 0) { var k = r.height / (bo + t); bo *= k; t *= k; }
        Span<float> xs = [r.xMin, r.xMin + l, r.xMax - ri, r.xMax];
        Span<float> ys = [r.yMin, r.yMin + bo, r.yMax - t, r.yMax];
        var u = s.rect;
        // Texture cuts use the unscaled border pixels, so shrunken borders still show their full
        // artwork.
        Span<float> us = [u.xMin, u.xMin + b.X, u.xMax - b.Z, u.xMax];
        Span<float> vs = [u.yMax, u.yMax - b.Y, u.yMin + b.W, u.yMin]; // texture rows run downwards
        for (var yi = 0; yi < 3; yi++)
            for (var xi = 0; xi < 3; xi++)
            {
                if (xi == 1 && yi == 1 && !_fillCenter) continue;
                // Drops empty slices, which also keeps the divisions by slice size in the clipping
                // below from being by zero.
                if (xs[xi + 1] - xs[xi] <= 0 || ys[yi + 1] - ys[yi] <= 0) continue;
                float x0 = xs[xi], x1 = xs[xi + 1], y0 = ys[yi], y1 = ys[yi + 1];
                // vs falls as yi rises, so the upper grid line supplies the smaller v, and v1
                // belongs to the bottom edge y0.
                float u0 = us[xi], u1 = us[xi + 1], v0 = vs[yi + 1], v1 = vs[yi];
                if (inClip is { } k)
                {
                    // a slice cut by the clip keeps the part of its texture under what is left
                    if (x0 >= k.xMax || x1 <= k.xMin || y0 >= k.yMax || y1 <= k.yMin) continue;
                    if (x0 < k.xMin) { u0 = MathUtil.LerpUnclamped(us[xi], us[xi + 1], (k.xMin - xs[xi]) / (xs[xi + 1] - xs[xi])); x0 = k.xMin; }
                    // Moves u by the same share as x. A slice from 0 to 100 with u from 10 to 50,
                    // clipped at 25, ends at u = 10 + 40 * 0.25 = 20.
                    if (x1 > k.xMax) { u1 = MathUtil.LerpUnclamped(us[xi], us[xi + 1], (k.xMax - xs[xi]) / (xs[xi + 1] - xs[xi])); x1 = k.xMax; }
                    // Raising the bottom edge changes v1, not v0, because v runs against y.
                    if (y0 < k.yMin) { v1 = MathUtil.LerpUnclamped(vs[yi], vs[yi + 1], (k.yMin - ys[yi]) / (ys[yi + 1] - ys[yi])); y0 = k.yMin; }
                    if (y1 > k.yMax) { v0 = MathUtil.LerpUnclamped(vs[yi], vs[yi + 1], (k.yMax - ys[yi]) / (ys[yi + 1] - ys[yi])); y1 = k.yMax; }
                }
                mesh.AddRect(Rect.MinMaxRect(x0, y0, x1, y1), Rect.MinMaxRect(u0, v0, u1, v1), c);
            }
    }


    private void Tiled(MeshBuilder mesh, Rect r, Sprite s, Color c)
    {
        var ppu = pixelsPerUnit;
        var tw = s.rect.width / ppu;
        var th = s.rect.height / ppu;
        // Tiny tiles or a very large tile count fall back to one stretched quad, which bounds the
        // mesh. A 1000 by 1000 rectangle with tiles of 10 would need 10,000 quads and takes this
        // path.
        if (tw <= 0.5f || th <= 0.5f || r.width / tw * (r.height / th) > 4096)
        {
            mesh.AddRect(r, s.rect, c);
            return;
        }
        // Tiling starts at the bottom left. The small margin stops rounding in the repeated
        // additions from producing an extra sliver at the far edge.
        for (var y = r.yMin; y < r.yMax - 0.001f; y += th)
            for (var x = r.xMin; x < r.xMax - 0.001f; x += tw)
            {
                var x1 = Math.Min(x + tw, r.xMax);
                var y1 = Math.Min(y + th, r.yMax);
                // Tiles that cross the right or top edge are cut, not squeezed. A width of 25 with
                // tiles of 10 ends in a tile 5 wide that shows the left half of the sprite.
                var fu = (x1 - x) / tw;
                var fv = (y1 - y) / th;
                var u = s.rect;
                mesh.AddRect(Rect.MinMaxRect(x, y, x1, y1), new Rect(u.x, u.yMax - u.height * fv, u.width * fu, u.height * fv), c);
            }
    }

    private void Filled(MeshBuilder mesh, Rect r, Rect uv, Color c)
    {
        var f = _fillAmount;
        // Practically empty fills add no quads, which also means Radial is not reached with a zero
        // sweep.
        if (f <= 0.0001f) return;
        switch (_fillMethod)
        {
            case FillMethod.Horizontal:
            {
                var fromRight = _fillOrigin == 1;
                var uw = uv.width * f;
                var pu = fromRight ? new Rect(uv.xMax - uw, uv.y, uw, uv.height) : new Rect(uv.x, uv.y, uw, uv.height);
                mesh.AddRect(FilledPart(r), pu, c);
                return;
            }
            case FillMethod.Vertical:
            {
                var fromTop = _fillOrigin == 1;
                var uh = uv.height * f;
                // Cuts the texture to match FilledPart. The sprite's top rows have the smallest v,
                // so a fill from the top starts at uv.y and one from the bottom ends at uv.yMax.
                var pu = fromTop ? new Rect(uv.x, uv.y, uv.width, uh) : new Rect(uv.x, uv.yMax - uh, uv.width, uh);
                mesh.AddRect(FilledPart(r), pu, c);
                return;
            }
        }
        // Straight fills have returned by now. A practically full radial fill covers the whole
        // rectangle, so a single quad replaces the fan.
        if (f >= 0.9999f)
        {
            mesh.AddRect(r, uv, c);
            return;
        }
        Radial(mesh, r, uv, c);
    }

    /// <summary>
    /// Works in a unit square with y up and angles in degrees, counterclockwise from the right. It
    /// finds where the swept sector meets the square's border, then joins those points to the
    /// centre as triangles. V maps the result to the real rectangle and texture at the end.
    /// </summary>
    private void Radial(MeshBuilder mesh, Rect r, Rect uv, Color c)
    {
        Vector2 center;
        float lo, span;
        // Wraps any origin into 0 to 3, negative ones included: -1 becomes 3 and 5 becomes 1.
        var o = ((_fillOrigin % 4) + 4) % 4;
        switch (_fillMethod)
        {
            // The centre is a corner and lo the lower angle of the quarter that faces into the
            // square. Top left, for example, covers -90 to 0.
            case FillMethod.Radial90:
                (center, lo) = o switch { 0 => (new Vector2(0, 0), 0f), 1 => (new Vector2(0, 1), -90f), 2 => (new Vector2(1, 1), 180f), _ => (new Vector2(1, 0), 90f) };
                span = 90;
                break;
            // The centre is the middle of an edge, and the half turn from lo faces inward. The
            // left edge covers -90 to 90.
            case FillMethod.Radial180:
                (center, lo) = o switch { 0 => (new Vector2(0.5f, 0), 0f), 1 => (new Vector2(0, 0.5f), -90f), 2 => (new Vector2(0.5f, 1), 180f), _ => (new Vector2(1, 0.5f), 90f) };
                span = 180;
                break;
            default:
                center = new Vector2(0.5f);
                // the fill starts pointing at the origin edge
                lo = o switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
                span = 360;
                break;
        }
        var sweep = span * _fillAmount;
        float start, end;
        // A full circle starts at lo in either direction. The partial spans start at their upper
        // end when clockwise, so that they stay inside the square: Radial90 from the bottom left
        // at half runs from 90 to 45 clockwise, or from 0 to 45 otherwise.
        if (_fillMethod == FillMethod.Radial360)
        {
            start = lo;
            end = _fillClockwise ? lo - sweep : lo + sweep;
        }
        else if (_fillClockwise) { start = lo + span; end = start - sweep; }
        else { start = lo; end = start + sweep; }

        // boundary points: the start ray, every corner passed, the end ray
        var pts = new List<Vector2> { RayToEdge(center, start) };
        var dir = MathF.Sign(end - start);
        var corners = new[] { new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0) };
        var passed = new List<(float Along, Vector2 P)>();
        foreach (var k in corners)
        {
            // In a 90-degree fill one corner is the centre itself and has no direction.
            if (Vector2.DistanceSquared(k, center) < 1e-6f) continue;
            var a = MathF.Atan2(k.Y - center.Y, k.X - center.X) * MathUtil.Rad2Deg;
            // Angular distance from the start ray in the direction of travel, brought into 0 to
            // 360. Going clockwise from 90, a corner at 45 is 45 along, while one at 135 is 315
            // along.
            var along = ((a - start) * dir % 360 + 360) % 360;
            // Corners on the start or end ray are left out, since RayToEdge already supplies those
            // points.
            if (along > 0.001f && along < sweep - 0.001f) passed.Add((along, k));
        }
        // The corners were tested in a fixed order, but the fan needs them in sweep order or its
        // triangles would overlap.
        passed.Sort((p, q) => p.Along.CompareTo(q.Along));
        foreach (var (_, p) in passed) pts.Add(p);
        pts.Add(RayToEdge(center, end));

        // Maps a unit-square point to a vertex; v is flipped because texture rows run down.
        UiVertex V(Vector2 n) => new(new Vector2(r.x + n.X * r.width, r.y + n.Y * r.height),
            new Vector2(uv.x + n.X * uv.width, uv.yMax - n.Y * uv.height), c);
        var cv = V(center);
        for (var i = 0; i + 1 < pts.Count; i++)
        {
            var a = V(pts[i]);
            var b = V(pts[i + 1]);
            // Repeating the last vertex folds the quad into one triangle of the fan.
            mesh.AddQuad(cv, a, b, b);
        }
    }

    /// <summary>
    /// Follows a ray from a point in the unit square to the nearest border it heads for. From the
    /// middle at 45 degrees, both axes give t of about 0.707 and the result is the corner (1, 1).
    /// </summary>
    private static Vector2 RayToEdge(Vector2 c, float degrees)
    {
        var d = new Vector2(MathF.Cos(degrees * MathUtil.Deg2Rad), MathF.Sin(degrees * MathUtil.Deg2Rad));
        var t = float.MaxValue;
        // Components near zero are skipped because their division would be meaningless. A unit
        // direction has at least one larger component, so t does get a real value.
        if (d.X > 1e-6f) t = Math.Min(t, (1 - c.X) / d.X);
        else if (d.X < -1e-6f) t = Math.Min(t, -c.X / d.X);
        if (d.Y > 1e-6f) t = Math.Min(t, (1 - c.Y) / d.Y);
        else if (d.Y < -1e-6f) t = Math.Min(t, -c.Y / d.Y);
        var p = c + d * t;
        // Removes rounding that would put the point slightly outside the square.
        return new Vector2(Math.Clamp(p.X, 0, 1), Math.Clamp(p.Y, 0, 1));
    }

    /// <inheritdoc />
    public virtual void CalculateLayoutInputHorizontal() { }
    /// <inheritdoc />
    public virtual void CalculateLayoutInputVertical() { }
    /// <inheritdoc />
    public virtual float minWidth => 0;
    /// <inheritdoc />
    public virtual float preferredWidth => overrideSprite is { } s ? (_type is Type.Sliced or Type.Tiled ? s.border.X + s.border.Z : s.rect.width) / pixelsPerUnit : 0;
    /// <inheritdoc />
    public virtual float flexibleWidth => -1;
    /// <inheritdoc />
    public virtual float minHeight => 0;
    /// <inheritdoc />
    public virtual float preferredHeight => overrideSprite is { } s ? (_type is Type.Sliced or Type.Tiled ? s.border.Y + s.border.W : s.rect.height) / pixelsPerUnit : 0;
    /// <inheritdoc />
    public virtual float flexibleHeight => -1;
    /// <inheritdoc />
    public virtual int layoutPriority => 0;
}
