namespace Brightvale.Data.Records;

/// <summary>A pair of an id and a float.</summary>
[Serializable]
public class IdFloatData : IdPairData<IdFloatData, float>
{
    public IdFloatData() { }

    public IdFloatData(int inId, float inValue)
    {
        Id = inId;
        Value = inValue;
    }
}
