using Brightvale.Market;
using Brightvale.Player;

namespace Brightvale.UI.Detail;

/// <summary>The vendor detail block a screen template puts in the vendor card.</summary>
public interface IVendorDetailBlock
{
    void Refresh(VendorInfo inInfo);
}
