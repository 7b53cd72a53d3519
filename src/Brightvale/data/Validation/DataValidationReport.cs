namespace Brightvale.Data.Validation;

/// <summary>Everything a check of the tables found, in the order it was found.</summary>
public sealed class DataValidationReport
{
    private readonly List<DataIssue> _issues = [];

    /// <summary>The folder that was checked.</summary>
    public string Folder { get; init; } = "";

    /// <summary>How many table files were found there.</summary>
    public int TablesFound { get; internal set; }

    public IReadOnlyList<DataIssue> Issues => _issues;

    public IEnumerable<DataIssue> Errors => _issues.Where(i => i.Severity == EDataIssueSeverity.Error);

    public IEnumerable<DataIssue> Warnings => _issues.Where(i => i.Severity == EDataIssueSeverity.Warning);

    public bool HasErrors => _issues.Exists(i => i.Severity == EDataIssueSeverity.Error);

    internal void Error(string inTable, string inRow, string inField, string inMessage) =>
        _issues.Add(new DataIssue(EDataIssueSeverity.Error, inTable, inRow, inField, inMessage));

    internal void Warning(string inTable, string inRow, string inField, string inMessage) =>
        _issues.Add(new DataIssue(EDataIssueSeverity.Warning, inTable, inRow, inField, inMessage));

    /// <summary>The lines to print: every issue, then a summary.</summary>
    public IEnumerable<string> Lines()
    {
        foreach (var issue in _issues) yield return issue.ToString();
        yield return Summary;
    }

    public string Summary => TablesFound == 0 && !HasErrors
        ? $"No tables found in {Folder}: nothing to check."
        : $"Checked {TablesFound} table(s) in {Folder}: {Errors.Count()} error(s), {Warnings.Count()} warning(s).";
}
