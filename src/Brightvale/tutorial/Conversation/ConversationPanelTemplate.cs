/*
 * Builds the conversation panel's object tree in code and hands the finished widgets to the
 * ConversationPanel component on its root. Build creates the layers back to front, from veil,
 * backdrop and full-screen tap button to portraits, speech area, title card, skip and close, and
 * the helpers each return one wired piece. BuildLine makes both the spoken-line template and the
 * narration card, so a change there alters both. The root stays inactive until the references are
 * in place, and pieces that wait for their moment are left inactive on their own.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;
using Brightvale.UI.Tweeners;
using Brightvale.UI.Widgets;

namespace Brightvale.Tutorial.Conversation;

/// <summary>
/// "UIPrefabs/ConversationPanel": the backdrop, two portraits standing over a speech card at the bottom
/// (the newest line on top, earlier ones dimmed below it), a narration card in the middle, and skip and close.
/// </summary>
public static class ConversationPanelTemplate
{
    /// <summary>
    /// Every card's size, from which the text box, hint and plates are placed relative to the
    /// card's centre: its edges lie at x -500 and 500, y -150 and 150.
    /// </summary>
    private static readonly Vector2 LineSize = new(1000, 300);
    private static readonly Color OldLine = Color.FromHex("#E9DCC4");

    public static GameObject Build()
    {
        var root = UiBuild.PanelRoot("ConversationPanel");
        // Inactive while it is being filled, so that code run on activation finds the panel's
        // references already set.
        root.SetActive(false);
        var panel = root.AddComponent<ConversationPanel>();

        // the market stays in view behind a light veil; the backdrop layer covers it when a line asks
        var veil = UiFactory.CreateImage("Veil", root.transform, Vector2.Zero, UiStyle.Night.WithAlpha(0.25f));
        UiBuild.Backdrop(veil.rectTransform);
        veil.raycastTarget = false;
        panel.BackgroundUi = BuildBackground(root.transform);

        // A transparent image gives the button a full-screen tap area. It is created before the
        // portraits and cards, whose own graphics ignore raycasts, so taps on those still reach a
        // button.
        var next = UiFactory.CreateImage("ButtonBackground", root.transform, Vector2.Zero, Color.Clear);
        UiBuild.Backdrop(next.rectTransform);
        var nextButton = next.gameObject.AddComponent<Button>();
        nextButton.targetGraphic = next;
        nextButton.transition = Selectable.Transition.None;
        nextButton.onClick.AddPersistentListener(panel.OnButtonBackgroundClicked);
        panel.ButtonBackground = nextButton;

        var speakers = UiBuild.Group("SpeakerRoot", root.transform);
        UiFactory.Stretch(speakers);
        panel.SpeakerRoot = speakers.gameObject;
        // The sign of the x offset also picks the side: a negative one leaves to the left and
        // carries its emotion bubble to the right of the portrait, towards the middle.
        panel.LeftSpeakerUi = BuildSpeaker(speakers, "LeftSpeakerUi", -250, new Vector3(0, 20, 0));
        panel.RightSpeakerUi = BuildSpeaker(speakers, "RightSpeakerUi", 250, new Vector3(0, -20, 0));

        panel.DialogContextUi = BuildDialog(root.transform, panel);
        panel.TitleContextUi = BuildTitle(root.transform);

        panel.ButtonSkip = TutorialPanelTemplate.HiddenButton(root.transform, "ButtonSkip", "Label_Skip", false, new Vector2(1, 1), new Vector2(-32, -200),
            new Vector2(280, UiStyle.SmallButtonHeight), panel.OnButtonSkipClicked);
        panel.ButtonClose = TutorialPanelTemplate.HiddenButton(root.transform, "ButtonClose", "Label_Close", true, new Vector2(0.5f, 0), new Vector2(0, 80),
            new Vector2(420, UiStyle.ButtonHeight), panel.OnButtonCloseClicked);
        // Only the root is switched on here; the dialog area, title card, emotion bubbles and name
        // plates keep their own inactive state.
        root.SetActive(true);
        return root;
    }

    private static BackgroundUI BuildBackground(Transform inRoot)
    {
        var layer = UiBuild.Group("BackgroundUi", inRoot);
        UiFactory.Stretch(layer);
        var ui = layer.gameObject.AddComponent<BackgroundUI>();
        // Fades the whole layer, picture and colour together, while the colour tweener below acts
        // on the colour sheet alone.
        var alpha = layer.gameObject.AddComponent<TweenerAlphaUI>();
        alpha.ShowParam = new TweenerAlphaParam { Alpha = 1f, Duration = 0.3f };
        alpha.HideParam = new TweenerAlphaParam { Alpha = 0f, Duration = 0.3f };
        ui.TweenerAlpha = alpha;
        var picture = UiFactory.CreateImage("ImageBackground", layer, Vector2.Zero, Color.White);
        UiFactory.Stretch(picture.rectTransform);
        picture.preserveAspect = false;
        picture.raycastTarget = false;
        // Disabled until it is given something to show, so that no plain white sheet appears.
        picture.enabled = false;
        ui.ImageBackground = picture;
        // Created after the picture and so lying over it: showing the colour covers the picture,
        // hiding it uncovers the picture.
        var colour = UiFactory.CreateImage("TweenerColor", layer, Vector2.Zero, UiStyle.Night);
        UiFactory.Stretch(colour.rectTransform);
        colour.raycastTarget = false;
        var tint = colour.gameObject.AddComponent<TweenerColorUI>();
        tint.ShowParam = new TweenerColorParam { Color = UiStyle.Night, Duration = 0.3f };
        // The same colour with zero alpha, so the fade changes only opacity and passes through no
        // other hue.
        tint.HideParam = new TweenerColorParam { Color = UiStyle.Night.WithAlpha(0f), Duration = 0.3f };
        ui.TweenerColor = tint;
        return ui;
    }

    /// <summary>
    /// Makes a seat with a body inside it. The seat carries move and fade, the body carries shake
    /// and tint, so a shake does not fight the slide over one position. The emotion bubble hangs on
    /// the seat: it slides and fades with the speaker but is neither shaken nor dimmed.
    /// </summary>
    private static SpeakerUI BuildSpeaker(RectTransform inRoot, string inName, float inX, Vector3 inAngle)
    {
        var size = new Vector2(620, 760);
        var shown = new Vector2(inX, -60);
        var seat = UiFactory.CreateRect(inName, inRoot, size);
        seat.anchoredPosition = shown;
        var speaker = seat.gameObject.AddComponent<SpeakerUI>();
        speaker.ModelAngle = inAngle;

        var move = seat.gameObject.AddComponent<TweenerMoveUI>();
        move.ShowParam = new TweenerMoveParam { Position = shown, Duration = 0.3f, EaseMode = Brightvale.Engine.Tweening.Ease.OutBack };
        // The exit lies on the speaker's own side: -250 leaves to -1000 and 250 to 1000. Zero
        // would count as right.
        move.HideParam = new TweenerMoveParam { Position = new Vector2(inX < 0 ? -1000 : 1000, -60), Duration = 0.3f };
        speaker.MoveUi = move;
        var alpha = seat.gameObject.AddComponent<TweenerAlphaUI>();
        alpha.ShowParam = new TweenerAlphaParam { Alpha = 1f, Duration = 0.3f };
        alpha.HideParam = new TweenerAlphaParam { Alpha = 0f, Duration = 0.3f };
        speaker.AlphaUi = alpha;

        var body = UiFactory.CreateRect("Body", seat, size);
        var shake = body.gameObject.AddComponent<TweenerShakeUI>();
        shake.ShakeParam = new TweenerShakeParam { Strength = 18f, Vibrato = 14, Duration = 0.3f };
        speaker.ShakeUi = shake;
        var portrait = body.gameObject.AddComponent<RawImage>();
        portrait.raycastTarget = false;
        speaker.ImageSpeaker = portrait;
        var tint = body.gameObject.AddComponent<TweenerRawColorUI>();
        tint.ShowParam = new TweenerColorParam { Color = Color.White, Duration = 0.2f };
        // Hidden means dimmed here: alpha stays 1, so a speaker who is not talking turns grey
        // instead of vanishing.
        tint.HideParam = new TweenerColorParam { Color = new Color(0.45f, 0.45f, 0.52f, 1f), Duration = 0.2f };
        speaker.ColorUi = tint;

        var bubble = UiFactory.CreateImage("EmotionBubble", seat, new Vector2(150, 150), UiStyle.Card, BuiltinSprites.Circle(128));
        // Mirrored towards the middle: the left seat at -250 puts its bubble at -120, the right
        // seat at 250 puts it at 120.
        bubble.rectTransform.anchoredPosition = new Vector2(inX < 0 ? 130 : -130, 190); // by the speaker's head
        bubble.raycastTarget = false;
        var icon = UiFactory.CreateImage("ImageMotion", bubble.transform, new Vector2(110, 110), Color.White);
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        bubble.gameObject.SetActive(false);
        speaker.ImageMotion = icon;
        speaker.EmotionRoot = bubble.gameObject;
        return speaker;
    }

    private static DialogContextUI BuildDialog(Transform inRoot, ConversationPanel inPanel)
    {
        var area = UiFactory.CreateRect("DialogContextUi", inRoot, new Vector2(LineSize.X, 620));
        UiFactory.Place(area, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(LineSize.X, 620));
        var ui = area.gameObject.AddComponent<DialogContextUI>();
        // Clips the older cards that run past the bottom of the area, since the content does not
        // grow or scroll here.
        area.gameObject.AddComponent<RectMask2D>();

        var content = UiFactory.CreateRect("ContentRoot", area, new Vector2(LineSize.X, 620));
        UiFactory.Place(content, new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(LineSize.X, 620));
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        // The gap must hold the plate of the card below, which rises 38 above its card and so
        // leaves 18 free. With the top padding the second card starts at 44 + 300 + 56 = 400, so
        // 220 of its 300 show within the 620 high area.
        layout.spacing = 56;
        layout.padding = new RectOffset(0, 0, 44, 0); // room for the newest line's name plate
        layout.childAlignment = TextAnchor.UpperCenter;
        // The layout only positions the cards; their size stays LineSize, on which the plates and
        // the hint depend.
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        ui.ContentRoot = content;

        // The template is an ordinary object in this tree, not a loaded asset. It is left active
        // here, and DialogContextUI.Awake hides it when the area is first activated.
        ui.PrefabElement = BuildLine(area, "ContextUI", true);
        // Lies over the cards and leads to the same handler as the full-screen button, so a tap on
        // the text and one beside it do the same.
        var next = UiFactory.CreateImage("ButtonNext", area, new Vector2(LineSize.X, 620), Color.Clear);
        next.rectTransform.anchoredPosition = Vector2.Zero;
        var button = next.gameObject.AddComponent<Button>();
        button.targetGraphic = next;
        button.transition = Selectable.Transition.None;
        button.onClick.AddPersistentListener(inPanel.OnButtonBackgroundClicked);
        ui.ButtonNext = button;
        area.gameObject.SetActive(false);
        return ui;
    }

    private static ContextUI BuildTitle(Transform inRoot)
    {
        // A single card without plates and with centred text, used directly and not cloned as the
        // spoken lines are.
        var title = BuildLine(inRoot, "TitleContextUi", false);
        ((RectTransform)title.transform).anchoredPosition = new Vector2(0, 120);
        title.gameObject.SetActive(false);
        return title;
    }

    /// <summary>One line's card: its text, the speaker's plate on either side and the continue hint.</summary>
    private static ContextUI BuildLine(Transform inParent, string inName, bool inPlates)
    {
        var card = UiBuild.Card(inName, inParent, LineSize);
        // Reaches only the graphics the card has at this point, inactive ones included; those
        // added below switch their raycasts off one by one.
        foreach (var graphic in card.GetComponentsInChildren<Graphic>(true)) graphic.raycastTarget = false;
        var line = card.gameObject.AddComponent<ContextUI>();
        var colours = card.Find("Fill")!.gameObject.AddComponent<EnumColor>();
        // The order matters, as the colours are chosen by index: 0 is the older line, 1 the normal
        // card.
        colours.Colors = [OldLine, UiStyle.Card];
        line.EnumColorBg = colours;
        // The text gets a parent of its own to fade, so the card, plates and hint stay fully
        // visible while the text comes in.
        var alpha = UiFactory.CreateRect("Text", card, LineSize).gameObject.AddComponent<TweenerAlphaUI>();
        alpha.ShowParam = new TweenerAlphaParam { Alpha = 1f, Duration = 0.2f };
        alpha.HideParam = new TweenerAlphaParam { Alpha = 0f, Duration = 0.2f };
        line.ContextAlpha = alpha;
        // The text box is 1000 - 96 = 904 wide and 300 - 110 = 190 high. Shifted down by 14, its
        // top is at 81, clear of the plates, which reach down to 112.
        var text = UiBuild.Label("TextContext", alpha.transform, "", UiStyle.BodySize, UiStyle.Body, new Vector2(0, -14), LineSize - new Vector2(96, 110),
            inPlates ? TextAnchor.UpperLeft : TextAnchor.MiddleCenter);
        text.supportRichText = true;
        text.raycastTarget = false;
        line.TextContext = text;
        var hint = UiFactory.CreateImage("Hint", card, new Vector2(44, 44), UiStyle.Primary, BuiltinSprites.RoundedRect(6));
        // Near the lower right corner, at (500 - 56, -150 + 44) = (444, -106); the turn by 45
        // degrees makes the square a diamond.
        hint.rectTransform.anchoredPosition = new Vector2(LineSize.X / 2 - 56, -LineSize.Y / 2 + 44);
        hint.transform.localEulerAngles = new Vector3(0, 0, 45);
        hint.raycastTarget = false;
        hint.gameObject.SetActive(false);
        line.Hint = hint.gameObject;
        // Without plates the four speaker name fields stay null, as on the title card.
        if (inPlates)
        {
            (line.SpeakerNameRootLeft, line.TextSpeakerNameLeft) = Plate(card, "SpeakerNameRootLeft", -LineSize.X / 2 + 200);
            (line.SpeakerNameRootRight, line.TextSpeakerNameRight) = Plate(card, "SpeakerNameRootRight", LineSize.X / 2 - 200);
        }
        return line;
    }

    /// <summary>
    /// Makes one hidden name plate and returns its root and label. The centres at -300 and 300 with
    /// a width of 340 span -470 to -130 and 130 to 470, so the two never overlap.
    /// </summary>
    private static (GameObject, Text) Plate(RectTransform inCard, string inName, float inX)
    {
        var plate = UiFactory.CreateRoundedImage(inName, inCard, new Vector2(340, 76), UiStyle.Primary, UiStyle.ButtonRadius);
        // Centred on the card's top edge, so half of its 76 stands above the card.
        plate.rectTransform.anchoredPosition = new Vector2(inX, LineSize.Y / 2);
        plate.raycastTarget = false;
        var name = UiBuild.Label(inName == "SpeakerNameRootLeft" ? "TextSpeakerNameLeft" : "TextSpeakerNameRight", plate.transform, "", UiStyle.SmallSize, UiStyle.White,
            Vector2.Zero, new Vector2(320, 70), TextAnchor.MiddleCenter, true);
        name.raycastTarget = false;
        plate.gameObject.SetActive(false);
        return (plate.gameObject, name);
    }
}
