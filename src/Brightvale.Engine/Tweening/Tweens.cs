using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Tweening;

/// <summary>
/// Makes and controls tweens: values through getters and setters (float, int, 2D and 3D
/// vectors, colours), punches, shakes, paths and sequences; kills by target or id.
/// </summary>
public static class Tweens
{
    /// <summary>Tweens a float.</summary>
    public static Tweener<float> To(Func<float> get, Action<float> set, float end, float duration) =>
        Add(new Tweener<float>(get, set, end, duration, static (a, b, t) => a + (b - a) * t, static (a, b) => a + b, static (a, b) => a - b));

    /// <summary>Tweens an int (rounded to the nearest whole number on the way).</summary>
    public static Tweener<int> To(Func<int> get, Action<int> set, int end, float duration) =>
        Add(new Tweener<int>(get, set, end, duration, static (a, b, t) => (int)Math.Round(a + (double)(b - a) * t), static (a, b) => a + b, static (a, b) => a - b));

    /// <summary>Tweens a 2D vector.</summary>
    public static Tweener<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        Add(new Tweener<Vector2>(get, set, end, duration, static (a, b, t) => a + (b - a) * t, static (a, b) => a + b, static (a, b) => a - b));

    /// <summary>Tweens a 3D vector.</summary>
    public static Tweener<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        Add(new Tweener<Vector3>(get, set, end, duration, static (a, b, t) => a + (b - a) * t, static (a, b) => a + b, static (a, b) => a - b));

    /// <summary>Tweens a colour.</summary>
    public static Tweener<Color> To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        Add(new Tweener<Color>(get, set, end, duration, static (a, b, t) => LerpUnclamped(a, b, t),
            static (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A), static (a, b) => new Color(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A)));

    /// <summary>
    /// Shakes a vector back and forth around its start, ending where it began: <paramref name="vibrato"/>
    /// oscillations, the way back reaching <paramref name="elasticity"/> (0..1) of the way out, fading out.
    /// </summary>
    public static Tweener<Vector3> Punch(Func<Vector3> get, Action<Vector3> set, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var v = Math.Max(1, vibrato);
        var e = Math.Clamp(elasticity, 0f, 1f);
        var tw = To(get, set, Vector3.Zero, duration);
        tw.ease = Ease.Linear;
        return tw.WithEvaluator((start, p) =>
        {
            if (p >= 1) return start;
            var s = MathF.Sin(p * v * MathF.PI);
            if (s < 0) s *= e;
            return start + punch * s * (1 - p);
        });
    }

    /// <summary>
    /// Shakes a vector around its start in random directions (the shared random source):
    /// <paramref name="vibrato"/> moves a second, directions within <paramref name="randomness"/> degrees
    /// of the last, optionally snapped to whole units and fading out; it ends where it began.
    /// </summary>
    public static Tweener<Vector3> Shake(Func<Vector3> get, Action<Vector3> set, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true, bool planar = false)
    {
        var steps = Math.Max(2, (int)Math.Ceiling(Math.Max(0.01f, duration) * Math.Max(1, vibrato)));
        var points = new Vector3[steps + 1];
        var angle = RandomSource.Range(0f, 360f);
        for (var i = 0; i < steps; i++)
        {
            var fade = fadeOut ? 1f - i / (float)steps : 1f;
            angle += 180f + RandomSource.Range(-randomness, randomness);
            var rad = angle * MathUtil.Deg2Rad;
            var z = planar ? 0f : RandomSource.Range(-1f, 1f);
            points[i] = new Vector3(MathF.Cos(rad) * strength.X, MathF.Sin(rad) * strength.Y, z * strength.Z) * fade;
        }
        points[steps] = Vector3.Zero;
        var tw = To(get, set, Vector3.Zero, duration);
        tw.ease = Ease.Linear;
        return tw.WithEvaluator((start, p) =>
        {
            if (p >= 1) return start;
            var f = p * steps;
            var i = (int)f;
            var a = i == 0 ? Vector3.Zero : points[i - 1];
            var b = points[Math.Min(i, steps)];
            var o = Vector3.Lerp(a, b, f - i);
            if (snapping) o = new Vector3(MathF.Round(o.X), MathF.Round(o.Y), MathF.Round(o.Z));
            return start + o;
        });
    }

    /// <summary>Moves a vector along waypoints (from where it is) at an even speed: straight or curved through them.</summary>
    public static Tweener<Vector3> Path(Func<Vector3> get, Action<Vector3> set, Vector3[] waypoints, float duration, PathType type = PathType.Linear)
    {
        var tw = To(get, set, waypoints.Length > 0 ? waypoints[^1] : Vector3.Zero, duration);
        PathShape? shape = null;
        return tw.WithEvaluator((start, p) =>
        {
            shape ??= new PathShape(start, waypoints, type);
            return shape.At(p);
        });
    }

    /// <summary>A new empty sequence.</summary>
    public static Sequence Sequence() => Add(new Sequence());

    /// <summary>Kills every tween of a target (or with that id); with completing, they jump to their end first. Returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        var n = 0;
        foreach (var t in TweenManager.All)
        {
            if (!Equals(t.target, target) && !Equals(t.id, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>Kills every tween.</summary>
    public static int KillAll(bool complete = false)
    {
        var n = 0;
        foreach (var t in TweenManager.All) { t.Kill(complete); n++; }
        return n;
    }

    /// <summary>Completes every tween of a target.</summary>
    public static void Complete(object target)
    {
        foreach (var t in TweenManager.All)
            if (Equals(t.target, target)) t.Complete();
    }

    /// <summary>Whether a target has a running tween.</summary>
    public static bool IsTweening(object target) => TweenManager.All.Any(t => Equals(t.target, target) && t.IsPlaying() && !t.IsComplete());

    /// <summary>Number of live tweens.</summary>
    public static int ActiveCount => TweenManager.Count;

    private static T Add<T>(T t) where T : Tween
    {
        TweenManager.Add(t);
        return t;
    }

    private static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
