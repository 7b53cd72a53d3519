/*
 * Builds the object trees for the reward panel, its two kinds of reward cell and the reward
 * message feed, and wires each tree's parts into the behaviour that drives it. BuildRewardPanel
 * puts a BuildPopupRewardIcon cell in its grid as an inactive template for PopupRewardListUI, and
 * the feed keeps an inactive RewardElement in the same way. Both cells start from
 * WidgetParts.IconPlate and hand the plate and face to RewardPlateTint. DrawScaled adjusts a
 * finished BuildRewardIcon cell for places that show it smaller. The builders leave names and
 * amounts empty for the behaviours to fill.
 */
using System.Numerics;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Framework.Atlas;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;
using Brightvale.UI.Effects;
using Brightvale.UI.Tweeners;
using Brightvale.UI.Rewards;
using Brightvale.UI.Templates;

namespace Brightvale.UI.WidgetTemplates;

/// <summary>
/// "UIPrefabs/RewardPanel" and the reward cells: a cream card under an orange ribbon, the
/// rewards in a grid of rarity-tinted plates with gold amounts, and the "ButtonClose" that
/// appears once every reward has popped in.
/// </summary>
public static class RewardTemplates
{
    public const string RewardIconPath = "UIPrefabs/Widgets/RewardIcon";
    public const string RewardFeedPath = "UIPrefabs/Widgets/RewardFeed";

    /// <summary>The icon of one rarity star.</summary>
    public const string StarIcon = "star";

    public static GameObject BuildRewardPanel()
    {
        var root = UiBuild.PanelRoot("RewardPanel");
        UiBuild.Dim(root.transform);
        // The glow is added after the dim and before the card, so it lies between them. It starts
        // at alpha 0.35 and TweenAlpha is given 0.55 as its end value. Its raycast is off because
        // at 1100 square it reaches past the sides of the 960-wide card.
        var glow = UiFactory.CreateImage("Glow", root.transform, new Vector2(1100, 1100), UiStyle.Gold.WithAlpha(0.35f), BuiltinSprites.Shadow(300, 260));
        glow.rectTransform.anchoredPosition = new Vector2(0, 120);
        glow.raycastTarget = false;
        glow.gameObject.AddComponent<TweenAlpha>().EndAlpha = 0.55f;
        var card = UiBuild.Card("Window", root.transform, new Vector2(960, 1260), new Vector2(0, 60));
        UiBuild.Ribbon(card, UiText.Get("Label_Rewards", "獎勵"));
        var content = UiFactory.CreateRect("ContentRoot", card, new Vector2(840, 900));
        content.anchoredPosition = new Vector2(0, 40);
        // Three columns of 250 take 750 of the 840 content width, which leaves 90 for the two gaps
        // between them. A wider cell or a fourth column needs a wider ContentRoot. The cell size
        // matches the 250 by 284 that BuildPopupRewardIcon gives its root; change both together.
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(250, 284);
        grid.spacing = new Vector2(UiStyle.Gutter + 8, UiStyle.Gutter);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.childAlignment = TextAnchor.UpperCenter;
        // The template cell lives under the same root that receives the shown cells, so it is
        // switched off to keep it out of view and out of the grid.
        var cell = BuildPopupRewardIcon(content);
        cell.gameObject.SetActive(false);
        // The card is 1260 high, so -630 is its bottom edge. Adding the padding and half the
        // button's height leaves exactly one UiStyle.Padding between that edge and the button.
        var close = UiBuild.PrimaryButton("ButtonClose", card, UiText.Get(UiText.Ok, "確定"), new Vector2(0, -630 + UiStyle.Padding + UiStyle.ButtonHeight / 2),
            new Vector2(420, UiStyle.ButtonHeight));
        var panel = root.AddComponent<RewardPanel>();
        // The list is given its template, its root and its timing here, and the panel then gets
        // the list as well as the same ContentRoot. Both must point at one object, or the panel
        // and its list would work on different containers.
        var list = root.AddComponent<PopupRewardListUI>();
        list.PrefabElement = cell;
        list.ContentRoot = content.gameObject;
        list.PopupDuration = 0.16f;
        list.PopupInterval = 0.08f;
        panel.PopupRewardListUi = list;
        panel.ContentRoot = content.gameObject;
        panel.ButtonClose = close;
        panel.UseDoTweenAnimation = true;
        // The mask is created after the card so that it lies in front of the whole window.
        // PopTarget is the card alone, which leaves the dim and the glow outside the pop target.
        panel.FrontMask = UiBuild.FrontMask(root.transform).transform;
        panel.PopTarget = card;
        return root;
    }

