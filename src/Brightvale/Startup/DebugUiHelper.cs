using System.Diagnostics;
using Brightvale.Framework;

namespace Brightvale.Startup;

/// <summary>The start-up timing log: each line shows the milliseconds since the line before.</summary>
public static class DebugUiHelper
{
    public static readonly Stopwatch Sw = new();
    public static int MarkIndex;
    public static bool Initialized;

    /// <summary>Always false; writes are ignored.</summary>
    public static bool Pause
    {
        get => false;
        set { }
    }

    public static void LogReset()
    {
        Sw.Reset();
        MarkIndex = 0;
    }

    public static void Log(string inTitle)
    {
        Sw.Stop();
        Brightvale.Engine.Core.Log.Info(string.Format("[{0}] Spend[{1}]ms : {2}", MarkIndex, (long)Sw.Elapsed.TotalMilliseconds, inTitle));
        Sw.Reset();
        Sw.Start();
        MarkIndex++;
    }

    public static void Initial() => Initialized = true;

    public static void DebugLog(string inLog) { }
}
