using Brightvale.Debug;
using Brightvale.Engine.Core;

namespace Brightvale.Tests.EndToEnd;

public class BootTests
{
    [Fact]
    public void HeadlessBootRunsFramesAndEndsCleanly()
    {
        var backend = new NullBackend();
        var code = EngineHost.Run(backend, new ManualFrameClock(), new EngineRunOptions { MaxFrames = 120 },
            () => GameBase.Boot(new LaunchOptions { Headless = true }));
        Assert.Equal(0, code);
        Assert.Equal(120, backend.FramesDrawn);
        var scene = EngineObject.FindObjectOfType<PlaceholderScene>();
        Assert.NotNull(scene);
        Assert.InRange(scene!.Angle, 1f, 359f); // it turned: updates ran on the fixed-step clock
    }

    [Theory]
    [InlineData(new[] { "--headless", "--frames", "600" }, true, 600, null)]
    [InlineData(new[] { "--window", "720x1280", "--lang", "en" }, false, 0, null)]
    [InlineData(new[] { "--frames", "x" }, false, 0, "--frames needs a whole number of frames")]
    [InlineData(new[] { "--window", "12" }, false, 0, "--window needs a size like 540x960")]
    [InlineData(new[] { "--data-dir" }, false, 0, "--data-dir needs a value")]
    [InlineData(new[] { "--bogus" }, false, 0, "unknown option --bogus")]
    public void CommandLineIsReadOrRefusedWithAReason(string[] args, bool headless, int frames, string? error)
    {
        var o = LaunchOptions.Parse(args, out var err);
        Assert.Equal(error, err);
        if (error is not null)
        {
            Assert.Null(o);
            return;
        }
        Assert.NotNull(o);
        Assert.Equal(headless, o!.Headless);
        Assert.Equal(frames, o.Frames);
    }
}
