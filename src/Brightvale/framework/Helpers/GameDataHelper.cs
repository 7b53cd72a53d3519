using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;

namespace Brightvale.Framework.Helpers;

/// <summary>
/// Guarded JSON reads with defaults, the list and map wrappers, the cloud text compression,
/// string cutting for the table import, and the editor-side export of tables.
/// </summary>
public static partial class GameDataHelper
{
    public const string CsvPath = "/GameDev/Resources/Tables/Csv/";
    public const string BytePath = "/GameDev/Resources/Tables/Byte/";
    public const string JsonPath = "/GameDev/Resources/Tables/Json/";

    /// <summary>
    /// The text read as a T: empty text or a read that yields nothing gives <paramref name="inDefault"/>;
    /// a failed read is logged and gives a new default-constructed T.
    /// </summary>
    public static T FromJson<T>(string? inJsonString, T inDefault)
    {
        if (string.IsNullOrEmpty(inJsonString)) return inDefault;
        if (!JsonUtility.TryFromJson<T>(inJsonString, out var value, out var error))
        {
            Log.Warning($"[Data] Cannot read {typeof(T).Name}: {error}");
            return NewDefault<T>();
        }
        return value is null ? inDefault : value;
    }

    /// <summary>The items of a {"Datas":[...]} text; an empty list for an empty or unreadable text (the latter logged).</summary>
    public static List<T> ListDataFromJson<T>(string? inJsonString)
    {
        if (string.IsNullOrEmpty(inJsonString)) return new List<T>();
        if (!JsonUtility.TryFromJson<ListData<T>>(inJsonString, out var wrapper, out var error))
        {
            Log.Error("[Data] Parser Data Error:\n" + inJsonString + "\n" + error);
            return new List<T>();
        }
        return wrapper?.Datas ?? new List<T>();
    }

    /// <summary>The {"Datas":[...]} text of a list (a missing list as an empty one).</summary>
    public static string ListDataToJson<T>(List<T>? inDatas) => JsonUtility.ToJson(new ListData<T>(inDatas ?? new List<T>()));

    /// <summary>The map of a {"Keys":[...],"Values":[...]} text; an empty map for an empty or unreadable text or a repeated key.</summary>
    public static Dictionary<K, V> DicDataFromJson<K, V>(string? inJsonString) where K : notnull
    {
        if (string.IsNullOrEmpty(inJsonString)) return new Dictionary<K, V>();
        if (!JsonUtility.TryFromJson<DicData<K, V>>(inJsonString, out var wrapper, out var error))
        {
            Log.Error("[Data] Cannot read the map: " + error);
            return new Dictionary<K, V>();
        }
        if (wrapper is null) return new Dictionary<K, V>();
        if (wrapper.HasRepeatedKey)
        {
            Log.Error("[Data] Cannot read the map: a key repeats");
            return new Dictionary<K, V>();
        }
        return wrapper.Datas ?? new Dictionary<K, V>();
    }

    /// <summary>The {"Keys":[...],"Values":[...]} text of a map (a missing map as an empty one).</summary>
    public static string DicDataToJson<K, V>(Dictionary<K, V>? inDatas) where K : notnull =>
        JsonUtility.ToJson(new DicData<K, V>(inDatas ?? new Dictionary<K, V>()));

    private static T NewDefault<T>()
    {
        var type = typeof(T);
        if (type.IsValueType || type.IsAbstract || type.IsInterface) return default!;
        if (type == typeof(string)) return (T)(object)"";
        var ctor = type.GetConstructor(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
        return ctor is null ? default! : (T)ctor.Invoke(null);
    }
}
