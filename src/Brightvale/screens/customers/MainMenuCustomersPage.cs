using Brightvale.Engine.Core;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;
using Brightvale.UI.Rewards;

namespace Brightvale.Screens.Customers;

/// <summary>
/// The older customers page: the live page's tabs, cells and invitation block, with the block popping in under
/// a mask after the counts, the invitation lesson checked once it has, no ready notice, and its own detail panel.
/// </summary>
public class MainMenuCustomersPage : MainMenuCustomersPageV2
{
    public new const string Name = "UIPrefabs/MainMenuCustomersPage";

    public PopupObjects? PopupSubPage;
    public GameObject? PopupMask;

    protected override bool ListensToDetailClose => false;

    protected override void BeforeOpen()
    {
        base.BeforeOpen();
        UIHelper.SetActive(PopupMask, true);
        if (EngineObject.IsLive(PopupSubPage)) PopupSubPage.Hide();
    }

    protected override void AfterOpen() => Refresh(() => ScreenServices.Current.CheckTutorialCustomerInvite());

    /// <summary>Fills the page, then pops the block in; the callback runs when the pop-in ends and the mask goes.</summary>
    public void Refresh(Action? inPoppedIn)
    {
        Refresh();
        void Done()
        {
            inPoppedIn?.Invoke();
            UIHelper.SetActive(PopupMask, false);
        }
        if (EngineObject.IsLive(PopupSubPage)) PopupSubPage.Play(Done);
        else Done();
    }

    // the older page tells nobody it is ready
    protected override void OnInviteUiReady()
    {
        MaskShow = false;
        RefreshElementsAfterModify();
    }

    public override void OnButtonDetailClicked()
    {
        var panel = CanvasControl.Instance?.ShowPanel<CustomerDetailPanel>(CustomerDetailPanel.Name);
        if (panel is null || !panel || CurrentElement is null || !CurrentElement) return;
        panel.Refresh(CurrentElement, CustomerInfos);
    }
}
