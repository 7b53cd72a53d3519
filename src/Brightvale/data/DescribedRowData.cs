using System.Globalization;
using Brightvale.Framework.Localization;

namespace Brightvale.Data;

/// <summary>A row with a localised name and description, keys "{0}_Name" and "{0}_Description".</summary>
[Serializable]
public abstract class DescribedRowData : NamedRowData
{
    public const string LocalizeKeyDescription = "{0}_Description";

    public LocalizeTableData LocalizeDescription = new();

    /// <summary>The description in the current language.</summary>
    public string Description => LocalizeDescription?.GetMessage() ?? "";

    public string KeyDescription => string.Format(CultureInfo.InvariantCulture, LocalizeKeyDescription, GetId());

    public override string GetDescription() => Description;
    public override string GetEditorDescription() => LocalizeDescription?.GetEditorMessage() ?? "";
}
