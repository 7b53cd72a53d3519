/*
 * Signs in in two awaited steps: the platform account gives an identity token, then the backend
 * exchanges the credential made from it for a session. Either step can be cancelled or fault, and
 * each such end logs a warning and answers false through ResponseResult. Platform and WebClientId
 * are static, so they must be set before the coroutine starts.
 */
using System.Collections;
using Brightvale.Engine.Core;
using Brightvale.UI.Dialogs;

namespace Brightvale.Online.Backend;

/// <summary>
/// Sign-in through the platform account: its identity token becomes the backend credential. The
/// token is never logged.
/// </summary>
public sealed class SignUpGoogle : FirebaseAuthSignUp
{
    /// <summary>The platform sign-in in use; none on the desktop, so this method fails there.</summary>
    public static IPlatformAccountSignIn? Platform { get; set; }

    /// <summary>The backend project's web client id (a project setting).</summary>
    public static string WebClientId { get; set; } = "";

    public override EFirebaseAuth AuthType => EFirebaseAuth.Google;

    public override void SignOut() => Platform?.SignOut();

    protected override IEnumerator ProcessSignUp()
    {
        // Read once, so the null test and the call use the same object; a missing platform becomes
        // a faulted task and takes the failure branch below.
        var platform = Platform;
        var signIn = platform is null
            ? Task.FromException<string>(new InvalidOperationException("no platform account sign-in on this machine"))
            : platform.SignInForIdTokenAsync(WebClientId);
        yield return WaitFor(signIn);
        if (signIn.IsCanceled)
        {
            Log.Warning("SignUpGoogle:Google SignIn Canceled!");
            ResponseResult(false);
            yield break;
        }
        if (signIn.IsFaulted)
        {
            // A task wraps its error in an AggregateException, so the inner exception names the
            // real cause.
            if (signIn.Exception?.InnerException is { } inner) Log.Warning($"SignUpGoogle:Got Error: {inner.GetType().Name} {inner.Message}");
            else Log.Warning($"SignUpGoogle:Got Unexpected Exception?!?{signIn.Exception?.Message}");
            ResponseResult(false);
            yield break;
        }
        Log.Info("Google SignUp Success");
        var auth = Manager?.Auth;
        if (auth is null)
        {
            Log.Warning("SignUpGoogle:SignInWithCredentialAsync encountered an error: the backend has not started");
            ResponseResult(false);
            yield break;
        }
        // Result cannot throw here, since the cancelled and faulted cases have already left.
        var credential = auth.GetCredential("google.com", signIn.Result);
        var task = auth.SignInWithCredentialAsync(credential);
        yield return WaitFor(task);
        if (task.IsCanceled) Log.Warning("SignUpGoogle:SignInWithCredentialAsync was canceled!");
        else if (task.IsFaulted) Log.Warning("SignUpGoogle:SignInWithCredentialAsync encountered an error: " + FirebaseManager.Reason(task));
        ResponseResult(task.IsCompletedSuccessfully);
    }
}
