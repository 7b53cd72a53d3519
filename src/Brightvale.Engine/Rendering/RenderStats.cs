using Brightvale.Engine.Core;

namespace Brightvale.Engine.Rendering;

/// <summary>What the cameras handed the backend in the current frame (benchmarks and the debug overlay read it).</summary>
public static class RenderStats
{
    private static int _frame = -1;
    private static int _draws, _instances, _passes;

    /// <summary>Instanced draws so far this frame.</summary>
    public static int DrawCalls { get { Roll(); return _draws; } }

    /// <summary>Mesh copies drawn so far this frame.</summary>
    public static int Instances { get { Roll(); return _instances; } }

    /// <summary>Camera passes so far this frame.</summary>
    public static int Passes { get { Roll(); return _passes; } }

    internal static void CountPass() { Roll(); _passes++; }

    internal static void CountDraw(int instances)
    {
        Roll();
        _draws++;
        _instances += instances;
    }

    private static void Roll()
    {
        if (_frame == Time.frameCount) return;
        _frame = Time.frameCount;
        _draws = _instances = _passes = 0;
    }
}
