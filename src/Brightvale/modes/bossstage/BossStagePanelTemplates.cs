/*
 * Builds the widget trees of two screens in code, the boss stage's panel and the challenge list,
 * and wires them to their panel components. BossStageSetup registers the two public methods as
 * factories; they create an inactive root, add the panel component, build the children and return
 * the root activated. The private builders take a parent transform and either write widgets into
 * the panel's fields or return a component for the caller to store. No state is kept between
 * calls. Order matters: the panel must exist before its children are built, and later siblings lie
 * over earlier ones.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.UI.Templates;
using Brightvale.UI.WidgetTemplates;
using Brightvale.UI.Widgets;
using SharedParts = Brightvale.UI.BossStage.BossStageTemplates;

namespace Brightvale.Modes.BossStage;

/// <summary>
/// "UIPrefabs/BossStagePanel": the stage's head-up bar (boss, gold pot, time left, score), the pause
/// button, the titles, the wave banner, the skill bar at the bottom and the result card; and
/// "UIPrefabs/ChallengePanel", the stage list over the market with its close button.
/// </summary>
public static class BossStagePanelTemplates
{
    /// <summary>
    /// Used both to create the bar and to place it, so the two sizes agree. The head-up widgets
    /// hang from the bar's top edge: the lowest, the score bar, is centred at 180 and 48 high, so
    /// it ends 204 below the top.
    /// </summary>
    private const float HudHeight = 300f;

    /// <summary>
    /// The order of the calls below is the stacking order: float texts lie at the back, then the
    /// head-up bar, skill bar, banner and titles, then the pause dim, the result and the debug
    /// info, with the front mask on top. Moving a call changes what covers what.
    /// </summary>
    public static GameObject BuildStagePanel()
    {
        var root = UiBuild.PanelRoot("BossStagePanel");
        // The root stays inactive until the tree is finished, so the panel is not active while its
        // widget fields are still unset.
        root.SetActive(false);
        // Added before the children because the builders below write into its fields and bind its
        // click handlers.
        var panel = root.AddComponent<BossStagePanel>();
        var floats = UiBuild.Group("FloatTexts", root.transform);
        panel.FloatTextMain = FloatTextTemplates.Build("FloatTextMain", false, floats);
        BuildHud(root.transform, panel);
        panel.SkillUi = BuildSkillBar(root.transform);
        panel.WaveUi = BuildWaveBanner(root.transform);
        panel.StartTitle = BuildStartTitle(root.transform, panel);
        panel.BossTitle = BuildBossTitle(root.transform, panel);
        // Comes after the bar, the banner and the titles, so the dim lies over them, and before
        // the result, which lies over the dim. It starts hidden; the panel keeps the game object
        // so it can be switched on.
        var pause = UiBuild.Dim(root.transform, "PauseUI");
        pause.color = UiStyle.Dim.WithAlpha(0.35f);
        pause.gameObject.SetActive(false);
        panel.PauseUI = pause.gameObject;
        panel.ResultUi = BuildResult(root.transform, panel);
        panel.DebugInfoUi = BossStageDebugInfoUI.Build(root.transform, panel);
        UiBuild.FrontMask(root.transform);
        // Last step before returning: the fields set above are filled by now. The banner, skill
        // bar, titles, pause dim and result were switched off on their own objects, so they stay
        // hidden when the root comes on.
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Fills the panel's head-up fields directly instead of returning a component. Positions are
    /// offsets from the bar's top left corner with y pointing up, so a negative y goes down.
    /// </summary>
    private static void BuildHud(Transform inRoot, BossStagePanel inPanel)
    {
        var bar = UiFactory.CreateRect("Hud", inRoot, new Vector2(Screen.DesignWidth, HudHeight));
        UiFactory.Place(bar, new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(Screen.DesignWidth, HudHeight));
        var shade = UiFactory.CreateImage("Shade", bar, Vector2.Zero, UiStyle.Night.WithAlpha(0.6f), BuiltinSprites.Shadow(8, 60));
        UiFactory.Stretch(shade.rectTransform);
        // Set after Stretch because it adjusts the stretched rect: the lower left corner moves 60
        // units out past the bar's left edge and 20 up from its bottom.
        shade.rectTransform.offsetMin = new Vector2(-60, 20);
        shade.raycastTarget = false;

        var plate = UiFactory.CreateImage("BossIconPlate", bar, new Vector2(170, 170), UiStyle.Gold, BuiltinSprites.Circle(128));
        // The anchor is the top left corner but the pivot is the centre, so 116 is the circle's
        // middle. With a width of 170 it spans 31 to 201, which leaves 23 units before the pills
        // that start at 224.
        UiFactory.Place(plate.rectTransform, new Vector2(0, 1), new Vector2(0.5f, 0.5f), new Vector2(116, -116), new Vector2(170, 170));
        plate.raycastTarget = false;
        var face = UiFactory.CreateImage("Face", plate.transform, new Vector2(150, 150), UiStyle.NightLow, BuiltinSprites.Circle(128));
        face.raycastTarget = false;
        inPanel.ImageBossIcon = Icon("ImageBossIcon", face.transform, 116, Vector2.Zero);

        var gold = WidgetParts.Pill("GoldPot", bar, new Vector2(420, 88), Vector2.Zero);
        // The pivot is the left edge, so x is where the pill begins: 224 plus a width of 420 ends
        // at 644, and the time pill starts 20 further on, at 664. A change of width here has to
        // move that pill and the score bar's width too.
        UiFactory.Place(gold.rectTransform, new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(224, -76), new Vector2(420, 88));
        Icon("IconGold", gold.transform, 70, new Vector2(-170, 0), "UIGold");
        inPanel.TextGold = WidgetParts.GoldNumber("TextGold", gold.transform, UiStyle.BodySize, new Vector2(30, 0), new Vector2(320, 80));

        var time = WidgetParts.Pill("TimeLeft", bar, new Vector2(300, 88), Vector2.Zero);
        UiFactory.Place(time.rectTransform, new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(664, -76), new Vector2(300, 88));
        // Two units smaller than the pill on each side, with a radius of 42, half its height of
        // 84, so the ends are round. It is made before the icon and the text so that it lies under
        // them.
        var fill = UiFactory.CreateRoundedImage("ImageTimeFill", time.transform, new Vector2(296, 84), UiStyle.Secondary.WithAlpha(0.7f), 42);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.raycastTarget = false;
        inPanel.ImageTimeFill = fill;
        Icon("IconTime", time.transform, 64, new Vector2(-110, 0), "alarm_clock");
        // Outlined returns the label it was given, so the outlined text can go straight into the
        // field. The text starts empty.
        inPanel.TextTimeLeft = UiBuild.Outlined(UiBuild.Label("TextTimeLeft", time.transform, "", UiStyle.BodySize, UiStyle.White, new Vector2(30, 0), new Vector2(200, 80),
            TextAnchor.MiddleCenter, true), UiStyle.Night, 2);

        // a light track: a night-coloured one vanished into the bar's night shade, so the bar's end did not show
        var score = UiFactory.CreateRoundedImage("ProgressScore", bar, new Vector2(740, 48), UiStyle.White.WithAlpha(0.2f), 24);
        // Its 740 units are the two pills and their gap, 420 + 20 + 300, so it starts at 224 and
        // ends at 964 in line with them.
        UiFactory.Place(score.rectTransform, new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(224, -180), new Vector2(740, 48));
        score.raycastTarget = false;
        inPanel.ProgressScore = ProgressBar(score, UiStyle.Good);

        // A child of the panel's root and not of the bar, so it is anchored to the root's top
        // right corner and keeps its place if the bar is resized or hidden.
        var pause = UiFactory.CreateImage("ButtonPause", inRoot, new Vector2(120, 120), UiStyle.Secondary, BuiltinSprites.Circle(128));
        UiFactory.Place(pause.rectTransform, new Vector2(1, 1), new Vector2(0.5f, 0.5f), new Vector2(-84, -96), new Vector2(120, 120));
        // The two sticks of the pause sign. Each is 20 wide and centred 16 from the middle, so
        // they cover -26 to -6 and 6 to 26 with a gap of 12. They ignore raycasts, so a click on
        // them reaches the round image that the button uses.
        foreach (var x in new[] { -16f, 16f })
        {
            var stick = UiFactory.CreateRoundedImage("Bar", pause.transform, new Vector2(20, 56), UiStyle.White, 8);
            stick.rectTransform.anchoredPosition = new Vector2(x, 0);
            stick.raycastTarget = false;
        }
        var button = pause.gameObject.AddComponent<Button>();
        button.targetGraphic = pause;
        pause.gameObject.AddComponent<ClickFeedback>();
        button.onClick.AddPersistentListener(inPanel.OnButtonPauseClicked);
        inPanel.ButtonPause = button;
    }

    /// <summary>A bar filled from the left, its "value/max" text over it.</summary>
    private static ProgressBarUI ProgressBar(Image inBack, Color inColor)
    {
        // The size is read from the background, so the caller must have given it a fixed size
        // first; on a stretched rect sizeDelta would not be the real size. The fill is inset by 4
        // on each side and its radius is half its own height: a background of 740 by 48 gives a
        // fill of 732 by 40 with radius 20.
        var size = inBack.rectTransform.sizeDelta;
        var fill = UiFactory.CreateRoundedImage("Bar", inBack.transform, size - new Vector2(8, 8), inColor, (int)(size.Y / 2 - 4));
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.raycastTarget = false;
        var text = UiBuild.Outlined(UiBuild.Label("ProgressText", inBack.transform, "", UiStyle.TinySize, UiStyle.White, Vector2.Zero, size, TextAnchor.MiddleCenter, true),
            UiStyle.Night, 2);
        text.raycastTarget = false;
        // The component goes on the background's own object, so the returned bar and its
        // background share one transform, and hiding that object hides the fill and the text as
        // well.
        var bar = inBack.gameObject.AddComponent<ProgressBarUI>();
        bar.Background = inBack;
        bar.Bar = fill;
        bar.ProgressText = text;
        bar.UseMask = false;
        return bar;
    }

    /// <summary>
    /// Makes a square image that ignores clicks. Without an icon name it has no sprite, which suits
    /// the pictures that are handed to a component's field. With a name the atlas is asked once, at
    /// build time; if there is no atlas manager yet, the image is still made but stays without a
    /// sprite.
    /// </summary>
    private static Image Icon(string inName, Transform inParent, float inSize, Vector2 inPosition, string? inIcon = null)
    {
        var image = UiFactory.CreateImage(inName, inParent, new Vector2(inSize, inSize), Color.White,
            inIcon is null ? null : Framework.Atlas.SpriteAtlasManager.Instance?.GetSprite(Framework.Atlas.EAtlasType.IconAtlas, inIcon));
        image.rectTransform.anchoredPosition = inPosition;
        // The box is square, so a sprite of another shape is fitted inside it instead of being
        // stretched.
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>Five round buttons, one per kind, above the bottom edge.</summary>
    private static BossStageSkillUI BuildSkillBar(Transform inRoot)
    {
        var bar = UiFactory.CreateRect("SkillUi", inRoot, new Vector2(Screen.DesignWidth, 260));
        UiFactory.Place(bar, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(Screen.DesignWidth, 260));
        // The shelf is inactive, so the button template under it is not drawn and takes no clicks.
        // Only the content root carries the row layout, which keeps the template out of the row.
        var shelf = UiFactory.CreateRect("Templates", bar, Vector2.Zero);
        shelf.gameObject.SetActive(false);
        var content = UiFactory.CreateRect("ContentRoot", bar, new Vector2(Screen.DesignWidth, 260));
        var layout = SharedParts.Row(content, 20, TextAnchor.MiddleCenter);
        var ui = bar.gameObject.AddComponent<BossStageSkillUI>();
        // Only one button is built here; it is the pattern for the elements, and the content root
        // is handed over as their parent.
        ui.PrefabElement = BuildSkillButton(shelf);
        ui.ContentRoot = content.gameObject;
        bar.gameObject.SetActive(false);
        return ui;
    }

    /// <summary>
    /// Builds the template from the back to the front: white ring, coloured plate, icon, disabled
    /// cover, radial progress, then the countdown text on top so that the covers do not darken it.
    /// </summary>
    private static BossStageSkillElementUI BuildSkillButton(Transform inParent)
    {
        var root = UiFactory.CreateRect("BossStageSkillElementUI", inParent, new Vector2(184, 250));
        // The ring is the click area, and the graphics over it have raycasts turned off so that
        // they cannot swallow the click. The plate is 156 wide against 172, which leaves a white
        // rim of 8.
        var edge = UiFactory.CreateImage("ButtonSkill", root, new Vector2(172, 172), UiStyle.White, BuiltinSprites.Circle(128));
        edge.rectTransform.anchoredPosition = new Vector2(0, 34);
        var plate = UiFactory.CreateImage("Plate", edge.transform, new Vector2(156, 156), UiStyle.Kind(0), BuiltinSprites.Circle(128));
        plate.raycastTarget = false;
        var kindColor = plate.gameObject.AddComponent<EnumColor>();
        // The spread makes a new collection with one colour per kind, in the order of
        // UiStyle.Kinds. The caption's texts below are counted from the same array, so an index
        // picks the matching colour and name.
        kindColor.Colors = [.. UiStyle.Kinds];
        var sparkle = Icon("Icon", plate.transform, 84, new Vector2(0, 6), "sparkles");
        sparkle.color = UiStyle.White;
        var cover = UiFactory.CreateImage("ImageDisable", edge.transform, new Vector2(172, 172), UiStyle.Night.WithAlpha(0.55f), BuiltinSprites.Circle(128));
        cover.raycastTarget = false;
        var radial = UiFactory.CreateImage("ImageProgress", edge.transform, new Vector2(172, 172), UiStyle.Night.WithAlpha(0.55f), BuiltinSprites.Circle(128));
        radial.type = Image.Type.Filled;
        radial.fillMethod = Image.FillMethod.Radial360;
        radial.raycastTarget = false;
        var cd = UiBuild.Outlined(UiBuild.Label("TextCd", edge.transform, "", UiStyle.TitleSize, UiStyle.White, Vector2.Zero, new Vector2(160, 100), TextAnchor.MiddleCenter, true),
            UiStyle.Night, 3);
        cd.raycastTarget = false;
        var caption = UiBuild.Label("Caption", root, "", UiStyle.TinySize, UiStyle.White, new Vector2(0, -90), new Vector2(184, 44), TextAnchor.MiddleCenter, true);
        UiBuild.Outlined(caption, UiStyle.Night, 3);
        caption.raycastTarget = false;
        var names = caption.gameObject.AddComponent<EnumText>();
        // One entry per kind, numbered from 0, so kind 2 has "Label_Favorite_2". The entries are
        // localization keys, not display text, which is why Localization is switched on below. A
        // new kind needs its own key.
        names.Texts = [.. Enumerable.Range(0, UiStyle.Kinds.Length).Select(i => "Label_Favorite_" + i)];
        names.Localization = true;
        var button = edge.gameObject.AddComponent<Button>();
        button.targetGraphic = edge;
        edge.gameObject.AddComponent<ClickFeedback>();
        var ui = root.gameObject.AddComponent<BossStageSkillElementUI>();
        ui.ButtonSkill = button;
        ui.ImageDisable = cover;
        ui.ImageProgress = radial;
        ui.TextCd = cd;
        // The component is created as a SkillKindUI, so the cast on the next line holds. Its parts
        // join the plate's colour and the caption, so both belong to one kind selector.
        ui.EnumFavorite = root.gameObject.AddComponent<SkillKindUI>();
        ((SkillKindUI)ui.EnumFavorite).Parts = [kindColor, names];
        return ui;
    }

    /// <summary>The banner: a card with the wave's title and one cell per customer of the wave.</summary>
    private static BossStageWaveUI BuildWaveBanner(Transform inRoot)
    {
        // Leaves 48 units free at either side of the design width. The content row below is
        // another 48 narrower, 24 at either side inside the card.
        var size = new Vector2(Screen.DesignWidth - 96, 420);
        var card = UiBuild.Card("WaveUi", inRoot, size);
        UiFactory.Place(card, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 120), size);
        var title = UiBuild.Ribbon(card, "");
        // The ribbon is created with an empty text because its wording comes from the localization
        // key set here.
        title.gameObject.AddComponent<TextLocalize>().Key = "Label_Wave";
        var shelf = UiFactory.CreateRect("Templates", card, Vector2.Zero);
        shelf.gameObject.SetActive(false);
        var content = UiFactory.CreateRect("ContentRoot", card, new Vector2(size.X - 48, 260));
        content.anchoredPosition = new Vector2(0, -30);
        var layout = SharedParts.Row(content, 24, TextAnchor.MiddleCenter);
        var ui = card.gameObject.AddComponent<BossStageWaveUI>();
        ui.PrefabElement = BuildWaveCell(shelf);
        ui.ContentRoot = content.gameObject;
        // The card itself is switched off, not only its cells, so title and row appear together
        // when the object is activated.
        card.gameObject.SetActive(false);
        return ui;
    }

    private static BossCustomerElementUI BuildWaveCell(Transform inParent)
    {
        // The cell takes its name from the wave component's constant, so a rename there carries
        // over to the template.
        var root = UiFactory.CreateRect(BossStageWaveUI.DefaultCellName, inParent, new Vector2(220, 250));
        var plate = UiFactory.CreateImage("Plate", root, new Vector2(150, 150), UiStyle.NightLow, BuiltinSprites.Circle(128));
        plate.rectTransform.anchoredPosition = new Vector2(0, 40);
        plate.raycastTarget = false;
        var ui = root.gameObject.AddComponent<BossCustomerElementUI>();
        ui.ImageIcon = Icon("ImageIcon", plate.transform, 116, Vector2.Zero);
        // Sits on the plate's lower right rim: (58, -58) is about 82 units from the centre, and
        // the plate's radius is 75. As a child of the plate it moves along with it.
        var count = WidgetParts.Pill("CountPill", plate.transform, new Vector2(96, 50), new Vector2(58, -58));
        ui.TextCount = WidgetParts.GoldNumber("TextCount", count.transform, UiStyle.SmallSize, Vector2.Zero, new Vector2(90, 48));
        ui.TextName = UiBuild.Label("TextName", root, "", UiStyle.TinySize, UiStyle.Body, new Vector2(0, -86), new Vector2(216, 60), TextAnchor.MiddleCenter, true);
        // Customer names differ in length, so a long one shrinks from TinySize down to 20 at the
        // least to fit its box of 216 by 60.
        ui.TextName.resizeTextForBestFit = true;
        ui.TextName.resizeTextMinSize = 20;
        ui.TextName.resizeTextMaxSize = UiStyle.TinySize;
        return ui;
    }

    /// <summary>The opening title: the stage's picture in a frame and the stage's name on a ribbon.</summary>
    private static BossStageTitleUI BuildStartTitle(Transform inRoot, BossStagePanel inPanel)
    {
        var root = UiFactory.CreateRect("StartTitle", inRoot, new Vector2(900, 640));
        UiFactory.Place(root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 160), new Vector2(900, 640));
        var frame = UiFactory.CreateImage("Frame", root, new Vector2(400, 400), UiStyle.Gold, BuiltinSprites.Circle(128));
        frame.rectTransform.anchoredPosition = new Vector2(0, 110);
        frame.raycastTarget = false;
        var face = UiFactory.CreateImage("Face", frame.transform, new Vector2(370, 370), UiStyle.NightLow, BuiltinSprites.Circle(128));
        face.raycastTarget = false;
        // Created without a sprite; the panel gets the image through ImageBossIn. The picture is
        // 280 wide on a face of 370, and the face leaves a gold rim of 15 inside the frame of 400.
        var picture = UiFactory.CreateImage("ImageBossIn", face.transform, new Vector2(280, 280), Color.White);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        inPanel.ImageBossIn = picture;
        var holder = UiFactory.CreateRect("RibbonHolder", root, new Vector2(760, 140));
        // The frame's lower edge is at 110 - 200 = -90 and the holder's upper edge at -170 + 70 =
        // -100, so 10 units remain between them. Moving one means moving the other.
        holder.anchoredPosition = new Vector2(0, -170);
        var text = UiBuild.Ribbon(holder, "", 760);
        // The ribbon call takes no name, so the label is named afterwards.
        text.name = "MsgBossIn";
        inPanel.MsgBossIn = text;
        return Title(root, 2f);
    }

    /// <summary>The boss's title before its entrance: a gold ribbon with "Boss!".</summary>
    private static BossStageTitleUI BuildBossTitle(Transform inRoot, BossStagePanel inPanel)
    {
        var root = UiFactory.CreateRect("BossTitle", inRoot, new Vector2(900, 260));
        UiFactory.Place(root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(900, 260));
        // Outline and face are two nested pills: 860 by 180 and 840 by 160 leave a rim of 10. Each
        // radius is half its height, 90 and 80, which keeps the ends round and the rim even.
        var ribbon = UiFactory.CreateRoundedImage("Ribbon", root, new Vector2(860, 180), UiStyle.GoldOutline, 90);
        ribbon.raycastTarget = false;
        var face = UiFactory.CreateRoundedImage("Face", ribbon.transform, new Vector2(840, 160), UiStyle.Gold, 80);
        face.raycastTarget = false;
        var text = UiBuild.Label("TextBoss", face.transform, "BOSS!", UiStyle.TitleSize + 24, UiStyle.White, Vector2.Zero, new Vector2(800, 150), TextAnchor.MiddleCenter, true);
        UiBuild.Outlined(text, UiStyle.PrimaryOutline, 4);
        text.raycastTarget = false;
        return Title(root, 1.6f);
    }

    /// <summary>
    /// Shared last step of both titles. It expects a finished root and puts a canvas group on it,
    /// so the whole title can be faded as one and lets clicks through to the widgets behind. The
    /// root is switched off at the end, so a title shows only once it is activated.
    /// </summary>
    private static BossStageTitleUI Title(RectTransform inRoot, float inDuration)
    {
        var group = inRoot.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        var title = inRoot.gameObject.AddComponent<BossStageTitleUI>();
        title.Group = group;
        title.Duration = inDuration;
        inRoot.gameObject.SetActive(false);
        return title;
    }

    /// <summary>The result: a card over a veil with the boss, the success mark, the pot, the score and both reward rows.</summary>
    private static BossResultUI BuildResult(Transform inRoot, BossStagePanel inPanel)
    {
        var root = UiBuild.Group("ResultUi", inRoot);
        // Made before the card so that it lies behind it but over the rest of the stage.
        UiBuild.Dim(root, "Veil");
        var size = new Vector2(Screen.DesignWidth - 96, 1280);
        var card = UiBuild.Card("ResultCard", root, size);
        UiFactory.Place(card, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 20), size);
        var ribbon = UiBuild.Ribbon(card, "");
        ribbon.gameObject.AddComponent<TextLocalize>().Key = "Label_Rewards";
        var ui = root.gameObject.AddComponent<BossResultUI>();
        // Positions on the card are measured from its centre, and half of 1280 is 640. So "top -
        // 210" means 210 below the upper edge, at y 430, and "-top + 110" means 110 above the
        // lower edge, at y -530.
        var top = size.Y / 2;

        var frame = UiFactory.CreateImage("BossFrame", card, new Vector2(240, 240), UiStyle.NightLow, BuiltinSprites.Circle(128));
        frame.rectTransform.anchoredPosition = new Vector2(-size.X / 2 + 180, top - 210);
        frame.raycastTarget = false;
        ui.ImageBoss = UiFactory.CreateImage("ImageBoss", frame.transform, new Vector2(190, 190), Color.White);
        ui.ImageBoss.preserveAspect = true;
        ui.ImageBoss.raycastTarget = false;
        var success = UiFactory.CreateRoundedImage("ObjectChallengeSuccess", card, new Vector2(260, 76), UiStyle.Good, 38);
        // Shares the frame's x and is centred 350 below the card's top, while the frame reaches
        // down to 330, so the mark overlaps the picture's lower rim. It is made later than the
        // frame, so it lies on top.
        success.rectTransform.anchoredPosition = new Vector2(-size.X / 2 + 180, top - 350);
        // The angle is in radians: -0.12 is a clockwise tilt of about 7 degrees. The text is a
        // child and tilts along.
        success.rectTransform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.12f);
        success.raycastTarget = false;
        var stamp = SharedParts.Key("Text", success.transform, "Label_Success", UiStyle.SmallSize, UiStyle.White, Vector2.Zero, new Vector2(250, 70));
        stamp.fontStyle = FontStyle.Bold;
        ui.ObjectChallengeSuccess = success.gameObject;

        var gold = WidgetParts.Pill("GoldPot", card, new Vector2(520, 100), new Vector2(150, top - 190));
        Icon("IconGold", gold.transform, 80, new Vector2(-200, 0), "UIGold");
        ui.TextGold = WidgetParts.GoldNumber("TextGold", gold.transform, UiStyle.HeadingSize, new Vector2(40, 0), new Vector2(400, 90));
        var score = UiFactory.CreateRoundedImage("ProgressScore", card, new Vector2(520, 56), UiStyle.Night.WithAlpha(0.8f), 28);
        score.rectTransform.anchoredPosition = new Vector2(150, top - 300);
        score.raycastTarget = false;
        ui.ProgressScore = ProgressBar(score, UiStyle.Good);

        // The lower half is stacked by hand. The stage row is centred at y 30 and 280 high, so it
        // covers 170 to -110; the customer label is at -140; the customer row covers -170 to -450.
        // The button is centred at -530, so a height above 160 would run into that row. Changing
        // the row height means moving everything below it.
        var rowSize = new Vector2(size.X - 96, 280);
        var stageLabel = SharedParts.Key("LabelStageRewards", card, "Label_Rewards", UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(0, top - 440),
            new Vector2(rowSize.X, 48), TextAnchor.MiddleLeft);
        stageLabel.fontStyle = FontStyle.Bold;
        // Kept as a game object, not as a text, so the heading can be switched on and off apart
        // from its row; the customer heading below is treated the same way.
        ui.LabelStageRewards = stageLabel.gameObject;
        ui.StageRewardListUi = SharedParts.BuildRewardRow(card, new Vector2(0, top - 610), rowSize);
        var customerLabel = SharedParts.Key("LabelCustomerRewards", card, "Label_Customers", UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(0, top - 780),
            new Vector2(rowSize.X, 48), TextAnchor.MiddleLeft);
        customerLabel.fontStyle = FontStyle.Bold;
        ui.LabelCustomerRewards = customerLabel.gameObject;
        ui.CustomerRewardListUi = SharedParts.BuildRewardRow(card, new Vector2(0, top - 950), rowSize);

        var confirm = UiBuild.PrimaryButton("ButtonResultConfirm", card, "", new Vector2(0, -top + 110), new Vector2(480, UiStyle.ButtonHeight));
        var label = UiBuild.ButtonText(confirm);
        // The button is created with an empty caption, and ButtonText may return null. In that
        // case the key is skipped, and the button still works without a caption.
        if (label is not null) label.gameObject.AddComponent<TextLocalize>().Key = "Label_OK";
        confirm.gameObject.AddComponent<ClickFeedback>();
        // The click goes to the stage panel and not to BossResultUI, which only gets a reference
        // to the button.
        confirm.onClick.AddPersistentListener(inPanel.OnButtonResultConfirmClicked);
        ui.ButtonConfirm = confirm;
        root.gameObject.SetActive(false);
        return ui;
    }

    /// <summary>
    /// Follows the same steps as the stage panel: inactive root, panel component, children, front
    /// mask, activation. The veil comes first so that the cards and buttons lie over it.
    /// </summary>
    public static GameObject BuildChallengePanel()
    {
        var root = UiBuild.PanelRoot("ChallengePanel");
        root.SetActive(false);
        var panel = root.AddComponent<ChallengePanel>();
        var veil = UiBuild.Dim(root.transform);
        veil.color = UiStyle.Dim.WithAlpha(0.45f);
        var title = UiBuild.Card("TitleCard", root.transform, new Vector2(620, 110));
        UiFactory.Place(title, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(620, 110));
        SharedParts.Key("TextTitle", title, "Label_Challenge", UiStyle.HeadingSize, UiStyle.Body, Vector2.Zero, new Vector2(560, 90)).fontStyle = FontStyle.Bold;
        var close = UiFactory.CreateImage("ButtonClose", root.transform, new Vector2(110, 110), UiStyle.Secondary, BuiltinSprites.Circle(128));
        UiFactory.Place(close.rectTransform, new Vector2(1, 1), new Vector2(0.5f, 0.5f), new Vector2(-90, -115), new Vector2(110, 110));
        // The label covers the whole close button, so its raycasts are turned off and the click
        // reaches the image below, which is the button's target graphic.
        var x = UiBuild.Label("Text", close.transform, "×", UiStyle.TitleSize, UiStyle.White, new Vector2(0, 4), new Vector2(110, 110), TextAnchor.MiddleCenter, true);
        x.raycastTarget = false;
        panel.ButtonClose = close.gameObject.AddComponent<Button>();
        panel.ButtonClose.targetGraphic = close;
        close.gameObject.AddComponent<ClickFeedback>();
        // Fills the panel's existing Challenges object with the widgets it builds, so it has to
        // run before the two lines below that read its buttons.
        SharedParts.BuildChallengeLayout(root.transform, panel.Challenges, 60, Screen.DesignHeight - 220);
        // The exclamation marks only quiet the compiler's null check. If the layout left one of
        // these buttons unset, building the panel would stop here with a null reference exception.
        panel.Challenges.ButtonChallenge!.onClick.AddPersistentListener(panel.OnButtonChallengeClicked);
        panel.Challenges.ButtonWatchAd!.onClick.AddPersistentListener(panel.OnButtonWatchAds);
        UiBuild.FrontMask(root.transform);
        root.SetActive(true);
        return root;
    }
}
