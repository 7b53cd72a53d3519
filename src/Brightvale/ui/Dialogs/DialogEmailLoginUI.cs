using Brightvale.Engine.UI;
using Brightvale.Online.Backend;
using Brightvale.UI.Templates;

namespace Brightvale.UI.Dialogs;

/// <summary>E-mail sign-in: the typed address and password go to the record exactly as typed. The password is never shown back or logged.</summary>
public class DialogEmailLoginUI : BaseDialogUI
{
    public InputField? InputEmail;
    public InputField? InputPassword;
    public Text? TextTitle;

    public EmailData? Data { get; private set; }

    public override void Refresh(object? inDataObject)
    {
        Data = inDataObject as EmailData;
        // one dialog serves both buttons; the player must see which of the two he chose
        if (TextTitle)
            TextTitle!.text = Data?.NewUser == true
                ? UiText.Get("Label_Auth_EmailNewUser", "註冊新帳號")
                : UiText.Get("Dialog_Title_EmailLogin", "電子郵件登入");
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
