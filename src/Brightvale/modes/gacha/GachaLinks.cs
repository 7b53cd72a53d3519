using Brightvale.Data.Tables;

namespace Brightvale.Modes.Gacha;

/// <summary>The gacha's way to the screens; until the game base sets it there is no menu, notice or lesson.</summary>
public static class GachaLinks
{
    private static IGachaLinks _current = new None();

    public static IGachaLinks Current
    {
        get => _current;
        set => _current = value ?? new None();
    }

    public sealed class None : IGachaLinks
    {
        public void HideMenu() { }

        public void ShowMenu() { }

        public bool ShowNewVendor(VendorTableData inVendor, Action inClosed) => false;

        public bool IsGachaTutorialFinished() => true;
    }
}
