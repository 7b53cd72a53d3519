/*
 * Builds the common parts of the mode screens in code: labels, buttons, lists, bars, cells and
 * star rows, placed under the parent the caller passes. The helpers keep no state of their own and
 * build on UiBuild and UiFactory, then add the components and settings the modes need. Text goes
 * through Label, which Key extends with a localised key and the composite builders use for their
 * captions. Builders that carry behaviour hang a component on the new object and hand it the parts
 * it drives, so the caller only feeds it values.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.UI.Templates;
using Brightvale.UI.WidgetTemplates;
using Brightvale.UI.Widgets;

namespace Brightvale.Modes;

/// <summary>The pieces the festival and garden party screens are built from, in the house look.</summary>
public static class ModeKit
{
    /// <summary>
    /// Gives null while there is no atlas manager, so callers have to accept a missing sprite.
    /// </summary>
    public static Sprite? Icon(string inName) => SpriteAtlasManager.Instance?.GetSprite(EAtlasType.IconAtlas, inName);

    /// <summary>Shows a picture-atlas sprite, or the stand-in when the atlas has none of that name (art still to come).</summary>
    public static void SetPicture(Image? inImage, string? inName, string inFallback)
    {
        var atlas = SpriteAtlasManager.Instance?.AtlasList.GetValueOrDefault(EAtlasType.PictureAtlas.ToString());
        var name = !string.IsNullOrEmpty(inName) && atlas?.GetSprite(inName) is not null ? inName : inFallback;
        SpriteAtlasManager.SetAtlasSprite(inImage, EAtlasType.PictureAtlas, name);
    }

    /// <summary>A label whose text the screen writes; it does not catch taps.</summary>
    public static Text Label(string inName, Transform inParent, int inSize, Color inColor, Vector2 inPosition, Vector2 inBox,
        TextAnchor inAlign = TextAnchor.MiddleCenter, bool inBold = false)
    {
        var text = UiBuild.Label(inName, inParent, "", inSize, inColor, inPosition, inBox, inAlign, inBold);
        text.raycastTarget = false;
        // Best fit lets a long text shrink to stay in its box. inSize is the upper limit, so a
        // short text does not grow past the asked size, and TinySize - 4 is the lower one.
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = UiStyle.TinySize - 4;
        text.resizeTextMaxSize = inSize;
        return text;
    }

    /// <summary>A label showing a localised key.</summary>
    public static Text Key(string inName, Transform inParent, string inKey, int inSize, Color inColor, Vector2 inPosition, Vector2 inBox,
        TextAnchor inAlign = TextAnchor.MiddleCenter, bool inBold = false)
    {
        var text = Label(inName, inParent, inSize, inColor, inPosition, inBox, inAlign, inBold);
        // The label starts empty and gets its wording from this component, so a screen that wants
        // another caption changes the Key and not the text.
        text.gameObject.AddComponent<TextLocalize>().Key = inKey;
        return text;
    }

    public static Image Image(string inName, Transform inParent, Vector2 inSize, Vector2 inPosition, string? inIcon = null)
    {
        // Without an icon name the image starts with no sprite, for screens that set the picture
        // later.
        var image = UiFactory.CreateImage(inName, inParent, inSize, Color.White, inIcon is null ? null : Icon(inIcon));
        image.rectTransform.anchoredPosition = inPosition;
        // The sprite keeps its proportions inside inSize, so a box of another shape leaves free
        // space and does not stretch the art.
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>The round "×" in a window's top right corner.</summary>
    public static Button CloseButton(Transform inWindow)
    {
        var close = UiFactory.CreateImage("ButtonClose", inWindow, new Vector2(100, 100), UiStyle.Secondary, BuiltinSprites.Circle(128));
        // The centre sits 20 units in from the corner and the button is 100 wide, so it reaches 50
        // - 20 = 30 units past the window's top and right edges.
        UiFactory.Place(close.rectTransform, new Vector2(1, 1), new Vector2(0.5f, 0.5f), new Vector2(-20, -20), new Vector2(100, 100));
        var x = Label("Text", close.transform, UiStyle.TitleSize, UiStyle.White, new Vector2(0, 4), new Vector2(100, 100), TextAnchor.MiddleCenter, true);
        x.text = "×";
        var button = close.gameObject.AddComponent<Button>();
        // The circle is the part that catches taps, as Label switches that off for the "×". The
        // click handler is left to the caller.
        button.targetGraphic = close;
        close.gameObject.AddComponent<ClickFeedback>();
        return button;
    }

    /// <summary>A button with a localised caption; the caption is returned for screens that change it.</summary>
    public static Button Action(string inName, Transform inParent, string inKey, Vector2 inPosition, Vector2 inSize, bool inPrimary = true)
    {
        // The caption is built empty because the localised key added below supplies it.
        var button = inPrimary ? UiBuild.PrimaryButton(inName, inParent, "", inPosition, inSize) : UiBuild.SecondaryButton(inName, inParent, "", inPosition, inSize);
        var label = UiBuild.ButtonText(button);
        if (label is not null) label.gameObject.AddComponent<TextLocalize>().Key = inKey;
        button.gameObject.AddComponent<ClickFeedback>();
        return button;
    }

    /// <summary>A vertical scroll list whose content stacks its cells from the top.</summary>
    public static (ScrollRect Scroll, GameObject Content) List(string inName, Transform inParent, Vector2 inSize, Vector2 inPosition, float inSpacing)
    {
        var scroll = UiFactory.CreateScrollView(inName, inParent, inSize, Color.Clear, true);
        ((RectTransform)scroll.transform).anchoredPosition = inPosition;
        // The layout and the fitter go on the content, not on the scroll view, because cells are
        // added as children of the content. That is why its object is returned with the scroll.
        var content = scroll.content!;
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = inSpacing;
        layout.padding = new RectOffset(0, 0, 12, 12);
        layout.childAlignment = TextAnchor.UpperCenter;
        // With expanding and size control both off, cells keep the size they were built with, and
        // the group only places them.
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        var fit = content.gameObject.AddComponent<ContentSizeFitter>();
        // The content grows with its cells, which gives the scroll its range. Three cells of 100
        // with a spacing of 10 make 12 + 300 + 20 + 12 = 344.
        fit.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        return (scroll, content.gameObject);
    }

    /// <summary>A bar: its inset track, the filled part and the "value/goal" text.</summary>
    public static ProgressUI Progress(string inName, Transform inParent, Vector2 inSize, Vector2 inPosition)
    {
        // A radius of half the height gives fully round ends.
        var back = UiFactory.CreateRoundedImage(inName, inParent, inSize, UiStyle.CardInset, (int)(inSize.Y / 2));
        back.rectTransform.anchoredPosition = inPosition;
        back.raycastTarget = false;
        // The fill is 8 smaller both ways, and its radius shrinks by 4 to run parallel to the
        // track. A bar 40 high has radius 20, its fill is 32 high with radius 16.
        var fill = UiFactory.CreateRoundedImage("Fill", back.transform, inSize - new Vector2(8, 8), UiStyle.Good, (int)(inSize.Y / 2) - 4);
        // The longer type name is needed because this class has a method called Image, which hides
        // the short one.
        fill.type = Engine.UI.Image.Type.Filled;
        fill.fillMethod = Engine.UI.Image.FillMethod.Horizontal;
        fill.raycastTarget = false;
        var text = Label("Text", back.transform, UiStyle.TinySize, UiStyle.Body, Vector2.Zero, inSize, TextAnchor.MiddleCenter, true);
        var bar = back.gameObject.AddComponent<ProgressUI>();
        bar.ImageProgress = fill;
        bar.TextProgress = text;
        return bar;
    }

    /// <summary>The red notification dot with its white ring, hidden until due.</summary>
    public static GameObject RedDot(Transform inParent, Vector2 inPosition)
    {
        var ring = UiFactory.CreateImage("RedDot", inParent, new Vector2(40, 40), UiStyle.White, BuiltinSprites.Circle(64));
        ring.rectTransform.anchoredPosition = inPosition;
        ring.raycastTarget = false;
        // A dot of 30 on a ring of 40 leaves a white border 5 wide.
        var dot = UiFactory.CreateImage("Dot", ring.transform, new Vector2(30, 30), UiStyle.RedDot, BuiltinSprites.Circle(64));
        dot.raycastTarget = false;
        // The dot is a child of the ring, so switching the returned object shows or hides both.
        ring.gameObject.SetActive(false);
        return ring.gameObject;
    }

    /// <summary>A rounded cell on its soft edge; the cell is the returned element.</summary>
    public static RectTransform Cell(string inName, Transform inParent, Vector2 inSize, Color inColor)
    {
        var cell = UiFactory.CreateRoundedImage(inName, inParent, inSize, inColor, UiStyle.CardRadius);
        var edge = UiFactory.CreateRoundedImage("Edge", cell.transform, inSize, UiStyle.CardBorder.WithAlpha(0.6f), UiStyle.CardRadius);
        // As the first child, the edge is drawn before the content that screens add to the cell.
        edge.transform.SetAsFirstSibling();
        edge.rectTransform.anchoredPosition = new Vector2(0, -6);
        // The edge hangs 6 units below the cell, and that strip must not catch taps.
        edge.raycastTarget = false;
        return cell.rectTransform;
    }

    /// <summary>The vendor kind in a dark pill.</summary>
    public static FavoriteIconUI FavoritePill(Transform inParent, Vector2 inSize, Vector2 inPosition)
    {
        var kind = WidgetParts.Pill("FavoriteIcon", inParent, inSize, inPosition);
        var kindText = Label("Text", kind.transform, UiStyle.TinySize - 4, UiStyle.White, Vector2.Zero, inSize, TextAnchor.MiddleCenter, true);
        var kindEnum = kindText.gameObject.AddComponent<EnumText>();
        // These are localisation keys, not captions, so Localization has to be on. Keep their
        // order, which follows the number at the end of each key.
        kindEnum.Texts = ["Label_Favorite_0", "Label_Favorite_1", "Label_Favorite_2", "Label_Favorite_3", "Label_Favorite_4"];
        kindEnum.Localization = true;
        var favorite = kind.gameObject.AddComponent<FavoriteIconUI>();
        favorite.EnumTextFavorite = kindEnum;
        return favorite;
    }

    /// <summary>A parent for cell templates, kept inactive so they are never seen.</summary>
    public static Transform TemplateShelf(Transform inParent)
    {
        var shelf = UiFactory.CreateRect("Templates", inParent, Vector2.Zero);
        // The inactive parent hides the templates whatever their own active flag says, so a copy
        // placed under a visible parent can show without being switched on.
        shelf.gameObject.SetActive(false);
        return shelf;
    }

    /// <summary>A row of stars: one star template copied by the count.</summary>
    public static StarUI Stars(string inName, Transform inParent, Vector2 inPosition, float inStarSize)
    {
        // Room for five stars and the four gaps of 2 between them: a star size of 40 gives 5 * 40
        // + 8 = 208.
        var stars = UiFactory.CreateRect(inName, inParent, new Vector2(inStarSize * 5 + 8, inStarSize));
        stars.anchoredPosition = inPosition;
        var row = stars.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 2;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childControlWidth = false;
        row.childControlHeight = false;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;
        var star = Image("Star", stars, new Vector2(inStarSize, inStarSize), Vector2.Zero, "star");
        // The template sits in the row itself, so it must stay inactive or the layout would give
        // it a place among the copies.
        star.gameObject.SetActive(false);
        var ui = stars.gameObject.AddComponent<StarUI>();
        ui.PrefabStar = star;
        // The copies belong under the same object that carries the layout group, which lines them
        // up.
        ui.ContentRoot = stars.gameObject;
        return ui;
    }
}
