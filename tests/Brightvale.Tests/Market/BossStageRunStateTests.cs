/*
 * Steps a BossStageSpawnInfo by hand and checks its waves, events, pauses, customers and score.
 * Stage and Wave build the table data, and Run creates and starts the run, keeping it in _run so
 * that Describe can turn a wave into its index. The constructor registers for the wave events,
 * which are queued and reach _events when a frame runs; Step therefore advances the run first and
 * then steps one frame. BossStagePanel.Pause is static, so it is cleared before and after a test.
 */
using System.Globalization;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Market.Customer;
using Brightvale.Market;
using Brightvale.Tests.Framework;

namespace Brightvale.Tests.Market;

/// <summary>A boss stage's run state stepped frame by frame: its waves by time, its events, its holds, its pops and its score.</summary>
public class BossStageRunStateTests : FrameworkTestWorld
{
    /// <summary>
    /// The stage's BossId, whose customers score ten; Side stands for an ordinary customer, who
    /// scores one.
    /// </summary>
    private const int Boss = 900;
    private const int Side = 901;
    /// <summary>
    /// Holds entries of the form "name:place", in order of arrival.
    /// </summary>
    private readonly List<string> _events = [];

    public BossStageRunStateTests()
    {
        // A pause left on by another test would stop the clock of the run under test.
        BossStagePanel.Pause = false;
        foreach (var name in new[] { BossStageSpawnInfo.EventBeforeWaveChange, BossStageSpawnInfo.EventAfterWaveChange, BossStageSpawnInfo.EventEndWave })
            FrameworkManager.Register(name, this, (e, d) => _events.Add(e + ":" + Describe(d)));
    }

    public override void Dispose()
    {
        BossStagePanel.Pause = false;
        base.Dispose();
    }

    /// <summary>
    /// Has to be set before a wave event arrives, because Describe looks the wave up in this run's
    /// list.
    /// </summary>
    private BossStageSpawnInfo? _run;

    // the wave's place in the run's copy, "-" for none, the pot for the end
    private string Describe(object? inData) => inData switch
    {
        null => "-",
        StageWaveData wave => _run!.ListWaveData.IndexOf(wave).ToString(CultureInfo.InvariantCulture),
        _ => inData.ToString() ?? "",
    };

    /// <summary>
    /// Marks the last wave on the object passed in, since the table data carries that flag. With no
    /// waves there is nothing to mark, and indexing from the end would throw.
    /// </summary>
    private static BossStageTableData Stage(int inTotalSeconds, params StageWaveData[] inWaves)
    {
        var stage = new BossStageTableData { Id = 7, BossId = Boss, TotalSeconds = inTotalSeconds, ListWaveData = [.. inWaves] };
        if (inWaves.Length > 0) inWaves[^1].IsLastWave = true;
        return stage;
    }

    private static StageWaveData Wave(int inSeconds, params (int Id, int Count)[] inCustomers) =>
        new() { WaveSec = inSeconds, ListCustomer = [.. inCustomers.Select(c => new IdValueData(c.Id, c.Count))] };

    /// <summary>
    /// Starting enters no wave yet: CurrentWave is set by the first UpdateDeltaTime that isn't
    /// held.
    /// </summary>
    private BossStageSpawnInfo Run(BossStageTableData inStage, bool inAutoPause = false)
    {
        _run = new BossStageSpawnInfo(inStage, inAutoPause);
        _run.Start();
        return _run;
    }

    /// <summary>Steps the run as many frames of the length, then lets the queued events arrive.</summary>
    private void Step(BossStageSpawnInfo inRun, int inFrames, float inDelta)
    {
        // The run is advanced directly, so the frame length is the test's choice; the single frame
        // afterwards delivers the queued events.
        for (var i = 0; i < inFrames; i++) inRun.UpdateDeltaTime(inDelta);
        Frames(1);
    }

