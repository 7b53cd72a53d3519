using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.Tests.Rendering;

/// <summary>A texture painted in code on its first use: once, before whatever first reads or writes it.</summary>
public class TexturePaintTests
{
    [Theory]
    [InlineData("pixel")]
    [InlineData("raw")]
    [InlineData("version")]
    [InlineData("set")]
    [InlineData("apply")]
    [InlineData("resize")]
    public void ThePainterRunsOnceBeforeTheFirstUse(string inFirstUse)
    {
        var t = new Texture2D(4, 2);
        var runs = 0;
        t.PaintOnFirstUse(x =>
        {
            runs++;
            x.SetPixel(1, 1, Color.Red);
            x.Apply();
        });
        Assert.Equal(0, runs);
        Assert.Equal(4, t.width); // the size is known without painting

        switch (inFirstUse)
        {
            case "pixel": Assert.Equal(Color.Red, t.GetPixel(1, 1)); break;
            case "raw": Assert.Equal(255, t.RawPixels[(1 * 4 + 1) * 4]); break;
            case "version": Assert.Equal(1, t.Version); break;
            case "set": t.SetPixel(0, 0, Color.White); break;
            case "apply": t.Apply(); break;
            case "resize": t.Resize(2, 2); break;
        }

        Assert.Equal(1, runs);
        // whatever came first, the painted pixel is there and later uses paint nothing again
        Assert.Equal(Color.Red, t.GetPixel(1, 1));
        _ = t.RawPixels;
        t.Apply();
        Assert.Equal(1, runs);
        Assert.True(t.Version >= 2, "a write after the painting is a change the backend uploads");
    }

    [Fact]
    public void ASheetThatIsNeverUsedHoldsNoPixelsUntilItsFirstUse()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var t = new Texture2D(1024, 1024, mipChain: true);
        t.PaintOnFirstUse(x => x.SetPixel(3, 2, Color.Red));
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 64 * 1024, "four megabytes of pixels made before anyone asked for them");

        Assert.Equal(1024 * 1024 * 4, t.RawPixels.Length);
        Assert.Equal(Color.Red, t.GetPixel(3, 2));
        Assert.Equal(Color.Clear, t.GetPixel(2, 3));
    }
}
