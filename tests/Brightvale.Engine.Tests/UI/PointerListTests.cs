/*
 * Checks that pointer hits and drawing depths stay right after the interface tree changes between
 * or within frames. The constructor builds a new world for each case: a lower canvas with a row of
 * three overlapping images and an image off to the side, and a higher canvas with one image over
 * that side image. The theory looks up an arrange and change pair by name, steps the world after
 * each, and compares hits, depths and the list-build counter with a forced refresh. The facts
 * cover several changes in one frame and casts made from inside a frame. The helpers read
 * UiSystem.Current, so the world has to exist before they are called.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.Engine.Tests.UI;

/// <summary>
/// The interface keeps its drawing list between frames and moves reordered branches in it: every
/// tap and the drawing order must answer as a list walked afresh would.
/// </summary>
public sealed class PointerListTests
{
    private readonly Canvas _low, _high;
    /// <summary>
    /// Back is created before Row, so it is the earlier sibling and whatever moves under it draws
    /// behind the row's images.
    /// </summary>
    private readonly RectTransform _back, _row;
    private readonly Image _red, _green, _blue, _side, _top;
    /// <summary>
    /// Screen points read once, before a case changes anything: _centre lies in Red, Green and
    /// Blue, _sidePoint in Side and Top.
    /// </summary>
    private readonly Vector2 _centre, _sidePoint;

    public PointerListTests()
    {
        World.Create(new NullBackend(540, 960), new ManualFrameClock());
        World.Current.Step();
        _low = UiFactory.CreateCanvas("Low", 0);
        _back = UiFactory.CreateRect("Back", _low.transform, new Vector2(600, 600));
        _row = UiFactory.CreateRect("Row", _low.transform, new Vector2(600, 600));
        _red = UiFactory.CreateImage("Red", _row, new Vector2(200, 200), Color.White);
        _green = UiFactory.CreateImage("Green", _row, new Vector2(200, 200), Color.White);
        _blue = UiFactory.CreateImage("Blue", _row, new Vector2(200, 200), Color.White);
        _side = UiFactory.CreateImage("Side", _low.transform, new Vector2(200, 200), Color.White);
        // The images are 200 high, so an offset of 500 keeps Side clear of the row's images; Top
        // gets the same offset in the other canvas and therefore covers Side.
        _side.rectTransform.anchoredPosition = new Vector2(0, 500);
        _high = UiFactory.CreateCanvas("High", 5);
        _top = UiFactory.CreateImage("Top", _high.transform, new Vector2(200, 200), Color.White);
        _top.rectTransform.anchoredPosition = new Vector2(0, 500);
        World.Current.Step();
        _centre = PointerDriver.ScreenCenter(_row);
        _sidePoint = PointerDriver.ScreenCenter(_side.rectTransform);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a name and finds its delegates
    /// here. Arrange runs before the build counter is read and Change after it, so only what Change
    /// causes is measured.
    /// </summary>
    private static readonly Dictionary<string, (Action<PointerListTests> Arrange, Action<PointerListTests> Change)> Cases = new()
    {
        ["as built"] = (_ => { }, _ => { }),
        ["top child moved first"] = (_ => { }, s => s._blue.transform.SetAsFirstSibling()),
        ["children ordered in one pass"] = (_ => { }, s => s._row.OrderChildrenLast([s._blue.transform, s._green.transform, s._red.transform])),
        ["top child hidden"] = (_ => { }, s => s._blue.gameObject.SetActive(false)),
        ["top graphic disabled"] = (_ => { }, s => s._blue.enabled = false),
        ["top graphic no ray-cast target"] = (_ => { }, s => s._blue.raycastTarget = false),
        ["top child moved under an earlier parent"] = (_ => { }, s => s._blue.transform.SetParent(s._back, false)),
        ["group lets the pointer through"] = (s => s._blue.gameObject.AddComponent<CanvasGroup>(), s => s._blue.GetComponent<CanvasGroup>()!.blocksRaycasts = false),
        ["upper canvas sorted below"] = (_ => { }, s => s._high.sortingOrder = -1),
        ["reordered branch holds a canvas drawn apart"] = (s =>
        {
            // With its own overriding canvas Blue is no longer ordered among its siblings, so
            // moving it first still leaves it the front hit: the case expects "Blue Green Red".
            var c = s._blue.gameObject.AddComponent<Canvas>();
            c.overrideSorting = true;
        }, s => s._blue.transform.SetAsFirstSibling()),
        ["mask padded off the point"] = (s => s._row.gameObject.AddComponent<RectMask2D>(), s => s._row.GetComponent<RectMask2D>()!.padding = new Vector4(400, 0, 0, 0)),
        ["plain holder moved last"] = (s =>
        {
            // The holder has a plain Transform and no graphic. It starts as the first sibling,
            // which puts Blue behind the others; moving the holder last must bring Blue back to
            // the front although Blue itself was not touched.
            var holder = new GameObject("Holder");
            holder.transform.SetParent(s._row, false);
            holder.transform.SetAsFirstSibling();
            s._blue.transform.SetParent(holder.transform, false);
        }, s => s._row.Find("Holder")!.SetAsLastSibling()),
        ["hidden child shown and moved first"] = (s => s._green.gameObject.SetActive(false), s =>
        {
            // The siblings become Blue, Red, Green, so the hits from front to back read "Green Red
            // Blue", with the reshown Green among them.
            s._green.gameObject.SetActive(true);
            s._blue.transform.SetAsFirstSibling();
        }),
        // a pooled overlay: its only graphic hidden, taken to another parent and back out of the pool
        ["branch drawing nothing moved to another parent"] = (s => s.Branch("Pooled", s._back, hidden: true), s => s._back.Find("Pooled")!.SetParent(s._row, false)),
        ["branch drawing nothing moved out of every canvas"] = (s => s.Branch("Pooled", s._back, hidden: true), s => s._back.Find("Pooled")!.SetParent(null, false)),
        ["hidden branch moved under the row and shown"] = (s => s.Branch("Pooled", s._back, hidden: true), s =>
        {
            var branch = s._back.Find("Pooled")!;
            // The branch is moved while its Bar is still hidden and shown only afterwards.
            // SetParent puts it last in the row, so Bar has to come out in front of Blue.
            branch.SetParent(s._row, false);
            branch.Find("Bar")!.gameObject.SetActive(true);
        }),
        ["drawing branch from outside the canvases moved in"] = (s => s.Branch("Outside", null, hidden: false), s => GameObject.Find("Outside")!.transform.SetParent(s._row, false)),
        ["branch holding only a canvas moved out to the top"] = (s => UiFactory.CreateRect("Nested", s._back, new Vector2(10, 10)).gameObject.AddComponent<Canvas>(), s => s._back.Find("Nested")!.SetParent(null, false)),
    };

    // a holder with one full-size image below it
    private void Branch(string inName, Transform? inParent, bool hidden)
    {
        var holder = UiFactory.CreateRect(inName, inParent, new Vector2(600, 600));
        // Only the Bar is switched off; the holder stays active, which gives a live branch that
        // draws nothing.
        UiFactory.CreateImage("Bar", holder, new Vector2(200, 200), Color.White).gameObject.SetActive(!hidden);
    }

    /// <summary>
    /// The arguments are the case name, the point to tap, the expected names from front to back,
    /// and whether the change must raise ListBuilds. "top child moved first" turns the siblings
    /// Red, Green, Blue into Blue, Red, Green, hence "Green Red Blue" with no build. In the mask
    /// case a padding of 400 on the 600-wide row passes its centre at 300, so nothing is hit.
    /// </summary>
    [Theory]
    [InlineData("as built", false, "Blue Green Red", false)]
    [InlineData("top child moved first", false, "Green Red Blue", false)]
    [InlineData("children ordered in one pass", false, "Red Green Blue", false)]
    [InlineData("top child hidden", false, "Green Red", true)]
    [InlineData("top graphic disabled", false, "Green Red", true)]
    [InlineData("top graphic no ray-cast target", false, "Green Red", false)]
    [InlineData("top child moved under an earlier parent", false, "Green Red Blue", true)]
    [InlineData("group lets the pointer through", false, "Green Red", true)]
    [InlineData("upper canvas sorted below", true, "Side Top", true)]
    [InlineData("reordered branch holds a canvas drawn apart", false, "Blue Green Red", true)]
    [InlineData("mask padded off the point", false, "", false)]
    [InlineData("plain holder moved last", false, "Blue Green Red", true)]
    [InlineData("hidden child shown and moved first", false, "Green Red Blue", true)]
    [InlineData("branch drawing nothing moved to another parent", false, "Blue Green Red", false)]
    [InlineData("branch drawing nothing moved out of every canvas", false, "Blue Green Red", false)]
    [InlineData("hidden branch moved under the row and shown", false, "Bar Blue Green Red", true)]
    [InlineData("drawing branch from outside the canvases moved in", false, "Bar Blue Green Red", true)]
    [InlineData("branch holding only a canvas moved out to the top", false, "Blue Green Red", true)]
    public void A_tap_after_a_change_answers_as_a_fresh_walk_of_the_tree(string name, bool atSide, string expected, bool walks)
    {
        var (arrange, change) = Cases[name];
        arrange(this);
        World.Current.Step();
        var ui = UiSystem.Current;
        // Read after the arranging step, so builds caused by the arrangement are not charged to
        // the change.
        var builds = ui.ListBuilds;
        change(this);
        World.Current.Step();
        var point = atSide ? _sidePoint : _centre;

        var hits = Hits(point);
        var order = DrawOrder();
        // Taken before the forced refresh below, which could move the counter by itself, and after
        // both reads, so a build they set off is counted too.
        var walked = ui.ListBuilds != builds;
        // From here the same two helpers answer from a refreshed list, which is the reference the
        // earlier answers are held against.
        ui.Refresh(force: true);

        // The literal keeps the test from passing when the kept and the refreshed list agree on
        // the same wrong answer.
        Assert.Equal(expected, hits);
        Assert.Equal(Hits(point), hits);
        Assert.Equal(DrawOrder(), order);
        Assert.Equal(walks, walked);
    }

    [Fact]
    public void A_change_made_after_a_cast_is_seen_by_the_next_cast_in_the_same_frame()
    {
        // The last step in this test: each change below has to be noticed by the following cast
        // itself.
        World.Current.Step();
        Assert.Equal("Blue Green Red", Hits(_centre));
        _blue.transform.SetAsFirstSibling();
        Assert.Equal("Green Red Blue", Hits(_centre));
        // Green is already the last child, so this call must leave the order Blue, Red, Green as
        // it is.
        _row.OrderChildrenLast([_green.transform]);
        Assert.Equal("Green Red Blue", Hits(_centre));
        // The siblings are now Blue, Green, Red, which reads "Red Green Blue" from the front;
        // hiding Red then leaves "Green Blue".
        _red.transform.SetAsLastSibling();
        Assert.Equal("Red Green Blue", Hits(_centre));
        _red.gameObject.SetActive(false);
        Assert.Equal("Green Blue", Hits(_centre));
    }

    /// <summary>
    /// A graphic that counts its mesh builds, so a test can tell whether a cast or the drawing made
    /// the quad.
    /// </summary>
    private sealed class CountedQuad : Graphic
    {
        public int Builds;

        protected override void OnPopulateMesh(MeshBuilder mesh)
        {
            Builds++;
            mesh.AddRect(rectTransform.rect, WhiteUv, color);
        }
    }

    /// <summary>
    /// Runs a delegate from Update, which lets a test change and cast in the middle of World.Step.
    /// While Run is null an update does nothing.
    /// </summary>
    private sealed class EveryFrame : Behaviour
    {
        public Action? Run;

        protected override void Update() => Run?.Invoke();
    }

    [Fact]
    public void A_cast_in_a_frame_hits_the_new_rectangle_and_leaves_the_quads_to_drawing()
    {
        var go = new GameObject("Counted", typeof(RectTransform));
        go.transform.SetParent(_high.transform, false);
        var quad = go.AddComponent<CountedQuad>();
        quad.rectTransform.sizeDelta = new Vector2(100, 100);
        World.Current.Step();
        // One full width to the right of the centre, measured while the quad is 100 wide. The quad
        // reaches this point only when half its width exceeds 100: 150 gives 75, 250 gives 125 and
        // 350 gives 175.
        var far = PointerDriver.ScreenCenter(quad.rectTransform) + new Vector2(UiSystem.Current.ScreenRect(quad.rectTransform).width, 0);
        var cast = new List<string>();
        var builtAtCast = new List<int>();
        EventSystem.current!.enabled = false; // the frame's cast is this behaviour's
        var frame = new GameObject("Frame").AddComponent<EveryFrame>();
        var width = 50f;
        frame.Run = () =>
        {
            // The width grows before it is assigned, so the three frames use 150, 250 and 350.
            // Size and colour both change ahead of the cast, which must see the new size without
            // building the quad.
            quad.rectTransform.sizeDelta = new Vector2(width += 100f, 100);
            quad.color = new Color(1f, 1f, 1f, width / 1000f);
            cast.Add(Hits(far).Split(' ')[0]);
            builtAtCast.Add(quad.Builds);
            quad.color = Color.White; // changed again after the cast, as later behaviours do
        };
        // Run is set but has not been called yet, so this is the count before the first of the
        // three frames.
        var built = quad.Builds;

        for (var i = 0; i < 3; i++) World.Current.Step();

        Assert.Equal(["Blue", "Counted", "Counted"], cast); // 150 wide still misses, 250 and 350 hit
        // Each cast sees only the builds of the frames before it, so the cast itself added none.
        Assert.Equal([built, built + 1, built + 2], builtAtCast);
        Assert.Equal(built + 3, quad.Builds); // once a frame, by drawing
    }

    /// <summary>
    /// Joins the hit names in the order RaycastAll returns them, front first as the expected
    /// strings have it. No hit gives an empty string, which the mask case relies on.
    /// </summary>
    private static string Hits(Vector2 point)
    {
        var hits = new List<RaycastResult>();
        UiSystem.Current.RaycastAll(point, hits);
        return string.Join(' ', hits.Select(h => h.gameObject!.name));
    }

    // every listed graphic by drawing depth, then the canvases' drawing order
    private string DrawOrder()
    {
        // Only the constructor's images are compared; a Bar added by a case is not listed. Hidden
        // or disabled images are left out, and each depth is part of the text, so a changed number
        // fails the comparison even when the order is the same.
        var all = new[] { _red, _green, _blue, _side, _top };
        return string.Join(' ', all.Where(g => g.isActiveAndEnabled).OrderBy(g => g.depth).Select(g => $"{g.name}@{g.depth}"))
            + " | " + string.Join(' ', UiSystem.Current.Canvases.Select(c => $"{c.name}@{c.renderOrder}"));
    }
}
