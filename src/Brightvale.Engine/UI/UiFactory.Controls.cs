/*
 * Assembles ready-made controls out of the rectangles, images and texts made by the other half of
 * this partial class. Each method builds a small tree of named objects, puts the control component
 * on the root (or on the background image that serves as root), hands it references to its parts
 * and returns that component. No state is kept between calls, so a control depends only on its
 * arguments. Sizes inside a control are mostly derived from its height, size.Y, so that
 * proportions hold when it is scaled.
 */
using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

public static partial class UiFactory
{
    /// <summary>A button: a rounded image with a centred label named "Text".</summary>
    public static Button CreateButton(string name, Transform? parent, string label, Vector2 size, Color color, Color labelColor,
        int fontSize = 40, int radius = 28)
    {
        var img = CreateRoundedImage(name, parent, size, color, radius);
        var b = img.gameObject.AddComponent<Button>();
        var t = CreateText("Text", img.transform, label, fontSize, labelColor);
        // Replaces the fixed rectangle CreateText gives by default, so the label follows the
        // button when it is resized. CreateText also turns raycastTarget off, which leaves the
        // image behind to receive the click.
        Stretch(t.rectTransform);
        return b;
    }

    /// <summary>A toggle: a box with a check mark and a label to its right.</summary>
    public static Toggle CreateToggle(string name, Transform? parent, string label, Vector2 size, Color boxColor, Color checkColor, Color labelColor, int fontSize = 40)
    {
        var root = CreateRect(name, parent, size);
        var toggle = root.gameObject.AddComponent<Toggle>();
        var box = CreateRoundedImage("Background", root, new Vector2(size.Y, size.Y), boxColor, 16);
        Place(box.rectTransform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(size.Y, size.Y));
        var check = CreateImage("Checkmark", box.transform, new Vector2(size.Y * 0.8f, size.Y * 0.8f), checkColor, BuiltinSprites.Check(64));
        // With the check and the label both out of ray casts, and no graphic on the root, the box
        // is the part that catches the pointer.
        check.raycastTarget = false;
        var text = CreateText("Label", root, label, fontSize, labelColor, TextAnchor.MiddleLeft);
        // The label starts 20 past the square box and takes the remaining width: a 400 x 60 toggle
        // has a 60 box, then a label from 80 that is 320 wide. The width must exceed the height by
        // more than 20 to leave any room.
        Place(text.rectTransform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(size.Y + 20, 0), new Vector2(size.X - size.Y - 20, size.Y));
        toggle.targetGraphic = box;
        toggle.graphic = check;
        // Must come after the graphic is assigned: the state change fades the check in, and
        // assigning the graphic does not refresh it. The new toggle has no listeners yet, so the
        // event raised here reaches nobody.
        toggle.isOn = true;
        return toggle;
    }

    /// <summary>A horizontal slider: a track, a fill and a round handle.</summary>
    public static Slider CreateSlider(string name, Transform? parent, Vector2 size, Color track, Color fill, Color handle)
    {
        var root = CreateRect(name, parent, size);
        var bg = CreateRoundedImage("Background", root, Vector2.Zero, track, (int)(size.Y / 4));
        Stretch(bg.rectTransform);
        // Trims 30% from the top and bottom, leaving a bar of 40% of the height: for 50 that is 15
        // off each side and a 20 high track. The fill area below repeats these insets so that the
        // fill lies exactly over the track.
        bg.rectTransform.offsetMin = new Vector2(0, size.Y * 0.3f);
        bg.rectTransform.offsetMax = new Vector2(0, -size.Y * 0.3f);
        var fillArea = CreateStretched("Fill Area", root);
        fillArea.offsetMin = new Vector2(0, size.Y * 0.3f);
        fillArea.offsetMax = new Vector2(0, -size.Y * 0.3f);
        var f = CreateRoundedImage("Fill", fillArea, Vector2.Zero, fill, (int)(size.Y / 4));
        Stretch(f.rectTransform);
        var handleArea = CreateStretched("Handle Slide Area", root);
        // Half a handle is kept free at both ends. On a 300 x 50 slider the area runs from 25 to
        // 275, so a 50 wide handle centred on either end just touches the slider's edge.
        handleArea.offsetMin = new Vector2(size.Y / 2, 0);
        handleArea.offsetMax = new Vector2(-size.Y / 2, 0);
        var h = CreateImage("Handle", handleArea, new Vector2(size.Y, 0), handle, BuiltinSprites.Circle(128));
        h.rectTransform.anchorMin = new Vector2(0, 0);
        h.rectTransform.anchorMax = new Vector2(0, 1);
        // The anchors span the area's full height, so a zero height delta means as tall as the
        // area, and the width of size.Y makes the handle square.
        h.rectTransform.sizeDelta = new Vector2(size.Y, 0);
        var s = root.gameObject.AddComponent<Slider>();
        s.targetGraphic = h;
        s.fillRect = f.rectTransform;
        s.handleRect = h.rectTransform;
        return s;
    }

