using Brightvale.Engine.Core;

namespace Brightvale.Screens;

/// <summary>The screens' way to the game; until the game base sets it, nothing quits, opens or teaches.</summary>
public static class ScreenServices
{
    private static IScreenServices _current = new None();

    public static IScreenServices Current
    {
        get => _current;
        set => _current = value ?? new None();
    }

    /// <summary>Screens shown without the game (tools, a world without the game base).</summary>
    public sealed class None : IScreenServices
    {
        public void QuitGame() => Log.Info("[Screens] Quit asked without a game");

        public void OpenUrl(string inUrl) => Log.Info("[Screens] Link not opened: " + inUrl);

        public bool CheckMainMenuTutorial() => false;

        public bool IsLastMainMenuTutorialFinished() => false;

        public bool CheckTutorialSponsorBox(Action inFinished) => false;
    }
}
