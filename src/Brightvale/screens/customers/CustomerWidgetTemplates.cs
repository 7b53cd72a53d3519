/*
 * Builds the customer widgets in code. Each method creates its objects under the parent it is
 * given, adds the component that drives them, points that component's fields at the parts and
 * returns it, so filling in real data is left to the caller. Larger blocks reuse the smaller
 * helpers: the friendly-up and placed blocks take RoundButton, the mission block takes Progress,
 * and PriceButton takes StateIcon. Positions are offsets from the parent's centre, mostly worked
 * out from the size passed in. Siblings made later are drawn over earlier ones, so the order of
 * creation is part of the look.
 */
using System.Numerics;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.UI.Costs;
using Brightvale.UI.Effects;
using Brightvale.UI.Templates;
using Brightvale.UI.WidgetTemplates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Customers;

/// <summary>The customer widgets in the house look: the cell, the tab, the blocks of the invitation card, small round buttons.</summary>
public static class CustomerWidgetTemplates
{
    /// <summary>
    /// Half of this, 100 by 132, is the distance from the cell's centre to its edges. BuildCell
    /// derives the corner marks and text widths from it, but the icon and text rows sit at fixed
    /// heights, so a new height moves the corners and leaves the rows where they are.
    /// </summary>
    public static readonly Vector2 CellSize = new(200, 264);

    /// <summary>Rarity colours: ordinary grey-blue, rare blue, legend gold.</summary>
    public static readonly List<Color> RarityColors = [RewardPlates.Common, RewardPlates.Rare, RewardPlates.Legendary];

    /// <summary>
    /// Runs in step with RarityColors: index 0 is common, 1 rare, 2 legendary. A further rarity
    /// needs an entry at the same place in both lists.
    /// </summary>
    public static readonly List<string> RarityKeys = ["Label_Rarity_0", "Label_Rarity_1", "Label_Rarity_2"];

    // ---- the cell ----

    public static CustomerElementUI BuildCell(Transform inParent, string inName)
    {
        // The hit area is kept for CellButton below, and the selection mark goes to the element as
        // ImageSelected.
        var (card, hit, selected) = ScreenKit.CellCard(inName, inParent, CellSize);
        var (_, _, icon) = WidgetParts.IconPlate(card, 150, new Vector2(0, 42), "ImagePlate");
        var name = ScreenKit.Label("TextName", card, UiStyle.TinySize, UiStyle.Body, new Vector2(0, -60), new Vector2(CellSize.X - 20, 40), TextAnchor.MiddleCenter, true);
        // Long names shrink from TinySize down to 20 to stay inside the 180 by 40 box.
        name.resizeTextForBestFit = true;
        name.resizeTextMinSize = 20;
        name.resizeTextMaxSize = UiStyle.TinySize;
        // The count and the status below take the very same spot, 180 by 44 at y -102, so they
        // would be drawn over each other if both had something to show.
        var count = WidgetParts.GoldNumber("TextCount", card, UiStyle.SmallSize, new Vector2(0, -102), new Vector2(CellSize.X - 20, 44));
        var status = ScreenKit.Label("EnumStatus", card, UiStyle.TinySize, UiStyle.BodySecondary, new Vector2(0, -102), new Vector2(CellSize.X - 20, 44), TextAnchor.MiddleCenter, true);
        var statusTexts = status.gameObject.AddComponent<EnumText>();
        // The order is the meaning: the status number picks the entry, 1 for inviteable and 2 for
        // locked. The entries are text keys, hence Localization.
        statusTexts.Texts = ["", "Label_Inviteable", "Label_Locked"];
        statusTexts.Localization = true;
        // Top left corner: -100 + 44 and 132 - 18 put the badge at (-56, 114). The red dot mirrors
        // it on the right at (82, 114).
        var isNew = WidgetParts.NewBadge(card, new Vector2(-CellSize.X / 2 + 44, CellSize.Y / 2 - 18));
        isNew.name = "ImageNew";
        var dot = ScreenKit.RedDot(card, new Vector2(CellSize.X / 2 - 18, CellSize.Y / 2 - 18));
        var (button, colour) = ScreenKit.CellButton(card, hit, icon);
        var ui = card.gameObject.AddComponent<CustomerElementUI>();
        ui.ButtonElement = button;
        ui.ImageIcon = icon;
        ui.ImageSelected = selected;
        ui.ImageNew = isNew.GetComponent<Image>();
        ui.IconColorMode = colour;
        ui.TextName = name;
        ui.TextCount = count;
        ui.EnumStatus = statusTexts;
        ui.ImageRedDot = dot;
        return ui;
    }

