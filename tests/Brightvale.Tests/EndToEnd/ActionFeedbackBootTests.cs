/*
 * Drives the booted game with taps, direct calls and frame steps, then reads the outcome back from
 * the audio manager's requests, the UI tree and the market's models. Each test starts with
 * BootToMainPage, and the stall and vendor checks go on through OpenVendorsPage, whose returned
 * page gives them the chosen vendor. The game lives in shared singletons, so steps within a test
 * build on each other: gold, levels and the open page carry over. Layout checks project world
 * corners to screen pixels, where Y grows upwards, and compare the resulting boxes.
 */
using System.Numerics;
using Brightvale.Data.Enums;
using Brightvale.Data;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Framework.Audio;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;
using Brightvale.Market.Cameras;
using Brightvale.Market.Customer;
using Brightvale.Market.Scene;
using Brightvale.Market.Stalls;
using Brightvale.Player;
using Brightvale.Player.Rewards;
using Brightvale.Screens.Menu;
using Brightvale.Screens.Profile;
using Brightvale.Screens.Vendors;
using Brightvale.UI.Audio;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Effects;
using Brightvale.UI.Panels;
using Brightvale.UI.Rewards;
using Brightvale.UI.Templates;

namespace Brightvale.Tests.EndToEnd;

/// <summary>What the player hears and sees when acting in the real game: sounds, the stall's bounce, the gain, the rank-up's refusals.</summary>
public class ActionFeedbackBootTests : MainPageBootWorld
{
    /// <summary>
    /// The base constructor has finished by now and each test boots in its own body, so these
    /// values are stored before the game reads them. xUnit builds a new instance for each test
    /// case, so each one starts from them.
    /// </summary>
    public ActionFeedbackBootTests()
    {
        // nothing due at the opening: today's sign-in taken, no time away
        PreferenceStore.SetString("SignInRewardUtcTime", Text(Start));
        PreferenceStore.SetString("LastPlayUtcTime", Text(Start));
    }

    /// <summary>Runs the action and gives the sounds it asked for.</summary>
    private static List<string> SoundsOf(Action inAction, int inFrames = 5)
    {
        // Counts by the running total, not by the list's length, because the list may hold fewer
        // requests than were made.
        var audio = AudioManager.Instance!;
        var before = audio.RequestTotal;
        inAction();
        // Sounds asked for some frames after the action count too, and so does whatever else the
        // market plays meanwhile. That is why callers look for one sound in the result and do not
        // compare the whole list.
        Frames(inFrames);
        // With the total going from 10 to 13 and 8 requests held, fresh is 3 and the last three
        // are returned. With 12 new ones and 8 held, the cap makes it 8, so the skip count stays
        // at zero and the whole list is returned.
        var fresh = (int)Math.Min(audio.RequestTotal - before, audio.Requests.Count);
        return audio.Requests.Skip(audio.Requests.Count - fresh).ToList();
    }

    internal static MainMenuPanel Menu => CanvasControl.Instance!.FindPanel<MainMenuPanel>()!;

    internal static MainMenuVendorsPageV2 OpenVendorsPage()
    {
        Tap("ButtonPageVendors");
        // Waits for a chosen element with its Info as well as for the page, because callers read
        // CurrentElement and Info without a null check.
        Assert.True(RunUntil(() => Menu.FindPage<MainMenuVendorsPageV2>() is { } page && page.Editing.CurrentElement?.Info is not null
                                   && page.gameObject.activeInHierarchy, 300), "the vendors page never showed a vendor");
        // Lets the page run on for 60 frames before callers tap on it or measure it.
        Frames(60);
        return Menu.FindPage<MainMenuVendorsPageV2>()!;
    }

    /// <summary>Levels the chosen vendor on until its model's tier rises; the sounds of that last level-up, once its show has ended.</summary>
    private static List<string> LevelToNextTier(MainMenuVendorsPageV2 inPage)
    {
        // The info is taken once, so the loop follows this vendor's tier whatever the page does
        // meanwhile.
        var info = inPage.Editing.CurrentElement!.Info!;
        var tier = info.GetTier();
        var last = new List<string>();
        // The tier is checked after each level-up, so when the loop ends, last holds the sounds of
        // the step that raised it. The cap of 400 turns a tier that does not rise into a failed
        // assertion instead of an endless loop.
        for (var steps = 0; info.GetTier() == tier && steps < 400; steps++)
        {
            // Each level-up spends gold, so more is added before each one.
            Rich();
            last = SoundsOf(() => inPage.Editing.OnButtonLevelUpClicked(), 1);
        }
        Assert.True(info.GetTier() > tier, "no level raised the model tier");
        // Callers go on to tap and measure, so the blocking panel has to be gone first.
        Assert.True(RunUntil(() => !PanelShown<BlockPanel>(), 600), "the tier-up show never ended");
        return last;
    }

