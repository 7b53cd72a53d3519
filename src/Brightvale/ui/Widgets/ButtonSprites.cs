using Brightvale.Engine.Rendering;

namespace Brightvale.UI.Widgets;

/// <summary>The four sprites of a button.</summary>
[Serializable]
public class ButtonSprites
{
    public Sprite? ImageSprite;
    public Sprite? HighlightedSprite;
    public Sprite? PressedSprite;
    public Sprite? DisabledSprite;
}
