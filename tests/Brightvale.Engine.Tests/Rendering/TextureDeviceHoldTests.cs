/*
 * Checks how a texture's pixels move between CPU and device. FakeDevice plays the backend: Upload
 * merges queued patches into its own copy or takes the whole texture, then hands over ReadBack so
 * the texture can fetch the bytes later. Held builds the shared starting state, one whole upload
 * with the device as holder. The tests then write, read or resize, and judge the path taken by the
 * upload and read-back counters, PixelsOnDevice and TakePatches.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.Tests.Rendering;

/// <summary>
/// A texture whose only copy the device holds once uploaded: writes queue as patches for the device,
/// and a reader gets the device's pixels back with the patches over them.
/// </summary>
public class TextureDeviceHoldTests
{
    /// <summary>Stands in for the window's driver: keeps its own copy, sent whole or as patches.</summary>
    internal sealed class FakeDevice
    {
        /// <summary>
        /// Null until the first Upload; afterwards rows from y = 0 with no padding, BytesPerPixel
        /// bytes to a pixel.
        /// </summary>
        public byte[]? Copy;
        public int ReadBacks;
        public int WholeUploads;
        public bool Fails;

        public void Upload(Texture2D t)
        {
            // Patches only make sense over an existing copy of the same byte size, and only while
            // the texture has left its pixels here. In every other case the copy is replaced
            // whole.
            if (Copy is not null && t.PixelsOnDevice && Copy.Length == t.width * t.height * t.BytesPerPixel)
            {
                // Taking the patches empties the queue, and null means none were queued. Rows are
                // copied one by one because a patch is packed to its own width: the row for (1, 2)
                // in a 4-wide grey-alpha texture starts at byte (2 * 4 + 1) * 2 = 18.
                foreach (var p in t.TakePatches() ?? [])
                    for (var row = 0; row < p.Height; row++)
                        Buffer.BlockCopy(p.Bytes, row * p.Width * t.BytesPerPixel, Copy, ((p.Y + row) * t.width + p.X) * t.BytesPerPixel, p.Width * t.BytesPerPixel);
            }
            else
            {
                Copy = t.ReadPixels().ToArray();
                WholeUploads++;
            }
            // Handing over comes last, once the copy is up to date, because from here the texture
            // relies on ReadBack for its pixels.
            t.LetDeviceHoldPixels(ReadBack);
        }

        private byte[]? ReadBack(Texture2D t)
        {
            ReadBacks++;
            // A clone keeps later CPU writes out of the device's copy; null is how a device
            // reports failure.
            return Fails ? null : (byte[]?)Copy!.Clone();
        }
    }

    /// <summary>The two bytes of a grey-alpha pixel of a 4-wide texture.</summary>
    private static byte[] At(byte[] pixels, int x, int y) => pixels.AsSpan((y * 4 + x) * 2, 2).ToArray();

    /// <summary>
    /// Gives a 4 by 3 texture with 10, 11 at (0, 0), after one whole upload and no read-back, so
    /// the tests can count from there.
    /// </summary>
    private static Texture2D Held(FakeDevice device)
    {
        var t = new Texture2D(4, 3, TextureFormat.GrayAlpha) { DeviceMayHoldPixels = true };
        t.WritePatch(0, 0, 1, 1, [10, 11]);
        t.Apply();
        device.Upload(t);
        Assert.True(t.PixelsOnDevice);
        return t;
    }

    [Fact]
    public void WritesWhileTheDeviceHoldsThePixelsAreSentAsPatchesWithoutACpuCopy()
    {
        var device = new FakeDevice();
        var t = Held(device);
        t.WritePatch(1, 2, 2, 1, [20, 21, 30, 31]);
        t.Apply();
        device.Upload(t);

        Assert.True(t.PixelsOnDevice, "a patch must not bring the pixels back to the CPU");
        Assert.Equal(0, device.ReadBacks);
        Assert.Equal(1, device.WholeUploads);
        Assert.Null(t.TakePatches()); // the device took them
        // the device's copy is what the pixels are
        Assert.Equal(new byte[] { 10, 11 }, device.Copy![..2]);
        Assert.Equal(new byte[] { 20, 21 }, At(device.Copy, 1, 2));
        Assert.Equal(new byte[] { 30, 31 }, At(device.Copy, 2, 2));
    }

    [Theory]
    [InlineData("read")]
    [InlineData("pixel")]
    [InlineData("raw")]
    [InlineData("resize")]
    public void AReaderGetsTheDevicePixelsWithTheQueuedPatchesOver(string inReader)
    {
        var device = new FakeDevice();
        var t = Held(device);
        // One wide and two tall at the right edge, so it covers (3, 1) and (3, 2) and would spill
        // into the next row if the row step were wrong.
        t.WritePatch(3, 1, 1, 2, [40, 41, 50, 51]); // not yet sent

        // Run for its effect of bringing the pixels back; the value is replaced below. The pixel
        // and resize cases do their access just after the switch.
        var pixels = inReader switch
        {
            "read" => t.ReadPixels().ToArray(),
            "pixel" => [],
            "raw" => t.RawPixels,
            _ => null,
        };
        if (inReader == "pixel") Assert.Equal(10 / 255f, t.GetPixel(0, 0).R, 3);
        if (inReader == "resize") t.Resize(4, 6);

        // The first reader has fetched the pixels and used up the patches, so the ReadPixels below
        // must not fetch again; the last assert still expects one read-back.
        Assert.Equal(1, device.ReadBacks);
        Assert.False(t.PixelsOnDevice);
        Assert.Null(t.TakePatches());
        pixels = t.ReadPixels().ToArray();
        // Two bytes a pixel: 4 * 3 * 2 = 24, or 48 after the resize, which keeps old pixels at
        // their coordinates.
        Assert.Equal(4 * (inReader == "resize" ? 6 : 3) * 2, pixels.Length);
        Assert.Equal(new byte[] { 10, 11 }, pixels[..2]);
        Assert.Equal(new byte[] { 40, 41 }, At(pixels, 3, 1));
        Assert.Equal(new byte[] { 50, 51 }, At(pixels, 3, 2));

        // back on the CPU: later writes go into the pixels and the device is sent them whole
        t.WritePatch(0, 0, 1, 1, [60, 61]);
        t.Apply();
        Assert.Equal(60, t.ReadPixels()[0]);
        device.Upload(t);
        Assert.Equal(2, device.WholeUploads);
        Assert.Equal(60, device.Copy![0]);
        Assert.Equal(1, device.ReadBacks);
    }

    [Fact]
    public void ADeviceThatCannotGiveThePixelsBackLeavesThePatchesOnClearPixelsAndSaysSo()
    {
        var device = new FakeDevice();
        var t = Held(device);
        t.WritePatch(2, 0, 1, 1, [70, 71]);
        device.Fails = true;
        var sink = new Log.MemorySink();
        // Sinks are registered on the static Log, so the finally block takes this one off even
        // when an assert fails.
        Log.AddSink(sink);
        try
        {
            var pixels = t.ReadPixels().ToArray();
            // The device had 10 here, lost with the failed read-back. The patch at (2, 0) starts
            // at byte 2 * 2 = 4 and survives.
            Assert.Equal(0, pixels[0]);
            Assert.Equal(new byte[] { 70, 71 }, pixels[4..6]);
            Assert.True(sink.Contains("did not give back"));
        }
        finally { Log.RemoveSink(sink); }
    }

    [Theory]
    [InlineData("allowed", true)]
    [InlineData("not allowed", false)]
    [InlineData("no pixels yet", false)]
    [InlineData("repaintable", false)]
    [InlineData("painter not run", false)]
    public void OnlyATextureThatAllowsItAndHasPixelsIsLeftToTheDevice(string inCase, bool inHeld)
    {
        var t = new Texture2D(2, 2) { DeviceMayHoldPixels = inCase != "not allowed" };
        switch (inCase)
        {
            case "repaintable": t.PaintOnFirstUse(x => x.SetPixel(0, 0, Color.Red), inRepaintable: true); break;
            case "painter not run": t.PaintOnFirstUse(x => x.SetPixel(0, 0, Color.Red)); break;
        }
        // Reading makes the pixels exist and runs the repaintable painter. The two cases left out
        // must reach the hand-over with nothing made yet.
        if (inCase is not ("no pixels yet" or "painter not run")) _ = t.ReadPixels();

        // The 16 bytes match 2 * 2 pixels of four bytes. A refusal must return false and also
        // leave the texture unmarked, so a painter can still supply the red pixel below.
        Assert.Equal(inHeld, t.LetDeviceHoldPixels(_ => new byte[16]));
        Assert.Equal(inHeld, t.PixelsOnDevice);
        if (inCase is "repaintable" or "painter not run") Assert.Equal(Color.Red, t.GetPixel(0, 0));
    }
}
