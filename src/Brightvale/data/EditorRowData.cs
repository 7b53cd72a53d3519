using Brightvale.Framework.Localization;
using Brightvale.Framework.Tables;

namespace Brightvale.Data;

/// <summary>
/// The base of the table rows: the row interface with empty answers, deep copies through the serialised
/// fields, and the design tools' text exchange. Rows override what they answer differently.
/// </summary>
[Serializable]
public abstract class EditorRowData : IEditorData
{
    public virtual int GetId() => 0;
    public virtual string GetName() => "";
    public virtual string GetDescription() => "";
    public virtual string GetEditorName() => "";
    public virtual string GetEditorDescription() => "";
    public virtual string GetIcon() => "";
    public virtual string GetPicture() => "";
    public virtual bool GetEnable() => true;

    /// <summary>Reads as 0; writes are ignored unless a row keeps its own order.</summary>
    public virtual int SortIndex
    {
        get => 0;
        set { }
    }

    /// <summary>Copies every serialised field of another row of the same type, deeply; nothing for any other.</summary>
    public virtual void SetData(IEditorData? inOther)
    {
        if (inOther is not null && inOther.GetType() == GetType()) RowCopy.Copy<object>(inOther, this);
    }

    /// <summary>A new row of the same type filled by <see cref="SetData"/>.</summary>
    public IEditorData Clone()
    {
        var copy = (EditorRowData)Activator.CreateInstance(GetType())!;
        copy.SetData(this);
        return copy;
    }

    public virtual string WriteCsvTitle() => RowCsv.WriteTitle(GetType());
    public virtual string WriteCsvLine() => RowCsv.WriteLine(this);
    public virtual void ReadCsvLine(string inLine) => RowCsv.ReadLine(this, inLine);
    public virtual void ReadCsvLineLocalize(EditorLocalizeData inLocalizeData) => RowCsv.ReadLocalize(this, inLocalizeData);
    public virtual void WriteCsvLineLocalize(EditorLocalizeData inLocalizeData) => RowCsv.WriteLocalize(this, inLocalizeData);
}