    // ---- tabs and buttons ----

    public static CustomerPageButtonV2 BuildTab(Transform inParent, string inName, ECustomerType inType, Vector2 inPosition, Vector2 inSize)
    {
        var plate = UiFactory.CreateRoundedImage(inName, inParent, inSize, UiStyle.Card, 38);
        plate.rectTransform.anchoredPosition = inPosition;
        // The key is built from the type's number, so a type with value 2 reads
        // "Label_CustomerType_2". A new customer type needs a text under its own number.
        var caption = ScreenKit.Key("Text", plate.transform, "Label_CustomerType_" + (int)inType, UiStyle.SmallSize, UiStyle.Body, Vector2.Zero, inSize, TextAnchor.MiddleCenter, true);
        // the chosen look lies over the plate's caption: under it, the brown caption was drawn over the white one
        var selected = ScreenKit.Shape("SelectBtn", plate.transform, inSize, Vector2.Zero, UiStyle.Primary, 38);
        // A tab starts unchosen. The chosen caption is a child of this shape, so switching the one
        // object through SelectBtn shows or hides both.
        selected.gameObject.SetActive(false);
        var selectedCaption = ScreenKit.Key("Text", selected.transform, "Label_CustomerType_" + (int)inType, UiStyle.SmallSize, UiStyle.White, Vector2.Zero, inSize,
            TextAnchor.MiddleCenter, true);
        UiBuild.Outlined(selectedCaption, UiStyle.PrimaryOutline, 2);
        // The caption lets pointer hits through to the plate, which is the button's target
        // graphic.
        caption.raycastTarget = false;
        var button = plate.gameObject.AddComponent<Button>();
        button.targetGraphic = plate;
        plate.gameObject.AddComponent<ClickFeedback>();
        var isNew = ScreenKit.RedDot(plate.transform, new Vector2(inSize.X / 2 - 14, inSize.Y / 2 - 14));
        var tab = plate.gameObject.AddComponent<CustomerPageButtonV2>();
        tab.Type = inType;
        tab.SelectBtn = selected.gameObject;
        tab.CustomerBtn = button;
        tab.ImageNew = isNew.GetComponent<Image>();
        return tab;
    }

    /// <summary>A round button with a sign or an icon on it.</summary>
    public static Button RoundButton(string inName, Transform inParent, Vector2 inPosition, float inSize, Color inColor, string? inSign, string? inIcon = null)
    {
        // The sign and the icon are independent: either, both or neither may be given, and with
        // neither the button is a plain disc. One size serves as width and height to keep it
        // round.
        var plate = UiFactory.CreateImage(inName, inParent, new Vector2(inSize, inSize), inColor, BuiltinSprites.Circle(128));
        plate.rectTransform.anchoredPosition = inPosition;
        if (inSign is not null)
        {
            // Raised by 3 from the centre. The box is the full size of the disc, and the label is
            // made only when there is a sign.
            var sign = ScreenKit.Label("Text", plate.transform, UiStyle.HeadingSize, UiStyle.White, new Vector2(0, 3), new Vector2(inSize, inSize), TextAnchor.MiddleCenter, true);
            sign.text = inSign;
        }
        // The icon takes 64% of the diameter, so a button of 100 carries an icon of 64.
        if (inIcon is not null) ScreenKit.IconImage("Icon", plate.transform, inSize * 0.64f, Vector2.Zero, inIcon);
        var button = plate.gameObject.AddComponent<Button>();
        button.targetGraphic = plate;
        plate.gameObject.AddComponent<ClickFeedback>();
        return button;
    }

    /// <summary>The ready and not-enough marks on an invite or unlock button.</summary>
    public static EnumIcon StateIcon(Transform inButton, Vector2 inPosition)
    {
        var badge = UiFactory.CreateImage("EnumIcon", inButton, new Vector2(52, 52), Color.White);
        badge.rectTransform.anchoredPosition = inPosition;
        badge.preserveAspect = true;
        // The badge lies over part of the button, so it must not catch the clicks meant for it.
        badge.raycastTarget = false;
        var icon = badge.gameObject.AddComponent<EnumIcon>();
        // Sprites and Tints are read by the same index: 0 is the check for ready, 1 the clock for
        // not enough. Keep both lists equally long and in the same order.
        icon.Sprites = [BuiltinSprites.Check(64), ScreenKit.Icon("IconTime")];
        // the white check sat unseen on the button's light face: it is green, the clock keeps its own colours
        icon.Tints = [UiStyle.Good, Color.White];
        return icon;
    }

