/*
 * Runs one draw from tap to close as a chain of coroutines. DoGacha checks that a draw may start,
 * stores its kind in the static GachaType and opens the panel; AfterOpen then starts ProcessStart,
 * which makes the result and walks through the staged show. Ten draws hand their vendor and item
 * lists to a second routine, ProcessNormalReward, started directly or by the big prizes' close
 * button. The close buttons and the back key lead to ProcessEnd, whose last step closes the panel.
 * IsDrawing stays set from a successful open until AfterClose or OnDestroy clears it.
 */
using System.Collections;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Audio;
using Brightvale.Market.Cameras;
using Brightvale.Market.Scene;
using Brightvale.Player;
using Brightvale.UI.Audio;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;
using Brightvale.UI.Rewards;
using Brightvale.UI.Tweeners;

namespace Brightvale.Modes.Gacha;

/// <summary>
/// Stages a draw made and paid at its first step: the cut-scene fade, the machine show in the market,
/// the rewards popping in one by one with the new-vendor notice for vendors the player did not own, and
/// the way back to the market.
/// </summary>
public partial class GachaPanel : BaseUiPanel
{
    public const string Name = "UIPrefabs/GachaPanel";

    /// <summary>The kind of the draw being shown.</summary>
    public static EGachaType GachaType { get; private set; }

    /// <summary>True from a draw's start to its end, so a second tap never starts or pays another.</summary>
    public static bool IsDrawing { get; private set; }

    // one draw
    public PopupRewardListUI? NormalRewardListUi;
    public GameObject? BigPrizeRoot;
    public PopupRewardIconUI? BigPrizeRewardIconUi;
    public GameObject? Background;
    public Button? ButtonClose;

    // ten draws
    public GameObject? Background10;
    public GameObject? BigPrizeRoot10;
    public PopupRewardListUI? BigPrizeRewardListUi10;
    public GameObject? ButtonBigPrizeClose;
    public GameObject? NormalPrizeRoot;
    public PopupRewardListUI? NormalRewardListUi10;
    public PopupRewardListUI? ItemRewardListUi10;
    public Button? ButtonClose10;
    /// <summary>The headings over the ten draws' vendor and item lists.</summary>
    public Text? TextVendors10;
    public Text? TextItems10;
    public Button? ButtonSkip;

    public TweenerAlphaUI? TweenerCutScene;

    /// <summary>
    /// Null until ProcessStart makes the draw. For ten draws its normal list is the same list as
    /// ListNormalReward10, so it holds vendors only; the other rewards are in ListItemReward10
    /// alone.
    /// </summary>
    public GachaResult? Result;
    public int BigPrizeCount;
    public List<RewardData> ListNormalReward10 = [];
    public List<RewardData> ListItemReward10 = [];
    public List<RewardData> BigPrizeReward10 = [];
    public bool IsSkipPopup;

    /// <summary>
    /// Each handle is null while its routine is not running: the routine clears it at its end, and
    /// StopRoutine clears it when cutting the routine short.
    /// </summary>
    private Coroutine? _startRoutine;
    private Coroutine? _endRoutine;
    private Coroutine? _normalRoutine;
    /// <summary>
    /// ProcessStart checks these two flags once a frame and goes on when the matching callback
    /// lowers them.
    /// </summary>
    private bool _waitMachine;
    private bool _waitNewVendor;

    /// <summary>Starts a draw. The free draw needs one left today and its cool-down over; coin draws are paid before.</summary>
    public static bool DoGacha(EGachaType inType)
    {
        if (IsDrawing)
        {
            Log.Warning("[Gacha] A draw is already running; " + inType + " refused");
            return false;
        }
        var player = PlayerManager.Player;
        if (inType == EGachaType.DailyFreeGacha)
        {
            // These tests come before SetCd, so a refused free draw leaves the cool-down as it
            // was.
            if (player is null || player.Daily.DailyFreeGachaCount <= 0) return false;
            player.AdInfos.GetCd(EAdType.DailyFreeGachaAd, out var ready);
            if (!ready) return false;
            player.AdInfos.SetCd(EAdType.DailyFreeGachaAd);
        }
        // Set before the panel opens, because ProcessStart takes no argument and chooses the draw
        // by this value.
        GachaType = inType;
        var panel = CanvasControl.Instance?.ShowPanel<GachaPanel>(Name);
        if (panel is null)
        {
            Log.Warning("[Gacha] The gacha panel did not open");
            return false;
        }
        // Raised only once the panel is there. A failed open leaves it false, so the next tap is
        // not refused as a second draw.
        IsDrawing = true;
        return true;
    }

