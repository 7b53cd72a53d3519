namespace Brightvale.Engine.Core;

/// <summary>The frame clock: game (scaled) time, real time, the fixed step and the frame count.</summary>
public static class Time
{
    private static float _timeScale = 1f;

    /// <summary>Scaled seconds of the last frame.</summary>
    public static float deltaTime { get; internal set; }
    /// <summary>Real seconds of the last frame.</summary>
    public static float unscaledDeltaTime { get; internal set; }
    /// <summary>Scaled seconds since start.</summary>
    public static float time { get; internal set; }
    /// <summary>Unscaled frame seconds since start.</summary>
    public static float unscaledTime { get; internal set; }
    /// <summary>Real seconds since start; keeps running while the window is minimised.</summary>
    public static float realtimeSinceStartup => (float)World.Current.Clock.Seconds;
    /// <summary>Real seconds since start, as a double.</summary>
    public static double realtimeSinceStartupAsDouble => World.Current.Clock.Seconds;
    /// <summary>Frames run so far.</summary>
    public static int frameCount { get; internal set; }
    /// <summary>The fixed step in seconds.</summary>
    public static float fixedDeltaTime { get; set; } = 1f / 50f;
    /// <summary>Scaled time of the current fixed step.</summary>
    public static float fixedTime { get; internal set; }
    /// <summary>The longest frame the game clock will take (longer frames are cut).</summary>
    public static float maximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Speed of game time; 0 stops it.</summary>
    public static float timeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0f, value);
    }

    /// <summary>Frames a second the loop aims for; 0 or less is unlimited.</summary>
    public static int targetFrameRate
    {
        get => World.Current.TargetFrameRate;
        set => World.Current.SetTargetFrameRate(value);
    }

    internal static void Reset()
    {
        deltaTime = unscaledDeltaTime = time = unscaledTime = fixedTime = 0f;
        frameCount = 0;
        _timeScale = 1f;
        fixedDeltaTime = 1f / 50f;
    }
}
