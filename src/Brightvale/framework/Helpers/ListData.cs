namespace Brightvale.Framework.Helpers;

/// <summary>A list as a JSON object, {"Datas":[...]}: the form of every table and stored list.</summary>
[Serializable]
public class ListData<T>
{
    public List<T> Datas;

    public ListData() => Datas = new List<T>();

    /// <summary>Holds the given list itself, not a copy.</summary>
    public ListData(List<T> inDatas) => Datas = inDatas;
}
