using Brightvale.Engine.Assets;
using Brightvale.Engine.Storage;

namespace Brightvale.Engine.Core;

/// <summary>Options of a run of the loop.</summary>
public sealed class EngineRunOptions
{
    /// <summary>End after this many frames (0: run until closed).</summary>
    public int MaxFrames { get; set; }
    /// <summary>Save the last frame here as a PNG.</summary>
    public string? ScreenshotPath { get; set; }
    /// <summary>
    /// Let the background tasks the routines wait on end before each frame, so a frame limit
    /// means the same progress on any machine (null: when the clock is a manual one).
    /// </summary>
    public bool? AwaitRoutineTasks { get; set; }
}

/// <summary>Runs the frame loop over a backend until the window closes, a quit, or the frame limit.</summary>
public static class EngineHost
{
    private static readonly TimeSpan TaskWaitLimit = TimeSpan.FromSeconds(30);

    /// <summary>Makes the world, calls boot, and runs frames. Returns the process exit code.</summary>
    public static int Run(IEngineBackend backend, IFrameClock clock, EngineRunOptions options, Action boot)
    {
        var world = World.Create(backend, clock);
        Log.Info($"[Engine] Starting on the {backend.Name} backend, {backend.WindowWidth}x{backend.WindowHeight}");
        try { boot(); }
        catch (Exception e)
        {
            Log.Exception("[Engine] Boot failed", e);
            return 1;
        }
        var awaitTasks = options.AwaitRoutineTasks ?? clock is ManualFrameClock;
        var warned = false;
        var frames = 0;
        while (!backend.CloseRequested && !world.QuitRequested)
        {
            frames++;
            var last = options.MaxFrames > 0 && frames >= options.MaxFrames;
            if (last && options.ScreenshotPath is { } shot && !backend.RequestScreenshot(shot))
                Log.Warning("[Engine] Screenshots need a window; none was written");
            if (awaitTasks && !world.AwaitRoutineTasks(TaskWaitLimit) && !warned)
            {
                warned = true;
                Log.Warning($"[Engine] A background task has not ended after {TaskWaitLimit.TotalSeconds:0} s; the frames go on without it");
            }
            world.Step();
            if (last) break;
        }
        Log.Info($"[Engine] Stopping after {frames} frames");
        world.SendApplicationQuit();
        Application.RaiseQuitting();
        // closing the window must never lose what was set since the last save
        PreferenceStore.SaveIfOpen();
        Resources.ClearCaches();
        return 0;
    }
}
