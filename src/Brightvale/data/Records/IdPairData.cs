namespace Brightvale.Data.Records;

/// <summary>The shape of the id/value pairs inside table rows: {"Id", "Value"}.</summary>
[Serializable]
public abstract class IdPairData<TSelf, TValue> where TSelf : IdPairData<TSelf, TValue>, new()
{
    public int Id;
    public TValue Value = default!;

    public void SetData(TSelf? inOther)
    {
        if (inOther is null) return;
        Id = inOther.Id;
        Value = inOther.Value;
    }

    public TSelf Clone() => new() { Id = Id, Value = Value };
}
