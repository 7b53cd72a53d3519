using Brightvale.Data.Talk;

namespace Brightvale.Market.Customer;

/// <summary>
/// Where the customers reach the screens and the tutorial. The game base sets <see cref="Screens"/>; until
/// it does, nothing opens and no tutorial counts as finished.
/// </summary>
public static class MarketScreenHooks
{
    private static IMarketScreens _screens = new NoScreens();

    public static IMarketScreens Screens
    {
        get => _screens;
        set => _screens = value ?? new NoScreens();
    }

    public static bool IsTutorialFinished(ETutorialFlag inFlag) => _screens.IsTutorialFinished(inFlag);

    /// <summary>A market without screens (tools, a world without the game base).</summary>
    public sealed class NoScreens : IMarketScreens
    {
        public void StopPhotoFollow() { }

        public void OpenFriendGame(CustomerAI inCustomer) { }

        public bool IsTutorialFinished(ETutorialFlag inFlag) => false;
    }
}
