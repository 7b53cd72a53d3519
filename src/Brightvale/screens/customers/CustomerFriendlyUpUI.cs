/*
 * Draws the friendliness value of one customer and the price of its next level. The owning block
 * hands over a customer through Refresh with an argument, which stores it; Refresh without one
 * redraws the stored customer after a raise. The block spends the item itself and takes the price
 * from Requirement, so the amount shown and the amount charged come from one place.
 */
using System.Globalization;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player.Customers;
using Brightvale.UI.Costs;
using Brightvale.UI.Helpers;

namespace Brightvale.Screens.Customers;

/// <summary>The friendliness of an invited kind and the item the next level asks for.</summary>
public class CustomerFriendlyUpUI : Behaviour
{
    public Text? TextFriendly;
    public RequireItemIconUI? RequireItem;
    public Button? ButtonFriendlyUp;
    public GameObject? LabelMaxFriendly;
    public CustomerInfo? Info;

    public void Refresh(CustomerInfo? inInfo)
    {
        Info = inInfo;
        Refresh();
    }

    public void Refresh()
    {
        var info = Info;
        if (info is null) return;
        var shown = info.ShowFriendly;
        UIHelper.SetText(TextFriendly, shown <= 0 ? "0" : string.Format(CultureInfo.InvariantCulture, "{0}", shown));
        var max = info.IsMaxFriendly;
        UIHelper.SetActive(LabelMaxFriendly, max);
        UIHelper.SetActive(RequireItem, !max);
        // Comes before the button line, which reads IsEnough from this same item row; at the top
        // level the row is hidden and left as it was.
        if (!max && RequireItem is not null && RequireItem) RequireItem.Refresh(Requirement(info));
        UIHelper.SetInteractable(ButtonFriendlyUp, !max && RequireItem is not null && RequireItem && RequireItem.IsEnough);
    }

    /// <summary>The item and amount the next friendliness level costs.</summary>
    public static IdValueData Requirement(CustomerInfo inInfo) => new() { Id = inInfo.Data?.FriendlyItemId ?? 0, Value = inInfo.FriendlyData.LevelExp };
}
