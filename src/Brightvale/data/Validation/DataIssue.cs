namespace Brightvale.Data.Validation;

/// <summary>One problem found in the tables, with where it is: the table, the row and the field.</summary>
public sealed record DataIssue(EDataIssueSeverity Severity, string Table, string Row, string Field, string Message)
{
    /// <summary>Marks a problem of the whole table or file rather than of one row or field.</summary>
    public const string None = "-";

    /// <summary>"ERROR Vendor row 12 field Favorite: ..." on one line.</summary>
    public override string ToString() =>
        $"{(Severity == EDataIssueSeverity.Error ? "ERROR" : "WARNING")} {Table} row {Row} field {Field}: {Message}";
}