    /// <summary>A scrollbar: a track with a handle.</summary>
    public static Scrollbar CreateScrollbar(string name, Transform? parent, Vector2 size, Color track, Color handle, Scrollbar.Direction direction)
    {
        // Half the shorter side gives fully round ends in either orientation: 20 x 300 and 300 x
        // 20 both get a radius of 10.
        var bg = CreateRoundedImage(name, parent, size, track, (int)(Math.Min(size.X, size.Y) / 2));
        var area = CreateStretched("Sliding Area", bg.transform);
        var h = CreateRoundedImage("Handle", area, Vector2.Zero, handle, (int)(Math.Min(size.X, size.Y) / 2));
        Stretch(h.rectTransform);
        var sb = bg.gameObject.AddComponent<Scrollbar>();
        sb.targetGraphic = h;
        sb.handleRect = h.rectTransform;
        sb.direction = direction;
        return sb;
    }

    /// <summary>
    /// A scroll view: a background, a clipping "Viewport" and a "Content" anchored to its top
    /// (for vertical lists) or its left, and optionally a vertical scrollbar on the right.
    /// </summary>
    public static ScrollRect CreateScrollView(string name, Transform? parent, Vector2 size, Color background, bool vertical = true, Scrollbar? bar = null)
    {
        var bg = CreateImage(name, parent, size, background);
        var viewport = CreateStretched("Viewport", bg.transform);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = CreateRect("Content", viewport, Vector2.Zero);
        if (vertical)
        {
            // Pinned to the top edge with a top pivot, so a taller content extends downwards. Its
            // width follows the viewport; its height starts at size.Y and is not adjusted here to
            // fit children.
            content.anchorMin = new Vector2(0, 1);
            content.anchorMax = new Vector2(1, 1);
            content.pivot = new Vector2(0.5f, 1);
            content.sizeDelta = new Vector2(0, size.Y);
        }
        else
        {
            // The same arrangement turned sideways: full viewport height, pinned left, with extra
            // width extending to the right.
            content.anchorMin = new Vector2(0, 0);
            content.anchorMax = new Vector2(0, 1);
            content.pivot = new Vector2(0, 0.5f);
            content.sizeDelta = new Vector2(size.X, 0);
        }
        content.anchoredPosition = Vector2.Zero;
        var sr = bg.gameObject.AddComponent<ScrollRect>();
        sr.viewport = viewport;
        sr.content = content;
        sr.horizontal = !vertical;
        sr.vertical = vertical;
        if (bar is not null)
        {
            // Parented to the background and not to the viewport, whose mask would clip it.
            bar.transform.SetParent(bg.transform, false);
            var brt = (RectTransform)bar.transform;
            // Read before sizeDelta is overwritten below. It is the bar's width only if the bar
            // arrives without horizontally stretched anchors, as CreateScrollbar makes it.
            var w = brt.sizeDelta.X;
            brt.anchorMin = new Vector2(1, 0);
            brt.anchorMax = new Vector2(1, 1);
            brt.pivot = new Vector2(1, 0.5f);
            brt.sizeDelta = new Vector2(w, -16);
            brt.anchoredPosition = new Vector2(-8, 0);
            // Leaves 8 on each side of the bar: with a width of 20 the bar covers 28 to 8 from the
            // right edge and the viewport stops at 36.
            viewport.offsetMax = new Vector2(-w - 16, 0);
            if (vertical) sr.verticalScrollbar = bar; else sr.horizontalScrollbar = bar;
        }
        return sr;
    }

