/*
 * Builds the account panel in code and returns its root object. DebugUiBuild.Page supplies the
 * DebugAuthPanel component and the container its rows go into. From there the build runs section
 * by section, storing the widgets that must be reached later in the component's public fields and
 * binding the buttons to its handlers. No account state is read here; the component only receives
 * the references it needs to show it.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;

namespace Brightvale.Debug.Panels;

/// <summary>"DebugUiPrefabs/DebugAuthPanel": the account panel's backend state, sign-in buttons, cloud checks and user fields.</summary>
public static class DebugAuthPanelTemplate
{
    public static GameObject Build()
    {
        // The page has to come first: p owns the handlers and fields used below, and c is the
        // parent passed to the rows. The first tuple item is dropped, since p.gameObject gives the
        // object to return.
        var (_, p, c) = DebugUiBuild.Page<DebugAuthPanel>("DebugAuthPanel", "Account");
        DebugUiBuild.Section(c, "Backend");
        var start = DebugUiBuild.Row(c, "RowInitial");
        p.TextInitialState = DebugUiBuild.Label(start, "", 500, "TextInitialState");
        p.ButtonInitial = DebugUiBuild.Button(start, "Initialize", p.OnButtonInitializeClicked, 300, "ButtonInitial");

        DebugUiBuild.Section(c, "Sign in");
        p.InputFieldEmail = DebugUiBuild.Labelled(c, "E-mail", "InputFieldEmail");
        p.InputFieldPassword = DebugUiBuild.Labelled(c, "Password", "InputFieldPassword");
        // Labelled is given only a caption and a name, so the content type is set on the finished
        // field; it keeps the typed password masked on screen.
        p.InputFieldPassword.contentType = InputField.ContentType.Password;
        DebugUiBuild.Buttons(c, ("New e-mail user", p.OnButtonEmailNewUserClicked), ("E-mail", p.OnButtonSignUpEmailClicked), ("Anonymous", p.OnButtonSignUpAnonymousClicked));
        DebugUiBuild.Buttons(c, ("Google", p.OnButtonSignUpGoogleClicked), ("Apple", p.OnButtonSignUpAppleClicked), ("Facebook", p.OnButtonSignUpFacebookClicked), ("Twitter", p.OnButtonSignUpTwitterClicked));
        DebugUiBuild.Buttons(c, ("Social sign in", p.OnButtonSocialSignInClicked), ("Backend social", p.OnButtonFirebaseSocialSignInClicked), ("Social sign out", p.OnButtonSocialSignoutClicked));
        DebugUiBuild.Buttons(c, ("Refresh", p.OnButtonRefreshAuthCode), ("Sign out", p.OnButtonSignOut));

        DebugUiBuild.Section(c, "Cloud save");
        DebugUiBuild.Buttons(c, ("Check backup", p.OnButtonCheckBackup), ("Save to cloud", p.OnButtonAutoSave), ("Force load", p.OnButtonForceLoad), ("After sign-in", p.OnButtonCheckAfterSign));
        p.TextBackupInfo = DebugUiBuild.Info(c, "TextBackupInfo", 56);

        DebugUiBuild.Section(c, "User");
        var id = DebugUiBuild.Row(c, "RowUserId");
        p.TextUserId = DebugUiBuild.Label(id, "", 200, "TextUserId");
        p.InputFieldUserId = DebugUiBuild.Input(id, "InputFieldUserId", 790);
        p.TextUserName = DebugUiBuild.Info(c, "TextUserName", 48);
        p.TextIsAnonymous = DebugUiBuild.Info(c, "TextIsAnonymous", 48);
        p.TextProvider = DebugUiBuild.Info(c, "TextProvider", 48);
        p.TextEmailVerified = DebugUiBuild.Info(c, "TextEmailVerified", 48);
        p.TextEmail = DebugUiBuild.Info(c, "TextEmail", 48);
        p.TextPhotoUrl = DebugUiBuild.Info(c, "TextPhotoUrl", 48);
        p.TextAuthType = DebugUiBuild.Info(c, "TextAuthType", 48);
        p.TextSocialType = DebugUiBuild.Info(c, "TextSocialType", 48);
        p.TextSocialAuthState = DebugUiBuild.Info(c, "TextSocialAuthState", 48);
        p.TextSocialAuthCode = DebugUiBuild.Info(c, "TextSocialAuthCode", 48);
        p.ImageProfilePicture = UiFactory.CreateImage("ImageProfilePicture", c, new System.Numerics.Vector2(160, 160), DebugUiBuild.RowBack);
        // The layout height repeats the image's own 160, so a change of picture size has to be
        // made in both places.
        p.ImageProfilePicture.gameObject.AddComponent<LayoutElement>().preferredHeight = 160;
        return p.gameObject;
    }
}
