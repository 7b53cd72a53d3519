using Brightvale.Data.Enums;
using Brightvale.Framework;
using Brightvale.Screens.Menu;
using Brightvale.UI.BossStage;

namespace Brightvale.Screens.Challenges;

/// <summary>
/// The main menu's page from which boss stages start: the row of stages with their locks, the chosen
/// stage's card, and the challenge button, the ad refill or the countdown to the daily reset.
/// </summary>
public class MainMenuChallengesPageV2 : BaseMainMenuPage
{
    public const string Name = "UIPrefabs/MainMenuChallengesPageV2";
    public const int NormalHideStageId = BossStageChallenges.NormalHideStageId;
    public const int TutorialHideStageId = BossStageChallenges.TutorialHideStageId;

    /// <summary>The page, once it was first made; never cleared.</summary>
    public static MainMenuChallengesPageV2? Instance { get; private set; }

    public MainMenuChallengesPageV2() => Challenges = new BossStageChallenges(this);

    /// <summary>The stage row, the card and the controls.</summary>
    public BossStageChallenges Challenges { get; }

    private static readonly string FinishedEvent = EGameEvent.BossStageFinished.ToString();

    protected override void Awake()
    {
        Instance = this;
        FrameworkManager.Register(FinishedEvent, this, (_, _) => RefreshButtonStatus());
    }

    protected override void OnDestroy()
    {
        if (FrameworkManager.IsAvailable) FrameworkManager.UnRegister(FinishedEvent, this);
    }

    protected override void BeforeOpen() => Challenges.BeforeOpen();

    protected override void AfterOpen()
    {
        MaskShow = true;
        Refresh(() =>
        {
            BossStageLinks.Current.CheckTutorialBossStage();
            MaskShow = false;
            FrameworkManager.Send(nameof(EGameEvent.OnChallengePageReady));
        });
    }

    public override void OnPlayerPanelClose() => Challenges.RedrawAll();

    public void Refresh(Action? inPopupFinished) => Challenges.Refresh(inPopupFinished);

    public void RefreshButtonStatus() => Challenges.RefreshButtonStatus();

    public void OnButtonChallengeClicked() => Challenges.OnButtonChallengeClicked();

    public void OnButtonWatchAds() => Challenges.OnButtonWatchAds();

    public static int GetChallengeCount() => BossStageChallenges.GetChallengeCount();

    public static bool HasChallengeCount() => BossStageChallenges.HasChallengeCount();

    public static int GetAdCount() => BossStageChallenges.GetAdCount();

    public static bool HasAdCount() => BossStageChallenges.HasAdCount();
}
