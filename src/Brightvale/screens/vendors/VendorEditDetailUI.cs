/*
 * Works out from the chosen card and the current slot which of the apply and remove buttons is
 * shown, hiding both when no vendor is chosen.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Market;
using Brightvale.UI.Helpers;
using Brightvale.Player;

namespace Brightvale.Screens.Vendors;

/// <summary>The apply and remove buttons of the chosen vendor against the current slot.</summary>
public class VendorEditDetailUI : Behaviour
{
    public Button? ButtonApply;
    public Button? ButtonRemove;
    public Text? TextName;
    public VendorInfo? Vendor;
    public int PlaceId;

    public void Refresh(VendorElementUI? inElement, VendorSlotButton? inSlot)
    {
        PlaceId = EngineObject.IsLive(inSlot) ? inSlot.PlaceId : 0;
        Vendor = EngineObject.IsLive(inElement) ? inElement.Info : null;
        if (Vendor is null)
        {
            UIHelper.SetActive(ButtonApply, false);
            UIHelper.SetActive(ButtonRemove, false);
            UIHelper.SetText(TextName, "");
            return;
        }
        UIHelper.SetText(TextName, Vendor.Data?.Name ?? "");
        // With no live slot PlaceId is 0, and the first test keeps a vendor whose own PlaceId is 0
        // from matching it. An owned vendor on slot 3 gets remove at slot 3 and apply at slot 4.
        var here = PlaceId > 0 && Vendor.PlaceId == PlaceId;
        UIHelper.SetActive(ButtonApply, Vendor.Owned && !here);
        UIHelper.SetActive(ButtonRemove, here);
    }
}
