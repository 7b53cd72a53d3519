/*
 * Adds gallery pages for the shared widgets and supplies the data they need without a player.
 * AddMorePages registers the board templates, prepares tables, atlases and the preview rig, then
 * lists pages whose actions run only when a page is opened. Each board has a static Build that
 * creates its objects and stores the widgets in fields, and an opening hook that later fills those
 * widgets with sample values. Path ties the two halves together: it is the key under which Build
 * is registered and the key ShowPanel is given. The pages share _root, the panel host.
 */
using System.Collections;
using System.Numerics;
using Brightvale.Data;
using Brightvale.Data.Drop;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Numbers;
using Brightvale.Market.Models;
using Brightvale.Player.Rewards;
using Brightvale.UI.Costs;
using Brightvale.UI.Detail;
using Brightvale.UI.Effects;
using Brightvale.UI.Panels;
using Brightvale.UI.Preview;
using Brightvale.UI.Rewards;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;
using Brightvale.UI.WidgetTemplates;

namespace Brightvale.Debug;

/// <summary>The shared widgets' pages: rewards popping in, the detail pop-up at each quarter, counters, prices and a turning 3D preview.</summary>
public static partial class UiGallery
{
    static partial void AddMorePages(List<GalleryPage> inPages)
    {
        // Both calls come before the pages are listed, so a page opened later finds its template
        // registered and its tables loaded.
        RegisterWidgetPanels();
        PrepareWidgetData();
        inPages.Add(new("獎勵彈出 Rewards", ShowSampleRewards));
        // The loop variable is new on each pass, so each page's action keeps its own quadrant.
        foreach (var quadrant in Enum.GetValues<EQuadrant>())
            inPages.Add(new("詳細資訊 Detail " + quadrant, () => ShowDetailAt(quadrant)));
        inPages.Add(new("計數器 Counters", () => _root!.ShowPanel<CounterBoard>(CounterBoard.Path)));
        inPages.Add(new("價格 Prices", () => _root!.ShowPanel<PriceBoard>(PriceBoard.Path)));
        inPages.Add(new("3D 預覽 Preview", () => _root!.ShowPanel<PreviewBoard>(PreviewBoard.Path)));
    }

    /// <summary>The tables (read only, nothing is saved), the icon atlases and the preview rigs.</summary>
    private static void PrepareWidgetData()
    {
        var data = GameDataManager.Instance;
        // An empty vendor table is taken to mean that nothing is loaded yet; tables already filled
        // are left as they are.
        if (data is not null && data.VendorDatas.Count == 0) data.Initial();
        SpriteAtlasManager.Instance?.Initial(SpriteAtlasManager.AllAtlasNames);
        // The preview rig is created only when no live one exists. If its template does not load,
        // setup goes on without it.
        if (!ModelCameraManager.Instance)
        {
            var template = Resources.Load<GameObject>(PreviewTemplates.ManagerPath);
            if (template is not null) EngineObject.Instantiate(template);
        }
        var sun = new GameObject("PreviewLight").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = Color.FromHex("#FFE3B8");
        sun.intensity = 1.1f;
        sun.transform.eulerAngles = new Vector3(45f, -30f, 0f);
    }

    /// <summary>
    /// Clamps the index to the last row, so asking for 4 in a table of three gives row 2. Null
    /// means there is no data manager or the table is empty, and callers must allow for that.
    /// </summary>
    private static VendorTableData? SampleVendor(int inIndex)
    {
        var rows = GameDataManager.Instance?.VendorDatas;
        return rows is { Count: > 0 } ? rows[Math.Min(inIndex, rows.Count - 1)] : null;
    }

    /// <summary>
    /// Builds one reward of each sample type. Vendor, customer and item need a real row id, so they
    /// are left out when their table is too short; the other six are added regardless, which gives
    /// six to nine rewards. The second BigNum argument counts thousands, so 12.5 with 1 is 12,500.
    /// </summary>
    private static List<RewardData> SampleRewards()
    {
        var data = GameDataManager.Instance;
        var list = new List<RewardData>
        {
            GoldDrop(new BigNum(12.5, 1)),
            new() { Type = ERewardType.Diamond, Count = 30 },
        };
        if (SampleVendor(4) is { } vendor) list.Add(new RewardData { Type = ERewardType.Vendor, Id = vendor.Id, Count = 1, IsNew = true });
        // Row 2 is used, so at least three customers are required, not just a filled table.
        if (data?.CustomerDatas is { Count: > 2 } customers) list.Add(new RewardData { Type = ERewardType.Customer, Id = customers[2].Id, Count = 1 });
        if (data?.ItemDatas is { Count: > 0 } items) list.Add(new RewardData { Type = ERewardType.Item, Id = items[0].Id, Count = 3 });
        list.Add(new RewardData { Type = ERewardType.AdCoupon, Count = 2 });
        list.Add(new RewardData { Type = ERewardType.OfflineIncomeMinutes, Count = 60, Gold = new BigNum(48, 1) });
        list.Add(new RewardData { Type = ERewardType.GachaCoin, Count = 5 });
        list.Add(new RewardData { Type = ERewardType.PlayerLevelExp, Count = 250 });
        return list;
    }

