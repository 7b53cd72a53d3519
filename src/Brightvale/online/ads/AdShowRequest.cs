/*
 * Gathers the outcome of one rewarded ad. The constructor subscribes to the ad's events, so the
 * request has to exist before Show is called, or an early event would be lost. AdsManager polls
 * IsFinished in its Update and then passes Result to Callback.
 */
using Brightvale.Engine.Core;

namespace Brightvale.Online.Ads;

/// <summary>One ad being shown: the ad's events only set these flags; the manager hands the result over.</summary>
public sealed class AdShowRequest
{
    public AdShowRequest(AdsManager inManager, IRewardedAd inAd, Action<EAdResult>? inCallback)
    {
        Manager = inManager;
        Ad = inAd;
        Callback = inCallback;
        inAd.Opened += () =>
        {
            IsPlaying = true;
            Log.Info("[AdsManager] Rewarded ad opening.");
        };
        inAd.Closed += () =>
        {
            IsPlaying = false;
            // The result is settled at this moment, so a reward has to be reported before the
            // close; one that arrives later sets IsRewarded but leaves SuccessNoReward standing.
            Result = IsRewarded ? EAdResult.SuccessReward : EAdResult.SuccessNoReward;
            Log.Info($"[AdsManager] Rewarded ad closed. Is Rewarded:{IsRewarded}");
            IsFinished = true;
        };
        inAd.Failed += message =>
        {
            Result = EAdResult.Failed;
            Log.Warning("[AdsManager] Rewarded ad failed to show with error: " + message);
            IsFinished = true;
        };
        inAd.Paid += () =>
        {
            // a paid impression counts as rewarded even without the earned-reward callback
            IsRewarded = true;
            Log.Info("[AdsManager] Rewarded ad OnAdPaid.");
        };
        inAd.Clicked += () => Log.Info("[AdsManager] Rewarded ad clicked.");
        inAd.Impression += () => Log.Info("[AdsManager] Rewarded ad recorded an impression.");
    }

    public AdsManager Manager { get; }
    public IRewardedAd Ad { get; }
    public volatile bool IsRewarded;
    public volatile bool IsPlaying;
    public volatile bool IsFinished;
    /// <summary>
    /// Not volatile itself: it is written before the volatile IsFinished, so a reader that sees
    /// IsFinished true also sees the final value.
    /// </summary>
    public EAdResult Result = EAdResult.Failed;
    public Action<EAdResult>? Callback;
}
