using Brightvale.Data.Talk;

namespace Brightvale.Market.Customer;

/// <summary>What the customers ask of the screens and the tutorial above the market; the game base hands it in.</summary>
public interface IMarketScreens
{
    /// <summary>The photo screen, when it is loaded, stops following its customer.</summary>
    void StopPhotoFollow();

    /// <summary>Opens the friend game for a visiting friend's customer.</summary>
    void OpenFriendGame(CustomerAI inCustomer);

    /// <summary>Whether a tutorial is finished; false before the tutorial manager exists.</summary>
    bool IsTutorialFinished(ETutorialFlag inFlag);
}