    /// <summary>The stall's box on the screen lies under the slot row, over the vendor card and inside the picture's sides.</summary>
    private static void AssertStallFramed(MainMenuVendorsPageV2 inPage, string inWhen) => AssertStallFramed(inPage, inPage.Editing.Unit!, inWhen);

    internal static void AssertStallFramed(MainMenuVendorsPageV2 inPage, GameVendorModelLoader inStall, string inWhen)
    {
        // Measuring during the flight would judge a passing view, so the frames run before the box
        // and the edges are read.
        Frames(400); // the camera's flight
        var box = GameMarketModel.StallBounds(inStall)!.Value;
        var camera = CameraController.Instance!.ControlCamera!;
        var canvas = CanvasControl.Instance!;
        // Gives the highest or lowest screen Y of an element's four corners, so the order in which
        // the corners come does not matter.
        float Edge(GameObject inUi, bool inTop)
        {
            var corners = new Vector3[4];
            ((RectTransform)inUi.transform).GetWorldCorners(corners);
            var ys = corners.Select(c => canvas.WorldPointToScreen(c).Y).ToList();
            return inTop ? ys.Max() : ys.Min();
        }
        // The free band runs from the slot row's lower edge to the card's upper edge. Sorting the
        // two values below keeps low under high whichever element stands higher.
        var slotRow = Edge(inPage.Editing.SlotRoot!, false);
        var card = Edge(inPage.Editing.InfoUi!.gameObject, true);
        var (low, high) = (MathF.Min(slotRow, card), MathF.Max(slotRow, card));
        for (var i = 0; i < 8; i++)
        {
            // The three bits of i choose the minimum or maximum on each axis, so 0 to 7 visits the
            // eight corners. For i = 5, binary 101, that is max X, min Y and max Z.
            var corner = new Vector3((i & 1) == 0 ? box.min.X : box.max.X, (i & 2) == 0 ? box.min.Y : box.max.Y, (i & 4) == 0 ? box.min.Z : box.max.Z);
            var screen = camera.WorldToScreenPoint(corner);
            // Two pixels of slack are allowed at the band's edges but none at the picture's sides.
            // For a box in front of the camera, its projection lies within its projected corners,
            // so eight points are enough.
            Assert.True(screen.Y >= low - 2 && screen.Y <= high + 2 && screen.X >= 0 && screen.X <= camera.pixelWidth,
                $"{inWhen}: the stall's corner {corner} shows at {screen}, outside the band {low:0}..{high:0} between the slot row and the card");
        }
    }

    /// <summary>An element's box on the screen: left, right, low and high.</summary>
    private static (float L, float R, float Lo, float Hi) Box(Component inUi)
    {
        var corners = new Vector3[4];
        ((RectTransform)inUi.transform).GetWorldCorners(corners);
        var points = corners.Select(c => CanvasControl.Instance!.WorldPointToScreen(c)).ToList();
        return (points.Min(p => p.X), points.Max(p => p.X), points.Min(p => p.Y), points.Max(p => p.Y));
    }

    /// <summary>
    /// Boxes overlap only when their spans cross on both axes. The comparisons are strict, so 0..10
    /// and 10..20 merely touch and do not count.
    /// </summary>
    private static bool Overlap((float L, float R, float Lo, float Hi) a, (float L, float R, float Lo, float Hi) b) =>
        a.L < b.R && b.L < a.R && a.Lo < b.Hi && b.Lo < a.Hi;