    /// <summary>
    /// With waves "3,1" the first lasts from 0 to 3 s, and the second follows and stays current
    /// until the total of 10 s. In "0,4" the wave of no length is passed over without events. In
    /// the row "5" a single frame of 2 s both enters the wave and passes the total of 1 s, so the
    /// start and end events come together.
    /// </summary>
    public static TheoryData<string, int, float, int, string, int, bool> Timelines => new()
    {
        // waves (seconds each), total seconds, frame length, frames, events in order, current wave after, active after
        { "", 10, 1f, 9, "", -1, true },
        { "", 10, 1f, 10, "EndWave:0", -1, false },
        { "3,1", 10, 1f, 2, "BeforeWaveChange:- AfterWaveChange:0", 0, true },
        { "3,1", 10, 1f, 5, "BeforeWaveChange:- AfterWaveChange:0 BeforeWaveChange:0 AfterWaveChange:1", 1, true },
        { "3,1", 10, 1f, 12, "BeforeWaveChange:- AfterWaveChange:0 BeforeWaveChange:0 AfterWaveChange:1 EndWave:0", 1, false },
        { "5", 1, 2f, 1, "BeforeWaveChange:- AfterWaveChange:0 EndWave:0", 0, false },
        { "0,4", 10, 1f, 3, "BeforeWaveChange:- AfterWaveChange:1", 1, true },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void WavesFollowTheRunClockAndTheEndComesOnceAtTheTotalTime(string inWaves, int inTotal, float inDelta, int inFrames, string inEvents,
        int inWaveAfter, bool inActiveAfter)
    {
        var waves = inWaves.Length == 0 ? [] : inWaves.Split(',').Select(s => Wave(int.Parse(s, CultureInfo.InvariantCulture), (Side, 1))).ToArray();
        var run = Run(Stage(inTotal, waves));
        Step(run, inFrames, inDelta);
        Assert.Equal(inEvents, string.Join(" ", _events));
        Assert.Equal(inWaveAfter, run.CurrentWave is null ? -1 : run.ListWaveData.IndexOf(run.CurrentWave));
        Assert.Equal(inActiveAfter, run.Active);
        // The time left stops at zero: one frame of 2 s in a stage of 1 s gives 0, not -1.
        Assert.Equal(Math.Max(0f, inTotal - inFrames * inDelta), run.LeftSeconds, 4);
        // Runs on for at least twice the total time, for example 21 more frames of 1 s for a total
        // of 10, to show that the end is not announced again.
        Step(run, (int)(2 * inTotal / inDelta) + 1, inDelta);
        Assert.Single(_events, e => e.StartsWith(BossStageSpawnInfo.EventEndWave, StringComparison.Ordinal));
    }

    [Fact]
    public void AStageWithoutWavesSendsNoCustomer()
    {
        var run = Run(Stage(5));
        for (var i = 0; i < 6; i++)
        {
            // An id of 0 means that no customer is due. The sixth step goes beyond the 5 s total,
            // where the run is no longer active.
            Assert.Equal(0, run.GetCustomerId());
            run.UpdateDeltaTime(1f);
        }
        Assert.False(run.Active);
    }

    [Fact]
    public void AnAutoPausedRunCountsTheFrameThatEntersAWaveThenStandsUntilResumed()
    {
        var run = Run(Stage(20, Wave(5, (Side, 2)), Wave(5, (Boss, 1))), inAutoPause: true);
        Step(run, 4, 1f);
        Assert.Equal(0f, run.PassedTime); // held from the start
        Assert.Equal(0, run.GetCustomerId());
        run.Resume();
        // After the first Resume one frame enters wave 0, adds its second and holds the run again,
        // so the three frames after it add nothing.
        Step(run, 1, 1f);
        Assert.True(run.IsPause);
        Assert.Equal(1f, run.PassedTime); // the entering frame's time counted
        Step(run, 3, 1f);
        Assert.Equal(1f, run.PassedTime);
        run.Resume();
        // 1 + 4 = 5 s: a wave of 5 s is still current at exactly 5, and the next frame enters the
        // second.
        Step(run, 4, 1f);
        Assert.Equal(5f, run.PassedTime);
        Assert.Same(run.ListWaveData[0], run.CurrentWave);
        Step(run, 1, 1f); // into the second wave: held again
        Assert.True(run.IsPause);
        Assert.Same(run.ListWaveData[1], run.CurrentWave);
        Assert.True(run.IsLastWave);
    }

    [Fact]
    public void TheStageScreensPauseStopsTheClockWithoutHoldingTheRun()
    {
        var run = Run(Stage(10, Wave(10, (Side, 1))));
        Step(run, 1, 1f);
        // Two separate pauses exist: this static one stops the clock but leaves the run's own
        // IsPause false.
        BossStagePanel.Pause = true;
        Step(run, 5, 1f);
        Assert.Equal(1f, run.PassedTime);
        Assert.False(run.IsPause);
        BossStagePanel.Pause = false;
        Step(run, 1, 1f);
        Assert.Equal(2f, run.PassedTime);
    }

    [Fact]
    public void AWavePopsItsEntriesInListOrderAndTheTableKeepsItsCounts()
    {
        var stage = Stage(30, Wave(30, (Side, 2), (Boss, 1)));
        var run = Run(stage);
        Assert.Equal(0, run.GetCustomerId()); // no wave yet
        Step(run, 1, 0.1f);
        // The count of an entry is used up before the next entry begins: two of Side, one of Boss,
        // then 0 for an empty wave.
        Assert.Equal([Side, Side, Boss, 0, 0], Enumerable.Range(0, 5).Select(_ => run.GetCustomerId()).ToArray());
        Assert.True(run.CurrentWave!.IsEmpty);
        Assert.True(run.IsLastWaveEmpty);
        // Popping lowers the counts in the run's own copy; the table must keep its 2, or a second
        // run of the stage would start short.
        Assert.Equal(2, stage.ListWaveData[0].ListCustomer[0].Value);
        run.Pause();
        Assert.Equal(0, run.GetCustomerId());
    }

    [Fact]
    public void TheMaximumScoreCountsEveryEntryAndTheBossTenTimes()
    {
        var run = Run(Stage(5, Wave(3, (Side, 3), (Boss, 1)), Wave(3, (Boss, 1), (Side, 2))));
        // Three and two ordinary customers at 1 point and two bosses at 10 give 25.
        Assert.Equal(3 + 10 + 10 + 2, run.MaxScore);
        Assert.Equal(3 + 10 + 10 + 2, run.MaxScore); // stays, though the time cannot reach every entry
        var boss = Customer(Boss);
        var side = Customer(Side);
        run.OnCustomerMoneyOut(side);
        Assert.False(run.BossMoneyOut);
        run.OnCustomerMoneyOut(boss);
        run.OnCustomerMoneyOut(boss);
        // 1 + 10 + 10 = 21: the boss scores again on a second call, while BossMoneyOut simply
        // stays true.
        Assert.Equal(21, run.Score);
        Assert.True(run.BossMoneyOut);
        // Six seconds take the run beyond its total of 5.
        Step(run, 6, 1f);
        run.OnCustomerMoneyOut(side); // ignored once the run has ended
        Assert.Equal(21, run.Score);
    }

    /// <summary>
    /// The score tells customers apart by Data.Id, so no other table value is filled in.
    /// </summary>
    private static CustomerAI Customer(int inId)
    {
        var customer = new GameObject("Customer" + inId).AddComponent<CustomerAI>();
        customer.Data = new CustomerTableData { Id = inId };
        return customer;
    }

    [Fact]
    public void TheDebugTextMarksTheWaveTheClockIsIn()
    {
        var run = Run(Stage(10, Wave(3, (Side, 1)), Wave(3, (Boss, 1))));
        // After 4 s the clock has left the first wave of 3 s, so the second is the one to be
        // marked.
        Step(run, 4, 1f);
        var text = run.GetDebugInfo();
        Assert.StartsWith("Spawn Info\n[", text);
        Assert.Contains("\nTime:4.0/10 [6.0]", text);
        // The text counts waves from 1, so "Wave2" is index 1; the colour tag stands before the
        // line break that begins the wave's line.
        Assert.Contains("<color=cyan>\nWave2 : 3s", text);
        Assert.DoesNotContain("<color=cyan>\nWave1", text);
    }
}
