using System.Globalization;
using System.Text.Json;
using Brightvale.Data.Enums;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Tables;

namespace Brightvale.Data.Validation;

/// <summary>
/// Loads every table file of a folder and reports every problem at once, each with its table, row and
/// field: files that are missing or not JSON, fields missing or of the wrong kind, references to rows that
/// do not exist, broken level and rank tables, drop rates, shop product ids, overflowing market values and
/// texts missing from the localisation table.
/// </summary>
public sealed partial class DataValidator
{
    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 256,
    };

    private readonly DataValidationReport _report;
    private readonly Dictionary<EGameDatas, List<TableRow>> _rows = [];

    private DataValidator(string inFolder) => _report = new DataValidationReport { Folder = inFolder };

    /// <summary>The packaged tables: "Tables/Json" under the resources folder.</summary>
    public static string ShippedFolder => Path.Combine(Resources.RootPath, "Tables", "Json");

    /// <summary>The file of one table in a folder.</summary>
    public static string TableFile(string inFolder, EGameDatas inTable) => Path.Combine(inFolder, inTable + "TableData.json");

    /// <summary>Checks the tables of a folder. A folder without any table file gives an empty report that says so.</summary>
    public static DataValidationReport CheckFolder(string inFolder)
    {
        var validator = new DataValidator(inFolder);
        validator.Run(inFolder);
        return validator._report;
    }

    private void Run(string inFolder)
    {
        var missing = new List<EGameDatas>();
        foreach (var table in Enum.GetValues<EGameDatas>())
        {
            var file = TableFile(inFolder, table);
            if (!File.Exists(file))
            {
                missing.Add(table);
                continue;
            }
            _report.TablesFound++;
            ReadTable(table, file);
        }
        if (_report.TablesFound == 0) return;
        foreach (var table in missing)
            _report.Error(table.ToString(), DataIssue.None, DataIssue.None, $"the table file is missing ({Path.GetFileName(TableFile(inFolder, table))})");

        CheckIds();
        CheckOneRowTables();
        CheckLevelTables();
        CheckCosts();
        CheckValueRanges();
        CheckModelNames();
        CheckReferences();
        CheckDrops();
        CheckShop();
        CheckTutorials();
        CheckOogui();
        CheckMarketArithmetic();
        CheckTexts();
    }

    private void ReadTable(EGameDatas inTable, string inFile)
    {
        var name = inTable.ToString();
        var rows = new List<TableRow>();
        string text;
        try
        {
            text = File.ReadAllText(inFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _report.Error(name, DataIssue.None, DataIssue.None, $"the file cannot be read: {e.Message}");
            return;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, ReadOptions);
        }
        catch (JsonException e)
        {
            _report.Error(name, DataIssue.None, DataIssue.None, string.Format(CultureInfo.InvariantCulture,
                "is not valid JSON (line {0}, byte {1}): {2}", (e.LineNumber ?? 0) + 1, (e.BytePositionInLine ?? 0) + 1, FirstSentence(e.Message)));
            return;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("Datas", out var datas) || datas.ValueKind != JsonValueKind.Array)
            {
                _report.Error(name, DataIssue.None, "Datas", "the file must be one object whose \"Datas\" is the list of rows");
                return;
            }
            // Only a table that could be read takes part in the checks across tables.
            _rows[inTable] = rows;
            var type = GameDataManager.GetRecordType(inTable);
            var shape = new JsonShapeChecker(_report, name);
            var index = 0;
            foreach (var element in datas.EnumerateArray())
            {
                var rowName = RowName(element, index);
                shape.CheckRow(element, type, rowName);
                if (element.ValueKind == JsonValueKind.Object)
                {
                    if (JsonUtility.TryFromJson(element.GetRawText(), type, out var record, out var error) && record is not null)
                        rows.Add(new TableRow(inTable, index, rowName, record));
                    else
                        _report.Error(name, rowName, DataIssue.None, $"the row cannot be read: {error}");
                }
                index++;
            }
            if (index == 0) ReportEmptyTable(inTable);
        }
    }

    private static string FirstSentence(string inMessage)
    {
        var end = inMessage.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? inMessage : inMessage[..(end + 1)];
    }

    /// <summary>The row's id for messages: its id, level, rank or product id, else its place in the file.</summary>
    private static string RowName(JsonElement inRow, int inIndex)
    {
        if (inRow.ValueKind == JsonValueKind.Object)
            foreach (var key in new[] { "Id", "Level", "Rank", "ProductId", "Key" })
                if (inRow.TryGetProperty(key, out var value) && value.ValueKind is JsonValueKind.Number or JsonValueKind.String)
                    return key == "Id" ? value.ToString() : $"{key} {value}";
        return "#" + inIndex.ToString(CultureInfo.InvariantCulture);
    }

    private List<TableRow> RowsOf(EGameDatas inTable) => _rows.TryGetValue(inTable, out var rows) ? rows : [];

    private IEnumerable<(TableRow Row, T Record)> Records<T>(EGameDatas inTable) =>
        RowsOf(inTable).Where(r => r.Record is T).Select(r => (r, (T)r.Record));

    private bool Has(EGameDatas inTable) => _rows.ContainsKey(inTable);

    private bool Exists(EGameDatas inTable, int inId) =>
        RowsOf(inTable).Exists(r => r.Record is IEditorData data && data.GetId() == inId);

    private void Error(TableRow inRow, string inField, string inMessage) =>
        _report.Error(inRow.Table.ToString(), inRow.Name, inField, inMessage);

    private void Warning(TableRow inRow, string inField, string inMessage) =>
        _report.Warning(inRow.Table.ToString(), inRow.Name, inField, inMessage);
}
