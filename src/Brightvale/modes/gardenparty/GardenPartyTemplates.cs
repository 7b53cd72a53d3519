/*
 * Builds the object trees of the party panel and the dispatch panel in code. BuildPanel and
 * BuildSelectPanel follow the same order: an inactive root, the panel component, the visible parts
 * with their references stored in the component's fields, and activation at the end. The private
 * builders each make one part and return its component or object. Cells and reward icons are built
 * on template shelves and handed over as prefabs, from which the lists are filled later. Handlers
 * are mostly attached in the panels' Awake, so a button must be in its field before the root is
 * activated.
 */
using System.Numerics;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.UI.Costs;
using Brightvale.UI.Rewards;
using Brightvale.UI.Templates;
using Brightvale.UI.WidgetTemplates;
using Brightvale.UI.Widgets;

namespace Brightvale.Modes.GardenParty;

/// <summary>
/// "UIPrefabs/GardenPartyPanel" (cells "GardenPartyElement_{n}({id})" tapped on their "ButtonElement", the reward
/// view "RewardUI" with "ButtonCollect" and "ButtonCollectAd") and "UIPrefabs/GardenPartySelectPanel" (places
/// "GardenPartyVendorSlot_{n}", vendors "VendorElement_{n}", tiers "ChestUi0" to "ChestUi2", "ButtonDispatch").
/// </summary>
public static class GardenPartyTemplates
{
    /// <summary>
    /// Shared by the window and the list inside it, whose height is derived from it.
    /// </summary>
    private static readonly Vector2 WindowSize = new(980, 1560);
    /// <summary>
    /// Narrower than the 940 of the list that holds the cells, which leaves 20 on either side.
    /// </summary>
    private const float CellWidth = 900f;
    private const float CellHeight = 260f;

    public static GameObject BuildPanel()
    {
        var root = UiBuild.PanelRoot("GardenPartyPanel");
        // Awake must not run before the fields are filled: it wires the buttons through
        // null-conditional calls and would silently skip those still missing.
        root.SetActive(false);
        UiBuild.Dim(root.transform);
        var panel = root.AddComponent<GardenPartyPanel>();
        var window = UiBuild.Card("Window", root.transform, WindowSize, new Vector2(0, -20));
        // The ribbon is built with an empty text; the title comes from the localization key.
        UiBuild.Ribbon(window, "").gameObject.AddComponent<TextLocalize>().Key = "Label_GardenParty";
        panel.ButtonClose = ModeKit.CloseButton(window);
        var help = UiFactory.CreateImage("ButtonDescription", window, new Vector2(90, 90), UiStyle.Primary, BuiltinSprites.Circle(128));
        // Anchored to the window's top left corner. The centre lies 70 in and 70 down, so the
        // circle of radius 45 keeps 25 from both edges.
        UiFactory.Place(help.rectTransform, new Vector2(0, 1), new Vector2(0.5f, 0.5f), new Vector2(70, -70), new Vector2(90, 90));
        ModeKit.Label("Text", help.transform, UiStyle.HeadingSize, UiStyle.White, new Vector2(0, 2), new Vector2(90, 90), TextAnchor.MiddleCenter, true).text = "?";
        panel.ButtonDescription = help.gameObject.AddComponent<Button>();
        panel.ButtonDescription.targetGraphic = help;
        help.gameObject.AddComponent<ClickFeedback>();

        // The list is 1560 - 200 = 1360 high and sits 40 below the middle. That leaves 140 above
        // it for the ribbon and buttons, and 60 below.
        var (_, content) = ModeKit.List("ScrollView", window, new Vector2(940, WindowSize.Y - 200), new Vector2(0, -40), UiStyle.Gutter);
        panel.ContentRoot = content;
        // The shelf hangs on the root, so the template stays outside ContentRoot, where the shown
        // cells live.
        var shelf = ModeKit.TemplateShelf(root.transform);
        panel.PrefabElementUI = BuildPartyCell(shelf);
        // Later siblings are drawn on top, so the order matters: the two overlays come after the
        // window, and the front mask after both.
        panel.RewardUI = BuildRewardView(root.transform);
        panel.GardenPartyInfoUi = BuildInfo(root.transform, panel);
        panel.FrontMask = UiBuild.FrontMask(root.transform).transform;
        // From here on Awake can run; a button assigned after this line would get no handler.
        root.SetActive(true);
        return root;
    }


