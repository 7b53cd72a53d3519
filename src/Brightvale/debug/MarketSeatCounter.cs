using System.Runtime.InteropServices;
using Brightvale.Market.Customer;
using Brightvale.Market.Scene;
using Brightvale.Market.Stalls;

namespace Brightvale.Debug;

/// <summary>
/// Watches the market's seats frame by frame for the tools: seats taken (a new holder), servings (a
/// customer that sat leaves its seat: its turn ended) and, for each customer that leaves spent, how many
/// stalls served it. Seats are looked up every frame, so stalls placed or ranked up meanwhile are counted.
/// </summary>
public sealed class MarketSeatCounter(GameMarketManager inMarket)
{
    private readonly Dictionary<GameCustomerPoint, (CustomerAI? Holder, CustomerAI? Sitting)> _seats = [];
    private readonly Dictionary<CustomerAI, (int Count, int HpLeft)> _servedSince = [];
    private readonly List<GameCustomerPoint> _now = [];
    // last frame's seats in the order walked, with what they held: while the stalls stay as they are,
    // a frame compares against it place by place instead of looking every seat up
    private readonly List<(GameCustomerPoint Seat, CustomerAI? Holder, CustomerAI? Sitting)> _last = [];

    public int Seated { get; private set; }
    public int Paid { get; private set; }

    /// <summary>Customers that left spent.</summary>
    public int Emptied { get; private set; }

    /// <summary>Customers spent at the first stall that served them.</summary>
    public int EmptiedAtFirstStall { get; private set; }

    /// <summary>Stalls that served the spent customers, added up.</summary>
    public int StallsOfEmptied { get; private set; }

    public void Look()
    {
        if (!SameSeatsAsLastFrame()) Regroup();
        var last = CollectionsMarshal.AsSpan(_last);
        for (var i = 0; i < last.Length; i++)
        {
            ref var entry = ref last[i];
            var seat = entry.Seat;
            // most seats stay empty frame after frame: nothing to compare
            if (seat.OccupyCustomer is null && entry.Holder is null && entry.Sitting is null) continue;
            var holder = seat.IsFree ? null : seat.OccupyCustomer;
            var sitting = seat.IsCustomerOnSeat ? seat.OccupyCustomer : null;
            if (holder is not null && !ReferenceEquals(holder, entry.Holder)) Seated++;
            if (entry.Sitting is { } served && !ReferenceEquals(sitting, served)) Served(served);
            entry = (seat, holder, sitting);
        }
    }

    /// <summary>The stalls' seats, walked in order, are last frame's (checked without gathering them).</summary>
    private bool SameSeatsAsLastFrame()
    {
        var k = 0;
        if (inMarket.MarketModel is { } model)
            foreach (var unit in model.ListVendorUnit)
                if (unit.CustomerOperator is { } op)
                    foreach (var seat in op.Seats)
                        if (k >= _last.Count || !ReferenceEquals(seat, _last[k++].Seat)) return false;
        return k == _last.Count;
    }

    /// <summary>The stalls changed: every seat's last state goes to the table, and the new order takes its states from it.</summary>
    private void Regroup()
    {
        _now.Clear();
        if (inMarket.MarketModel is { } model)
            foreach (var unit in model.ListVendorUnit)
                if (unit.CustomerOperator is { } op) _now.AddRange(op.Seats);
        foreach (var (seat, holder, sitting) in _last) _seats[seat] = (holder, sitting);
        _last.Clear();
        foreach (var seat in _now)
        {
            _seats.TryGetValue(seat, out var before);
            _last.Add((seat, before.Holder, before.Sitting));
        }
    }

    private void Served(CustomerAI inCustomer)
    {
        Paid++;
        var hp = inCustomer.Values?.Hp ?? 0;
        // pooled customers come back as new ones with a full budget: a budget that grew is a new visit
        var count = _servedSince.TryGetValue(inCustomer, out var before) && hp < before.HpLeft ? before.Count + 1 : 1;
        if (hp > 0)
        {
            _servedSince[inCustomer] = (count, hp);
            return;
        }
        _servedSince.Remove(inCustomer);
        Emptied++;
        StallsOfEmptied += count;
        if (count == 1) EmptiedAtFirstStall++;
    }
}
