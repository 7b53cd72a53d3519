/*
 * Builds the menu's object trees in code and hands the finished roots to the caller. BuildPanel
 * creates an inactive root with a MainMenuPanel on it, then passes both to the three part
 * builders, which create the objects and store the ones the panel later updates in its public
 * fields. The root is switched on last, because the panel's Awake hooks its listeners onto
 * whatever buttons those fields hold at that moment. Pill, PlusButton and Listen are shared pieces
 * of the top bar. Texts, colours and icons that depend on the player are left for the panel's
 * refresh methods to fill.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Framework.Renew;
using Brightvale.UI.Costs;
using Brightvale.UI.Templates;
using Brightvale.UI.Tweeners;
using Brightvale.UI.WidgetTemplates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Menu;

/// <summary>
/// The main menu's templates: "UIPrefabs/MainMenuPanel" (the top bar with the player's icon, level and
/// rank banner and the gold, diamond and token pills; the page bar at the bottom; the vendor-editor
/// button) and "UIPrefabs/MainMenuDevelopmentPage"; the main page's own are beside it.
/// </summary>
public static class MainMenuTemplates
{
    /// <summary>
    /// In design units; the shade behind the bar is inset from this height, ending 40 above the
    /// bar's lower edge, so it covers 260 of the 300.
    /// </summary>
    public const float TopBarHeight = 300f;
    /// <summary>
    /// Also the height of each button cell, so it sets the tap area as well as the look.
    /// </summary>
    public const float PageBarHeight = 180f;

    /// <summary>The bar's buttons in order: object name, page, icon and caption.</summary>
    public static readonly (string Name, EMainMenuPage Page, string Icon, string Caption)[] BarButtons =
    [
        ("ButtonPageShop", EMainMenuPage.Shop, "gift", "Label_Shop"),
        ("ButtonPageCustomers", EMainMenuPage.Customers, "busts_in_silhouette", "Label_Customers"),
        ("ButtonPageMain", EMainMenuPage.Main, "izakaya_lantern", "Label_Markets"),
        ("ButtonPageVendors", EMainMenuPage.Vendors, "convenience_store", "Label_Vendors"),
        ("ButtonPageDecoration", EMainMenuPage.Decoration, "ferris_wheel", "Label_Decoration"),
        ("ButtonPageChallenges", EMainMenuPage.Challenges, "trophy", "Label_Challenge"),
    ];

    /// <summary>
    /// Returns an active root whose panel is fully wired. A part added here has to be created and
    /// assigned before the final SetActive(true), or Awake will not find it.
    /// </summary>
    public static GameObject BuildPanel()
    {
        var root = UiBuild.PanelRoot("MainMenuPanel");
        // Held inactive so that MainMenuPanel does not wake on AddComponent, when its button list
        // is still empty and its button fields are null; the taps would then never be hooked up.
        root.SetActive(false);
        var pages = UiBuild.Group("SubPageRoot", root.transform);
        var panel = root.AddComponent<MainMenuPanel>();
        // The holder for page objects, made before the bars and the editor button so that it comes
        // first among the root's children.
        panel.SubPageRoot = pages.gameObject;
        var alpha = root.AddComponent<TweenerAlphaUI>();
        // AlphaShow and AlphaHide run through this tweener, and their follow-up steps (restoring
        // picking, switching the panel off) wait for the fade to end. Without it the panel sets
        // its alpha at once.
        alpha.ShowParam = new TweenerAlphaParam { Alpha = 1f, Duration = 0.25f };
        alpha.HideParam = new TweenerAlphaParam { Alpha = 0f, Duration = 0.2f };
        panel.TweenerAlpha = alpha;
        BuildVendorEditor(root.transform, panel);
        BuildTopBar(root.transform, panel);
        BuildPageBar(root.transform, panel);
        UiBuild.FrontMask(root.transform);
        // Wakes the panel now that the buttons and ListMenuButton are in place.
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Works from left to right: player icon, rank banner, then currency pills. Positions are
    /// offsets from the bar's top corners, so y values are negative going down.
    /// </summary>
    private static void BuildTopBar(Transform inRoot, MainMenuPanel inPanel)
    {
        var bar = UiFactory.CreateRect("TopBar", inRoot, new Vector2(Screen.DesignWidth, TopBarHeight));
        UiFactory.Place(bar, new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(Screen.DesignWidth, TopBarHeight));
        var shade = UiFactory.CreateImage("Shade", bar, Vector2.Zero, UiStyle.Night.WithAlpha(0.55f), BuiltinSprites.Shadow(8, 60));
        UiFactory.Stretch(shade.rectTransform);
        // Widens the stretched shade by 60 past the left edge and lifts its bottom by 40; the
        // right and top edges stay on the bar.
        shade.rectTransform.offsetMin = new Vector2(-60, 40);
        // Lets taps on the shaded strip through to what lies behind it.
        shade.raycastTarget = false;

        // the player's icon with the rank-up dot
        var iconPlate = UiFactory.CreateImage("ButtonPlayerIcon", bar, new Vector2(156, 156), UiStyle.Card, BuiltinSprites.Circle(128));
        // Placed by its centre: with a half size of 78, the left edge is at 112 - 78 = 34 and the
        // top is 104 - 78 = 26 below the bar's top.
        UiFactory.Place(iconPlate.rectTransform, new Vector2(0, 1), new Vector2(0.5f, 0.5f), new Vector2(112, -104), new Vector2(156, 156));
        // The discs of 156, 140 and 128 are concentric, leaving a card-coloured ring 8 wide and a
        // gold ring 6 wide around the face.
        ScreenKit.Dot("Rim", iconPlate.transform, 140, Vector2.Zero, UiStyle.Gold);
        ScreenKit.Dot("Face", iconPlate.transform, 128, Vector2.Zero, UiStyle.NightLow);
        var icon = ScreenKit.IconImage("ImagePlayerIcon", iconPlate.transform, 104, Vector2.Zero);
        var iconButton = iconPlate.gameObject.AddComponent<Button>();
        iconButton.targetGraphic = iconPlate;
        iconPlate.gameObject.AddComponent<ClickFeedback>();
        var dot = ScreenKit.RedDot(iconPlate.transform, new Vector2(56, 56));
        // Sits on the plate, not on the dot it controls, so hiding the dot does not deactivate
        // this component.
        var rankDot = iconPlate.gameObject.AddComponent<PlayerRankRedDot>();
        rankDot.ObjectRedDot = dot;
        inPanel.ImagePlayerIcon = icon;
        inPanel.ButtonPlayerIcon = iconButton;
        inPanel.PlayerRankRedDotUi = rankDot;

        // the level under the icon, the rank banner beside it
        var levelPill = WidgetParts.Pill("LevelPill", iconPlate.transform, new Vector2(128, 48), new Vector2(0, -84));
        inPanel.TextLevel = WidgetParts.GoldNumber("TextLevel", levelPill.transform, UiStyle.TinySize, Vector2.Zero, new Vector2(128, 48));
        var banner = ScreenKit.Shape("RankBanner", bar, new Vector2(300, 76), Vector2.Zero, UiStyle.Good, 38);
        // Pivoted on its left edge at 196, just 6 past the icon plate's right edge (112 + 78 =
        // 190). The creation colour stays until RefreshPlayerInfo sees a rank above 0.
        UiFactory.Place(banner.rectTransform, new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(196, -80), new Vector2(300, 76));
        ScreenKit.Shape("Sheen", banner.transform, new Vector2(288, 30), new Vector2(0, 16), UiStyle.White.WithAlpha(0.16f), 15);
        var rankIcon = ScreenKit.IconImage("ImageRankIcon", banner.transform, 60, new Vector2(-110, 2));
        var rankName = ScreenKit.Label("TextRankName", banner.transform, UiStyle.SmallSize, UiStyle.White, new Vector2(28, 2), new Vector2(210, 70),
            TextAnchor.MiddleCenter, true);
        UiBuild.Outlined(rankName, UiStyle.Night.WithAlpha(0.6f), 2);
        // Long rank names shrink to fit the 210-wide label, down to TinySize.
        rankName.resizeTextForBestFit = true;
        rankName.resizeTextMinSize = UiStyle.TinySize;
        rankName.resizeTextMaxSize = UiStyle.SmallSize;
        inPanel.ImageRankBanner = banner;
        inPanel.ImageRankIcon = rankIcon;
        inPanel.TextRankName = rankName;

        // the currencies on the right
        var gold = Pill(bar, "PillGold", "UIGold", new Vector2(-24, -80), 330);
        var goldCount = gold.Number.gameObject.AddComponent<CountBigNumUi>();
        goldCount.TextNumber = gold.Number;
        // The listener and the panel share one counter. RefreshPlayerInfo therefore skips gold
        // while the counter is still counting, so it does not cut a running count short.
        Listen(gold.Root, ERenewType.Gold).CountBigNum = goldCount;
        inPanel.CountGold = goldCount;

        var diamond = Pill(bar, "PillDiamond", "UIDiamond", new Vector2(-24, -176), 330);
        diamond.Number.color = UiStyle.Diamond;
        var diamondCount = diamond.Number.gameObject.AddComponent<CountNumberUi>();
        diamondCount.TextNumber = diamond.Number;
        Listen(diamond.Root, ERenewType.Diamond).CountNumber = diamondCount;
        inPanel.CountDiamond = diamondCount;
        // Tapping it leads to SetPage(Shop), which logs a warning and changes nothing until a shop
        // page has been registered.
        inPanel.ButtonDiamondAdd = PlusButton(diamond.Root);

        var token = Pill(bar, "TokenValue", "UIToken", new Vector2(-384, -176), 220);
        // the count takes the token channel's news through this listener
        Listen(token.Root, ERenewType.Token).NotifyMode = ENotifyMode.Event;
        var tokenValue = token.Root.gameObject.AddComponent<TokenValueUI>();
        tokenValue.TextNumber = token.Number;
        tokenValue.ImageIcon = token.Icon;
        // Starts hidden; CheckFestivalWorking, run before the panel opens and on the festival
        // event, shows it when there is a working festival.
        token.Root.gameObject.SetActive(false);
        inPanel.TokenValue = tokenValue;
    }

    /// <summary>
    /// Puts a listener for one channel on the holder and returns it, so the caller can choose what
    /// receives the news: a counter for gold and diamonds, an event notification for tokens.
    /// </summary>
    private static RenewListener Listen(Component inHolder, ERenewType inChannel)
    {
        var listener = inHolder.gameObject.AddComponent<RenewListener>();
        listener.EventId = (int)inChannel;
        return listener;
    }

    /// <summary>A dark pill anchored to the top right: a currency icon and a bold number.</summary>
    private static (Image Root, Image Icon, Text Number) Pill(Transform inBar, string inName, string inIcon, Vector2 inPosition, float inWidth)
    {
        var pill = WidgetParts.Pill(inName, inBar, new Vector2(inWidth, 84), Vector2.Zero);
        // Pivoted on the right edge at mid-height, so inPosition gives the right end and the
        // centre line. Rows at -80 and -176 with a height of 84 leave 96 - 84 = 12 between them.
        UiFactory.Place(pill.rectTransform, new Vector2(1, 1), new Vector2(1, 0.5f), inPosition, new Vector2(inWidth, 84));
        var plate = ScreenKit.Dot("IconPlate", pill.transform, 96, Vector2.Zero, UiStyle.NightLow);
        // Centred 10 inside the left end with a half size of 48, so the plate sticks out 38 beyond
        // the pill; allow for that when spacing pills.
        UiFactory.Place(plate.rectTransform, new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(10, 0), new Vector2(96, 96));
        var icon = ScreenKit.IconImage("Icon", plate.transform, 80, Vector2.Zero, inIcon);
        // The 150 taken off leaves room for the icon and the plus button: a 330 pill gets a
        // 180-wide number, a 220 pill gets 70. inWidth has to stay above 150.
        var number = WidgetParts.GoldNumber("Text", pill.transform, UiStyle.BodySize, new Vector2(18, 0), new Vector2(inWidth - 150, 76), TextAnchor.MiddleRight);
        number.resizeTextForBestFit = true;
        number.resizeTextMinSize = UiStyle.TinySize;
        number.resizeTextMaxSize = UiStyle.BodySize;
        return (pill, icon, number);
    }

    /// <summary>The green "+" at a buyable currency's end.</summary>
    private static Button PlusButton(Image inPill)
    {
        var plus = UiFactory.CreateImage("ButtonDiamondAdd", inPill.transform, new Vector2(64, 64), UiStyle.Good, BuiltinSprites.Circle(64));
        // Centred 6 inside the right end, so 26 of its 64 hang outside the pill.
        UiFactory.Place(plus.rectTransform, new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-6, 0), new Vector2(64, 64));
        var label = ScreenKit.Label("Text", plus.transform, UiStyle.HeadingSize, UiStyle.White, new Vector2(0, 3), new Vector2(64, 64), TextAnchor.MiddleCenter, true);
        label.text = "+";
        var button = plus.gameObject.AddComponent<Button>();
        button.targetGraphic = plus;
        plus.gameObject.AddComponent<ClickFeedback>();
        return button;
    }

    /// <summary>
    /// Creates one cell per BarButtons entry, in that order, and registers each with the panel.
    /// Adding an entry narrows the cells automatically.
    /// </summary>
    private static void BuildPageBar(Transform inRoot, MainMenuPanel inPanel)
    {
        var bar = UiFactory.CreateRect("PageBar", inRoot, new Vector2(Screen.DesignWidth, PageBarHeight));
        UiFactory.Place(bar, new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(Screen.DesignWidth, PageBarHeight));
        var edge = UiFactory.CreateImage("Border", bar, Vector2.Zero, UiStyle.CardBorder, BuiltinSprites.RoundedRect(UiStyle.CardRadius));
        UiFactory.Stretch(edge.rectTransform);
        // Pushes the lower rounded corners below the bar's bottom edge, so just the top corners
        // show; the fill does the same.
        edge.rectTransform.offsetMin = new Vector2(0, -UiStyle.CardRadius);
        var fill = UiFactory.CreateImage("Fill", bar, Vector2.Zero, UiStyle.Card, BuiltinSprites.RoundedRect(UiStyle.CardRadius));
        UiFactory.Stretch(fill.rectTransform);
        fill.rectTransform.offsetMin = new Vector2(0, -UiStyle.CardRadius);
        // Lowers the fill's top by the border width, which exposes the border as a line along the
        // top.
        fill.rectTransform.offsetMax = new Vector2(0, -UiStyle.CardBorderWidth);
        // The float cast keeps the fraction when the width does not divide evenly. A width of 1200
        // would give six cells of 200.
        var width = Screen.DesignWidth / (float)BarButtons.Length;
        for (var i = 0; i < BarButtons.Length; i++)
        {
            var (name, page, iconName, caption) = BarButtons[i];
            // An invisible image that makes the whole cell tappable, not just its icon and
            // caption.
            var cell = UiFactory.CreateImage(name, bar, new Vector2(width, PageBarHeight), Color.Clear);
            // Anchored at the bar's left with a centred pivot, hence i + 0.5: cells 200 wide would
            // be centred at 100, 300, 500 and so on.
            UiFactory.Place(cell.rectTransform, new Vector2(0, 0), new Vector2(0.5f, 0), new Vector2(width * (i + 0.5f), 0), new Vector2(width, PageBarHeight));
            var selected = ScreenKit.Shape("ObjectSelected", cell.transform, new Vector2(width - 24, PageBarHeight - 28), new Vector2(0, 6), UiStyle.Primary, 28);
            ScreenKit.Shape("Glow", selected.transform, new Vector2(width - 48, 40), new Vector2(0, 40), UiStyle.White.WithAlpha(0.18f), 20);
            // No cell starts marked; RefreshButtonState selects the one whose PageType matches the
            // panel's.
            selected.gameObject.SetActive(false);
            ScreenKit.IconImage("Icon", cell.transform, 96, new Vector2(0, 24), iconName);
            var label = ScreenKit.Key("Caption", cell.transform, caption, UiStyle.TinySize, UiStyle.Body, new Vector2(0, -52), new Vector2(width - 8, 40),
                TextAnchor.MiddleCenter, true);
            label.resizeTextForBestFit = true;
            label.resizeTextMinSize = 20;
            label.resizeTextMaxSize = UiStyle.TinySize;
            var button = cell.gameObject.AddComponent<Button>();
            button.targetGraphic = cell;
            cell.gameObject.AddComponent<ClickFeedback>();
            var ui = cell.gameObject.AddComponent<MainMenuButtonUI>();
            // Used in both directions: a tap opens this page, and RefreshButtonState compares it
            // with the current page and asks HasPage whether it is available.
            ui.PageType = page;
            ui.ObjectSelected = selected.gameObject;
            ui.PageButton = button;
            // Awake loops over this list to attach the tap handlers, so a cell left out would
            // neither respond nor be marked.
            inPanel.ListMenuButton.Add(ui);
        }
    }

    /// <summary>The round button that hovers over the stall picked in the market.</summary>
    private static void BuildVendorEditor(Transform inRoot, MainMenuPanel inPanel)
    {
        var plate = UiFactory.CreateImage("ButtonVendorEditor", inRoot, new Vector2(132, 132), UiStyle.PrimaryEdge, BuiltinSprites.Circle(128));
        // Anchored at the root's centre with its pivot at the bottom, so the button stands on the
        // point that RefreshButtonVendorEditor computes from the stall's world position.
        UiFactory.Place(plate.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(132, 132));
        var face = ScreenKit.Dot("Face", plate.transform, 116, new Vector2(0, 4), UiStyle.Primary);
        var icon = ScreenKit.IconImage("EnumVendorEditor", face.transform, 84, Vector2.Zero);
        var states = icon.gameObject.AddComponent<EnumIcon>();
        // Order matters: the panel passes 0 for a locked slot, which shows the bricks, and 1 for a
        // usable one, which shows the store.
        states.Sprites = [ScreenKit.Icon("bricks"), ScreenKit.Icon("convenience_store")];
        var button = plate.gameObject.AddComponent<Button>();
        button.targetGraphic = plate;
        plate.gameObject.AddComponent<ClickFeedback>();
        // Hidden until a stall is picked; the panel's Update re-evaluates visibility and position
        // each frame.
        plate.gameObject.SetActive(false);
        inPanel.ButtonVendorEditor = button;
        inPanel.EnumVendorEditor = states;
    }

    // ---- pages ----

    public static GameObject BuildDevelopmentPage()
    {
        // No fields are assigned to this page's component here, so the root needs no inactive
        // phase as in BuildPanel.
        var root = UiBuild.PanelRoot("MainMenuDevelopmentPage");
        root.AddComponent<MainMenuDevelopmentPage>();
        return root;
    }
}
