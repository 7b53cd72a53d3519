namespace Brightvale.UI.Detail;

/// <summary>A quarter of the screen.</summary>
public enum EQuadrant
{
    /// <summary>Upper right.</summary>
    Q1 = 0,
    /// <summary>Upper left.</summary>
    Q2 = 1,
    /// <summary>Lower left.</summary>
    Q3 = 2,
    /// <summary>Lower right.</summary>
    Q4 = 3,
}
