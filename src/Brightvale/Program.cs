using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Engine.Raylib;
using Brightvale.Framework;

namespace Brightvale;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Dates and numbers are written the same on every machine ("/" and ":" literally).
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        var options = GameBase.ParseOptions(args, out var error);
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
        if (options.EconomyReportHours is { } hours) return GameBase.EconomyReport(hours, Console.Out, 1, options.EconomyCsv, Console.Error);

        // Two games on one folder would overwrite each other's saves: the second one does not play.
        using var folderLock = DataFolderLock.TryTake(Application.persistentDataPath, out var problem, out var inUse);
        if (inUse)
        {
            Log.Error($"[Entry] The data folder {problem}; this game does not start, so neither overwrites the other's saves");
            Console.Error.WriteLine($"Brightvale: the data folder {problem}.");
            if (!options.Headless) ShowFolderInUse(options);
            return ExitFolderInUse;
        }
        // Without a lock file (a folder that cannot be written) the game still plays; its saves say when they fail.
        if (folderLock is null) Log.Warning($"[Entry] The data folder is not locked: {problem}");
        // A quality level that draws multisampled can only be taken by a window being opened.
        var antiAliasing = options.AntiAliasing || (!options.Headless && Player.Options.OptionData.StoredQualityWantsAntiAliasing());
        return Run(options, antiAliasing, () => new GameBase().Boot(options));
    }

    /// <summary>The exit code when the data folder is in use by another game.</summary>
    public const int ExitFolderInUse = 3;

    // The message runs on a store of its own, thrown away after, so the folder's store is never touched.
    private static void ShowFolderInUse(LaunchOptions options)
    {
        var folder = Application.persistentDataPath;
        var scratch = Path.Combine(Path.GetTempPath(), $"brightvale-message-{Environment.ProcessId}");
        PreferenceStore.Open(Path.Combine(scratch, PreferenceStore.FileName));
        try { Run(options, options.AntiAliasing, () => new GameBase().BootFolderInUse(folder)); }
        finally
        {
            PreferenceStore.Close();
            try { Directory.Delete(scratch, true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* a temporary folder */ }
        }
    }

    private static int Run(LaunchOptions options, bool antiAliasing, Action boot)
    {
        IEngineBackend backend = options.Headless
            ? new RaylibHeadlessBackend(options.WindowWidth, options.WindowHeight)
            : new RaylibWindowBackend(options.WindowWidth, options.WindowHeight, "Brightvale", antiAliasing);
        IFrameClock clock = options.Headless ? new ManualFrameClock() : new RealFrameClock();
        using (backend)
        {
            return EngineHost.Run(backend, clock, new EngineRunOptions
            {
                MaxFrames = options.Frames,
                ScreenshotPath = options.Screenshot,
            }, boot);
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