    /// <summary>
    /// One cell carries the parts for an offered, a running and a finished party on top of each
    /// other. The running and reward parts start switched off, so a fresh cell looks like an offer.
    /// </summary>
    private static GardenPartyElementUI BuildPartyCell(Transform inShelf)
    {
        var cell = ModeKit.Cell("GardenPartyElement", inShelf, new Vector2(CellWidth, CellHeight), UiStyle.White);
        var ui = cell.gameObject.AddComponent<GardenPartyElementUI>();
        var picture = UiFactory.CreateImage("ImageGardenPartyPicture", cell, new Vector2(200, 200), UiStyle.CardInset, BuiltinSprites.RoundedRect(24));
        picture.rectTransform.anchoredPosition = new Vector2(-330, 0);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        ui.ImageGardenPartyPicture = picture;
        // Runs from -220 to 160: right of the picture, which ends at -230, and just short of the
        // status button, which begins at 165.
        ui.TextName = ModeKit.Label("TextName", cell, UiStyle.BodySize, UiStyle.Body, new Vector2(-30, 80), new Vector2(380, 56), TextAnchor.MiddleLeft, true);
        ui.LevelStar = ModeKit.Stars("LevelStar", cell, new Vector2(-90, 28), 40);
        ui.FavoriteIcon = ModeKit.FavoritePill(cell, new Vector2(180, 44), new Vector2(-130, -26));
        ui.MsgDuration = ModeKit.Label("MsgDuration", cell, UiStyle.TinySize, UiStyle.BodySecondary, new Vector2(-30, -80), new Vector2(380, 44), TextAnchor.MiddleLeft);

        var running = UiFactory.CreateRect("RunningRoot", cell, new Vector2(640, CellHeight));
        running.anchoredPosition = new Vector2(-120, 0);
        ui.TextNameRunning = ModeKit.Label("TextNameRunning", running, UiStyle.BodySize, UiStyle.Body, new Vector2(0, 80), new Vector2(600, 56), TextAnchor.MiddleLeft, true);
        // The five is written out here, while the dispatch panel takes its places from
        // GardenPartyInfo.MaxVendorCount. A change to that limit has to be carried over to this
        // loop and its spacing.
        for (var i = 0; i < 5; i++)
        {
            var plate = UiFactory.CreateImage("VendorPlate" + i, running, new Vector2(96, 96), UiStyle.CardInset, BuiltinSprites.Circle(128));
            // Plates 96 wide at steps of 106 leave gaps of 10. The last is centred at 174 and ends
            // at 222, which is 102 in the cell's own coordinates and so clear of the status
            // button.
            plate.rectTransform.anchoredPosition = new Vector2(-250 + i * 106, 0);
            plate.raycastTarget = false;
            // Added in loop order, so index i in the list is the i-th plate from the left. A
            // picture of 80 leaves a rim of 8 on the plate of 96.
            ui.ListVendorPicture.Add(ModeKit.Image("ListVendorPicture_" + i, plate.transform, new Vector2(80, 80), Vector2.Zero));
        }
        ui.TextCountdown = ModeKit.Label("TextCountdown", running, UiStyle.BodySize, UiStyle.Secondary, new Vector2(0, -80), new Vector2(600, 56), TextAnchor.MiddleLeft, true);
        running.gameObject.SetActive(false);
        ui.RunningRoot = running.gameObject;

        // where the picture stands while the party is offered
        var reward = UiFactory.CreateRect("RewardRoot", cell, new Vector2(200, 220));
        reward.anchoredPosition = new Vector2(-330, 0);
        ModeKit.Image("Chest", reward, new Vector2(140, 140), new Vector2(0, 20), "package");
        ModeKit.Key("Text", reward, "Label_Rewards", UiStyle.SmallSize, UiStyle.Good, new Vector2(0, -80), new Vector2(200, 50), TextAnchor.MiddleCenter, true);
        reward.gameObject.SetActive(false);
        ui.RewardRoot = reward.gameObject;

        // This plate is the tappable part of the cell: ButtonElement sits on it and not on the
        // whole cell.
        var status = UiFactory.CreateRoundedImage("ButtonElement", cell, new Vector2(270, 200), UiStyle.Primary, UiStyle.ButtonRadius);
        status.rectTransform.anchoredPosition = new Vector2(300, 0);
        ui.ImageStatus = status;
        ui.TextStatus = ModeKit.Label("TextStatus", status.transform, UiStyle.SmallSize, UiStyle.White, new Vector2(0, 50), new Vector2(250, 60), TextAnchor.MiddleCenter, true);
        var cost = CostTemplates.BuildCurrencyButton(status.transform, new Vector2(0, -34), new Vector2(240, UiStyle.SmallButtonHeight));
        cost.name = "CostItem";
        var costButton = cost.GetComponent<Button>();
        if (costButton) costButton!.enabled = false; // the cell's own button takes the tap
        // The price lies over the status button and must let taps through. Passing true includes
        // inactive children, which may be shown later.
        foreach (var graphic in cost.GetComponentsInChildren<Graphic>(true)) graphic.raycastTarget = false;
        ui.CostItem = cost;
        ui.ButtonElement = status.gameObject.AddComponent<Button>();
        ui.ButtonElement.targetGraphic = status;
        status.gameObject.AddComponent<ClickFeedback>();
        // Half the cell's size less 16 gives (434, 114), just inside the top right corner.
        ui.ObjectRedDot = ModeKit.RedDot(cell, new Vector2(CellWidth / 2 - 16, CellHeight / 2 - 16));
        // Tells a layout group the cell's size, which should stay equal to the rectangle built
        // above.
        var holder = cell.gameObject.AddComponent<LayoutElement>();
        holder.preferredWidth = CellWidth;
        holder.preferredHeight = CellHeight;
        return ui;
    }


