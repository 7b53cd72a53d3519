using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.UI;

/// <summary>The sprites a control swaps to in its states (null keeps the normal sprite).</summary>
public struct SpriteState
{
    /// <summary>Under the pointer.</summary>
    public Sprite? highlightedSprite;
    /// <summary>While pressed.</summary>
    public Sprite? pressedSprite;
    /// <summary>While selected.</summary>
    public Sprite? selectedSprite;
    /// <summary>While not interactable.</summary>
    public Sprite? disabledSprite;
}
