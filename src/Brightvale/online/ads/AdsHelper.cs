using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Player;
using Brightvale.UI.Dialogs;

namespace Brightvale.Online.Ads;

/// <summary>The single entry through which every feature offers a reward for watching an ad.</summary>
public static class AdsHelper
{
    /// <summary>The ad slots, indices into the ad data's video list.</summary>
    public enum EVideoCatalog
    {
        Default = 0,
        ShopFreeGachaCoinAd = 1,
        GardenPartyRewardAd = 2,
        BossStageResultAd = 3,
        OfflineIncomeAd = 4,
        ShopFreeDiamondAd = 5,
        ShopFreeTokenAd = 6,
    }

    private static EAdType _adType = EAdType.None;
    private static Action<bool>? _callback;

    /// <summary>The pending request's ad type (None when idle).</summary>
    public static EAdType PendingType => _adType;

    /// <summary>Offers a rewarded ad; the callback says whether the reward is to be paid.</summary>
    public static void ShowAds(EAdType inAdType, Action<bool>? inCloseCallback, bool inUseCoupon = true)
    {
        Log.Info("[AdsHelper] ShowAds ");
        _adType = inAdType;
        _callback = inCloseCallback;

        var player = PlayerManager.Player;
        if (player is not null)
        {
            player.AdInfos.GetCd(inAdType, out var ready);
            if (!ready)
            {
                ExecuteClose(false, startCd: false);
                return;
            }
        }

        // every caller tries a coupon first, whatever the flag says
        if (player?.Data.UseAdCoupon(1) == true)
        {
            CountAdWatch();
            ExecuteClose(true);
            Log.Info("[AdsHelper] ShowAd Result: Is FreeAdUser or Editor Player");
            return;
        }

        if (!AdsManager.Exists)
        {
            Log.Warning("[AdsHelper] AdsManager is null.");
            ExecuteClose(false);
            return;
        }

        var catalog = AdTypeToCatalogId(inAdType);
        AdsManager.Instance.ShowRewardedAd(catalog, result =>
        {
            switch (result)
            {
                case EAdResult.SuccessReward:
                    Log.Info($"[AdsHelper] ShowAd Catalog{catalog} Result: Reward");
                    CountAdWatch();
                    ExecuteClose(true);
                    break;
                case EAdResult.SuccessNoReward:
                    Log.Info($"[AdsHelper] ShowAd Catalog{catalog} Result: NoReward");
                    CountAdWatch();
                    ExecuteClose(false);
                    break;
                default:
                    DialogBox.Show(EDialogType.Message, DialogMessage.MakeLocalize(EDialogTitle.Info, "Msg_NoAd"));
                    Log.Info($"[AdsHelper] Catalog{catalog}  AdPlaying or NoFill");
                    ExecuteClose(false);
                    break;
            }
        });
    }

    /// <summary>The ad slot of an ad type; types outside 2..10 use the default slot.</summary>
    public static int AdTypeToCatalogId(EAdType inAdType) => inAdType switch
    {
        EAdType.BossStageRechargeAd => (int)EVideoCatalog.GardenPartyRewardAd,
        EAdType.GardenPartyRewardAd => (int)EVideoCatalog.BossStageResultAd,
        EAdType.OfflineIncomeAd => (int)EVideoCatalog.OfflineIncomeAd,
        EAdType.ShopFreeDiamondAd => (int)EVideoCatalog.ShopFreeDiamondAd,
        EAdType.ShopFreeTokenAd => (int)EVideoCatalog.ShopFreeTokenAd,
        EAdType.ShopFreeGachaCoinAd => (int)EVideoCatalog.ShopFreeGachaCoinAd,
        EAdType.OoguiRechargeAd => (int)EVideoCatalog.BossStageResultAd,
        _ => (int)EVideoCatalog.Default,
    };

    private static void CountAdWatch() =>
        PlayerManager.Player?.MissionRecords.AddRecord(EMissionType.CountAdWatchTimes, 0, 0, 1);

    /// <summary>Ends the pending request: a reward starts the type's cool-down, then the feature hears the result.</summary>
    public static void ExecuteClose(bool inReward) => ExecuteClose(inReward, startCd: true);

    private static void ExecuteClose(bool inReward, bool startCd)
    {
        if (inReward && startCd) PlayerManager.Player?.AdInfos.SetCd(_adType);
        var callback = _callback;
        _adType = EAdType.None;
        _callback = null;
        callback?.Invoke(inReward);
    }
}
