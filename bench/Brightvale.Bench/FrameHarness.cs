using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Brightvale.Engine.Core;
using Brightvale.Engine.Raylib;
using Brightvale.Market.Stalls;

namespace Brightvale.Bench;

/// <summary>
/// Plain stopwatch runs for the figures compared with the raw raylib program (bench/compare-raw.sh runs
/// both in one go): BenchmarkDotNet's repeated set-ups would take minutes for what one run shows.
/// <code>
/// harness headless [CUSTOMERS]   a headless frame of 30 stalls (1/60 s steps): ms a frame, bytes a frame
/// harness hour                   one game hour fast-forwarded, with the seating results
/// harness economy                the economy report's first hour
/// harness window [aa] [CUSTOMERS] the market scene in the window, 300 customers, 30 stalls (median as the raw program)
/// </code>
/// Each prints one line of key=value pairs; ALLOC=1 before a headless or window run lists what it allocates,
/// by type (a window run from the market's building on). OVERLAY=0 before a window run hides the customers' overlays.
/// Beside the clock's times, cpu_ms / cpu_seconds give the process's processor time: on a loaded machine it
/// leaves out the time the run waited for a core. A window run gives the drawing thread's median frame
/// (thread_cpu_ms) and the whole process's time a frame with the renderer's threads (process_cpu_ms).
/// SHOT=file.png before a window run keeps its last frame, for comparing pictures before and after a
/// change: with no customers the scene is the same from run to run, pixel for pixel.
/// REPEAT=1 before an hour run plays it the same in every run (the wall clock follows the game's) and adds
/// where=, a sum of the customers' places at the end: two builds that walk alike print the same line.
/// REPEAT=1 before a window run walks the customers alike in every run, so SHOT= pictures with customers compare too.
/// MEMTRACE=1 marks the run's steps for bench/memtrace.py, which prints where the resident memory rises.
/// MINUTES=n plays that many game minutes instead of the hour (short runs for an instruction counter).
/// </summary>
public static class FrameHarness
{
    public static int Run(string[] args)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Log.MinimumLevel = LogLevel.Error;
        var what = args.Length > 1 ? args[1] : "headless";
        switch (what)
        {
            case "headless":
                Headless(args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : CustomerBenchMarket.PlacedCustomers);
                return 0;
            case "hour":
                Hour();
                return 0;
            case "economy":
                Economy();
                return 0;
            case "window":
                var rest = args.Skip(2).ToArray();
                Window(rest.Contains("aa"), rest.Where(a => a != "aa").Select(a => int.Parse(a, CultureInfo.InvariantCulture)).DefaultIfEmpty(CustomerBenchMarket.PlacedCustomers).First());
                return 0;
            default:
                Console.Error.WriteLine($"harness: unknown run {what}");
                return 2;
        }
    }

    private static void Headless(int inCustomers)
    {
        var market = new CustomerBenchMarket(true, inCustomers);
        market.Run(10f);
        using var probe = AllocProbe.WhenAsked();
        const int frames = 3000;
        var times = new double[frames];
        var sw = new Stopwatch();
        var allocated = GC.GetTotalAllocatedBytes(true);
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var lists = Engine.UI.UiSystem.Current.ListBuilds;
        var total = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            sw.Restart();
            market.World.Step();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        var mean = total.Elapsed.TotalMilliseconds / frames;
        var cpuMean = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds / frames;
        var bytes = (GC.GetTotalAllocatedBytes(true) - allocated) / (double)frames;
        Array.Sort(times);
        probe?.Print();
        Console.WriteLine($"run=headless customers={inCustomers} live={market.Customers.ListActives.Count} mean_ms={mean:F3} cpu_ms={cpuMean:F3} median_ms={times[frames / 2]:F3} p90_ms={times[frames * 9 / 10]:F3} bytes_per_frame={bytes:F0} ui_lists_per_frame={(Engine.UI.UiSystem.Current.ListBuilds - lists) / (double)frames:F2}");
        market.Close();
    }

    private static void Hour()
    {
        // REPEAT=1: the wall clock follows the game clock from a fixed day, so an hour plays the same in every
        // run and two builds can be held to the same seating and the same places (where= sums the customers' places)
        var repeat = Environment.GetEnvironmentVariable("REPEAT") == "1";
        if (repeat) SystemClock.SetOverride(() => RepeatDay.AddSeconds(World.Exists ? Time.realtimeSinceStartupAsDouble : 0));
        var market = new CustomerBenchMarket(false);
        market.Clock.Step = CustomerHourBench.FrameStep;
        var counter = new Debug.MarketSeatCounter(market.Market);
        var chests = Player.PlayerManager.PlayerData!.CustomerChestCount;
        var allocated = GC.GetTotalAllocatedBytes(true);
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var sw = Stopwatch.StartNew();
        var end = Time.time + 60f * (int.TryParse(Environment.GetEnvironmentVariable("MINUTES"), out var minutes) ? minutes : 60);
        var frames = 0;
        while (Time.time < end)
        {
            market.World.Step();
            counter.Look();
            frames++;
        }
        sw.Stop();
        var bytes = GC.GetTotalAllocatedBytes(true) - allocated;
        Console.WriteLine($"run=hour seconds={sw.Elapsed.TotalSeconds:F2} cpu_seconds={(Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds:F2} frames={frames} allocated_mb={bytes / 1e6:F0} seated={counter.Seated} paid={counter.Paid} emptied={Player.PlayerManager.PlayerData!.CustomerChestCount - chests} given_up={market.Customers.WalkGiveUpCount}{(repeat ? $" where={PlacesSum(market):R}" : "")}");
        market.Close();
        SystemClock.SetOverride(null);
    }

    private static readonly DateTime RepeatDay = new(2026, 1, 5, 9, 0, 0, DateTimeKind.Utc);

    private static double PlacesSum(CustomerBenchMarket inMarket)
    {
        var sum = 0.0;
        var k = 0;
        foreach (var customer in inMarket.Customers.ListActives)
        {
            var p = customer.transform.position;
            sum += ++k * (p.X + 3.0 * p.Z);
        }
        return sum;
    }

    private static void Economy()
    {
        var text = new StringWriter();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var sw = Stopwatch.StartNew();
        GameBase.EconomyReport(1, text);
        sw.Stop();
        cpu = Process.GetCurrentProcess().TotalProcessorTime - cpu;
        var rows = text.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Console.WriteLine($"run=economy seconds={sw.Elapsed.TotalSeconds:F2} cpu_seconds={cpu.TotalSeconds:F2} last_row=\"{string.Join(' ', rows.Where(r => r.TrimStart().StartsWith("60 ", StringComparison.Ordinal)).Select(r => string.Join(' ', r.Split(' ', StringSplitOptions.RemoveEmptyEntries))))}\"");
    }

    private static void Window(bool inAntiAliasing, int inCustomers)
    {
        // REPEAT=1: the wall clock follows the game clock, so the customers walk alike in every run and two
        // builds' pictures with customers can be compared
        var repeat = Environment.GetEnvironmentVariable("REPEAT") == "1";
        if (repeat) SystemClock.SetOverride(() => RepeatDay.AddSeconds(World.Exists ? Time.realtimeSinceStartupAsDouble : 0));
        MemTrace.Mark("window");
        var backend = WindowBackend(inAntiAliasing);
        using var probe = AllocProbe.WhenAsked();
        var market = new CustomerBenchMarket(true, inCustomers, backend);
        Time.targetFrameRate = 0;
        // as the raw program: 300 frames, the median of frames 60 to 299
        var times = new List<double>();
        var sw = new Stopwatch();
        var shot = Environment.GetEnvironmentVariable("SHOT");
        // the software renderer shades on the drawing thread and on threads of its own
        var threadTimes = new List<double>();
        var processCpu = TimeSpan.Zero;
        for (var f = 0; f < 300; f++)
        {
            if (f == 299 && !string.IsNullOrEmpty(shot)) backend.RequestScreenshot(shot);
            if (f == 60) processCpu = Process.GetCurrentProcess().TotalProcessorTime;
            var threadStart = ThreadCpuMs();
            sw.Restart();
            market.World.Step();
            MemTrace.Frame("timed frame", f);
            if (f >= 60)
            {
                times.Add(sw.Elapsed.TotalMilliseconds);
                threadTimes.Add(ThreadCpuMs() - threadStart);
            }
        }
        processCpu = Process.GetCurrentProcess().TotalProcessorTime - processCpu;
        times.Sort();
        threadTimes.Sort();
        probe?.Print();
        MemTrace.Mark("window print");
        Console.WriteLine($"run=window aa={(inAntiAliasing ? 1 : 0)} customers={inCustomers} live={market.Customers.ListActives.Count} median_ms={times[times.Count / 2]:F2} p90_ms={times[(int)(times.Count * 0.9)]:F2} thread_cpu_ms={threadTimes[threadTimes.Count / 2]:F2} process_cpu_ms={processCpu.TotalMilliseconds / times.Count:F2} peak_mb={Process.GetCurrentProcess().PeakWorkingSet64 / 1e6:F0}");
        MemTrace.Mark("window close");
        market.Close();
        MemTrace.Mark("window dispose");
        backend.Dispose();
        MemTrace.Mark("window end");
        if (repeat) SystemClock.SetOverride(null);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int inClock, out TimeSpec outTime);

    /// <summary>The calling thread's CPU time in ms (0 where the clock is not there).</summary>
    private static double ThreadCpuMs()
    {
        const int threadCpuClock = 3;
        if (!OperatingSystem.IsLinux() || ClockGetTime(threadCpuClock, out var t) != 0) return 0;
        return t.Seconds * 1e3 + t.Nanoseconds / 1e6;
    }

    private static RaylibWindowBackend WindowBackend(bool inAntiAliasing) => new(540, 960, "Brightvale bench", inAntiAliasing);
}
