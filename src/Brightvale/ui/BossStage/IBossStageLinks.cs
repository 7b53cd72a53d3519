using Brightvale.Data.Enums;
using Brightvale.Data.Tables;

namespace Brightvale.UI.BossStage;

/// <summary>
/// What the challenge screens (the menu's page and the stage's own list) ask of the boss stage, the menu
/// and the tutorial beside them; the game's composition hands it in.
/// </summary>
public interface IBossStageLinks
{
    /// <summary>Whether the boss stage's lesson is over (the tutorial stage leaves the list then).</summary>
    bool IsBossStageTutorialFinished();

    /// <summary>Starts the boss stage's lesson when it is due; true when it started.</summary>
    bool CheckTutorialBossStage();

    /// <summary>Plays a stage; the callback runs once its screen has closed.</summary>
    void StartStage(BossStageTableData inStage, Action? inOnFinished);

    /// <summary>Opens the challenge panel; false when it cannot.</summary>
    bool OpenChallengePanel();

    /// <summary>Fades the main menu in, or away while a stage takes the whole view.</summary>
    void FadeMainMenu(bool inShow);

    /// <summary>Offers a rewarded ad of the kind, answering whether it was earned.</summary>
    void ShowAds(EAdType inType, bool inCouponAllowed, Action<bool> inDone);
}
