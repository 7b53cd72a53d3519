/*
 * Parses the whole text in the constructor into trimmed string cells, with a map from column name
 * to index, and converts cells only when they are asked for. Callers read single cells by row and
 * column, or let CreateDataObjectByTable fill objects by reflection. Number conversions go through
 * ToInt and ToFloat, which turn missing or unreadable text into 0. CreateObjectsFromFile runs both
 * steps for a file on disk.
 */
using System.Globalization;
using System.Reflection;
using Brightvale.Engine.Core;

namespace Brightvale.Framework.Tables.Csv;

/// <summary>
/// A ";"-separated text table: a header row of column names, then one record per line. Rows
/// become records by matching column names to the record type's public fields.
/// </summary>
public class TableData
{
    private readonly Dictionary<string, int> _columnNameIndexMap = new(StringComparer.Ordinal);
    /// <summary>
    /// Each record holds exactly _columnCount cells, so one bounds check on the column serves all
    /// rows.
    /// </summary>
    private readonly List<string[]> _dataRecordList = new();
    private readonly int _columnCount;

    public TableData(string? inAllText)
    {
        var lines = (inAllText ?? "").Split('\n');
        if (lines.Length == 0 || inAllText is null or "") return;
        var header = lines[0].TrimEnd('\r').Split(';');
        _columnCount = header.Length;
        // A repeated column name maps to its last position.
        for (var i = 0; i < header.Length; i++) _columnNameIndexMap[header[i]] = i;
        for (var l = 1; l < lines.Length; l++)
        {
            var line = lines[l].TrimEnd('\r');
            if (string.IsNullOrWhiteSpace(line)) continue;
            var cells = line.Split(';');
            // Rows shorter than the header are dropped and surplus cells ignored: under "Id;Name",
            // the line "7" is skipped and "7;Ann;x" keeps 7 and Ann.
            if (cells.Length < _columnCount) continue;
            var record = new string[_columnCount];
            // Whitespace goes first, then the outer quotes, so spaces inside the quotes stay.
            // Quotes do not shield a ";", because the line is already split.
            for (var c = 0; c < _columnCount; c++) record[c] = cells[c].Trim().Trim('"');
            _dataRecordList.Add(record);
        }
    }

    public int RecordCount => _dataRecordList.Count;

    /// <summary>The column names and their indices.</summary>
    public IReadOnlyDictionary<string, int> Columns => _columnNameIndexMap;

    public string? GetData(int inIndex, string inColumnName) =>
        inColumnName is not null && _columnNameIndexMap.TryGetValue(inColumnName, out var column) ? GetDataByIndex(inIndex, column) : null;

    public int GetIntData(int inIndex, string inColumnName) => ToInt(GetData(inIndex, inColumnName));

    public float GetFloatData(int inIndex, string inColumnName) => ToFloat(GetData(inIndex, inColumnName));

    public string? GetDataByIndex(int inIndex, int inColumnIndex)
    {
        if (inIndex < 0 || inIndex >= _dataRecordList.Count || inColumnIndex < 0 || inColumnIndex >= _columnCount) return null;
        return _dataRecordList[inIndex][inColumnIndex];
    }

    public int GetIntDataByIndex(int inIndex, int inColumnIndex) => ToInt(GetDataByIndex(inIndex, inColumnIndex));

    public float GetFloatDataByIndex(int inIndex, int inColumnIndex) => ToFloat(GetDataByIndex(inIndex, inColumnIndex));

    /// <summary>One record per row: public fields named like columns are set from their cells.</summary>
    public T[] CreateDataObjectByTable<T>() where T : new()
    {
        var fields = PublicFields(typeof(T))
            .Where(f => _columnNameIndexMap.ContainsKey(f.Name))
            .Select(f => (Field: f, Column: _columnNameIndexMap[f.Name]))
            .ToArray();
        var records = new T[_dataRecordList.Count];
        for (var r = 0; r < records.Length; r++)
        {
            // Held as object so that a struct T is boxed once and SetValue changes that box; with
            // a T variable each call would set a temporary copy.
            object record = new T();
            foreach (var (field, column) in fields)
            {
                var cell = _dataRecordList[r][column];
                // Only the exact texts 1, true and TRUE give true. A field of a type not listed
                // gets null here and keeps what its constructor set.
                object? value = field.FieldType switch
                {
                    var t when t == typeof(string) => cell.Replace("\\n", "\n", StringComparison.Ordinal),
                    var t when t == typeof(int) => ToInt(cell),
                    var t when t == typeof(float) => ToFloat(cell),
                    var t when t == typeof(bool) => cell is "1" or "true" or "TRUE",
                    _ => null,
                };
                if (value is not null) field.SetValue(record, value);
            }
            records[r] = (T)record;
        }
        return records;
    }

    /// <summary>Reads a text table file into records; a missing file gives none.</summary>
    public static T[] CreateObjectsFromFile<T>(string inFileName) where T : new()
    {
        try { return new TableData(File.ReadAllText(inFileName)).CreateDataObjectByTable<T>(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Table] Cannot read {inFileName}: {e.Message}");
            return [];
        }
    }

    /// <summary>A type's public instance fields in declaration order, base class first.</summary>
    internal static FieldInfo[] PublicFields(Type type)
    {
        var chain = new List<Type>();
        // Walks from the type up through its bases, inserting at the front, so for B derived from
        // A the chain is A, B.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType) chain.Insert(0, t);
        return chain
            .SelectMany(t => t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly).OrderBy(f => f.MetadataToken))
            .ToArray();
    }

    /// <summary>
    /// Decimals and values beyond the int range also give 0, so "12.5" reads as 0.
    /// </summary>
    private static int ToInt(string? cell) => int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    private static float ToFloat(string? cell) => float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;
}
