using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>
/// Builds interface elements in code: canvases, rectangles, images, texts and the standard
/// controls, each a named object with a rectangle transform under a parent.
/// </summary>
public static partial class UiFactory
{
    /// <summary>
    /// A root overlay canvas scaled from the reference resolution, with a ray caster; an event
    /// system is made when the scene has none.
    /// </summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0, float matchWidthOrHeight = 0f)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.matchWidthOrHeight = matchWidthOrHeight;
        go.AddComponent<GraphicRaycaster>();
        EventSystem.EnsureExists();
        canvas.FitToScreen();
        return canvas;
    }

    /// <summary>An empty element under a parent: centred, of a size.</summary>
    public static RectTransform CreateRect(string name, Transform? parent, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        if (parent is not null) rt.SetParent(parent, false);
        rt.sizeDelta = size;
        rt.anchoredPosition = Vector2.Zero;
        return rt;
    }

    /// <summary>An element stretched over its parent, inset by a margin.</summary>
    public static RectTransform CreateStretched(string name, Transform parent, float inset = 0f)
    {
        var rt = CreateRect(name, parent, Vector2.Zero);
        Stretch(rt, inset);
        return rt;
    }

    /// <summary>Anchors an element to fill its parent, inset by a margin on every side.</summary>
    public static void Stretch(RectTransform rt, float inset = 0f)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(0.5f);
        rt.offsetMin = new Vector2(inset);
        rt.offsetMax = new Vector2(-inset);
    }

    /// <summary>Places an element by anchor, pivot, position and size.</summary>
    public static RectTransform Place(RectTransform rt, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = pivot;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>An image of a colour (and a sprite) under a parent.</summary>
    public static Image CreateImage(string name, Transform? parent, Vector2 size, Color color, Rendering.Sprite? sprite = null)
    {
        var rt = CreateRect(name, parent, size);
        var img = rt.gameObject.AddComponent<Image>();
        img.color = color;
        if (sprite is not null)
        {
            img.sprite = sprite;
            if (sprite.HasBorder) img.type = Image.Type.Sliced;
        }
        return img;
    }

    /// <summary>A rounded rectangle (nine-sliced) of a colour.</summary>
    public static Image CreateRoundedImage(string name, Transform? parent, Vector2 size, Color color, int radius)
    {
        var img = CreateImage(name, parent, size, color, BuiltinSprites.RoundedRect(radius));
        img.type = Image.Type.Sliced;
        return img;
    }

    /// <summary>A text under a parent; it does not catch the pointer.</summary>
    public static Text CreateText(string name, Transform? parent, string text, int fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? size = null)
    {
        var rt = CreateRect(name, parent, size ?? new Vector2(400, fontSize * 1.6f));
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color;
        t.alignment = alignment;
        t.raycastTarget = false;
        return t;
    }
}
