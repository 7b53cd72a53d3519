using Brightvale.Online.Backend;

namespace Brightvale.UI.Dialogs;

/// <summary>The chosen sign-in method; stored as its number under "KeyFirebaseAuthType".</summary>
public enum EFirebaseAuth
{
    Uninitialized = 0,
    None = 1,
    Anonymous = 2,
    Email = 3,
    EmailNewUser = 4,
    Google = 5,
    Apple = 6,
    Facebook = 7,
    Twitter = 8,
}
