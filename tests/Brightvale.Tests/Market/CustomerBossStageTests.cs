using System.Numerics;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Framework.Numbers;
using Brightvale.Market;
using Brightvale.Market.Customer;

namespace Brightvale.Tests.Market;

/// <summary>A boss stage's customers: they walk in from the entries at the spawn interval (2 s here), wave by wave.</summary>
public class CustomerBossStageTests : CustomerTestWorld
{
    private const int Boss = 501;
    private const int Sidekick = 502;

    public CustomerBossStageTests()
    {
        StartCustomers();
        Clock.Step = 0.1;
        var bosses = GameDataManager.Instance!.BossCustomerDatas;
        bosses.Add(new CustomerTableData { Id = Boss, ModelPrefab = "BossFigure", HpWeight = 3f });
        bosses.Add(new CustomerTableData { Id = Sidekick, ModelPrefab = "SidekickFigure" });
        bosses[0].Favorite.SetFavorite(EFavoriteType.Drink, 1);
        bosses[1].Favorite.SetFavorite(EFavoriteType.Drink, 1);
    }

    private static BossStageTableData Stage(int inSidekicks, int inTotalSeconds = 60) => new()
    {
        Id = 1,
        BossId = Boss,
        TotalSeconds = inTotalSeconds,
        ListWaveData =
        [
            new StageWaveData { WaveSec = 30, ListCustomer = [new IdValueData(Sidekick, inSidekicks)] },
            new StageWaveData { WaveSec = 30, ListCustomer = [new IdValueData(Boss, 1)] },
        ],
    };

    private List<CustomerAI> Bosses() => Customers.ListActives.Where(c => c.Id is Boss or Sidekick).ToList();

    [Fact]
    public void WavesWalkInAtTheIntervalFromTheEntriesTowardTheExit()
    {
        Customers.EvacuateCustomers();
        Customers.SetSpawnType(ECustomerSpawnType.Boss, false, Stage(2));
        Frames(1);
        var first = Assert.Single(Bosses());
        Assert.Equal(Sidekick, first.Id);
        Assert.Equal(ECustomerMode.WaterFall, first.Mode);
        Assert.Equal(ECustomerAction.ToExit, first.Action);
        Assert.Equal(new Vector3(50, 0, 5), first.ExitPoint);
        Assert.InRange(first.transform.position.X, -12.6f, -7.4f); // the entry at x = -10, scattered by 2.5
        Seconds(2.05f);
        Assert.Equal(2, Bosses().Count);
        // The wave is spent: the ticks that spawn nothing still wait their whole interval.
        Seconds(26f);
        Assert.Equal(2, Customers.ListAll.Count(c => c.Id is Boss or Sidekick));
        Seconds(6f);
        Assert.Single(Customers.ListActives, c => c.Id == Boss);
        Assert.Equal(ECustomerSpawnType.Boss, Customers.SpawnType);
        Seconds(30f);
        Assert.False(Customers.BossSpawnInfo!.Active);
        Assert.Equal(ECustomerSpawnType.None, Customers.SpawnType);
    }

    [Fact]
    public void ARunThatPausesItselfAtAWaveSpawnsNothingAndItsClockStandsStill()
    {
        Customers.SetSpawnType(ECustomerSpawnType.Boss, true, Stage(3));
        var run = Customers.BossSpawnInfo!;
        Seconds(5f);
        Assert.Empty(Bosses());
        Assert.Equal(0f, run.PassedTime);
        run.Resume();
        Frames(1);
        // Entering the first wave holds the run again: the frame's spawn tick finds it held and spawns
        // nothing, so the first customer comes a whole interval after the run goes on.
        Assert.True(run.IsPause);
        Assert.Same(run.ListWaveData[0], run.CurrentWave);
        run.Resume();
        Seconds(1.9f);
        Assert.Empty(Bosses());
        Seconds(0.2f);
        Assert.Single(Bosses());
    }

    [Fact]
    public void WhileTheBossStageScreenIsPausedNoCustomerWalksIn()
    {
        Customers.SetSpawnType(ECustomerSpawnType.Boss, false, Stage(5));
        var run = Customers.BossSpawnInfo!;
        Frames(1);
        var walking = Assert.Single(Bosses());
        Seconds(0.5f);
        var spawnedAt = Time.time;
        BossStagePanel.Pause = true;
        var passed = run.PassedTime;
        var standing = walking.transform.position;
        Seconds(10f);
        Assert.Single(Bosses());
        Assert.Equal(passed, run.PassedTime);
        Assert.Equal(standing, walking.transform.position);
        BossStagePanel.Pause = false;
        // The interval went on from where the pause held it: 1.5 s of it were left.
        Seconds(1.35f);
        Assert.Single(Bosses());
        Seconds(0.3f);
        Assert.Equal(2, Bosses().Count);
        Assert.True(Time.time - spawnedAt > 11f);
        Assert.NotEqual(standing, walking.transform.position);
    }

    [Fact]
    public void RoamingCustomersKeepWalkingDuringTheBossPause()
    {
        Manager.Pause = true; // the stalls closed: nobody is served and leaves, so the crowd only roams
        Placed(DrinkCustomer, 1);
        Seconds(1f);
        var roaming = Assert.Single(Customers.ListActives);
        // on its way somewhere, not in one of its short pauses
        Assert.True(Until(() => roaming.Action == ECustomerAction.ToRoamingTarget && !roaming.Agent!.pathPending && roaming.Agent.remainingDistance > 2f));
        BossStagePanel.Pause = true;
        var at = roaming.transform.position;
        Seconds(1f);
        Assert.NotEqual(at, roaming.transform.position);
        Assert.False(roaming.Agent!.isStopped);
    }

    [Fact]
    public void ABossCustomerIsSeatedOnItsWayAndPaysIntoThePot()
    {
        Place(DrinkVendor, 1);
        Customers.EvacuateCustomers();
        Customers.SetSpawnType(ECustomerSpawnType.Boss, false, Stage(0));
        var run = Customers.BossSpawnInfo!;
        var gold = Player.Data.Gold;
        Seconds(31f);
        var boss = Assert.Single(Customers.ListActives, c => c.Id == Boss);
        var seated = false;
        for (var i = 0; i < 300 && boss.Id == Boss && boss.gameObject.activeSelf; i++)
        {
            Frames(1);
            seated |= boss.Action == ECustomerAction.DoVendorIdle;
        }
        Assert.True(seated);
        Assert.True(run.Gold > BigNum.Zero);
        Assert.Equal(gold, Player.Data.Gold);
        Assert.Contains(1, boss.ListVisitedVendorId);
    }
}
