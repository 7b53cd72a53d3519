/*
 * Runs one eating contest on screen, from the opening animation to the hand-over to the result.
 * BeforeOpen puts the widgets into their starting state, then Refresh binds a stage record, fills
 * the counters and contestants and starts StartRoutine. That coroutine plays the opening, starts
 * the clock and waits until OnOoguiEndGame, raised by the finish event, moves GameStatus to
 * Result. Update advances the clock only while the static IsStartGame is set, and the static Pause
 * goes along with each tick. Contestants and counters report back through callbacks that redraw
 * the counts, and one selected dish at a time can be thrown away.
 */
using System.Collections;
using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Pools;
using Brightvale.Player;
using Brightvale.Market.Cameras;
using Brightvale.Player.Customers;
using Brightvale.Player.Oogui;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;

namespace Brightvale.Modes.Oogui;

/// <summary>
/// The running eating contest: the stage in view, the clock, five serving counters and three contestants; at the
/// end the winner on the stand, the grade and its reward, then back to the stage list. It has a pause of its own.
/// </summary>
public partial class OoguiGamePanel : BaseUiPanel
{
    public const string Name = "UIPrefabs/OoguiGamePanel";
    /// <summary>
    /// Names both the animator state and its clip in OoguiGameTemplates.BuildOpening; StartRoutine
    /// plays the state by this string, so they must stay the same.
    /// </summary>
    public const string PlayAni = "OoguiStart";

    /// <summary>The contest clock runs on this panel.</summary>
    public static bool IsStartGame;

    /// <summary>The contest is frozen by its pause dialog.</summary>
    public static bool Pause;

    public GameObject? TopBar;
    public GameObject? BottomBar;
    public GameObject? AniRoot;
    public Animator? AniStart;
    public Text? TextTime;
    /// <summary>
    /// Matched by index with ListCustomer: picture i belongs to contestant i.
    /// </summary>
    public List<Image> ImageCustomers = [];
    public Text? TextServeRequire;
    public Transform? ServeElementRoot;
    public OoguiServerElement? ServeElement;
    public Text? TextServeLimit;
    public List<OoguiCustomer> ListOoguiCustomers = [];
    public GameObject? ResultRoot;
    public List<OoguiResultUI> ResultUis = [];
    public Button? ButtonClose;
    public Button? ButtonPause;
    public Button? ButtonCancel;
    public Text? TextScore;
    public Text? TextCoin;
    public Text? TextBonus;
    public Text? TextBall;
    public Image? ImageBall;
    public Text? TextBallName;
    public Text? TextResultRequire;
    public Text? TextResultDiscard;
    public CanvasGroup? TweenCutScene;
    public float CutSceneShowDuration = 0.35f;
    public float CutSceneHideDuration = 0.35f;
    public DishElement? DishElementPrefab;

    /// <summary>
    /// Fetched in BeforeOpen, so it is there before Refresh starts the routine that places the
    /// models and reads the camera anchor.
    /// </summary>
    public OoguiManager? OoguiManager;
    public OoguiInfo? Info;
    public List<CustomerInfo> ListCustomer = [];
    public List<VendorInfo> ListVendor = [];
    public List<OoguiServerElement> ListServerElements = [];
    public EOoguiResultLevel FinalScore;
    /// <summary>
    /// StartRoutine polls this each frame: as long as it is Start the contest goes on, and any
    /// other value lets the result begin.
    /// </summary>
    public EOoguiGameStatus GameStatus;
    /// <summary>
    /// The dish whose toss button is showing, or null. It can outlive its object, so users test
    /// both for null and for a destroyed object.
    /// </summary>
    public DishElement? SelectedElement;
    public int MaxCount;
    public int MaxCustomerId;

    private RecyclableCache<DishElement>? _cache;
    /// <summary>
    /// One slot for each phase; Restart stops what a slot holds before filling it again.
    /// </summary>
    private Coroutine? _startRoutine;
    private Coroutine? _resultRoutine;
    private Coroutine? _endRoutine;

