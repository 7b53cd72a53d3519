using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.UI.BossStage;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;

namespace Brightvale.Modes.BossStage;

/// <summary>
/// The boss stage list opened from the main page: the stages with their locks, the chosen stage's card,
/// the day's tries and the ad refill; it hides while its stage runs and comes back after it.
/// </summary>
public class ChallengePanel : BaseUiPanel
{
    public const string Name = "UIPrefabs/ChallengePanel";

    public static ChallengePanel? Instance { get; private set; }

    public Button? ButtonClose;

    public ChallengePanel()
    {
        Challenges = new BossStageChallenges(this);
        Challenges.OnStageStarting = () => gameObject.SetActive(false);
        Challenges.OnStageClosed = () =>
        {
            if (this) gameObject.SetActive(true);
        };
    }

    /// <summary>The stage row, the card and the controls.</summary>
    public BossStageChallenges Challenges { get; }

    private static readonly string FinishedEvent = EGameEvent.BossStageFinished.ToString();

    protected override void Awake()
    {
        Instance = this;
        FrameworkManager.Register(FinishedEvent, this, (_, _) => RefreshButtonStatus());
        if (EngineObject.IsLive(ButtonClose)) ButtonClose.onClick.AddListener(OnButtonCloseClicked);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Instance, this)) Instance = null;
        if (FrameworkManager.IsAvailable) FrameworkManager.UnRegister(FinishedEvent, this);
    }

    protected override void BeforeOpen() => Challenges.BeforeOpen();

    protected override void AfterOpen()
    {
        Mask(true);
        Refresh(() =>
        {
            BossStageLinks.Current.CheckTutorialBossStage();
            Mask(false);
            FrameworkManager.Send(nameof(EGameEvent.OnChallengePageReady));
        });
    }

    public override void OnBackButtonClicked() => ClosePanel();

    public void OnButtonCloseClicked() => ClosePanel();

    public void Refresh(Action? inPopupFinished) => Challenges.Refresh(inPopupFinished);

    public void RefreshButtonStatus() => Challenges.RefreshButtonStatus();

    public void OnButtonChallengeClicked() => Challenges.OnButtonChallengeClicked();

    public void OnButtonWatchAds() => Challenges.OnButtonWatchAds();
}
