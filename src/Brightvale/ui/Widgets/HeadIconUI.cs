/*
 * Draws a customer's portrait and decides whether the head can be tapped. Refresh stores the
 * customer in Info and redraws; Selected keeps its state in SelectedObject's active flag. Both end
 * in RefreshButton, because the button depends on the two together.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player;
using Brightvale.Player.Customers;
using Brightvale.UI.Effects;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Widgets;

/// <summary>A customer head icon: a silhouette until the customer has been invited; selected or locked heads cannot be tapped.</summary>
public class HeadIconUI : Behaviour
{
    public Image? ImageHeadIcon;
    public ImageColorMode? IconColorMode;
    public GameObject? SelectedObject;
    public Button? ButtonHeadIcon;

    public CustomerInfo? Info { get; private set; }

    public int Id => Info?.Id ?? 0;

    public bool Selected
    {
        get => UIHelper.GetActive(SelectedObject);
        set
        {
            UIHelper.SetActive(SelectedObject, value);
            RefreshButton();
        }
    }

    public void Refresh(int inCustomerId) => Refresh(PlayerManager.Player?.Customers.GetInfo(inCustomerId));

    public void Refresh(CustomerInfo? inInfo)
    {
        Info = inInfo;
        GameUIHelper.RefreshPlayerIcon(ImageHeadIcon, inInfo?.Id ?? 0);
        // With no customer the portrait keeps its normal colours rather than the silhouette.
        if (IconColorMode) IconColorMode!.ColorMode = inInfo is null || inInfo.Invited ? EImageColorMode.Normal : EImageColorMode.Silhouette;
        RefreshButton();
    }

    private void RefreshButton()
    {
        if (!ButtonHeadIcon) return;
        // An unlocked head goes dead while selected and comes back when Selected turns false;
        // without a customer the button stays enabled.
        ButtonHeadIcon!.interactable = Info is null || (!Selected && Info.Unlocked);
    }
}
