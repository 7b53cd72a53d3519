/*
 * Builds the contest panel's object tree in code and hands each widget to the field of
 * OoguiGamePanel, or of the element component, that drives it. BuildPanel works on an inactive
 * root, adds the counter and dish templates, then the top bar, contestants, bottom bar, opening,
 * result card and fade, and switches the root on last. Creation order is also drawing order, so
 * later pieces cover earlier ones. Positions are offsets from the parent's centre unless a piece
 * is placed on an edge, and many are worked out from CounterSize, DishSize or the card's height.
 */
using System.Numerics;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;

namespace Brightvale.Modes.Oogui;

/// <summary>
/// "UIPrefabs/OoguiGamePanel": the clock, the contestants and the eaten count over the stage; a bubble over
/// each contestant with the dish ordered or being eaten; the five serving counters ("ServeElement_{n}") with
/// their dish stacks at the bottom; the opening "dig in", the result card and the fade back to the market.
/// </summary>
public static class OoguiGameTemplates
{
    /// <summary>
    /// The bottom bar's height, its row and the parts inside a counter are derived from this. Five
    /// counters with the row's spacing of 12 take 5 × 200 + 4 × 12 = 1048 units of width.
    /// </summary>
    public static readonly Vector2 CounterSize = new(200, 500);
    /// <summary>
    /// The rim, the icon and the toss button's offset follow from this: the rim is 74 across, the
    /// icon 62.
    /// </summary>
    public const float DishSize = 88f;
    public const float DishStep = 40f;

    public static GameObject BuildPanel()
    {
        var root = UiBuild.PanelRoot("OoguiGamePanel");
        // Kept inactive while fields are filled: the panel's Awake hooks up the pause, close and
        // cancel buttons it finds, so it has to run after they exist.
        root.SetActive(false);
        var panel = root.AddComponent<OoguiGamePanel>();
        var shelf = UiFactory.CreateRect("Templates", root.transform, Vector2.Zero);
        // BuildCounter leaves its cell active, so it is this inactive holder that keeps the
        // template out of sight.
        shelf.gameObject.SetActive(false);
        panel.ServeElement = BuildCounter(shelf);
        // Sits directly under the root and not on the shelf; BuildDish switches the dish off
        // itself.
        panel.DishElementPrefab = BuildDish(root.transform);

        BuildTopBar(root.transform, panel);
        for (var i = 0; i < Player.Oogui.OoguiInfo.CusotmerMax; i++)
            panel.ListOoguiCustomers.Add(BuildContestant(root.transform, i, new Vector2((i - 1) * 340, 300)));
        BuildBottomBar(root.transform, panel);
        BuildOpening(root.transform, panel);
        BuildResult(root.transform, panel);

        // Added after the result card so that the fade covers it too; only the front mask comes
        // later.
        var cut = UiFactory.CreateImage("TweenCutScene", root.transform, Vector2.Zero, UiStyle.Night);
        UiFactory.Stretch(cut.rectTransform);
        panel.TweenCutScene = cut.gameObject.AddComponent<CanvasGroup>();
        cut.gameObject.SetActive(false);
        UiBuild.FrontMask(root.transform);
        // Only now does Awake find its buttons assigned.
        root.SetActive(true);
        return root;
    }

