namespace Brightvale.UI.Dialogs;

/// <summary>The kind of a dialog: the index of its content in the dialog template's content list.</summary>
public enum EDialogType
{
    Message = 0,
    PayConfirm = 1,
    AuthType = 2,
    EmailLogin = 3,
    HeadIcon = 4,
    PlayerRankUp = 5,
    // 6 is not used by any kind.
    CustomerInvited = 7,
    PlayerName = 8,
    QRCode = 9,
    Pause = 10,
}
