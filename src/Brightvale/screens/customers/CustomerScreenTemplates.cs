/*
 * Builds the customers page in code: objects are created, placed and stored in the fields of the
 * page and its invitation block. BuildPage makes the root, tabs, counts and cell row and calls
 * BuildInviteCard for the middle card; the type parameters let other page and block classes use
 * the same layout. Buttons that invite, unlock or open details are wired to the page, while the
 * block's Awake wires its own. Everything is built under an inactive root, which is switched on at
 * the end.
 */
using System.Numerics;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Framework.Renew;
using Brightvale.Screens.Menu;
using Brightvale.UI.Layout;
using Brightvale.UI.Preview;
using Brightvale.UI.Rewards;
using Brightvale.UI.Templates;
using Brightvale.UI.WidgetTemplates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Customers;

/// <summary>
/// "UIPrefabs/MainMenuCustomersPageV2": the type tabs and counts under the top bar, the selected customer's
/// card in the middle, and the row of customer cells "CustomerElementUI_{n}" above the page bar.
/// </summary>
public static class CustomerScreenTemplates
{
    public const string CellTemplateName = "CustomerElementUI";
    /// <summary>
    /// Leaves 24 free at each side of the screen.
    /// </summary>
    public static readonly Vector2 CardSize = new(Screen.DesignWidth - 48, 800);

    /// <summary>
    /// The cell row and the card are stacked upwards from this height, clear of the page bar.
    /// </summary>
    private const float Bottom = MainMenuTemplates.PageBarHeight;
    private const float RowHeight = 300f;

    public static GameObject BuildPage() => BuildPage<MainMenuCustomersPageV2, CustomerInviteUIV2>("MainMenuCustomersPageV2");

    /// <summary>The page with the given page and invitation-block classes on it.</summary>
    public static GameObject BuildPage<TPage, TInvite>(string inName) where TPage : MainMenuCustomersPageV2 where TInvite : CustomerInviteUIV2
    {
        var root = UiBuild.PanelRoot(inName);
        // Kept inactive while building, because the block's Awake attaches listeners only to
        // fields that are already filled. Activating the root earlier would leave buttons without
        // a handler.
        root.SetActive(false);
        var page = root.AddComponent<TPage>();
        var shelf = ScreenKit.TemplateShelf(root.transform);
        page.CustomerElementPrefab = CustomerWidgetTemplates.BuildCell(shelf, CellTemplateName);

        // the tabs, the counts and hide-all under the top bar
        var top = -MainMenuTemplates.TopBarHeight - 20;
        var tabSize = new Vector2(320, 88);
        var types = new[] { ECustomerType.Common, ECustomerType.Festival, ECustomerType.Special };
        for (var i = 0; i < types.Length; i++)
        {
            var tab = CustomerWidgetTemplates.BuildTab(root.transform, "CustomerPageButton_" + (int)types[i], types[i], Vector2.Zero, tabSize);
            // Anchored at the top centre, with i - 1 spreading the tabs around the middle: tabs
            // 320 wide and 24 apart get x = -344, 0 and 344.
            UiFactory.Place((RectTransform)tab.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2((i - 1) * (tabSize.X + 24), top), tabSize);
            page.SubPageButtons.Add(tab);
            if (types[i] == ECustomerType.Festival) page.FestivalPageButton = tab;
        }
        // The height of the row below the tabs: 88 for the tab and 16 for the gap, so 104 under
        // the tabs' top edge.
        var counts = top - tabSize.Y - 16;
        page.MsgCustomerInvited = CountPill(root.transform, "MsgCustomerInvited", new Vector2(24, counts), "busts_in_silhouette");
        // Starts where the first pill ends plus a gap: 24 + 376 + 16 = 416 from the left.
        page.MsgCustomerPlaced = CountPill(root.transform, "MsgCustomerPlaced", new Vector2(24 + CountPillWidth + 16, counts), "izakaya_lantern");
        // what is left of the row after the two pills, so "Tous rentrent" fits its button
        var hideAllSize = new Vector2(Screen.DesignWidth - 24 - 2 * CountPillWidth - 16 - 2 * UiStyle.Gutter, 72);
        var hideAll = ScreenKit.Action("ButtonCustomerHideAll", root.transform, "Label_HideAll", Vector2.Zero, hideAllSize, false);
        // Anchored to the right edge, unlike the pills, so its width is free to fill what they
        // leave over.
        UiFactory.Place((RectTransform)hideAll.transform, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-24, counts), hideAllSize);
        UiBuild.ButtonText(hideAll)!.fontSize = UiStyle.TinySize;
        hideAll.onClick.AddPersistentListener(page.OnButtonCustomerHideAllClicked);

