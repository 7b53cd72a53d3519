/*
 * Shows one mission record as text and passes clicks on to the panel that owns the row. The two
 * Refresh overloads with arguments differ in where the record comes from: one looks it up by type
 * and ids, the other takes it ready-made. Both set the layer and the recordable flag before
 * calling the plain Refresh, which draws from those fields. The owner must be set for clicks to
 * have an effect, and it answers by calling SetSelected on its rows.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player;
using Brightvale.Player.Missions;

namespace Brightvale.Debug.Panels;

/// <summary>One row of the mission records panel: a mission type (first layer) or one stored record of it (second layer).</summary>
public sealed class DebugMissionRecordUI : Behaviour
{
    public Text? TextName, TextRecord, TextDailyRecord, TextWeeklyRecord;
    public Image? ImageSelected;
    public MissionRecord? Record;
    public bool IsLayer1, IsRecordable;
    public DebugMissionRecordsPanel? Owner;

    /// <summary>
    /// False when there is no record, so an empty row counts as neither assigned nor a second layer
    /// root.
    /// </summary>
    public bool IsAssignType => Record is { AssignType: not EMissionAssignType.None };
    /// <summary>
    /// A first layer row that stands for a group: its counters live in the second layer records, so
    /// it shows none and cannot be added to.
    /// </summary>
    public bool IsLayer2Root => IsLayer1 && IsAssignType;
    /// <summary>
    /// The selection has no field of its own; it is read from whether the marker image is active,
    /// and a row without an image is never selected.
    /// </summary>
    public bool Selected => ImageSelected && ImageSelected!.gameObject.activeSelf;

    public void Refresh(EMissionType inType, int inId, int inTokenId, bool inIsLayer1)
    {
        IsLayer1 = inIsLayer1;
        IsRecordable = MissionHelper.IsRecordable(inType);
        // a type counted per id has no record of its own: its row only lists the others
        Record = MissionHelper.GetAssignType(inType) != EMissionAssignType.None && inId == 0 && inTokenId == 0
            ? new MissionRecord { Type = inType }
            : PlayerManager.Player?.MissionRecords.GetRecord(inType, inId, inTokenId);
        // Without a player the lookup above gives null, and this call then leaves the texts as
        // they were.
        Refresh();
    }

    public void Refresh(MissionRecord? inRecord, bool inIsLayer1)
    {
        IsLayer1 = inIsLayer1;
        Record = inRecord;
        IsRecordable = inRecord?.IsRecordable ?? false;
        Refresh();
    }

    public void Refresh()
    {
        // Texts from an earlier record stay visible in this case, since nothing below is reached.
        if (Record is null) return;
        if (TextName) TextName!.text = string.Format(CultureInfo.InvariantCulture, "<color=orange>{0}</color><color=lime>{1}</color>", GetDebugName(), Record.Type);
        // The total needs only this condition; the daily and weekly counters also need a
        // recordable type.
        var counters = !IsLayer2Root;
        Show(TextRecord, counters, string.Format(CultureInfo.InvariantCulture, "累計:<color=lime>{0}</color>", Record.Total));
        Show(TextDailyRecord, counters && IsRecordable, string.Format(CultureInfo.InvariantCulture, "每日:<color=lime>{0}</color>", Record.Daily));
        Show(TextWeeklyRecord, counters && IsRecordable, string.Format(CultureInfo.InvariantCulture, "每週:<color=lime>{0}</color>", Record.Weekly));
    }

    /// <summary>
    /// The value is written even when the text is being hidden, and a text that was not assigned is
    /// skipped.
    /// </summary>
    private static void Show(Text? inText, bool inShow, string inValue)
    {
        if (!inText) return;
        inText!.gameObject.SetActive(inShow);
        inText.text = inValue;
    }

    public void SetSelected(bool inSelected) => ImageSelected?.gameObject.SetActive(inSelected);

    public string GetDebugName()
    {
        if (Record is not { } r) return "";
        if (IsLayer1)
        {
            // The type's number is the index into the label table. A number outside it falls back
            // to the enum name: with 10 labels, type 12 shows its own name. The plus sign marks
            // rows that open a second layer.
            var index = (int)r.Type;
            var label = index >= 0 && index < GameDefine.MissionTypeStrings.Length ? GameDefine.MissionTypeStrings[index] : r.Type.ToString();
            return IsAssignType ? label + "+" : label;
        }
        var data = GameDataManager.Instance;
        // Missing game data or an unknown id gives an empty name, so customer 7 without data shows
        // as "(7)".
        string Customer() => data?.GetCustomerData(r.Id)?.Name ?? "";
        string Token() => data?.GetTokenData(r.TokenId)?.Name ?? "";
        var invariant = CultureInfo.InvariantCulture;
        return r.AssignType switch
        {
            EMissionAssignType.CustomerId => string.Format(invariant, "({0}){1}", r.Id, Customer()),
            EMissionAssignType.VendorId => string.Format(invariant, "({0}){1}", r.Id, data?.GetVendorData(r.Id)?.Name ?? ""),
            EMissionAssignType.StageId => string.Format(invariant, "({0}){1}", r.Id, data?.GetBossStageData(r.Id)?.Name ?? ""),
            EMissionAssignType.TokenId => Token(),
            EMissionAssignType.CustomerIdAndTokenId => string.Format(invariant, "({0}){1} ({2}){3}", r.Id, Customer(), r.TokenId, Token()),
            _ => "",
        };
    }

    public void OnButtonClicked() => Owner?.OnButtonSelected(this);
}
