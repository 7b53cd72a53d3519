/*
 * Pins down how anchors, pivot, anchored position and size place a rectangle, and how it follows
 * later changes above it. The constructor creates the world the objects live in, Parent makes a
 * root with a centred pivot, and Stretched makes a child that fills its parent. The theory
 * compares world corners with a table, while the facts cover resizing, offset and world position
 * writes, copies and new parents. The world is not stepped here, so each result must be right as
 * soon as it is read after a write.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.Engine.Tests.UI;

public sealed class RectTransformTests
{
    public RectTransformTests() => World.Create(new NullBackend(540, 960), new ManualFrameClock());

    /// <summary>
    /// The rectangle has no parent of its own. With its pivot centred, a 400 x 200 one spans
    /// -200..200 and -100..100, the numbers the expected values are built on.
    /// </summary>
    private static RectTransform Parent(Vector2 size)
    {
        var p = UiFactory.CreateRect("Parent", null, size);
        p.pivot = new Vector2(0.5f);
        return p;
    }

    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rect in the parent's space (400 x 200 parent, centred pivot)
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Cases => new()
    {
        { new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100, 50), Rect.MinMaxRect(-50, -25, 50, 25) },
        { new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(100, 50), Rect.MinMaxRect(-190, -80, -90, -30) },
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -10), new(100, 50), Rect.MinMaxRect(90, 40, 190, 90) },
        { new(0, 0), new(1, 1), new(0.5f), Vector2.Zero, new(-20, -20), Rect.MinMaxRect(-190, -90, 190, 90) },
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, -5), new(0, 40), Rect.MinMaxRect(-200, 55, 200, 95) },
        { new(0, 0), new(0, 1), new(0, 0.5f), new(30, 0), new(60, 0), Rect.MinMaxRect(-170, -100, -110, 100) },
    };

    /// <summary>
    /// In the second case both anchors sit on the parent's lower left corner (-200, -100); adding
    /// (10, 20) puts the pivot at (-190, -80), and a pivot of 0 lets the 100 x 50 size run to (-90,
    /// -30). In the fifth the anchors span the top edge, so the width is 400 + 0 and the top is 100
    /// - 5 = 95.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_and_size_place_the_rectangle_in_the_parent(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size, Rect expected)
    {
        var parent = Parent(new Vector2(400, 200));
        var child = UiFactory.CreateRect("Child", parent, Vector2.One);
        child.anchorMin = aMin;
        child.anchorMax = aMax;
        child.pivot = pivot;
        child.sizeDelta = size;
        child.anchoredPosition = pos;
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        // Corners 0 and 2 are the lower left and upper right, enough to describe a rectangle that
        // is not rotated. World corners can stand for the parent's space because the parent is a
        // root that was not moved.
        var got = Rect.MinMaxRect(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
        Assert.Equal(expected.xMin, got.xMin, 3);
        Assert.Equal(expected.yMin, got.yMin, 3);
        Assert.Equal(expected.xMax, got.xMax, 3);
        Assert.Equal(expected.yMax, got.yMax, 3);
    }

    [Fact]
    public void Stretched_child_follows_its_parent_and_keeps_its_anchored_position()
    {
        var parent = Parent(new Vector2(400, 200));
        var child = UiFactory.CreateRect("Child", parent, Vector2.One);
        child.anchorMin = new Vector2(0, 1);
        child.anchorMax = new Vector2(0, 1);
        child.pivot = new Vector2(0, 1);
        child.anchoredPosition = new Vector2(10, -10);
        // The upper left corner moves from (-200, 100) to (-400, 300). The anchored offset (10,
        // -10) is kept, so the local position becomes (-390, 290).
        parent.sizeDelta = new Vector2(800, 600);
        Assert.Equal(new Vector2(10, -10), child.anchoredPosition);
        Assert.Equal(new Vector3(-390, 290, 0), child.localPosition);
    }

    [Fact]
    public void Offsets_edit_the_corners_and_world_writes_become_the_anchored_position()
    {
        var parent = Parent(new Vector2(400, 200));
        var child = UiFactory.CreateRect("Child", parent, new Vector2(100, 100));
        // The child spans -50..50, so moving its left edge to -60 makes it 110 wide and shifts its
        // centre to -5; the bottom edge stays at -50, which leaves the height and y alone.
        child.offsetMin = new Vector2(-60, -50);
        Assert.Equal(new Vector2(110, 100), child.sizeDelta);
        Assert.Equal(new Vector2(-5, 0), child.anchoredPosition);
        child.position = new Vector3(30, 40, 0);
        Assert.Equal(new Vector2(30, 40), child.anchoredPosition);
    }

    [Fact]
    public void A_copy_under_another_parent_keeps_its_anchored_placement_and_size()
    {
        var parent = Parent(new Vector2(400, 200));
        var child = UiFactory.CreateRect("Cell", parent, new Vector2(120, 60));
        // Corner anchors make the anchored and local positions differ: (70, 40) is (-130, -60)
        // locally in the 400 x 200 parent but (-430, -460) in the 1000 x 1000 one. A copy that
        // kept the local position would fail.
        child.anchorMin = child.anchorMax = new Vector2(0, 0);
        child.anchoredPosition = new Vector2(70, 40);
        var other = Parent(new Vector2(1000, 1000));
        var copy = EngineObject.Instantiate(child, other, false);
        Assert.Equal(new Vector2(70, 40), copy.anchoredPosition);
        Assert.Equal(new Vector2(120, 60), copy.rect.size);
        copy.position = child.position;
        Assert.Equal(child.position, copy.position);
    }

    /// <summary>
    /// With anchors on opposite corners sizeDelta is added to the parent's size, so an inset of
    /// (-20, -20) gives a rectangle 20 smaller on each axis.
    /// </summary>
    private static RectTransform Stretched(string name, Transform parent, Vector2 inset)
    {
        var rt = UiFactory.CreateRect(name, parent, inset);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        return rt;
    }

    [Fact]
    public void A_rectangle_read_once_follows_every_later_change_above_it()
    {
        var top = Parent(new Vector2(400, 200));
        var mid = Stretched("Mid", top, Vector2.Zero);
        var leaf = Stretched("Leaf", mid, new Vector2(-20, -20));
        // Reading here matters: a rectangle remembered from this read must not survive the changes
        // that follow.
        Assert.Equal(new Vector2(380, 180), leaf.rect.size);
        top.sizeDelta = new Vector2(600, 300);
        Assert.Equal(new Vector2(580, 280), leaf.rect.size);
        // Mid now takes half of 600, so the leaf is 300 - 20 = 280 wide, and 300 - 20 = 280 high.
        mid.anchorMax = new Vector2(0.5f, 1f);
        Assert.Equal(new Vector2(280, 280), leaf.rect.size);
        // Mid keeps its half-width anchors under the new parent: 50 x 100, which leaves 30 x 80
        // for the leaf.
        mid.SetParent(Parent(new Vector2(100, 100)), false);
        Assert.Equal(new Vector2(30, 80), leaf.rect.size);

        // a plain parent that becomes an interface element gives its children its rectangle
        var plain = new GameObject("Plain");
        // A plain Transform has no rectangle to stretch over, so the size is the bare inset,
        // negative as it is.
        var under = Stretched("Under", plain.transform, new Vector2(-20, -20));
        Assert.Equal(new Vector2(-20, -20), under.rect.size);
        // The added RectTransform starts at 100 x 100, hence 80 x 80 for the child that was
        // already there.
        plain.AddComponent<RectTransform>();
        Assert.Equal(new Vector2(80, 80), under.rect.size);

        // a copy at the top has no parent's rectangle, whatever its original had
        var copy = EngineObject.Instantiate(leaf);
        Assert.Equal(new Vector2(-20, -20), copy.rect.size);
        Assert.Equal(new Vector2(30, 80), leaf.rect.size);
    }
}