    /// <summary>A price on a primary button, with its ready mark in the corner.</summary>
    public static (CurrencyUI Cost, Button Button, EnumIcon State) PriceButton(string inName, Transform inParent, Vector2 inPosition, Vector2 inSize)
    {
        var cost = CostTemplates.BuildCurrencyButton(inParent, inPosition, inSize);
        cost.name = inName;
        // Relies on BuildCurrencyButton putting the Button on the same object as the CurrencyUI;
        // were it elsewhere, the next line would fail on null.
        var button = cost.GetComponent<Button>()!;
        // The mark is 52 across and centred 22 from the right edge and 14 from the top, so it
        // hangs over the button by 4 at the side and 12 above.
        var state = StateIcon(button.transform, new Vector2(inSize.X / 2 - 22, inSize.Y / 2 - 14));
        return (cost, button, state);
    }

    /// <summary>The rarity badge: its colour and its name follow the rarity.</summary>
    public static (EnumColor Colour, EnumText Text) Rarity(Transform inParent, Vector2 inSize, Vector2 inPosition)
    {
        // A corner radius of half the height gives a pill with round ends; the cast drops the
        // fraction, so a height of 35 gives 17. The badge wears the common colour until a rarity
        // is set.
        var rarity = ScreenKit.Shape("Rarity", inParent, inSize, inPosition, RewardPlates.Common, (int)(inSize.Y / 2));
        var colour = rarity.gameObject.AddComponent<EnumColor>();
        colour.Colors = RarityColors;
        var label = ScreenKit.Label("EnumTextRarity", rarity.transform, UiStyle.TinySize, UiStyle.White, Vector2.Zero, inSize - new Vector2(4, 2), TextAnchor.MiddleCenter, true);
        var texts = label.gameObject.AddComponent<EnumText>();
        texts.Texts = RarityKeys;
        texts.Localization = true;
        // Nothing ties the colour to the text, so the caller has to give both components the same
        // rarity.
        return (colour, texts);
    }

    /// <summary>A filled bar with its count on it.</summary>
    public static ProgressUI Progress(string inName, Transform inParent, Vector2 inSize, Vector2 inPosition, int inTextSize)
    {
        var back = ScreenKit.Shape(inName, inParent, inSize, inPosition, UiStyle.Card, (int)(inSize.Y / 2));
        // a fill needs a sprite: an image without one is drawn whole
        var fill = UiFactory.CreateImage("Fill", back.transform, inSize - new Vector2(8, 8), UiStyle.Good, BuiltinSprites.White);
        // Filled mode cuts the image off along its width instead of resizing it, so the fill keeps
        // its margin of 4 on each side at every value.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.raycastTarget = false;
        var progress = back.gameObject.AddComponent<ProgressUI>();
        progress.ImageProgress = fill;
        // Made after the fill, so the count stays readable on top of it.
        progress.TextProgress = ScreenKit.Label("Text", back.transform, inTextSize, UiStyle.Body, Vector2.Zero, inSize, TextAnchor.MiddleCenter, true);
        return progress;
    }

    // ---- the blocks of the invitation card ----

    public static FavoriteUIV2 BuildFavorites(Transform inParent, Vector2 inPosition, float inWidth)
    {
        var root = UiFactory.CreateRect("FavoriteUi", inParent, new Vector2(inWidth, 84));
        root.anchoredPosition = inPosition;
        var ui = root.gameObject.AddComponent<FavoriteUIV2>();
        var kinds = Enum.GetValues<EFavoriteType>();
        var step = inWidth / kinds.Length;
        foreach (var kind in kinds)
        {
            // The kind's number serves as its place in the row, its text key and its index into
            // UiStyle.Kinds. The kinds therefore have to run from 0 without gaps, and Kinds needs
            // a colour for each.
            var i = (int)kind;
            // The centre of slot i. With a width of 600 and five kinds the step is 120, so kind 0
            // sits at -240 and kind 4 at 240.
            var x = -inWidth / 2 + step * (i + 0.5f);
            // the kinds' names at the tiny size, the chips a narrow gap apart to hold "Shopping" and "Douceurs"
            var chip = ScreenKit.Shape("Favorite_" + i, root, new Vector2(step - 2, 76), new Vector2(x, 0), UiStyle.Kinds[i], 24);
            // one word each: never broken over two lines
            ScreenKit.Key("Name", chip.transform, "Label_Favorite_" + i, UiStyle.TinySize, UiStyle.White, new Vector2(0, 17), new Vector2(step, 40), TextAnchor.MiddleCenter, true)
                .horizontalOverflow = HorizontalWrapMode.Overflow;
            var value = ScreenKit.Label("Value", chip.transform, UiStyle.TinySize, UiStyle.White, new Vector2(0, -16), new Vector2(step - 14, 34), TextAnchor.MiddleCenter, true);
            UiBuild.Outlined(value, UiStyle.Night.WithAlpha(0.5f), 2);
            // Made last so that it covers the name and the value, which still show faintly through
            // its 85% opacity. It is left switched on, so a chip looks disabled until its mask is
            // hidden.
            var mask = ScreenKit.Shape("Mask", chip.transform, new Vector2(step - 2, 76), Vector2.Zero, UiStyle.Disabled.WithAlpha(0.85f), 24);
            // Both lists grow once per kind in the same pass, so one index finds the mask and the
            // value of the same chip.
            ui.ListMask.Add(mask.gameObject);
            ui.ListValue.Add(value);
        }
        return ui;
    }

