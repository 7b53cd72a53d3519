using Brightvale.Data.Enums;

namespace Brightvale.Modes.Oogui;

/// <summary>What the contest screens ask of the game beside them: the main menu's fade, the rewarded ads and the contest lesson.</summary>
public interface IOoguiLinks
{
    /// <summary>Fades the main menu out at once and switches it and the stall picking off.</summary>
    void HideMainMenu();

    /// <summary>Fades the main menu back in.</summary>
    void ShowMainMenu();

    /// <summary>Offers a rewarded ad; reports whether the reward was earned.</summary>
    void ShowAds(EAdType inType, Action<bool>? inCallback, bool inUseCoupon);

    /// <summary>Starts the contest lesson when it is due now; true when it started.</summary>
    bool CheckTutorialBigEater();
}
