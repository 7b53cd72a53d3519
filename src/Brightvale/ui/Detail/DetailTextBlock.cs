/*
 * Fills the same two labels from either a vendor or a customer record, so one component can serve
 * both cards through their block interfaces.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Market;
using Brightvale.Player.Customers;
using Brightvale.UI.Helpers;
using Brightvale.Player;

namespace Brightvale.UI.Detail;

/// <summary>A plain detail block: the record's name and description, until a screen supplies its own.</summary>
public class DetailTextBlock : Behaviour, IVendorDetailBlock, ICustomerDetailBlock
{
    public Text? TextName;
    public Text? TextDesc;

    public void Refresh(VendorInfo inInfo)
    {
        UIHelper.SetText(TextName, inInfo.Data?.Name);
        UIHelper.SetText(TextDesc, inInfo.Data?.Description);
    }

    /// <summary>
    /// The list goes unused here; the interface requires the parameter.
    /// </summary>
    public void Refresh(CustomerInfo inInfo, List<CustomerInfo> inList)
    {
        UIHelper.SetText(TextName, inInfo.Data?.Name);
        UIHelper.SetText(TextDesc, inInfo.Data?.Description);
    }
}