    /// <summary>
    /// Content starts empty. The single row built here is a pattern, kept on the template shelf
    /// outside Content and handed over as ElementPrefab.
    /// </summary>
    public static ConditionsUI BuildConditions(Transform inParent, Vector2 inSize)
    {
        var list = UiFactory.CreateRect("ConditionsUi", inParent, inSize);
        list.anchoredPosition = new Vector2(0, -24);
        var ui = list.gameObject.AddComponent<ConditionsUI>();
        var content = UiFactory.CreateRect("Content", list, inSize);
        var column = content.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 8;
        column.childAlignment = TextAnchor.UpperCenter;
        // The layout only places the rows and leaves their sizes alone: each keeps its height of
        // 60, and with the spacing of 8 they start 68 apart.
        column.childControlWidth = column.childControlHeight = false;
        column.childForceExpandWidth = column.childForceExpandHeight = false;
        ui.Content = content.gameObject;
        var shelf = ScreenKit.TemplateShelf(list);
        var row = ScreenKit.Shape("ConditionElementUI", shelf, new Vector2(inSize.X, 60), Vector2.Zero, UiStyle.CardInset, 24);
        var element = row.gameObject.AddComponent<ConditionElementUI>();
        // Shifted left by 20 and 80 narrower than the row, the text ends 60 short of the right
        // edge, leaving room for the met mark, which begins 56 from it.
        element.TextCondition = ScreenKit.Label("TextCondition", row.transform, UiStyle.TinySize, UiStyle.Body, new Vector2(-20, 0), new Vector2(inSize.X - 80, 56), TextAnchor.MiddleLeft);
        var meet = ScreenKit.Dot("ImageIconMeet", row.transform, 44, new Vector2(inSize.X / 2 - 34, 0), UiStyle.Good);
        ScreenKit.IconImage("Check", meet.transform, 30, Vector2.Zero).sprite = BuiltinSprites.Check(64);
        element.ImageIconMeet = meet.gameObject;
        ui.ElementPrefab = element;
        return ui;
    }

