/*
 * Runs the boss stage screen from opening to closing. Start stores the stage and shows the panel;
 * BeforeOpen prepares pause, overlays and tutorial, then Refresh switches the market to boss
 * spawning and starts StageRoutine. Market events only set GameMode, which that routine polls once
 * a frame to decide on banners, shows and the end. Confirming the result or quitting goes through
 * CloseWithCallback, and BeforeClose gives the market, camera, overlays and main menu back. What
 * BeforeOpen changes outside the panel has its counterpart there, so keep the two in step.
 */
using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Data.Talk;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Numbers;
using Brightvale.Framework;
using Brightvale.Market.Customer;
using Brightvale.Market.Scene;
using Brightvale.Market;
using Brightvale.UI.BossStage;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Effects;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;
using Brightvale.UI.Widgets;
using MarketStage = Brightvale.Market.BossStagePanel;

namespace Brightvale.Modes.BossStage;

/// <summary>
/// The screen of a running boss stage and the routine that drives it: the market becomes the stage's
/// arena, the opening show plays, a banner stands before every wave (the boss's entrance before the
/// last), the run clock goes after each banner, and at the end the result pays. Its static pause
/// freezes the whole stage; the market reads the same flag.
/// </summary>
public partial class BossStagePanel : BaseUiPanel
{
    public const string Name = "UIPrefabs/BossStagePanel";
    public const int TutorialBossStageMarketId = 1000;
    public const string BossMusicName = "Bgm_BossStage";

    /// <summary>
    /// Refresh sets Initial. The wave-change event sets WaveShow, WaveBanner turns that into
    /// WaveRun, and the end-of-wave event sets WaveEnd. StageRoutine sets GameEnd once the run is
    /// over, and ShowResult then sets ShowReward.
    /// </summary>
    public enum EBossGameMode
    {
        None = 0,
        Initial = 1,
        WaveShow = 2,
        WaveRun = 3,
        WaveEnd = 4,
        GameEnd = 5,
        ShowReward = 6,
    }

    /// <summary>The stage being played.</summary>
    public static BossStageTableData? StageData { get; private set; }

    /// <summary>Called once, when the panel has closed after the stage.</summary>
    public static Action? OnFinishedCallback { get; private set; }

    /// <summary>The stage-wide freeze: the run clock, banners, skill timers and the market's stalls and seats wait.</summary>
    public static bool Pause
    {
        // The flag is static and outlives the panel, so opening, quitting and closing all clear
        // it. Left set, it would hold up the market after the stage.
        get => MarketStage.Pause;
        set => MarketStage.Pause = value;
    }

    public static BossStagePanel? Instance { get; private set; }

    // ---- template settings ----
    public float GoAnchorDuration = 1f;
    /// <summary>
    /// Seconds between the start of a title and the camera's jump to its show, counted in unpaused
    /// time.
    /// </summary>
    public float StageStartAnchorDelay = 0.4f;
    public float StageBossAnchorDelay = 0.4f;
    public float WavePauseSeconds = 2.5f;
    public string StageAniName = "Start";

    // ---- template parts ----
    public Image? ImageBossIcon;
    public Text? TextGold;
    public Text? TextTimeLeft;
    public Image? ImageTimeFill;
    public ProgressBarUI? ProgressScore;
    public Button? ButtonPause;
    public BossStageTitleUI? StartTitle;
    public BossStageTitleUI? BossTitle;
    public Text? MsgBossIn;
    public Image? ImageBossIn;
    public BossStageWaveUI? WaveUi;
    public BossStageSkillUI? SkillUi;
    public BossResultUI? ResultUi;
    public FloatTextCache? FloatTextMain;
    public GameObject? PauseUI;
    public GameObject? DebugInfoUi;