    /// <summary>Gold as a chest's drop gives it: the amount in Gold, no count.</summary>
    private static RewardData GoldDrop(BigNum inGold) =>
        RewardHelper.DropToReward(new DropUnit { Type = EDropType.Gold, Gold = inGold })!;

    private static void ShowSampleRewards()
    {
        // The rewards go straight into the list the panel shows. Nothing is granted to a player,
        // and the callback only raises a toast.
        var info = new RewardPayInfo(null, false);
        info.ShowRewardList.AddRange(SampleRewards());
        RewardPanel.ShowPanel(info, () => Toast("獎勵已收下 Rewards collected"));
    }

    /// <summary>
    /// The enum's numeric value is the index into the board's icons, so the anchors in
    /// DetailBoard.Build must follow the enum's order. A value with no icon leaves the board open
    /// without a pop-up.
    /// </summary>
    private static void ShowDetailAt(EQuadrant inQuadrant)
    {
        var board = _root!.ShowPanel<DetailBoard>(DetailBoard.Path);
        if (board is null || board.Icons.Count <= (int)inQuadrant) return;
        var icon = board.Icons[(int)inQuadrant];
        // The icon's own tap: the pop-up opens beside it, toward the middle of the screen.
        board.StartCoroutine(TapSoon(icon));
    }

    /// <summary>
    /// Waits one frame so that the tap does not fall in the same frame as the opening of the board.
    /// The icon is tested again afterwards because the board may have been destroyed meanwhile.
    /// </summary>
    private static IEnumerator TapSoon(RewardIconUI inIcon)
    {
        yield return null;
        if (inIcon) inIcon.OnButtonDetailClicked();
    }

    /// <summary>
    /// Must run before any of these pages is opened, since ShowPanel is given only the path. A new
    /// board needs a line here as well as a page in AddMorePages.
    /// </summary>
    private static void RegisterWidgetPanels()
    {
        Resources.RegisterTemplate(DetailBoard.Path, DetailBoard.Build);
        Resources.RegisterTemplate(CounterBoard.Path, CounterBoard.Build);
        Resources.RegisterTemplate(PriceBoard.Path, PriceBoard.Build);
        Resources.RegisterTemplate(PreviewBoard.Path, PreviewBoard.Build);
    }

    /// <summary>A card titled on a ribbon, filling most of the screen above the page bar.</summary>
    private static (GameObject Root, RectTransform Card) Board(string inName, string inTitle, Vector2 inSize, Vector2 inPosition)
    {
        // Callers add their panel component to the root and parent their content to the card,
        // which is why both are returned.
        var root = UiBuild.PanelRoot(inName);
        var card = UiBuild.Card("Window", root.transform, inSize, inPosition);
        UiBuild.Ribbon(card, inTitle);
        return (root, card);
    }

    /// <summary>Four reward icons, one in each quarter of the screen.</summary>
    private sealed class DetailBoard : BaseUiPanel
    {
        public const string Path = "Gallery/WidgetDetailBoard";
        public List<RewardIconUI> Icons = new();

