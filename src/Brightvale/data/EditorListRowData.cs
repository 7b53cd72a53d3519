using Brightvale.Framework.Tables;

namespace Brightvale.Data;

/// <summary>
/// The base of the rows kept in a list inside another row (shop products, festival missions and prizes,
/// conversation lines): deep copies through the serialised fields.
/// </summary>
[Serializable]
public abstract class EditorListRowData : IEditorListData
{
    public virtual int GetId() => 0;
    public virtual string GetName() => "";
    public virtual string GetEditorName() => "";

    /// <summary>Copies every serialised field of another row of the same type, deeply; nothing for any other.</summary>
    public virtual void SetData(IEditorListData? inOther)
    {
        if (inOther is not null && inOther.GetType() == GetType()) RowCopy.Copy<object>(inOther, this);
    }

    public IEditorListData Clone()
    {
        var copy = (EditorListRowData)Activator.CreateInstance(GetType())!;
        copy.SetData(this);
        return copy;
    }
}
