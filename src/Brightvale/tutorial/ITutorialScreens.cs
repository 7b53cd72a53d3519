namespace Brightvale.Tutorial;

/// <summary>What the lessons ask of the screens beside them; the game base hands it in.</summary>
public interface ITutorialScreens
{
    /// <summary>Whether the shop page has its gacha ready.</summary>
    bool IsGachaReady();

    /// <summary>Turns the main menu to its shop page, when the menu is open.</summary>
    void ShowShopPage();

    /// <summary>Refreshes the main menu's vendor-editor button, when the menu is open.</summary>
    void RefreshVendorEditorButton();

    /// <summary>Plays a conversation by id and calls back at its end; false when it cannot play.</summary>
    bool PlayConversation(int inId, Action inFinished);

    /// <summary>Hides the conversation panel after a conversation.</summary>
    void HideConversation();
}
