using Brightvale.Data.Enums;
using Brightvale.Engine.Core;

namespace Brightvale.Screens.Main;

/// <summary>Stands in while no online services are wired: no account, no cloud save, no browser, no ad reward.</summary>
public sealed class UnwiredMainPageServices : IMainPageServices
{
    public string LinkedAccountId => "";

    public void AutoSavePlayer() => Log.Info("[Db] AutoSavePlayer: no cloud save is wired");

    public bool OpenLink(string inUrl)
    {
        Log.Warning("[QR] No browser is wired");
        return false;
    }

    public void ShowAds(EAdType inType, Action<bool>? inCallback, bool inUseCoupon)
    {
        Log.Warning("[AdsHelper] No ad service is wired");
        inCallback?.Invoke(false);
    }
}
