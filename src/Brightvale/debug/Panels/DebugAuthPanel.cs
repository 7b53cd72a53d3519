/*
 * Lets a developer run account and cloud-save operations one at a time and see the resulting
 * state. Most button handlers follow one path: get the manager or return, cover the panel with the
 * mask, start the call, and redraw from its callback. The parameterless Refresh is where these
 * paths meet: it reads the state again from the managers instead of using what the callback
 * delivered, and it lifts the mask. The panel keeps no account state of its own, so what it shows
 * is only as recent as the last redraw.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;
using Brightvale.Online;
using Brightvale.Online.Backend;
using Brightvale.Player;
using Brightvale.UI.Dialogs;

namespace Brightvale.Debug.Panels;

/// <summary>
/// Drives the cloud account by hand: starts the backend, signs in with each method, creates an
/// e-mail account, signs out, and runs the cloud save checks. Addresses and passwords typed here
/// stay on the screen; only results reach the log.
/// </summary>
public sealed class DebugAuthPanel : BaseDebugUiPanel
{
    public const string Name = "DebugUiPrefabs/DebugAuthPanel";

    public InputField? InputFieldEmail, InputFieldPassword, InputFieldUserId;
    public Text? TextBackupInfo, TextInitialState, TextSocialType, TextSocialAuthState, TextSocialAuthCode;
    public Text? TextUserName, TextUserId, TextIsAnonymous, TextProvider, TextEmailVerified, TextEmail, TextPhotoUrl, TextAuthType;
    public Button? ButtonInitial;
    public Image? ImageProfilePicture;

    /// <summary>
    /// Looked up at every use and null while there is no instance, so each caller has to allow for
    /// that.
    /// </summary>
    private static FirebaseManager? Firebase => FirebaseManager.Instance;

    public override void Refresh(DebugUiData? inData, object[] inObjects)
    {
        base.Refresh(inData, inObjects);
        Refresh();
    }

    /// <summary>The redraw: the backend's state and the signed-in user's fields; lifts the mask.</summary>
    public void Refresh()
    {
        // Lifted before anything is read, so an exception caught below still leaves the panel
        // usable.
        Mask(false);
        var firebase = Firebase;
        // A missing manager also gives false here: the label reads "Do Initial" and the button
        // stays enabled, but a click returns at once.
        var initialized = firebase is { IsInitialized: true };
        Set(TextInitialState, initialized ? "Initialized" : "Do Initial");
        if (ButtonInitial) ButtonInitial!.interactable = !initialized;
        try
        {
            var user = firebase?.CurrentUser;
            // The e-mail address alone decides two fields: with one, IsAnonymous shows False and
            // the provider "password"; without one, or with no user, True and a blank provider.
            var hasMail = !string.IsNullOrEmpty(user?.Email);
            // the local accounts keep no display name, photo or verification
            Set(TextUserName, "User Name:" + (user is null ? "null" : ""));
            Set(TextUserId, "User Id:");
            // The id goes into an input field instead of the label above, and is emptied when
            // nobody is signed in.
            if (InputFieldUserId) InputFieldUserId!.text = user?.UserId ?? "";
            Set(TextIsAnonymous, string.Format("IsAnonymous:{0}", user is null || !hasMail));
            Set(TextProvider, "Provider:" + (hasMail ? "password" : ""));
            Set(TextEmailVerified, string.Format("EmailVerified:{0}", false));
            Set(TextEmail, "Email:" + (user?.Email ?? ""));
            Set(TextPhotoUrl, "PhotoUrl:");
            Set(TextAuthType, "");
            Set(TextBackupInfo, "Bind Uid:" + (PlayerManager.Player?.BoundUid ?? ""));
            RefreshSocialState();
        }
        catch (Exception e)
        {
            // Fields set before the failure keep their new text, and the rest still show the
            // previous redraw.
            Log.Exception("[DebugAuthPanel] The user's fields could not be read", e);
        }
    }

    /// <summary>There is no platform account client with a profile image here: the picture stays as built.</summary>
    public void RefreshSocialState() => Set(TextSocialType, "Type: GPGS");

    private static void Set(Text? inText, string inValue)
    {
        // A text that was not assigned is skipped, so the redraw works with only some of the
        // fields present.
        if (inText) inText!.text = inValue;
    }

    /// <summary>
    /// Call it after the manager check: an early return once the mask is up would leave no callback
    /// to lift it.
    /// </summary>
    private void Busy() => Mask(true);

    public void OnButtonInitializeClicked()
    {
        if (Firebase is not { } firebase) return;
        Busy();
        firebase.Initialize(ok =>
        {
            Mask(false);
            DialogBox.Show(EDialogType.Message, DialogMessage.MakeMessage(EDialogTitle.Info, string.Format("FirebaseManage 初始化結果:{0}", ok)));
            Refresh();
        });
    }

    public void OnButtonEmailNewUserClicked()
    {
        if (Firebase is not { } firebase) return;
        Busy();
        // The callback's result is dropped, so the outcome shows only in the redrawn fields. A
        // missing input field is sent as an empty string.
        firebase.CreateEmailNewUser(InputFieldEmail?.text ?? "", InputFieldPassword?.text ?? "", _ => Refresh());
    }

    /// <summary>
    /// Shared by the sign-in buttons; inLogFormat needs a {0}, which receives the success flag.
    /// </summary>
    private void SignUp(EFirebaseAuth inAuth, string inLogFormat)
    {
        if (Firebase is not { } firebase) return;
        Busy();
        firebase.SignUp(inAuth, ok =>
        {
            Log.Info(string.Format(inLogFormat, ok));
            Refresh();
        });
    }

    public void OnButtonSignUpEmailClicked() => SignUp(EFirebaseAuth.Email, "Sign up email Result:{0}");
    public void OnButtonSignUpAnonymousClicked() => SignUp(EFirebaseAuth.Anonymous, "Sign up Anonymous  Result:{0}");
    public void OnButtonSignUpGoogleClicked() => SignUp(EFirebaseAuth.Google, "Sign up Google Result:{0}");
    public void OnButtonSignUpAppleClicked() => SignUp(EFirebaseAuth.Apple, "Sign up Apple  Result:{0}");
    public void OnButtonSignUpFacebookClicked() => SignUp(EFirebaseAuth.Facebook, "Sign up facebook  Result:{0}");
    public void OnButtonSignUpTwitterClicked() => SignUp(EFirebaseAuth.Twitter, "Sign up twitter  Result:{0}");

    // these two only cover the panel: the next redraw lifts it
    public void OnButtonSocialSignInClicked() => Busy();

    public void OnButtonFirebaseSocialSignInClicked()
    {
        Busy();
        Log.Info("[Debug] OnButtonFirebaseSocialSignInClicked");
    }

    /// <summary>
    /// With no call to wait for, these two only redraw, which also lifts a mask left by the social
    /// sign-in buttons.
    /// </summary>
    public void OnButtonSocialSignoutClicked() => Refresh();
    public void OnButtonRefreshAuthCode() => Refresh();

    /// <summary>Signs out and unbinds the save, so the next sign-in meets an unbound player.</summary>
    public void OnButtonSignOut()
    {
        Firebase?.SignOut(true);
        // Cleared before the redraw so the panel shows the new binding, and done even when there
        // is no backend manager to sign out of.
        if (PlayerManager.Player is { } player) player.Data.BindUid = "";
        Refresh();
    }

    public void OnButtonCheckBackup()
    {
        if (RealTimeDatabaseManager.Instance is not { } db) return;
        Busy();
        db.CheckBackupInfo(_ => Refresh());
    }

    public void OnButtonAutoSave()
    {
        if (RealTimeDatabaseManager.Instance is not { } db) return;
        Busy();
        db.AutoSavePlayer(false, _ => Refresh());
    }

    public void OnButtonForceLoad()
    {
        if (RealTimeDatabaseManager.Instance is not { } db) return;
        Busy();
        db.LoadPlayerAndReStart(result =>
        {
            // Only a result other than Success redraws; after a success this handler leaves the
            // mask up.
            if (result != ERealTimeDbResult.Success) Refresh();
        });
    }

    public void OnButtonCheckAfterSign()
    {
        if (PlayerDataBindManager.Instance is not { } bind) return;
        // No mask is raised here. The flag picks the ending: false redraws at once, true asks
        // first, with one callback restarting the game and the other only redrawing.
        bind.CheckAfterSignIn(restart =>
        {
            if (!restart)
            {
                Refresh();
                return;
            }
            DialogBox.Show(EDialogType.Message, DialogMessage.MakeMessage(EDialogTitle.Info, LocalizeManager.Localize("Dialog_Label_ReloadGame")),
                () => OnlineUi.Current.RestartGame(), Refresh);
        });
    }
}