    private static void BuildTopBar(Transform inRoot, OoguiGamePanel inPanel)
    {
        var size = new Vector2(1032, 190);
        var bar = UiBuild.Card("TopBar", inRoot, size);
        // Anchor and pivot are both at the top centre, so the bar hangs 24 units below the top
        // edge whatever the screen's height.
        UiFactory.Place(bar, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -24), size);
        inPanel.TopBar = bar.gameObject;
        for (var i = 0; i < Player.Oogui.OoguiInfo.CusotmerMax; i++)
        {
            // Rings stand 100 apart from x = -430. Three of them centre on -330, the same x as the
            // serve count text below them.
            var ring = OoguiKit.Disc("CustomerRing" + i, bar, 96, new Vector2(-430 + i * 100, 20), UiStyle.CardInset);
            // Added in slot order, because the panel fills these pictures by index.
            inPanel.ImageCustomers.Add(OoguiKit.Picture("ImageCustomer" + i, ring.transform, new Vector2(80, 80), Vector2.Zero));
        }
        inPanel.TextServeRequire = OoguiKit.Text("TextServeRequire", bar, UiStyle.TinySize, UiStyle.Body, new Vector2(-330, -60), new Vector2(320, 40));
        var clock = OoguiKit.Plate("Clock", bar, new Vector2(250, 130), new Vector2(80, 0), UiStyle.NightLow, 32);
        OoguiKit.Picture("IconTime", clock.transform, new Vector2(64, 64), new Vector2(-76, 0), OoguiSprites.Icon("alarm_clock"));
        var time = OoguiKit.Text("TextTime", clock.transform, UiStyle.TitleSize, UiStyle.Gold, new Vector2(34, 2), new Vector2(150, 100));
        UiBuild.Outlined(time, UiStyle.GoldOutline, 3);
        inPanel.TextTime = time;
        // Anchored to the bar's right edge. With its centre 90 in and a width of 116, it keeps 32
        // units clear of that edge.
        inPanel.ButtonPause = OoguiKit.RoundButton("ButtonPause", bar, "II", new Vector2(1, 0.5f), new Vector2(-90, 0), 116);
    }

    /// <summary>A contestant's bubble: the dish ordered, or the dish being eaten with the time left; the dishes finished on a badge.</summary>
    private static OoguiCustomer BuildContestant(Transform inRoot, int inSlot, Vector2 inAt)
    {
        var holder = UiFactory.CreateRect("OoguiCustomer_" + inSlot, inRoot, new Vector2(300, 260));
        holder.anchoredPosition = inAt;
        var ui = holder.gameObject.AddComponent<OoguiCustomer>();
        ui.CustomerId = inSlot;
        // Sits on the holder, so its alpha acts on both frames and the count badge together.
        ui.Bubbles = holder.gameObject.AddComponent<CanvasGroup>();

        var order = OoguiKit.Plate("OrderFrame", holder, new Vector2(190, 170), new Vector2(0, 20), UiStyle.Card, 40);
        // The plate's lower edge is at -85 and this disc reaches down to -109, so 24 units stick
        // out as the bubble's tail.
        OoguiKit.Disc("Tail", order.transform, 34, new Vector2(0, -92), UiStyle.Card);
        ui.ImageOrder = OoguiKit.Picture("ImageOrder", order.transform, new Vector2(120, 120), new Vector2(0, 4));
        OoguiKit.Text("TextAsk", order.transform, UiStyle.HeadingSize, UiStyle.Primary, new Vector2(72, 56), new Vector2(60, 60)).text = "!";
        order.gameObject.SetActive(false);
        ui.OrderFrame = order.gameObject;

        // Has the same centre as the order frame and is drawn over it. Both start hidden, and the
        // contestant's component gets a reference to each to switch them.
        var eating = OoguiKit.Plate("EatingFrame", holder, new Vector2(230, 190), new Vector2(0, 20), UiStyle.Night.WithAlpha(0.78f), 40);
        ui.ImageEating = OoguiKit.Picture("ImageEating", eating.transform, new Vector2(104, 104), new Vector2(0, 26));
        var track = OoguiKit.Plate("ProgressTrack", eating.transform, new Vector2(190, 30), new Vector2(0, -58), UiStyle.White.WithAlpha(0.25f), 15);
        var fill = UiFactory.CreateRoundedImage("Bar", track.transform, new Vector2(190, 30), UiStyle.Good, 15);
        fill.raycastTarget = false;
        // A filled image is cut off by its fill amount, so progress shortens the bar from one side
        // without squeezing its rounded ends.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        var progress = eating.gameObject.AddComponent<OoguiProgressUI>();
        progress.Bar = fill;
        progress.ProgressText = OoguiKit.Text("TextProgress", track.transform, UiStyle.TinySize - 4, UiStyle.White, Vector2.Zero, new Vector2(190, 30));
        ui.Progress = progress;
        ui.ImageProgress = OoguiKit.Picture("ImageProgress", eating.transform, new Vector2(44, 44), new Vector2(-96, 70));
        eating.gameObject.SetActive(false);
        ui.EatingFrame = eating.gameObject;

        // A child of the holder and not of a frame, so the count stays visible while both frames
        // are hidden.
        var badge = OoguiKit.Disc("CountBadge", holder, 76, new Vector2(104, 86), UiStyle.Gold);
        var count = OoguiKit.Text("TextCount", badge.transform, UiStyle.BodySize, UiStyle.White, new Vector2(0, 2), new Vector2(76, 76));
        UiBuild.Outlined(count, UiStyle.GoldOutline, 3);
        ui.TextCount = count;
        ui.AniTextFinish = JumpAnimator(badge.gameObject);
        return ui;
    }

    /// <summary>
    /// Gives the badge a one-shot pop. It rests in Idle, which has no clip, until the state named
    /// by CountJumpState is played.
    /// </summary>
    private static Animator JumpAnimator(GameObject inOn)
    {
        var controller = new AnimatorController();
        controller.AddState("Idle");
        controller.AddState(OoguiCustomer.CountJumpState, new AnimationClip(OoguiCustomer.CountJumpState, 0.45f, WrapMode.Once)
            .Add("", AnimatedProperty.LocalScale, Motion.Pop(0.6f, 0.45f)));
        controller.defaultState = "Idle";
        var animator = inOn.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    private static void BuildBottomBar(Transform inRoot, OoguiGamePanel inPanel)
    {
        // The counters' 500 plus 130 for the strip above them, 630 in all.
        var size = new Vector2(Screen.DesignWidth, CounterSize.Y + 130);
        var bar = UiFactory.CreateRoundedImage("BottomBar", inRoot, size, UiStyle.Night.WithAlpha(0.7f), UiStyle.CardRadius);
        UiFactory.Place(bar.rectTransform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, size);
        inPanel.BottomBar = bar.gameObject;
        // With a bar height of 630 this centre is at y = 259, so the plate spans 224 to 294. The
        // counter row below, centred on -40, ends at 210 and leaves a gap of 14.
        var limit = OoguiKit.Plate("ServeLimit", bar.transform, new Vector2(420, 70), new Vector2(-280, size.Y / 2 - 56), UiStyle.Card, 35);
        inPanel.TextServeLimit = OoguiKit.Text("TextServeLimit", limit.transform, UiStyle.SmallSize, UiStyle.Body, Vector2.Zero, new Vector2(400, 60));
        var cancel = OoguiKit.Button("ButtonCancelDiscard", bar.transform, "Label_Cancel", new Vector2(330, size.Y / 2 - 56), new Vector2(300, UiStyle.SmallButtonHeight), false,
            UiStyle.SmallSize);
        // Starts hidden; the panel shows it through ShowCancelButton while a dish is selected.
        cancel.gameObject.SetActive(false);
        inPanel.ButtonCancel = cancel;
        // Starts empty: the panel fills it with one counter per vendor, and the layout group
        // centres however many there are.
        var row = OoguiKit.CentredRow("ServeElementRoot", bar.transform, new Vector2(size.X - 20, CounterSize.Y), new Vector2(0, -40), 12);
        inPanel.ServeElementRoot = row;
    }

    /// <summary>A serving counter: the dish stack above the vendor's big button, its cooking bar and its ready count.</summary>
    public static OoguiServerElement BuildCounter(Transform inParent)
    {
        var cell = UiFactory.CreateRect("ServeElement", inParent, CounterSize);
        var ui = cell.gameObject.AddComponent<OoguiServerElement>();
        var stack = UiFactory.CreateRect("DishRoot", cell, new Vector2(CounterSize.X, 210));
        // Fills the top 210 units of the cell, from y = 40 to 250. The serve button below ends at
        // 32, so the stack and the button do not overlap.
        stack.anchoredPosition = new Vector2(0, CounterSize.Y / 2 - 105);
        ui.DishRoot = stack;
        var discard = UiFactory.CreateRect("DiscardDish", cell, Vector2.Zero);
        ui.DiscardDish = discard.gameObject;

        var face = UiFactory.CreateRoundedImage("ButtonServe", cell, new Vector2(184, 184), UiStyle.Card, 36);
        face.rectTransform.anchoredPosition = new Vector2(0, -60);
        var button = face.gameObject.AddComponent<Button>();
        // Only the target graphic takes the button's tint, so a disabled counter darkens its plate
        // while the vendor's icon keeps its colours.
        button.targetGraphic = face;
        // ColorBlock is a value type: the copy is changed here and has to be assigned back to the
        // button to take effect.
        var colors = ColorBlock.defaultColorBlock;
        colors.disabledColor = new Color(0.55f, 0.52f, 0.5f, 1f);
        button.colors = colors;
        // Sits on the same object as the button, so the press feedback belongs to the plate and
        // what it carries.
        face.gameObject.AddComponent<ClickFeedback>();
        ui.ButtonServe = button;
        ui.ImageBigIcon = OoguiKit.Picture("ImageBigIcon", face.transform, new Vector2(150, 150), Vector2.Zero);
        var badge = OoguiKit.Disc("CountNow", face.transform, 64, new Vector2(70, 70), UiStyle.Primary);
        ui.TextCountNow = OoguiKit.Text("TextCountNow", badge.transform, UiStyle.SmallSize, UiStyle.White, new Vector2(0, 1), new Vector2(64, 64));
        ui.TextCount = OoguiKit.Text("TextCount", cell, UiStyle.SmallSize, UiStyle.Gold, new Vector2(0, CounterSize.Y / 2 - 14), new Vector2(120, 40));

        var track = OoguiKit.Plate("ProgressTrack", cell, new Vector2(180, 30), new Vector2(0, -180), UiStyle.White.WithAlpha(0.2f), 15);
        var fill = UiFactory.CreateRoundedImage("Bar", track.transform, new Vector2(180, 30), UiStyle.Primary, 15);
        fill.raycastTarget = false;
        // Works as in the contestant's bar: the fill amount, not the width, shows how far cooking
        // has come.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        var progress = track.gameObject.AddComponent<OoguiProgressUI>();
        progress.Bar = fill;
        progress.ProgressText = OoguiKit.Text("TextProgress", track.transform, UiStyle.TinySize - 4, UiStyle.White, Vector2.Zero, new Vector2(180, 30));
        ui.Progress = progress;
        OoguiKit.Caption("LabelCook", cell, "Label_Cook", UiStyle.TinySize, UiStyle.White, new Vector2(0, -222), new Vector2(190, 36));
        return ui;
    }

    /// <summary>A ready dish: tapped it is picked, and its toss button shows over it.</summary>
    public static DishElement BuildDish(Transform inParent)
    {
        // The plate is what receives the tap; the rim and icon above it let taps through, so the
        // whole disc works as one button.
        var plate = UiFactory.CreateImage("DishElement", inParent, new Vector2(DishSize, DishSize), UiStyle.Card, BuiltinSprites.Circle(128));
        var rim = OoguiKit.Disc("Rim", plate.transform, DishSize - 14, Vector2.Zero, UiStyle.CardBorder.WithAlpha(0.6f));
        _ = rim;
        var icon = OoguiKit.Picture("ImageIcon", plate.transform, new Vector2(DishSize - 26, DishSize - 26), Vector2.Zero);
        var button = plate.gameObject.AddComponent<Button>();
        button.targetGraphic = plate;
        var delete = UiFactory.CreateRoundedImage("ButtonDelete", plate.transform, new Vector2(150, 56), UiStyle.Bad, 28);
        // For a dish of 88 this is y = 64, so the 56 high button spans 36 to 92 and overlaps the
        // dish's upper edge by 8.
        delete.rectTransform.anchoredPosition = new Vector2(0, DishSize / 2 + 20);
        OoguiKit.Caption("Text", delete.transform, "Label_OoguiDiscard", UiStyle.TinySize, UiStyle.White, Vector2.Zero, new Vector2(146, 52));
        // Has a button of its own, so a tap on the label tosses the dish and does not count as
        // another tap on the plate.
        var deleteButton = delete.gameObject.AddComponent<Button>();
        deleteButton.targetGraphic = delete;
        delete.gameObject.AddComponent<ClickFeedback>();
        delete.gameObject.SetActive(false);
        var ui = plate.gameObject.AddComponent<DishElement>();
        ui.ImageIcon = icon;
        ui.ButtonDish = button;
        ui.ButtonDelete = deleteButton;
        // The template is never shown itself; BeforeOpen switches it off again at each opening.
        plate.gameObject.SetActive(false);
        return ui;
    }

    /// <summary>The opening: a big "dig in" that pops in and away ("OoguiStart", once).</summary>
    private static void BuildOpening(Transform inRoot, OoguiGamePanel inPanel)
    {
        var aniRoot = UiBuild.Group("AniRoot", inRoot);
        var shout = UiFactory.CreateRect("Shout", aniRoot, new Vector2(900, 300));
        var back = OoguiKit.Plate("Back", shout, new Vector2(760, 220), Vector2.Zero, UiStyle.Primary, 110);
        _ = back;
        var text = OoguiKit.Caption("TextGo", shout, "Label_OoguiGo", UiStyle.TitleSize + 24, UiStyle.White, new Vector2(0, 4), new Vector2(720, 200));
        UiBuild.Outlined(text, UiStyle.PrimaryOutline, 4);
        var controller = new AnimatorController();
        controller.AddState("Idle");
        // Runs once for 1.6 seconds. The panel waits for its end before starting the clock, so a
        // longer clip also delays the contest.
        controller.AddState(OoguiGamePanel.PlayAni, new AnimationClip(OoguiGamePanel.PlayAni, 1.6f, WrapMode.Once)
            .Add("Shout", AnimatedProperty.LocalScale, Motion.Keyframes((0f, Vector3.Zero), (0.3f, new Vector3(1.15f)), (0.45f, Vector3.One), (1.3f, Vector3.One),
                (1.6f, Vector3.Zero))));
        // Resting in Idle keeps the shout from playing as soon as the panel is activated;
        // StartRoutine plays it when the stage is ready.
        controller.defaultState = "Idle";
        var animator = aniRoot.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        inPanel.AniRoot = aniRoot.gameObject;
        inPanel.AniStart = animator;
    }

    private static void BuildResult(Transform inRoot, OoguiGamePanel inPanel)
    {
        var result = UiBuild.Group("ResultRoot", inRoot);
        // Added before the card so that it lies behind it and darkens the contest still in view.
        UiBuild.Dim(result);
        var size = new Vector2(940, 1160);
        var card = UiBuild.Card("ResultCard", result, size);
        // The ribbon is made without text because TextLocalize writes the title from its key.
        var title = UiBuild.Ribbon(card, "", 560);
        title.gameObject.AddComponent<TextLocalize>().Key = "Label_OoguiResult";
        // Half the card's height, 580. Offsets below are measured down from the top edge: the
        // medal's centre is at 580 - 240 = 340.
        var top = size.Y / 2;
        var medal = OoguiKit.Disc("ScorePlate", card, 250, new Vector2(0, top - 240), UiStyle.Primary);
        OoguiKit.Disc("ScoreRing", medal.transform, 214, Vector2.Zero, UiStyle.Gold);
        var score = OoguiKit.Text("TextScore", medal.transform, 150, UiStyle.White, new Vector2(0, 6), new Vector2(220, 200));
        UiBuild.Outlined(score, UiStyle.GoldOutline, 5);
        inPanel.TextScore = score;
        // This and the discard text are each 400 wide and centred on -200 and 200, so they meet at
        // the card's middle without overlapping.
        inPanel.TextResultRequire = OoguiKit.Text("TextResultRequire", card, UiStyle.BodySize, UiStyle.Good, new Vector2(-200, top - 420), new Vector2(400, 56));
        inPanel.TextResultDiscard = OoguiKit.Text("TextResultDiscard", card, UiStyle.BodySize, UiStyle.Good, new Vector2(200, top - 420), new Vector2(400, 56));

        var cells = OoguiKit.CentredRow("ResultUis", card, new Vector2(size.X - 60, 170), new Vector2(0, top - 560), 16);
        // One cell per vendor slot, added in order. Five cells of 156 with gaps of 16 need 844 of
        // the row's 880 units.
        for (var i = 0; i < Player.Oogui.OoguiInfo.MaxVendorSlotCount; i++)
        {
            var plate = OoguiKit.Plate("OoguiResultUI_" + i, cells, new Vector2(156, 160), Vector2.Zero, UiStyle.CardInset, 24);
            var cell = plate.gameObject.AddComponent<OoguiResultUI>();
            cell.ImageIcon = OoguiKit.Picture("ImageIcon", plate.transform, new Vector2(96, 96), new Vector2(0, 20));
            cell.TextCount = OoguiKit.Text("TextCount", plate.transform, UiStyle.SmallSize, UiStyle.Body, new Vector2(0, -52), new Vector2(150, 44));
            inPanel.ResultUis.Add(cell);
        }

        // a grid step under the dish cells: the plate touched their bottoms
        var rewards = OoguiKit.Plate("Rewards", card, new Vector2(size.X - 80, 260), new Vector2(0, -214), UiStyle.CardInset, 28);
        OoguiKit.Picture("IconGold", rewards.transform, new Vector2(84, 84), new Vector2(-330, 60), OoguiSprites.Icon("IconGold"));
        var coin = OoguiKit.Text("TextCoin", rewards.transform, UiStyle.HeadingSize, UiStyle.Gold, new Vector2(-130, 60), new Vector2(300, 70), TextAnchor.MiddleLeft);
        UiBuild.Outlined(coin, UiStyle.GoldOutline, 3);
        inPanel.TextCoin = coin;
        inPanel.TextBonus = OoguiKit.Text("TextBonus", rewards.transform, UiStyle.SmallSize, UiStyle.Good, new Vector2(230, 60), new Vector2(300, 50));
        // Made without a sprite, unlike the gold icon above, so the picture has to be set when the
        // reward is known.
        inPanel.ImageBall = OoguiKit.Picture("ImageBall", rewards.transform, new Vector2(84, 84), new Vector2(-330, -60));
        inPanel.TextBall = OoguiKit.Text("TextBall", rewards.transform, UiStyle.HeadingSize, UiStyle.Body, new Vector2(-130, -60), new Vector2(300, 70), TextAnchor.MiddleLeft);
        inPanel.TextBallName = OoguiKit.Text("TextBallName", rewards.transform, UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(230, -60), new Vector2(300, 50));

        var close = OoguiKit.Button("ButtonResultClose", card, "Label_Close", new Vector2(0, -top + 110), new Vector2(460, UiStyle.ButtonHeight));
        // Hidden here and again in BeforeOpen, so the card cannot be closed from the moment it
        // appears; Awake has attached its handler by then.
        close.gameObject.SetActive(false);
        inPanel.ButtonClose = close;
        inPanel.ResultRoot = result.gameObject;
        result.gameObject.SetActive(false);
    }
}