    /// <summary>
    /// Through the level-up's gain rising, its icon and number keep off the stall's name and the place
    /// button; the rank row keeps a gutter under that button.
    /// </summary>
    private static void AssertCardHasRoom(VendorInfoUI inCard, VendorEditDetailUI inEdit)
    {
        // Screen pixels per layout unit, taken from the card's height on screen. If the template
        // height were 200 and the card 300 pixels high, unit would be 1.5.
        var unit = (Box(inCard).Hi - Box(inCard).Lo) / VendorWidgetTemplates.InfoHeight;
        var name = Box(inCard.TextName!);
        // A text's rectangle can be wider than its words, so the right edge is moved to the
        // preferred width, measured from the left edge. Otherwise empty space would count as a
        // collision.
        name.R = name.L + inCard.TextName!.preferredWidth * unit;
        // Single throws unless exactly one of the two buttons is shown, so the place button's
        // state is checked here as well.
        var button = Box(new[] { inEdit.ButtonApply!, inEdit.ButtonRemove! }.Single(b => b.gameObject.activeInHierarchy));
        var gain = inCard.FloatGain!.GetComponentsInChildren<FloatTextUI>(false).Single(t => t.TextMain!.text.Length > 0);
        // The icon and number move, so their boxes are read anew each frame, while the name and
        // button are measured once beforehand. The caller must come here right after the level-up,
        // while the gain is still rising.
        for (var frame = 0; frame < 54; frame++)
        {
            var icon = Box(gain.ImageIcon!);
            var number = Box(gain.TextMain!);
            number.R = number.L + gain.TextMain!.preferredWidth * unit;
            foreach (var part in new[] { icon, number })
            {
                Assert.False(Overlap(part, name), $"frame {frame}: the gain {part} runs over the name {name}");
                Assert.False(Overlap(part, button), $"frame {frame}: the gain {part} runs over the place button {button}");
            }
            Frames(1);
        }
        foreach (var row in new Component[] { inCard.ProgressRank!, inCard.TextRank! })
        {
            var box = Box(row);
            // One difference is the gap when the row is above the button, the other when it is
            // below. A row at 100..120 and a button at 130..160 give -60 and 10, so the gap is 10;
            // overlapping spans give a negative result.
            var gap = MathF.Max(box.Lo - button.Hi, button.Lo - box.Hi);
            // The gutter is in layout units, so it is scaled to pixels, with one pixel allowed for
            // rounding.
            Assert.True(gap >= UiStyle.Gutter * unit - 1, $"the rank row is {gap / unit:0} units from the place button");
        }
    }

    /// <summary>
    /// The framing is measured again after each tier change, since the stall's bounds can change
    /// with its model, and finally for a vendor the player does not own.
    /// </summary>
    [Fact]
    public void AStallIsSeenWholeBetweenTheSlotRowAndTheCardBeforeAndAfterItsTierRises()
    {
        BootToMainPage();
        var page = OpenVendorsPage();
        AssertStallFramed(page, "at its first tier");
        LevelToNextTier(page);
        AssertStallFramed(page, "after its tier rose");
        LevelToNextTier(page);
        AssertStallFramed(page, "after its next tier");

        // a locked card shows its stall on the preview and says how it is had: a shop stall with its price
        var products = GameDataManager.Instance!.ShopProductDatas;
        // Picks a vendor that is not owned and is among some product's goods, so the product
        // lookup below, which uses the same match, is sure to find a price.
        var locked = page.Editing.ListVendorElement.First(c => c.Info is { Owned: false } info
            && products.Exists(p => p.ListGoods.Exists(g => g.Type == ERewardType.Vendor && g.Id == info.Id)));
        page.Editing.OnButtonVendorElementClicked(locked);
        // A locked vendor's stall is the market's Preview, not the editing unit, so it is passed
        // in explicitly.
        AssertStallFramed(page, GameMarketManager.Instance!.MarketModel!.Preview!, "a locked card");
        var product = products.First(p => p.ListGoods.Exists(g => g.Type == ERewardType.Vendor && g.Id == locked.Info!.Id));
        Assert.Contains(VendorRules.PriceText(product.Price), page.Editing.InfoUi!.MsgVendorAttack!.text);
    }

    /// <summary>The lowest draw position of the shown graphics under an object (earlier is drawn below).</summary>
    private static int LowestDepth(GameObject inRoot)
    {
        // Depths are read after a refresh so that they match the current tree. Min throws on an
        // empty sequence, so an object without shown graphics fails the test.
        UiSystem.Current.Refresh();
        return inRoot.GetComponentsInChildren<Graphic>(false).Where(g => g.gameObject.activeInHierarchy).Min(g => g.depth);
    }

    [Fact]
    public void TheFloatingGoldTextsRiseUnderTheInterface()
    {
        BootToMainPage();
        var page = MainMenuMainPage.Instance!;
        FloatTextUI? Rising() => page.FloatTextMain!.GetComponentsInChildren<FloatTextUI>(false).FirstOrDefault(t => t.gameObject.activeInHierarchy);
        // The wait is long because the market has to run until a customer's gold rises. No frame
        // passes between this and the next lookup, so the text found is still there.
        Assert.True(RunUntil(() => Rising() is not null, 6000), "no customer's gold ever rose over the market");
        var text = TopDepth(Rising()!.gameObject);
        foreach (var name in new[] { "RequireCard", "TopBar", "PageBar" })
        {
            var block = GameObject.Find(name);
            Assert.NotNull(block);
            // The text's highest depth must be below the block's lowest, so no part of the text is
            // drawn over any part of the block.
            Assert.True(text < LowestDepth(block!), $"a gold text draws over the {name}");
        }
    }

