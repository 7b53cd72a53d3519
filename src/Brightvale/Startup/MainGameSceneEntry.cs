/*
 * Brings up the main scene in one coroutine, from the options through the online service, sign-in,
 * save check, player, ads and market to the tutorial, reporting its progress to StartupProgress.
 * Backend callbacks set flags that the coroutine polls once a frame. A failed backend start or a
 * refused sign-in ends the routine with a dialog that restarts the game. Otherwise EntryGame opens
 * the entry panel, either at the end of the routine or, when the opening tutorial was started,
 * from LateUpdate after its finished event.
 */
using Brightvale.Tutorial;
using System.Collections;
using Brightvale.Engine.Core;
using Brightvale.Framework.Cameras;
using Brightvale.Market;
using Brightvale.Market.Scene;
using Brightvale.Player.Hooks;
using Brightvale.Online.Ads;
using Brightvale.Online.Backend;
using Brightvale.Online.Network;
using Brightvale.Player;
using Brightvale.Player.Options;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Panels;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;
using Brightvale.Framework;

namespace Brightvale.Startup;

/// <summary>
/// The main scene's entry: brings every service up in order, each step waiting for the one
/// before, then runs the opening tutorial or enters the game.
/// </summary>
public sealed class MainGameSceneEntry : Behaviour
{
    public const string EventTutorialStepFinished = "Event_TutorialStepFinished";
    public const string EventTutorialFinished = "Event_TutorialFinished";
    public const int TutorialFlagOpening = 1;
    /// <summary>Logged when the game is entered (the headless CI boot looks for it).</summary>
    public const string EntryPanelOpenedLog = "[Entry] The entry panel is open";

    /// <summary>The text of the dialog shown when the online service cannot start.</summary>
    public const string BackendFailedKey = "Dialog_Label_BackendInitFailed";

    public static MainGameSceneEntry? Instance { get; private set; }

    public GameObject? WhitePanel;
    public GameObject? iPhoneBoarder;

    /// <summary>
    /// Each of these three pairs is reset before its request and written by the callback, the done
    /// flag last, so the coroutine does not go on before the result is in.
    /// </summary>
    private bool _firebaseDone, _firebaseResult;
    private bool _signInDone, _signInResult;
    private bool _bindDone, _bindRestart;
    private EFirebaseAuth _authType;
    /// <summary>
    /// The finished event sets _openingEnded; _entered keeps LateUpdate from entering the game
    /// again on every later frame.
    /// </summary>
    private bool _openingEnded, _entered;
    private bool _offlineNoticeShown;
    /// <summary>
    /// Set while the sign-in is being prepared, but shown only by EntryGame, so that the notice
    /// lies over the entry panel.
    /// </summary>
    private bool _accountDeletedNoticeDue;

    /// <summary>The notice that the kept account was deleted elsewhere and the game plays locally.</summary>
    public const string AccountDeletedKey = "Msg_AccountDeletedElsewhere";

    protected override void Awake()
    {
        // Both events share one handler, which tells them apart by name; OnDestroy has to
        // unregister the same two.
        FrameworkManager.Register(EventTutorialStepFinished, this, OnTutorialOpeningFinished);
        FrameworkManager.Register(EventTutorialFinished, this, OnTutorialOpeningFinished);
        Instance = this;
        DefaultScreenRes.Instance.Initial();
        TimerUi.ForceCheckUtc = true;
        if (iPhoneBoarder) iPhoneBoarder!.SetActive(false);
        Log.Info("[Entry] Social client told of the app's activation");
    }