    /// <summary>One pop-in reward: plate and icon, name, the amount in a pill, the new badge and the sparkle.</summary>
    public static PopupRewardIconUI BuildPopupRewardIcon(Transform inParent)
    {
        // Positions are measured from the cell's centre. The 200 plate centred at y 36 ends at
        // -64, and the name box, 64 high at -106, runs from -74 to -138, just inside the cell's
        // lower edge at -142. Resizing one of these means moving the others.
        var cell = UiFactory.CreateRect("PopupRewardIconUI", inParent, new Vector2(250, 284));
        var ui = cell.gameObject.AddComponent<PopupRewardIconUI>();
        cell.gameObject.AddComponent<PopupRewardIcon>();
        var (plate, face, icon) = WidgetParts.IconPlate(cell, 200, new Vector2(0, 36));
        // An alternative picture for vendors, laid over the normal icon and hidden at first. The
        // vendor amount and the stars are its children, so activating this one object brings all
        // three into view.
        var big = UiFactory.CreateImage("ImageVendorBigIcon", plate.transform, new Vector2(170, 170), Color.White);
        big.preserveAspect = true;
        big.raycastTarget = false;
        big.gameObject.SetActive(false);
        // The sparkle is created after the plate, so it is moved to the front of the child list to
        // make the burst appear from behind the plate rather than over the icon.
        ui.Sparkle = WidgetParts.Sparkle(cell, 300);
        ui.Sparkle.transform.SetAsFirstSibling();
        // The pill hangs slightly off the plate's lower right corner. On a 200 plate its right
        // edge is 30 + 75 = 105 and its bottom is -78 - 26 = -104, against plate edges at 100 and
        // -100.
        var amount = WidgetParts.Pill("AmountRoot", plate.transform, new Vector2(150, 52), new Vector2(30, -78));
        ui.TextItemAmount = WidgetParts.GoldNumber("TextItemAmount", amount.transform, UiStyle.SmallSize, Vector2.Zero, new Vector2(146, 52));
        // Long amounts shrink from SmallSize down to TinySize to stay inside the pill.
        ui.TextItemAmount.resizeTextForBestFit = true;
        ui.TextItemAmount.resizeTextMinSize = UiStyle.TinySize;
        ui.TextItemAmount.resizeTextMaxSize = UiStyle.SmallSize;
        // Under the vendor picture, so it shows only with it.
        ui.TextVendorAmount = WidgetParts.GoldNumber("TextVendorAmount", big.transform, UiStyle.SmallSize, new Vector2(-60, 70), new Vector2(80, 50));
        ui.AmountRoot = amount.gameObject;
        ui.TextName = UiBuild.Label("TextName", cell, "", UiStyle.SmallSize, UiStyle.Body, new Vector2(0, -106), new Vector2(250, 64), TextAnchor.MiddleCenter, true);
        ui.TextName.resizeTextForBestFit = true;
        ui.TextName.resizeTextMinSize = UiStyle.TinySize;
        ui.TextName.resizeTextMaxSize = UiStyle.SmallSize;
        ui.ObjectNew = WidgetParts.NewBadge(plate.transform, new Vector2(64, 88));
        ui.ObjectNew.SetActive(false);
        var stars = UiFactory.CreateRect("StarUI", big.transform, new Vector2(180, 40));
        stars.anchoredPosition = new Vector2(0, -62);
        var row = stars.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 2;
        row.childAlignment = TextAnchor.MiddleCenter;
        // Control and expansion are off, so each star keeps its own 40 by 40 size and the row only
        // places them, centred with a gap of 2.
        row.childControlWidth = false;
        row.childControlHeight = false;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;
        // This star is an inactive template for StarUI. It sits inside the row that is also
        // StarUI's ContentRoot, so its active state is what keeps it from counting as a visible
        // star.
        var star = UiFactory.CreateImage("Star", stars, new Vector2(40, 40), Color.White);
        star.preserveAspect = true;
        star.raycastTarget = false;
        SpriteAtlasManager.SetAtlasSprite(star, EAtlasType.IconAtlas, StarIcon);
        star.gameObject.SetActive(false);
        var starUi = stars.gameObject.AddComponent<Brightvale.UI.Widgets.StarUI>();
        starUi.PrefabStar = star;
        starUi.ContentRoot = stars.gameObject;
        ui.StartUi = starUi;
        ui.ImageIcon = icon;
        ui.ImageVendorBigIcon = big;
        ui.EasePopup = Ease.OutBack;
        ui.ShowAmountOne = false;
        // The plate starts in the Common tint from IconPlate. The tint component receives both
        // images because the face needs its own lighter shade whenever the plate changes colour.
        cell.gameObject.AddComponent<RewardPlateTint>().Set(plate, face);
        return ui;
    }

