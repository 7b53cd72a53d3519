/*
 * Checks the helpers that keep a container filled with list cells by reusing its children and
 * copying a template only when there are too few. A test fills the container with Fill, calls one
 * of the helpers on it and then looks at which cells came back, which are active and in what order
 * they stand. Surplus cells are hidden, not destroyed, so they can serve a later call. Cell shows
 * the data it was given, and Occlusion counts how often a scroll view above the container is
 * restarted.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Tests.Framework;
using Brightvale.UI.Helpers;

namespace Brightvale.Tests.UI;

public class ListCellPoolTests : FrameworkTestWorld
{
    public sealed class Cell : BaseChildComponent
    {
        public string Shown = "";
        /// <summary>
        /// Null data becomes an empty text, so a reused cell does not keep showing its former row.
        /// </summary>
        protected override void OnRefresh() => Shown = Data?.ToString() ?? "";
    }

    /// <summary>
    /// Stands in for the scroll view's occlusion and only counts calls.
    /// </summary>
    private sealed class Occlusion : Behaviour, IScrollRectOcclusion
    {
        public int Inits;
        /// <summary>
        /// Counts the first enabling too, the one that happens when the component is added, so a
        /// single restart brings it to 2.
        /// </summary>
        public int Enables;
        public bool IsOcclusionActive => isActiveAndEnabled;
        /// <summary>
        /// Only repeated inits are counted; a first init leaves Inits as it is.
        /// </summary>
        public void Init(bool inIsFirstInit) { if (!inIsFirstInit) Inits++; }
        protected override void OnEnable() => Enables++;
    }

    private readonly GameObject _container;
    private readonly Cell _template;

    public ListCellPoolTests()
    {
        _container = new GameObject("Content", typeof(RectTransform));
        _template = new GameObject("Template", typeof(RectTransform)).AddComponent<Cell>();
        // The template is hidden, so an active copy in a result shows that the helper switched it
        // on.
        _template.gameObject.SetActive(false);
    }

    /// <summary>
    /// Without flags every cell is active. If flags are given there must be at least inCount of
    /// them, or the index runs past the array.
    /// </summary>
    private List<Cell> Fill(int inCount, params bool[] inActive)
    {
        var cells = new List<Cell>();
        for (var i = 0; i < inCount; i++)
        {
            var c = new GameObject("C" + i, typeof(RectTransform)).AddComponent<Cell>();
            c.transform.SetParent(_container.transform, false);
            c.gameObject.SetActive(inActive.Length == 0 || inActive[i]);
            cells.Add(c);
        }
        return cells;
    }

    /// <summary>
    /// Lists hidden children too, in sibling order, which is the order a layout would use.
    /// </summary>
    private string[] ChildNames() => _container.transform.Children.Select(c => c.name).ToArray();

    [Fact]
    public void ThreeOfFiveReusesTheFirstThreeInOrderAndParksTheRestWhereTheyStand()
    {
        var cells = Fill(5, true, false, true, false, true);
        var got = _container.GetComponentsInChildren(_template, 3);
        // Cells are taken by position and not by state: C1 is reused and switched on although it
        // was inactive.
        Assert.Equal(cells.Take(3), got);
        Assert.All(got, c => Assert.True(c.gameObject.activeSelf));
        Assert.False(cells[3].gameObject.activeSelf);
        Assert.False(cells[4].gameObject.activeSelf);
        Assert.Equal(["C3", "C4", "C0", "C1", "C2"], ChildNames()); // taken cells end up last, in order
    }

    [Fact]
    public void ZeroDeactivatesEveryCell()
    {
        var cells = Fill(3);
        Assert.Empty(_container.GetComponentsInChildren(_template, 0));
        Assert.All(cells, c => Assert.False(c.gameObject.activeSelf));
        // All three children are still there, ready for the next call.
        Assert.Equal(3, _container.transform.childCount);
    }

    [Fact]
    public void FiveFromTwoReusesBothAndCopiesThreeUnderTheContainer()
    {
        var cells = Fill(2, false, true);
        // A scale other than the default shows that copies keep the template's own scale under the
        // new parent.
        _template.transform.localScale = new System.Numerics.Vector3(2, 2, 1);
        var got = _container.GetComponentsInChildren(_template, 5);
        Assert.Equal(5, got.Count);
        Assert.Equal(cells, got.Take(2));
        Assert.All(got, c => Assert.True(c.gameObject.activeSelf));
        // Five wanted less two reused leaves three copies, which follow the reused cells in the
        // list.
        Assert.All(got.Skip(2), c =>
        {
            Assert.Same(_container.transform, c.transform.parent);
            Assert.Equal(new System.Numerics.Vector3(2, 2, 1), c.transform.localScale);
        });
        // The order of the returned list and the sibling order must agree, or rows would be drawn
        // in a different order from their data.
        Assert.Equal(got.Select(c => c.transform), _container.transform.Children);
    }

    [Fact]
    public void AHiddenTemplateInsideTheContainerBecomesTheFirstCell()
    {
        _template.transform.SetParent(_container.transform, false);
        var got = _container.GetComponentsInChildren(_template, 2);
        // A template kept under the container is found like any other child. It becomes a live
        // cell, and just one copy is made for the second place.
        Assert.Same(_template, got[0]);
        Assert.True(_template.gameObject.activeSelf);
    }

    [Fact]
    public void AMissingTemplateLogsAndGivesAShorterList()
    {
        Fill(1);
        var got = _container.GetComponentsInChildren<Cell>(null!, 3);
        Assert.Single(got);
        // One line for each copy that could not be made: 3 wanted less 1 present. The result holds
        // no null places, so a caller cannot assume it has the length asked for.
        Assert.Equal(2, LogLines.Count("Instantiate Cell failed."));
    }

    [Fact]
    public void AddReusesTheFirstInactiveCellInPlaceAndAppendMovesItUnderTheContainer()
    {
        // The free cell sits one level deeper than the container's direct children, to show that
        // the search goes down the tree.
        var group = new GameObject("Group", typeof(RectTransform));
        group.transform.SetParent(_container.transform, false);
        var nested = new GameObject("Nested", typeof(RectTransform)).AddComponent<Cell>();
        nested.transform.SetParent(group.transform, false);
        nested.gameObject.SetActive(false);
        // Adds an active cell, which counts as taken and must not be handed out.
        Fill(1);

        Assert.Same(nested, _container.AddComponentInChildren(_template));
        Assert.Same(group.transform, nested.transform.parent);

        // Hidden again to make it free for the second helper, which differs only in moving the
        // cell to the end of the container.
        nested.gameObject.SetActive(false);
        Assert.Same(nested, _container.AppendComponentInChildren(_template));
        Assert.Same(_container.transform, nested.transform.parent);
        Assert.Same(nested.transform, _container.transform.GetChild(_container.transform.childCount - 1));

        var fresh = _container.AddComponentInChildren(_template)!; // all active: a copy
        Assert.NotSame(nested, fresh);
        Assert.True(fresh.gameObject.activeSelf);
    }

    [Fact]
    public void RefreshFillsAndNamesOneCellPerRowAndNoListHidesThemAll()
    {
        var cells = _container.RefreshChildrenComponentsInChildren(_template, new[] { "rice", "tea" });
        Assert.Equal(["rice", "tea"], cells.Select(c => c.Shown));
        // The name is the full type name plus the row index counted from zero, so the second row
        // ends in _1.
        Assert.Equal(typeof(Cell).FullName + "_1", cells[1].name);
        // A null list is handled like an empty one: the result is empty and the earlier cells are
        // hidden.
        Assert.Empty(_container.RefreshChildrenComponentsInChildren<Cell, string>(_template, null));
        Assert.All(cells, c => Assert.False(c.gameObject.activeSelf));
    }

    [Fact]
    public void AScrollOcclusionAboveTheContainerIsRestartedAfterCellsAreHandedOut()
    {
        var view = new GameObject("View", typeof(RectTransform));
        var occlusion = view.AddComponent<Occlusion>();
        _container.transform.SetParent(view.transform, false);
        _container.GetComponentsInChildren(_template, 2);
        // One restart for the whole call, although two cells were handed out.
        Assert.Equal(1, occlusion.Inits);
        Assert.Equal(2, occlusion.Enables);
    }
}
