namespace Brightvale.Framework.Sorting;

/// <summary>A named sort: the fields or properties to order by, the first one leading.</summary>
[Serializable]
public class SortOption
{
    public string Name = "";
    public string[] FieldNames = [""];
}
