/*
 * Walks a JSON row and its record type side by side by reflection, putting each mismatch into the
 * shared report and carrying on, so one pass can list several problems. CheckRow stores the row
 * name and starts Check at an empty path; Check picks a test by type and calls itself for list
 * items, while CheckRecord calls it for each field, so the path grows on the way down.
 * SerialisedFields decides which fields count, and ObjectWalker uses it too, so both see the same
 * set.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;

namespace Brightvale.Data.Validation;

/// <summary>
/// Checks a JSON row against the fields its record declares: every serialised field present, each of the
/// JSON kind its type needs, numbers in range, enumeration values defined. Keys the record does not declare
/// are only warned about, since the game ignores them.
/// </summary>
internal sealed class JsonShapeChecker
{
    private static readonly int LanguageCount = Enum.GetValues<ELanguage>().Length;

    /// <summary>
    /// Table and row go into each issue. _row changes with each CheckRow call, so one checker must
    /// not check two rows at the same time.
    /// </summary>
    private readonly DataValidationReport _report;
    private readonly string _table;
    private string _row = DataIssue.None;

    public JsonShapeChecker(DataValidationReport inReport, string inTable)
    {
        _report = inReport;
        _table = inTable;
    }

    /// <summary>Checks one row; the row name is used in every issue it finds.</summary>
    public void CheckRow(JsonElement inRow, Type inRecord, string inRowName)
    {
        _row = inRowName;
        Check(inRow, inRecord, "");
    }

    /// <summary>The serialised fields of a record, base class first, each class in declaration order.</summary>
    public static IEnumerable<FieldInfo> SerialisedFields(Type inType)
    {
        // The loop climbs from the derived class to its base, and the stack turns that round: the
        // base class is pushed last and popped first. DeclaredOnly below keeps an inherited field
        // from being returned twice.
        var chain = new Stack<Type>();
        for (var t = inType; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Push(t);
        foreach (var t in chain)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                // A public field counts by default, a non-public one only when it carries
                // SerializeField.
                if (!f.IsPublic && !f.IsDefined(typeof(SerializeFieldAttribute), true)) continue;
                yield return f;
            }
    }

    private void Check(JsonElement inValue, Type inType, string inPath)
    {
        // A nullable type is tested as the type it wraps, so int? follows the rules of int.
        var type = Nullable.GetUnderlyingType(inType) ?? inType;
        if (type == typeof(string))
        {
            // Null is accepted for a text, so a string field may be null but its key must still be
            // there.
            if (inValue.ValueKind is not (JsonValueKind.String or JsonValueKind.Null)) Bad(inPath, "is not a text", inValue);
            return;
        }
        if (type == typeof(bool))
        {
            if (inValue.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) Bad(inPath, "is not true or false", inValue);
            return;
        }
        // Enumerations are not primitive to reflection; without this branch they would reach
        // CheckRecord and be asked for an object.
        if (type.IsEnum)
        {
            CheckEnum(inValue, type, inPath);
            return;
        }
        if (type.IsPrimitive)
        {
            CheckNumber(inValue, type, inPath);
            return;
        }
        if (type.IsArray || type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            if (inValue.ValueKind != JsonValueKind.Array)
            {
                Bad(inPath, "is not a list", inValue);
                return;
            }
            var element = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
            var i = 0;
            // i numbers the items in the path, as in "Rows[2]", and ends as the item count used
            // below.
            foreach (var item in inValue.EnumerateArray()) Check(item, element, $"{inPath}[{i++}]");
            // The language count is asked only of a string[] whose path ends in "Messages"; a
            // List<string> of that name may have any length.
            if (type == typeof(string[]) && inPath.EndsWith("Messages", StringComparison.Ordinal) && i != LanguageCount)
                _report.Error(_table, _row, inPath, $"has {i} message(s), one per language ({LanguageCount}) is needed");
            return;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            // Only the outer kind is tested here; the entries of a dictionary are not looked into.
            if (inValue.ValueKind != JsonValueKind.Object) Bad(inPath, "is not an object", inValue);
            return;
        }
        CheckRecord(inValue, type, inPath);
    }

    private void CheckRecord(JsonElement inValue, Type inType, string inPath)
    {
        if (inValue.ValueKind != JsonValueKind.Object)
        {
            Bad(inPath, $"is not a {inType.Name} record", inValue);
            return;
        }
        // Names match by exact case: for a field Gold, the key "gold" gives an error for the
        // missing field and a warning for the unknown key.
        var declared = new HashSet<string>(StringComparer.Ordinal);
        foreach (var field in SerialisedFields(inType))
        {
            declared.Add(field.Name);
            var path = inPath.Length == 0 ? field.Name : inPath + "." + field.Name;
            if (inValue.TryGetProperty(field.Name, out var value)) Check(value, field.FieldType, path);
            else _report.Error(_table, _row, path, "is missing");
        }
        foreach (var property in inValue.EnumerateObject())
            if (!declared.Contains(property.Name))
                _report.Warning(_table, _row, inPath.Length == 0 ? property.Name : inPath + "." + property.Name,
                    $"is not a field of {inType.Name} and is ignored");
        if (inType == typeof(BigNum)) CheckBigNum(inValue, inPath);
    }

    private void CheckBigNum(JsonElement inValue, string inPath)
    {
        if (!inValue.TryGetProperty(nameof(BigNum.NumPart), out var num) || !num.TryGetDouble(out var mantissa)) return;
        if (!inValue.TryGetProperty(nameof(BigNum.KcimalPart), out var exp) || !exp.TryGetInt32(out var exponent)) return;
        // The sign does not matter, so -20 x 1000^3 passes. 1500 x 1000^0 is warned about because
        // 1.5 x 1000^1 is its normal form, and 0.5 x 1000^2 because its mantissa is below 1; a
        // mantissa of 0 is let through.
        var size = Math.Abs(mantissa);
        if (exponent < 0 || size >= 1000 || size != 0 && size < 1)
            _report.Warning(_table, _row, inPath, string.Format(CultureInfo.InvariantCulture,
                "{0} x 1000^{1} is not in normal form (a mantissa of 0 or from 1 to below 1000, an exponent of 0 or more)",
                mantissa, exponent));
    }

    private void CheckEnum(JsonElement inValue, Type inType, string inPath)
    {
        // The value must be written as a whole number: a member's name in quotes or 1.5 is refused
        // here.
        if (inValue.ValueKind != JsonValueKind.Number || !inValue.TryGetInt64(out var number))
        {
            Bad(inPath, $"is not a {inType.Name} number", inValue);
            return;
        }
        var underlying = Enum.GetUnderlyingType(inType);
        // A combination of flags passes only if the enumeration declares it: with just 1 and 2
        // declared, 3 is an error.
        var known = Enum.GetValues(inType).Cast<object>().Any(v => Convert.ToInt64(v, CultureInfo.InvariantCulture) == number);
        if (!known) _report.Error(_table, _row, inPath, $"{number} is not a value of {inType.Name}");
        else if (underlying != typeof(int)) CheckNumber(inValue, underlying, inPath);
    }

    private void CheckNumber(JsonElement inValue, Type inType, string inPath)
    {
        if (inType == typeof(float) || inType == typeof(double))
        {
            // Numbers are read as double first, so a float needs its own limit: 1e39 passes for a
            // double but is an error for a float.
            var ok = inValue.ValueKind == JsonValueKind.Number && inValue.TryGetDouble(out var d)
                && (inType == typeof(double) || Math.Abs(d) <= float.MaxValue);
            if (!ok) Bad(inPath, "is not a number in range", inValue);
            return;
        }
        // Values above long.MaxValue fail TryGetInt64, so a ulong gets a second try with
        // TryGetUInt64.
        var integer = inValue.ValueKind == JsonValueKind.Number && inValue.TryGetInt64(out var n) && InRange(inType, n)
            || inType == typeof(ulong) && inValue.ValueKind == JsonValueKind.Number && inValue.TryGetUInt64(out _);
        if (!integer) Bad(inPath, $"is not a whole number that fits a {inType.Name}", inValue);
    }

    /// <summary>
    /// Tests a value already read as long against the narrower type: 300 is refused for a byte,
    /// whose range ends at 255. A long itself falls to the default, having nothing left to exceed.
    /// </summary>
    private static bool InRange(Type inType, long inValue) => Type.GetTypeCode(inType) switch
    {
        TypeCode.Int32 => inValue is >= int.MinValue and <= int.MaxValue,
        TypeCode.UInt32 => inValue is >= 0 and <= uint.MaxValue,
        TypeCode.Int16 => inValue is >= short.MinValue and <= short.MaxValue,
        TypeCode.UInt16 => inValue is >= 0 and <= ushort.MaxValue,
        TypeCode.Byte => inValue is >= 0 and <= byte.MaxValue,
        TypeCode.SByte => inValue is >= sbyte.MinValue and <= sbyte.MaxValue,
        TypeCode.Char => inValue is >= 0 and <= char.MaxValue,
        _ => true,
    };

    private void Bad(string inPath, string inWhat, JsonElement inValue)
    {
        var text = inValue.GetRawText();
        // Long values are cut to 40 characters plus dots, so a whole nested object does not fill
        // the message. An empty path means the row itself and is shown as DataIssue.None.
        if (text.Length > 40) text = text[..40] + "...";
        _report.Error(_table, _row, inPath.Length == 0 ? DataIssue.None : inPath, $"{inWhat} ({text})");
    }
}
