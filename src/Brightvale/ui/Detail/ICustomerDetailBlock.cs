using Brightvale.Player.Customers;

namespace Brightvale.UI.Detail;

/// <summary>The customer detail block a screen template puts in the customer card.</summary>
public interface ICustomerDetailBlock
{
    void Refresh(CustomerInfo inInfo, List<CustomerInfo> inList);
}
