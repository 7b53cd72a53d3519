/*
 * Builds the message box's object tree in code and ties it to the MessageBox component on its
 * root. Build adds that component first, then stores each part in its fields as the part is made
 * and hooks the buttons and scrollbar to its handlers. Some parts are laid out on top of each
 * other, so the tree only reads properly once the component has hidden what its mode does not use.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Dialogs;

namespace Brightvale.UI.Templates;

/// <summary>"UGuiPrefabs/MessageBox": one card holding every mode's parts; the box shows the ones its mode needs.</summary>
public static class MessageBoxTemplate
{
    public static GameObject Build()
    {
        var root = UiBuild.PanelRoot("MessageBox");
        var box = root.AddComponent<MessageBox>();
        box.UseDoTweenAnimation = true;
        UiBuild.Dim(root.transform);
        var card = UiBuild.Card("Window", root.transform, new Vector2(900, 760), new Vector2(0, 20));
        box.PopTarget = card;
        // Created after the card, so as a later sibling it draws over the card and takes its taps
        // while active.
        box.FrontMask = UiBuild.FrontMask(root.transform).transform;
        box.TextTitle = UiBuild.Ribbon(card, "");
        // Spans y 50 to 270 on the card, just clear of the count row, whose top is at 45.
        box.TextMessage = UiBuild.Label("TextMessage", card, "", UiStyle.BodySize, UiStyle.Body, new Vector2(0, 160), new Vector2(804, 220));
        box.TextMessage.resizeTextForBestFit = true;
        box.TextMessage.resizeTextMinSize = UiStyle.TinySize;
        box.TextMessage.resizeTextMaxSize = UiStyle.BodySize;

        box.Input = UiBuild.Input("Input", card, "", new Vector2(0, -20), new Vector2(780, 110));
        box.TextInput = box.Input.textComponent;
        box.InputPlaceholderText = box.Input.placeholder as Text;

        var count = UiFactory.CreateRect("CountRoot", card, new Vector2(800, 130));
        // Same centre as the input field, so the two must not show together.
        count.anchoredPosition = new Vector2(0, -20);
        box.CountRoot = count.gameObject;
        box.SbCount = UiFactory.CreateScrollbar("SbCount", count, new Vector2(420, 40), UiStyle.CardBorder, UiStyle.Primary, Scrollbar.Direction.LeftToRight);
        ((RectTransform)box.SbCount.transform).anchoredPosition = new Vector2(0, -40);
        box.SbCount.size = 0.12f;
        box.SbCount.onValueChanged.AddPersistentListener(box.OnScrollBarCountChanged);
        box.TextCount = UiBuild.Outlined(UiBuild.Label("TextCount", count, "1", UiStyle.TitleSize, UiStyle.Gold, new Vector2(0, 34), new Vector2(300, 80), TextAnchor.MiddleCenter, true),
            UiStyle.GoldOutline, 3);
        box.ButtonDecrease = UiBuild.SecondaryButton("ButtonDecrease", count, "−", new Vector2(-300, 0), new Vector2(110, 110));
        box.ButtonDecrease.onClick.AddPersistentListener(box.OnButtonDecreaseClicked);
        box.ButtonIncrease = UiBuild.SecondaryButton("ButtonIncrease", count, "+", new Vector2(300, 0), new Vector2(110, 110));
        box.ButtonIncrease.onClick.AddPersistentListener(box.OnButtonIncreaseClicked);

        // Positions run from the card's centre, so its bottom edge is at -380; the 760 must match
        // the card height above.
        var y = -760 / 2f + UiStyle.Padding + UiStyle.ButtonHeight / 2;
        var size = new Vector2(360, UiStyle.ButtonHeight);
        box.ButtonCancel = UiBuild.SecondaryButton("ButtonCancel", card, "Cancel", new Vector2(-200, y), size);
        box.ButtonCancel.onClick.AddPersistentListener(box.OnClose);
        // Found by the child path "Face/Text"; renaming either child in UiBuild.Button makes this
        // null.
        box.TextCancel = UiBuild.ButtonText(box.ButtonCancel);
        box.ButtonOk = UiBuild.PrimaryButton("ButtonOk", card, "Ok", new Vector2(200, y), size);
        box.ButtonOk.onClick.AddPersistentListener(box.OnOk);
        box.TextOk = UiBuild.ButtonText(box.ButtonOk);
        // Centred, spanning x -210 to 210, so it overlaps both Cancel (-380 to -20) and Ok (20 to
        // 380).
        box.ButtonClose = UiBuild.PrimaryButton("ButtonClose", card, "Ok", new Vector2(0, y), new Vector2(420, UiStyle.ButtonHeight));
        box.ButtonClose.onClick.AddPersistentListener(box.OnClose);
        box.TextClose = UiBuild.ButtonText(box.ButtonClose);
        return root;
    }
}
