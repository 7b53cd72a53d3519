using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.Engine.Tweening;

/// <summary>Tweens of transforms, rectangles, canvas groups, graphics, texts and scroll views (each with its target set).</summary>
public static class TweenExtensions
{
    /// <summary>Moves to a world position.</summary>
    public static Tweener<Vector3> DoMove(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.position, v => t.position = v, end, duration).SetTarget(t);

    /// <summary>Moves to a local position.</summary>
    public static Tweener<Vector3> DoLocalMove(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.localPosition, v => t.localPosition = v, end, duration).SetTarget(t);

    /// <summary>Moves the world x.</summary>
    public static Tweener<float> DoMoveX(this Transform t, float end, float duration) =>
        Tweens.To(() => t.position.X, v => t.position = t.position with { X = v }, end, duration).SetTarget(t);

    /// <summary>Moves the world y.</summary>
    public static Tweener<float> DoMoveY(this Transform t, float end, float duration) =>
        Tweens.To(() => t.position.Y, v => t.position = t.position with { Y = v }, end, duration).SetTarget(t);

    /// <summary>Moves the local y.</summary>
    public static Tweener<float> DoLocalMoveY(this Transform t, float end, float duration) =>
        Tweens.To(() => t.localPosition.Y, v => t.localPosition = t.localPosition with { Y = v }, end, duration).SetTarget(t);

    /// <summary>Scales to a local scale.</summary>
    public static Tweener<Vector3> DoScale(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.localScale, v => t.localScale = v, end, duration).SetTarget(t);

    /// <summary>Scales uniformly.</summary>
    public static Tweener<Vector3> DoScale(this Transform t, float end, float duration) => t.DoScale(new Vector3(end), duration);

    /// <summary>Turns to world Euler angles (degrees).</summary>
    public static Tweener<Vector3> DoRotate(this Transform t, Vector3 endEuler, float duration) =>
        Tweens.To(() => Unwrapped(t.eulerAngles, endEuler), v => t.eulerAngles = v, endEuler, duration).SetTarget(t);

    /// <summary>Turns to local Euler angles (degrees).</summary>
    public static Tweener<Vector3> DoLocalRotate(this Transform t, Vector3 endEuler, float duration) =>
        Tweens.To(() => Unwrapped(t.localEulerAngles, endEuler), v => t.localEulerAngles = v, endEuler, duration).SetTarget(t);

    /// <summary>Punches the local scale and returns to it.</summary>
    public static Tweener<Vector3> DoPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(() => t.localScale, v => t.localScale = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>Punches the local position and returns to it.</summary>
    public static Tweener<Vector3> DoPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(() => t.localPosition, v => t.localPosition = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>Punches the local rotation (Euler degrees) and returns to it.</summary>
    public static Tweener<Vector3> DoPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var start = t.localEulerAngles;
        return Tweens.Punch(() => Vector3.Zero, v => t.localEulerAngles = start + v, punch, duration, vibrato, elasticity).SetTarget(t);
    }

    /// <summary>Shakes the local position and returns to it.</summary>
    public static Tweener<Vector3> DoShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f,
        bool snapping = false, bool fadeOut = true) =>
        Tweens.Shake(() => t.localPosition, v => t.localPosition = v, duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut).SetTarget(t);

    /// <summary>Shakes the local scale and returns to it.</summary>
    public static Tweener<Vector3> DoShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tweens.Shake(() => t.localScale, v => t.localScale = v, duration, new Vector3(strength), vibrato, randomness, false, fadeOut).SetTarget(t);

    /// <summary>Moves along world waypoints.</summary>
    public static Tweener<Vector3> DoPath(this Transform t, Vector3[] waypoints, float duration, PathType type = PathType.Linear) =>
        Tweens.Path(() => t.position, v => t.position = v, waypoints, duration, type).SetTarget(t);

    /// <summary>Moves along local waypoints.</summary>
    public static Tweener<Vector3> DoLocalPath(this Transform t, Vector3[] waypoints, float duration, PathType type = PathType.Linear) =>
        Tweens.Path(() => t.localPosition, v => t.localPosition = v, waypoints, duration, type).SetTarget(t);

    /// <summary>Moves the anchored position (snapping to whole units when asked).</summary>
    public static Tweener<Vector2> DoAnchorPos(this RectTransform t, Vector2 end, float duration, bool snapping = false) =>
        Tweens.To(() => t.anchoredPosition, v => t.anchoredPosition = snapping ? new Vector2(MathF.Round(v.X), MathF.Round(v.Y)) : v, end, duration).SetTarget(t);

    /// <summary>Moves the anchored x.</summary>
    public static Tweener<float> DoAnchorPosX(this RectTransform t, float end, float duration) =>
        Tweens.To(() => t.anchoredPosition.X, v => t.anchoredPosition = t.anchoredPosition with { X = v }, end, duration).SetTarget(t);