    /// <summary>An input field: a rounded box with a "Text" and a "Placeholder".</summary>
    public static InputField CreateInputField(string name, Transform? parent, Vector2 size, Color box, Color textColor, Color placeholderColor,
        string placeholder, int fontSize = 40)
    {
        var bg = CreateRoundedImage(name, parent, size, box, 20);
        var ph = CreateText("Placeholder", bg.transform, placeholder, fontSize, placeholderColor, TextAnchor.MiddleLeft);
        Stretch(ph.rectTransform, 24);
        ph.fontStyle = FontStyle.Italic;
        var t = CreateText("Text", bg.transform, "", fontSize, textColor, TextAnchor.MiddleLeft);
        // Same inset as the placeholder, so typed text appears exactly where the hint stood.
        Stretch(t.rectTransform, 24);
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        var f = bg.gameObject.AddComponent<InputField>();
        f.textComponent = t;
        f.placeholder = ph;
        f.caretColor = textColor;
        return f;
    }

    /// <summary>A drop-down: a caption with an arrow, and an inactive list template with an "Item" toggle.</summary>
    public static Dropdown CreateDropdown(string name, Transform? parent, Vector2 size, Color box, Color textColor, Color listColor, Color checkColor,
        IEnumerable<string> options, int fontSize = 40)
    {
        var bg = CreateRoundedImage(name, parent, size, box, 20);
        var caption = CreateText("Label", bg.transform, "", fontSize, textColor, TextAnchor.MiddleLeft);
        Stretch(caption.rectTransform, 24);
        // Widens the right inset to clear the arrow and restates the top one. At a height of 80
        // the arrow covers 64 to 24 from the right and the caption stops at 80; the gap is size.Y
        // / 2 - 24, so it needs a height above 48.
        caption.rectTransform.offsetMax = new Vector2(-size.Y, -24);
        var arrow = CreateImage("Arrow", bg.transform, new Vector2(size.Y * 0.5f, size.Y * 0.5f), textColor, BuiltinSprites.ArrowDown(48));
        Place(arrow.rectTransform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(size.Y * 0.5f, size.Y * 0.5f));
        arrow.raycastTarget = false;

        var template = CreateRoundedImage("Template", bg.transform, Vector2.Zero, listColor, 20).rectTransform;
        // Anchored to the bottom edge with a top pivot, so the list hangs below the box, as wide
        // as it, after a gap of 8.
        template.anchorMin = new Vector2(0, 0);
        template.anchorMax = new Vector2(1, 0);
        template.pivot = new Vector2(0.5f, 1);
        // Copied once because the options are both counted here and added at the end; a lazy
        // sequence would otherwise run twice.
        var list = options.ToList();
        // One row per option plus 8 above and below: three options at a height of 80 give 256.
        template.sizeDelta = new Vector2(0, size.Y * list.Count + 16);
        template.anchoredPosition = new Vector2(0, -8);
        var content = CreateStretched("Content", template);
        var item = CreateRect("Item", content, Vector2.Zero);
        item.anchorMin = new Vector2(0, 1);
        item.anchorMax = new Vector2(1, 1);
        item.pivot = new Vector2(0.5f, 1);
        item.sizeDelta = new Vector2(0, size.Y);
        item.anchoredPosition = new Vector2(0, -8);
        var itemBg = item.gameObject.AddComponent<Image>();
        // Invisible, yet it gives the row's toggle a target graphic and a surface across the full
        // row, since the check and label ignore the pointer.
        itemBg.color = Color.Clear;
        var tog = item.gameObject.AddComponent<Toggle>();
        var check = CreateImage("Item Checkmark", item, new Vector2(size.Y * 0.6f, size.Y * 0.6f), checkColor, BuiltinSprites.Check(64));
        Place(check.rectTransform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(size.Y * 0.6f, size.Y * 0.6f));
        check.raycastTarget = false;
        var label = CreateText("Item Label", item, "Option", fontSize, textColor, TextAnchor.MiddleLeft);
        Stretch(label.rectTransform);
        // Starts after the check mark: at a height of 80 the mark covers 16 to 64 and the label
        // begins at 80.
        label.rectTransform.offsetMin = new Vector2(size.Y * 0.6f + 32, 0);
        tog.targetGraphic = itemBg;
        tog.graphic = check;
        template.gameObject.SetActive(false);

        var d = bg.gameObject.AddComponent<Dropdown>();
        d.template = template;
        d.captionText = caption;
        d.itemText = label;
        d.AddOptions(list);
        return d;
    }
}
