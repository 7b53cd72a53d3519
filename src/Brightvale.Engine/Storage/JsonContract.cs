using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Storage;

/// <summary>
/// How one type is written and read: its kind, its element type for containers and its
/// serialised fields for records. Built once per type and cached.
/// </summary>
internal sealed class JsonContract
{
    internal static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    private static readonly ConcurrentDictionary<Type, JsonContract> Cache = new();
    private static readonly ConcurrentDictionary<Type, JsonContract> TopLevelCache = new();
    private static readonly ConcurrentDictionary<FieldInfo, byte> WarnedFields = new();

    private JsonField[]? _fields;
    private Dictionary<string, JsonField>? _fieldsByName;

    private JsonContract(Type type, JsonKind kind, Type? elementType = null)
    {
        Type = type;
        Kind = kind;
        ElementType = elementType;
    }

    public Type Type { get; }

    public JsonKind Kind { get; }

    /// <summary>Element of a list or array, value of a map, inner type of a nullable.</summary>
    public Type? ElementType { get; }

    /// <summary>Contract of <see cref="ElementType"/>.</summary>
    public JsonContract Element => For(ElementType!);

    public bool IsCallbackReceiver => typeof(ISerializationCallbackReceiver).IsAssignableFrom(Type);

    /// <summary>The serialised fields, base class first, each class in declaration order.</summary>
    public JsonField[] Fields => _fields ??= CollectFields(Type);

    public Dictionary<string, JsonField> FieldsByName => _fieldsByName ??= BuildIndex(Fields);

    public static JsonContract For(Type type) => Cache.GetOrAdd(type, Create);

    /// <summary>
    /// The contract for the object handed to the writer or reader itself: any concrete class or
    /// struct of our own is a record there, marked [Serializable] or not (its fields still follow
    /// the rules).
    /// </summary>
    public static JsonContract ForTopLevel(Type type)
    {
        var contract = For(type);
        if (contract.Kind != JsonKind.Unsupported || !CanBeTopLevelRecord(type)) return contract;
        return TopLevelCache.GetOrAdd(type, t => new JsonContract(t, JsonKind.Record));
    }

    /// <summary>A new instance, with its constructor's values; null when none can be made.</summary>
    public object? CreateInstance()
    {
        if (Type.IsValueType) return Activator.CreateInstance(Type);
        if (Type.IsAbstract || Type.IsInterface) return null;
        try
        {
            return Activator.CreateInstance(Type, nonPublic: true);
        }
        catch (MissingMethodException)
        {
            // No parameterless constructor: the fields start zeroed, as the platform's serialiser does.
            return RuntimeHelpers.GetUninitializedObject(Type);
        }
    }

    private static JsonContract Create(Type type)
    {
        if (type.IsEnum) return new JsonContract(type, JsonKind.Enum);
        var primitive = Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => JsonKind.Boolean,
            TypeCode.SByte => JsonKind.SByte,
            TypeCode.Byte => JsonKind.Byte,
            TypeCode.Int16 => JsonKind.Int16,
            TypeCode.UInt16 => JsonKind.UInt16,
            TypeCode.Int32 => JsonKind.Int32,
            TypeCode.UInt32 => JsonKind.UInt32,
            TypeCode.Int64 => JsonKind.Int64,
            TypeCode.UInt64 => JsonKind.UInt64,
            TypeCode.Single => JsonKind.Single,
            TypeCode.Double => JsonKind.Double,
            TypeCode.Decimal => JsonKind.Decimal,
            TypeCode.Char => JsonKind.Char,
            TypeCode.String => JsonKind.String,
            _ => JsonKind.Unsupported,
        };
        if (primitive != JsonKind.Unsupported) return new JsonContract(type, primitive);

