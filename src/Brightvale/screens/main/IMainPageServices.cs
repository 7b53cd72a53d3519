using Brightvale.Data.Enums;

namespace Brightvale.Screens.Main;

/// <summary>What the main page and its notices need of the online services; the composition hands one in.</summary>
public interface IMainPageServices
{
    /// <summary>The cloud account's id when the account is linked, else empty.</summary>
    string LinkedAccountId { get; }

    /// <summary>Backs the player up to the cloud without dialogs (the daily save and the save after a sign-in reward).</summary>
    void AutoSavePlayer();

    /// <summary>Opens an address in the system browser; true only when the browser was really started.</summary>
    bool OpenLink(string inUrl);

    /// <summary>Offers a rewarded ad of the type; the callback says whether the reward is to be paid.</summary>
    void ShowAds(EAdType inType, Action<bool>? inCallback, bool inUseCoupon);
}