    /// <summary>
    /// Adds to the gold already there, so it can be called before each purchase.
    /// </summary>
    private static void Rich() => Player.Data.AddGold(new BigNum(1, 6), false);

    /// <summary>
    /// The blocks share one boot and depend on their order: the player panel must close before the
    /// vendors page is tapped, and the vendor levelled here is the one ranked up later.
    /// </summary>
    [Fact]
    public void EveryActionAsksForItsOwnSound()
    {
        BootToMainPage();
        Frames(60);

        // a button: the requirement card, which opens the rank page with its six rows
        Assert.Contains("UIClick", SoundsOf(() => Tap(MainMenuMainPage.Instance!.ButtonRequire)));
        Assert.True(RunUntil(() => Shown<PlayerPanelV2>(), 120), "the requirement card opened no player panel");
        var panel = Panel<PlayerPanelV2>()!;
        var rankPage = (PlayerRankPage)panel.GetPage(EPlayerPageType.Rank)!;
        Assert.True(rankPage.gameObject.activeInHierarchy);
        var rows = new[] { rankPage.RequirePlayerLevel, rankPage.RequireVendorOwned, rankPage.RequireCustomerInvited, rankPage.RequireVendorTotalAttack, rankPage.RequireItem, rankPage.RequireGold };
        Assert.All(rows, r => Assert.Contains("/", r.Text!.text));

        // the player's rank-up, once its requirements are there (the vendors' and customers' ones waived)
        var need = Player.Data.RankData;
        (need.RequireVendorsOwned, need.RequireCustomersInvited, need.RequireVendorsTotalAttack) = (0, 0, BigNum.Zero);
        // Level and item amount are set to just what the rank asks for, and the required gold is
        // added to what is there. The page is then refreshed so that it shows these values before
        // its button is tapped.
        Player.Data.SetLevel(need.RequirePlayerLevel);
        Player.Data.AddGold(need.RequireGold, false);
        Player.Items.GetInfo(need.RequireItem.Id)?.SetAmount(need.RequireItem.Value);
        rankPage.Refresh();
        var playerRank = Player.Data.Rank;
        Assert.Contains(GameSounds.RankUp, SoundsOf(() => Tap(rankPage.ButtonRankUp!)));
        Assert.Equal(playerRank + 1, Player.Data.Rank);
        Frames(60);
        // Dialogs left by the rank-up are closed first, so that the player panel beneath can be
        // closed next.
        foreach (var dialog in CanvasControl.Instance!.GetComponentsInChildren<DialogBox>(false)) dialog.ClosePanel();
        Frames(60);
        panel.OnButtonClose();
        Assert.True(RunUntil(() => !PanelShown<PlayerPanelV2>(), 120));

        // a level-up: its sound, the stall bounces and the gain rises from the income line
        var page = OpenVendorsPage();
        Rich();
        var info = page.Editing.CurrentElement!.Info!;
        var model = GameMarketManager.Instance!.ModelOf(info)!;
        var level = info.Level;
        // Only three frames run here, so the bounce is still under way when the scale is compared
        // below.
        Assert.Contains(GameSounds.LevelUp, SoundsOf(() => Tap(page.Editing.InfoUi!.ButtonLevelUp), 3));
        Assert.Equal(level + 1, info.Level);
        Assert.NotEqual(Vector3.One, model.transform.localScale);
        Assert.Contains(page.Editing.InfoUi!.FloatGain!.GetComponentsInChildren<FloatTextUI>(false), t => t.TextMain!.text.Length > 0);
        AssertCardHasRoom(page.Editing.InfoUi, page.Editing.DetailUi!);
        Frames(60);
        // The scale must return to exactly one, or repeated level-ups could leave the stall at
        // another size.
        Assert.Equal(Vector3.One, model.transform.localScale);

        // a tier change
        Assert.Contains(GameSounds.TierUp, LevelToNextTier(page));

        // a rank-up, once the copy and the gold are there
        info.AddCount(info.RankData.RankUpCount, true);
        Rich();
        var rank = info.Rank;
        // The card's button only opens the confirmation; the rank changes, with its sound, on the
        // tap inside it.
        Tap(page.Editing.InfoUi!.ButtonRankUp);
        Assert.True(RunUntil(() => page.VendorRankUp!.gameObject.activeInHierarchy, 60), "no rank-up confirmation");
        Assert.Contains(GameSounds.RankUp, SoundsOf(() => Tap(page.VendorRankUp!.ButtonRankUp)));
        Assert.Equal(rank + 1, info.Rank);

        // a tapped coin over a customer's head
        Tap("ButtonPageMain");
        var customers = GameMarketManager.Instance.CustomerManager!.ListActives;
        Assert.True(RunUntil(() => customers.Exists(c => c.Token is { IsSpriteShow: true } && c.TokenVisible), 3000), "no coin showed over a head");
        // Uses the same condition as the wait above with no frame between, so First finds a
        // customer.
        var carrier = customers.First(c => c.Token is { IsSpriteShow: true } && c.TokenVisible);
        var camera = CameraController.Instance!.ControlCamera!;
        var point = camera.WorldToScreenPoint(carrier.Token!.TokenSprite!.transform.position);
        // The coin's world position is projected to the screen and handed to the pick helper. The
        // inner assertion separates a missed coin from a missing sound.
        Assert.Contains(GameSounds.Coin, SoundsOf(() => Assert.True(CustomerPickHelper.TryPickCustomerToken(customers, camera, new Vector2(point.X, point.Y))), 1));

        // a reward shown on its panel
        Assert.Contains(GameSounds.Reward, SoundsOf(() =>
            RewardHelper.PayReward(new RewardData { Type = ERewardType.Diamond, Count = 5 }, false, true, null, null), 30));
        Assert.True(PanelShown<RewardPanel>());
    }