    /// <summary>A reward icon with a detail button: plate and icon, the name under it, the amount in a pill.</summary>
    public static RewardIconUI BuildRewardIcon(Transform? inParent)
    {
        // A null parent leaves the cell as a root object, which is how WidgetTemplates registers
        // it as a loadable template.
        var cell = UiFactory.CreateRect("RewardIconUI", inParent, new Vector2(200, 260));
        var ui = cell.gameObject.AddComponent<RewardIconUI>();
        var (plate, face, icon) = WidgetParts.IconPlate(cell, 180, new Vector2(0, 30));
        // At 240 against the 180 plate, the glow shows 30 past each side. Being first among the
        // plate's children puts it under the face and the icon, so only the rim looks lit.
        var glow = UiFactory.CreateImage("IconShiny", plate.transform, new Vector2(240, 240), UiStyle.Gold.WithAlpha(0.8f), BuiltinSprites.Shadow(60, 60));
        glow.raycastTarget = false;
        glow.transform.SetAsFirstSibling();
        glow.gameObject.SetActive(false);
        ui.IconShiny = glow.gameObject.AddComponent<ShinyEffect>();
        ui.ImageIcon = icon;
        var amount = WidgetParts.Pill("AmountRoot", plate.transform, new Vector2(130, 46), new Vector2(30, -70));
        ui.TextAmount = WidgetParts.GoldNumber("TextAmount", amount.transform, UiStyle.TinySize, Vector2.Zero, new Vector2(126, 46));
        ui.AmountRoot = amount.gameObject;
        // two lines, smaller when the name needs it ("Праздничный мешок", "Freundesmünzen")
        ui.TextName = UiBuild.ShrinkToFit(UiBuild.Label("TextName", cell, "", UiStyle.TinySize, UiStyle.Body, new Vector2(0, -108), new Vector2(200, 72), TextAnchor.MiddleCenter, true));
        var button = cell.gameObject.AddComponent<Button>();
        button.transition = Selectable.Transition.None;
        // IconPlate turns raycasts off on the plate, face and icon, so this fully clear image
        // gives the button a hit area over the whole 200 by 260 cell. Removing it because it is
        // invisible would cost the cell its taps.
        var hit = cell.gameObject.AddComponent<Image>();
        hit.color = Color.Clear;
        ui.ButtonDetail = button;
        // No target is wired here: ClickFeedback takes this object and the Button on it when it
        // starts.
        cell.gameObject.AddComponent<Brightvale.UI.Widgets.ClickFeedback>();
        cell.gameObject.AddComponent<RewardPlateTint>().Set(plate, face);
        return ui;
    }

