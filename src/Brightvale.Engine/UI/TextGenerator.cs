/*
 * Turns a string and its settings into lines, character positions and glyph quads in a TextLayout.
 * Generate parses the tags into a flat list of styled characters, then runs Layout once at the
 * final size, after a binary search of trial runs when best fit is on. Measure goes through the
 * same path with limits lifted, so preferred sizes agree with what is drawn. Layout breaks lines,
 * measures them, drops those that don't fit, then places characters from the top down, with y
 * growing upwards. Character list, arrays and stacks are per-thread and overwritten by the next
 * call, so only the TextLayout outlives a call.
 */
using System.Globalization;
using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>
/// Lays text out in a rectangle: rich-text tags (colour, bold, italic, size), line breaks at
/// spaces and between East Asian characters (never before closing punctuation), alignment,
/// line spacing, truncation and best fit.
/// </summary>
public static class TextGenerator
{

    /// <summary>
    /// One code point left after tags are removed, with its style already resolved, so that layout
    /// needs no tag state.
    /// </summary>
    private struct Ch
    {
        public int Cp;
        /// <summary>
        /// UTF-16 index in the source string, tags included: in "&lt;b&gt;a&lt;/b&gt;" the "a" has
        /// Source 3. Carets are mapped back through it.
        /// </summary>
        public int Source;
        public Color Color;
        public bool Bold;
        public bool Italic;
        /// <summary>
        /// Size from the innermost size tag; 0 means no tag, so the character follows the layout
        /// size.
        /// </summary>
        public float AbsSize;
    }

    // Work buffers kept between calls: texts are laid out again whenever they change, often every
    // few frames, and a layout never starts another one.
    [ThreadStatic] private static List<Ch>? _chars;
    [ThreadStatic] private static Scratch? _scratch;

    /// <summary>
    /// Storage reused by calls on one thread. Measured is apart from the callers' layouts, so
    /// measuring a text leaves its built layout untouched.
    /// </summary>
    private sealed class Scratch
    {
        public Glyph[] Glyphs = [];
        public float[] Sizes = [];
        public float[] Adv = [];
        public readonly List<(int Start, int End)> Lines = new();
        public readonly List<(int Start, int End, float Height, float Ascent, float Width)> Metrics = new();
        public readonly Stack<Color> Colors = new();
        public readonly Stack<float> TagSizes = new();
        public readonly TextLayout Measured = new();

        /// <summary>
        /// Call before taking the arrays into locals, as growing replaces them and drops their
        /// content. They may be longer than n and hold values of an earlier text, so loops must
        /// stop at n and write each slot before reading it.
        /// </summary>
        public void Ensure(int n)
        {
            // The three arrays grow together, so the length of one stands for all three.
            if (Glyphs.Length >= n) return;
            var size = Math.Max(n, Glyphs.Length * 2);
            Glyphs = new Glyph[size];
            Sizes = new float[size];
            Adv = new float[size];
        }
    }

    /// <summary>
    /// Created on first use in each thread, because an initializer on a ThreadStatic field runs on
    /// one thread only.
    /// </summary>
    private static Scratch Work => _scratch ??= new Scratch();

