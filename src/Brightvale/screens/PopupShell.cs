/*
 * Assembles the common parts of pop-up screens in code: a window frame, a scrolling list and tabs.
 * Build makes the frame and calls CloseButton for its corner; List and Tab are called separately,
 * with a parent such as the card Build returns. No state is kept and no click listeners are added,
 * so each caller wires the buttons it gets back and switches the tab markers itself.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens;

/// <summary>The frame of the player's pop-up screens: the dim veil, a cream card with its title ribbon and a round close button.</summary>
public static class PopupShell
{
    /// <summary>
    /// The returned card is the parent for the screen's own content, and outClose does nothing
    /// until the caller gives it a listener.
    /// </summary>
    public static RectTransform Build(GameObject inRoot, PopupScreenPanel inPanel, string inTitleKey, Vector2 inSize, out Button outClose,
        Vector2 inPosition = default)
    {
        inPanel.UseDoTweenAnimation = true;
        UiBuild.Dim(inRoot.transform);
        var card = UiBuild.Card("Window", inRoot.transform, inSize, inPosition);
        // Makes the card alone scale on opening and closing; without a target the motion falls
        // back to the whole panel, veil included.
        inPanel.PopTarget = card;
        var title = UiBuild.Ribbon(card, "");
        // The ribbon is created empty because its text comes from the key through TextLocalize.
        title.gameObject.AddComponent<TextLocalize>().Key = inTitleKey;
        // Measured from the card's centre: an 800 by 1000 card gives (380, 480), so the 104-wide
        // button reaches 432 and overhangs the edge at 400 by 32.
        outClose = CloseButton(card, new Vector2(inSize.X / 2 - 20, inSize.Y / 2 - 20));
        // Created after the card under the same root, so it also lies over content added to the
        // card later.
        inPanel.FrontMask = UiBuild.FrontMask(inRoot.transform).transform;
        return card;
    }

    /// <summary>The round blue "×" button, "ButtonClose", the same as every other window's.</summary>
    public static Button CloseButton(Transform inParent, Vector2 inPosition)
    {
        var plate = UiFactory.CreateImage("ButtonClose", inParent, new Vector2(104, 104), UiStyle.SecondaryEdge, BuiltinSprites.Circle(128));
        plate.rectTransform.anchoredPosition = inPosition;
        var face = UiFactory.CreateImage("Face", plate.transform, new Vector2(92, 92), UiStyle.Secondary, BuiltinSprites.Circle(128));
        // The face and the mark ignore taps, leaving the plate, which is the button's target
        // graphic, to catch them.
        face.raycastTarget = false;
        var x = UiBuild.Label("Text", face.transform, "×", UiStyle.TitleSize, UiStyle.White, new Vector2(0, 4), new Vector2(92, 92), TextAnchor.MiddleCenter, true);
        x.raycastTarget = false;
        var button = plate.gameObject.AddComponent<Button>();
        button.targetGraphic = plate;
        plate.gameObject.AddComponent<ClickFeedback>();
        return button;
    }

    /// <summary>A vertical list: a scroll view whose content stacks its cells top down, 24 apart.</summary>
    public static ScrollRect List(string inName, Transform inParent, Vector2 inSize, Vector2 inPosition)
    {
        var scroll = UiFactory.CreateScrollView(inName, inParent, inSize, Color.Clear, true);
        ((RectTransform)scroll.transform).anchoredPosition = inPosition;
        var content = scroll.content!;
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = UiStyle.Gutter;
        layout.padding = new RectOffset(0, 0, 12, 24);
        layout.childAlignment = TextAnchor.UpperCenter;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        // Cells keep the width and height they were built with, so each cell needs its own size
        // before it is added.
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        var fit = content.gameObject.AddComponent<ContentSizeFitter>();
        // Grows the content with its cells so the scroll range follows: three cells of 200 need
        // 600, plus two gaps of 24 and 36 of padding, 684 in all.
        fit.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        return scroll;
    }

    /// <summary>A tab: a secondary plate with a caption, and the orange marker shown while chosen ("SelectBtn").</summary>
    public static (Button Button, GameObject Selected) Tab(string inName, Transform inParent, string inKey, Vector2 inPosition, Vector2 inSize)
    {
        var plate = UiFactory.CreateRoundedImage(inName, inParent, inSize, UiStyle.Secondary, UiStyle.ButtonRadius);
        plate.rectTransform.anchoredPosition = inPosition;
        // Covers the whole plate and is made before the caption, which therefore stays readable on
        // top. It is not hidden here.
        var selected = UiFactory.CreateRoundedImage("SelectBtn", plate.transform, inSize, UiStyle.Primary, UiStyle.ButtonRadius);
        selected.raycastTarget = false;
        var caption = ScreenKit.Key("Caption", plate.transform, inKey, UiStyle.SmallSize, UiStyle.White, Vector2.Zero, inSize - new Vector2(24, 0),
            TextAnchor.MiddleCenter, true);
        // Long translations shrink from SmallSize down to TinySize to fit a box 24 narrower than
        // the tab.
        caption.resizeTextForBestFit = true;
        caption.resizeTextMinSize = UiStyle.TinySize;
        caption.resizeTextMaxSize = UiStyle.SmallSize;
        var button = plate.gameObject.AddComponent<Button>();
        button.targetGraphic = plate;
        var colors = ColorBlock.defaultColorBlock;
        // A white tint leaves the plate's colour as it is, so a tab that is made non-interactable
        // does not look faded.
        colors.disabledColor = Color.White;
        button.colors = colors;
        plate.gameObject.AddComponent<ClickFeedback>();
        return (button, selected.gameObject);
    }
}
