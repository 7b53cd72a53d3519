namespace Brightvale.UI.Dialogs;

/// <summary>The player-icon dialog's record: in, the current icon's customer id; out, the chosen one (0 is the default portrait).</summary>
public class HeadIconSelectedData
{
    public int CustomerId;
}