    /// <summary>Lays out a text in a rectangle (local space) into the result.</summary>
    public static void Generate(string? text, in TextSettings settings, Rect rect, TextLayout result)
    {
        // Cleared before the early returns, so an empty text or a missing font yields a layout
        // with no lines and zero size instead of the previous content.
        result.Clear();
        result.FontSizeUsed = settings.FontSize;
        if (string.IsNullOrEmpty(text) || settings.Font is null) return;
        var ts = TextSystem.Current;
        var regular = ts.FacesOf(settings.Font);
        var boldFont = settings.Font.bold;
        var boldFaces = boldFont is null ? regular : ts.FacesOf(boldFont);
        if (regular.Count == 0) return;
        var chars = _chars ??= new List<Ch>();
        Parse(text, settings, chars);
        ts.Prepare(regular, text);
        if (!ReferenceEquals(boldFaces, regular)) ts.Prepare(boldFaces, text);

        var size = settings.FontSize;
        if (settings.BestFit)
        {
            // Limits are forced to 1 <= lo <= hi, so at least one size is tried; when none fits,
            // best stays at the lower limit. With limits 10 and 40 the first try is 25, then 33 if
            // it fits or 17 if not. The search takes for granted that sizes below a fitting one
            // fit too.
            int lo = Math.Max(1, settings.MinSize), hi = Math.Max(lo, settings.MaxSize), best = lo;
            while (lo <= hi)
            {
                var mid = (lo + hi) / 2;
                // Trial runs skip the quads, as fitting depends only on size and flags.
                Layout(chars, settings, rect, mid, regular, boldFaces, boldFont is null, result, emit: false);
                // a smaller size is better than a word cut in two ("Winterlaterne" / "n")
                var fits = !result.Truncated && !result.WordSplit && result.Height <= rect.height + 0.01f &&
                           (settings.HorizontalOverflow == HorizontalWrapMode.Wrap ? !Overflows(result, rect) : result.Width <= rect.width + 0.01f);
                if (fits) { best = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
            size = best;
        }
        // Needed after a search too: result then holds the last size tried, which may not be the
        // chosen one, and it has no quads.
        Layout(chars, settings, rect, size, regular, boldFaces, boldFont is null, result, emit: true);
        result.FontSizeUsed = size;
    }

    /// <summary>The size of a text laid out without a width limit (preferred width) or within a width.</summary>
    public static Vector2 Measure(string? text, in TextSettings settings, float width, bool wrap)
    {
        // This layout is shared by the thread's measurements, so the size is returned by value
        // rather than the layout itself.
        var layout = Work.Measured;
        var s = settings;
        s.BestFit = false;
        // Without this, lines past the rectangle's height would be dropped and the measured height
        // would come out too small.
        s.VerticalOverflow = VerticalWrapMode.Overflow;
        s.HorizontalOverflow = wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        Generate(text, s, new Rect(0, -100000, wrap ? width : 100000, 100000), layout);
        return new Vector2(layout.Width, layout.Height);
    }

    private static bool Overflows(TextLayout r, Rect rect) => r.Width > rect.width + 0.01f;

    /// <summary>
    /// Walks the text once, keeping the open tags as state. Bold and italic are counters, colour
    /// and size are stacks, so nested tags return to the outer value when closed. A tag that is
    /// unknown or has an unusable value is kept as visible text.
    /// </summary>
    private static void Parse(string text, in TextSettings s, List<Ch> chars)
    {
        chars.Clear();
        var colors = Work.Colors;
        var sizes = Work.TagSizes;
        colors.Clear();
        sizes.Clear();
        int bold = 0, italic = 0;
        var baseBold = s.Style is FontStyle.Bold or FontStyle.BoldAndItalic;
        var baseItalic = s.Style is FontStyle.Italic or FontStyle.BoldAndItalic;
        for (var i = 0; i < text.Length; i++)
        {
            if (s.RichText && text[i] == '<' && TryTag(text, i, out var tagEnd, out var tag, out var value, out var closing))
            {
                var handled = true;
                switch (tag)
                {
                    case "b": bold += closing ? (bold > 0 ? -1 : 0) : 1; break;
                    case "i": italic += closing ? (italic > 0 ? -1 : 0) : 1; break;
                    case "color":
                        // A closing tag with nothing open is swallowed without effect; the same
                        // holds for b and i, whose counters stop at 0.
                        if (closing) { if (colors.Count > 0) colors.Pop(); }
                        else if (TryColor(value, out var c)) colors.Push(c);
                        else handled = false;
                        break;
                    case "size":
                        if (closing) { if (sizes.Count > 0) sizes.Pop(); }
                        else if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var sz) && sz > 0) sizes.Push(sz);
                        else handled = false;
                        break;
                    default: handled = false; break;
                }
                // Moves to the '>', and the loop's own step then goes past it.
                if (handled) { i = tagEnd; continue; }
            }
            // Taken before the conversion, which receives i by reference and can move it.
            var src = i;
            var cp = CharExtensions.ConvertToUtf32OrReplacement(text, ref i);
            // Dropping '\r' makes "\r\n" a single line break.
            if (cp == '\r') continue;
            var col = colors.Count > 0 ? colors.Peek() : s.Color;
            // Tagged parts fade with the whole text: a tag colour of alpha 1 under a base alpha of
            // 0.5 is drawn at 0.5.
            if (colors.Count > 0) col.A *= s.Color.A;
            chars.Add(new Ch
            {
                Cp = cp,
                Source = src,
                Color = col,
                Bold = baseBold || bold > 0,
                Italic = baseItalic || italic > 0,
                AbsSize = sizes.Count > 0 ? sizes.Peek() : 0,
            });
        }
    }

