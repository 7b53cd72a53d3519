using Brightvale.Engine.Core;

namespace Brightvale.UI.Widgets;

/// <summary>A shared list of button sprite sets.</summary>
public class EnumButtonSpritesSetting : Behaviour
{
    public List<ButtonSprites> Sprites = new();
}
