/*
 * Runs an e-mail sign-in as a coroutine: ProcessSignUp shows the dialog, yields until its callback
 * answers, passes the typed address and password to Submit, and gives the ended task to Finish,
 * which reports the result. A subclass overrides Submit and Finish to do other work behind the
 * same dialog. Every path must reach ResponseResult, a cancelled dialog included.
 */
using System.Collections;
using Brightvale.Engine.Core;
using Brightvale.Online.Backend.Client;
using Brightvale.UI.Dialogs;

namespace Brightvale.Online.Backend;

/// <summary>E-mail sign-in: the e-mail login dialog, then sign-in with the address and password typed.</summary>
public class SignUpEmail : FirebaseAuthSignUp
{
    /// <summary>What the dialog filled; in memory only, the password dropped once it was sent.</summary>
    public EmailData? Data;

    public override EFirebaseAuth AuthType => EFirebaseAuth.Email;

    protected virtual string LogName => nameof(SignUpEmail);

    protected override IEnumerator ProcessSignUp()
    {
        Log.Info($"[{LogName}] Input email and password");
        Data = new EmailData { NewUser = AuthType == EFirebaseAuth.EmailNewUser };
        // Three states: null while the dialog is open, then true or false from its callback, which
        // ends the loop below.
        bool? confirmed = null;
        OnlineUi.Current.ShowEmailLogin(Data, ok => confirmed = ok);
        while (confirmed is null) yield return null;
        if (confirmed == false)
        {
            Log.Info($"[{LogName}] Input canceled.");
            Data = null;
            ResponseResult(false);
            yield break;
        }
        Log.Info("[Firebase] Auth Sign in by Email Password");
        // Without a started backend the task is made already faulted, so Finish reports it like
        // any other failure.
        var auth = Manager?.Auth;
        var task = auth is null
            ? Task.FromException<BackendUser>(new BackendException("The backend has not started."))
            : Submit(auth, Data.Email, Data.Password);
        Data.Password = "";
        yield return WaitFor(task);
        Finish(task);
    }

    protected virtual Task<BackendUser> Submit(IBackendAuth inAuth, string inEmail, string inPassword) =>
        inAuth.SignInWithEmailAndPasswordAsync(inEmail, inPassword);

    protected virtual void Finish(Task<BackendUser> inTask)
    {
        if (inTask.IsCanceled) Log.Warning("[Firebase] Signin Email is canceled.");
        else if (inTask.IsFaulted) Log.Warning("[Firebase] Signin Email is failed:" + FirebaseManager.Reason(inTask));
        ResponseResult(inTask.IsCompletedSuccessfully);
    }
}