        if (type.IsArray)
            return type.GetArrayRank() == 1 && IsSupported(type.GetElementType()!)
                ? new JsonContract(type, JsonKind.Array, type.GetElementType())
                : Unsupported(type);

        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            var args = type.GetGenericArguments();
            if (definition == typeof(Nullable<>))
                return IsSupported(args[0]) ? new JsonContract(type, JsonKind.Nullable, args[0]) : Unsupported(type);
            if (definition == typeof(List<>))
                return IsSupported(args[0]) ? new JsonContract(type, JsonKind.List, args[0]) : Unsupported(type);
            if (definition == typeof(Dictionary<,>))
                return args[0] == typeof(string) && IsSupported(args[1])
                    ? new JsonContract(type, JsonKind.Dictionary, args[1])
                    : Unsupported(type);
        }

        return IsRecordType(type) ? new JsonContract(type, JsonKind.Record) : Unsupported(type);
    }

    private static JsonContract Unsupported(Type type) => new(type, JsonKind.Unsupported);

    // Element and field types are checked by kind only, so a record that holds a list of itself
    // does not recurse while its contract is being built.
    private static bool IsSupported(Type type)
    {
        if (type.IsEnum || type == typeof(string) || type.IsPrimitive || type == typeof(decimal)) return true;
        if (type.IsArray || type.IsGenericType && type.GetGenericTypeDefinition() is var d
                && (d == typeof(List<>) || d == typeof(Dictionary<,>) || d == typeof(Nullable<>)))
            return For(type).Kind != JsonKind.Unsupported;
        return IsRecordType(type);
    }

    /// <summary>
    /// Which types are written as a JSON object of their fields. Classes must be marked
    /// [Serializable], as the platform's serialiser wants, which keeps owner links and engine
    /// objects out of the text. Structs cannot form cycles and need no mark. Library types other
    /// than the numeric vectors have no useful public fields and are left out.
    /// </summary>
    private static bool IsRecordType(Type type)
    {
        if (type.IsPointer || type.IsByRef || type.IsInterface || type.IsAbstract || type.ContainsGenericParameters) return false;
        if (type == typeof(object) || typeof(Delegate).IsAssignableFrom(type) || typeof(EngineObject).IsAssignableFrom(type)) return false;
        if (type.Assembly == typeof(object).Assembly || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true)
            return type.IsValueType && type.Namespace == "System.Numerics";
        if (type.IsValueType) return true;
        return type.IsDefined(typeof(SerializableAttribute), false);
    }

    private static bool CanBeTopLevelRecord(Type type) =>
        !type.IsAbstract && !type.IsInterface && type != typeof(object) && !typeof(Delegate).IsAssignableFrom(type)
        && type.Assembly != typeof(object).Assembly;

    private static JsonField[] CollectFields(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Add(t);
        chain.Reverse();

        var fields = new List<JsonField>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var t in chain)
        {
            var declared = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            // Metadata order is declaration order.
            Array.Sort(declared, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var f in declared)
            {
                if (f.IsLiteral || f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                if (!f.IsPublic && !f.IsDefined(typeof(SerializeFieldAttribute), true)) continue;
                if (!IsSupported(f.FieldType))
                {
                    WarnSkipped(f);
                    continue;
                }
                if (!names.Add(f.Name))
                {
                    Log.Warning($"[Json] {type.Name} has two fields named \"{f.Name}\"; the one in {t.Name} is not written");
                    continue;
                }
                fields.Add(new JsonField(f));
            }
        }
        return [.. fields];
    }

    private static void WarnSkipped(FieldInfo f)
    {
        // Engine objects and callbacks are references, not data: skipping them is expected.
        var type = f.FieldType;
        if (typeof(Delegate).IsAssignableFrom(type) || typeof(EngineObject).IsAssignableFrom(type)) return;
        if (WarnedFields.TryAdd(f, 0))
            Log.Warning($"[Json] Field {f.DeclaringType?.Name}.{f.Name} of type {type.Name} cannot be serialised and is skipped (mark the type [Serializable] or the field [NonSerialized])");
    }

    private static Dictionary<string, JsonField> BuildIndex(JsonField[] fields)
    {
        var index = new Dictionary<string, JsonField>(fields.Length, StringComparer.Ordinal);
        foreach (var f in fields) index[f.Name] = f;
        return index;
    }
}
