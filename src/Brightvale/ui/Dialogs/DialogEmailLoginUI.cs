using Brightvale.Engine.UI;
using Brightvale.Online.Backend;

namespace Brightvale.UI.Dialogs;

/// <summary>E-mail sign-in: the typed address and password go to the record exactly as typed. The password is never shown back or logged.</summary>
public class DialogEmailLoginUI : BaseDialogUI
{
    public InputField? InputEmail;
    public InputField? InputPassword;

    public EmailData? Data { get; private set; }

    public override void Refresh(object? inDataObject)
    {
        Data = inDataObject as EmailData;
        if (InputEmail) InputEmail!.text = "";
        if (InputPassword) InputPassword!.text = "";
    }

    public override void OnButtonOkClicked()
    {
        if (Data is not null)
        {
            Data.Email = InputEmail ? InputEmail!.text : "";
            Data.Password = InputPassword ? InputPassword!.text : "";
        }
        base.OnButtonOkClicked();
    }
}
