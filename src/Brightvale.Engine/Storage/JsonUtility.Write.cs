/*
 * Produces JSON text by walking a value together with its JsonContract. TryWrite sets up the
 * buffer, writer and WritePath and calls WriteValue, which recurses for nullables, lists and maps
 * and hands records to WriteRecord. Each record field goes through JsonField.Write, which leads
 * back to WriteValue or, once compiled, may call WriteText, WriteFloat or WriteDouble directly.
 * The same WritePath travels through the whole walk to stop reference cycles. Buffer, writer and
 * path are kept per thread between texts.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Storage;

public static partial class JsonUtility
{
    // A whole save is written rarely: only a buffer this small is kept.
    private const int MaxSpareBytes = 64 * 1024;
    /// <summary>
    /// Each thread has its own spares, so no lock is needed. Buffer and writer are taken and put
    /// back as a pair.
    /// </summary>
    [ThreadStatic] private static ArrayBufferWriter<byte>? _spareBuffer;
    [ThreadStatic] private static Utf8JsonWriter? _spareWriter;
    [ThreadStatic] private static WritePath? _sparePath;

    private static bool TryWrite(object value, bool pretty, out string json, out string error)
    {
        json = "";
        error = "";
        var contract = JsonContract.ForTopLevel(value.GetType());
        if (contract.Kind == JsonKind.Unsupported)
        {
            error = $"{value.GetType().Name} is not a serialisable type";
            return false;
        }
        try
        {
            // The compact writer and its buffer are kept for the next text; taken out while in use, so a
            // record that writes another text while it is being written gets writers of its own.
            var buffer = pretty ? null : _spareBuffer;
            var writer = pretty ? null : _spareWriter;
            if (buffer is null || writer is null)
            {
                // Pretty text comes here too: a writer's options are fixed when it is made, and
                // the spare one is compact.
                buffer = new ArrayBufferWriter<byte>(256);
                writer = new Utf8JsonWriter(buffer, WriterOptions(pretty));
            }
            else
            {
                _spareBuffer = null;
                _spareWriter = null;
                // Resetting the count keeps the memory, and WrittenSpan then covers only the new
                // text. The writer must be reset as well to forget its previous state.
                buffer.ResetWrittenCount();
                writer.Reset(buffer);
            }
            // kept the same way; a walk that ends leaves it empty, one that failed is dropped with it
            var path = _sparePath ?? new WritePath();
            // Taken out during the walk so that a text written from inside a callback does not see
            // the outer records as its own ancestors.
            _sparePath = null;
            WriteValue(writer, contract, value, path);
            _sparePath = path;
            // The writer holds back bytes until it is flushed; read earlier, the buffer would lack
            // them.
            writer.Flush();
            json = Encoding.UTF8.GetString(buffer.WrittenSpan);
            // Capacity is tested, not the written length, because the buffer never shrinks: one
            // big text would otherwise hold its memory for the life of the thread.
            if (!pretty && buffer.Capacity <= MaxSpareBytes)
            {
                _spareBuffer = buffer;
                _spareWriter = writer;
            }
            return true;
        }
        catch (Exception e)
        {
            error = Describe(e);
            return false;
        }
    }

    /// <summary>
    /// The encoder has to be the one JsonField used for EncodedName, so that field names and string
    /// values are escaped by the same rules.
    /// </summary>
    private static JsonWriterOptions WriterOptions(bool pretty) => new()
    {
        Indented = pretty,
        IndentSize = 4,
        Encoder = JsonContract.Encoder,
        // The walk below only ever writes well-formed sequences.
        SkipValidation = true,
    };

    /// <summary>
    /// Writes exactly one JSON value per call, which matters because validation is off. The value
    /// must be boxed as the very type the kind names, since the casts unbox without converting;
    /// null is allowed only for nullables and reference kinds. JsonFieldWriter emits calls to this
    /// method, so the parameter order must match there.
    /// </summary>
    internal static void WriteValue(Utf8JsonWriter w, JsonContract c, object? value, WritePath path)
    {
        switch (c.Kind)
        {
            case JsonKind.Boolean: w.WriteBooleanValue((bool)value!); break;
            case JsonKind.SByte: w.WriteNumberValue((sbyte)value!); break;
            case JsonKind.Byte: w.WriteNumberValue((byte)value!); break;
            case JsonKind.Int16: w.WriteNumberValue((short)value!); break;
            case JsonKind.UInt16: w.WriteNumberValue((ushort)value!); break;
            case JsonKind.Int32: w.WriteNumberValue((int)value!); break;
            case JsonKind.UInt32: w.WriteNumberValue((uint)value!); break;
            case JsonKind.Int64: w.WriteNumberValue((long)value!); break;
            case JsonKind.UInt64: w.WriteNumberValue((ulong)value!); break;
            case JsonKind.Single: WriteFloat(w, (float)value!); break;
            case JsonKind.Double: WriteDouble(w, (double)value!); break;
            case JsonKind.Decimal: w.WriteNumberValue((decimal)value!); break;
            // The char widens to int, so 'A' is written as 65, which TryReadChar turns back.
            case JsonKind.Char: w.WriteNumberValue((char)value!); break;
            case JsonKind.String: WriteText(w, value as string); break;
            case JsonKind.Enum: WriteEnum(w, c.Type, value!); break;
            case JsonKind.Nullable:
                // A boxed nullable is either null or the inner value itself.
                if (value is null) w.WriteNullValue();
                else WriteValue(w, c.Element, value, path);
                break;
            case JsonKind.List:
            case JsonKind.Array:
                w.WriteStartArray();
                if (value is IList list)
                {
                    var element = c.Element;
                    foreach (var item in list) WriteValue(w, element, item, path);
                }
                w.WriteEndArray();
                break;
            case JsonKind.Dictionary:
                w.WriteStartObject();
                if (value is IDictionary map)
                {
                    var element = c.Element;
                    foreach (DictionaryEntry entry in map)
                    {
                        // Map keys are not encoded ahead like field names; the writer escapes each
                        // one here.
                        w.WritePropertyName((string)entry.Key);
                        WriteValue(w, element, entry.Value, path);
                    }
                }
                w.WriteEndObject();
                break;
            case JsonKind.Record: WriteRecord(w, c, value, path); break;
            // Something must follow a property name already written, or the text would be broken.
            default: w.WriteNullValue(); break;
        }
    }

    private static void WriteRecord(Utf8JsonWriter w, JsonContract c, object? value, WritePath path)
    {
        if (value is null)
        {
            // Written as a fresh record, as the platform does, unless that would nest the type in itself forever.
            value = path.HasType(c.Type) ? null : c.CreateInstance();
            // Null means the type is already open on the path, or no instance could be made. A
            // Node whose Next is null ends here: a fresh Node would bring another null Next, and
            // so on.
            if (value is null)
            {
                w.WriteNullValue();
                return;
            }
        }
        // Only an ancestor is refused. One object held by two sibling fields is written twice,
        // because Leave has removed it in between. A refused Enter changes nothing, so this return
        // needs no Leave.
        if (!path.Enter(c.Type, value))
        {
            Log.Warning($"[Json] {c.Type.Name} refers back to itself; the repeated reference is written as null");
            w.WriteNullValue();
            return;
        }
        // Must run before the fields are read, so that what the callback prepares gets into the
        // text. For a struct it changes the same box the fields are read from.
        if (value is ISerializationCallbackReceiver receiver) receiver.OnBeforeSerialize();
        w.WriteStartObject();
        foreach (var field in c.Fields)
        {
            w.WritePropertyName(field.EncodedName);
            field.Write(w, value, path);
        }
        w.WriteEndObject();
        path.Leave(value);
    }

    /// <summary>
    /// JsonFieldWriter finds this method, WriteValue, WriteFloat and WriteDouble by name among the
    /// non-public static ones. Making one public or adding an overload breaks that lookup.
    /// </summary>
    internal static void WriteText(Utf8JsonWriter w, string? s)
    {
        if (s is not null) w.WriteStringValue(s);
        else w.WriteNullValue();
    }

    // The round-trip form, formatted straight into bytes (the longest double takes 24).
    internal static void WriteFloat(Utf8JsonWriter w, float f)
    {
        // JSON has no number for NaN or the infinities, hence the strings. Finite values may skip
        // validation because "R" gives a valid JSON number, such as 1E+16.
        Span<byte> text = stackalloc byte[32];
        if (!float.IsFinite(f)) w.WriteStringValue(NonFiniteText(f));
        else if (f.TryFormat(text, out var length, "R", CultureInfo.InvariantCulture)) w.WriteRawValue(text[..length], skipInputValidation: true);
        else w.WriteRawValue(f.ToString("R", CultureInfo.InvariantCulture), skipInputValidation: true);
    }

    /// <summary>
    /// Kept apart from the float form: 0.1f widened to double would come out as 0.10000000149011612
    /// instead of 0.1.
    /// </summary>
    internal static void WriteDouble(Utf8JsonWriter w, double d)
    {
        Span<byte> text = stackalloc byte[32];
        if (!double.IsFinite(d)) w.WriteStringValue(NonFiniteText(d));
        else if (d.TryFormat(text, out var length, "R", CultureInfo.InvariantCulture)) w.WriteRawValue(text[..length], skipInputValidation: true);
        else w.WriteRawValue(d.ToString("R", CultureInfo.InvariantCulture), skipInputValidation: true);
    }

    /// <summary>How a NaN or an infinity is written: as one of the strings "NaN", "Infinity", "-Infinity".</summary>
    public static string NonFiniteText(double d) => double.IsNaN(d) ? "NaN" : d > 0 ? "Infinity" : "-Infinity";

    /// <summary>
    /// Convert.ToInt64 throws for values above long.MaxValue, so ulong enums take their own way.
    /// The numbers must agree with JsonFieldWriter.PlainWrite, or a field's text would change once
    /// its writer is compiled.
    /// </summary>
    private static void WriteEnum(Utf8JsonWriter w, Type type, object value)
    {
        if (Enum.GetUnderlyingType(type) == typeof(ulong)) w.WriteNumberValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
        else w.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
    }

    private static string Describe(Exception e)
    {
        // Reflection wraps what an invoked constructor throws; the inner exception names the real
        // cause.
        if (e is TargetInvocationException { InnerException: { } inner }) e = inner;
        return $"{e.GetType().Name}: {e.Message}";
    }

    /// <summary>The records being written, outermost first, to cut reference cycles.</summary>
    internal sealed class WritePath
    {
        /// <summary>
        /// Compared by reference, so two different records that call themselves equal are not
        /// mistaken for a cycle.
        /// </summary>
        private readonly HashSet<object> _objects = new(ReferenceEqualityComparer.Instance);
        /// <summary>
        /// A list rather than a set, because a type may be open several times at different depths
        /// and Leave must take off just the last.
        /// </summary>
        private readonly List<Type> _types = [];

        public bool HasType(Type type) => _types.Contains(type);

        public bool Enter(Type type, object value)
        {
            // Structs skip the object check, as a box made for the walk cannot be its own
            // ancestor; their type is still recorded. For A to B to A, the second Add of A fails
            // and the path stays as it was.
            if (!type.IsValueType && !_objects.Add(value)) return false;
            _types.Add(type);
            return true;
        }

        /// <summary>
        /// Calls must mirror Enter in reverse order, since the last type is removed unseen. For a
        /// struct the object removal finds nothing and does no harm.
        /// </summary>
        public void Leave(object value)
        {
            _types.RemoveAt(_types.Count - 1);
            _objects.Remove(value);
        }
    }
}