    /// <summary>The dishes waiting to be served again.</summary>
    public RecyclableCache<DishElement>? Cache
    {
        get
        {
            // Built on first use, and only while the prefab exists. Without a prefab this stays
            // null and RecycleDish destroys dishes instead of keeping them.
            if (_cache is null && DishElementPrefab is not null && DishElementPrefab)
            {
                _cache = new RecyclableCache<DishElement>(DishElementPrefab);
                _cache.CacheRoot.transform.SetParent(transform, false);
                // The root is switched off so that dishes parked under it are not drawn on the
                // panel.
                _cache.CacheRoot.SetActive(false);
            }
            return _cache;
        }
    }

    /// <summary>
    /// Reads the button fields once, so they must be assigned before the panel first becomes
    /// active; BuildPanel keeps its root inactive until then.
    /// </summary>
    protected override void Awake()
    {
        FrameworkManager.Register(OoguiInfo.FinishEvent, this, (_, _) => OnOoguiEndGame());
        if (ButtonPause is not null && ButtonPause) ButtonPause.onClick.AddListener(OnButtonPauseClicked);
        if (ButtonClose is not null && ButtonClose) ButtonClose.onClick.AddListener(OnButtonCloseClicked);
        if (ButtonCancel is not null && ButtonCancel) ButtonCancel.onClick.AddListener(OnButtonCancalDeleteDish);
    }

    protected override void OnDestroy()
    {
        FrameworkManager.UnRegister(OoguiInfo.FinishEvent, this);
        // Uses the field and not the property, which could build a cache just to destroy it.
        _cache?.Destroy();
    }

    protected override void BeforeOpen()
    {
        UIHelper.SetActive(AniRoot, true);
        UIHelper.SetActive(ResultRoot, false);
        UIHelper.SetActive(TweenCutScene, false);
        // The mask stays on through the opening; StartRoutine lifts it once the animation has
        // ended.
        Mask(true);
        UIHelper.SetActive(ButtonClose, false);
        UIHelper.SetActive(TopBar, true);
        UIHelper.SetActive(BottomBar, true);
        OoguiManager = OoguiStageBuilder.Ensure();
        MaxCount = 0;
        UIHelper.SetActive(DishElementPrefab, false);
        ShowCancelButton = false;
        SelectedElement = null;
    }

    // the contest is left only through its pause or its result
    public override void OnBackButtonClicked() { }

    /// <summary>Sets the contest up from the stage record and starts it.</summary>
    public void Refresh(OoguiInfo? inInfo)
    {
        // Both flags are static and survive an earlier panel, so they are reset before anything
        // else. With IsStartGame off, Update leaves the new stage's clock alone during setup.
        IsStartGame = false;
        Pause = false;
        Info = inInfo;
        if (inInfo is null)
        {
            Log.Warning("[Oogui] The game panel opened without a stage");
            ClosePanel();
            return;
        }
        inInfo.Resume();
        ListCustomer = inInfo.ListCustomers;
        ListVendor = inInfo.VendorInfos;
        // Must come before the count texts and counters are refreshed below, or they would show
        // the previous contest's numbers.
        inInfo.ResetServeCount();
        UIHelper.SetText(TextTime, (inInfo.Data?.StageTime ?? 0).ToString(CultureInfo.InvariantCulture));
        GameStatus = EOoguiGameStatus.Start;
        RefreshServeLimitInfo();
        RefreshServeInfo();
        RefreshCustomerPictures();
        RefreshServeElements();
        foreach (var customer in ListOoguiCustomers)
        {
            customer.ParentPanel = this;
            // The callbacks link a contestant to the rest of the panel: the first takes a dish off
            // the vendor's counter, the second rewrites the eaten total.
            customer.Refresh(inInfo, RefreshServeCount, RefreshServeInfo);
        }
        Restart(ref _startRoutine, StartRoutine());
    }

