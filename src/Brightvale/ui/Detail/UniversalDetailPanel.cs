/*
 * Routes one piece of data to the detail card registered for its type and hides the other cards.
 * Show opens the panel through the root canvas and passes the data to Refresh, which records the
 * source object, its screen quarter and the attach flags. Rewards are first tried as the customer,
 * vendor or item row they point to; everything else is matched by type in RefreshDetailUi. That
 * last step reads Attach and UseFunction from the panel, so Refresh must store them before it
 * picks a card.
 */
using System.Numerics;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;
using Brightvale.UI.Layout;
using Brightvale.UI.Panels;

namespace Brightvale.UI.Detail;

/// <summary>
/// The small pop-up that explains what the player tapped: an item, a vendor, a customer, a
/// reward or a message. It opens beside the tapped object (attached) or in the middle, and
/// shows the content card whose data type matches.
/// </summary>
public class UniversalDetailPanel : BaseUiPanel
{
    public const string Name = "UIPrefabs/UniversalDetailPanel";

    public Image? ImageDarkBg;
    public List<BaseUniversalDetailUI> DetailUis = new();
    /// <summary>
    /// Per-axis switches, combined with the Attach flag of each call: a card is attached on an axis
    /// only when both are true.
    /// </summary>
    public bool UseAttachX = true;
    public bool UseAttachY = true;
    public GameObject? DebugRoot;
    public Text? TextDebug;
    public Button? ButtonClose;

    /// <summary>The card that pops when the panel opens and closes (the whole panel when not wired).</summary>
    public Transform? PopTarget;

    public GameObject? SourceObject { get; private set; }
    public RectTransform? SourceRectTrans { get; private set; }
    public EQuadrant SourceQuadrant { get; private set; }
    public bool Attach { get; private set; }
    public bool UseFunction { get; private set; }

    protected override void Awake()
    {
        if (ButtonClose) ButtonClose!.onClick.AddListener(OnButtonCloseClicked);
    }

    public static void Show<T>(GameObject? inSource, T? inData, bool inDarkBackground, bool inAttach, bool inUseFunction)
    {
        // Checked before the panel is requested, so a missing source or null data opens nothing.
        if (!inSource || inData is null) return;
        var root = CanvasControl.Instance;
        var panel = root ? root!.ShowPanel<UniversalDetailPanel>(Name) : null;
        panel?.Refresh(inSource, inData, inDarkBackground, inAttach, inUseFunction);
    }

    public void Refresh<T>(GameObject? inSource, T? inData, bool inDarkBackground, bool inAttach, bool inUseFunction)
    {
        // Unlike Show, this can run on a panel that is already open, so missing input closes it
        // instead of leaving the old content up.
        if (!inSource || inData is null)
        {
            ClosePanel();
            return;
        }
        SourceObject = inSource;
        UIHelper.SetActive(ImageDarkBg, inDarkBackground);
        SourceRectTrans = inSource!.transform as RectTransform;
        // A source whose transform is not a RectTransform is treated as sitting at (0, 0), which
        // falls in Q3 on any screen with a positive size.
        var screen = SourceRectTrans is { } rt ? rt.GetScreenPosition() : Vector3.Zero;
        SourceQuadrant = GetQuadrant(new Vector2(screen.X, screen.Y));
        Attach = inAttach;
        UseFunction = inUseFunction;
        // The declared type T selects the card, and the runtime type is used only when T is
        // object. A MessageDetailData passed as object still finds the message card, while one
        // passed through some other base type would match none.
        if (inData is not RewardData reward || !RefreshRewardData(reward, SourceQuadrant, SourceRectTrans))
            RefreshDetailUi(inData, typeof(T) == typeof(object) ? inData.GetType() : typeof(T), SourceQuadrant, SourceRectTrans);
        UIHelper.SetActive(DebugRoot, false);
    }

    /// <summary>The screen quarter of a point; the centre lines count as right and top.</summary>
    public static EQuadrant GetQuadrant(Vector2 inScreen)
    {
        // On a 1920 x 1080 screen the limits are 960 and 540: (960, 540) gives Q1, (959, 540)
        // gives Q2, (959, 539) gives Q3 and (960, 539) gives Q4.
        var root = CanvasControl.Instance;
        var size = root ? root!.ScreenSize : new Vector2(Screen.width, Screen.height);
        var right = inScreen.X >= size.X / 2f;
        var top = inScreen.Y >= size.Y / 2f;
        if (top) return right ? EQuadrant.Q1 : EQuadrant.Q2;
        return right ? EQuadrant.Q4 : EQuadrant.Q3;
    }

    /// <summary>Shows the row behind a customer, vendor or item reward; false when the reward shows as itself.</summary>
    public bool RefreshRewardData(RewardData inReward, EQuadrant inQuadrant, RectTransform? inSource)
    {
        var data = GameDataManager.Instance;
        switch (inReward.Type)
        {
            case ERewardType.Customer:
                RefreshDetailUi(data?.GetCustomerData(inReward.Id), typeof(CustomerTableData), inQuadrant, inSource);
                return true;
            case ERewardType.Vendor:
                RefreshDetailUi(data?.GetVendorData(inReward.Id), typeof(VendorTableData), inQuadrant, inSource);
                return true;
            // An item id without a table row fails this guard and falls to the default, so the
            // reward is shown on its own card.
            case ERewardType.Item when data?.GetItemData(inReward.Id) is { } item:
                RefreshDetailUi(item, typeof(ItemTableData), inQuadrant, inSource);
                return true;
            default:
                return false;
        }
    }

    public void RefreshDetailUi(object? inData, Type inType, EQuadrant inQuadrant, RectTransform? inSource)
    {
        foreach (var ui in DetailUis)
        {
            if (!ui) continue;
            // Types are compared for equality, so a derived type does not match its base's card. A
            // type that no card declares hides them all.
            var match = ui.DataType == inType;
            ui.gameObject.SetActive(match);
            if (match) ui.Refresh(inData, inQuadrant, inSource, Attach && UseAttachX, Attach && UseAttachY, UseFunction);
        }
    }

    public void OnButtonCloseClicked() => ClosePanel();

    public override void OnBackButtonClicked() => ClosePanel();

    public override void ClosePanel(Action? inCallback = null) => base.ClosePanel(inCallback);

    protected override System.Collections.IEnumerator ProcessDoTweenOpen() => PanelMotion.PopIn(this, PopTarget);

    protected override System.Collections.IEnumerator ProcessDoTweenClose() => PanelMotion.PopOut(this, PopTarget);
}
