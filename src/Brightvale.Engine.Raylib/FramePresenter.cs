namespace Brightvale.Engine.Raylib;

/// <summary>
/// When a drawn frame reaches the screen. A software renderer rasterises on threads of its own once
/// the frame's commands are sent; swapping right away makes the game's thread wait for them. So a
/// frame is sent at its end and swapped at the start of the next frame's drawing, after the next
/// update has run while the rasteriser worked. Input is polled at the frame's end, as before.
/// </summary>
internal sealed class FramePresenter
{
    private readonly Action _send, _poll, _swap;
    private readonly Func<double> _now;
    private readonly Action<double> _wait;
    private double _frameSeconds;
    private double _lastSwap = double.NaN;

    /// <param name="send">Hands the frame's commands to the driver without waiting for them.</param>
    /// <param name="poll">Takes in the window's input events.</param>
    /// <param name="swap">Shows the frame (waits for the rasteriser).</param>
    /// <param name="now">A clock in seconds.</param>
    /// <param name="wait">Sleeps that many seconds.</param>
    public FramePresenter(Action send, Action poll, Action swap, Func<double> now, Action<double> wait)
    {
        _send = send;
        _poll = poll;
        _swap = swap;
        _now = now;
        _wait = wait;
    }

    /// <summary>A frame is drawn and sent but not shown yet.</summary>
    public bool Pending { get; private set; }

    /// <summary>Frames a second to hold to (0: as fast as they come).</summary>
    public void SetTargetFrameRate(int fps) => _frameSeconds = fps > 0 ? 1.0 / fps : 0;

    /// <summary>The end of a frame's drawing: its commands go to the driver, and input is taken in.</summary>
    public void EndFrame()
    {
        _send();
        Pending = true;
        _poll();
    }

    /// <summary>Before a frame draws (and on closing): the frame before is shown, then paced to the target rate.</summary>
    public void ShowPending()
    {
        if (!Pending) return;
        Pending = false;
        _swap();
        var now = _now();
        if (_frameSeconds > 0 && !double.IsNaN(_lastSwap))
        {
            var left = _frameSeconds - (now - _lastSwap);
            if (left > 0)
            {
                _wait(left);
                now = _now();
            }
        }
        _lastSwap = now;
    }
}
