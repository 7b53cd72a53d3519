/*
 * Taps simulated pointer positions on buttons drawn by callbacks of the immediate gui and checks
 * which ones answer. The constructor registers a callback that draws one button and records its
 * answer on each run. Pointer sets the pointer state and steps the world once, so a tap is two
 * calls: press, then release.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Input;
using Brightvale.Engine.UI;

namespace Brightvale.Engine.Tests.UI;

public sealed class ImmediateGuiTests
{
    // a 540 x 960 screen: the pass's rectangles are y down, the pointer's points y up
    private static readonly Rect Box = new(10, 10, 120, 40);
    /// <summary>
    /// Gets an entry each time a button is drawn, mostly false, so the tests look for true entries
    /// rather than at the length.
    /// </summary>
    private readonly List<bool> _answers = new();

    public ImmediateGuiTests()
    {
        World.Create(new NullBackend(540, 960), new ManualFrameClock());
        World.Current.Step();
        ImmediateGui.Current.Add(() => _answers.Add(ImmediateGui.Current.Button(Box, "Debug", ImmediateStyle.Button)));
    }

    /// <summary>
    /// Flips y for the 960 high screen: At(50, 30) is (50, 930), which lies inside Box.
    /// </summary>
    private static Vector2 At(float x, float y) => new(x, 960 - y);

    private static void Pointer(Vector2 at, bool held)
    {
        Input.Input.SimulatePointer(at, held);
        World.Current.Step();
    }

    [Theory]
    [InlineData(50, 30, 60, 35, true)]    // pressed and released inside
    [InlineData(300, 300, 60, 35, false)] // pressed outside, released inside
    [InlineData(50, 30, 300, 300, false)] // pressed inside, dragged off before release
    public void A_button_answers_only_a_press_and_release_both_inside(float downX, float downY, float upX, float upY, bool expected)
    {
        Pointer(At(downX, downY), true);
        Pointer(At(upX, upY), false);
        Assert.Equal(expected, _answers.Count(a => a) == 1);
        // Two answers would also differ from 1 and so satisfy the false rows above; this check
        // rules them out.
        Assert.True(_answers.Count(a => a) <= 1, "one tap answered twice");
    }

    [Fact]
    public void A_press_on_a_pass_button_does_not_reach_the_canvas_below_but_one_beside_it_does()
    {
        var canvas = UiFactory.CreateCanvas("Below", 10);
        var below = UiFactory.CreateButton("Below", canvas.transform, "x", new Vector2(540, 960), Color.White, Color.Black);
        var clicks = 0;
        below.onClick.AddListener(() => clicks++);
        World.Current.Step();

        Pointer(At(50, 30), true);
        Pointer(At(50, 30), false);
        Assert.Equal(0, clicks);
        Assert.Single(_answers, a => a);
        Assert.True(UiSystem.Current.IsPointerOverAny(At(50, 30)));

        Pointer(At(270, 500), true);
        Pointer(At(270, 500), false);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_clear_tint_hides_the_controls_but_the_button_still_answers()
    {
        var gui = ImmediateGui.Current;
        var seen = new List<ImmediateGui.Item>();
        gui.Add(() =>
        {
            gui.Color = new Color(1, 1, 1, 0);
            gui.Label(new Rect(10, 100, 240, 80), "60.00", new ImmediateStyle { TextColor = new Color(0, 1, 0) });
            _answers.Add(gui.Button(new Rect(300, 10, 100, 40), "Hidden", ImmediateStyle.Button));
            seen.AddRange(gui.Items);
        });
        Pointer(At(350, 30), true);
        Pointer(At(350, 30), false);
        // The tap at x 350 lies outside Box, which ends at 130, so the true answer can only come
        // from the hidden button.
        Assert.Contains(true, _answers);
        // The button from the constructor is left out, because it is drawn by another callback
        // that sets no tint.
        Assert.All(seen.Where(i => i.Text != "Debug"), i => Assert.Equal(0f, i.TextColor.A));
        // The tint removes only the alpha: the label is still listed, with its green at 1.
        Assert.Contains(seen, i => i.Text == "60.00" && !i.IsButton && i.TextColor.G == 1f);
    }
}
