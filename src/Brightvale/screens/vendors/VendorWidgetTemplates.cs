/*
 * Builds the vendor widgets in code: each public Build method creates a tree of UI objects under
 * the given parent, adds the component that drives it, stores the created parts in that
 * component's fields and returns it. Callers place the result and attach the click handlers for
 * the level-up, rank-up, apply and remove buttons. Positions are offsets from the parent's centre
 * with y upwards, so an edge is half the parent's size and a part touching it is moved in by half
 * its own size. Several parts start hidden or share one spot, and the component that receives them
 * decides what shows. Child names matter where code searches by name, as with the rank-up button's
 * "Face".
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Framework.Renew;
using Brightvale.UI.Effects;
using Brightvale.UI.Templates;
using Brightvale.UI.WidgetTemplates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Vendors;

/// <summary>The vendor widgets in the house look: slot buttons, vendor cards, the level-and-rank block, the stats and the rank-up confirmation.</summary>
public static class VendorWidgetTemplates
{
    /// <summary>
    /// Outer size of the slot plate; the locked cover reuses it so that it hides the plate exactly.
    /// </summary>
    public static readonly Vector2 SlotSize = new(128, 136);
    public static readonly Vector2 CardSize = new(216, 276);
    /// <summary>
    /// Height a caller gives to BuildInfo. The blocks in there hang from the card's top and bottom
    /// edges, so a smaller value pushes the rank row into the place button.
    /// </summary>
    public const float InfoHeight = 384f;

    private static readonly Color SlotEmpty = UiStyle.CardInset;
    private static readonly Color SlotPlaced = Color.FromHex("#FFD9A6");

    // ---- slot button ----

    public static VendorSlotButton BuildSlot(Transform inParent, string inName)
    {
        // The plate is the slot's root: it carries the button, the colour switch and the
        // VendorSlotButton, and the other parts are its children.
        var plate = UiFactory.CreateRoundedImage(inName, inParent, SlotSize, SlotEmpty, 28);
        var placed = plate.gameObject.AddComponent<EnumColor>();
        // The order is the contract with whoever sets the EnumColor: index 0 is the empty look,
        // index 1 the placed one.
        placed.Colors = [SlotEmpty, SlotPlaced];
        // The selection frame is 16 larger than the plate in both directions, 144 by 152, so 8
        // units show on each side. It is the first sibling so that the number and caption are
        // drawn over it.
        var selected = ScreenKit.Shape("ObjectSelected", plate.transform, SlotSize + new Vector2(16, 16), Vector2.Zero, UiStyle.Primary, 34);
        selected.transform.SetAsFirstSibling();
        selected.gameObject.SetActive(false);
        var number = ScreenKit.Label("TextPlaceId", plate.transform, UiStyle.HeadingSize, UiStyle.Body, new Vector2(0, 6), SlotSize, TextAnchor.MiddleCenter, true);
        ScreenKit.Key("Caption", plate.transform, "Label_Slot", UiStyle.TinySize, UiStyle.BodySecondary, new Vector2(0, -44), new Vector2(SlotSize.X, 32));
        var button = plate.gameObject.AddComponent<Button>();
        button.targetGraphic = plate;
        plate.gameObject.AddComponent<ClickFeedback>();

        // The locked cover has the plate's size and is added after the number and caption, so it
        // lies over them while active. It has a button of its own, so a click on a locked slot
        // reaches ButtonLocked and not ButtonSlot.
        var locked = UiFactory.CreateRoundedImage("LockedRoot", plate.transform, SlotSize, UiStyle.Disabled, 28);
        ScreenKit.IconImage("Icon", locked.transform, 64, new Vector2(0, 14), "bricks");
        ScreenKit.Key("Caption", locked.transform, "Label_Locked", UiStyle.TinySize - 4, UiStyle.DisabledText, new Vector2(0, -40), new Vector2(SlotSize.X, 32), TextAnchor.MiddleCenter, true);
        var lockedButton = locked.gameObject.AddComponent<Button>();
        lockedButton.targetGraphic = locked;
        locked.gameObject.SetActive(false);

        var slot = plate.gameObject.AddComponent<VendorSlotButton>();
        slot.ButtonSlot = button;
        slot.ButtonLocked = lockedButton;
        slot.ObjectSelected = selected.gameObject;
        slot.EnumPlaced = placed;
        slot.LockedRoot = locked.gameObject;
        slot.TextPlaceId = number;
        return slot;
    }

    // ---- vendor card ----

    public static VendorElementUI BuildCard(Transform inParent, string inName)
    {
        var card = UiBuild.Card(inName, inParent, CardSize);
        // A clear image draws nothing but gives the button a graphic over the whole card, so that
        // clicks between the visible parts count too.
        var hit = card.gameObject.AddComponent<Image>();
        hit.color = Color.Clear;
        // The frame is 18 larger than the card, 234 by 294, which leaves a 9-unit rim, and its
        // radius grows by 8 to keep the corners parallel to the card's.
        var selected = ScreenKit.Shape("ImageSelected", card, CardSize + new Vector2(18, 18), Vector2.Zero, UiStyle.Primary, UiStyle.CardRadius + 8);
        selected.transform.SetAsFirstSibling();
        selected.gameObject.SetActive(false);
        var (plate, _, icon) = WidgetParts.IconPlate(card, 168, new Vector2(0, 34), "ImagePlate");
        icon.name = "ImageBigIcon";
        // two short lines for the long names ("Sucettes arc-en-ciel")
        var name = ScreenKit.Label("TextName", card, UiStyle.TinySize, UiStyle.Body, new Vector2(0, -84), new Vector2(CardSize.X - 16, 50), TextAnchor.MiddleCenter, true);
        // Best fit shrinks a long name down to size 20 at the lowest to keep it inside the 50-high
        // box; short names stay at TinySize.
        name.resizeTextForBestFit = true;
        name.resizeTextMinSize = 20;
        name.resizeTextMaxSize = UiStyle.TinySize;

        var starsRoot = UiFactory.CreateRect("RarityUi", card, new Vector2(CardSize.X - 40, 36));
        starsRoot.anchoredPosition = new Vector2(0, -116);
        var row = starsRoot.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.childAlignment = TextAnchor.MiddleCenter;
        row.spacing = 4;
        // The layout group only positions the stars. With child control or forced expansion on, it
        // would resize the 32-unit stars or spread them over the row.
        row.childControlWidth = row.childControlHeight = false;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        var star = ScreenKit.IconImage("Star", starsRoot, 32, Vector2.Zero, "star");
        // This star is the pattern handed to StarUI as PrefabStar, with the row as ContentRoot; it
        // stays inactive so that it does not count as a visible star itself.
        star.gameObject.SetActive(false);
        var stars = starsRoot.gameObject.AddComponent<StarUI>();
        stars.PrefabStar = star;
        stars.ContentRoot = starsRoot.gameObject;

        // The locked pill is centred at -116 like the star row, so the two overlap if both are
        // active.
        var locked = WidgetParts.Pill("LabelLocked", card, new Vector2(150, 40), new Vector2(0, -116));
        ScreenKit.Key("Text", locked.transform, "Label_Locked", UiStyle.TinySize - 4, UiStyle.White, Vector2.Zero, new Vector2(150, 40), TextAnchor.MiddleCenter, true);

        // The 56-unit dot is centred 30 in from the left and top edges, at (-78, 108) on the 216
        // by 276 card, which leaves 2 units to each edge.
        var placedBadge = ScreenKit.Dot("PlacedRoot", card, 56, new Vector2(-CardSize.X / 2 + 30, CardSize.Y / 2 - 30), UiStyle.Good);
        var placeId = ScreenKit.Label("TextPlaceId", placedBadge.transform, UiStyle.SmallSize, UiStyle.White, new Vector2(0, 2), new Vector2(56, 56), TextAnchor.MiddleCenter, true);
        // The new badge and the red dot share the top right corner, at (58, 116) and (90, 120).
        // The dot is created later and so lies over the badge where they meet.
        var isNew = WidgetParts.NewBadge(card, new Vector2(CardSize.X / 2 - 50, CardSize.Y / 2 - 22));
        isNew.name = "ImageNew";
        var dot = ScreenKit.RedDot(card, new Vector2(CardSize.X / 2 - 18, CardSize.Y / 2 - 18));

        var button = card.gameObject.AddComponent<Button>();
        button.targetGraphic = hit;
        card.gameObject.AddComponent<ClickFeedback>();
        var colour = card.gameObject.AddComponent<ImageColorMode>();
        // With automatic collection off, the colour mode works on the listed icon alone, and the
        // plate, texts and badges keep their colours.
        colour.AutoIncludes = false;
        colour.Includes = [icon];

        var ui = card.gameObject.AddComponent<VendorElementUI>();
        ui.ButtonElement = button;
        ui.ImageBigIcon = icon;
        ui.ImagePlate = plate;
        ui.ColorMode = colour;
        ui.ImageSelected = selected;
        // The badge comes back as a more general object, so its Image is fetched here; the other
        // fields take their parts directly.
        ui.ImageNew = isNew.GetComponent<Image>();
        ui.RarityUi = stars;
        ui.LabelLocked = locked.gameObject;
        ui.PlacedRoot = placedBadge.gameObject;
        ui.TextPlaceId = placeId;
        ui.TextName = name;
        ui.ObjectRedDot = dot;
        GoldListener(card, ui.OnGoldRenew); // the gold's changes reach the red dot
        return ui;
    }

    // ---- level and rank block ----

    /// <summary>The level-and-rank card (name, level, earnings; the level-up, ten-level and rank-up buttons with their costs).</summary>
    public static VendorInfoUI BuildInfo(Transform inParent, Vector2 inSize, out GameObject outControls, out VendorEditDetailUI outEdit)
    {
        // The two out values let the caller hide or move the bottom controls and the apply and
        // remove block separately from the card. No click handler is attached here, so a button
        // stays without effect until the caller adds one.
        var card = UiBuild.Card("InfoUi", inParent, inSize);
        // Edges of the card seen from its centre; the rows below are placed relative to these, so
        // they follow the card's size.
        var top = inSize.Y / 2;
        var left = -inSize.X / 2;
        // the name leaves the row's right side to the level-up's gain, which rises there
        var name = ScreenKit.Label("TextName", card, UiStyle.HeadingSize, UiStyle.Body, new Vector2(left + 48 + 220, top - 62), new Vector2(440, 64), TextAnchor.MiddleLeft, true);
        // The name's box starts 48 in from the left and is 440 wide, so it ends at left + 488.
        // Best fit shrinks a long name to SmallSize before it could run into the gain's space.
        name.resizeTextForBestFit = true;
        name.resizeTextMinSize = UiStyle.SmallSize;
        name.resizeTextMaxSize = UiStyle.HeadingSize;
        // 48 is the margin and 75 half the pill's width, so the pill spans left + 48 to left +
        // 198.
        var levelPill = WidgetParts.Pill("LevelPill", card, new Vector2(150, 56), new Vector2(left + 48 + 75, top - 126));
        var level = WidgetParts.GoldNumber("TextLevel", levelPill.transform, UiStyle.SmallSize, Vector2.Zero, new Vector2(150, 56));
        // The 400-wide line is centred at left + 420, so its text starts at left + 220, 22 units
        // after the level pill.
        var attack = ScreenKit.Label("MsgVendorAttack", card, UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(left + 220 + 200, top - 126), new Vector2(400, 56),
            TextAnchor.MiddleLeft);

        // apply and remove, top right
        var edit = UiFactory.CreateRect("EditDetailUi", card, new Vector2(250, 100));
        // 125 is half the block's width, so its right edge stays 48 inside the card's.
        edit.anchoredPosition = new Vector2(inSize.X / 2 - 48 - 125, top - 68);
        // Apply and remove fill the same rectangle. If both were active, remove would cover apply,
        // since it is created later.
        var apply = ScreenKit.Action("ButtonApply", edit, "Label_Place", Vector2.Zero, new Vector2(250, UiStyle.SmallButtonHeight));
        var remove = ScreenKit.Action("ButtonRemove", edit, "Label_Remove", Vector2.Zero, new Vector2(250, UiStyle.SmallButtonHeight), false);
        var editUi = edit.gameObject.AddComponent<VendorEditDetailUI>();
        editUi.ButtonApply = apply;
        editUi.ButtonRemove = remove;
        outEdit = editUi;

        // the three controls along the bottom
        var controls = UiFactory.CreateRect("RankLevelUpUi", card, new Vector2(inSize.X - 48, 190));
        // 95 is half of the 190 height, so the controls rest 24 above the card's lower edge.
        controls.anchoredPosition = new Vector2(0, -inSize.Y / 2 + 24 + 95);
        outControls = controls.gameObject;
        // Three columns and the two gutters between them fill the controls' width. If the gutter
        // were 20, a card 1000 wide would give (1000 - 48 - 40) / 3 = 304 per column.
        var column = (inSize.X - 48 - 2 * UiStyle.Gutter) / 3f;
        var ui = card.gameObject.AddComponent<VendorInfoUI>();
        GoldListener(card, ui.OnGoldRenew); // the gold's changes reach the prices and the buttons
        ui.TextName = name;
        ui.TextLevel = level;
        ui.MsgVendorAttack = attack;
        // the income a level-up adds pops beside the income line and rises a little, clear of the
        // name on its left and the place button on its right (the row's content starts 186 left of it)
        var gain = FloatTextTemplates.Build("FloatIncomeGain", false, card);
        ((RectTransform)gain.transform).anchoredPosition = new Vector2(left + 48 + 440 + UiStyle.Gutter + 186, top - 126);
        // The rise goes from top - 126 to top - 78 and so enters the name's row, which reaches
        // down to top - 94. It stays clear because the name ends at left + 488 and the gain's
        // content begins a gutter further right.
        gain.Param.VectorMove = new Vector3(0, 48, 0);
        ui.FloatGain = gain;

        // The middle column is centred on 0, so its neighbours lie one column plus one gutter to
        // either side.
        var x1 = -column - UiStyle.Gutter;
        ColumnCaption(controls, "Label_LevelUp", x1);
        ui.CostLevelUp = CostTemplates.BuildCurrencyButton(controls, new Vector2(x1, -30), new Vector2(column, UiStyle.ButtonHeight));
        ui.CostLevelUp.name = "ButtonLevelUp";
        ui.ButtonLevelUp = ui.CostLevelUp.GetComponent<Button>();
        // The badge takes the level-up button's exact place and starts hidden; whoever shows it
        // should hide the button beneath it.
        ui.MaxLevelRoot = MaxBadge(controls, "MaxLevelRoot", x1, column);

        // This caption is handed to the component, so it can be hidden along with its button. The
        // ten-level column has no max badge to take the button's place, unlike the other two.
        ui.CaptionLevelUp10 = ColumnCaption(controls, "Label_LevelUp10", 0).gameObject;
        ui.CostLevelUp10 = CostTemplates.BuildCurrencyButton(controls, new Vector2(0, -30), new Vector2(column, UiStyle.ButtonHeight));
        ui.CostLevelUp10.name = "ButtonLevelUp10";
        ui.ButtonLevelUp10 = ui.CostLevelUp10.GetComponent<Button>();

        var x3 = column + UiStyle.Gutter;
        var rankRoot = UiFactory.CreateRect("RankRoot", controls, new Vector2(column, 190));
        rankRoot.anchoredPosition = new Vector2(x3, 0);
        // the rank and its copies sit above the caption, which names the button like its neighbours',
        // a gutter under the place button
        const float rankRowY = 108;
        // The pill starts at the column's left edge, 43 being half its width. It spans 88 to 128
        // in height, just above the caption, whose box ends at 82, and so reaches past the
        // controls' own upper edge at 95.
        var rankPill = WidgetParts.Pill("RankPill", rankRoot, new Vector2(86, 40), new Vector2(-column / 2 + 43, rankRowY));
        ScreenKit.IconImage("Icon", rankPill.transform, 32, new Vector2(-22, 0), "star");
        ui.TextRank = ScreenKit.Label("TextRank", rankPill.transform, UiStyle.TinySize, UiStyle.Gold, new Vector2(16, 0), new Vector2(44, 40), TextAnchor.MiddleCenter, true);
        // Shifted by 48, the bar runs from 98 after the column's left edge to 2 before its right
        // edge, which leaves 12 units after the 86-wide pill.
        var progressBack = ScreenKit.Shape("ProgressRank", rankRoot, new Vector2(column - 100, 36), new Vector2(48, rankRowY), UiStyle.CardInset, 18);
        // The fill is 8 smaller than the bar in both directions, a rim of 4 on each side.
        var fill = UiFactory.CreateImage("Fill", progressBack.transform, new Vector2(column - 108, 28), UiStyle.Good);
        // The fill amount of an Image has an effect only in the Filled type; horizontally, it cuts
        // the bar to its share without stretching it.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.raycastTarget = false;
        var progressText = ScreenKit.Label("Text", progressBack.transform, UiStyle.TinySize, UiStyle.Body, Vector2.Zero, new Vector2(column - 100, 36), TextAnchor.MiddleCenter, true);
        var progress = progressBack.gameObject.AddComponent<ProgressUI>();
        progress.ImageProgress = fill;
        progress.TextProgress = progressText;
        ui.ProgressRank = progress;
        // RankRoot holds just the pill and the bar. The caption, button and max badge are children
        // of the controls, so hiding RankRoot leaves them in place.
        ui.RankRoot = rankRoot.gameObject;
        ColumnCaption(controls, "Label_RankUp", x3);
        ui.CostRankUp = CostTemplates.BuildCurrencyButton(controls, new Vector2(x3, -30), new Vector2(column, UiStyle.ButtonHeight));
        ui.CostRankUp.name = "ButtonRankUp";
        ui.ButtonRankUp = ui.CostRankUp.GetComponent<Button>();
        // The colours belong on the child named "Face" that BuildCurrencyButton creates. If that
        // name changes there, Find returns null and this line throws. Index 0 is the disabled
        // look, index 1 the ready one.
        var rankLook = ui.ButtonRankUp!.transform.Find("Face")!.gameObject.AddComponent<EnumColor>();
        rankLook.Colors = [UiStyle.Disabled, UiStyle.Primary];
        ui.EnumRankUpLook = rankLook;
        // The glow extends 10 beyond the button on each side and is moved to first sibling, so the
        // button's face and price are drawn over it.
        var glow = ScreenKit.Shape("AniRankUp", ui.ButtonRankUp!.transform, new Vector2(column + 20, UiStyle.ButtonHeight + 20), Vector2.Zero, UiStyle.Gold.WithAlpha(0.35f), 36);
        glow.transform.SetAsFirstSibling();
        glow.gameObject.SetActive(false);
        ui.AniRankUp = glow.gameObject;
        ui.MaxRankRoot = MaxBadge(controls, "MaxRankRoot", x3, column);
        // As a child of the button, the dot disappears with it when the button is hidden, for
        // example in favour of the max badge.
        ui.ObjectRedDot = ScreenKit.RedDot(ui.ButtonRankUp.transform, new Vector2(column / 2 - 8, UiStyle.ButtonHeight / 2 - 8));
        return ui;
    }

    /// <summary>Calls the handler whenever the player's gold changes (copies of the card call their own).</summary>
    private static void GoldListener(Transform inCard, Action inHandler)
    {
        // The listener sits on the card's own object and filters on the gold event; Event mode is
        // what routes the notice through OnRenewEvent. The handler must belong to a component that
        // already exists, so callers add theirs first.
        var gold = inCard.gameObject.AddComponent<RenewListener>();
        gold.EventId = (int)ERenewType.Gold;
        gold.NotifyMode = ENotifyMode.Event;
        gold.OnRenewEvent.AddListener(inHandler);
    }

    /// <summary>
    /// Places a caption above a column: centred at 60 and 44 high, it spans 38 to 82, over the
    /// button centred at -30. The object's name contains the key, as in "CaptionLabel_LevelUp".
    /// </summary>
    private static Text ColumnCaption(Transform inControls, string inKey, float inX) =>
        ScreenKit.Key("Caption" + inKey, inControls, inKey, UiStyle.SmallSize, UiStyle.Body, new Vector2(inX, 60), new Vector2(300, 44), TextAnchor.MiddleCenter, true);

    /// <summary>
    /// Builds the badge with the height and the y of -30 that BuildInfo gives its buttons, so that
    /// it covers one exactly; a change to either must be made in both places. It is returned
    /// hidden.
    /// </summary>
    private static GameObject MaxBadge(Transform inControls, string inName, float inX, float inWidth)
    {
        var badge = ScreenKit.Shape(inName, inControls, new Vector2(inWidth, UiStyle.ButtonHeight), new Vector2(inX, -30), UiStyle.Gold, UiStyle.ButtonRadius);
        var text = ScreenKit.Key("Text", badge.transform, "Label_Max", UiStyle.HeadingSize, UiStyle.White, Vector2.Zero, new Vector2(inWidth, UiStyle.ButtonHeight), TextAnchor.MiddleCenter, true);
        UiBuild.Outlined(text, UiStyle.GoldOutline, 3);
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }

    // ---- stats ----

    /// <summary>The vendor's stats card: kind, description, seats, criticals, turn time, offline income and the sponsor link.</summary>
    public static VendorDetailUI BuildDetail(Transform inParent, Vector2 inSize)
    {
        // The card has a header with icon, name, kind and sponsor link, and below it InfoRoot with
        // the description and value rows. The worked numbers below use a size of 620 by 420.
        var card = UiBuild.Card("VendorDetailUi", inParent, inSize);
        var ui = card.gameObject.AddComponent<VendorDetailUI>();
        var top = inSize.Y / 2;
        // The icon ends 124 from the left edge, the name starts at 140 and the kind pill at 130,
        // so changing the icon's size means moving both.
        ui.ImageIcon = ScreenKit.IconImage("ImageIcon", card, 88, new Vector2(-inSize.X / 2 + 80, top - 76));
        ui.TextName = ScreenKit.Label("TextName", card, UiStyle.BodySize, UiStyle.Body, new Vector2(40, top - 58), new Vector2(inSize.X - 200, 52), TextAnchor.MiddleLeft, true);
        var kind = WidgetParts.Pill("FavoriteIcon", card, new Vector2(180, 40), new Vector2(-inSize.X / 2 + 220, top - 108));
        var kindText = ScreenKit.Label("Text", kind.transform, UiStyle.TinySize - 4, UiStyle.White, Vector2.Zero, new Vector2(180, 40), TextAnchor.MiddleCenter, true);
        var kindEnum = kindText.gameObject.AddComponent<EnumText>();
        // These are localization keys, not display texts, which is why Localization is switched on
        // below. The index selects the kind, so the entries must stay in the order of their
        // numbers.
        kindEnum.Texts = ["Label_Favorite_0", "Label_Favorite_1", "Label_Favorite_2", "Label_Favorite_3", "Label_Favorite_4"];
        kindEnum.Localization = true;
        var favorite = kind.gameObject.AddComponent<FavoriteIconUI>();
        favorite.EnumTextFavorite = kindEnum;
        ui.FavoriteIcon = favorite;

        var info = UiFactory.CreateRect("InfoRoot", card, new Vector2(inSize.X - 48, inSize.Y - 150));
        // Rests the block 24 above the card's lower edge. At 620 by 420 it is 572 by 270 and
        // centred at -210 + 24 + 135 = -51.
        info.anchoredPosition = new Vector2(0, -inSize.Y / 2 + 24 + info.sizeDelta.Y / 2);
        var infoTop = info.sizeDelta.Y / 2;
        ui.TextDesc = ScreenKit.Label("TextDesc", info, UiStyle.TinySize, UiStyle.BodySecondary, new Vector2(0, infoTop - 30), new Vector2(inSize.X - 64, 60),
            TextAnchor.UpperLeft);
        // The order is tied to the assignments from texts[0] to texts[4] after the loop; a row
        // moved here must be moved there too, or a value lands beside the wrong label.
        var rows = new[] { ("Label_Seats", "TextSeats"), ("Label_Critical", "TextCritical"), ("Label_CriticalDamage", "TextCriticalDamage"),
            ("Label_TurnTime", "TextTurnSec"), ("Label_IncomePerMinute", "TextOfflineIncome") };
        var texts = new Text[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            // The first 86 units are left to the description, then each row takes 38. With infoTop
            // at 135 the rows sit at 49, 11, -27, -65 and -103, and the last ends at -122, inside
            // the lower edge of -135.
            var y = infoTop - 86 - i * 38;
            ScreenKit.Key("Label" + rows[i].Item2, info, rows[i].Item1, UiStyle.TinySize, UiStyle.Body, new Vector2(-inSize.X / 4 + 10, y), new Vector2(inSize.X / 2 - 40, 38),
                TextAnchor.MiddleLeft);
            texts[i] = ScreenKit.Label(rows[i].Item2, info, UiStyle.TinySize, UiStyle.Body, new Vector2(inSize.X / 4 - 20, y), new Vector2(inSize.X / 2 - 40, 38),
                TextAnchor.MiddleRight, true);
        }
        ui.TextSeats = texts[0];
        ui.TextCritical = texts[1];
        ui.TextCriticalDamage = texts[2];
        ui.TextTurnSec = texts[3];
        ui.TextOfflineIncome = texts[4];
        ui.InfoRoot = info.gameObject;
        // The locked text is a child of the card and not of InfoRoot, so it can show while the
        // values are hidden. Neither is switched off here.
        var lockedInfo = ScreenKit.Key("InfoLocked", card, "Label_Locked", UiStyle.BodySize, UiStyle.BodySecondary, new Vector2(0, -40), new Vector2(inSize.X - 64, 60),
            TextAnchor.MiddleCenter, true);
        ui.InfoLocked = lockedInfo.gameObject;
        // the sponsor's link beside the kind, in the header
        var sponsor = UiFactory.CreateRect("SponsorRoot", card, new Vector2(inSize.X - 340, 44));
        // At a width of 620 the link spans 10 to 290 and the kind pill ends at 0, so they stay
        // apart; a much narrower card would shrink the link away.
        sponsor.anchoredPosition = new Vector2(150, top - 108);
        ui.MsgGoSponsorUrl = ScreenKit.Label("MsgGoSponsorUrl", sponsor, UiStyle.TinySize - 4, UiStyle.Secondary, Vector2.Zero, new Vector2(inSize.X - 340, 44),
            TextAnchor.MiddleRight, true);
        var sponsorButton = sponsor.gameObject.AddComponent<Button>();
        // The text itself is the button's graphic, as the link has no plate.
        sponsorButton.targetGraphic = ui.MsgGoSponsorUrl;
        sponsorButton.onClick.AddPersistentListener(ui.OnButtonSponsorUrl);
        ui.SponsorRoot = sponsor.gameObject;
        return ui;
    }

    // ---- rank-up confirmation ----

    /// <summary>The confirmation over a dim veil: the vendor, its values now and what the next rank adds.</summary>
    public static VendorRankUpUI BuildRankUp(Transform inParent)
    {
        // The component and the veil sit on the root and not on the window, so switching the root
        // shows or hides both together.
        var root = UiBuild.Group("VendorRankUp", inParent);
        UiBuild.Dim(root);
        var size = new Vector2(920, 1040);
        var card = UiBuild.Card("Window", root, size);
        // The ribbon's title comes from this localization key.
        UiBuild.Ribbon(card, "").gameObject.AddComponent<TextLocalize>().Key = "Label_RankUp";
        var ui = root.gameObject.AddComponent<VendorRankUpUI>();
        var top = size.Y / 2;
        var (_, _, icon) = WidgetParts.IconPlate(card, 170, new Vector2(0, top - 170), "IconPlate");
        ui.ImageIcon = icon;
        ui.TextName = ScreenKit.Label("TextName", card, UiStyle.HeadingSize, UiStyle.Body, new Vector2(0, top - 290), new Vector2(size.X - 80, 64), TextAnchor.MiddleCenter, true);
        var rankPill = WidgetParts.Pill("RankPill", card, new Vector2(160, 52), new Vector2(0, top - 346));
        ScreenKit.IconImage("Icon", rankPill.transform, 40, new Vector2(-40, 0), "star");
        ui.TextRank = ScreenKit.Label("TextRank", rankPill.transform, UiStyle.SmallSize, UiStyle.Gold, new Vector2(24, 0), new Vector2(80, 52), TextAnchor.MiddleCenter, true);

        // The order must match the three tuple assignments after the loop, where index 0 is the
        // attack and index 5 the offline income. It differs from the order in BuildDetail, so rows
        // cannot be copied between them unchanged.
        var rows = new[] { "Label_Attack", "Label_Critical", "Label_Seats", "Label_CriticalDamage", "Label_TurnTime", "Label_IncomePerMinute" };
        var now = new Text[rows.Length];
        var next = new Text[rows.Length];
        var colours = new EnumColor[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            // With top at 520 the six rows sit at 90, 18, -54, -126, -198 and -270. A step of 72
            // leaves 8 between the 64-high bands, and a seventh row would come close to the
            // buttons at -420.
            var y = top - 430 - i * 72;
            var band = ScreenKit.Shape("Row" + i, card, new Vector2(size.X - 64, 64), new Vector2(0, y), i % 2 == 0 ? UiStyle.CardInset : UiStyle.Card, 20);
            ScreenKit.Key("Label", band.transform, rows[i], UiStyle.TinySize, UiStyle.BodySecondary, new Vector2(-250, 0), new Vector2(300, 56), TextAnchor.MiddleLeft);
            // The current value ends at 140, aligned right, and the next one starts at 160,
            // aligned left, so each pair meets around a 20-unit gap.
            now[i] = ScreenKit.Label("Now", band.transform, UiStyle.SmallSize, UiStyle.Body, new Vector2(20, 0), new Vector2(240, 56), TextAnchor.MiddleRight, true);
            next[i] = ScreenKit.Label("Next", band.transform, UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(280, 0), new Vector2(240, 56), TextAnchor.MiddleLeft, true);
            colours[i] = next[i].gameObject.AddComponent<EnumColor>();
            // Index 0 is the quiet colour and index 1 the highlighted one for the next rank's
            // value.
            colours[i].Colors = [UiStyle.BodySecondary, UiStyle.Good];
        }
        (ui.TextVendorAttack, ui.TextCritical, ui.TextSeats, ui.TextCriticalDamage, ui.TextTurnSec, ui.TextOfflineIncome) = (now[0], now[1], now[2], now[3], now[4], now[5]);
        (ui.TextNextVendorAttack, ui.TextNextCritical, ui.TextNextSeats, ui.TextNextCriticalDamage, ui.TextNextTurnSec, ui.TextNextOfflineIncome) =
            (next[0], next[1], next[2], next[3], next[4], next[5]);
        (ui.EnumVendorAttack, ui.EnumCritical, ui.EnumSeats, ui.EnumCriticalDamage, ui.EnumTurnSec, ui.EnumOfflineIncome) =
            (colours[0], colours[1], colours[2], colours[3], colours[4], colours[5]);
        // Centred at -220 and 220 with a width of 360, the two buttons leave 80 between them and
        // 60 to the window's sides.
        ui.ButtonClose = ScreenKit.Action("ButtonRankUpCancel", card, "Common_Cancel", new Vector2(-220, -top + 100), new Vector2(360, UiStyle.ButtonHeight), false);
        ui.ButtonRankUp = ScreenKit.Action("ButtonRankUpConfirm", card, "Label_RankUp", new Vector2(220, -top + 100), new Vector2(360, UiStyle.ButtonHeight));
        // The confirmation starts closed, and its owner activates the root to show it.
        root.gameObject.SetActive(false);
        return ui;
    }
}
