using Brightvale.Framework;
using Brightvale.Framework.Localization;

namespace Brightvale.UI.Templates;

/// <summary>Texts of the templates: the localised text of a key, or its Traditional Chinese text while the table lacks it.</summary>
public static class UiText
{
    public const string Ok = "Common_Ok";
    public const string Cancel = "Common_Cancel";
    public const string Confirm = "Common_Confirm";
    public const string Close = "Common_Close";

    public static string Get(string inKey, string inFallback)
    {
        if (!FrameworkManager.IsAvailable) return inFallback;
        var manager = LocalizeManager.Instance;
        return manager is not null && manager.Messages.ContainsKey(inKey) ? manager.GetMessage(inKey) : inFallback;
    }
}
