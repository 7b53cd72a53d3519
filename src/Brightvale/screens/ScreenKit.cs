using System.Numerics;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens;

/// <summary>The pieces the menu and vendor screens are built from, in the house look.</summary>
public static class ScreenKit
{
    /// <summary>An icon of the icon atlas (empty until the atlas is loaded).</summary>
    public static Sprite? Icon(string inName) => SpriteAtlasManager.Instance?.GetSprite(EAtlasType.IconAtlas, inName);

    /// <summary>A label showing a localised key, which follows language changes.</summary>
    public static Text Key(string inName, Transform inParent, string inKey, int inSize, Color inColor, Vector2 inPosition, Vector2 inBox,
        TextAnchor inAlign = TextAnchor.MiddleCenter, bool inBold = false)
    {
        var text = UiBuild.Label(inName, inParent, "", inSize, inColor, inPosition, inBox, inAlign, inBold);
        text.gameObject.AddComponent<TextLocalize>().Key = inKey;
        text.raycastTarget = false;
        return text;
    }

    /// <summary>A label whose text the screen writes.</summary>
    public static Text Label(string inName, Transform inParent, int inSize, Color inColor, Vector2 inPosition, Vector2 inBox,
        TextAnchor inAlign = TextAnchor.MiddleCenter, bool inBold = false)
    {
        var text = UiBuild.Label(inName, inParent, "", inSize, inColor, inPosition, inBox, inAlign, inBold);
        text.raycastTarget = false;
        return text;
    }

