using BenchmarkDotNet.Running;

namespace Brightvale.Bench;

internal static class Program
{
    // dotnet run -c Release --project bench/Brightvale.Bench -- --filter '*'
    private static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
