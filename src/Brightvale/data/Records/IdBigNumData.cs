using Brightvale.Framework.Numbers;

namespace Brightvale.Data.Records;

/// <summary>A pair of an id and a big amount.</summary>
[Serializable]
public class IdBigNumData : IdPairData<IdBigNumData, BigNum>
{
    public IdBigNumData() { }

    public IdBigNumData(int inId, BigNum inValue)
    {
        Id = inId;
        Value = inValue;
    }
}
