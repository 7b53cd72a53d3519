using System.Globalization;
using Brightvale.Debug.Panels;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Numbers;
using Brightvale.Player;
using Brightvale.Tests.EndToEnd;
using Brightvale.UI.Panels;

namespace Brightvale.Tests.Debug;

public sealed class FrameRateMeterTests
{
    [Theory]
    [InlineData(59, 118f)]
    [InlineData(30, 60f)]
    [InlineData(1, 2f)]
    public void Frames_counted_in_a_half_second_period_give_twice_as_many_per_second(int inFrames, float inExpected)
    {
        var meter = new FrameRateMeter();
        meter.Begin(10f);
        // the frames fall inside the period; the last one is past its end and closes it
        for (var i = 0; i < inFrames - 1; i++) meter.Frame(10f + 0.5f * i / inFrames);
        Assert.Equal(0f, meter.FPS);
        meter.Frame(10.51f);
        Assert.Equal(inExpected, meter.FPS);
        Assert.Equal(inExpected.ToString("0.00", CultureInfo.InvariantCulture), meter.FPS.ToString("0.00", CultureInfo.InvariantCulture));
        meter.Frame(10.6f); // the next period starts from zero
        Assert.Equal(inExpected, meter.FPS);
    }
}

public sealed class SaveSlotTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bv-slots-" + Guid.NewGuid().ToString("N"));
    private readonly string _old = Application.persistentDataPath;

    public SaveSlotTests()
    {
        Directory.CreateDirectory(_dir);
        Application.persistentDataPath = _dir;
    }

    public void Dispose()
    {
        Application.persistentDataPath = _old;
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public void Slot_names_use_the_24_hour_clock_so_snapshots_12_hours_apart_stay_apart()
    {
        var morning = new DateTime(2024, 3, 9, 3, 4, 5, DateTimeKind.Utc);
        Assert.Equal("Level_2024_03_09_15_04_05", SaveSlots.SlotName(morning.AddHours(12)));
        var player = new Brightvale.Player.Player();
        SaveSlots.Save(player, morning);
        SaveSlots.Save(player, morning.AddHours(12));
        SaveSlots.Save(player, morning.AddHours(12)); // the same second writes one file
        Assert.Equal(["Level_2024_03_09_03_04_05", "Level_2024_03_09_15_04_05"], SaveSlots.List()!.Order());
    }

    [Fact]
    public void A_missing_or_foreign_file_loads_nothing_and_deleting_a_missing_slot_is_harmless()
    {
        SaveSlots.CheckPath();
        File.WriteAllText(Path.Combine(SaveSlots.GetPath(), "notes"), "not a player");
        Assert.Null(SaveSlots.Load("notes"));
        Assert.Null(SaveSlots.Load("Level_gone"));
        SaveSlots.Delete("Level_gone");
        Assert.Equal(["notes"], SaveSlots.List());
    }
}

/// <summary>The developer menu through the real boot: absent without --dev, and with it the panels change the running game.</summary>
public sealed class DevToolsBootTests : MainPageBootWorld
{
    [Fact]
    public void Without_the_developer_switch_nothing_of_the_developer_menu_exists()
    {
        BootToMainPage();
        Assert.False(FrameworkManager.IsExist<DebugUiManager>());
        Assert.Null(DebugUiManager.Existing);
        Assert.DoesNotContain(ImmediateGui.Existing?.Items ?? [], i => i.Text is DebugUiManager.DebugText or DebugUiManager.CloseText);
        Assert.Null(CanvasControl.Instance!.FindPanel<DefaultDebugUiMain>());
    }

    private static void TapGui(string inText)
    {
        var item = ImmediateGui.Current.Items.Last(i => i.IsButton && i.Text == inText);
        var at = new System.Numerics.Vector2(item.Rect.x + item.Rect.width / 2, Screen.height - (item.Rect.y + item.Rect.height / 2));
        Brightvale.Engine.Input.Input.SimulatePointer(at, true);
        World.Current.Step();
        Brightvale.Engine.Input.Input.SimulatePointer(at, false);
        World.Current.Step();
    }

    private static Button PanelButton(Component inPanel, string inLabel) =>
        inPanel.GetComponentsInChildren<Button>(true).First(b => b.GetComponentInChildren<Text>()?.text == inLabel && b.transform.parent!.name != "SaveLoadElementUI");

