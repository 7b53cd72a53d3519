/*
 * Runs the online part of start-up as a coroutine while the network refuses every connection, and
 * checks how far a player gets. StartUp appends a word to a list at each step worth seeing, and
 * RunStartUp steps frames until that list holds an end mark. The tests differ in what they put in
 * the preference store and the backend file beforehand, then compare the complete list, so a step
 * that runs unexpectedly fails them as surely as a missing one.
 */
using System.Collections;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Online.Backend;
using Brightvale.Online.Network;
using Brightvale.UI.Dialogs;

namespace Brightvale.Tests.Online;

/// <summary>The online steps of the main scene's start-up, in their order, on a machine without network.</summary>
public sealed class OfflineStartTests : OnlineTestWorld
{
    private sealed class Host : Behaviour { }

    /// <summary>Probe, backend start, sign-out when no method is chosen, sign-in, probe again and the save check when online.</summary>
    private IEnumerator StartUp(List<string> outcome)
    {
        var net = NetworkCheckManager.Instance!;
        var firebase = FirebaseManager.Instance!;
        outcome.Add("probe " + net.IsInternetEnable(true, out _));
        bool? started = null;
        firebase.Initialize(ok => started = ok);
        while (started is null) yield return null;
        // Both give-up paths add an entry ending in "failed", which RunStartUp looks for; an end
        // without such a mark would keep it waiting until its time-out.
        if (started == false)
        {
            outcome.Add("backend failed");
            yield break;
        }
        if (firebase.AuthType is EFirebaseAuth.None or EFirebaseAuth.Uninitialized) firebase.SignOut(true);
        if (!firebase.IsSignUp())
        {
            var type = firebase.AuthType;
            if (type == EFirebaseAuth.None) firebase.AuthType = type = EFirebaseAuth.Anonymous;
            bool? signed = null;
            firebase.SignUp(type, ok => signed = ok);
            while (signed is null) yield return null;
            if (signed == true) firebase.AuthType = type;
        }
        else outcome.Add("already signed in");
        // Start-up stops here only when a chosen account is refused by a working backend. A player
        // bound by e-mail whose backend could not open its file is not signed in either, but
        // IsOffline lets that player through to "game".
        if (firebase.AuthType != EFirebaseAuth.Anonymous && !firebase.IsSignUp() && !firebase.IsOffline)
        {
            outcome.Add("sign-in failed");
            yield break;
        }
        // With every connection refused this block is skipped, so no expected list holds a
        // "checked" entry.
        if (net.IsInternetEnable(false, out _))
        {
            bool? restart = null;
            PlayerDataBindManager.Instance!.CheckAfterSignIn(r => restart = r);
            while (restart is null) yield return null;
            outcome.Add("checked " + restart);
        }
        outcome.Add("game");
    }

    private List<string> RunStartUp()
    {
        var outcome = new List<string>();
        var host = new GameObject("Entry").AddComponent<Host>();
        host.StartCoroutine(StartUp(outcome));
        RunUntil(() => outcome.Contains("game") || outcome.Any(o => o.EndsWith("failed")));
        return outcome;
    }

    [Fact]
    public void ANewPlayerWithoutNetworkOrAccountReachesTheGame()
    {
        Assert.Equal(["probe False", "game"], RunStartUp());
        Assert.Equal((int)EFirebaseAuth.Anonymous, PreferenceStore.GetInt(FirebaseManager.KeyAuthType));
        Assert.Empty(Ui.Messages);
        Assert.True(File.Exists(DatabaseFile)); // the backend started all the same
    }

    /// <summary>
    /// The sign-in has to come from the session file: Restart ends the framework but leaves the
    /// files.
    /// </summary>
    [Fact]
    public void ABoundPlayerWithoutNetworkReachesTheGameSignedIn()
    {
        Assert.True(StartBackend());
        Ui.EmailInput = ("offline@example.org", "offline-pass");
        Assert.True(SignUp(EFirebaseAuth.EmailNewUser));
        var uid = Firebase.Uid;
        Restart();
        // From here an e-mail dialog would be cancelled, and the counter cleared below would show
        // that it had opened.
        Ui.EmailInput = null;
        Ui.EmailDialogs = 0;

        Assert.Equal(["probe False", "already signed in", "game"], RunStartUp());
        Assert.Equal(uid, FirebaseManager.Instance!.Uid);
        Assert.Equal(0, Ui.EmailDialogs); // nobody was asked for the password again
    }

    /// <summary>
    /// Initialize still answers true here, or the list would end in "backend failed"; the stored
    /// Email choice must also survive, so that a later start can use the account.
    /// </summary>
    [Fact]
    public void ABackendThatCannotOpenItsFileLetsEvenABoundPlayerPlayLocally()
    {
        Directory.CreateDirectory(DatabaseFile); // a folder where the file belongs
        PreferenceStore.SetInt(FirebaseManager.KeyAuthType, (int)EFirebaseAuth.Email);
        Assert.Equal(["probe False", "game"], RunStartUp());
        Assert.Equal(0, Ui.EmailDialogs); // nobody was asked for a password that cannot be checked
        Assert.Equal((int)EFirebaseAuth.Email, PreferenceStore.GetInt(FirebaseManager.KeyAuthType));
    }
}
