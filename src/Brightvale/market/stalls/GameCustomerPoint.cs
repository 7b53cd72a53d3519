using Brightvale.Market.Customer;
using Brightvale.Engine.Core;

namespace Brightvale.Market.Stalls;

/// <summary>One seat of a stall and the turn of the customer holding it.</summary>
[Serializable]
public class GameCustomerPoint : GamePoint
{
    public int Id;
    public float OccupyEndTime;
    public float OccupyTime;
    [NonSerialized] public CustomerAI? OccupyCustomer;
    [NonSerialized] public GameCustomerOperator? Operator;

    /// <summary>Nobody holds the seat, or its holder has since left this stall.</summary>
    public bool IsFree => OccupyCustomer is null || !OccupyCustomer || OccupyCustomer.Operator != Operator;

    /// <summary>The holder has arrived and sits (a holder still walking to the seat does not count).</summary>
    public bool IsCustomerOnSeat =>
        EngineObject.IsLive(OccupyCustomer) && OccupyCustomer.Operator == Operator
        && OccupyCustomer.Action == ECustomerAction.DoVendorIdle;
}