    /// <summary>
    /// Splits a tag into lower-case name and value: "&lt;color=#FF0000&gt;" gives "color" and
    /// "#FF0000", "&lt;/size&gt;" gives "size" with closing set. It doesn't check that the name is
    /// known; Parse does.
    /// </summary>
    private static bool TryTag(string t, int start, out int end, out string tag, out string value, out bool closing)
    {
        end = t.IndexOf('>', start + 1);
        tag = value = "";
        closing = false;
        // The length limit keeps a plain '<' from pairing with a '>' much further on.
        if (end < 0 || end - start > 40) return false;
        var body = t.AsSpan(start + 1, end - start - 1);
        if (body.Length > 0 && body[0] == '/') { closing = true; body = body[1..]; }
        var eq = body.IndexOf('=');
        tag = (eq >= 0 ? body[..eq] : body).ToString().Trim().ToLowerInvariant();
        value = eq >= 0 ? body[(eq + 1)..].ToString().Trim().Trim('"') : "";
        return tag.Length > 0;
    }

    private static bool TryColor(string v, out Color c)
    {
        if (v.StartsWith('#')) return Color.TryParseHex(v, out c);
        c = v.ToLowerInvariant() switch
        {
            "red" => Color.FromHex("#FF0000"), "green" => Color.FromHex("#008000"), "blue" => Color.FromHex("#0000FF"),
            "white" => Color.White, "black" => Color.Black, "yellow" => Color.FromHex("#FFFF00"),
            "cyan" or "aqua" => Color.FromHex("#00FFFF"), "magenta" or "fuchsia" => Color.FromHex("#FF00FF"),
            "grey" or "gray" => Color.FromHex("#808080"), "orange" => Color.FromHex("#FFA500"),
            "purple" => Color.FromHex("#800080"), "brown" => Color.FromHex("#A52A2A"), "lime" => Color.FromHex("#00FF00"),
            "navy" => Color.FromHex("#000080"), "olive" => Color.FromHex("#808000"), "silver" => Color.FromHex("#C0C0C0"),
            "teal" => Color.FromHex("#008080"), "maroon" => Color.FromHex("#800000"),
            _ => new Color(-1, 0, 0),
        };
        // The fallback for unknown names has a red of -1, which no named colour has, so a negative
        // red means failure.
        return c.R >= 0;
    }

    // A word longer than the line is cut at the last place before the overflow that does not start
    // the next line with a closing mark or small kana; with none, the line runs on past them.
    private static int ForcedBreak(List<Ch> chars, int lineStart, int overflow)
    {
        // Tries the overflowing character first, then walks back, stopping short of lineStart. The
        // result is thus past lineStart, which lets the caller's loop move forward.
        for (var k = overflow; k > lineStart; k--)
            if (!LineBreakRules.IsNoLineStart(chars[k].Cp)) return k;
        var at = overflow;
        while (at < chars.Count && LineBreakRules.IsNoLineStart(chars[at].Cp)) at++;
        // Can equal chars.Count when the text ends in such marks.
        return at;
    }

