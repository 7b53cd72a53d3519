namespace Brightvale.UI.Dialogs;

/// <summary>The QR dialog's record: out, the text of the scanned code, empty until a code is read.</summary>
public class QRCodeData
{
    public string Context = "";
}
