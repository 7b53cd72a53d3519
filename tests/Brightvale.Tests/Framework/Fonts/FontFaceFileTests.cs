using Brightvale.Engine.Raylib;
using Brightvale.Engine.UI;

namespace Brightvale.Tests.Framework.Fonts;

/// <summary>
/// The raylib device reads its font files in place: a real face gives its metrics and glyphs, and a
/// file that is missing, empty, cut short or not a font gives no face (with a warning) instead of a crash.
/// </summary>
public class FontFaceFileTests : LogCapture
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bv-font-" + Guid.NewGuid().ToString("N"));
    private readonly IUiDevice _device = new RaylibHeadlessBackend().Ui;

    private static string RealFont => Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts", "NotoSansTC-Regular.ttf");

    public FontFaceFileTests() => Directory.CreateDirectory(_dir);

    public override void Dispose()
    {
        (_device as IDisposable)?.Dispose();
        Directory.Delete(_dir, true);
        base.Dispose();
    }

    [Fact]
    public void A_real_face_measures_and_rasterises_its_glyphs()
    {
        var face = _device.LoadFace(RealFont);

        Assert.NotNull(face);
        Assert.InRange(face.Value.Ascent, 0.5f, 1.5f);
        Assert.InRange(face.Value.Descent, 0.05f, 0.6f);
        Assert.Equal(face, _device.LoadFace(RealFont));
        int[] cps = ['A', '7', ' '];
        var glyphs = new GlyphRaster[cps.Length];
        _device.RasterizeGlyphs(face.Value.Id, cps, glyphs);
        foreach (var g in glyphs[..2])
        {
            Assert.True(g.Found);
            Assert.True(g.Width > 10 && g.Height > 10, $"{g.Width}x{g.Height}");
            Assert.Equal(g.Width * g.Height, g.Alpha!.Length);
            Assert.Contains(g.Alpha, a => a > 200);
        }
        Assert.True(glyphs[2].Found);
        Assert.True(glyphs[2].Advance > 0);
    }

    public static TheoryData<string, int> BadFiles => new()
    {
        { "missing", -1 },
        { "empty", 0 },
        { "cut short", 40 },
        { "not a font", 4096 },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_gives_no_face(string inCase, int inBytes)
    {
        var path = Path.Combine(_dir, inCase + ".ttf");
        if (inBytes >= 0)
        {
            // the real file's head, or text, so only the length or the content is wrong
            var bytes = inCase == "not a font"
                ? System.Text.Encoding.ASCII.GetBytes(new string('x', inBytes))
                : File.ReadAllBytes(RealFont)[..inBytes];
            File.WriteAllBytes(path, bytes);
        }

        Assert.Null(_device.LoadFace(path));
        Assert.True(LogLines.Contains("[Font]"), inCase);
        // the device still works for a good face afterwards
        Assert.NotNull(_device.LoadFace(RealFont));
    }
}
