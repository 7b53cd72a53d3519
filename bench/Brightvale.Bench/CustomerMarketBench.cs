using BenchmarkDotNet.Attributes;

namespace Brightvale.Bench;

/// <summary>
/// One frame (1/60 s) of a headless market of 30 stalls and 300 customers: stalls attracting and serving,
/// the roaming and token checks, 300 state machines and agents, their figures' clips and overlays, the
/// camera's fixed step. Target: under 1 ms.
/// </summary>
[MemoryDiagnoser]
public class CustomerMarketBench
{
    private CustomerBenchMarket _market = null!;

    [GlobalSetup]
    public void Setup()
    {
        _market = new CustomerBenchMarket();
        Console.WriteLine($"// customers live: {_market.Customers.ListActives.Count}");
    }

    [GlobalCleanup]
    public void Cleanup() => _market.Close();

    [Benchmark]
    public void Frame() => _market.World.Step();
}