    /// <summary>
    /// A reward cell drawn at a fraction of its size: its name would be drawn far under the tiny size, so it is
    /// left out, and the amount's pill is drawn back up to the tiny size under the icon, overlapping its edge a little.
    /// </summary>
    public static void DrawScaled(RewardIconUI inCell, float inScale)
    {
        // The scale must be above zero, since the sizes below are divided by it. They are worked
        // out from constants, not from the cell's present size, so calling again with another
        // scale does not compound. The name is hidden before the early return, so it goes even
        // when the cell has no pill or amount.
        inCell.transform.localScale = new Vector3(inScale, inScale, 1f);
        if (inCell.TextName is { } name) name.gameObject.SetActive(false);
        if (inCell.AmountRoot?.transform is not RectTransform pill || inCell.TextAmount is not { } amount) return;
        // This is the size wanted on screen, and dividing by the scale gives the local size that
        // ends up there. At 0.5 the width is min(100, 100) and the local pill is 200 by 72; at 0.8
        // the cap of 100 holds and it is 125 by 45.
        var drawn = new Vector2(MathF.Min(200 * inScale, 100), 36);
        pill.sizeDelta = drawn / inScale;
        // The plate is 180 high, so -90 is its lower edge. Placing the centre 0.3 of the pill's
        // height below that leaves the top fifth over the plate: at scale 0.5, 72 * 0.3 = 21.6
        // gives y -111.6. The pill's size must be set first, as this line and the next read it.
        pill.anchoredPosition = new Vector2(0, -90 - pill.sizeDelta.Y * 0.3f);
        amount.rectTransform.sizeDelta = pill.sizeDelta - new Vector2(4, 0);
        // Rounding up keeps the drawn text from falling below TinySize: the font is enlarged by as
        // much as the cell is shrunk, so a scale of 0.5 doubles it.
        amount.fontSize = (int)MathF.Ceiling(UiStyle.TinySize / inScale);
    }

    /// <summary>The reward message feed: a column of small cream pills at the top of the screen.</summary>
    public static GameObject BuildRewardFeed()
    {
        var root = UiFactory.CreateRect("RewardUI", null, new Vector2(620, 420));
        var column = UiFactory.CreateRect("RewardRoot", root, new Vector2(620, 420));
        var layout = column.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 12;
        layout.childAlignment = TextAnchor.UpperCenter;
        // Child sizes are left alone, so each message keeps the 600 by 88 of the template and the
        // column only stacks them with a gap of 12.
        layout.childControlHeight = false;
        layout.childControlWidth = false;
        // The template is a child of the root, not of the column, and is switched off below, so it
        // takes no place in the stack. A radius of 44 is half the height, which rounds the ends
        // fully.
        var element = UiFactory.CreateRoundedImage("RewardElement", root, new Vector2(600, 88), UiStyle.Card.WithAlpha(0.95f), 44);
        element.raycastTarget = false;
        var e = element.gameObject.AddComponent<RewardElement>();
        var plate = UiFactory.CreateRoundedImage("RewardRoot", element.transform, new Vector2(72, 72), RewardPlates.Legendary, 20);
        plate.rectTransform.anchoredPosition = new Vector2(-250, 0);
        // Two fields share this name: the element's RewardRoot is its icon plate, while the feed's
        // RewardRoot below is the column that holds the messages.
        e.RewardRoot = plate.gameObject;
        e.ImageIcon = UiFactory.CreateImage("ImageIcon", plate.transform, new Vector2(56, 56), Color.White);
        e.ImageIcon.preserveAspect = true;
        e.TextMessage = UiBuild.Label("TextMessage", element.transform, "", UiStyle.SmallSize, UiStyle.Body, new Vector2(-40, 0), new Vector2(340, 80), TextAnchor.MiddleLeft, true);
        e.TextAmount = WidgetParts.GoldNumber("TextAmount", element.transform, UiStyle.SmallSize, new Vector2(200, 0), new Vector2(180, 80), TextAnchor.MiddleRight);
        element.gameObject.SetActive(false);
        var feed = root.gameObject.AddComponent<RewardUI>();
        feed.ElementPrefab = e;
        feed.RewardRoot = column.gameObject;
        return root.gameObject;
    }
}
