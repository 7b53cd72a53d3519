/*
 * Handles the customers page's buttons: inviting, unlocking through a mission, opening the details
 * and clearing the market. The player's records decide first, and only when Invite or
 * CollectReward returns true does PlayInvitedResult show the arrival and refresh the page and the
 * buffs. An arrival with its show hides the menu and uses the stage; OnArrivalDialogOk puts both
 * back.
 */
using Brightvale.Data.Enums;
using Brightvale.Market.Cameras;
using Brightvale.Market.Scene;
using Brightvale.Player;
using Brightvale.Player.Customers;
using Brightvale.Player.Shop;
using Brightvale.Screens.Menu;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Panels;

namespace Brightvale.Screens.Customers;

public partial class MainMenuCustomersPageV2
{
    public void OnButtonCommonInviteClicked() => CustomerInvite(CurrentElement?.Info, EPriceType.None);

    public void OnButtonFestivalDiamondInviteClicked() => AskFestivalInvite(EPriceType.Diamond);

    public void OnButtonFestivalTokenInviteClicked() => AskFestivalInvite(EPriceType.Token);

    private void AskFestivalInvite(EPriceType inPriceType)
    {
        // Held for the answer, so a yes invites the customer who was asked about even if another
        // cell has been chosen meanwhile.
        var info = CurrentElement?.Info;
        if (info?.Data is not { } row) return;
        var price = inPriceType == EPriceType.Diamond ? row.GetFestivalDiamondPrice() : row.GetFestivalTokenPrice();
        ShopHelper.CostQuestion(info.GetName(), price, yes =>
        {
            if (yes) CustomerInvite(info, inPriceType);
        });
    }

    /// <summary>Invites the customer through the player's records; a refused invitation changes nothing on screen.</summary>
    public void CustomerInvite(CustomerInfo? inInfo, EPriceType inFestivalPriceType)
    {
        var customers = Customers;
        if (inInfo is null || customers is null) return;
        // Read before Invite, which may change it: a first invitation has false here and gets the
        // show, a repeat has true and gets only the dialog.
        var before = inInfo.Invited;
        if (!customers.Invite(inInfo, true, inFestivalPriceType)) return;
        PlayInvitedResult(inInfo, !before);
    }

    /// <summary>The first of a kind arrives with its show and then the dialog; another one only with the dialog.</summary>
    public void PlayInvitedResult(CustomerInfo inInfo, bool inPlayInviteShow)
    {
        var stage = NewCustomerComing.Instance;
        // The menu is hidden only when there is a stage, because only that path ends in
        // OnArrivalDialogOk, which brings it back.
        if (inPlayInviteShow && stage is not null && stage)
        {
            var menu = MainMenuPanel.Instance;
            if (menu is not null && menu) menu.AlphaHide(true, true, true);
            stage.Play(inInfo.Data, false, () => DialogBox.Show(EDialogType.CustomerInvited, inInfo.Data, OnArrivalDialogOk));
        }
        else DialogBox.Show(EDialogType.CustomerInvited, inInfo.Data);
        // Runs straight after the show is started, without waiting for its callback.
        RefreshElementsAfterModify();
        if (InviteUi is not null && InviteUi) InviteUi.RefreshAfterInvite();
        Customers?.RefreshFriendlyBuff();
        Customers?.RefreshInviteBuff();
    }

    // Back to the market: the menu returns, the stage is put away and the camera stands at the entry.
    private static void OnArrivalDialogOk()
    {
        // Static and built on the current instances, so it needs nothing from the page that
        // started the show.
        var menu = MainMenuPanel.Instance;
        if (menu is not null && menu) menu.AlphaShow(true);
        var stage = NewCustomerComing.Instance;
        if (stage is not null && stage) stage.Reset();
        var camera = CameraController.Instance;
        if (camera is null || !camera) return;
        camera.GoAnchor(GameMarketManager.Instance?.EntryAnchor, 0f, null);
        camera.SetMode(ECameraMode.Free, false);
    }

    /// <summary>
    /// Does nothing unless the chosen customer has a mission whose reward can be collected. The
    /// show is always asked for here, whatever Invited says.
    /// </summary>
    public void OnButtonMissionUnlockClicked()
    {
        var info = CurrentElement?.Info;
        var missions = PlayerManager.Player?.CustomerMissions;
        if (info is null || missions is null) return;
        var mission = missions.GetInfoByCustomerId(info.Id);
        if (mission is null || !mission.IsCollectable) return;
        if (missions.CollectReward(mission)) PlayInvitedResult(info, true);
    }

    /// <summary>
    /// Virtual because MainMenuCustomersPage opens a detail panel of its own type.
    /// </summary>
    public virtual void OnButtonDetailClicked()
    {
        var panel = CanvasControl.Instance?.ShowPanel<CustomerDetailPanelV2>(CustomerDetailPanelV2.Name);
        if (panel is null || !panel || CurrentElement is null || !CurrentElement) return;
        panel.Refresh(CurrentElement, CustomerInfos);
    }

    /// <summary>Asks, then takes every customer off the market; the invited counts stay.</summary>
    public void OnButtonCustomerHideAllClicked()
    {
        DialogBox.Show(EDialogType.Message, DialogMessage.MakeLocalize(EDialogTitle.Question, "Msg_HideAllCustomers"), () =>
        {
            // Without customer records the loop is empty; customers with none placed are skipped.
            foreach (var info in Customers?.Infos ?? [])
                if (info is { PlacedCount: > 0 }) info.PlacedReset();
            RefreshElementsAfterModify();
            if (InviteUi is not null && InviteUi) InviteUi.Refresh();
            RefreshPlacedText();
        }, () => { });
    }

    public void OnButtonCustomerManagerClicked() { }
}
