using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Navigation;
using Brightvale.Market.Stalls;

namespace Brightvale.Market.Customer;

public partial class GameCustomerManager
{
    /// <summary>How far from a stall's serving spot a customer of the opening crowd stands.</summary>
    public const float CrowdScatter = 2.5f;

    // The market's first fill is its opening crowd; later customers walk in.
    private bool _crowdPlaced;
    // the heap is compacted once, the frame after the opening crowd came
    private bool _settleDue;

    // kept between calls: arrivals and roaming targets are picked often and need the list only for the pick
    private readonly List<GameVendorUnit> _standing = new();

    /// <summary>
    /// Where a new roaming customer appears. The market's first fill stands spread along the standing stalls,
    /// so a market is busy the moment it opens; later ones come in at the street end nearest a standing stall
    /// and walk past the stalls to wherever they roam. A market without a standing stall is walked anywhere.
    /// </summary>
    public Vector3 ArrivalPosition()
    {
        var stalls = StandingStalls();
        if (stalls.Count == 0) return CustomerNavigation.GetRandomPosition();
        var stall = stalls[RandomSource.Range(0, stalls.Count)];
        if (!_crowdPlaced)
        {
            var spot = stall.RevenueCenter + new Vector3(RandomSource.Range(-CrowdScatter, CrowdScatter), 0f, RandomSource.Range(-CrowdScatter, CrowdScatter));
            return NavMesh.SamplePosition(spot, out var hit, CrowdScatter * 2f, NavMesh.AllAreas) ? hit.position : stall.RevenueCenter;
        }
        var entry = NearestEntry(stall.transform.position);
        if (entry is not { } end) return CustomerNavigation.GetRandomPosition();
        end.X += RandomSource.Range(-RandomRange, RandomRange);
        end.Z += RandomSource.Range(-RandomRange, RandomRange);
        return end;
    }

    /// <summary>
    /// Where a roaming customer walks next: somewhere among the standing stalls, within a stall's reach, so the
    /// crowd shops where the market is open rather than drifting over empty streets; anywhere without a stall.
    /// </summary>
    public Vector3 RoamingTarget()
    {
        var stalls = StandingStalls();
        if (stalls.Count == 0) return CustomerNavigation.GetRandomPosition();
        var stall = stalls[RandomSource.Range(0, stalls.Count)];
        var reach = stall.RevenueRadius;
        var spot = stall.RevenueCenter + new Vector3(RandomSource.Range(-reach, reach), 0f, RandomSource.Range(-reach, reach));
        return NavMesh.SamplePosition(spot, out var hit, reach * 2f, NavMesh.AllAreas) ? hit.position : CustomerNavigation.GetRandomPosition();
    }

    private List<GameVendorUnit> StandingStalls()
    {
        if (MarketModel is { } model && model) model.GetStandingUnits(_standing);
        else _standing.Clear();
        return _standing;
    }

    private Vector3? NearestEntry(Vector3 inPosition)
    {
        if (MarketModel is not { } model || !model) return null;
        Vector3? nearest = null;
        var best = float.PositiveInfinity;
        for (var i = 0; i < model.ListEntry.Count; i++)
        {
            var position = model.GetPointPosition(Scene.EMarketPointType.Entry, i);
            var distance = Vector3.DistanceSquared(position, inPosition);
            if (distance >= best) continue;
            best = distance;
            nearest = position;
        }
        return nearest;
    }
}
