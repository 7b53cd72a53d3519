using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Framework.Clock;

namespace Brightvale.Data.Setting;

/// <summary>The daily visiting special customer: its visit windows, where it is drawn from and the renewal price.</summary>
[Serializable]
public class SpecialCustomerVisitParam
{
    public List<VisitTime> ListVisitTime = [];

    /// <summary>The CustomerGroup drop-group row the visitor is drawn from.</summary>
    public int CustomerGroupId;

    /// <summary>Diamonds to draw a new visitor.</summary>
    public int RenewCostDiamond;

    [NonSerialized] private PriceData? _renewCost;

    /// <summary>Whether the game clock's local time is inside one of the visit windows.</summary>
    public bool IsVisitTime()
    {
        var now = DateTimeHelper.Now;
        foreach (var window in ListVisitTime ?? [])
            if (window is not null && window.Contains(now)) return true;
        return false;
    }

    /// <summary>One draw of the visitor from the customer group; 0 when the row does not exist.</summary>
    public int MakeRandomCustomer() =>
        GameDataManager.Instance?.GetCustomerGroupData(CustomerGroupId)?.Group?.RandomUnit()?.Value ?? 0;

    /// <summary>The renewal price, built on the first call and the same object afterwards.</summary>
    public PriceData GetRenewCost() => _renewCost ??= new PriceData { Type = EPriceType.Diamond, Price = RenewCostDiamond };

    public void SetData(SpecialCustomerVisitParam? inOther)
    {
        if (inOther is null) return;
        ListVisitTime = (inOther.ListVisitTime ?? []).Select(RowCopy.Clone).ToList();
        CustomerGroupId = inOther.CustomerGroupId;
        RenewCostDiamond = inOther.RenewCostDiamond;
    }
}
