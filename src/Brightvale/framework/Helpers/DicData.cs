using Brightvale.Engine.Storage;

namespace Brightvale.Framework.Helpers;

/// <summary>A map as a JSON object of two parallel lists, {"Keys":[...],"Values":[...]}.</summary>
[Serializable]
public class DicData<K, V> : ISerializationCallbackReceiver where K : notnull
{
    public List<K> Keys = new();
    public List<V> Values = new();

    [NonSerialized]
    public Dictionary<K, V> Datas;

    /// <summary>True when the last read met a key twice (the map then holds the first of them).</summary>
    [NonSerialized]
    public bool HasRepeatedKey;

    public DicData() => Datas = new Dictionary<K, V>();

    /// <summary>Holds the given map itself.</summary>
    public DicData(Dictionary<K, V> inDatas) => Datas = inDatas;

    public void OnBeforeSerialize()
    {
        Keys = new List<K>(Datas?.Count ?? 0);
        Values = new List<V>(Datas?.Count ?? 0);
        if (Datas is null) return;
        foreach (var pair in Datas)
        {
            Keys.Add(pair.Key);
            Values.Add(pair.Value);
        }
    }

    public void OnAfterDeserialize()
    {
        var n = Math.Min(Keys?.Count ?? 0, Values?.Count ?? 0);
        Datas = new Dictionary<K, V>(n);
        HasRepeatedKey = false;
        for (var i = 0; i < n; i++)
        {
            var key = Keys![i];
            if (key is null || !Datas.TryAdd(key, Values![i])) HasRepeatedKey = true;
        }
    }
}