    private static void Layout(List<Ch> chars, in TextSettings s, Rect rect, float size, IReadOnlyList<FontFaceInfo> regular,
        IReadOnlyList<FontFaceInfo> boldFaces, bool fakeBold, TextLayout result, bool emit)
    {
        result.Clear();
        var ts = TextSystem.Current;
        var main = regular[0];
        var wrap = s.HorizontalOverflow == HorizontalWrapMode.Wrap;
        var maxWidth = rect.width;
        // Zero or negative spacing counts as 1, so lines can't collapse onto each other.
        var spacing = s.LineSpacing <= 0 ? 1f : s.LineSpacing;
        var n = chars.Count;

        // advances and glyphs
        var work = Work;
        work.Ensure(n);
        var glyphs = work.Glyphs;
        var sizes = work.Sizes;
        var adv = work.Adv;
        for (var i = 0; i < n; i++)
        {
            var c = chars[i];
            // Tagged sizes shrink or grow along with best fit: with FontSize 40 and a tried size
            // of 20, a tag of 30 becomes 15. The Max avoids dividing by zero.
            var sz = c.AbsSize > 0 ? c.AbsSize * (size / Math.Max(1f, s.FontSize)) : size;
            sizes[i] = sz;
            if (c.Cp == '\n') { glyphs[i] = default; adv[i] = 0; continue; }
            var faces = c.Bold ? boldFaces : regular;
            var g = ts.GetGlyph(faces, c.Cp, out _);
            // Clamping to 0xFFFF before the cast keeps a larger code point from wrapping round to
            // some unrelated whitespace character.
            if (!g.Found)
            {
                // blank characters raylib reports without an advance
                if (c.Cp == 0x3000) g = g with { Advance = 1f, Found = true };
                else if (char.IsWhiteSpace((char)Math.Min(c.Cp, 0xFFFF))) g = ts.GetGlyph(faces, ' ', out _);
            }
            glyphs[i] = g;
            // Glyph advances are in em, so multiplying by the size gives canvas units.
            adv[i] = g.Advance * sz;
        }

        // line breaking
        var lines = work.Lines; // [Start, End) over chars, End excludes the break
        lines.Clear();
        var lineStart = 0;
        var width = 0f;
        var lastBreak = -1; // index of the first char of the next line when breaking there
        for (var i = 0; i < n; i++)
        {
            var cp = chars[i].Cp;
            if (cp == '\n')
            {
                lines.Add((lineStart, i));
                lineStart = i + 1;
                width = 0;
                lastBreak = -1;
                continue;
            }
            // The i > lineStart test gives each wrapped line at least one character, even in a
            // very narrow rectangle. Spaces don't trigger a break, since trailing ones aren't
            // counted in the line width.
            if (wrap && i > lineStart && width + adv[i] > maxWidth + 0.01f && cp != ' ')
            {
                // With advances of 10 and a width of 45, "ab cdef" overflows at "d" (50). The last
                // break is index 3, so the line is "ab " and "c" is carried over with a width of
                // 10.
                var at = lastBreak > lineStart ? lastBreak : i;
                if (at == i)
                {
                    // a break chance right here is no cut word
                    if (lastBreak != i) result.WordSplit = true;
                    at = ForcedBreak(chars, lineStart, i);
                }
                lines.Add((lineStart, at));
                // Spaces at the break join neither line, so they get no entry in Characters.
                var next = at;
                while (next < n && chars[next].Cp == ' ') next++;
                lineStart = next;
                width = 0;
                lastBreak = -1;
                // the characters carried over keep their own break chances
                for (var k = lineStart; k < i; k++) width += adv[k];
                for (var k = lineStart + 1; k <= i && k < n; k++)
                    if (chars[k - 1].Cp == ' ' || LineBreakRules.CanBreakBetween(chars[k - 1].Cp, chars[k].Cp)) lastBreak = k;
                // Happens when the forced break ran on past i. Those characters already belong to
                // the closed line, so the loop resumes at the next line's start.
                if (next > i) { i = next - 1; continue; }
            }
            width += adv[i];
            if (cp == ' ') lastBreak = i + 1;
            else if (i + 1 < n && LineBreakRules.CanBreakBetween(cp, chars[i + 1].Cp)) lastBreak = i + 1;
        }
        // Added even when empty, so a text ending in '\n' gets a blank last line and a text of
        // nothing but tags still has one line's height.
        lines.Add((lineStart, n));

        // line metrics
        var lineHeightEm = main.Ascent + main.Descent + main.LineGap;
        // Metrics of the first regular face serve all glyphs, so bold or fallback characters don't
        // shift the baseline.
        var metrics = work.Metrics;
        metrics.Clear();
        var total = 0f;
        for (var l = 0; l < lines.Count; l++)
        {
            var (st, en) = lines[l];
            var maxSize = 0f;
            var w = 0f;
            var trimmedEnd = en;
            while (trimmedEnd > st && chars[trimmedEnd - 1].Cp == ' ') trimmedEnd--;
            for (var k = st; k < en; k++) maxSize = Math.Max(maxSize, sizes[k]);
            for (var k = st; k < trimmedEnd; k++) w += adv[k];
            // An empty line has no character to take a size from and gets the layout size.
            if (maxSize <= 0) maxSize = size;
            var h = lineHeightEm * maxSize;
            metrics.Add((st, en, h, main.Ascent * maxSize, w));
        }
        // every line but the last gets the extra spacing
        var shown = metrics.Count;
        // A line needs only its own height to fit, not the spacing after it. With three lines of
        // 40, spacing 1.5 and a height of 100, the second ends at 60 + 40 = 100 and stays, while
        // the third is dropped. The first line is kept even if it is too tall.
        if (s.VerticalOverflow == VerticalWrapMode.Truncate)
        {
            var acc = 0f;
            for (var li = 0; li < metrics.Count; li++)
            {
                var h = metrics[li].Height;
                if (li > 0 && acc + h > rect.height + 0.01f) { shown = li; result.Truncated = true; break; }
                acc += li < metrics.Count - 1 ? metrics[li].Height * spacing : h;
            }
        }
        // Summed again because the last line shown, which may not be the last of the text, adds no
        // spacing.
        for (var li = 0; li < shown; li++) total += li < shown - 1 ? metrics[li].Height * spacing : metrics[li].Height;
        result.Height = total;
        var maxW = 0f;
        for (var li = 0; li < shown; li++) maxW = Math.Max(maxW, metrics[li].Width);
        result.Width = maxW;

        // Relies on TextAnchor being numbered row by row, top to bottom, three columns each from
        // left to right: 5 gives column 2 and row 1, so right and middle.
        var col = (int)s.Alignment % 3;
        var row = (int)s.Alignment / 3;
        var top = row switch
        {
            0 => rect.yMax,
            1 => rect.center.Y + total / 2,
            _ => rect.yMin + total,
        };

        var y = top;
        for (var li = 0; li < shown; li++)
        {
            var m = metrics[li];
            var left = col switch
            {
                0 => rect.xMin,
                1 => rect.center.X - m.Width / 2,
                _ => rect.xMax - m.Width,
            };
            var baseline = y - m.Ascent;
            // The count is filled in after the characters are added.
            result.Lines.Add(new TextLayout.Line(result.Characters.Count, 0, y, m.Height, baseline, m.Width, left));
            var first = result.Characters.Count;
            var x = left;
            for (var k = m.Start; k < m.End; k++)
            {
                result.Characters.Add(new TextLayout.CharacterInfo(chars[k].Source, x, adv[k], li));
                // Glyphs without a bitmap, such as blanks, get no quad but still move the pen.
                if (emit && glyphs[k].HasBitmap) EmitGlyph(result.Vertices, glyphs[k], chars[k], sizes[k], x, baseline, fakeBold);
                x += adv[k];
            }
            result.Lines[^1] = result.Lines[^1] with { CharacterCount = result.Characters.Count - first };
            y -= li < metrics.Count - 1 ? m.Height * spacing : m.Height;
        }
    }

