using System.Globalization;
using Brightvale.Framework.Localization;

namespace Brightvale.Data;

/// <summary>A row with a localised name, its key "{0}_Name" filled with the row's id.</summary>
[Serializable]
public abstract class NamedRowData : EditorRowData
{
    public const string LocalizeKeyName = "{0}_Name";

    public LocalizeTableData LocalizeName = new();

    /// <summary>The name in the current language.</summary>
    public string Name => LocalizeName?.GetMessage() ?? "";

    public string KeyName => string.Format(CultureInfo.InvariantCulture, LocalizeKeyName, GetId());

    public override string GetName() => Name;
    public override string GetEditorName() => LocalizeName?.GetEditorMessage() ?? "";
}