        public static GameObject Build()
        {
            var root = UiBuild.PanelRoot("DetailBoard");
            var board = root.AddComponent<DetailBoard>();
            // Matched to the anchors below by position, so gold, third here, appears at the lower
            // left. The item and chest ids fall back to 0 when there is no manager or the table is
            // empty.
            var rewards = new List<RewardData>
            {
                new() { Type = ERewardType.Item, Id = GameDataManager.Instance?.ItemDatas.FirstOrDefault()?.Id ?? 0, Count = 3 },
                new() { Type = ERewardType.Diamond, Count = 30 },
                GoldDrop(new BigNum(3.2, 1)),
                new() { Type = ERewardType.Chest, Id = GameDataManager.Instance?.ChestDatas.FirstOrDefault()?.Id ?? 0, Count = 1 },
            };
            // Fractions of the screen, in the order upper right, upper left, lower left, lower
            // right. ShowDetailAt indexes the icons made from them, so reordering this array would
            // open the pop-up in the wrong quarter.
            Vector2[] anchors = [new(0.78f, 0.72f), new(0.22f, 0.72f), new(0.22f, 0.3f), new(0.78f, 0.3f)];
            for (var i = 0; i < anchors.Length; i++)
            {
                var holder = UiBuild.Card("Spot" + i, root.transform, new Vector2(260, 320));
                // Equal minimum and maximum anchors pin the card to a point and keep its 260 by
                // 320 size; the zero offset then puts it exactly there.
                holder.anchorMin = holder.anchorMax = anchors[i];
                holder.anchoredPosition = Vector2.Zero;
                var icon = RewardTemplates.BuildRewardIcon(holder);
                icon.name = "RewardIcon" + i;
                board.Icons.Add(icon);
                icon.ShowAmountOne = false;
            }
            board.Rewards = rewards;
            return root;
        }

        /// <summary>
        /// Runs parallel to Icons: entry i is the reward shown by icon i.
        /// </summary>
        public List<RewardData> Rewards = new();

        protected override void BeforeOpen()
        {
            // Stops at the shorter list, so an icon without a reward is left unrefreshed instead
            // of causing an index error.
            for (var i = 0; i < Icons.Count && i < Rewards.Count; i++) Icons[i].Refresh(Rewards[i], false);
        }
    }

    /// <summary>Counters that roll up, an experience bar, a countdown and "+gold" texts rising over the card.</summary>
    private sealed class CounterBoard : BaseUiPanel
    {
        public const string Path = "Gallery/WidgetCounters";
        public CountBigNumUi? Gold;
        public CountNumberUi? Diamonds;
        public ExpBar? Exp;
        public TimerUi? Timer;
        public FloatTextCache? GoldTexts;
        public FloatTextCache? CriticalTexts;
        public RectTransform? TextsArea;

        public static GameObject Build()
        {
            var (root, card) = Board("CounterBoard", "計數器 Counters", new Vector2(940, 1320), new Vector2(0, 120));
            var board = root.AddComponent<CounterBoard>();
            board.Gold = Pill<CountBigNumUi>(card, "GoldCounter", GameDefine.IconGold, new Vector2(-220, 470));
            board.Diamonds = Pill<CountNumberUi>(card, "DiamondCounter", GameDefine.IconDiamond, new Vector2(220, 470));
            board.Diamonds.UseComma = true;
            board.Exp = ExpRow(card, new Vector2(0, 300));
            var timerLabel = UiBuild.Label("TimerTitle", card, "下次重置 Next reset", UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(-170, 150), new Vector2(420, 60),
                TextAnchor.MiddleLeft, true);
            timerLabel.raycastTarget = false;
            var timerText = UiBuild.Label("TextTimer", card, "", UiStyle.HeadingSize, UiStyle.Body, new Vector2(230, 150), new Vector2(320, 70), TextAnchor.MiddleRight, true);
            // The timer sits on the same object as the label it writes to. The label starts empty
            // and gets its text once Play starts the countdown.
            board.Timer = timerText.gameObject.AddComponent<TimerUi>();
            board.Timer.TextTimer = timerText;
            board.Timer.ColorHourIndex = CostTemplates.TextBody;
            board.Timer.ColorMinuteIndex = CostTemplates.TextBody;
            board.Timer.ColorSecondIndex = CostTemplates.TextNotEnough;
            var stage = UiFactory.CreateRoundedImage("Stage", card, new Vector2(840, 560), UiStyle.NightLow, 28);
            stage.rectTransform.anchoredPosition = new Vector2(0, -220);
            UiBuild.Label("StageTitle", stage.transform, "客人付款 Customers paying", UiStyle.SmallSize, UiStyle.CardBorder, new Vector2(0, 230), new Vector2(700, 60),
                TextAnchor.MiddleCenter, true);
            board.TextsArea = stage.rectTransform;
            // Both caches are children of the stage, so the positions Play passes are meant
            // relative to it. Normal and critical amounts have separate caches because each is
            // built with its own style flag.
            board.GoldTexts = FloatTextTemplates.Build("GoldTexts", false, stage.transform);
            board.CriticalTexts = FloatTextTemplates.Build("CriticalTexts", true, stage.transform);
            return root;
        }

