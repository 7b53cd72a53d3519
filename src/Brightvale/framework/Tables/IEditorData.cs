using Brightvale.Framework.Localization;

namespace Brightvale.Framework.Tables;

/// <summary>
/// What every table row is seen through: the game asks for <see cref="GetId"/> and
/// <see cref="GetName"/>; the rest serves the table editor and its ";"-separated text files.
/// </summary>
public interface IEditorData
{
    int GetId();
    string GetName();
    string GetDescription();
    string GetEditorName();
    string GetEditorDescription();
    string GetIcon();
    string GetPicture();
    bool GetEnable();
    int SortIndex { get; set; }

    /// <summary>Copies another row of the same table into this one.</summary>
    void SetData(IEditorData? inOther);

    IEditorData Clone();
    void ReadCsvLine(string inLine);
    string WriteCsvTitle();
    string WriteCsvLine();

    /// <summary>Takes the row's localised texts from the table's language file.</summary>
    void ReadCsvLineLocalize(EditorLocalizeData inLocalizeData);

    /// <summary>Puts the row's localised texts into the table's language file.</summary>
    void WriteCsvLineLocalize(EditorLocalizeData inLocalizeData);
}
