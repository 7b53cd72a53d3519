/*
 * Builds objects from JSON text by walking a parsed JsonDocument side by side with the
 * JsonContract of the wanted type. TryRead makes a new value and TryOverwrite fills a record the
 * caller already holds; both end in TryReadValue, which picks a case by the contract's kind and
 * comes back to itself through ReadItems and ReadRecordInto. A value that does not fit is reported
 * by returning false, and the level above decides: a field keeps what it had, an item or map entry
 * gets EmptyValue, and only at the root does it become an error text. Exceptions are caught in the
 * two entry methods alone.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Brightvale.Engine.Storage;

public static partial class JsonUtility
{
    private static bool TryRead(string json, Type type, out object? value, out string error)
    {
        value = null;
        error = "";
        var contract = JsonContract.ForTopLevel(type);
        if (contract.Kind == JsonKind.Unsupported)
        {
            error = $"{type.Name} is not a serialisable type";
            return false;
        }
        try
        {
            // Malformed text throws here and is turned into the error below. The document is
            // disposed on return, so the result must not hold a JsonElement; each case of
            // TryReadValue copies its value out.
            using var document = JsonDocument.Parse(json, DocumentOptions);
            var root = document.RootElement;
            // A root null counts as success and is settled before the contract is asked, since a
            // record or a number would otherwise report it as a mismatch. A struct type gives a
            // new instance, a class gives null.
            if (root.ValueKind == JsonValueKind.Null)
            {
                value = type.IsValueType ? Activator.CreateInstance(type) : null;
                return true;
            }
            if (TryReadValue(root, contract, null, out value)) return true;
            error = $"expected {Expected(contract.Kind)} for {type.Name} but the text holds {Describe(root.ValueKind)}";
            return false;
        }
        catch (Exception e)
        {
            value = null;
            // Exceptions from constructors and OnAfterDeserialize arrive here as well as those of
            // the parser, so callers only have to look at the result and the error text.
            error = Describe(e);
            return false;
        }
    }

    /// <summary>
    /// The contract comes from the object's runtime type. A struct must be passed boxed: its fields
    /// are set inside that box, where the caller can see them.
    /// </summary>
    private static bool TryOverwrite(string json, object target, out string error)
    {
        error = "";
        var contract = JsonContract.ForTopLevel(target.GetType());
        if (contract.Kind != JsonKind.Record)
        {
            error = $"{target.GetType().Name} is not a record";
            return false;
        }
        try
        {
            // The whole text is parsed before the first field changes, so a broken text changes nothing.
            using var document = JsonDocument.Parse(json, DocumentOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = $"expected an object but the text holds {Describe(document.RootElement.ValueKind)}";
                return false;
            }
            ReadRecordInto(document.RootElement, contract, target);
            return true;
        }
        catch (Exception e)
        {
            error = Describe(e);
            return false;
        }
    }

    /// <summary>
    /// Reads one value. False when the JSON does not fit the type, and the caller keeps what it has.
    /// <paramref name="existing"/> is the current value, filled in place for records.
    /// </summary>
    private static bool TryReadValue(JsonElement e, JsonContract c, object? existing, out object? value)
    {
        // Null stays the result when a String or Nullable case meets JSON null and returns true,
        // so such a field is really set to null. False means that nothing is to be stored.
        value = null;
        switch (c.Kind)
        {
            case JsonKind.Boolean:
                // A number is taken as a bool too: 0 is false, and any other, such as 1 or 0.5, is
                // true. A string like "true" does not fit.
                if (e.ValueKind is JsonValueKind.True or JsonValueKind.False) value = e.GetBoolean();
                else if (e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out var number)) value = number != 0;
                else return false;
                return true;
            // The integer kinds share one reader and differ in range and in the cast. The cast
            // decides the type of the box: reflection does not narrow, so storing a boxed long in
            // an sbyte field would throw.
            case JsonKind.SByte: return TryReadInteger(e, sbyte.MinValue, sbyte.MaxValue, l => (sbyte)l, out value);
            case JsonKind.Byte: return TryReadInteger(e, byte.MinValue, byte.MaxValue, l => (byte)l, out value);
            case JsonKind.Int16: return TryReadInteger(e, short.MinValue, short.MaxValue, l => (short)l, out value);
            case JsonKind.UInt16: return TryReadInteger(e, ushort.MinValue, ushort.MaxValue, l => (ushort)l, out value);
            case JsonKind.Int32: return TryReadInteger(e, int.MinValue, int.MaxValue, l => (int)l, out value);
            case JsonKind.UInt32: return TryReadInteger(e, uint.MinValue, uint.MaxValue, l => (uint)l, out value);
            case JsonKind.Int64: return TryReadInteger(e, long.MinValue, long.MaxValue, l => l, out value);
            case JsonKind.Char: return TryReadChar(e, out value);
            // Read apart from the other integers because values above long.MaxValue do not pass
            // through the long that TryReadInteger works with.
            case JsonKind.UInt64:
                if (e.ValueKind == JsonValueKind.Number && e.TryGetUInt64(out var u)
                    || e.ValueKind == JsonValueKind.String && ulong.TryParse(e.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out u))
                {
                    value = u;
                    return true;
                }
                return false;
            case JsonKind.Single:
                // The text is null only for "NaN", "Infinity" and "-Infinity", which the cast from
                // double carries over unchanged.
                if (!TryReadDouble(e, out var d, out var text)) return false;
                // Parse the text as a float directly: going through double could round twice.
                value = text is null ? (float)d : float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
                return true;
            case JsonKind.Double:
                if (!TryReadDouble(e, out d, out _)) return false;
                value = d;
                return true;
            case JsonKind.Decimal:
                if (e.ValueKind != JsonValueKind.Number || !e.TryGetDecimal(out var m)) return false;
                value = m;
                return true;
            case JsonKind.String:
                if (e.ValueKind == JsonValueKind.String) value = e.GetString();
                else if (e.ValueKind != JsonValueKind.Null) return false;
                return true;
            case JsonKind.Enum: return TryReadEnum(e, c.Type, out value);
            case JsonKind.Nullable:
                // Null is a proper value here and returns true. Anything else is read as the inner
                // type, whose box reflection accepts for a nullable field.
                if (e.ValueKind == JsonValueKind.Null) return true;
                return TryReadValue(e, c.Element, null, out value);
            case JsonKind.List:
                if (e.ValueKind != JsonValueKind.Array) return false;
                // The argument is the list's capacity, not its length. A list is built anew and
                // replaces the old one, so items are never merged.
                var list = (IList)Activator.CreateInstance(c.Type, e.GetArrayLength())!;
                ReadItems(e, c.Element, list);
                value = list;
                return true;
            case JsonKind.Array:
                if (e.ValueKind != JsonValueKind.Array) return false;
                // Gathered in a list first because ReadItems calls Add, which an array refuses.
                // SetValue then unboxes each item into the typed array.
                var items = new List<object?>(e.GetArrayLength());
                ReadItems(e, c.Element, items);
                var array = Array.CreateInstance(c.ElementType!, items.Count);
                for (var i = 0; i < items.Count; i++) array.SetValue(items[i], i);
                value = array;
                return true;
            case JsonKind.Dictionary:
                if (e.ValueKind != JsonValueKind.Object) return false;
                var map = (IDictionary)Activator.CreateInstance(c.Type)!;
                var valueContract = c.Element;
                // Entries are stored through the indexer, so a key that occurs twice keeps its
                // last value, where Add would throw. A value that does not fit keeps its key and
                // gets EmptyValue.
                foreach (var property in e.EnumerateObject())
                    map[property.Name] = TryReadValue(property.Value, valueContract, null, out var item) ? item : EmptyValue(valueContract);
                value = map;
                return true;
            case JsonKind.Record:
                if (e.ValueKind != JsonValueKind.Object) return false;
                // Without a current record a new one is created. JSON null was turned away above,
                // so a record field whose text says null keeps the record it has.
                var target = existing ?? c.CreateInstance();
                if (target is null) return false;
                ReadRecordInto(e, c, target);
                // The target is handed back even when it was filled in place: for a struct it is a
                // boxed copy, and the caller has to store it for the changes to count.
                value = target;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The loop runs over the text's keys, not the type's fields, which is why a field without a
    /// key is left alone. Keys apply in text order, so a later duplicate is read over an earlier
    /// one.
    /// </summary>
    private static void ReadRecordInto(JsonElement e, JsonContract c, object target)
    {
        var fields = c.FieldsByName;
        foreach (var property in e.EnumerateObject())
        {
            if (!fields.TryGetValue(property.Name, out var field)) continue;
            var contract = field.Contract;
            // Only records are filled in place, so only they need their current value. For a
            // struct field GetValue returns a boxed copy, which SetValue writes back below.
            var current = contract.Kind == JsonKind.Record ? field.Info.GetValue(target) : null;
            if (TryReadValue(property.Value, contract, current, out var value)) field.Info.SetValue(target, value);
        }
        // Called once the record's own fields are set. Nested records were told earlier, while
        // their field was being read, so an outer record can rely on them.
        if (target is ISerializationCallbackReceiver receiver) receiver.OnAfterDeserialize();
    }

    // An element that does not fit still takes its place, so parallel lists stay paired.
    private static void ReadItems(JsonElement array, JsonContract element, IList into)
    {
        // For example [1,"x",3] read as int items still gives three: "x" fails to parse and is
        // replaced by EmptyValue, and 3 stays at index 2.
        foreach (var item in array.EnumerateArray())
            into.Add(TryReadValue(item, element, null, out var value) ? value : EmptyValue(element));
    }

    /// <summary>
    /// Value types need an instance because adding null to a list of, say, int throws. Strings,
    /// lists, arrays and maps become null.
    /// </summary>
    private static object? EmptyValue(JsonContract c) =>
        c.Kind == JsonKind.Record || c.Type.IsValueType ? c.CreateInstance() : null;

    /// <summary>
    /// Accepts a JSON number or a string holding one, such as "42". The exact long is tried before
    /// double, which cannot hold every whole number above 2^53.
    /// </summary>
    private static bool TryReadInteger(JsonElement e, long min, long max, Func<long, object> box, out object? value)
    {
        value = null;
        long l;
        if (e.ValueKind == JsonValueKind.Number)
        {
            if (!e.TryGetInt64(out l))
            {
                // 3.0 or 1e2 are whole numbers too.
                if (!e.TryGetDouble(out var d) || d != Math.Floor(d) || d < min || d > max) return false;
                // 1e2 arrives here as 100.0 and becomes 100, while 2.5 fails the Floor test and
                // 1e30 the range test above, before the cast.
                l = (long)d;
            }
        }
        else if (e.ValueKind != JsonValueKind.String || !long.TryParse(e.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out l))
        {
            return false;
        }
        // Needed for numbers parsed directly as long: 300 for a byte is refused here, where an
        // unchecked cast in box would turn it into 44.
        if (l < min || l > max) return false;
        value = box(l);
        return true;
    }

    /// <summary>A number, or a string holding one (the writer's "NaN" and infinities). <paramref name="text"/> is the raw number text.</summary>
    private static bool TryReadDouble(JsonElement e, out double value, out string? text)
    {
        value = 0;
        text = null;
        if (e.ValueKind == JsonValueKind.Number)
        {
            // The raw digits go out beside the double so that the Single case can parse them again
            // at its own precision.
            text = e.GetRawText();
            return e.TryGetDouble(out value);
        }
        if (e.ValueKind != JsonValueKind.String) return false;
        // These exact spellings are what NonFiniteText writes. They return with text still null,
        // which tells the Single case to use the value.
        switch (e.GetString())
        {
            case "NaN": value = double.NaN; return true;
            case "Infinity": value = double.PositiveInfinity; return true;
            case "-Infinity": value = double.NegativeInfinity; return true;
        }
        if (!double.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value)) return false;
        // Set only after the parse succeeded. The Single case parses with the same styles and
        // culture, so a text accepted here has a form it accepts too.
        text = e.GetString();
        return true;
    }

    /// <summary>
    /// The writer stores a char as its number, so 65 gives 'A'; the string "A" gives the same.
    /// "AB", an empty string and 70000 do not fit.
    /// </summary>
    private static bool TryReadChar(JsonElement e, out object? value)
    {
        value = null;
        if (e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var code) && code is >= char.MinValue and <= char.MaxValue)
            value = (char)code;
        else if (e.ValueKind == JsonValueKind.String && e.GetString() is { Length: 1 } s)
            value = s[0];
        else
            return false;
        return true;
    }

    /// <summary>
    /// Numbers are tried as long, then as ulong for values beyond long.MaxValue. Enum.ToObject does
    /// not ask whether the number has a name, so combined flags and unnamed values survive. Names
    /// must match in case.
    /// </summary>
    private static bool TryReadEnum(JsonElement e, Type type, out object? value)
    {
        value = null;
        if (e.ValueKind == JsonValueKind.Number)
        {
            if (e.TryGetInt64(out var l)) value = Enum.ToObject(type, l);
            else if (e.TryGetUInt64(out var u)) value = Enum.ToObject(type, u);
            else return false;
            return true;
        }
        // Names are read too, for hand-written texts.
        if (e.ValueKind == JsonValueKind.String && Enum.TryParse(type, e.GetString(), false, out var named))
        {
            value = named;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Wording for TryRead's mismatch message. Char and Enum fall under "a number" because that is
    /// how they are written.
    /// </summary>
    private static string Expected(JsonKind kind) => kind switch
    {
        JsonKind.Record or JsonKind.Dictionary => "an object",
        JsonKind.List or JsonKind.Array => "an array",
        JsonKind.String => "a string",
        JsonKind.Boolean => "true or false",
        _ => "a number",
    };

    /// <summary>
    /// Names what the root held, to complete a message such as "expected an array for X but the
    /// text holds an object".
    /// </summary>
    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        _ => "null",
    };
}
