/*
 * Checks when a texture's painter runs and when its pixels may be dropped. Painted supplies a
 * small texture with one red pixel and a live count of painter runs. The tests use the texture in
 * different ways, call ReleasePixels where dropping is at issue, and compare run counts and
 * Version. A repaintable texture can drop its pixels and make them again, but not once something
 * other than the painter may have changed them.
 */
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
        var (t, runs) = Painted(inRepaintable: false);
        Assert.Equal(0, runs());
        Assert.Equal(4, t.width); // the size is known without painting

        switch (inFirstUse)
        {
            case "pixel": Assert.Equal(Color.Red, t.GetPixel(1, 1)); break;
            // Pixel (1, 1) of a 4-wide texture at four bytes each starts at byte (1 * 4 + 1) * 4 =
            // 20, its red channel.
            case "raw": Assert.Equal(255, t.RawPixels[(1 * 4 + 1) * 4]); break;
            // Asking for the version paints first, and the painter's own SetPixel and Apply leave
            // it at 1.
            case "version": Assert.Equal(1, t.Version); break;
            case "set": t.SetPixel(0, 0, Color.White); break;
            case "apply": t.Apply(); break;
            // Shrinking to 2 by 2 still keeps (1, 1), so the red pixel can be checked after every
            // case.
            case "resize": t.Resize(2, 2); break;
        }

        Assert.Equal(1, runs());
        // whatever came first, the painted pixel is there and later uses paint nothing again
        Assert.Equal(Color.Red, t.GetPixel(1, 1));
        // Handing out the raw array and then applying counts as a write, which lifts Version to at
        // least 2 even where the first use only read.
        _ = t.RawPixels;
        t.Apply();
        Assert.Equal(1, runs());
        Assert.True(t.Version >= 2, "a write after the painting is a change the backend uploads");
    }

    [Fact]
    public void ASheetThatIsNeverUsedHoldsNoPixelsUntilItsFirstUse()
    {
        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        // Eager pixels would take 1024 * 1024 * 4 bytes, far over the 64 KiB limit.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var t = new Texture2D(1024, 1024, mipChain: true);
        t.PaintOnFirstUse(x => x.SetPixel(3, 2, Color.Red));
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 64 * 1024, "four megabytes of pixels made before anyone asked for them");

        Assert.Equal(1024 * 1024 * 4, t.RawPixels.Length);
        Assert.Equal(Color.Red, t.GetPixel(3, 2));
        // The mirrored coordinate shows that x and y are not swapped and that unpainted pixels are
        // clear.
        Assert.Equal(Color.Clear, t.GetPixel(2, 3));
    }

    /// <summary>
    /// The returned function reads the captured counter at each call, so it shows runs that happen
    /// later. The painter itself writes and applies the texture, and those uses must not start it
    /// again.
    /// </summary>
    private static (Texture2D Texture, Func<int> Runs) Painted(bool inRepaintable = true)
    {
        var t = new Texture2D(4, 2);
        var runs = 0;
        t.PaintOnFirstUse(x =>
        {
            runs++;
            x.SetPixel(1, 1, Color.Red);
            x.Apply();
        }, inRepaintable);
        return (t, () => runs);
    }

    [Theory]
    [InlineData("pixel")]
    [InlineData("read")]
    [InlineData("raw")]
    [InlineData("set")]
    [InlineData("resize")]
    public void LetGoPixelsArePaintedAgainForEveryReaderWithoutAChangeToUpload(string inReader)
    {
        var (t, runs) = Painted();
        // Reading Version paints, so this is the number after the painting, and ReadPixels below
        // adds no second run.
        var uploaded = t.Version;
        _ = t.ReadPixels(); // as the backend's upload reads them
        Assert.True(t.ReleasePixels());
        Assert.Equal(1, runs());

        switch (inReader)
        {
            case "pixel": Assert.Equal(Color.Red, t.GetPixel(1, 1)); break;
            case "read": Assert.Equal(255, t.ReadPixels()[(1 * 4 + 1) * 4]); break;
            case "raw": Assert.Equal(255, t.RawPixels[(1 * 4 + 1) * 4]); break;
            case "set": t.SetPixel(0, 0, Color.White); break;
            case "resize": t.Resize(4, 3); break;
        }

        Assert.Equal(2, runs());
        Assert.Equal(Color.Red, t.GetPixel(1, 1));
        // The raw, set and resize cases may change the pixels, so only the plain readers are held
        // to an unchanged version.
        if (inReader is "pixel" or "read") Assert.Equal(uploaded, t.Version); // the driver already has these
        _ = t.GetPixel(0, 0);
        Assert.Equal(2, runs());
    }

    [Theory]
    [InlineData("set", false)]
    [InlineData("raw", false)]
    [InlineData("rgba", false)]
    [InlineData("resize", false)]
    [InlineData("unpainted", false)]
    [InlineData("once only", false)]
    [InlineData("pixel", true)]
    [InlineData("read", true)]
    public void PixelsAreOnlyLetGoWhenThePainterCanMakeThemAgain(string inBefore, bool inReleased)
    {
        // Runs stays tied to this texture, even in the once only case, which swaps in another: the
        // single run counted there is the one from the read below.
        var (t, runs) = Painted();
        if (inBefore != "unpainted") _ = t.ReadPixels();
        switch (inBefore)
        {
            case "set": t.SetPixel(2, 0, Color.White); t.Apply(); break;
            // The texture cannot see a store into an array it has handed out, so handing it out
            // must be enough to refuse the release.
            case "raw": t.RawPixels[0] = 9; break;
            // The 32 zero bytes overwrite the red pixel, hence this case is left out of the red
            // check below.
            case "rgba": t.SetPixelsRgba(new byte[4 * 2 * 4]); break;
            case "resize": t.Resize(5, 2); break;
            case "pixel": _ = t.GetPixel(0, 0); break;
            case "once only":
                t = new Texture2D(4, 2);
                t.PaintOnFirstUse(x => x.SetPixel(1, 1, Color.Red));
                _ = t.ReadPixels();
                break;
        }
        Assert.Equal(inReleased, t.ReleasePixels());
        // whatever was written is still what is read
        if (inBefore == "set") Assert.Equal(Color.White, t.GetPixel(2, 0));
        if (inBefore == "raw") Assert.Equal(9, t.ReadPixels()[0]);
        if (inBefore != "rgba") Assert.Equal(Color.Red, t.GetPixel(1, 1));
        // A released texture painted again for the reads above, giving 2. The unpainted one was
        // refused with 0 runs and painted first for the red check, giving 1.
        Assert.Equal(inReleased ? 2 : 1, runs());
    }
}
