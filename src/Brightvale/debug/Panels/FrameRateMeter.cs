namespace Brightvale.Debug.Panels;

/// <summary>Counts frames over half-second periods of real time and gives frames per second.</summary>
public sealed class FrameRateMeter
{
    public const float FPSMeasurePeriod = 0.5f;

    private int _frames;
    private float _periodEnd;

    /// <summary>The last measured frame rate.</summary>
    public float FPS { get; private set; }

    /// <summary>Starts the first period at this real time.</summary>
    public void Begin(float inRealTime)
    {
        _frames = 0;
        _periodEnd = inRealTime + FPSMeasurePeriod;
    }

    /// <summary>Counts one frame at this real time; a period past its end sets the rate and starts the next.</summary>
    public void Frame(float inRealTime)
    {
        _frames++;
        if (inRealTime <= _periodEnd) return;
        FPS = _frames / FPSMeasurePeriod;
        _frames = 0;
        _periodEnd = inRealTime + FPSMeasurePeriod;
    }
}
