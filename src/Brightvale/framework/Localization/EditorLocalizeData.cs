using System.Text;
using Brightvale.Engine.Core;
using Brightvale.Framework.Helpers;

namespace Brightvale.Framework.Localization;

/// <summary>
/// The language columns of one table as a ";"-separated text file, for the table-editing tools:
/// "{data folder}/GameDev/Resources/Tables/Csv/{name}_Localize.csv".
/// </summary>
public class EditorLocalizeData
{
    public readonly string DataTypeName;
    private Dictionary<string, LocalizeTableData>? _loadDatas;

    public EditorLocalizeData(string inDataTypeName) => DataTypeName = inDataTypeName ?? "";

    public string FullName => DataTypeName + "_Localize";

    public Dictionary<string, LocalizeTableData> LoadDatas => _loadDatas ??= new Dictionary<string, LocalizeTableData>(StringComparer.Ordinal);

    public string FilePath => Application.persistentDataPath + GameDataHelper.CsvPath + FullName + ".csv";

    /// <summary>Reads the file's rows by key (after the header line); a missing file logs a warning.</summary>
    public Dictionary<string, LocalizeTableData> LoadCsv()
    {
        LoadDatas.Clear();
        var path = FilePath;
        if (!File.Exists(path))
        {
            Log.Warning($"[Localize] File:[{path}] not found.");
            return LoadDatas;
        }
        string[] lines;
        try { lines = File.ReadAllLines(path, Encoding.UTF8); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Localize] File:[{path}] cannot be read: {e.Message}");
            return LoadDatas;
        }
        foreach (var line in lines.Skip(1))
        {
            var text = line;
            var key = GameDataHelper.CutStrBeforeKey(ref text, ";");
            if (string.IsNullOrEmpty(key)) continue;
            var row = new LocalizeTableData { Key = key };
            for (var i = 0; i < LocalizeManager.LangCount; i++) row.Messages[i] = GameDataHelper.CutStrBeforeKey(ref text, ";");
            LoadDatas[key] = row;
        }
        return LoadDatas;
    }

    /// <summary>The loaded row of a key, or a new empty row.</summary>
    public LocalizeTableData GetMessage(string inKey) =>
        inKey is not null && LoadDatas.TryGetValue(inKey, out var row) ? row : new LocalizeTableData();

    /// <summary>Writes the file whole: the header, then every row with a key (line breaks written as "\n").</summary>
    public void SaveCsv(IEnumerable<LocalizeTableData>? inDatas, bool inRemoveEmptyItems)
    {
        var sb = new StringBuilder();
        sb.Append("Key;");
        foreach (var lang in LocalizeManager.EnumLanguages) sb.Append(lang).Append(';');
        sb.Append('\n');
        foreach (var row in inDatas ?? [])
        {
            if (row is null || string.IsNullOrEmpty(row.Key)) continue;
            sb.Append(row.Key).Append(';');
            foreach (var m in row.Messages ?? [])
            {
                if (!string.IsNullOrEmpty(m)) sb.Append(m.Replace("\r", "", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal));
                sb.Append(';');
            }
            sb.Append('\n');
        }
        GameDataHelper.SaveJson(sb.ToString(), FilePath);
    }
}
