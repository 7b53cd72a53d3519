using System.Runtime.InteropServices;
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

/// <summary>Runs the frame loop over a backend until the window closes, a quit, a stop signal, or the frame limit.</summary>
public static class EngineHost
{
    private static readonly TimeSpan TaskWaitLimit = TimeSpan.FromSeconds(30);
    // Set from the signal thread; the loop reads it between frames.
    private static volatile string? _stopSignal;

    /// <summary>Makes the world, calls boot, and runs frames. Returns the process exit code.</summary>
    public static int Run(IEngineBackend backend, IFrameClock clock, EngineRunOptions options, Action boot)
    {
        var world = World.Create(backend, clock);
        Log.Info($"[Engine] Starting on the {backend.Name} backend, {backend.WindowWidth}x{backend.WindowHeight}");
        _stopSignal = null;
        var signals = ListenForStopSignals();
        try
        {
            try { boot(); }
            catch (Exception e)
            {
                Log.Exception("[Engine] Boot failed", e);
                return 1;
            }
            var awaitTasks = options.AwaitRoutineTasks ?? clock is ManualFrameClock;
            var warned = false;
            var frames = 0;
            while (!backend.CloseRequested && !world.QuitRequested && _stopSignal is null)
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
            if (_stopSignal is { } signal) Log.Info($"[Engine] {signal} received: quitting as if the window was closed");
            Log.Info($"[Engine] Stopping after {frames} frames");
            Quit(world);
            return 0;
        }
        finally
        {
            foreach (var s in signals) s.Dispose();
        }
    }

    /// <summary>Asks the loop to stop after the frame that is running, as a stop signal does (tests; the signal handlers).</summary>
    public static void RequestStop(string reason) => _stopSignal ??= reason;

    // The quit every way out takes: behaviours are told, the scenes' objects are destroyed (so services close
    // what they hold), and the preference store is written last, with whatever those steps stored.
    private static void Quit(World world)
    {
        world.SendApplicationQuit();
        Application.RaiseQuitting();
        world.DestroyEverything();
        // closing the window must never lose what was set since the last save
        PreferenceStore.SaveIfOpen();
        Resources.ClearCaches();
    }

    private static List<PosixSignalRegistration> ListenForStopSignals()
    {
        var list = new List<PosixSignalRegistration>();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                list.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    // A second signal while the quit is under way ends the process the usual way.
                    if (_stopSignal is not null) return;
                    context.Cancel = true;
                    RequestStop(context.Signal.ToString());
                }));
            }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException)
            {
                Log.Warning($"[Engine] {signal} cannot be handled here: {e.Message}");
            }
        }
        return list;
    }
}
