/*
 * Copies an object graph through reflection. The public Copy starts a map from each source object
 * to its copy and hands it to the private Copy, which returns plain values as they are, sends
 * arrays and the standard collections to their own methods and rebuilds other objects field by
 * field. Those methods call the private Copy again for each item, so the one map follows the whole
 * walk. An object must enter the map before its contents are copied, or a cycle would recurse
 * without end. The field lists and the record of warned types are static and outlive a single
 * copy.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;

namespace Brightvale.Framework.Helpers;

/// <summary>
/// A deep copy of a record graph field by field, private fields included: what a binary
/// serialise-and-read round trip gives. Fields marked [NonSerialized] come back empty; shared
/// references and cycles inside the graph stay shared in the copy; engine objects and delegates
/// are not data and are shared with the original.
/// </summary>
internal static class ObjectGraphCopy
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();
    /// <summary>
    /// Used as a set: the byte carries nothing, and TryAdd succeeds once per type, so a type is
    /// warned about once per run.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, byte> Warned = new();

    /// <summary>
    /// An array is judged by its element, so int[][] comes down to int. The attribute is not
    /// inherited, so a subclass needs its own. Generic arguments are not looked at here;
    /// GameDataHelper checks them itself.
    /// </summary>
    public static bool IsSerializable(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal)) return true;
        if (type.IsArray) return IsSerializable(type.GetElementType()!);
        return type.IsDefined(typeof(SerializableAttribute), false);
    }

    /// <summary>
    /// Keys compare by reference, so two equal but separate records get two copies.
    /// </summary>
    public static object? Copy(object? source) => Copy(source, new Dictionary<object, object>(ReferenceEqualityComparer.Instance));

    private static object? Copy(object? source, Dictionary<object, object> copies)
    {
        if (source is null) return null;
        var type = source.GetType();
        if (IsImmutable(type)) return source;
        if (source is EngineObject or Delegate) return source;
        if (!type.IsValueType && copies.TryGetValue(source, out var done)) return done;

        if (source is Array array) return CopyArray(array, copies);
        // Matches these exact collection types; a class derived from one takes the field path
        // below.
        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            if (definition == typeof(List<>)) return CopyList((IList)source, type, copies);
            if (definition == typeof(Dictionary<,>)) return CopyDictionary((IDictionary)source, type, copies);
            if (definition == typeof(HashSet<>)) return CopyWithConstructor(source, type, copies);
        }
        // Structs pass without the attribute; an unmarked class becomes null wherever it is
        // referenced.
        if (!type.IsValueType && !IsSerializable(type))
        {
            if (Warned.TryAdd(type, 0))
                Log.Warning($"[Clone] {type.Name} is not marked [Serializable]; its fields come back empty in copies");
            return null;
        }

        (source as ISerializationCallbackReceiver)?.OnBeforeSerialize();
        // No constructor or field initialiser runs, so skipped fields keep their type's default. A
        // struct stays boxed here, so SetValue writes into this same box.
        var copy = RuntimeHelpers.GetUninitializedObject(type);
        if (!type.IsValueType) copies[source] = copy;
        foreach (var field in FieldsOf(type))
            field.SetValue(copy, Copy(field.GetValue(source), copies));
        (copy as ISerializationCallbackReceiver)?.OnAfterDeserialize();
        return copy;
    }

    private static bool IsImmutable(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || type == typeof(DateTime)
        || type == typeof(TimeSpan) || type == typeof(DateTimeOffset) || type == typeof(Guid) || typeof(Type).IsAssignableFrom(type);

    private static Array CopyArray(Array source, Dictionary<object, object> copies)
    {
        var elementType = source.GetType().GetElementType()!;
        var lengths = Enumerable.Range(0, source.Rank).Select(source.GetLength).ToArray();
        var copy = Array.CreateInstance(elementType, lengths);
        copies[source] = copy;
        if (IsImmutable(elementType))
        {
            Array.Copy(source, copy, source.Length);
            return copy;
        }
        // Turns a flat position into one index per dimension, last dimension fastest: with lengths
        // 2 and 3, flat 4 gives 4 % 3 = 1, then 1 % 2 = 1, so [1, 1].
        var index = new int[source.Rank];
        for (var flat = 0; flat < source.Length; flat++)
        {
            var rest = flat;
            for (var d = source.Rank - 1; d >= 0; d--)
            {
                index[d] = rest % lengths[d];
                rest /= lengths[d];
            }
            copy.SetValue(Copy(source.GetValue(index), copies), index);
        }
        return copy;
    }

    private static object CopyList(IList source, Type type, Dictionary<object, object> copies)
    {
        var copy = (IList)Activator.CreateInstance(type, source.Count)!;
        copies[source] = copy;
        foreach (var item in source) copy.Add(Copy(item, copies));
        return copy;
    }

    private static object CopyDictionary(IDictionary source, Type type, Dictionary<object, object> copies)
    {
        // The comparer is shared, not copied, so the new map matches keys by the same rule.
        var comparer = type.GetProperty("Comparer")!.GetValue(source);
        var copy = (IDictionary)Activator.CreateInstance(type, source.Count, comparer)!;
        copies[source] = copy;
        foreach (DictionaryEntry pair in source) copy.Add(Copy(pair.Key, copies)!, Copy(pair.Value, copies));
        return copy;
    }

    private static object CopyWithConstructor(object source, Type type, Dictionary<object, object> copies)
    {
        // A set is rebuilt from copies of its items, keeping its comparer.
        var comparer = type.GetProperty("Comparer")!.GetValue(source);
        var copy = Activator.CreateInstance(type, comparer)!;
        copies[source] = copy;
        // Called by reflection because HashSet has no non-generic interface with Add.
        var add = type.GetMethod("Add")!;
        foreach (var item in (IEnumerable)source) add.Invoke(copy, [Copy(item, copies)]);
        return copy;
    }

    private static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Walks up the base classes because GetFields leaves out a base class's private fields;
        // DeclaredOnly keeps inherited ones from being listed twice.
        for (var current = t; current is not null && current != typeof(object) && current != typeof(ValueType); current = current.BaseType)
        {
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsDefined(typeof(NonSerializedAttribute), false)) list.Add(f);
        }
        return list.ToArray();
    });
}
