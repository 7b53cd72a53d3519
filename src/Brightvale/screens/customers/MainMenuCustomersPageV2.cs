/*
 * Shows the customers of one type as a row of cells and keeps the selected one in the invitation
 * block. BeforeOpen clears the last state, then AfterOpen calls Refresh, which clicks the first
 * tab; the click rebuilds the cells through RefreshElements and hands one to RefreshInviteUI.
 * MaskShow goes on in Refresh and off when the invitation block calls OnInviteUiReady, or earlier
 * if there is no tab or cell. CurrentPage and CurrentElement also guard against repeated clicks,
 * so they must be cleared before a rebuild. Events registered in Awake update the counters and
 * cells.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Localization;
using Brightvale.Player;
using Brightvale.Player.Customers;
using Brightvale.Screens.Menu;
using Brightvale.UI.Helpers;
using Brightvale.UI.Layout;

namespace Brightvale.Screens.Customers;

/// <summary>
/// The main-menu page of the customer kinds of one type: the tabs, the sliding row of cells, the selected
/// customer's invitation block, the detail panel, and taking every customer off the market at once.
/// </summary>
public partial class MainMenuCustomersPageV2 : BaseMainMenuPage
{
    public const string Name = "UIPrefabs/MainMenuCustomersPageV2";
    public const string DefaultElementName = "CustomerElementUI";

    public List<CustomerPageButtonV2> SubPageButtons = new();
    public CustomerPageButtonV2? FestivalPageButton;
    public SlideInLayoutGroup? SlideIn;
    public CustomerElementUI? CustomerElementPrefab;
    public Text? MsgCustomerPlaced;
    public Text? MsgCustomerInvited;
    public CustomerInviteUIV2? InviteUi;
    public GameObject? ImageFriendly;
    public GameObject? ButtonGift;

    public List<CustomerInfo> CustomerInfos = new();
    public List<CustomerElementUI> ListElement = new();
    public CustomerPageButtonV2? CurrentPage;
    public CustomerElementUI? CurrentElement;
    public int CurrentElementIndex;

    /// <summary>
    /// Set by each Refresh and cleared by the first OnInviteUiReady after it, so changing tabs
    /// later does not send the ready event again.
    /// </summary>
    private bool _needSendReadyNotify;

    private static readonly string Discovered = EGameEvent.CustomerDiscovered.ToString();
    private static readonly string PlacedChanged = EGameEvent.CustomerPlacedChanged.ToString();
    private static readonly string InvitedChanged = EGameEvent.CustomerInvitedChanged.ToString();
    private static readonly string CloseDetail = EGameEvent.CustomerCloseDetail.ToString();

    /// <summary>Whether the page follows the detail panel's close to the customer shown there.</summary>
    protected virtual bool ListensToDetailClose => true;

    private string ElementPrefix => CustomerElementPrefab is not null && CustomerElementPrefab ? CustomerElementPrefab.name : DefaultElementName;

    private static PlayerCustomers? Customers => PlayerManager.Player?.Customers;

    protected override void Awake()
    {
        FrameworkManager.Register(Discovered, this, OnCustomerDiscovered);
        FrameworkManager.Register(PlacedChanged, this, OnCustomerPlacedChanged);
        FrameworkManager.Register(InvitedChanged, this, OnCustomerInvitedChanged);
        if (ListensToDetailClose) FrameworkManager.Register(CloseDetail, this, OnCloseDetailPanel);
        foreach (var tab in SubPageButtons)
            if (tab is not null && tab) tab.OnClicked = OnCustomerPageButtonClicked;
        CustomersSetup.ArrivalStage();
        CustomersSetup.EnsurePreviewRig();
    }

    protected override void OnDestroy()
    {
        if (!FrameworkManager.IsAvailable) return;
        FrameworkManager.UnRegister(Discovered, this);
        FrameworkManager.UnRegister(PlacedChanged, this);
        FrameworkManager.UnRegister(InvitedChanged, this);
        FrameworkManager.UnRegister(CloseDetail, this);
    }

    // ---- opening and closing ----

    protected override void BeforeOpen()
    {
        UIHelper.SetActive(SlideIn, false);
        if (InviteUi is not null && InviteUi) InviteUi.SetActive(false);
        // OnCustomerPageButtonClicked ignores the tab that is already current. Without this reset,
        // reopening on the first tab would build no cells and leave MaskShow on.
        CurrentPage = null;
        CurrentElement = null;
        UIHelper.SetText(MsgCustomerPlaced, "");
        UIHelper.SetText(MsgCustomerInvited, "");
    }

    protected override void AfterOpen() => Refresh();

    protected override void AfterClose()
    {
        if (InviteUi is not null && InviteUi) InviteUi.SetActive(false);
    }

    public override void OnPlayerPanelClose()
    {
        if (InviteUi is not null && InviteUi) InviteUi.Refresh();
    }

    public void Refresh()
    {
        MaskShow = true;
        _needSendReadyNotify = true;
        // The festival tab shows only while the player has at least one festival customer info; no
        // player counts as zero.
        UIHelper.SetActive(FestivalPageButton, (Customers?.GetInfos(ECustomerType.Festival).Count ?? 0) > 0);
        foreach (var tab in SubPageButtons)
        {
            if (tab is null || !tab) continue;
            tab.Selected = false;
            tab.IsNew = false;
        }
        RefreshSubPage();
        if (SubPageButtons.Count > 0) OnCustomerPageButtonClicked(SubPageButtons[0]);
        else MaskShow = false;
    }

    /// <summary>The invited kinds over all kinds, and the placed customers over the rank's limit.</summary>
    public void RefreshSubPage()
    {
        RefreshInvitedText();
        RefreshPlacedText();
    }

    private void RefreshInvitedText()
    {
        var customers = Customers;
        if (customers is null) return;
        UIHelper.SetText(MsgCustomerInvited, LocalizeManager.Localize("Msg_CustomerInvited", customers.GetInviteKinds(), customers.Infos.Count));
    }

    private void RefreshPlacedText()
    {
        var customers = Customers;
        if (customers is null) return;
        UIHelper.SetText(MsgCustomerPlaced, LocalizeManager.Localize("Msg_CustomerPlaced", customers.GetTotalPlaced(), customers.PlacedLimit));
    }

    // ---- tabs and cells ----

    public void OnCustomerPageButtonClicked(CustomerPageButtonV2? inTab)
    {
        if (inTab is null || !inTab || inTab == CurrentPage) return;
        CurrentPage = inTab;
        // RefreshInviteUI skips a cell equal to CurrentElement, so the old selection must go
        // before the first cell of the new tab is chosen, even if the row hands back the same cell
        // object.
        CurrentElement = null;
        foreach (var tab in SubPageButtons)
            if (tab is not null && tab) tab.Selected = tab == inTab;
        UIHelper.SetActive(SlideIn, false);
        if (InviteUi is not null && InviteUi) InviteUi.SetActive(false);
        RefreshElements();
        UIHelper.SetActive(SlideIn, true);
        if (SlideIn is not null && SlideIn) SlideIn.PlayAni(null);
        // With no cell there is no customer to draw and OnInviteUiReady is not called, so the mask
        // comes down here.
        if (ListElement.Count == 0)
        {
            MaskShow = false;
            return;
        }
        // Cells may be inactive, so the first active one is preferred; when none is active Find
        // returns null and the first cell is taken. The count check above keeps index 0 valid.
        var first = ListElement.Find(e => e.gameObject.activeSelf) ?? ListElement[0];
        RefreshInviteUI(first, true, OnInviteUiReady);
    }

    public void RefreshElements()
    {
        var customers = Customers;
        var type = CurrentPage is not null && CurrentPage ? CurrentPage.Type : ECustomerType.Common;
        // Copied into a new list, because the sorting below would otherwise reorder the list that
        // GetInfos returned.
        CustomerInfos = customers is null ? new List<CustomerInfo>() : new List<CustomerInfo>(customers.GetInfos(type));
        // Festival customers are ordered by FestivalSort against the running festival, which may
        // be null; the rest by ascending SortId, with a missing row counting as 0. List.Sort is
        // not stable, so rows with equal ids may land in either order.
        if (type == ECustomerType.Festival)
        {
            var festival = GameDataManager.Instance?.GetWorkingFestival(false);
            CustomerInfos.Sort((a, b) => a.FestivalSort(b, festival));
        }
        else CustomerInfos.Sort((a, b) => (a.Data?.SortId ?? 0).CompareTo(b.Data?.SortId ?? 0));
        var root = SlideIn?.ContentRoot;
        ListElement = new List<CustomerElementUI>();
        if (root is not null && CustomerElementPrefab is not null)
        {
            ListElement = root.GetComponentsInChildren(CustomerElementPrefab, CustomerInfos.Count);
            // The loop runs over the cells but indexes CustomerInfos too, so it relies on the row
            // giving no more cells than infos.
            for (var i = 0; i < ListElement.Count; i++)
            {
                var cell = ListElement[i];
                cell.OnClicked = OnCustomerElementClicked;
                cell.IsNew = false;
                cell.Selected = false;
                cell.Refresh(CustomerInfos[i]);
                cell.name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", ElementPrefix, i);
            }
        }
        // The scroll goes back to the start a frame later, after the cells above have been filled;
        // SlideIn is tested inside because it may be destroyed by then.
        FrameworkManager.Instance?.DelayOneFrame(() =>
        {
            if (SlideIn is not null && SlideIn) SlideIn.HNormalizedPosition = 0f;
        });
    }

    /// <summary>
    /// A clicked cell, or one chosen by the closing detail panel, opens without the popup flag and
    /// its callback just redraws the cells, so MaskShow and the ready event are left alone.
    /// </summary>
    public void OnCustomerElementClicked(CustomerElementUI? inCell) => RefreshInviteUI(inCell, false, RefreshElementsAfterModify);

    public void RefreshInviteUI(CustomerElementUI? inCell, bool inShowPopup, Action? inCallbackRedDot)
    {
        if (inCell is null || !inCell || inCell.Info is null) return;
        // Marked as viewed before the check for the current cell, so a repeated click still clears
        // the new mark.
        Customers?.AddViewed(inCell.Info.Id);
        inCell.IsNew = false;
        // Stops here for the selected cell: the block is not redrawn and the given callback is not
        // passed on.
        if (inCell == CurrentElement) return;
        CurrentElement = inCell;
        foreach (var cell in ListElement) cell.Selected = cell == inCell;
        if (InviteUi is null || !InviteUi) return;
        InviteUi.SetActive(true);
        InviteUi.Refresh(inCell.Info, inShowPopup, inCallbackRedDot);
    }

    // The block has drawn its customer: the tutorial may go on, once per opening.
    protected virtual void OnInviteUiReady()
    {
        if (_needSendReadyNotify)
        {
            FrameworkManager.Send(EGameEvent.OnCustomerPageReady.ToString(), null);
            _needSendReadyNotify = false;
        }
        MaskShow = false;
        RefreshElementsAfterModify();
    }

    public void RefreshElementsAfterModify()
    {
        foreach (var cell in ListElement) cell.Refresh();
    }

    /// <summary>The friendliness picture when no reward waits for the selected customer, the gift when one does.</summary>
    public void RefreshFriendlyInfo()
    {
        var waiting = CurrentElement?.Info?.IsRewardNotify ?? false;
        UIHelper.SetActive(ImageFriendly, !waiting);
        UIHelper.SetActive(ButtonGift, waiting);
        RefreshElementsAfterModify();
    }

    // ---- events ----

    public void OnCustomerPlacedChanged(string inEvent, object? inData)
    {
        if (CurrentElement is not null && CurrentElement) CurrentElement.Refresh();
        RefreshPlacedText();
    }

    public void OnCustomerInvitedChanged(string inEvent, object? inData) => RefreshInvitedText();

    public void OnCustomerDiscovered(string inEvent, object? inData)
    {
        // The event must carry the customer's id as an int. A customer of another tab has no cell
        // here and is skipped; its cell is built when that tab is opened.
        if (inData is not int id) return;
        var cell = ListElement.Find(e => e.Info?.Data?.Id == id);
        if (cell is null) return;
        cell.gameObject.SetActive(true);
        cell.Refresh();
    }

    public void OnCloseDetailPanel(string inEvent, object? inData)
    {
        if (inData is not int index) return;
        // Stored before the range check, so with 5 cells an index of 5 is remembered though no
        // cell is selected.
        CurrentElementIndex = index;
        if (index < 0 || index >= ListElement.Count) return;
        var cell = ListElement[index];
        OnCustomerElementClicked(cell);
        cell.RefreshScrollRectFocus(index);
        RefreshFriendlyInfo();
    }
}
