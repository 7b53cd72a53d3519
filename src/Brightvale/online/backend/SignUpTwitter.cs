using Brightvale.UI.Dialogs;

namespace Brightvale.Online.Backend;

/// <summary>Not offered: the base sign-in, which always fails.</summary>
public sealed class SignUpTwitter : FirebaseAuthSignUp
{
    public override EFirebaseAuth AuthType => EFirebaseAuth.Twitter;
}
