/*
 * Builds the sign-in panel's object tree in code and assigns the parts that SignInRewardPanel and
 * SignInRewardElementUI expect in their fields. BuildPanel makes the card, the grid and the
 * confirm button, while BuildDay makes a single cell that the panel later clones into the grid,
 * once per day shown. Nothing here reads player data: the label state, ticks and today's mark are
 * set when the panel refreshes.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;
using Brightvale.UI.WidgetTemplates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Main;

/// <summary>"UIPrefabs/SignInRewardPanel": thirty days in a grid of six rows, the confirm button and the X.</summary>
public static class SignInRewardTemplates
{
    public const float CellWidth = 176f;
    public const float CellHeight = 206f;

    public static GameObject BuildPanel()
    {
        var size = new Vector2(1010, 1640);
        var (root, card) = NoticeTemplates.PopupCard<SignInRewardPanel>("SignInRewardPanel", size, "Label_SignIn", new Vector2(0, -20));
        var panel = root.GetComponent<SignInRewardPanel>()!;
        panel.ButtonClose = NoticeTemplates.CloseCross(card, size);

        // Sized to hold five columns and six rows exactly: 5 * 176 + 4 * 12 = 928 wide and 6 * 206
        // + 5 * 12 = 1296 high. The 12 must match the grid's spacing and the 5 its column count.
        var content = UiFactory.CreateRect("ContentRoot", card, new Vector2(5 * CellWidth + 4 * 12, 6 * CellHeight + 5 * 12));
        content.anchoredPosition = new Vector2(0, 70);
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(CellWidth, CellHeight);
        grid.spacing = new Vector2(12, 12);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 5;
        grid.childAlignment = TextAnchor.UpperCenter;
        panel.ContentRoot = content;
        // The panel instantiates this cell under ContentRoot as days are needed, so references set
        // inside BuildDay have to point within the cell to carry over to each clone.
        panel.ElementPrefab = BuildDay(ScreenKit.TemplateShelf(root.transform));

        // Measured from the card's centre: the bottom edge is at -820, and adding the padding and
        // half the button's height leaves one padding below the button.
        var y = -size.Y / 2 + UiStyle.Padding + UiStyle.ButtonHeight / 2;
        var confirm = UiBuild.PrimaryButton("ButtonConfirm", card, "", new Vector2(0, y), new Vector2(460, UiStyle.ButtonHeight));
        confirm.gameObject.AddComponent<ClickFeedback>();
        var label = UiBuild.ButtonText(confirm)!;
        var states = label.gameObject.AddComponent<EnumText>();
        states.Localization = true;
        // The order is a contract with SignInRewardPanel.Refresh, which picks index 0 when nothing
        // can be claimed and 1 when a reward is due.
        states.Texts = ["Label_SignInTaken", "Label_Collect"];
        panel.EnumTextGetReward = states;
        panel.ButtonConfirm = confirm;
        // Activation comes after the fields are set because the panel's Awake attaches its click
        // listeners to ButtonClose and ButtonConfirm and skips a null one.
        root.SetActive(true);
        return root;
    }

    /// <summary>One day: a small card with the day number, the reward icon, today's glow and the tick.</summary>
    private static SignInRewardElementUI BuildDay(Transform inShelf)
    {
        var cell = UiFactory.CreateRoundedImage("Element_Day", inShelf, new Vector2(CellWidth, CellHeight), UiStyle.CardInset, 24);
        var ui = cell.gameObject.AddComponent<SignInRewardElementUI>();
        var today = UiFactory.CreateRoundedImage("TodayMark", cell.transform, new Vector2(CellWidth, CellHeight), UiStyle.Primary, 24);
        // The mark covers the whole cell, so it must not catch taps.
        today.raycastTarget = false;
        // Being 12 smaller both ways, the inner plate leaves a 6-unit rim of the primary colour
        // showing around today's cell.
        ScreenKit.Shape("Inner", today.transform, new Vector2(CellWidth - 12, CellHeight - 12), Vector2.Zero, UiStyle.Card, 20);
        today.gameObject.SetActive(false);
        ui.TodayMark = today.gameObject;
        var icon = RewardTemplates.BuildRewardIcon(cell.transform);
        ((RectTransform)icon.transform).anchoredPosition = new Vector2(0, -2);
        icon.transform.localScale = new Vector3(0.72f, 0.72f, 1f);
        ui.RewardIcon = icon;
        // the day's tab sits on the plate's top edge, so it comes after the icon or the plate hides its number
        var dayPill = ScreenKit.Shape("DayPill", cell.transform, new Vector2(96, 34), new Vector2(0, CellHeight / 2 - 23), UiStyle.PrimaryEdge, 17);
        ui.TextDay = ScreenKit.Label("TextDay", dayPill.transform, UiStyle.TinySize, UiStyle.White, Vector2.Zero, new Vector2(92, 34), TextAnchor.MiddleCenter, true);
        // a taken day's tick stamps the plate's middle, clear of the amount, the name and the day
        var tick = ScreenKit.Dot("CheckIcon", cell.transform, 76, new Vector2(0, 22), UiStyle.Good);
        var mark = ScreenKit.Label("Text", tick.transform, UiStyle.HeadingSize, UiStyle.White, new Vector2(0, 2), new Vector2(76, 76), TextAnchor.MiddleCenter, true);
        mark.text = "✓";
        tick.gameObject.SetActive(false);
        ui.CheckIcon = tick.gameObject;
        return ui;
    }
}
