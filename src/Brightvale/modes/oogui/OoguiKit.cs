using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;

namespace Brightvale.Modes.Oogui;

/// <summary>The small parts the contest's screens are put together from, in the house look.</summary>
public static class OoguiKit
{
    /// <summary>A text that shows nothing but what the screen writes; taps go through it.</summary>
    public static Text Text(string inName, Transform inParent, int inSize, Color inColor, Vector2 inAt, Vector2 inBox,
        TextAnchor inAlign = TextAnchor.MiddleCenter, bool inBold = true)
    {
        var text = UiBuild.Label(inName, inParent, "", inSize, inColor, inAt, inBox, inAlign, inBold);
        text.raycastTarget = false;
        return text;
    }

    /// <summary>A text of a localised key, following the language.</summary>
    public static Text Caption(string inName, Transform inParent, string inKey, int inSize, Color inColor, Vector2 inAt, Vector2 inBox,
        TextAnchor inAlign = TextAnchor.MiddleCenter, bool inBold = true)
    {
        var text = Text(inName, inParent, inSize, inColor, inAt, inBox, inAlign, inBold);
        text.gameObject.AddComponent<TextLocalize>().Key = inKey;
        return text;
    }

    /// <summary>A picture that keeps its shape; taps go through it.</summary>
    public static Image Picture(string inName, Transform inParent, Vector2 inSize, Vector2 inAt, Sprite? inSprite = null)
    {
        var image = UiFactory.CreateImage(inName, inParent, inSize, Color.White, inSprite);
        image.rectTransform.anchoredPosition = inAt;
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A rounded plate; taps go through it.</summary>
    public static Image Plate(string inName, Transform inParent, Vector2 inSize, Vector2 inAt, Color inColor, int inRadius)
    {
        var plate = UiFactory.CreateRoundedImage(inName, inParent, inSize, inColor, inRadius);
        plate.rectTransform.anchoredPosition = inAt;
        plate.raycastTarget = false;
        return plate;
    }

    /// <summary>A round plate; taps go through it.</summary>
    public static Image Disc(string inName, Transform inParent, float inSize, Vector2 inAt, Color inColor)
    {
        var disc = UiFactory.CreateImage(inName, inParent, new Vector2(inSize, inSize), inColor, BuiltinSprites.Circle(128));
        disc.rectTransform.anchoredPosition = inAt;
        disc.raycastTarget = false;
        return disc;
    }

    /// <summary>A game button with a localised caption and the press feedback.</summary>
    public static Button Button(string inName, Transform inParent, string inKey, Vector2 inAt, Vector2 inSize, bool inPrimary = true, int inFontSize = UiStyle.BodySize)
    {
        var button = UiBuild.Button(inName, inParent, "", inAt, inSize, inPrimary ? UiStyle.Primary : UiStyle.Secondary,
            inPrimary ? UiStyle.PrimaryEdge : UiStyle.SecondaryEdge, null, inFontSize);
        if (UiBuild.ButtonText(button) is { } label) label.gameObject.AddComponent<TextLocalize>().Key = inKey;
        button.gameObject.AddComponent<ClickFeedback>();
        return button;
    }

    /// <summary>A round button showing one glyph (close, help, pause).</summary>
    public static Button RoundButton(string inName, Transform inParent, string inGlyph, Vector2 inAnchor, Vector2 inAt, float inSize = 110f)
    {
        var face = UiFactory.CreateImage(inName, inParent, new Vector2(inSize, inSize), UiStyle.Secondary, BuiltinSprites.Circle(128));
        UiFactory.Place(face.rectTransform, inAnchor, new Vector2(0.5f, 0.5f), inAt, new Vector2(inSize, inSize));
        Text("Text", face.transform, UiStyle.HeadingSize, UiStyle.White, new Vector2(0, 3), new Vector2(inSize, inSize)).text = inGlyph;
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        face.gameObject.AddComponent<ClickFeedback>();
        return button;
    }

    /// <summary>A row of star icons under a rect, one per rarity step.</summary>
    public static StarUI Stars(Transform inParent, Vector2 inAt, float inWidth, float inStar = 30f)
    {
        var root = UiFactory.CreateRect("StarUi", inParent, new Vector2(inWidth, inStar + 4));
        root.anchoredPosition = inAt;
        var row = root.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.childAlignment = TextAnchor.MiddleCenter;
        row.spacing = 2;
        row.childControlWidth = row.childControlHeight = false;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        var star = Picture("Star", root, new Vector2(inStar, inStar), Vector2.Zero, OoguiSprites.Icon("star"));
        star.gameObject.SetActive(false);
        var stars = root.gameObject.AddComponent<StarUI>();
        stars.PrefabStar = star;
        stars.ContentRoot = root.gameObject;
        return stars;
    }

    /// <summary>A row that lays its children out from its centre.</summary>
    public static RectTransform CentredRow(string inName, Transform inParent, Vector2 inSize, Vector2 inAt, float inSpacing)
    {
        var root = UiFactory.CreateRect(inName, inParent, inSize);
        root.anchoredPosition = inAt;
        var row = root.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.childAlignment = TextAnchor.MiddleCenter;
        row.spacing = inSpacing;
        row.childControlWidth = row.childControlHeight = false;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        return root;
    }

    /// <summary>A favourite kind's pill: its colour, its name and a tick once reached.</summary>
    public static OoguiFavoriteUI Favorite(Transform inParent, string inName)
    {
        var plate = UiFactory.CreateRoundedImage(inName, inParent, new Vector2(140, 52), UiStyle.Kind(0), 26);
        plate.raycastTarget = false;
        var label = Text("Text", plate.transform, UiStyle.TinySize, UiStyle.White, new Vector2(-6, 0), new Vector2(112, 48));
        UiBuild.Outlined(label, UiStyle.Night.WithAlpha(0.45f), 2);
        var kind = label.gameObject.AddComponent<EnumText>();
        kind.Texts = ["Label_Favorite_0", "Label_Favorite_1", "Label_Favorite_2", "Label_Favorite_3", "Label_Favorite_4"];
        kind.Localization = true;
        var tick = Disc("GoalMark", plate.transform, 40, new Vector2(60, 16), UiStyle.Good);
        Text("Text", tick.transform, UiStyle.TinySize, UiStyle.White, new Vector2(0, 1), new Vector2(40, 40)).text = "✓";
        tick.gameObject.SetActive(false);
        var ui = plate.gameObject.AddComponent<OoguiFavoriteUI>();
        ui.ImagePlate = plate;
        ui.EnumTextFavorite = kind;
        ui.GoalMark = tick.gameObject;
        return ui;
    }

    /// <summary>A contestant's picture cell: one image and nothing under it, so a list of them counts only cells.</summary>
    public static Image Contestant(Transform inParent, string inName, float inSize) =>
        Picture(inName, inParent, new Vector2(inSize, inSize), Vector2.Zero);
}
