using Brightvale.Data.Tables;

namespace Brightvale.Modes.Gacha;

/// <summary>What the gacha asks of the screens and the tutorial beside it; the game base hands it in.</summary>
public interface IGachaLinks
{
    /// <summary>Fades the main menu away (and disables it and the market picking) for the show.</summary>
    void HideMenu();

    /// <summary>Fades the main menu back in.</summary>
    void ShowMenu();

    /// <summary>Opens the new-vendor notice; false when there is none to open (the caller goes on at once).</summary>
    bool ShowNewVendor(VendorTableData inVendor, Action inClosed);

    /// <summary>Whether the gacha lesson is finished (until then one coin draw asks nothing).</summary>
    bool IsGachaTutorialFinished();
}