        /// <summary>
        /// Builds the rounded box, icon and number, then attaches a counter of the requested type.
        /// The switch is needed because the two counters share no TextNumber member through
        /// Behaviour; a third counter type would compile but come back without its text unless a
        /// case is added.
        /// </summary>
        private static T Pill<T>(Transform inCard, string inName, string inIcon, Vector2 inPosition) where T : Behaviour
        {
            var pill = UiFactory.CreateRoundedImage(inName, inCard, new Vector2(380, 110), UiStyle.Night, 55);
            pill.rectTransform.anchoredPosition = inPosition;
            var icon = UiFactory.CreateImage("Icon", pill.transform, new Vector2(86, 86), Color.White);
            icon.preserveAspect = true;
            // The icon spans x from -173 to -87 and the number from -85 to 165, so long amounts
            // grow left towards the icon without starting under it.
            icon.rectTransform.anchoredPosition = new Vector2(-130, 0);
            SpriteAtlasManager.SetAtlasSprite(icon, EAtlasType.IconAtlas, inIcon);
            var text = WidgetParts.GoldNumber("TextNumber", pill.transform, UiStyle.HeadingSize, new Vector2(40, 0), new Vector2(250, 100), TextAnchor.MiddleRight);
            var counter = pill.gameObject.AddComponent<T>();
            switch (counter)
            {
                case CountBigNumUi big: big.TextNumber = text; break;
                case CountNumberUi small: small.TextNumber = text; break;
            }
            return counter;
        }

        /// <summary>
        /// Lays out the level badge at the left end of the row and the bar to its right, hands
        /// every part to the ExpBar, and gives it the level table last, once the parts are in
        /// place.
        /// </summary>
        private static ExpBar ExpRow(Transform inCard, Vector2 inPosition)
        {
            var row = UiFactory.CreateRect("ExpBar", inCard, new Vector2(820, 120));
            row.anchoredPosition = inPosition;
            var exp = row.gameObject.AddComponent<ExpBar>();
            var badge = UiFactory.CreateRoundedImage("LevelBadge", row, new Vector2(120, 120), UiStyle.Primary, 60);
            badge.rectTransform.anchoredPosition = new Vector2(-350, 0);
            exp.TextLevel = UiBuild.Outlined(UiBuild.Label("TextLevel", badge.transform, "1", UiStyle.HeadingSize, UiStyle.White, Vector2.Zero, new Vector2(110, 100),
                TextAnchor.MiddleCenter, true), UiStyle.PrimaryOutline, 3);
            exp.TextLevelAdd = UiBuild.Label("TextLevelAdd", badge.transform, "", UiStyle.SmallSize, UiStyle.Good, new Vector2(70, 50), new Vector2(90, 50), TextAnchor.MiddleCenter, true);
            var back = UiFactory.CreateRoundedImage("ImageBarBg", row, new Vector2(640, 56), UiStyle.CardInset, 28);
            back.rectTransform.anchoredPosition = new Vector2(60, 0);
            exp.ImageBarBg = back;
            // The creation order sets the layering: the gold strip lies under the main bar and the
            // red-toned one over it. Swapping them would hide one of the changes behind the bar.
            exp.ImageBarChangedBack = Fill("ImageBarChangedBack", back.transform, UiStyle.Gold);
            exp.ImageBar = Fill("ImageBar", back.transform, UiStyle.Good);
            exp.ImageBarChangedFront = Fill("ImageBarChangedFront", back.transform, UiStyle.Bad);
            exp.TextExpMaxExp = UiBuild.Outlined(UiBuild.Label("TextExpMaxExp", back.transform, "", UiStyle.SmallSize, UiStyle.White, Vector2.Zero, new Vector2(600, 56),
                TextAnchor.MiddleCenter, true), UiStyle.GoldOutline, 3);
            exp.ExpUseComma = true;
            exp.FixedUpdateSec = 0.8f;
            // The level table has to be in place before Play calls SetAllExp, and Build runs ahead
            // of AfterOpen.
            exp.Init([100, 200, 300, 400, 500, 0]);
            return exp;
        }

        /// <summary>
        /// Inside this class the name hides the gallery's own Fill, which takes different
        /// arguments. The strip is inset by 6 so the background shows as a rim, and it starts at
        /// zero width because the bar's length is set through fillAmount, not through its size.
        /// </summary>
        private static Image Fill(string inName, Transform inParent, Color inColor)
        {
            var img = UiFactory.CreateImage(inName, inParent, Vector2.Zero, inColor, BuiltinSprites.White);
            UiFactory.Stretch(img.rectTransform, 6);
            img.type = Image.Type.Filled;
            img.fillMethod = Image.FillMethod.Horizontal;
            img.fillAmount = 0f;
            img.raycastTarget = false;
            return img;
        }