    /// <summary>
    /// The component sits on the stretched holder, so switching it off hides the dim and the card
    /// together.
    /// </summary>
    private static GardenPartyRewardUI BuildRewardView(Transform inRoot)
    {
        var holder = UiFactory.CreateStretched("RewardUI", inRoot);
        UiBuild.Dim(holder);
        var card = UiBuild.Card("Window", holder, new Vector2(900, 1000));
        var ui = holder.gameObject.AddComponent<GardenPartyRewardUI>();
        ui.TextName = UiBuild.Ribbon(card, "", 640);
        ui.LevelUI = ModeKit.Stars("LevelUI", card, new Vector2(0, 380), 48);
        var content = UiFactory.CreateRect("ContentRoot", card, new Vector2(820, 420));
        content.anchoredPosition = new Vector2(0, 110);
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        // Three columns take 600 plus two gutters and have to fit the content's width of 820; keep
        // that in mind when changing the cell size or the column count.
        grid.cellSize = new Vector2(200, 260);
        grid.spacing = new Vector2(UiStyle.Gutter, UiStyle.Gutter);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.childAlignment = TextAnchor.UpperCenter;
        // The icon template has its own shelf in the card, apart from the grid, which would
        // otherwise lay it out like a reward.
        var icon = RewardTemplates.BuildRewardIcon(ModeKit.TemplateShelf(card));
        var list = content.gameObject.AddComponent<RewardListUI>();
        list.PrefabElement = icon;
        list.ContentRoot = content.gameObject;
        ui.RewardListUi = list;
        // A radius of 45 is half the height of 90, which makes the ends fully round.
        var gold = UiFactory.CreateRoundedImage("GoldPill", card, new Vector2(520, 90), UiStyle.Night.WithAlpha(0.85f), 45);
        gold.rectTransform.anchoredPosition = new Vector2(0, -170);
        gold.raycastTarget = false;
        ModeKit.Image("Icon", gold.transform, new Vector2(64, 64), new Vector2(-200, 0), "coin");
        ui.TextGold = WidgetParts.GoldNumber("TextGold", gold.transform, UiStyle.BodySize, new Vector2(30, 0), new Vector2(400, 80));
        // The two buttons mirror each other: 360 wide at -210 and 210, they span -390 to -30 and
        // 30 to 390, with 60 between them.
        ui.ButtonCollect = ModeKit.Action("ButtonCollect", card, "Label_Collect", new Vector2(-210, -380), new Vector2(360, UiStyle.ButtonHeight), false);
        ui.ButtonCollectAd = ModeKit.Action("ButtonCollectAd", card, "Label_CollectDouble", new Vector2(210, -380), new Vector2(360, UiStyle.ButtonHeight));
        // Stands 110 above the doubling button, in the same column, to show that this choice costs
        // an ad.
        var ad = CostTemplates.BuildCurrencyButton(card, new Vector2(210, -270), new Vector2(300, UiStyle.SmallButtonHeight));
        ad.name = "CostUi";
        // The tag only shows the price. With raycasts off, its built-in button gets no taps, and
        // collecting stays with the button below.
        foreach (var graphic in ad.GetComponentsInChildren<Graphic>(true)) graphic.raycastTarget = false;
        ui.CostUi = ad;
        // Hidden until the panel opens it for a finished party.
        holder.gameObject.SetActive(false);
        return ui;
    }