    protected override void Awake()
    {
        if (EngineObject.IsLive(ButtonClose)) ButtonClose.onClick.AddListener(OnButtonCloseClicked);
        if (EngineObject.IsLive(ButtonClose10)) ButtonClose10.onClick.AddListener(OnButtonCloseClicked);
        if (EngineObject.IsLive(ButtonSkip)) ButtonSkip.onClick.AddListener(OnButtonSkipPopupClicked);
        if (EngineObject.IsLive(ButtonBigPrizeClose) && ButtonBigPrizeClose.GetComponent<Button>() is { } bigClose)
            bigClose.onClick.AddListener(OnButtonCloseBigPrize10Panel);
    }

    /// <summary>
    /// IsDrawing is static and outlives the panel. If the panel is destroyed without closing, a
    /// flag left true would make DoGacha refuse every later draw.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        IsDrawing = false;
    }

    /// <summary>
    /// Clears what an earlier show left visible. The tap count must start at 0 because
    /// BigPrizeCalculator compares it with this draw's number of prizes.
    /// </summary>
    protected override void BeforeOpen()
    {
        HideAll();
        BigPrizeCount = 0;
    }

    protected override void AfterOpen()
    {
        StopRoutine(ref _startRoutine);
        _startRoutine = StartCoroutine(ProcessStart());
    }

    protected override void AfterClose() => IsDrawing = false;

    /// <summary>
    /// Leaves the cut-scene cover alone on purpose: ProcessEnd calls this while the cover is up,
    /// and hiding it here would bare the change of scene.
    /// </summary>
    private void HideAll()
    {
        UIHelper.SetActive(Background, false);
        UIHelper.SetActive(Background10, false);
        UIHelper.SetActive(NormalRewardListUi, false);
        UIHelper.SetActive(BigPrizeRoot, false);
        UIHelper.SetActive(BigPrizeRoot10, false);
        UIHelper.SetActive(ButtonBigPrizeClose, false);
        UIHelper.SetActive(NormalPrizeRoot, false);
        UIHelper.SetActive(ButtonClose, false);
        UIHelper.SetActive(ButtonClose10, false);
        UIHelper.SetActive(ButtonSkip, false);
    }

    private bool IsTen => GachaType == EGachaType.GachaCoin10;

    /// <summary>
    /// The wait that matches the cover's fade-in. With no live tweener it is 0, so the show goes on
    /// without a cover instead of failing.
    /// </summary>
    private float CoverShow => EngineObject.IsLive(TweenerCutScene) ? TweenerCutScene.ShowParam.Duration : 0f;

    private float CoverHide => EngineObject.IsLive(TweenerCutScene) ? TweenerCutScene.HideParam.Duration : 0f;

    /// <summary>
    /// The draw is made before the first yield, so the rewards are already paid whatever happens to
    /// the show afterwards. Later steps only read Result.
    /// </summary>
    private IEnumerator ProcessStart()
    {
        // 1. the draw, paid now
        ListNormalReward10 = [];
        ListItemReward10 = [];
        BigPrizeReward10 = [];
        switch (GachaType)
        {
            case EGachaType.DailyFreeGacha:
                Result = MakeDailyFreeGachaResult();
                break;
            case EGachaType.GachaCoin:
                Result = MakeGachaCoinResult();
                break;
            // Takes ten coin draws and any kind without a case of its own, so a new EGachaType
            // needs a case here and in the mission switch below.
            default:
                Result = MakeGachaCoin10Result(out ListNormalReward10, out ListItemReward10);
                BigPrizeReward10 = Result.BigPrizeReward;
                break;
        }
        // The result's text has one reward per line; the breaks become spaces to keep the log
        // entry on one line.
        Log.Info("[Gacha] " + GachaType + ": " + Result.ToString().Replace('\n', ' '));
        UIHelper.SetActive(TweenerCutScene, true);
        if (EngineObject.IsLive(TweenerCutScene)) TweenerCutScene.Show(false);
        yield return new WaitForSeconds(CoverShow);

        // 2. the market behind the cover: menu away, the camera on the machine
        GachaLinks.Current.HideMenu();
        // Worked out once, so that the camera anchor and the machine's show are chosen by the same
        // rarity.
        var rarity = Result.GetHighestRarity();
        var manager = GameGachaManager.Instance;
        var anchor = EngineObject.IsLive(manager) ? manager.GetGachaStartAnchor(GachaType, rarity) : null;
        var camera = CameraController.Instance;
        if (EngineObject.IsLive(camera) && anchor is not null)
        {
            // The jump happens while the cover is still up, so the player does not see the camera
            // leave its old place.
            camera.GoAnchorImmediately(anchor);
            camera.SetMode(ECameraMode.FollowAnchor, true);
        }
        if (EngineObject.IsLive(TweenerCutScene)) TweenerCutScene.Hide(false);
        yield return new WaitForSeconds(CoverHide);

        // 3. the machine's show
        UIHelper.SetActive(TweenerCutScene, false);
        if (EngineObject.IsLive(manager))
        {
            // Raised before PlayGacha, so that a callback fired during the call is not overwritten
            // and the loop below cannot wait for good.
            _waitMachine = true;
            manager.PlayGacha(GachaType, rarity, true, () => _waitMachine = false);
            while (_waitMachine) yield return null;
        }

        // 4. the rewards' stage
        UIHelper.SetActive(IsTen ? Background10 : Background, true);
        if (!IsTen) UIHelper.SetActive(NormalRewardListUi, true);
        UIHelper.SetActive(ButtonSkip, IsTen);
        // ProcessEnd turns this button off, so it has to be made usable again for the next show.
        if (EngineObject.IsLive(ButtonSkip)) ButtonSkip.interactable = true;
        UIAudioHelper.PlayBackgroundMusic(2f);

        // 5. the normal rewards, or the ten draws' big prizes first
        if (!IsTen)
        {
            if (EngineObject.IsLive(NormalRewardListUi))
            {
                // The list stops after each icon until Resume is called, which
                // OnNormalRewardPopupEnd does, so ProcessPopup ends only after that callback has
                // answered for the icons.
                NormalRewardListUi.Refresh(Result.ListNormalReward, OnNormalRewardPopupEnd, null);
                yield return NormalRewardListUi.ProcessPopup();
            }
        }
        else if (Result.IsBigPrize && EngineObject.IsLive(BigPrizeRewardListUi10))
        {
            // The vendor and item lists are not started on this path; they wait for
            // OnButtonCloseBigPrize10Panel.
            UIHelper.SetActive(BigPrizeRoot10, true);
            BigPrizeRewardListUi10.Refresh(BigPrizeReward10, null, BigPrizeCalculator);
            yield return BigPrizeRewardListUi10.ProcessPopup();
        }
        else StartNormalReward();

        // 6. the big prize
        if (Result.IsBigPrize && Result.BigPrizeReward.Count > 0)
        {
            // A single draw has at most one big prize. Ten merged draws can have several, and the
            // first entry is the one checked for the new-vendor notice.
            var prize = Result.BigPrizeReward[0];
            if (!IsTen)
            {
                UIHelper.SetActive(BigPrizeRoot, true);
                if (EngineObject.IsLive(BigPrizeRewardIconUi))
                {
                    BigPrizeRewardIconUi.Refresh(prize, null);
                    // Uses the normal list's pace so both popups match, or 0.16 when that list is
                    // not live.
                    yield return BigPrizeRewardIconUi.ProcessPopup(EngineObject.IsLive(NormalRewardListUi) ? NormalRewardListUi.PopupDuration : 0.16f);
                }
            }
            if (NewVendorRow(prize) is { } row)
            {
                // A false return means there is no notice to wait for, so the loop is passed at
                // once; true holds the show until the callback runs.
                _waitNewVendor = GachaLinks.Current.ShowNewVendor(row, () => _waitNewVendor = false);
                while (_waitNewVendor) yield return null;
            }
        }

        // 7. done
        if (!IsTen) UIHelper.SetActive(ButtonClose, true);
        // For ten draws this can be sent while the vendor and item lists are still popping or have
        // not begun, so it marks the draw as finished, not the show.
        FrameworkManager.Send(EGameEvent.GachaFinished.ToString());
        var missions = PlayerManager.Player?.MissionRecords;
        switch (GachaType)
        {
            case EGachaType.DailyFreeGacha: missions?.AddRecord(EMissionType.CountFreeGacha, 0, 0, 1); break;
            case EGachaType.GachaCoin: missions?.AddRecord(EMissionType.CountCoinGacha, 0, 0, 1); break;
            // Ten draws add 10 to the same mission counter that a single coin draw raises by 1.
            default: missions?.AddRecord(EMissionType.CountCoinGacha, 0, 0, Gacha10Count); break;
        }
        _startRoutine = null;
    }

    /// <summary>The vendor row of a reward that is a vendor new to the player; none otherwise.</summary>
    private static Data.Tables.VendorTableData? NewVendorRow(RewardData? inReward) =>
        inReward is { Type: ERewardType.Vendor, IsNew: true } ? GameDataManager.Instance?.GetVendorData(inReward.Id) : null;

    /// <summary>A single draw's list pauses after each icon; a new vendor's notice resumes it when it closes.</summary>
    public void OnNormalRewardPopupEnd(RewardData? inReward)
    {
        var list = NormalRewardListUi;
        // When the notice opens, return at once and let its callback resume the list; resuming
        // here too would let the next icon pop under the notice.
        if (NewVendorRow(inReward) is { } row && GachaLinks.Current.ShowNewVendor(row, () => { if (EngineObject.IsLive(list)) list.Resume(); })) return;
        if (EngineObject.IsLive(list)) list.Resume();
    }

    /// <summary>Each tap on a ten draws' big prize counts; the close shows once every one was tapped.</summary>
    public void BigPrizeCalculator(RewardData? inReward)
    {
        BigPrizeCount++;
        // Counts merged entries, not wins: big prizes with ids 7, 7 and 9 of one kind make two
        // entries, so the second call (2 >= 2) brings up the button.
        if (BigPrizeCount >= BigPrizeReward10.Count) UIHelper.SetActive(ButtonBigPrizeClose, true);
    }

    public void OnButtonCloseBigPrize10Panel()
    {
        UIHelper.SetActive(BigPrizeRoot10, false);
        StartNormalReward();
    }

    private void StartNormalReward()
    {
        // A run still going is stopped first, so two routines never drive the same lists.
        StopRoutine(ref _normalRoutine);
        _normalRoutine = StartCoroutine(ProcessNormalReward());
    }

    /// <summary>Fills the ten draws' lists; a heading stays off over a list with nothing in it.</summary>
    public void RefreshNormalLists()
    {
        if (EngineObject.IsLive(NormalRewardListUi10)) NormalRewardListUi10.Refresh(ListNormalReward10, null, null);
        if (EngineObject.IsLive(ItemRewardListUi10)) ItemRewardListUi10.Refresh(ListItemReward10, null, null);
        UIHelper.SetActive(TextVendors10, ListNormalReward10.Count > 0);
        UIHelper.SetActive(TextItems10, ListItemReward10.Count > 0);
    }

    private IEnumerator ProcessNormalReward()
    {
        UIHelper.SetActive(NormalPrizeRoot, true);
        // Lowered before the popups start; a skip left over from an earlier show would otherwise
        // drop the item popups below.
        IsSkipPopup = false;
        RefreshNormalLists();
        if (EngineObject.IsLive(NormalRewardListUi10))
        {
            NormalRewardListUi10.PlayPopup();
            while (!NormalRewardListUi10.IsNormalPopupFinish) yield return null;
        }
        // After a skip the item popups are not played, since OnButtonSkipPopupClicked has already
        // called SkipItemPopup.
        if (!IsSkipPopup && EngineObject.IsLive(ItemRewardListUi10))
        {
            ItemRewardListUi10.PlayItemPopup();
            while (!ItemRewardListUi10.IsItemPopupFinish) yield return null;
        }
        UIHelper.SetActive(ButtonClose10, true);
        if (EngineObject.IsLive(ButtonClose10)) ButtonClose10.interactable = true;
        UIHelper.SetActive(ButtonSkip, false);
        _normalRoutine = null;
    }

    /// <summary>
    /// Does not stop ProcessNormalReward: that routine still waits for the vendor list to report
    /// its finish, then shows the close button.
    /// </summary>
    public void OnButtonSkipPopupClicked()
    {
        if (EngineObject.IsLive(NormalRewardListUi10)) NormalRewardListUi10.SkipPopup();
        if (EngineObject.IsLive(ItemRewardListUi10)) ItemRewardListUi10.SkipItemPopup();
        IsSkipPopup = true;
        UIHelper.SetActive(ButtonSkip, false);
    }

    public void OnButtonCloseClicked() => EndGacha();

    /// <summary>The back key ends the show only once its close button is up.</summary>
    public override void OnBackButtonClicked()
    {
        if ((EngineObject.IsLive(ButtonClose) && ButtonClose.gameObject.activeInHierarchy)
            || (EngineObject.IsLive(ButtonClose10) && ButtonClose10.gameObject.activeInHierarchy))
            EndGacha();
    }

    public void EndGacha()
    {
        StopRoutine(ref _endRoutine);
        _endRoutine = StartCoroutine(ProcessEnd());
    }

    private IEnumerator ProcessEnd()
    {
        // Turned off before the fade, so a second tap during it does not start the way back over.
        if (EngineObject.IsLive(ButtonClose10)) ButtonClose10.interactable = false;
        if (EngineObject.IsLive(ButtonSkip)) ButtonSkip.interactable = false;
        if (EngineObject.IsLive(ButtonClose)) ButtonClose.interactable = false;
        UIHelper.SetActive(TweenerCutScene, true);
        if (EngineObject.IsLive(TweenerCutScene)) TweenerCutScene.Show(false);
        yield return new WaitForSeconds(CoverShow);
        // Runs only after the cover's fade-in time, so the stage, camera and menu change out of
        // sight.
        HideAll();
        var camera = CameraController.Instance;
        if (EngineObject.IsLive(camera))
        {
            camera.GoAnchorImmediately(GameMarketManager.Instance?.EntryAnchor);
            camera.SetMode(ECameraMode.Free, false);
        }
        GachaLinks.Current.ShowMenu();
        if (EngineObject.IsLive(TweenerCutScene)) TweenerCutScene.Hide(false);
        yield return new WaitForSeconds(CoverHide);
        UIHelper.SetActive(TweenerCutScene, false);
        // ProcessStart shows this button without making it usable, so it is restored here; the
        // skip button and the ten draws' close button are restored where they are shown.
        if (EngineObject.IsLive(ButtonClose)) ButtonClose.interactable = true;
        _endRoutine = null;
        // Comes last, since closing clears IsDrawing through AfterClose and so allows the next
        // draw.
        ClosePanel();
    }

    /// <summary>
    /// Takes the field by reference so that stopping also clears it; a null handle is accepted and
    /// nothing is stopped.
    /// </summary>
    private void StopRoutine(ref Coroutine? ioRoutine)
    {
        if (ioRoutine is not null) StopCoroutine(ioRoutine);
        ioRoutine = null;
    }
}
