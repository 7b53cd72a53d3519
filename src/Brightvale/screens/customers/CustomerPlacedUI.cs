/*
 * Lets the player choose how many invited customers of one kind are placed. A click goes through
 * Step, which changes the count on the customer, redraws from it and then notifies the owner. The
 * limits are enforced by disabling the buttons in Refresh, so Refresh must run after the counts
 * change elsewhere too.
 */
using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player;
using Brightvale.Player.Customers;
using Brightvale.UI.Helpers;

namespace Brightvale.Screens.Customers;

/// <summary>How many of an invited kind walk the market: a stepper between none and all invited, within the market's limit.</summary>
public class CustomerPlacedUI : Behaviour
{
    public Text? TextPlaced;
    public Button? ButtonIncrease;
    public Button? ButtonDecrease;
    public CustomerInfo? Info;

    /// <summary>Runs after each step when set.</summary>
    public Action<CustomerInfo>? OnChangedNotify;

    protected override void Awake()
    {
        if (ButtonIncrease is not null && ButtonIncrease) ButtonIncrease.onClick.AddListener(OnButtonIncreaseClicked);
        if (ButtonDecrease is not null && ButtonDecrease) ButtonDecrease.onClick.AddListener(OnButtonDecreaseClicked);
    }

    public void Refresh(CustomerInfo? inInfo)
    {
        Info = inInfo;
        Refresh();
    }

    public void Refresh()
    {
        var info = Info;
        if (info is null)
        {
            gameObject.SetActive(false);
            return;
        }
        gameObject.SetActive(info.Invited);
        var customers = PlayerManager.Player?.Customers;
        // The limit covers the customers of all kinds together: with a limit of 10 and 10 placed,
        // a kind at 2/3 cannot go up although one is left.
        var room = customers is not null && customers.GetTotalPlaced() < customers.PlacedLimit;
        UIHelper.SetInteractable(ButtonIncrease, room && info.PlacedCount < info.InvitedCount);
        UIHelper.SetInteractable(ButtonDecrease, info.PlacedCount > 0);
        UIHelper.SetText(TextPlaced, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", info.PlacedCount, info.InvitedCount));
    }

    public void OnButtonIncreaseClicked() => Step(true);

    public void OnButtonDecreaseClicked() => Step(false);

    private void Step(bool inUp)
    {
        var info = Info;
        if (info is null) return;
        if (inUp) info.PlacedIncrease();
        else info.PlacedDecrease();
        // Redrawn before the notification, so the listener finds the stepper already showing the
        // new count.
        Refresh();
        OnChangedNotify?.Invoke(info);
    }
}
