/*
 * Checks cameras and texts in windows that do not have the design's portrait shape. Each row of
 * Windows is one window with the column expected in it, and the camera test renders through a
 * RecordingBackend to read the viewport of the last pass. It then follows taps from window to ray
 * and from world point back to screen. The text test raises and clears the static
 * Text.minimumFontSize and watches laid-out texts follow.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;

namespace Brightvale.Engine.Tests.Rendering;

public class WideWindowTests
{
    // window -> the portrait column (left, width, height) and its top in the window
    public static TheoryData<int, int, int, int, int, int> Windows => new()
    {
        { 540, 960, 0, 540, 960, 0 },     // the design's shape: the column is the window
        { 960, 540, 328, 304, 540, 0 },   // wide: a full-height column in the middle
        { 1920, 1080, 656, 608, 1080, 0 },
        { 2560, 1080, 976, 608, 1080, 0 }, // ultra-wide
        { 800, 800, 175, 450, 800, 0 },   // square
        { 540, 1200, 0, 540, 960, 120 },  // taller than the design: bands above and below
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_window_filling_camera_draws_over_the_whole_window_while_the_interface_keeps_its_column(
        int inWidth, int inHeight, int inColumnX, int inColumnWidth, int inColumnHeight, int inColumnTop)
    {
        var backend = new RecordingBackend { WindowWidth = inWidth, WindowHeight = inHeight };
        World.Create(backend, new ManualFrameClock());
        // The column keeps 540:960. In a 960 by 540 window the width is 540 * 540 / 960 = 303.75,
        // rounded to 304, and the left edge is (960 - 304) / 2 = 328.
        Assert.Equal((inColumnX, inColumnWidth, inColumnHeight, inColumnTop), (Screen.ViewportX, Screen.width, Screen.height, Screen.ViewportY));

        var go = new GameObject("Market camera");
        go.transform.position = new Vector3(0, 5, -10);
        go.transform.LookAt(Vector3.Zero);
        var market = go.AddComponent<Camera>();
        market.fillWindow = true;
        market.Render(backend);
        // The last recorded pass is the one just rendered. It must cover the window, and the
        // aspect must come from the window too, or the picture would be stretched.
        Assert.Equal((0, 0, inWidth, inHeight), backend.Recorder.Passes[^1].Viewport);
        Assert.Equal(inWidth / (float)inHeight, market.aspect, 4);

        // a tap anywhere in the window, inside the column or beside it, casts through the point it shows
        foreach (var (wx, wy) in new[] { (0f, 0f), (inWidth - 1f, inHeight - 1f), (inWidth * 0.5f, inHeight * 0.5f), (inWidth * 0.1f, inHeight * 0.8f) })
        {
            // Taps beside the column must keep their distance from it; clamped to the column,
            // different taps would cast the same ray.
            var screen = Screen.WindowToViewport(new Vector2(wx, wy));
            var ray = market.ScreenPointToRay(screen);
            // Window y runs down from the top and viewport y up from the bottom, hence the 1 - y:
            // a tap at (0, 0) is viewport (0, 1).
            var expected = market.ViewportPointToRay(new Vector3(wx / inWidth, 1f - wy / inHeight, 0f));
            Assert.True(Vector3.Distance(expected.origin, ray.origin) < 1e-3f, $"tap at {wx},{wy}");
            Assert.True(Vector3.Distance(Vector3.Normalize(expected.direction), Vector3.Normalize(ray.direction)) < 1e-4f, $"tap at {wx},{wy}");
            // and a world point comes back to the same tap
            var point = ray.GetPoint(12f);
            var back = market.WorldToScreenPoint(point);
            Assert.True(Vector2.Distance(screen, new Vector2(back.X, back.Y)) < 0.05f, $"tap at {wx},{wy}");
        }

        // a camera that does not fill the window keeps to the column
        var plain = new GameObject("Plain").AddComponent<Camera>();
        plain.Render(backend);
        // The table measures the column from the top, a pass from the bottom: 1200 - 120 - 960 =
        // 120 for the tall window, and 0 where the column has full height.
        var bottom = inHeight - inColumnTop - inColumnHeight;
        Assert.Equal((inColumnX, bottom, inColumnWidth, inColumnHeight), backend.Recorder.Passes[^1].Viewport);
    }

    [Fact]
    public void Texts_never_lay_out_below_the_minimum_and_grow_back_to_their_own_size_without_it()
    {
        World.Create(new NullBackend(960, 540), new ManualFrameClock());
        var canvas = UiFactory.CreateCanvas("C");
        // One text below the coming minimum of 35, one above it, and one whose best fit in a 120
        // by 40 box ends under 20.
        var tiny = UiFactory.CreateText("Tiny", canvas.transform, "Tiny text", 26, Color.White, TextAnchor.MiddleCenter, new Vector2(600, 200));
        var body = UiFactory.CreateText("Body", canvas.transform, "Body text", 48, Color.White, TextAnchor.MiddleCenter, new Vector2(600, 200));
        var fit = UiFactory.CreateText("Fit", canvas.transform, "A long line that best fit would shrink a long way", 60, Color.White,
            TextAnchor.MiddleCenter, new Vector2(120, 40));
        fit.resizeTextForBestFit = true;
        fit.resizeTextMinSize = 10;
        fit.resizeTextMaxSize = 60;
        float Used(Text t) => t.Layout.FontSizeUsed;
        // Measured before the minimum is set, so the later checks show that a text already laid
        // out is laid out again when the static value changes.
        var tinyHeight = tiny.preferredHeight;
        Assert.Equal((26f, 48f), (Used(tiny), Used(body)));
        Assert.True(Used(fit) < 20f);

        Text.minimumFontSize = 35;
        Assert.Equal((35f, 48f), (Used(tiny), Used(body)));
        // The minimum wins over best fit and over this text's own resizeTextMinSize of 10, even
        // though the line needed a smaller size for its box.
        Assert.Equal(35f, Used(fit));
        Assert.True(tiny.preferredHeight > tinyHeight, "the layouts around a text see its new size");

        // Zero means no minimum, and the texts return to 26 and 48 because their own sizes were
        // not overwritten.
        Text.minimumFontSize = 0;
        Assert.Equal((26f, 48f), (Used(tiny), Used(body)));
        Assert.Equal(tinyHeight, tiny.preferredHeight);

        // Set once more so that the new world has something to clear; being static, it would
        // otherwise carry over into the next world.
        Text.minimumFontSize = 35;
        World.Create(new NullBackend(), new ManualFrameClock());
        Assert.Equal(0, Text.minimumFontSize); // a new world starts without one
    }
}
