namespace Brightvale.Data.Records;

/// <summary>A pair of an id and a flag.</summary>
[Serializable]
public class IdBoolData : IdPairData<IdBoolData, bool>
{
    public IdBoolData() { }

    public IdBoolData(int inId, bool inValue)
    {
        Id = inId;
        Value = inValue;
    }
}
