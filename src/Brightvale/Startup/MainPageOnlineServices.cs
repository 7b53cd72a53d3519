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
    public string LinkedAccountId => FirebaseManager.Instance is { IsDataLinked: true } firebase ? firebase.Uid : "";

    // the cloud save of a running game is not built yet: the daily save and the save after a sign-in reward wait for it
    public void AutoSavePlayer() => Log.Info("[Db] AutoSavePlayer: the cloud save is not available yet");

    public bool OpenLink(string inUrl) => UnattendedOnlineUi.OpenInBrowser(inUrl);

    public void ShowAds(EAdType inType, Action<bool>? inCallback, bool inUseCoupon) => AdsHelper.ShowAds(inType, inCallback, inUseCoupon);
}
