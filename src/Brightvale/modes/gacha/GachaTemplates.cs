/*
 * Builds the gacha's UI trees in code and hands the created objects to the fields of the
 * components that drive them. BuildPanel and BuildRatePanel each return a finished panel root,
 * while BuildCoinMachine puts its card under a parent the caller passes. The private helpers make
 * the repeated parts: stages, reward grids, tap covers, icons, labels and draw buttons. The class
 * keeps no state between calls. Siblings added later are drawn over earlier ones, so the order of
 * the creation calls is part of the layout.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Renew;
using Brightvale.UI.Rewards;
using Brightvale.UI.Templates;
using Brightvale.UI.Tweeners;
using Brightvale.UI.Widgets;
using Brightvale.UI.WidgetTemplates;

namespace Brightvale.Modes.Gacha;

/// <summary>
/// The gacha's screens: the show's panel (the cut-scene cover, one draw's stage, ten draws' stages), the
/// rate panel, and the coin machine's controls placed in the shop.
/// </summary>
public static class GachaTemplates
{
    /// <summary>
    /// Adds the root's children from back to front: the one-draw stage, the ten-draw stage, the
    /// skip button, the cut-scene cover and the front mask. A new child must go in at the depth it
    /// should have; one added after the cover, for example, would show through the cut scene.
    /// </summary>
    public static GameObject BuildPanel()
    {
        var root = UiBuild.PanelRoot("GachaPanel");
        // The root stays inactive while the panel component is added and its fields are filled,
        // and is switched on only as the last step, when the wiring is complete.
        root.SetActive(false);
        var panel = root.AddComponent<GachaPanel>();

        // one draw: the rewards on a card, the big prize over them
        var background = Stage(root.transform, "Background");
        var card = UiBuild.Card("Window", background, new Vector2(960, 900), new Vector2(0, 80));
        UiBuild.Ribbon(card, UiText.Get("Label_GachaResult", "轉蛋結果"));
        panel.NormalRewardListUi = PopList(card, "NormalRewardListUi", new Vector2(840, 560), new Vector2(0, 40), 3);
        // Positions count from the card's middle, so -450 is the bottom edge of the 900 high card.
        // Adding the padding and half the button's height leaves exactly the padding under the
        // button. A new card height needs a new 450 here.
        panel.ButtonClose = UiBuild.PrimaryButton("ButtonClose", card, UiText.Get(UiText.Ok, "確定"), new Vector2(0, -450 + UiStyle.Padding + UiStyle.ButtonHeight / 2),
            new Vector2(420, UiStyle.ButtonHeight));
        panel.ButtonClose.gameObject.AddComponent<ClickFeedback>();
        // A child of the stage and not of the card, added after it, so it lies over the card.
        // Centred at 720 and 520 high it spans 460 to 980, and the card's top edge is at 80 + 450
        // = 530, so the two overlap by 70.
        var big = UiFactory.CreateRect("BigPrizeRoot", background, new Vector2(600, 520));
        big.anchoredPosition = new Vector2(0, 720);
        var glow = UiFactory.CreateImage("Glow", big, new Vector2(620, 620), UiStyle.Gold.WithAlpha(0.45f), BuiltinSprites.Shadow(300, 260));
        // The glow is decoration and larger than its parent; without this it would catch taps
        // meant for what lies around the prize.
        glow.raycastTarget = false;
        ScreenLabel(big, "TextBigPrize", "Label_GachaBigPrize", "大獎！", new Vector2(0, 220), UiStyle.TitleSize);
        panel.BigPrizeRoot = big.gameObject;
        panel.BigPrizeRewardIconUi = RewardTemplates.BuildPopupRewardIcon(big);
        panel.BigPrizeRewardIconUi.transform.localScale = new Vector3(1.4f);

        // ten draws: the big prizes to tap open first, then the vendors and the other rewards
        var background10 = Stage(root.transform, "Background10");
        var big10 = UiBuild.Card("BigPrizeRoot10", background10, new Vector2(960, 900), new Vector2(0, 160));
        UiBuild.Ribbon(big10, UiText.Get("Label_GachaBigPrize", "大獎！"));
        ScreenLabel(big10, "TextTapHint", "Label_GachaTapOpen", "點一下打開大獎", new Vector2(0, 330), UiStyle.SmallSize, UiStyle.BodySecondary);
        panel.BigPrizeRoot10 = big10.gameObject;
        panel.BigPrizeRewardListUi10 = PopList(big10, "BigPrizeRewardListUi10", new Vector2(840, 540), new Vector2(0, 20), 3, true);
        // Same sum as the one-draw close button: this card is 900 high too, so its bottom edge is
        // at -450.
        var bigClose = UiBuild.PrimaryButton("ButtonBigPrizeClose", big10, UiText.Get("Label_Next", "下一步"), new Vector2(0, -450 + UiStyle.Padding + UiStyle.ButtonHeight / 2),
            new Vector2(420, UiStyle.ButtonHeight));
        bigClose.gameObject.AddComponent<ClickFeedback>();
        // Kept as a GameObject, where the panel's other close buttons are kept as the button
        // component.
        panel.ButtonBigPrizeClose = bigClose.gameObject;
        var normal = UiBuild.Card("NormalPrizeRoot", background10, new Vector2(1000, 1380), new Vector2(0, 60));
        panel.NormalPrizeRoot = normal.gameObject;
        normal.SetAsFirstSibling(); // under the big prizes, which come first
        UiBuild.Ribbon(normal, UiText.Get("Label_GachaResult", "轉蛋結果"));
        panel.TextVendors10 = ScreenLabel(normal, "TextVendors", "Label_Vendors", "攤位", new Vector2(0, 555), UiStyle.HeadingSize);
        // Ten cells fit here only because of the 0.68 scale: five columns take 5 * 170 + 4 * 12 =
        // 898 of the 940 width, and two rows take about 398 of the 440 height. At full size five
        // columns would need 1298, more than the card's 1000.
        panel.NormalRewardListUi10 = PopList(normal, "NormalRewardListUi10", new Vector2(940, 440), new Vector2(0, 290), 5, false, 0.68f);
        panel.TextItems10 = ScreenLabel(normal, "TextItems", "Label_Rewards", "獎勵", new Vector2(0, 30), UiStyle.HeadingSize);
        // The two lists share the card by fixed places: the vendors' list spans 510 down to 70,
        // the heading sits at 30, and this list spans -10 down to -450. Changing one height means
        // moving the others.
        panel.ItemRewardListUi10 = PopList(normal, "ItemRewardListUi10", new Vector2(940, 440), new Vector2(0, -230), 5, false, 0.68f);
        // This card is 1380 high, so its bottom edge is at -690, not at -450 as on the other two
        // cards.
        panel.ButtonClose10 = UiBuild.PrimaryButton("ButtonClose10", normal, UiText.Get(UiText.Ok, "確定"), new Vector2(0, -690 + UiStyle.Padding + UiStyle.ButtonHeight / 2),
            new Vector2(420, UiStyle.ButtonHeight));
        panel.ButtonClose10.gameObject.AddComponent<ClickFeedback>();
        panel.Background10 = background10.gameObject;

        // The zero position is only a placeholder: the Place call that follows anchors the button
        // to the middle of the root's bottom edge, 150 above it. As a child of the root, it serves
        // both stages.
        panel.ButtonSkip = UiBuild.SecondaryButton("ButtonSkip", root.transform, UiText.Get("Label_Skip", "略過"), Vector2.Zero, new Vector2(260, UiStyle.SmallButtonHeight));
        UiFactory.Place((RectTransform)panel.ButtonSkip.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(260, UiStyle.SmallButtonHeight));
        panel.ButtonSkip.gameObject.AddComponent<ClickFeedback>();
        panel.Background = background.gameObject;

        // the cut-scene cover: the night sky with a sparkle
        var cover = UiFactory.CreateImage("TweenerCutScene", root.transform, Vector2.Zero, UiStyle.Night);
        UiFactory.Stretch(cover.rectTransform);
        var sparkle = ScreenIcon(cover.transform, "sparkles", 220, Vector2.Zero);
        sparkle.color = UiStyle.Gold;
        var tweener = cover.gameObject.AddComponent<TweenerAlphaUI>();
        tweener.ShowParam = new TweenerAlphaParam { Alpha = 1f, Duration = 0.35f };
        tweener.HideParam = new TweenerAlphaParam { Alpha = 0f, Duration = 0.35f };
        // Starts at the alpha of HideParam, so the first show fades in from nothing. The group
        // covers the whole subtree, so the sparkle fades together with the night sky.
        cover.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        cover.gameObject.SetActive(false);
        panel.TweenerCutScene = tweener;

        // Added last so that it lies over everything else in the panel, the cover included.
        panel.FrontMask = UiBuild.FrontMask(root.transform).transform;
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Makes a full dimmed backdrop in the night colour and returns its rect as the parent for the
    /// stage's cards. It starts inactive, so activating the root at the end of BuildPanel shows
    /// neither stage until one is switched on.
    /// </summary>
    private static RectTransform Stage(Transform inRoot, string inName)
    {
        var stage = UiBuild.Dim(inRoot, inName);
        stage.color = UiStyle.Night.WithAlpha(0.7f);
        stage.gameObject.SetActive(false);
        return stage.rectTransform;
    }

    /// <summary>A grid of pop-in reward cells; the tap-to-open kind covers each cell until it is tapped.</summary>
    private static PopupRewardListUI PopList(Transform inParent, string inName, Vector2 inSize, Vector2 inPosition, int inColumns, bool inTapToOpen = false,
        float inCellScale = 1f)
    {
        var content = UiFactory.CreateRect(inName, inParent, inSize);
        content.anchoredPosition = inPosition;
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        // The width must hold the columns and the 12 gaps between them: three full-size columns
        // take 3 * 250 + 2 * 12 = 774 of the 840 the callers give. The gaps do not shrink with the
        // cell scale.
        grid.cellSize = new Vector2(250, 284) * inCellScale;
        grid.spacing = new Vector2(12, 12);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = inColumns;
        grid.childAlignment = TextAnchor.UpperCenter;
        // The pattern cell sits on an inactive shelf beside the grid, not in it, so it is neither
        // shown nor laid out as a reward. Each call adds its own shelf, so a card with two lists
        // has two children named Templates.
        var shelf = UiFactory.CreateRect("Templates", inParent, Vector2.Zero);
        shelf.gameObject.SetActive(false);
        var cell = RewardTemplates.BuildPopupRewardIcon(shelf);
        if (inCellScale != 1f)
        {
            // the parts' places shrink with them, or the name would sit under the smaller cell, over the next row
            var holder = cell.transform;
            // Scales the direct children only and leaves the holder at its own scale, because the
            // grid already gives the holder the smaller cell size. At 0.68 a part placed at -100
            // moves to -68 and so keeps its relative place.
            for (var i = 0; i < holder.childCount; i++)
            {
                var part = (RectTransform)holder.GetChild(i);
                part.localScale = new Vector3(inCellScale);
                part.anchoredPosition *= inCellScale;
            }
        }
        // Comes after the shrinking loop, so the cover keeps its full size whatever the cell
        // scale; the list that asks for covers uses scale 1.
        if (inTapToOpen) AddTapCover(cell);
        var list = content.gameObject.AddComponent<PopupRewardListUI>();
        list.PrefabElement = cell;
        list.ContentRoot = content.gameObject;
        list.PopupDuration = 0.16f;
        list.PopupInterval = 0.08f;
        return list;
    }

    /// <summary>A capsule over the reward that opens with a tap.</summary>
    private static void AddTapCover(PopupRewardIconUI inCell)
    {
        // Added as the cell's last child, so it hides the reward beneath it and receives the tap.
        // The gift icon on top takes no raycasts and lets the tap through to this image.
        var cover = UiFactory.CreateImage("ImageGacha", inCell.transform, new Vector2(210, 210), RewardPlates.Legendary, BuiltinSprites.Circle(128));
        cover.rectTransform.anchoredPosition = new Vector2(0, 36);
        ScreenIcon(cover.transform, "gift", 130, Vector2.Zero);
        var button = cover.gameObject.AddComponent<Button>();
        button.targetGraphic = cover;
        cover.gameObject.AddComponent<ClickFeedback>();
        // The cell's own fields lead to the cover and its button. Cells of the plain lists never
        // pass through here, so code that uses these fields must allow for both kinds.
        inCell.ImageGacha = cover;
        inCell.ButtonGacha = button;
    }

    /// <summary>
    /// Looks the sprite up in the icon atlas; without an atlas manager the image is still made,
    /// with a null sprite. Raycasts are off, so an icon on a button never takes the button's tap.
    /// </summary>
    private static Image ScreenIcon(Transform inParent, string inIcon, float inSize, Vector2 inPosition)
    {
        var image = UiFactory.CreateImage("Icon", inParent, new Vector2(inSize, inSize), Color.White, SpriteAtlasManager.Instance?.GetSprite(EAtlasType.IconAtlas, inIcon));
        image.rectTransform.anchoredPosition = inPosition;
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// Resolves the text now, with the fallback passed along, and leaves the same key on a
    /// TextLocalize component. The box is 860 wide and 24 higher than the font size, so callers
    /// with less room resize it afterwards. No colour given means the body colour.
    /// </summary>
    private static Text ScreenLabel(Transform inParent, string inName, string inKey, string inFallback, Vector2 inPosition, int inSize, Color? inColor = null)
    {
        var text = UiBuild.Label(inName, inParent, UiText.Get(inKey, inFallback), inSize, inColor ?? UiStyle.Body, inPosition, new Vector2(860, inSize + 24),
            TextAnchor.MiddleCenter, true);
        text.gameObject.AddComponent<TextLocalize>().Key = inKey;
        text.raycastTarget = false;
        return text;
    }

    // ---- the rate panel ----

    public static GameObject BuildRatePanel()
    {
        var root = UiBuild.PanelRoot("GachaRatePanel");
        root.SetActive(false);
        // Comes before the card so that it lies behind it.
        UiBuild.Dim(root.transform);
        var panel = root.AddComponent<GachaRatePanel>();
        var card = UiBuild.Card("Window", root.transform, new Vector2(980, 1500), new Vector2(0, 0));
        UiBuild.Ribbon(card, UiText.Get("Label_GachaRate", "機率"));
        // Shifted up by 10, the 1220 high view spans 620 down to -600 inside a card that reaches
        // from 750 to -750. What remains holds the ribbon above and the close button below.
        var scroll = UiFactory.CreateScrollView("Scroll", card, new Vector2(920, 1220), Color.Clear, true);
        ((RectTransform)scroll.transform).anchoredPosition = new Vector2(0, 10);
        var content = scroll.content!;
        var column = content.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = UiStyle.Gutter;
        column.childAlignment = TextAnchor.UpperCenter;
        // The column only stacks the sections and leaves their sizes alone, because each section
        // sets its own height with a fitter. The fitter on the content then adds these up, which
        // gives the scroll view its scroll length.
        column.childControlWidth = false;
        column.childControlHeight = false;
        column.childForceExpandWidth = false;
        column.childForceExpandHeight = false;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        // Under the card and not under the scroll content, so the pattern section never counts as
        // a row of the list.
        var shelf = UiFactory.CreateRect("Templates", card, Vector2.Zero);
        shelf.gameObject.SetActive(false);
        panel.PrefabSection = BuildRateSection(shelf);
        panel.SectionRoot = content.gameObject;
        // The bottom edge of the 1500 high card is at -750; the extra -20 sets this button 20
        // lower than the padding alone would.
        panel.ButtonClose = UiBuild.PrimaryButton("ButtonClose", card, UiText.Get(UiText.Ok, "確定"), new Vector2(0, -750 + UiStyle.Padding + UiStyle.ButtonHeight / 2 - 20),
            new Vector2(420, UiStyle.ButtonHeight));
        panel.ButtonClose.gameObject.AddComponent<ClickFeedback>();
        panel.UseDoTweenAnimation = true;
        panel.FrontMask = UiBuild.FrontMask(root.transform).transform;
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Builds the pattern for one titled block of rates. Heights are settled from the inside out:
    /// the grid fits its rows, the section fits title, rate line and grid, and the panel's content
    /// fits the sections. Removing one fitter breaks the chain for those outside it.
    /// </summary>
    private static GachaRateSectionUI BuildRateSection(Transform inParent)
    {
        var section = UiFactory.CreateRoundedImage("GachaRateSection", inParent, new Vector2(900, 200), UiStyle.CardInset, 28);
        section.raycastTarget = false;
        var ui = section.gameObject.AddComponent<GachaRateSectionUI>();
        var column = section.gameObject.AddComponent<VerticalLayoutGroup>();
        column.padding = new RectOffset(24, 24, 20, 24);
        column.spacing = 8;
        column.childAlignment = TextAnchor.UpperCenter;
        column.childControlWidth = false;
        column.childControlHeight = false;
        column.childForceExpandWidth = false;
        column.childForceExpandHeight = false;
        section.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        ui.TextTitle = UiBuild.Label("TextTitle", section.transform, "", UiStyle.HeadingSize, UiStyle.PrimaryEdge, Vector2.Zero, new Vector2(840, 64), TextAnchor.MiddleLeft, true);
        ui.TextRate = UiBuild.Label("TextRate", section.transform, "", UiStyle.SmallSize, UiStyle.BodySecondary, Vector2.Zero, new Vector2(840, 48), TextAnchor.MiddleLeft);
        // The width is the section's 900 less 24 of padding on each side; the height of 10 is a
        // placeholder that the fitter replaces. Four columns use 4 * 200 + 3 * 12 = 836, and five
        // elements give two rows, 612 high.
        var grid = UiFactory.CreateRect("ContentRoot", section.transform, new Vector2(852, 10));
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(200, 300);
        layout.spacing = new Vector2(12, 12);
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.constraintCount = 4;
        layout.childAlignment = TextAnchor.UpperLeft;
        grid.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        ui.ContentRoot = grid.gameObject;
        var shelf = UiFactory.CreateRect("Templates", section.transform, Vector2.Zero);
        shelf.gameObject.SetActive(false);
        // This shelf is a child of a layout group, so it is taken out of the layout; otherwise it
        // could claim a slot and its spacing in the column.
        shelf.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        var cell = UiFactory.CreateRect("GachaRateElement", shelf, new Vector2(200, 300));
        var element = cell.gameObject.AddComponent<GachaRateElementUI>();
        var icon = RewardTemplates.BuildRewardIcon(cell);
        ((RectTransform)icon.transform).anchoredPosition = new Vector2(0, 24);
        element.RewardIcon = icon;
        // The 300 high cell ends at -150. This 44 high line spans -104 to -148, and the icon is
        // raised by 24 to make room for it.
        element.TextPercent = WidgetParts.GoldNumber("TextPercent", cell, UiStyle.SmallSize, new Vector2(0, -126), new Vector2(200, 44));
        ui.PrefabElement = element;
        return ui;
    }

    // ---- the coin machine's controls ----

    /// <summary>The coin gacha's card: coins, the one-draw and ten-draw buttons with their costs, bound to the gacha-coin channel.</summary>
    public static GachaCoinMachine BuildCoinMachine(Transform inParent, Vector2 inSize)
    {
        var card = UiFactory.CreateRoundedImage("GachaCoinMachine", inParent, inSize, UiStyle.NightLow, UiStyle.CardRadius);
        // Taking 12 off the size leaves a 6 wide edge all round, and the radius shrinks by the
        // same 6 so that the corners run parallel to the card's.
        var rim = UiFactory.CreateRoundedImage("Rim", card.transform, inSize - new Vector2(12, 12), Color.FromHex("#9B6CFF").WithAlpha(0.35f), UiStyle.CardRadius - 6);
        rim.raycastTarget = false;
        var ui = card.gameObject.AddComponent<GachaCoinMachine>();
        var listener = card.gameObject.AddComponent<RenewListener>();
        listener.EventId = (int)ERenewType.GachaCoin;
        // Places below are measured from the card's edges through this half size, so the parts
        // follow inSize. With a width of 1000 the icon's middle is at -390.
        var half = inSize / 2;
        ScreenIcon(card.transform, "confetti_ball", 150, new Vector2(-half.X + 110, 0));
        var left = -half.X + 220;
        ScreenLabel(card.transform, "TextTitle", "Label_GachaCoinMachine", "夜光轉蛋", new Vector2(left + 250, half.Y - 60), UiStyle.HeadingSize, UiStyle.Gold)
            .alignment = TextAnchor.MiddleLeft;
        // The box is 500 wide and centred 250 to the right of left, so the text begins exactly at
        // left.
        ui.TextGachaCoin = UiBuild.Label("TextGachaCoin", card.transform, "", UiStyle.SmallSize, UiStyle.White, new Vector2(left + 250, half.Y - 120),
            new Vector2(500, 48), TextAnchor.MiddleLeft, true);
        // This label and the coin-short one share the same place and would overlap if both showed;
        // neither is hidden here. Each is cut from the helper's 860 width to 300, which ends 20
        // inside the card's right edge.
        ui.GachaEnoughRoot = ScreenLabel(card.transform, "GachaEnoughRoot", "Label_GachaReady", "可以轉囉！", new Vector2(half.X - 170, half.Y - 60), UiStyle.TinySize, UiStyle.Good).gameObject;
        ((RectTransform)ui.GachaEnoughRoot.transform).sizeDelta = new Vector2(300, 50);
        ui.GachaNotEnoughRoot = ScreenLabel(card.transform, "GachaNotEnoughRoot", "Label_GachaCoinShort", "夜光幣不足", new Vector2(half.X - 170, half.Y - 60), UiStyle.TinySize, UiStyle.Bad).gameObject;
        ((RectTransform)ui.GachaNotEnoughRoot.transform).sizeDelta = new Vector2(300, 50);
        (ui.ButtonGacha, ui.TextCost, ui.TextGachaCost, ui.OutlineGachaCost) = DrawButton(card.transform, "ButtonGacha", "Label_GachaOnce", "轉 1 次",
            new Vector2(half.X - 560, -half.Y + 96), true);
        (ui.ButtonGacha10, ui.TextCost10, ui.TextGachaCost10, ui.OutlineGachaCost10) = DrawButton(card.transform, "ButtonGacha10", "Label_Gacha10", "轉 10 次",
            new Vector2(half.X - 190, -half.Y + 96), false);
        return ui;
    }

    /// <summary>
    /// Returns the button, its cost text, that text's colour switch and its outline; the caller
    /// assigns them by position, so the order must stay. The cost text is left empty.
    /// </summary>
    private static (Button, Text, EnumColor, Outline) DrawButton(Transform inParent, string inName, string inKey, string inFallback, Vector2 inPosition, bool inPrimary)
    {
        // The two buttons' centres are 370 apart, so a width of 340 leaves a gap of 30 between
        // them.
        var size = new Vector2(340, 132);
        var button = inPrimary ? UiBuild.PrimaryButton(inName, inParent, "", inPosition, size) : UiBuild.SecondaryButton(inName, inParent, "", inPosition, size);
        button.gameObject.AddComponent<ClickFeedback>();
        // The coin and the cost hang from the child named Face, so both button builders must
        // provide one.
        var face = button.transform.Find("Face")!;
        var label = UiBuild.ButtonText(button)!;
        // The caption moves up to free the lower half for the coin and the cost, both at -28.
        label.rectTransform.anchoredPosition = new Vector2(0, 22);
        label.fontSize = UiStyle.SmallSize;
        label.text = UiText.Get(inKey, inFallback);
        label.gameObject.AddComponent<TextLocalize>().Key = inKey;
        var coin = ScreenIcon(face, "IconGachaCoin", 40, new Vector2(-56, -28));
        coin.name = "IconCost";
        // The box starts at 34 - 65 = -31, just right of the coin, which ends at -36.
        var cost = UiBuild.Label("TextCost", face, "", UiStyle.SmallSize, UiStyle.White, new Vector2(34, -28), new Vector2(130, 44), TextAnchor.MiddleLeft, true);
        var outline = cost.gameObject.AddComponent<Outline>();
        outline.effectColor = UiStyle.GoldOutline;
        outline.effectDistance = new Vector2(2, -2);
        var colors = cost.gameObject.AddComponent<EnumColor>();
        // The order matters, as the colours are picked by index: 0 is the disabled grey and 1 the
        // gold.
        colors.Colors = [UiStyle.Disabled, UiStyle.Gold];
        return (button, cost, colors, outline);
    }
}
