using Brightvale.Debug.Panels;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Numbers;
using Brightvale.Online.Backend;
using Brightvale.Online.Backend.Local;
using Brightvale.Player;
using Brightvale.Startup;
using Brightvale.Tutorial.Conversation;
using Brightvale.UI.Widgets;

namespace Brightvale.Tests.Debug;

/// <summary>The game panel's reset and account deletion through the real boot: a fresh game after, the developer menu with it.</summary>
public sealed class DevGamePanelResetBootTests : DevToolsBootWorld
{
    private const string Mail = "reset.panel@brightvale.test";
    private const string Password = "night-market-77";

    /// <summary>The first scene ran again and a new player's opening story plays, with nothing of the player before.</summary>
    private static void AssertFreshStart(Brightvale.Player.Player inBefore)
    {
        Assert.True(RunUntil(() => PlayerManager.Player is { } p && !ReferenceEquals(p, inBefore) && PanelShown<ConversationPanel>(), 3000),
            "the game did not start afresh");
        Assert.DoesNotContain(PreferenceStore.Current.GetKeys(), k => k is "BindUid" or "LastBackUpUtcTime");
        Assert.DoesNotContain(Player.Tutorials.Infos, t => t.GetFinished());
        Assert.True(Player.Data.Gold < new BigNum(1, "A"), "the old player's gold came back");
        Assert.Equal(1, Player.Data.Level);
        Assert.False(FirebaseManager.Instance!.IsDataLinked);
        // the developer menu is back with the new game
        Frames(2);
        Assert.NotNull(DebugUiManager.Existing);
        Assert.Contains(ImmediateGui.Current.Items, i => i.IsButton && i.Text == DebugUiManager.DebugText);
    }

    [Fact]
    public void Reset_game_starts_a_new_player_with_the_developer_menu_back()
    {
        BootDev();
        Player.Data.AddGold(new BigNum(7, "C"), false);
        Player.Data.SetLevel(12);
        var before = Player;
        var panel = OpenPanel<DebugGamePanel>();
        TapPanel(panel, "Reset game");
        // the old market runs on until the first scene is in: a payment in those frames stays with the old game
        Assert.Equal(GameHelper.MainGameSceneName, World.Current.Scenes.ActiveScene.name);
        before.Data.AddGold(new BigNum(3, "C"), true);
        AssertFreshStart(before);
    }

    /// <summary>An account made and saved to the cloud from the account panel, then the game panel with its delete button.</summary>
    private static DebugGamePanel SignedInGamePanel()
    {
        var game = OpenPanel<DebugGamePanel>();
        Assert.False(game.ButtonDeleteAccount!.gameObject.activeSelf, "delete is offered without an account");
        TapGui(DebugUiManager.CloseText);
        Assert.True(RunUntil(() => PanelShown<DefaultDebugUiMain>(), 120));
        var account = OpenPanel<DebugAuthPanel>();
        account.InputFieldEmail!.text = Mail;
        account.InputFieldPassword!.text = Password;
        TapPanel(account, "New e-mail user");
        Assert.True(RunUntil(() => FirebaseManager.Instance!.IsDataLinked, 600), "the account was not made");
        TapPanel(account, "Save to cloud");
        Assert.True(RunUntil(() => Player.BoundUid == FirebaseManager.Instance!.Uid && !account.FrontMask!.gameObject.activeSelf, 600), "the cloud save did not bind");
        TapGui(DebugUiManager.CloseText);
        Assert.True(RunUntil(() => PanelShown<DefaultDebugUiMain>(), 120));
        game = OpenPanel<DebugGamePanel>();
        Assert.True(game.ButtonDeleteAccount!.gameObject.activeSelf, "delete is not offered with an account");
        return game;
    }

    /// <summary>Another device's client signed in to the account, or null when the account no longer signs in.</summary>
    private LocalBackendClient? OtherDevice(string inSession)
    {
        var other = new LocalBackendClient(new LocalBackendOptions
            { DatabaseFile = LaunchOptions.Current.BackendFile!, SessionFile = Path.Combine(Dir, inSession) });
        other.CheckAndFixDependenciesAsync().GetAwaiter().GetResult();
        try
        {
            other.Auth.SignInWithEmailAndPasswordAsync(Mail, Password).GetAwaiter().GetResult();
            return other;
        }
        catch (Exception)
        {
            other.Dispose();
            return null;
        }
    }

    private void DeleteFromAnotherDevice()
    {
        using var other = OtherDevice("other-session")!;
        other.Auth.DeleteCurrentUserAsync().GetAwaiter().GetResult();
    }

    private bool AccountExists()
    {
        using var other = OtherDevice("check-session");
        return other is not null;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Deleting_the_account_answers_on_top_of_the_cover_and_only_a_success_resets_the_game(bool inSucceeds)
    {
        BootDev();
        var panel = SignedInGamePanel();
        var uid = FirebaseManager.Instance!.Uid;
        var before = Player;
        Assert.True(AccountExists());
        if (!inSucceeds) DeleteFromAnotherDevice(); // this game still holds its session

        TapPanel(panel, panel.ButtonDeleteAccount!);
        var answer = WaitDialog();
        Assert.Equal((DebugGamePanel.DeleteTitle, inSucceeds ? DebugGamePanel.DeleteSucceeded : DebugGamePanel.DeleteFailed), DialogTexts(answer));
        Assert.False(PanelShown<LoadingPanel>(), "the loading cover stayed over the answer");
        Answer(answer, "ButtonConfirm");
        if (inSucceeds)
        {
            Assert.False(AccountExists(), "the account can still sign in");
            AssertFreshStart(before);
            return;
        }
        // a failure leaves the game as it was
        Frames(60);
        Assert.Equal(GameHelper.MainGameSceneName, World.Current.Scenes.ActiveScene.name);
        Assert.Same(before, PlayerManager.Player);
        Assert.Equal(uid, PreferenceStore.GetString("BindUid"));
        Assert.True(panel.isActiveAndEnabled);
    }
}
