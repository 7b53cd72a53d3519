namespace Brightvale.Online;

/// <summary>Title kinds of the online dialogs, named as the dialog box's titles ("Dialog_Title_" + name).</summary>
public static class OnlineDialogTitle
{
    public const string Info = "Info";
    public const string Warning = "Warning";
    public const string Error = "Error";
    public const string Notice = "Notice";
    public const string Question = "Question";
}
