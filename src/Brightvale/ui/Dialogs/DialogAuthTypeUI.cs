/*
 * Offers sign-in methods and reports the chosen one by writing it into the caller's
 * FirebaseAuthTypeData. Refresh keeps that object and sets which buttons are visible; each click
 * handler passes its method to Confirm, which stores it and ends the dialog with OK.
 */
using Brightvale.Engine.UI;
using Brightvale.Online.Backend;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Dialogs;

/// <summary>Chooses a sign-in method: anonymous always; the platform's own account where the game runs on it.</summary>
public class DialogAuthTypeUI : BaseDialogUI
{
    public Button? ButtonAnonymous;
    public Button? ButtonEmail;
    public Button? ButtonEmailNewUser;
    public Button? ButtonGoogle;
    public Button? ButtonApple;
    public Button? ButtonFacebook;
    public Button? ButtonTwitter;

    public FirebaseAuthTypeData? Data { get; private set; }

    public override void Refresh(object? inDataObject)
    {
        // Null or data of another type leaves Data null; the buttons still work, but the choice is
        // then stored nowhere.
        Data = inDataObject as FirebaseAuthTypeData;
        UIHelper.SetActive(ButtonAnonymous, true);
        UIHelper.SetActive(ButtonEmail, false);
        UIHelper.SetActive(ButtonEmailNewUser, false);
        UIHelper.SetActive(ButtonFacebook, false);
        UIHelper.SetActive(ButtonTwitter, false);
        // These checks exclude each other, so at most one platform button joins the anonymous one,
        // and on a desktop system neither does.
        UIHelper.SetActive(ButtonGoogle, OperatingSystem.IsAndroid());
        UIHelper.SetActive(ButtonApple, OperatingSystem.IsIOS());
    }

    public void OnButtonAuthAnonymousClicked() => Confirm(EFirebaseAuth.Anonymous);
    public void OnButtonAuthEmailClicked() => Confirm(EFirebaseAuth.Email);
    public void OnButtonAuthEmailNewUserClicked() => Confirm(EFirebaseAuth.EmailNewUser);
    public void OnButtonAuthGoogleClicked() => Confirm(EFirebaseAuth.Google);
    public void OnButtonAuthAppleClicked() => Confirm(EFirebaseAuth.Apple);
    public void OnButtonAuthFacebookClicked() => Confirm(EFirebaseAuth.Facebook);
    public void OnButtonAuthTwitterClicked() => Confirm(EFirebaseAuth.Twitter);

    public void Confirm(EFirebaseAuth inAuthType)
    {
        // The choice must be stored before OnOk, which runs the caller's OK callback at once; the
        // other way round, the callback would read the old AuthType.
        if (Data is not null) Data.AuthType = inAuthType;
        if (MyParent) MyParent!.OnOk();
    }
}
