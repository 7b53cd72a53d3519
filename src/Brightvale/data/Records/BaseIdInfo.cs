namespace Brightvale.Data.Records;

/// <summary>The base of the per-item player records: the id of the table row the record is about.</summary>
[Serializable]
public class BaseIdInfo
{
    public int Id;
}