        page.InviteUi = BuildInviteCard<TInvite>(root.transform, page);

        // the row of cells
        var size = new Vector2(Screen.DesignWidth, RowHeight);
        var band = UiFactory.CreateImage("CellBand", root.transform, size, UiStyle.Night.WithAlpha(0.55f), BuiltinSprites.RoundedRect(UiStyle.CardRadius));
        UiFactory.Place(band.rectTransform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, Bottom + 12), size);
        // The scroll row is 12 lower than its band, 288 against 300, so the cells stay off the
        // band's rounded edges.
        var (scroll, layout) = ScreenKit.Row("SlideIn", band.transform, size - new Vector2(0, 12), Vector2.Zero, UiStyle.Gutter, 24);
        var slide = scroll.gameObject.AddComponent<SlideInLayoutGroup>();
        slide.ScrollRect = scroll;
        slide.LayoutGroup = layout;
        var focus = scroll.gameObject.AddComponent<ScrollRectFocus>();
        focus.Target = scroll;
        // The cell template was built before the row existed, so its link to the row's focus
        // helper can be set only now.
        page.CustomerElementPrefab.ScrollFocus = focus;
        page.SlideIn = slide;

        // Created after the tabs, card and cells, so as a later sibling it lies over them. It
        // belongs to the page and is separate from the mask inside the card.
        page.FrontMask = UiBuild.FrontMask(root.transform);
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Also used to work out the width of the hide-all button, so a change here moves both.
    /// </summary>
    private const float CountPillWidth = 376f;

    private static Text CountPill(Transform inRoot, string inName, Vector2 inTopLeft, string inIcon)
    {
        var pill = WidgetParts.Pill(inName + "Pill", inRoot, new Vector2(CountPillWidth, 72), Vector2.Zero);
        UiFactory.Place(pill.rectTransform, new Vector2(0, 1), new Vector2(0, 1), inTopLeft, new Vector2(CountPillWidth, 72));
        ScreenKit.IconImage("Icon", pill.transform, 52, new Vector2(-CountPillWidth / 2 + 40, 0), inIcon);
        // The label is 296 wide and shifted by 30, so it spans -118 to 178 from the pill's centre,
        // while the icon ends at -122. The two do not touch.
        var text = ScreenKit.Label(inName, pill.transform, UiStyle.TinySize, UiStyle.White, new Vector2(30, 0), new Vector2(CountPillWidth - 80, 68), TextAnchor.MiddleCenter, true);
        // Longer translations and larger counts shrink, down to size 20, instead of leaving the
        // pill.
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 20;
        text.resizeTextMaxSize = UiStyle.TinySize;
        return text;
    }

    // The card of the selected customer: model on the left, what can be done on the right, the invite buttons at the foot.
    private static TInvite BuildInviteCard<TInvite>(Transform inRoot, MainMenuCustomersPageV2 inPage) where TInvite : CustomerInviteUIV2
    {
        var card = UiBuild.Card(typeof(TInvite).Name, inRoot, CardSize);
        // The card's lower edge sits 328 above the page bar: 12 under the cell band, 300 for the
        // band and 16 above it.
        UiFactory.Place(card, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, Bottom + 12 + RowHeight + 16), CardSize);
        var ui = card.gameObject.AddComponent<TInvite>();
        ui.ParentPage = inPage;
        var halfW = CardSize.X / 2;
        // From here on positions are measured from the card's centre, so with a height of 800 the
        // top edge is at 400 and the foot at -400.
        var halfH = CardSize.Y / 2;

        // the model, or its picture, with the 2D/3D switch
        // a little narrower than the picture's height, so the five taste chips beside it hold their names at the tiny size
        var modelSize = new Vector2(360, 440);
        // In height the centre is 400 - 24 - 220 = 156, so the model spans 376 down to -64 and
        // leaves the space below it for the stacked festival buttons.
        var modelAt = new Vector2(-halfW + 24 + modelSize.X / 2, halfH - 24 - modelSize.Y / 2);
        ui.ModelView = PreviewTemplates.BuildModelView(card, modelSize, modelAt);
        ui.Button2D3D = CustomerWidgetTemplates.RoundButton("Button2D3D", card, modelAt + new Vector2(modelSize.X / 2 - 44, modelSize.Y / 2 - 44), 72, UiStyle.Secondary, null, "camera");

        // name, rarity, tastes
        var right = -halfW + 24 + modelSize.X + 24;
        // The 72 stands for three margins of 24: left of the model, between model and column, and
        // right of the column.
        var rightW = CardSize.X - modelSize.X - 72;
        var rightX = right + rightW / 2;
        ui.TextName = ScreenKit.Label("TextName", card, UiStyle.HeadingSize, UiStyle.Body, new Vector2(rightX - 60, halfH - 60), new Vector2(rightW - 120, 64), TextAnchor.MiddleLeft, true);
        (ui.EnumColorRarity, ui.EnumTextRarity) = CustomerWidgetTemplates.Rarity(card, new Vector2(180, 48), new Vector2(right + 90, halfH - 122));
        // The rarity plate covers the first 180 of the column; a gap of 24 and half the button's
        // width of 220 give this centre.
        ui.ButtonSponsor = ScreenKit.Action("ButtonSponsor", card, "Label_SponsorBox", new Vector2(right + 180 + 24 + 110, halfH - 122), new Vector2(220, 56), false);
        UiBuild.ButtonText(ui.ButtonSponsor)!.fontSize = UiStyle.TinySize;
        ui.FavoriteUi = CustomerWidgetTemplates.BuildFavorites(card, new Vector2(rightX, halfH - 200), rightW);

        // the detail button and the friendliness mark (a gift while a reward waits)
        var detail = CustomerWidgetTemplates.RoundButton("ButtonDetail", card, new Vector2(halfW - 60, halfH - 60), 84, UiStyle.Secondary, "i");
        detail.onClick.AddPersistentListener(inPage.OnButtonDetailClicked);
        var info = UiFactory.CreateRect("FriendlyInfo", card, new Vector2(84, 84));
        info.anchoredPosition = new Vector2(halfW - 156, halfH - 60);
        ui.FriendlyInfo = info.gameObject;
        ui.ImageFriendly = ScreenKit.IconImage("ImageFriendly", info, 72, Vector2.Zero, "heart_eyes").gameObject;
        ui.ButtonGift = CustomerWidgetTemplates.RoundButton("ButtonGift", info, Vector2.Zero, 84, UiStyle.Gold, null, "gift");
        // The gift opens the same page operation as the detail button.
        ui.ButtonGift.onClick.AddPersistentListener(inPage.OnButtonDetailClicked);
        // Always on as a child of the gift, so it appears and disappears with it and needs no
        // refresh of its own.
        ScreenKit.RedDot(ui.ButtonGift.transform, new Vector2(30, 30)).SetActive(true);
        ui.ButtonGift.gameObject.SetActive(false);
        // The page holds the same two objects as the block, so both work on one heart and one
        // gift.
        inPage.ImageFriendly = ui.ImageFriendly;
        inPage.ButtonGift = ui.ButtonGift.gameObject;

        // the middle: conditions or mission before the invitation, friendliness and placing after
        var blockW = rightW;
        // One area of 300 for blocks that overlap each other; RefreshSubUI chooses which are
        // visible. Its centre is at 0, level with the card's.
        var blocks = UiFactory.CreateRect("Blocks", card, new Vector2(blockW, 300));
        blocks.anchoredPosition = new Vector2(rightX, halfH - 400);
        var conditions = ScreenKit.Shape("FrameConditions", blocks, new Vector2(blockW, 290), Vector2.Zero, UiStyle.Card.WithAlpha(0f), 28);
        ScreenKit.Key("Caption", conditions.transform, "Label_UnlockConditions", UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(0, 120), new Vector2(blockW, 44), TextAnchor.MiddleLeft, true);
        ui.ConditionsUi = CustomerWidgetTemplates.BuildConditions(conditions.transform, new Vector2(blockW, 220));
        ui.ConditionBG = conditions.gameObject;
        ui.FrameConditions = conditions.gameObject;
        ui.TextDesc = ScreenKit.Label("TextDesc", blocks, UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(0, 40), new Vector2(blockW - 24, 200), TextAnchor.MiddleCenter);
        ui.MissionUi = CustomerWidgetTemplates.BuildMission(blocks, new Vector2(blockW, 260));
        ui.FrameMission = ui.MissionUi.gameObject;
        // Stands 70 above the middle and is 150 high, so it spans 145 to -5; the stepper below,
        // 112 high at -76, spans -20 to -132. Both are visible together, with 15 between them.
        ui.FriendlyUpUi = CustomerWidgetTemplates.BuildFriendlyUp(blocks, new Vector2(blockW, 150), out var floatText);
        ((RectTransform)ui.FriendlyUpUi.transform).anchoredPosition = new Vector2(0, 70);
        ui.FrameFriendlyUp = ui.FriendlyUpUi.gameObject;
        ui.FloatTextFriendlyUp = floatText;
        ui.PlacedUi = CustomerWidgetTemplates.BuildPlaced(blocks, new Vector2(blockW, 112));
        ((RectTransform)ui.PlacedUi.transform).anchoredPosition = new Vector2(0, -76);

        // the foot: invite with gold, unlock by mission, or the festival's diamonds and tokens
        var footY = -halfH + 24 + 60;
        // The gold button, the mission's unlock button and the festival notice share this spot at
        // the foot. They belong to different customer types, so RefreshSubUI never shows two of
        // them at once.
        var invite = CustomerWidgetTemplates.PriceButton("ButtonInvite", card, new Vector2(rightX, footY), new Vector2(460, UiStyle.ButtonHeight));
        ui.CostUi = invite.Cost;
        ui.ButtonInvite = invite.Button;
        ui.EnumIconInvite = invite.State;
        // Goes to the page, since the block's own click handler for inviting is empty.
        invite.Button.onClick.AddPersistentListener(inPage.OnButtonCommonInviteClicked);
        var caption = ScreenKit.Label("EnumTextInvite", card, UiStyle.TinySize, UiStyle.BodySecondary, new Vector2(rightX, footY + 84), new Vector2(460, 40), TextAnchor.MiddleCenter, true);
        var captions = caption.gameObject.AddComponent<EnumText>();
        // The order is fixed by RefreshInviteButton, which passes 0 for locked and 1 for unlocked.
        captions.Texts = ["Label_Locked", "Label_Invite"];
        captions.Localization = true;
        ui.EnumTextInvite = captions;

        var unlock = ScreenKit.Action("ButtonCustomerMissionCollect", card, "Label_Unlock", new Vector2(rightX, footY), new Vector2(460, UiStyle.ButtonHeight));
        ui.ButtonCustomerMissionCollect = unlock;
        ui.EnumIconMission = CustomerWidgetTemplates.StateIcon(unlock.transform, new Vector2(208, 46));
        unlock.onClick.AddPersistentListener(inPage.OnButtonMissionUnlockClicked);

        var only = ScreenKit.Shape("Label_InviteOnlyDuringFestival", card, new Vector2(560, 88), new Vector2(rightX, footY), UiStyle.Disabled, 44);
        ScreenKit.Key("Text", only.transform, "Label_InviteOnlyDuringFestival", UiStyle.SmallSize, UiStyle.White, Vector2.Zero, new Vector2(540, 84), TextAnchor.MiddleCenter, true);
        ui.Label_InviteOnlyDuringFestival = only.gameObject;

        // An area without size that serves as origin for the festival root. Its height is -316 +
        // 397.25 = 81.25; with the root at -264.75 and the buttons at -132.5 they land on -316,
        // the foot. Sideways -283 + 167 - 14 = -130 and -283 + 167 + 246 = 130, so the pair is
        // centred on the right column.
        var area = UiFactory.CreateRect("FestivalArea", card, Vector2.Zero);
        // side by side over the foot before the first invitation; afterwards stacked under the model
        area.anchoredPosition = new Vector2(rightX - 283, footY + 397.25f);
        // Takes the area's own offset and the buttons' x of 115 back out, so that the stacked pair
        // ends up centred under the model. In height the diamond button lands on -316 and the
        // token button on -196.5, below the model's edge at -64.
        ui.FestivalRootInvited = new Vector2(modelAt.X - 115 - area.anchoredPosition.X, -264.75f);
        var festival = UiFactory.CreateRect("FestivalRoot", area, new Vector2(10, 10));
        // PlaceFestivalButtons looks this up to take the root out of the layout or put it back.
        festival.gameObject.AddComponent<LayoutElement>();
        ui.FestivalRoot = festival;
        var size = new Vector2(250, 110);
        // Built in the places used before the first invitation; PlaceFestivalButtons moves both
        // buttons later.
        var diamond = CustomerWidgetTemplates.PriceButton("ButtonInviteFestivalDiamond", festival, CustomerInviteUIV2.DiamondNotInvited, size);
        ui.CostUiFestivalDiamond = diamond.Cost;
        ui.ButtonInviteFestivalDiamond = diamond.Button;
        ui.EnumIconFestivalDiamond = diamond.State;
        diamond.Button.onClick.AddPersistentListener(inPage.OnButtonFestivalDiamondInviteClicked);
        var token = CustomerWidgetTemplates.PriceButton("ButtonInviteFestivalToken", festival, CustomerInviteUIV2.TokenNotInvited, size);
        ui.CostUiFestivalToken = token.Cost;
        ui.ButtonInviteFestivalToken = token.Button;
        ui.EnumIconFestivalToken = token.State;
        token.Button.onClick.AddPersistentListener(inPage.OnButtonFestivalTokenInviteClicked);
        festival.gameObject.SetActive(false);

        // the currencies' changes reach the invite buttons
        foreach (var channel in new[] { ERenewType.Gold, ERenewType.Diamond, ERenewType.Token })
        {
            // A listener holds one event id, so each currency gets its own. All three call
            // OnCoinRenew and share its limit of one redraw a second.
            var listener = card.gameObject.AddComponent<RenewListener>();
            listener.EventId = (int)channel;
            // its handlers run only in the event mode; the built-in one writes to targets this card has none of
            listener.NotifyMode = ENotifyMode.Event;
            listener.OnRenewEvent.AddListener(ui.OnCoinRenew);
        }

        var popup = card.gameObject.AddComponent<PopupObjects>();
        // The model, the name and the middle blocks take part in the popup; the foot with its
        // buttons does not.
        popup.Objects = [ui.ModelView.gameObject, ui.TextName.gameObject, blocks.gameObject];
        ui.Popup = popup;
        // Invisible but as large as the card, and created last so that it lies over the buttons.
        // It stays off until a Refresh with popup turns it on.
        var mask = UiFactory.CreateImage("FrontMask", card, CardSize, Color.Clear);
        mask.gameObject.SetActive(false);
        ui.FrontMask = mask.gameObject;
        // The card stays hidden when the root is switched on; the block's SetActive shows it,
        // after taking the model view's resource.
        card.gameObject.SetActive(false);
        return ui;
    }
}
