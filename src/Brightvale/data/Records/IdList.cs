namespace Brightvale.Data.Records;

/// <summary>A set of ids kept in insertion order, stored as {"Datas": [ids]}.</summary>
[Serializable]
public class IdList
{
    public List<int> Datas = [];

    /// <summary>Appends the id; false (and nothing changes) when it is already there.</summary>
    public bool Add(int inId)
    {
        Datas ??= [];
        if (Datas.Contains(inId)) return false;
        Datas.Add(inId);
        return true;
    }

    /// <summary>Removes the first occurrence of the id.</summary>
    public void Remove(int inId) => Datas?.Remove(inId);

    /// <summary>Removes the first occurrence of each id, in the list's order.</summary>
    public void Remove(List<int>? inIds)
    {
        if (inIds is null) return;
        foreach (var id in inIds) Remove(id);
    }

    public bool IsContains(int inId) => Datas?.Contains(inId) ?? false;
}
