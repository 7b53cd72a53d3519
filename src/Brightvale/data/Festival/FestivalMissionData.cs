/*
 * Adds localised texts to the exchanged mission columns and finds a goal by its level index. The
 * text keys join the festival's id and the mission's number, since the number alone counts only
 * within one festival.
 */
using System.Globalization;
using Brightvale.Framework.Localization;

namespace Brightvale.Data.Festival;

/// <summary>A mission of a festival.</summary>
[Serializable]
public class FestivalMissionData : FestivalMissionCsvData
{
    public const string LocalizeKeyName = "{0}_{1}_MissionName";
    public const string LocalizeKeyDescription = "{0}_{1}_MisionDescription";

    public LocalizeTableData LocalizeName = new();
    public LocalizeTableData LocalizeDescription = new();

    /// <summary>
    /// Empty text, not null, when the record or its message is null.
    /// </summary>
    public string Name => LocalizeName?.GetMessage() ?? "";
    public string Description => LocalizeDescription?.GetMessage() ?? "";
    /// <summary>
    /// Festival 3, mission 2 gives "3_2_MissionName"; the invariant culture keeps the key
    /// independent of the device's regional settings.
    /// </summary>
    public string KeyName => string.Format(CultureInfo.InvariantCulture, LocalizeKeyName, FestivalId, Id);
    public string KeyDescription => string.Format(CultureInfo.InvariantCulture, LocalizeKeyDescription, FestivalId, Id);

    /// <summary>The level at that index; none past the last.</summary>
    public FestivalMissionLevelData? GetLevelData(int inLevel) =>
        LevelDatas is { } levels && inLevel >= 0 && inLevel < levels.Count ? levels[inLevel] : null;

    public override int GetId() => Id;
    public override string GetName() => Name;
    public override string GetEditorName() => LocalizeName?.GetEditorMessage() ?? "";
}
