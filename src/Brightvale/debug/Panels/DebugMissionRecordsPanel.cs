/*
 * Lists mission types in a first layer and, for types counted per id, their stored records in a
 * second. Refresh builds the first layer; a click on a row comes back through OnButtonSelected,
 * which fills or empties the second layer and then moves the selection. Selected is the target of
 * adding and resetting, so those do nothing until a row is chosen. Resets and the clearing of
 * collected marks wait for a confirming dialog, while adding and changing the period ends act at
 * once. Update rewrites the date texts.
 */
using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Clock;
using Brightvale.Player;
using Brightvale.Player.Missions;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Helpers;

namespace Brightvale.Debug.Panels;

/// <summary>
/// Browses the mission counters by type, and for types counted per customer, vendor, stage or
/// token by record; adds to a counter, resets them, moves the period ends and clears collected marks.
/// </summary>
public sealed class DebugMissionRecordsPanel : BaseDebugUiPanel
{
    public const string Name = "DebugUiPrefabs/DebugMissionRecordsPanel";
    public const float RowHeight = 140f, RowSpacing = 8f;

    public enum EResetType { All = 0, Daily = 1, Weekly = 2 }

    public DebugMissionRecordUI? ElementPrefabLayer1, ElementPrefabLayer2;
    public Transform? Layer1Root, Layer2Root;
    public Text? TextDailyDate, TextDailyResetTime, TextWeeklyResetTime;
    public InputField? InputAddCount;
    /// <summary>The row holding both layers side by side: as tall as the longer one.</summary>
    public LayoutElement? LayersHeight;

    /// <summary>
    /// The rows now in use in each layer. Their counts set the height of the layout, and a reset of
    /// a whole type walks the second list.
    /// </summary>
    public List<DebugMissionRecordUI> Layer1UIs = new(), Layer2UIs = new();
    /// <summary>
    /// Null until a row is clicked and again after the first layer is rebuilt, so handlers must
    /// check it.
    /// </summary>
    public DebugMissionRecordUI? Selected;

    private static Brightvale.Player.Player? Player => PlayerManager.Player;

    public override void Refresh(DebugUiData? inData, object[] inObjects)
    {
        base.Refresh(inData, inObjects);
        if (InputAddCount) InputAddCount!.text = "1";
        RefreshLayer1UIs();
    }

    protected override void Update()
    {
        base.Update();
        RefreshDates();
    }

