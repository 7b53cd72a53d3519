namespace Brightvale.Tutorial;

/// <summary>The lessons' way to the screens; until the game base sets it there is no gacha and no conversation.</summary>
public static class TutorialScreens
{
    private static ITutorialScreens _current = new None();

    public static ITutorialScreens Current
    {
        get => _current;
        set => _current = value ?? new None();
    }

    /// <summary>No screens: the lessons that need one move on.</summary>
    public sealed class None : ITutorialScreens
    {
        public bool IsGachaReady() => false;

        public void ShowShopPage() { }

        public void RefreshVendorEditorButton() { }

        public bool PlayConversation(int inId, Action inFinished) => false;

        public void HideConversation() { }
    }
}
