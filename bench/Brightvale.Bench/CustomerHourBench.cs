using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Brightvale.Bench;

/// <summary>
/// One game hour of the same headless market (30 stalls, 300 customers) as a fast-forward: ten frames a
/// game second (fewer would change the economy: a stall tries to seat someone at most once a frame), the
/// customers without their looks. Target: under 10 s. It also prints the walks given up at the customers'
/// time limit, which must stay 0.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 3)]
public class CustomerHourBench
{
    public const float FrameStep = 0.1f;
    private CustomerBenchMarket _market = null!;

    [IterationSetup]
    public void Setup()
    {
        _market = new CustomerBenchMarket(false);
        _market.Clock.Step = FrameStep;
    }

    [IterationCleanup]
    public void Cleanup()
    {
        // walks given up at the time limit: 0 in a sound market, anything else is a customer held somewhere
        Console.WriteLine($"// after the hour: {_market.Customers.ListActives.Count} customers live, {Player.PlayerManager.PlayerData?.Gold} gold, {Player.PlayerManager.PlayerData?.CustomerChestCount} chests, {_market.Customers.WalkGiveUpCount} walks given up");
        _market.Close();
    }

    [Benchmark]
    public int OneGameHour() => _market.Run(3600f);
}