    /// <summary>
    /// Glyph measures are in em and scaled here. Each quad is four vertices: top left, bottom left,
    /// bottom right, top right. The atlas y runs downwards, so the top edge takes r.y.
    /// </summary>
    private static void EmitGlyph(List<UiVertex> v, Glyph g, Ch c, float size, float penX, float baseline, bool fakeBold)
    {
        var x0 = penX + g.Left * size;
        var y1 = baseline + g.Top * size;
        var x1 = x0 + g.Width * size;
        var y0 = y1 - g.Height * size;
        // Slants by moving each corner 0.2 units sideways per unit above the baseline: 30 above
        // moves 6 right, below moves left, and the baseline stays put.
        var shear = c.Italic ? 0.2f : 0f;
        var r = g.AtlasRect;
        void Quad(float dx)
        {
            v.Add(new UiVertex(new Vector2(x0 + dx + (y1 - baseline) * shear, y1), new Vector2(r.x, r.y), c.Color));
            v.Add(new UiVertex(new Vector2(x0 + dx + (y0 - baseline) * shear, y0), new Vector2(r.x, r.yMax), c.Color));
            v.Add(new UiVertex(new Vector2(x1 + dx + (y0 - baseline) * shear, y0), new Vector2(r.xMax, r.yMax), c.Color));
            v.Add(new UiVertex(new Vector2(x1 + dx + (y1 - baseline) * shear, y1), new Vector2(r.xMax, r.y), c.Color));
        }
        Quad(0);
        // Without a bold font, a second copy shifted by 4% of the size thickens the strokes, 2
        // units at size 50. The advance is unchanged, so it doesn't affect line breaks.
        if (c.Bold && fakeBold) Quad(size * 0.04f);
    }
}
