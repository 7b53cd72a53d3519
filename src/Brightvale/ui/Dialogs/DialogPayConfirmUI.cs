using Brightvale.Data.Records;
using Brightvale.Engine.UI;
using Brightvale.UI.Costs;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Dialogs;

/// <summary>
/// Asks before a price is spent: the question, and the pay button carrying the price, which can
/// be pressed only when the player can pay it. The caller's OK callback spends the price.
/// </summary>
public class DialogPayConfirmUI : BaseDialogUI
{
    public const string NoTitle = "No Title";
    public const string NoMessage = "No Message";

    public Text? TextTitle;
    public Text? TextMessage;
    public Button? ButtonPay;
    public CurrencyUI? CostUi;

    /// <summary>The price label's outline, on exactly when the price can be paid.</summary>
    public Outline? TextPrice;

    public PayConfirmData? Data { get; private set; }
    public DialogMessage? Message { get; private set; }
    public PriceData? Price { get; private set; }

    public override void Refresh(object? inDataObject)
    {
        Data = inDataObject as PayConfirmData;
        Message = Data?.Message;
        Price = Data?.Price;
        UIHelper.SetText(TextTitle, string.IsNullOrEmpty(Message?.Title) ? NoTitle : Message!.Title);
        UIHelper.SetText(TextMessage, string.IsNullOrEmpty(Message?.Message) ? NoMessage : Message!.Message);
        var enough = false;
        if (CostUi)
        {
            // Without a price the cost widget locks the pay button itself.
            CostUi!.Refresh(Price, ButtonPay);
            enough = Price is not null && CostUi.IsEnoughCost();
        }
        else if (ButtonPay) ButtonPay!.interactable = false;
        if (TextPrice) TextPrice!.enabled = enough;
    }
}
