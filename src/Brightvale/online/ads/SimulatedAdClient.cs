/*
 * Serves the ads manager without any network. Load answers with a SimulatedAd, whose Show puts up
 * an AdOverlay on a canvas of its own. The overlay counts down in Update and ends through End,
 * either when the time is up or when the close button is pressed. Show translates that one
 * Finished signal into the ad events from which AdShowRequest works out the result.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.UI.Templates;

namespace Brightvale.Online.Ads;

/// <summary>
/// The stand-in for a mobile advertising network: a full-screen "ad" card that plays for a few
/// seconds and grants its reward when it runs to the end; closing it early gives no reward.
/// </summary>
public sealed class SimulatedAdClient : IRewardedAdClient
{
    /// <summary>Seconds an ad plays before its reward is earned.</summary>
    public static float AdSeconds { get; set; } = 3f;

    /// <summary>
    /// Answers before returning, so a manager using this client is already marked as initialized
    /// when its own Initialize call ends.
    /// </summary>
    public void Initialize(Action<string> inStatus) => inStatus("Simulated advertising client ready");

    public void Load(string inUnitId, Action<IRewardedAd?, string?> inLoaded)
    {
        // A missing unit is reported as an error text with a null ad, not thrown. Either way the
        // answer comes within the call, so the manager's wait for loading ends without a frame
        // passing.
        if (string.IsNullOrEmpty(inUnitId))
        {
            inLoaded(null, "no ad unit");
            return;
        }
        inLoaded(new SimulatedAd(inUnitId), null);
    }

    private sealed class SimulatedAd(string unitId) : IRewardedAd
    {
        public event Action? Opened;
        public event Action? Closed;
        public event Action<string>? Failed;
        public event Action? Paid;
        public event Action? Clicked;
        public event Action? Impression;

        public void Show(Action<string, double> inEarnedReward)
        {
            var overlay = AdOverlay.Create(unitId);
            if (overlay is null)
            {
                Failed?.Invoke("the ad could not be shown");
                return;
            }
            // Attached after Create has returned, which is early enough because the overlay ends
            // only from a later Update or a button press.
            overlay.Finished = earned =>
            {
                // The reward has to be told before Closed, because AdShowRequest fixes its result
                // on closing. A full run gives Paid, the earned reward, Closed and so
                // SuccessReward; an early close raises Closed alone and gives SuccessNoReward.
                if (earned)
                {
                    Paid?.Invoke();
                    inEarnedReward("Reward", 1);
                }
                Closed?.Invoke();
            };
            overlay.Clicked = () => Clicked?.Invoke();
            Opened?.Invoke();
            Impression?.Invoke();
        }
    }

    /// <summary>The full-screen card of a playing ad.</summary>
    internal sealed class AdOverlay : Behaviour
    {
        public Action<bool>? Finished;
        public Action? Clicked;
        private float _left;
        private Image? _bar;
        private Text? _countdown;
        /// <summary>
        /// Set once the ad has ended; from then on the countdown stops and further calls to End do
        /// nothing.
        /// </summary>
        private bool _done;

        public static AdOverlay? Create(string unitId)
        {
            var canvas = UiFactory.CreateCanvas("SimulatedAd", 32000);
            // The overlay must outlive a scene change: if it were destroyed with the scene,
            // Finished would not be called and the waiting request would stay unfinished.
            DontDestroyOnLoad(canvas.gameObject);
            var root = canvas.transform;
            var dim = UiFactory.CreateImage("Dim", root, Vector2.Zero, new Color(0.04f, 0.03f, 0.1f, 0.92f));
            UiFactory.Stretch(dim.rectTransform);
            var card = UiFactory.CreateRoundedImage("AdCard", root, new Vector2(880, 1100), UiStyle.Card, 32);
            UiFactory.CreateText("AdTag", card.transform, "AD", UiStyle.SmallSize, UiStyle.BodySecondary)
                .rectTransform.anchoredPosition = new Vector2(0, 480);
            UiFactory.CreateText("AdTitle", card.transform, "明亮谷夜市 · Brightvale", UiStyle.HeadingSize, UiStyle.Body,
                TextAnchor.MiddleCenter, new Vector2(800, 160)).rectTransform.anchoredPosition = new Vector2(0, 300);
            // the lantern from the icon atlas: the text font has no emoji, so a lantern character drew nothing
            var art = UiFactory.CreateImage("AdArt", card.transform, new Vector2(300, 300), Color.White,
                SpriteAtlasManager.Instance?.GetSprite(EAtlasType.IconAtlas, "izakaya_lantern"));
            art.rectTransform.anchoredPosition = new Vector2(0, 40);
            art.preserveAspect = true;
            art.raycastTarget = false;
            // Hidden when the atlas or the sprite is missing, since an image without a sprite
            // would draw as a plain white square.
            art.gameObject.SetActive(art.sprite is not null);
            var track = UiFactory.CreateRoundedImage("AdProgress", card.transform, new Vector2(700, 36), UiStyle.CardInset, 18);
            track.rectTransform.anchoredPosition = new Vector2(0, -260);
            var bar = UiFactory.CreateRoundedImage("AdProgressFill", track.transform, new Vector2(700, 36), UiStyle.Primary, 18);
            // A filled image shows progress through fillAmount alone, so the bar keeps its full
            // 700 width and is only revealed from 0 to 1.
            bar.type = Image.Type.Filled;
            bar.fillMethod = Image.FillMethod.Horizontal;
            bar.fillAmount = 0f;
            var countdown = UiFactory.CreateText("AdCountdown", card.transform, "", UiStyle.BodySize, UiStyle.Body);
            countdown.rectTransform.anchoredPosition = new Vector2(0, -340);
            // "×" as every close button: the font has no "✕", which left an empty square
            var close = UiFactory.CreateButton("ButtonCloseAd", card.transform, "×", new Vector2(120, 120), UiStyle.Disabled, UiStyle.White);
            close.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(360, 480);
            var overlay = canvas.gameObject.AddComponent<AdOverlay>();
            overlay._bar = bar;
            overlay._countdown = countdown;
            // The running time is copied here. Changing AdSeconds during an ad leaves its length
            // alone but shifts the progress bar, which divides by the current value.
            overlay._left = AdSeconds;
            close.onClick.AddListener(() => overlay.End(false));
            // The whole card acts as the ad's click area; a click is only reported and does not
            // end the ad or affect the reward.
            card.gameObject.AddComponent<Button>().onClick.AddListener(() => overlay.Clicked?.Invoke());
            Log.Info($"[AdsManager] Simulated ad playing for unit {unitId}");
            return overlay;
        }

        protected override void Update()
        {
            if (_done) return;
            _left -= Time.unscaledDeltaTime; // ads play on while the game is paused
            // With AdSeconds 3 and 0.75 seconds left the bar stands at 1 - 0.25 = 0.75. The lower
            // bound of 0.01 avoids dividing by zero, and the clamp absorbs the last frame, when
            // _left drops below 0.
            if (_bar is not null) _bar.fillAmount = Math.Clamp(1f - _left / Math.Max(0.01f, AdSeconds), 0f, 1f);
            // Rounded up so that 2.2 seconds left reads 3 and 0 appears only when the time is
            // really up.
            if (_countdown is not null) _countdown.text = $"{Math.Max(0, (int)MathF.Ceiling(_left))}";
            if (_left <= 0f) End(true);
        }

        /// <summary>
        /// Reached from both the countdown and the close button. The flag is set before Finished
        /// runs, so a second call, even one made from inside the handler, cannot report the ad
        /// twice. The object is destroyed last, after the listeners have been told.
        /// </summary>
        private void End(bool earned)
        {
            if (_done) return;
            _done = true;
            Finished?.Invoke(earned);
            Destroy(gameObject);
        }
    }
}
