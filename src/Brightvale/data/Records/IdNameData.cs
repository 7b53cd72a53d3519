/*
 * Holds an id and a name that the constructor, SetData and Clone copy field by field, so a new
 * field has to be added to each.
 */
namespace Brightvale.Data.Records;

/// <summary>A pair of an id and a name.</summary>
[Serializable]
public class IdNameData
{
    public int Id;
    public string Name = "";

    public IdNameData() { }

    public IdNameData(int inId, string inName)
    {
        Id = inId;
        Name = inName;
    }

    public void SetData(IdNameData? inOther)
    {
        if (inOther is null) return;
        Id = inOther.Id;
        Name = inOther.Name;
    }

    public IdNameData Clone() => new(Id, Name);
}
