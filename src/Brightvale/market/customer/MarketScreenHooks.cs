using Brightvale.Data.Talk;

namespace Brightvale.Market.Customer;

/// <summary>
/// Where the customers reach screens that come later: the photo screen, the friend game and the tutorial.
/// Those screens set these at start-up; until they do, nothing opens and no tutorial counts as finished.
/// </summary>
public static class MarketScreenHooks
{
    /// <summary>The photo screen, when it is loaded, stops following its customer.</summary>
    public static Action? StopPhotoFollow { get; set; }

    /// <summary>Opens the friend game for a visiting friend's customer.</summary>
    public static Action<CustomerAI>? OpenFriendGame { get; set; }

    /// <summary>Whether a tutorial is finished; false before the tutorial manager exists.</summary>
    public static Func<ETutorialFlag, bool>? TutorialFinished { get; set; }

    public static bool IsTutorialFinished(ETutorialFlag inFlag) => TutorialFinished?.Invoke(inFlag) ?? false;
}
