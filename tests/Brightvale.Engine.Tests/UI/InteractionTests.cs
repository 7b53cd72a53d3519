/*
 * Plays pointer, wheel and keyboard input against canvases and checks how the controls react.
 * OneButton, List200 and Field build a control and step the world once before any input, and
 * PointerDriver then clicks, drags, scrolls or types. Pointer positions are pixels of a 540 x 960
 * window with y up, while control sizes are canvas units, two to a pixel here. Listeners write to
 * lists and counters, which the tests compare.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Input;
using Brightvale.Engine.UI;

namespace Brightvale.Engine.Tests.UI;

public sealed class InteractionTests
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public InteractionTests()
    {
        World.Create(new NullBackend(540, 960), new ManualFrameClock());
        World.Current.Step();
    }

    /// <summary>
    /// The name serves both to find the button and as the entry its listener records. Buttons from
    /// two calls lie on top of each other at the screen's centre, so the order decides which one is
    /// hit.
    /// </summary>
    private static (Canvas Canvas, Button Button, List<string> Clicks) OneButton(string name = "OkButton", int order = 0)
    {
        var canvas = UiFactory.CreateCanvas("Canvas" + order, order);
        var b = UiFactory.CreateButton(name, canvas.transform, "OK", new Vector2(400, 120), Grey, Color.White);
        var clicks = new List<string>();
        b.onClick.AddListener(() => clicks.Add(name));
        World.Current.Step();
        return (canvas, b, clicks);
    }

    [Fact]
    public void A_button_clicked_by_name_runs_its_listeners_once()
    {
        var (_, _, clicks) = OneButton();
        Assert.True(PointerDriver.Click("OkButton"));
        Assert.Equal(["OkButton"], clicks);
    }

    [Fact]
    public void The_canvas_with_the_higher_sort_order_takes_the_click()
    {
        var (_, _, low) = OneButton("Low", order: 5);
        var (_, _, high) = OneButton("High", order: 10);
        // Click aims at the named object but reports whether that object took the click. Here the
        // press lands on High, which covers Low.
        Assert.False(PointerDriver.Click("Low"));
        Assert.Empty(low);
        Assert.Equal(["High"], high);
    }

    [Theory]
    [InlineData(false, true, "Low")]   // the upper group lets the pointer through
    [InlineData(true, false, "")]      // the upper group blocks but does not interact
    [InlineData(true, true, "High")]
    public void Canvas_groups_block_and_disable_their_branch(bool blocks, bool interactable, string expected)
    {
        var (_, _, low) = OneButton("Low", order: 5);
        var (highCanvas, _, high) = OneButton("High", order: 10);
        var g = highCanvas.gameObject.AddComponent<CanvasGroup>();
        g.blocksRaycasts = blocks;
        g.interactable = interactable;
        PointerDriver.ClickAt(new Vector2(270, 480));
        // Joining both lists makes an empty text mean that nobody was clicked, and a click taken
        // by both would read LowHigh and fail.
        Assert.Equal(expected, string.Concat(low.Concat(high)));
    }

    [Fact]
    public void A_release_away_from_the_press_is_no_click_and_a_disabled_button_ignores_clicks()
    {
        var (_, b, clicks) = OneButton();
        // The button covers 200 x 60 pixels around the centre, so the release at (20, 20) is well
        // outside it.
        PointerDriver.Drag(new Vector2(270, 480), new Vector2(20, 20), frames: 3);
        Assert.Empty(clicks);
        b.interactable = false;
        PointerDriver.Click("OkButton");
        // Press skips the pointer, so this shows that the button itself refuses while it is not
        // interactable.
        b.Press();
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_copy_of_a_button_keeps_the_wiring_but_not_the_run_time_listeners()
    {
        var (canvas, b, clicks) = OneButton();
        var wired = 0;
        // Persistent listeners are carried over to a copy, those from AddListener are not. Both
        // buttons raise the same local counter, hence 1 after the copy's press and 2 after the
        // original's.
        b.onClick.AddPersistentListener(() => wired++);
        var copy = EngineObject.Instantiate(b, canvas.transform, false);
        copy.onClick.AddListener(() => clicks.Add("copy"));
        copy.Press();
        Assert.Equal(["copy"], clicks);
        Assert.Equal(1, wired);
        b.Press();
        Assert.Equal(["copy", "OkButton"], clicks);
        Assert.Equal(2, wired);
    }

    /// <summary>
    /// Counts calls per instance, which tells whether a listener calls the original component or
    /// its copy.
    /// </summary>
    private sealed class Tally : Behaviour
    {
        public int Hits;
        public void Hit() => Hits++;
    }

    [Fact]
    public void A_copied_cell_calls_its_own_component_and_keeps_listeners_on_objects_outside_it()
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var cell = new GameObject("Cell");
        cell.transform.SetParent(canvas.transform, false);
        var own = cell.AddComponent<Tally>();
        var button = UiFactory.CreateButton("Buy", cell.transform, "Buy", new Vector2(200, 80), Grey, Color.White);
        var shared = new GameObject("Shop").AddComponent<Tally>();
        // The first target sits inside the cell that is copied below, the second on an object
        // outside it.
        button.onClick.AddPersistentListener(own.Hit);
        button.onClick.AddPersistentListener(shared.Hit);
        World.Current.Step();

        var copy = EngineObject.Instantiate(cell, canvas.transform, false);
        World.Current.Step();
        var copyOwn = copy.GetComponent<Tally>()!;
        copy.GetComponentInChildren<Button>()!.Press();

        Assert.NotSame(own, copyOwn);
        // The copied button calls the copied Tally in place of the original, while the outside
        // target stays shared. In order: own 0, copy 1, shared 1.
        Assert.Equal((0, 1, 1), (own.Hits, copyOwn.Hits, shared.Hits));
        button.Press();
        Assert.Equal((1, 1, 2), (own.Hits, copyOwn.Hits, shared.Hits));
    }

    /// <summary>
    /// Builds 200 cells of 100 units at a pitch of 120, so the content is 24000 units high in a
    /// view of 1000. Each cell's listener records its index.
    /// </summary>
    private static (ScrollRect Scroll, List<int> Clicks) List200()
    {
        var canvas = UiFactory.CreateCanvas("ListCanvas");
        var sr = UiFactory.CreateScrollView("List", canvas.transform, new Vector2(800, 1000), Grey);
        var clicks = new List<int>();
        for (var i = 0; i < 200; i++)
        {
            var cell = UiFactory.CreateButton($"Cell_{i}", sr.content, $"#{i}", new Vector2(760, 100), Color.White, Color.Black);
            var rt = cell.GetComponent<Image>()!.rectTransform;
            // Anchor and pivot at the top centre make the offset count down from the content's top
            // edge: cell 7 starts 840 units below it.
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1);
            rt.pivot = new Vector2(0.5f, 1);
            rt.anchoredPosition = new Vector2(0, -i * 120);
            // A for loop has one variable for all its rounds, so without this copy every listener
            // would record 200.
            var k = i;
            cell.onClick.AddListener(() => clicks.Add(k));
        }
        sr.content!.sizeDelta = new Vector2(0, 200 * 120);
        World.Current.Step();
        return (sr, clicks);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_without_clicking_the_cell_under_the_finger()
    {
        var (sr, clicks) = List200();
        // 1 is the top of the list and 0 the bottom.
        Assert.Equal(1f, sr.verticalNormalizedPosition, 3);
        var centre = PointerDriver.ScreenCenter(sr.GetComponent<Image>()!.rectTransform);
        // 300 pixels are 600 canvas units; the range checked below allows 50 either way.
        PointerDriver.Drag(centre, centre + new Vector2(0, 300), frames: 10);
        Assert.Empty(clicks);
        Assert.True(sr.verticalNormalizedPosition < 1f);
        // content moved up by the drag (canvas units: the 540 px window is half the design)
        Assert.InRange(sr.content!.anchoredPosition.Y, 550, 650);
        // With the content about 600 up, cell 7 lies some 240 to 340 units below the view's top
        // and can be hit.
        Assert.True(PointerDriver.Click("Cell_7"));
        Assert.Equal([7], clicks);
    }

    [Fact]
    public void The_wheel_scrolls_and_the_elastic_edge_springs_back()
    {
        var (sr, _) = List200();
        var centre = PointerDriver.ScreenCenter(sr.GetComponent<Image>()!.rectTransform);
        PointerDriver.Scroll(centre, -3);
        // Three notches down move the content 180 units, 60 for each notch.
        Assert.Equal(180f, sr.content!.anchoredPosition.Y, 1);
        PointerDriver.Scroll(centre, 10); // past the top
        // Two seconds of frames let the content spring back before its offset is read, to the
        // nearest whole unit.
        for (var i = 0; i < 120; i++) World.Current.Step();
        Assert.Equal(0f, sr.content.anchoredPosition.Y, 0);
        sr.verticalNormalizedPosition = 0;
        Assert.Equal(0f, sr.verticalNormalizedPosition, 3);
        // At the bottom the offset is the content's height less the view's: 24000 - 1000 = 23000.
        Assert.Equal(200 * 120 - 1000, sr.content.anchoredPosition.Y, 1);
    }

    /// <summary>
    /// Returns the field already focused by a click, so a test can type at once. A limit of 0 sets
    /// no limit, as the longer texts in the theory show.
    /// </summary>
    private static InputField Field(InputField.ContentType type = InputField.ContentType.Standard, int limit = 0)
    {
        var canvas = UiFactory.CreateCanvas("FormCanvas");
        var f = UiFactory.CreateInputField("NameField", canvas.transform, new Vector2(800, 120), Color.White, Color.Black, Grey, "Name");
        f.contentType = type;
        f.characterLimit = limit;
        World.Current.Step();
        PointerDriver.Click("NameField");
        return f;
    }

    [Fact]
    public void Typing_edits_the_focused_field_with_chinese_backspace_and_submit()
    {
        var f = Field();
        var changes = new List<string>();
        f.onValueChanged.AddListener(changes.Add);
        var ended = "";
        f.onEndEdit.AddListener(v => ended = v);
        Assert.True(f.isFocused);
        PointerDriver.Type("夜市abc");
        PointerDriver.Key(KeyCode.Backspace);
        Assert.Equal("夜市ab", f.text);
        Assert.Equal(4, f.caretPosition);
        // Home puts the caret in front, so the next character is inserted at the start rather than
        // added at the end.
        PointerDriver.Key(KeyCode.Home);
        PointerDriver.Type("小");
        Assert.Equal("小夜市ab", f.text);
        PointerDriver.Key(KeyCode.Return);
        Assert.False(f.isFocused);
        Assert.Equal("小夜市ab", ended);
        // The typed run counts as one change, the backspace and the insertion as one each; moving
        // the caret and submitting report none.
        Assert.Equal(["夜市abc", "夜市ab", "小夜市ab"], changes);
        Assert.Equal("小夜市ab", f.textComponent!.text);
    }

    /// <summary>
    /// Refused characters are dropped one by one and typing goes on: in 1.2.3x the second dot and
    /// the x vanish, which leaves 1.23. The limit counts characters, so three Chinese ones fit a
    /// limit of 3.
    /// </summary>
    [Theory]
    [InlineData(InputField.ContentType.IntegerNumber, 0, "-12a3.5", "-1235")]
    [InlineData(InputField.ContentType.DecimalNumber, 0, "1.2.3x", "1.23")]
    [InlineData(InputField.ContentType.Pin, 4, "12345", "1234")]
    [InlineData(InputField.ContentType.Standard, 3, "書店街", "書店街")]
    [InlineData(InputField.ContentType.Alphanumeric, 0, "a b-c1", "abc1")]
    public void Content_types_and_the_limit_filter_what_is_typed(InputField.ContentType type, int limit, string typed, string expected)
    {
        var f = Field(type, limit);
        PointerDriver.Type(typed);
        Assert.Equal(expected, f.text);
    }

    [Fact]
    public void Paste_replaces_the_selection_from_the_clipboard()
    {
        var f = Field();
        PointerDriver.Type("hello");
        World.Current.Backend.Ui.Clipboard = "市場";
        // Control stays down over both keys: A selects all, then V replaces it. Without the
        // selection hello would remain in the text. The release afterwards ends the simulated
        // hold.
        Input.Input.SimulateKey(KeyCode.LeftControl, true);
        PointerDriver.Key(KeyCode.A);
        PointerDriver.Key(KeyCode.V);
        Input.Input.SimulateKey(KeyCode.LeftControl, false);
        Assert.Equal("市場", f.text);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on_and_a_slider_follows_the_pointer()
    {
        var canvas = UiFactory.CreateCanvas("C");
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        var a = UiFactory.CreateToggle("A", canvas.transform, "A", new Vector2(300, 80), Color.White, Color.Black, Color.White);
        var b = UiFactory.CreateToggle("B", canvas.transform, "B", new Vector2(300, 80), Color.White, Color.Black, Color.White);
        // Moves B down, as both toggles would otherwise lie at the same place and the click could
        // hit the wrong one.
        b.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, -200);
        a.group = group;
        b.group = group;
        // Joining the group must leave exactly one toggle on; which one does not matter.
        Assert.True(a.isOn ^ b.isOn);
        World.Current.Step();
        PointerDriver.Click("B");
        Assert.True(b.isOn);
        Assert.False(a.isOn);
        PointerDriver.Click("B"); // switching off the last one is refused
        Assert.True(b.isOn);

        var s = UiFactory.CreateSlider("Volume", canvas.transform, new Vector2(600, 60), Grey, Color.White, Color.White);
        s.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, 300);
        World.Current.Step();
        // The handle's parent is the area it travels along, so three quarters of that width, not
        // of the whole slider, stands for 0.75.
        var r = UiSystem.Current.ScreenRect(s.handleRect!.parent as RectTransform ?? throw new InvalidOperationException());
        PointerDriver.ClickAt(new Vector2(r.xMin + r.width * 0.75f, r.center.Y));
        Assert.Equal(0.75f, s.value, 2);
    }

    [Fact]
    public void A_dropdown_opens_above_everything_and_picks_an_option()
    {
        var canvas = UiFactory.CreateCanvas("C");
        var d = UiFactory.CreateDropdown("Lang", canvas.transform, new Vector2(500, 100), Color.White, Color.Black, Color.White, Color.Black,
            ["繁體中文", "English", "日本語"]);
        World.Current.Step();
        PointerDriver.Click("Lang");
        Assert.True(d.IsExpanded);
        // Entries are named by their index from zero and their text, so Item 2 is the third
        // option.
        Assert.True(PointerDriver.Click("Item 2: 日本語"));
        Assert.Equal(2, d.value);
        Assert.Equal("日本語", d.captionText!.text);
        World.Current.Step();
        Assert.False(d.IsExpanded);
    }
}
