using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Player.Offline;
using Brightvale.Player.Rewards;

namespace Brightvale.Player.Hooks;

/// <summary>
/// What the player state asks of the screens and the ad service, which sit above it: the game
/// base hands the real ones in, tests hand in their own.
/// </summary>
public interface IPlayerScreens
{
    /// <summary>The information dialog of the localised key formatted with the parameters.</summary>
    void ShowInfoMessage(string inKey, object[] inParams);

    /// <summary>The pay-confirm question (localised key, parameters, the price); answers OK (true) or cancel.</summary>
    void AskPayConfirm(string inKey, object[] inParams, PriceData inPrice, Action<bool> inAnswer);

    /// <summary>Opens the reward panel on a payment with its closed callback; false when it did not open.</summary>
    bool ShowRewardPanel(RewardPayInfo inPayment, Action? inOnShowFinished);

    /// <summary>Opens the offline income panel with its close callback; false when it did not open.</summary>
    bool ShowOfflineIncomePanel(OfflineIncomeData inData, Action inOnClose);

    /// <summary>Opens the daily sign-in reward panel, which reports through the callback.</summary>
    void ShowSignInRewardPanel(Action<bool>? inCallback);

    /// <summary>Offers a rewarded ad of the type (coupon allowed or not); reports whether the reward was earned.</summary>
    void ShowAds(EAdType inType, Action<bool>? inCallback, bool inUseCoupon);
}
