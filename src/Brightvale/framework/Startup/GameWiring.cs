using Brightvale.Online;
using Brightvale.Online.Ads;
using Brightvale.Online.Backend;
using Brightvale.Player.Hooks;
using Brightvale.UI.Templates;

namespace Brightvale.Framework.Startup;

/// <summary>Registers the game's templates and connects the services that reach each other through hooks; the boot runs it once.</summary>
public static class GameWiring
{
    private static bool _done;

    public static void WireAll()
    {
        if (_done) return;
        _done = true;
        UiTemplates.RegisterAll();
        StartupTemplates.RegisterAll();
        OnlineUi.Current = new DialogOnlineUi();
        RealTimeDatabaseManager.PlayerStore = new PlayerCloudStore();
        PlayerUiHooks.ShowAds = AdsHelper.ShowAds;
    }
}
