using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Player;

namespace Brightvale.Market.Customer;

public partial class GameCustomerManager
{
    /// <summary>
    /// Every 5 seconds (or when forced): spawns or sends away roaming customers so that each kind has as
    /// many live customers as the player placed (exactly one of the daily visitor during its visit).
    /// </summary>
    public void DoRoamingSpawn(bool inForce)
    {
        if (_settleDue)
        {
            // a frame after the opening crowd came: its building and first drawing are garbage now
            _settleDue = false;
            World.Current.Scenes.SettleMemory();
        }
        if (!inForce && Time.time < _nextRoamingCheckTime) return;
        var differences = MakeCustomerDifferentList();
        ApplyRoamingDifferent(differences);
        if (!_crowdPlaced && differences.Exists(d => d.Value > 0))
        {
            _crowdPlaced = true;
            _settleDue = true;
        }
        _nextRoamingCheckTime = Time.time + RoamingSpawnCheckInterval;
    }

    /// <summary>
    /// For each of the player's customer records, the wanted count minus the live ones of that kind
    /// (friends left out; seated and leaving ones count until they are recycled), where they differ.
    /// </summary>
    public List<IdValueData> MakeCustomerDifferentList()
    {
        var differences = new List<IdValueData>();
        var player = PlayerManager.Player;
        if (player is null) return differences;
        var visiting = player.Daily.IsVisitTime() ? player.Daily.GetDailyVisitCustomer(false) : 0;
        var live = new Dictionary<int, int>();
        foreach (var customer in ListActives)
        {
            if (customer is null || !customer || customer.IsFriend) continue;
            live[customer.Id] = live.GetValueOrDefault(customer.Id) + 1;
        }
        foreach (var info in player.Customers.Infos)
        {
            if (info is null) continue;
            var wanted = visiting != 0 && info.Id == visiting ? 1 : info.PlacedCount;
            var present = live.GetValueOrDefault(info.Id);
            if (wanted != present) differences.Add(new IdValueData(info.Id, wanted - present));
        }
        return differences;
    }

    /// <summary>
    /// Spawns the missing ones at random points; sends walking or idle surplus ones to evacuation. Those
    /// already walking out count toward the surplus: they are still live (so nobody replaces them), and
    /// sending more away for them would empty the kind below what the player placed.
    /// </summary>
    public void ApplyRoamingDifferent(List<IdValueData>? inDifferences)
    {
        if (inDifferences is null) return;
        foreach (var difference in inDifferences)
        {
            if (difference is null) continue;
            if (difference.Value > 0)
            {
                for (var i = 0; i < difference.Value; i++)
                {
                    var customer = DoSpawnRoamCustomer(difference.Id, ArrivalPosition());
                    if (customer is null) continue;
                    customer.Mode = ECustomerMode.Roaming;
                    customer.SetAction(ECustomerAction.ToRoamingTarget);
                    customer.StartAi();
                }
                continue;
            }
            var surplus = -difference.Value - LeavingCount(difference.Id);
            foreach (var customer in ListActives.ToArray())
            {
                if (surplus <= 0) break;
                if (customer is null || !customer || customer.IsFriend || customer.Id != difference.Id || !customer.IsRemoveAllowAction) continue;
                customer.SetAction(ECustomerAction.ToEvacuation);
                surplus--;
            }
        }
    }

    private int LeavingCount(int inCustomerId)
    {
        var leaving = 0;
        foreach (var customer in ListActives)
            if (EngineObject.IsLive(customer) && !customer.IsFriend && customer.Id == inCustomerId
                && customer.Action is ECustomerAction.ToEvacuation or ECustomerAction.GoDespawn)
                leaving++;
        return leaving;
    }

    /// <summary>
    /// On the rank's token interval: one random customer without a token gets one while fewer than the
    /// rank's maximum show one, and the daily visitor always carries one during its visit.
    /// </summary>
    public void CheckCustomerToken()
    {
        if (Time.time < _nextTokenCheckTime) return;
        var player = PlayerManager.Player;
        var rank = player?.Data.RankData;
        _nextTokenCheckTime = Time.time + (rank?.TokenIntervalSec ?? 0f);
        if (player is null || rank is null) return;
        var shown = 0;
        foreach (var customer in ListActives)
            if (EngineObject.IsLive(customer) && customer.IsTokenSpriteShow) shown++;
        if (shown < rank.TokenMax)
        {
            var candidates = ListActives.FindAll(c => EngineObject.IsLive(c) && !c.IsEmpty && !c.IsTokenSpriteShow && !c.IsFriend);
            if (candidates.Count > 0)
            {
                var chosen = candidates[RandomSource.Range(0, candidates.Count)];
                if (EngineObject.IsLive(chosen.Token)) chosen.Token.MakeTokenShow();
            }
        }
        if (!player.Daily.IsVisitTime()) return;
        var visiting = player.Daily.GetDailyVisitCustomer(false);
        var visitor = ListActives.Find(c => EngineObject.IsLive(c) && !c.IsFriend && c.Data is not null && c.Id == visiting);
        if (visitor is not null && !visitor.IsTokenSpriteShow && EngineObject.IsLive(visitor.Token)) visitor.Token.MakeTokenShow();
    }

    /// <summary>
    /// A boss stage's frame: the run's clock, then on the spawn interval one customer of the current
    /// wave at a random entry point. While the boss-stage screen is paused the interval stands still too,
    /// so no customer walks in during the pause.
    /// </summary>
    public void DoBossSpawn()
    {
        var run = BossSpawnInfo;
        if (run is null)
        {
            SpawnType = ECustomerSpawnType.None;
            return;
        }
        if (run.IsPause) return;
        if (BossStagePanel.Pause)
        {
            _nextBossSpawnTime += Time.deltaTime;
            return;
        }
        run.UpdateDeltaTime(Time.deltaTime);
        if (Time.time >= _nextBossSpawnTime)
        {
            var id = run.Active && !run.IsPause && run.CurrentWave is { } wave ? wave.PopUpCustomerId() : 0;
            var customer = DoSpawnCustomer(id, GetRandomEntryPosition(), RandomRange, true);
            if (customer is not null)
            {
                customer.Mode = ECustomerMode.WaterFall;
                customer.SetAction(ECustomerAction.ToExit);
                customer.StartAi();
            }
            _nextBossSpawnTime = Time.time + SpawnInterval;
        }
        if (!run.Active) SpawnType = ECustomerSpawnType.None;
    }
}
