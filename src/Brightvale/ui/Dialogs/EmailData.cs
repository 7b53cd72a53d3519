using Brightvale.Online.Backend;

namespace Brightvale.UI.Dialogs;

/// <summary>What the e-mail login dialog fills. Kept in memory only: never logged nor stored.</summary>
public sealed class EmailData
{
    public string Email = "";
    public string Password = "";

    /// <summary>True when the dialog makes a new account rather than signing in: its title says so.</summary>
    public bool NewUser;

    public override string ToString() => "EmailData";
}
