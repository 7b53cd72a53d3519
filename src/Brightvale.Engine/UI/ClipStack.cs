namespace Brightvale.Engine.UI;

/// <summary>A stack of clip rectangles, each the intersection of itself with the ones below.</summary>
public sealed class ClipStack
{
    private readonly List<(float X, float Y, float W, float H)> _stack = new();

    /// <summary>The effective clip, or null when the stack is empty.</summary>
    public (float X, float Y, float W, float H)? Current => _stack.Count == 0 ? null : _stack[^1];

    /// <summary>Depth of the stack.</summary>
    public int Depth => _stack.Count;

    /// <summary>Pushes a rectangle intersected with the current one; returns the effective clip.</summary>
    public (float X, float Y, float W, float H) Push(float x, float y, float w, float h)
    {
        if (_stack.Count > 0)
        {
            var c = _stack[^1];
            var x0 = Math.Max(x, c.X);
            var y0 = Math.Max(y, c.Y);
            var x1 = Math.Min(x + w, c.X + c.W);
            var y1 = Math.Min(y + h, c.Y + c.H);
            (x, y, w, h) = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
        var r = (x, y, Math.Max(0, w), Math.Max(0, h));
        _stack.Add(r);
        return r;
    }

    /// <summary>Pops the last rectangle; returns the clip now in force.</summary>
    public (float X, float Y, float W, float H)? Pop()
    {
        if (_stack.Count > 0) _stack.RemoveAt(_stack.Count - 1);
        return Current;
    }

    /// <summary>Empties the stack.</summary>
    public void Clear() => _stack.Clear();
}
