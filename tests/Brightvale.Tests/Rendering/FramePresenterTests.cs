using Brightvale.Engine.Raylib;

namespace Brightvale.Tests.Rendering;

/// <summary>
/// A frame is sent to the driver and input taken in at the frame's end; it is shown once, before the next
/// frame draws, and the pace to the target rate is kept between the showings.
/// </summary>
public class FramePresenterTests
{
    private sealed class Window
    {
        public readonly List<string> Calls = new();
        public double Clock;
        public readonly List<double> Waits = new();

        public FramePresenter Presenter() => new(() => Calls.Add("send"), () => Calls.Add("poll"), () => Calls.Add("swap"),
            () => Clock, s => { Waits.Add(s); Clock += s; });
    }

    [Fact]
    public void AFrameIsSentAtItsEndAndShownOnceBeforeTheNextDraws()
    {
        var w = new Window();
        var p = w.Presenter();
        p.ShowPending(); // nothing drawn yet: nothing to show
        Assert.Empty(w.Calls);
        p.EndFrame();
        Assert.Equal(new[] { "send", "poll" }, w.Calls);
        Assert.True(p.Pending);
        p.ShowPending();
        p.ShowPending(); // closing after the frame was shown must not swap the same frame away
        Assert.Equal(new[] { "send", "poll", "swap" }, w.Calls);
        Assert.False(p.Pending);
    }

    [Theory]
    [InlineData(60, 0.005, 1.0 / 60 - 0.005)] // a quick frame waits out the rest of its sixtieth
    [InlineData(60, 0.030, 0.0)]              // a slow one does not wait
    [InlineData(0, 0.005, 0.0)]               // no target: as fast as they come
    public void ShowingsArePacedToTheTargetRate(int inFps, double inFrameSeconds, double inWait)
    {
        var w = new Window();
        var p = w.Presenter();
        p.SetTargetFrameRate(inFps);
        p.EndFrame();
        p.ShowPending(); // the first showing has nothing to keep pace with
        Assert.Empty(w.Waits);
        w.Clock += inFrameSeconds;
        p.EndFrame();
        p.ShowPending();
        Assert.Equal(inWait, w.Waits.Sum(), 9);
        // paced from the last showing, wait included: an equal frame after it waits as long again
        w.Clock += inFrameSeconds;
        p.EndFrame();
        p.ShowPending();
        Assert.Equal(2 * inWait, w.Waits.Sum(), 9);
    }
}