    /// <summary>
    /// Stops the routine in the slot before storing the new one, so calling Refresh twice leaves a
    /// single StartRoutine running.
    /// </summary>
    private void Restart(ref Coroutine? ioRoutine, IEnumerator inRoutine)
    {
        if (ioRoutine is not null) StopCoroutine(ioRoutine);
        ioRoutine = StartCoroutine(inRoutine);
    }

    public void RefreshServeLimitInfo() =>
        UIHelper.SetText(TextServeLimit, LocalizeManager.Localize("Msg_OoguiServeLimit", Info?.ServeRemainCount ?? 0, Info?.Data?.MaxMeal ?? 0));

    public void RefreshServeInfo() =>
        UIHelper.SetText(TextServeRequire, LocalizeManager.Localize("Msg_OoguiServeRequire", Info?.ServeTotalCount ?? 0, Info?.Data?.RequireCount ?? 0));

    private void RefreshCustomerPictures()
    {
        // All or nothing: with three contestants and two images no picture is set, which keeps the
        // index in the loop within range.
        if (ListCustomer.Count == 0 || ImageCustomers.Count < ListCustomer.Count) return;
        for (var i = 0; i < ListCustomer.Count; i++) UIHelper.SetSprite(ImageCustomers[i], OoguiSprites.Picture(ListCustomer[i]?.Data?.Picture));
    }

    private void RefreshServeElements()
    {
        if (ServeElementRoot is null || !ServeElementRoot || ServeElement is null || !ServeElement) return;
        // Asks for one counter per vendor, copied from the template. The loop pairs them by index,
        // so the list must not be longer than ListVendor.
        ListServerElements = ServeElementRoot.GetComponentsInChildren(ServeElement, ListVendor.Count);
        for (var i = 0; i < ListServerElements.Count; i++)
        {
            var counter = ListServerElements[i];
            counter.name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", ServeElement.name, i);
            counter.ParentPanel = this;
            counter.Refresh(Info, ListVendor[i], RefreshServeLimitInfo);
        }
    }

    private IEnumerator StartRoutine()
    {
        var stage = OoguiManager;
        if (stage is not null && stage) stage.SetOoguiModel(ListCustomer);
        // Time 0 rewinds the state, so the opening plays from its beginning each time the panel is
        // opened.
        if (AniStart is not null && AniStart) AniStart.Play(PlayAni, 0, 0f);
        var camera = CameraController.Instance;
        if (camera is not null && camera && stage is not null && stage)
        {
            camera.SetMode(ECameraMode.FollowAnchor, true);
            camera.GoAnchor(stage.Anchor, 0f, null);
        }
        var list = OoguiPanel.Instance;
        if (list is not null && list) list.AlphaHide(false, true);
        yield return AnimatorHelper.WaitAnimationEnd(AniStart);
        // The stage starts before IsStartGame is set, so the first Update tick meets a stage that
        // is already running.
        Info?.Start();
        Mask(false);
        UIHelper.SetActive(AniRoot, false);
        IsStartGame = true;
        while (GameStatus == EOoguiGameStatus.Start) yield return null;
        // Cleared because this routine is about to end; a later Restart then has no finished
        // coroutine to stop.
        _startRoutine = null;
        Restart(ref _resultRoutine, ResultRoutine());
    }

