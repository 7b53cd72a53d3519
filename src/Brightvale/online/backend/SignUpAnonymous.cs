using System.Collections;
using Brightvale.UI.Dialogs;

namespace Brightvale.Online.Backend;

/// <summary>Local play: succeeds at once, asks no server, and gives no account id.</summary>
public sealed class SignUpAnonymous : FirebaseAuthSignUp
{
    public override EFirebaseAuth AuthType => EFirebaseAuth.Anonymous;

    protected override IEnumerator ProcessSignUp()
    {
        ResponseResult(true);
        yield break;
    }
}