    protected override void OnDestroy()
    {
        FrameworkManager.UnRegister(EventTutorialStepFinished, this);
        FrameworkManager.UnRegister(EventTutorialFinished, this);
        // Another entry may already have taken Instance in its Awake, so only a reference to this
        // one is cleared.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start() => StartCoroutine(StartRoutine());

    private IEnumerator StartRoutine()
    {
        // The cover is built inactive and shown from here until the game is entered or the opening
        // tutorial has started.
        if (WhitePanel) WhitePanel!.SetActive(true);
        Time.targetFrameRate = 0;
        DebugUiHelper.Initial();
        Log.Info("[Entry]MainGameSceneEntry Start.");

        GameBase.StartServices(GameBase.EStartupPoint.Options);
        OptionManager.Instance?.Initial();
        Log.Info("OptionManager Initial done.");

        DebugUiHelper.Log("[Entry].Start Common Manager initial.");
        GameHelper.CommonManagerInitial();
        DebugUiHelper.Log("[Entry].Start Common Manager Done.");
        StartupProgress.Reach(StartupProgress.EStep.Options);

        GameBase.StartServices(GameBase.EStartupPoint.Online);
        var network = NetworkCheckManager.Instance;
        var firebase = FirebaseManager.Instance;
        // A missing check service counts as offline. This answer only goes into the log line
        // below; the save check asks again later.
        var online = network?.IsInternetEnable(true, out _) ?? false;
        DebugUiHelper.Log(string.Format("[Check Online] {0}: Start Check Online:{1}.", firebase?.AuthType, online));

        DebugUiHelper.Log("[Firebase] Start Initial.");
        _firebaseDone = _firebaseResult = false;
        // Without a backend service the wait ends at once and the result stays false, so the
        // failure branch below is taken. Past that branch firebase is therefore not null.
        if (firebase is null) _firebaseDone = true;
        else firebase.Initialize(result =>
        {
            _firebaseResult = result;
            _firebaseDone = true;
        });
        while (!_firebaseDone) yield return null;

        DebugUiHelper.Log($"[Firebase] Initial Done. Result:{_firebaseResult}");
        StartupProgress.Reach(StartupProgress.EStep.Online);
        if (!_firebaseResult)
        {
            DebugUiHelper.Log("[Firebase] Initial failed.");
            DialogBox.Show(EDialogType.Message, DialogMessage.MakeMessage(EDialogTitle.Error, UiText.Get(BackendFailedKey, "線上服務初始化失敗")), GameHelper.RestartGame);
            yield break;
        }

        // Asking for the password of an account that no longer exists would only fail, again at every start.
        if (firebase!.KeptSessionDeletedUid is { } deleted && !firebase.IsSignUp())
        {
            Log.Info("[SignUp] The kept account was deleted elsewhere: " + deleted + "; signed out to local play");
            firebase.SignOut(true);
            PlayerDataBindManager.UnbindDeletedAccount(deleted);
            _accountDeletedNoticeDue = true;
        }
        if (firebase.AuthType is EFirebaseAuth.None or EFirebaseAuth.Uninitialized) firebase.SignOut(true);
        _signInDone = _signInResult = false;
        DebugUiHelper.Log("[Firebase] Start Check AuthType");
        if (firebase.IsSignUp())
        {
            // A session that already exists is used without a new request; only its type is noted
            // for the check after this block.
            _authType = firebase.AuthType;
            DebugUiHelper.Log($"[SignUp] Firebase already sign up :{_authType}.");
        }
        else
        {
            _authType = firebase.AuthType;
            // With no account type chosen the player signs up anonymously. The type is changed
            // here and in the service before the request, so both agree on it.
            if (_authType == EFirebaseAuth.None)
            {
                _authType = EFirebaseAuth.Anonymous;
                firebase.AuthType = EFirebaseAuth.Anonymous;
            }
            firebase.SignUp(_authType, result =>
            {
                _signInResult = result;
                _signInDone = true;
            });
            while (!_signInDone) yield return null;
            if (_signInResult) firebase.AuthType = _authType;
        }

        // Offline, a bound player plays locally; the sign-in comes back with a usable backend file.
        if (_authType != EFirebaseAuth.Anonymous && !firebase.IsSignUp() && !firebase.IsOffline)
        {
            // Reached only by a player with a non-anonymous type who has no session although the
            // backend is not offline. A failed anonymous sign-up does not come here, and neither
            // does a bound player while offline: for both the start-up goes on.
            Log.Info($"[SignUp] {_authType}: Auth Failed.");
            DialogBox.Show(EDialogType.Message, DialogMessage.MakeLocalize(EDialogTitle.Error, "Label_FirebaseSignUpFailed"), GameHelper.RestartGame);
            yield break;
        }

        DebugUiHelper.Log($"[SignUp] Auth:{_authType} Success");
        StartupProgress.Reach(StartupProgress.EStep.SignIn);
        _bindDone = _bindRestart = false;
        // Asked again because the waits above may have taken long enough for the connection to
        // change. A missing check service gives null, which counts as offline and skips the save
        // check.
        var onlineNow = network?.IsInternetEnable(false, out _) == true;
        if (onlineNow) GameBase.StartServices(GameBase.EStartupPoint.SaveCheck);
        if (onlineNow && PlayerDataBindManager.Instance is { } bind)
        {
            bind.CheckAfterSignIn(restart =>
            {
                _bindRestart = restart;
                _bindDone = true;
            });
            while (!_bindDone) yield return null;
            if (_bindRestart)
                DialogBox.Show(EDialogType.Message, DialogMessage.MakeLocalize(EDialogTitle.Info, "Dialog_Label_ReloadGame"), GameHelper.RestartGame);
        }

        DebugUiHelper.Log("[Entry]PlayerManager Initial Start");
        // Comes after the save check has called back, so that the check is over before
        // PlayerManager is initialised.
        GameBase.StartServices(GameBase.EStartupPoint.Player);
        PlayerManager.Instance?.Initial();
        DebugUiHelper.Log("[Entry]PlayerManager Initial done");
        StartupProgress.Reach(StartupProgress.EStep.Player);

        // The callback only logs, so the start-up does not wait for the ads and goes on whatever
        // their status.
        AdsManager.Instance.Initialize(AdsSettings.Instance.CurrentSetting(),
            status => Log.Info($"[Entry]AdsManager Initialize result:{status}"));

        var market = GameMarketManager.Instance;
        if (market is not null)
        {
            market.GoStartAnchor();
            market.Initial();
        }
        else Log.Warning("[Entry] The main scene has no market");
        StartupProgress.Reach(StartupProgress.EStep.Market);

        GameBase.StartServices(GameBase.EStartupPoint.Tutorial);
        var player = PlayerManager.Player;
        // The player's tutorial progress has to be bound before CheckTutorialOpening is asked
        // below; without a player nothing is bound.
        if (player is not null) TutorialManager.Instance?.Init(player.Tutorials);
        DebugUiHelper.Log("[Entry]TutorialManager Initial done");
        StartupProgress.Reach(StartupProgress.EStep.Tutorial);

        if (TutorialHelper.CheckTutorialOpening())
        {
            // Completes the bar before the cover goes. EntryGame reports the same step later,
            // which changes nothing, because Reach ignores a step that is not beyond the current
            // one.
            StartupProgress.Reach(StartupProgress.EStep.Done);
            if (WhitePanel) WhitePanel!.SetActive(false);
            yield break; // the game is entered once the opening tutorial has ended
        }
        EntryGame();
    }

    /// <summary>
    /// The opening's steps and its end. The entry panel waits for the end: opened after a step it
    /// would cover the next step's panels (the opening gift's OK would hide under Start).
    /// </summary>
    public void OnTutorialOpeningFinished(string inEventName, object? inData)
    {
        // Only the opening's number passes. A finished event carrying 1 sets _openingEnded, a step
        // event carrying 1 gets past this line but sets nothing, and an event carrying 2 or null
        // is dropped. The data must be convertible to an integer, or Convert.ToInt32 throws.
        if (inData is null || Convert.ToInt32(inData) != TutorialFlagOpening) return;
        if (inEventName == EventTutorialFinished) _openingEnded = true;
    }

    protected override void LateUpdate()
    {
        // after every panel the opening left open for the player (its gift) has closed
        if (_openingEnded && !_entered && !AnyPanelShown()) EntryGame();
    }

    private static bool AnyPanelShown()
    {
        // A missing canvas counts as no panel shown, so it cannot hold back the entry.
        var root = CanvasControl.Instance;
        return root is not null && root.GetComponentsInChildren<BaseUiPanel>(false).Length > 0;
    }

    /// <summary>
    /// Does not look at _entered itself; LateUpdate does that before calling. A further call would
    /// run the steps again, apart from the two notices, which keep their own flags.
    /// </summary>
    public void EntryGame()
    {
        _entered = true;
        if (CanvasControl.Instance?.ShowPanel<EntryPanel>(EntryPanel.ResourcePath) is not null) Log.Info(EntryPanelOpenedLog);
        // Once, over the entry panel, so nothing opened by the start-up covers it.
        if (!_offlineNoticeShown && FirebaseManager.Instance?.OfflineProblem is { } offline)
        {
            _offlineNoticeShown = true;
            BackendOfflineNotice.Show(offline);
        }
        if (_accountDeletedNoticeDue)
        {
            _accountDeletedNoticeDue = false;
            DialogBox.Show(EDialogType.Message, DialogMessage.MakeLocalize(EDialogTitle.Notice, AccountDeletedKey));
        }
        StartupProgress.Reach(StartupProgress.EStep.Done);
        // The cover goes only after the entry panel has been requested, so the market is not seen
        // bare in between.
        if (WhitePanel) WhitePanel!.SetActive(false);
        NetworkCheckManager.Instance?.CheckAppVersion();
        PlayerManager.Player?.GardenParties.RefreshInfos();
    }
}
