using Brightvale.Engine.Core;
using Brightvale.Framework.Numbers;
using Brightvale.UI.Dialogs;

namespace Brightvale.Screens.Options;

/// <summary>The summary of a cloud backup as the account block shows it.</summary>
public sealed record AccountBackup(DateTime BackupLocalTime, int Rank, int Level, int Diamond, BigNum Gold, string Message);

/// <summary>
/// What the account block asks of the cloud account and its save: sign-in and the save decision
/// after it, the backup summary, saving and loading the cloud copy, the deletion panel and the restart.
/// The game base hands it in.
/// </summary>
public interface IAccountServices
{
    /// <summary>The signed-in account's id when one with an id is signed in (anonymous play has none), else empty.</summary>
    string LinkedUid { get; }

    /// <summary>Signs in with the method, asking what it needs; the answer says whether it succeeded.</summary>
    void SignUp(EFirebaseAuth inKind, Action<bool> inDone);

    /// <summary>Decides between the local and the cloud save after a sign-in; the answer is true when the game must restart.</summary>
    void CheckAfterSignIn(Action<bool> inDone);

    /// <summary>The cloud backup's summary of the account; null when there is none or it could not be read.</summary>
    void LoadBackupInfo(string inUid, Action<AccountBackup?> inDone);

    /// <summary>UTC time from which the next cloud save is allowed (a cool-down after each one that was written).</summary>
    DateTime NextSaveAllowUtc { get; }

    /// <summary>Saves the running game to the cloud, asking first; the answer is true only when it was written.</summary>
    void SaveToCloud(Action<bool> inDone);

    /// <summary>Loads the cloud save and restarts the game with it; a load that fails changes nothing.</summary>
    void LoadFromCloudAndRestart();

    /// <summary>Opens the account deletion panel.</summary>
    void OpenDeleteAccount();

    /// <summary>Restarts the game from the first scene.</summary>
    void RestartGame();

    /// <summary>The version text: the app's version and the platform letter.</summary>
    string Version { get; }

    /// <summary>The privacy policy's web address.</summary>
    string PrivacyUrl { get; }
}

/// <summary>The account block's way to the account; until the game base sets it, nobody is signed in and nothing happens.</summary>
public static class AccountServices
{
    private static IAccountServices _current = new None();

    public static IAccountServices Current
    {
        get => _current;
        set => _current = value ?? new None();
    }

    /// <summary>No account service: signed out, every request answers no.</summary>
    public sealed class None : IAccountServices
    {
        public string LinkedUid => "";

        public void SignUp(EFirebaseAuth inKind, Action<bool> inDone) => inDone(false);

        public void CheckAfterSignIn(Action<bool> inDone) => inDone(false);

        public void LoadBackupInfo(string inUid, Action<AccountBackup?> inDone) => inDone(null);

        public DateTime NextSaveAllowUtc => DateTime.MinValue;

        public void SaveToCloud(Action<bool> inDone) => inDone(false);

        public void LoadFromCloudAndRestart() => Log.Info("[Account] No cloud save to load without the game");

        public void OpenDeleteAccount() => Log.Info("[Account] No account to delete without the game");

        public void RestartGame() => Log.Info("[Account] Restart asked without a game");

        public string Version => Application.version;

        public string PrivacyUrl => "";
    }
}
