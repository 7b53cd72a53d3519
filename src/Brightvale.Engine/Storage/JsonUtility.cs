using System.Text.Json;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Storage;

/// <summary>
/// The JSON serialiser for plain records. Keys are field names:
/// <list type="bullet">
/// <item>public instance fields and private or protected fields marked <see cref="SerializeFieldAttribute"/>
/// are written, base class first, each class in declaration order; properties and fields marked
/// <see cref="NonSerializedAttribute"/> are not;</item>
/// <item>numbers, bool, char (as a number), enums (as numbers), strings (null as null), nullable values,
/// <see cref="List{T}"/>, arrays and <see cref="Dictionary{TKey,TValue}"/> with string keys (as an object)
/// are supported, and nested records: structs, and classes marked [Serializable]. A field of any other
/// type is skipped (with a one-time "[Json]" warning unless it is an engine object or a delegate);</item>
/// <item>a null nested record is written as a newly constructed one, a null list or array as [] and a null
/// map as {} (so a read gives back objects, never null); a reference cycle is cut with null;</item>
/// <item>floats and doubles are written so they read back to the same bits; NaN and infinities as the
/// strings "NaN", "Infinity", "-Infinity"; invariant culture throughout;</item>
/// <item>reading starts from a newly constructed object, so keys missing from the text keep the
/// constructor's values, nested records already present are filled in place, and unknown keys and values
/// of the wrong JSON type are ignored;</item>
/// <item><see cref="ISerializationCallbackReceiver"/> records are told before they are written and after they are read.</item>
/// </list>
/// Nothing here throws to the caller: failures log a "[Json]" warning and give null (or the type's default).
/// </summary>
public static partial class JsonUtility
{
    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 256,
    };

    /// <summary>
    /// The JSON text of <paramref name="obj"/>: an object for a record, an array for a list, a bare value
    /// for a number or string. Null gives the empty text; so does a failure (logged).
    /// </summary>
    /// <param name="obj">The record (any concrete class or struct of the game; its nested classes must be [Serializable]).</param>
    /// <param name="prettyPrint">Indent with line breaks instead of the compact one-line form.</param>
    public static string ToJson(object? obj, bool prettyPrint = false)
    {
        if (obj is null) return "";
        if (TryWrite(obj, prettyPrint, out var json, out var error)) return json;
        Log.Warning($"[Json] Could not write {obj.GetType().Name}: {error}");
        return "";
    }

    /// <summary>
    /// Reads a <typeparamref name="T"/> from the text. Empty text or "null" gives the default without
    /// complaint; malformed text logs a "[Json]" warning and gives the default.
    /// </summary>
    public static T? FromJson<T>(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return default;
        if (TryRead(json, typeof(T), out var value, out var error)) return value is T t ? t : default;
        Log.Warning($"[Json] Could not read {typeof(T).Name}: {error}");
        return default;
    }

    /// <summary>
    /// Reads an object of <paramref name="type"/> from the text; null for empty text, "null", or malformed
    /// text (the last logged as a "[Json]" warning).
    /// </summary>
    public static object? FromJson(string? json, Type type)
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        if (TryRead(json, type, out var value, out var error)) return value;
        Log.Warning($"[Json] Could not read {type.Name}: {error}");
        return null;
    }

    /// <summary>
    /// Reads the text's keys into an existing record: fields whose keys are present are replaced, the
    /// others keep their values. Malformed text changes nothing, logs a "[Json]" warning and gives false.
    /// </summary>
    public static bool FromJsonOverwrite(string? json, object? objectToOverwrite)
    {
        if (objectToOverwrite is null)
        {
            Log.Warning("[Json] Nothing to overwrite: the object is null");
            return false;
        }
        if (string.IsNullOrWhiteSpace(json)) return false;
        if (TryOverwrite(json, objectToOverwrite, out var error)) return true;
        Log.Warning($"[Json] Could not read {objectToOverwrite.GetType().Name}: {error}");
        return false;
    }

    /// <summary>Reads a <typeparamref name="T"/> without logging; false when the text is empty or malformed.</summary>
    public static bool TryFromJson<T>(string? json, out T? value) => TryFromJson(json, out value, out _);

    /// <summary>
    /// Reads a <typeparamref name="T"/> without logging; false when the text is empty or malformed, with the
    /// reason in <paramref name="error"/> (empty on success). "null" reads as true with the default.
    /// </summary>
    public static bool TryFromJson<T>(string? json, out T? value, out string error)
    {
        value = default;
        if (!TryFromJson(json, typeof(T), out var read, out error)) return false;
        if (read is T t) value = t;
        return true;
    }

    /// <summary>The untyped form of <see cref="TryFromJson{T}(string?, out T, out string)"/>.</summary>
    public static bool TryFromJson(string? json, Type type, out object? value, out string error)
    {
        value = null;
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "the text is empty";
            return false;
        }
        return TryRead(json, type, out value, out error);
    }

    /// <summary>
    /// A copy that shares nothing with <paramref name="source"/>, made by writing and reading it (so fields
    /// that are not serialised come back with the constructor's values). Null gives null; a failure is
    /// logged and gives the default.
    /// </summary>
    public static T? DeepCopy<T>(T? source)
    {
        if (source is null) return default;
        var type = source.GetType();
        string error;
        if (TryWrite(source, false, out var json, out error) && TryRead(json, type, out var copy, out error) && copy is T t)
            return t;
        Log.Warning($"[Json] Could not copy {type.Name}: {error}");
        return default;
    }
}
