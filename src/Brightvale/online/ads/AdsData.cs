namespace Brightvale.Online.Ads;

/// <summary>The ad unit ids of one platform.</summary>
[Serializable]
public class AdsData
{
    public string AdMobAppId = "";
    public string AdMobBannerId = "";
    public string AdMobInterstitialId = "";
    public string AdMobRewardVideoId = "";
    public List<string> ListVideoId = new();
    public string UnityAdsGameId = "";

    /// <summary>The rewarded ad unit of a slot; the default unit when the slot has none.</summary>
    public string GetVideoId(int inCatalog) =>
        inCatalog >= 0 && inCatalog < ListVideoId.Count ? ListVideoId[inCatalog] ?? "" : AdMobRewardVideoId ?? "";
}
