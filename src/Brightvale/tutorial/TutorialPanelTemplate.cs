/*
 * Builds the tutorial panel's object tree in code and hands its pieces to the TutorialPanel
 * component, which drives them later. Build creates the layers from back to front, as later
 * siblings are drawn over earlier ones, and uses BuildBubble, Arrow and HiddenButton for the
 * compound parts. Decorative graphics ignore raycasts so that taps reach the blocker or the copied
 * button. The parts a step switches on, such as card, bubble and finger, start inactive.
 */
using Brightvale.Framework.Atlas;
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;

namespace Brightvale.Tutorial;

/// <summary>
/// "UIPrefabs/TutorialPanel": the dark veil, the blocker (a panel-wide button that also holds the copy of
/// the highlighted element), the message card, the picture root, the speech bubble, the finger and the
/// skip button.
/// </summary>
public static class TutorialPanelTemplate
{
    /// <summary>
    /// Gives null when there is no atlas manager; the image is then created without a sprite.
    /// </summary>
    private static Brightvale.Engine.Rendering.Sprite? Icon(string inName) => SpriteAtlasManager.Instance?.GetSprite(EAtlasType.IconAtlas, inName);

    public static GameObject Build()
    {
        var root = UiBuild.PanelRoot("TutorialPanel");
        // Kept inactive until the fields are filled, because the panel's Awake works on
        // MessageRoot, DialogUi and PanelButton.
        root.SetActive(false);
        var panel = root.AddComponent<TutorialPanel>();

        var dark = UiFactory.CreateImage("DarkBg", root.transform, Vector2.Zero, new Color(0.04f, 0.03f, 0.1f, 0.62f));
        UiFactory.Stretch(dark.rectTransform);
        dark.raycastTarget = false;
        panel.DarkBg = dark;

        // Fully transparent, but it fills the panel and takes the taps. The copy is placed inside
        // it, and so appears above the veil and below the card, bubble and finger.
        var block = UiFactory.CreateImage("BlockPanel", root.transform, Vector2.Zero, Color.Clear);
        UiFactory.Stretch(block.rectTransform);
        var tap = block.gameObject.AddComponent<Button>();
        tap.targetGraphic = block;
        tap.transition = Selectable.Transition.None;
        // A persistent listener is not dropped by RemoveAllListeners, which clears those added at
        // run time.
        tap.onClick.AddPersistentListener(panel.OnTutorialButtonClicked);
        // Stays off until ShowControls finds that any tap may continue the step.
        tap.interactable = false;
        panel.BlockPanel = block;
        panel.PanelButton = tap;

        var prefabs = UiBuild.Group("PrefabRoot", root.transform);
        panel.PrefabRoot = prefabs.gameObject;

        var message = UiBuild.Card("MessageRoot", root.transform, new Vector2(940, 420));
        UiFactory.Place(message, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, -260), new Vector2(940, 420));
        // Covers just the graphics the card has at this point; those added below switch off their
        // own raycasts.
        foreach (var graphic in message.GetComponentsInChildren<Graphic>(true)) graphic.raycastTarget = false;
        var guide = UiFactory.CreateImage("Guide", message, new Vector2(150, 150), UiStyle.Primary, BuiltinSprites.Circle(128));
        // 210 is half the card's height of 420, so measured from the centre the circle sits across
        // the top edge.
        guide.rectTransform.anchoredPosition = new Vector2(0, 210);
        guide.raycastTarget = false;
        var guideIcon = UiFactory.CreateImage("Icon", guide.transform, new Vector2(110, 110), Color.White, Icon("cook"));
        guideIcon.preserveAspect = true;
        guideIcon.raycastTarget = false;
        var text = UiBuild.Label("TextMessage", message, "", UiStyle.BodySize, UiStyle.Body, new Vector2(0, 10), new Vector2(860, 240), TextAnchor.MiddleCenter);
        text.raycastTarget = false;
        var hint = UiBuild.Label("TextHint", message, "", UiStyle.TinySize, UiStyle.BodySecondary, new Vector2(0, -166), new Vector2(860, 44), TextAnchor.MiddleCenter, true);
        hint.gameObject.AddComponent<TextLocalize>().Key = "Label_Continue";
        hint.raycastTarget = false;
        message.gameObject.SetActive(false);
        panel.MessageRoot = message.gameObject;
        panel.TextMessage = text;

        panel.DialogUi = BuildBubble(root.transform);

