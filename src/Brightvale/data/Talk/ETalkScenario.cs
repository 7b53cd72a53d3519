namespace Brightvale.Data.Talk;

/// <summary>How a conversation line is shown: in the dialog box or as a title.</summary>
public enum ETalkScenario
{
    Dialog = 0,
    Title = 1,
}