    /// <summary>An icon image that does not catch taps.</summary>
    public static Image IconImage(string inName, Transform inParent, float inSize, Vector2 inPosition, string? inIcon = null)
    {
        var image = UiFactory.CreateImage(inName, inParent, new Vector2(inSize, inSize), Color.White, inIcon is null ? null : Icon(inIcon));
        image.rectTransform.anchoredPosition = inPosition;
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A plain rounded shape that does not catch taps.</summary>
    public static Image Shape(string inName, Transform inParent, Vector2 inSize, Vector2 inPosition, Color inColor, int inRadius)
    {
        var image = UiFactory.CreateRoundedImage(inName, inParent, inSize, inColor, inRadius);
        image.rectTransform.anchoredPosition = inPosition;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A round dot (red dots, rank badges).</summary>
    public static Image Dot(string inName, Transform inParent, float inSize, Vector2 inPosition, Color inColor)
    {
        var image = UiFactory.CreateImage(inName, inParent, new Vector2(inSize, inSize), inColor, BuiltinSprites.Circle(64));
        image.rectTransform.anchoredPosition = inPosition;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>The red notification dot with its white ring, hidden until due.</summary>
    public static GameObject RedDot(Transform inParent, Vector2 inPosition)
    {
        var ring = Dot("RedDot", inParent, 40, inPosition, UiStyle.White);
        Dot("Dot", ring.transform, 30, Vector2.Zero, UiStyle.RedDot);
        ring.gameObject.SetActive(false);
        return ring.gameObject;
    }

    /// <summary>A button made of an icon over a round plate, with a caption under it.</summary>
    public static Button IconButton(string inName, Transform inParent, string inIcon, string inCaptionKey, Vector2 inPosition, float inSize = 132f)
    {
        var plate = UiFactory.CreateImage(inName, inParent, new Vector2(inSize, inSize), UiStyle.Card, BuiltinSprites.Circle(128));
        plate.rectTransform.anchoredPosition = inPosition;
        var rim = UiFactory.CreateImage("Rim", plate.transform, new Vector2(inSize - 12, inSize - 12), UiStyle.CardBorder.WithAlpha(0.55f), BuiltinSprites.Circle(128));
        rim.raycastTarget = false;
        IconImage("Icon", plate.transform, inSize * 0.66f, new Vector2(0, 4), inIcon);
        var caption = Key("Caption", plate.transform, inCaptionKey, UiStyle.TinySize, UiStyle.White, new Vector2(0, -inSize / 2 - 22), new Vector2(inSize + 80, 40),
            TextAnchor.MiddleCenter, true);
        UiBuild.Outlined(caption, UiStyle.Night, 3);
        var button = plate.gameObject.AddComponent<Button>();
        button.targetGraphic = plate;
        plate.gameObject.AddComponent<ClickFeedback>();
        return button;
    }

    /// <summary>An icon button on a cream card: its caption in the body colour, without the outline made for the dark scene.</summary>
    public static Button CardIconButton(string inName, Transform inParent, string inIcon, string inCaptionKey, Vector2 inPosition, float inSize = 132f)
    {
        var button = IconButton(inName, inParent, inIcon, inCaptionKey, inPosition, inSize);
        var caption = button.transform.Find("Caption")!.GetComponent<Text>()!;
        caption.color = UiStyle.Body;
        if (caption.GetComponent<Outline>() is { } outline) outline.enabled = false;
        return button;
    }

    /// <summary>A round plate with a short mark on it ("?", "×", an arrow) that answers taps.</summary>
    public static Button MarkButton(string inName, Transform inParent, float inSize, Color inColor, string inMark, int inFontSize)
    {
        var plate = UiFactory.CreateImage(inName, inParent, new Vector2(inSize, inSize), inColor, BuiltinSprites.Circle(128));
        var mark = Label("Text", plate.transform, inFontSize, UiStyle.White, new Vector2(0, 3), new Vector2(inSize, inSize), TextAnchor.MiddleCenter, true);
        mark.text = inMark;
        var button = plate.gameObject.AddComponent<Button>();
        button.targetGraphic = plate;
        plate.gameObject.AddComponent<ClickFeedback>();
        return button;
    }

    /// <summary>A primary or secondary action button with a localised caption.</summary>
    public static Button Action(string inName, Transform inParent, string inKey, Vector2 inPosition, Vector2 inSize, bool inPrimary = true)
    {
        var button = inPrimary ? UiBuild.PrimaryButton(inName, inParent, "", inPosition, inSize) : UiBuild.SecondaryButton(inName, inParent, "", inPosition, inSize);
        var label = UiBuild.ButtonText(button);
        if (label is not null) label.gameObject.AddComponent<TextLocalize>().Key = inKey;
        button.gameObject.AddComponent<ClickFeedback>();
        return button;
    }

    /// <summary>A horizontal scroll row whose content lays its cells out left to right.</summary>
    public static (ScrollRect Scroll, HorizontalLayoutGroup Layout) Row(string inName, Transform inParent, Vector2 inSize, Vector2 inPosition, float inSpacing,
        int inPadding)
    {
        var scroll = UiFactory.CreateScrollView(inName, inParent, inSize, Color.Clear, false);
        ((RectTransform)scroll.transform).anchoredPosition = inPosition;
        var content = scroll.content!;
        var layout = content.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = inSpacing;
        layout.padding = new RectOffset(inPadding, inPadding, 0, 0);
        layout.childAlignment = TextAnchor.MiddleLeft;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        var fit = content.gameObject.AddComponent<ContentSizeFitter>();
        fit.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        return (scroll, layout);
    }

    /// <summary>A parent for cell templates, kept inactive so its templates are never seen or counted as cells.</summary>
    public static Transform TemplateShelf(Transform inParent)
    {
        var shelf = UiFactory.CreateRect("Templates", inParent, Vector2.Zero);
        shelf.gameObject.SetActive(false);
        return shelf;
    }

    /// <summary>A list cell: a card with a clear hit area and the selection outline behind it, hidden.</summary>
    public static (RectTransform Card, Image Hit, Image Selected) CellCard(string inName, Transform inParent, Vector2 inSize)
    {
        var card = UiBuild.Card(inName, inParent, inSize);
        var hit = card.gameObject.AddComponent<Image>();
        hit.color = Color.Clear;
        var selected = Shape("ImageSelected", card, inSize + new Vector2(18, 18), Vector2.Zero, UiStyle.Primary, UiStyle.CardRadius + 8);
        selected.transform.SetAsFirstSibling();
        selected.gameObject.SetActive(false);
        return (card, hit, selected);
    }

    /// <summary>Makes a cell tappable, with the click feedback, and lets its icon take the colour modes.</summary>
    public static (Button Button, Brightvale.UI.Effects.ImageColorMode Colour) CellButton(RectTransform inCard, Image inHit, Image inIcon)
    {
        var button = inCard.gameObject.AddComponent<Button>();
        button.targetGraphic = inHit;
        inCard.gameObject.AddComponent<ClickFeedback>();
        var colour = inCard.gameObject.AddComponent<Brightvale.UI.Effects.ImageColorMode>();
        colour.AutoIncludes = false;
        colour.Includes = [inIcon];
        return (button, colour);
    }
}
