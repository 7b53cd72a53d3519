namespace Brightvale.Engine.UI;

/// <summary>What a text does at the right edge of its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks lines to fit the width.</summary>
    Wrap,
    /// <summary>Runs past the edge.</summary>
    Overflow,
}
