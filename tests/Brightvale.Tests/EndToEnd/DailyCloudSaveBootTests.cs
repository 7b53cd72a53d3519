/*
 * Prepares an account and matching stored preferences, boots to the main page and checks that the
 * backup reached the backend file and that its time was taken over locally. The account must exist
 * first, because its uid goes into the BindUid preference, and all preferences must be written
 * before the boot.
 */
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Player;
using Brightvale.UI.Dialogs;
using Brightvale.Engine.Storage;
using Brightvale.Online.Backend;
using Brightvale.Online.Backend.Local;
using Brightvale.Tests.Online;

namespace Brightvale.Tests.EndToEnd;

/// <summary>A player signed in to an account and bound to it: the main page's opening backs the game up, once a day.</summary>
public class DailyCloudSaveBootTests : MainPageBootWorld
{
    private string SignedInAccount()
    {
        // Disposed on return, so this client is closed before the game boots on the same database
        // and session files.
        using var client = new LocalBackendClient(new LocalBackendOptions
        {
            DatabaseFile = LaunchOptions.Current.BackendFile!,
            SessionFile = BackendLocation.DefaultSessionFile(), // this profile's, kept for the boot
            PasswordIterations = PasswordHasher.MinIterations,
        });
        BackendFixture.Wait(client.CheckAndFixDependenciesAsync());
        return BackendFixture.Wait(client.Auth.CreateUserWithEmailAndPasswordAsync("daily@example.org", "daily-pass")).UserId;
    }

    /// <summary>
    /// The text selects the branch: the first case is matched word for word in the test body, so
    /// both places must change together.
    /// </summary>
    [Theory]
    [InlineData("the sign-in reward taken")]
    [InlineData("the main page's new day")]
    public void TheOpeningOfTheMainPageSavesToTheCloud(string how)
    {
        var uid = SignedInAccount();
        PreferenceStore.SetInt(FirebaseManager.KeyAuthType, (int)EFirebaseAuth.Email);
        PreferenceStore.SetString("BindUid", uid);
        // Two days before Start, so the daily backup is due.
        PreferenceStore.SetString("LastBackUpUtcTime", Text(Start.AddDays(-2)));
        if (how != "the sign-in reward taken") PreferenceStore.SetString("SignInRewardUtcTime", Text(Start.AddHours(-1)));
        PreferenceStore.SetInt("PlayerDiamond", 777);

        BootToMainPage();
        if (how == "the sign-in reward taken") TakeSignInReward();
        var backup = $"BackupInfos/{uid}/_strBackupUtcTime";
        Assert.True(RunUntil(() => BackendFixture.ValueAt(LaunchOptions.Current.BackendFile!, backup) is not null, 600), "nothing reached the cloud");
        // The backend row can appear before the game records the time, hence a second wait.
        Assert.True(RunUntil(() => PlayerManager.Player!.Data.LastBackupUtcTime == Start, 60), "the game did not take the backup time");

        // The backend value is JSON text, so the time is expected in quotes and the diamonds below
        // without.
        Assert.Equal("\"" + Text(Start) + "\"", BackendFixture.ValueAt(LaunchOptions.Current.BackendFile!, backup));
        var diamonds = PlayerManager.Player!.Data.Diamond;
        Assert.True(diamonds >= 777);
        Assert.Equal(diamonds.ToString(System.Globalization.CultureInfo.InvariantCulture), BackendFixture.ValueAt(LaunchOptions.Current.BackendFile!, $"BackupInfos/{uid}/Diamond"));
        Assert.Equal(Text(Start), PreferenceStore.GetString("LastBackUpUtcTime"));
        Assert.NotNull(BackendFixture.ValueAt(LaunchOptions.Current.BackendFile!, "Players/" + uid));
        Assert.DoesNotContain(GameObject.FindObjectsOfType<Brightvale.UI.Dialogs.DialogBox>(), d => d.gameObject.activeInHierarchy); // no question asked
    }
}
