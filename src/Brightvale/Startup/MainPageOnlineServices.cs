/*
 * Passes the main page's requests for the account, cloud saving, links and ads on to the online
 * services, keeping no state of its own.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Online;
using Brightvale.Online.Ads;
using Brightvale.Online.Backend;
using Brightvale.Screens.Main;

namespace Brightvale.Startup;

/// <summary>The main page's online services: the account, the browser and the rewarded ads.</summary>
public sealed class MainPageOnlineServices : IMainPageServices
{
    /// <summary>
    /// The uid is given only when the service exists and reports its data as linked; both other
    /// cases get the same fallback.
    /// </summary>
    public string LinkedAccountId => FirebaseManager.Instance is { IsDataLinked: true } firebase ? firebase.Uid : "";

    public void AutoSavePlayer()
    {
        var db = RealTimeDatabaseManager.Instance;
        if (db is null)
        {
            Log.Warning("[Db] AutoSavePlayer: no cloud save service");
            return;
        }
        // The outcome goes only to the log; the caller gets no result.
        db.AutoSavePlayer(false, saved => Log.Info("[Db] AutoSavePlayer saved:" + saved));
    }

    public bool OpenLink(string inUrl) => UnattendedOnlineUi.OpenInBrowser(inUrl);

    public void ShowAds(EAdType inType, Action<bool>? inCallback, bool inUseCoupon) => AdsHelper.ShowAds(inType, inCallback, inUseCoupon);
}
