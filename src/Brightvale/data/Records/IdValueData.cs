namespace Brightvale.Data.Records;

/// <summary>A pair of an id and a whole number (a required item and its count, a wave's customer and its count).</summary>
[Serializable]
public class IdValueData : IdPairData<IdValueData, int>
{
    public IdValueData() { }

    public IdValueData(int inId, int inValue)
    {
        Id = inId;
        Value = inValue;
    }
}
