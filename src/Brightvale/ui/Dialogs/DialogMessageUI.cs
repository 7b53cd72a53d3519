using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Dialogs;

/// <summary>The plain message content: a title, a message, and one confirm button or OK and Cancel.</summary>
public class DialogMessageUI : BaseDialogUI
{
    public Text? TextTitle;
    public Text? TextMessage;
    public DialogMessage? Message;
    public Button? ButtonConfirm;
    public Button? ButtonOk;
    public Button? ButtonCancel;

    /// <summary>Shows a message; without one the labels keep the previous texts.</summary>
    public override void Refresh(object? inDataObject)
    {
        Message = inDataObject as DialogMessage;
        if (Message is not null)
        {
            UIHelper.SetText(TextTitle, Message.Title);
            UIHelper.SetText(TextMessage, Message.Message);
        }
        var confirmMode = !MyParent || MyParent!.IsConfirmMode;
        UIHelper.SetActive(ButtonConfirm, confirmMode);
        UIHelper.SetActive(ButtonOk, !confirmMode);
        UIHelper.SetActive(ButtonCancel, !confirmMode);
    }
}
