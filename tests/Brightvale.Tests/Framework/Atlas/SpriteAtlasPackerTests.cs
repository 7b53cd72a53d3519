/*
 * Checks how pictures are arranged and packed into one atlas texture, from bare rectangles to
 * atlases built from folders of PNG files. `Layout` works on sizes alone, `Pack` and
 * `PackOnFirstUse` add pixels from memory or loader functions, and `SpriteAtlasSource.Load`
 * gathers files and registered drawings. The tests that reach pixels create a world first, and its
 * backend decides the outcome: the headless raylib one decodes PNG files, while the null one
 * leaves them blank but keeps their sizes.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.Raylib;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;

namespace Brightvale.Tests.Framework.Atlas;

public class SpriteAtlasPackerTests : LogCapture
{
    /// <summary>
    /// Each array lists picture widths: a single picture, many equal ones, a mix going down to one
    /// pixel, and a set of very large ones that forces a big sheet.
    /// </summary>
    public static TheoryData<int[]> Sizes => new()
    {
        new[] { 64, 64 },
        new[] { 64, 64, 64, 64, 64, 64, 64, 64, 64, 64, 64, 64 },
        new[] { 200, 30, 30, 30, 90, 64, 12, 5, 1 },
        new[] { 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void EveryPictureFitsWithoutOverlapping(int[] sides)
    {
        // Heights derive from the width and the index, so equal widths still give different
        // shapes: 64 at index 0 becomes 64x32, at index 1 64x33, and width 1 at index 8 becomes
        // 1x8. The index also keeps the names unique for the lookup below.
        var items = sides.Select((s, i) => ($"p{i}", s, Math.Max(1, s / 2 + i))).ToList();
        var (width, height, placed) = SpriteAtlasPacker.Layout(items);
        Assert.Equal(items.Count, placed.Count);
        foreach (var p in placed)
        {
            var item = items.Single(i => i.Item1 == p.Name);
            // Comparing width and height in order also rules out a picture being rotated to fit.
            Assert.Equal((item.Item2, item.Item3), (p.Width, p.Height));
            Assert.True(p.X >= 0 && p.Y >= 0 && p.X + p.Width <= width && p.Y + p.Height <= height, $"{p} outside {width}x{height}");
        }
        for (var i = 0; i < placed.Count; i++)
        for (var j = i + 1; j < placed.Count; j++)
        {
            var (a, b) = (placed[i], placed[j]);
            // Two pictures are apart if a gap of at least the padding separates them on either
            // axis. With a 64-wide picture at x 0, a neighbour in the same rows must start at 64
            // plus the padding or later.
            var apart = a.X + a.Width + SpriteAtlasPacker.DefaultPadding <= b.X || b.X + b.Width + SpriteAtlasPacker.DefaultPadding <= a.X ||
                        a.Y + a.Height + SpriteAtlasPacker.DefaultPadding <= b.Y || b.Y + b.Height + SpriteAtlasPacker.DefaultPadding <= a.Y;
            Assert.True(apart, $"{a} and {b} touch");
        }
    }

    [Fact]
    public void PackedSpritesShowTheirOwnPixelsFromOneTexture()
    {
        World.Create(new NullBackend(), new ManualFrameClock());
        // Builds opaque RGBA pixels whose red value identifies the picture, so a sample from the
        // sheet tells which picture was copied there.
        static ImageData Solid(int w, int h, byte r) =>
            new(w, h, Enumerable.Range(0, w * h).SelectMany(_ => new byte[] { r, 0, 0, 255 }).ToArray());
        var atlas = SpriteAtlasPacker.Pack("IconAtlas", [new("coin", Solid(64, 64, 200)), new("gem", Solid(32, 48, 100))]);
        var coin = atlas.GetSprite("coin")!;
        var gem = atlas.GetSprite("gem")!;
        Assert.Same(coin.texture, gem.texture);
        Assert.Same(atlas.texture, coin.texture);
        Assert.Equal((64f, 64f), (coin.rect.width, coin.rect.height));
        Assert.Equal((32f, 48f), (gem.rect.width, gem.rect.height));
        var tex = atlas.texture!;
        // Row 63 is the last of the 64-pixel coin, so this also catches a copy that stops short.
        Assert.Equal(200, tex.GetPixel((int)coin.rect.x + 10, (int)coin.rect.y + 63).ToBytes().R);
        Assert.Equal(100, tex.GetPixel((int)gem.rect.x, (int)gem.rect.y).ToBytes().R);
        Assert.Equal(0, tex.GetPixel((int)gem.rect.x - 1, (int)gem.rect.y).ToBytes().A); // transparent padding
        Assert.Null(atlas.GetSprite("Coin")); // names compare exactly
        Assert.Null(atlas.GetSprite(null));
    }

    [Fact]
    public void AnAtlasFolderIsPackedByFileNameWithRealPixels()
    {
        using var res = new AtlasResourceFolder();
        World.Create(new RaylibHeadlessBackend(), new ManualFrameClock());
        res.Png("Icons/Icon_Gold.png", 64, 64, 255, 200, 0);
        res.Png("Icons/Items/Icon_Item_1.png", 40, 20, 0, 0, 255);
        res.Png("Pictures/Vendor_1.png", 128, 96, 10, 20, 30);
        File.WriteAllText(Path.Combine(res.Root, "Icons", "notes.txt"), "not a picture");

        var icons = SpriteAtlasSource.Load("SpriteAtlas/IconAtlas")!;
        // Two, because subfolders are searched and the text file is skipped. Sprites are named by
        // file name alone, without folder or extension.
        Assert.Equal(2, icons.spriteCount);
        var gold = icons.GetSprite("Icon_Gold")!;
        Assert.Equal((64f, 64f), (gold.rect.width, gold.rect.height));
        Assert.Equal((255, 200, 0, 255), icons.texture!.GetPixel((int)gold.rect.x + 5, (int)gold.rect.y + 5).ToBytes());
        var item = icons.GetSprite("Icon_Item_1")!;
        Assert.Equal((40f, 20f), (item.rect.width, item.rect.height));

        var pictures = SpriteAtlasSource.Load("SpriteAtlas/PictureAtlas")!;
        Assert.Equal(["Vendor_1"], pictures.SpriteNames);
        Assert.Null(SpriteAtlasSource.Load("SpriteAtlas/NoSuchAtlas"));
    }

    [Theory]
    [InlineData("IconAtlas", "Icons")]
    [InlineData("PictureAtlas", "Pictures")]
    public void EveryPackagedPictureIsInItsAtlasAtItsOwnSize(string atlasName, string folder)
    {
        Brightvale.Engine.Assets.Resources.ClearCaches();
        World.Create(new RaylibHeadlessBackend(), new ManualFrameClock());
        // Expectations come from the packaged folder itself, so a newly added PNG is covered
        // without changing the test.
        var files = Directory.GetFiles(Brightvale.Engine.Assets.Resources.FilePath(folder), "*.png", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        var atlas = SpriteAtlasSource.Load("SpriteAtlas/" + atlasName)!;
        Assert.Equal(files.Length, atlas.spriteCount);
        foreach (var file in files)
        {
            Assert.True(SpriteAtlasSource.TryReadPngSize(file, out var w, out var h));
            var sprite = atlas.GetSprite(Path.GetFileNameWithoutExtension(file));
            Assert.NotNull(sprite);
            Assert.Equal((w, h), ((int)sprite!.rect.width, (int)sprite.rect.height));
            Assert.Same(atlas.texture, sprite.texture);
        }
        // A log line marked `[Atlas]` fails the test even when the sizes all match.
        Assert.DoesNotContain(LogLines.Lines, l => l.Line.Contains("[Atlas]", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutADecoderSpritesKeepTheirSizeAndDrawnPicturesFillGaps()
    {
        using var res = new AtlasResourceFolder();
        World.Create(new NullBackend(), new ManualFrameClock());
        res.Png("Pictures/Head_1.png", 50, 70, 1, 2, 3);
        // Deliberately clashes with the file of the same name and has another size, 8x8 (256 bytes
        // at four per pixel), so the sprite's size reveals which source was used.
        SpriteAtlasSource.RegisterDrawn("PictureAtlas", "Head_1", () => new ImageData(8, 8, new byte[256]));
        SpriteAtlasSource.RegisterDrawn("PictureAtlas", "Drawn_Star", () => new ImageData(16, 16, Enumerable.Repeat((byte)255, 1024).ToArray()));
        var atlas = SpriteAtlasSource.Load("SpriteAtlas/PictureAtlas")!;
        var head = atlas.GetSprite("Head_1")!;
        Assert.Equal((50f, 70f), (head.rect.width, head.rect.height)); // the file wins over the drawing
        // The null backend cannot decode the file, so its 50x70 area is reserved but stays
        // transparent.
        Assert.Equal(0, atlas.texture!.GetPixel((int)head.rect.x + 1, (int)head.rect.y + 1).ToBytes().A);
        var star = atlas.GetSprite("Drawn_Star")!;
        // A registered drawing supplies its own pixels, so it shows up without a decoder and is
        // not part of the count in the message below.
        Assert.Equal(255, atlas.texture.GetPixel((int)star.rect.x + 1, (int)star.rect.y + 1).ToBytes().A);
        Assert.True(LogLines.Contains("1 pictures could not be decoded"));
    }

    [Fact]
    public void AnAtlasPackedOnFirstUseFetchesPicturesOnlyWhenReadAndAgainAfterLettingThemGo()
    {
        World.Create(new NullBackend(), new ManualFrameClock());
        // Counts the pictures really produced. The loader that returns null does not go through
        // `Solid`, so it never adds to this.
        var loads = 0;
        var blanks = new List<int>();
        ImageData? Solid(byte r)
        {
            loads++;
            return new ImageData(6, 4, Enumerable.Range(0, 24).SelectMany(_ => new byte[] { r, 0, 0, 255 }).ToArray());
        }
        // Three cases: a matching picture, one declared 5x4 whose loader delivers 6x4, and one
        // whose loader has nothing.
        var atlas = SpriteAtlasPacker.PackOnFirstUse("PictureAtlas",
        [
            new("red", 6, 4, () => Solid(200)),
            new("wrong size", 5, 4, () => Solid(50)),
            new("missing", 3, 3, () => null),
        ], blanks.Add);
        var red = atlas.GetSprite("red")!;
        Assert.Equal((6f, 4f), (red.rect.width, red.rect.height));
        Assert.Equal(0, loads); // sizes are known without the pictures

        var tex = atlas.texture!;
        Assert.Equal(200, tex.GetPixel((int)red.rect.x + 5, (int)red.rect.y + 3).ToBytes().R);
        var wrong = atlas.GetSprite("wrong size")!;
        Assert.Equal(0, tex.GetPixel((int)wrong.rect.x, (int)wrong.rect.y).ToBytes().A);
        // The callback ran once with the number of blank entries, 2: the mismatched and the
        // missing picture. Neither spoils the red one beside them.
        Assert.Equal([2], blanks);
        // Reading one pixel fetches the whole sheet, so the red and the mismatched picture were
        // both produced; further reads fetch nothing.
        Assert.Equal(2, loads);

        Assert.True(tex.ReleasePixels());
        Assert.Equal(200, tex.GetPixel((int)red.rect.x, (int)red.rect.y).ToBytes().R);
        // Released pixels are rebuilt on the next read by running the loaders again: two more
        // pictures make four.
        Assert.Equal(4, loads);
    }
}
