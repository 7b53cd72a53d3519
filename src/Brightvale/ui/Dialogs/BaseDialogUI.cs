using Brightvale.Engine.Core;

namespace Brightvale.UI.Dialogs;

/// <summary>
/// The base of every dialog content. The dialog box refreshes the content of its kind with the
/// shown data; the content's buttons end in the dialog's OK or cancel.
/// </summary>
public class BaseDialogUI : Behaviour
{
    /// <summary>The dialog box that holds the content.</summary>
    public DialogBox? MyParent;

    protected object? DataObject;

    public virtual void Refresh(object? inDataObject) { }

    public virtual void OnButtonOkClicked()
    {
        if (MyParent) MyParent!.OnOk();
    }

    public virtual void OnButtonCancelCallback()
    {
        if (MyParent) MyParent!.OnCancel();
    }
}
