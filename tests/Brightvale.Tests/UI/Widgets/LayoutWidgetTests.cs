/*
 * Checks scroll positions, rectangle sizes, progress displays and the hiding of cells outside a
 * scroll view. The scrolling tests build their lists with one helper, whose lengths are round
 * numbers so that the expected positions can be worked out by hand. The others set up a single box
 * or bar and read its size, fill or text after each change. Where a test makes several changes in
 * a row, later checks depend on the state left by earlier ones.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Numbers;
using Brightvale.UI.Layout;
using Brightvale.UI.Widgets;

namespace Brightvale.Tests.UI.Widgets;

public class LayoutWidgetTests : WidgetTestWorld
{
    /// <summary>A scroll view of a view length with content of a length and active cells.</summary>
    private ScrollRect List(bool inHorizontal, float inView, float inContent, int inCells, int inInactive = 0, int inGridColumns = 0)
    {
        // The given lengths apply along the scrolling axis, and the other side is fixed at 100.
        var view = UiFactory.CreateRect("View", null, inHorizontal ? new Vector2(inView, 100) : new Vector2(100, inView));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var content = UiFactory.CreateRect("Content", view, inHorizontal ? new Vector2(inContent, 100) : new Vector2(100, inContent));
        scroll.content = content;
        scroll.horizontal = inHorizontal;
        scroll.vertical = !inHorizontal;
        if (inGridColumns > 0)
        {
            var grid = content.gameObject.AddComponent<GridLayoutGroup>();
            grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            grid.constraintCount = inGridColumns;
            // The layout groups are added disabled: they tell which kind of list this is, but do
            // not move the cells or override the sizes given here.
            grid.enabled = false;
        }
        else if (inHorizontal) content.gameObject.AddComponent<HorizontalLayoutGroup>().enabled = false;
        else content.gameObject.AddComponent<VerticalLayoutGroup>().enabled = false;
        for (var i = 0; i < inCells + inInactive; i++)
        {
            var cell = UiFactory.CreateRect("Cell" + i, content, new Vector2(100, 100));
            // The inactive cells come last, so the indexes of the active ones stay 0 to inCells -
            // 1.
            if (i >= inCells) cell.gameObject.SetActive(false);
        }
        content.sizeDelta = inHorizontal ? new Vector2(inContent, 100) : new Vector2(100, inContent);
        return scroll;
    }

    /// <summary>
    /// Five active cells share 1000, so each takes 200 and the centre of index 2 is at 500. Less
    /// half the view that is 300, and 300 of the 600 that can scroll is 0.5. Index 0 gives -100 and
    /// index 4 gives 700, which clamp to 0 and 1. Counting the two inactive cells would shift the
    /// middle result.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(2, 0.5f)]
    [InlineData(4, 1f)]
    public void ACellIsCentredInAHorizontalList(int inIndex, float inExpected)
    {
        var scroll = List(true, 400, 1000, 5, 2);
        Assert.Equal(inExpected, ScrollRectHelper.CalculateElementNormalPosition(scroll, inIndex, EScrollAxis.Horizontal, 0), 3);
    }

    [Fact]
    public void AGridCountsRowsAndAVerticalListInvertsExceptWhenItCannotScroll()
    {
        var grid = List(false, 400, 1000, 7, 0, 2);
        // 3 rows of 333: row 2 is the last; index 5 lands on it
        Assert.Equal(1f, ScrollRectHelper.CalculateElementNormalPosition(grid, 5, EScrollAxis.Vertical, 0), 3);
        // A vertical scroll position is 1 at the top and 0 at the bottom, so the first cell gives
        // 1 and the last gives 0.
        var vertical = List(false, 400, 1000, 5);
        Assert.Equal(1f, ScrollRectHelper.GetElementNormalPosition(vertical, 0, EScrollAxis.Vertical, 0), 3);
        Assert.Equal(0f, ScrollRectHelper.GetElementNormalPosition(vertical, 4, EScrollAxis.Vertical, 0), 3);
        // Content of 300 in a view of 400 leaves nothing to scroll, so the result is 0 without
        // being inverted.
        var shortList = List(false, 400, 300, 3);
        Assert.Equal(0f, ScrollRectHelper.GetElementNormalPosition(shortList, 0, EScrollAxis.Vertical, 0));
        Assert.Equal(0f, SlideInLayoutGroup.CalculateElementNormalPosition(false, 1, shortList, 1));
    }

    [Fact]
    public void AFocusWithoutDurationLandsOnTheNextFrame()
    {
        var scroll = List(true, 400, 1000, 5);
        var focus = scroll.gameObject.AddComponent<ScrollRectFocus>();
        var done = 0;
        focus.FocusElementV2(2, EScrollAxis.Horizontal, false, 0f, 0, () => done++);
        // Even with no duration the callback does not run inside the call. Code that starts a
        // focus must not expect the new position until the next frame.
        Assert.Equal(0, done);
        Frames(1);
        Assert.Equal(1, done);
        Assert.Equal(0.5f, scroll.horizontalNormalizedPosition, 2);
    }

    [Fact]
    public void SizesKeepThePivotAndCornersPlaceBySize()
    {
        var rt = UiFactory.CreateRect("Box", null, new Vector2(100, 50));
        // With the pivot at the top left the box grows to the right and downward, so that corner
        // must not move.
        rt.pivot = new Vector2(0, 1);
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        var topLeft = corners[1];
        rt.SetSize(new Vector2(300, 150));
        rt.GetWorldCorners(corners);
        Assert.Equal(topLeft, corners[1]);
        Assert.Equal(300f, rt.GetWidth(), 3);
        var centred = UiFactory.CreateRect("Centred", null, new Vector2(100, 50));
        centred.SetLeftTopPosition(Vector2.Zero);
        // The pivot is in the middle of the 100 by 50 box, so putting the top left corner at zero
        // moves the pivot to (50, -25).
        Assert.Equal(new Vector3(50, -25, 0), centred.localPosition);
        centred.SetAnchorPresets(EAnchorPresets.StretchStretch);
        Assert.Equal(Vector2.Zero, centred.anchorMin);
        Assert.Equal(Vector2.One, centred.anchorMax);
    }

    [Fact]
    public void ProgressTextsFollowTheirFormats()
    {
        var go = Element("Progress");
        var p = go.AddComponent<ProgressUI>();
        p.ImageProgress = With<Image>("Fill", go.transform);
        p.TextProgress = With<Text>("Text", go.transform);
        p.ProgressFormat = "{0}/{1} {2}";
        // A maximum of zero must not lead to a division: the fill and the percentage are both 0.
        p.SetValue(3, 0);
        Assert.Equal(0f, p.ImageProgress.fillAmount);
        Assert.Equal("3/0 0%", p.TextProgress.text);
        p.SetValue(3, 2);
        Assert.Equal(1f, p.ImageProgress.fillAmount); // a ratio above 1 is a full fill
        Assert.Equal("3/2 150%", p.TextProgress.text);
        // The last argument hides the text, yet the text is still written. The fractional values
        // are shown with one decimal, unlike the whole numbers above.
        p.SetValue(2.5f, 10f, false);
        Assert.Equal("2.5/10.0 25%", p.TextProgress.text);
        Assert.False(p.TextProgress.gameObject.activeSelf);
        // formats of only the value and the maximum (seat timers) reuse their texts, each format its own
        foreach (var (format, value, max, expected) in new[]
                 {
                     ("{0}s", 2.46f, 5f, "2.5s"), ("{0}s", 0.04f, 5f, "0.0s"), ("{0}/{1}", 2.46f, 5f, "2.5/5.0"),
                     ("{0}s", 2.46f, 5f, "2.5s"), ("{0:X}/{1}", 1f, 2f, "1.0/2.0"),
                 })
        {
            // The same 2.46 is shown under different formats and then under the first again, so a
            // text kept for one format must not appear under another. The X in the fourth format
            // does not change how the number is written.
            p.ProgressFormat = format;
            p.SetValue(value, max, true);
            Assert.Equal(expected, p.TextProgress.text);
        }
        // The format asks for an argument that does not exist. The text becomes empty and no
        // exception reaches the caller.
        p.ProgressFormat = "{0}/{4}";
        p.SetValue(1f, 2f, true);
        Assert.Equal("", p.TextProgress.text);
        p.SetValue(new BigNum(5, 0), new BigNum(10, 0));
        Assert.Equal(0.5f, p.ImageProgress.fillAmount, 3);
    }

    /// <summary>
    /// Setting 12 of 10 stores 10 when going over is not allowed and 12 when it is.
    /// </summary>
    [Theory]
    [InlineData(false, 10, "10/10")]
    [InlineData(true, 12, "12/10")]
    public void AnOldBarClampsUnlessAllowedOver(bool inAllowOver, int inStored, string inText)
    {
        var go = Element("Bar");
        var bar = go.AddComponent<ProgressBarUI>();
        bar.Bar = With<Image>("Bar", go.transform);
        bar.Mask = With<Image>("Mask", go.transform);
        ((RectTransform)bar.Bar.transform).sizeDelta = new Vector2(200, 20);
        bar.ProgressText = With<Text>("Text", go.transform);
        bar.AllowOverMaxValue = inAllowOver;
        bar.SetProgress(12, 10);
        Assert.Equal(inStored, bar.Value);
        Assert.Equal(inText, bar.ProgressText.text);
        // The mask stays at the bar's full width of 200 even when the stored value is 12 of 10.
        Assert.Equal(200f, ((RectTransform)bar.Mask.transform).rect.width, 2);
        // A maximum of zero is ignored, so the earlier text stays.
        bar.SetProgress(5, 0);
        Assert.Equal(inText, bar.ProgressText.text);
    }

    [Fact]
    public void OcclusionHidesCellsOutsideTheViewOnTheFirstScroll()
    {
        var scroll = List(false, 800, 3000, 30);
        var content = scroll.content!;
        // The layout group is disabled, so the cells are placed by hand, from 1450 down to -1450
        // in steps of 100.
        for (var i = 0; i < content.childCount; i++) ((RectTransform)content.GetChild(i)).anchoredPosition = new Vector2(0, 1450 - i * 100);
        var occlusion = scroll.gameObject.AddComponent<ScrollRectOcclusion>();
        Assert.Equal(30, occlusion.Items.Count);
        occlusion.OnScroll(Vector2.Zero);
        var active = occlusion.Items.Count(c => c.gameObject.activeSelf);
        Assert.Equal(10, active); // the pivots at 450 down to -450; 550 and -550 lie past half a view plus a cell
        // A working layout group would close the gaps left by hidden cells and move the visible
        // ones, so it has to be off.
        Assert.False(content.GetComponent<VerticalLayoutGroup>()!.enabled);
        occlusion.Init(true);
        Assert.All(occlusion.Items, c => Assert.True(c.gameObject.activeSelf));
    }
}
