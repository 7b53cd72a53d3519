/*
 * Builds the stage list panel in code and fills the fields that OoguiPanel and OoguiElementUI read
 * later. BuildPanel makes the root and calls BuildStatus, BuildCard and BuildInfoFrame, which
 * either write into the panel they are given or return the piece it stores. Order matters twice:
 * the root stays inactive until its fields are set, and objects made later lie over earlier
 * siblings. Parts that depend on the player's state start hidden, and the panel's own logic shows
 * them.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;
using Brightvale.UI.Tweeners;
using Brightvale.UI.Widgets;
using Brightvale.UI.WidgetTemplates;

namespace Brightvale.Modes.Oogui;

/// <summary>
/// "UIPrefabs/OoguiPanel": the contest's title, the day's tries with the refill ad or the countdown, and the stage
/// cards ("OoguiElement_{n}") in a list over the dimmed market; the rules in a frame of their own.
/// </summary>
public static class OoguiListTemplates
{
    /// <summary>
    /// Size of a card and of its cell. BuildCard takes its horizontal positions from half this
    /// width, but of the vertical ones just the name line follows the height; the others are fixed
    /// offsets from the centre.
    /// </summary>
    public static readonly Vector2 CardSize = new(1000, 400);

    public static GameObject BuildPanel()
    {
        var root = UiBuild.PanelRoot("OoguiPanel");
        // OoguiPanel.Awake hooks up the buttons it finds set and skips null ones, so the root is
        // kept inactive until the fields are filled; activating it sooner would leave buttons that
        // do nothing when tapped.
        root.SetActive(false);
        var panel = root.AddComponent<OoguiPanel>();
        var alpha = root.AddComponent<TweenerAlphaUI>();
        alpha.ShowParam = new TweenerAlphaParam { Alpha = 1f, Duration = 0.25f };
        alpha.HideParam = new TweenerAlphaParam { Alpha = 0f, Duration = 0.2f };
        panel.TweenerAlpha = alpha;
        var body = UiBuild.Group("PanelRoot", root.transform);
        panel.PanelRoot = body.gameObject;
        UiBuild.Dim(body, "Dim");
        // The card template lives under an inactive parent, so it is not seen itself while
        // OoguiPanel.Refresh uses it to get one card per stage under ContentRoot.
        var shelf = UiFactory.CreateRect("Templates", body, Vector2.Zero);
        shelf.gameObject.SetActive(false);
        panel.ElementTemplate = BuildCard(shelf);

        var title = UiBuild.Card("TitleCard", body, new Vector2(760, 120));
        UiFactory.Place(title, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(0, -110), new Vector2(760, 120));
        OoguiKit.Caption("TextTitle", title, "Label_Oogui", UiStyle.TitleSize, UiStyle.Body, new Vector2(0, 0), new Vector2(700, 100));
        panel.ButtonClose = OoguiKit.RoundButton("ButtonClose", body, "×", new Vector2(1, 1), new Vector2(-90, -110));
        panel.ButtonInfo = OoguiKit.RoundButton("ButtonInfo", body, "?", new Vector2(0, 1), new Vector2(90, -110));
        panel.ButtonRandom = OoguiKit.RoundButton("ButtonRandom", body, "↻", new Vector2(0, 1), new Vector2(90, -240), 90);

        BuildStatus(body, panel);

        // The list ends 40 above the bottom edge and starts 420 below the top. The status strip,
        // 130 high and centred 270 below the top, ends at 335, which leaves a gap of 85.
        var listSize = new Vector2(Screen.DesignWidth, Screen.DesignHeight - 420 - 40);
        var scroll = UiFactory.CreateScrollView("StageList", body, listSize, Color.Clear, true);
        UiFactory.Place((RectTransform)scroll.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 40), listSize);
        var content = scroll.content!;
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = UiStyle.Gutter;
        layout.padding = new RectOffset(0, 0, 24, 24);
        layout.childAlignment = TextAnchor.UpperCenter;
        // Cards keep their own CardSize because the layout neither controls nor stretches them.
        // The fitter then makes the content as high as its cards so that the list can scroll:
        // three cards need 3 x 400, two gutters and 48 of padding.
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        panel.ContentRoot = content;

        // Made after the body and beside it, not inside it, so the rules lie over the list.
        panel.OoguiInfoFrame = BuildInfoFrame(root.transform, panel);
        UiBuild.FrontMask(root.transform);
        root.SetActive(true);
        return root;
    }

    /// <summary>The tries left, the refill ad and the countdown to tomorrow, on one strip under the title.</summary>
    private static void BuildStatus(Transform inBody, OoguiPanel inPanel)
    {
        var size = new Vector2(1000, 130);
        var strip = UiBuild.Card("StatusStrip", inBody, size);
        UiFactory.Place(strip, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(0, -270), size);
        OoguiKit.Picture("IconTries", strip, new Vector2(76, 76), new Vector2(-430, 0), OoguiSprites.Icon("ticket"));
        OoguiKit.Caption("LabelTries", strip, "Label_OoguiTries", UiStyle.SmallSize, UiStyle.Body, new Vector2(-250, 0), new Vector2(260, 60), TextAnchor.MiddleLeft);
        var count = OoguiKit.Text("ChallengeCount", strip, UiStyle.HeadingSize, UiStyle.Good, new Vector2(-70, 0), new Vector2(140, 70));
        UiBuild.Outlined(count, UiStyle.Night.WithAlpha(0.3f), 2);
        inPanel.ChallengeCount = count;

        // The ad button and the countdown share the place at x 270. Both start hidden, and
        // RefreshChallengeStatus shows at most one: with no tries left, the ad if refills remain,
        // else the countdown; with tries left, neither.
        var ad = CostTemplates.BuildCurrencyButton(strip, new Vector2(270, 0), new Vector2(380, 96));
        ad.gameObject.name = "ButtonWatchAd";
        inPanel.AdCostUi = ad;
        inPanel.ButtonWatchAd = ad.GetComponent<Button>();
        ad.gameObject.SetActive(false);

        var timerRoot = UiFactory.CreateRect("TimerCountResetCD", strip, new Vector2(400, 100));
        timerRoot.anchoredPosition = new Vector2(270, 0);
        OoguiKit.Caption("Label", timerRoot, "Label_OoguiNextTries", UiStyle.TinySize, UiStyle.BodySecondary, new Vector2(0, 26), new Vector2(400, 40));
        var time = OoguiKit.Text("TextTimer", timerRoot, UiStyle.BodySize, UiStyle.Body, new Vector2(0, -18), new Vector2(400, 52));
        var timer = timerRoot.gameObject.AddComponent<TimerUi>();
        timer.TextTimer = time;
        inPanel.TimerCountResetCD = timer;
        timerRoot.gameObject.SetActive(false);
    }

    /// <summary>A stage card: the picture with the stage's icon, name, favourites, contestants and the challenge; covered while locked.</summary>
    public static OoguiElementUI BuildCard(Transform inParent)
    {
        var cell = UiFactory.CreateRect(OoguiPanel.ElementName, inParent, CardSize);
        var card = UiBuild.Card("Card", cell, CardSize);
        var scale = cell.gameObject.AddComponent<ScaleElementUI>();
        scale.ScaleTransform = card;
        scale.SizeTransform = cell;
        var ui = cell.gameObject.AddComponent<OoguiElementUI>();
        ui.ScaleUi = scale;
        var half = CardSize / 2;

        var frame = OoguiKit.Plate("PictureFrame", card, new Vector2(300, 300), new Vector2(-half.X + 190, 10), UiStyle.NightLow, 28);
        OoguiKit.Disc("Glow", frame.transform, 250, Vector2.Zero, UiStyle.Primary.WithAlpha(0.35f));
        ui.ImageBG = OoguiKit.Picture("ImageBG", frame.transform, new Vector2(220, 220), Vector2.Zero);
        var badge = OoguiKit.Disc("RankBadge", frame.transform, 84, new Vector2(-116, 116), UiStyle.Gold);
        ui.ImageRank = OoguiKit.Picture("ImageRank", badge.transform, new Vector2(58, 58), Vector2.Zero);

        // Left edge of the text column: -500 + 370 = -130. Positions are centres, so an item adds
        // half its width to line up there: the name, 580 wide, sits at left + 290, and the plate,
        // 320 wide, at left + 160.
        var left = -half.X + 370;
        ui.TextName = OoguiKit.Text("TextName", card, UiStyle.HeadingSize, UiStyle.Body, new Vector2(left + 290, half.Y - 64), new Vector2(580, 64), TextAnchor.MiddleLeft);
        OoguiKit.Caption("LabelFavorite", card, "Label_Favorite", UiStyle.TinySize, UiStyle.BodySecondary, new Vector2(left + 60, 52), new Vector2(120, 40), TextAnchor.MiddleLeft);
        var favorites = OoguiKit.CentredRow("FavoriteRoot", card, new Vector2(460, 60), new Vector2(left + 360, 52), 12);
        // The favourites start right after their label, so the row is aligned left whatever
        // alignment CentredRow gave it.
        favorites.GetComponent<HorizontalLayoutGroup>()!.childAlignment = TextAnchor.MiddleLeft;
        ui.FavoriteRoot = favorites;
        var shelf = UiFactory.CreateRect("Templates", card, Vector2.Zero);
        shelf.gameObject.SetActive(false);
        ui.FavoriteTemplate = OoguiKit.Favorite(shelf, "Favorite");
        ui.CustomerTemplate = OoguiKit.Contestant(shelf, "Customer", 96);

        var rowPlate = OoguiKit.Plate("CustomerPlate", card, new Vector2(320, 120), new Vector2(left + 160, -90), UiStyle.CardInset, 28);
        var customers = OoguiKit.CentredRow("CustomerRoot", rowPlate.transform, new Vector2(310, 110), Vector2.Zero, 8);
        ui.CustomerRoot = customers;
        // The left edge is at 500 - 170 - 140 = 190, exactly where the contestants' plate ends (30
        // + 160), so widening either makes them overlap.
        ui.ButtonChallenge = OoguiKit.Button("ButtonChallenge", card, "Label_Challenge", new Vector2(half.X - 170, -100), new Vector2(280, UiStyle.SmallButtonHeight));

        // Made last so that it lies over the whole card, the challenge button included. It starts
        // hidden; ImageLock is the object to switch for a locked stage.
        var cover = UiFactory.CreateRoundedImage("ImageLock", card, CardSize, UiStyle.Night.WithAlpha(0.72f), UiStyle.CardRadius);
        // the cover takes every tap meant for a locked stage
        cover.raycastTarget = true;
        var lockPlate = OoguiKit.Disc("LockPlate", cover.transform, 150, new Vector2(0, 50), UiStyle.Disabled);
        ui.imageLockRank = OoguiKit.Picture("imageLockRank", lockPlate.transform, new Vector2(100, 100), Vector2.Zero);
        OoguiKit.Caption("LabelLocked", cover.transform, "Label_Locked", UiStyle.BodySize, UiStyle.White, new Vector2(0, -60), new Vector2(600, 56));
        ui.TextRank = OoguiKit.Text("TextRank", cover.transform, UiStyle.SmallSize, UiStyle.Gold, new Vector2(0, -120), new Vector2(800, 50));
        ui.ImageLock = cover.gameObject;
        cover.gameObject.SetActive(false);
        return ui;
    }

    /// <summary>
    /// Starts hidden; ButtonInfo opens it, and so does BeforeOpen when the lesson check says yes.
    /// ButtonCloseInfo hides it again.
    /// </summary>
    private static GameObject BuildInfoFrame(Transform inRoot, OoguiPanel inPanel)
    {
        var frame = UiBuild.Group("OoguiInfoFrame", inRoot);
        UiBuild.Dim(frame);
        var size = new Vector2(920, 760);
        var card = UiBuild.Card("Card", frame, size);
        var title = UiBuild.Ribbon(card, "", 560);
        title.gameObject.AddComponent<TextLocalize>().Key = "Label_Oogui";
        // The text keeps 48 free at each side. It is 480 high and centred at 20, so it runs from
        // 260 down to -220, leaving the space below for the button centred at -280.
        OoguiKit.Caption("TextRules", card, "Msg_OoguiRules", UiStyle.SmallSize, UiStyle.Body, new Vector2(0, 20), new Vector2(size.X - 96, size.Y - 280),
            TextAnchor.UpperLeft, false);
        inPanel.ButtonCloseInfo = OoguiKit.Button("ButtonCloseInfo", card, "Label_OK", new Vector2(0, -size.Y / 2 + 100), new Vector2(360, UiStyle.ButtonHeight));
        frame.gameObject.SetActive(false);
        return frame.gameObject;
    }
}
