/*
 * Turns a row into one line of text and back by reflection. WriteTitle, WriteLine and ReadLine
 * walk the same field list from Columns, and reading goes by position alone, so adding or
 * reordering a field shifts the cells of lines written before. Cell and TryRead are counterparts
 * and must change together. Localised texts need a second step: ReadLine leaves them with only a
 * key, so ReadLocalize has to run after it to bring the messages back.
 */
using System.Globalization;
using System.Reflection;
using Brightvale.Data.Validation;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Helpers;
using Brightvale.Framework.Localization;

namespace Brightvale.Data;

/// <summary>
/// The design tools' text form of a row: one cell per serialised field, each followed by ";", numbers in
/// invariant form, flags as 1 and 0, nested records and lists as JSON. A localised text's cell is only its
/// key: its messages travel in the table's language file under that key.
/// </summary>
internal static class RowCsv
{
    private const string Separator = ";";

    public static string WriteTitle(Type inType) => string.Concat(Columns(inType).Select(f => f.Name + Separator));

    public static string WriteLine(object inRow) =>
        string.Concat(Columns(inRow.GetType()).Select(f => Cell(f.GetValue(inRow), f.FieldType) + Separator));

    /// <summary>Fills the fields from a line; a cell that cannot be read leaves its field as it was.</summary>
    public static void ReadLine(object inRow, string? inLine)
    {
        var rest = inLine ?? "";
        foreach (var field in Columns(inRow.GetType()))
        {
            var cell = GameDataHelper.CutStrBeforeKey(ref rest, Separator);
            if (TryRead(cell, field.FieldType, out var value)) field.SetValue(inRow, value);
        }
    }

    public static void WriteLocalize(object inRow, EditorLocalizeData inLocalize)
    {
        // Texts with the same key share one entry, and the later one wins.
        foreach (var text in Texts(inRow))
            if (!string.IsNullOrEmpty(text.Key)) inLocalize.LoadDatas[text.Key] = text.Clone();
    }

    public static void ReadLocalize(object inRow, EditorLocalizeData inLocalize)
    {
        foreach (var text in Texts(inRow))
            if (!string.IsNullOrEmpty(text.Key) && inLocalize.LoadDatas.TryGetValue(text.Key, out var loaded)) text.SetData(loaded);
    }

    private static IEnumerable<FieldInfo> Columns(Type inType) => JsonShapeChecker.SerialisedFields(inType);

    /// <summary>
    /// Looks only at the row's own fields: a text inside a nested record or list is not visited.
    /// OfType drops null texts.
    /// </summary>
    private static IEnumerable<LocalizeTableData> Texts(object inRow) =>
        JsonShapeChecker.SerialisedFields(inRow.GetType())
            .Where(f => f.FieldType == typeof(LocalizeTableData))
            .Select(f => f.GetValue(inRow))
            .OfType<LocalizeTableData>();

    private static string Cell(object? inValue, Type inType)
    {
        switch (inValue)
        {
            case null:
                return "";
            case LocalizeTableData localized:
                return localized.Key ?? "";
            case string text:
                // Keeps the row on one line: a carriage return is dropped and a line feed becomes
                // a backslash and an n, which TryRead turns back.
                return text.Replace("\r", "", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal);
            case bool flag:
                return flag ? "1" : "0";
            // Enum types are not primitive, so without this case they would fall through to JSON,
            // while TryRead expects a whole number.
            case Enum:
                return Convert.ToInt64(inValue, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
            case IFormattable number when inType.IsPrimitive:
                return number.ToString(null, CultureInfo.InvariantCulture);
            default:
                return JsonUtility.ToJson(inValue);
        }
    }

    private static bool TryRead(string inCell, Type inType, out object? outValue)
    {
        outValue = null;
        var cell = inCell.Trim();
        if (inType == typeof(string))
        {
            // Takes the untrimmed cell so outer spaces survive; a null string, written as an empty
            // cell, comes back empty.
            outValue = inCell.Replace("\\n", "\n", StringComparison.Ordinal);
            return true;
        }
        if (inType == typeof(bool))
        {
            // Never fails: an empty or unknown cell sets the flag to false instead of leaving the
            // field.
            outValue = cell is "1" or "true" or "TRUE";
            return true;
        }
        if (inType == typeof(LocalizeTableData))
        {
            outValue = new LocalizeTableData { Key = cell };
            return true;
        }
        if (inType.IsEnum)
        {
            if (!long.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)) return false;
            outValue = Enum.ToObject(inType, number);
            return true;
        }
        if (inType.IsPrimitive)
        {
            try
            {
                // An empty cell throws FormatException and "300" overflows a byte; both return
                // false, so the field keeps its value.
                outValue = Convert.ChangeType(cell, inType, CultureInfo.InvariantCulture);
                return true;
            }
            catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException)
            {
                return false;
            }
        }
        // A null record is written as an empty cell, so reading it keeps what the field held.
        if (cell.Length == 0) return false;
        return JsonUtility.TryFromJson(cell, inType, out outValue, out _) && outValue is not null;
    }
}