    // ---- run time ----
    public CustomerTableData? BossData;
    /// <summary>
    /// Handed out by the market once it spawns for the boss. The stage loop treats a null as a
    /// finished run.
    /// </summary>
    public BossStageSpawnInfo? SpawnInfo;
    public StageStartShow? StartShow;
    public StageBossShow? BossShow;
    public EBossGameMode GameMode;
    public bool UseTutorialVendors;
    /// <summary>
    /// The overlays' visibility from before the stage, put back in BeforeClose.
    /// </summary>
    public bool CustomerStatusVisible;
    /// <summary>
    /// A moment on the Time.time clock, not a duration. WaveBanner waits for it, and Update moves
    /// it on during a pause.
    /// </summary>
    public float WaveUiEndTime;
    public bool IsReady;

    /// <summary>
    /// True while a show plays. The show's finished callback clears it, and PlayShow waits on it.
    /// </summary>
    private bool _waitingShow;
    private Coroutine? _stageRoutine;

    private static readonly string FloatTextEvent = EGameEvent.BossStageFloatText.ToString();

    /// <summary>Opens the stage's screen on a stage; the callback runs once it has closed after the stage.</summary>
    public static void Start(BossStageTableData? inStage, Action? inOnFinished)
    {
        // Set before the panel is shown, because Refresh reads it while opening.
        StageData = inStage;
        var panel = CanvasControl.Instance?.ShowPanel<BossStagePanel>(Name);
        if (panel is null) Log.Warning("[Boss] The boss stage screen could not open");
        OnFinishedCallback = inOnFinished;
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Only the panel that holds the reference clears it, so a late destroy of an older panel
        // does not drop a newer one.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void OnEnable()
    {
        MarketStage.IsShown = true;
        FrameworkManager.Register(BossStageSpawnInfo.EventBeforeWaveChange, this, (_, _) => Log.Info("[Boss] Boss State before wave change"));
        // Only the mode changes here. StageRoutine sees it on a later frame and plays the banner,
        // and on the last wave the boss's entrance before it.
        FrameworkManager.Register(BossStageSpawnInfo.EventAfterWaveChange, this, (_, _) =>
        {
            Log.Info("[Boss] Boss State after wave change");
            GameMode = EBossGameMode.WaveShow;
        });
        FrameworkManager.Register(BossStageSpawnInfo.EventEndWave, this, (_, _) =>
        {
            Log.Info("[Boss] Boss State end wave");
            GameMode = EBossGameMode.WaveEnd;
        });
        FrameworkManager.Register(FloatTextEvent, this, OnFloatText);
    }

    protected override void OnDisable()
    {
        MarketStage.IsShown = false;
        // On shutdown the manager may be gone before this panel, and then there is nothing left to
        // unregister from.
        if (!FrameworkManager.IsAvailable) return;
        FrameworkManager.UnRegister(BossStageSpawnInfo.EventBeforeWaveChange, this);
        FrameworkManager.UnRegister(BossStageSpawnInfo.EventAfterWaveChange, this);
        FrameworkManager.UnRegister(BossStageSpawnInfo.EventEndWave, this);
        FrameworkManager.UnRegister(FloatTextEvent, this);
    }

    private void OnFloatText(string inEvent, object? inData)
    {
        // Other payloads are ignored, as is any text that arrives without a live float text cache.
        if (inData is FloatShowParam show && EngineObject.IsLive(FloatTextMain)) FloatTextMain.ShowText(show);
    }

    private static bool TutorialFinished => BossStageLinks.Current.IsBossStageTutorialFinished();

    // ---- opening ----

    protected override void BeforeOpen()
    {
        UIHelper.SetActive(DebugInfoUi, BossStageDebugInfoUI.Offered);
        IsReady = false;
        BossStageLinks.Current.FadeMainMenu(false);
        GameMode = EBossGameMode.None;
        UIHelper.SetActive(PauseUI, false);
        Pause = false;

        if (CustomerStatusManager.Instance is { } overlays && overlays)
        {
            // Remembered before it is forced on, otherwise BeforeClose would restore the forced
            // value.
            CustomerStatusVisible = overlays.Visible;
            overlays.Visible = true;
        }

        UseTutorialVendors = false;
        if (TutorialFinished) UIHelper.SetActive(ButtonPause, true);
        else
        {
            // Until the tutorial is finished the stage runs in its own market with tutorial
            // vendors and without a pause button. The model is read after the market switch, so
            // the vendors are loaded into the one then current.
            var market = GameMarketManager.Instance;
            if (EngineObject.IsLive(market))
            {
                market.TutorialSetMarket(TutorialBossStageMarketId);
                if (market.MarketModel is { } model && model) model.LoadTutorialVendors();
            }
            UseTutorialVendors = true;
            UIHelper.SetActive(ButtonPause, false);
        }
        Refresh();
    }

    /// <summary>Sets the arena up and starts the stage's routine; without a stage or its boss the screen closes at once.</summary>
    public void Refresh()
    {
        StartTitle?.Hide();
        BossTitle?.Hide();
        UIHelper.SetActive(SkillUi, false);
        UIHelper.SetActive(ResultUi, false);
        UIHelper.SetActive(WaveUi, false);
        var market = GameMarketManager.Instance;
        var model = EngineObject.IsLive(market) ? market.MarketModel : null;
        // Runs before the two shows are read from the model just below.
        BossStageShows.Ensure(model);
        StartShow = EngineObject.IsLive(model) && model.StartShow is { } start && start ? start.GetComponent<StageStartShow>() : null;
        BossShow = EngineObject.IsLive(model) && model.BossShow is { } boss && boss ? boss.GetComponent<StageBossShow>() : null;
        // Both shows are stopped first, so one left over from an earlier stage does not run into
        // this one.
        StartShow?.Stop();
        BossShow?.Stop();
        GameMode = EBossGameMode.Initial;
        var stage = StageData;
        BossData = stage?.GetBossData();
        if (stage is null || BossData is null)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "[Boss] Stage {0} or its boss is missing; the stage does not start", stage?.Id ?? 0));
            OnFinishedCallback = null;
            ClosePanel();
            return;
        }

        if (EngineObject.IsLive(market))
        {
            // Normal customers leave before boss spawning starts, as the end check counts whoever
            // is still active. The run is read last, after the switch has been made.
            market.CustomerManager?.EvacuateCustomers();
            market.SetSpawnType(ECustomerSpawnType.Boss, true, stage);
            SpawnInfo = market.BossSpawnInfo;
        }
        Framework.Atlas.SpriteAtlasManager.SetAtlasSprite(ImageBossIcon, EAtlasType.IconAtlas, BossData.Icon);
        Framework.Atlas.SpriteAtlasManager.SetAtlasSprite(ImageBossIn, EAtlasType.PictureAtlas, stage.Picture);
        // An old routine must not run beside the new one, or both could reach the result and pay
        // the stage twice.
        if (_stageRoutine is not null) StopCoroutine(_stageRoutine);
        _stageRoutine = StartCoroutine(StageRoutine());
    }

    // ---- every frame ----

    protected override void Update()
    {
        // Pushes the banner's end back by the paused time: an end at 12.5 becomes about 16.5 after
        // a pause of 4 seconds.
        if (Pause) WaveUiEndTime += Time.deltaTime;
        RefreshDisplay();
    }

    public void RefreshDisplay()
    {
        var run = SpawnInfo;
        if (run is null) return;
        UIHelper.SetText(TextGold, KcimalHelper.BigNumToLocalize(run.Gold, false));
        // The cast drops the fraction, so with 0.9 seconds left the text is already empty while
        // the bar below still shows the rest.
        var left = (long)run.LeftSeconds;
        UIHelper.SetText(TextTimeLeft, left <= 0 ? "" : DateTimeHelper.SecondsToDateTimeString(left, false, false));
        // A goal of at least 1 keeps a stage with no maximum score from giving the bar a zero
        // goal.
        if (EngineObject.IsLive(ProgressScore)) ProgressScore.SetProgress(run.Score, Math.Max(1, run.MaxScore));
        // 30 of 120 seconds left fill 0.25 of the image. A run without a total shows an empty bar
        // instead of dividing by zero.
        if (EngineObject.IsLive(ImageTimeFill)) ImageTimeFill.fillAmount = run.TotalSeconds > 0 ? run.LeftSeconds / run.TotalSeconds : 0f;
    }

    // ---- pause, continue, quit ----

    public void OnButtonPauseClicked()
    {
        // The stage freezes before the dialog opens, and both of the dialog's handlers release it.
        Pause = true;
        UIHelper.SetActive(PauseUI, true);
        if (DialogBox.Show(EDialogType.Pause, null, OnButtonContinueClicked, OnButtonQuitClicked) is null)
            Log.Warning("[Boss] The pause dialog did not open; the stage stays paused until continued");
    }

    public void OnButtonContinueClicked()
    {
        Pause = false;
        UIHelper.SetActive(PauseUI, false);
    }

    /// <summary>Leaves the stage without a result: nothing is paid, no try or mission is counted, no ad cool-down starts.</summary>
    public void OnButtonQuitClicked()
    {
        Pause = false;
        UIHelper.SetActive(PauseUI, false);
        GameMode = EBossGameMode.GameEnd;
        // The routine has to stop before its next step: it would find GameEnd, show the result and
        // so pay the stage. The spawning and music steps it would have done are therefore repeated
        // here.
        if (_stageRoutine is not null) StopCoroutine(_stageRoutine);
        _stageRoutine = null;
        UIHelper.SetActive(SkillUi, false);
        EndSpawning();
        UI.Audio.UIAudioHelper.PlayBackgroundMusic(2f);
        CloseWithCallback();
    }

    public void OnButtonResultConfirmClicked() => CloseWithCallback();

    private void CloseWithCallback()
    {
        // The callback is taken and cleared before closing, so a second confirm closes with null
        // and cannot run it twice.
        var callback = OnFinishedCallback;
        OnFinishedCallback = null;
        ClosePanel(callback);
    }

    private static void EndSpawning()
    {
        var market = GameMarketManager.Instance;
        // The second test catches a market whose engine object is destroyed though the reference
        // is not null.
        if (market is null || !market) return;
        market.CustomerManager?.EvacuateCustomers();
        market.SetSpawnType(ECustomerSpawnType.Normal, false, null);
    }

    public override void OnBackButtonClicked()
    {
        // The result comes first, so back confirms it. On an open pause, back quits the stage;
        // otherwise it opens the pause, and during the tutorial it does nothing.
        if (UIHelper.GetActive(ResultUi)) OnButtonResultConfirmClicked();
        else if (UIHelper.GetActive(PauseUI)) OnButtonQuitClicked();
        else if (TutorialFinished) OnButtonPauseClicked();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        // Losing focus pauses a running stage. The tutorial, an already paused stage, the result
        // and a panel not yet set up are left alone.
        if (focused || !TutorialFinished || UIHelper.GetActive(PauseUI) || GameMode is EBossGameMode.ShowReward or EBossGameMode.None) return;
        OnButtonPauseClicked();
    }

    // ---- closing ----

    protected override void BeforeClose()
    {
        Pause = false;
        if (_stageRoutine is not null) StopCoroutine(_stageRoutine);
        _stageRoutine = null;
        if (CustomerStatusManager.Instance is { } overlays && overlays) overlays.Visible = CustomerStatusVisible;
        var market = GameMarketManager.Instance;
        if (EngineObject.IsLive(market))
        {
            // The model's own flag decides whether the player's market has to come back. Without a
            // player the id falls to 0.
            if (market.MarketModel is { } model && model && model.UseTutorialVendors)
            {
                market.TutorialSetMarket(Player.PlayerManager.Player?.Markets.MarketAppliedId ?? 0);
                // The model is read again, because the market switch may have put another one in
                // place.
                if (market.MarketModel is { } back && back) back.LoadPlayerVendors();
            }
            if (Brightvale.Market.Cameras.CameraController.Instance is { } camera && camera)
            {
                // A duration of 0 puts the camera at the entry without a glide, then free movement
                // is handed back.
                camera.GoAnchor(market.EntryAnchor, 0f, null);
                camera.SetMode(Brightvale.Market.Cameras.ECameraMode.Free, false);
            }
        }
        BossStageLinks.Current.FadeMainMenu(true);
    }
}
