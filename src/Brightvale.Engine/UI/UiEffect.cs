using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>How a batch of quads is coloured beyond the plain texture times vertex colour.</summary>
public enum UiEffectKind
{
    /// <summary>Texture times colour.</summary>
    None,
    /// <summary>Grey-scale of the texture times colour.</summary>
    Grayscale,
    /// <summary>The effect colour wherever the texture is opaque.</summary>
    Silhouette,
    /// <summary>The texture mixed toward the effect colour by the amount.</summary>
    Flash,
}

/// <summary>A per-batch pixel effect (a material of the interface, reduced to what the backend draws).</summary>
public readonly record struct UiEffect(UiEffectKind Kind, Color Color, float Amount)
{
    /// <summary>No effect.</summary>
    public static UiEffect None => default;
}