    /// <summary>Moves the anchored y.</summary>
    public static Tweener<float> DoAnchorPosY(this RectTransform t, float end, float duration) =>
        Tweens.To(() => t.anchoredPosition.Y, v => t.anchoredPosition = t.anchoredPosition with { Y = v }, end, duration).SetTarget(t);

    /// <summary>Changes the size delta.</summary>
    public static Tweener<Vector2> DoSizeDelta(this RectTransform t, Vector2 end, float duration) =>
        Tweens.To(() => t.sizeDelta, v => t.sizeDelta = v, end, duration).SetTarget(t);

    /// <summary>Punches the anchored position and returns to it.</summary>
    public static Tweener<Vector3> DoPunchAnchorPos(this RectTransform t, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(() => new Vector3(t.anchoredPosition, 0), v => t.anchoredPosition = new Vector2(v.X, v.Y), new Vector3(punch, 0), duration, vibrato, elasticity).SetTarget(t);

    /// <summary>Shakes the anchored position and returns to it.</summary>
    public static Tweener<Vector3> DoShakeAnchorPos(this RectTransform t, float duration, float strength = 100f, int vibrato = 10, float randomness = 90f,
        bool snapping = false, bool fadeOut = true) =>
        Tweens.Shake(() => new Vector3(t.anchoredPosition, 0), v => t.anchoredPosition = new Vector2(v.X, v.Y), duration, new Vector3(strength, strength, 0),
            vibrato, randomness, snapping, fadeOut, planar: true).SetTarget(t);

    /// <summary>Fades a canvas group's alpha.</summary>
    public static Tweener<float> DoFade(this CanvasGroup g, float end, float duration) =>
        Tweens.To(() => g.alpha, v => g.alpha = v, end, duration).SetTarget(g);

    /// <summary>Fades a graphic's colour alpha.</summary>
    public static Tweener<float> DoFade(this Graphic g, float end, float duration) =>
        Tweens.To(() => g.color.A, v => g.color = g.color.WithAlpha(v), end, duration).SetTarget(g);

    /// <summary>Changes a graphic's colour.</summary>
    public static Tweener<Color> DoColor(this Graphic g, Color end, float duration) =>
        Tweens.To(() => g.color, v => g.color = v, end, duration).SetTarget(g);

    /// <summary>Fills an image.</summary>
    public static Tweener<float> DoFillAmount(this Image i, float end, float duration) =>
        Tweens.To(() => i.fillAmount, v => i.fillAmount = v, end, duration).SetTarget(i);

    /// <summary>Types a text out character by character (tags of rich text are kept whole).</summary>
    public static Tweener<float> DoText(this Text t, string end, float duration, bool richText = true)
    {
        end ??= "";
        var visible = VisibleLength(end, richText);
        return Tweens.To(() => 0f, v => t.text = Reveal(end, (int)Math.Round(v * visible), richText), 1f, duration).SetEase(Ease.Linear).SetTarget(t);
    }

    /// <summary>Scrolls a scroll view to a normalised position.</summary>
    public static Tweener<Vector2> DoNormalizedPos(this ScrollRect s, Vector2 end, float duration) =>
        Tweens.To(() => s.normalizedPosition, v => s.normalizedPosition = v, end, duration).SetTarget(s);

    /// <summary>Scrolls a scroll view vertically.</summary>
    public static Tweener<float> DoVerticalNormalizedPos(this ScrollRect s, float end, float duration) =>
        Tweens.To(() => s.verticalNormalizedPosition, v => s.verticalNormalizedPosition = v, end, duration).SetTarget(s);

    /// <summary>Scrolls a scroll view horizontally.</summary>
    public static Tweener<float> DoHorizontalNormalizedPos(this ScrollRect s, float end, float duration) =>
        Tweens.To(() => s.horizontalNormalizedPosition, v => s.horizontalNormalizedPosition = v, end, duration).SetTarget(s);

    private static Vector3 Unwrapped(Vector3 from, Vector3 to)
    {
        // turn the short way round
        static float U(float a, float b) { var d = (b - a) % 360; if (d > 180) d -= 360; if (d < -180) d += 360; return b - d; }
        return new Vector3(U(from.X, to.X), U(from.Y, to.Y), U(from.Z, to.Z));
    }

    private static int VisibleLength(string s, bool rich)
    {
        var n = 0;
        for (var i = 0; i < s.Length; i++)
        {
            if (rich && s[i] == '<' && s.IndexOf('>', i) is var e and > 0) { i = e; continue; }
            n++;
        }
        return n;
    }

    internal static string Reveal(string s, int count, bool rich)
    {
        var sb = new System.Text.StringBuilder();
        var shown = 0;
        for (var i = 0; i < s.Length; i++)
        {
            if (rich && s[i] == '<' && s.IndexOf('>', i) is var e and > 0)
            {
                sb.Append(s, i, e - i + 1);
                i = e;
                continue;
            }
            if (shown < count) { sb.Append(s[i]); shown++; }
        }
        return sb.ToString();
    }
}
