namespace Brightvale.Online.Ads;

/// <summary>
/// The advertising client as the ads manager uses it. Callbacks may come from any thread;
/// the manager only stores what they say.
/// </summary>
public interface IRewardedAdClient
{
    /// <summary>Starts the client; the status text is reported once.</summary>
    void Initialize(Action<string> inStatus);

    /// <summary>Loads a rewarded ad for a unit: the ad, or an error text.</summary>
    void Load(string inUnitId, Action<IRewardedAd?, string?> inLoaded);
}

/// <summary>One loaded rewarded ad.</summary>
public interface IRewardedAd
{
    event Action? Opened;
    event Action? Closed;
    event Action<string>? Failed;
    event Action? Paid;
    event Action? Clicked;
    event Action? Impression;

    /// <summary>Shows the ad; the handler is told of the earned reward (type and amount).</summary>
    void Show(Action<string, double> inEarnedReward);
}
