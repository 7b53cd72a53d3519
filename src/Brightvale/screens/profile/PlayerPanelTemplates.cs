/*
 * Builds the profile popup's object tree in code and wires it to its components. BuildPanel
 * creates the root and card, then calls PlayerCard, Count and the three page builders, storing
 * what they return in the panel's fields and binding the clicks to panel and page methods. Nothing
 * here reads player data: the texts and images are filled later, by the Refresh methods of
 * PlayerPanelV2 and its pages. The root stays inactive until the tree is complete, because
 * PlayerPanelV2.Awake collects the tabs and pages from PageButtonRoot and PageRoot.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;
using Brightvale.UI.WidgetTemplates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Profile;

/// <summary>
/// "UIPrefabs/PlayerPanelV2": the player card on top ("ButtonPlayerIcon", "ButtonPlayerName", the
/// experience bar, the rank banner), "ButtonPlayerOption", the two counts, the tabs "ButtonPageRank",
/// "ButtonPageToken", "ButtonPageItem" and their pages; the rank page's button is "ButtonRankUp".
/// </summary>
public static class PlayerPanelTemplates
{
    private static readonly Vector2 Size = new(1000, 1640);
    private static float Inner => Size.X - 2 * UiStyle.Padding;

    public static GameObject BuildPanel() => BuildPanel<PlayerPanelV2>("PlayerPanelV2", true);

    /// <summary>The panel with the given class on it; the older layout has no options button.</summary>
    public static GameObject BuildPanel<TPanel>(string inName, bool inOptionButton) where TPanel : PlayerPanelV2
    {
        var root = UiBuild.PanelRoot(inName);
        // Deactivated before the panel component is added, so Awake waits for the SetActive(true)
        // at the end; run now, it would find PageButtonRoot and PageRoot still null and leave both
        // lists empty.
        root.SetActive(false);
        var panel = root.AddComponent<TPanel>();
        var card = PopupShell.Build(root, panel, "Label_Player", Size, out var close, new Vector2(0, -40));
        // OnButtonClose is virtual, so on a PlayerPanel this click runs its override and thus its
        // own CloseCallback.
        close.onClick.AddPersistentListener(panel.OnButtonClose);
        // The card's top edge, 820 above its centre, so top - n reads as n units below that edge.
        // The player card, 330 high at top - 250, spans 85 to 415; the counts, 130 high at top -
        // 500, span 435 to 565; the tabs, 96 high at top - 620, span 572 to 668.
        var top = Size.Y / 2;

        panel.LevelUI = PlayerCard(card, new Vector2(0, top - 250));
        if (inOptionButton)
        {
            var option = ScreenKit.CardIconButton("ButtonPlayerOption", card, "bulb", "Label_Options", new Vector2(-Size.X / 2 + 120, -top + 130), 110f);
            option.onClick.AddPersistentListener(panel.OnButtonOptionClicked);
        }

        // Each box is Inner / 2 - 12 wide and centred 6 beyond a quarter of Inner, which puts its
        // outer edge flush with Inner and leaves 24 units between the two.
        panel.TextVendorOwned = Count(card, "VendorOwned", "convenience_store", "Label_VendorsOwned", new Vector2(-Inner / 4 - 6, top - 500));
        panel.TextCustomerInvited = Count(card, "CustomerInvited", "busts_in_silhouette", "Label_CustomersInvited", new Vector2(Inner / 4 + 6, top - 500));

        var tabs = UiFactory.CreateRect("PageButtonRoot", card, new Vector2(Inner, 96));
        tabs.anchoredPosition = new Vector2(0, top - 620);
        panel.PageButtonRoot = tabs;
        // Three tabs and the two gutters between them add up to Inner exactly, so the 3 and the 2
        // have to follow the number of entries in pages.
        var tabWidth = (Inner - 2 * UiStyle.Gutter) / 3;
        var pages = new (string Name, EPlayerPageType Page, string Key)[]
        {
            ("ButtonPageRank", EPlayerPageType.Rank, "Label_Rank"),
            ("ButtonPageToken", EPlayerPageType.Token, "Label_Totals"),
            ("ButtonPageItem", EPlayerPageType.Item, "Label_Items"),
        };
        for (var i = 0; i < pages.Length; i++)
        {
            var (button, selected) = PopupShell.Tab(pages[i].Name, tabs, pages[i].Key, new Vector2(-Inner / 2 + tabWidth / 2 + i * (tabWidth + UiStyle.Gutter), 0),
                new Vector2(tabWidth, 96));
            var pageButton = button.gameObject.AddComponent<PlayerPageButton>();
            pageButton.PageType = pages[i].Page;
            pageButton.ButtonPage = button;
            pageButton.ImageSelected = selected.GetComponent<Image>();
            // pageButton is declared inside the loop, so every listener captures its own tab;
            // OnButtonPageClicked then reads the page from its PageType.
            button.onClick.AddPersistentListener(() => panel.OnButtonPageClicked(pageButton));
        }

        // The page area begins 690 below the top edge, 22 under the tabs. Taking 720 plus the
        // padding off the card's height leaves 30 plus the padding free beneath it.
        var pageSize = new Vector2(Inner, Size.Y - 720 - UiStyle.Padding);
        var pageRoot = UiFactory.CreateRect("PageRoot", card, pageSize);
        pageRoot.anchoredPosition = new Vector2(0, top - 690 - pageSize.Y / 2);
        panel.PageRoot = pageRoot;
        BuildRankPage(pageRoot, pageSize);
        BuildTokenPage(pageRoot, pageSize);
        BuildItemPage(pageRoot, pageSize);
        root.SetActive(true);
        return root;
    }

    private static PlayerLevelUI PlayerCard(RectTransform inCard, Vector2 inPosition)
    {
        var area = ScreenKit.Shape("PlayerLevelUI", inCard, new Vector2(Inner, 330), inPosition, UiStyle.CardInset, UiStyle.CardRadius);
        var ui = area.gameObject.AddComponent<PlayerLevelUI>();
        var plate = UiFactory.CreateImage("ButtonPlayerIcon", area.transform, new Vector2(200, 200), UiStyle.Gold, BuiltinSprites.Circle(128));
        plate.rectTransform.anchoredPosition = new Vector2(-Inner / 2 + 140, 40);
        ScreenKit.Dot("Face", plate.transform, 184, Vector2.Zero, UiStyle.NightLow);
        ui.ImagePlayerIcon = ScreenKit.IconImage("ImagePlayerIcon", plate.transform, 140, Vector2.Zero);
        var iconButton = plate.gameObject.AddComponent<Button>();
        iconButton.targetGraphic = plate;
        plate.gameObject.AddComponent<ClickFeedback>();
        iconButton.onClick.AddPersistentListener(ui.OnButtonPlayerIconClicked);
        var levelPill = WidgetParts.Pill("LevelPill", plate.transform, new Vector2(120, 48), new Vector2(0, -100));
        ui.TextPlayerLevel = WidgetParts.GoldNumber("TextPlayerLevel", levelPill.transform, UiStyle.TinySize, Vector2.Zero, new Vector2(120, 48));

        // The right column starts 40 past the portrait plate, whose right edge is at -Inner / 2 +
        // 240, and with a width of Inner - 300 it ends 20 short of the area's right edge.
        var left = -Inner / 2 + 280;
        var textWidth = Inner - 300;
        var name = UiFactory.CreateRoundedImage("ButtonPlayerName", area.transform, new Vector2(textWidth, 90), UiStyle.White, 28);
        name.rectTransform.anchoredPosition = new Vector2(left + textWidth / 2, 100);
        // Narrowed by 100 and shifted 30 to the left, the name runs from 20 inside the box's left
        // edge to 80 before its right edge, which keeps it clear of the pen that starts 70 before
        // that edge.
        ui.TextPlayerName = ScreenKit.Label("TextPlayerName", name.transform, UiStyle.HeadingSize, UiStyle.Body, new Vector2(-30, 0), new Vector2(textWidth - 100, 84),
            TextAnchor.MiddleLeft, true);
        ui.TextPlayerName.resizeTextForBestFit = true;
        ui.TextPlayerName.resizeTextMinSize = UiStyle.SmallSize;
        ui.TextPlayerName.resizeTextMaxSize = UiStyle.HeadingSize;
        ScreenKit.Label("Pen", name.transform, UiStyle.BodySize, UiStyle.BodySecondary, new Vector2(textWidth / 2 - 40, 0), new Vector2(60, 80), TextAnchor.MiddleCenter, true).text = "✎";
        var nameButton = name.gameObject.AddComponent<Button>();
        nameButton.targetGraphic = name;
        name.gameObject.AddComponent<ClickFeedback>();
        nameButton.onClick.AddPersistentListener(ui.OnButtonPlayerNameClicked);

        ui.MsgPlayerLevel = ScreenKit.Label("MsgPlayerLevel", area.transform, UiStyle.SmallSize, UiStyle.Body, new Vector2(left + 160, 20), new Vector2(320, 50),
            TextAnchor.MiddleLeft, true);
        var bar = ScreenKit.Shape("ExpBar", area.transform, new Vector2(textWidth, 40), new Vector2(left + textWidth / 2, -36), UiStyle.White, 20);
        var fill = UiFactory.CreateRoundedImage("ImageProgress", bar.transform, new Vector2(textWidth - 8, 32), UiStyle.Diamond, 16);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.raycastTarget = false;
        ui.ImageProgress = fill;
        ui.TextExp = ScreenKit.Label("TextExp", bar.transform, UiStyle.TinySize, UiStyle.Body, Vector2.Zero, new Vector2(textWidth, 40), TextAnchor.MiddleCenter, true);
        ui.PlayerRankUI = DialogBoxTemplate.RankBanner(area.transform, new Vector2(left + textWidth / 2, -110));
        return ui;
    }

    /// <summary>
    /// Builds one count box with a fixed localised caption and returns the number's text, the part
    /// that changes. The text is named after the box, so VendorOwned gives TextVendorOwned.
    /// </summary>
    private static Text Count(RectTransform inCard, string inName, string inIcon, string inKey, Vector2 inPosition)
    {
        var box = ScreenKit.Shape(inName, inCard, new Vector2(Inner / 2 - 12, 130), inPosition, UiStyle.White, UiStyle.CardRadius);
        ScreenKit.IconImage("Icon", box.transform, 80, new Vector2(-Inner / 4 + 70, 0), inIcon);
        ScreenKit.Key("Caption", box.transform, inKey, UiStyle.TinySize, UiStyle.BodySecondary, new Vector2(40, 30), new Vector2(300, 44), TextAnchor.MiddleLeft);
        return UiBuild.Outlined(ScreenKit.Label("Text" + inName, box.transform, UiStyle.HeadingSize, UiStyle.Gold, new Vector2(40, -20), new Vector2(300, 60),
            TextAnchor.MiddleLeft, true), UiStyle.GoldOutline, 3);
    }

    private static void BuildRankPage(RectTransform inRoot, Vector2 inSize)
    {
        var pageRect = UiFactory.CreateRect("PlayerRankPage", inRoot, inSize);
        var page = pageRect.gameObject.AddComponent<PlayerRankPage>();
        page.PlayerRankBanner = DialogBoxTemplate.RankBanner(pageRect, new Vector2(0, inSize.Y / 2 - 60));
        // RequireRow is a class and the page's field initialisers have already created the six
        // objects, so this table holds references to them and the loop's writes land in the page's
        // own fields. The order here sets the position on screen.
        var rows = new (PlayerRankPage.RequireRow Row, string Name, string Icon, string Key)[]
        {
            (page.RequirePlayerLevel, "PlayerLevel", "star", "Label_RequirePlayerLevel"),
            (page.RequireVendorOwned, "VendorOwned", "convenience_store", "Label_VendorsOwned"),
            (page.RequireCustomerInvited, "CustomerInvited", "busts_in_silhouette", "Label_CustomersInvited"),
            (page.RequireVendorTotalAttack, "VendorTotalAttack", "moneybag", "Label_TotalVendorIncome"),
            (page.RequireItem, "Item", "package", "Label_RequireItem"),
            (page.RequireGold, "Gold", "coin", "Label_RequireGold"),
        };
        const float rowHeight = 84f;
        for (var i = 0; i < rows.Length; i++)
        {
            // Row 0 is centred 150 below the page's top and the rest follow every 96 units, so row
            // 5 is centred at 630 and ends at 672.
            var y = inSize.Y / 2 - 150 - i * (rowHeight + 12);
            var bg = ScreenKit.Shape("ImageBG" + rows[i].Name, pageRect, new Vector2(inSize.X, rowHeight), new Vector2(0, y), UiStyle.White, 24);
            var bgColors = bg.gameObject.AddComponent<EnumColor>();
            // EnumColor is indexed by what SetMet passes: 0 for not met, 1 for met. The order of
            // the colours is therefore part of that contract, here and for the text below.
            bgColors.Colors = [UiStyle.White, UiStyle.Good.WithAlpha(0.18f)];
            ScreenKit.IconImage("Icon", bg.transform, 60, new Vector2(-inSize.X / 2 + 50, 0), rows[i].Icon);
            ScreenKit.Key("Caption", bg.transform, rows[i].Key, UiStyle.SmallSize, UiStyle.Body, new Vector2(-inSize.X / 2 + 100 + 200, 0), new Vector2(400, 70), TextAnchor.MiddleLeft);
            var text = ScreenKit.Label("TextRequire" + rows[i].Name, bg.transform, UiStyle.SmallSize, UiStyle.Body, new Vector2(inSize.X / 2 - 100 - 160, 0),
                new Vector2(320, 70), TextAnchor.MiddleRight, true);
            var textColors = text.gameObject.AddComponent<EnumColor>();
            textColors.Colors = [UiStyle.Bad, UiStyle.Good];
            var check = UiFactory.CreateImage("Image" + rows[i].Name, bg.transform, new Vector2(56, 56), UiStyle.Good, BuiltinSprites.Check(64));
            check.rectTransform.anchoredPosition = new Vector2(inSize.X / 2 - 50, 0);
            check.raycastTarget = false;
            rows[i].Row.Text = text;
            rows[i].Row.TextColor = textColors;
            rows[i].Row.Background = bgColors;
            rows[i].Row.Check = check.gameObject;
        }
        var rankUp = ScreenKit.Action("ButtonRankUp", pageRect, "Label_RankUp", new Vector2(0, -inSize.Y / 2 + UiStyle.ButtonHeight / 2 + 12), new Vector2(520, UiStyle.ButtonHeight));
        // The colour goes on the button's Face child, so ScreenKit.Action has to provide one by
        // that name. Index 0 is the look when rank-up is not possible and 1 when it is, as
        // RefreshRankInfo sets it.
        var look = rankUp.transform.Find("Face")!.gameObject.AddComponent<EnumColor>();
        look.Colors = [UiStyle.Disabled, UiStyle.Primary];
        page.ButtonRankUp = rankUp;
        page.EnumButtonRankup = look;
        rankUp.onClick.AddPersistentListener(page.OnButtonRankUpClicked);
    }

    private static void BuildTokenPage(RectTransform inRoot, Vector2 inSize)
    {
        var pageRect = UiFactory.CreateRect("PlayerTokenPage", inRoot, inSize);
        var page = pageRect.gameObject.AddComponent<PlayerTokenPage>();
        // The entries' order matters twice: it is the order on screen and the index by which texts
        // is handed to the page's fields below. Moving or inserting an entry means changing those
        // assignments too.
        var rows = new (string Name, string Icon, string Key)[]
        {
            ("TextTotalVendorIncome", "moneybag", "Label_TotalVendorIncome"),
            ("TextTotalOfflineIncome", "alarm_clock", "Label_TotalOfflineIncome"),
            ("TextTotalCustomersInvited", "busts_in_silhouette", "Label_CustomersInvited"),
            ("TextTotalCustomersFriendly", "heart_eyes", "Label_Friendly"),
            ("TextTotalVendorSlot", "convenience_store", "Label_VendorSlots"),
            ("TextCustomerPlaceAble", "tent", "Label_CustomerSlots"),
        };
        var texts = new Text[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var y = inSize.Y / 2 - 60 - i * 130;
            var bg = ScreenKit.Shape(rows[i].Name + "Row", pageRect, new Vector2(inSize.X, 112), new Vector2(0, y), UiStyle.White, 24);
            ScreenKit.IconImage("Icon", bg.transform, 64, new Vector2(-inSize.X / 2 + 52, 0), rows[i].Icon);
            ScreenKit.Key("Caption", bg.transform, rows[i].Key, UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(-inSize.X / 2 + 100 + 170, 0), new Vector2(340, 90),
                TextAnchor.MiddleLeft);
            texts[i] = ScreenKit.Label(rows[i].Name, bg.transform, UiStyle.SmallSize, UiStyle.Body, new Vector2(inSize.X / 2 - 24 - 220, 0), new Vector2(440, 100),
                TextAnchor.MiddleRight, true);
            // The two customer rows receive whole localised messages with two values in them, so
            // best fit may shrink a long one to TinySize.
            texts[i].resizeTextForBestFit = true;
            texts[i].resizeTextMinSize = UiStyle.TinySize;
            texts[i].resizeTextMaxSize = UiStyle.SmallSize;
        }
        page.TextTotalVendorIncome = texts[0];
        page.TextTotalOfflineIncome = texts[1];
        page.TextTotalCustomersInvited = texts[2];
        page.TextTotalCustomersFriendly = texts[3];
        page.TextTotalVendorSlot = texts[4];
        page.TextCustomerPlaceAble = texts[5];
        // Starts hidden; RefreshPage switches it on when its tab is chosen, and Awake still finds
        // it because its search includes inactive objects.
        pageRect.gameObject.SetActive(false);
    }

    private static void BuildItemPage(RectTransform inRoot, Vector2 inSize)
    {
        var pageRect = UiFactory.CreateRect("PlayerItemPage", inRoot, inSize);
        var page = pageRect.gameObject.AddComponent<PlayerItemPage>();
        var shelf = ScreenKit.TemplateShelf(pageRect);
        // The cell is a template for PlayerItemPage, kept on the shelf and outside the scroll
        // content, so the grid does not lay it out.
        page.PrefabElement = ItemCell(shelf);
        var coupon = Brightvale.UI.WidgetTemplates.RewardTemplates.BuildRewardIcon(pageRect);
        coupon.name = "AdCouponUi";
        ((RectTransform)coupon.transform).anchoredPosition = new Vector2(-inSize.X / 2 + 110, inSize.Y / 2 - 140);
        coupon.ButtonDetail?.onClick.AddPersistentListener(page.OnButtonDetailClicked);
        page.AdCouponUi = coupon;
        // Height less 300, shifted down by 150, keeps the list's bottom on the page's bottom and
        // frees the top 300 units for the coupon. CouponBand below carries the same 300, so the
        // two have to change together.
        var scroll = UiFactory.CreateScrollView("ScrollView", pageRect, new Vector2(inSize.X, inSize.Y - 300), Color.Clear, true);
        ((RectTransform)scroll.transform).anchoredPosition = new Vector2(0, -150);
        var grid = scroll.content!.gameObject.AddComponent<GridLayoutGroup>();
        grid.padding = new RectOffset(24, 24, 12, 24);
        // Matches the 200 by 250 root that ItemCell builds; the grid imposes this size on its
        // children, and the parts inside the cell are placed for it.
        grid.cellSize = new Vector2(200, 250);
        grid.spacing = new Vector2(UiStyle.Gutter, UiStyle.Gutter);
        var fit = scroll.content.gameObject.AddComponent<ContentSizeFitter>();
        fit.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        page.ContentRoot = scroll.content;
        page.ListView = (RectTransform)scroll.transform;
        page.CouponBand = 300;
        page.EmptyHint = ScreenKit.Key("EmptyHint", pageRect, "Label_ItemsEmpty", UiStyle.BodySize, UiStyle.BodySecondary, new Vector2(0, -100), new Vector2(inSize.X, 100)).gameObject;
        pageRect.gameObject.SetActive(false);
    }

    private static ItemInfoIconUI ItemCell(Transform inParent)
    {
        var cell = UiFactory.CreateRect("ItemInfoIconUI", inParent, new Vector2(200, 250));
        var ui = cell.gameObject.AddComponent<ItemInfoIconUI>();
        var (_, _, icon) = WidgetParts.IconPlate(cell, 170, new Vector2(0, 30));
        ui.ImageIcon = icon;
        // Overlaps the icon plate's lower right corner: the plate reaches x 85 and the pill ends
        // at x 100, the cell's right edge.
        var amount = WidgetParts.Pill("AmountRoot", cell, new Vector2(120, 46), new Vector2(40, -40));
        ui.TextCount = WidgetParts.GoldNumber("TextCount", amount.transform, UiStyle.TinySize, Vector2.Zero, new Vector2(116, 46));
        ui.TextName = ScreenKit.Label("TextName", cell, UiStyle.TinySize, UiStyle.Body, new Vector2(0, -100), new Vector2(200, 50), TextAnchor.MiddleCenter, true);
        return ui;
    }
}
