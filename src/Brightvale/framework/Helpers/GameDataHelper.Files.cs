using System.Diagnostics;
using System.Reflection;
using System.Text;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;

namespace Brightvale.Framework.Helpers;

public static partial class GameDataHelper
{
    /// <summary>
    /// Exports a table for the editor: "{name}TableData.json" and its ".bytes" twin under the data
    /// folder; rows whose "Enable" field is false are left out.
    /// </summary>
    public static void SaveToJson<T>(string inDataTypeName, List<T>? inDatas)
    {
        var root = Application.persistentDataPath;
        var jsonPath = root + JsonPath + inDataTypeName + "TableData.json";
        var bytesPath = root + BytePath + inDataTypeName + "TableData.bytes";
        var watch = Stopwatch.StartNew();
        var wrapper = new ListData<T>(new List<T>(inDatas ?? new List<T>()));
        var enable = typeof(T).GetField("Enable", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        if (enable is not null && enable.FieldType == typeof(bool))
            wrapper.Datas.RemoveAll(row => row is not null && !(bool)enable.GetValue(row)!);
        var json = JsonUtility.ToJson(wrapper, true);
        SaveJson(json, jsonPath);
        SaveBinary(json, bytesPath);
        Log.Info($"[Data] {inDataTypeName}資料表 Json匯出花費時間:{watch.ElapsedMilliseconds} ms");
    }

    /// <summary>Writes the text to the file, replacing it (the folder is created).</summary>
    public static void SaveJson(string? inJsonString, string inPath) =>
        Guard("write " + inPath, () =>
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(inPath));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllText(inPath, inJsonString ?? "", Utf8);
        });

    /// <summary>Writes the binary form of the text, as Base64, to the file.</summary>
    public static void SaveBinary(string? inJsonString, string inPath) => SaveJson(ObjectToBinary(inJsonString), inPath);

    /// <summary>The object's binary form as Base64; null for null.</summary>
    public static string? ObjectToBinary(object? obj)
    {
        var bytes = ObjectToByteArray(obj);
        return bytes is null ? null : Convert.ToBase64String(bytes);
    }

    /// <summary>The object from its Base64 binary form; null when it cannot be read.</summary>
    public static object? BinaryToObject(string? inBase64)
    {
        if (string.IsNullOrEmpty(inBase64)) return null;
        try { return ByteArrayToObject(Convert.FromBase64String(inBase64)); }
        catch (FormatException)
        {
            Log.Warning("[Data] The binary text is not Base64");
            return null;
        }
    }

    /// <summary>
    /// The object's binary form: its type and its serialised fields. Only records of the game and
    /// plain values are read back, so a crafted file cannot make the reader build other types.
    /// </summary>
    public static byte[]? ObjectToByteArray(object? obj)
    {
        if (obj is null) return null;
        var envelope = new BinaryEnvelope { Type = obj.GetType().AssemblyQualifiedName ?? "", Json = JsonUtility.ToJson(obj) };
        return Utf8.GetBytes(JsonUtility.ToJson(envelope));
    }

    /// <summary>The object from its binary form; null when it cannot be read.</summary>
    public static object? ByteArrayToObject(byte[]? inBytes)
    {
        if (inBytes is null || inBytes.Length == 0) return null;
        string text;
        try { text = Utf8.GetString(inBytes); }
        catch (DecoderFallbackException)
        {
            Log.Warning("[Data] The binary data is damaged");
            return null;
        }
        if (!JsonUtility.TryFromJson<BinaryEnvelope>(text, out var envelope, out var error) || envelope is null)
        {
            Log.Warning("[Data] The binary data is damaged: " + error);
            return null;
        }
        var type = Type.GetType(envelope.Type, throwOnError: false);
        if (type is null || !IsReadableType(type))
        {
            Log.Warning($"[Data] The binary data holds a type that is not read back: {envelope.Type}");
            return null;
        }
        return JsonUtility.TryFromJson(envelope.Json, type, out var value, out _) ? value : null;
    }

    private static bool IsReadableType(Type type)
    {
        if (type.IsArray) return IsReadableType(type.GetElementType()!);
        if (type.IsGenericType && !type.GetGenericArguments().All(IsReadableType)) return false;
        var assembly = type.Assembly;
        var ours = assembly.GetName().Name?.StartsWith("Brightvale", StringComparison.Ordinal) == true;
        return (ours || assembly == typeof(object).Assembly) && ObjectGraphCopy.IsSerializable(type);
    }

    [Serializable]
    private sealed class BinaryEnvelope
    {
        public string Type = "";
        public string Json = "";
    }
}
