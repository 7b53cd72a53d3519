using System.Globalization;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Framework.Numbers;
using Brightvale.Market.Customer;
using Brightvale.Player;
using Brightvale.Player.Rewards;

namespace Brightvale.Market.Stalls;

public partial class GameCustomerOperator
{
    /// <summary>
    /// Serves every seated customer whose turn has run out (every seated one when forced): the hit is
    /// taken from its budget and paid as gold, or into a running boss stage's pot; an emptied customer
    /// adds a chest and leaves. Customers still walking to their seat are never served.
    /// </summary>
    public void CheckOccupyEnd(bool inForce)
    {
        // Serving only frees seats; the list itself never changes here.
        for (var i = 0; i < Seats.Count; i++)
        {
            var seat = Seats[i];
            if (!seat.IsCustomerOnSeat) continue;
            var customer = seat.OccupyCustomer!;
            // a hidden overlay layer (the default, and every fast-forward) refreshes its bars when shown
            if (customer.StatusUI is { } status && status && status.gameObject.activeInHierarchy) status.RefreshOccupyTime();
            if (!(Time.time > seat.OccupyEndTime) && !inForce) continue;
            Serve(customer);
            EndOccupy(seat, false);
        }
    }

    private void Serve(CustomerAI inCustomer)
    {
        var hit = RevenueModule.CalculateVendorAttack(Info, inCustomer.Data, out var critical);
        var paid = inCustomer.ReduceHp(hit);
        var run = RunningBossStage();
        var gold = new BigNum(paid, 0);
        if (run is not null) run.AddGold(gold);
        else PlayerManager.PlayerData?.AddGold(gold, true);
        FloatTextHelper.ShowCustomerGold(inCustomer.GetStatusWorldPos(), paid, critical);
        if (inCustomer.Values is not null && inCustomer.Values.Hp > 0) return;
        if (run is not null)
        {
            var rewards = RewardHelper.MakeChestRewards(inCustomer.Data?.DropChestId ?? 0, out _);
            RewardHelper.RewardListSum(ref run.ListCustomerReward, rewards);
            run.OnCustomerMoneyOut(inCustomer);
        }
        else
        {
            PlayerManager.PlayerData?.AddCustomerChestCount(1);
        }
        inCustomer.PlaySatisfy();
    }

    private BossStageSpawnInfo? RunningBossStage()
    {
        var customers = CustomerManager;
        if (customers is null || customers.SpawnType != ECustomerSpawnType.Boss) return null;
        return customers.BossSpawnInfo is { Active: true } run ? run : null;
    }

    public void EndOccupy(CustomerAI? inCustomer, bool inEvacuation) => EndOccupy(GetSeat(inCustomer), inEvacuation);

    public void EndOccupy(int inSeatIndex, bool inEvacuation) => EndOccupy(GetSeat(inSeatIndex), inEvacuation);

    /// <summary>
    /// Frees the seat: the stall counts as visited, and the customer leaves when it is spent, has seen
    /// every stall in the market or the market evacuates, else walks on.
    /// </summary>
    public void EndOccupy(GameCustomerPoint? inSeat, bool inEvacuation)
    {
        var customer = inSeat?.OccupyCustomer;
        if (inSeat is null || customer is null) return;
        if (customer)
        {
            customer.Operator = null;
            customer.VisitedVendorAdd(Unit?.PlaceId ?? 0);
            customer.SetAction(NextAction(customer, inEvacuation));
            if (customer == GameCustomerManager.LastOccupyCustomer)
            {
                if (customer.StatusUI is { } status && status) status.name = CustomerStatusManager.StatusUIName + "_OFF";
                GameCustomerManager.LastOccupyCustomer = null;
            }
            customer.name = string.Create(CultureInfo.InvariantCulture, stackalloc char[32], $"Customer({customer.Data?.Id ?? 0})");
        }
        inSeat.OccupyCustomer = null;
    }

    public void EndAllOccupy(bool inEvacuation)
    {
        foreach (var seat in Seats) EndOccupy(seat, inEvacuation);
    }

    private static ECustomerAction NextAction(CustomerAI inCustomer, bool inEvacuation)
    {
        if (inEvacuation || inCustomer.Values is null || inCustomer.Values.Hp <= 0 || inCustomer.IsVisitedVendorFull)
            return ECustomerAction.ToEvacuation;
        return inCustomer.Mode == ECustomerMode.WaterFall ? ECustomerAction.ToExit : ECustomerAction.ToRoamingTarget;
    }
}
