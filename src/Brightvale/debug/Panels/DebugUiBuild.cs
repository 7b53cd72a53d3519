using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;

namespace Brightvale.Debug.Panels;

/// <summary>
/// The plain look of the developer panels: a dark full-screen page with a title, a close button
/// and a scrolling column of rows (label, fields, buttons).
/// </summary>
public static class DebugUiBuild
{
    public static readonly Color PageColor = new(0.07f, 0.08f, 0.16f, 0.96f);
    public static readonly Color RowBack = new(1f, 1f, 1f, 0.06f);
    public static readonly Color FieldColor = Color.FromHex("#F4F1EA");
    public static readonly Color Heading = Color.FromHex("#FFC93C");
    public const int TextSize = UiStyle.SmallSize;
    public const float RowHeight = 88f;
    public const float ColumnWidth = 1032f;

    /// <summary>The height of one line of <see cref="TextSize"/> text, with the gap to the next.</summary>
    public const float LineHeight = 58f;

    /// <summary>The height an info text of this many lines needs.</summary>
    public static float Lines(int inCount) => inCount * LineHeight;

    /// <summary>The page with its panel component; rows go on the returned column.</summary>
    public static (GameObject Root, T Panel, RectTransform Column) Page<T>(string inName, string inTitle) where T : BaseDebugUiPanel
    {
        var root = UiBuild.PanelRoot(inName);
        var panel = root.AddComponent<T>();
        var back = UiFactory.CreateImage("Background", root.transform, Vector2.Zero, PageColor);
        UiFactory.Stretch(back.rectTransform);
        // the title starts right of the Debug / Close button drawn over the top-left corner
        var title = UiBuild.Label("TextTitle", root.transform, inTitle, UiStyle.HeadingSize, Heading, Vector2.Zero, new Vector2(560, 110), TextAnchor.MiddleLeft, true);
        UiFactory.Place(title.rectTransform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(280, -16), new Vector2(560, 110));
        var close = UiFactory.CreateButton("ButtonClose", root.transform, "X", new Vector2(110, 96), UiStyle.Bad, UiStyle.White, UiStyle.HeadingSize);
        UiFactory.Place((RectTransform)close.transform, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-24, -20), new Vector2(110, 96));
        close.onClick.AddPersistentListener(panel.OnButtonCloseClicked);
        var scroll = UiFactory.CreateScrollView("Scroll", root.transform, Vector2.Zero, Color.Clear);
        var srt = (RectTransform)scroll.transform;
        UiFactory.Stretch(srt);
        srt.offsetMax = new Vector2(-12, -136);
        srt.offsetMin = new Vector2(12, 24);
        var column = scroll.content!;
        Stack(column).padding = new RectOffset(12, 12, 12, 24);
        column.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        panel.FrontMask = UiBuild.FrontMask(root.transform).transform;
        return (root, panel, column);
    }

    /// <summary>A row of controls side by side.</summary>
    public static RectTransform Row(Transform inColumn, string inName = "Row", float inHeight = RowHeight)
    {
        var row = UiFactory.CreateImage(inName, inColumn, new Vector2(ColumnWidth, inHeight), RowBack);
        row.raycastTarget = false;
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 12;
        layout.padding = new RectOffset(12, 12, 6, 6);
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        layout.childAlignment = TextAnchor.MiddleLeft;
        row.gameObject.AddComponent<LayoutElement>().preferredHeight = inHeight;
        return row.rectTransform;
    }

    /// <summary>A section title across the column.</summary>
    public static Text Section(Transform inColumn, string inTitle)
    {
        var t = UiBuild.Label("Section", inColumn, inTitle, UiStyle.BodySize, Heading, Vector2.Zero, new Vector2(ColumnWidth, 64), TextAnchor.LowerLeft, true);
        t.gameObject.AddComponent<LayoutElement>().preferredHeight = 64;
        return t;
    }

    /// <summary>A text of several lines across the column.</summary>
    public static Text Info(Transform inColumn, string inName, float inHeight, string inText = "")
    {
        var t = UiBuild.Label(inName, inColumn, inText, TextSize, UiStyle.White, Vector2.Zero, new Vector2(ColumnWidth, inHeight), TextAnchor.UpperLeft);
        t.supportRichText = true;
        t.gameObject.AddComponent<LayoutElement>().preferredHeight = inHeight;
        return t;
    }

    public static Text Label(Transform inRow, string inText, float inWidth, string inName = "Label")
    {
        var t = UiBuild.Label(inName, inRow, inText, TextSize, UiStyle.White, Vector2.Zero, new Vector2(inWidth, 76), TextAnchor.MiddleLeft);
        t.supportRichText = true;
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = UiStyle.TinySize;
        t.resizeTextMaxSize = TextSize;
        Width(t.gameObject, inWidth);
        return t;
    }

    public static InputField Input(Transform inRow, string inName, float inWidth, string inText = "")
    {
        var f = UiFactory.CreateInputField(inName, inRow, new Vector2(inWidth, 76), FieldColor, UiStyle.Body, UiStyle.BodySecondary, "", TextSize);
        f.text = inText;
        Width(f.gameObject, inWidth);
        return f;
    }

    public static Button Button(Transform inRow, string inLabel, Action inOnClick, float inWidth = 150, string? inName = null)
    {
        var b = UiFactory.CreateButton(inName ?? "Button" + inLabel.Replace(" ", ""), inRow, inLabel, new Vector2(inWidth, 76), UiStyle.Secondary, UiStyle.White, TextSize, 16);
        var text = b.GetComponentInChildren<Text>();
        if (text is not null)
        {
            text.resizeTextForBestFit = true;
            text.resizeTextMinSize = UiStyle.TinySize;
            text.resizeTextMaxSize = TextSize;
        }
        b.onClick.AddPersistentListener(inOnClick);
        Width(b.gameObject, inWidth);
        return b;
    }

    public static Dropdown Dropdown(Transform inRow, string inName, float inWidth)
    {
        var d = UiFactory.CreateDropdown(inName, inRow, new Vector2(inWidth, 76), FieldColor, UiStyle.Body, UiStyle.White, UiStyle.Primary, [], TextSize);
        Width(d.gameObject, inWidth);
        return d;
    }

    /// <summary>The most rows a drop-down's open list shows; the others scroll into it.</summary>
    public const int ListRows = 8;

    /// <summary>
    /// Gives a drop-down its options and sizes its list to them: the list is made for the options known when
    /// the drop-down is built, and these are known only when the panel opens.
    /// </summary>
    public static void SetOptions(Dropdown inDropdown, IEnumerable<string> inOptions)
    {
        inDropdown.ClearOptions();
        inDropdown.AddOptions(inOptions);
        if (inDropdown.template is not { } template || template.childCount == 0 || template.GetChild(0) is not RectTransform content) return;
        var row = ((RectTransform)inDropdown.transform).rect.height;
        var count = inDropdown.options.Count;
        template.sizeDelta = new Vector2(0, row * Math.Clamp(count, 1, ListRows) + 16);
        // the rows hang from the top of the list and scroll under it
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.anchoredPosition = Vector2.Zero;
        content.sizeDelta = new Vector2(0, row * count + 16);
        if (template.GetComponent<ScrollRect>() is null)
        {
            template.gameObject.AddComponent<RectMask2D>();
            var scroll = template.gameObject.AddComponent<ScrollRect>();
            scroll.content = content;
            scroll.viewport = template;
            scroll.horizontal = false;
            scroll.movementType = ScrollRect.MovementType.Clamped;
        }
    }

    public static Toggle Toggle(Transform inRow, string inName, string inLabel, float inWidth)
    {
        var t = UiFactory.CreateToggle(inName, inRow, inLabel, new Vector2(inWidth, 76), FieldColor, UiStyle.Primary, UiStyle.White, TextSize);
        Width(t.gameObject, inWidth);
        return t;
    }

    /// <summary>A labelled field with its buttons, as most controls are laid out.</summary>
    public static InputField Field(Transform inColumn, string inLabel, string inName, params (string Label, Action OnClick)[] inButtons)
    {
        var row = Row(inColumn, "Row" + inName);
        Label(row, inLabel, 250);
        var field = Input(row, inName, 300);
        var width = inButtons.Length > 2 ? 130 : 180;
        foreach (var (label, onClick) in inButtons) Button(row, label, onClick, width);
        return field;
    }

    /// <summary>A labelled field across the column.</summary>
    public static InputField Labelled(Transform inColumn, string inLabel, string inName)
    {
        var row = Row(inColumn, "Row" + inName);
        Label(row, inLabel, 250);
        return Input(row, inName, 740);
    }

    /// <summary>A row of buttons.</summary>
    public static RectTransform Buttons(Transform inColumn, params (string Label, Action OnClick)[] inButtons)
    {
        var row = Row(inColumn, "Buttons");
        var width = (1032f - 24f - 12f * (inButtons.Length - 1)) / Math.Max(1, inButtons.Length);
        foreach (var (label, onClick) in inButtons) Button(row, label, onClick, Math.Min(width, 330));
        return row;
    }

    /// <summary>Lays the children out top to bottom at their own sizes.</summary>
    public static VerticalLayoutGroup Stack(RectTransform inColumn)
    {
        var layout = inColumn.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 12;
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        layout.childAlignment = TextAnchor.UpperCenter;
        return layout;
    }

    private static void Width(GameObject inGo, float inWidth)
    {
        var e = inGo.GetComponent<LayoutElement>() ?? inGo.AddComponent<LayoutElement>();
        e.preferredWidth = inWidth;
        e.minWidth = inWidth;
    }
}
