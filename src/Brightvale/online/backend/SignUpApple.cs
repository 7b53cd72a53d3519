using Brightvale.UI.Dialogs;

namespace Brightvale.Online.Backend;

/// <summary>Not offered: the base sign-in, which always fails.</summary>
public sealed class SignUpApple : FirebaseAuthSignUp
{
    public override EFirebaseAuth AuthType => EFirebaseAuth.Apple;
}