    private static string Stamp(DateTime inTime) => inTime.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);

    public void RefreshDates()
    {
        // Without a player the texts keep their last content.
        if (Player?.MissionRecords is not { } records) return;
        // The time is read once, so the current time and both remaining times refer to the same
        // moment.
        var now = DateTimeHelper.UtcNow;
        if (TextDailyDate) TextDailyDate!.text = "現在:Utc" + Stamp(now) + "\n(本地:<color=cyan>" + Stamp(DateTimeHelper.UtcToLocalTime(now)) + "</color>)";
        if (TextDailyResetTime) TextDailyResetTime!.text = ResetText("每日重置", records.DailyUtcExpired, now);
        if (TextWeeklyResetTime) TextWeeklyResetTime!.text = ResetText("每週重置", records.WeeklyUtcExpired, now);
    }

    /// <summary>
    /// Shows the end in UTC, the time left and the end in local time. The time left is end minus
    /// now, so an end two hours ahead passes plus two hours and one already past passes a negative
    /// span.
    /// </summary>
    private static string ResetText(string inTitle, DateTime inEnd, DateTime inNow) =>
        inTitle + ":<color=orange>Utc" + Stamp(inEnd) + "</color>(" + DateTimeHelper.TimeSpanToDateTimeString(inEnd - inNow, false, false) + ")\n" + Stamp(DateTimeHelper.UtcToLocalTime(inEnd));

    public void RefreshLayer1UIs()
    {
        var types = Enum.GetValues<EMissionType>();
        Layer1UIs = Cells(Layer1Root, ElementPrefabLayer1, types.Length);
        // The loop runs over the rows and not the types, because Cells returns none when the root
        // or the template is missing.
        for (var i = 0; i < Layer1UIs.Count; i++)
        {
            var row = Layer1UIs[i];
            row.gameObject.name = string.Format(CultureInfo.InvariantCulture, "Layer1_Record_{0}", i);
            row.Owner = this;
            // Ids of 0 ask for the type as a whole; a type counted per id then gets a blank record
            // that only carries the type.
            row.Refresh(types[i], 0, 0, true);
            row.SetSelected(false);
        }
        // The second layer belonged to the old selection, so both are dropped. This call also
        // refits the height to the new first layer.
        ClearLayer2UIs();
        Selected = null;
    }

    public void ClearLayer2UIs()
    {
        // Asking for 0 rows empties the layer. Selected is left alone, so callers set or clear it
        // afterwards.
        Layer2UIs = Cells(Layer2Root, ElementPrefabLayer2, 0);
        FitLayers();
    }

    public void RefreshLayer2UIs(EMissionType inType)
    {
        // Without a player the list is empty, which clears the layer.
        var records = Player?.MissionRecords.GetRecords(inType) ?? [];
        Layer2UIs = Cells(Layer2Root, ElementPrefabLayer2, records.Count);
        for (var i = 0; i < Layer2UIs.Count; i++)
        {
            var row = Layer2UIs[i];
            row.gameObject.name = string.Format(CultureInfo.InvariantCulture, "Layer2_Record_{0}", i);
            row.Owner = this;
            row.Refresh(records[i], false);
            row.SetSelected(false);
        }
        FitLayers();
    }

    private static List<DebugMissionRecordUI> Cells(Transform? inRoot, DebugMissionRecordUI? inTemplate, int inCount) =>
        inRoot is null || inTemplate is null ? [] : inRoot.gameObject.GetComponentsInChildren(inTemplate, inCount);

    private void FitLayers()
    {
        if (!LayersHeight) return;
        // The longer layer decides: 20 types beside 3 records give 20 * (140 + 8) = 2960. Each row
        // counts one spacing, the last included.
        var height = Math.Max(Layer1UIs.Count, Layer2UIs.Count) * (RowHeight + RowSpacing);
        LayersHeight!.preferredHeight = height;
        var rect = (RectTransform)LayersHeight.transform;
        // The rectangle gets the same height as the layout element, and its width is kept.
        rect.sizeDelta = new System.Numerics.Vector2(rect.sizeDelta.X, height);
    }

    public void OnButtonSelected(DebugMissionRecordUI? inRow)
    {
        if (inRow is null) return;
        if (inRow.IsLayer1)
        {
            // A type counted per id opens its records; any other type closes whatever was open. A
            // click on a second layer row skips this block, so its list stays.
            if (inRow.IsLayer2Root && inRow.Record is { } record) RefreshLayer2UIs(record.Type);
            else ClearLayer2UIs();
        }
        // This comes after the second layer is rebuilt, so the new rows are covered when the marks
        // are set.
        SetSelected(inRow);
    }

    private void SetSelected(DebugMissionRecordUI inRow)
    {
        Selected = inRow;
        // Rows are compared by reference, so the clicked row is marked and the others in both
        // layers lose their mark.
        foreach (var row in Layer1UIs.Concat(Layer2UIs)) row.SetSelected(ReferenceEquals(row, inRow));
    }

    public void OnButtonAdd()
    {
        // Text that is no whole number counts as 0 and is then refused along with negative input:
        // "12" adds 12, while "abc" and "-3" do nothing.
        var count = int.TryParse(InputAddCount?.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
        // A second layer root is refused because its blank record is not one of the player's; the
        // count has to go to a record below it.
        if (count <= 0 || Selected is not { Record: { } record } row || row.IsLayer2Root) return;
        record.AddRecord(count);
        row.Refresh();
    }

    public void OnButtonResetClicked() => DoReset(EResetType.All);
    public void OnButtonResetDailyClicked() => DoReset(EResetType.Daily);
    public void OnButtonResetWeeklyClicked() => DoReset(EResetType.Weekly);

    /// <summary>
    /// Asks first, then resets either the selected record or, for a second layer root, the records
    /// listed under it. The row is captured when the question is put, so a later change of
    /// selection does not redirect the reset.
    /// </summary>
    public void DoReset(EResetType inType)
    {
        if (Selected is not { } row) return;
        var kind = inType switch
        {
            EResetType.Daily => "<color=orange>每日</color>記錄",
            EResetType.Weekly => "<color=orange>每週</color>紀錄",
            _ => "<color=orange>全部</color>紀錄",
        };
        // The row's text already carries its own colour tags, and they go into the question along
        // with the name.
        var name = row.TextName?.text ?? "";
        if (row.IsLayer2Root)
        {
            Ask("是否要清除所有<color=green>" + name + "</color><color=orange>類別</color>的" + kind + "?", () =>
            {
                // The list is read when the answer comes, so it covers the rows shown at that
                // time. Each row is redrawn right after its record is reset.
                foreach (var r in Layer2UIs)
                {
                    ResetRecord(r.Record, inType);
                    r.Refresh();
                }
            });
            return;
        }
        Ask("是否要清除<color=green>" + name + "</color>的" + kind + "?", () =>
        {
            ResetRecord(row.Record, inType);
            row.Refresh();
        });
    }

    public static void ResetRecord(MissionRecord? inRecord, EResetType inType)
    {
        if (inRecord is null) return;
        switch (inType)
        {
            case EResetType.Daily: inRecord.ResetDaily(); break;
            case EResetType.Weekly: inRecord.ResetWeekly(); break;
            // All, and any value without a case of its own, takes the full reset.
            default: inRecord.Reset(); break;
        }
    }

    /// <summary>
    /// Only OK runs the given action; the empty second action makes cancelling do nothing.
    /// </summary>
    private static void Ask(string inQuestion, Action inOnOk) =>
        DialogBox.Show(EDialogType.Message, DialogMessage.MakeMessage(EDialogTitle.Question, inQuestion), inOnOk, () => { });

    public void OnButtonResetDateExpireClicked()
    {
        if (Player?.MissionRecords is not { } records) return;
        records.ResetDailyUtcExpired(true);
        records.ResetWeeklyUtcExpired(true);
    }

    /// <summary>Both periods end long ago, so the date check runs the daily and weekly mission resets with their dialogs.</summary>
    public void OnButtonChangeDayCheckExpire()
    {
        if (Player is not { } player) return;
        player.MissionRecords.DailyUtcExpired = DateTime.MinValue;
        player.MissionRecords.WeeklyUtcExpired = DateTime.MinValue;
        // The ends must be moved before this check, since it is what compares them with the date.
        // Its two results are not needed here.
        player.CheckDateChanged(true, out _, out _);
        // The rows are rebuilt to show the counters after the check, which also clears the
        // selection.
        RefreshLayer1UIs();
    }

    /// <summary>
    /// Here and in the three methods below the player is looked up when the answer comes, and
    /// nothing happens if there is none by then.
    /// </summary>
    public void OnButtonResetDailyReward() => Ask("確定要清除每日領取紀錄嗎?", () => Player?.DailyMissions.ResetCollect());
    public void OnButtonResetWeeklyReward() => Ask("確定要清除每週領取紀錄嗎?", () => Player?.WeeklyMissions.ResetCollect());
    public void OnButtonResetAchievementReward() => Ask("確定要清除成就領取紀錄嗎?", () => Player?.Achievements.ResetCollect());
    public void OnButtonResetCustomerReward() => Ask("確定要清除特殊顧客領取紀錄嗎?", () => Player?.CustomerMissions.ResetCollect());
}
