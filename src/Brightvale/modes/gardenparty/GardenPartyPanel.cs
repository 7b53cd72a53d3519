/*
 * Shows the parties in use as tappable cells, with a reward view and an info view laid over them.
 * Awake wires the fixed buttons; BeforeOpen hides both overlays and draws the cells through
 * Refresh. A tapped cell is routed by its party's state to the reward view, to a rush question or
 * to GardenPartySelectPanel. The outcome comes back through callbacks: a paid rush redraws that
 * one cell, while a dispatch or a collection runs Refresh for the whole list.
 */
using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;
using Brightvale.Player;
using Brightvale.Player.GardenParties;
using Brightvale.Player.Shop;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;

namespace Brightvale.Modes.GardenParty;

/// <summary>
/// The parties in use: an offered one opens the dispatch panel, a running one can be rushed for diamonds, a
/// finished one opens its rewards to collect, plainly or with the gold doubled after an ad.
/// </summary>
public class GardenPartyPanel : BaseUiPanel
{
    public const string Name = "UIPrefabs/GardenPartyPanel";
    public const string KeyRush = "Dialog_GardenPartyRush";
    public const string CellName = "GardenPartyElement_{0}({1})";

    public GardenPartyElementUI? PrefabElementUI;
    public GameObject? ContentRoot;
    public GardenPartyRewardUI? RewardUI;
    public GameObject? GardenPartyInfoUi;
    public Button? ButtonClose;
    public Button? ButtonDescription;
    public Button? ButtonDescriptionClose;

    /// <summary>
    /// Refresh replaces both lists together and pairs them by index, so cell i shows party i.
    /// </summary>
    public List<GardenPartyInfo> ListInfo = [];
    public List<GardenPartyElementUI> ListElement = [];
    public GardenPartyElementUI? SelectedElementUi;

    /// <summary>Shows the panel; none without a root canvas.</summary>
    public static GardenPartyPanel? Open() => CanvasControl.Instance?.ShowPanel<GardenPartyPanel>(Name);

    protected override void Awake()
    {
        ButtonClose?.onClick.AddListener(OnButtonCloseClicked);
        ButtonDescription?.onClick.AddListener(OnButtonDescriptionClicked);
        ButtonDescriptionClose?.onClick.AddListener(OnButtonDescriptionCloseClicked);
        // The reward view's two collect buttons are wired to this panel, because collecting must
        // also redraw the party list.
        if (EngineObject.IsLive(RewardUI))
        {
            RewardUI.ButtonCollect?.onClick.AddListener(OnButtonCollectReward);
            RewardUI.ButtonCollectAd?.onClick.AddListener(OnButtonCollectRewardAd);
        }
    }

    protected override void BeforeOpen()
    {
        UIHelper.SetActive(RewardUI, false);
        UIHelper.SetActive(GardenPartyInfoUi, false);
        // the lesson may hand out its tickets first, so the cells are drawn after it
        var lesson = ModeServices.Current.CheckGardenPartyTutorial();
        Refresh();
        // The lesson's answer is held until the cells are drawn; only a true answer raises the
        // info view, which was hidden above.
        if (lesson) UIHelper.SetActive(GardenPartyInfoUi, true);
    }

    public override void OnBackButtonClicked() => ClosePanel();

    public void OnButtonCloseClicked() => ClosePanel();

    public void OnButtonDescriptionClicked() => UIHelper.SetActive(GardenPartyInfoUi, true);

    public void OnButtonDescriptionCloseClicked() => UIHelper.SetActive(GardenPartyInfoUi, false);

    /// <summary>New offers first, then one cell per party in use, in table order.</summary>
    public void Refresh()
    {
        var parties = PlayerManager.Player?.GardenParties;
        // Without a player, a live cell prefab or a content root, the old lists and cells stay and
        // the red dots aren't refreshed.
        if (parties is null || !EngineObject.IsLive(PrefabElementUI) || ContentRoot is null) return;
        parties.RefreshInfos();
        ListInfo = parties.GetUsingInfos();
        ListElement = ContentRoot.GetComponentsInChildren(PrefabElementUI, ListInfo.Count);
        for (var i = 0; i < ListElement.Count; i++)
        {
            var cell = ListElement[i];
            // Index first, then party id: cell 0 showing party 12 is named
            // "GardenPartyElement_0(12)".
            cell.name = string.Format(CultureInfo.InvariantCulture, CellName, i, ListInfo[i].Id);
            // A cell that served an earlier Refresh would otherwise keep its old listener and
            // handle one tap several times.
            cell.ButtonElement?.onClick.RemoveAllListeners();
            cell.ButtonElement?.onClick.AddListener(() => OnGardenPartyElementClicked(cell));
            cell.Refresh(ListInfo[i]);
        }
        RefreshRedDots();
    }

    /// <summary>
    /// The state is read at the tap, not at the last redraw, so a party that has finished since
    /// then goes to its rewards.
    /// </summary>
    public void OnGardenPartyElementClicked(GardenPartyElementUI? inCell)
    {
        if (!EngineObject.IsLive(inCell) || inCell.Info is not { } info) return;
        SelectedElementUi = inCell;
        switch (info.GetState())
        {
            case EGardenPartyState.Reward:
                UIHelper.SetActive(RewardUI, true);
                if (EngineObject.IsLive(RewardUI)) RewardUI.Refresh(info);
                break;
            case EGardenPartyState.Running:
                var cost = info.GetRushCost();
                // A price of zero or less ends the tap here: no question is asked and nothing is
                // rushed.
                if (cost.Price <= 0) return;
                ShopHelper.CostQuestion(LocalizeManager.Localize(KeyRush), cost, yes =>
                {
                    if (!yes) return;
                    info.Rush(paid =>
                    {
                        // The cell may be gone by the time the payment is answered, hence the
                        // second liveness check.
                        if (paid && EngineObject.IsLive(inCell)) inCell.Refresh(info);
                    });
                });
                break;
            case EGardenPartyState.Idle:
                var select = CanvasControl.Instance?.ShowPanel<GardenPartySelectPanel>(GardenPartySelectPanel.Name);
                // A closed panel reports false and leaves the list alone; only a real dispatch
                // redraws it.
                select?.Refresh(info, sent =>
                {
                    if (sent) Refresh();
                });
                break;
        }
    }

    public void OnButtonCollectReward()
    {
        if (!EngineObject.IsLive(RewardUI) || RewardUI.Info is not { } info) return;
        info.Collect(false);
        Collected();
    }

    public void OnButtonCollectRewardAd()
    {
        if (!EngineObject.IsLive(RewardUI) || RewardUI.Info is not { } info) return;
        info.CollectWithAd(watched =>
        {
            // If the ad isn't watched, the view keeps its party, and both buttons still work.
            if (watched) Collected();
        });
    }

    private void Collected()
    {
        // With Info cleared, a further tap on either collect button returns at its guard.
        if (EngineObject.IsLive(RewardUI)) RewardUI.Info = null;
        Refresh();
        UIHelper.SetActive(RewardUI, false);
    }
}
