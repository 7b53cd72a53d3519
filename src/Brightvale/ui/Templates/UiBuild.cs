using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Templates;

/// <summary>The building blocks of the templates, in the game's look.</summary>
public static class UiBuild
{
    /// <summary>A panel root that fills its parent.</summary>
    public static GameObject PanelRoot(string inName)
    {
        var rt = UiFactory.CreateRect(inName, null, Vector2.Zero);
        UiFactory.Stretch(rt);
        return rt.gameObject;
    }

    /// <summary>The full-screen dark veil behind a pop-up; it catches the taps meant for the screens below.</summary>
    public static Image Dim(Transform inParent, string inName = "Background")
    {
        var img = UiFactory.CreateImage(inName, inParent, Vector2.Zero, UiStyle.Dim);
        Backdrop(img.rectTransform);
        return img;
    }

    /// <summary>The input-blocking cover shown while a panel animates (invisible, inactive at rest).</summary>
    public static GameObject FrontMask(Transform inParent)
    {
        var img = UiFactory.CreateImage("FrontMask", inParent, Vector2.Zero, Color.Clear);
        Backdrop(img.rectTransform);
        img.gameObject.SetActive(false);
        return img.gameObject;
    }

    /// <summary>How far a backdrop reaches past its parent on each side, in design units.</summary>
    public const float BackdropReach = 4000f;

    /// <summary>
    /// Stretches a veil or background over its parent and well past it: in a window wider than the
    /// portrait interface the market shows beside the column, and a veil covers (and takes the taps of) all of it.
    /// </summary>
    public static RectTransform Backdrop(RectTransform inRect)
    {
        UiFactory.Stretch(inRect);
        inRect.offsetMin = new Vector2(-BackdropReach, -BackdropReach);
        inRect.offsetMax = new Vector2(BackdropReach, BackdropReach);
        return inRect;
    }

    /// <summary>A stretched container.</summary>
    public static RectTransform Group(string inName, Transform inParent)
    {
        return UiFactory.CreateStretched(inName, inParent);
    }

    /// <summary>A cream card with its border and soft shadow; the returned element is the card (children go on it).</summary>
    public static RectTransform Card(string inName, Transform inParent, Vector2 inSize, Vector2 inPosition = default)
    {
        var holder = UiFactory.CreateRect(inName, inParent, inSize);
        holder.anchoredPosition = inPosition;
        var shadow = UiFactory.CreateImage("Shadow", holder, inSize + new Vector2(56, 56), UiStyle.Shadow, BuiltinSprites.Shadow(UiStyle.CardRadius, 24));
        shadow.rectTransform.anchoredPosition = new Vector2(0, -14);
        shadow.raycastTarget = false;
        var border = UiFactory.CreateRoundedImage("Border", holder, Vector2.Zero, UiStyle.CardBorder, UiStyle.CardRadius);
        UiFactory.Stretch(border.rectTransform);
        var fill = UiFactory.CreateRoundedImage("Fill", holder, Vector2.Zero, UiStyle.Card, UiStyle.CardRadius - UiStyle.CardBorderWidth);
        UiFactory.Stretch(fill.rectTransform, UiStyle.CardBorderWidth);
        return holder;
    }

    /// <summary>An orange title ribbon centred on the top edge of a card, with the title label "TextTitle".</summary>
    public static Text Ribbon(RectTransform inCard, string inTitle, float inWidth = 600f)
    {
        var ribbon = UiFactory.CreateRoundedImage("Ribbon", inCard, new Vector2(inWidth, 112), UiStyle.PrimaryEdge, 56);
        UiFactory.Place(ribbon.rectTransform, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(0, -8), new Vector2(inWidth, 112));
        ribbon.raycastTarget = false;
        var face = UiFactory.CreateRoundedImage("Face", ribbon.transform, Vector2.Zero, UiStyle.Primary, 56);
        UiFactory.Stretch(face.rectTransform);
        face.rectTransform.offsetMin = new Vector2(0, UiStyle.ButtonEdge);
        face.raycastTarget = false;
        foreach (var side in new[] { -1f, 1f })
        {
            var dot = UiFactory.CreateImage("Lantern", face.transform, new Vector2(22, 22), UiStyle.Gold, BuiltinSprites.Circle(64));
            UiFactory.Place(dot.rectTransform, new Vector2(side < 0 ? 0 : 1, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-side * 44, 0), new Vector2(22, 22));
            dot.raycastTarget = false;
        }
        var title = Label("TextTitle", face.transform, inTitle, UiStyle.HeadingSize, UiStyle.White, Vector2.Zero, new Vector2(inWidth - 120, 100), TextAnchor.MiddleCenter, true);
        Outlined(title, UiStyle.PrimaryOutline, 3);
        title.resizeTextForBestFit = true;
        title.resizeTextMinSize = UiStyle.SmallSize;
        title.resizeTextMaxSize = UiStyle.HeadingSize;
        return title;
    }

