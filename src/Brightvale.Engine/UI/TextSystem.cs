using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>
/// Glyphs of the backend's interface device: faces loaded once, glyphs rasterised in batches
/// the first time a text needs them and packed into the shared atlas (which grows as new
/// characters are shown or typed). One per device, so headless and window runs measure alike.
/// </summary>
public sealed class TextSystem
{
    private static TextSystem? _current;
    private readonly Dictionary<string, FontFaceInfo?> _faces = new(StringComparer.Ordinal);
    private readonly Dictionary<(int Face, int Cp), Glyph> _glyphs = new();
    private readonly List<int> _missing = new();
    // a font's face paths never change, so its loaded faces are looked up once
    private readonly Dictionary<Font, FontFaceInfo[]> _facesOfFont = new(ReferenceEqualityComparer.Instance);

    private TextSystem(IUiDevice device)
    {
        Device = device;
        Atlas = new UiAtlas();
    }

    /// <summary>The text system of the running world's backend.</summary>
    public static TextSystem Current
    {
        get
        {
            var device = World.Current.Backend.Ui;
            if (_current is null || !ReferenceEquals(_current.Device, device)) _current = new TextSystem(device);
            return _current;
        }
    }

    /// <summary>The device glyphs come from.</summary>
    public IUiDevice Device { get; }

    /// <summary>The atlas holding every glyph and built-in shape.</summary>
    public UiAtlas Atlas { get; }

    /// <summary>Number of glyphs rasterised so far.</summary>
    public int GlyphCount => _glyphs.Count;

    /// <summary>The loaded faces of a font, main face first; faces that failed are left out.</summary>
    public IReadOnlyList<FontFaceInfo> FacesOf(Font font)
    {
        if (_facesOfFont.TryGetValue(font, out var known)) return known;
        var list = new List<FontFaceInfo>(font.FacePaths.Count);
        foreach (var path in font.FacePaths)
        {
            if (!_faces.TryGetValue(path, out var face))
            {
                face = Device.LoadFace(path);
                _faces[path] = face;
            }
            if (face is { } f) list.Add(f);
        }
        return _facesOfFont[font] = list.ToArray();
    }

    /// <summary>Rasterises, in one batch per face, every character of the text not seen before.</summary>
    public void Prepare(IReadOnlyList<FontFaceInfo> faces, string text)
    {
        if (faces.Count == 0 || string.IsNullOrEmpty(text)) return;
        for (var f = 0; f < faces.Count; f++)
        {
            _missing.Clear();
            var face = faces[f].Id;
            for (var i = 0; i < text.Length; i++)
            {
                var cp = CharExtensions.ConvertToUtf32OrReplacement(text, ref i);
                if (cp < 32) continue;
                if (_glyphs.ContainsKey((face, cp)) || _missing.Contains(cp)) continue;
                // only ask a fallback face for what the faces before it lacked
                if (f > 0 && FoundInEarlier(faces, f, cp)) continue;
                _missing.Add(cp);
            }
            if (_missing.Count > 0) Rasterize(faces[f], _missing);
        }
    }

    /// <summary>The glyph of a character: from the first face that has it, else from the main face.</summary>
    public Glyph GetGlyph(IReadOnlyList<FontFaceInfo> faces, int cp, out int faceIndex)
    {
        faceIndex = 0;
        if (faces.Count == 0) return default;
        for (var f = 0; f < faces.Count; f++)
        {
            if (!_glyphs.TryGetValue((faces[f].Id, cp), out var g))
            {
                Rasterize(faces[f], [cp]);
                g = _glyphs[(faces[f].Id, cp)];
            }
            if (g.Found) { faceIndex = f; return g; }
        }
        return _glyphs[(faces[0].Id, cp)];
    }

    private bool FoundInEarlier(IReadOnlyList<FontFaceInfo> faces, int upTo, int cp)
    {
        for (var k = 0; k < upTo; k++)
            if (_glyphs.TryGetValue((faces[k].Id, cp), out var g) && g.Found) return true;
        return false;
    }

    private void Rasterize(FontFaceInfo face, List<int> codepoints)
    {
        var cps = codepoints.ToArray();
        var results = new GlyphRaster[cps.Length];
        Device.RasterizeGlyphs(face.Id, cps, results);
        var emPx = Device.RasterSize / Math.Max(0.01f, face.Ascent + face.Descent);
        var baseline = face.Ascent * emPx;
        for (var i = 0; i < cps.Length; i++)
        {
            var r = results[i];
            var rect = default(Rect);
            if (r.Found && r.Alpha is { } alpha && r.Width > 0 && r.Height > 0)
            {
                rect = Atlas.Allocate(r.Width, r.Height);
                Atlas.Write(rect, alpha, r.Width, r.Height);
            }
            _glyphs[(face.Id, cps[i])] = new Glyph(r.Found, r.Advance / emPx, r.OffsetX / emPx, (baseline - r.OffsetY) / emPx,
                r.Width / emPx, r.Height / emPx, rect);
        }
    }
}
