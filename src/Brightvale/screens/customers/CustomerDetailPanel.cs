namespace Brightvale.Screens.Customers;

/// <summary>The older customers page's detail panel: the live detail with its browse buttons; closing only closes it.</summary>
public class CustomerDetailPanel : CustomerDetailPanelV2
{
    public new const string Name = "UIPrefabs/CustomerDetailPanel";

    public override void OnButtonCloseClicked() => ClosePanel();
}
