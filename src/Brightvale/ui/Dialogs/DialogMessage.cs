using Brightvale.Framework.Localization;

namespace Brightvale.UI.Dialogs;

/// <summary>The title and message of a message dialog, both already localised.</summary>
public class DialogMessage
{
    public const string TitleKeyPrefix = "Dialog_Title_";

    public string Title = "";
    public string Message = "";

    /// <summary>The localised title of a title kind.</summary>
    public static string LocalizeTitle(EDialogTitle inDialogTitle) => LocalizeManager.Localize(TitleKeyPrefix + inDialogTitle);

    /// <summary>The message is the localised text of the key, filled with the parameters ("{0}", "{1}", ...).</summary>
    public static DialogMessage MakeLocalize(EDialogTitle inDialogTitle, string inMessageLocalizeKey, params object?[] inMessageParams) => new()
    {
        Title = LocalizeTitle(inDialogTitle),
        Message = LocalizeManager.Localize(inMessageLocalizeKey, inMessageParams),
    };

    /// <summary>The message is the given text unchanged.</summary>
    public static DialogMessage MakeMessage(EDialogTitle inDialogTitle, string inMessage) => new()
    {
        Title = LocalizeTitle(inDialogTitle),
        Message = inMessage ?? "",
    };
}
