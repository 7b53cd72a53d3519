using Brightvale.Data.Enums;
using Brightvale.Market.Scene;

namespace Brightvale.Screens.Vendors;

public partial class MainMenuVendorsPageV2
{
    private readonly VendorTierUpShow _tierUpShow = new();

    /// <summary>Places the chosen owned vendor on the current slot (swapping or removing an occupant).</summary>
    public void OnButtonVendorApplyClicked()
    {
        if (!VendorLists.Apply(CurrentElement?.Info, CurrentPlaceId)) return;
        RefreshAllSlotsAndCards();
        RedrawCardSelection();
        CurrentSlot?.Refresh();
    }

    /// <summary>Takes the vendor off the current slot; an empty slot does nothing.</summary>
    public void OnButtonVendorRemoveClicked()
    {
        if (!VendorLists.Remove(CurrentPlaceId)) return;
        CurrentElement = null;
        IsShow = false;
        RefreshButtonShowHide();
        RefreshAllSlotsAndCards();
        RedrawCardSelection();
        CurrentSlot?.Refresh();
    }

    public void OnButtonLevelUpClicked() => LevelUp(false);

    public void OnButtonLevelUp10Clicked() => LevelUp(true);

    private void LevelUp(bool inTen)
    {
        var info = CurrentElement?.Info;
        if (info is null) return;
        VendorLists.LevelUp(info, inTen, this, Unit, _tierUpShow, OnTierUpAniEvent, null);
        RefreshInformation();
        CurrentElement?.Refresh();
    }

    /// <summary>Opens the rank-up confirmation; the rank-up runs when the player confirms there.</summary>
    public void OnButtonRankUpClicked()
    {
        var info = CurrentElement?.Info;
        if (info is null || VendorRankUp is null || !VendorRankUp) return;
        VendorRankUp.gameObject.SetActive(true);
        VendorRankUp.Refresh(info, OnRankUpConfirmed);
        CurrentElement?.Refresh();
    }

    private void OnRankUpConfirmed()
    {
        var info = CurrentElement?.Info;
        if (info is null) return;
        if (info.DoRankUp()) GameMarketManager.Instance?.PlayRankUpFx(Unit);
        foreach (var card in ListVendorElement) card.RefreshRedDot();
        RefreshInformation();
        CurrentElement?.Refresh();
    }

    /// <summary>The tier-up animation's key: the stall shows the vendor's new tier.</summary>
    public void OnTierUpAniEvent(EAnimationEvent inEvent)
    {
        if (inEvent != EAnimationEvent.VendorTierUp) return;
        var info = CurrentElement?.Info;
        if (info is not null && Unit is not null && Unit) Unit.ShowTier(info.GetTier());
    }
}
