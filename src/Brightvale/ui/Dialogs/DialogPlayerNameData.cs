namespace Brightvale.UI.Dialogs;

/// <summary>The player-name dialog's record: in, the current name; out, the entered name.</summary>
public class DialogPlayerNameData
{
    public string PlayerName = "";
}
