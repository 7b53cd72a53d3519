using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>Everything a text layout depends on.</summary>
public struct TextSettings
{
    /// <summary>The font.</summary>
    public Font Font;
    /// <summary>Em size in canvas units.</summary>
    public float FontSize;
    /// <summary>Weight and slant.</summary>
    public FontStyle Style;
    /// <summary>Whether colour, bold, italic and size tags are read.</summary>
    public bool RichText;
    /// <summary>Placement in the rectangle.</summary>
    public TextAnchor Alignment;
    /// <summary>Right-edge behaviour.</summary>
    public HorizontalWrapMode HorizontalOverflow;
    /// <summary>Bottom-edge behaviour.</summary>
    public VerticalWrapMode VerticalOverflow;
    /// <summary>Multiple of the font's line height.</summary>
    public float LineSpacing;
    /// <summary>Base colour of the glyphs.</summary>
    public Color Color;
    /// <summary>Shrink or grow the size to fit the rectangle.</summary>
    public bool BestFit;
    /// <summary>Smallest size best fit may choose.</summary>
    public int MinSize;
    /// <summary>Largest size best fit may choose.</summary>
    public int MaxSize;
}
