using Brightvale.Framework;

namespace Brightvale.Startup;

/// <summary>
/// The start-up's calls into the tutorial, which registers them when it is built; until then a
/// new player goes straight to the entry panel.
/// </summary>
public static class StartupHooks
{
    /// <summary>Binds the player's tutorial progress (TutorialManager.Init).</summary>
    public static Action<Brightvale.Player.Player>? InitTutorial { get; set; }

    /// <summary>Starts the opening tutorial when it is due; true when it was started.</summary>
    public static Func<bool>? CheckTutorialOpening { get; set; }

    /// <summary>Marks every tutorial finished (the entry panel's skip button).</summary>
    public static Action? FinishAllTutorials { get; set; }

    /// <summary>Whether any tutorial is unfinished.</summary>
    public static Func<bool>? AnyTutorialUnfinished { get; set; }
}