    public static Text Label(string inName, Transform inParent, string inText, int inSize, Color inColor, Vector2 inPosition, Vector2 inBox,
        TextAnchor inAlign = TextAnchor.MiddleCenter, bool inBold = false)
    {
        var t = UiFactory.CreateText(inName, inParent, inText, inSize, inColor, inAlign, inBox);
        t.rectTransform.anchoredPosition = inPosition;
        t.lineSpacing = 1.2f;
        if (inBold) t.fontStyle = FontStyle.Bold;
        return t;
    }

    /// <summary>Lets a text shrink from its size down to the smallest one to stay inside its box.</summary>
    public static Text ShrinkToFit(Text inText, int inMinSize = ReadableMinimum)
    {
        inText.resizeTextForBestFit = true;
        inText.resizeTextMinSize = Math.Min(inMinSize, inText.fontSize);
        inText.resizeTextMaxSize = inText.fontSize;
        return inText;
    }

    /// <summary>The smallest size a shrinking text goes to: what a 540 x 960 window still draws readably.</summary>
    public const int ReadableMinimum = 20;

    public static T Outlined<T>(T inText, Color inColor, float inWidth) where T : Text
    {
        var o = inText.gameObject.AddComponent<Outline>();
        o.effectColor = inColor;
        o.effectDistance = new Vector2(inWidth, -inWidth);
        return inText;
    }

    /// <summary>A game button: a face over a darker bottom edge that flattens when pressed; its label is "Text".</summary>
    public static Button Button(string inName, Transform inParent, string inLabel, Vector2 inPosition, Vector2 inSize, Color inFace, Color inEdge,
        Color? inTextColor = null, int inFontSize = UiStyle.HeadingSize)
    {
        var edge = UiFactory.CreateRoundedImage(inName, inParent, inSize, inEdge, UiStyle.ButtonRadius);
        edge.rectTransform.anchoredPosition = inPosition;
        var face = UiFactory.CreateRoundedImage("Face", edge.transform, Vector2.Zero, inFace, UiStyle.ButtonRadius);
        UiFactory.Stretch(face.rectTransform);
        face.rectTransform.offsetMin = new Vector2(0, UiStyle.ButtonEdge);
        face.raycastTarget = false;
        var text = Label("Text", face.transform, inLabel, inFontSize, inTextColor ?? UiStyle.White, Vector2.Zero, inSize - new Vector2(32, 0), TextAnchor.MiddleCenter, true);
        UiFactory.Stretch(text.rectTransform, 12);
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = UiStyle.TinySize;
        text.resizeTextMaxSize = inFontSize;
        var button = edge.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        var colors = ColorBlock.defaultColorBlock;
        colors.pressedColor = new Color(0.88f, 0.84f, 0.8f);
        colors.disabledColor = new Color(0.72f, 0.70f, 0.66f, 1f);
        button.colors = colors;
        return button;
    }

    public static Button PrimaryButton(string inName, Transform inParent, string inLabel, Vector2 inPosition, Vector2 inSize) =>
        Button(inName, inParent, inLabel, inPosition, inSize, UiStyle.Primary, UiStyle.PrimaryEdge);

    public static Button SecondaryButton(string inName, Transform inParent, string inLabel, Vector2 inPosition, Vector2 inSize) =>
        Button(inName, inParent, inLabel, inPosition, inSize, UiStyle.Secondary, UiStyle.SecondaryEdge);

    /// <summary>The label of a button built by <see cref="Button"/>.</summary>
    public static Text? ButtonText(Button inButton) => inButton.transform.Find("Face/Text")?.GetComponent<Text>();

    /// <summary>A text field on a white rounded box with a warm border; its parts are "Text" and "Placeholder".</summary>
    public static InputField Input(string inName, Transform inParent, string inPlaceholder, Vector2 inPosition, Vector2 inSize)
    {
        var field = UiFactory.CreateInputField(inName, inParent, inSize, UiStyle.White, UiStyle.Body, UiStyle.BodySecondary, inPlaceholder, UiStyle.BodySize);
        ((RectTransform)field.transform).anchoredPosition = inPosition;
        var o = field.gameObject.AddComponent<Outline>();
        o.effectColor = UiStyle.CardBorder;
        o.effectDistance = new Vector2(4, -4);
        return field;
    }
}
