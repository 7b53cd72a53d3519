using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Online.Ads;
using Brightvale.Player.Offline;
using Brightvale.Player.Rewards;
using Brightvale.UI.Dialogs;

namespace Brightvale.Player.Hooks;

/// <summary>
/// Where the player state reaches the screens and the ad service: the information and pay-confirm dialogs,
/// the reward, offline-income and sign-in panels and the rewarded ads. Information messages go to the dialog
/// box and ads to the ad service unless a handler is set here; the panels and the pay-confirm question are
/// handed in by the screens at start-up, and until they are nothing is shown and questions are answered no.
/// </summary>
public static class PlayerUiHooks
{
    /// <summary>Replaces the information dialog (of the localised key formatted with the parameters).</summary>
    public static Action<string, object[]>? ShowInfoMessage { get; set; }

    /// <summary>The pay-confirm question (localised key, parameters, the price); answers OK (true) or cancel.</summary>
    public static Action<string, object[], PriceData, Action<bool>>? AskPayConfirm { get; set; }

    /// <summary>Opens the reward panel on a payment with its closed callback; false when it did not open.</summary>
    public static Func<RewardPayInfo, Action?, bool>? ShowRewardPanel { get; set; }

    /// <summary>Opens the offline income panel with its close callback; false when it did not open.</summary>
    public static Func<OfflineIncomeData, Action, bool>? ShowOfflineIncomePanel { get; set; }

    /// <summary>Opens the daily sign-in reward panel, which reports through the callback.</summary>
    public static Action<Action<bool>?>? ShowSignInRewardPanel { get; set; }

    /// <summary>Replaces the ad service: offers a rewarded ad of the type (coupon allowed or not), reports whether the reward was earned.</summary>
    public static Action<EAdType, Action<bool>?, bool>? ShowAds { get; set; }

    internal static void InfoMessage(string inKey, params object[] inParams)
    {
        if (ShowInfoMessage is { } show) show(inKey, inParams);
        else DialogBox.Show(EDialogType.Message, DialogMessage.MakeLocalize(EDialogTitle.Info, inKey, inParams));
    }

    internal static void PayConfirm(string inKey, object[] inParams, PriceData inPrice, Action<bool> inAnswer)
    {
        if (AskPayConfirm is { } ask)
        {
            ask(inKey, inParams, inPrice, inAnswer);
            return;
        }
        Log.Warning("[Shop] No pay-confirm dialog to ask with; answered no");
        inAnswer(false);
    }

    internal static bool RewardPanel(RewardPayInfo inPayment, Action? inOnShowFinished) =>
        ShowRewardPanel?.Invoke(inPayment, inOnShowFinished) ?? false;

    internal static bool OfflineIncomePanel(OfflineIncomeData inData, Action inOnClose) =>
        ShowOfflineIncomePanel?.Invoke(inData, inOnClose) ?? false;

    internal static void SignInRewardPanel(Action<bool>? inCallback)
    {
        if (ShowSignInRewardPanel is { } show)
        {
            show(inCallback);
            return;
        }
        Log.Warning("[Player] No sign-in reward panel to open");
        inCallback?.Invoke(false);
    }

    internal static void Ads(EAdType inType, Action<bool>? inCallback, bool inUseCoupon)
    {
        if (ShowAds is { } show) show(inType, inCallback, inUseCoupon);
        else AdsHelper.ShowAds(inType, inCallback, inUseCoupon);
    }
}
