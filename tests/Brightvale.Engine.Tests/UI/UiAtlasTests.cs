/*
 * Checks that an atlas whose pixels live only on the device takes new glyphs as region updates and
 * is read back only when it grows. The test plays both sides, committing glyphs and calling the
 * fake device's Upload by hand, then reads its counters and its copy.
 */
using Brightvale.Engine.Tests.Rendering;
using Brightvale.Engine.UI;

namespace Brightvale.Engine.Tests.UI;

/// <summary>The glyph atlas once the window's driver holds its only copy.</summary>
public class UiAtlasTests
{
    [Fact]
    public void GlyphsWrittenWhileTheDeviceHoldsTheAtlasAreSentAsRegionsAndSurviveGrowing()
    {
        var atlas = new UiAtlas(64, 32);
        var device = new TextureDeviceHoldTests.FakeDevice();
        device.Upload(atlas.Texture);
        Assert.True(atlas.Texture.PixelsOnDevice);

        var first = atlas.Allocate(2, 2);
        atlas.Write(first, [1, 2, 3, 4], 2, 2);
        atlas.Commit();
        device.Upload(atlas.Texture);
        Assert.True(atlas.Texture.PixelsOnDevice, "a glyph must not bring the whole atlas back to the CPU");
        Assert.Equal(0, device.ReadBacks);
        Assert.Equal(1, device.WholeUploads);

        // a glyph not yet sent when the atlas must grow: both are kept
        var second = atlas.Allocate(3, 1);
        atlas.Write(second, [5, 6, 7], 3, 1);
        // Empty blocks are allocated until the height changes, so growth is reached without
        // knowing how the atlas packs.
        var height = atlas.Texture.height;
        while (atlas.Texture.height == height) atlas.Allocate(20, 4);
        atlas.Commit();
        device.Upload(atlas.Texture);

        Assert.Equal(1, device.ReadBacks);
        Assert.Equal(2, device.WholeUploads);
        var t = atlas.Texture;
        foreach (var (region, alpha) in new[] { (first, new byte[] { 1, 2, 3, 4 }), (second, new byte[] { 5, 6, 7 }) })
            for (var i = 0; i < alpha.Length; i++)
            {
                // Turns the index into a column and row of the region: in the 2-wide first glyph,
                // i = 3 is one right and one down. A pixel takes two bytes, with the alpha second.
                var x = (int)region.x + i % (int)region.width;
                var y = (int)region.y + i / (int)region.width;
                var at = (y * t.width + x) * 2;
                Assert.Equal(new byte[] { 255, alpha[i] }, device.Copy![at..(at + 2)]);
            }
        var white = (int)((atlas.WhiteUv.Y * t.width + atlas.WhiteUv.X) * 2);
        Assert.Equal(255, device.Copy![white + 1]);
    }
}
