using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Market.Stalls;
using Brightvale.Screens.Vendors;

namespace Brightvale.Screens.Menu;

using Brightvale.Framework;

public partial class MainMenuPanel
{
    /// <summary>A page of the menu: its class and its template path.</summary>
    public readonly record struct PageEntry(Type PageClass, string Path);

    /// <summary>The pages the menu can open; each page's screen adds itself with <see cref="RegisterPage"/>.</summary>
    public static readonly Dictionary<EMainMenuPage, PageEntry> Pages = new()
    {
        [EMainMenuPage.Main] = new(typeof(MainMenuMainPage), MainMenuMainPage.Name),
        [EMainMenuPage.Vendors] = new(typeof(MainMenuVendorsPageV2), MainMenuVendorsPageV2.Name),
        [EMainMenuPage.Development] = new(typeof(MainMenuDevelopmentPage), MainMenuDevelopmentPage.Name),
    };

    /// <summary>Adds or replaces the page the menu opens for a value (shop, customers, decoration, challenges).</summary>
    public static void RegisterPage(EMainMenuPage inPage, Type inPageClass, string inPath)
    {
        if (!typeof(BaseMainMenuPage).IsAssignableFrom(inPageClass))
        {
            Log.Warning($"[MainMenu] {inPageClass.Name} is not a main-menu page");
            return;
        }
        Pages[inPage] = new PageEntry(inPageClass, inPath);
    }

    /// <summary>Whether the menu has a page to open for the value.</summary>
    public static bool HasPage(EMainMenuPage inPage) => inPage is EMainMenuPage.None or EMainMenuPage.GardenParty || Pages.ContainsKey(inPage);

    /// <summary>
    /// Opens a page (closing the others): None hides them all, GardenParty leaves the shown page; then the
    /// bar marks the value and market picking is on only for the Main page. A page that does not exist yet
    /// changes nothing.
    /// </summary>
    public void SetPage(EMainMenuPage inPage)
    {
        switch (inPage)
        {
            case EMainMenuPage.None:
                HidePages(null);
                break;
            case EMainMenuPage.GardenParty:
                break;
            default:
                if (!Pages.TryGetValue(inPage, out var entry))
                {
                    Log.Warning($"[MainMenu] No page for {inPage} yet");
                    return;
                }
                if (inPage == EMainMenuPage.Vendors) MainMenuVendorsPageV2.TargetPlaceId = MainMenuVendorsPageV2.DefaultPlaceId;
                var page = ShowPage(entry.PageClass, entry.Path) as BaseMainMenuPage;
                if (page is null) return;
                PageUi = page;
                if (page is MainMenuMainPage main)
                {
                    main.SetFloatTextPanel(this);
                    FrameworkManager.Send(EGameEvent.OnRefreshRequireInfo.ToString());
                }
                break;
        }
        ClearUnitSelected();
        PageType = inPage;
        VendorUnitPickHelper.PickEnable = inPage == EMainMenuPage.Main;
        RefreshButtonState();
    }
}
