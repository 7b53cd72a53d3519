using Brightvale.Engine.Core;
using Brightvale.Online.Backend.Client;
using Brightvale.UI.Dialogs;

namespace Brightvale.Online.Backend;

/// <summary>Account creation: the e-mail login dialog, then a new account (signed in). A failure is shown to the player.</summary>
public sealed class SignUpEmailNewUser : SignUpEmail
{
    public override EFirebaseAuth AuthType => EFirebaseAuth.EmailNewUser;

    protected override string LogName => nameof(SignUpEmailNewUser);

    protected override Task<BackendUser> Submit(IBackendAuth inAuth, string inEmail, string inPassword) =>
        inAuth.CreateUserWithEmailAndPasswordAsync(inEmail, inPassword);

    protected override void Finish(Task<BackendUser> inTask)
    {
        if (inTask.IsCanceled)
        {
            Log.Warning("[Firebase] Email create new user is canceled.");
            ResponseResult(false);
            return;
        }
        if (inTask.IsFaulted)
        {
            var text = "[Firebase] Email create new user is failed:" + FirebaseManager.Reason(inTask);
            Log.Warning(text);
            // The answer waits until the player has read why.
            OnlineUi.Current.ShowMessage(OnlineDialogTitle.Error, text, [], false, _ => ResponseResult(false));
            return;
        }
        ResponseResult(true);
    }
}
