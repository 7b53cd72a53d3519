namespace Brightvale.Engine.UI;

/// <summary>Insets on four sides (layout padding).</summary>
public sealed class RectOffset(int left = 0, int right = 0, int top = 0, int bottom = 0)
{
    /// <summary>Left inset.</summary>
    public int left { get; set; } = left;
    /// <summary>Right inset.</summary>
    public int right { get; set; } = right;
    /// <summary>Top inset.</summary>
    public int top { get; set; } = top;
    /// <summary>Bottom inset.</summary>
    public int bottom { get; set; } = bottom;
    /// <summary>Left plus right.</summary>
    public int horizontal => left + right;
    /// <summary>Top plus bottom.</summary>
    public int vertical => top + bottom;
}
