namespace Brightvale.Online.Ads;

/// <summary>How a rewarded video ended.</summary>
public enum EAdResult
{
    Failed = 0,
    SuccessNoReward = 1,
    SuccessReward = 2,
}
