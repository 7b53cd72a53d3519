using Brightvale.Data.Records;

namespace Brightvale.UI.Dialogs;

/// <summary>The pay-confirm dialog's record: the question and the price it asks for.</summary>
public class PayConfirmData
{
    public DialogMessage? Message;
    public PriceData? Price;
}
