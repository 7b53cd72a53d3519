/*
 * Drives the mission records panel with simulated taps in a booted developer run and compares the
 * player's MissionRecords with the text its rows show. One test selects a type in the first layer,
 * opens its records in the second and sends counts and a daily reset to the selected row. The
 * other ends both periods and checks the cleared counters and the new expiry times. Rows are
 * tapped before Add or a reset, because those buttons act on the current selection.
 */
using Brightvale.Data.Enums;
using Brightvale.Debug.Panels;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Clock;
using Brightvale.Player.Missions;
using Brightvale.UI.Dialogs;

namespace Brightvale.Tests.Debug;

/// <summary>The mission records panel through the real boot of a developer run.</summary>
public sealed class DevMissionRecordsBootTests : DevToolsBootWorld
{
    private static void TapRow(DebugMissionRecordsPanel inPanel, DebugMissionRecordUI inRow) => TapPanel(inPanel, inRow.GetComponent<Button>()!);

    /// <summary>
    /// Answers the dialogs one after another, taking the last active one that is not already
    /// closing. With no dialog open it returns without failing, and the limit of ten keeps a dialog
    /// that never closes from hanging the test.
    /// </summary>
    private static void ConfirmDialogs()
    {
        for (var i = 0; i < 10 && GameObject.FindObjectsOfType<DialogBox>().LastOrDefault(d => d.gameObject.activeInHierarchy && !d.IsClosing) is { } dialog; i++)
        {
            Frames(30);
            Tap(dialog.GetComponentsInChildren<Button>().First(b => b.name is "ButtonConfirm" or "ButtonOk"));
            Frames(30);
        }
    }

    private static (int Daily, int Weekly, int Total) Counts(MissionRecord inRecord) => (inRecord.Daily, inRecord.Weekly, inRecord.Total);

    [Fact]
    public void Types_open_their_records_and_only_a_record_takes_a_positive_count_or_a_reset()
    {
        BootDev();
        var records = Player.MissionRecords;
        var type = records.Records.First(r => r is { IsRecordable: true, AssignType: not EMissionAssignType.None }).Type;
        var stored = records.GetRecords(type);
        var panel = OpenPanel<DebugMissionRecordsPanel>();
        var types = Enum.GetValues<EMissionType>();
        Assert.Equal(types.Length, panel.Layer1UIs.Count);
        Assert.Equal(types.Select((_, i) => "Layer1_Record_" + i), panel.Layer1UIs.Select(r => r.gameObject.name));
        Assert.Equal("1", panel.InputAddCount!.text);

        // Casting the type to an index works only while the enum's values run from 0 without gaps,
        // in the same order as the rows.
        var root = panel.Layer1UIs[(int)type];
        Assert.True(root.IsLayer2Root);
        Assert.Contains("+</color>", root.TextName!.text);
        Assert.False(root.TextRecord!.gameObject.activeSelf || root.TextDailyRecord!.gameObject.activeSelf, "a type of many records shows counters");
        TapRow(panel, root);
        Assert.Same(root, panel.Selected);
        Assert.True(root.Selected);
        Assert.Equal(stored.Count, panel.Layer2UIs.Count);
        Assert.Equal(stored.Select((_, i) => "Layer2_Record_" + i), panel.Layer2UIs.Select(r => r.gameObject.name));

        var record = stored[0];
        // Puts at least 2 in the counters, so a rejected Add is compared against real numbers and
        // the daily reset below has something to clear.
        record.AddRecord(2);
        var before = Counts(record);
        TapPanel(panel, "Add"); // the type's row takes nothing
        Assert.Equal(before, Counts(record));

        var row = panel.Layer2UIs[0];
        TapRow(panel, row);
        Assert.True(row.Selected && !root.Selected);
        // Zero, a negative number and text that is no number must each leave all three counters as
        // they were.
        foreach (var count in new[] { "0", "-3", "x" })
        {
            panel.InputAddCount.text = count;
            TapPanel(panel, "Add");
            Assert.Equal(before, Counts(record));
        }
        panel.InputAddCount.text = "5";
        TapPanel(panel, "Add");
        Assert.Equal((before.Daily + 5, before.Weekly + 5, before.Total + 5), Counts(record));
        Assert.Equal($"累計:<color=lime>{record.Total}</color>", row.TextRecord!.text);

        TapPanel(panel, "Reset daily");
        ConfirmDialogs();
        // From counters of (2, 2, 2), adding 5 gives (7, 7, 7) and the daily reset then leaves (0,
        // 7, 7).
        Assert.Equal((0, before.Weekly + 5, before.Total + 5), Counts(record));
        Assert.Equal("每日:<color=lime>0</color>", row.TextDailyRecord!.text);

        // a type counted once empties the second layer
        var single = panel.Layer1UIs.First(r => !r.IsLayer2Root);
        TapRow(panel, single);
        Assert.Empty(panel.Layer2UIs);
        // Inactive children are left out of this search, so rows that are merely hidden do not
        // count as shown.
        Assert.Empty(panel.Layer2Root!.GetComponentsInChildren<DebugMissionRecordUI>(false));
        Assert.True(single.TextRecord!.gameObject.activeSelf);
    }

    [Fact]
    public void Ending_both_periods_runs_the_mission_resets_and_shows_the_next_boundaries()
    {
        BootDev();
        var records = Player.MissionRecords;
        foreach (var r in records.Records.Where(r => r is not null).Take(5)) r.AddRecord(3);
        // Guards the test itself: with no daily count above zero, the check after the reset would
        // pass without proving anything.
        Assert.Contains(records.Records, r => r is not null && r.Daily > 0);
        var panel = OpenPanel<DebugMissionRecordsPanel>();
        TapPanel(panel, "End both periods");
        ConfirmDialogs();
        Frames(2);
        Assert.All(records.Records.Where(r => r is not null), r => Assert.Equal((0, 0), (r.Daily, r.Weekly)));
        // Read after the reset, so both boundaries must lie ahead of the present moment, by no
        // more than one day and seven days.
        var now = DateTimeHelper.UtcNow;
        Assert.InRange(records.DailyUtcExpired, now, now.AddDays(1));
        Assert.InRange(records.WeeklyUtcExpired, now, now.AddDays(7));
        Assert.Contains("Utc" + records.DailyUtcExpired.ToString("yyyy/MM/dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture), panel.TextDailyResetTime!.text);
    }
}
