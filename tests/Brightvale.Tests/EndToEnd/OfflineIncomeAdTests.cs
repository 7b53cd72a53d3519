/*
 * Answers the offline notice in a different way per case and checks gold, coupons, log and dialog
 * afterwards. The constructor and the coupon preference prepare the store before the boot; the
 * notice is then answered by its ad button or the back key, and the test waits until ad and notice
 * are both gone before it counts. One case swaps in an ad client that has nothing to load.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Online.Ads;
using Brightvale.Screens.Main;
using Brightvale.UI.Dialogs;

namespace Brightvale.Tests.EndToEnd;

/// <summary>The offline notice's rewarded ad through the real boot and the real ad service: what each answer pays.</summary>
public class OfflineIncomeAdTests : MainPageBootWorld
{
    public OfflineIncomeAdTests()
    {
        PreferenceStore.SetString("SignInRewardUtcTime", Text(Start)); // today's gift taken: the notice comes first
        SimulatedAdClient.AdSeconds = 0.5f;
    }

    public override void Dispose()
    {
        // AdSeconds is static, so the shortened ad would otherwise carry over into tests that run
        // later in the same process.
        SimulatedAdClient.AdSeconds = 3f;
        base.Dispose();
    }

    /// <summary>An ad network with nothing to show.</summary>
    private sealed class NoFillClient : IRewardedAdClient
    {
        public void Initialize(Action<string> inStatus) => inStatus("no fill");

        /// <summary>
        /// The callback runs before Load returns, with a null ad and a reason, so this case needs
        /// no waiting for a network.
        /// </summary>
        public void Load(string inUnitId, Action<IRewardedAd?, string?> inLoaded) => inLoaded(null, "no fill");
    }

    private static bool AdPlaying() => GameObject.Find("SimulatedAd") is { } ad && ad.activeInHierarchy;

    /// <summary>
    /// After the case come the coupons held, the multiple of the income to be paid and the coupons
    /// left. The case text also steers the body, so rewording a row can change the branch it takes.
    /// </summary>
    [Theory]
    [InlineData("watched", 0, 2, 0)]
    [InlineData("closed early", 0, 1, 0)]
    [InlineData("no fill", 0, 1, 0)]
    [InlineData("a coupon", 1, 2, 0)]
    [InlineData("the back key while the ad plays", 0, 1, 0)]
    [InlineData("the back key holding a coupon", 1, 1, 1)]
    public void EachAnswerPaysTheIncomeOnceAtItsRate(string inCase, int inCoupons, int inRate, int inCouponsLeft)
    {
        if (inCoupons > 0) PreferenceStore.SetInt("AdCoupon", inCoupons);
        var log = new Log.MemorySink();
        Log.AddSink(log);
        try
        {
            BootToMainPage(inCase == "no fill" ? new GameParts { AdClient = () => new NoFillClient() } : null);
            Assert.True(RunUntil(OfflineNoticeUp, 120), "the offline notice did not open");
            Frames(30);
            var notice = Panel<OfflineIncomePanel>()!;
            var income = Value(notice.Data!.Income);
            var before = Gold;

            if (inCase.StartsWith("the back key", StringComparison.Ordinal))
            {
                if (inCase.EndsWith("plays", StringComparison.Ordinal))
                {
                    Tap(notice.ButtonWatchAd);
                    Assert.True(RunUntil(AdPlaying, 30), "the ad did not start");
                }
                BackKey();
            }
            else
            {
                Tap(notice.ButtonWatchAd);
                if (inCase == "closed early")
                {
                    Assert.True(RunUntil(AdPlaying, 30), "the ad did not start");
                    // the ad's art is the icon atlas's lantern: as a text, its emoji drew nothing
                    Assert.NotNull(GameObject.Find("AdArt")?.GetComponent<Brightvale.Engine.UI.Image>()?.sprite);
                    Tap("ButtonCloseAd");
                }
            }
            RunUntil(() => !AdPlaying() && !OfflineNoticeUp(), 600);
            Frames(120); // a late answer of the ad, if any, has come by now
            Assert.False(OfflineNoticeUp());
            // With an income of 100, a watched ad or a spent coupon must raise the gold by 200,
            // the other answers by 100.
            Assert.Equal(income * inRate, Gold - before, 6);
            // Gold alone cannot tell one double payment from two single ones; exactly one pay line
            // in the log does.
            Assert.Equal(1, log.Lines.Count(l => l.Line.Contains("[Ad] OfflinePanel PayCoin:")));
            Assert.Equal(inCouponsLeft, Player.Data.AdCoupon);
            Assert.Equal(inCase == "no fill", DialogShown("Msg_NoAd"));
        }
        finally { Log.RemoveSink(log); }
    }

    private static bool DialogShown(string inKey)
    {
        var box = EngineObject.FindObjectOfType<DialogBox>();
        if (box is null || !box.gameObject.activeInHierarchy) return false;
        var text = ((DialogMessageUI)box.DialogUIs[(int)EDialogType.Message]!).TextMessage!.text;
        return text == Brightvale.Framework.Localization.LocalizeManager.Localize(inKey);
    }
}
