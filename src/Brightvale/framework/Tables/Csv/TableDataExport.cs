using System.Globalization;
using System.Text;
using Brightvale.Engine.Core;
using Brightvale.Framework.Helpers;

namespace Brightvale.Framework.Tables.Csv;

/// <summary>Writes records back as a text table under the data folder.</summary>
public static class TableDataExport
{
    public const string ExportPath = "Assets/Resources/Tables/";

    public static string FilePath(string inTableName) => Path.Combine(Application.persistentDataPath, ExportPath + inTableName + ".csv");

    /// <summary>
    /// A header of the public field names, then a line per record, every field followed by ";".
    /// Booleans are written as 1 and 0 and line breaks as "\n", the forms the reader takes back.
    /// </summary>
    public static void Export<T>(List<T>? inDatas, string inTableName)
    {
        var fields = TableData.PublicFields(typeof(T));
        var sb = new StringBuilder();
        foreach (var f in fields) sb.Append(f.Name).Append(';');
        sb.Append('\n');
        foreach (var record in inDatas ?? [])
        {
            foreach (var f in fields) sb.Append(record is null ? "" : Cell(f.GetValue(record))).Append(';');
            sb.Append('\n');
        }
        GameDataHelper.SaveJson(sb.ToString(), FilePath(inTableName));
    }

    private static string Cell(object? value) => value switch
    {
        null => "",
        bool b => b ? "1" : "0",
        string s => s.Replace("\r", "", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
