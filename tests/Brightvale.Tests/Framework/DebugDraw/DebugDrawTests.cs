/*
 * Checks the debug drawing helpers, both as lists of lines and as what reaches the renderer. Plane
 * and arrow shapes are compared directly from the lists they return. For the rest, a backend whose
 * 2D drawing merely counts lines and quads is given to the world, and stepping the world runs the
 * drawing. Gizmos.Enabled and Screen.Letterbox are static, so the tests that change them have them
 * put back afterwards.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Framework.DebugDraw;
using Brightvale.Framework.Pools;

namespace Brightvale.Tests.Framework.DebugDraw;

public class DebugDrawTests : LogCapture
{
    private sealed class CountingDraw2D : IDraw2D
    {
        public int Lines;
        public int Quads;
        public void FillRect(float x, float y, float w, float h, Color color) { }
        public void FillRectGradientV(float x, float y, float w, float h, Color top, Color bottom) { }
        public void Line(Vector2 from, Vector2 to, float thickness, Color color) => Lines++;
        /// <summary>
        /// Each quad has four vertices, so the vertex count divided by four gives the number drawn.
        /// </summary>
        public void DrawQuads(Texture? texture, ReadOnlySpan<UiVertex> vertices, UiEffect effect) => Quads += vertices.Length / 4;
        public void PushClip(float x, float y, float w, float h) { }
        public void PopClip() { }
    }

    private sealed class CountingBackend : NullBackend
    {
        public readonly CountingDraw2D Counter = new();
        /// <summary>
        /// Overriding Draw2D is what routes the world's drawing into the counter; the rest stays
        /// with NullBackend.
        /// </summary>
        public override IDraw2D Draw2D => Counter;
    }

    private readonly CountingBackend _backend = new();
    private readonly World _world;

    public DebugDrawTests()
    {
        _world = World.Create(_backend, new ManualFrameClock());
    }

    public override void Dispose()
    {
        // The switch is static and would otherwise stay on for later tests, which expect nothing
        // to be drawn.
        Gizmos.Enabled = false;
        base.Dispose();
    }

    /// <summary>
    /// The outline takes four lines, and a grid count n above zero adds n + 1 more on its axis. For
    /// 4 and 2 that is 4 + 5 + 3 = 12.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4)]
    [InlineData(3, 0, 8)]
    [InlineData(0, 1, 6)]
    [InlineData(4, 2, 12)]
    public void PlanesDrawTheirOutlineAndGrid(int widthGrid, int heightGrid, int lines)
    {
        var drawn = GizmosHelper.PlaneLines(widthGrid, heightGrid, Vector3.Zero, Vector3.UnitZ, new Vector2(4, 2));
        Assert.Equal(lines, drawn.Count);
        // A 4 x 2 plane centred on the origin reaches 2 sideways and 1 up, so its first line is
        // the top edge.
        Assert.Equal(new Vector3(-2, 1, 0), drawn[0].Start);
        Assert.Equal(new Vector3(2, 1, 0), drawn[0].End);
    }

    [Fact]
    public void ArrowsAreDashedWithATwoLineHead()
    {
        Assert.Empty(GizmosHelper.ArrowLines(0, Vector3.Zero, new Vector3(10, 0, 0), 0));
        var even = GizmosHelper.ArrowLines(2, Vector3.Zero, new Vector3(10, 0, 0), 0);
        // With size 2 on a ten-unit line, dashes run from 1 to 3 and from 5 on, and the two head
        // lines start at 9 and slant back. The last argument shifts the pattern: 1 moves the first
        // dash to start at 3, where the gap was.
        Assert.Equal(4, even.Count);
        Assert.Equal(new Vector3(1, 0, 0), even[0].Start);
        Assert.Equal(new Vector3(3, 0, 0), even[0].End);
        Assert.Equal(new Vector3(5, 0, 0), even[1].Start);
        Assert.Equal(new Vector3(9, 0, 0), even[2].Start);
        Assert.True(even[2].End.X < 9f && MathF.Abs(even[2].End.Z) > 0.1f);
        var odd = GizmosHelper.ArrowLines(2, Vector3.Zero, new Vector3(10, 0, 0), 1);
        Assert.Equal(new Vector3(3, 0, 0), odd[0].Start);
    }

    [Fact]
    public void ShapesAreDrawnOnlyWhileTheDebugPassRuns()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var aid = new GameObject("Aid").AddComponent<GizmosAid>();
        aid.transform.position = new Vector3(0, 0, 10);
        aid.Type = GizmosAid.EDrawType.Cross;
        _world.Step();
        Assert.Equal(0, _backend.Counter.Lines);

        Gizmos.Enabled = true;
        _world.Step();
        // A cross is two lines. The same object drew none in the step before, so the switch alone
        // makes the difference.
        Assert.Equal(2, _backend.Counter.Lines);
        Assert.Equal(0, Gizmos.LineCount); // forgotten after the frame
        Assert.True(GizmosHelper.GizmosScale(new Vector3(0, 0, 10)) > 0f);
        Assert.Equal(0.4f, GizmosHelper.UiSizeToWorld(100f), 5);
        Assert.NotNull(cam);
    }

    [Fact]
    public void ThePoolListingIsDrawnAsLabels()
    {
        var manager = ObjectPoolManager.Instance;
        manager.debug = true;
        ObjectPoolManager.CreatePooled(new GameObject("Chime"), Vector3.Zero, Quaternion.Identity);
        _world.Step();
        // Label text reaches the backend as quads, so a count above zero shows the listing was
        // drawn, though not what it says.
        Assert.True(_backend.Counter.Quads > 0);
    }

    /// <summary>
    /// The ratio is 1 at the reference size in either orientation, and 540 / 1125 = 0.48 on the
    /// small screen. Font size is cut to a whole number there: 0.48 * 60 = 28.8 gives 28.
    /// </summary>
    [Theory]
    [InlineData(2436, 1125, 1f)]
    [InlineData(1125, 2436, 1f)]
    [InlineData(540, 960, 0.48f)]
    public void GuiScalesFromTheReferenceWidth(int width, int height, float ratio)
    {
        _backend.WindowWidth = width;
        _backend.WindowHeight = height;
        Screen.Letterbox = false;
        try
        {
            _world.Step();
            Assert.Equal(ratio, GuiHelper.ScreenRatio, 3);
            Assert.Equal((int)(ratio * 60), GuiHelper.LabelStyle.fontSize);
            // Letterbox is static, so the finally block turns it back on even when an assertion
            // fails.
            Assert.Equal(20f * ratio, GuiHelper.GUIRect(20, 0, 10, 10).x, 3);
        }
        finally { Screen.Letterbox = true; }
    }
}
