namespace Brightvale.Framework.Tables;

/// <summary>A row kept in a list inside another row (festival missions, shop products, conversation lines).</summary>
public interface IEditorListData
{
    int GetId();
    string GetName();
    string GetEditorName();

    /// <summary>Copies another row of the same kind into this one.</summary>
    void SetData(IEditorListData? inOther);

    IEditorListData Clone();
}