        protected override void AfterOpen()
        {
            // Play never ends by itself, so a loop left from an earlier opening is stopped first;
            // otherwise two would run and pay twice.
            StopAllCoroutines();
            StartCoroutine(Play());
        }

        /// <summary>
        /// Sets the starting values, then acts out one payment every 0.9 seconds. The amounts and
        /// positions are computed from step, so each opening shows the same sequence.
        /// </summary>
        private IEnumerator Play()
        {
            Gold!.SetNumber(new BigNum(1.2, 1));
            Diamonds!.SetNumber(120);
            // Starting at 60 means the first gain of 45, at step 0, reaches 105 and passes the
            // first table entry of 100, so a level-up is seen early.
            Exp!.SetAllExp(60, true);
            // 12,342 seconds, shown as 3 hours, 25 minutes and 42 seconds.
            Timer!.SetCountdownSeconds(3 * 3600 + 25 * 60 + 42, null);
            var gold = new BigNum(1.2, 1);
            var step = 0;
            while (true)
            {
                yield return new WaitForSeconds(0.9f);
                // The remainder applies to step * 37, so the base amount is 40 to 129. Steps 0 to
                // 3 give 40, 77, 114 and 61; step 3 is critical and triples to 183. Gold then
                // stands at 1,614.
                var earned = 40 + step * 37 % 90;
                var critical = step % 4 == 3;
                if (critical) earned *= 3;
                gold += new BigNum(earned, 0);
                Gold.UpdateNumber(gold, 0.5f, null);
                // Gold's running total is kept in a local variable, while diamonds build on the
                // counter's own Number.
                Diamonds.UpdateNumber(Diamonds.Number + 3, 0.5f, null);
                if (step % 3 == 0) Exp.UpdateAddExp(45, true, null);
                // The multipliers scatter the texts: x falls in -240 to 239 and y in -120 to -1,
                // well inside the 840 by 560 stage and in its lower half, which leaves room to
                // rise. Step 1 gives (-83, -67).
                var at = new Vector3(-240 + step * 157 % 480, -120 + step * 53 % 120, 0);
                var cache = critical ? CriticalTexts : GoldTexts;
                cache?.ShowText(new FloatShowParam
                {
                    ShowText = earned.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    UseSign = true,
                    SignText = "+",
                    UseRectPos = true,
                    ShowPos = at,
                    ShowIcon = GameDefine.IconGold,
                });
                step++;
            }
        }
    }

    /// <summary>A wallet fixed for the page, so the prices show both colours without a saved player.</summary>
    private sealed class GalleryCurrencyUI : CurrencyUI
    {
        /// <summary>
        /// 2,500 gold. The wallet label in PriceBoard.Build is written by hand, so change it
        /// together with these amounts.
        /// </summary>
        public static readonly BigNum WalletGold = new(2.5, 1);
        public const int WalletDiamonds = 12;

        /// <summary>
        /// Replaces the player's balance with the fixed wallet; a price equal to the balance is
        /// still affordable. Of the sample rows, 1,200 gold, 5 diamonds, 2 items and the ad pass,
        /// while 8,600 gold and 45 diamonds fail. With no Data, or another price type, the answer
        /// is false.
        /// </summary>
        public override bool IsEnoughCost() => Data?.Type switch
        {
            EPriceType.Gold => Data.BigNumPrice <= WalletGold,
            EPriceType.Diamond => Data.Price <= WalletDiamonds,
            EPriceType.Item => Data.Price <= 2,
            EPriceType.WatchAd => true,
            _ => false,
        };
    }

    /// <summary>Buy buttons whose prices the player can and cannot pay.</summary>
    private sealed class PriceBoard : BaseUiPanel
    {
        public const string Path = "Gallery/WidgetPrices";
        /// <summary>
        /// Filled by Build and read by AfterOpen, because the prices are applied only when the
        /// panel opens.
        /// </summary>
        public List<(CurrencyUI Ui, PriceData Price)> Prices = new();

