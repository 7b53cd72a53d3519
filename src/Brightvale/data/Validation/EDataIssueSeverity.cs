namespace Brightvale.Data.Validation;

/// <summary>How bad a problem in the tables is: errors fail the check, warnings are told but pass.</summary>
public enum EDataIssueSeverity
{
    Warning = 0,
    Error = 1,
}
