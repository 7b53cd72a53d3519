using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>
/// A laid-out text: glyph quads in the rectangle's local space (texture coordinates in atlas
/// pixels), its lines and the place of every character (the input field's caret uses them).
/// </summary>
public sealed class TextLayout
{
    /// <summary>One line: the first character (index into <see cref="Characters"/>), top, height and width.</summary>
    public readonly record struct Line(int FirstCharacter, int CharacterCount, float Top, float Height, float Baseline, float Width, float Left);

    /// <summary>One character of the source text: its index in the text, its pen x, advance and line.</summary>
    public readonly record struct CharacterInfo(int SourceIndex, float X, float Advance, int Line);

    /// <summary>The glyph quads.</summary>
    public List<UiVertex> Vertices { get; } = new();

    /// <summary>The lines shown.</summary>
    public List<Line> Lines { get; } = new();

    /// <summary>The characters shown, in order (tags of rich text are not characters).</summary>
    public List<CharacterInfo> Characters { get; } = new();

    /// <summary>The font size used (differs from the asked one under best fit).</summary>
    public float FontSizeUsed { get; internal set; }

    /// <summary>Width of the widest line.</summary>
    public float Width { get; internal set; }

    /// <summary>Height of all lines.</summary>
    public float Height { get; internal set; }

    /// <summary>Whether lines were dropped to fit the height.</summary>
    public bool Truncated { get; internal set; }

    /// <summary>Whether a word longer than its line was cut in two.</summary>
    public bool WordSplit { get; internal set; }

    /// <summary>The caret position before a character index of the source (or after the last).</summary>
    public Vector2 CaretPosition(int sourceIndex, out float lineHeight)
    {
        lineHeight = Lines.Count > 0 ? Lines[0].Height : 0;
        if (Lines.Count == 0) return Vector2.Zero;
        for (var i = 0; i < Characters.Count; i++)
        {
            var c = Characters[i];
            if (c.SourceIndex < sourceIndex) continue;
            var line = Lines[c.Line];
            lineHeight = line.Height;
            return new Vector2(c.X, line.Top);
        }
        var last = Lines[^1];
        lineHeight = last.Height;
        if (Characters.Count == 0) return new Vector2(last.Left, last.Top);
        var lc = Characters[^1];
        var lastLine = Lines[lc.Line];
        return new Vector2(lc.X + lc.Advance, lastLine.Top);
    }

    /// <summary>The source index whose caret slot is nearest a local point.</summary>
    public int SourceIndexAt(Vector2 local, int textLength)
    {
        if (Lines.Count == 0 || Characters.Count == 0) return 0;
        var lineIndex = Lines.Count - 1;
        for (var i = 0; i < Lines.Count; i++)
            if (local.Y >= Lines[i].Top - Lines[i].Height) { lineIndex = i; break; }
        var line = Lines[lineIndex];
        for (var k = line.FirstCharacter; k < line.FirstCharacter + line.CharacterCount; k++)
        {
            var c = Characters[k];
            if (local.X < c.X + c.Advance * 0.5f) return c.SourceIndex;
        }
        var end = line.FirstCharacter + line.CharacterCount;
        if (end < Characters.Count) return Characters[end].SourceIndex;
        return textLength;
    }

    internal void Clear()
    {
        Vertices.Clear();
        Lines.Clear();
        Characters.Clear();
        Width = Height = 0;
        Truncated = false;
        WordSplit = false;
    }
}
