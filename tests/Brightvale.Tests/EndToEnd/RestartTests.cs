using Brightvale.Engine.Core;
using Brightvale.Engine.Input;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Startup;
using Brightvale.Online.Backend;
using Brightvale.Player;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Panels;

namespace Brightvale.Tests.EndToEnd;

/// <summary>Every way back to the first scene brings the real game up again, with fresh services.</summary>
public class RestartTests : BootTestWorld
{
    /// <summary>The open dialog on top, if any (dialogs are pooled, not loaded as panels).</summary>
    private static DialogBox? ShownDialog() =>
        CanvasControl.Instance?.GetComponentsInChildren<DialogBox>(false).LastOrDefault(d => !d.IsClosing);

    private static void ReachEntryPanel()
    {
        Boot();
        Assert.True(RunUntil(EntryPanelShown), "the first start never reached the entry panel");
        Frames(30);
    }

    /// <summary>After a restart: the main scene again, a new manager and services, the entry panel.</summary>
    private static void AssertStartedAgain(FrameworkManager inOldManager, PlayerManager inOldPlayers)
    {
        Assert.True(RunUntil(() => EntryPanelShown() && !ReferenceEquals(FrameworkManager.Instance, inOldManager)),
            "the game did not come back to the entry panel");
        Assert.False(FrameworkManager.WasDestroy);
        Assert.Equal(GameHelper.MainGameSceneName, World.Current.Scenes.ActiveScene.name);
        Assert.False(inOldManager.IsAlive);
        var players = PlayerManager.Instance;
        Assert.NotNull(players);
        Assert.NotSame(inOldPlayers, players);
        Assert.NotNull(PlayerManager.Player);
    }

    [Theory]
    [InlineData("restart")]
    [InlineData("reset keeping the options")]
    [InlineData("reset dropping the options")]
    [InlineData("reset everything")]
    public void RestartAndResetComeBackToTheEntryPanel(string how)
    {
        MakeReturningPlayer();
        ReachEntryPanel();
        var manager = FrameworkManager.Instance!;
        var players = PlayerManager.Instance!;
        switch (how)
        {
            case "restart": GameHelper.RestartGame(); break;
            case "reset keeping the options": GameHelper.ResetGame(PlayerManager.Player, true, false); break;
            case "reset dropping the options": GameHelper.ResetGame(PlayerManager.Player, false, false); break;
            default:
                GameHelper.ResetGame();
                // a new player again: the opening runs first
                Assert.True(PlayThroughOpening(), "the opening did not run after the reset");
                break;
        }
        AssertStartedAgain(manager, players);
    }

    // A backend that cannot start no longer stops the start-up (it plays offline with a notice:
    // BackendOfflineBootTests); a failed sign-in of a bound player still asks for a restart.
    [Fact]
    public void AStartUpFailureDialogShowsAboveTheCoverAndItsOkStartsTheGameAgain()
    {
        MakeReturningPlayer();
        PreferenceStore.SetInt(FirebaseManager.KeyAuthType, (int)EFirebaseAuth.Facebook); // a sign-in that always fails
        var log = new Log.MemorySink();
        Log.AddSink(log);
        try
        {
            Boot();
            Assert.True(RunUntil(() => ShownDialog() is not null), "no failure dialog");
            Frames(60); // the dialog pops in
        }
        finally { Log.RemoveSink(log); }
        Assert.False(log.Contains("[Entry]PlayerManager Initial Start"), "the start-up went on past the failure");

        var cover = GameObject.Find("WhitePanel");
        Assert.NotNull(cover);
        var dialog = ShownDialog()!;
        Assert.True(TopDepth(dialog.gameObject) > TopDepth(cover!), "the dialog is drawn under the loading cover");
        Assert.Same(dialog, CanvasControl.Instance!.TopPanel);

        // the cause is gone by the time the player taps OK
        PreferenceStore.SetInt(FirebaseManager.KeyAuthType, (int)EFirebaseAuth.Anonymous);
        var manager = FrameworkManager.Instance!;
        var players = PlayerManager.Instance!;
        Assert.True(PointerDriver.Click("ButtonConfirm"), "the dialog's OK could not be tapped");
        AssertStartedAgain(manager, players);
    }

    [Fact]
    public void APanelOpenedBehindADialogStaysUnderItAndTheBackKeyClosesTheDialogFirst()
    {
        MakeReturningPlayer();
        ReachEntryPanel();
        var confirmed = 0;
        var dialog = DialogBox.Show(EDialogType.Message, DialogMessage.MakeMessage(EDialogTitle.Info, "reload"), () => confirmed++)!;
        Frames(60);
        // as the start-up does behind its reload question: the entry panel is shown after the dialog
        CanvasControl.Instance!.ShowPanel<EntryPanel>(EntryPanel.ResourcePath);
        Frames(60);
        var entry = CanvasControl.Instance.FindPanel<EntryPanel>()!;
        Assert.True(TopDepth(dialog.gameObject) > TopDepth(entry.gameObject), "the entry panel covers the dialog");
        Assert.Same(dialog, CanvasControl.Instance.TopPanel);

        Input.SimulateKey(KeyCode.Escape, true);
        Frames(1);
        Input.SimulateKey(KeyCode.Escape, false);
        Frames(60);
        Assert.Equal(1, confirmed);
        Assert.True(EntryPanelShown());
        Assert.Null(ShownDialog()); // the entry panel's back key (the quit question) did not run
    }
}
