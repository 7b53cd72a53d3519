using Brightvale.Online.Backend;

namespace Brightvale.UI.Dialogs;

/// <summary>The sign-in kind dialog's record: out, the chosen sign-in method.</summary>
public class FirebaseAuthTypeData
{
    public EFirebaseAuth AuthType;
}
