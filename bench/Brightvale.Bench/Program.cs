using BenchmarkDotNet.Running;

namespace Brightvale.Bench;

internal static class Program
{
    // dotnet run -c Release --project bench/Brightvale.Bench -- --filter '*'
    private static int Main(string[] args)
    {
        // dotnet run -c Release --project bench/Brightvale.Bench -- harness headless|hour|economy|window
        if (args.Length > 0 && args[0] == "harness") return FrameHarness.Run(args);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
