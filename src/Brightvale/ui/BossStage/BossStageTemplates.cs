/*
 * Builds the object trees of the challenge screens in code and hands their parts to
 * BossStageChallenges, which fills and switches them at run time. BuildChallengeLayout is the
 * entry: it makes the cell template, the controls, the row and the card, then the pop-in and the
 * mask, which depend on parts built before them. The texts that change are created empty and get
 * their words from the later refreshes, while fixed labels go through Key and follow the language.
 * Positions inside a part are mostly measured from its centre, so half sizes recur in the sums.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.UI.Costs;
using Brightvale.UI.Effects;
using Brightvale.UI.Layout;
using Brightvale.UI.Rewards;
using Brightvale.UI.Templates;
using Brightvale.UI.WidgetTemplates;
using Brightvale.UI.Widgets;

namespace Brightvale.UI.BossStage;

/// <summary>
/// The look both challenge screens share: the stage card in the middle, the sliding row of stage cells
/// ("BossStageElementUI_{n}") under it, and the challenge, watch-ad and countdown controls at the bottom.
/// </summary>
public static class BossStageTemplates
{
    /// <summary>
    /// BuildCell gives the template this name, and RefreshList reads it back from the template to
    /// name the cells "BossStageElementUI_0", "BossStageElementUI_1" and so on.
    /// </summary>
    public const string CellName = BossStageChallenges.DefaultPrefabName;
    public static readonly Vector2 CellSize = new(220, 250);
    /// <summary>
    /// The parts stack upwards from the bottom line: controls of 220, a gap of 8, the row of 290, a
    /// gap of 24, then the card. With the bottom at 100 the row starts at 328 and the card at 642.
    /// </summary>
    private const float ControlsHeight = 220f;
    private const float RowHeight = 290f;
    private const float CardMaxHeight = 880f;

    /// <summary>Builds the parts between the bottom and top lines of the screen (design units from the bottom) into the list.</summary>
    public static void BuildChallengeLayout(Transform inRoot, BossStageChallenges inList, float inBottom, float inTop)
    {
        // The shelf is inactive, so the template cell on it is not drawn; RefreshList uses that
        // cell as the pattern for the row's cells.
        var shelf = UiFactory.CreateRect("Templates", inRoot, Vector2.Zero);
        shelf.gameObject.SetActive(false);
        inList.BossStageElementPrefab = BuildCell(shelf);

        BuildControls(inRoot, inList, inBottom);
        inList.SlideIn = BuildRow(inRoot, inBottom + ControlsHeight + 8);
        var cardBottom = inBottom + ControlsHeight + RowHeight + 32;
        // The card takes the height left under the top line, up to the cap: with its bottom at
        // 642, a top line of 1400 gives 758, while 1600 would give 958 and is cut to 880.
        var height = Math.Min(CardMaxHeight, inTop - cardBottom);
        var card = BuildCard(inRoot, new Vector2(Screen.DesignWidth - 72, height));
        // Anchored at the bottom centre, so cardBottom is measured from the root's lower edge, as
        // the row's and the controls' positions are.
        UiFactory.Place((RectTransform)card.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, cardBottom), new Vector2(Screen.DesignWidth - 72, height));
        inList.StageDataUi = card;

        var popup = inRoot.gameObject.AddComponent<PopupObjects>();
        // Needs the card and both buttons to exist already, so this comes after BuildCard and
        // BuildControls. The row is left out because it has its own slide-in, which runs before
        // this pop-in.
        popup.Objects = [card.gameObject, inList.ButtonChallenge?.gameObject, inList.ButtonWatchAd?.gameObject];
        inList.PopupData = popup;
        // Created last so that it lies over the other parts. It is clear but still a raycast
        // target, which keeps taps from the buttons while the screen animates: BeforeOpen shows it
        // and the end of Refresh's pop-in hides it.
        var mask = UiFactory.CreateImage("PopupMask", inRoot, Vector2.Zero, Color.Clear);
        UiFactory.Stretch(mask.rectTransform);
        mask.gameObject.SetActive(false);
        inList.PopupMask = mask.gameObject;
    }

    /// <summary>A stage cell: a kind-coloured plate with the boss's icon, its name under it, or the requirement while locked.</summary>
    public static BossStageElementUI BuildCell(Transform inParent)
    {
        var root = UiFactory.CreateRect(CellName, inParent, CellSize);
        var bg = UiFactory.CreateRoundedImage("ImageBg", root, CellSize, UiStyle.Card, 28);
        var colors = bg.gameObject.AddComponent<EnumColor>();
        // The order is fixed by BossStageElementUI.Refresh, which picks 0 for locked and 1 for
        // unlocked.
        colors.Colors = [UiStyle.Disabled, UiStyle.Card];
        var selected = UiFactory.CreateRoundedImage("ImageSelected", root, CellSize + new Vector2(16, 16), UiStyle.Primary, 34);
        selected.raycastTarget = false;
        // Moved behind the background, which it exceeds by 16 in both directions, so that a rim of
        // 8 shows around a selected cell.
        selected.transform.SetAsFirstSibling();
        selected.gameObject.SetActive(false);
        var plate = UiFactory.CreateImage("IconPlate", root, new Vector2(150, 150), UiStyle.CardInset, BuiltinSprites.Circle(128));
        plate.rectTransform.anchoredPosition = new Vector2(0, 30);
        // The decorations ignore the pointer, so a press lands on the background, the button's
        // target graphic.
        plate.raycastTarget = false;
        var icon = UiFactory.CreateImage("ImageIcon", plate.transform, new Vector2(118, 118), Color.White);
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        // Lets the cell turn the icon into a silhouette while its stage is locked.
        var mode = icon.gameObject.AddComponent<ImageColorMode>();

        // The name and the requirement share the same place under the icon;
        // BossStageElementUI.Refresh shows one of them at a time.
        var nameRoot = UiFactory.CreateRect("NameRoot", root, new Vector2(CellSize.X - 16, 60));
        nameRoot.anchoredPosition = new Vector2(0, -82);
        var name = UiBuild.Label("TextName", nameRoot, "", UiStyle.TinySize, UiStyle.Body, Vector2.Zero, new Vector2(CellSize.X - 16, 60), TextAnchor.MiddleCenter, true);
        // Names differ in length between bosses and languages, so the text shrinks, down to 20, to
        // stay in its box.
        name.resizeTextForBestFit = true;
        name.resizeTextMinSize = 20;
        name.resizeTextMaxSize = UiStyle.TinySize;
        name.raycastTarget = false;
        var requireRoot = UiFactory.CreateRect("RequireRoot", root, new Vector2(CellSize.X - 16, 70));
        requireRoot.anchoredPosition = new Vector2(0, -82);
        var require = UiBuild.Label("MsgRequire", requireRoot, "", 22, UiStyle.Body, Vector2.Zero, new Vector2(CellSize.X - 16, 70), TextAnchor.MiddleCenter, true);
        require.resizeTextForBestFit = true;
        require.resizeTextMinSize = 16;
        require.resizeTextMaxSize = 22;
        require.raycastTarget = false;
        // The cell starts out looking unlocked; the first Refresh with a row sets the real state.
        requireRoot.gameObject.SetActive(false);

        var button = root.gameObject.AddComponent<Button>();
        button.targetGraphic = bg;
        button.transition = Selectable.Transition.None; // the lock shows by its own colours, not a faded cell
        root.gameObject.AddComponent<ClickFeedback>();
        var cell = root.gameObject.AddComponent<BossStageElementUI>();
        // BossStageChallenges.Bind adds its click listener to this button and skips a cell that
        // has none.
        cell.ButtonElement = button;
        cell.ImageIcon = icon;
        cell.IconColorMode = mode;
        cell.ImageSelected = selected;
        cell.NameRoot = nameRoot.gameObject;
        cell.TextName = name;
        cell.RequireRoot = requireRoot.gameObject;
        cell.MsgRequire = require;
        cell.EnumBgColor = colors;
        return cell;
    }

    /// <summary>The stage card: picture and name at the top, the description, waves, estimated income, favourites and rewards.</summary>
    public static BossStageDataUI BuildCard(Transform inParent, Vector2 inSize)
    {
        var card = UiBuild.Card("StageDataUi", inParent, inSize);
        var ui = card.gameObject.AddComponent<BossStageDataUI>();
        // The card's children are placed from its centre, so its upper edge is at half the height
        // and its left edge at minus half the width. For a height of 880 the top is 440, and the
        // picture's centre lies at 440 - 40 - 130 = 270: the margin plus half the frame.
        var top = inSize.Y / 2;
        var left = -inSize.X / 2;

        var frame = UiFactory.CreateRoundedImage("PictureFrame", card, new Vector2(260, 260), UiStyle.NightLow, 28);
        frame.rectTransform.anchoredPosition = new Vector2(left + 40 + 130, top - 40 - 130);
        frame.raycastTarget = false;
        var picture = UiFactory.CreateImage("ImageBossPicture", frame.transform, new Vector2(220, 220), Color.White);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        ui.ImageBossPicture = picture;

        // The text column begins after the margin of 40, the frame of 260 and a gap of 30; its
        // width of the card less 370 leaves 40 free on the right.
        var textLeft = left + 330;
        var textWidth = inSize.X - 370;
        ui.TextBossName = UiBuild.Label("TextBossName", card, "", UiStyle.HeadingSize, UiStyle.Body, new Vector2(textLeft + textWidth / 2, top - 80), new Vector2(textWidth, 70),
            TextAnchor.MiddleLeft, true);
        ui.TextBossName.resizeTextForBestFit = true;
        ui.TextBossName.resizeTextMinSize = UiStyle.SmallSize;
        ui.TextBossName.resizeTextMaxSize = UiStyle.HeadingSize;
        // Positions name a centre, so half the pill's width of 220 is added to line its left end
        // up with the name above.
        var waves = WidgetParts.Pill("WavesPill", card, new Vector2(220, 56), new Vector2(textLeft + 110, top - 160));
        ui.MsgBossStageWaves = UiBuild.Label("MsgBossStageWaves", waves.transform, "", UiStyle.SmallSize, UiStyle.White, Vector2.Zero, new Vector2(210, 52), TextAnchor.MiddleCenter, true);
        // The income line runs from left to right without overlap, measured from textLeft: the
        // label covers 0 to 140, the coin 150 to 202, and the number starts at 225.
        var incomeKey = Key("LabelIncome", card, "Label_Income", UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(textLeft + 70, top - 236), new Vector2(140, 50),
            TextAnchor.MiddleLeft);
        incomeKey.fontStyle = FontStyle.Bold;
        var coin = UiFactory.CreateImage("IconGold", card, new Vector2(52, 52), Color.White, Framework.Atlas.SpriteAtlasManager.Instance?.GetSprite(Framework.Atlas.EAtlasType.IconAtlas, "UIGold"));
        coin.rectTransform.anchoredPosition = new Vector2(textLeft + 176, top - 236);
        coin.raycastTarget = false;
        ui.TextStageIncome = WidgetParts.GoldNumber("TextStageIncome", card, UiStyle.BodySize, new Vector2(textLeft + 220 + (textWidth - 220) / 2, top - 236),
            new Vector2(textWidth - 230, 56), TextAnchor.MiddleLeft);

        // From here each block hangs from the one above, so moving one moves those below it. The
        // picture ends 300 under the top, which leaves a gap of 30 before the description.
        var descTop = top - 330;
        ui.TextStageDesc = UiBuild.Label("TextStageDesc", card, "", UiStyle.BodySize, UiStyle.Body, new Vector2(0, descTop - 60), new Vector2(inSize.X - 96, 120),
            TextAnchor.UpperLeft);
        ui.TextStageDesc.resizeTextForBestFit = true;
        ui.TextStageDesc.resizeTextMinSize = UiStyle.SmallSize;
        ui.TextStageDesc.resizeTextMaxSize = UiStyle.BodySize;

        // The description's 120 and a gap of 30.
        var favTop = descTop - 150;
        Key("LabelFavorite", card, "Label_Favorite", UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(left + 48 + 150, favTop - 24), new Vector2(300, 48), TextAnchor.MiddleLeft)
            .fontStyle = FontStyle.Bold;
        ui.FavoriteUi = BuildFavorites(card, new Vector2(0, favTop - 90), inSize.X - 96);

        var rewardTop = favTop - 150;
        Key("LabelRewards", card, "Label_Rewards", UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(left + 48 + 150, rewardTop - 24), new Vector2(300, 48), TextAnchor.MiddleLeft)
            .fontStyle = FontStyle.Bold;
        // The rewards take what is left above a bottom margin of 24, which works out as the card's
        // height less 714: a card of 880 leaves 166. Cards lower than 854 get the minimum of 140.
        var rewardHeight = Math.Max(140f, rewardTop - 60 - (-top + 24));
        // Half the height is subtracted so that the row's upper edge stays 60 under rewardTop
        // whatever its height.
        ui.RewardListUi = BuildRewardRow(card, new Vector2(0, rewardTop - 60 - rewardHeight / 2), new Vector2(inSize.X - 96, rewardHeight));
        return ui;
    }

    /// <summary>A row of reward icons, scaled to the row's height.</summary>
    public static RewardListUI BuildRewardRow(Transform inParent, Vector2 inPosition, Vector2 inSize)
    {
        var row = UiFactory.CreateRect("RewardListUi", inParent, inSize);
        row.anchoredPosition = inPosition;
        // the cells keep their own size (they pop to scale 1); the row scales them down as a whole
        var scale = Math.Min(1f, inSize.Y / 260f);
        // The width is divided by the scale so that the shrunken content still spans the row: a
        // row of 800 by 208 has scale 0.8, so the content is 1000 by 260 and is drawn at 800 by
        // 208.
        var content = UiFactory.CreateRect("Content", row, new Vector2(inSize.X / scale, 260));
        content.localScale = new Vector3(scale, scale, 1);
        var layout = Row(content, 8, TextAnchor.MiddleLeft);
        // The shelf hangs on the row, not on the content, so the template does not take a place
        // among the laid-out rewards.
        var shelf = UiFactory.CreateRect("Templates", row, Vector2.Zero);
        shelf.gameObject.SetActive(false);
        var icon = RewardTemplates.BuildRewardIcon(shelf);
        // a short row draws the names too small to read; the icon's detail names the reward
        if (icon.TextName is { } name && name.fontSize * scale < UiBuild.ReadableMinimum) name.gameObject.SetActive(false);
        var list = row.gameObject.AddComponent<RewardListUI>();
        list.PrefabElement = icon;
        list.ContentRoot = content.gameObject;
        return list;
    }

    /// <summary>The five kinds as coloured pills with the liking's value; a veil covers a kind not liked.</summary>
    public static FavoriteUIV2 BuildFavorites(Transform inParent, Vector2 inPosition, float inWidth)
    {
        var root = UiFactory.CreateRect("FavoriteUi", inParent, new Vector2(inWidth, 90));
        root.anchoredPosition = inPosition;
        var ui = root.gameObject.AddComponent<FavoriteUIV2>();
        var count = UiStyle.Kinds.Length;
        // The gaps of 12 are taken off before dividing: a width of 912 with five kinds gives (912
        // - 48) / 5 = 172.8.
        var width = (inWidth - (count - 1) * 12) / count;
        for (var i = 0; i < count; i++)
        {
            var pill = UiFactory.CreateRoundedImage("Favorite_" + i, root, new Vector2(width, 84), UiStyle.Kind(i), 42);
            // The first centre is half a pill in from the left end and the next ones follow at the
            // pill's width plus 12; in the same example they run from -369.6 in steps of 184.8 to
            // 369.6.
            pill.rectTransform.anchoredPosition = new Vector2(-inWidth / 2 + width / 2 + i * (width + 12), 0);
            pill.raycastTarget = false;
            var label = Key("Text", pill.transform, "Label_Favorite_" + i, UiStyle.TinySize, UiStyle.White, new Vector2(0, 14), new Vector2(width - 12, 40));
            label.fontStyle = FontStyle.Bold;
            UiBuild.Outlined(label, UiStyle.Night.WithAlpha(0.5f), 2);
            var value = UiBuild.Label("Value", pill.transform, "", UiStyle.TinySize, UiStyle.White, new Vector2(0, -20), new Vector2(width - 12, 36), TextAnchor.MiddleCenter, true);
            value.raycastTarget = false;
            // Created after the label and the value so that it covers both; at 0.78 opacity they
            // remain faintly visible.
            var veil = UiFactory.CreateRoundedImage("Mask", pill.transform, new Vector2(width, 84), UiStyle.Card.WithAlpha(0.78f), 42);
            veil.raycastTarget = false;
            // Both lists are filled in the order of the kinds, so the same index means the same
            // kind in each.
            ui.ListMask.Add(veil.gameObject);
            ui.ListValue.Add(value);
        }
        return ui;
    }

    /// <summary>The translucent band with the sliding row of cells.</summary>
    public static SlideInLayoutGroup BuildRow(Transform inParent, float inBottom)
    {
        var size = new Vector2(Screen.DesignWidth, RowHeight);
        var band = UiFactory.CreateImage("StageBand", inParent, size, UiStyle.Night.WithAlpha(0.55f), BuiltinSprites.RoundedRect(UiStyle.CardRadius));
        UiFactory.Place(band.rectTransform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, inBottom), size);
        // The view is 12 lower than the band, and clear, so the band's colour shows behind the
        // cells.
        var scroll = UiFactory.CreateScrollView("SlideIn", band.transform, size - new Vector2(0, 12), Color.Clear, false);
        var content = scroll.content!;
        var layout = Row(content, UiStyle.Gutter, TextAnchor.MiddleLeft);
        // Keeps the first and last cells 36 away from the ends of the scrolled content.
        layout.padding = new RectOffset(36, 36, 0, 0);
        // The content grows with its cells, which is what gives the row something to scroll: three
        // cells need 3 * 220, two gutters and the padding of 72.
        content.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        var slide = scroll.gameObject.AddComponent<SlideInLayoutGroup>();
        // The slide-in needs both the scroll view and the layout; RefreshList later reaches the
        // cells' parent through this component.
        slide.ScrollRect = scroll;
        slide.LayoutGroup = layout;
        return slide;
    }

    /// <summary>The challenge button with the tries left over it; the watch-ad price button with its texts; the countdown and the run-out label.</summary>
    public static void BuildControls(Transform inParent, BossStageChallenges inList, float inBottom)
    {
        // The three modes' controls lie on top of each other, texts at height 70 and buttons at
        // -34, and RefreshButtonStatus activates one mode's set at a time.
        var area = UiFactory.CreateRect("Controls", inParent, new Vector2(Screen.DesignWidth, ControlsHeight));
        UiFactory.Place(area, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, inBottom), new Vector2(Screen.DesignWidth, ControlsHeight));
        // Created first so that the texts of each mode are drawn over it. It stays visible in
        // every mode, and its width is the smallest that SetPlateWidth returns to.
        var plate = WidgetParts.Pill("CountPlate", area, new Vector2(560, 60), new Vector2(0, 70));
        plate.color = UiStyle.Night.WithAlpha(0.72f);
        inList.CountPlate = plate;

        var challenge = UiBuild.PrimaryButton("ButtonChallenge", area, "", new Vector2(0, -34), new Vector2(520, UiStyle.ButtonHeight));
        var label = UiBuild.ButtonText(challenge);
        // The caption comes from the key, so the button is created without text.
        if (label is not null) label.gameObject.AddComponent<TextLocalize>().Key = "Label_Challenge";
        challenge.gameObject.AddComponent<ClickFeedback>();
        inList.ButtonChallenge = challenge;
        inList.MsgBossStageCount = UiBuild.Label("MsgBossStageCount", area, "", UiStyle.SmallSize, UiStyle.Gold, new Vector2(0, 70), new Vector2(540, 56), TextAnchor.MiddleCenter, true);

        var ad = CostTemplates.BuildCurrencyButton(area, new Vector2(0, -34), new Vector2(520, UiStyle.ButtonHeight));
        ad.name = "ButtonWatchAd";
        // The price display and the button sit on the same object: RefreshButtonStatus switches
        // the button and refreshes the price through AdCostUi.
        inList.ButtonWatchAd = ad.GetComponent<Button>();
        inList.AdCostUi = ad;
        // The horizontal places and widths of this text and the next are only starting values;
        // LayRefillTexts sets them from the measured texts whenever the watch-ad mode is drawn.
        inList.MsgBossStageAdCount = UiBuild.Label("MsgBossStageAdCount", area, "", UiStyle.SmallSize, UiStyle.White, new Vector2(-140, 70), new Vector2(380, 56),
            TextAnchor.MiddleCenter, true);
        inList.MsgBossStageRechargeCount = UiBuild.Label("MsgBossStageRechargeCount", area, "", UiStyle.TinySize, UiStyle.Gold, new Vector2(190, 70), new Vector2(260, 56),
            TextAnchor.MiddleCenter, true);

        var runOut = Key("LabelAllCountRunOut", area, "Label_AllCountRunOut", UiStyle.SmallSize, UiStyle.White, new Vector2(0, 70), new Vector2(540, 56));
        inList.LabelAllCountRunOut = runOut.gameObject;
        // Stands where the buttons do, since the countdown replaces them when neither tries nor
        // refills are left.
        var timerPlate = UiFactory.CreateRoundedImage("TimerCountResetCd", area, new Vector2(360, 96), UiStyle.Disabled, UiStyle.ButtonRadius);
        timerPlate.rectTransform.anchoredPosition = new Vector2(0, -34);
        var clock = UiFactory.CreateImage("Icon", timerPlate.transform, new Vector2(60, 60), Color.White,
            Framework.Atlas.SpriteAtlasManager.Instance?.GetSprite(Framework.Atlas.EAtlasType.IconAtlas, "alarm_clock"));
        clock.rectTransform.anchoredPosition = new Vector2(-130, 0);
        clock.raycastTarget = false;
        var time = UiBuild.Label("TextTimer", timerPlate.transform, "", UiStyle.BodySize, UiStyle.White, new Vector2(30, 0), new Vector2(260, 80), TextAnchor.MiddleCenter, true);
        var timer = timerPlate.gameObject.AddComponent<TimerUi>();
        timer.TextTimer = time;
        inList.TimerCountResetCd = timer;
        // The challenge set is the one left active until the first RefreshButtonStatus chooses by
        // the day's counts.
        foreach (var part in new GameObject?[] { ad.gameObject, inList.MsgBossStageAdCount.gameObject, inList.MsgBossStageRechargeCount.gameObject, runOut.gameObject, timerPlate.gameObject })
            part!.SetActive(false);
    }

    /// <summary>Lays the content's children out left to right at their own sizes.</summary>
    public static HorizontalLayoutGroup Row(RectTransform inContent, float inSpacing, TextAnchor inAlign)
    {
        var layout = inContent.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = inSpacing;
        layout.childAlignment = inAlign;
        // With control and expansion both off, the layout sets positions but not sizes; otherwise
        // cells would be stretched away from the size their inner parts were placed for.
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        return layout;
    }

    /// <summary>A label of a localised key that follows language changes.</summary>
    public static Text Key(string inName, Transform inParent, string inKey, int inSize, Color inColor, Vector2 inPosition, Vector2 inBox,
        TextAnchor inAlign = TextAnchor.MiddleCenter)
    {
        var text = UiBuild.Label(inName, inParent, "", inSize, inColor, inPosition, inBox, inAlign);
        // The component supplies the words, which is why the label above is created empty.
        text.gameObject.AddComponent<TextLocalize>().Key = inKey;
        text.raycastTarget = false;
        return text;
    }
}