        var finger = UiFactory.CreateImage("FingerPointer", root.transform, new Vector2(120, 120), Color.White, Icon("point_up_2"));
        finger.preserveAspect = true;
        // The finger lies over the button it points at and must let the tap through to it.
        finger.raycastTarget = false;
        finger.gameObject.SetActive(false);
        panel.FingerPointer = finger.gameObject;

        // Anchored to the top right corner, 24 in from the right edge and 340 below the top.
        panel.ButtonSkip = HiddenButton(root.transform, "ButtonSkip", "Label_Skip", false, new Vector2(1, 1), new Vector2(-24, -340),
            new Vector2(220, UiStyle.SmallButtonHeight), panel.OnButtonSkipClicked);
        root.SetActive(true);
        return root;
    }

    /// <summary>A labelled button pinned to a screen edge, hidden until its screen shows it.</summary>
    public static Button HiddenButton(Transform inRoot, string inName, string inKey, bool inPrimary, Vector2 inAnchor, Vector2 inOffset, Vector2 inSize, Action inClicked)
    {
        var button = inPrimary ? UiBuild.PrimaryButton(inName, inRoot, "", Vector2.Zero, inSize) : UiBuild.SecondaryButton(inName, inRoot, "", Vector2.Zero, inSize);
        UiFactory.Place((RectTransform)button.transform, inAnchor, inAnchor, inOffset, inSize);
        // The button is created with an empty text, which the localisation key fills. ButtonText
        // has to find the label, as a null here would throw.
        UiBuild.ButtonText(button)!.gameObject.AddComponent<TextLocalize>().Key = inKey;
        button.onClick.AddPersistentListener(inClicked);
        button.gameObject.SetActive(false);
        return button;
    }

    private static TutorialDialogUI BuildBubble(Transform inRoot)
    {
        var size = new Vector2(880, 220);
        var bubble = UiBuild.Card("DialogUi", inRoot, size);
        foreach (var graphic in bubble.GetComponentsInChildren<Graphic>(true)) graphic.raycastTarget = false;
        // a longer message makes the bubble taller: its shadow, text and arrows keep to its edges
        var shadow = (RectTransform)bubble.Find("Shadow")!;
        UiFactory.Stretch(shadow);
        // Reaches 28 past both sides, 42 below and 14 above: a bubble of 880 by 220 has a shadow
        // of 936 by 276, centred 14 lower than the bubble.
        shadow.offsetMin = new Vector2(-28, -42);
        shadow.offsetMax = new Vector2(28, 14);
        var ui = bubble.gameObject.AddComponent<TutorialDialogUI>();
        ui.RectTransDialog = bubble;
        // The starting height is also the lower limit given to the bubble, so a short message
        // keeps it at 220.
        ui.MinHeight = size.Y;
        ui.TextDialog = UiBuild.Label("TextDialog", bubble, "", UiStyle.BodySize, UiStyle.Body, Vector2.Zero, size - new Vector2(56, 40), TextAnchor.MiddleCenter);
        UiFactory.Stretch(ui.TextDialog.rectTransform);
        // Insets of 28 and 20 give the same 824 by 180 as the size passed above, but now tied to
        // the edges: a bubble 300 high leaves 260 for the text.
        ui.TextDialog.rectTransform.offsetMin = new Vector2(28, 20);
        ui.TextDialog.rectTransform.offsetMax = new Vector2(-28, -20);
        ui.TextDialog.raycastTarget = false;
        ui.TopArrow = Arrow(bubble, "TopArrow", 1f, 12);
        ui.BottomArrow = Arrow(bubble, "BottomArrow", 0f, -12);
        bubble.gameObject.SetActive(false);
        return ui;
    }

    /// <summary>
    /// Makes a pointer from a square turned by 45 degrees, in the card's colour so that its inner
    /// half blends into the bubble. inEdge is 1 for the top edge and 0 for the bottom, and the
    /// anchor on that edge moves with it as the bubble grows. Half the diagonal of 44 is about 31,
    /// so with inY at 12 the tip stands out by at most 43.
    /// </summary>
    private static RectTransform Arrow(RectTransform inBubble, string inName, float inEdge, float inY)
    {
        var arrow = UiFactory.CreateImage(inName, inBubble, new Vector2(44, 44), UiStyle.Card, BuiltinSprites.RoundedRect(6));
        UiFactory.Place(arrow.rectTransform, new Vector2(0.5f, inEdge), new Vector2(0.5f, 0.5f), new Vector2(0, inY), new Vector2(44, 44));
        arrow.transform.localEulerAngles = new Vector3(0, 0, 45);
        arrow.raycastTarget = false;
        return arrow.rectTransform;
    }
}
