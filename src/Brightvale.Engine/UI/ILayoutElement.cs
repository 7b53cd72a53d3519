namespace Brightvale.Engine.UI;

/// <summary>What an element tells the layout about its size; -1 means "no opinion".</summary>
public interface ILayoutElement
{
    /// <summary>Works out the horizontal values (children first).</summary>
    void CalculateLayoutInputHorizontal();
    /// <summary>Works out the vertical values (after the widths were set).</summary>
    void CalculateLayoutInputVertical();
    /// <summary>Smallest width.</summary>
    float minWidth { get; }
    /// <summary>Width it would like.</summary>
    float preferredWidth { get; }
    /// <summary>Share of spare width it takes.</summary>
    float flexibleWidth { get; }
    /// <summary>Smallest height.</summary>
    float minHeight { get; }
    /// <summary>Height it would like.</summary>
    float preferredHeight { get; }
    /// <summary>Share of spare height it takes.</summary>
    float flexibleHeight { get; }
    /// <summary>Higher priorities win when several elements on an object answer.</summary>
    int layoutPriority { get; }
}
