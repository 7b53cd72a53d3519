namespace Brightvale.UI.Effects;

/// <summary>The look of locked or unavailable cards, cells and previews.</summary>
public enum EImageColorMode
{
    Normal = 0,
    GrayScale = 1,
    Silhouette = 2,
}
