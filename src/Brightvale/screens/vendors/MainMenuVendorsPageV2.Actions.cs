/*
 * Runs the page's rank-up in two steps: the click checks the chosen vendor and opens the
 * confirmation, whose callback does the rank-up and redraws.
 */
namespace Brightvale.Screens.Vendors;

public partial class MainMenuVendorsPageV2
{
    /// <summary>Opens the rank-up confirmation; the rank-up runs when the player confirms there.</summary>
    public void OnButtonRankUpClicked()
    {
        var current = Editing.CurrentElement;
        var info = current?.Info;
        if (info is null || VendorRankUp is null || !VendorRankUp) return;
        if (VendorRules.TellRankUpMissing(info)) return;
        VendorRankUp.gameObject.SetActive(true);
        VendorRankUp.Refresh(info, OnRankUpConfirmed);
        current?.Refresh();
    }

    private void OnRankUpConfirmed()
    {
        // When RankUp returns false nothing is redrawn; on success each card's red dot is.
        if (!Editing.RankUp()) return;
        foreach (var card in Editing.ListVendorElement) card.RefreshRedDot();
        RefreshInformation();
        Editing.CurrentElement?.Refresh();
    }
}