    /// <summary>
    /// The flags say which requirement is met and the key which message must name the rest: copies
    /// present without gold, for instance, must give the gold message.
    /// </summary>
    [Theory]
    [InlineData(false, true, VendorRules.KeyNeedCopies)]
    [InlineData(true, false, VendorRules.KeyNeedGold)]
    [InlineData(false, false, VendorRules.KeyNeedBoth)]
    public void ARankUpThatCannotBeDoneSaysWhatIsMissingAndChangesNothing(bool inCopies, bool inGold, string inKey)
    {
        BootToMainPage();
        var page = OpenVendorsPage();
        var info = page.Editing.CurrentElement!.Info!;
        var row = info.RankData;
        // Uses up the whole count, then adds back just enough copies if the case has them. Gold is
        // emptied and refilled the same way, so earlier holdings cannot decide the outcome.
        info.UseCount(info.Count, true);
        if (inCopies) info.AddCount(row.RankUpCount, true);
        var gold = Player.Data.Gold;
        Player.Data.UseGold(gold);
        if (inGold) Player.Data.AddGold(row.RankUpGold, false);
        else Player.Data.AddGold(new BigNum(1, 0), false);
        // The counts were changed behind the card's back, so it must refresh before its look and
        // its button are used.
        page.Editing.InfoUi!.RefreshInfos();
        Assert.Equal(0, page.Editing.InfoUi.EnumRankUpLook!.Index);
        var rank = info.Rank;

        var sounds = SoundsOf(() => Tap(page.Editing.InfoUi.ButtonRankUp), 10);

        var notice = CanvasControl.Instance!.GetComponentsInChildren<DialogMessageUI>(false).LastOrDefault();
        Assert.NotNull(notice);
        // The shortfall is worked out from what the player holds after the tap. With 3 copies
        // needed and none held, the notice must say 3.
        var copiesShort = row.RankUpCount - info.Count;
        var goldShort = KcimalHelper.BigNumToLocalize(row.RankUpGold - Player.Data.Gold, false);
        var expected = inKey switch
        {
            VendorRules.KeyNeedCopies => LocalizeManager.Localize(inKey, info.Data!.Name, copiesShort),
            VendorRules.KeyNeedGold => LocalizeManager.Localize(inKey, info.Data!.Name, goldShort),
            _ => LocalizeManager.Localize(inKey, info.Data!.Name, copiesShort, goldShort),
        };
        Assert.Equal(expected, notice!.TextMessage!.text);
        Assert.False(page.VendorRankUp!.gameObject.activeInHierarchy, "a refused rank-up still asked for confirmation");
        Assert.DoesNotContain(GameSounds.RankUp, sounds);
        Assert.Equal(rank, info.Rank);
    }
}
