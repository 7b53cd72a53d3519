using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Customers;

/// <summary>The tab of one customer type on the customers page.</summary>
public class CustomerPageButtonV2 : BasePageButton
{
    public ECustomerType Type;
    public GameObject? SelectBtn;
    public Button? CustomerBtn;

    /// <summary>Set by the page that owns the tab.</summary>
    public Action<CustomerPageButtonV2>? OnClicked;

    protected override void Awake()
    {
        base.Awake();
        if (CustomerBtn is not null && CustomerBtn) CustomerBtn.onClick.AddListener(() => OnClicked?.Invoke(this));
    }

    // Only the marker and the button follow the selection.
    public override bool Selected
    {
        get => UIHelper.GetActive(SelectBtn);
        set
        {
            UIHelper.SetActive(SelectBtn, value);
            UIHelper.SetInteractable(CustomerBtn, !value);
        }
    }
}