    protected override void Update()
    {
        if (!IsStartGame || Info is null) return;
        Info.UpdateDeltaTime(Time.deltaTime, Pause);
        // Rounds up, so 59.2 seconds left reads 60 and 0.3 reads 1; the display reaches 0 only
        // when no time is left.
        UIHelper.SetText(TextTime, ((int)Math.Ceiling(Info.LeftSeconds)).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The time is up: the result follows, and the stage is played to its end (a new draw next time).</summary>
    public void OnOoguiEndGame()
    {
        GameStatus = EOoguiGameStatus.Result;
        Info?.SetState(EOoguiElementState.Finish);
    }

    // ---- throwing dishes away ----

    public bool ShowCancelButton
    {
        get => ButtonCancel is not null && ButtonCancel && ButtonCancel.gameObject.activeSelf;
        set => UIHelper.SetActive(ButtonCancel, value);
    }

    /// <summary>A ready dish tapped: its counter's top dish is picked for throwing away.</summary>
    public void OnButtonDishElement(DishElement? inDish)
    {
        if (inDish is null || !inDish || inDish.Taken) return;
        // A tap anywhere in the stack selects the counter's top dish: tapping the lowest of three
        // picks the uppermost. The tapped dish itself is used only when no counter matches or the
        // counter has no top dish.
        inDish = ListServerElements.Find(c => c.VendorId == (inDish.Info?.Id ?? 0))?.TopDish() ?? inDish;
        // The old toss button is hidden before the new one is shown, so selecting the same dish
        // twice still leaves its button visible.
        if (SelectedElement is not null && SelectedElement) SelectedElement.ShowDeleteButton = false;
        SelectedElement = inDish;
        inDish.ShowDeleteButton = true;
        ShowCancelButton = true;
    }

    public void OnButtonCancalDeleteDish()
    {
        if (SelectedElement is null) return;
        // A destroyed dish skips this line but still reaches ClearSelection, so the cancel button
        // does not linger.
        if (SelectedElement) SelectedElement.ShowDeleteButton = false;
        ClearSelection();
    }

    /// <summary>Throws the picked dish away: its counter counts it as wasted.</summary>
    public void OnButtonDeleteDish()
    {
        var dish = SelectedElement;
        if (dish is null || !dish) return;
        // Read before recycling, so finding the counter does not depend on what the dish keeps
        // once it is back in the cache.
        var vendorId = dish.Info?.Id ?? 0;
        RecycleDish(dish);
        ListServerElements.Find(c => c.VendorId == vendorId)?.DiscardDishCount();
        ClearSelection();
    }

    /// <summary>
    /// Leaves the dish's own toss button alone; callers hide it first, directly or through
    /// RecycleDish.
    /// </summary>
    public void ClearSelection()
    {
        SelectedElement = null;
        ShowCancelButton = false;
    }

    /// <summary>A contestant takes a dish of that vendor from its counter.</summary>
    public void RefreshServeCount(int inVendorId)
    {
        // Zero stands for no vendor, the same fallback the dish handlers use when a dish has no
        // Info.
        if (inVendorId == 0) return;
        ListServerElements.Find(c => c.VendorId == inVendorId)?.ReduceServeCount();
    }

    public void RecycleDish(DishElement? inDish)
    {
        if (inDish is null || !inDish) return;
        // Hidden before caching, or the dish would come back into use with its toss button still
        // showing.
        inDish.ShowDeleteButton = false;
        if (Cache is { } cache) cache.Recycle(inDish);
        else Destroy(inDish.gameObject);
    }

    // ---- pause ----

    public void OnButtonPauseClicked()
    {
        Pause = true;
        Info?.Pause();
        if (OoguiManager is not null && OoguiManager) OoguiManager.PauseAnimation = true;
        // If no dialog could be shown there would be no button to continue with, so the contest
        // resumes at once.
        if (DialogBox.Show(EDialogType.Pause, null, OnButtonContinueClicked, OnButtonQuitClicked) is null) OnButtonContinueClicked();
    }

    public void OnButtonContinueClicked()
    {
        Pause = false;
        Info?.Resume();
        if (OoguiManager is not null && OoguiManager) OoguiManager.PauseAnimation = false;
    }

    /// <summary>Leaves the contest without a result: no try used, nothing counted or paid, the draw kept.</summary>
    public void OnButtonQuitClicked()
    {
        // Lifts the freeze first, so the static Pause flag and the stopped animations do not carry
        // over into the closing routine.
        OnButtonContinueClicked();
        Restart(ref _endRoutine, EndRoutine());
    }
}
