/*
 * Forwards the player state's requests for messages, questions, panels and ads to one replaceable
 * IPlayerScreens. The internal methods pass their arguments on unchanged, so the outcome rests
 * with whichever implementation is set at the time of the call. NoScreens is the starting value
 * and the fallback. It answers questions, ads and the sign-in panel with false at once, so that a
 * waiting caller still gets its callback.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Player.Offline;
using Brightvale.Player.Rewards;

namespace Brightvale.Player.Hooks;

/// <summary>
/// Where the player state reaches the screens and the ad service. The game base sets <see cref="Screens"/>;
/// until it does nothing is shown, questions are answered no and no ad plays.
/// </summary>
public static class PlayerUiHooks
{
    private static IPlayerScreens _screens = new NoScreens();

    public static IPlayerScreens Screens
    {
        get => _screens;
        // Setting null puts NoScreens back, so the forwarding methods can use the field without a
        // null check.
        set => _screens = value ?? new NoScreens();
    }

    internal static void InfoMessage(string inKey, params object[] inParams) => _screens.ShowInfoMessage(inKey, inParams);

    internal static void PayConfirm(string inKey, object[] inParams, PriceData inPrice, Action<bool> inAnswer) =>
        _screens.AskPayConfirm(inKey, inParams, inPrice, inAnswer);

    internal static bool RewardPanel(RewardPayInfo inPayment, Action? inOnShowFinished) => _screens.ShowRewardPanel(inPayment, inOnShowFinished);

    internal static bool OfflineIncomePanel(OfflineIncomeData inData, Action inOnClose) => _screens.ShowOfflineIncomePanel(inData, inOnClose);

    internal static void SignInRewardPanel(Action<bool>? inCallback) => _screens.ShowSignInRewardPanel(inCallback);

    internal static void Ads(EAdType inType, Action<bool>? inCallback, bool inUseCoupon) => _screens.ShowAds(inType, inCallback, inUseCoupon);

    /// <summary>No screens: a run without an interface (tools, a world without the game base).</summary>
    public sealed class NoScreens : IPlayerScreens
    {
        public void ShowInfoMessage(string inKey, object[] inParams) => Log.Info("[Player] Information: " + inKey);

        public void AskPayConfirm(string inKey, object[] inParams, PriceData inPrice, Action<bool> inAnswer)
        {
            Log.Warning("[Shop] No pay-confirm dialog to ask with; answered no");
            // Answers before returning, so the caller's callback runs inside its own call.
            inAnswer(false);
        }

        /// <summary>
        /// False tells the caller that no panel opened; the finished callback is not run here, so
        /// nothing should wait for it.
        /// </summary>
        public bool ShowRewardPanel(RewardPayInfo inPayment, Action? inOnShowFinished) => false;

        public bool ShowOfflineIncomePanel(OfflineIncomeData inData, Action inOnClose) => false;

        public void ShowSignInRewardPanel(Action<bool>? inCallback)
        {
            Log.Warning("[Player] No sign-in reward panel to open");
            inCallback?.Invoke(false);
        }

        public void ShowAds(EAdType inType, Action<bool>? inCallback, bool inUseCoupon)
        {
            Log.Warning("[Ads] No ad service; no reward");
            // False counts as an ad not watched: GardenPartyInfo.CollectWithAd then pays nothing
            // and the party stays in Reward.
            inCallback?.Invoke(false);
        }
    }
}
