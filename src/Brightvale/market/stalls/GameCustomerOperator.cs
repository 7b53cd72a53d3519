using System.Globalization;
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Market.Customer;
using Brightvale.Market.Scene;
using Brightvale.Player;

namespace Brightvale.Market.Stalls;

/// <summary>
/// A stall's seats and revenue range: seats one walking customer at a time, starts its turn when it is
/// sent, and serves it once the turn has run out and it sits.
/// </summary>
public partial class GameCustomerOperator : Behaviour
{
    public List<GameCustomerPoint> Seats = [];
    public GamePoint RevenueRange = new();
    public GameVendorUnit? Unit;

    public VendorInfo? Info => EngineObject.IsLive(Unit) ? Unit.Info : null;

    public GameMarketManager? MarketManager => EngineObject.IsLive(Unit) ? Unit.MarketManager : null;

    public GameCustomerManager? CustomerManager => MarketManager is { } manager && manager ? manager.CustomerManager : null;

    protected override void Awake()
    {
        for (var i = 0; i < Seats.Count; i++)
        {
            Seats[i].Id = i;
            Seats[i].Operator = this;
        }
    }

    protected override void Update()
    {
        // A paused boss stage stands still: seated turns must not run out meanwhile. Customers still
        // walking to their seat stand still themselves.
        if (!BossStagePanel.Pause)
        {
            // nothing to do until a pause begins, which wakes every resting stall
            if (!_waitsForPause)
            {
                WaitingForPause.Add(this);
                _waitsForPause = true;
            }
            RestUpdateUntil();
            return;
        }
        foreach (var seat in Seats)
            if (seat.IsCustomerOnSeat) seat.OccupyEndTime += Time.deltaTime;
    }

    // the stalls resting until a boss stage pauses (a crowd of stalls was called every frame for a pause)
    private static readonly List<GameCustomerOperator> WaitingForPause = [];
    private bool _waitsForPause;

    /// <summary>A boss stage paused: every resting stall holds its seated turns from its next call on.</summary>
    internal static void WakeForPause()
    {
        foreach (var stall in WaitingForPause)
        {
            stall._waitsForPause = false;
            if (stall) stall.WakeUpdate();
        }
        WaitingForPause.Clear();
    }

    protected override void OnDisable()
    {
        if (!_waitsForPause) return;
        _waitsForPause = false;
        WaitingForPause.Remove(this);
    }

    /// <summary>Seats the first customer that wants this stall, when a seat is free.</summary>
    public void TryAttractCustomer()
    {
        var seat = GetFirstFreeSeat();
        if (seat is null) return;
        var customer = GetFirstActiveCustomer();
        if (customer is null) return;
        seat.OccupyCustomer = customer;
        customer.Operator = this;
        customer.OperatorSeatId = seat.Id;
        customer.name = string.Create(CultureInfo.InvariantCulture, stackalloc char[64],
            $"Customer({customer.Data?.Id ?? 0})_Vendor({Unit?.PlaceId ?? 0})_Seat({seat.Id})");
        customer.SetAction(ECustomerAction.ToVendorSeat);
    }

    /// <summary>
    /// Starts the turn of the customer's seat: it runs from now, so the walk to the seat counts toward it.
    /// </summary>
    public void StartOccupyCountdown(CustomerAI? inCustomer)
    {
        var seat = GetSeat(inCustomer);
        if (seat is null) return;
        seat.OccupyTime = Info is { } vendor ? vendor.GetValues().TurnSec : MarketManager?.Param.BaseVendorTurnSec ?? 0f;
        seat.OccupyEndTime = Time.time + seat.OccupyTime;
    }

    /// <summary>The first free seat, unless the vendor's rank already has all its seats in use.</summary>
    public GameCustomerPoint? GetFirstFreeSeat()
    {
        var vendor = Info;
        if (vendor is null) return null;
        var taken = 0;
        foreach (var seat in Seats)
            if (!seat.IsFree) taken++;
        if (taken >= vendor.RankData.Seats) return null;
        return Seats.Find(s => s.IsFree);
    }

    public CustomerAI? GetFirstActiveCustomer() => CustomerManager?.GetActiveCustomerByVendor(Unit);

    public GameCustomerPoint? GetSeat(int inIndex) => inIndex >= 0 && inIndex < Seats.Count ? Seats[inIndex] : null;

    public GameCustomerPoint? GetSeat(CustomerAI? inCustomer)
    {
        if (inCustomer is null) return null;
        foreach (var seat in Seats)
            if (seat.OccupyCustomer == inCustomer) return seat;
        return null;
    }

    public Vector3 GetSeatPosition(int inIndex) => GetSeat(inIndex)?.GetPosition(transform) ?? Vector3.Zero;

    public Quaternion GetSeatRotation(int inIndex) => GetSeat(inIndex)?.GetRotation(transform) ?? Quaternion.Identity;

    public Vector3 GetRevenueCenter() => RevenueRange.GetPosition(transform);

    public float GetRevenueRadius() => RevenueRange.Radius;

    public void SetSeatPosition(int inIndex, Vector3 inWorldPosition) => GetSeat(inIndex)?.SetPosition(transform, inWorldPosition);

    public void SetSeatRotation(int inIndex, Quaternion inWorldRotation) => GetSeat(inIndex)?.SetRotation(transform, inWorldRotation);

    public float GetSeatRadius(int inIndex) => GetSeat(inIndex)?.Radius ?? 0f;

    public void SetSeatRadius(int inIndex, float inRadius)
    {
        if (GetSeat(inIndex) is { } seat) seat.Radius = inRadius;
    }

    public void SetRevenueCenter(Vector3 inWorldPosition) => RevenueRange.SetPosition(transform, inWorldPosition);

    public void SetRevenueRadius(float inRadius) => RevenueRange.Radius = inRadius;
}
