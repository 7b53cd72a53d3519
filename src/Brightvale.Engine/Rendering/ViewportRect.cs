namespace Brightvale.Engine.Rendering;

/// <summary>A rectangle by its lower-left corner and size (a camera's normalised or pixel viewport).</summary>
public readonly record struct ViewportRect(float x, float y, float width, float height)
{
    /// <summary>The whole view: (0, 0, 1, 1).</summary>
    public static ViewportRect Full => new(0, 0, 1, 1);

    /// <summary>Right edge.</summary>
    public float xMax => x + width;

    /// <summary>Top edge.</summary>
    public float yMax => y + height;
}
