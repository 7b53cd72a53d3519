using System.Runtime.CompilerServices;
using BenchmarkDotNet.Running;

namespace Brightvale.Bench;

internal static class Program
{
    // dotnet run -c Release --project bench/Brightvale.Bench -- --filter '*'
    private static int Main(string[] args)
    {
        // dotnet run -c Release --project bench/Brightvale.Bench -- harness headless|hour|economy|window
        if (args.Length > 0 && args[0] == "harness") return FrameHarness.Run(args);
        // xvfb-run -a dotnet run -c Release --project bench/Brightvale.Bench -- sprite-check
        if (args.Length > 0 && args[0] == "sprite-check") return SpriteWindowCheck.Run();
        // dotnet run -c Release --project bench/Brightvale.Bench -- server-load [seconds] [clients...]
        if (args.Length > 0 && args[0] == "server-load") return ServerLoad.Run(args);
        // dotnet run -c Release --project bench/Brightvale.Bench -- server-delete [accounts] [friends] [deletions]
        if (args.Length > 0 && args[0] == "server-delete") return ServerDeletion.Run(args);
        return Benchmarks(args);
    }

    // apart from Main, so a harness run never loads the benchmark library (its code and its
    // dependencies' are some megabytes of a window run's peak memory that the game does not have)
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Benchmarks(string[] args)
    {
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