    /// <summary>
    /// The panel is passed in because the OK button lies inside this view while its handler belongs
    /// to the panel. The field must be set before BuildPanel activates the root, or Awake finds no
    /// button to wire.
    /// </summary>
    private static GameObject BuildInfo(Transform inRoot, GardenPartyPanel inPanel)
    {
        var holder = UiFactory.CreateStretched("GardenPartyInfoUi", inRoot);
        UiBuild.Dim(holder);
        var card = UiBuild.Card("Window", holder, new Vector2(860, 620));
        UiBuild.Ribbon(card, "").gameObject.AddComponent<TextLocalize>().Key = "Label_GardenParty";
        ModeKit.Key("Text", card, "Msg_GardenPartyInfo", UiStyle.BodySize, UiStyle.Body, new Vector2(0, 40), new Vector2(760, 360), TextAnchor.MiddleCenter);
        inPanel.ButtonDescriptionClose = ModeKit.Action("ButtonDescriptionClose", card, UiText.Ok, new Vector2(0, -220), new Vector2(360, UiStyle.ButtonHeight));
        holder.gameObject.SetActive(false);
        return holder.gameObject;
    }

    // ---- the dispatch panel ----

    public static GameObject BuildSelectPanel()
    {
        var root = UiBuild.PanelRoot("GardenPartySelectPanel");
        // Inactive for the same reason as in BuildPanel: Awake wires the dispatch, close and chest
        // buttons and needs them all in place.
        root.SetActive(false);
        UiBuild.Dim(root.transform);
        var panel = root.AddComponent<GardenPartySelectPanel>();
        var window = UiBuild.Card("Window", root.transform, new Vector2(1000, 1640), new Vector2(0, -20));
        panel.TextName = UiBuild.Ribbon(window, "", 640);
        panel.ButtonClose = ModeKit.CloseButton(window);
        // The window's upper edge: half its height of 1640, measured from the centre. Positions
        // below are written as top minus a distance, so the picture at top - 220 is centred at
        // 600.
        var top = 820f;

        var picture = UiFactory.CreateImage("ImagePicture", window, new Vector2(220, 220), UiStyle.CardInset, BuiltinSprites.RoundedRect(24));
        picture.rectTransform.anchoredPosition = new Vector2(-330, top - 220);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        panel.ImagePicture = picture;
        panel.StartUi = ModeKit.Stars("StartUi", window, new Vector2(40, top - 140), 44);
        panel.FavoriteIcon = ModeKit.FavoritePill(window, new Vector2(200, 48), new Vector2(-60, top - 210));
        // Spans 50 to 350, starting 10 to the right of the favorite pill, which ends at 40.
        panel.MsgGardenPartyDuration = ModeKit.Label("MsgGardenPartyDuration", window, UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(200, top - 210),
            new Vector2(300, 50), TextAnchor.MiddleLeft);
        var cost = CostTemplates.BuildCurrencyButton(window, new Vector2(120, top - 290), new Vector2(320, UiStyle.SmallButtonHeight));
        cost.name = "CostUI";
        // Shows the price and nothing more; the dispatch itself is started by ButtonDispatch.
        foreach (var graphic in cost.GetComponentsInChildren<Graphic>(true)) graphic.raycastTarget = false;
        panel.CostUI = cost;

        // the five places
        var slots = UiFactory.CreateRect("VendorSlotContentRoot", window, new Vector2(940, SlotHeight));
        slots.anchoredPosition = new Vector2(0, top - 460);
        var slotRow = slots.gameObject.AddComponent<HorizontalLayoutGroup>();
        slotRow.spacing = 16;
        slotRow.childAlignment = TextAnchor.MiddleCenter;
        // With control and forced expansion off, the places keep the size they were built with
        // instead of being stretched over the row.
        slotRow.childControlWidth = false;
        slotRow.childControlHeight = false;
        slotRow.childForceExpandWidth = false;
        slotRow.childForceExpandHeight = false;
        panel.VendorSlotContentRoot = slots.gameObject;
        // One shelf on the root serves both the place template and the vendor template further
        // down.
        var shelf = ModeKit.TemplateShelf(root.transform);
        panel.PrefabVendorSlot = BuildSlot(shelf);

        // the chest tiers
        ModeKit.Key("TextChests", window, "Label_GardenPartyChests", UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(0, top - 600), new Vector2(900, 50),
            TextAnchor.MiddleCenter, true);
        // The three tiers run from left to right in the order RefreshChestButtons and the preview
        // handlers use, so the index in the name is also the tier. Plates 250 wide at steps of 300
        // leave gaps of 50.
        panel.ChestUi0 = BuildChest(window, "ChestUi0", new Vector2(-300, top - 720));
        panel.ChestUi1 = BuildChest(window, "ChestUi1", new Vector2(0, top - 720));
        panel.ChestUi2 = BuildChest(window, "ChestUi2", new Vector2(300, top - 720));

        // the vendor row
        var band = UiFactory.CreateRoundedImage("VendorBand", window, new Vector2(940, 330), UiStyle.CardInset, UiStyle.CardRadius);
        // Centred at -190 and 330 high, the band begins at -25, which is 25 below the chest plates
        // that end at 0.
        band.rectTransform.anchoredPosition = new Vector2(0, top - 1010);
        band.raycastTarget = false;
        var scroll = UiFactory.CreateScrollView("SlideIn", band.transform, new Vector2(920, 310), Color.Clear, false);
        var content = scroll.content!;
        var layout = content.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 16;
        layout.padding = new RectOffset(12, 12, 0, 0);
        layout.childAlignment = TextAnchor.MiddleLeft;
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        // Widens the content with its cells so that the row can scroll. Four cells need 4 * 200 +
        // 3 * 16 + 24 = 872 and fit the view of 920; five need 1088 and run past it.
        content.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        panel.VendorContentRoot = content.gameObject;
        panel.VendorElementPrefab = BuildVendorCell(shelf);
        // Created after the scroll view in the same band, so it is drawn over the row. The panel
        // shows it when no free vendor is left.
        var none = ModeKit.Key("ObjectNoDispatchAbleVendor", band.transform, "Msg_GardenPartyNoVendor", UiStyle.BodySize, UiStyle.BodySecondary, Vector2.Zero,
            new Vector2(880, 120), TextAnchor.MiddleCenter, true);
        none.gameObject.SetActive(false);
        panel.ObjectNoDispatchAbleVendor = none.gameObject;

        panel.ButtonDispatch = ModeKit.Action("ButtonDispatch", window, "Label_Dispatch", new Vector2(0, -700), new Vector2(480, UiStyle.ButtonHeight));
        // Comes after the window and before the front mask, so the preview covers the window and
        // the mask still covers the preview.
        panel.DropPreviewUi = BuildPreview(root.transform, panel);
        panel.FrontMask = UiBuild.FrontMask(root.transform).transform;
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Used for both the row and the place template, so that the two heights stay equal.
    /// </summary>
    private const float SlotHeight = 200f;

    private static GardenPartyVendorSlot BuildSlot(Transform inShelf)
    {
        // tall enough for the stars, the icon and the value each in its own band: in a square the stars sat
        // on the top edge over the icon, and the value on the bottom edge
        var size = new Vector2(170, SlotHeight);
        var cell = ModeKit.Cell("GardenPartyVendorSlot", inShelf, size, UiStyle.CardInset);
        var ui = cell.gameObject.AddComponent<GardenPartyVendorSlot>();
        // Spans -46 to 58 in height; the value below spans -90 to -46, so the two meet without
        // overlapping. Move one and the other has to follow.
        ui.ImageBigIcon = ModeKit.Image("ImageBigIcon", cell, new Vector2(104, 104), new Vector2(0, 6));
        ui.TextValue = WidgetParts.GoldNumber("TextValue", cell, UiStyle.SmallSize, new Vector2(0, -68), new Vector2(160, 44));
        ui.RarityUi = ModeKit.Stars("RarityUi", cell, new Vector2(0, 70), 28);
        ui.Button = cell.gameObject.AddComponent<Button>();
        // The place's own background is the button's graphic, so the whole place takes the tap,
        // not just the icon.
        ui.Button.targetGraphic = cell.GetComponent<Image>();
        cell.gameObject.AddComponent<ClickFeedback>();
        var holder = cell.gameObject.AddComponent<LayoutElement>();
        holder.preferredWidth = size.X;
        holder.preferredHeight = size.Y;
        return ui;
    }

    /// <summary>
    /// Both overlays, the check mark and the away veil, are built into the template switched off.
    /// Each cell then shows them according to its own state.
    /// </summary>
    private static GardenPartyVendorElement BuildVendorCell(Transform inShelf)
    {
        var cell = ModeKit.Cell("VendorElement", inShelf, new Vector2(200, 280), UiStyle.White);
        var ui = cell.gameObject.AddComponent<GardenPartyVendorElement>();
        ui.ImageBigIcon = ModeKit.Image("ImageBigIcon", cell, new Vector2(150, 150), new Vector2(0, 30));
        ui.RarityUi = ModeKit.Stars("RarityUi", cell, new Vector2(0, 118), 30);
        ui.TextValue = WidgetParts.GoldNumber("TextValue", cell, UiStyle.SmallSize, new Vector2(0, -90), new Vector2(180, 50));
        var selected = UiFactory.CreateImage("ObjectSelected", cell, new Vector2(60, 60), UiStyle.Good, BuiltinSprites.Circle(64));
        selected.rectTransform.anchoredPosition = new Vector2(70, 110);
        // The mark is only a sign; a tap on it should reach the cell beneath, which toggles the
        // vendor off again.
        selected.raycastTarget = false;
        ModeKit.Label("Check", selected.transform, UiStyle.BodySize, UiStyle.White, Vector2.Zero, new Vector2(60, 60), TextAnchor.MiddleCenter, true).text = "✓";
        selected.gameObject.SetActive(false);
        ui.ObjectSelected = selected.gameObject;
        // The same size and rounding as the cell, so the veil darkens all of it while the vendor
        // stays recognisable beneath.
        var away = UiFactory.CreateRoundedImage("ObjectOccupy", cell, new Vector2(200, 280), UiStyle.Night.WithAlpha(0.6f), UiStyle.CardRadius);
        // The veil itself doesn't stop taps. A vendor who is away is refused in
        // OnVendorElementClicked, by the cell's IsOccupy.
        away.raycastTarget = false;
        ModeKit.Key("Text", away.transform, "Label_GardenPartyAway", UiStyle.SmallSize, UiStyle.White, Vector2.Zero, new Vector2(190, 60), TextAnchor.MiddleCenter, true);
        away.gameObject.SetActive(false);
        ui.ObjectOccupy = away.gameObject;
        ui.ButtonElement = cell.gameObject.AddComponent<Button>();
        ui.ButtonElement.targetGraphic = cell.GetComponent<Image>();
        cell.gameObject.AddComponent<ClickFeedback>();
        var holder = cell.gameObject.AddComponent<LayoutElement>();
        // Repeats the 200 by 280 given to the cell and the veil above; the three have to change
        // together.
        holder.preferredWidth = 200;
        holder.preferredHeight = 280;
        return ui;
    }

    /// <summary>
    /// Builds one tier without its data: the icon and the needed value are filled in by
    /// RefreshChestButtons. The name passed in becomes the object's name, "ChestUi0" for instance.
    /// </summary>
    private static GardenPartyChestButtonUI BuildChest(Transform inWindow, string inName, Vector2 inPosition)
    {
        var plate = UiFactory.CreateRoundedImage(inName, inWindow, new Vector2(250, 200), UiStyle.CardInset, UiStyle.CardRadius);
        plate.rectTransform.anchoredPosition = inPosition;
        var ui = plate.gameObject.AddComponent<GardenPartyChestButtonUI>();
        ui.ImagePlate = plate;
        ui.ImageIcon = ModeKit.Image("ImageIcon", plate.transform, new Vector2(120, 120), new Vector2(0, 24));
        // A radius of 25 on a height of 50 gives a pill with round ends. It lies at the plate's
        // lower edge, below the icon.
        var need = UiFactory.CreateRoundedImage("RequirePill", plate.transform, new Vector2(150, 50), UiStyle.White.WithAlpha(0.85f), 25);
        need.rectTransform.anchoredPosition = new Vector2(0, -66);
        need.raycastTarget = false;
        ModeKit.Image("Star", need.transform, new Vector2(36, 36), new Vector2(-50, 0), "star");
        ui.TextRequireValue = ModeKit.Label("TextRequireValue", need.transform, UiStyle.SmallSize, UiStyle.Body, new Vector2(16, 0), new Vector2(100, 46),
            TextAnchor.MiddleCenter, true);
        // Gets no handler here; the panel's Awake connects each tier's button to the preview of
        // that tier.
        ui.ButtonChest = plate.gameObject.AddComponent<Button>();
        ui.ButtonChest.targetGraphic = plate;
        plate.gameObject.AddComponent<ClickFeedback>();
        // Starts unlit, until RefreshChestButtons finds the tier that the choice reaches.
        ui.Active = false;
        return ui;
    }

    private static GardenPartyDropPreviewUI BuildPreview(Transform inRoot, GardenPartySelectPanel inPanel)
    {
        var holder = UiFactory.CreateStretched("DropPreviewUi", inRoot);
        var dim = UiBuild.Dim(holder);
        // The dimmed background is itself the close button, so a tap beside the card closes the
        // preview.
        var closer = dim.gameObject.AddComponent<Button>();
        // Without this, the full-screen dim would change its tint at every press.
        closer.transition = Selectable.Transition.None;
        // Bound here because the panel has no field for this button that its Awake could wire.
        closer.onClick.AddPersistentListener(inPanel.OnButtonDropPreviewCloseClicked);
        var card = UiBuild.Card("Window", holder, new Vector2(860, 520));
        UiBuild.Ribbon(card, "").gameObject.AddComponent<TextLocalize>().Key = "Label_GardenPartyChests";
        var content = UiFactory.CreateRect("ContentRoot", card, new Vector2(800, 300));
        content.anchoredPosition = new Vector2(0, -20);
        var row = content.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 16;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childControlWidth = false;
        row.childControlHeight = false;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;
        var ui = holder.gameObject.AddComponent<GardenPartyDropPreviewUI>();
        // The icon template stays on the card's shelf, outside the row that lays out the previewed
        // rewards.
        ui.PrefabElement = RewardTemplates.BuildRewardIcon(ModeKit.TemplateShelf(card));
        ui.ContentRoot = content.gameObject;
        // The component sits on the holder, so the panel shows or hides the dim, the card and the
        // rewards in one step.
        holder.gameObject.SetActive(false);
        return ui;
    }
}
