/*
 * Builds small trees of rectangles with layout components and compares the resulting positions and
 * sizes with sums worked out by hand. Box makes the parent, Child adds children with preferred
 * sizes, and InParent turns a child's place into a rectangle measured from the parent's top left.
 * A layout runs either through ForceRebuildLayoutImmediate or during a world step, and results are
 * read only after that.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.Engine.Tests.UI;

public sealed class LayoutTests
{
    public LayoutTests() => World.Create(new NullBackend(540, 960), new ManualFrameClock());

    /// <summary>
    /// Anchors and pivot share one point at the top left, so the box has exactly the given size and
    /// grows downwards when a fitter changes its height.
    /// </summary>
    private static RectTransform Box(Vector2 size)
    {
        var canvas = UiFactory.CreateCanvas("C");
        var box = UiFactory.CreateRect("Box", canvas.transform, size);
        box.anchorMin = box.anchorMax = box.pivot = new Vector2(0, 1);
        box.anchoredPosition = Vector2.Zero;
        return box;
    }

    private static RectTransform Child(RectTransform parent, string name, float prefW, float prefH, float flexW = -1)
    {
        var c = UiFactory.CreateRect(name, parent, new Vector2(prefW, prefH));
        var le = c.gameObject.AddComponent<LayoutElement>();
        le.preferredWidth = prefW;
        le.preferredHeight = prefH;
        le.flexibleWidth = flexW;
        return c;
    }

    private static Rect InParent(RectTransform c)
    {
        // the child's rectangle measured from the parent's top-left corner, y down
        var p = (RectTransform)c.parent!;
        var pr = p.rect;
        var r = c.rect;
        var lp = c.localPosition;
        // Both rects are relative to their own pivots, and localPosition leads from the parent's
        // pivot to the child's. A child whose top edge is at -30 under a parent top of 0 thus gets
        // y = 30.
        return new Rect(lp.X + r.xMin - pr.xMin, pr.yMax - (lp.Y + r.yMax), r.width, r.height);
    }

    [Fact]
    public void A_vertical_group_stacks_children_inside_its_padding_with_spacing()
    {
        var box = Box(new Vector2(400, 600));
        var g = box.gameObject.AddComponent<VerticalLayoutGroup>();
        g.padding = new RectOffset(10, 20, 30, 0);
        g.spacing = 5;
        g.childForceExpandHeight = false;
        var a = Child(box, "A", 100, 50);
        var b = Child(box, "B", 100, 70);
        LayoutRebuilder.ForceRebuildLayoutImmediate(box);
        // The width is 400 less the side paddings 10 and 20. B starts at the top padding 30 plus
        // A's 50 plus the spacing 5, so at 85.
        Assert.Equal(new Rect(10, 30, 370, 50), InParent(a));
        Assert.Equal(new Rect(10, 85, 370, 70), InParent(b));
    }

    // alignment, control width, expand width -> x and width of the two 100-wide children in a 500-wide row
    [Theory]
    [InlineData(TextAnchor.UpperLeft, false, false, 0f, 100f, 110f)]
    [InlineData(TextAnchor.MiddleCenter, false, false, 145f, 100f, 255f)]
    [InlineData(TextAnchor.UpperRight, false, false, 290f, 100f, 400f)]
    [InlineData(TextAnchor.UpperLeft, true, true, 0f, 245f, 255f)]
    [InlineData(TextAnchor.MiddleCenter, false, true, 72.5f, 100f, 327.5f)]
    public void A_horizontal_group_aligns_controls_and_expands(TextAnchor align, bool control, bool expand, float ax, float aw, float bx)
    {
        var box = Box(new Vector2(500, 100));
        var g = box.gameObject.AddComponent<HorizontalLayoutGroup>();
        g.spacing = 10;
        g.childAlignment = align;
        g.childControlWidth = control;
        g.childForceExpandWidth = expand;
        g.childControlHeight = false;
        g.childForceExpandHeight = false;
        var a = Child(box, "A", 100, 40);
        var b = Child(box, "B", 100, 40);
        LayoutRebuilder.ForceRebuildLayoutImmediate(box);
        // The children and their gap take 210 of 500, which leaves 290: centred they start at 145,
        // right aligned at 290. Expanding gives each a slot of (500 - 10) / 2 = 245. With width
        // control the child fills its slot; without it, a centred child starts (245 - 100) / 2 =
        // 72.5 into it, and the second at 255 + 72.5 = 327.5.
        Assert.Equal(ax, InParent(a).x, 2);
        Assert.Equal(aw, InParent(a).width, 2);
        Assert.Equal(bx, InParent(b).x, 2);
    }

    [Fact]
    public void A_grid_with_three_columns_fills_rows_and_a_fitter_sizes_the_content()
    {
        var box = Box(new Vector2(400, 10));
        var grid = box.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100, 80);
        grid.spacing = new Vector2(10, 20);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.padding = new RectOffset(5, 5, 5, 5);
        var fitter = box.gameObject.AddComponent<ContentSizeFitter>();
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        // The cells start at 1 x 1, so the 100 x 80 checked below comes from the grid.
        var cells = Enumerable.Range(0, 7).Select(i => UiFactory.CreateRect($"Cell_{i}", box, Vector2.One)).ToArray();
        World.Current.Step();
        // Seven cells in three columns need three rows: 5 + 240 + 40 + 5 = 290.
        Assert.Equal(5 + 3 * 80 + 2 * 20 + 5, box.rect.height);
        Assert.Equal(new Rect(5, 5, 100, 80), InParent(cells[0]));
        Assert.Equal(new Rect(225, 5, 100, 80), InParent(cells[2]));
        // Index 4 is the second column of the second row: x = 5 + 110 and y = 5 + 100.
        Assert.Equal(new Rect(115, 105, 100, 80), InParent(cells[4]));
        Assert.Equal(new Rect(5, 205, 100, 80), InParent(cells[6]));
        // An inactive cell no longer counts, so six remain in two rows and the height falls to
        // 190.
        cells[6].gameObject.SetActive(false);
        World.Current.Step();
        World.Current.Step();
        Assert.Equal(5 + 2 * 80 + 20 + 5, box.rect.height);
    }

    [Fact]
    public void A_list_content_grows_with_its_texts_and_ignores_elements_out_of_layout()
    {
        var box = Box(new Vector2(300, 10));
        var g = box.gameObject.AddComponent<VerticalLayoutGroup>();
        g.childControlHeight = true;
        g.childForceExpandHeight = false;
        // The fitter takes its height from what the group prefers, so the box grows from 10 to fit
        // the text.
        box.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var t = UiFactory.CreateText("Line", box, "一二三四五六七八九十", 40, Color.White);
        var badge = UiFactory.CreateRect("Badge", box, new Vector2(50, 50));
        badge.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        World.Current.Step();
        // ten 40-unit characters wrap at 300 into two lines of the made-up font's 1.2 em
        Assert.Equal(2, t.Layout.Lines.Count);
        Assert.Equal(2 * 40 * 1.2f, box.rect.height, 2);
        Assert.Equal(new Vector2(50, 50), badge.rect.size);
    }
}
