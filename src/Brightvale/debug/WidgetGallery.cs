/*
 * Builds one fixed showcase canvas: a backdrop, then a top bar and a column of cards holding
 * buttons, form controls, a long list and animated widgets. Build runs the section methods in
 * turn, and they share small helpers for cards, labels, buttons and counters. Creation order
 * matters, since later siblings draw over earlier ones. No widget is kept in a field; after Build
 * returns, the scene lives on through listeners and tweens that captured what they change.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;

namespace Brightvale.Debug;

/// <summary>Every interface widget on one screen, in the game's look (opened with --scene gallery).</summary>
[DevScene("gallery")]
public static class WidgetGallery
{
    private static readonly Color Night = Color.FromHex("#1B1F3B");
    private static readonly Color NightLow = Color.FromHex("#2E2A5C");
    private static readonly Color Card = Color.FromHex("#FFF6E5");
    private static readonly Color CardBorder = Color.FromHex("#E8C99A");
    /// <summary>
    /// Black with alpha 0x55, 85 of 255 or one third, so the backdrop shows through the card
    /// shadows.
    /// </summary>
    private static readonly Color Shadow = Color.FromHex("#00000055");
    private static readonly Color Primary = Color.FromHex("#FF8A3D");
    private static readonly Color PrimaryEdge = Color.FromHex("#E06A1F");
    private static readonly Color Secondary = Color.FromHex("#4A90C8");
    private static readonly Color Disabled = Color.FromHex("#B8B2A7");
    private static readonly Color DisabledText = Color.FromHex("#7A746B");
    private static readonly Color Gold = Color.FromHex("#FFC93C");
    private static readonly Color GoldOutline = Color.FromHex("#8A5A00");
    private static readonly Color Diamond = Color.FromHex("#5AD1F2");
    private static readonly Color Good = Color.FromHex("#3DBE6B");
    private static readonly Color RedDot = Color.FromHex("#FF3B30");
    private static readonly Color Body = Color.FromHex("#4A3B2A");
    private static readonly Color BodySecondary = Color.FromHex("#8C7A63");
    /// <summary>
    /// Runs parallel to KindNames: ListCard uses one index for both, bounded by this array's
    /// length, so a new kind needs an entry in each.
    /// </summary>
    private static readonly Color[] Kinds = [Color.FromHex("#3FA9F5"), Color.FromHex("#FF7EB6"), Color.FromHex("#F5A623"), Color.FromHex("#9B6CFF"), Color.FromHex("#4CD964")];
    private static readonly string[] KindNames = ["飲料 Drink", "甜點 Sweet", "鹹食 Salty", "購物 Shopping", "娛樂 Fun"];

    /// <summary>Builds the gallery.</summary>
    public static void Build(Scene scene)
    {
        var canvas = UiFactory.CreateCanvas("GalleryCanvas");
        var root = canvas.transform;
        var bg = UiFactory.CreateImage("Background", root, Vector2.Zero, Night);
        UiFactory.Stretch(bg.rectTransform);
        var low = UiFactory.CreateImage("Dusk", root, Vector2.Zero, NightLow);
        UiFactory.Stretch(low.rectTransform);
        // Set after Stretch, which would otherwise overwrite it. The lower 45 percent of the
        // screen keeps the lighter dusk colour.
        low.rectTransform.anchorMax = new Vector2(1, 0.45f);
        var glow = UiFactory.CreateImage("Lantern Glow", root, new Vector2(900, 900), Primary.WithAlpha(0.18f), BuiltinSprites.Shadow(200, 250));
        glow.rectTransform.anchoredPosition = new Vector2(380, 700);
        // Alpha swings from 0.18 up to 0.32 and back, 1.6 seconds each way, without end.
        glow.DoFade(0.32f, 1.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);

        // The cards are placed by hand: centres at y 600, 130, -380 and -800 with heights 440,
        // 420, 540 and 220 leave gaps of 40, 30 and 40. Changing one height means moving its
        // neighbours.
        TopBar(root);
        ButtonsCard(root);
        ControlsCard(root);
        ListCard(root);
        MotionCard(root);
    }

    /// <summary>
    /// Layers a shadow, a border and an inset fill, and returns the border's transform. Whatever
    /// callers add to it comes after the fill and is drawn on top.
    /// </summary>
    private static RectTransform MakeCard(string name, Transform parent, Vector2 pos, Vector2 size)
    {
        // A sibling made before the border, so it lies behind it. It is 40 units larger and 10
        // lower, and so shows 20 at the sides, 10 above and 30 below.
        var shadow = UiFactory.CreateImage(name + " Shadow", parent, size + new Vector2(40, 40), Shadow, BuiltinSprites.Shadow(32, 20));
        shadow.rectTransform.anchoredPosition = pos + new Vector2(0, -10);
        // Keeps the decorative shadow from taking pointer hits outside the card.
        shadow.raycastTarget = false;
        var border = UiFactory.CreateRoundedImage(name, parent, size, CardBorder, 32);
        border.rectTransform.anchoredPosition = pos;
        var fill = UiFactory.CreateRoundedImage("Fill", border.transform, Vector2.Zero, Card, 28);
        // The inset of 4 leaves the border visible as a thin frame, and the fill's radius of 28 is
        // the border's 32 less that inset, which keeps the corners concentric.
        UiFactory.Stretch(fill.rectTransform, 4);
        return border.rectTransform;
    }

    /// <summary>
    /// The alignment moves the text within its box and not the box itself, so pos and box fix the
    /// space a label takes up whatever its text.
    /// </summary>
    private static Text Label(string name, Transform parent, string text, int size, Color color, Vector2 pos, Vector2 box,
        TextAnchor align = TextAnchor.MiddleLeft, bool bold = false)
    {
        var t = UiFactory.CreateText(name, parent, text, size, color, align, box);
        t.rectTransform.anchoredPosition = pos;
        if (bold) t.fontStyle = FontStyle.Bold;
        return t;
    }

    /// <summary>
    /// Draws a raised button from two images: a base in the edge colour that carries the Button,
    /// and a face on top that carries the text.
    /// </summary>
    private static Button GameButton(string name, Transform parent, string text, Vector2 pos, Vector2 size, Color face, Color edge, Color textColor)
    {
        var baseImg = UiFactory.CreateRoundedImage(name, parent, size, edge, 28);
        baseImg.rectTransform.anchoredPosition = pos;
        var top = UiFactory.CreateRoundedImage("Face", baseImg.transform, Vector2.Zero, face, 28);
        UiFactory.Stretch(top.rectTransform);
        // Lifts the face's bottom by 6 units after stretching, leaving a strip of the edge colour
        // as the button's lip.
        top.rectTransform.offsetMin = new Vector2(0, 6);
        // Pointer hits should land on the base image, where the Button component sits.
        top.raycastTarget = false;
        Label("Text", top.transform, text, 44, textColor, new Vector2(0, 0), size, TextAnchor.MiddleCenter, bold: true);
        var b = baseImg.gameObject.AddComponent<Button>();
        // State tints go to the face, so the lip keeps its own colour.
        b.targetGraphic = top;
        // A negative punch makes the whole button dip by about a tenth and spring back, as
        // feedback for a click.
        b.onClick.AddListener(() => baseImg.transform.DoPunchScale(new Vector3(-0.1f, -0.1f, 0), 0.3f, 6));
        return b;
    }

    private static void TopBar(Transform root)
    {
        var bar = UiFactory.CreateRect("TopBar", root, new Vector2(1032, 120));
        UiFactory.Place(bar, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(1032, 120));
        var icon = UiFactory.CreateImage("PlayerIcon", bar, new Vector2(110, 110), Card, BuiltinSprites.Circle(128));
        UiFactory.Place(icon.rectTransform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(110, 110));
        Label("Face", icon.transform, "明", 56, Body, Vector2.Zero, new Vector2(110, 110), TextAnchor.MiddleCenter, bold: true);
        Label("Level", bar, "Lv.12 夜市新星", 40, Color.White, new Vector2(-270, 0), new Vector2(300, 100), bold: true);
        // Each counter is 240 wide, so centres at 150 and 400 leave 10 units between the two.
        Pill(bar, "GoldCounter", Gold, "12,345", new Vector2(150, 0));
        Pill(bar, "DiamondCounter", Diamond, "88", new Vector2(400, 0));
    }

    private static void Pill(Transform bar, string name, Color iconColor, string value, Vector2 pos)
    {
        var pill = UiFactory.CreateRoundedImage(name, bar, new Vector2(240, 76), new Color(0, 0, 0, 0.35f), 38);
        pill.rectTransform.anchoredPosition = pos;
        var coin = UiFactory.CreateImage("Icon", pill.transform, new Vector2(64, 64), iconColor, BuiltinSprites.Circle(128));
        UiFactory.Place(coin.rectTransform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(64, 64));
        var num = Label("Value", pill.transform, value, 36, Color.White, new Vector2(2, 0), new Vector2(110, 70), TextAnchor.MiddleCenter, bold: true);
        // The number may shrink from 36 down to 26 to stay within its 110-unit box.
        num.resizeTextForBestFit = true;
        num.resizeTextMinSize = 26;
        num.resizeTextMaxSize = 36;
        var o = num.gameObject.AddComponent<Outline>();
        o.effectColor = GoldOutline;
        o.effectDistance = new Vector2(3, -3);
        var plus = UiFactory.CreateImage("Plus", pill.transform, new Vector2(52, 52), Good, BuiltinSprites.Circle(128));
        UiFactory.Place(plus.rectTransform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(52, 52));
        Label("Plus Text", plus.transform, "+", 44, Color.White, new Vector2(0, 3), new Vector2(52, 52), TextAnchor.MiddleCenter, bold: true);
        plus.gameObject.AddComponent<Button>();
        // The object name doubles as the switch for the count-up; renaming the gold counter would
        // leave it still.
        if (name == "GoldCounter")
        {
            // Getter and setter share this captured variable. It starts at the number already
            // shown, so the count runs from 12,345 to 15,200 without a jump.
            var n = 12345;
            Tweens.To(() => n, v => { n = v; num.text = v.ToString("N0", System.Globalization.CultureInfo.InvariantCulture); }, 15200, 2f).SetEase(Ease.OutCubic);
        }
    }

    private static void ButtonsCard(Transform root)
    {
        var card = MakeCard("ButtonsCard", root, new Vector2(0, 600), new Vector2(1000, 440));
        Label("Title", card, "夜市小館 Widget Gallery", 64, Body, new Vector2(0, 150), new Vector2(920, 100), TextAnchor.MiddleCenter, bold: true);
        Label("Body", card, "繁體中文、简体中文、日本語のかな、English, Русский, 한국어 — <color=#E06A1F>彩色文字 Rich text</color> <b>粗體 Bold</b>",
            32, BodySecondary, new Vector2(0, 50), new Vector2(920, 110), TextAnchor.MiddleCenter);
        GameButton("StartButton", card, "開始 Start", new Vector2(-320, -120), new Vector2(290, 120), Primary, PrimaryEdge, Color.White);
        GameButton("SettingsButton", card, "設定 Settings", new Vector2(0, -120), new Vector2(290, 120), Secondary, Color.FromHex("#3672A3"), Color.White);
        var locked = GameButton("LockedButton", card, "鎖定 Locked", new Vector2(320, -120), new Vector2(290, 120), Disabled, Color.FromHex("#9C968C"), DisabledText);
        // The grey colours only give the look; this is what stops clicks, and with them the punch.
        locked.interactable = false;
        // A white disc of 44 under a red one of 34 gives a ring 5 units wide. At (-190, -70) it
        // sits on the start button's upper right corner, which is at (-175, -60).
        var dot = UiFactory.CreateImage("RedDot", card, new Vector2(44, 44), Color.White, BuiltinSprites.Circle(128));
        dot.rectTransform.anchoredPosition = new Vector2(-190, -70);
        var inner = UiFactory.CreateImage("Dot", dot.transform, new Vector2(34, 34), RedDot, BuiltinSprites.Circle(128));
        inner.raycastTarget = false;
        dot.transform.DoPunchScale(new Vector3(0.35f, 0.35f, 0), 0.6f, 5).SetLoops(-1).SetDelay(0.2f);
    }

    private static void ControlsCard(Transform root)
    {
        var card = MakeCard("ControlsCard", root, new Vector2(0, 130), new Vector2(1000, 420));
        var group = card.gameObject.AddComponent<ToggleGroup>();
        // The group keeps one toggle on, so clicking the active one does not clear it.
        group.allowSwitchOff = false;
        var music = UiFactory.CreateToggle("MusicToggle", card, "音樂 Music", new Vector2(420, 72), Color.White, Primary, Body);
        music.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(-250, 140);
        var sound = UiFactory.CreateToggle("SoundToggle", card, "音效 Sound", new Vector2(420, 72), Color.White, Primary, Body);
        sound.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(230, 140);
        foreach (var t in new[] { music, sound })
        {
            // Relies on the toggle factory naming its box "Background"; a different name would
            // throw here.
            var box = t.transform.Find("Background")!.gameObject.AddComponent<Outline>();
            box.effectColor = CardBorder;
            box.effectDistance = new Vector2(3, -3);
        }
        // Both toggles join the group before music is switched on, so the group takes part in that
        // change.
        music.group = group;
        sound.group = group;
        music.isOn = true;
        var slider = UiFactory.CreateSlider("VolumeSlider", card, new Vector2(640, 64), CardBorder, Primary, Color.White);
        slider.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(-120, 40);
        // As a type argument, Shadow means the UI component, not the colour field of the same name
        // in this class.
        slider.handleRect!.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0, -4);
        var value = Label("VolumeValue", card, "音量 70%", 36, Body, new Vector2(340, 40), new Vector2(240, 64));
        // Attached before the value is set below, so that assignment already passes through it.
        // The cast truncates: 0.555 shows as 55%.
        slider.onValueChanged.AddListener(v => value.text = $"音量 {(int)(v * 100)}%");
        slider.value = 0.7f;
        var field = UiFactory.CreateInputField("NameField", card, new Vector2(440, 100), Color.White, Body, BodySecondary, "輸入名字 Enter name", 36);
        field.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(-240, -100);
        field.gameObject.AddComponent<Outline>().effectColor = CardBorder;
        // Text in the field takes the place of the placeholder, which shows once the field is
        // emptied.
        field.text = "小明 Ming";
        var dd = UiFactory.CreateDropdown("LanguageDropdown", card, new Vector2(440, 100), Color.White, Body, Card, Primary,
            ["繁體中文", "简体中文", "English", "日本語", "한국어"], 36);
        dd.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(240, -100);
        dd.gameObject.AddComponent<Outline>().effectColor = CardBorder;
    }

    private static void ListCard(Transform root)
    {
        var card = MakeCard("ListCard", root, new Vector2(0, -380), new Vector2(1000, 540));
        Label("ListTitle", card, "攤位清單 Stalls (200)", 48, Body, new Vector2(0, 220), new Vector2(920, 70), TextAnchor.MiddleLeft, bold: true);
        // Created without a parent and handed to the scroll view on the next line.
        var bar = UiFactory.CreateScrollbar("ListScrollbar", null, new Vector2(20, 400), CardBorder.WithAlpha(0.6f), Primary, Scrollbar.Direction.BottomToTop);
        var sr = UiFactory.CreateScrollView("StallList", card, new Vector2(940, 420), Color.FromHex("#F6E7CC"), bar: bar);
        sr.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, -30);
        var content = sr.content!;
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.padding = new RectOffset(16, 16, 16, 16);
        layout.spacing = 24;
        // Cells keep their own height of 110 instead of being resized by the layout.
        layout.childControlHeight = false;
        layout.childForceExpandHeight = false;
        // Makes the content as tall as its cells: 200 × 110, plus 199 gaps of 24, plus 32 of
        // padding, is 26,808 units. Without it the scroll range would not follow the list.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (var i = 0; i < 200; i++)
        {
            // Cycles through the five kinds: i = 7 gives kind 2, so stall #8 is a salty one.
            var kind = i % Kinds.Length;
            var cell = UiFactory.CreateRoundedImage($"StallCell_{i}", content, new Vector2(860, 110), Color.White, 24);
            var dot = UiFactory.CreateImage("Kind", cell.transform, new Vector2(78, 78), Kinds[kind], BuiltinSprites.Circle(128));
            UiFactory.Place(dot.rectTransform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(78, 78));
            Label("Name", cell.transform, $"攤位 #{i + 1} {KindNames[kind]}", 36, Body, new Vector2(-60, 0), new Vector2(520, 80));
            // Prices climb by 120 per stall, from 120 to 24,000. The separator follows the current
            // culture, whereas the gold counter uses the invariant one.
            var price = Label("Price", cell.transform, $"{(i + 1) * 120:N0}", 36, Gold, new Vector2(330, 0), new Vector2(180, 80), TextAnchor.MiddleRight, bold: true);
            var o = price.gameObject.AddComponent<Outline>();
            o.effectColor = GoldOutline;
            o.effectDistance = new Vector2(2, -2);
            cell.gameObject.AddComponent<Button>();
        }
        // Position 1 is the top, so the list drifts down by 3 percent of its range, roughly 790
        // units or six cells, to show that it scrolls.
        sr.DoVerticalNormalizedPos(0.97f, 2f).SetDelay(0.3f).SetEase(Ease.InOutSine);
    }

    private static void MotionCard(Transform root)
    {
        var card = MakeCard("MotionCard", root, new Vector2(0, -800), new Vector2(1000, 220));
        var track = UiFactory.CreateRoundedImage("ProgressTrack", card, new Vector2(520, 44), CardBorder, 22);
        track.rectTransform.anchoredPosition = new Vector2(-180, 40);
        var fill = UiFactory.CreateRoundedImage("ProgressFill", track.transform, Vector2.Zero, Good, 22);
        UiFactory.Stretch(fill.rectTransform);
        var frt = fill.rectTransform;
        // Start value of the tween below, which reads it through its getter: 0.2 of the 520-unit
        // track is 104 units, and the bar then grows to full width and back.
        frt.anchorMax = new Vector2(0.2f, 1);
        // a sliced bar grows by its anchor so the rounded ends keep their shape
        Tweens.To(() => frt.anchorMax.X, v => frt.anchorMax = new Vector2(v, 1), 1f, 2.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutQuad).SetTarget(frt);
        Label("ProgressText", track.transform, "經驗 EXP", 28, Color.White, Vector2.Zero, new Vector2(520, 44), TextAnchor.MiddleCenter, bold: true)
            .gameObject.AddComponent<Outline>().effectColor = Color.FromHex("#2A7A47");
        var clockBg = UiFactory.CreateImage("TimerBack", card, new Vector2(150, 150), CardBorder, BuiltinSprites.Circle(128));
        clockBg.rectTransform.anchoredPosition = new Vector2(370, 0);
        var clock = UiFactory.CreateImage("TimerFill", clockBg.transform, new Vector2(130, 130), Primary, BuiltinSprites.Circle(128));
        // The fill settings and the fill amount only take effect on an image of the Filled type.
        clock.type = Image.Type.Filled;
        clock.fillMethod = Image.FillMethod.Radial360;
        clock.fillOrigin = 2;
        clock.fillAmount = 1f;
        // Drains from full to empty in 4 seconds at an even pace, then starts again from full.
        clock.DoFillAmount(0f, 4f).SetLoops(-1).SetEase(Ease.Linear);
        var typed = Label("Typing", card, "", 36, Body, new Vector2(-180, -40), new Vector2(560, 70), TextAnchor.MiddleLeft);
        // Reveals the sentence over 3 seconds into a label that starts empty, then begins again.
        typed.DoText("歡迎光臨！Welcome to the night market…", 3f).SetLoops(-1);
        var star = Label("Star", card, "★", 64, Gold, new Vector2(150, -40), new Vector2(80, 80), TextAnchor.MiddleCenter);
        // Each incremental loop continues from the angle the last one reached, so half turns of
        // 1.5 seconds join into steady rotation, one full turn every 3 seconds. Linear easing
        // avoids a pause at the joins.
        star.transform.DoLocalRotate(new Vector3(0, 0, -180), 1.5f).SetLoops(-1, LoopType.Incremental).SetEase(Ease.Linear);
        star.gameObject.AddComponent<Outline>().effectColor = GoldOutline;
    }
}
