using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;

namespace Brightvale.Screens.Friends;

/// <summary>
/// Texts that come from other players' cards. They are drawn with rich text off, so a crafted name
/// cannot restyle or break a screen; inside a message that is itself rich text, its tags are defused.
/// </summary>
public static class FriendText
{
    /// <summary>Shows the text exactly as written.</summary>
    public static void SetPlain(Text? inText, string? inValue)
    {
        if (inText is null || !inText) return;
        inText.supportRichText = false;
        UIHelper.SetText(inText, inValue ?? "");
    }

    /// <summary>The text for a rich-text message: every "&lt;" becomes a full-width one, so no tag opens.</summary>
    public static string ForMessage(string? inValue) => (inValue ?? "").Replace('<', '\uFF1C');
}
