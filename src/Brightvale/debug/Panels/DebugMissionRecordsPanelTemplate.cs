/*
 * Builds the mission records page as a tree of UI objects and hands its controls to the
 * DebugMissionRecordsPanel on the root. Build fills the scrolling column it gets from Page, so the
 * order of its calls is the order on screen. Layer makes the two lists that stand side by side,
 * and Cell makes one pattern row for each list.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;

namespace Brightvale.Debug.Panels;

/// <summary>"DebugUiPrefabs/DebugMissionRecordsPanel": the period texts and controls over the two layers of rows, side by side.</summary>
public static class DebugMissionRecordsPanelTemplate
{
    /// <summary>
    /// The texts in a cell are placed for this width: the name ends at 12 + 486 = 498 and the
    /// weekly counter at 350 + 150 = 500.
    /// </summary>
    private const float LayerWidth = 510f;

    public static GameObject Build()
    {
        var (root, p, c) = DebugUiBuild.Page<DebugMissionRecordsPanel>("DebugMissionRecordsPanel", "Mission records");
        DebugUiBuild.Section(c, "Periods");
        p.TextDailyDate = DebugUiBuild.Info(c, "TextDailyDate", 120);
        p.TextDailyResetTime = DebugUiBuild.Info(c, "TextDailyResetTime", 120);
        p.TextWeeklyResetTime = DebugUiBuild.Info(c, "TextWeeklyResetTime", 120);
        DebugUiBuild.Buttons(c, ("Next boundaries", p.OnButtonResetDateExpireClicked), ("End both periods", p.OnButtonChangeDayCheckExpire));
        DebugUiBuild.Section(c, "Collected marks");
        DebugUiBuild.Buttons(c, ("Daily", p.OnButtonResetDailyReward), ("Weekly", p.OnButtonResetWeeklyReward), ("Achievements", p.OnButtonResetAchievementReward), ("Customers", p.OnButtonResetCustomerReward));
        DebugUiBuild.Section(c, "Selected record");
        p.InputAddCount = DebugUiBuild.Field(c, "Count", "InputAddCount", ("Add", p.OnButtonAdd));
        DebugUiBuild.Buttons(c, ("Reset all", p.OnButtonResetClicked), ("Reset daily", p.OnButtonResetDailyClicked), ("Reset weekly", p.OnButtonResetWeeklyClicked));
        DebugUiBuild.Section(c, "Types | records of a type marked +");

        var layers = DebugUiBuild.Row(c, "Layers", DebugMissionRecordsPanel.RowHeight);
        // Row centres its children vertically, so the shorter of two lists would float in the
        // middle; this hangs both from the top.
        layers.GetComponent<HorizontalLayoutGroup>()!.childAlignment = TextAnchor.UpperLeft;
        // Row gave this element a preferred height of one row; holding it lets the panel change
        // that height.
        p.LayersHeight = layers.GetComponent<LayoutElement>();
        p.Layer1Root = Layer(layers, "Layer1Root");
        p.Layer2Root = Layer(layers, "Layer2Root");
        // The cells hang on the root and not in a layer, so the stacks do not lay them out as
        // rows.
        p.ElementPrefabLayer1 = Cell(root.transform, "ElementLayer1");
        p.ElementPrefabLayer2 = Cell(root.transform, "ElementLayer2");
        return root;
    }

    private static RectTransform Layer(Transform inRow, string inName)
    {
        var layer = UiBuild.Group(inName, inRow);
        layer.sizeDelta = new Vector2(LayerWidth, DebugMissionRecordsPanel.RowHeight);
        var stack = DebugUiBuild.Stack(layer);
        stack.spacing = DebugMissionRecordsPanel.RowSpacing;
        // The height follows the stacked rows; the RowHeight set above is only the starting size.
        layer.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        return layer;
    }

    /// <summary>A row: its name on top and the total, daily and weekly counters below; the whole row selects it.</summary>
    private static DebugMissionRecordUI Cell(Transform inRoot, string inName)
    {
        var back = UiFactory.CreateImage(inName, inRoot, new Vector2(LayerWidth, DebugMissionRecordsPanel.RowHeight), DebugUiBuild.RowBack);
        var cell = back.gameObject.AddComponent<DebugMissionRecordUI>();
        back.gameObject.AddComponent<Button>().onClick.AddPersistentListener(cell.OnButtonClicked);
        // Made before the texts so that it draws beneath them.
        cell.ImageSelected = UiFactory.CreateImage("ImageSelected", back.transform, Vector2.Zero, new Color(1f, 0.79f, 0.24f, 0.3f));
        UiFactory.Stretch(cell.ImageSelected.rectTransform);
        cell.ImageSelected.raycastTarget = false;
        // two lines for the name: the table's names and the type's name side by side do not fit one
        cell.TextName = Text(back.transform, "TextName", new Vector2(12, -4), 486, 80);
        // The name box ends 4 + 80 = 84 below the top, so the counters start at 86. They span 12
        // to 192, 196 to 346 and 350 to 500.
        cell.TextRecord = Text(back.transform, "TextRecord", new Vector2(12, -86), 180);
        cell.TextDailyRecord = Text(back.transform, "TextDailyRecord", new Vector2(196, -86), 150);
        cell.TextWeeklyRecord = Text(back.transform, "TextWeeklyRecord", new Vector2(350, -86), 150);
        back.gameObject.SetActive(false);
        return cell;
    }

    private static Text Text(Transform inRow, string inName, Vector2 inAt, float inWidth, float inHeight = 50)
    {
        var t = UiBuild.Label(inName, inRow, "", UiStyle.TinySize, UiStyle.White, Vector2.Zero, new Vector2(inWidth, inHeight), TextAnchor.MiddleLeft);
        // Anchored at the top left corner, so a negative y in inAt moves the text down.
        UiFactory.Place(t.rectTransform, new Vector2(0, 1), new Vector2(0, 1), inAt, new Vector2(inWidth, inHeight));
        t.supportRichText = true;
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 18;
        t.resizeTextMaxSize = UiStyle.TinySize;
        t.raycastTarget = false;
        return t;
    }
}
