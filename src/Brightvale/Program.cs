using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.Raylib;

namespace Brightvale;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Dates and numbers are written the same on every machine ("/" and ":" literally).
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        var options = LaunchOptions.Parse(args, out var error);
        if (options is null)
        {
            LaunchOptions.WriteRefusal(Console.Error, error);
            return LaunchOptions.BadUsageExitCode;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        LaunchOptions.Current = options;
        if (options.DataDir is not null) Application.persistentDataPath = Path.GetFullPath(options.DataDir);

        using var fileLog = OpenLogFile();
        if (options.CheckData) return GameBase.CheckData();
        if (options.EconomyReportHours is { } hours) return Debug.EconomyReport.Run(hours, Console.Out);

        IEngineBackend backend = options.Headless
            ? new RaylibHeadlessBackend(options.WindowWidth, options.WindowHeight)
            : new RaylibWindowBackend(options.WindowWidth, options.WindowHeight, "Brightvale");
        IFrameClock clock = options.Headless ? new ManualFrameClock() : new RealFrameClock();
        using (backend)
        {
            return EngineHost.Run(backend, clock, new EngineRunOptions
            {
                MaxFrames = options.Frames,
                ScreenshotPath = options.Screenshot,
            }, () => GameBase.Boot(options));
        }
    }

    private static Log.FileSink? OpenLogFile()
    {
        try
        {
            var sink = new Log.FileSink(Path.Combine(Application.StatePath, "brightvale.log"));
            Log.AddSink(sink);
            return sink;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Entry] Log file unavailable, logging to the console only: {e.Message}");
            return null;
        }
    }
}
