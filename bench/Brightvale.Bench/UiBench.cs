using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.Bench;

/// <summary>
/// A screen of 500 visible elements with texts (250 cells of a rounded image and a label):
/// the per-frame interface work headless (placement, layout check, drawing list, quad
/// building into the null drawer) and a pointer ray cast over it.
/// </summary>
[MemoryDiagnoser]
public class UiBench
{
    private World _world = null!;
    private UiSystem _ui = null!;
    private NullBackend _backend = null!;
    private RectTransform _content = null!;

    [GlobalSetup]
    public void Setup()
    {
        _backend = new NullBackend(540, 960);
        _world = World.Create(_backend, new ManualFrameClock());
        var canvas = UiFactory.CreateCanvas("BenchCanvas");
        _content = UiFactory.CreateRect("Grid", canvas.transform, new Vector2(1080, 1920));
        var grid = _content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(200, 70);
        grid.spacing = new Vector2(10, 6);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 5;
        for (var i = 0; i < 250; i++)
        {
            var cell = UiFactory.CreateRoundedImage($"Cell_{i}", _content, new Vector2(200, 70), Color.White, 16);
            cell.gameObject.AddComponent<Button>();
            var t = UiFactory.CreateText("Label", cell.transform, $"攤位 {i} Stall", 26, Color.Black);
            UiFactory.Stretch(t.rectTransform);
        }
        _world.Step();
        _ui = UiSystem.Current;
    }

    /// <summary>Everything the interface does in a frame with nothing changing: placement, drawing list, quads.</summary>
    [Benchmark]
    public int FrameHeadless()
    {
        _ui.Render(_backend);
        return _ui.QuadsDrawn;
    }

    /// <summary>A full layout of the 250 cells (after the grid changed) and the frame.</summary>
    [Benchmark]
    public int RelayoutAndFrame()
    {
        LayoutRebuilder.MarkLayoutForRebuild(_content);
        _ui.Render(_backend);
        return _ui.QuadsDrawn;
    }

    /// <summary>A pointer ray cast over the screen.</summary>
    [Benchmark]
    public int Raycast()
    {
        var hits = new List<RaycastResult>();
        _ui.RaycastAll(new Vector2(270, 480), hits);
        return hits.Count;
    }
}
