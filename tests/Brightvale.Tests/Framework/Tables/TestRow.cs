/*
 * Gives the table tests a row with number, text, flag, BigNum, localized and list fields, which
 * the JSON loader fills directly. The IEditorData members either read those fields or do nothing,
 * since the loading tests need no CSV or editor support.
 */
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Tables;

namespace Brightvale.Tests.Framework.Tables;

/// <summary>A table row with the field kinds real tables use.</summary>
[Serializable]
public class TestRow : IEditorData
{
    public int Id;
    public string Icon = "";
    public bool Enable = true;
    public BigNum Price;
    public LocalizeTableData Name = new();
    public List<int> Ids = new();

    public int GetId() => Id;
    public string GetName() => Name.Key;
    public string GetDescription() => "";
    public string GetEditorName() => Name.GetEditorMessage();
    public string GetEditorDescription() => "";
    public string GetIcon() => Icon;
    public string GetPicture() => "";
    public bool GetEnable() => Enable;
    /// <summary>
    /// The order follows Id, and a value assigned here is dropped.
    /// </summary>
    public int SortIndex { get => Id; set { } }
    public void SetData(IEditorData? inOther) { }
    /// <summary>
    /// The copy is shallow, so the clone shares its Ids list with the source row.
    /// </summary>
    public IEditorData Clone() => (TestRow)MemberwiseClone();
    public void ReadCsvLine(string inLine) { }
    public string WriteCsvTitle() => "";
    public string WriteCsvLine() => "";
    public void ReadCsvLineLocalize(EditorLocalizeData inLocalizeData) { }
    public void WriteCsvLineLocalize(EditorLocalizeData inLocalizeData) { }
}
