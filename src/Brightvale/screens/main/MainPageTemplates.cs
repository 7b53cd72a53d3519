/*
 * Assembles the main page's widget tree in code and connects it to MainMenuMainPage. BuildMainPage
 * creates an inactive root, lets one builder per block add its widgets and store the references on
 * the page, and activates the root once they are all set. The blocks are placed by fixed offsets
 * from the screen's corners, many derived from the height of the block above, so resizing one
 * usually means moving its neighbours. Creation order matters too, since later siblings are drawn
 * over earlier ones.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Framework.Colors;
using Brightvale.Framework.Renew;
using Brightvale.Screens.Menu;
using Brightvale.UI.Costs;
using Brightvale.UI.Templates;
using Brightvale.UI.Tweeners;
using Brightvale.UI.WidgetTemplates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Main;

/// <summary>
/// "UIPrefabs/MainMenuMainPage": the rank-up requirements and the message ticker on the left, the
/// function bar down the left edge (its extra buttons slide out in a row), the day's visitor, the
/// festival button, options and photo on the right, the coupon block, the sponsor box and the
/// vendor-edit button above the page bar, and the float-text layer.
/// </summary>
public static class MainPageTemplates
{
    /// <summary>
    /// The heights of the top bar and the page bar; vertical offsets start from these so that the
    /// blocks stay clear of both bars.
    /// </summary>
    private const float Top = MainMenuTemplates.TopBarHeight;
    private const float Bottom = MainMenuTemplates.PageBarHeight;
    private const float BarButton = 132f;
    /// <summary>
    /// One step is the 132 button plus 40 of space for its caption.
    /// </summary>
    private const float BarStep = 172f;

    /// <summary>
    /// The root stays inactive while it is built because components read their references when they
    /// wake. CustomerChestUI and MainPageFestivalUI, for example, add their click listeners in
    /// Awake through null-conditional calls, so a button assigned after that would stay silent
    /// without an error.
    /// </summary>
    public static GameObject BuildMainPage()
    {
        var root = UiBuild.PanelRoot("MainMenuMainPage");
        root.SetActive(false);
        var page = root.AddComponent<MainMenuMainPage>();

        // the floating gold texts rise under every card of the page (the bars are drawn after the pages)
        var floats = UiBuild.Group("FloatTexts", root.transform);
        page.FloatTextMain = FloatTextTemplates.Build("FloatTextMain", false, floats);
        BuildRequireCard(root.transform, page);
        BuildMessageBoard(root.transform, page);
        BuildFunctionBar(root.transform, page);
        BuildVipVisit(root.transform, page);
        BuildFestival(root.transform, page);
        BuildCornerButtons(root.transform, page);
        BuildCoupon(root.transform, page);
        BuildSponsorBox(root.transform, page);

        var edit = ScreenKit.IconButton("ButtonEdit", root.transform, "convenience_store", "Label_Place", Vector2.Zero, 140);
        // Place takes the anchor, the pivot, the offset and the size. Here the button's centre is
        // 110 in from the right edge and 150 above the page bar, which leaves 40 and 80 free
        // around its 140 size.
        UiFactory.Place((RectTransform)edit.transform, new Vector2(1, 0), new Vector2(0.5f, 0.5f), new Vector2(-110, Bottom + 150), new Vector2(140, 140));
        page.ButtonEdit = edit;

        page.ToastUi = BuildToast(root.transform);
        UiBuild.FrontMask(root.transform);
        root.SetActive(true);
        return root;
    }

    private const float RequireWidth = 500f;

    private static void BuildRequireCard(Transform inRoot, MainMenuMainPage inPage)
    {
        var card = UiBuild.Card("RequireCard", inRoot, new Vector2(RequireWidth, 236));
        // The left column is stacked by hand from here. This card ends 16 + 236 = 252 below the
        // top bar, the ticker starts at 272 and ends at 512, and the function bar starts at 536. A
        // taller card needs both of the others moved down.
        UiFactory.Place(card, new Vector2(0, 1), new Vector2(0, 1), new Vector2(24, -Top - 16), new Vector2(RequireWidth, 236));
        // the whole card is the way to the rank page with its six rows
        var tap = card.gameObject.AddComponent<Button>();
        // A Button added by hand has no graphic to tint until it is given one, so the card's own
        // image is used.
        tap.targetGraphic = card.GetComponent<Image>();
        card.gameObject.AddComponent<ClickFeedback>();
        inPage.ButtonRequire = tap;
        ScreenKit.Key("TextTitle", card, "Label_RequireTitle", UiStyle.SmallSize, UiStyle.PrimaryEdge, new Vector2(0, 82), new Vector2(RequireWidth - 40, 48), TextAnchor.MiddleCenter, true);
        inPage.TextRequireVendorOwned = RequireRow(card, "convenience_store", "Label_VendorsOwned", "TextRequireVendorOwned", 30);
        inPage.TextRequireCustomerInvited = RequireRow(card, "busts_in_silhouette", "Label_CustomersInvited", "TextRequireCustomerInvited", -24);
        inPage.TextRequireVendorTotalAttack = RequireRow(card, "moneybag", "Label_TotalVendorIncome", "TextRequireVendorTotalAttack", -78);
    }

    // icon, caption, then the progress right-aligned in bold
    private static Text RequireRow(Transform inCard, string inIcon, string inCaptionKey, string inName, float inY)
    {
        // The row is laid out from the card's centre at width 500. The icon is centred at -202 and
        // ends at -178, the caption runs from -166 to 98 and the progress from 98 to 226. Caption
        // and progress meet exactly, so widening one means narrowing the other.
        const float iconX = -RequireWidth / 2 + 48;
        ScreenKit.IconImage("Icon" + inName, inCard, 48, new Vector2(iconX, inY), inIcon);
        // the caption takes what the progress does not need ("Ingresos de puestos")
        var caption = ScreenKit.Key("Caption" + inName, inCard, inCaptionKey, UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(iconX + 36 + 132, inY),
            new Vector2(264, 48), TextAnchor.MiddleLeft);
        caption.resizeTextForBestFit = true;
        caption.resizeTextMinSize = UiStyle.TinySize;
        caption.resizeTextMaxSize = UiStyle.SmallSize;
        var text = ScreenKit.Label(inName, inCard, UiStyle.SmallSize, UiStyle.Body, new Vector2(RequireWidth / 2 - 24 - 64, inY), new Vector2(128, 48), TextAnchor.MiddleRight, true);
        // A long progress text shrinks down to the tiny size instead of spilling into the caption.
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = UiStyle.TinySize;
        text.resizeTextMaxSize = UiStyle.SmallSize;
        return text;
    }

    /// <summary>The ticker: a column of dark pills under the requirement card, newest at the bottom.</summary>
    private static void BuildMessageBoard(Transform inRoot, MainMenuMainPage inPage)
    {
        var board = UiFactory.CreateRect("MessageBoardUI", inRoot, new Vector2(640, 240));
        UiFactory.Place(board, new Vector2(0, 1), new Vector2(0, 1), new Vector2(24, -Top - 272), new Vector2(640, 240));
        var list = UiFactory.CreateRect("MessageRoot", board, new Vector2(640, 240));
        UiFactory.Stretch(list);
        var layout = list.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 10;
        layout.childAlignment = TextAnchor.UpperLeft;
        // With size control and expansion off, the layout group positions the pills and leaves
        // their 640 by 70 size alone. Three pills with two gaps of 10 take 230 of the 240
        // available.
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;

        var shelf = ScreenKit.TemplateShelf(board);
        // The pill is a template, so it is built on the shelf and not under MessageRoot, where the
        // layout group would give it a place among the real messages.
        var cell = UiFactory.CreateRoundedImage("MessageElement", shelf, new Vector2(640, 70), UiStyle.Night.WithAlpha(0.72f), 35);
        // The pill's background must not catch taps meant for what lies under the ticker.
        cell.raycastTarget = false;
        var element = cell.gameObject.AddComponent<MessageBoardElementUI>();
        // The group lets one alpha value fade the background, the icon and the text together.
        element.CanvasGroup = cell.gameObject.AddComponent<CanvasGroup>();
        element.ImageIcon = ScreenKit.IconImage("ImageIcon", cell.transform, 52, Vector2.Zero);
        UiFactory.Place(element.ImageIcon.rectTransform, new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(44, 0), new Vector2(52, 52));
        element.TextMessage = ScreenKit.Label("TextMessage", cell.transform, UiStyle.TinySize, UiStyle.White, Vector2.Zero, new Vector2(540, 64), TextAnchor.MiddleLeft);
        UiFactory.Place(element.TextMessage.rectTransform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(84, 0), new Vector2(540, 64));
        element.TextMessage.resizeTextForBestFit = true;
        element.TextMessage.resizeTextMinSize = 20;
        element.TextMessage.resizeTextMaxSize = UiStyle.TinySize;

        var ui = board.gameObject.AddComponent<MessageBoardUI>();
        ui.ElementPrefab = element;
        ui.MessageRoot = list;
        ui.DefaultShowSeconds = 8f;
        ui.FadeSeconds = 0.6f;
        inPage.MessageBoardUi = ui;
    }

    /// <summary>Missions, challenges and friends down the left edge; the expand arrow slides the rest out in a row.</summary>
    private static void BuildFunctionBar(Transform inRoot, MainMenuMainPage inPage)
    {
        var bar = UiFactory.CreateRect("FunctionBar", inRoot, new Vector2(BarButton, 4 * BarStep));
        // The pivot is the bar's top centre, so x is the centre line: 24 + 66 + 8 = 98, which puts
        // the buttons' left edge at 32. The height is four steps: three function buttons and the
        // arrow.
        UiFactory.Place(bar, new Vector2(0, 1), new Vector2(0.5f, 1), new Vector2(24 + BarButton / 2 + 8, -Top - 536), new Vector2(BarButton, 4 * BarStep));
        inPage.ButtonMission = BarButtonAt(bar, "ButtonMission", "scroll", "Label_Missions", 0);
        inPage.MissionRedDot = ScreenKit.RedDot(inPage.ButtonMission.transform, new Vector2(48, 48));
        inPage.MissionFx = Glow(inPage.ButtonMission.transform);
        inPage.ButtonChallenge = BarButtonAt(bar, "ButtonChallenge", "trophy", "Label_Challenge", 1);
        inPage.ButtonFriends = BarButtonAt(bar, "ButtonFriends", "handshake", "Label_Friends", 2);

        // the extra row, to the right of the arrow
        const float rowY = -3 * BarStep - BarButton / 2;
        var row = ScreenKit.Shape("ExpandRow", bar, new Vector2(4 * 168 + 48, 168), Vector2.Zero, UiStyle.Night.WithAlpha(0.55f), 84);
        // The backing starts 12 to the left of the arrow, at -78 from the bar's centre line, and
        // is 852 wide, so it ends at 774. The last extra button ends at 726, which leaves 48 for
        // the rounded end. This size replaces the one given when the shape was created.
        UiFactory.Place(row.rectTransform, new Vector2(0.5f, 1), new Vector2(0, 0.5f), new Vector2(-BarButton / 2 - 12, rowY + 6), new Vector2(4 * 168 + 48 + BarButton, 168));
        // Both arrows sit on the same spot, in the fourth slot of the bar. The expand arrow is
        // created later and covers this one while both are active, so they have to be shown in
        // turn.
        inPage.ButtonFold = ArrowButton(bar, "ButtonFold", "◀", rowY);
        inPage.FoldRedDot = ScreenKit.RedDot(inPage.ButtonFold.transform, new Vector2(40, 40));
        inPage.ButtonFunctionExpand = ArrowButton(bar, "ButtonFunctionExpand", "▶", rowY);
        var extras = new (string Name, string Icon, string Caption)[]
        {
            ("ButtonGardenParty", "tulip", "Label_GardenParty"),
            ("ButtonOogui", "ramen", "Label_Oogui"),
            ("ButtonCarnival", "tent", "Label_Carnival"),
            ("ButtonSignInReward", "spiral_calendar_pad", "Label_SignIn"),
        };
        var buttons = new Button[extras.Length];
        for (var i = 0; i < extras.Length; i++)
        {
            var (name, icon, caption) = extras[i];
            buttons[i] = ScreenKit.IconButton(name, bar, icon, caption, Vector2.Zero, 120);
            // The centres start 96 past the arrow's right edge and go on in steps of 168: 162,
            // 330, 498 and 666. Another entry in the list would run past the backing, whose width
            // is counted for four.
            UiFactory.Place((RectTransform)buttons[i].transform, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(BarButton / 2 + 96 + i * 168, rowY + 20), new Vector2(120, 120));
            // the captions sit closer than the buttons' own caption width: each keeps to its step and shrinks
            var label = buttons[i].transform.Find("Caption")!.GetComponent<Text>()!;
            // A width of 160 in a step of 168 keeps 8 free between neighbouring captions.
            label.rectTransform.sizeDelta = new Vector2(168 - 8, label.rectTransform.sizeDelta.Y);
            UiBuild.ShrinkToFit(label);
        }
        // The indexes follow the order of the extras list above; reordering that list without
        // these lines would connect the buttons to the wrong page fields.
        inPage.ButtonGardenParty = buttons[0];
        inPage.GardenPartyRedDot = ScreenKit.RedDot(buttons[0].transform, new Vector2(44, 44));
        inPage.ButtonOogui = buttons[1];
        inPage.ButtonCarnival = buttons[2];
        inPage.ButtonSignInReward = buttons[3];
        // the row's backing, behind the arrow and the buttons, shows while expanded
        row.transform.SetAsFirstSibling();
        // The backing is a separate object beside the buttons, so hiding it does not hide them;
        // they are switched through their own references.
        inPage.FunctionBarRow = row.gameObject;
    }

    private static Button BarButtonAt(Transform inBar, string inName, string inIcon, string inCaption, int inIndex)
    {
        var button = ScreenKit.IconButton(inName, inBar, inIcon, inCaption, Vector2.Zero, BarButton);
        // Slots are counted down from the bar's top edge: index 0 is centred at -66, 1 at -238 and
        // 2 at -410. Index 3 would be -582, which is the arrow's row.
        UiFactory.Place((RectTransform)button.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(0, -inIndex * BarStep - BarButton / 2), new Vector2(BarButton, BarButton));
        return button;
    }

    private static Button ArrowButton(Transform inBar, string inName, string inArrow, float inY)
    {
        var button = ScreenKit.MarkButton(inName, inBar, BarButton, UiStyle.Primary, inArrow, UiStyle.HeadingSize);
        UiFactory.Place((RectTransform)button.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(0, inY), new Vector2(BarButton, BarButton));
        return button;
    }

    private static GameObject Glow(Transform inParent)
    {
        // The glow is 190 wide behind a 132 button, so it takes no raycasts, or it would catch
        // taps beside the button. As first sibling it is drawn under the button's other children.
        // It starts hidden, and the page holds the reference to show it.
        var glow = UiFactory.CreateImage("MissionFx", inParent, new Vector2(190, 190), UiStyle.Gold.WithAlpha(0.55f), BuiltinSprites.Shadow(80, 60));
        glow.raycastTarget = false;
        glow.transform.SetAsFirstSibling();
        glow.gameObject.AddComponent<TweenAlpha>().EndAlpha = 0.2f;
        glow.gameObject.SetActive(false);
        return glow.gameObject;
    }

    /// <summary>Today's guest: a card at the top right with the picture, the name, a renewal for diamonds and "?".</summary>
    private static void BuildVipVisit(Transform inRoot, MainMenuMainPage inPage)
    {
        var holder = UiFactory.CreateRect("VipVisitUI", inRoot, new Vector2(300, 360));
        UiFactory.Place(holder, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-24, -Top - 16), new Vector2(300, 360));
        var ui = holder.gameObject.AddComponent<VipVisitUI>();
        var card = UiBuild.Card("Root", holder, new Vector2(300, 360));
        // Root is the card inside the holder, not the holder itself, so hiding the card leaves the
        // object that carries VipVisitUI active.
        ui.Root = card.gameObject;
        var badge = ScreenKit.Shape("Badge", card, new Vector2(220, 56), new Vector2(0, 152), UiStyle.Gold, 28);
        ScreenKit.Key("TextTitle", badge.transform, "Label_Vip", UiStyle.SmallSize, UiStyle.Body, Vector2.Zero, new Vector2(200, 52), TextAnchor.MiddleCenter, true);
        ScreenKit.Dot("PicturePlate", card, 180, new Vector2(0, 40), UiStyle.CardInset);
        ui.ImagePicture = ScreenKit.IconImage("ImagePicture", card, 168, new Vector2(0, 40));
        ui.TextName = ScreenKit.Label("TextName", card, UiStyle.SmallSize, UiStyle.Body, new Vector2(0, -74), new Vector2(270, 44), TextAnchor.MiddleCenter, true);
        ui.TextName.resizeTextForBestFit = true;
        ui.TextName.resizeTextMinSize = UiStyle.TinySize;
        ui.TextName.resizeTextMaxSize = UiStyle.SmallSize;

        // The renew button covers -128 to 72 and the "?" button 80 to 144, inside a card that ends
        // at 150, so neither has room to grow.
        var renew = UiBuild.SecondaryButton("ButtonRenew", card, "", new Vector2(-28, -136), new Vector2(200, UiStyle.SmallButtonHeight - 8));
        renew.gameObject.AddComponent<ClickFeedback>();
        // The price sits inside the button's face. The button is created with an empty caption
        // key, and its own text is then moved right to make room for the icon and reused as the
        // cost label.
        var face = renew.transform.Find("Face")!;
        var cost = face.gameObject.AddComponent<PriceCostUI>();
        cost.ImageIcon = ScreenKit.IconImage("ImageIcon", face, 52, new Vector2(-50, 0));
        var label = UiBuild.ButtonText(renew)!;
        UiFactory.Place(label.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(110, 60));
        cost.TextCost = label;
        ui.RenewCost = cost;
        ui.ButtonRenew = renew;

        var info = InfoButton(card, "ButtonVipInfo", new Vector2(112, -136));
        ui.ButtonInfo = info;
        inPage.VipVisitUi = ui;
    }

    private static Button InfoButton(Transform inParent, string inName, Vector2 inPosition)
    {
        var button = ScreenKit.MarkButton(inName, inParent, 64, UiStyle.Secondary, "?", UiStyle.SmallSize);
        ((RectTransform)button.transform).anchoredPosition = inPosition;
        return button;
    }

    private static void BuildFestival(Transform inRoot, MainMenuMainPage inPage)
    {
        var holder = UiFactory.CreateRect("MainPageFestivalUI", inRoot, new Vector2(150, 150));
        // The guest card ends 16 + 360 below the top bar and this centre is 110 further down,
        // which leaves 35 above the holder. The x offset puts its right edge 24 from the screen's
        // edge, level with the card.
        UiFactory.Place(holder, new Vector2(1, 1), new Vector2(0.5f, 0.5f), new Vector2(-24 - 75, -Top - 16 - 360 - 110), new Vector2(150, 150));
        var ui = holder.gameObject.AddComponent<MainPageFestivalUI>();
        var button = ScreenKit.IconButton("ButtonFestival", holder, "confetti_ball", "Label_Festival", Vector2.Zero, 140);
        // The part to hide is the button, not the holder: MainPageFestivalUI sits on the holder,
        // and its Update must keep running to notice when a festival begins.
        ui.UIRoot = button.gameObject;
        ui.ButtonFestival = button;
        // The icon and the caption are found by child name, so renaming them in the icon button's
        // builder breaks this method.
        ui.ImageIcon = button.transform.Find("Icon")!.GetComponent<Image>();
        ui.TextName = button.transform.Find("Caption")!.GetComponent<Text>();
        // The caption is created with a text key, and its localizer would write that key's text
        // over the festival's name. MainPageFestivalUI sets the name itself, also after a language
        // change. The removal is immediate so that the localizer is gone before the page is
        // activated.
        EngineObject.DestroyImmediate(ui.TextName!.GetComponent<TextLocalize>());
        // a festival's name is long in some languages: two lines inside the screen's edge, not one running off it
        var name = ui.TextName.rectTransform;
        // The button's centre is 99 from the screen's edge, so a caption 176 wide centred on it
        // stops 11 short of the edge.
        name.sizeDelta = new Vector2(176, 76);
        name.anchoredPosition += new Vector2(0, -18);
        ui.TextName.verticalOverflow = VerticalWrapMode.Overflow;
        ui.TextName.alignment = TextAnchor.UpperCenter;
        ui.TextName.lineSpacing = 1f;
        // "Winterlaternen" a little smaller rather than cut in two
        ui.TextName.resizeTextForBestFit = true;
        ui.TextName.resizeTextMinSize = 20;
        ui.TextName.resizeTextMaxSize = UiStyle.TinySize;
        ui.ObjectRedDot = ScreenKit.RedDot(button.transform, new Vector2(50, 50));
        // The festival component itself listens for mission records alone; the timed refresh lets
        // the red dot follow prize changes as well.
        ui.UseAutoRefresh = true;
        ui.RefreshIntervalSec = 5f;
        inPage.FestivalUi = ui;
    }

    /// <summary>Options and photo, small, down the right edge under the festival button.</summary>
    private static void BuildCornerButtons(Transform inRoot, MainMenuMainPage inPage)
    {
        // below the festival name's second line
        inPage.ButtonOption = CornerButton(inRoot, "ButtonOption", "bulb", "Label_Options", new Vector2(-24 - 75, -Top - 16 - 360 - 320));
        // The photo button is 150 below the options button, which leaves 38 between the two 112
        // squares for the caption.
        inPage.ButtonPhoto = CornerButton(inRoot, "ButtonPhoto", "camera", "Label_Photo", new Vector2(-24 - 75, -Top - 16 - 360 - 470));
    }

    private static Button CornerButton(Transform inRoot, string inName, string inIcon, string inCaption, Vector2 inPosition)
    {
        var button = ScreenKit.IconButton(inName, inRoot, inIcon, inCaption, Vector2.Zero, 112);
        UiFactory.Place((RectTransform)button.transform, new Vector2(1, 1), new Vector2(0.5f, 0.5f), inPosition, new Vector2(112, 112));
        return button;
    }

    /// <summary>The city coupon block above the page bar on the left: the count, the lottery or the scan, and "?".</summary>
    private static void BuildCoupon(Transform inRoot, MainMenuMainPage inPage)
    {
        var card = UiBuild.Card("TidewickGameRoot", inRoot, new Vector2(420, 200));
        UiFactory.Place(card, new Vector2(0, 0), new Vector2(0, 0), new Vector2(24, Bottom + 40), new Vector2(420, 200));
        ScreenKit.IconImage("Icon", card, 72, new Vector2(-150, 44), "ticket");
        inPage.MsgGameCount = ScreenKit.Label("MsgGameCount", card, UiStyle.SmallSize, UiStyle.Body, new Vector2(30, 44), new Vector2(290, 56), TextAnchor.MiddleLeft, true);
        inPage.MsgGameCount.resizeTextForBestFit = true;
        inPage.MsgGameCount.resizeTextMinSize = UiStyle.TinySize;
        inPage.MsgGameCount.resizeTextMaxSize = UiStyle.SmallSize;
        // The lottery and the coupon button share one place and size, so the page has to show one
        // at a time. They end at 114 and the "?" button begins at 128.
        inPage.ButtonTidewickGame = ScreenKit.Action("ButtonTidewickGame", card, "Label_CouponLottery", new Vector2(-36, -44), new Vector2(300, UiStyle.SmallButtonHeight));
        inPage.ButtonUseCoupon = ScreenKit.Action("ButtonUseCoupon", card, "Label_UseCoupon", new Vector2(-36, -44), new Vector2(300, UiStyle.SmallButtonHeight), false);
        inPage.ButtonTidewickInfo = InfoButton(card, "ButtonTidewickInfo", new Vector2(160, -44));
        inPage.TidewickGameRoot = card.gameObject;
    }

    /// <summary>The sponsor box, above the vendor-edit button: the chest, its count pill and a punch when it fills.</summary>
    private static void BuildSponsorBox(Transform inRoot, MainMenuMainPage inPage)
    {
        var holder = UiFactory.CreateRect("CustomerChestUI", inRoot, new Vector2(160, 190));
        // The box is centred on the same line as the vendor-edit button. Its lower edge is 245
        // above the page bar and that button's upper edge 220, so 25 remain between them.
        UiFactory.Place(holder, new Vector2(1, 0), new Vector2(0.5f, 0.5f), new Vector2(-110, Bottom + 340), new Vector2(160, 190));
        var ui = holder.gameObject.AddComponent<CustomerChestUI>();
        var button = ScreenKit.IconButton("ButtonChest", holder, "gift", "Label_SponsorBox", new Vector2(0, 20), 140);
        ui.ButtonChest = button;
        ui.ImageChest = button.transform.Find("Icon")!.GetComponent<Image>();
        var pill = WidgetParts.Pill("CountPill", button.transform, new Vector2(110, 44), new Vector2(44, 58));
        ui.TextCount = WidgetParts.GoldNumber("TextCount", pill.transform, UiStyle.TinySize, Vector2.Zero, new Vector2(106, 44));
        var colour = ui.TextCount.gameObject.AddComponent<EnumTextColor>();
        // gold on the dark pill as every count, green once the box is full
        var palette = ColorSetting.Instance.TextColorNames;
        // The order is fixed by CustomerChestUI.Refresh, which picks entry 0 for a box with room
        // and entry 1 for a full one. Math.Max turns a negative index into the palette's first
        // colour.
        colour.Colors = [Math.Max(0, ColorSetting.NameToIndex(palette, "Gold")), Math.Max(0, ColorSetting.NameToIndex(palette, "Text_Enough"))];
        ui.TextCountColor = colour;
        var punch = holder.gameObject.AddComponent<TweenerPunchUI>();
        // The count pill is a child of the button, so it is punched along with the chest.
        punch.Target = button.gameObject;
        ui.PunchUI = punch;
        var listener = holder.gameObject.AddComponent<RenewListener>();
        listener.EventId = (int)ERenewType.CustomerChestCount;
        listener.NotifyMode = ENotifyMode.Event;
        // CustomerChestUI subscribes to this listener in Awake, so it has to be assigned while the
        // root is still inactive.
        ui.ChestCountListener = listener;
        inPage.SponsorBoxUi = ui;
    }

    private static MainPageToastUI BuildToast(Transform inRoot)
    {
        var pill = ScreenKit.Shape("Toast", inRoot, new Vector2(560, 96), new Vector2(0, -120), UiStyle.Night.WithAlpha(0.85f), 48);
        var toast = pill.gameObject.AddComponent<MainPageToastUI>();
        toast.Group = pill.gameObject.AddComponent<CanvasGroup>();
        // The toast lies over the middle of the page, and without this it would swallow taps meant
        // for the widgets under it.
        toast.Group.blocksRaycasts = false;
        toast.TextMessage = ScreenKit.Label("TextMessage", pill.transform, UiStyle.BodySize, UiStyle.Gold, Vector2.Zero, new Vector2(520, 90), TextAnchor.MiddleCenter, true);
        UiBuild.Outlined(toast.TextMessage, UiStyle.GoldOutline, 2);
        return toast;
    }
}
