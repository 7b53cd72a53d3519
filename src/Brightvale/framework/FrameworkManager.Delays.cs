using System.Collections;
using Brightvale.Engine.Core;

namespace Brightvale.Framework;

public sealed partial class FrameworkManager
{
    /// <summary>Calls back after the given number of frames; at once for 0 or less.</summary>
    public void DelayFrames(int inFrameCount, Action? inCallback)
    {
        if (inFrameCount <= 0)
        {
            inCallback?.Invoke();
            return;
        }
        StartCoroutine(WaitFrames(inFrameCount, inCallback));
    }

    /// <summary>Calls back on the next frame.</summary>
    public void DelayOneFrame(Action? inCallback) => DelayFrames(1, inCallback);

    /// <summary>Calls back after the given seconds of game time (stopped while the time scale is 0).</summary>
    public void DelaySec(float inSec, Action? inCallback) => StartCoroutine(WaitSeconds(inSec, inCallback));

    private static IEnumerator WaitFrames(int frames, Action? callback)
    {
        for (var i = 0; i < frames; i++) yield return null;
        callback?.Invoke();
    }

    private static IEnumerator WaitSeconds(float seconds, Action? callback)
    {
        yield return new WaitForSeconds(seconds);
        callback?.Invoke();
    }
}
