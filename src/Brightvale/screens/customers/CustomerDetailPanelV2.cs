using Brightvale.Data.Enums;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Player.Customers;
using Brightvale.UI.Panels;

namespace Brightvale.Screens.Customers;

/// <summary>The panel over the customers page that shows one customer in full; on close it tells the page where browsing ended.</summary>
public class CustomerDetailPanelV2 : BaseUiPanel
{
    public const string Name = "UIPrefabs/CustomerDetailPanelV2";

    public CustomerDetailUIV2? DetailUi;
    public Button? ButtonClose;

    /// <summary>The list index of the customer shown.</summary>
    public int DetailElementId;

    protected override void Awake()
    {
        if (ButtonClose is not null && ButtonClose) ButtonClose.onClick.AddListener(OnButtonCloseClicked);
    }

    public void Refresh(CustomerElementUI? inElement, List<CustomerInfo>? inList)
    {
        if (DetailUi is null || !DetailUi) return;
        DetailUi.Refresh(inElement?.Info, inList, true);
    }

    public override void OnBackButtonClicked() => OnButtonCloseClicked();

    public virtual void OnButtonCloseClicked()
    {
        ClosePanel();
        FrameworkManager.Send(EGameEvent.CustomerCloseDetail.ToString(), DetailElementId);
    }
}