        public static GameObject Build()
        {
            var (root, card) = Board("PriceBoard", "價格 Prices", new Vector2(940, 1240), new Vector2(0, 120));
            var board = root.AddComponent<PriceBoard>();
            var wallet = UiBuild.Label("Wallet", card, "錢包 Wallet：2,500 金幣 · 12 鑽石", UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(0, 470), new Vector2(820, 60),
                TextAnchor.MiddleCenter, true);
            wallet.raycastTarget = false;
            var item = GameDataManager.Instance?.ItemDatas.FirstOrDefault()?.Id ?? 0;
            (string Label, PriceData Price)[] rows =
            [
                ("升級攤位 Level up", new PriceData { Type = EPriceType.Gold, BigNumPrice = new BigNum(1.2, 1) }),
                ("升階 Rank up", new PriceData { Type = EPriceType.Gold, BigNumPrice = new BigNum(8.6, 1) }),
                ("轉蛋 Draw", new PriceData { Type = EPriceType.Diamond, Price = 5 }),
                ("十連抽 Draw x10", new PriceData { Type = EPriceType.Diamond, Price = 45 }),
                ("道具兌換 Trade", new PriceData { Type = EPriceType.Item, ExtraId = item, Price = 2 }),
                ("免費加速 Free rush", new PriceData { Type = EPriceType.WatchAd, AdType = EAdType.BossStageRechargeAd }),
            ];
            for (var i = 0; i < rows.Length; i++)
            {
                // Rows step down by 150, from 340 to -410; the label and its button share y so
                // they stay level.
                var y = 340 - i * 150;
                UiBuild.Label("Row" + i, card, rows[i].Label, UiStyle.BodySize, UiStyle.Body, new Vector2(-200, y), new Vector2(420, 100), TextAnchor.MiddleLeft, true)
                    .raycastTarget = false;
                var button = CostTemplates.BuildCurrencyButton(card, new Vector2(230, y), new Vector2(340, UiStyle.ButtonHeight));
                var ui = Swap(button);
                board.Prices.Add((ui, rows[i].Price));
            }
            return root;
        }

        // The template's price widget, made to read the page's fixed wallet.
        private static CurrencyUI Swap(CurrencyUI inUi)
        {
            // The new component goes on the same object, so the button and its children stay
            // untouched. Each setting has to be carried over by hand before the old component is
            // destroyed; one that is missed keeps its default value.
            var go = inUi.gameObject;
            var gallery = go.AddComponent<GalleryCurrencyUI>();
            gallery.EnumCurrency = inUi.EnumCurrency;
            gallery.TextValue = inUi.TextValue;
            gallery.CountdownUi = inUi.CountdownUi;
            gallery.EnumTextBuy = inUi.EnumTextBuy;
            gallery.ColorEnough = inUi.ColorEnough;
            gallery.ColorNotEnough = inUi.ColorNotEnough;
            gallery.UseValueX = true;
            // Removed at once, not at the end of the frame, so no second price widget is left on
            // the object when the template is used.
            EngineObject.DestroyImmediate(inUi);
            return gallery;
        }

        protected override void AfterOpen()
        {
            // The Button is looked up on the widget's own object, which works because Swap kept
            // the replacement on the object that held the original.
            foreach (var (ui, price) in Prices) ui.Refresh(price, ui.GetComponent<Button>());
        }
    }

    /// <summary>A stall turning in its 3D preview, with the hold-to-turn buttons.</summary>
    private sealed class PreviewBoard : BaseUiPanel
    {
        public const string Path = "Gallery/WidgetPreview";
        public ModelViewUI? View;
        public Text? Caption;

        public static GameObject Build()
        {
            var (root, card) = Board("PreviewBoard", "3D 預覽 Preview", new Vector2(900, 1180), new Vector2(0, 120));
            var board = root.AddComponent<PreviewBoard>();
            board.View = PreviewTemplates.BuildModelView(card, new Vector2(780, 780), new Vector2(0, 90));
            board.Caption = UiBuild.Label("Caption", card, "", UiStyle.HeadingSize, UiStyle.Body, new Vector2(0, -400), new Vector2(800, 80), TextAnchor.MiddleCenter, true);
            UiBuild.Label("Hint", card, "按住 ◀ ▶ 轉動 Hold to turn", UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(0, -470), new Vector2(800, 60));
            return root;
        }

        protected override void AfterOpen()
        {
            // A row made in memory with only the model's name, so the preview does not depend on
            // the vendor table. It does need at least four dishes.
            var row = new VendorTableData { ModelPrefab = Dishes.All[3].Name };
            View?.ShowVendor(row, 40f, BaseModelCamera.VendorEuler);
            // The caption is fixed text and is not read from the dish, so it must be changed along
            // with the index above.
            if (Caption) Caption!.text = "珍珠奶茶 Bubble Tea";
        }
    }
}
