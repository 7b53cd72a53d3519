/*
 * Adds a localised name to the exchanged prize columns, falling back to empty text when the record
 * or its message is null.
 */
using System.Globalization;
using Brightvale.Framework.Localization;

namespace Brightvale.Data.Festival;

/// <summary>A prize of a festival.</summary>
[Serializable]
public class FestivalPrizeData : FestivalPrizeCsvData
{
    public const string LocalizeKeyName = "{0}_{1}_PrizeName";

    public LocalizeTableData LocalizeName = new();

    public string Name => LocalizeName?.GetMessage() ?? "";
    /// <summary>
    /// Festival 3, prize 2 gives "3_2_PrizeName"; a change to either number changes the key.
    /// </summary>
    public string KeyName => string.Format(CultureInfo.InvariantCulture, LocalizeKeyName, FestivalId, Id);

    public override int GetId() => Id;
    public override string GetName() => Name;
    public override string GetEditorName() => LocalizeName?.GetEditorMessage() ?? "";
}
