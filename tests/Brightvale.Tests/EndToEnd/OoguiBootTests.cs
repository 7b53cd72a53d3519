using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Modes.Oogui;
using Brightvale.Player;
using Brightvale.Player.Oogui;
using Brightvale.UI.Panels;

namespace Brightvale.Tests.EndToEnd;

/// <summary>The eating contest in the real game: opened from its path as the main page's button does, played, killed and started again.</summary>
public class OoguiBootTests : BootTestWorld
{
    private readonly Log.MemorySink _log = new();

    public OoguiBootTests() => Log.AddSink(_log);

    public override void Dispose()
    {
        Log.RemoveSink(_log);
        base.Dispose();
    }

    /// <summary>A returning player of rank 3 who owns every vendor, so each food kind has at least five.</summary>
    private static void MakeContestant()
    {
        MakeReturningPlayer();
        PreferenceStore.SetInt("PlayerRank", 3);
        for (var id = 1001; id <= 1032; id++)
            PreferenceStore.SetString("VendorInfos." + id, "{\"Id\":" + id + ",\"Owned\":true,\"PlaceId\":0,\"_level\":3,\"_rank\":1,\"_count\":0}");
    }

    private static void StartGame()
    {
        Boot();
        Assert.True(RunUntil(EntryPanelShown), "the entry panel never opened");
        Frames(30);
    }

    /// <summary>What the main page's contest button does: the panel of the template at the path.</summary>
    private static OoguiPanel OpenContest()
    {
        var type = Resources.Load<GameObject>(OoguiPanel.Name)?.GetComponent<BaseUiPanel>()?.GetType();
        Assert.Equal(typeof(OoguiPanel), type);
        var panel = (OoguiPanel)CanvasControl.Instance!.ShowPanel(type!, OoguiPanel.Name)!;
        Frames(90);
        return panel;
    }

    /// <summary>Killed: nothing more is written, and a new process reads what is on the disk.</summary>
    private void KillAndRelaunch()
    {
        PreferenceStore.WaitForPendingWrites();
        World.Create(new NullBackend(), new ManualFrameClock());
        Brightvale.Framework.FrameworkManager.WasDestroy = false;
        PreferenceStore.Close();
        PreferenceStore.Open(Path.Combine(Dir, PreferenceStore.FileName));
        StartGame();
    }

    private static bool Tap(string inName)
    {
        UiSystem.Current.Refresh(true);
        var ok = PointerDriver.Click(inName);
        Frames(2);
        return ok;
    }

    [Fact]
    public void A_stage_is_chosen_played_with_a_pause_graded_and_paid_and_its_draw_survives_a_kill_until_it_is_played_to_its_end()
    {
        MakeContestant();
        StartGame();
        var list = OpenContest();
        Assert.Equal(3, list.ListElement.Count);
        var stage = PlayerManager.Player!.Ooguis.GetInfo(1)!;
        var (favorites, contestants) = (stage.FavoriteId.ToList(), stage.TemporaryCustomerID.ToList());

        KillAndRelaunch();
        list = OpenContest();
        stage = PlayerManager.Player!.Ooguis.GetInfo(1)!;
        Assert.Equal(favorites, stage.FavoriteId);
        Assert.Equal(contestants, stage.TemporaryCustomerID);

        // the vendor choice: five covering every favourite kind, in the order tapped
        Assert.True(PointerDriver.Click(list.ListElement[0].ButtonChallenge!.gameObject));
        Assert.True(RunUntil(() => CanvasControl.Instance!.IsPanelShow<OoguiSelectPanel>(), 120));
        Frames(60);
        var select = CanvasControl.Instance!.FindPanel<OoguiSelectPanel>()!;
        var chosen = stage.FavoriteType.Select(kind => select.ListElement.First(c => c.Info!.Data!.Favorite == kind)).ToList();
        chosen.AddRange(select.ListElement.Except(chosen).Take(5 - chosen.Count));
        foreach (var cell in chosen) select.OnVendorElementClicked(cell);
        Assert.True(select.ButtonJoin!.interactable, $"cannot join with {string.Join(",", select.TemporaryVendorIds)} of {select.ListVendor.Count} for {string.Join(",", stage.FavoriteType)}");
        Assert.True(Tap("ButtonJoin"), "join could not be tapped");
        Assert.True(RunUntil(() => OoguiGamePanel.IsStartGame, 300), "the contest never started; " + string.Join(" / ", _log.Lines.Select(l => l.Line).Where(l => l.Contains("rror") || l.Contains("[Oogui]") || l.Contains("xception"))));
        var game = CanvasControl.Instance!.FindPanel<OoguiGamePanel>()!;
        Assert.Equal(3, OoguiManager.Instance!.OoguiModels.Count);

        // a pause, then on
        Assert.True(Tap("ButtonPause"));
        Frames(30);
        var left = stage.LeftSeconds;
        Frames(120);
        Assert.Equal(left, stage.LeftSeconds);
        Assert.True(Tap("ButtonOk"));
        Assert.False(OoguiGamePanel.Pause);

        // played to its end by tapping whatever a contestant waits for
        var tries = PlayerManager.Player!.Daily.GetLeftOoguiCount();
        var gold = PlayerManager.Player.Data.Gold;
        Assert.True(RunUntil(() =>
        {
            foreach (var c in game.ListOoguiCustomers.Where(c => c.Status == EOoguiCustomerStatus.Waiting))
            {
                var counter = game.ListServerElements.Find(s => s.VendorId == c.OrderId)!;
                if (counter.IsCDFinish && stage.GetVendorDishCount(c.OrderId) == 0) counter.OnButtonServeClicked();
            }
            return game.GameStatus == EOoguiGameStatus.End;
        }, 60 * 75), "the contest never came to its result");
        Assert.True(stage.ServeTotalCount > 0);
        Assert.Equal(tries - 1, PlayerManager.Player.Daily.GetLeftOoguiCount());
        Assert.True(PlayerManager.Player.Data.Gold > gold, "the contest paid no gold");
        Assert.Equal(OoguiGamePanel.GradeLetter(stage.ResultFinal), game.TextScore!.text);

        // killed on the result: the reward, the try and the played draw are all kept, and the draw is new
        KillAndRelaunch();
        Assert.Equal(tries - 1, PlayerManager.Player!.Daily.GetLeftOoguiCount());
        Assert.Equal(EOoguiElementState.Finish, PlayerManager.Player.Ooguis.GetInfo(1)!.GetState());
        OpenContest();
        stage = PlayerManager.Player.Ooguis.GetInfo(1)!;
        Assert.Equal(EOoguiElementState.Playing, stage.GetState());
        Assert.Equal(3, stage.Count); // drawn anew
    }
}
