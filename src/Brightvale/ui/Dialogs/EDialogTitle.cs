namespace Brightvale.UI.Dialogs;

/// <summary>A dialog title: the localised text of "Dialog_Title_" followed by the value's name.</summary>
public enum EDialogTitle
{
    Info = 0,
    Notice = 1,
    Error = 2,
    Warning = 3,
    Question = 4,
    Hint = 5,
}
