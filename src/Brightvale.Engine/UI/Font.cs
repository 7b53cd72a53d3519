using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>
/// A font: font files tried in order for each character (the first that has a glyph draws
/// it), and an optional bold variant. Glyphs are rasterised on demand into the shared atlas.
/// </summary>
public sealed class Font : NamedObject
{
    private static Font? _default;

    /// <summary>A font over font files (full paths), the first being the main face.</summary>
    public Font(string name, IEnumerable<string> facePaths, Font? bold = null)
    {
        this.name = name;
        FacePaths = facePaths.ToArray();
        this.bold = bold;
    }

    /// <summary>The font files, main face first, then the fallbacks.</summary>
    public IReadOnlyList<string> FacePaths { get; }

    /// <summary>The bold variant (null: bold is drawn by thickening the regular face).</summary>
    public Font? bold { get; set; }

    /// <summary>
    /// The interface's font: Noto Sans TC, with Noto Sans SC for Simplified characters it lacks and Noto Sans KR for Hangul, regular and bold, from
    /// the packaged "Fonts" folder. Can be replaced.
    /// </summary>
    public static Font Default
    {
        get => _default ??= MakeDefault();
        set => _default = value;
    }

    private static Font MakeDefault()
    {
        string F(string file) => Resources.FilePath("Fonts/" + file);
        var bold = new Font("NotoSansTC-Bold", [F("NotoSansTC-Bold.ttf"), F("NotoSansSC-Bold.ttf"), F("NotoSansKR-Bold.ttf")]);
        return new Font("NotoSansTC-Regular", [F("NotoSansTC-Regular.ttf"), F("NotoSansSC-Regular.ttf"), F("NotoSansKR-Regular.ttf")], bold);
    }
}
