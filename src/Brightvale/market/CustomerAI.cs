/*
 * Holds the state by which stalls choose a customer and spend its budget. GameCustomerManager asks
 * IsVendorAllow of its active customers in turn until one passes; a customer with an Operator is
 * refused until SetAction sends it away and clears that link. ReduceHp draws the budget down, and
 * the visited list bars a return to the same place.
 */
using System.Numerics;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Market.Stalls;

namespace Brightvale.Market;

// filled in by the customer side: only what the stalls read and call lives here until the customer exists.
/// <summary>A market customer as the stalls see it.</summary>
public class CustomerAI : Behaviour
{
    public CustomerTableData? Data;
    public CustomerValues? Values;
    public ECustomerAction Action;
    public ECustomerMode Mode;
    public GameCustomerManager? CustomerManager;
    public GameCustomerOperator? Operator;
    public int OperatorSeatId;
    public string FriendUid = "";
    public List<int> ListVisitedVendorId = [];
    public CustomerStatusUI? StatusUI;

    public int Id => Data?.Id ?? 0;

    public void SetAction(ECustomerAction inAction)
    {
        Action = inAction;
        switch (inAction)
        {
            // Operator must be set before this call, or no countdown starts.
            case ECustomerAction.ToVendorSeat:
                Operator?.StartOccupyCountdown(this);
                break;
            case ECustomerAction.ToExit or ECustomerAction.ToEvacuation or ECustomerAction.ToRoamingTarget:
                Operator = null;
                break;
        }
    }

    public bool IsVendorAllow(GameVendorUnit? inUnit)
    {
        if (inUnit is null || !inUnit.IsOpen) return false;
        if (Operator is not null) return false;
        if (!string.IsNullOrEmpty(FriendUid)) return false;
        if (Values is null || Values.Hp <= 0) return false;
        // Evacuation clears Operator too but is not accepted here, so an evacuating customer is
        // not seated.
        if (Action is not (ECustomerAction.ToExit or ECustomerAction.ToRoamingTarget)) return false;
        var kind = inUnit.Info?.Data?.Favorite;
        if (kind is null || Data?.Favorite?.GetFavorite(kind.Value) != true) return false;
        if (!IsNotVisited(inUnit.PlaceId)) return false;
        return inUnit.InVendorRange(transform.position);
    }

    public int ReduceHp(int inHit)
    {
        if (Values is null) return 0;
        // Clamped to what is left: with Hp 30, a hit of 50 takes and returns 30; a negative hit
        // takes 0.
        var taken = Math.Min(Math.Max(inHit, 0), Values.Hp);
        Values.Hp -= taken;
        return taken;
    }

    public void VisitedVendorAdd(int inPlaceId) => ListVisitedVendorId.Add(inPlaceId);

    public bool IsNotVisited(int inPlaceId) => !ListVisitedVendorId.Contains(inPlaceId);

    /// <summary>
    /// Compares the number of entries, not the ids; without a manager or market model the limit is
    /// 0 and the result is true.
    /// </summary>
    public bool IsVisitedVendorFull =>
        ListVisitedVendorId.Count >= (CustomerManager?.MarketModel?.GetPlacedVendorCount() ?? 0);

    public Vector3 GetStatusWorldPos() => transform.position + new Vector3(0, Data?.NavAgentParam?.Height ?? 2f, 0);

    public void PlaySatisfy() { }

}