    private static DebugGamePanel OpenGamePanel()
    {
        TapGui(DebugUiManager.DebugText);
        Assert.True(RunUntil(() => PanelShown<DefaultDebugUiMain>(), 120), "Debug did not open the menu");
        Frames(30);
        var menu = Panel<DefaultDebugUiMain>()!;
        Assert.Equal(DevTools.Panels.Select(p => p.Title), menu.UiButtons.Select(b => b.Data!.Title));
        Tap(menu.UiButtons[0].ButtonMenu);
        Assert.True(RunUntil(() => PanelShown<DebugGamePanel>() && !PanelShown<DefaultDebugUiMain>(), 120), "the game panel did not open from the menu");
        Frames(30);
        Assert.Contains(ImmediateGui.Current.Items, i => i.IsButton && i.Text == DebugUiManager.CloseText);
        return Panel<DebugGamePanel>()!;
    }

    [Fact]
    public void The_switch_shows_the_frame_rate_and_Debug_and_the_game_panel_adds_gold_at_once()
    {
        LaunchOptions.Current.Dev = true;
        BootToMainPage();
        Frames(60);
        var items = ImmediateGui.Current.Items;
        Assert.Contains(items, i => i.IsButton && i.Text == DebugUiManager.DebugText);
        var fps = items.First(i => !i.IsButton);
        Assert.Equal(DebugUiManager.Existing!.FPS.ToString("0.00", CultureInfo.InvariantCulture), fps.Text);
        Assert.True(DebugUiManager.Existing.FPS > 0, "the frame rate was never measured");

        var panel = OpenGamePanel();
        var before = Gold;
        panel.InputGold!.text = "1000";
        Tap(panel.InputGold.transform.parent!.GetComponentsInChildren<Button>().First(b => b.GetComponentInChildren<Text>()?.text == "Add"));
        Assert.Equal(before + 1000, Gold);

        // Close hides the panel and the menu comes back
        TapGui(DebugUiManager.CloseText);
        Assert.True(RunUntil(() => !PanelShown<DebugGamePanel>() && PanelShown<DefaultDebugUiMain>(), 120), "Close did not bring the menu back");
    }

    [Fact]
    public void A_save_slot_round_trip_restores_the_whole_player()
    {
        LaunchOptions.Current.Dev = true;
        BootToMainPage();
        var panel = OpenGamePanel();
        panel.GetComponentInChildren<ScrollRect>()!.verticalNormalizedPosition = 0f; // the slots button is at the bottom of the column
        Frames(2);
        Tap(PanelButton(panel, "Save slots"));
        var box = panel.SaveLoadUi!;
        Assert.True(box.gameObject.activeInHierarchy);
        Assert.Single(box.Uis, r => r.isActiveAndEnabled);
        var before = Player;
        Player.Data.AddGold(new BigNum(1234, ""), false);
        Player.Items.Infos.ForEach(i => i?.SetAmount(3));
        var gold = Gold;
        var level = Player.Data.Level;
        var saved = JsonUtility.ToJson(Player);
        Tap(box.Uis[0].ButtonSave);
        Assert.Equal(2, box.Uis.Count(r => r.isActiveAndEnabled));

        // the player moves on after the snapshot
        Player.Data.AddGold(new BigNum(5, "B"), false);
        Player.Data.SetLevel(level + 3);
        Player.Items.Infos.ForEach(i => i?.SetAmount(77));
        Assert.NotEqual(saved, JsonUtility.ToJson(Player));

        Tap(box.Uis[0].ButtonLoad);
        Assert.True(RunUntil(() => PlayerManager.Player is { } p && !ReferenceEquals(p, before) && EntryPanelShown(), 3000), "the game did not start again");
        Assert.Equal(level, Player.Data.Level);
        Assert.Equal(gold, Gold);
        Assert.All(Player.Items.Infos, i => Assert.Equal(3, i.Amount));
        Assert.NotEqual(saved, JsonUtility.ToJson(before)); // the running record had moved on, the restored one had not
        Assert.NotNull(DebugUiManager.Existing); // the developer menu is back after the restart
    }
}