    /// <summary>
    /// The returned component is not given the floating text, so the caller has to keep outFloat to
    /// be able to play it.
    /// </summary>
    public static CustomerFriendlyUpUI BuildFriendlyUp(Transform inParent, Vector2 inSize, out FloatTextCache outFloat)
    {
        var frame = ScreenKit.Shape("FrameFriendlyUp", inParent, inSize, Vector2.Zero, UiStyle.CardInset, 28);
        var ui = frame.gameObject.AddComponent<CustomerFriendlyUpUI>();
        UiBuild.ShrinkToFit(ScreenKit.Key("Caption", frame.transform, "Label_Friendly", UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(-inSize.X / 2 + 110, 36), new Vector2(200, 44), TextAnchor.MiddleLeft, true), UiStyle.TinySize);
        var heart = ScreenKit.IconImage("Heart", frame.transform, 56, new Vector2(-inSize.X / 2 + 48, -18), "heartpulse");
        heart.raycastTarget = false;
        ui.TextFriendly = WidgetParts.GoldNumber("TextFriendly", frame.transform, UiStyle.HeadingSize, new Vector2(-inSize.X / 2 + 140, -20), new Vector2(120, 60));
        var require = UiFactory.CreateRect("RequireItem", frame.transform, new Vector2(240, 120));
        require.anchoredPosition = new Vector2(40, 0);
        var item = require.gameObject.AddComponent<RequireItemIconUI>();
        // The plate reaches from -116 to -24 and both texts start at -20, so a larger plate would
        // run into them.
        var (_, _, icon) = WidgetParts.IconPlate(require, 92, new Vector2(-70, 0), "ItemPlate");
        item.ImageIcon = icon;
        item.TextName = UiBuild.ShrinkToFit(ScreenKit.Label("TextName", require, UiStyle.TinySize, UiStyle.BodySecondary, new Vector2(50, 22), new Vector2(140, 36), TextAnchor.MiddleLeft));
        item.TextCount = ScreenKit.Label("TextCount", require, UiStyle.SmallSize, UiStyle.Body, new Vector2(50, -18), new Vector2(140, 44), TextAnchor.MiddleLeft, true);
        ui.RequireItem = item;
        ui.ButtonFriendlyUp = RoundButton("ButtonFriendlyUp", frame.transform, new Vector2(inSize.X / 2 - 70, 0), 104, UiStyle.Primary, "+");
        // Lies over the same place as the required item, as wide as it is. It starts hidden, and
        // showing it calls for hiding the item.
        var max = ScreenKit.Shape("LabelMaxFriendly", frame.transform, new Vector2(240, 64), new Vector2(40, 0), UiStyle.Gold, 32);
        ScreenKit.Key("Text", max.transform, "Label_MaxFriendly", UiStyle.SmallSize, UiStyle.White, Vector2.Zero, new Vector2(230, 60), TextAnchor.MiddleCenter, true);
        max.gameObject.SetActive(false);
        ui.LabelMaxFriendly = max.gameObject;
        outFloat = FloatTextTemplates.Build("FloatTextFriendlyUp", false, frame.transform);
        ((RectTransform)outFloat.transform).anchoredPosition = new Vector2(inSize.X / 2 - 160, inSize.Y / 2);
        return ui;
    }

    /// <summary>
    /// The caption follows the left edge, while the buttons and the number keep fixed places right
    /// of the centre. The plus button ends at 284, so a frame narrower than 568 would let it stick
    /// out.
    /// </summary>
    public static CustomerPlacedUI BuildPlaced(Transform inParent, Vector2 inSize)
    {
        var frame = ScreenKit.Shape("PlacedUi", inParent, inSize, Vector2.Zero, UiStyle.CardInset, 28);
        var ui = frame.gameObject.AddComponent<CustomerPlacedUI>();
        ScreenKit.Key("Caption", frame.transform, "Label_Placed", UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(-inSize.X / 2 + 130, 0), new Vector2(220, 44), TextAnchor.MiddleLeft, true);
        ui.ButtonDecrease = RoundButton("ButtonDecrease", frame.transform, new Vector2(20, 0), 88, UiStyle.Secondary, "−");
        ui.TextPlaced = WidgetParts.GoldNumber("TextPlaced", frame.transform, UiStyle.BodySize, new Vector2(130, 0), new Vector2(120, 60));
        ui.ButtonIncrease = RoundButton("ButtonIncrease", frame.transform, new Vector2(240, 0), 88, UiStyle.Primary, "+");
        return ui;
    }

    /// <summary>
    /// The texts start 160 from the left edge, just past the icon plate that ends at 135, and stop
    /// 20 short of the right one. The name follows the top edge and the bar the bottom one, while
    /// the description stays at a fixed height, so a lower frame pushes them together.
    /// </summary>
    public static CustomerMissionUI BuildMission(Transform inParent, Vector2 inSize)
    {
        var frame = ScreenKit.Shape("FrameMission", inParent, inSize, Vector2.Zero, UiStyle.CardInset, 28);
        var ui = frame.gameObject.AddComponent<CustomerMissionUI>();
        var (_, _, icon) = WidgetParts.IconPlate(frame.transform, 110, new Vector2(-inSize.X / 2 + 80, 30), "MissionPlate");
        ui.ImageIcon = icon;
        ui.TextName = ScreenKit.Label("TextName", frame.transform, UiStyle.SmallSize, UiStyle.Body, new Vector2(70, inSize.Y / 2 - 40), new Vector2(inSize.X - 180, 44), TextAnchor.MiddleLeft, true);
        ui.TextDesc = ScreenKit.Label("TextDesc", frame.transform, UiStyle.TinySize, UiStyle.BodySecondary, new Vector2(70, 10), new Vector2(inSize.X - 180, 90), TextAnchor.UpperLeft);
        ui.Progress = Progress("Progress", frame.transform, new Vector2(inSize.X - 60, 40), new Vector2(0, -inSize.Y / 2 + 40), UiStyle.TinySize - 4);
        return ui;
    }
}
